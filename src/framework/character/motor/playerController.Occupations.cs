/*
 * Keeps track of what occupies the character, mostly as flags that other systems set and query.
 * Three changes reach further: devices and game pauses also call setLastTimeMoved, driving stops
 * the locomotion clips and informs the camera, and a carrier is attached through the camera
 * manager. The permissions to board and to drive can be changed and later put back to the values
 * held in initial.
 */
namespace Tavrin.Characters;

// What the character is busy with: devices, menus, vehicles and things that carry it.
public partial class playerController
{
    public bool canGetOnVehicles;
    public bool canDrive;

    public bool usingDevice;
    public bool usingSubMenu;
    public bool playerMenuActive;
    public bool gamePaused;

    public bool driving;
    public bool drivingRemotely;
    public bool overridingElement;
    public SceneObject currentVehicle;
    public string currentVehicleName = "";
    public SceneObject currentTemporaVehicle;
    public bool actionToGetOnVehicleActive;
    public bool actionToGetOffFromVehicleActive;

    public bool playerSetAsChildOfParent;
    public Transform currentTemporalPlayerParent;
    public bool movingOnPlatformActive;

    /// <summary>
    /// Covers devices and menus only; driving, a paused game and being carried are queried
    /// separately.
    /// </summary>
    public bool playerIsBusy() => usingDevice || usingSubMenu || playerMenuActive;

    public void setUsingDeviceState(bool state)
    {
        usingDevice = state;
        // Called when the use of a device starts and when it ends, so the time spent on it does
        // not count from the last movement before it.
        setLastTimeMoved();
    }

    public bool isUsingDevice() => usingDevice;

    public void setUsingSubMenuState(bool state) => usingSubMenu = state;

    public bool isUsingSubMenu() => usingSubMenu;

    public void setPlayerMenuActiveState(bool state) => playerMenuActive = state;

    public bool isPlayerMenuActive() => playerMenuActive;

    public void setGamePausedState(bool state)
    {
        gamePaused = state;
        setLastTimeMoved();
    }

    public bool isGamePaused() => gamePaused;

    /// <summary>
    /// On leaving, the vehicle and name passed in are ignored and both records are emptied, so
    /// callers may pass anything along with false.
    /// </summary>
    public void setDrivingState(bool state, SceneObject vehicle, string vehicleName)
    {
        driving = state;
        (currentVehicle, currentVehicleName) = state ? (vehicle, vehicleName) : (null, "");
        // Runs on getting in and on getting out, before the camera is told.
        StopLocomotionClips();
        playerCameraManager.setDrivingState(state);
    }

    public bool isPlayerDriving() => driving;

    public SceneObject getCurrentVehicle() => currentVehicle;

    public string getCurrentVehicleName() => currentVehicleName;

    /// <summary>
    /// Independent of driving: it records no vehicle and does not inform the camera.
    /// </summary>
    public void setDrivingRemotelyState(bool state) => drivingRemotely = state;

    public bool isDrivingRemotely() => drivingRemotely;

    public void setOverridingElementState(bool state) => overridingElement = state;

    public bool isOverridingElement() => overridingElement;

    /// <summary>
    /// Held apart from currentVehicle; setDrivingState neither reads nor clears it.
    /// </summary>
    public void setTemporalVehicle(SceneObject vehicle) => currentTemporaVehicle = vehicle;

    public SceneObject getTemporalVehicle() => currentTemporaVehicle;

    public void setCanCharacterGetOnVehiclesState(bool state) => canGetOnVehicles = state;

    public void setOriginalCanCharacterGetOnVehiclesState() => canGetOnVehicles = initial.CanGetOnVehicles;

    public bool canCharacterGetOnVehicles() => canGetOnVehicles;

    public void setCanDriveState(bool state) => canDrive = state;

    public void setOriginalCanDriveState() => canDrive = initial.CanDrive;

    public bool canCharacterDrive() => canDrive;

    public void setActionToGetOnVehicleActiveState(bool state) => actionToGetOnVehicleActive = state;

    public bool isActionToGetOnVehicleActive() => actionToGetOnVehicleActive;

    public void setActionToGetOffFromVehicleActiveState(bool state) => actionToGetOffFromVehicleActive = state;

    public bool isActionToGetOffFromVehicleActive() => actionToGetOffFromVehicleActive;

    /// <summary>Lets something carry the character and its camera; null sets them down.</summary>
    public void setPlayerAndCameraParent(Transform parent)
    {
        // The manager does the attaching. The flag and the parent recorded afterwards come from
        // the same argument, so they agree after this call.
        playerCameraManager.setPlayerAndCameraParent(parent);
        (playerSetAsChildOfParent, currentTemporalPlayerParent) = (parent != null, parent);
    }

    public Transform getCurrentTemporalPlayerParent() => currentTemporalPlayerParent;

    /// <summary>
    /// Changes the flag alone and leaves the recorded parent as it is.
    /// </summary>
    public void setPlayerSetAsChildOfParentState(bool state) => playerSetAsChildOfParent = state;

    public bool isPlayerSetAsChildOfParent() => playerSetAsChildOfParent;

    public void setMovingOnPlatformActiveState(bool state) => movingOnPlatformActive = state;

    public bool isMovingOnPlatformActive() => movingOnPlatformActive;
}
