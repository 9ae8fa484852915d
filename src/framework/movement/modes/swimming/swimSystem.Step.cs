/*
 * Moves the character through the water by working out one force per physics step and adding it to
 * the rigid body. Swim measures the depth, then either watches a wading character or runs the
 * swimming steps in a fixed order: input, surface check, steering, view, force, ground and camera.
 * The steps pass their results on through fields such as targetDirection, playerIsMoving and
 * extraForce, so each relies on those before it. Reaching the surface or the bottom changes the
 * state through setDivingState and enableOrDisableSwimState.
 */
namespace Tavrin.Movement;

// One physics step in the water.
public partial class swimSystem
{
    /// <summary>
    /// Runs while the mode is installed: walking in shallow water only watches for the moment to start swimming, and
    /// swimming moves the body.
    /// </summary>
    void Swim()
    {
        if (Motor.isPlayerDead())
        {
            setSwimSystemActivestate(false);
            return;
        }

        // Measured before the branches, since wading, surfacing, depth keeping and the ground
        // check read this value in the same step.
        currentDistanceToSurface = DepthOfSurface();
        if (walkingOnWater)
        {
            WadeOrSwim();
            return;
        }
        if (!swimSystemActive)
            return;

        TakeInput();
        CheckSurfaceReached();
        Steer();
        if (Motor.isPlayerOnFirstPerson())
            StepInFirstPerson();
        else
            StepInThirdPerson();
        Push();
        CheckGround();
        CheckCameraUnderWater();
    }

    void WadeOrSwim()
    {
        // Losing the ground starts the swimming, but not within a second of CheckGround switching
        // to walking, which keeps a small hop on the bottom from flipping the state back and
        // forth. Zero means no such switch is pending.
        if (!Motor.playerOnGround && (lastTimeWalkingOnWaterActive == 0 || Time.Now > lastTimeWalkingOnWaterActive + 1))
        {
            enableOrDisableSwimState(true);
            walkingOnWater = false;
            lastTimeWalkingOnWaterActive = 0;
        }
        else if (currentDistanceToSurface > maxDistanceToWalkOnWater)
        {
            // Set before the call, because ChooseStateOnEntering reads it to put the character
            // straight on the surface and enableOrDisableSwimState clears it at the end.
            enteringOnWaterFromWalking = true;
            walkingOnWater = false;
            enableOrDisableSwimState(true);
        }
    }

    /// <summary>The axes, unless the character is being brought up or down, which hold the stick forward.</summary>
    void TakeInput()
    {
        targetDirection = Vec3.Zero;
        currentHorizontalMovement = Motor.horizontalInput;
        currentVerticalMovement = Motor.verticalInput;

        if (overridingMovementToSurfaceActive)
        {
            HoldStick(new Vec2(0, 1));
            checkIfCloseToSurface = true;
            if (cancelReturnToSurfaceIfInputPressed && Motor.rawAxisValues.LengthSquared >= 1e-10f)
            {
                Print("cancel movement to surface");
                // Must run while movingUp is still set, as only then does it give the held stick
                // back to the player. The character then stays below as a diver.
                enableOrDisableVerticalMovementUp(false);
                EndReturnToSurface();
                setDivingState(true);
            }
            return;
        }

        checkIfCloseToSurface = movingUp;
        // The facing was sampled when the movement began. A body turned 90 degrees or more away
        // from the rig gets the stick held back instead of forward.
        if (movingUp || movingDown)
            HoldStick(new Vec2(0, lookingInCameraDirection ? 1 : -1));
    }

    void HoldStick(Vec2 axes)
    {
        // With zero axes Steer adds no sideways or forward force, so the push comes from movingUp
        // or movingDown alone, while the motor still sees a held stick.
        currentHorizontalMovement = currentVerticalMovement = 0;
        Motor.updateOverrideInputValues(axes, true);
    }

    void CheckSurfaceReached()
    {
        if (!checkIfCloseToSurface)
            return;
        if (checkingToActivateMovementToSurfaceAutomaticallyActive)
        {
            // A character falling in starts close to the surface and would count as having reached
            // it at once. The check therefore waits until one second after the entry.
            if (Time.Now <= lastTimeSwimActive + 1)
                return;
            checkingToActivateMovementToSurfaceAutomaticallyActive = false;
        }
        if (currentDistanceToSurface >= minDistanceForSwimSurface)
            return;

        Print("close to surface reached");
        // The stick is released first, while movingUp still holds, then the automatic return ends,
        // and only then does the state change to the surface.
        enableOrDisableVerticalMovementUp(false);
        EndReturnToSurface();
        ReachSurface();
    }

    void ReachSurface()
    {
        setDivingState(false);
        lastTimeSurfaceReachedFromMovingInput = Time.Now;
        reachingSurfaceFromMovingInput = true;
    }

    /// <summary>A diver goes where the camera looks; a swimmer on the surface where the rig faces.</summary>
    void Steer()
    {
        var direction = currentlyDiving
            ? mainCameraTransform.Forward * (currentVerticalMovement * diveVerticalSpeedMultiplier)
                + mainCameraTransform.Right * (currentHorizontalMovement * diveHorizontalSpeedMultiplier)
            : playerCameraTransform.Forward * (currentVerticalMovement * swimVerticalSpeedMultiplier)
                + playerCameraTransform.Right * (currentHorizontalMovement * swimHorizontalSpeedMultiplier);
        // Only longer vectors are cut: with multipliers of 1, full diagonal input of length 1.41
        // becomes 1, while half input stays at half strength.
        targetDirection = direction.LengthSquared > 1 ? direction.Normalized : direction;
        playerIsMoving = Motor.isPlayerMoving(0.1f);
    }

    void StepInThirdPerson()
    {
        // Runs once after a change from first person, to prepare the animator for the visible
        // body. Entering the water in third person sets the flag beforehand and skips it.
        if (!thirdPersonChecked)
        {
            Motor.resetAnimator();
            Motor.setPlayerOnGroundState(false);
            Motor.setOnGroundAnimatorIDValueWithoutCheck(false);
            Motor.setFootStepManagerState(true);
            (thirdPersonChecked, firstPersonChecked) = (true, false);
        }

        if (!Motor.isPlayerRotatingToSurface() && Motor.isPlayerMovingOn3dWorld())
            WatchDivingDirection();

        if (Motor.isPlayerAiming())
        {
            currentAimSpeedMultipler = swimSpeedOnAimMultiplier;
            if (!turnAndForwardAnimatorValuesPaused)
            {
                turnAndForwardAnimatorValuesPaused = true;
                Motor.setTurnAndForwardAnimatorValuesPausedState(true);
            }
        }
        else
        {
            currentAimSpeedMultipler = 1;
            ResumeTurnAndForwardValues();
        }
    }

    /// <summary>A diver who looks well up or down swims that way, and one who looks up near the surface comes out on it.</summary>
    void WatchDivingDirection()
    {
        if (!playerIsMoving)
        {
            // Puts back the ID that follows from the flags, since the one shown may still come
            // from the view's pitch.
            if (currentlyDiving && checkingDivingDirection)
                updateCurrentStateIDValue();
            checkingDivingDirection = false;
            return;
        }
        if (Motor.isPlayerAiming())
            return;

        if (currentlyDiving && !movingUp && !movingDown)
        {
            // Positive angles look down: 60 gives the downward ID, 30 the plain dive ID and -60
            // the upward one. This changes only the ID; the motion itself comes from Steer, which
            // already follows the camera.
            float pitch = Vec3.SignedAngle(
                playerCameraTransform.Forward,
                mainCameraTransform.Forward,
                playerCameraTransform.Right
            );
            currentStatID =
                pitch > 45 ? movingDownStateID
                : pitch < -45 ? movingUpStateID
                : diveStateID;
            Motor.setCurrentIdleIDValue(currentStatID);
            checkingDivingDirection = true;
            if (currentStatID == movingUpStateID && currentDistanceToSurface < minDistanceForSwimSurface)
                ReachSurface();
        }
        else if (currentlyOnSurface && movingUp)
        {
            Motor.setCurrentIdleIDValue(movingUpStateID);
            checkingDivingDirection = true;
        }
    }

    void StepInFirstPerson()
    {
        if (!firstPersonChecked)
        {
            Motor.resetAnimator();
            (firstPersonChecked, thirdPersonChecked) = (true, false);
        }
        // Aiming slows the swimmer and pauses the animator values only in third person, so both
        // are undone in case the view changed while aiming.
        currentAimSpeedMultipler = 1;
        ResumeTurnAndForwardValues();
    }

    void Push()
    {
        // Aiming scales only this part of the force; the upward and downward pushes are added
        // afterwards at full strength.
        totalForce = targetDirection * swimForce * currentAimSpeedMultipler;
        if (movingUp)
            totalForce += Up * swimMoveUpSpeed;
        if (movingDown)
            totalForce -= Up * swimMoveDownSpeed;
        // Rising or sinking counts as moving even if the motor reports none, or the branch below
        // would brake it.
        playerIsMoving |= movingUp || movingDown;

        KeepDepth();
        float view = Motor.isPlayerOnFirstPerson() ? firstPersonSpeedMultiplier : 1;
        if (playerIsMoving)
        {
            totalForce += extraForce;
            if (turboActive)
                totalForce *= swimTurboSpeed;
            // The limit comes after the turbo and before the view factor. With a limit of 10, a
            // force of 8 and a turbo of 2 give 16, cut to 10, and a view factor of 1.5 then
            // applies 15. In this branch velocityMagnitude holds the force's length, not a speed.
            totalForce = Vec3.ClampLength(totalForce, maxSwimVelocity);
            velocityMagnitude = totalForce.Length;
            if (!swimForcesPaused)
                mainRigidbody.AddForce(totalForce * view, useForceMode ? swimForceMode : ForceMode.Force);
        }
        else
        {
            velocityMagnitude = mainRigidbody.Velocity.Length;
            // The brake grows with the speed: at a friction of 2, a body moving at 3 gets a force
            // of 6 against its motion.
            if (velocityMagnitude > 0)
                totalForce = mainRigidbody.Velocity * -waterFriction;
            totalForce += extraForce;
            if (!swimForcesPaused)
                mainRigidbody.AddForce(totalForce * view, swimForceMode);
        }

        if (
            reachingSurfaceFromMovingInput
            && Time.Now > lastTimeSurfaceReachedFromMovingInput + delayToResetVelocityWhenReachingSurfaceFromMovingInput
        )
        {
            // Stops what is left of the upward speed once per surfacing, so that the swimmer does
            // not shoot out of the water.
            Motor.setPlayerVelocityToZero();
            reachingSurfaceFromMovingInput = false;
        }
    }

    /// <summary>On the surface the feet are held between the floating depth and a little below it.</summary>
    void KeepDepth()
    {
        // Cleared each step, or a diver would keep the last push from the surface.
        extraForce = Vec3.Zero;
        if (!currentlyOnSurface)
            return;

        if (setMovementToSurfaceOnEnterWaterActive)
        {
            if (Time.Now < lastTimeSwimActive + 1)
            {
                if (!swimForcesPaused)
                    BrakeEntry();
                return;
            }
            setMovementToSurfaceOnEnterWaterActive = false;
        }

        // With the default depth of 1.6, feet at 1.5 are pushed down, at 1.7 left alone and at 1.9
        // pushed up. The gap of 0.2 prevents constant correction, and the upward push waits until
        // three seconds after the entry.
        if (currentDistanceToSurface < autoAdjustDistanceToSwimSurface)
            extraForce = -Up * autoAdjustDistanceToSwimSurfaceSpeed;
        else if (Time.Now > lastTimeSwimActive + 3 && currentDistanceToSurface > autoAdjustDistanceToSwimSurface + 0.2f)
            extraForce = Up * autoAdjustDistanceToSwimSurfaceSpeed;
    }

    /// <summary>A slow entry comes to rest within its first second. The motor writes its own velocity back, so both change.</summary>
    void BrakeEntry()
    {
        // Takes off 10 units of speed per second, so an entry at 4 is at rest after 0.4 seconds.
        var slowed = Vec3.MoveTowards(mainRigidbody.Velocity, Vec3.Zero, 10 * Time.Delta);
        mainRigidbody.Velocity = slowed;
        Motor.setCurrentVelocityValue(slowed);
    }

    void CheckGround()
    {
        // Starts slightly above the feet so that the ray does not begin inside the bottom. A
        // length of 0.1 thus reaches only 0.05 below them.
        var origin = playerTransform.Position + Up * 0.05f;
        if (
            currentDistanceToSurface < maxDistanceToWalkOnWater
            && GroundBelow(origin, groundDetectionRaycastDistanceOnWater)
        )
        {
            // Starts the one-second wait in WadeOrSwim before lost ground may bring the swimming
            // back.
            lastTimeWalkingOnWaterActive = Time.Now;
            enteringOnWaterFromWalking = walkingOnWater = true;
            enableOrDisableSwimState(false);
        }

        if (
            !walkingOnWater
            && checkGroundDistanceOnSwimOnSurface
            && currentDistanceToSurface < 2
            && swimCollider != null
        )
            swimCollider.Enabled = !GroundBelow(origin, raycastDistanceToCheckOnSwimOnSurface);
    }

    void CheckCameraUnderWater()
    {
        if (!useEventOnCameraUnderwaterEffect || currentSwimZoneTransform == null)
            return;

        // Compares world heights, unlike the depth, which is measured along the character's up.
        // The remembered side makes the events fire only on a crossing.
        bool below = mainCameraTransform.Position.Y < currentSwimZoneTransform.Position.Y;
        if (below == cameraBelowWater)
            return;

        cameraBelowWater = below;
        (below ? eventOnCameraUnderWaterStart : eventOnCameraUnderWaterEnd).Raise();
    }
}
