/*
 * Puts one rider on an object, or lets it off, and works out where it lands. setDriverExternally,
 * stopDriveVehicleExternally and getOffFromVehicle do this by having the rider's
 * usingDevicesSystem use vehicleGameObject, and activateDevice is the entry for such a use;
 * setRiderState goes straight to the toggle instead. currentRiderGameObject holds the character
 * put forward as rider, while currentPassengerComponents holds the parts captured at the last
 * toggle. isBeingDriven tells getting on from getting off, so it has to still hold the old state
 * when getPassengerGetOffPosition is called.
 */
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

    /// <summary>
    /// The last state accepted by setRiderState, which ignores a call that repeats it.
    /// activateDevice does not touch it, so isBeingDriven is the field to read for whether someone
    /// is seated.
    /// </summary>
    public bool riderActive;
    public SceneObject currentRiderGameObject;
    public bool isBeingDriven;
    public bool passengerIsGettingOn;
    public IKDrivingSystem.passengerComponents currentPassengerComponents;
    /// <summary>
    /// Set once the start check has run, whether or not a player was seated, so that a further
    /// check returns at once.
    /// </summary>
    public bool checkIfPlayerStartInVehicle;
    public bool playerAssignedProperly;

    /// <summary>Where the next getting off puts the rider, once; zero for none.</summary>
    public Vec3 customPassengerPosition;

    /// <summary>
    /// Handed to SeatExit.Find as its hit list and kept between calls, so a search needs no new
    /// list.
    /// </summary>
    readonly List<RayHit> probeHits = [];

    protected override void OnStart()
    {
        if (useEventOnStartGame)
        {
            // With no delay the event is raised inside OnStart, before the start check below is
            // even scheduled; with one, say 2 seconds, it comes well after that check.
            if (delayToActivateEventsOnStart > 0)
                After(Wait.Seconds(delayToActivateEventsOnStart), eventOnStartGame.Raise);
            else
                eventOnStartGame.Raise();
        }
        // Waiting 0.01 seconds leaves a moment in which other code can still name the player
        // through setPlayerToStartGameOnThisVehicle.
        After(Wait.Seconds(0.01f), CheckPlayerStartsRiding);
    }

    void CheckPlayerStartsRiding()
    {
        if (checkIfPlayerStartInVehicle)
            return;

        if (startGameInThisVehicle)
        {
            // A player set in playerForVehicle is used as it stands unless
            // setCurrentPlayerManually is on; then currentRiderGameObject replaces it. The scene
            // is searched just when there is no current rider and no earlier search has succeeded.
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

    /// <summary>
    /// With searching turned off both fields keep their values. Otherwise the result overwrites
    /// currentRiderGameObject even when it is null, and playerAssignedProperly follows it.
    /// </summary>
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

        // Reached with a rider in place and a real change of state. The start-or-stop methods take
        // no argument, so the state is stored here and not passed on.
        riderActive = state;
        if (objectUseOverrideSystem)
            startOrStopObjectToOverride();
        else
            startOrStopVehicle();
    }

    /// <summary>
    /// Stores the driver even if it has no usingDevicesSystem, in which case nothing more happens.
    /// The device list is emptied first so that the vehicle is its one entry when useCurrentDevice
    /// is called. stopDriveVehicleExternally makes the same four calls to end a ride, so the
    /// direction is not decided here.
    /// </summary>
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

    /// <summary>
    /// Null until a rider has been captured, which lets the callers test for a rider and fetch its
    /// device system in one pattern.
    /// </summary>
    usingDevicesSystem RiderDevices => currentPassengerComponents?.usingDevicesManager;

    /// <summary>
    /// Does nothing without a seated rider. It uses the vehicle as device without rebuilding the
    /// device list, unlike stopDriveVehicleExternally.
    /// </summary>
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
        // Must be set before getOffFromVehicle, since the position is meant for the getting off
        // which that call starts. The offset follows the parent's own up direction: on a seat
        // tipped on its side it points sideways in the world.
        customPassengerPosition = passengerParent.Position + passengerParent.Up * 3;
        getOffFromVehicle();
    }

    public void killCharacterOnVehicle()
    {
        if (!isBeingDriven)
            return;
        // Read before the ejection, because getting off captures a new record into
        // currentPassengerComponents. The kill comes last, so the rider is asked to leave the seat
        // while still alive.
        var rider = currentPassengerComponents.healthManager;
        ejectCharacterFromVehicle();
        rider?.killCharacter();
    }

    /// <summary>
    /// Clears the flag so that the next start check is not skipped, but runs no check and seats
    /// nobody itself.
    /// </summary>
    public void setPlayerToStartGameOnThisVehicle(SceneObject player)
    {
        playerForVehicle = player;
        startGameInThisVehicle = true;
        checkIfPlayerStartInVehicle = false;
    }

    public bool isBeingDrivenActive() => isBeingDriven;

    public SceneObject getCurrentDriver() => currentPassengerComponents?.currentPassenger;

    /// <summary>
    /// Stores the rider and returns nothing, despite its name; setCurrentUser does the same.
    /// Neither starts a ride.
    /// </summary>
    public void getRiderGameObject(SceneObject rider) => currentRiderGameObject = rider;

    public override SceneObject getVehicleGameObject() => vehicleGameObject;

    public override void setPlayerVisibleInVehicleState(bool state) => playerVisibleInVehicle = state;

    public override Transform getCustomVehicleTransform()
    {
        // The fallback is written to the field, so a later change of vehicleGameObject no longer
        // alters the answer. One of the two objects has to be set.
        customVehicleGameObject ??= vehicleGameObject;
        return customVehicleGameObject.Transform;
    }

    public Vec3 getGetOffPosition(IKDrivingSystem.IKDrivingInformation record) =>
        SeatExit.ExitOf(record.vehicleSeatInfo, record.vehicleSeatInfo.getOffPlace).Position;

    /// <summary>The rider's parts, found at each toggle.</summary>
    /// <returns>Whether the rider is getting on.</returns>
    bool setPassengerInfo(SceneObject rider)
    {
        // Two sources are read here: the seat's own free flag decides whether the saved stance IDs
        // are kept, and isBeingDriven decides the return value.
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
        // A capture made while seated would read the riding stance. If the rider got on with idle
        // ID 3 and now shows 9, the new record gets 3 back. A different rider keeps its own
        // captured IDs.
        if (gettingOff && saved != null && saved.currentPassenger == rider)
            (record.previousPlayerStatusID, record.previousIdleID, record.previousStrafeID) = (
                saved.previousPlayerStatusID,
                saved.previousIdleID,
                saved.previousStrafeID
            );
        // These calls run in both directions, so the rider needs a playerControllerManager for
        // getting off as well as on.
        var motor = record.playerControllerManager;
        motor.setOriginalAirIDValue();
        motor.updateAirIDOnAnimator();
        motor.setOnGroundAnimatorIDValue(true);
        currentPassengerComponents = record;
    }

    /// <summary>
    /// More than a query: it updates the seat's passenger and captures the rider's parts again.
    /// Zero means the rider is getting on and needs no exit; IKDrivingSystem.Refused means that no
    /// exit was found, so callers must tell the two apart.
    /// </summary>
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
