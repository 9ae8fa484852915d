/*
 * Turns a thing that was found into a held one. grabObject picks the target, and grabCurrenObject
 * checks its type, resolves what is really held, checks the weight, and only then changes the
 * object. It records the tag, layers and constraints before overwriting them, because a drop puts
 * them back from these fields. ChooseHold then sets the flags by which the hold is steered, and a
 * thing for the hands goes on to BeginCarry.
 */
using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Health;
using Tavrin.Inventory;
using Tavrin.SceneTools;

namespace Tavrin.Melee;

public partial class grabObjects
{
    /// <summary>What the grab ray hits.</summary>
    public LayerMask layer;
    public float maxDistanceGrab = 10;
    public List<string> ableToGrabTags = [];
    public bool canGrabVehicles = true;

    /// <summary>The tag and the name of the layer that an object wears while it is held.</summary>
    public string grabbedObjectTag = "",
        grabbedObjectLayer = "";

    public bool useRemoteEventOnObjectsFound;
    public List<string> remoteEventNameListOnGrabObject = [];
    public List<string> remoteEventNameListOnDropObject = [];

    /// <summary>For a character, its hips.</summary>
    public SceneObject objectHeld;
    public Body objectHeldRigidbody;

    /// <summary>The root of the held character or vehicle, or else the held object.</summary>
    SceneObject currentCharacterGrabbed;
    bool objectIsVehicle;
    bool grabbedObjectIsRagdoll;
    /// <summary>
    /// The constraints as they were before ChooseHold froze the rotation.
    /// </summary>
    Freeze objectHeldRigidbodyConstraints;
    grabbedObjectState currentGrabbedObjectState;

    /// <summary>Null while nothing wears the grabbed tag and layer.</summary>
    string originalGrabbedObjectTag;
    /// <summary>
    /// The held object comes first, which ChooseHold relies on; the handle follows if there is one.
    /// </summary>
    readonly List<(SceneObject Part, int Layer)> originalLayers = [];
    /// <summary>
    /// Set only for a ragdoll, whose body colliders change layer along with the hips.
    /// </summary>
    List<int> currentObjectGrabbedLayerList;

    public SceneObject getGrabbedObject() => objectHeld;

    public bool isGrabbedObject() => objectHeld != null;

    /// <summary>Grabs the nearest thing to carry, or else the object in focus.</summary>
    public void grabObject()
    {
        // With physical grabbing off, a candidate does not block the second way, which still needs
        // an object in focus.
        if (physicalObjectToGrabFound() && grabObjectsPhysicallyEnabled)
            grabCurrenObject(currentPhysicalObjectToGrabFound);
        else if (objectFocus && LookRayHits(mainCameraTransform.Position, out var hit))
            grabCurrenObject(hit.Object);
    }

    /// <summary>
    /// Skips the search and the distance, but not the checks of type and weight, so the grab can
    /// still be refused.
    /// </summary>
    public void grabPhysicalObjectExternally(SceneObject objectToGrab)
    {
        currentPhysicalObjectToGrabFound = objectToGrab;
        grabCurrenObject(objectToGrab);
    }

    /// <summary>
    /// Any one of four grounds is enough: its own tag, being a vehicle while those are allowed, the
    /// tag of the character it is a part of, or being a handle for another object.
    /// </summary>
    public bool checkTypeObject(SceneObject candidate) =>
        ableToGrabTags.Contains(candidate.Tag)
        || canGrabVehicles && applyDamage.isVehicle(candidate)
        || candidate.TryGet(out characterDamageReceiver part) && ableToGrabTags.Contains(part.character.Tag)
        || candidate.TryGet(out grabObjectParent _);

    public void grabCurrenObject(SceneObject objectToGrab)
    {
        if (!checkTypeObject(objectToGrab))
            return;

        enableOrDisableFoundObjectToGrabCursor(false);
        if (!Resolve(objectToGrab, out var held, out var whole))
            return;

        var properties = whole.Get<grabObjectProperties>();
        // The limit applies only to a whole that has properties. A weight equal to the strength
        // still passes: with strength 10, 10 is lifted and 10.5 is refused.
        if (properties != null && !useInfiniteStrength && properties.getObjectWeight() > strengthAmount)
            return;

        (objectHeld, currentCharacterGrabbed, timer) = (held, whole, 0);
        currentGrabExtraDistance = properties?.getExtraGrabDistance() ?? 0;
        // Computed from the usual distance at each grab, so zooming in an earlier hold does not
        // carry over. A usual 3 with an extra 1 gives 4.
        holdDistance = orignalHoldDistance + currentGrabExtraDistance;
        if (useRemoteEventOnObjectsFound)
            TVR_Utils.activateRemoteEvents(remoteEventNameListOnGrabObject, whole);
        properties?.checkEventsOnGrabObject();

        currentGrabPhysicalObjectSystem = held.GetInChildren<grabPhysicalObjectSystem>();
        // Must come before ChooseHold, which may give a rail object its recorded layer back.
        if (!objectIsVehicle)
            WearGrabbedLayer(objectToGrab);
        // ChooseHold tells a regular object by its body, so the body has to be found first.
        TakeBody();
        properties?.checkEventToSetPlayer(Object);
        held.Get<grabObjectEventSystem>()?.callEventOnGrab();
        Grabbables.SetHeld(held, true);
        ChooseHold();
        currentGrabbedObjectState = grabbedObjectState.Take(held, Object);
        if (held.TryGet(out pickUpObject _))
            held.Transform.SetParent(null);

        ShowGrab();
        // Only a regular object floats toward a point; rails, gears and doors are moved in their
        // own ways.
        if (regularObject)
            PlaceHoldPoint();
        currentObjectWasInsideGravityRoom = false;
        if (IsForTheHands && grabObjectsPhysicallyEnabled)
            BeginCarry();
        checkDisableWeightPanel();
    }

    /// <summary>
    /// The direction is the camera's whatever the origin, which lets UpdateHold cast from another
    /// point in side and top-down views.
    /// </summary>
    bool LookRayHits(Vec3 origin, out RayHit hit) =>
        Grabbables.RayPast(mainCollider, origin, mainCameraTransform.Forward, layer, out hit, maxDistanceGrab);

    /// <summary>Finds what is to be held, and the whole that it belongs to. False for a vehicle that cannot be moved.</summary>
    bool Resolve(SceneObject found, out SceneObject held, out SceneObject whole)
    {
        // Both flags are set afresh here, since later steps of the grab and the drop read them.
        objectIsVehicle = canGrabVehicles && applyDamage.isVehicle(found);
        grabbedObjectIsRagdoll = false;
        if (objectIsVehicle)
        {
            held = whole = applyDamage.getCharacterOrVehicle(found);
            return applyDamage.applyForce(held) != null;
        }

        if (!applyDamage.isCharacter(found))
        {
            // A handle stands for another object, and that one is held instead.
            held = whole = found.TryGet(out grabObjectParent handle) ? handle.objectToGrab : found;
            return true;
        }

        (held, whole) = (found, applyDamage.getCharacter(found).Or(found));
        // The hips are taken only if the found object itself has the animator. A body part without
        // one is held as it is, and does not count as a ragdoll.
        if (found.TryGet(out Animator animator) && animator.GetBone(HumanBone.Hips) is { } hips)
            (held, grabbedObjectIsRagdoll) = (hips.Object, true);
        return true;
    }

    void WearGrabbedLayer(SceneObject found)
    {
        int heldLayer = Layers.IndexOf(grabbedObjectLayer);
        originalGrabbedObjectTag = objectHeld.Tag;
        // Both layers are read before either is changed. If the handle is the held object itself,
        // its two entries then agree, and restoring them in turn gives the right layer.
        originalLayers.Add((objectHeld, objectHeld.Layer));
        if (found.GetInChildren<grabObjectParent>() is { } handle)
            originalLayers.Add((handle.Object, handle.Object.Layer));
        if (grabbedObjectIsRagdoll)
        {
            // The list has to be read before the next call overwrites those layers.
            currentObjectGrabbedLayerList = applyDamage.getBodyColliderLayerList(currentCharacterGrabbed);
            applyDamage.setBodyColliderLayerList(currentCharacterGrabbed, heldLayer);
        }

        objectHeld.Tag = grabbedObjectTag;
        foreach (var (part, _) in originalLayers)
            part.Layer = heldLayer;
    }

    void TakeBody()
    {
        // A hold works by setting the velocity, which a kinematic body would ignore, and gravity
        // would pull the object below its goal.
        if (objectHeld.TryGet(out objectHeldRigidbody))
            (objectHeldRigidbody.Kinematic, objectHeldRigidbody.UseGravity, objectHeldRigidbody.Velocity) = (
                false,
                false,
                Vec3.Zero
            );
    }

    /// <summary>Decides whether the object is steered as a rail, a gear or a door, or simply held.</summary>
    void ChooseHold()
    {
        // Rails and gears are steered as such only in powers mode; in other modes they count as
        // regular if they have a body and no hinge.
        bool powers = currentGrabMode == grabMode.powers;
        currentConfigurableJoint = objectHeld.Get<HingeJoint>();
        if (powers && objectHeld.TryGet(out currentRailMechanism))
        {
            rail = true;
            railAngle = AngleToView;
            currentRailMechanism.setUsingRailState(true);

            // The look ray has to find it.
            objectHeld.Layer = originalLayers.Count > 0 ? originalLayers[0].Layer : objectHeld.Layer;
        }
        else if (powers && objectHeld.Get<rotatoryGear>() is { rotationEnabled: true })
            gear = true;
        else
            regularObject = currentConfigurableJoint == null && objectHeldRigidbody != null;

        // A hinge makes a door whatever was chosen above. Look input swings it, so the camera must
        // stand still until the drop.
        usingDoor = currentConfigurableJoint != null;
        if (usingDoor)
        {
            currentMovableDoor = objectHeld.Get<movableDoor>();
            playerCameraManager.changeCameraRotationState(false);
        }

        if (objectHeldRigidbody == null)
            return;
        objectHeldRigidbodyConstraints = objectHeldRigidbody.Frozen;
        // In powers mode a regular vehicle is frozen too, in other modes it may still turn. A rail
        // or gear without a hinge keeps its own constraints.
        if (usingDoor || regularObject && (powers || !objectIsVehicle))
            objectHeldRigidbody.FreezeRotation = true;
    }
}
