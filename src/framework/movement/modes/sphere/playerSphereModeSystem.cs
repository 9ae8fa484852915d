using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Vehicles;

namespace Tavrin.Movement;

/// <summary>
/// Turns the character into a vehicle on the spot, a rolling ball unless another kind is chosen: the first time it is
/// made from its template, and after that the same one is brought back. The character drives it from inside, or
/// controls it from afar, and leaving the mode gets it out and puts the vehicle away.
/// </summary>
public class playerSphereModeSystem : Component
{
    public bool sphereModeEnabled;
    public string defaultVehicleStateName = "Sphere";

    public class vehicleInfo
    {
        public string Name = "";
        public SceneObject vehiclePrefab;
        public SceneObject currentVehicleObject;
        public bool playerVisibleInVehicle;

        /// <summary>Make the vehicle beside the character, rather than far off out of sight.</summary>
        public bool adjustVehicleParentToPlayerPosition;
        public bool ejectPlayerWhenDestroyed = true;

        /// <summary>Steer it from afar in place of getting in.</summary>
        public bool controlWithOverrideSystem;
        public bool setVehicleRotationWheGetOn = true;
        public bool resetCameraRotationWhenGetOn;
        public bool destroyVehicleOnStopUse;
        public bool isCurrentVehicle;
        public bool useEventOnVehicleInfoState;
        public EventList eventOnVehicleInfoState = new();
    }

    public List<vehicleInfo> vehicleInfoList = [];

    public playerController playerManager;
    public gravitySystem gravityManager;
    public usingDevicesSystem usingDevicesManager;
    public Collider playerCollider;
    public overrideElementControlSystem mainOverrideElementControlSystem;

    public vehicleInfo currentVehicleInfo;
    public bool initialized;
    public mainRiderSystem currentRiderSystem;
    public Transform currentRiderSystemTransform;
    public bool isExternalVehicleController;
    public SceneObject currentObjectToControl;
    public Transform currentObjectToControlTransform;
    public Collider mainVehicleCollider;
    public SceneObject vehicleCamera;
    public vehicleGravityControl vehicleGravityManager;

    /// <summary>Whether the character is in the mode, as the motor holds it.</summary>
    public bool usingSphereMode => playerManager.sphereModeActive;

    /// <summary>Out of sight, where a new vehicle waits for its first use.</summary>
    static readonly Vec3 FarAway = new(1000, 1000, 1000);

    const float ShortWait = 0.00001f;

    public void setSphereModeActiveState(bool state)
    {
        // A character at a device or with a menu open has his hands and keys there: the ball would take him from it
        // half way, leaving its menu open over a character who no longer uses it.
        if (state && (playerManager.usingDevice || playerManager.playerMenuActive))
            return;
        if (sphereModeEnabled && playerManager.canUseSphereMode)
            Run(state ? SwitchOn() : SwitchOff());
    }

    /// <summary>
    /// Thrown out of the ball, as the eject key does, the character leaves the mode as its own key would have taken him
    /// out: the ball would stay about him, drawn round his head, with the mode still on.
    /// </summary>
    protected override void OnFrame()
    {
        if (usingSphereMode && currentVehicleInfo is { controlWithOverrideSystem: false } && !playerManager.usingDevice)
            setSphereModeActiveState(false);
    }

    /// <summary>Reads the motor's own flag: the mode's field was never set, so a toggle could not switch it off.</summary>
    public void toggleSphereModeActiveState() => setSphereModeActiveState(!playerManager.sphereModeActive);

    public void setCurrentVehicleInfo(string name)
    {
        foreach (var info in vehicleInfoList)
        {
            if (info.Name == name)
            {
                if (!info.isCurrentVehicle && info.useEventOnVehicleInfoState)
                    info.eventOnVehicleInfoState.Raise();
                info.isCurrentVehicle = true;
                currentVehicleInfo = info;
            }
            else if (info.isCurrentVehicle)
            {
                setSphereModeActiveState(false);
                info.isCurrentVehicle = false;
            }
        }
    }

    public void checkCurrentVehicleInfo()
    {
        if (currentVehicleInfo != null && initialized)
            return;

        initialized = true;
        setCurrentVehicleInfo(defaultVehicleStateName);
    }

    public void getCurrentVehicleComponents()
    {
        var vehicle = currentVehicleInfo.currentVehicleObject;
        if (currentVehicleInfo.controlWithOverrideSystem)
        {
            currentObjectToControl = vehicle;
            currentObjectToControlTransform = vehicle.Transform;
        }
        else
        {
            currentRiderSystem = vehicle.GetInChildren<mainRiderSystem>(includeInactive: true);
            if (
                currentRiderSystem == null
                && vehicle.GetInChildren<TVRRiderSocketSystem>(includeInactive: true) is { } socket
            )
                currentRiderSystem = socket.getMainRiderSystem();
            if (currentRiderSystem == null)
                return;

            isExternalVehicleController = currentRiderSystem.isExternalVehicleController;
            vehicleGravityManager =
                currentRiderSystem.getVehicleGravityControl()
                ?? vehicle.GetInChildren<vehicleGravityControl>(includeInactive: true);
            if (isExternalVehicleController)
            {
                currentRiderSystemTransform = currentRiderSystem.Transform;
                if (currentRiderSystem.Object.TryGet(out electronicDevice device))
                    device.setCurrentUser(Object);
            }
            currentRiderSystem.setPlayerVisibleInVehicleState(currentVehicleInfo.playerVisibleInVehicle);
            currentRiderSystem.setEjectPlayerWhenDestroyedState(currentVehicleInfo.ejectPlayerWhenDestroyed);
            currentRiderSystem.setResetCameraRotationWhenGetOnState(currentVehicleInfo.resetCameraRotationWhenGetOn);
            currentObjectToControl = currentRiderSystem.getVehicleGameObject();
            currentObjectToControlTransform = currentObjectToControl != null ? currentObjectToControl.Transform : null;
            vehicleCamera = currentRiderSystem.getVehicleCameraGameObject();
        }

        mainVehicleCollider = currentObjectToControl != null ? currentObjectToControl.Get<Collider>() : null;
        if (vehicle.TryGet(out tutorialActivatorSystem tutorial))
            tutorial.setTutorialEnabledState(false);
    }

    IEnumerator<Wait> SwitchOn()
    {
        checkCurrentVehicleInfo();
        var info = currentVehicleInfo;
        if (info == null)
            yield break;

        if (info.controlWithOverrideSystem && info.currentVehicleObject != null)
            if (!mainOverrideElementControlSystem.checkIfTemporalObjectOnList(info.currentVehicleObject))
                info.currentVehicleObject = null;

        if (info.currentVehicleObject == null)
        {
            var place = info.adjustVehicleParentToPlayerPosition ? Transform.Position + Transform.Up : FarAway;
            info.currentVehicleObject = info.vehiclePrefab.Copy(place, Quat.Identity);
            info.currentVehicleObject.Active = true;
            yield return Wait.Seconds(ShortWait);

            getCurrentVehicleComponents();
            if (vehicleGravityManager != null)
                vehicleGravityManager.pauseDownForce(true);
            Hide();
            yield return Wait.Seconds(ShortWait);
            if (vehicleGravityManager != null)
                vehicleGravityManager.pauseDownForce(false);
            yield return Wait.Frame;
        }

        if (currentObjectToControl != null && !currentObjectToControl.Active)
        {
            PlaceAtCharacter(info);
            yield return Wait.Frame;
        }

        GetIn(info);
        if (currentVehicleInfo == null)
            yield break;

        // An open menu or a limp body keeps the character out: the vehicle is put away again and the mode stays off,
        // or the next switch would get him in on the way out, and hide him with it.
        if (!info.controlWithOverrideSystem && !playerManager.usingDevice)
        {
            GetOut(info);
            yield break;
        }

        playerManager.enableOrDisableSphereMode(true);
        playerManager.setPlayerOnGroundState(false);
        playerManager.setCheckOnGroungPausedState(true);
        playerManager.overrideOnGroundAnimatorValue(float.PositiveInfinity);
        playerManager.setOnGroundAnimatorIDValue(false);
    }

    IEnumerator<Wait> SwitchOff()
    {
        checkCurrentVehicleInfo();
        var info = currentVehicleInfo;
        if (info == null)
            yield break;

        bool shown = currentObjectToControl != null && currentObjectToControl.Active;
        if (shown && vehicleCamera != null && info.setVehicleRotationWheGetOn)
            currentObjectToControlTransform.Rotation = vehicleCamera.Transform.Rotation;

        // The kind stays the one chosen: unmarked here, the next way out of the same ball left the mode on, and the
        // key after it, reading the mode as on, took him out again rather than in.
        if (!GetOut(info))
            yield break;
        playerManager.enableOrDisableSphereMode(false);
        playerManager.setCheckOnGroungPausedState(false);
        playerManager.overrideOnGroundAnimatorValueActive = false;
        playerManager.pauseResetAnimatorStateFOrGroundAnimator = true;
        if (playerManager.checkIfPlayerOnGroundWithRaycast())
        {
            playerManager.setPlayerOnGroundState(true);
            playerManager.setOnGroundAnimatorIDValue(true);
        }

        if (!info.destroyVehicleOnStopUse || info.currentVehicleObject == null)
            yield break;

        yield return Wait.Seconds(ShortWait);
        if (info.currentVehicleObject.GetInChildren<vehicleHUDManager>(includeInactive: true) is { } hub)
            hub.destroyVehicleAtOnce();
        else
            info.currentVehicleObject.Destroy();
        info.currentVehicleObject = null;
        currentObjectToControl = null;
    }

    void Hide()
    {
        if (currentObjectToControl == null)
            return;

        currentObjectToControl.Active = false;
        if (mainVehicleCollider != null)
            mainVehicleCollider.Enabled = false;
    }

    void PlaceAtCharacter(vehicleInfo info)
    {
        if (vehicleGravityManager != null)
        {
            // Taken as the character falls up with his gravity turned over, the ball falls on as he did, the keys
            // still his: searched for, the fall took them from him until it landed, seconds up under the open sky.
            vehicleGravityManager.setCustomNormal(gravityManager.getCurrentNormal());
            vehicleGravityManager.searchNewSurfaceOnHighFallSpeedPaused =
                gravityManager.searchNewSurfaceOnHighFallSpeedPaused;
        }

        var place = Transform.Position + Transform.Up;
        currentObjectToControlTransform.Position = place;
        if (vehicleCamera != null)
            vehicleCamera.Transform.Position = place;
        if (info.setVehicleRotationWheGetOn)
            currentObjectToControlTransform.Rotation = Transform.Rotation;

        if (isExternalVehicleController && currentRiderSystemTransform != currentObjectToControlTransform)
        {
            Log.Info(currentRiderSystemTransform.Object.Name + " " + currentObjectToControl.Name, this);
            currentRiderSystemTransform.SetParent(currentObjectToControlTransform);
            currentRiderSystemTransform.LocalPosition = Vec3.Zero;
            currentRiderSystemTransform.LocalRotation = Quat.Identity;
        }

        currentObjectToControl.Active = true;
        if (mainVehicleCollider != null)
            mainVehicleCollider.Enabled = true;
        if (currentRiderSystem != null)
            currentRiderSystem.setTriggerToDetect(playerCollider);
    }

    void GetIn(vehicleInfo info)
    {
        if (info.controlWithOverrideSystem)
        {
            mainOverrideElementControlSystem.overrideElementControl(currentObjectToControl);
            mainOverrideElementControlSystem.addNewTemporalObject(currentObjectToControl);
            return;
        }

        usingDevicesManager.clearDeviceList();
        usingDevicesManager.addDeviceToList(currentObjectToControl);
        usingDevicesManager.setCurrentVehicle(currentObjectToControl);
        usingDevicesManager.useCurrentDevice(currentObjectToControl);
        usingDevicesManager.setUseDeviceButtonEnabledState(false);
    }

    /// <summary>
    /// Takes the character out and puts the ball away; false where the ball keeps him, with no room beside it to get
    /// out, and then both are left as they are.
    /// </summary>
    bool GetOut(vehicleInfo info)
    {
        if (info.controlWithOverrideSystem)
        {
            mainOverrideElementControlSystem.stopCurrentOverrideControl();
            if (mainOverrideElementControlSystem.checkIfTemporalObjectOnList(currentObjectToControl))
                currentObjectToControl.Active = false;
            return true;
        }
        if (info.currentVehicleObject == null)
            return true;

        // Using it again gets off; a character who is no longer in it would get on.
        if (playerManager.usingDevice)
            usingDevicesManager.useCurrentDevice(currentObjectToControl);
        // A ball that does not let him off keeps him in its seat: put away, it would take him along, out of the world,
        // his view gone black. He stays in it, and its key takes him out once there is room.
        if (playerManager.usingDevice)
            return false;
        usingDevicesManager.removeDeviceFromList(currentObjectToControl);
        usingDevicesManager.removeCurrentVehicle(currentObjectToControl);
        if (isExternalVehicleController && currentRiderSystemTransform != null)
            currentRiderSystemTransform.SetParent(null);
        currentObjectToControl.Active = false;
        usingDevicesManager.setUseDeviceButtonEnabledState(true);
        return true;
    }
}
