/*
 * Carries an object from its resting place to a spot before the player's camera and back,
 * switching the player's controls, weapons, cursor and HUD to match. moveCamera runs Begin or End,
 * which reparent the object and set a target pose local to the new parent; that pose is then taken
 * at once or reached by Glide. Zooms and rotation resets share Glide, so it checks deviceEnabled
 * and useBeginning before touching the body or restoring anything. setCurrentPlayer must first
 * have supplied a controller and camera, which Begin needs.
 */
using Tavrin.Core;

namespace Tavrin.Devices;

// Beginning and ending a use, and the object's glide to the camera and back.
public partial class moveDeviceToCamera
{
    /// <summary>True brings the object to the camera, false puts it back. Each call acts, even one that repeats.</summary>
    public void moveCamera(bool state)
    {
        // Set before Begin or End runs: setColliderListState reads it to choose whether the
        // colliders ignore the player's, and Glide reads it to tell a use from a return.
        deviceEnabled = state;
        if (headBobManager != null)
        {
            if (state)
                headBobManager.stopAllHeadbobMovements();
            headBobManager.headBobCanBeUsed = !state;
        }

        if (state)
            Begin();
        else
            End();

        if (pauseManager != null)
        {
            pauseManager.enableOrDisableDynamicElementsOnScreen(!deviceEnabled);
            if (disableAllPlayerHUD)
                pauseManager.enableOrDisablePlayerHUD(!deviceEnabled);
            else if (disableSecondaryPlayerHUD)
                pauseManager.enableOrDisableSecondaryPlayerHUD(!deviceEnabled);
        }

        // False on every return, so the glide home turns the object back to its original rotation
        // even if it kept its own before the camera.
        ignoreObjectRotation = deviceEnabled && !rotateObjectOnCameraDirectionEnabled;
        if (smoothCameraMovement)
            checkCameraPosition();
        else
        {
            // Begin or End has already reparented the object, so these local values fit its
            // present parent. ComeHome is called here because no glide will run to do it.
            deviceTransform.LocalRotation = deviceRotationTarget;
            deviceTransform.LocalPosition = devicePositionTarget;
            if (!state)
                ComeHome();
        }

        if (activateExaminateObjectSystem && examineObjectManager != null)
            examineObjectManager.examineDevice();

        if (pauseManager != null)
        {
            pauseManager.showOrHideMouseCursorController(deviceEnabled);
            if (setNewMouseCursorControllerSpeed)
            {
                if (deviceEnabled)
                    pauseManager.setMouseCursorControllerSpeedOnGameValue(newMouseCursroControllerSpeed);
                else
                    pauseManager.setOriginalMouseCursorControllerSpeedOnGameValue();
            }
            pauseManager.checkEnableOrDisableTouchZoneList(!deviceEnabled);
        }
    }

    // The next glide is the one that begins the use.
    bool useBeginning;

    void Begin()
    {
        useBeginning = true;
        var motor = currentPlayerControllerManager;
        if (motor.Enabled && motor.running)
            motor.stopRun();
        motor.setUsingDeviceState(true);
        if (weaponsManager != null)
        {
            weaponsManager.setUsingDeviceState(true);
            if (keepWeaponsIfCarrying)
            {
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
        }
        if (pauseManager != null)
            pauseManager.usingDeviceState(true);
        motor.changeScriptState(false);
        if (disablePlayerMeshGameObject)
            motor.getGravityCenter().Object.Show(false);
        if (stepManager != null)
            stepManager.enableOrDisableFootStepsComponents(false);
        if (pauseManager != null)
        {
            pauseManager.showOrHideCursor(true);
            if (hideMouseCursorIfUsingGamepad && pauseManager.isUsingGamepad())
            {
                previousCursorVisibleState = Cursor.Visible;
                Cursor.Visible = false;
            }
            pauseManager.changeCameraState(false);
        }

        if (usingDevicesManager != null)
        {
            previouslyIconButtonActive = usingDevicesManager.getCurrentIconButtonState();
            if (disableInteractionTouchButtonOnUsingDevice)
                usingDevicesManager.setIconButtonCanBeShownState(false);
        }

        // Drops any zoom left from an earlier use.
        distanceFromCamera = originalDistanceFromCamera;
        if (objectHasActiveRigidbody)
        {
            // A body may have moved since OnStart, so its resting pose is taken afresh. With no
            // parent, local and world poses agree, and clearing the saved parent lets End use this
            // world pose as its local target.
            deviceTransform.SetParent(null);
            (originalPosition, originalRotation) = (deviceTransform.Position, deviceTransform.Rotation);
            originalDeviceParentTransform = null;
        }

        // From here the target is local to the camera: a distance of 0.5 gives (0, 0, 0.5),
        // straight ahead.
        deviceTransform.SetParent(mainCamera.Transform);
        (devicePositionTarget, deviceRotationTarget) = (new(0, 0, distanceFromCamera), Quat.Identity);

        setColliderListState(false);
        setLayerListState(false);
        if (usingDevicesManager != null)
            usingDevicesManager.setExamineteDevicesCameraState(true, useBlurUIPanel);
        previouslyActivated = true;
        if (useBlurUIPanel && pauseManager != null)
        {
            examineObjectRenderTexturePanel.Show(true);
            pauseManager.changeBlurUIPanelValue(true, examineObjectBlurPanelParent, true);
        }
    }

    void End()
    {
        var motor = currentPlayerControllerManager;
        motor.setUsingDeviceState(false);
        if (pauseManager != null)
            pauseManager.usingDeviceState(false);
        motor.changeScriptState(true);
        if (weaponsManager != null)
        {
            weaponsManager.setUsingDeviceState(false);
            // carryingWeaponsPreviously is written only when Begin passes its view check, so it
            // can be left over from an earlier use. Testing the view saved by Begin keeps that old
            // value from drawing weapons.
            if (
                keepWeaponsIfCarrying
                && drawWeaponsIfPreviouslyCarrying
                && carryingWeaponsPreviously
                && (!keepOnlyIfPlayerIsOnFirstPerson || firstPersonActive)
            )
                weaponsManager.checkIfDrawSingleOrDualWeapon();
        }
        if (disablePlayerMeshGameObject)
            motor.getGravityCenter().Object.Show(true);
        if (stepManager != null)
            stepManager.enableOrDisableFootStepsWithDelay(true, 0.5f);
        if (pauseManager != null)
        {
            if (hideMouseCursorIfUsingGamepad && pauseManager.isUsingGamepad())
                Cursor.Visible = previousCursorVisibleState;
            pauseManager.showOrHideCursor(false);
            pauseManager.changeCameraState(true);
        }

        // Without an earlier Begin there is no saved icon state to restore.
        if (previouslyActivated && usingDevicesManager != null)
            usingDevicesManager.setIconButtonCanBeShownState(previouslyIconButtonActive);

        (devicePositionTarget, deviceRotationTarget) = (originalPosition, originalRotation);
        deviceTransform.SetParent(originalDeviceParentTransform);

        if (usingDevicesManager != null)
            usingDevicesManager.checkIfRemoveDeviceFromList();
        if (useBlurUIPanel && pauseManager != null)
            pauseManager.changeBlurUIPanelValue(false, examineObjectBlurPanelParent, true);
    }

    /// <summary>Once the object is home, its colliders, layers and body are as they were.</summary>
    void ComeHome()
    {
        // deviceEnabled is already false here, so this also lets the colliders meet the player
        // again. The use trigger stays off if ignoreDeviceTriggerEnabled is set.
        setColliderListState(true);
        setLayerListState(true);
        if (usingDevicesManager != null)
            usingDevicesManager.setExamineteDevicesCameraState(false, useBlurUIPanel);
    }

    IEnumerator<Wait> Glide()
    {
        // Only the glide that begins a use holds the body; a zoom's glide would take the held state for its own.
        if (deviceEnabled && useBeginning)
            setRigidbodyState(true);
        useBeginning = false;
        bool turn = !ignoreObjectRotation;

        if (useFixedLerpMovement)
        {
            // The starting pose is fixed for the whole glide, so the time does not depend on
            // distance: a speed of 2 takes about half a second.
            var (fromRotation, fromPosition) = (deviceTransform.LocalRotation, deviceTransform.LocalPosition);
            for (float progress = 0; progress < 1; )
            {
                progress += Time.Delta * fixedLerpMovementSpeed;
                if (turn)
                    deviceTransform.LocalRotation = Quat.Lerp(fromRotation, deviceRotationTarget, progress);
                deviceTransform.LocalPosition = Vec3.Lerp(fromPosition, devicePositionTarget, progress);
                yield return Wait.Frame;
            }
        }
        else
        {
            float speed = currentPlayerControllerManager.isPlayerOnFirstPerson()
                ? cameraMovementSpeedFirstPerson
                : cameraMovementSpeedThirdPerson;
            float duration = Vec3.Distance(deviceTransform.LocalPosition, devicePositionTarget) / speed;
            float t = 0,
                timer = 0;
            while (true)
            {
                // Each step starts from the current pose while t grows, so the share of the
                // remaining way rises. With a duration of 0.5 and frames of 0.05 it is a tenth,
                // then a fifth, then three tenths.
                t += Time.Delta / duration;
                deviceTransform.LocalPosition = Vec3.Slerp(deviceTransform.LocalPosition, devicePositionTarget, t);
                // Stays zero when the object keeps its rotation, so position alone decides
                // arrival.
                float angleLeft = 0;
                if (turn)
                {
                    deviceTransform.LocalRotation = Quat.Slerp(deviceTransform.LocalRotation, deviceRotationTarget, t);
                    angleLeft = Quat.Angle(deviceTransform.LocalRotation, deviceRotationTarget);
                }
                timer += Time.Delta;
                bool reached =
                    angleLeft < 0.2f && Vec3.Distance(deviceTransform.LocalPosition, devicePositionTarget) < 0.01f;
                yield return Wait.Frame;
                // The time limit ends a glide that does not come within both tolerances: a
                // duration of 0.5 gives up after 1.5 seconds.
                if (reached || timer > duration + 1)
                    break;
            }
        }

        // Colliders, layers and body are given back only on arrival; a body released earlier could
        // be pulled by gravity while the glide still sets its position. Glides during a use skip
        // this.
        if (!deviceEnabled)
        {
            ComeHome();
            setRigidbodyState(false);
            if (useBlurUIPanel)
                examineObjectRenderTexturePanel.Show(false);
        }
    }
}
