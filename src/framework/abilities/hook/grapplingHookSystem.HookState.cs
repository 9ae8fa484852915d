/*
 * Switches the character between normal movement and being carried by the hook.
 * pauseOrResumePlayerState is called with true on attach and false on release, and sets motor,
 * camera, animator and events to match. Another movement mode that was running is paused or ended
 * on attach, and a paused one is resumed at the end of the release. On release it also stops the
 * step loop, unless the camera has to wait for the landing.
 */
using Tavrin.Characters;

namespace Tavrin.Abilities;

// Handing the character to the hook, and taking it back.
public partial class grapplingHookSystem
{
    public void pauseOrResumePlayerState(bool state)
    {
        var motor = mainPlayerController;
        // Done first, so the other mode has let go before the hook changes the motor's flags.
        if (state && motor.externalControllBehaviorActive && motor.currentExternalControllerBehavior != null)
            PauseOrEndMovementMode(motor.currentExternalControllerBehavior);

        motor.gravityForcePaused = motor.checkOnGroungPaused = state;
        motor.jumpLegExternallyActiveState = motor.ignoreExternalActionsActiveState = state;
        // Drops any ground contact from before the throw, which would otherwise pass the loop's
        // landing test.
        if (state)
            motor.playerOnGround = false;
        if (mainGravitySystem != null)
            mainGravitySystem.setCameraShakeCanBeUsedState(!state);
        if (!state)
            motor.setLastTimeFalling();
        motor.setIKBodyPausedState(state);
        checkEventsOnGrapplingHook(state);

        // Stays true only when the camera change is left to the step loop, which must then keep
        // running.
        bool waitForLanding = false;
        if (!FirstPerson && changeCameraStateOnThirdPerson && FreeCamera && mainPlayerCamera != null)
        {
            if (state)
                mainPlayerCamera.setCameraState(cameraStateNameOnGrapplingHookActivate);
            else if (keepCameraStateActiveWhileOnAir)
                checkinGrapplingHookCameraStateAfterDeactivate = waitForLanding = true;
            else
                mainPlayerCamera.setCameraState(cameraStateNameOnGrapplingHookDeactivate);
        }

        if (changeFovOnHookActive && mainPlayerCamera != null)
        {
            if (state)
                mainPlayerCamera.setMainCameraFov(regulaFov, changeFovSpeed);
            else
                mainPlayerCamera.setOriginalCameraFov();
        }
        if (useCameraShake && mainPlayerCamera != null)
        {
            if (state)
                mainPlayerCamera.setShakeCameraState(true, regularCameraShakeName);
            else
            {
                mainPlayerCamera.setShakeCameraState(false, "");
                mainPlayerCamera.stopShakeCamera();
            }
        }

        // Uses the force left by the last step, so it applies only to a release.
        if (!state && applySpeedOnHookStop)
            PushOnRelease();
        // Good for one release only; it is cleared after the push has read it.
        ignoreApplySpeedOnHookStopTemporally = false;

        if (setAnimatorState && mainAnimator != null)
        {
            if (state)
            {
                mainAnimator.SetInt(actionIDAnimatorID, hookStartActionID);
                mainAnimator.CrossFade(hookStartActionName, 0.1f);
            }
            mainAnimator.SetBool(actionActiveAnimatorID, state);
        }
        // The hook turns the body itself, so the motor's extra rotation is held off meanwhile.
        if (rotatePlayerTowardTargetDirection)
            motor.addExtraRotationPaused = state;

        // Records the view at the throw, so RaiseViewChange compares later steps with it.
        if (state)
            (firstPersonActive, previoslyFirstPersonActive) = (FirstPerson, !FirstPerson);
        else if (!waitForLanding)
            stopGrapplingHookCoroutine();

        manualPullActive = automaticPullActive = pullFromRaycastDetectedActive = false;
        lastTimeAutomaticPullActive = lastTimePullFromRaycastDetectedActive = 0;

        // Only listed modes were paused on attach; the others were ended and are not brought back.
        if (!state && checkExternalControllerStatesToIgnore && motor.externalControllBehaviorActive)
        {
            var mode = motor.currentExternalControllerBehavior;
            if (mode != null && Listed(mode.behaviorName) is { } entry)
            {
                mode.checkResumeStateAfterExternalForceOrBehavior();
                entry.eventToResumeExternalController.RaiseIf(entry.useEventsOnExternalController);
            }
        }
    }

    /// <summary>
    /// A mode listed by its behaviorName is paused and can resume after the hook; any other, or
    /// each one when the check is off, is ended.
    /// </summary>
    void PauseOrEndMovementMode(externalControllerBehavior mode)
    {
        if (checkExternalControllerStatesToIgnore && Listed(mode.behaviorName) is { } entry)
        {
            mode.checkPauseStateDuringExternalForceOrBehavior();
            entry.eventToPauseExternalController.RaiseIf(entry.useEventsOnExternalController);
        }
        else
            mode.disableExternalControllerState();
    }

    void PushOnRelease()
    {
        if (ignoreApplySpeedOnHookStopOnPlayer || ignoreApplySpeedOnHookStopTemporally)
            return;

        // The limit applies between the two multipliers. A speed of 30 times 2 gives 60, is cut to
        // a maximum of 40, and times 1.5 becomes 60 again, so the final push can exceed the
        // maximum.
        lastVelocityAdded *= extraForceOnHookStopMultiplier;
        var push = lastVelocityAdded;
        if (push.Length > maxForceToApplyOnHookStop)
            push = push.Normalized * maxForceToApplyOnHookStop;
        push *= extraSpeedOnHookStopMultiplier;
        mainPlayerController.addExternalForce(push);
        if (resetPlayerSpeedOnHookStop)
            mainPlayerController.setPlayerVelocityToZero();
    }
}
