/*
 * Moves a rider between standing and the driving pose. startOrStopVehicle settles the exit point,
 * lets ToggleSeat flip the seat and tell the direction, switches the motor, physics and IK to
 * match, and then runs GetOn or GetOff. FinishToggle comes last, since it relies on isBeingDriven
 * from ToggleSeat and, on getting off, restores the stance kept in the rider's record. That
 * record, currentPassengerComponents, must be filled before a toggle begins.
 */
namespace Tavrin.Vehicles;

// Getting on and off in the driving pose, and what the rider keeps, hides and is told meanwhile.
public partial class TVRSimpleRiderSystem
{
    /// <summary>Seats the rider or lets it off: each use toggles.</summary>
    public void startOrStopVehicle()
    {
        var rider = currentRiderGameObject;
        var exit = getPassengerGetOffPosition(rider);
        // Both the refusal mark and a zero vector mean that no exit was given, and the seat's own
        // side is used instead. The squared limit of 1e-10 is a distance of 0.00001, which absorbs
        // rounding that an exact comparison would not.
        if ((exit - IKDrivingSystem.Refused).LengthSquared < 1e-10f || exit.LengthSquared < 1e-10f)
            exit = getGetOffPosition(IKRiderInfo);
        // A custom position outranks the exits above and serves once: the same assignment sets it
        // back to zero, which stands for none.
        if (customPassengerPosition != Vec3.Zero)
            (exit, customPassengerPosition) = (customPassengerPosition, Vec3.Zero);

        var record = currentPassengerComponents;
        bool on = ToggleSeat(record, out bool driverSeat);
        var motor = record.playerControllerManager;
        Print("passenger is getting on " + on);
        Print("is driver seat " + driverSeat);
        Print($"{on} {driverSeat} {isBeingDriven}");

        bool byAI = motor.usedByAI;
        motor.setDrivingState(on, vehicleGameObject, vehicleName);
        motor.Enabled = !on;
        record.passengerPhysicallyOnVehicle = true;
        motor.changeScriptState(!on);
        motor.playerSetAsChildOfParent = on;
        motor.setUsingDeviceState(on);
        if (!byAI)
            TellMenus(record, on);

        motor.setMainColliderState(!on);
        // A kinematic body is not pushed by forces or gravity, so physics does not pull the rider
        // out of the seat it is parented to.
        record.mainRigidbody.Kinematic = on;
        record.IKManager.setDrivingState(on, IKRiderInfo);
        if (!byAI)
            ShowHud(record, on, driverSeat);
        FollowOccupation(record, on);

        if (on)
            GetOn(rider, record, driverSeat, byAI);
        else
            GetOff(rider, record, driverSeat, byAI, exit);

        // Has to follow FollowOccupation, which shows the mesh of a first-person rider getting on;
        // here the hiding gets the last word.
        if (!playerVisibleInVehicle)
        {
            motor.setCharacterMeshGameObjectState(!on);
            HideBody(record, on);
        }
        FinishToggle(rider, record, on, driverSeat, byAI);
    }

    /// <summary>Takes the seat when it is free and frees it when not, and tells the rider's record which it was.</summary>
    /// <returns>Whether the rider is getting on.</returns>
    bool ToggleSeat(IKDrivingSystem.passengerComponents record, out bool driverSeat)
    {
        // The flag is read before it is flipped. On a free driver's seat, the first use gives on =
        // true, seatIsFree = false and isBeingDriven = true; the next use gives false, true and
        // false.
        var seat = IKRiderInfo.vehicleSeatInfo;
        bool on = seat.seatIsFree;
        seat.seatIsFree = !seat.seatIsFree;
        ResetPose();
        var motor = record.playerControllerManager;
        (motor.actionToGetOnVehicleActive, motor.actionToGetOffFromVehicleActive) = (false, false);
        driverSeat = seat.isDriverSeat;
        record.passengerOnDriverSeat = driverSeat;
        // Stays false for a rider in a passenger seat, so the input and override control that
        // follow it are not switched on.
        isBeingDriven = driverSeat && on;
        passengerIsGettingOn = on;
        return on;
    }

    /// <summary>How every toggle ends: the weapons, the stance kept from getting on, the remote events and the input.</summary>
    void FinishToggle(
        SceneObject rider,
        IKDrivingSystem.passengerComponents record,
        bool on,
        bool driverSeat,
        bool byAI
    )
    {
        HideWeapons(record, on);
        // Done before the remote events, so whatever answers a get-off event finds the stance
        // restored and the seat without an occupant.
        if (!on)
            removePassengerInfo(record);
        FireRemoteEvents(record, on);
        if (mainInputActionManager != null && !byAI && driverSeat)
            mainInputActionManager.enableOrDisableInput(isBeingDriven, rider);
    }

    /// <summary>
    /// Undoes a fade left from an earlier ride, so the next one starts with the position held and
    /// IK at full weight.
    /// </summary>
    void ResetPose() =>
        (
            IKRiderInfo.adjustPassengerPositionActive,
            IKRiderInfo.disableIKOnPassengerSmoothly,
            IKRiderInfo.currentDriveIkWeightValue
        ) = (true, false, 1);

    static void TellMenus(IKDrivingSystem.passengerComponents record, bool on)
    {
        if (record.pauseManager != null)
            record.pauseManager.usingDeviceState(on);
        record.mainInventoryManager?.enableOrDisableWeaponSlotsParentOutOfInventory(!on);
    }

    void ShowHud(IKDrivingSystem.passengerComponents record, bool on, bool driverSeat)
    {
        record.mainPlayerHUDManager?.enableOrDisableHUD(!on);
        // The driver events below are for the wheel alone. As the callers skip this method for AI
        // riders, an AI driver raises neither of them.
        if (!driverSeat)
            return;
        if (on && useEventOnDriverGetOn)
            eventOnDriverGetOn.Raise(record.currentPassenger);
        if (!on && useEventOnDriverGetOff)
            eventOnDriverGetOff.Raise(record.currentPassenger);
    }

    /// <summary>Footsteps, the floating health bar and the head bob wait while the body rides.</summary>
    void FollowOccupation(IKDrivingSystem.passengerComponents record, bool on)
    {
        var camera = record.playerCameraManager;
        record.mainFootStepManager?.enableOrDisableFootSteps(!on);
        record.healthManager?.setSliderVisibleState(!on);
        if (on)
        {
            // The head bob stops at once on getting on, but comes back half a second after getting
            // off.
            camera.playOrPauseHeadBob(false);
            camera.stopAllHeadbobMovements();
        }
        else
            camera.pauseHeadBodWithDelay(0.5f);
        if (IKRiderInfo.setNewScaleOnPassenger)
            record.currentPassenger.Transform.LocalScale = on ? IKRiderInfo.newScaleOnPassenger : Vec3.One;
        // In first person the body mesh and its animator are switched on for the ride and off
        // again afterwards; in third person they are left as they are.
        if (camera.isFirstPersonActive())
        {
            record.playerControllerManager.setCharacterMeshGameObjectState(on);
            record.playerControllerManager.animator.Enabled = on;
        }
        record.usingDevicesManager.setUseDeviceButtonEnabledState(true);
    }

    void GetOn(SceneObject rider, IKDrivingSystem.passengerComponents record, bool driverSeat, bool byAI)
    {
        var camera = record.playerCameraManager;
        record.statesManager?.checkPlayerStates();
        rider.Transform.SetParent(passengerParent);
        rider.Transform.LocalPosition = Vec3.Zero;
        rider.Transform.LocalRotation = Quat.Identity;
        // Comes after the parenting and the local reset, so the seat's pose is the one that stays
        // and the rider then moves along with passengerParent.
        rider.Transform.SetPose(IKRiderInfo.vehicleSeatInfo.seatTransform);
        if (driverSeat)
        {
            camera.setLookAngleValue(Vec2.Zero);
            camera.Transform.Rotation = Transform.Rotation;
            // An AI driver has its look angle and camera rotation set, but the camera's pivot and
            // state are reset for a player alone.
            if (!byAI)
            {
                camera.pivotCameraTransform.LocalRotation = Quat.Identity;
                camera.resetMainCameraTransformLocalPosition();
                camera.resetPivotCameraTransformLocalPosition();
                camera.resetCurrentCameraStateAtOnce();
            }
        }
        var devices = record.usingDevicesManager;
        devices.setDrivingState(true);
        // With the ridden object as the one device left, the next use goes back to it and lets the
        // rider off.
        devices.clearDeviceListButOne(vehicleGameObject);
        devices.checkIfSetOriginalShaderToPreviousDeviceFound(vehicleGameObject);
        if (IKRiderInfo.useAnimationActionIDOnDriveIdle)
            record.mainPlayerActionSystem?.setNewActionIDExternally(IKRiderInfo.animationActionID);
    }

    void GetOff(SceneObject rider, IKDrivingSystem.passengerComponents record, bool driverSeat, bool byAI, Vec3 exit)
    {
        var motor = record.playerControllerManager;
        var camera = record.playerCameraManager;
        motor.currentTemporaVehicle = null;
        if (!byAI && driverSeat)
            record.mainPlayerHUDManager?.setCurrentVehicleHUD(null);
        // Unparented before it is placed, so the exit point is not carried along by a moving
        // object.
        rider.Transform.SetParent(null);
        rider.Transform.Position = exit;
        record.mainPlayerActionSystem?.setNewActionIDExternally(
            IKRiderInfo.useAnimationActionIDOnDriveIdle ? resetAnimatorDrivingStateID : 0
        );
        // Must precede the camera's pose, which copies the rider's rotation once it stands
        // upright.
        StandUpright(rider, record);
        camera.Transform.SetPose(exit, rider.Transform.Rotation);
        if (resetCameraRotationWhenGetOff)
        {
            var rig = camera.Transform;
            // The signed turn about the camera's up axis that brings its heading to the object's.
            // It is about 0 on level ground, where the rider already took that heading.
            float angle = Vec3.SignedAngle(rig.Forward, vehicleGameObject.Transform.Forward, rig.Up);
            rig.Rotate(0, angle, 0);
        }
        if (record.carryingFireWeaponsPrevioulsy && drawFireWeaponIfCarryingPreviously)
            record.playerWeaponManager?.checkIfDrawSingleOrDualWeapon();
        if (record.carryingMeleeWeaponsPreviously && drawMeleeWeaponIfCarryingPreviously)
            record.mainMeleeWeaponsGrabbedManager?.drawOrKeepMeleeWeaponWithoutCheckingInputActive();
        record.usingDevicesManager.setDrivingState(false);
    }

    /// <summary>The rider takes the ridden object's heading, then stands up against its own gravity.</summary>
    void StandUpright(SceneObject rider, IKDrivingSystem.passengerComponents record)
    {
        var body = rider.Transform;
        body.EulerAngles = vehicleGameObject.Transform.EulerAngles;
        // Without a gravity manager, the world's up is used.
        var up = record.playerGravityManager != null ? record.playerGravityManager.getCurrentNormal() : Vec3.Up;
        // The cross product drops the tilt but keeps the heading. An object rolled by 30 degrees
        // has a right axis of about (0.87, 0.5, 0); crossed with (0, 1, 0) it gives (0, 0, 0.87),
        // a level forward.
        var forward = Vec3.Cross(body.Right, up);
        // With the object on its side, right runs along up and the product shrinks to zero. No
        // heading can be drawn from that, so the rider keeps the object's angles.
        if (forward.LengthSquared > 1e-10f)
            body.Rotation = Quat.LookRotation(forward, up);
    }

    void HideBody(IKDrivingSystem.passengerComponents record, bool on)
    {
        var motor = record.playerControllerManager;
        // In first person the body stays hidden in both directions, even after getting off.
        if (record.playerCameraManager.isFirstPersonActive())
        {
            motor.setCharacterMeshGameObjectState(false);
            return;
        }
        motor.characterMeshesListToDisableOnEvent.Raise(!on);
        record.playerWeaponManager?.enableOrDisableWeaponsMesh(!on);
    }

    void HideWeapons(IKDrivingSystem.passengerComponents record, bool on)
    {
        if (!hidePlayerWeaponsWhileDriving)
            return;
        record.playerWeaponManager?.enableOrDisableWeaponsMesh(!on);
        record.mainMeleeWeaponsGrabbedManager?.enableOrDisableAllMeleeWeaponMeshesOnCharacterBody(!on);
        record.mainMeleeWeaponsGrabbedManager?.enableOrDisableAllMeleeWeaponShieldMeshesOnCharacterBody(!on);
    }

    /// <summary>The rider gets back the stance it had on getting on, and lands where it stands.</summary>
    void removePassengerInfo(IKDrivingSystem.passengerComponents record)
    {
        var motor = record.playerControllerManager;
        IKDrivingSystem.SetStance(motor, record.previousPlayerStatusID, record.previousIdleID, record.previousStrafeID);
        motor.setLastTimeFalling();
        if (checkIfDriverIsOnGroundOnGetOff)
        {
            // One test feeds both the motor's state and the animator further down, so the two
            // agree. They are written after the pause and the override are lifted.
            bool grounded = motor.checkIfPlayerOnGroundWithRaycast();
            motor.checkOnGroundStatePaused = false;
            motor.overrideOnGroundAnimatorValue(0);
            motor.pauseResetAnimatorStateFOrGroundAnimator = true;
            motor.disableOverrideOnGroundAnimatorValue();
            motor.playerOnGround = grounded;
            motor.setOnGroundAnimatorIDValue(grounded);
        }
        IKRiderInfo.vehicleSeatInfo.currentPassenger = null;
    }

    void FireRemoteEvents(IKDrivingSystem.passengerComponents record, bool on)
    {
        if (useRemoteEventsOnPassengers && record.mainRemoteEventSystem is { } remoteEvents)
            foreach (var name in on ? remoteEventNameListGetOn : remoteEventNameListGetOff)
                remoteEvents.callRemoteEvent(name);
    }
}
