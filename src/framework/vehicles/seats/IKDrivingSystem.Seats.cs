using Tavrin.Characters;

namespace Tavrin.Vehicles;

// Which seat a character takes, where it may get out, and the toggle that seats it or lets it go.
public partial class IKDrivingSystem
{
    const float ProbeRadius = 0.1f;

    /// <summary>The answer for a use that is refused.</summary>
    public static readonly Vec3 Refused = new(-1, -1, -1);

    readonly List<RayHit> probeHits = [];

    /// <returns>
    /// Zero when a character not on board has been given a seat; the exit point of one on board; or
    /// <see cref="Refused"/> when there is no seat for it or no room to get out.
    /// </returns>
    public Vec3 getPassengerGetOffPosition(SceneObject passenger)
    {
        if (passengerGameObjectList.Contains(passenger))
            return ExitPoint(getIKVehiclePassengerInfo(passenger));

        int index = ChooseSeat(passenger);
        if (index < 0)
            return Refused;

        var seat = IKVehiclePassengersList[index];
        return setPassengerInfo(passenger, seat) ? Vec3.Zero : ExitPoint(seat);
    }

    int ChooseSeat(SceneObject passenger)
    {
        bool asDriver = false;
        if (!passenger.TryGet(out playerController motor))
            Log.Info("WARNING: player not found");
        else if (!motor.usedByAI && playerIsAlwaysDriver)
        {
            if (!HUDManager.isBeingDriven)
            {
                Print("vehicle is not being driven, setting new character as driver");
                if (!motor.canGetOnVehicles)
                    return -1;
                asDriver = true;
            }
            else
                Print("vehicle is already being driven, setting new character as passenger");
        }

        return getDriverPosition || asDriver
            ? getDriverSeatPassengerIndex()
            : getClosestSeatToPassengerIndex(passenger);
    }

    /// <returns>Whether the character was new to the vehicle and now has this seat.</returns>
    public bool setPassengerInfo(SceneObject passenger, IKDrivingInformation seat)
    {
        if (passengerGameObjectList.Contains(passenger))
            return false;

        passengerGameObjectList.Add(passenger);
        seat.vehicleSeatInfo.currentPassenger = passenger;
        setPassengerComponents(passenger);
        passengersOnVehicle = true;
        return true;
    }

    /// <summary>Finds the newcomer's parts and takes its stance IDs, which the seat replaces with its own.</summary>
    public void setPassengerComponents(SceneObject passenger)
    {
        var parts = passenger.Get<playerComponentsManager>();
        var motor = parts.mainPlayerController;
        var camera = parts.mainPlayerCamera;
        var record = new passengerComponents
        {
            currentPassenger = passenger,
            mainPlayerComponentsManager = parts,
            playerControllerManager = motor,
            usingDevicesManager = parts.mainUsingDevicesSystem,
            playerCameraManager = camera,
            playerCameraGameObject = camera?.Object,
            playerGravityManager = parts.mainGravitySystem,
            playerWeaponManager = parts.mainPlayerWeaponsManager,
            mainMeleeWeaponsGrabbedManager = parts.mainMeleeWeaponsGrabbedManager,
            mainCamera = camera?.mainCamera,
            mainCameraTransform = camera?.mainCamera?.Transform,
            mainRigidbody = motor.getRigidbody(),
            IKManager = parts.mainIKSystem,
            mainFootStepManager = parts.mainFootStepManager,
            healthManager = parts.mainHealth,
            statesManager = parts.mainPlayerStatesManager,
            pauseManager = parts.mainPauseManager,
            mainPlayerHUDManager = parts.mainPlayerHUDManager,
            mapManager = parts.mainMapSystem,
            mainRagdollActivator = parts.mainRagdollActivator,
            mainInventoryManager = parts.mainInventoryManager,
            mainRemoteEventSystem = parts.mainRemoteEventSystem,
            mainPlayerActionSystem = parts.mainPlayerActionSystem,
            carryingFireWeaponsPrevioulsy = parts.mainPlayerWeaponsManager?.isUsingWeapons() ?? false,
            carryingMeleeWeaponsPreviously = motor.playerUsingMeleeWeapons,
            previousPlayerStatusID = motor.playerStatusID,
            previousIdleID = motor.currentIdleID,
            previousStrafeID = motor.currentStrafeID,
        };
        SetStance(motor, 0, 0, 0);
        passengerComponentsList.Add(record);
    }

    static void SetStance(playerController motor, int status, int idle, int strafe)
    {
        (motor.playerStatusID, motor.currentIdleID, motor.currentStrafeID) = (status, idle, strafe);
        motor.updatePlayerStatusIDOnAnimator();
        motor.updateIdleIDOnAnimator();
        motor.updateStrafeIDOnAnimator();
    }

    /// <summary>The configured side if nothing stands between the seat and its exit, else the other, else refused.</summary>
    Vec3 ExitPoint(IKDrivingInformation seatRecord)
    {
        var seat = seatRecord.vehicleSeatInfo;
        var side = seat.getOffPlace;
        if (SideIsBlocked(seat, side))
        {
            Print("Checking the other side to get off");
            side = side == getOffSide.left ? getOffSide.right : getOffSide.left;
            if (SideIsBlocked(seat, side))
            {
                Print("Obstacle detected at the other side");
                return Refused;
            }
        }

        var exit = (side == getOffSide.right ? seat.rightGetOffPosition : seat.leftGetOffPosition).Position;
        var down = -vehicle.Transform.Up;
        return Physics.Raycast(exit, down, out var ground, seat.getOffDistance, HUDManager.layer) ? ground.Point : exit;
    }

    /// <summary>Sweeps a small sphere from beside the seat out to the exit of that side.</summary>
    bool SideIsBlocked(seatInfo seat, getOffSide side)
    {
        var exit = side == getOffSide.right ? seat.rightGetOffPosition : seat.leftGetOffPosition;
        var direction = side == getOffSide.right ? seat.seatTransform.Right : -seat.seatTransform.Right;
        float length = Vec3.Distance(seat.seatTransform.Position, exit.Position);
        var origin = exit.Position - direction * length;
        if (Physics.SphereCastAll(origin, ProbeRadius, direction, probeHits, length, HUDManager.layer) == 0)
            return false;

        Print($"Obstacle detected at the {side} side");
        var last = probeHits[^1];
        Print($"Obstacle detected is {last.Collider.Object.Name} at a distance of {last.Distance.ToText()}");
        return last.Distance <= length;
    }

    /// <summary>
    /// Seats the character or lets it go, at once or through the seat's enter and exit actions.
    /// </summary>
    /// <param name="normal">The gravity the character takes on getting off.</param>
    /// <param name="nextPlayerPos">Where it gets off.</param>
    /// <returns>Whether the hub turns its driven state now.</returns>
    public bool startOrStopVehicle(SceneObject passenger, Transform passengerParent, Vec3 normal, Vec3 nextPlayerPos)
    {
        if (passengerGameObjectList.Count == 0)
        {
            vehicleCameraManager.setCameraPosition(false);
            vehicleCameraManager.changeCameraDrivingState(false, false);
            return false;
        }

        var seatRecord = getIKVehiclePassengerInfo(passenger);
        var record = passengerComponentsList[passengerGameObjectList.IndexOf(passenger)];
        var seat = seatRecord.vehicleSeatInfo;
        bool gettingOn = seat.seatIsFree;
        seat.seatIsFree = !seat.seatIsFree;
        ResetPose(seatRecord);
        var motor = record.playerControllerManager;
        (motor.actionToGetOnVehicleActive, motor.actionToGetOffFromVehicleActive) = (false, false);
        Print("passenger is getting on " + gettingOn);
        Print("is driver seat " + seat.isDriverSeat);

        bool driverSeat = seat.isDriverSeat;
        if (driverSeat)
            currentPassengerDriverComponents = record;
        record.passengerOnDriverSeat = driverSeat;
        // Only the driver's seat turns the vehicle's driven state.
        if (driverSeat)
            isBeingDriven = gettingOn;

        bool isPlayer = !motor.usedByAI;
        if (!(isPlayer && driverSeat && gettingOn))
            checkDisableShowControlsMenu();

        bool firstPerson = gettingOn
            ? record.playerCameraManager.isFirstPersonActive()
            : vehicleCameraManager.isFirstPersonActive();
        Stop(record.actionSystemCoroutine);

        if (seat.useActionSystemToEnterExitSeat && !vehicleDestroyed && !firstPerson)
        {
            if (gettingOn)
                HUDManager.setIgnoreSettingPassengerStateActiveState(true);
            bool actionInProcess = seat.enterExitActionInProcess;
            record.actionSystemCoroutine = Run(
                enterExitActionSystemOnPassengerCoroutine(
                    passenger,
                    passengerParent,
                    normal,
                    nextPlayerPos,
                    record,
                    seatRecord,
                    gettingOn,
                    isPlayer,
                    driverSeat
                )
            );
            return driverSeat && !gettingOn && !actionInProcess;
        }

        return setPassengerOnVehicleState(
            passenger,
            passengerParent,
            record,
            seatRecord,
            gettingOn,
            isPlayer,
            driverSeat,
            normal,
            nextPlayerPos,
            false
        );
    }

    static void ResetPose(IKDrivingInformation seat) =>
        (seat.adjustPassengerPositionActive, seat.disableIKOnPassengerSmoothly, seat.currentDriveIkWeightValue) = (
            true,
            false,
            1
        );

    /// <summary>Forgets the occupant of a seat and gives it back the stance it had on getting on.</summary>
    public void removePassengerInfo(IKDrivingInformation seatRecord)
    {
        var passenger = seatRecord.vehicleSeatInfo.currentPassenger;
        int index = passenger == null ? -1 : passengerGameObjectList.IndexOf(passenger);
        if (index < 0)
            return;

        var record = passengerComponentsList[index];
        SetStance(
            record.playerControllerManager,
            record.previousPlayerStatusID,
            record.previousIdleID,
            record.previousStrafeID
        );
        if (HUDManager.interactionDisabledOnVehicle && record.usingDevicesManager is { } devices)
        {
            devices.removeDeviceFromList(vehicle);
            devices.removeCurrentVehicle(vehicle);
            devices.disableIcon();
        }

        passengerGameObjectList.RemoveAt(index);
        passengerComponentsList.RemoveAt(index);
        passengersOnVehicle = passengerGameObjectList.Count > 0;
        seatRecord.vehicleSeatInfo.currentPassenger = null;
    }
}
