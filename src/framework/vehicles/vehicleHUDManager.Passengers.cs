/*
 * Moves characters in and out of the vehicle and hands the driver's input on. A character entering
 * the trigger is reported to the seat system; using the vehicle then runs
 * addOrRemovePassengerToVehicle on currentPassenger, which must be set beforehand. The seat system
 * does the seating and tells whether the driver's seat was concerned, and setPassengerState turns
 * that into isBeingDriven, the events and the controller's change. That flag also gates several of
 * the button methods, while others go straight to the controller and need one to exist.
 */
using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Core;

namespace Tavrin.Vehicles;

// Getting on and off: the vehicle is the device that characters use, and the seats do the rest. Also the driver's
// buttons, the horn, and requests that the hub passes on to the parts that own them.
public partial class vehicleHUDManager
{
    /// <summary>
    /// Colliders on other layers are ignored by the trigger and never reach the seat system through
    /// it.
    /// </summary>
    public LayerMask layerForPassengers;

    /// <summary>What the exit probes see; it must leave out the vehicle itself.</summary>
    public LayerMask layer;
    public Transform passengersParent;
    public bool canUseSelfDestruct;
    public bool canEjectFromVehicle;
    public bool canUnlockCursor;
    public bool useHornToCallFriends;
    public bool callOnlyFoundFriends;
    public float radiusToCallFriends;
    public bool useHornEvent;
    public EventList hornEvent = new();
    public bool useEventsOnStateChanged;
    public EventList eventOnGetOn = new();
    public EventList eventOnGetOff = new();
    public EventList eventOnDestroyed = new();
    public bool useJumpPlatformEvents = true;
    public EventList<Vec3> jumpPlatformEvent = new();
    public EventList<Vec3> jumpPlatformParableEvent = new();
    public EventList<float> setNewJumpPowerEvent = new();
    public EventList setOriginalJumpPowerEvent = new();
    public EventList passengerGettingOnOffEvent = new();

    /// <summary>Raised whenever the driven state changes; never bind it to the controller's own change.</summary>
    public EventList changeVehicleStateEvent = new();
    /// <summary>
    /// Works only together with usedByAI; it also lets the AI take the vehicle back once it stands
    /// empty.
    /// </summary>
    public bool useEventsToCheckIfVehicleUsedByAIOnPassengerEnterExit;
    public EventList eventToCheckIfVehicleUsedByAIOnPassengerEnter = new();
    public EventList eventToCheckIfVehicleUsedByAIOnPassengerExit = new();
    public bool useEventToSendPassenger;
    public EventList<SceneObject> eventToSendPassengerOnGetOn = new();
    public EventList<SceneObject> eventToSentPassengerOnGetOff = new();

    public bool isBeingDriven;
    /// <summary>
    /// A cached answer, refreshed by updatePassengersInVehicleCheckState; it is not recounted when
    /// read.
    /// </summary>
    public bool passengersOnVehicle;

    /// <summary>The last character to use the vehicle.</summary>
    public SceneObject currentPassenger;
    public bool cursorUnlocked;
    public bool interactionDisabledOnVehicle;

    /// <summary>The next use leaves the driven state alone: an enter action reports when it is done.</summary>
    public bool ignoreSettingPassengerStateActive;
    public bool vehicleSetAsChildOfParent;
    public bool canSetTurnOnState;
    public bool autoTurnOnWhenGetOn;

    public void setCurrentPassenger(SceneObject passenger) => currentPassenger = passenger;

    public void activateDevice() => addOrRemovePassengerToVehicle();

    /// <summary>Seats the last character to use the vehicle, or lets it off.</summary>
    public void addOrRemovePassengerToVehicle()
    {
        if (IKDrivingManager == null)
            return;
        // A full vehicle turns away newcomers only. Someone already seated must get through, since
        // this same call is also how they get off.
        if (IKDrivingManager.isVehicleFull() && !IKDrivingManager.passengerGameObjectList.Contains(currentPassenger))
            return;

        disableUnlockedCursor();
        var exit = IKDrivingManager.getPassengerGetOffPosition(currentPassenger);
        // Refused is a marker position meaning that there is no way out. Positions are compared by
        // squared distance, so anything within 0.00001 units of it counts as the marker; nothing
        // has been seated or released yet.
        if ((exit - IKDrivingSystem.Refused).LengthSquared < 1e-10f)
            return;

        // An AI driver gives up the vehicle first, because the driven state is toggled, not set.
        // Trace: driven is true, this makes it false, and the new driver's toggle makes it true.
        // Without this step the new driver would switch the vehicle off.
        if (usedByAI && !passengersOnVehicle && isBeingDriven)
            activaAIVehicle();

        // True when the move concerned the driver's seat, whether it was taken or left; other
        // seats leave the driven state alone.
        bool onDriverSeat = IKDrivingManager.startOrStopVehicle(
            currentPassenger,
            passengersParent,
            GravityNormal,
            exit
        );
        if (!ignoreSettingPassengerStateActive)
            setPassengerState(onDriverSeat);
        // Cleared on each completed use, so one request to ignore covers one use only.
        ignoreSettingPassengerStateActive = false;

        if (usedByAI && useEventsToCheckIfVehicleUsedByAIOnPassengerEnterExit)
        {
            // Relies on the count that setPassengerState refreshed just above.
            if (passengersOnVehicle)
                eventToCheckIfVehicleUsedByAIOnPassengerEnter.Raise();
            else
            {
                eventToCheckIfVehicleUsedByAIOnPassengerExit.Raise();
                // With nobody aboard and nobody driving, the toggle hands the vehicle back to the
                // AI.
                if (!isBeingDriven)
                    activaAIVehicle();
            }
        }

        // Told by whether this character got on or off, not by whether anyone is still aboard.
        checkEventsToSendPassengerOnStateChange(
            currentPassenger,
            IKDrivingManager.passengerGameObjectList.Contains(currentPassenger)
        );
    }

    /// <summary>
    /// Falls back to world up when the vehicle has no gravity control of its own.
    /// </summary>
    Vec3 GravityNormal => vehicleGravitymanager != null ? vehicleGravitymanager.getCurrentNormal() : Vec3.Up;

    public void setPassengerState(bool passengerOnDriverSeat)
    {
        // Comes before the event, so that listeners already see the new passengersOnVehicle.
        updatePassengersInVehicleCheckState();
        passengerGettingOnOffEvent.Raise();
        if (passengerOnDriverSeat)
            ToggleDriven();

        // Chosen by the driven state after the toggle, not by which way this character moved:
        // boarding a side seat of a parked vehicle leads to the get-off branch.
        if (isBeingDriven)
            callEventOnGetOn();
        else
        {
            callEventOnGetOff();
            if (mainVehicleControllerFound && mainVehicleController.vehicleControllerSettings.autoBrakeOnGetOff)
                mainVehicleController.activateAutoBrakeOnGetOff();
        }
    }

    void ToggleDriven()
    {
        // Flips the state, so two calls cancel out and callers must know the present state. The
        // flag changes before the event and the controller call, which lets both read the new
        // value.
        isBeingDriven = !isBeingDriven;
        changeVehicleStateEvent.Raise();
        if (mainVehicleControllerFound)
            mainVehicleController.changeVehicleState();
    }

    public void updatePassengersInVehicleCheckState() =>
        passengersOnVehicle = IKDrivingManager != null && IKDrivingManager.passengerGameObjectList.Count > 0;

    public void setIgnoreSettingPassengerStateActiveState(bool state) => ignoreSettingPassengerStateActive = state;

    /// <summary>The AI driver takes the vehicle or gives it up.</summary>
    public void activaAIVehicle() => ToggleDriven();

    /// <summary>
    /// Puts the vehicle in a given state without the checks for a full vehicle or a refused exit.
    /// The passenger must not be null, since its own position serves as the exit point. Here the
    /// get-on or get-off event comes before isBeingDriven changes, the reverse of
    /// setPassengerState.
    /// </summary>
    public void manualStartOrStopVehicle(bool state, SceneObject passenger)
    {
        if (state)
            callEventOnGetOn();
        else
            callEventOnGetOff();
        disableUnlockedCursor();
        IKDrivingManager?.startOrStopVehicle(passenger, passengersParent, GravityNormal, passenger.Transform.Position);
        // Set outright and not flipped, so repeating the call with the same state keeps the flag;
        // the change event and the controller call still happen each time.
        isBeingDriven = state;
        passengersOnVehicle = false;
        changeVehicleStateEvent.Raise();
        if (mainVehicleControllerFound)
            mainVehicleController.changeVehicleState();
    }

    public void checkEventsToSendPassengerOnStateChange(SceneObject passenger, bool state)
    {
        if (useEventToSendPassenger)
            (state ? eventToSendPassengerOnGetOn : eventToSentPassengerOnGetOff).Raise(passenger);
    }

    public void callEventOnGetOn() => CallStateEvent(eventOnGetOn);

    public void callEventOnGetOff() => CallStateEvent(eventOnGetOff);

    public void callEventOnDestroyed() => CallStateEvent(eventOnDestroyed);

    void CallStateEvent(EventList stateEvent)
    {
        // Needs both the general switch and at least one listener.
        if (useEventsOnStateChanged && stateEvent.Count > 0)
            stateEvent.Raise();
    }

    protected override void OnTriggerEnter(Collider other) => OnPassengerTrigger(other, true);

    protected override void OnTriggerExit(Collider other) => OnPassengerTrigger(other, false);

    /// <summary>Characters in the vehicle's trigger learn that it is there to be used.</summary>
    public void OnPassengerTrigger(Collider other, bool entering)
    {
        // A wreck no longer announces itself, neither on entering nor on leaving.
        if (!destroyed && IKDrivingManager != null && layerForPassengers.Contains(other.Object.Layer))
            IKDrivingManager.checkTriggerInfo(other, entering);
    }

    public void setVehicleInteractionTriggerState(bool state)
    {
        // Without a trigger there is nothing to switch, so interactionDisabledOnVehicle keeps its
        // value too.
        if (IKDrivingManager?.mainCollider is not { } trigger)
            return;
        trigger.Enabled = state;
        interactionDisabledOnVehicle = !state;
    }

    public bool isInteractionDisabledOnVehicle() => interactionDisabledOnVehicle;

    public void setUnlockCursorState(bool state)
    {
        // The present camera view must permit a free cursor; otherwise the request is dropped and
        // nothing changes.
        if (vehicleCameraManager == null || !vehicleCameraManager.currentState.canUnlockCursor)
            return;
        cursorUnlocked = state;
        // The seat system has the last word: if it returns false, the flag goes back to locked
        // whatever was asked.
        if (!IKDrivingManager.setUnlockCursorState(state))
            cursorUnlocked = false;
    }

    public void disableUnlockedCursor()
    {
        // Tests the vehicle's own permission, not the camera view's, so the cursor can be locked
        // again after a switch to a view that does not allow it free.
        if (!canUnlockCursor)
            return;
        cursorUnlocked = false;
        IKDrivingManager?.setUnlockCursorState(false);
    }

    public void inputShowControlsMenu()
    {
        if (isBeingDriven)
            IKDrivingManager.inputOpenOrCloseControlsMenu(!IKDrivingManager.controlsMenuOpened);
    }

    public void inputSelfDestruct()
    {
        if (isBeingDriven && canUseSelfDestruct)
            activateSelfDestruction();
    }

    public void inputEject()
    {
        if (isBeingDriven && canEjectFromVehicle)
            ejectFromVehicle();
    }

    public void inputEjectWithFreeFloatingMode()
    {
        if (isBeingDriven && canEjectFromVehicle)
            ejectFromVehicleWithFreeFloatingMode();
    }

    public void inputUnLockCursor()
    {
        if (isBeingDriven && canUnlockCursor)
            setUnlockCursorState(!cursorUnlocked);
    }

    /// <summary>With the cursor free, the camera turns only while the button is held.</summary>
    public void inputHoldOrReleaseSecondaryButton(bool holding)
    {
        if (isBeingDriven && canUnlockCursor && cursorUnlocked)
            vehicleCameraManager.cameraPaused = !holding;
    }

    public void inputGetOffFromVehicle()
    {
        if (isBeingDriven)
            IKDrivingManager.getOffFromVehicle();
    }

    /// <summary>
    /// The plain input methods from here to the brake pass the press on without testing
    /// isBeingDriven, and they need mainVehicleController to be set.
    /// </summary>
    public void inputJump() => mainVehicleController.inputJump();

    public void inputHoldOrReleaseJump(bool holding) => mainVehicleController.inputHoldOrReleaseJump(holding);

    public void inputHoldOrReleaseTurbo(bool holding) => mainVehicleController.inputHoldOrReleaseTurbo(holding);

    public void inputSetTurnOnState() => mainVehicleController.inputSetTurnOnState();

    public void inputHorn() => mainVehicleController.inputHorn();

    public void inputHoldOrReleaseBrake(bool holding) => mainVehicleController.inputHoldOrReleaseBrake(holding);

    public void activateHorn()
    {
        // The event is optional, but the call to friends is tried either way and makes its own
        // checks.
        if (useHornEvent)
            hornEvent.Raise();
        callToFriends();
    }

    public void callToFriends()
    {
        // Needs a driver who carries a friend list, so a horn sounded with the driver's seat empty
        // calls nobody.
        if (
            !useHornToCallFriends
            || getCurrentDriver() is not { } driver
            || !driver.TryGet(out friendListManager friends)
        )
            return;
        // Either the friends already on the driver's list are called, or a search is made within
        // radiusToCallFriends.
        if (callOnlyFoundFriends)
            friends.callToFriends();
        else
            friends.findFriendsInRadius(radiusToCallFriends);
    }

    public void useJumpPlatform(Vec3 direction)
    {
        if (useJumpPlatformEvents)
            jumpPlatformEvent.Raise(direction);
    }

    public void useJumpPlatformParable(Vec3 direction)
    {
        if (useJumpPlatformEvents)
            jumpPlatformParableEvent.Raise(direction);
    }

    public void useJumpPlatformWithKeyButton(bool state, float newJumpPower)
    {
        if (!useJumpPlatformEvents)
            return;
        // True raises the event carrying the new jump power, and false the one that restores the
        // original; the listeners do the actual change.
        if (state)
            setNewJumpPowerEvent.Raise(newJumpPower);
        else
            setOriginalJumpPowerEvent.Raise();
    }

    public void setNewMainCameraTransform(Transform transform) =>
        mainVehicleController.setNewMainCameraTransform(transform);

    public void setNewPlayerCameraTransform(Transform transform) =>
        mainVehicleController.setNewPlayerCameraTransform(transform);

    /// <summary>
    /// This call and the next two tolerate a missing controller, unlike the camera transform
    /// setters above.
    /// </summary>
    public void setUseForwardDirectionForCameraDirectionState(bool state) =>
        mainVehicleController?.setUseForwardDirectionForCameraDirectionState(state);

    public void setUseRightDirectionForCameraDirectionState(bool state) =>
        mainVehicleController?.setUseRightDirectionForCameraDirectionState(state);

    public void setAddExtraRotationPausedState(bool state) =>
        mainVehicleController?.setAddExtraRotationPausedState(state);

    public void startBrakeVehicleToStopCompletely() => mainVehicleController.startBrakeVehicleToStopCompletely();

    public void endBrakeVehicleToStopCompletely() => mainVehicleController.endBrakeVehicleToStopCompletely();

    public void changeVehicleState() => mainVehicleController.changeVehicleState();

    public void passengerGettingOnOff() => mainVehicleController.passengerGettingOnOff();

    public void setNewVehicleGravityForce(float force)
    {
        if (vehicleGravitymanager != null)
            vehicleGravitymanager.gravityForce = force;
    }

    public void setOriginalGravityForce()
    {
        if (vehicleGravitymanager != null)
            vehicleGravitymanager.setOriginalGravityForce();
    }

    /// <summary>
    /// Scales the present velocity once and sets no lasting limit: 0.5 turns 20 into 10, and a
    /// second call makes it 5.
    /// </summary>
    public void setReducedVehicleSpeed(float multiplier) => mainRigidbody.Velocity *= multiplier;

    /// <summary>Something that carries the vehicle takes it and its camera along; null sets them down.</summary>
    public void setVehicleAndCameraParent(Transform parent)
    {
        vehicleCameraManager?.setVehicleAndCameraParent(parent);
        vehicleSetAsChildOfParent = parent != null;
    }

    public bool isVehicletAsChildOfParent() => vehicleSetAsChildOfParent;

    /// <summary>
    /// Changes only the flag; setVehicleAndCameraParent is what also passes a parent to the camera
    /// manager.
    /// </summary>
    public void setVehicletAsChildOfParentState(bool state) => vehicleSetAsChildOfParent = state;

    public void setPlayerCameraParentAndPosition(Transform mainCameraTransform, playerCamera camera)
    {
        // The seats go first; the weapons are then given the view that the vehicle camera has
        // current after that step.
        IKDrivingManager.setPlayerCameraParentAndPosition(mainCameraTransform, camera);
        if (weaponsManager != null && weaponsManager.weaponsEnabled)
            weaponsManager.getCameraInfo(
                vehicleCameraManager.currentState.cameraTransform,
                vehicleCameraManager.currentState.useRotationInput
            );
    }

    public void getAmmo(string ammoName, int amount)
    {
        // Ammunition is dropped silently when the vehicle has no enabled weapons.
        if (weaponsManager != null && weaponsManager.weaponsEnabled)
            weaponsManager.getAmmo(ammoName, amount);
    }
}
