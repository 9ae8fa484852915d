using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Devices;

namespace Tavrin.Vehicles;

/// <summary>
/// One seat on something that has no vehicle hub: the rider sits in the same driving pose as in a vehicle, or, in
/// override mode, stays standing and takes remote control of an object.
/// </summary>
public partial class TVRSimpleRiderSystem : mainRiderSystem
{
    public SceneObject vehicleGameObject;
    public string vehicleName = "";
    public Transform passengerParent;
    public SceneObject customVehicleGameObject;
    public bool playerVisibleInVehicle = true;
    public bool hidePlayerWeaponsWhileDriving;
    public bool drawFireWeaponIfCarryingPreviously = true;
    public bool drawMeleeWeaponIfCarryingPreviously = true;
    public bool resetCameraRotationWhenGetOff;

    /// <summary>What the exit probes see.</summary>
    public LayerMask obstacleLayer;
    public bool checkIfDriverIsOnGroundOnGetOff;
    public int resetAnimatorDrivingStateID = 666777;
    public bool startGameInThisVehicle;
    public bool setCurrentPlayerManually;
    public bool searchPlayerOnSceneIfNotAssigned = true;
    public SceneObject playerForVehicle;
    public IKDrivingSystem.IKDrivingInformation IKRiderInfo = new();
    public bool objectUseOverrideSystem;
    public objectToOverrideSystem mainObjectToOverrideSystem;
    public bool useEventOnDriverGetOn;
    public EventList<SceneObject> eventOnDriverGetOn = new();
    public bool useEventOnDriverGetOff;
    public EventList<SceneObject> eventOnDriverGetOff = new();
    public bool useEventOnStartGame;
    public float delayToActivateEventsOnStart;
    public EventList eventOnStartGame = new();
    public bool useRemoteEventsOnPassengers;
    public List<string> remoteEventNameListGetOn = [];
    public List<string> remoteEventNameListGetOff = [];
    public inputActionManager mainInputActionManager;
    public bool showDebugPrint;

    public bool riderActive;
    public SceneObject currentRiderGameObject;
    public bool isBeingDriven;
    public bool passengerIsGettingOn;
    public IKDrivingSystem.passengerComponents currentPassengerComponents;
    public bool checkIfPlayerStartInVehicle;
    public bool playerAssignedProperly;

    /// <summary>Where the next getting off puts the rider, once; zero for none.</summary>
    public Vec3 customPassengerPosition;

    readonly List<RayHit> probeHits = [];

    protected override void OnStart()
    {
        if (useEventOnStartGame)
        {
            if (delayToActivateEventsOnStart > 0)
                After(Wait.Seconds(delayToActivateEventsOnStart), eventOnStartGame.Raise);
            else
                eventOnStartGame.Raise();
        }
        After(Wait.Seconds(0.01f), CheckPlayerStartsRiding);
    }

    void CheckPlayerStartsRiding()
    {
        if (checkIfPlayerStartInVehicle)
            return;

        if (startGameInThisVehicle)
        {
            if (setCurrentPlayerManually || playerForVehicle == null)
            {
                if (currentRiderGameObject == null && !playerAssignedProperly)
                    SearchPlayer();
                playerForVehicle = currentRiderGameObject;
            }
            if (playerForVehicle != null)
                setDriverExternally(playerForVehicle);
            else
                Log.Warning(
                    "Warning: assign the player to drive this car in the field Player For Vehicle in IK Driving System inspector"
                );
        }
        checkIfPlayerStartInVehicle = true;
    }

    void SearchPlayer()
    {
        if (!searchPlayerOnSceneIfNotAssigned)
            return;
        currentRiderGameObject = TVR_Utils.findMainPlayerOnScene();
        playerAssignedProperly = currentRiderGameObject != null;
    }

    public void setRiderState(bool state)
    {
        if (state == riderActive)
            return;

        if (currentRiderGameObject == null)
        {
            if (!playerAssignedProperly)
                SearchPlayer();
            if (currentRiderGameObject == null)
                Log.Warning(
                    "WARNING: no player controller has been assigned to the mission. Make sure to use a trigger to activate the mission or assign the player manually"
                );
            return;
        }

        riderActive = state;
        if (objectUseOverrideSystem)
            startOrStopObjectToOverride();
        else
            startOrStopVehicle();
    }

    public void setDriverExternally(SceneObject driver)
    {
        currentRiderGameObject = driver;
        if (driver == null || !driver.TryGet(out usingDevicesSystem devices))
            return;
        devices.clearDeviceList();
        devices.addDeviceToList(vehicleGameObject);
        devices.setCurrentVehicle(vehicleGameObject);
        devices.useCurrentDevice(vehicleGameObject);
    }

    public void stopDriveVehicleExternally()
    {
        if (isBeingDriven && RiderDevices is { } devices)
        {
            devices.clearDeviceList();
            devices.addDeviceToList(vehicleGameObject);
            devices.setCurrentVehicle(vehicleGameObject);
            devices.useCurrentDevice(vehicleGameObject);
        }
    }

    usingDevicesSystem RiderDevices => currentPassengerComponents?.usingDevicesManager;

    public void getOffFromVehicle()
    {
        if (!isBeingDriven || RiderDevices is not { } devices)
            return;
        if (showDebugPrint)
            Log.Info("activating get off input action");
        devices.useCurrentDevice(vehicleGameObject);
    }

    public void inputGetOffFromVehicle() => getOffFromVehicle();

    /// <summary>Puts the rider off three metres above the seat's parent.</summary>
    public void ejectCharacterFromVehicle()
    {
        if (!isBeingDriven)
            return;
        customPassengerPosition = passengerParent.Position + passengerParent.Up * 3;
        getOffFromVehicle();
    }

    public void killCharacterOnVehicle()
    {
        if (!isBeingDriven)
            return;
        var rider = currentPassengerComponents.healthManager;
        ejectCharacterFromVehicle();
        rider?.killCharacter();
    }

    public void setPlayerToStartGameOnThisVehicle(SceneObject player)
    {
        playerForVehicle = player;
        startGameInThisVehicle = true;
        checkIfPlayerStartInVehicle = false;
    }

    public bool isBeingDrivenActive() => isBeingDriven;

    public SceneObject getCurrentDriver() => currentPassengerComponents?.currentPassenger;

    public void getRiderGameObject(SceneObject rider) => currentRiderGameObject = rider;

    public override SceneObject getVehicleGameObject() => vehicleGameObject;

    public override void setPlayerVisibleInVehicleState(bool state) => playerVisibleInVehicle = state;

    public override Transform getCustomVehicleTransform()
    {
        customVehicleGameObject ??= vehicleGameObject;
        return customVehicleGameObject.Transform;
    }

    public Vec3 getGetOffPosition(IKDrivingSystem.IKDrivingInformation record) =>
        SeatExit.ExitOf(record.vehicleSeatInfo, record.vehicleSeatInfo.getOffPlace).Position;

    /// <summary>The rider's parts, found at each toggle.</summary>
    /// <returns>Whether the rider is getting on.</returns>
    bool setPassengerInfo(SceneObject rider)
    {
        bool wasDriven = isBeingDriven;
        bool seated = !IKRiderInfo.vehicleSeatInfo.seatIsFree;
        IKRiderInfo.vehicleSeatInfo.currentPassenger = rider;
        setPassengerComponents(rider, gettingOff: seated);
        return !wasDriven;
    }

    /// <summary>
    /// Getting on takes the rider's parts and stance IDs; getting off keeps the IDs taken on getting on, which the
    /// rider is to have back.
    /// </summary>
    void setPassengerComponents(SceneObject rider, bool gettingOff)
    {
        var saved = currentPassengerComponents;
        var record = IKDrivingSystem.passengerComponents.Capture(rider);
        if (gettingOff && saved != null && saved.currentPassenger == rider)
            (record.previousPlayerStatusID, record.previousIdleID, record.previousStrafeID) = (
                saved.previousPlayerStatusID,
                saved.previousIdleID,
                saved.previousStrafeID
            );
        var motor = record.playerControllerManager;
        motor.setOriginalAirIDValue();
        motor.updateAirIDOnAnimator();
        motor.setOnGroundAnimatorIDValue(true);
        currentPassengerComponents = record;
    }

    public Vec3 getPassengerGetOffPosition(SceneObject rider)
    {
        if (setPassengerInfo(rider))
            return Vec3.Zero;
        var up = vehicleGameObject.Transform.Up;
        return SeatExit.Find(IKRiderInfo.vehicleSeatInfo, up, obstacleLayer, probeHits, Print)
            ?? IKDrivingSystem.Refused;
    }

    void Print(string line)
    {
        if (showDebugPrint)
            Log.Info(line);
    }

    /// <summary>Seats the rider or lets it off: each use toggles.</summary>
    public void startOrStopVehicle()
    {
        var rider = currentRiderGameObject;
        var exit = getPassengerGetOffPosition(rider);
        if ((exit - IKDrivingSystem.Refused).LengthSquared < 1e-10f || exit.LengthSquared < 1e-10f)
            exit = getGetOffPosition(IKRiderInfo);
        if (customPassengerPosition != Vec3.Zero)
            (exit, customPassengerPosition) = (customPassengerPosition, Vec3.Zero);

        var record = currentPassengerComponents;
        var seat = IKRiderInfo.vehicleSeatInfo;
        bool on = seat.seatIsFree;
        seat.seatIsFree = !seat.seatIsFree;
        ResetPose();
        var motor = record.playerControllerManager;
        (motor.actionToGetOnVehicleActive, motor.actionToGetOffFromVehicleActive) = (false, false);
        bool driverSeat = seat.isDriverSeat;
        record.passengerOnDriverSeat = driverSeat;
        isBeingDriven = driverSeat && on;
        passengerIsGettingOn = on;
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
        record.mainRigidbody.Kinematic = on;
        record.IKManager.setDrivingState(on, IKRiderInfo);
        if (!byAI)
            ShowHud(record, on, driverSeat);
        FollowOccupation(record, on);

        if (on)
            GetOn(rider, record, driverSeat, byAI);
        else
            GetOff(rider, record, driverSeat, byAI, exit);

        if (!playerVisibleInVehicle)
        {
            motor.setCharacterMeshGameObjectState(!on);
            HideBody(record, on);
        }
        HideWeapons(record, on);
        if (!on)
            removePassengerInfo(record);
        FireRemoteEvents(record, on);
        if (mainInputActionManager != null && !byAI && driverSeat)
            mainInputActionManager.enableOrDisableInput(isBeingDriven, rider);
    }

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
            camera.playOrPauseHeadBob(false);
            camera.stopAllHeadbobMovements();
        }
        else
            camera.pauseHeadBodWithDelay(0.5f);
        if (IKRiderInfo.setNewScaleOnPassenger)
            record.currentPassenger.Transform.LocalScale = on ? IKRiderInfo.newScaleOnPassenger : Vec3.One;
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
        rider.Transform.SetPose(IKRiderInfo.vehicleSeatInfo.seatTransform);
        if (driverSeat)
        {
            camera.setLookAngleValue(Vec2.Zero);
            camera.Transform.Rotation = Transform.Rotation;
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
        rider.Transform.SetParent(null);
        rider.Transform.Position = exit;
        record.mainPlayerActionSystem?.setNewActionIDExternally(
            IKRiderInfo.useAnimationActionIDOnDriveIdle ? resetAnimatorDrivingStateID : 0
        );
        StandUpright(rider, record);
        camera.Transform.SetPose(exit, rider.Transform.Rotation);
        if (resetCameraRotationWhenGetOff)
        {
            var rig = camera.Transform;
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
        var up = record.playerGravityManager != null ? record.playerGravityManager.getCurrentNormal() : Vec3.Up;
        var forward = Vec3.Cross(body.Right, up);
        if (forward.LengthSquared > 1e-10f)
            body.Rotation = Quat.LookRotation(forward, up);
    }

    void HideBody(IKDrivingSystem.passengerComponents record, bool on)
    {
        var motor = record.playerControllerManager;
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

    /// <summary>The rider keeps its feet, body and camera, and takes remote control of the object.</summary>
    public void startOrStopObjectToOverride()
    {
        var rider = currentRiderGameObject;
        setPassengerInfo(rider);
        var record = currentPassengerComponents;
        var seat = IKRiderInfo.vehicleSeatInfo;
        bool on = seat.seatIsFree;
        seat.seatIsFree = !seat.seatIsFree;
        ResetPose();
        var motor = record.playerControllerManager;
        (motor.actionToGetOnVehicleActive, motor.actionToGetOffFromVehicleActive) = (false, false);
        bool driverSeat = seat.isDriverSeat;
        record.passengerOnDriverSeat = driverSeat;
        isBeingDriven = driverSeat && on;
        passengerIsGettingOn = on;

        bool byAI = motor.usedByAI;
        motor.setDrivingState(on, vehicleGameObject, vehicleName);
        record.passengerPhysicallyOnVehicle = true;
        motor.setUsingDeviceState(on);
        if (!byAI)
        {
            TellMenus(record, on);
            ShowHud(record, on, driverSeat);
        }
        record.mainFootStepManager?.enableOrDisableFootSteps(!on);
        record.healthManager?.setSliderVisibleState(!on);
        record.usingDevicesManager.setUseDeviceButtonEnabledState(true);

        var devices = record.usingDevicesManager;
        if (on)
        {
            record.statesManager?.checkPlayerStates();
            devices.setDrivingState(true);
            devices.clearDeviceListButOne(vehicleGameObject);
            devices.checkIfSetOriginalShaderToPreviousDeviceFound(vehicleGameObject);
            if (IKRiderInfo.useAnimationActionIDOnDriveIdle)
                record.mainPlayerActionSystem?.setNewActionIDExternally(IKRiderInfo.animationActionID);
        }
        else
        {
            motor.currentTemporaVehicle = null;
            if (!byAI && driverSeat)
                record.mainPlayerHUDManager?.setCurrentVehicleHUD(null);
            record.mainPlayerActionSystem?.setNewActionIDExternally(
                IKRiderInfo.useAnimationActionIDOnDriveIdle ? resetAnimatorDrivingStateID : 0
            );
            devices.setDrivingState(false);
        }
        HideWeapons(record, on);
        if (!on)
            removePassengerInfo(record);
        FireRemoteEvents(record, on);
        if (mainInputActionManager != null && !byAI && driverSeat)
            mainInputActionManager.enableOrDisableInput(isBeingDriven, rider);
        if (mainObjectToOverrideSystem != null)
        {
            mainObjectToOverrideSystem.currentPlayer = rider;
            mainObjectToOverrideSystem.setOverrideControlExternally(isBeingDriven);
        }
    }

    /// <summary>The rider used the ridden object: seats it or lets it off.</summary>
    public void activateDevice()
    {
        if (objectUseOverrideSystem)
            startOrStopObjectToOverride();
        else
            startOrStopVehicle();
    }

    public void setCurrentUser(SceneObject user) => currentRiderGameObject = user;
}
