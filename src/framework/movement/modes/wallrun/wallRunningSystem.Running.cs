/*
 * Starts, steps and ends a run along a wall. While no run is on, checkIfActivateExternalForce
 * feels for a wall with TryWall, right side first, and setWallRunningActiveState then sets up the
 * run through StartRun. During it, updateControllerBehavior moves, turns and leans the character
 * each step, or calls EndRun, which goes back through setWallRunningActiveState to FinishRun and
 * adds a parting push. The side flags outlive the run: the push needs them, and they delay a quick
 * return to the same side. ResetCOM finishes the job over several frames, standing the body
 * upright and drawing the weapon again.
 */
using Tavrin.Core;

namespace Tavrin.Movement;

// Finding a wall beside the character, each step of a run, and starting and ending one.
public partial class wallRunningSystem
{
    public override void checkIfActivateExternalForce()
    {
        var motor = mainPlayerController;
        if (!wallRunningEnabled || !wallRunningCanBeUsed || wallRunningActive)
            return;
        if (motor.useFirstPersonPhysicsInThirdPersonActive || motor.pauseAllPlayerDownForces)
            return;
        if (motor.ignoreExternalActionsActiveState)
            return;

        // The left is tried only when the right has no wall at all; a right wall that is found but
        // refused also rules out the left for this check. The 0.05 seconds count from the last
        // start or jump, whichever set lastTimeWallRunningActive.
        bool started =
            motor.verticalInput > 0
            && !motor.crouching
            && Time.Now > lastTimeWallRunningActive + 0.05f
            && (TryWall(rightSide: true, out bool found) || (!found && TryWall(rightSide: false, out _)));

        // The side of the last run is remembered for half a second after it ends. Past that, a
        // check that starts nothing wipes it, and the next wall counts as a fresh one on either
        // side.
        if (!started && Time.Now > lastTimeWallRunningDisabled + half)
            wallRunningOnRightSide =
                wallRunningOnLeftSide =
                previouslyWallRunningOnRightSide =
                previouslyWallRunningOnLeftSide =
                    false;
    }

    /// <param name="found">A wall lies on that side, whether or not a run started.</param>
    bool TryWall(bool rightSide, out bool found)
    {
        var side = rightSide ? playerTransform.Right : -playerTransform.Right;
        found =
            Physics.Raycast(
                playerTransform.Position + playerTransform.Up,
                side,
                out var hit,
                raycastDistance,
                raycastLayermask,
                false
            ) && ReachesDownToTheKnees(side);
        if (!found)
            return false;

        currentSurfaceDetected = hit.Object;
        // A surface is judged once, when it differs from the last one, and the verdict stays in
        // checkSurfaceDetected. Changing a tag on the same object is therefore not noticed until
        // another surface is met or a run starts or ends.
        if (currentSurfaceDetected != previousSurfaceDetected)
        {
            previousSurfaceDetected = currentSurfaceDetected;
            checkSurfaceDetected = !(
                (ignoreRigidbodies && hit.Body != null)
                || (useTagsToIgnore && tagsToIgnore.Contains(currentSurfaceDetected.Tag))
            );
        }

        ref bool previous = ref rightSide ? ref previouslyWallRunningOnRightSide : ref previouslyWallRunningOnLeftSide;
        bool current = rightSide ? wallRunningOnRightSide : wallRunningOnLeftSide;
        // These differ on the first contact after a run on this side, because the run cleared the
        // previous flag and left the current one set. A run on the right ends at 10.0 and the wall
        // is met again at 10.1: the time is stamped, and the run may start from 10.4. Met at 10.3,
        // it need not wait until 10.6, since the flags are wiped after 10.5. A wall on the other
        // side has both flags false and starts at once.
        if (previous != current)
        {
            previous = current;
            lastTimeWallRunningOnRightSide = Time.Now;
            if (showDebugPrint)
                Log.Info(rightSide ? "Running Right Side" : "Running Left Side", this);
        }
        // Refused surfaces leave before the side flags are changed, yet found stays true for the
        // caller.
        if (!checkSurfaceDetected)
            return false;

        (wallRunningOnRightSide, wallRunningOnLeftSide) = (rightSide, !rightSide);
        if (rightSide)
            previouslyWallRunningOnLeftSide = false;
        else
            previouslyWallRunningOnRightSide = false;

        // Back on the side of the last run, soon after it: the wall has to be held a moment first.
        if (previous && Time.Now < lastTimeWallRunningOnRightSide + 0.3f)
            return false;

        // The side flags must be set by now, because StartRun picks its events, animation and
        // camera state by them.
        setWallRunningActiveState(true);
        previous = false;
        return true;
    }

    /// <summary>
    /// A wall to run along stands beside the legs as well as the waist. Stepping off the rooftops' roof beside the plank
    /// over the lane, the plank's side, 20 cm deep, met the waist's ray alone, and the hero ran along it a metre under
    /// it, on into the gap between the houses beyond.
    /// </summary>
    bool ReachesDownToTheKnees(Vec3 side) =>
        Physics.Raycast(
            playerTransform.Position + playerTransform.Up * KneeHeight,
            side,
            out _,
            raycastDistance,
            raycastLayermask,
            false
        );

    /// <summary>
    /// The waist's ray starts 1 unit up and this one 0.4, so a surface must be met at both heights
    /// to count as a wall.
    /// </summary>
    const float KneeHeight = 0.4f;

    public override void updateControllerBehavior()
    {
        var motor = mainPlayerController;
        var (up, right, position) = (playerTransform.Up, playerTransform.Right, playerTransform.Position);
        var side = wallRunningOnRightSide ? right : -right;

        // Starting takes any forward input, but keeping the run takes more than 0.7. The sign is
        // dropped, so a full backward input holds the run too.
        if (MathF.Abs(motor.verticalInput) > 0.7f)
        {
            // The ray is 1 unit long whatever raycastDistance is, so with the default of 0.6 a run
            // survives a gap that would be too wide to start one.
            if (Physics.Raycast(position + up, side, out var hit, 1, raycastLayermask, false))
                RunAlong(hit);
            else
                EndRun(wallRunningEndOfSurfaceImpulse);
        }
        else
            EndRun(wallRunningStopMovemmentImpulse);

        // From here on the step is the same whether the run went on or has just ended; after an
        // end, LineUpWithWall works from the last wall hit, with rotationAmount back at zero.
        motor.currentVelocity = mainRigidbody.Velocity;
        LineUpWithWall();
        motor.setCurrentFootStepsState();
        if (motor.updateHeadbobState)
            motor.setCurrentHeadBobState();
        LeanIntoWall();
        playerVelocity = mainRigidbody.Velocity;
    }

    void RunAlong(RayHit hit)
    {
        var motor = mainPlayerController;
        wallRunningHit = hit;
        float speed = motor.running ? wallSprintSpeed : wallRunningSpeed;

        // The height is held in the character's own axes, turned but not moved, so that an upright runner keeps the
        // world height it met the wall at.
        var target = playerTransform.DirectionToLocal(hit.Point + playerTransform.Forward);
        // Replaces the height of the ray's hit, which is about 1 unit above the character's
        // position. A runner who met the wall at height 2 and has sunk by 0.1 aims for 1.9.
        target.Y = playerYPositionOnWallRunningStart + extraYPosition;
        currentMovementDirection = playerTransform.DirectionToWorld(target);

        // The offset changed below takes effect on the next step, as this step's target is already
        // fixed. Sinking takes precedence over steering up and down.
        float sinceStart = Time.Now - lastTimeWallRunningActive;
        if (useDownMovementOnWallRunning || autoUseDownMovementOnWallRunningActive)
        {
            if (sinceStart > delayDownMovementOnWallRunning)
                extraYPosition -= downMovementOnWallRunningAmount;
        }
        else if (useUpAndDownMovementOnWallRunning && sinceStart > upAndDownMovementOnWallRunningDelay)
        {
            float h = MathF.Abs(motor.horizontalInput) > 0.5f ? motor.horizontalInput : 0;
            // The sign flips with the side, so that input towards the wall climbs and input away
            // from it descends. Input of 0.5 or less either way counts as none.
            extraYPosition += (wallRunningOnRightSide ? h : -h) * upAndDownMovementOnWallRunningAmount;
        }

        // Leaves before the move, so the last step gets the parting push alone.
        if ((useStopWallRunnigAfterDelay || autoUseStopWallRunningAfterDelay) && sinceStart > stopWallRunningDelay)
        {
            EndRun(wallRunningStopMovemmentImpulse);
            return;
        }

        // The target lies on the wall's face, 1 unit ahead of the hit, and is never reached in
        // full at ordinary speeds: at speed 6 and a step of 0.02 seconds the body moves 0.12
        // units.
        mainRigidbody.Position = Vec3.MoveTowards(
            mainRigidbody.Position,
            currentMovementDirection,
            speed * motor.getCurrentDeltaTime()
        );
    }

    void LineUpWithWall()
    {
        var normal = wallRunningHit.Normal;
        // The direction the character's right should point: into the wall when it is on the right,
        // out of it when it is on the left. Either way the character ends up facing along the
        // wall.
        var wall = wallRunningOnRightSide ? -normal : normal;
        float target = Vec3.SignedAngle(playerTransform.Right, wall, playerTransform.Up);
        float speed = mainPlayerController.firstPersonActive
            ? playerRotationToSurfaceSpeedFirstPerson
            : playerRotationToSurfaceSpeedThirdPerson;
        // Eases the turn itself, not only the heading. With speed 14 and a step of 0.02 seconds
        // the share is 0.28: a 10 degree error turns the body 2.8 degrees, then the remaining 7.2
        // raise the turn to about 4.
        rotationAmount += (target - rotationAmount) * Maths.Clamp01(speed * Time.StepLength);
        if (MathF.Abs(rotationAmount) > 0.001f)
            playerTransform.Rotation = Quat.AngleAxis(rotationAmount, playerTransform.Up) * playerTransform.Rotation;
    }

    void LeanIntoWall()
    {
        if (!useCharacterCOMOffset || COM == null)
            return;

        // With the default offsets the pivot heads for a roll of -10 degrees and -0.15 on X at a
        // right wall, and for +10 and +0.15 at a left one.
        float sign = wallRunningOnRightSide ? -1 : 1;
        currentRotationTarget = rotationOffsetOnCharacterCOM * sign;
        currentPositionTarget = positionOffsetOnCharacterCOM * sign;
        float share = offsetAdjustmentSpeed * Time.StepLength;
        COM.LocalRotation = Quat.Lerp(COM.LocalRotation, Quat.Euler(0, 0, currentRotationTarget), share);
        COM.LocalPosition = Vec3.Lerp(
            COM.LocalPosition,
            Vec3.Right * currentPositionTarget + Vec3.Up * originalCOMYPosition,
            Maths.Clamp01(share)
        );
    }

    public void setWallRunningActiveState(bool state)
    {
        // Does nothing once wall running is disabled, not even end a run. That is why
        // setWallRunningEnabledState ends the run before it clears wallRunningEnabled.
        if (!wallRunningEnabled || state == wallRunningActive)
            return;

        var motor = mainPlayerController;
        if (!state)
            lastTimeWallRunningDisabled = Time.Now;
        wallRunningActive = state;
        // Has to come before the category ID is set, since that method picks the ID by
        // behaviorCurrentlyActive.
        setBehaviorCurrentlyActiveState(state);
        setCurrentPlayerActionSystemCustomActionCategoryID();
        motor.wallRunningActive = state;
        if (showDebugPrint)
            Log.Info($"Wall running active state {(state ? "True" : "False")}", this);
        // Refreshed before StartRun and FinishRun, which choose their first-person or third-person
        // half by it.
        isFirstPersonActive = motor.firstPersonActive;

        if (state)
            StartRun();
        else
            FinishRun();

        mainPlayerCamera.cameraPositionMouseWheelEnabled = !state;
        if (mainFootStepManager != null)
            mainFootStepManager.setWallRunningState(state, wallRunningOnRightSide);
        motor.setLastTimeFalling();
        SwitchCameraState(state);
        // Leaves nothing over for the next run: no half-finished turn, and no verdict on a
        // surface, so that even the same wall is judged afresh.
        rotationAmount = 0;
        currentSurfaceDetected = previousSurfaceDetected = null;
        checkSurfaceDetected = true;
    }

    void StartRun()
    {
        var motor = mainPlayerController;
        if (isFirstPersonActive)
        {
            eventOnWallRunningStartFirstPerson.Raise();
            (
                wallRunningOnRightSide ? eventOnWallRunningToRightFirstPerson : eventOnWallRunningToLeftFirstPerson
            ).Raise();
        }
        else
        {
            eventOnWallRunningStartThirdPerson.Raise();
            (
                wallRunningOnRightSide ? eventOnWallRunningToRightThirdPerson : eventOnWallRunningToLeftThirdPerson
            ).Raise();
            mainAnimator.CrossFade(
                wallRunningOnRightSide ? wallRunningRightActionName : wallRunnigLeftActionName,
                0.1f
            );
            mainAnimator.SetBool(actionActiveAnimatorID, true);
        }

        extraYPosition = 0;
        // RunAlong holds this height, plus extraYPosition, for the whole run.
        playerYPositionOnWallRunningStart = playerTransform.Position.Y;

        // The run holds the body at the height it met the wall: what was left of the jump would carry it up the wall.
        motor.setPlayerVelocityToZero();
        motor.jumpsAmount = 0;
        lastTimeWallRunningActive = Time.Now;
        mainPlayerCamera.changeCameraViewEnabled = false;
        if (useCharacterCOMOffset)
            stopResetCOMRotationCoroutine();

        if (!isFirstPersonActive && keepWeaponsOnWallRunning)
        {
            // The old flag is passed in because stopping the reset routine above may have cut
            // short the redraw that would have cleared it.
            carryingWeaponsPreviously = ModeFooting.Holster(playerWeaponsManager, carryingWeaponsPreviously);
        }
    }

    void FinishRun()
    {
        if (isFirstPersonActive)
            eventOnWallRunningEndFirstPerson.Raise();
        else
        {
            eventOnWallRunningEndThirdPerson.Raise();
            mainAnimator.SetBool(actionActiveAnimatorID, false);
        }

        mainPlayerCamera.setOriginalchangeCameraViewEnabledValue();
        if (keepWeaponsOnWallRunning)
            playerWeaponsManager.generalWeaponsInputActive = true;
        // Must come before the reset routine starts, which draws a weapon only while this flag is
        // set.
        if (!drawWeaponsIfCarriedPreviously)
            carryingWeaponsPreviously = false;
        if (useCharacterCOMOffset)
            resetCOMRotation();
    }

    void SwitchCameraState(bool state)
    {
        if (isFirstPersonActive || !setNewCameraStateOnThirdPerson)
            return;

        // Read at the end of a run as well, so the side flags must still name the wall that was
        // run along.
        string sideState = wallRunningOnRightSide
            ? newCameraStateOnThirdPersonRightSide
            : newCameraStateOnThirdPersonLeftSide;
        if (state)
        {
            previousCameraState = mainPlayerCamera.getCurrentStateName();
            mainPlayerCamera.setCameraStateOnlyOnThirdPerson(sideState);
            return;
        }
        // A camera that was already in this side's state when the run began needs no switch back.
        if (previousCameraState != "" && previousCameraState != sideState)
            mainPlayerCamera.setCameraStateOnlyOnThirdPerson(previousCameraState);
        previousCameraState = "";
    }

    /// <summary>Stands the body pivot upright again, and then draws a weapon that the run put away.</summary>
    public void resetCOMRotation() => Restart(ref resetCOMCoroutine, ResetCOM());

    public void stopResetCOMRotationCoroutine() => Stop(resetCOMCoroutine);

    /// <summary>
    /// Does its two jobs in turn, so the weapon is drawn only after the pivot is upright, or at
    /// once when there is no pivot. Stopping it abandons both and leaves carryingWeaponsPreviously
    /// set.
    /// </summary>
    IEnumerator<Wait> ResetCOM()
    {
        if (COM != null)
        {
            var target = Vec3.Up * originalCOMYPosition;
            for (float t = 0, elapsed = 0; ; )
            {
                // The growing share is applied to what is left of the way, so the motion speeds
                // up. At 60 frames a second the shares are 0.033, 0.067 and so on, reaching 1
                // after half a second.
                t += Time.Delta / half;
                COM.LocalPosition = Vec3.Slerp(COM.LocalPosition, target, t);
                COM.LocalRotation = Quat.Slerp(COM.LocalRotation, Quat.Identity, t);
                elapsed += Time.Delta;
                // Both the angle and the position must be close. The 1.5 second limit ends the
                // loop regardless, so that the weapon draw below is not held up.
                if (
                    (
                        Quat.Angle(COM.LocalRotation, Quat.Identity) < 0.2f
                        && Vec3.Distance(COM.LocalPosition, target) < 0.01f
                    )
                    || elapsed > 1.5f
                )
                    break;
                yield return Wait.Frame;
            }
        }

        if (!drawWeaponsIfCarriedPreviously || !carryingWeaponsPreviously)
            yield break;
        // Stepped here rather than run apart, so that a new run, which stops this routine, stops the draw as well.
        var redraw = ModeFooting.DrawAgain(
            playerWeaponsManager,
            mainPlayerController,
            () => wallRunningActive,
            () => carryingWeaponsPreviously = false
        );
        while (redraw.MoveNext())
            yield return redraw.Current;
    }
}
