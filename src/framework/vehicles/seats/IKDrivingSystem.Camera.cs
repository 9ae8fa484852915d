/*
 * Moves the main camera between the player's rig and the vehicle's, and runs the driver's controls
 * menu and free cursor. Each camera move goes through adjustCamera, started by one of the
 * checkCameraTranslation methods after the move already running on that player camera is stopped.
 * The routine is stored on the player camera, so that a later call can find and stop it. The menu
 * and cursor methods act only for a current driver who is not busy elsewhere, and they pause the
 * vehicle camera and weapons together.
 */
using Tavrin.Cameras;
using Tavrin.Characters;

namespace Tavrin.Vehicles;

// The rider's camera on the way in and out, and the driver's controls menu and free cursor.
public partial class IKDrivingSystem
{
    /// <summary>How long the main camera takes to settle into its new parent.</summary>
    const float CameraMoveSeconds = 0.5f;

    /// <summary>
    /// Starts the move in (true) or out (false) for a passenger on record. The driver flag is read
    /// at the call, so it must be right beforehand; changing it later does not alter a move under
    /// way.
    /// </summary>
    public void checkCameraTranslation(bool state, passengerComponents record)
    {
        var camera = record.playerCameraManager;
        stopCheckCameraTranslation(camera.vehicleCameraMovementCoroutine);
        var routine = Run(adjustCamera(state, record.mainCameraTransform, camera, record.passengerOnDriverSeat));
        record.moveCameraCoroutine = routine;
        camera.setVehicleCameraMovementCoroutine(routine);
    }

    /// <summary>
    /// The same move for a camera without a passenger record: it is treated as the driver's, and
    /// only the camera keeps the routine.
    /// </summary>
    public void checkCameraTranslationByPlayerCamera(bool state, playerCamera camera)
    {
        stopCameraTranslationByPlayerCamera(camera);
        camera.setVehicleCameraMovementCoroutine(Run(adjustCamera(state, camera.mainCamera.Transform, camera, true)));
    }

    public void stopCameraTranslationByPlayerCamera(playerCamera camera) =>
        stopCheckCameraTranslation(camera.vehicleCameraMovementCoroutine);

    public void stopCheckCameraTranslation(Routine routine) => Stop(routine);

    /// <summary>Puts the vehicle camera at the wheel and eases the main camera into it.</summary>
    public void setPlayerCameraParentAndPosition(Transform mainCameraTransform, playerCamera camera)
    {
        vehicleCameraManager.changeCameraDrivingState(true, true);
        mainCameraTransform.SetParent(vehicleCameraManager.currentState.cameraTransform);
        // The easing needs the passenger's record, so a camera that matches none is only given its
        // new parent.
        foreach (var record in passengerComponentsList)
            if (record.playerCameraManager == camera)
                checkCameraTranslation(true, record);
    }

    /// <summary>
    /// Brings the main camera to its target local pose under its present parent. Driver moves
    /// expect the caller to have set that parent; for other passengers it is set here, since they
    /// keep using their own player camera.
    /// </summary>
    IEnumerator<Wait> adjustCamera(bool state, Transform mainCameraTransform, playerCamera camera, bool driverSeat)
    {
        if (!driverSeat)
        {
            if (state)
            {
                camera.setCameraState(camera.defaultVehiclePassengerStateName);
                // Takes the offsets of the vehicle camera's pivot and camera, so a passenger sees
                // from a like distance while following the vehicle's rig.
                camera.configureCurrentLerpState(
                    vehicleCameraManager.currentState.pivotTransform.LocalPosition,
                    vehicleCameraManager.currentState.cameraTransform.LocalPosition
                );
                camera.setTargetToFollow(vehicleCameraManager.Transform);
            }
            else
            {
                // Held still while it changes state and parent; the end of the routine lets it
                // play again.
                camera.pauseOrPlayCamera(false);
                mainCameraTransform.SetParent(null);
                camera.setCameraState(camera.defaultThirdPersonStateName);
            }
            camera.resetCurrentCameraStateAtOnce();
            camera.resetMainCameraTransformLocalPosition();
            camera.resetPivotCameraTransformLocalPosition();
            if (!state)
                camera.setOriginalTargetToFollow();
            mainCameraTransform.SetParent(camera.mainCameraTransform);
        }

        // Read after any change of parent, since local values depend on it.
        var (fromRotation, fromPosition) = (mainCameraTransform.LocalRotation, mainCameraTransform.LocalPosition);
        // A game that starts in this vehicle sets the pose at once, with no visible move.
        if (!checkIfPlayerStartInVehicle && startGameInThisVehicle)
            (mainCameraTransform.LocalRotation, mainCameraTransform.LocalPosition) = (
                mainCameraTargetRotation,
                mainCameraTargetPosition
            );
        else
            for (float i = 0; i < 1; )
            {
                // Progress is a share of the whole time: a frame of 0.125 s adds 0.25, so the move
                // takes four passes.
                i += Time.Delta / CameraMoveSeconds;
                mainCameraTransform.LocalRotation = Quat.Slerp(fromRotation, mainCameraTargetRotation, i);
                mainCameraTransform.LocalPosition = Vec3.Lerp(fromPosition, mainCameraTargetPosition, i);
                yield return Wait.Frame;
            }

        // A driver on the way in sees through the vehicle's rig, so his own camera is not set
        // playing.
        if (!state || !driverSeat)
            camera.pauseOrPlayCamera(true);
    }

    /// <summary>
    /// A driver who gets off looks the way the vehicle camera looked. Under a gravity of his own the camera keeps to
    /// it: with the vehicle camera's whole turn, a rider got off the wolf upside down on a ceiling had an upright
    /// camera, its pivot through the ceiling above him.
    /// </summary>
    public void setPlayerCameraDirectionWithVehicleCameraDirection(passengerComponents record)
    {
        var camera = record.playerCameraManager;
        var rig = vehicleCameraManager.Transform;
        var state = vehicleCameraManager.currentState;
        bool ownGravity = vehicleGravityManager != null && !vehicleGravityManager.isUsingRegularGravity();
        var up = record.playerGravityManager != null ? record.playerGravityManager.getCurrentNormal() : Vec3.Up;
        Transform reference;
        if (state.firstPersonCamera)
        {
            // In first person the sideways look sits on the pivot, not the rig, and has to be
            // added. An upright rig heading 30 with a pivot at 40 gives a heading of 70.
            float yaw = state.pivotTransform.LocalEulerAngles.Y;
            if (!ownGravity)
                camera.Transform.Rotation =
                    up == Vec3.Up
                        ? Quat.Euler(rig.EulerAngles + rig.Up * yaw)
                        : camera.FacingOver(rig.Rotation * Quat.Euler(0, yaw, 0) * Vec3.Forward, up);
            reference = state.cameraTransform;
        }
        else
        {
            if (!ownGravity)
                camera.Transform.Rotation = up == Vec3.Up ? rig.Rotation : camera.FacingOver(rig.Forward, up);
            // The up and down look is read from the pivot here, but from the camera itself in
            // first person.
            reference = state.pivotTransform;
        }

        camera.pivotCameraTransform.LocalRotation = reference.LocalRotation;
        float pitch = reference.LocalEulerAngles.X;
        // Euler angles run 0 to 360 while the look angle is signed: 350 becomes -10, and 20 stays
        // 20.
        camera.setLookAngleValue(new(0, pitch > 180 ? pitch - 360 : pitch));
    }

    /// <summary>
    /// Entry for the player's key, ignored while the pause manager reports a player menu opened by
    /// name. With no driver the call passes on and ends in the next method's own check.
    /// </summary>
    public void inputOpenOrCloseControlsMenu(bool state)
    {
        if (currentPassengerDriverComponents?.pauseManager is { openOrClosePlayerOpenMenuByNamePaused: true })
            return;
        openOrCloseControlsMenu(state);
    }

    public void checkDisableShowControlsMenu()
    {
        if (controlsMenuOpened)
            openOrCloseControlsMenu(false);
    }

    /// <summary>
    /// True when a menu other than the controls menu is open, or when the character is not using a
    /// device. The controls menu is left out so that it can still be closed.
    /// </summary>
    bool DriverIsBusyElsewhere(playerController motor) =>
        (motor.playerMenuActive && !controlsMenuOpened) || !motor.usingDevice;

    public void openOrCloseControlsMenu(bool state)
    {
        var driver = currentPassengerDriverComponents;
        if (driver == null || DriverIsBusyElsewhere(driver.playerControllerManager))
            return;

        // Set only after the check above, which needs the old value to let an open controls menu
        // close.
        controlsMenuOpened = state;
        var hud = driver.mainPlayerHUDManager;
        if (driver.pauseManager is { } pause)
        {
            pause.openOrClosePlayerMenu(state, hud?.vehicleControlsMenu?.Transform, hud?.useBlurUIPanel ?? false);
            pause.showOrHideCursor(state);
            pause.enableOrDisableTouchControlsExternally(!state);
            pause.usingSubMenuState(state);
            pause.enableOrDisableDynamicElementsOnScreen(!state);
        }
        // Camera and weapons stop while the menu is open, so input meant for it does not turn the
        // view or fire.
        vehicleCameraManager.cameraPaused = state;
        hud?.openOrCloseControlsMenu(state);
        if (currentVehicleWeaponSystem != null)
            currentVehicleWeaponSystem.weaponsPaused = state;
        driver.usingDevicesManager.setUseDeviceButtonEnabledState(!state);
        driver.pauseManager?.checkEnableOrDisableTouchZoneList(!state);
    }

    /// <returns>Whether the cursor changed.</returns>
    public bool setUnlockCursorState(bool state)
    {
        // A repeat of the present state, a missing driver or pause manager, or a busy driver
        // changes nothing and returns false.
        var driver = currentPassengerDriverComponents;
        if (
            driver == null
            || state == cursorUnlocked
            || driver.pauseManager is not { } pause
            || DriverIsBusyElsewhere(driver.playerControllerManager)
        )
            return false;

        cursorUnlocked = state;
        pause.openOrClosePlayerMenu(state, null, false);
        pause.showOrHideCursor(state);
        vehicleCameraManager.cameraPaused = state;
        pause.usingSubMenuState(state);
        if (currentVehicleWeaponSystem != null)
            currentVehicleWeaponSystem.weaponsPaused = state;
        pause.checkEnableOrDisableTouchZoneList(!state);
        return true;
    }

    /// <summary>
    /// Pauses both without opening a menu or touching the cursor, and without asking for a driver.
    /// </summary>
    public void setCameraAndWeaponsPauseState(bool state)
    {
        vehicleCameraManager.cameraPaused = state;
        if (currentVehicleWeaponSystem != null)
            currentVehicleWeaponSystem.weaponsPaused = state;
    }

    public void pauseOrPlayVehicleCamera(bool state) => vehicleCameraManager.cameraPaused = state;

    public void checkActivateActionScreen(bool state, playerController motor)
    {
        if (activateActionScreen && motor != null)
            motor.playerInput.enableOrDisableActionScreen(actionScreenName, state);
    }
}
