/*
 * Takes a character through an animated boarding or leaving of the vehicle, as a coroutine that
 * yields once a frame. Leaving first brakes the vehicle to a stop, or becomes a jump when it moves
 * too fast, and StartExit then gives the character back its own control; boarding activates the
 * seat's enter action instead. A loop watches the walk and the animation until both are over. The
 * run ends in setPassengerOnVehicleState, or in CancelAction when a distance or speed limit is
 * broken. The seat's enterExitActionInProcess flag stays up meanwhile, so that a request to leave
 * during boarding is taken as a cancellation.
 */
using Tavrin.Characters;

namespace Tavrin.Vehicles;

// Getting in and out through an animated action: wait for the vehicle to stop, play, watch, then hand over or cancel.
public partial class IKDrivingSystem
{
    /// <summary>
    /// Seconds the braking wait may last; after that the exit goes on even if the vehicle still
    /// moves.
    /// </summary>
    const float LongestStopWait = 20;
    const float StoppedSpeed = 0.1f;
    /// <summary>
    /// Measured from the seat's passenger parent while the character still walks or turns towards
    /// the vehicle.
    /// </summary>
    const float FarthestWalk = 20;
    /// <summary>
    /// Tighter than the walking limit, since the character is by then a child of the vehicle and
    /// should move with it.
    /// </summary>
    const float FarthestWhileParented = 5;

    IEnumerator<Wait> enterExitActionSystemOnPassengerCoroutine(
        SceneObject passenger,
        Transform passengerParent,
        Vec3 normal,
        Vec3 nextPlayerPos,
        passengerComponents record,
        IKDrivingInformation seatRecord,
        bool gettingOn,
        bool isPlayer,
        bool driverSeat
    )
    {
        var seat = seatRecord.vehicleSeatInfo;
        var motor = record.playerControllerManager;
        var actions = record.mainPlayerActionSystem;
        bool cancelingEntering = false,
            jumpOffActive = false;

        // The flag is read before it is raised below, so here it can only come from an earlier run
        // on the same seat.
        if (seat.enterExitActionInProcess)
        {
            if (gettingOn)
                Log.Info("character entering from vehicle already in process");
            else
            {
                Log.Info("character was entering on vehicle, but that is going to be cancelled");
                cancelingEntering = true;
            }
        }
        seat.enterExitActionInProcess = true;

        if (gettingOn)
        {
            motor.currentTemporaVehicle = vehicle;
            seat.eventOnActionToEnter.Raise();
            seat.actionSystemToEnterVehicle.setPlayerActionActive(passenger);
            motor.actionToGetOnVehicleActive = true;
        }
        else
        {
            // Speed is compared without its sign, so reversing counts too. With a limit of 5, a
            // speed of 3 or -3 brakes to a stop first, while 8 or -8 goes to the jump below.
            if (!cancelingEntering && MathF.Abs(HUDManager.getCurrentSpeed()) <= seat.minSpeedToJumpOffFromVehicle)
            {
                HUDManager.startBrakeVehicleToStopCompletely();
                for (float waited = 0; waited <= LongestStopWait; waited += Time.Delta)
                {
                    if (MathF.Abs(HUDManager.getCurrentSpeed()) < StoppedSpeed)
                        break;
                    yield return Wait.Frame;
                }
                HUDManager.endBrakeVehicleToStopCompletely();
            }
            else if (!cancelingEntering)
            {
                jumpOffActive = true;
                HUDManager.endBrakeVehicleToStopCompletely();
            }
            // Comes after the braking wait, because it turns the character's motor and physics
            // back on and picks the exit or jump action that playCurrentAnimation then plays.
            StartExit(passenger, record, seatRecord, cancelingEntering, jumpOffActive);
        }

        // A cancelled boarding has no animation of its own to play or watch, so it goes straight
        // to the clean-up.
        if (!cancelingEntering)
        {
            if (!gettingOn)
                record.usingDevicesManager.setUseDeviceButtonEnabledState(false);
            actions.playCurrentAnimation();

            if (jumpOffActive && isPlayer && driverSeat && record.playerCameraManager.isCameraTypeFree())
                for (float waited = 0; waited < seat.delayToStartJumpOff; waited += Time.Delta)
                {
                    // Handed over anew each frame, so the character keeps pace with a vehicle
                    // whose speed changes during the delay.
                    motor.setExtraCharacterVelocity(HUDManager.mainRigidbody.Velocity);
                    yield return Wait.Frame;
                }
            // Asked again because the delay above spans frames, in which the camera type may have
            // changed.
            if (jumpOffActive && isPlayer && driverSeat && record.playerCameraManager.isCameraTypeFree())
                LeaveAtJumpOff(passenger, record);

            bool arrived = false;
            while (motor.actionActive || actions.isPlayerWalkingToDirectionActive())
            {
                bool canBeCancelled = false,
                    outside = false;
                // Without a passenger parent the distance is 0, so neither distance limit can be
                // broken.
                float distance =
                    passenger != null && passengerParent != null
                        ? Vec3.Distance(passenger.Transform.Position, passengerParent.Position)
                        : 0;
                if (gettingOn && !arrived)
                {
                    // Boarding has two stages: on foot the character is only checked for straying,
                    // and once it neither walks nor turns it becomes a child of the vehicle, one
                    // time only.
                    if (actions.isPlayerWalkingToDirectionActive() || actions.isRotatingTowardFacingDirection())
                    {
                        if (distance > FarthestWalk)
                            (outside, canBeCancelled) = (true, true);
                    }
                    else
                    {
                        passenger.Transform.SetParent(vehicle.Transform);
                        arrived = true;
                        record.usingDevicesManager.setUseDeviceButtonEnabledState(false);
                    }
                }
                if (arrived)
                    motor.setExtraCharacterVelocity(HUDManager.mainRigidbody.Velocity);

                if (seat.cancelActionEnterExitVehicleIfSpeedTooHigh)
                {
                    if (HUDManager.mainRigidbody.Velocity.Length > seat.minSpeedToCancelActionEnterExitVehicle)
                    {
                        Log.Info("Vehicle too fast, stopping the action");
                        canBeCancelled = true;
                    }
                    // Replaces the value set by the walking check. On the way out arrived stays
                    // false, so such an exit can be cancelled by speed alone and counts as
                    // outside.
                    outside = !arrived;
                    if (arrived && distance > FarthestWhileParented)
                    {
                        Log.Info("Too far from vehicle, cancelling");
                        canBeCancelled = true;
                    }
                }
                if (canBeCancelled)
                {
                    CancelAction(passenger, record, seatRecord, arrived, outside, gettingOn);
                    yield break;
                }
                yield return Wait.Frame;
            }
        }

        // The action is over.
        (gettingOn ? seat.actionSystemToEnterVehicle : ExitAction(seat, jumpOffActive))?.setPlayerActionDeactivate(
            passenger
        );
        (motor.actionToGetOnVehicleActive, motor.actionToGetOffFromVehicleActive) = (false, false);
        // Lowered before either ending below, so the seat can take a new action afterwards.
        seat.enterExitActionInProcess = false;
        // The character never took the seat, so it is detached and its record removed here,
        // without the full hand-over below.
        if (cancelingEntering)
        {
            passenger.Transform.SetParent(null);
            record.passengerOnDriverSeat = false;
            seat.seatIsFree = true;
            seat.eventToCancelActionEnterAndExit.Raise();
            removePassengerInfo(seatRecord);
            yield break;
        }

        // Seats or releases the character only now that the animation is over; the vehicle's
        // passenger state is brought up to date after it.
        setPassengerOnVehicleState(
            passenger,
            passengerParent,
            record,
            seatRecord,
            gettingOn,
            isPlayer,
            driverSeat,
            normal,
            nextPlayerPos,
            true
        );
        if (gettingOn)
            HUDManager.setPassengerState(driverSeat);
        else
            HUDManager.updatePassengersInVehicleCheckState();
    }

    static actionSystem ExitAction(seatInfo seat, bool jumpOff) =>
        jumpOff ? seat.actionSystemToJumpOffFromVehicle : seat.actionSystemToExitVehicle;

    /// <summary>
    /// Readies a character to move by itself again. When boarding is being cancelled it stops the
    /// running actions and raises no exit event; otherwise it activates the exit or jump action,
    /// which the caller then plays.
    /// </summary>
    void StartExit(
        SceneObject passenger,
        passengerComponents record,
        IKDrivingInformation seatRecord,
        bool cancelingEntering,
        bool jumpOff
    )
    {
        var motor = record.playerControllerManager;
        var seat = seatRecord.vehicleSeatInfo;
        motor.currentTemporaVehicle = null;
        if (cancelingEntering)
            record.mainPlayerActionSystem.stopAllActions();
        else
        {
            seat.eventOnActionToExit.Raise();
            ExitAction(seat, jumpOff).setPlayerActionActive(passenger);
        }

        // The seat must stop holding the passenger in place and let its IK fade, or both would
        // work against the exit animation.
        seatRecord.adjustPassengerPositionActive = false;
        seatRecord.disableIKOnPassengerSmoothly = true;
        motor.Enabled = true;
        motor.setUsingDeviceState(false);
        motor.animator.Enabled = true;
        record.mainRigidbody.Kinematic = false;
        motor.actionToGetOffFromVehicleActive = true;
    }

    /// <summary>A driver jumping off at speed leaves the vehicle, and its camera with it, once the delay is over.</summary>
    void LeaveAtJumpOff(SceneObject passenger, passengerComponents record)
    {
        // Ends the vehicle velocity fed in during the delay, which would otherwise still be added
        // to the character's own.
        record.playerControllerManager.setExtraCharacterVelocity(Vec3.Zero);
        passenger.Transform.SetParent(null);
        // The view is turned before the camera changes parent and starts to ease, so the move
        // heads for the final direction.
        if (resetCameraRotationWhenGetOff)
            TurnToVehicle(record.playerCameraManager);
        else if (record.passengerOnDriverSeat)
            setPlayerCameraDirectionWithVehicleCameraDirection(record);
        record.mainCameraTransform.SetParent(record.originalCameraParentTransform);
        checkCameraTranslation(false, record);
    }

    /// <summary>
    /// A cancelled action frees the seat. A character who was already seated is handed back properly, so that it does
    /// not stay driving without its collider.
    /// </summary>
    void CancelAction(
        SceneObject passenger,
        passengerComponents record,
        IKDrivingInformation seatRecord,
        bool arrived,
        bool outside,
        bool gettingOn
    )
    {
        var seat = seatRecord.vehicleSeatInfo;
        var motor = record.playerControllerManager;
        if (arrived)
            passenger.Transform.SetParent(null);
        Log.Info("CANCELLING");
        // Kept because the flag is cleared next, while the hand-over at the end must still know
        // whether the driver is leaving.
        bool wasDriver = record.passengerOnDriverSeat;
        record.passengerOnDriverSeat = false;
        seat.seatIsFree = true;
        seat.enterExitActionInProcess = false;
        (motor.actionToGetOnVehicleActive, motor.actionToGetOffFromVehicleActive) = (false, false);
        seat.actionSystemToEnterVehicle?.setPlayerActionDeactivate(passenger);
        record.mainPlayerActionSystem.stopAllActions();
        Log.Info("Cancelling action outside of vehicle " + (outside ? "True" : "False"));
        record.mainRemoteEventSystem?.callRemoteEvent(
            outside
                ? seat.remoteEventToCancelActionEnterExitOutsideVehicle
                : seat.remoteEventToCancelActionEnterExitInsideVehicle
        );
        seat.eventToCancelActionEnterAndExit.Raise();

        // A character still boarding has only a seat record to remove. One that was leaving had
        // been seated, so it goes on to the full release.
        if (gettingOn)
        {
            removePassengerInfo(seatRecord);
            return;
        }

        // Put back before the release, which is given the record as well as wasDriver. The null
        // parent and the character's present position go with it.
        record.passengerOnDriverSeat = wasDriver;
        setPassengerOnVehicleState(
            passenger,
            null,
            record,
            seatRecord,
            false,
            !motor.usedByAI,
            wasDriver,
            vehicle.Transform.Up,
            passenger.Transform.Position,
            true
        );
        HUDManager.updatePassengersInVehicleCheckState();
    }
}
