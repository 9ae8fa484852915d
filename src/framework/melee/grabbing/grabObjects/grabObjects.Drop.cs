/*
 * Ends a hold. The public checks decide whether to call dropObject, which hands the held object to
 * ReleaseHeld and then clears the state shared with the grabbing and holding code. ReleaseHeld
 * reads that state (the door flag, the body, the recorded layers), so it has to run before the
 * clearing. Dropping with nothing held is allowed, and still resets the flags, the effects and the
 * focus.
 */
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Melee;

public partial class grabObjects
{
    public bool useEventOnCheckIfDropObject;
    public eventParameters.eventToCallWithGameObject eventOnCheckIfDropObject = new();

    bool currentObjectWasInsideGravityRoom;
    bool carryingPhysicalObjectPreviously;

    /// <summary>Lets go, and gives the object back all that the grab changed. Refused in the first moment of a carry.</summary>
    public void dropObject()
    {
        // A carry that has not settled refuses the drop, so a caller cannot count on empty hands
        // afterwards unless it sets grabbed first.
        if (carryingPhysicalObject && !grabbed)
            return;

        AimThrow();
        // ChooseHold stops the camera for a door, so it is freed here, while the flags still tell.
        if (rotatingObject || usingDoor)
            playerCameraManager.changeCameraRotationState(true);
        carryingPhysicalObjectPreviously = false;
        if (objectHeld != null)
            ReleaseHeld();
        else if (carryingPhysicalObject)
            dropPhysicalObject();

        (objectHeld, objectHeldRigidbody, currentGrabPhysicalObjectSystem) = (null, null, null);
        (currentRailMechanism, currentMovableDoor, currentConfigurableJoint) = (null, null, null);
        (originalGrabbedObjectTag, currentObjectGrabbedLayerList) = (null, null);
        // The next grab appends to this list and takes its first entry for the held object, so
        // nothing may stay in it.
        originalLayers.Clear();
        grabbed = gear = rail = regularObject = rotatingObject = usingDoor = holdingLaunchInputActive = false;
        HideGrab();
        LoseFocus();
        // FocusOn and the candidate search skip a thing that has not changed, so both are
        // forgotten for the same thing to be marked again.
        currentObjectToGrabFound = currentPhysicalObjectToGrabFound = null;
    }

    /// <summary>Drops this object if it is the held one. The event is raised either way, for other holders to hear.</summary>
    public void checkIfDropObject(SceneObject objectToCheck)
    {
        // A ragdoll is held by its hips, so passing the character's root does not match here.
        if (objectHeld != null && objectHeld == objectToCheck)
            dropObject();
        if (useEventOnCheckIfDropObject)
            eventOnCheckIfDropObject.Raise(objectToCheck);
    }

    public void checkIfDropObject()
    {
        if (objectHeld != null || carryingPhysicalObject)
            dropObject();
    }

    public void checkIfDropObjectIfNotPhysical(bool disableAimState)
    {
        if (disableAimState)
            setAimingState(false);
        if (!carryingPhysicalObject)
            dropObject();
    }

    public void checkIfDropObjectIfPhysical()
    {
        if (carryingPhysicalObject)
            dropObject();
    }

    public void checkToDropObjectIfNotPhysicalWeaponElseKeepWeapon()
    {
        if (isCarryingMeleeWeapon())
            mainGrabbedObjectMeleeAttackSystem.checkToKeepWeaponWithoutCheckingInputActive();
        else
            dropObject();
    }

    void ReleaseHeld()
    {
        var held = objectHeld;
        RestoreLayers();
        if (objectHeldRigidbody != null)
        {
            // Gravity comes on for all but a vehicle, which keeps its present value.
            objectHeldRigidbody.UseGravity |= !objectIsVehicle;
            if (!usingDoor)
                objectHeldRigidbody.Frozen = objectHeldRigidbodyConstraints;
        }

        if (currentCharacterGrabbed != null)
            currentCharacterGrabbed.Get<grabObjectProperties>()?.checkEventsOnDropObject();
        SetSeeThrough(false);
        if (useRemoteEventOnObjectsFound)
            TVR_Utils.activateRemoteEvents(remoteEventNameListOnDropObject, currentCharacterGrabbed);
        ReleaseState();
        Grabbables.SetHeld(held, false);
        if (currentRailMechanism != null)
            currentRailMechanism.setUsingRailState(false);
        held.Get<grabObjectEventSystem>()?.callEventOnDrop();

        // A socket may have taken the object off the list of things to carry while it was in the hands.
        if (IsForTheHands || carryingPhysicalObject)
            EndCarry();
    }

    void RestoreLayers()
    {
        // The tag is recorded only by WearGrabbedLayer, which a vehicle skips, so there is nothing
        // to put back.
        if (originalGrabbedObjectTag == null)
            return;

        objectHeld.Tag = originalGrabbedObjectTag;
        foreach (var (part, original) in originalLayers)
            if (part != null)
                part.Layer = original;
        applyDamage.setBodyColliderLayerList(currentCharacterGrabbed, currentObjectGrabbedLayerList);
    }

    void ReleaseState()
    {
        var state = currentGrabbedObjectState;
        if (state == null)
            return;

        if (carryingPhysicalObject && gravityManager.playerInsideGravityRoom)
            (state.insideZeroGravityRoom, state.currentZeroGravityRoom) = (true, gravityManager.currentZeroGravityRoom);
        currentObjectWasInsideGravityRoom = state.insideZeroGravityRoom;
        // Cleared before Release, so that a call coming back here meanwhile finds null and stops.
        currentGrabbedObjectState = null;
        state.Release();
    }
}
