/*
 * Turns trigger crossings into gravity changes. A crossing passes through checkTriggerType, which
 * filters by entry or exit, to checkObjectOnGravitySystem, which sends the object to
 * ChangeCharacter or ChangeBody by its tags and its Body. Both ask getGravityDirection for a
 * direction when their mode needs one, and their modes are tried in a fixed order, so an earlier
 * switch hides the later ones. Loose bodies that are given gravity are kept in
 * artificialObjectGravityList, so that a later reversal can reach them. Objects listed at the
 * start skip the trigger filter and are handled once, on the first frame.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Melee;
using Tavrin.Vehicles;

namespace Tavrin.Movement;

/// <summary>
/// A trigger volume that changes the gravity of what crosses it: characters get a new up, regular or zero gravity,
/// or are carried onto a surface; vehicles with gravity control are launched or brought back to regular gravity;
/// loose bodies are given an object gravity toward a direction or a centre.
/// </summary>
public class setGravity : Component
{
    public enum triggerType
    {
        enter = 0,
        exit = 1,
        both = 2,
    }

    public bool useWithPlayer;
    public bool useWithNPC;
    public bool useWithVehicles;
    public bool useWithAnyRigidbody;

    /// <summary>Only bodies marked for object gravity, or that have one already.</summary>
    public bool checkOnlyForArtificialGravitySystem;
    public bool setCustomGravityForce;
    public float customGravityForce;
    public triggerType typeOfTrigger = triggerType.enter;

    /// <summary>
    /// When off, a character still takes the stored zone and the surface switches below, but its
    /// gravity is left alone; bodies and vehicles do not read this.
    /// </summary>
    public bool setGravityMode = true;
    public bool setRegularGravity;
    public bool setZeroGravity;
    public bool disableZeroGravity;

    public bool movePlayerToGravityPosition;
    public Transform raycastPositionToGetGravityPosition;
    public LayerMask layermaskToGetGravityPosition;
    public float teleportSpeed;
    public float rotationSpeed;

    public bool useCustomGravityDirection;
    public Vec3 customGravityDirection;
    public bool useCenterPoint;
    public Transform centerPoint;
    public bool useCenterPointList;
    public List<Transform> centerPointList = [];
    /// <summary>
    /// Lets centerPoint replace the nearest list point when that point is closer to the object than
    /// centerPoint is.
    /// </summary>
    public bool useCenterIfPointListTooClose = true;
    public bool useCenterPointForRigidbodies;
    public bool useCenterPointListForRigidbodies;
    public bool useInverseDirectionToCenterPoint;

    /// <summary>Characters turn at once instead of being launched.</summary>
    public bool changeGravityDirectionActive;
    public bool rotateToSurfaceSmoothly = true;
    /// <summary>
    /// This pair and the two after it work alike: the first flag says whether the zone touches the
    /// setting, the second is the value it gives.
    /// </summary>
    public bool setCircumnavigateSurfaceState;
    public bool circumnavigateSurfaceState;
    public bool setCheckSurfaceInFrontState;
    public bool checkSurfaceInFrontState;
    public bool setCheckSurfaceBelowLedgeState;
    public bool checkSurfaceBelowLedgeState;
    public bool preservePlayerVelocity = true;
    /// <summary>
    /// A character that has stored this zone is skipped by it until something else replaces or
    /// clears the stored zone.
    /// </summary>
    public bool storeSetGravityManager = true;

    public bool setTargetParent;
    public SceneObject targetParent;
    public bool setRigidbodiesParent;

    public bool useAnimation = true;
    public string animationName = "arrowAnim";
    public ClipPlayer mainAnimation;

    public bool dropObjectIfGabbed = true;
    public bool dropObjectOnlyIfNotGrabbedPhysically;

    /// <summary>
    /// ChangeBody adds a body's gravity here once and takes it out when the zone gives back regular
    /// gravity.
    /// </summary>
    public List<artificialObjectGravity> artificialObjectGravityList = [];
    public bool useInitialObjectsOnGravityList;
    public List<SceneObject> initialObjectsOnGravityList = [];

    public SceneObject objectToChangeGravity;
    public grabbedObjectState currentGrabbedObject;
    public bool initialObjectLisChecked;

    protected override void OnStart()
    {
        if (useAnimation && mainAnimation == null)
            mainAnimation = Get<ClipPlayer>();
        // With no player found the animation is switched off, so OnFrame can use mainAnimation
        // without a check.
        if (mainAnimation == null)
            useAnimation = false;
        // The zone's own transform serves as the centre when none is assigned.
        centerPoint ??= Transform;
    }

    protected override void OnFrame()
    {
        if (useAnimation)
            mainAnimation.Play(animationName);

        if (initialObjectLisChecked)
            return;
        // Set before the list is read, so the list is handled once even if it is switched off or
        // empty.
        initialObjectLisChecked = true;
        if (!useInitialObjectsOnGravityList)
            return;
        // Loops over a copy, so a change to the list while its objects are handled does not break
        // the loop.
        foreach (var item in initialObjectsOnGravityList.ToList())
            if (item != null)
                checkObjectOnGravitySystem(item, true);
    }

    protected override void OnTriggerEnter(Collider other) => checkTriggerType(other, true);

    protected override void OnTriggerExit(Collider other) => checkTriggerType(other, false);

    public void checkTriggerType(Collider collider, bool isEnter)
    {
        if (collider == null)
            return;
        // Enter mode drops exits and exit mode drops entries; both equals neither value compared
        // here, so it passes the two.
        bool handles = isEnter ? typeOfTrigger != triggerType.exit : typeOfTrigger != triggerType.enter;
        if (handles)
            checkObjectOnGravitySystem(collider.Object, isEnter);
    }

    /// <summary>
    /// Lets other code report an entry without a physics event. The object needs a collider of its
    /// own, and typeOfTrigger still applies.
    /// </summary>
    public void checkObjectGravityOnEnter(SceneObject item)
    {
        if (item != null && item.TryGet(out Collider collider))
            checkTriggerType(collider, true);
    }

    public void checkObjectGravityOnExit(SceneObject item)
    {
        if (item != null && item.TryGet(out Collider collider))
            checkTriggerType(collider, false);
    }

    /// <summary>The way "down" for an object at this point.</summary>
    public Vec3 getGravityDirection(Vec3 position)
    {
        // A custom direction wins over any centre and is returned as set, without being
        // normalised.
        if (useCustomGravityDirection)
            return customGravityDirection;
        if (!useCenterPoint)
            return Transform.Up;
        // Points from the object to the centre: with the centre at (0, 0, 0) and the object at (0,
        // 10, 0) the result is (0, -1, 0).
        return (CentreFor(position).Position - position).Normalized;
    }

    Transform CentreFor(Vec3 position)
    {
        if (!useCenterPointList)
            return centerPoint;

        // Starting from the zone's own transform gives an empty list a result; any listed point at
        // a finite distance replaces it.
        Transform nearest = Transform;
        float nearestDistance = float.MaxValue;
        foreach (var point in centerPointList)
        {
            float distance = Vec3.Distance(point.Position, position);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (point, distance);
        }
        bool mainIsFarther = Vec3.Distance(centerPoint.Position, position) > Vec3.Distance(nearest.Position, position);
        // With the nearest point at 3 and centerPoint at 8, the flag picks centerPoint; with
        // centerPoint at 2, or the flag off, the nearest point is used.
        return useCenterIfPointListTooClose && mainIsFarther ? centerPoint : nearest;
    }

    public void reverseGravityDirection()
    {
        useInverseDirectionToCenterPoint = !useInverseDirectionToCenterPoint;
        // Bodies already in the list are told now; those that come later get the flag in
        // ChangeBody.
        foreach (var gravity in artificialObjectGravityList)
            gravity.setUseInverseDirectionToCenterPointState(useInverseDirectionToCenterPoint);
    }

    public void checkObjectOnGravitySystem(SceneObject item, bool isEnter)
    {
        objectToChangeGravity = item;
        // Tags count only with their switch on. A tagged object whose switch is off can still be
        // handled below as a plain body, if it has one.
        bool character =
            useWithPlayer && item.HasTag("Player") || useWithNPC && (item.HasTag("friend") || item.HasTag("enemy"));
        if (character)
            ChangeCharacter(item, isEnter);
        else if (item.TryGet(out Body _))
            ChangeBody(item);
    }

    /// <summary>
    /// Applies the first mode that is switched on: regular gravity, zero gravity, a move to a
    /// surface, a direct turn, and last a launch.
    /// </summary>
    void ChangeCharacter(SceneObject item, bool isEnter)
    {
        if (!item.TryGet(out playerComponentsManager parts))
            return;
        var motor = parts.getPlayerController();
        var gravity = parts.getGravitySystem();
        // Drivers are left out, and so is a character whose current zone is already this one.
        if (motor == null || motor.driving || gravity == null || gravity.getCurrentSetGravityManager() == this)
            return;

        if (storeSetGravityManager)
            gravity.setCurrentSetGravityManager(isEnter ? this : null);
        if (setCheckSurfaceInFrontState)
            gravity.setCheckSurfaceInFrontState(checkSurfaceInFrontState);
        if (setCheckSurfaceBelowLedgeState)
            gravity.setCheckSurfaceBelowLedgeState(checkSurfaceBelowLedgeState);
        if (setCircumnavigateSurfaceState)
            gravity.setCircumnavigateSurfaceState(circumnavigateSurfaceState);
        if (!setGravityMode)
            return;

        if (setRegularGravity)
        {
            // A character in zero gravity is brought back by ending that mode; otherwise it is the
            // gravity power that is ended.
            if (gravity.zeroGravityModeOn)
                gravity.setZeroGravityModeOnState(false);
            else
                gravity.deactivateGravityPower();
            return;
        }
        if (setZeroGravity)
        {
            gravity.setZeroGravityModeOnState(true);
            return;
        }
        if (movePlayerToGravityPosition)
        {
            var ray = raycastPositionToGetGravityPosition;
            // The marker's forward ray gives both the place to go and the new normal. If it hits
            // nothing, the character stays put and no later mode is tried.
            if (
                Physics.Raycast(
                    ray.Position,
                    ray.Forward,
                    out var hit,
                    float.PositiveInfinity,
                    layermaskToGetGravityPosition
                )
            )
                gravity.teleportPlayer(hit.Point, teleportSpeed, hit.Normal, rotationSpeed);
            return;
        }

        // Does not return, so the new direction is still applied in the same call.
        if (disableZeroGravity)
            gravity.setZeroGravityModeOnStateWithOutRotation(false);
        var down = getGravityDirection(item.Transform.Position);
        if (changeGravityDirectionActive)
        {
            // A normal is the opposite of the fall: down (0, -1, 0) gives (0, 1, 0). A character
            // already on that normal is not turned, but the parent below is still set.
            if (-down != gravity.getCurrentNormal())
                gravity.changeGravityDirectionDirectly(-down, preservePlayerVelocity);
            if (setTargetParent)
                gravity.addParent(targetParent);
            return;
        }

        parts.getPlayerStatesManager()?.checkPlayerStates(true, true, true, true, true, false, true, true);
        if (rotateToSurfaceSmoothly)
            gravity.changeOnTrigger(down, Transform.Right);
        else
            gravity.setNormal(down);
    }

    /// <summary>
    /// Takes no entry flag, so in both mode a body is treated the same on entering and on leaving.
    /// </summary>
    void ChangeBody(SceneObject item)
    {
        if (item.TryGet(out currentGrabbedObject))
        {
            // A physically carried object stays in hand only if
            // dropObjectOnlyIfNotGrabbedPhysically is on; otherwise dropObjectIfGabbed alone
            // decides.
            bool keep = dropObjectOnlyIfNotGrabbedPhysically && currentGrabbedObject.carryingObjectPhysically;
            if (dropObjectIfGabbed && !keep)
                TVR_Utils.dropObject(currentGrabbedObject.currentHolder, item);
        }

        if (useWithVehicles && item.TryGet(out vehicleGravityControl vehicle))
        {
            if (!vehicle.gravityControlEnabled)
                return;
            if (setRegularGravity)
                vehicle.deactivateGravityPower();
            else
                vehicle.activateGravityPower(getGravityDirection(vehicle.Transform.Position), Transform.Right);
            // A vehicle with gravity control ends here, so it is not given an object gravity as
            // well.
            return;
        }

        if (!useWithAnyRigidbody && !checkOnlyForArtificialGravitySystem)
            return;
        bool hasGravity = item.TryGet(out artificialObjectGravity objectGravity);
        // With the marked-only switch on, an unmarked body without object gravity is left out,
        // even when useWithAnyRigidbody is on.
        if (
            checkOnlyForArtificialGravitySystem
            && !hasGravity
            && !item.TryGet(out objectToUseArtificialGravitySystem _)
        )
            return;
        objectGravity ??= item.GetOrAdd<artificialObjectGravity>();

        if (setRegularGravity)
        {
            artificialObjectGravityList.Remove(objectGravity);
            objectGravity.removeGravity();
            if (setRigidbodiesParent)
                item.Transform.SetParent(null);
            return;
        }

        // Keeps each gravity in the list once, however often its body crosses.
        if (!artificialObjectGravityList.Contains(objectGravity))
            artificialObjectGravityList.Add(objectGravity);
        if (useCenterPointForRigidbodies && centerPoint != null)
            objectGravity.setUseCenterPointActiveState(true, centerPoint);
        if (useCenterPointListForRigidbodies)
            objectGravity.setUseCenterPointListForRigidbodiesState(true, centerPointList);
        objectGravity.setUseInverseDirectionToCenterPointState(useInverseDirectionToCenterPoint);
        // The direction is worked out from where the body is at the moment of crossing.
        objectGravity.setCurrentGravity(getGravityDirection(item.Transform.Position));
        if (setCustomGravityForce)
            objectGravity.gravityForce = customGravityForce;
        // With setRigidbodiesParent off, or no targetParent, the body is detached from whatever
        // parent it had.
        item.Transform.SetParent(setRigidbodiesParent ? targetParent?.Transform : null);
    }
}
