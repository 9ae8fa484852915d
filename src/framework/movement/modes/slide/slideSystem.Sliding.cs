/*
 * Drives a slide from start to finish. setSlideActiveState is the switch: it changes the
 * controller, camera, animator, weapons and gravity state together, and undoes those changes at
 * the end. Between switches, updateControllerBehavior either looks for ground that starts a slide
 * or advances the running one. A step reads input, picks a speed, probes the ground ahead, moves
 * toward the hit and then turns. The surface normal found by one step feeds the speed of the next,
 * and lastTimeSlideActive times both the slide and the pause after it.
 */
using Tavrin.Core;

namespace Tavrin.Movement;

// Starting and ending a slide, and each step of one.
public partial class slideSystem
{
    /// <summary>
    /// Both parts are needed: without a transform to follow, the slide is steered by the camera and
    /// takes its sideways axis from the character.
    /// </summary>
    bool SlidingByZone => slideActivatedBySlideZone && currentSlideTransform != null;

    public void setSlideActiveState(bool state)
    {
        // Repeated requests for the current state do nothing, so events and saved camera values
        // are handled once per change. While slideEnabled is false an end is ignored as well as a
        // start, so a slide has to be ended before the flag is cleared.
        if (!slideEnabled || state == slideActive)
            return;

        var motor = mainPlayerController;
        slideActive = state;
        setBehaviorCurrentlyActiveState(state);
        setCurrentPlayerActionSystemCustomActionCategoryID();
        motor.addExtraRotationPaused = motor.externalControlBehaviorForAirTypeActive = state;

        if (state)
        {
            ModeFooting.Lift(motor);
            motor.setOnGroundAnimatorIDValue(false);
        }
        else
            ModeFooting.SetDown(motor, jumpInputUsed);

        motor.setFootStepManagerState(state);
        if (showDebugPrint)
            Log.Info($"Slide active state {(state ? "True" : "False")}", this);

        // Read once, so the events, the start or end work and the camera switch all act on the
        // same view.
        bool firstPerson = motor.firstPersonActive;
        RaiseViewEvents(firstPerson, state);
        if (state)
            StartSliding(firstPerson);
        else
            EndSliding(firstPerson);

        mainPlayerCamera.pausePlayerCameraViewChange = state;
        motor.setLastTimeFalling();
        SwitchCameraState(firstPerson, state);
        ReturnGravity(state);

        mainPlayerCamera.stopShakeCamera();
        // Stamped on both changes. After a start it times the animator reset and the manual
        // slide's limit; after an end it times the wait before ground may start another slide.
        lastTimeSlideActive = Time.Now;
        targetRotation = 0;
        // A run still in progress when the slide switches gets its stop event here, so listeners
        // that heard the start are not left waiting.
        if (runStartEventActive && !runStopEventActive)
            eventOnStopRunOnSlide.RaiseIf(useEventtsOnRunSlideStateChange);
        runningActive = runStartEventActive = runStopEventActive = canUseRunPaused = false;

        if (!state && manualSlideActive && jumpInputUsed && motor.running)
            motor.forceStopRun();
        // Cleared last, because SetDown and the forced end of running above both depend on it.
        jumpInputUsed = false;
    }

    void RaiseViewEvents(bool firstPerson, bool state)
    {
        if (firstPerson)
        {
            if (useEventsOnFirstPerson)
                (state ? eventOnStartFirstPerson : eventOnEndFirstPerson).Raise();
        }
        else if (useEventsOnThirdPerson)
            (state ? eventOnStartThirdPerson : eventOnEndThirdPerson).Raise();
    }

    void StartSliding(bool firstPerson)
    {
        if (!firstPerson)
        {
            mainAnimator.SetInt(actionIDAnimatorID, actionID);
            mainAnimator.SetBool(externalControlleBehaviorActiveAnimatorID, true);
        }
        mainPlayerController.jumpsAmount = 0;
        mainPlayerCamera.changeCameraViewEnabled = false;

        if (!firstPerson && keepWeapons)
        {
            // A redraw still pending from the last slide would bring the weapon out during this
            // one. Cutting it short can leave carryingWeaponsPreviously set, and Holster is given
            // that value.
            Stop(drawWeaponsCoroutine);
            carryingWeaponsPreviously = ModeFooting.Holster(playerWeaponsManager, carryingWeaponsPreviously);
        }

        if (!firstPerson && setNewAimWeaponCameraState)
        {
            // Saved only when no name is held yet, so the slide's own camera state cannot replace
            // the one to return to.
            if (defaultThirdPersonStateName == "")
                defaultThirdPersonStateName = mainPlayerCamera.getDefaultThirdPersonStateName();
            mainPlayerCamera.setDefaultThirdPersonStateName(newCameraState);
            mainPlayerCamera.setUseCustomThirdPersonAimActiveState(
                true,
                customDefaultThirdPersonAimRightStateName,
                customDefaultThirdPersonAimLeftStateName
            );
        }
        // The action ID is needed only to enter the animation; SlideStep sets it back to 0 after
        // 0.3 s, while the active flag stays on until the end.
        resetAnimatorIDValue = true;
    }

    void EndSliding(bool firstPerson)
    {
        if (!firstPerson)
        {
            mainAnimator.SetBool(externalControlleBehaviorActiveAnimatorID, false);
            mainAnimator.SetInt(actionIDAnimatorID, 0);
        }
        mainPlayerCamera.setOriginalchangeCameraViewEnabledValue();
        if (keepWeapons)
            playerWeaponsManager.generalWeaponsInputActive = true;

        // Tests for a saved name rather than the current view, so the camera defaults are restored
        // exactly when StartSliding replaced them.
        if (setNewAimWeaponCameraState && defaultThirdPersonStateName != "")
        {
            mainPlayerCamera.setDefaultThirdPersonStateName(defaultThirdPersonStateName);
            defaultThirdPersonStateName = "";
            mainPlayerCamera.setUseCustomThirdPersonAimActiveState(false, "", "");
        }

        // The weapon that was put away for the slide comes back once the character is free again.
        if (drawWeaponsIfCarriedPreviously && carryingWeaponsPreviously)
            drawWeaponsCoroutine = Run(
                ModeFooting.DrawAgain(
                    playerWeaponsManager,
                    mainPlayerController,
                    () => slideActive || mainPlayerController.externalControlBehaviorForAirTypeActive,
                    () => carryingWeaponsPreviously = false
                )
            );
        else
            carryingWeaponsPreviously = false;
        // Keeps a slide shorter than 0.3 s from leaving a reset pending, as the ID has been dealt
        // with by now.
        resetAnimatorIDValue = false;
    }

    void SwitchCameraState(bool firstPerson, bool state)
    {
        if (firstPerson || !setNewCameraStateOnThirdPerson)
            return;

        if (state)
        {
            previousCameraState = mainPlayerCamera.getCurrentStateName();
            mainPlayerCamera.setCameraStateOnlyOnThirdPerson(newCameraStateOnThirdPerson);
            return;
        }
        // Goes back only to a state that was saved and differs from the slide's own; otherwise
        // there is nothing to switch.
        if (previousCameraState != "" && previousCameraState != newCameraStateOnThirdPerson)
            mainPlayerCamera.setCameraStateOnlyOnThirdPerson(previousCameraState);
        previousCameraState = "";
    }

    void ReturnGravity(bool state)
    {
        if (mainGravitySystem == null)
            return;

        if (state)
        {
            originalNormal = mainGravitySystem.getCurrentNormal();
            return;
        }
        // Turns the character back to the normal it had before the slide, and only if following
        // surfaces has left it on a different one. A zero normal means none was saved.
        if (
            adhereToSurfacesActive
            && originalNormal != Vec3.Zero
            && mainGravitySystem.getCurrentRotatingNormal() != originalNormal
        )
            mainGravitySystem.checkRotateToSurface(originalNormal, 2);
        originalNormal = Vec3.Zero;
    }

    public override void updateControllerBehavior()
    {
        if (slideActive)
            SlideStep();
        else if (checkIfDetectSlideActive)
            LookForGround();
    }

    void LookForGround()
    {
        var motor = mainPlayerController;
        if (!slideEnabled || !sliderCanBeUsed)
            return;
        if (motor.useFirstPersonPhysicsInThirdPersonActive || motor.pauseAllPlayerDownForces)
            return;
        // The one second wait keeps the ground just left from starting a new slide at once.
        if (motor.ignoreExternalActionsActiveState || Time.Now <= lastTimeSlideActive + 1)
            return;

        var up = playerTransform.Up;
        // The ray starts one unit above the character's position, so it reaches raycastDistance
        // minus 1 below it. A hit on the layer mask is enough, whatever its slope.
        if (Physics.Raycast(playerTransform.Position + up, -up, raycastDistance, raycastLayermask, false))
            setSlideActiveState(true);
    }

    void SlideStep()
    {
        var motor = mainPlayerController;
        if (resetAnimatorIDValue && Time.Now > lastTimeSlideActive + 0.3f)
        {
            mainAnimator.SetInt(actionIDAnimatorID, 0);
            resetAnimatorIDValue = false;
        }

        var (up, forward, position) = (playerTransform.Up, playerTransform.Forward, playerTransform.Position);
        // Clamping keeps diagonal input from counting for more: 1 forward and 1 sideways, length
        // 1.41, becomes about 0.71 each.
        moveInput = Vec3.ClampLength(
            playerCameraTransform.Forward * motor.verticalInput + playerCameraTransform.Right * motor.horizontalInput,
            1
        );
        localMove = playerTransform.DirectionToLocal(moveInput);
        mainAnimator.SetFloat(horizontalAnimatorID, localMove.X, inputLerpSpeed, Time.StepLength);

        mainSlideTransform = SlidingByZone ? currentSlideTransform : playerTransform;
        // Has to run before SlideSpeed, which picks its base speed from runningActive.
        FollowRunning();

        var reference = SlidingByZone ? mainSlideTransform.Forward : playerCameraTransform.Forward;
        float a = Vec3.SignedAngle(forward, reference, up);

        currentSlideSpeed = SlideSpeed();
        // Works with the normal from the previous step, since the ground is probed only further
        // down. It is skipped entirely while adhering to surfaces.
        if (!adhereToSurfacesActive && !AdjustForSurface(a))
            return;

        // Probes ahead of the character, shifted sideways by the input. The hit gives the
        // direction to move in, while currentSlideSpeed decides how much of the way is covered
        // this step, never going past the hit.
        var rayOrigin =
            position
            + up * 2
            + forward * regularSlideMovementAmount
            + mainSlideTransform.Right * localMove.X * horizontalInputAmount;
        float step = motor.getCurrentDeltaTime();
        if (Physics.Raycast(rayOrigin, -up, out var ground, slideActiveRaycastDistance, raycastLayermask, false))
        {
            mainRigidbody.Position = Vec3.MoveTowards(mainRigidbody.Position, ground.Point, step * currentSlideSpeed);
            currentSurfaceNormal = ground.Normal;
        }
        else
        {
            // No ground within reach ahead, such as at the end of a chute, ends the slide.
            stopSlide();
            return;
        }

        motor.currentVelocity = mainRigidbody.Velocity;
        // Two stages: targetRotation eases toward the steering angle, then acts as a turning rate.
        // Settled at 30 with a 0.02 s step, it turns the character 0.6 degrees, so the turn slows
        // as the angle closes.
        targetRotation += (a - targetRotation) * Maths.Clamp01(step * slideRotationSpeed);
        if (MathF.Abs(targetRotation) > 0.001f)
            playerTransform.Rotation = Quat.AngleAxis(step * targetRotation, up) * playerTransform.Rotation;

        if (motor.updateHeadbobState)
            motor.setCurrentHeadBobState();
        if (adhereToSurfacesActive)
            AdhereToSurface();
        if (
            manualSlideActive
            && stopManualSlideAfterTimeDelay
            && Time.Now > lastTimeSlideActive + timeDelayToStopManualSlide
        )
        {
            setCheckIfDetectSlideActiveState(false, false);
            manualSlideActive = false;
        }
    }

    /// <summary>
    /// Acts only when running changes, so each event is raised once per change, and leaves exactly
    /// one of the two event flags set. A paused run counts as not running.
    /// </summary>
    void FollowRunning()
    {
        bool running = mainPlayerController.running && !canUseRunPaused;
        if (running == runningActive)
            return;

        runningActive = running;
        (runStartEventActive, runStopEventActive) = (running, !running);
        (running ? eventOnStartRunOnSlide : eventOnStopRunOnSlide).RaiseIf(useEventtsOnRunSlideStateChange);
    }

    /// <summary>
    /// Sideways input speeds the slide up in either direction, and backward input slows it only
    /// when not running. With a base of 10, a vertical speed of 4, a horizontal speed of 2 and
    /// input of 0.6 sideways and 0.8 forward, the sum is 10 + 3.2 + 1.2 = 14.4 before the
    /// multiplier.
    /// </summary>
    float SlideSpeed()
    {
        float speed = runningActive ? slideSprintSpeed : slideSpeed;
        if (localMove.Z > 0)
            speed += localMove.Z * slideVerticalSpeed;
        speed += MathF.Abs(localMove.X) * slideHorizontalSpeed;
        if (!runningActive && localMove.Z < 0)
            speed += localMove.Z * slideSlowDownSped;
        return speed * slideSpeedMultiplier;
    }

    /// <returns>False when the slide came to a stop on flat ground.</returns>
    bool AdjustForSurface(float steering)
    {
        // A zero normal means no ground has been measured, so it counts as level and cannot stop
        // the slide below.
        float tilt = currentSurfaceNormal == Vec3.Zero ? 0 : Vec3.Angle(playerTransform.Up, currentSurfaceNormal);
        // The whole tilt counts once past the threshold, not just the excess: at 30 degrees with a
        // threshold of 20 and a multiplier of 0.1, the speed gains 3.
        if (changeSpeedBasedOnSurfaceAngle && tilt > minAngleToIncreaseSpeed)
            currentSlideSpeed += tilt * speedOnSurfaceAngleMultiplier;

        // The slope, not the steering angle, says whether the ground is too flat to slide on: steering straight down
        // a steep chute must not brake.
        if (!stopSlideIfSurfaceAngleTooLow || currentSurfaceNormal == Vec3.Zero || tilt >= minAngleToStopSlide)
            return true;

        // Input no longer matters on ground this flat: the speed becomes half of what the body is
        // really doing, and the slide ends once the body moves slower than 1.
        currentSlideSpeed = mainRigidbody.Velocity.Length / 2;
        if (currentSlideSpeed >= 0.5f)
            return true;

        setCheckIfDetectSlideActiveState(false, false);
        return false;
    }

    void AdhereToSurface()
    {
        float step = Time.Delta;
        // Moves part of the way from the gravity normal to the surface normal, so a sharp change
        // of slope is spread over several steps. Needs mainGravitySystem to be set.
        var n = Vec3.Lerp(
            mainGravitySystem.getCurrentNormal(),
            currentSurfaceNormal,
            Maths.Clamp01(adhereToSurfacesRotationSpeed * step)
        ).Normalized;
        float blend = adhereToSurfacesRotationSpeed * step;
        playerTransform.Rotation = Quat.Slerp(playerTransform.Rotation, playerTransform.AlignedTo(n), blend);
        playerCameraTransform.Rotation = Quat.Slerp(
            playerCameraTransform.Rotation,
            playerCameraTransform.AlignedTo(n),
            blend
        );
        // The blended normal is stored as the current one, so the next step carries on from it and
        // gravity and the controller agree on which way is up.
        mainGravitySystem.setCurrentNormal(n);
        mainGravitySystem.updateCurrentRotatingNormal(n);
        mainPlayerController.currentNormal = n;
    }
}
