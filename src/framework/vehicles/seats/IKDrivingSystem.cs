/*
 * Keeps the seats of a vehicle and answers questions about them: which is free and nearest, who
 * sits where, and whom enemies take for the driver. Characters become known through
 * checkTriggerInfo, which hands their devices system this vehicle to use. setDriverExternally
 * takes the same route from code, using the vehicle on the driver's behalf while getDriverPosition
 * is raised. OnStart queues a check that seats a chosen player this way shortly after the start. A
 * seat's state lives in seatInfo, while passengerComponents holds a character's parts and its
 * earlier stance, to be given back when it gets off.
 */
using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Inventory;
using Tavrin.Maps;
using Tavrin.Melee;
using Tavrin.Movement;
using Tavrin.Weapons;

namespace Tavrin.Vehicles;

/// <summary>
/// The seats of one vehicle: who sits where, where a character may get out, and the hand-over of a character's body,
/// camera, HUD and input to the vehicle and back.
/// </summary>
public partial class IKDrivingSystem : mainRiderSystem
{
    public SceneObject vehicle;
    public SceneObject vehicelCameraGameObject;
    /// <summary>
    /// Takes effect together with customVehicleGameObject: with the flag off or the object unset,
    /// getCustomVehicleTransform falls back to vehicle.
    /// </summary>
    public bool useCustomVehicleGameObject;
    public SceneObject customVehicleGameObject;

    /// <summary>A seat kept for editing; nothing reads it while playing.</summary>
    public IKDrivingInformation IKDrivingInfo = new();
    /// <summary>
    /// The order matters: seats are handed round by index, a tie for the nearest seat goes to the
    /// lower index, and without a driver getcurrentDriver returns the first occupant in the list.
    /// </summary>
    public List<IKDrivingInformation> IKVehiclePassengersList = [];

    /// <summary>Enemies do not see the driver as a target of its own.</summary>
    public bool hidePlayerFromNPCs;
    public bool playerVisibleInVehicle = true;
    public bool hidePlayerWeaponsWhileDriving;
    public bool resetCameraRotationWhenGetOn = true;
    public bool resetCameraRotationWhenGetOff;
    /// <summary>
    /// Read by the check that runs just after the start; it needs playerForVehicle as well, or a
    /// warning is logged and nobody is seated.
    /// </summary>
    public bool startGameInThisVehicle;
    public SceneObject playerForVehicle;

    /// <summary>A player who gets on an undriven vehicle takes the wheel.</summary>
    public bool playerIsAlwaysDriver = true;
    public bool drawFireWeaponIfCarryingPreviously = true;
    public bool drawMeleeWeaponIfCarryingPreviously = true;
    public bool canBeDrivenRemotely;
    public int resetAnimatorDrivingStateID = 666777;

    public bool setPlayerCameraStateOnGetOff;
    public bool setPlayerCameraStateOnFirstPersonOnGetOff;
    public string playerCameraStateOnGetOff = "";
    public bool setVehicleCameraStateOnGetOn;
    public bool setVehicleCameraStateOnFirstPersonOnGetOn;
    public string vehicleCameraStateOnGetOn = "";

    public bool activateActionScreen;
    public string actionScreenName = "";

    public bool useEventOnDriverGetOn;
    public EventList<SceneObject> eventOnDriverGetOn = new();
    public bool useEventOnDriverGetOff;
    public EventList<SceneObject> eventOnDriverGetOff = new();
    public bool useRemoteEventsOnPassengers;
    public List<string> remoteEventNameListGetOn = [];
    public List<string> remoteEventNameListGetOff = [];

    public inputActionManager actionManager;
    public vehicleCameraController vehicleCameraManager;
    public vehicleHUDManager HUDManager;
    public vehicleWeaponSystem currentVehicleWeaponSystem;
    public vehicleGravityControl vehicleGravityManager;

    /// <summary>The trigger by which characters find the vehicle.</summary>
    public Collider mainCollider;

    public bool showDebugPrint;
    public bool showGizmo;
    public float gizmoRadius = 0.1f;
    public Color gizmoLabelColor;
    public bool useHandleForVertex;
    public float handleRadius;
    public Color handleGizmoColor;
    public bool usePositionHandle = true;
    public bool showSettings;

    /// <summary>
    /// Its count is compared with the number of seats to tell whether the vehicle is full, so one
    /// entry must stand for one seated character.
    /// </summary>
    public List<SceneObject> passengerGameObjectList = [];
    public List<passengerComponents> passengerComponentsList = [];

    /// <summary>The last character to take the driver's seat.</summary>
    public passengerComponents currentPassengerDriverComponents;
    public bool isBeingDriven;
    public bool passengersOnVehicle;
    public bool isBeingDrivenRemotely;
    /// <summary>
    /// The value canBeDrivenRemotely had at the start, kept because setCanBeDrivenRemotelyState
    /// overwrites the live one.
    /// </summary>
    public bool originalCanBeDrivenRemotelyValue;
    public bool vehicleDestroyed;

    /// <summary>While set, the next seat chosen is the driver's.</summary>
    public bool getDriverPosition;
    public bool controlsMenuOpened;
    public bool cursorUnlocked;
    /// <summary>
    /// Set once the start check has run, whether or not a player was seated; while it is set, the
    /// check returns at once.
    /// </summary>
    public bool checkIfPlayerStartInVehicle;

    /// <summary>Where the main camera settles inside its new parent.</summary>
    public Quat mainCameraTargetRotation = Quat.Identity;
    public Vec3 mainCameraTargetPosition;
    public List<usingDevicesSystem> usingDevicesManagerDetectedList = [];
    public List<SceneObject> passengersInsideTrigger = [];

    /// <summary>
    /// A seat whose side is not set gets out on the left, since left is the enum's zero value.
    /// </summary>
    public enum getOffSide
    {
        left,
        right,
    }

    /// <summary>One seat: where it is, who is in it, where its occupant gets out, and how.</summary>
    public class seatInfo
    {
        public SceneObject currentPassenger;
        /// <summary>
        /// Kept apart from currentPassenger: the search for a seat goes by this flag, while the
        /// lookups of an occupant go by the reference, so both must change when a seat is taken or
        /// left.
        /// </summary>
        public bool seatIsFree = true;
        public Transform seatTransform;
        public Transform rightGetOffPosition;
        public Transform leftGetOffPosition;

        /// <summary>How far below the exit point the ground is looked for.</summary>
        public float getOffDistance;
        /// <summary>
        /// The side tried first. SeatExit turns to the other one when an obstacle stands in the
        /// way.
        /// </summary>
        public getOffSide getOffPlace;
        public bool isDriverSeat;
        public bool useGrabbingHandID;
        public int rightGrabbingHandID = 1;
        public int leftGrabbingHandID = 1;
        /// <summary>
        /// While set, collisions leave this seat's shake alone and its lean is held at zero, as the
        /// occupant does not see its own body.
        /// </summary>
        public bool currentlyOnFirstPerson;

        public bool useActionSystemToEnterExitSeat;
        public EventList eventOnActionToEnter = new();
        public EventList eventOnActionToExit = new();
        public EventList eventToCancelActionEnterAndExit = new();
        public actionSystem actionSystemToEnterVehicle;
        public actionSystem actionSystemToExitVehicle;
        public actionSystem actionSystemToJumpOffFromVehicle;
        public string remoteEventToCancelActionEnterExitInsideVehicle = "Cancel Action Enter Exit Inside Vehicle";
        public string remoteEventToCancelActionEnterExitOutsideVehicle = "Cancel Action Enter Exit Outside Vehicle";
        public bool cancelActionEnterExitVehicleIfSpeedTooHigh = true;
        public float minSpeedToCancelActionEnterExitVehicle = 40;
        public float minSpeedToJumpOffFromVehicle = 30;
        public float delayToStartJumpOff = 0.5f;
        public bool enterExitActionInProcess;
    }

    /// <summary>What a seat does with its occupant's body: hands and feet on the controls, the look, and the sway.</summary>
    public class IKDrivingInformation
    {
        public string Name = "";
        /// <summary>
        /// Applied on getting on; getting off writes a scale of one.
        /// </summary>
        public bool setNewScaleOnPassenger;
        public Vec3 newScaleOnPassenger;
        public bool showIKPositionsGizmo = true;
        public bool showGizmo = true;
        public bool useIKOnVehicle = true;
        public List<IKDrivingPositions> IKDrivingPos = [];
        public List<IKDrivingKneePositions> IKDrivingKneePos = [];
        public bool useSteerDirection;
        public Transform steerDirecion;
        public bool useHeadLookDirection;
        public Transform headLookDirection;
        public bool useHeadLookPosition;
        public Transform headLookPosition;
        public seatInfo vehicleSeatInfo = new();
        public bool adjustPassengerPositionActive = true;
        public bool disableIKOnPassengerSmoothly;
        public float currentDriveIkWeightValue = 1;
        public bool shakePlayerBodyOnCollision;
        public Transform playerBodyParent;

        // Both sway vectors hold their source's components in reverse order: (z, y, x).
        public Vec3 currentSeatUpRotation;
        /// <summary>
        /// With the default collision multiplier of (1, 1, 1), a knock of (2, 0, 5) is stored here
        /// as (5, 0, 2).
        /// </summary>
        public Vec3 currentSeatShake;
        /// <summary>
        /// Rewritten by applySeatsForces on each call while the vehicle is driven and the seat is
        /// taken; a value set from elsewhere lasts until then.
        /// </summary>
        public Vec3 currentAngularDirection;
        public float stabilitySpeed;
        public float shakeSpeed;
        public float shakeFadeSpeed;
        public Vec3 shakeForceDirectionMinClamp = new(-6, -6, -6);
        public Vec3 shakeForceDirectionMaxClamp = new(6, 6, 6);
        public Vec3 forceDirection = Vec3.One;
        /// <summary>
        /// When set, getting on sends animationActionID to the character's action system, and
        /// getting off sends the reset ID in place of 0.
        /// </summary>
        public bool useAnimationActionIDOnDriveIdle;
        public int animationActionID = 666778;
    }

    public class IKDrivingPositions
    {
        public string Name = "";
        public IKGoal limb;
        public Transform position;
    }

    public class IKDrivingKneePositions
    {
        public string Name = "";
        public IKHint knee;
        public Transform position;
    }

    /// <summary>The parts of a character on board, found when it got on, and what it was doing before.</summary>
    public class passengerComponents
    {
        public SceneObject currentPassenger;
        public playerController playerControllerManager;
        public usingDevicesSystem usingDevicesManager;
        public playerCamera playerCameraManager;
        public SceneObject playerCameraGameObject;
        public gravitySystem playerGravityManager;
        public playerWeaponsManager playerWeaponManager;
        public meleeWeaponsGrabbedManager mainMeleeWeaponsGrabbedManager;
        public Camera mainCamera;
        public Transform mainCameraTransform;
        public Body mainRigidbody;
        public IKSystem IKManager;
        public footStepManager mainFootStepManager;
        public health healthManager;
        public playerStatesManager statesManager;
        public menuPause pauseManager;
        public playerHUDManager mainPlayerHUDManager;
        public mapSystem mapManager;
        public ragdollActivator mainRagdollActivator;
        public inventoryManager mainInventoryManager;
        public playerComponentsManager mainPlayerComponentsManager;
        public remoteEventSystem mainRemoteEventSystem;
        public playerActionSystem mainPlayerActionSystem;

        public bool passengerPhysicallyOnVehicle;
        /// <summary>
        /// Taken at Capture, before weapons are hidden or put away; a character without a weapons
        /// manager counts as carrying none.
        /// </summary>
        public bool carryingFireWeaponsPrevioulsy;
        public bool carryingMeleeWeaponsPreviously;
        public Transform originalCameraParentTransform;
        public bool passengerOnDriverSeat;
        /// <summary>
        /// This and the next two IDs hold the stance from before Capture zeroed it, and are what
        /// SetStance needs to restore it.
        /// </summary>
        public int previousPlayerStatusID;
        public int previousIdleID;
        public int previousStrafeID;
        public Routine actionSystemCoroutine;
        public Routine moveCameraCoroutine;

        /// <summary>
        /// Must be declared: the copy constructor below removes the implicit one, and Capture
        /// builds its record with an object initializer.
        /// </summary>
        public passengerComponents() { }

        /// <summary>Reads a character's parts and what it carries, and sets its stance IDs to 0, keeping them here.</summary>
        public static passengerComponents Capture(SceneObject passenger)
        {
            // The character must have a playerComponentsManager with a controller, as both are
            // used without a null check. The camera may be missing, which leaves the camera fields
            // null.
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
            // Has to follow the initializer, which reads the same IDs. A motor with IDs 3, 1 and 2
            // leaves 3, 1 and 2 in the record and 0, 0 and 0 on the motor; the other way round,
            // the record would hold zeros and the stance would be lost. A second Capture before
            // the stance is restored would read zeros too.
            SetStance(motor, 0, 0, 0);
            return record;
        }

        /// <summary>A copy that outlives the live lists, which each passenger leaves as it gets off.</summary>
        public passengerComponents(passengerComponents other) => other.CopyTo(this);

        /// <summary>
        /// Walks the public fields by reflection, so a new public field is copied without a change
        /// here, while a private field or a property would be left out. The copy is shallow: both
        /// records point to the same character parts, and only the record's own values, such as the
        /// stance IDs, become independent.
        /// </summary>
        void CopyTo(passengerComponents copy)
        {
            foreach (var field in typeof(passengerComponents).GetFields())
                field.SetValue(copy, field.GetValue(this));
        }
    }

    protected override void OnStart()
    {
        if (actionManager != null)
            actionManager.setInputManager();
        originalCanBeDrivenRemotelyValue = canBeDrivenRemotely;
        // The delay leaves room for setPlayerToStartGameOnThisVehicle: a player named within the
        // first 0.01 seconds is still seated by this check.
        After(Wait.Seconds(0.01f), CheckPlayerStartsInVehicle);
    }

    void CheckPlayerStartsInVehicle()
    {
        // Using a vehicle toggles between getting on and off, so a second run could put the seated
        // driver out again.
        if (checkIfPlayerStartInVehicle)
            return;

        if (startGameInThisVehicle)
        {
            if (playerForVehicle != null)
                setDriverExternally(playerForVehicle);
            else
                Log.Warning(
                    "Warning: assign the player to drive this car in the field Player For Vehicle in IK Driving System inspector"
                );
        }
        // Also reached when no player was assigned: the check counts as done after the warning and
        // is not tried again by itself.
        checkIfPlayerStartInVehicle = true;
    }

    public void setPlayerToStartGameOnThisVehicle(SceneObject player)
    {
        playerForVehicle = player;
        startGameInThisVehicle = true;
        // Clears the mark of a finished check, which would otherwise make
        // CheckPlayerStartsInVehicle return before it looks at the player set here.
        checkIfPlayerStartInVehicle = false;
    }

    /// <summary>Seats a character at the wheel, as if it had used the vehicle.</summary>
    public void setDriverExternally(SceneObject driver)
    {
        // A null driver, or one without a usingDevicesSystem, is passed over in silence.
        if (driver == null || !driver.TryGet(out usingDevicesSystem devices))
            return;

        // Emptying the list first leaves the vehicle as the sole device, so that the refreshed
        // closest device can't be something else standing near the driver.
        devices.clearDeviceList();
        devices.addDeviceToList(vehicle);
        devices.updateClosestDeviceList();
        devices.setCurrentVehicle(vehicle);
        // Raised just around the use, since the seat is chosen during that call. Left on, it would
        // send the next character to board to the wheel as well.
        getDriverPosition = true;
        devices.useCurrentDevice(vehicle);
        getDriverPosition = false;
    }

    /// <summary>The driver uses the vehicle once more, which gets it off.</summary>
    public void getOffFromVehicle()
    {
        // The record of the last driver stays after it has got off, so isBeingDriven must be
        // tested too; without it, this use could seat the former driver again instead of letting
        // one off.
        if (isBeingDriven && currentPassengerDriverComponents?.usingDevicesManager is { } devices)
            devices.useDevice();
    }

    /// <summary>
    /// Full means exactly as many passengers as seats; a vehicle with no seats therefore counts as
    /// full.
    /// </summary>
    public bool isVehicleFull() => passengerGameObjectList.Count == IKVehiclePassengersList.Count;

    public List<SceneObject> getPassengerGameObjectList() => passengerGameObjectList;

    public Collider getMainCollider() => mainCollider;

    public vehicleHUDManager getHUDManager() => HUDManager;

    /// <summary>The seat of a character on board, or null.</summary>
    public IKDrivingInformation getIKVehiclePassengerInfo(SceneObject passenger)
    {
        // The loop runs to the end, so if a character were entered in two seats the later one
        // would be returned. A null passenger matches seats without an occupant, so pass a real
        // character.
        IKDrivingInformation found = null;
        foreach (var seat in IKVehiclePassengersList)
            if (seat.vehicleSeatInfo.currentPassenger == passenger)
                found = seat;
        return found;
    }

    /// <summary>
    /// Gives the first seat marked as the driver's, or -1 when there is none; test for that before
    /// using it as an index.
    /// </summary>
    public int getDriverSeatPassengerIndex() =>
        IKVehiclePassengersList.FindIndex(static seat => seat.vehicleSeatInfo.isDriverSeat);

    /// <summary>The free seat nearest the character; the driver's only for one that may drive.</summary>
    public int getClosestSeatToPassengerIndex(SceneObject passenger)
    {
        // A character without a playerController may not drive, but can still be given a passenger
        // seat.
        bool mayDrive = passenger.TryGet(out playerController motor) && motor.canDrive;
        // Stays -1 when no seat is free or when the driver's is the last one left and the
        // character may not drive.
        int closest = -1;
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < IKVehiclePassengersList.Count; i++)
        {
            var seat = IKVehiclePassengersList[i].vehicleSeatInfo;
            if (!seat.seatIsFree || (seat.isDriverSeat && !mayDrive))
                continue;

            float distance = Vec3.Distance(passenger.Transform.Position, seat.seatTransform.Position);
            // The strict comparison keeps the earlier seat on a tie. For a character that may not
            // drive, with a free driver's seat 1.0 away and two free seats at 1.8 each, index 0 is
            // skipped, index 1 beats infinity, and index 2 does not beat 1.8, so the result is 1.
            if (distance < nearest)
                (nearest, closest) = (distance, i);
        }
        return closest;
    }

    /// <summary>
    /// Takes the seat's own side as it is, without the obstacle and ground tests of SeatExit.Find,
    /// so it gives a point even when the way there is blocked.
    /// </summary>
    public Vec3 getGetOffPosition(IKDrivingInformation seat) =>
        SeatExit.ExitOf(seat.vehicleSeatInfo, seat.vehicleSeatInfo.getOffPlace).Position;

    /// <summary>Who enemies take for the vehicle's driver: the driver, else any passenger, else nobody.</summary>
    public SceneObject getcurrentDriver()
    {
        // Hides the whole crew, not just the driver: the passengers are not offered in its place.
        if (hidePlayerFromNPCs)
            return null;

        // Two passes make the driver win wherever its seat stands in the list. With a passenger in
        // seat 0 and the driver in seat 1, a single pass for the first occupant would return the
        // passenger.
        foreach (var seat in IKVehiclePassengersList)
            if (seat.vehicleSeatInfo is { isDriverSeat: true, currentPassenger: { } driver })
                return driver;
        foreach (var seat in IKVehiclePassengersList)
            if (seat.vehicleSeatInfo.currentPassenger is { } passenger)
                return passenger;
        return null;
    }

    public SceneObject getCurrentDriver() => getcurrentDriver();

    /// <summary>
    /// Tests the permission, not whether remote driving is going on. It is false for a player while
    /// canBeDrivenRemotely is set, and true for AI characters in either case.
    /// </summary>
    public bool checkIfNotDrivenRemotely(bool isPlayer) => !(isPlayer && canBeDrivenRemotely);

    public void setCanBeDrivenRemotelyState(bool state) => canBeDrivenRemotely = state;

    public bool getCanBeDrivenRemotelyValue() => canBeDrivenRemotely;

    /// <summary>
    /// Null when the vehicle has no camera manager, so callers must be ready for that.
    /// </summary>
    public override SceneObject getVehicleCameraGameObject() => vehicleCameraManager?.Object;

    public override vehicleGravityControl getVehicleGravityControl() => vehicleGravityManager;

    public override SceneObject getVehicleGameObject() => vehicle;

    /// <summary>
    /// Reports the collider as entering, as if it had touched the trigger, so a character can be
    /// announced without physical contact. HUDManager must be assigned.
    /// </summary>
    public override void setTriggerToDetect(Collider collider) => HUDManager.OnPassengerTrigger(collider, true);

    public override void setPlayerVisibleInVehicleState(bool state) => playerVisibleInVehicle = state;

    public override void setResetCameraRotationWhenGetOnState(bool state) => resetCameraRotationWhenGetOn = state;

    public override void setEjectPlayerWhenDestroyedState(bool state) => ejectPlayerWhenDestroyed = state;

    public override Transform getCustomVehicleTransform() =>
        useCustomVehicleGameObject && customVehicleGameObject != null
            ? customVehicleGameObject.Transform
            : vehicle.Transform;

    /// <summary>A character's motor entered or left the vehicle's trigger.</summary>
    public void checkTriggerInfo(Collider collider, bool isEnter)
    {
        var character = collider.Object;
        // Other colliders, such as scenery or loose objects, end here: a character needs both a
        // motor and a devices system to board.
        if (!character.TryGet(out playerController motor) || !character.TryGet(out usingDevicesSystem devices))
            return;

        if (isEnter)
        {
            // Asked on entering alone. A character that loses this permission while inside the
            // trigger must still be taken off the lists when it leaves.
            if (!motor.canGetOnVehicles)
                return;

            devices.setCurrentVehicle(vehicle);
            // Entering twice must not add a second entry, because leaving removes one and the
            // other would stay behind.
            if (!usingDevicesManagerDetectedList.Contains(devices))
                usingDevicesManagerDetectedList.Add(devices);
            if (!passengersInsideTrigger.Contains(character))
                passengersInsideTrigger.Add(character);
            return;
        }

        // Harmless for a character that was turned away on entering: removing an item that a list
        // does not hold changes nothing.
        devices.removeCurrentVehicle(vehicle);
        usingDevicesManagerDetectedList.Remove(devices);
        passengersInsideTrigger.Remove(character);
    }

    /// <summary>
    /// The switch is tested here, after the caller has built its text, so costly text is still put
    /// together with printing off.
    /// </summary>
    void Print(string line)
    {
        if (showDebugPrint)
            Log.Info(line);
    }
}
