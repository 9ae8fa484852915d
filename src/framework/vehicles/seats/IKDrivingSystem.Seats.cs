using Tavrin.Characters;

namespace Tavrin.Vehicles;

// Which seat a character takes, where it may get out, and the toggle that seats it or lets it go.
public partial class IKDrivingSystem
{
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
    public void setPassengerComponents(SceneObject passenger) =>
        passengerComponentsList.Add(passengerComponents.Capture(passenger));

    internal static void SetStance(playerController motor, int status, int idle, int strafe)
    {
        (motor.playerStatusID, motor.currentIdleID, motor.currentStrafeID) = (status, idle, strafe);
        motor.updatePlayerStatusIDOnAnimator();
        motor.updateIdleIDOnAnimator();
        motor.updateStrafeIDOnAnimator();
    }

    Vec3 ExitPoint(IKDrivingInformation seatRecord) =>
        SeatExit.Find(seatRecord.vehicleSeatInfo, vehicle.Transform.Up, HUDManager.layer, probeHits, Print) ?? Refused;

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
