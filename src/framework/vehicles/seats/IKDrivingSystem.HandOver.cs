/*
 * Switches a character between its own control and the vehicle's, with one entry point,
 * setPassengerOnVehicleState, for both directions. Steps common to both come first and mostly just
 * invert with gettingOn; then GetOn, or GetOff followed by FinishGettingOff, does what differs,
 * and visibility, cameras and remote events close the pass. The path depends on whether the
 * character is a player or AI, sits in the driver's seat, and drives bodily or remotely.
 * startOrStopVehicle must already have toggled the seat and set isBeingDriven, which the HUD and
 * input steps read. What GetOn saves or turns off, such as the main camera's parent, is put back
 * on the way out.
 */
using Tavrin.Characters;

namespace Tavrin.Vehicles;

// Handing a character to the vehicle and back in one pass: body, collider, camera, HUD, input and weapons.
public partial class IKDrivingSystem
{
    /// <summary>
    /// Gives the character to its seat, or takes it back. A player at the wheel also gives up its camera, HUD and
    /// input to the vehicle; one driving remotely stays where it stands.
    /// </summary>
    /// <param name="useActionSystem">An enter or exit action has already placed the body.</param>
    /// <returns>Whether this was the driver's seat.</returns>
    public bool setPassengerOnVehicleState(
        SceneObject passenger,
        Transform passengerParent,
        passengerComponents record,
        IKDrivingInformation seatRecord,
        bool gettingOn,
        bool isPlayer,
        bool driverSeat,
        Vec3 normal,
        Vec3 nextPlayerPos,
        bool useActionSystem
    )
    {
        bool on = gettingOn;
        bool playerDriver = isPlayer && driverSeat;
        // Only a player can count as remote; an AI character is seated bodily even when
        // canBeDrivenRemotely is set.
        bool remote = isPlayer && canBeDrivenRemotely;
        var motor = record.playerControllerManager;
        var camera = record.playerCameraManager;
        var seat = seatRecord.vehicleSeatInfo;

        motor.setDrivingState(on, vehicle, HUDManager.vehicleName);
        isBeingDrivenRemotely = remote;
        SwitchMotor(record, on, remote);
        motor.setUsingDeviceState(on);
        if (isPlayer)
        {
            if (record.pauseManager != null)
                record.pauseManager.usingDeviceState(on);
            record.mainInventoryManager?.enableOrDisableWeaponSlotsParentOutOfInventory(!on);
        }
        // With its collider off and its rigidbody kinematic, a seated body is carried by its
        // parent and not pushed about by physics. A remote driver keeps both as they are.
        if (!remote)
        {
            motor.setMainColliderState(!on);
            record.mainRigidbody.Kinematic = on;
            record.IKManager.setDrivingState(on, seatRecord);
        }

        // Read once, before the camera work: SetCameraStateOnGetOff can change the view later in
        // this pass, and the decisions below need the view the character arrived with.
        bool firstPerson = camera.isFirstPersonActive();
        if (playerDriver)
        {
            vehicleCameraManager.getPlayer(passenger);
            if (on)
                vehicleCameraManager.setCameraPosition(firstPerson);
        }
        Stop(camera.vehicleCameraMovementCoroutine);

        if (isPlayer)
            ShowHud(record, playerDriver, on);
        record.mainFootStepManager?.enableOrDisableFootSteps(!on);
        record.healthManager?.setSliderVisibleState(!on);
        // For the driver's seat isBeingDriven equals gettingOn by now, so this input goes on when
        // boarding and off when leaving.
        if (playerDriver && actionManager != null)
            actionManager.enableOrDisableInput(isBeingDriven, passenger);
        if (on)
        {
            camera.playOrPauseHeadBob(false);
            camera.stopAllHeadbobMovements();
        }
        else
            camera.pauseHeadBodWithDelay(0.5f);
        setNewScaleOnPassenger(seatRecord, on, passenger);

        bool freeCamera = camera.isCameraTypeFree();
        // A first-person character has its mesh and animator on only while aboard. SetVisibility
        // runs later and overrules the mesh when riders are not to be seen.
        if (firstPerson)
        {
            motor.setCharacterMeshGameObjectState(on);
            motor.animator.Enabled = on;
        }
        if (remote)
            motor.drivingRemotely = on;
        record.usingDevicesManager.setUseDeviceButtonEnabledState(true);

        if (on)
            GetOn(
                passenger,
                passengerParent,
                record,
                seatRecord,
                isPlayer,
                driverSeat,
                remote,
                freeCamera,
                useActionSystem
            );
        else
        {
            GetOff(
                record,
                seatRecord,
                isPlayer,
                driverSeat,
                remote,
                freeCamera,
                normal,
                nextPlayerPos,
                useActionSystem
            );
            // Takes the place of FinishGettingOff for a first-person rider of a destroyed vehicle
            // and returns, so the steps further down do not run on this path.
            if (vehicleDestroyed && firstPerson)
            {
                // The vehicle camera is about to go with the wreck, so the main camera goes home first.
                ReturnMainCamera(record);
                camera.pauseOrPlayCamera(true);
                if (driverSeat)
                    vehicleCameraManager.changeCameraDrivingState(false, false);
                record.usingDevicesManager.setDrivingState(false);
                return driverSeat;
            }
            FinishGettingOff(record, isPlayer, driverSeat, remote, freeCamera);
        }

        if (!remote)
            SetVisibility(record, on);
        if (driverSeat)
            vehicleCameraManager.setCheckCameraShakeActiveState(on);
        // An AI character's camera simply pauses while it is aboard. A player's goes through
        // checkCameraTranslation if it is of the free type, and is otherwise left alone here.
        if (!isPlayer)
            camera.pauseOrPlayCamera(!on);
        else if (freeCamera)
            checkCameraTranslation(on, record);

        if (!on)
        {
            // Done only after the body, camera and weapons are handed back, since it empties the
            // seat and drops the record from the lists. The local record still serves the remote
            // events below.
            removePassengerInfo(seatRecord);
            // Puts back the configured value in case it was changed for this ride; remote was
            // worked out at the top, so the current pass is not affected.
            canBeDrivenRemotely = originalCanBeDrivenRemotelyValue;
        }
        if (useRemoteEventsOnPassengers && record.mainRemoteEventSystem is { } remoteEvents)
            foreach (var name in on ? remoteEventNameListGetOn : remoteEventNameListGetOff)
                remoteEvents.callRemoteEvent(name);
        // The same answer in both directions: startOrStopVehicle passes it on to say whether the
        // driven state turns now.
        return driverSeat;
    }

    void SwitchMotor(passengerComponents record, bool on, bool remote)
    {
        var motor = record.playerControllerManager;
        // A remote driver's motor stays enabled and only its script state changes. The map follows
        // the vehicle during the drive and the character again afterwards.
        if (remote)
        {
            motor.changeScriptState(!on);
            if (record.mapManager != null)
                record.mapManager.player = on ? vehicle : record.currentPassenger;
            return;
        }

        motor.Enabled = !on;
        // Marks a bodily rider as opposed to a remote driver; ejectVehiclePassengers reads it to
        // decide whom to throw or kill.
        record.passengerPhysicallyOnVehicle = true;
        motor.changeScriptState(!on);
        motor.playerSetAsChildOfParent = on;
    }

    void ShowHud(passengerComponents record, bool playerDriver, bool on)
    {
        var hud = record.mainPlayerHUDManager;
        hud?.enableOrDisableHUD(!on);
        // A passenger only loses its own HUD; the vehicle's HUD, the action screen and the driver
        // events belong to the driver.
        if (!playerDriver)
            return;

        if (HUDManager.showVehicleHUD && hud != null)
            hud.enableOrDisableVehicleHUD(isBeingDriven);
        if (hud != null)
            HUDManager.getHUDBars(hud, hud.hudElements, isBeingDriven);
        checkActivateActionScreen(on, record.playerControllerManager);
        if (on && useEventOnDriverGetOn)
            eventOnDriverGetOn.Raise(record.currentPassenger);
        // startOrStopVehicle stores the leaving driver's record in this field before the
        // hand-over, so the event gets the character now getting off.
        if (!on && useEventOnDriverGetOff)
            eventOnDriverGetOff.Raise(currentPassengerDriverComponents.currentPassenger);
    }

    void GetOn(
        SceneObject passenger,
        Transform passengerParent,
        passengerComponents record,
        IKDrivingInformation seatRecord,
        bool isPlayer,
        bool driverSeat,
        bool remote,
        bool freeCamera,
        bool useActionSystem
    )
    {
        var camera = record.playerCameraManager;
        record.statesManager?.checkPlayerStates();
        if (isPlayer && driverSeat)
        {
            record.mainPlayerHUDManager?.setControlList(actionManager);
            record.mainPlayerHUDManager?.setCurrentVehicleHUD(vehicle);
            vehicleCameraManager.changeCameraDrivingState(true, resetCameraRotationWhenGetOn);
            if (freeCamera)
                camera.pauseOrPlayCamera(false);
        }
        if (isPlayer)
        {
            // Must be saved before the main camera is moved below. This is the transform inside
            // the character's own camera rig, and getting off puts the main camera back under it.
            record.originalCameraParentTransform = camera.mainCameraTransform;
            if (freeCamera && driverSeat)
            {
                // The vehicle camera is brought to its collision distance first, so the main
                // camera joins a parent that is already in place.
                vehicleCameraManager.adjustCameraToCurrentCollisionDistance();
                record.mainCameraTransform.SetParent(vehicleCameraManager.currentState.cameraTransform);
            }
        }
        if (!remote)
        {
            passenger.Transform.SetParent(passengerParent);
            passenger.Transform.LocalPosition = Vec3.Zero;
            passenger.Transform.LocalRotation = Quat.Identity;
            // Comes last, so the seat's pose is the one that stands, not the zeroed local one.
            passenger.Transform.SetPose(seatRecord.vehicleSeatInfo.seatTransform);
        }
        mainCameraTargetRotation = Quat.Identity;
        if (driverSeat)
        {
            camera.setLookAngleValue(Vec2.Zero);
            camera.Transform.Rotation = vehicleCameraManager.Transform.Rotation;
        }

        var devices = record.usingDevicesManager;
        devices.setDrivingState(true);
        // Leaves this vehicle as the character's one listed device, so that nothing else nearby
        // competes with it during the ride.
        devices.clearDeviceListButOne(vehicle);
        devices.checkIfSetOriginalShaderToPreviousDeviceFound(vehicle);

        // The driver's rig copies the vehicle camera's pivot and is reset at once, so no old
        // offset or blend carries over. A passenger keeps its own camera, which is only turned,
        // and only if the setting asks for it.
        if (isPlayer && driverSeat)
        {
            camera.pivotCameraTransform.LocalRotation = vehicleCameraManager.currentState.pivotTransform.LocalRotation;
            camera.resetMainCameraTransformLocalPosition();
            camera.resetPivotCameraTransformLocalPosition();
            camera.resetCurrentCameraStateAtOnce();
        }
        else if (isPlayer && resetCameraRotationWhenGetOn)
            TurnToVehicle(camera);

        // FinishGettingOff turns this collider on again. For a bodily rider, the seat's idle
        // action is set here only when no enter action was used.
        if (remote)
            mainCollider.Enabled = false;
        else if (!useActionSystem && seatRecord.useAnimationActionIDOnDriveIdle)
            record.mainPlayerActionSystem?.setNewActionIDExternally(seatRecord.animationActionID);
    }

    /// <summary>Turns the camera about its up axis onto the vehicle's forward.</summary>
    void TurnToVehicle(Cameras.playerCamera camera)
    {
        var rig = camera.Transform;
        float angle = Vec3.Angle(rig.Forward, vehicle.Transform.Forward);
        var cross = Vec3.Cross(rig.Forward, vehicle.Transform.Forward);
        // The angle has no sign, so the cross product supplies it. With the rig facing +Z and the
        // vehicle +X, the cross product is +Y and the turn is +90; with the vehicle facing -X it
        // is -Y and the turn is -90.
        if (rig.DirectionToLocal(cross).Y < 0)
            angle = -angle;
        rig.Rotate(0, angle, 0);
    }

    void GetOff(
        passengerComponents record,
        IKDrivingInformation seatRecord,
        bool isPlayer,
        bool driverSeat,
        bool remote,
        bool freeCamera,
        Vec3 normal,
        Vec3 nextPlayerPos,
        bool useActionSystem
    )
    {
        var motor = record.playerControllerManager;
        var camera = record.playerCameraManager;
        var body = record.currentPassenger.Transform;
        motor.currentTemporaVehicle = null;
        if (isPlayer && driverSeat)
            record.mainPlayerHUDManager?.setCurrentVehicleHUD(null);
        if (!remote)
        {
            body.SetParent(null);
            // Only a player passenger's main camera is freed here; the driver's is still under the
            // vehicle camera and goes back in FinishGettingOff.
            if (isPlayer && !driverSeat && freeCamera)
                record.mainCameraTransform.SetParent(null);
            if (!useActionSystem)
            {
                body.Position = nextPlayerPos;
                record.mainPlayerActionSystem?.setNewActionIDExternally(resetAnimatorDrivingStateID);
            }
        }

        var gravity = record.playerGravityManager;
        // && binds tighter than ||, so a character with no gravity manager counts as regular,
        // while one searching for a surface does not, even if it reports regular gravity.
        bool regularGravity =
            gravity == null || !gravity.isPlayerSearchingGravitySurface() && gravity.isUsingRegularGravity();
        // Three outcomes: the vehicle's setting imposes the given normal, regular gravity stands
        // the body upright with its rotation cleared, and gravity of the character's own goes
        // through FallBack.
        if (vehicleGravityManager is { changeDriverGravityWhenGetsOff: true })
            gravity?.setNormal(normal);
        else if (regularGravity)
            body.Rotation = Quat.Identity;
        else
            FallBack(record, seatRecord);

        if (!useActionSystem)
            camera.Transform.Position = nextPlayerPos;
        // Without the reset, a driver goes on looking where the vehicle camera looked, and a
        // passenger's view is not turned here.
        if (resetCameraRotationWhenGetOff)
            TurnToVehicle(camera);
        else if (driverSeat)
            setPlayerCameraDirectionWithVehicleCameraDirection(record);
        // Has to come after the turns above, because it overrides them: a vehicle on its own
        // gravity may have tilted the camera, and that tilt must not stay with a character that
        // does not take over the vehicle's gravity.
        if (
            vehicleGravityManager is { } vehicleGravity
            && !vehicleGravity.isUsingRegularGravity()
            && !vehicleGravity.changeDriverGravityWhenGetsOff
        )
        {
            if (regularGravity)
                camera.Transform.Rotation = Quat.Identity;
            else
                FallBack(record, seatRecord);
        }

        if (isPlayer)
            mainCameraTargetRotation = Quat.Identity;
        if (record.carryingFireWeaponsPrevioulsy && drawFireWeaponIfCarryingPreviously)
            record.playerWeaponManager?.checkIfDrawSingleOrDualWeapon();
        if (record.carryingMeleeWeaponsPreviously && drawMeleeWeaponIfCarryingPreviously)
            record.mainMeleeWeaponsGrabbedManager?.drawOrKeepMeleeWeaponWithoutCheckingInputActive();
    }

    /// <summary>For a character on gravity of its own: out by the seat's exit, its gravity taken again.</summary>
    void FallBack(passengerComponents record, IKDrivingInformation seatRecord)
    {
        var body = record.currentPassenger.Transform;
        // Replaces whatever position the body was given before, so the camera is moved along with
        // it on the next line.
        body.Position = getGetOffPosition(seatRecord);
        record.playerCameraManager.Transform.Position = body.Position;
        if (record.playerGravityManager is { } gravity)
            gravity.setNormal(gravity.getCurrentNormal());
    }

    void FinishGettingOff(passengerComponents record, bool isPlayer, bool driverSeat, bool remote, bool freeCamera)
    {
        var camera = record.playerCameraManager;
        // Runs after the turn in GetOff, so for a remote driver this direction is the one that
        // remains, even when resetCameraRotationWhenGetOff is set.
        if (remote)
            setPlayerCameraDirectionWithVehicleCameraDirection(record);
        if (isPlayer && driverSeat && freeCamera)
        {
            // The view is chosen before the reset below, so that the reset applies the new state
            // at once. A destroyed vehicle leaves the choice out.
            if (setPlayerCameraStateOnGetOff && !vehicleDestroyed)
                SetCameraStateOnGetOff(camera);
            camera.resetCurrentCameraStateAtOnce();
            camera.resetPivotCameraTransformLocalPosition();
            record.mainCameraTransform.SetParent(record.originalCameraParentTransform);
        }
        // The vehicle camera stops driving only after the main camera has been taken out from
        // under it.
        if (isPlayer && driverSeat)
            vehicleCameraManager.changeCameraDrivingState(false, false);
        record.usingDevicesManager.setDrivingState(false);
        // A remote driver need not be anywhere near the vehicle, so the device entry that GetOn
        // kept is dropped, and the collider it turned off comes back.
        if (remote)
        {
            var devices = record.usingDevicesManager;
            devices.removeDeviceFromList(vehicle);
            devices.removeCurrentVehicle(vehicle);
            devices.disableIcon();
            mainCollider.Enabled = true;
        }
    }

    void SetCameraStateOnGetOff(Cameras.playerCamera camera)
    {
        // Asking for first person wins over playerCameraStateOnGetOff, which is applied only on
        // the other path, once first person has been left.
        if (setPlayerCameraStateOnFirstPersonOnGetOff)
        {
            if (!camera.isFirstPersonActive())
                camera.changeCameraToThirdOrFirstView(firstPerson: true);
            return;
        }
        if (camera.isFirstPersonActive())
            camera.changeCameraToThirdOrFirstView(firstPerson: false);
        camera.setCameraState(playerCameraStateOnGetOff);
    }

    /// <summary>The main camera goes back under the character's camera at its usual pose.</summary>
    static void ReturnMainCamera(passengerComponents record)
    {
        // GetOn saves this parent for players only; with none saved, the main camera was not taken
        // and stays where it is.
        if (record.originalCameraParentTransform == null)
            return;
        record.mainCameraTransform.SetParent(record.originalCameraParentTransform);
        record.mainCameraTransform.LocalPosition = Vec3.Zero;
        record.mainCameraTransform.LocalRotation = Quat.Identity;
    }

    void SetVisibility(passengerComponents record, bool on)
    {
        var motor = record.playerControllerManager;
        if (!playerVisibleInVehicle)
        {
            motor.setCharacterMeshGameObjectState(!on);
            enableOrDisablePlayerVisibleInVehicle(on, record);
        }
        // Separate from hiding the body: weapons can be hidden on a rider who is otherwise
        // visible.
        if (hidePlayerWeaponsWhileDriving)
        {
            record.playerWeaponManager?.enableOrDisableWeaponsMesh(!on);
            record.mainMeleeWeaponsGrabbedManager?.enableOrDisableAllMeleeWeaponMeshesOnCharacterBody(!on);
            record.mainMeleeWeaponsGrabbedManager?.enableOrDisableAllMeleeWeaponShieldMeshesOnCharacterBody(!on);
        }
    }

    /// <summary>Hides the body and its weapons while seated, or shows them again.</summary>
    public void enableOrDisablePlayerVisibleInVehicle(bool state, passengerComponents record)
    {
        // Here true means hide. In first person the mesh goes off for either value, and neither
        // the event nor the weapons are touched.
        var motor = record.playerControllerManager;
        if (record.playerCameraManager.isFirstPersonActive())
        {
            motor.setCharacterMeshGameObjectState(false);
            return;
        }
        motor.characterMeshesListToDisableOnEvent.Raise(!state);
        record.playerWeaponManager?.enableOrDisableWeaponsMesh(!state);
    }

    /// <summary>A seat may scale its occupant while seated; getting off always gives back the normal size.</summary>
    public void setNewScaleOnPassenger(IKDrivingInformation seatRecord, bool on, SceneObject passenger)
    {
        // Getting off writes a scale of 1 whatever the character had before boarding; a seat
        // without the flag leaves the scale alone in both directions.
        if (seatRecord.setNewScaleOnPassenger)
            passenger.Transform.LocalScale = on ? seatRecord.newScaleOnPassenger : Vec3.One;
    }
}
