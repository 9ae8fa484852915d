/*
 * Holds a character to a wall in front of it, slides it down and lets it go or jump off. Each
 * step, updateControllerBehavior either searches with LookForWall or, once on a wall, runs
 * SlideStep, which checks the wall, reads the input, decides on sliding and then moves and turns
 * the body. Both change state through setSlideActiveState, which adjusts the motor, camera,
 * animator and weapons. They share adherePosition, the point the body is drawn to, and
 * lastTimeSlideActive, from which the waits and time limits are counted. A jump ends the slide
 * first, then pushes and turns the character round.
 */
using Tavrin.Core;

namespace Tavrin.Movement;

// Sticking to the wall, sliding down it, and letting go.
public partial class wallSlideJumpSystem
{
    public void setSlideActiveState(bool state)
    {
        // A pause blocks only the start of a slide; one already under way can still be ended.
        if (!slideEnabled || state == slideActive || (state && wallJumpSlidePaused))
            return;

        var motor = mainPlayerController;
        slideActive = state;
        // Set before EndOnWall runs, because the weapon redraw started there asks for this flag to
        // tell whether the character is free.
        motor.addExtraRotationPaused = motor.externalControlBehaviorForAirTypeActive = state;
        setBehaviorCurrentlyActiveState(state);
        setCurrentPlayerActionSystemCustomActionCategoryID();

        if (state)
        {
            ModeFooting.Lift(motor);
            motor.setOnGroundAnimatorIDValue(false);
            motor.setPlayerVelocityToZero();
        }
        else
            ModeFooting.SetDown(motor, jumpInputUsed);

        motor.setFootStepManagerState(state);
        // Cleared only after SetDown has read it, so that a jump counts for one release and not
        // for the next.
        jumpInputUsed = false;
        if (showDebugPrint)
            Log.Info($"Slide active state {(state ? "True" : "False")}", this);
        // Refreshed before StartOnWall and EndOnWall, which touch the animator's action state only
        // in third person.
        isFirstPersonActive = motor.firstPersonActive;

        checkEventsOnStateChange(state);
        if (state)
            StartOnWall();
        else
            EndOnWall();

        if (mainHeadTrack != null)
            mainHeadTrack.setHeadTrackSmoothPauseState(state);
        mainPlayerCamera.pausePlayerCameraViewChange = state;
        motor.setLastTimeFalling();
        mainPlayerCamera.stopShakeCamera();
        // Stamped on both changes. During a slide it is the start, from which sliding down and the
        // time limits count; afterwards it is the end, from which LookForWall counts the wait
        // before sticking again.
        lastTimeSlideActive = Time.Now;
        lastTimeInputPressed = 0;
        targetRotation = 0;
    }

    void StartOnWall()
    {
        if (!isFirstPersonActive)
        {
            mainAnimator.SetInt(actionIDAnimatorID, actionID);
            mainAnimator.SetBool(externalControlleBehaviorActiveAnimatorID, true);
        }
        mainPlayerController.jumpsAmount = 0;
        mainPlayerCamera.changeCameraViewEnabled = false;

        if (!isFirstPersonActive && keepWeapons)
        {
            // A redraw left from the previous wall would otherwise go on while the weapon is being
            // put away.
            Stop(drawWeaponsCoroutine);
            carryingWeaponsPreviously = ModeFooting.Holster(playerWeaponsManager, carryingWeaponsPreviously);
        }
        // Asks SlideStep to set the action ID back to 0 shortly after the start, while the active
        // flag stays on.
        resetAnimatorIDValue = true;
    }

    void EndOnWall()
    {
        if (!isFirstPersonActive)
        {
            mainAnimator.SetBool(externalControlleBehaviorActiveAnimatorID, false);
            mainAnimator.SetInt(actionIDAnimatorID, 0);
        }
        mainPlayerCamera.setOriginalchangeCameraViewEnabledValue();
        if (keepWeapons)
            playerWeaponsManager.generalWeaponsInputActive = true;

        // The weapon that was put away for the wall comes back once the character is free again.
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
        resetAnimatorIDValue = false;
    }

    public override void updateControllerBehavior()
    {
        // A slide under way is stepped whatever the search settings say; they matter only for
        // finding a new wall.
        if (slideActive)
            SlideStep();
        else if (checkIfDetectSlideActive && slideEnabled && sliderCanBeUsed)
            LookForWall();
    }

    void LookForWall()
    {
        var motor = mainPlayerController;
        if (
            motor.useFirstPersonPhysicsInThirdPersonActive
            || motor.pauseAllPlayerDownForces
            || motor.ignoreExternalActionsActiveState
            || motor.playerOnGround
        )
            return;

        updateInputValues();
        // Input within 0.001 of zero counts as neutral: it passes this test but not the next,
        // which demands a forward push.
        if (disableSlideIfInputPressedDown && localMove.Z < -0.001f)
            return;
        if (useInputPressUpToAdhereToSurface && localMove.Z <= 0.001f)
            return;
        if (Time.Now < lastTimeSlideActive + minWaitTimeToAdhereAgain)
            return;

        (playerTransformUp, playerTransformForward) = (playerTransform.Up, playerTransform.Forward);
        var origin = playerTransform.Position + playerTransformUp;
        bool wallTaken = false;
        if (Physics.Raycast(origin, playerTransformForward, out var hit, raycastDistance, raycastLayermask, false))
        {
            // Zero when the character faces the wall squarely, and signed by the side the wall is
            // turned to.
            float angle = Vec3.SignedAngle(-playerTransformForward, hit.Normal, playerTransformUp);
            if (angle <= minAngleToAdhereToWall)
            {
                wallTaken = true;
                // The target stands 0.1 out along the wall's normal, so that the body is not drawn
                // onto the surface itself.
                adherePosition = hit.Point + hit.Normal * 0.1f + playerTransformUp;
            }
        }

        // Keeps a character near the floor from sticking. The ray starts 1 unit above the
        // character's position, so a distance of 2 asks for 1 clear unit below it.
        bool groundBelow = Physics.Raycast(
            origin,
            -playerTransformUp,
            downRaycastDistanceToCheckToAdhereToWall,
            raycastLayermask,
            false
        );
        if (wallTaken && !groundBelow)
            setSlideActiveState(true);
    }

    void SlideStep()
    {
        // The action ID is held for 0.3 seconds from the start of the slide, then cleared once.
        if (resetAnimatorIDValue && Time.Now > lastTimeSlideActive + 0.3f)
        {
            mainAnimator.SetInt(actionIDAnimatorID, 0);
            resetAnimatorIDValue = false;
        }

        float dt = mainPlayerController.getCurrentDeltaTime();
        (playerTransformUp, playerTransformForward) = (playerTransform.Up, playerTransform.Forward);
        var position = playerTransform.Position;
        if (
            !Physics.Raycast(
                position + playerTransformUp,
                playerTransformForward,
                out var wall,
                slideActiveRaycastDistance,
                raycastLayermask,
                false
            )
        )
        {
            // With no wall ahead the slide is over, and it ends through the detection switch, as
            // the time limit below does. Downward input and reaching the ground call
            // setSlideActiveState directly instead.
            setCheckIfDetectSlideActiveState(false);
            return;
        }

        float angle = Vec3.SignedAngle(-playerTransformForward, wall.Normal, playerTransformUp);
        updateInputValues();
        // Needs the input just read, and sets slideDownInProcess for the movement below.
        float shown = DecideSlideDown();

        if (disableSlideIfInputPressedDown && localMove.Z < -0.001f)
        {
            setSlideActiveState(false);
            return;
        }
        if (disableSlideOnWallAfterTime && Time.Now > lastTimeSlideActive + timeToDisableSlideDown)
        {
            setCheckIfDetectSlideActiveState(false);
            return;
        }

        mainAnimator.SetFloat(horizontalAnimatorID, shown, inputLerpSpeed, Time.StepLength);
        if (slideDownInProcess)
        {
            // Feels for the wall 1 unit below the character's position, so the target stays ahead
            // of the body as it descends. Where the wall stops short of that, the body is not
            // moved this step.
            if (
                Physics.Raycast(
                    position - playerTransformUp,
                    playerTransformForward,
                    out var lower,
                    slideActiveRaycastDistance,
                    raycastLayermask,
                    false
                )
            )
            {
                // Kept after the slide down stops: the other branch then draws the body to the
                // last point aimed at.
                adherePosition = lower.Point + lower.Normal * 0.1f;
                mainRigidbody.Position = Vec3.MoveTowards(
                    mainRigidbody.Position,
                    adherePosition,
                    dt * slideDownOnWallSpeed * slideDownSpeedMultiplier
                );
            }
            // Ground close underneath ends the slide, and the return skips the turn towards the
            // wall.
            if (
                Physics.Raycast(
                    playerTransform.Position,
                    -playerTransformUp,
                    slideActiveRaycastDistance,
                    raycastLayermask,
                    false
                )
            )
            {
                setSlideActiveState(false);
                return;
            }
        }
        else if (Vec3.Distance(mainRigidbody.Position, adherePosition) > 0.01f)
            mainRigidbody.Position = Vec3.MoveTowards(mainRigidbody.Position, adherePosition, dt * adhereToWallSpeed);

        mainPlayerController.currentVelocity = mainRigidbody.Velocity;
        TurnToWall(angle, dt);
    }

    /// <returns>The value for "Horizontal Action": 1 while sliding down.</returns>
    float DecideSlideDown()
    {
        // Worked out anew each step; the rules below run from weakest to strongest, each able to
        // overrule those before it.
        slideDownInProcess = false;
        float now = Time.Now;
        if (slideDownOnWall || slideDownIfInputNotPressed)
        {
            // Both waits must have passed. The input time is reset to 0 when a slide starts, so
            // until forward is pressed only the wait from the start counts.
            if (
                now > lastTimeSlideActive + waitTimeToStartToSlideDown
                && now > lastTimeInputPressed + waitTimeToStartToSlideDown
            )
                slideDownInProcess = true;
            // Holding forward stops the descent and restarts the wait. With a wait of 1 second and
            // forward held until 10.8, sliding begins after 11.8.
            if (slideDownIfInputNotPressed && localMove.Z > 0.001f)
            {
                slideDownInProcess = false;
                lastTimeInputPressed = now;
            }
        }
        // Counted from the start of the slide, not of the descent: with a wait of 1 second and a
        // limit of 4, the character slides down for about 3.
        if (stopSlideDownAfterTime && now > lastTimeSlideActive + timeToStopSlideDown)
            slideDownInProcess = false;
        // Comes last, so it forces the descent even past the time limit and against forward input.
        slideDownInProcess |= forceSlowDownOnSurfaceActive;
        return slideDownInProcess ? 1 : 0;
    }

    void TurnToWall(float angle, float dt)
    {
        currentSlideRotationSpeed = isFirstPersonActive ? slideRotationSpeedFirstPerson : slideRotationSpeedThirdPerson;
        // The speed serves as a plain share here, without the step's length; at 1 or more the full
        // angle is taken at once.
        targetRotation += (angle - targetRotation) * Maths.Clamp01(currentSlideRotationSpeed);
        if (MathF.Abs(targetRotation) <= 0.001f)
            return;

        var turned = isFirstPersonActive ? playerCameraTransform : playerTransform;
        // The angle acts as a rate in degrees per second, so the turn slows as the character comes
        // square to the wall: at 30 degrees and a step of 0.02 seconds it turns 0.6 degrees.
        turned.Rotation = Quat.AngleAxis(dt * targetRotation, turned.Up) * turned.Rotation;
    }

    public void setJumpActive(Vec3 newImpulseOnJumpAmount)
    {
        if (!slideActive)
            return;

        // Must be set before the slide is ended, because setSlideActiveState hands it to SetDown
        // and then clears it.
        jumpInputUsed = true;
        setSlideActiveState(false);
        // Taken before the turn begins, while the character still faces the wall, so a negative Z
        // pushes away from it. X is not used.
        var (up, forward) = (playerTransform.Up, playerTransform.Forward);
        mainPlayerController.useJumpPlatform(
            up * newImpulseOnJumpAmount.Y + forward * newImpulseOnJumpAmount.Z,
            ForceMode.Impulse
        );
        // Stops the search for walls, so that the jump is not caught again by the one it left.
        setCheckIfDetectSlideActiveState(false);
        rotateCharacterOnJump();
    }

    public override void setJumpActiveForExternalForce() => setJumpActive(impulseOnJump);

    /// <summary>Turns the character, or the first-person camera, round to face away from the wall.</summary>
    public void rotateCharacterOnJump() => Restart(ref jumpCoroutine, TurnRound());

    public void stopRotateCharacterOnJumpCoroutine() => Stop(jumpCoroutine);

    IEnumerator<Wait> TurnRound()
    {
        bool firstPerson = isFirstPersonActive;
        // The speed must be above zero, as it divides: a speed of 2 gives a turn of a quarter of a
        // second.
        float duration = 0.5f / (firstPerson ? jumpRotationSpeedFirstPerson : jumpRotationSpeedThirdPerson);
        var turned = firstPerson ? playerCameraTransform : playerTransform;
        // Fixed once at the start. Taken anew each frame, the opposite direction would move along
        // with the turn and never be reached.
        var target = Quat.LookRotation(-turned.Forward, turned.Up);
        for (float t = 0, elapsed = 0; ; )
        {
            t += Time.Delta / duration;
            turned.Rotation = Quat.Slerp(turned.Rotation, target, t);
            elapsed += Time.Delta;
            // Ends within 0.2 degrees of the target, or at the latest 1 second past the planned
            // duration, should something else keep turning the character.
            if (Quat.Angle(turned.Rotation, target) < 0.2f || elapsed > duration + 1)
                yield break;
            yield return Wait.Frame;
        }
    }
}
