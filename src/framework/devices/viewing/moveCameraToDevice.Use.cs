/*
 * Switches the player between normal play and using a device. moveCamera is the way in: it runs
 * Begin or End, then sets the screen, starts the camera's move and sets the cursor to match
 * deviceEnabled. Begin stores what it changes, such as the camera's parent, the icon button's
 * state and whether weapons were carried, and End reads those fields to restore them.
 * setCurrentPlayer has to have found the player's parts first, because the character's controller
 * and the cameras are used here without a null check, while the other managers may be missing.
 */
using Tavrin.Core;

namespace Tavrin.Devices;

// Beginning and ending a use: holding the character, the HUD and the cursor, and giving them back.
public partial class moveCameraToDevice
{
    /// <summary>True takes the view to the device, false brings it home.</summary>
    public void moveCamera(bool state)
    {
        // The && binds before the ||, so a repeated state is ignored for an ordinary move but
        // still runs for a second one.
        if (ignoreMoveCameraFunctionEnabled || state == deviceEnabled && !secondMoveCameraToDevice)
            return;

        // Set before the calls below, since ShowScreen and FollowWithCursor read this field rather
        // than take the state.
        deviceEnabled = state;
        if (headBobManager != null)
        {
            if (state)
                headBobManager.stopAllHeadbobMovements();
            headBobManager.headBobCanBeUsed = !state;
        }
        // Filled in before Begin, which makes it the camera's parent.
        cameraPosition = cameraPosition.Or(Object);

        if (state)
            Begin();
        else
            End();

        ShowScreen();
        if (cameraMovementActive)
            MoveCameraAndHeadTarget(state);
        FollowWithCursor();
        if (pauseManager != null)
            pauseManager.checkEnableOrDisableTouchZoneList(!deviceEnabled);
    }

    void Begin()
    {
        // The run is stopped while the controller is still enabled, before HoldCharacter switches
        // its script state off.
        var motor = currentPlayerControllerManager;
        if (motor.Enabled && motor.running)
            motor.stopRun();

        if (!secondMoveCameraToDevice)
            HoldCharacter(motor);

        if (grabObjectsManager != null)
            grabObjectsManager.checkToDropObjectIfNotPhysicalWeaponElseKeepWeapon();

        if (usingDevicesManager != null)
        {
            // Read before the button is hidden, or End would restore the hidden state.
            previouslyIconButtonActive = usingDevicesManager.getCurrentIconButtonState();
            if (disableInteractionTouchButtonOnUsingDevice)
                usingDevicesManager.setIconButtonCanBeShownState(false);
        }

        // An empty cameraParentTransform means the camera is at home. Without this test a repeated
        // Begin would store the view point as the home parent, and End could not bring the camera
        // back.
        if (cameraMovementActive && cameraParentTransform == null)
        {
            cameraParentTransform = mainCamera.Transform.Parent;
            mainCamera.Transform.SetParent(cameraPosition.Transform);
        }

        var anchor = customAlignPlayerTransform != null ? customAlignPlayerTransform : cameraPosition.Transform;
        if (alignPlayerWithCameraPositionOnStartUseDevice)
            MoveCharacterTo(anchor.Position);
        if (alignPlayerWithCameraRotationOnStartUseDevice)
            TurnCharacterTo(anchor);

        // The look angle and the pivot's rotation are cleared together, as the angle's Y is the
        // pivot's pitch; TakeExitPose sets the same pair.
        if (resetPlayerCameraDirection)
        {
            playerCameraManager.lookAngle = Vec2.Zero;
            playerCameraManager.resetCurrentCameraStateAtOnce();
            playerCameraManager.pivotCameraTransform.LocalRotation = Quat.Identity;
        }
    }

    /// <summary>
    /// Skipped for a second move, as is FreeCharacter, so the two stay paired. Each switch tested
    /// here is tested again there, and a new step here needs its opposite there.
    /// </summary>
    void HoldCharacter(Characters.playerController motor)
    {
        motor.setUsingDeviceState(true);
        if (weaponsManager != null)
        {
            weaponsManager.setUsingDeviceState(true);
            if (keepWeaponsIfCarrying)
            {
                // The view is stored because FreeCharacter needs the one the use began in.
                firstPersonActive = motor.isPlayerOnFirstPerson();
                if (firstPersonActive || !keepOnlyIfPlayerIsOnFirstPerson)
                {
                    carryingWeaponsPreviously = weaponsManager.isUsingWeapons();
                    if (carryingWeaponsPreviously)
                    {
                        if (disableWeaponsDirectlyOnStart)
                            weaponsManager.checkIfDisableCurrentWeapon();
                        else
                            weaponsManager.checkIfKeepSingleOrDualWeapon();
                    }
                }
            }
            ShowWeaponsCamera(false);
        }

        if (pauseManager != null)
            pauseManager.usingDeviceState(true);
        motor.changeScriptState(false);
        if (disablePlayerMeshGameObject)
            motor.getGravityCenter().Object.Show(false);
        if (enablePlayerMeshGameObjectIfFirstPersonActive && firstPersonActive)
            motor.setCharacterMeshGameObjectState(true);
        if (stepManager != null)
            stepManager.enableOrDisableFootStepsComponents(false);
        if (pauseManager != null)
        {
            if (unlockCursor)
                pauseManager.showOrHideCursor(true);
            pauseManager.changeCameraState(false);
        }
    }

    /// <summary>
    /// The order matters: the character is aligned while the camera is still at the view point, and
    /// only then does the camera get its old parent back, ready for the glide home.
    /// </summary>
    void End()
    {
        var motor = currentPlayerControllerManager;
        if (setPlayerCameraRotationOnExit)
            TakeExitPose();

        if (!secondMoveCameraToDevice)
            FreeCharacter(motor);

        if (cameraMovementActive)
        {
            if (alignPlayerWithCameraPositionOnStopUseDevice)
            {
                if (customAlignPlayerTransform != null)
                    MoveCharacterTo(customAlignPlayerTransform.Position);
                else
                {
                    // Under the camera, along the character's own right and forward, at the character's own height.
                    var pose = motor.Transform;
                    // With an offset of (0.5, 1.6, 2) the character moves 0.5 along its right and
                    // 2 along its forward, and the 1.6 is left out.
                    var offset = pose.PointToLocal(mainCamera.Transform.Position);
                    pose.Position += pose.Right * offset.X + pose.Forward * offset.Z;
                    motor.playerCameraTransform.Position = pose.Position;
                }
            }
            if (alignPlayerWithCameraRotationOnStopUseDevice)
                TurnCharacterTo(
                    customAlignPlayerTransform != null ? customAlignPlayerTransform : cameraPosition.Transform
                );

            if (cameraParentTransform != null)
            {
                mainCamera.Transform.SetParent(cameraParentTransform);
                // Marks the camera as home, so the next Begin stores its parent afresh.
                cameraParentTransform = null;
            }
        }

        if (usingDevicesManager != null)
        {
            usingDevicesManager.setIconButtonCanBeShownState(previouslyIconButtonActive);
            usingDevicesManager.checkIfRemoveDeviceFromList();
        }
    }

    void FreeCharacter(Characters.playerController motor)
    {
        motor.setUsingDeviceState(false);
        if (pauseManager != null)
            pauseManager.usingDeviceState(false);
        motor.changeScriptState(true);
        ShowWeaponsCamera(true);
        if (disablePlayerMeshGameObject)
            motor.getGravityCenter().Object.Show(true);
        if (enablePlayerMeshGameObjectIfFirstPersonActive && firstPersonActive)
            motor.setCharacterMeshGameObjectState(false);
        if (weaponsManager != null)
        {
            weaponsManager.setUsingDeviceState(false);
            // Repeats the tests of HoldCharacter, because carryingWeaponsPreviously is written
            // only when they pass and otherwise still holds the answer of an earlier use.
            if (
                keepWeaponsIfCarrying
                && drawWeaponsIfPreviouslyCarrying
                && carryingWeaponsPreviously
                && (!keepOnlyIfPlayerIsOnFirstPerson || firstPersonActive)
            )
                weaponsManager.checkIfDrawSingleOrDualWeapon();
        }
        if (stepManager != null)
            stepManager.enableOrDisableFootStepsWithDelay(true, 0);
        if (pauseManager != null)
        {
            if (unlockCursor)
                pauseManager.showOrHideCursor(false);
            pauseManager.changeCameraState(true);
        }
    }

    /// <summary>
    /// Does nothing unless a weapon is carried in first person at the moment of the call; a missing
    /// manager or weapons camera fails the pattern too.
    /// </summary>
    void ShowWeaponsCamera(bool state)
    {
        if (disableWeaponsCamera && weaponsManager is { carryingWeaponInFirstPerson: true, weaponsCamera: { } camera })
            camera.Object.Show(state);
    }

    /// <summary>
    /// Makes the player's camera resume from a set pose for the current view, first or third
    /// person. If either transform of that view is missing, the camera keeps the pose it had.
    /// </summary>
    void TakeExitPose()
    {
        bool firstPerson = playerCameraManager.isFirstPersonActive();
        var (camera, pivot) = firstPerson
            ? (playerCameraTransformFirstPerson, playerPivotTransformFirstPerson)
            : (playerCameraTransformThirdPerson, playerPivotTransformThirdPerson);
        if (camera == null || pivot == null)
            return;

        playerCameraManager.Transform.EulerAngles = camera.EulerAngles;
        playerCameraManager.pivotCameraTransform.LocalEulerAngles = pivot.LocalEulerAngles;
        float pitch = pivot.LocalEulerAngles.X;
        // Turns an angle of 0 to 360 into a signed one: 350 becomes -10, and 30 stays 30.
        playerCameraManager.lookAngle = new(0, pitch > 180 ? pitch - 360 : pitch);
        playerCameraManager.currentCameraUpRotation = 0;
    }

    /// <summary>
    /// Takes only X and Z from the point: a character at height 1 sent to (3, 5, 2) lands at (3, 1,
    /// 2). The camera's transform is set to the same place so that the two stay together.
    /// </summary>
    void MoveCharacterTo(Vec3 point)
    {
        var motor = currentPlayerControllerManager;
        motor.Transform.Position = new(point.X, motor.Transform.Position.Y, point.Z);
        motor.playerCameraTransform.Position = motor.Transform.Position;
    }

    /// <summary>
    /// Only the heading is taken, so a view point that looks down at a keypad does not tilt the
    /// character.
    /// </summary>
    void TurnCharacterTo(Transform anchor)
    {
        var motor = currentPlayerControllerManager;
        var angles = motor.Transform.EulerAngles;
        motor.Transform.EulerAngles = new(angles.X, anchor.EulerAngles.Y, angles.Z);
        motor.playerCameraTransform.EulerAngles = motor.Transform.EulerAngles;
    }

    void ShowScreen()
    {
        if (pauseManager == null)
            return;

        pauseManager.enableOrDisableDynamicElementsOnScreen(!deviceEnabled);
        // Hiding the whole HUD takes precedence, and the secondary switch counts only without it.
        if (disableAllPlayerHUD)
            pauseManager.enableOrDisablePlayerHUD(!deviceEnabled);
        else if (disableSecondaryPlayerHUD)
            pauseManager.enableOrDisableSecondaryPlayerHUD(!deviceEnabled);
        if (disableTouchControls && pauseManager.useTouchControls)
            pauseManager.enableOrDisableTouchControlsExternally(!deviceEnabled);
    }

    /// <summary>
    /// Runs for a second move as well, unlike the cursor calls in HoldCharacter and FreeCharacter.
    /// </summary>
    void FollowWithCursor()
    {
        if (!unlockCursor || pauseManager == null)
            return;

        pauseManager.showOrHideMouseCursorController(deviceEnabled);
        if (setNewMouseCursorControllerSpeed)
        {
            if (deviceEnabled)
                pauseManager.setMouseCursorControllerSpeedOnGameValue(newMouseCursroControllerSpeed);
            else
                pauseManager.setOriginalMouseCursorControllerSpeedOnGameValue();
        }
        // Follows the use in both directions, so leaving the device clears it; without the switch
        // the menu's own value is left alone.
        if (ignoreHideCursorOnClick)
            pauseManager.ignoreHideCursorOnClickActive = deviceEnabled;
    }
}
