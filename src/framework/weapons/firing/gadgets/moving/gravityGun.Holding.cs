/*
 * Picks up an object, keeps it floating before the camera and puts it back as it was.
 * grabCurrenObject chooses the body to pull on, disguises the object, lifts it and sets the hold
 * point; Hold then steers it there by its velocity, and drops it if it trails too far behind.
 * dropObject works out a throw direction and has LetGo undo the changes. objectHeld is set from
 * the grab until the drop, while grabbed becomes true only after the object has settled. The
 * values saved at the grab are valid for that object alone.
 */
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Inventory;
using Tavrin.Melee;

namespace Tavrin.Weapons;

public partial class gravityGun
{
    /// <summary>
    /// Seconds of holding before an object can count as settled. Until then no distance makes Hold
    /// drop it, so an object pulled in from afar has time to arrive.
    /// </summary>
    const float SettleTime = 0.5f;

    /// <summary>How far beyond its reach a settled object may trail before it is lost.</summary>
    const float Slack = 2;

    /// <summary>From the camera, and grown by the object's scale.</summary>
    public float holdDistance = 3;
    public float maxDistanceHeld = 4;
    public float holdSpeed = 10;
    public float rotationSpeed;
    public bool rotateToCameraInFreePosition;

    /// <summary>Holds the object as far from the camera as it was found.</summary>
    public bool grabInFixedPosition;
    public bool rotateToCameraInFixedPosition;

    public string grabbedObjectTag = "";
    public string grabbedObjectLayer = "";
    public bool enableTransparency = true;
    public float alphaTransparency = 0.5f;
    public Shader pickableShader;

    public bool useRemoteEventOnObjectsFound;
    public List<string> remoteEventNameListOnGrabObject = [];
    public List<string> remoteEventNameListOnDropObject = [];

    SceneObject objectHeld;
    Body objectHeldRigidbody;

    /// <summary>The character or vehicle that the held object belongs to, or else that object.</summary>
    SceneObject currentCharacterGrabbed;

    /// <summary>The held object has settled.</summary>
    bool grabbed;
    bool objectIsVehicle;
    bool currentObjectWasInsideGravityRoom;
    float timer;
    /// <summary>
    /// The base for each grab, needed because holdDistance itself is overwritten by PlaceHoldPoint
    /// and Hold.
    /// </summary>
    float orignalHoldDistance;
    float currentMaxDistanceHeld;
    float currentGrabExtraDistance;
    Transform fixedGrabedTransform;
    Routine holdPointReset;

    // What the object gets back when it is dropped
    string originalGrabbedObjectTag;
    int originalGrabbedObjectLayer;
    /// <summary>
    /// Null unless a ragdoll is held; LetGo takes that as the sign that there are no collider
    /// layers to restore.
    /// </summary>
    List<int> currentObjectGrabbedLayerList;
    Freeze objectHeldRigidbodyConstraints;

    public SceneObject getGrabbedObject() => objectHeld;

    /// <summary>
    /// True from the moment of the grab, whereas isCarryingObject waits until the object has
    /// settled.
    /// </summary>
    public bool isGrabbedObject() => objectHeld != null;

    public bool isCarryingObject() => grabbed;

    public void grabObject()
    {
        if (objectFocus && Cast(out var hit, maxDistanceGrab, layer))
            grabCurrenObject(hit.Object);
    }

    public void grabCurrenObject(SceneObject target)
    {
        if (!checkTypeObject(target))
            return;

        // Set before HandleOf, which reads it. A target without a usable body is given up here,
        // before its tag, layer or physics have been touched.
        objectIsVehicle = applyDamage.isVehicle(target);
        var handle = HandleOf(target, out bool grabbedObjectIsRagdoll);
        if (handle == null || !handle.TryGet(out objectHeldRigidbody))
        {
            objectFocus = grabbed = false;
            return;
        }

        objectHeld = handle;
        currentCharacterGrabbed = applyDamage.getCharacterOrVehicle(target).Or(handle);
        if (useRemoteEventOnObjectsFound)
            TVR_Utils.activateRemoteEvents(remoteEventNameListOnGrabObject, currentCharacterGrabbed);
        if (!objectIsVehicle)
            Disguise(grabbedObjectIsRagdoll);
        // Lift comes before PlaceHoldPoint, because it finds the extra distance that the hold
        // point includes.
        Lift();
        PlaceHoldPoint();
        timer = 0;
        SetCharge(0);
    }

    public void dropObject()
    {
        throwObjectDirection = Vec3.Zero;
        if (objectHeld != null)
        {
            // Aimed from the object, not the camera, and worked out before LetGo puts the object
            // back on its own layer. Without a hit the direction stays zero.
            if (useThrowObjectsLayer && Cast(out var hit, float.PositiveInfinity, throwObjectsLayerToCheck))
                throwObjectDirection = (hit.Point - objectHeld.Transform.Position).Normalized;
            LetGo();
        }

        (objectHeld, currentObjectToGrabFound) = (null, null);
        grabbed = chargingThrowObject = false;
        AnimateFocus(false);
    }

    public void checkIfDropObject(SceneObject candidate)
    {
        if (candidate == objectHeld)
            dropObject();
    }

    /// <summary>Brings an object that is held in a fixed position to the usual distance.</summary>
    public void inputResetFixedGrabedTransformPosition()
    {
        // Has a visible effect only with grabInFixedPosition, since Hold ignores
        // fixedGrabedTransform otherwise.
        if (weaponActive && objectHeld != null)
            Restart(ref holdPointReset, ResetHoldPoint());
    }

    /// <summary>The object with the body to pull on; null for a parked vehicle.</summary>
    SceneObject HandleOf(SceneObject target, out bool isRagdoll)
    {
        isRagdoll = false;
        if (objectIsVehicle)
            return applyDamage.applyForce(target) is { Kinematic: false } chassis ? chassis.Object : null;
        if (!applyDamage.isCharacter(target))
            return target.TryGet<grabObjectParent>(out var proxy) ? proxy.objectToGrab : target;
        // A part of a character, or a character without an Animator, is pulled directly. A whole
        // character with one is pulled by the hips, and the rest of the ragdoll follows.
        if (applyDamage.getCharacter(target) != target || !target.TryGet<Animator>(out var animator))
            return target;

        isRagdoll = true;
        return animator.GetBone(HumanBone.Hips) is { } hips ? hips.Object : null;
    }

    /// <summary>Takes the object off its tag and layer, so that aiming and the camera pass through it.</summary>
    void Disguise(bool isRagdoll)
    {
        int heldLayer = Layers.IndexOf(grabbedObjectLayer);
        (originalGrabbedObjectTag, originalGrabbedObjectLayer) = (objectHeld.Tag, objectHeld.Layer);
        // Read before the call below moves the colliders to the held layer.
        currentObjectGrabbedLayerList = isRagdoll
            ? applyDamage.getBodyColliderLayerList(currentCharacterGrabbed)
            : null;
        if (isRagdoll)
            applyDamage.setBodyColliderLayerList(currentCharacterGrabbed, heldLayer);
        (objectHeld.Tag, objectHeld.Layer) = (grabbedObjectTag, heldLayer);
    }

    void Lift()
    {
        Levitation.Begin(objectHeld, objectHeldRigidbody);
        objectHeldRigidbody.Velocity = Vec3.Zero;
        // Cleared first, so that an object without grabObjectProperties does not inherit the
        // distance of the one before.
        currentGrabExtraDistance = 0;
        if (objectHeld.TryGet<grabObjectProperties>(out var properties))
        {
            currentGrabExtraDistance = properties.getExtraGrabDistance();
            properties.checkEventToSetPlayer(playerControllerManager.Object);
        }
        if (objectHeld.TryGet<grabObjectEventSystem>(out var events))
            events.callEventOnGrab();

        // Saved before rotation is frozen, so that LetGo restores the object's own constraints.
        objectHeldRigidbodyConstraints = objectHeldRigidbody.Frozen;
        if (currentGrabMode == grabMode.powers || !objectIsVehicle)
            objectHeldRigidbody.FreezeRotation = true;
        if (currentGrabMode == grabMode.powers)
            Levitation.RecordHolder(objectHeld, playerControllerManager.Object);
        if (objectHeld.Get<pickUpObject>() != null)
            objectHeld.Transform.SetParent(null);
        SetTransparent(true);
    }

    void LetGo()
    {
        // The same test as at the grab: a vehicle was not disguised, so the saved tag and layer
        // would belong to some earlier object.
        if (!objectIsVehicle)
        {
            (objectHeld.Tag, objectHeld.Layer) = (originalGrabbedObjectTag, originalGrabbedObjectLayer);
            if (currentObjectGrabbedLayerList is not null)
                applyDamage.setBodyColliderLayerList(currentCharacterGrabbed, currentObjectGrabbedLayerList);
            objectHeldRigidbody.UseGravity = true;
        }

        objectHeldRigidbody.Frozen = objectHeldRigidbodyConstraints;
        SetTransparent(false);
        if (useRemoteEventOnObjectsFound)
            foreach (var eventName in remoteEventNameListOnDropObject)
            {
                Log.Info(eventName, this);
                TVR_Utils.activateRemoteEvent(eventName, currentCharacterGrabbed);
            }

        currentObjectWasInsideGravityRoom = Levitation.End(objectHeld);
        if (objectHeld.TryGet<grabObjectEventSystem>(out var events))
            events.callEventOnDrop();
    }

    void SetTransparent(bool state)
    {
        if (enableTransparency && objectHeld.TryGet<outlineObjectSystem>(out var outline))
            outline.setTransparencyState(state, pickableShader, alphaTransparency);
    }

    void PlaceHoldPoint()
    {
        // Made once and kept for later grabs. As a child of the camera, it carries the hold point
        // along when the view moves or turns.
        if (fixedGrabedTransform == null)
            fixedGrabedTransform = new SceneObject("Fixed Grabbed Transform", mainCameraTransform).Transform;

        holdDistance = orignalHoldDistance + currentGrabExtraDistance;
        if (!grabInFixedPosition)
        {
            // With maxDistanceHeld 4, orignalHoldDistance 3 and no extra distance, this is 4 + 3 +
            // 3 + 0.5 = 10.5, so a settled object is lost beyond 12.5 with the slack.
            currentMaxDistanceHeld = maxDistanceHeld + holdDistance + orignalHoldDistance + 0.5f;
            return;
        }

        fixedGrabedTransform.SetPose(objectHeld.Transform.Position, mainCameraTransform.Rotation);
        // An object found 6 away with a hold distance of 3 gets a reach of 9. The distance is then
        // set to 0, so that the hold point is the very place where the object was found.
        currentMaxDistanceHeld =
            Vec3.Distance(objectHeld.Transform.Position, mainCameraTransform.Position) + holdDistance;
        holdDistance = 0;
    }

    void Hold()
    {
        rotateRotor(chargingThrowObject ? rotorRotationSpeedOnThrowCharge : rotorRotationSpeed);
        bool sideView = playerCameraManager.is2_5ViewActive();
        var currentHoldTransform = mainCameraTransform;
        // In these views the object is drawn to lookCameraDirection itself, with no distance ahead
        // from holdDistance.
        if (sideView || playerCameraManager.useTopDownView)
            (currentHoldTransform, holdDistance) = (playerCameraManager.lookCameraDirection, 0);

        var held = objectHeld.Transform;
        float distance = Vec3.Distance(held.Position, currentHoldTransform.Position);
        if (!grabbed)
        {
            timer += Time.Delta;
            // In a fixed position time alone settles the object; otherwise it must also have come
            // within reach.
            grabbed = timer > SettleTime && (grabInFixedPosition || distance <= currentMaxDistanceHeld);
        }
        else if (distance > currentMaxDistanceHeld + Slack)
        {
            dropObject();
            // The drop has cleared objectHeld, so there is nothing left to steer.
            return;
        }

        // In the free position the object's X scale is added, so with a distance of 3 an object of
        // scale 2 floats 5 ahead and does not crowd the camera.
        var holdPoint = grabInFixedPosition
            ? fixedGrabedTransform.Position + fixedGrabedTransform.Forward * holdDistance
            : currentHoldTransform.Position
                + mainCameraTransform.Forward * (holdDistance + (sideView ? 0 : held.LocalScale.X));
        // Proportional to the gap, so the object slows as it arrives: at holdSpeed 10 and half a
        // unit away it moves at 5 units per second.
        objectHeldRigidbody.Velocity = (holdPoint - held.Position) * holdSpeed;
        if (grabInFixedPosition ? rotateToCameraInFixedPosition : rotateToCameraInFreePosition)
            held.Rotation = Quat.Slerp(held.Rotation, mainCameraTransform.Rotation, Time.Delta * rotationSpeed);
    }

    IEnumerator<Wait> ResetHoldPoint()
    {
        const float Speed = 10;

        var goal = Vec3.Forward * (orignalHoldDistance + currentGrabExtraDistance);
        float seconds = Vec3.Distance(fixedGrabedTransform.Position, mainCameraTransform.Position + goal) / Speed;
        foreach (float t in Blend.Progress(seconds))
        {
            // Blends from the present position, not from the start, so each frame closes a share
            // of the remaining gap; the test below ends the move once the gap is negligible.
            fixedGrabedTransform.LocalPosition = Vec3.Lerp(fixedGrabedTransform.LocalPosition, goal, t);
            if (Vec3.Distance(fixedGrabedTransform.LocalPosition, goal) < 0.01f)
                yield break;
            yield return Wait.Frame;
        }
    }
}
