/*
 * Switches a climb on and off and moves the character off the wall. All the work passes through
 * setClimbActiveState, which runs the same sequence in both directions: ground, start or end
 * steps, camera, events, then the resets. A jump raises jumpInputUsed, calls that switch to let
 * go, and only then pushes the body. The rotation coroutines afterwards bring the character or
 * camera upright, or turn it away from the wall.
 */
namespace Tavrin.Movement;

// Taking hold of a surface and letting go of it, jumping off, and the turns that straighten things up afterwards.
public partial class freeClimbSystem
{
    public void setClimbActiveState(bool state)
    {
        // A request for the state already held does nothing, so events fire once per change.
        // climbPaused blocks only taking hold; a paused climb can still be released.
        if (!climbEnabled || state == climbActive || (state && climbPaused))
            return;

        var motor = mainPlayerController;
        climbActive = state;
        motor.addExtraRotationPaused = state;
        motor.externalControlBehaviorForAirTypeActive = state;
        behaviorCurrentlyActive = state;
        setCurrentPlayerActionSystemCustomActionCategoryID();
        // Read before TakeGroundAway clears the flag, because StartClimbing picks its action id
        // from it.
        bool wasOnGround = motor.playerOnGround;

        if (state)
            TakeGroundAway(motor);
        else
            GiveGroundBack(motor);

        motor.setFootStepManagerState(state);
        Print("Climb active state " + state);
        // Refreshed before the start and end steps and the camera switch, which all branch on the
        // view.
        isFirstPersonActive = motor.isPlayerOnFirstPerson();

        if (state)
            StartClimbing(wasOnGround);
        else
            EndClimbing();

        if (mainHeadTrack != null)
            mainHeadTrack.setHeadTrackSmoothPauseState(climbActive);
        motor.setLastTimeFalling();
        motor.stopShakeCamera();
        motor.pauseCameraShakeFromGravityActive = state;

        // A plain release rights the character only if it is tilted against the gravity normal.
        // After a jump this is skipped, as setJumpActive starts its own turn.
        if (!state && !jumpInputUsed && !Near(playerTransform.Up, motor.getCurrentNormal()))
        {
            resetPlayerRotation();
            if (rotateCameraToPlayerRotationOnClimbActiveEnabled)
                resetCameraRotation();
        }

        SwitchCameraState(state);
        // jumpInputUsed may be cleared only here, after GiveGroundBack and the upright test above
        // have read it.
        jumpInputUsed = surfaceFoundOnSide = surfaceFoundOnCloseSide = false;
        if (state)
        {
            eventOnClimbStateActive.Raise();
            eventOnRegularClimbSpeed.Raise();
        }
        else
        {
            eventOnStopClimbStateActive.Raise();
            if (turboActive)
                (motor.currentAirSpeed, turboActive) = (1, false);
            motor.setOriginalAirIDValue();
        }

        upperBodySurfaceDetected = lowerBodySurfaceDetected = false;
        surfaceDetectedAbovePlayer = surfafeDetectedBelowPlayer = false;
        lastTimeClimbActive = Time.Now;
        resetAnimatorIDValue = state;
        CancelNextSurfaceSearch();

        if (state)
            ParentToMovingSurface();
        else if (playerParentAssigned)
        {
            // Detaches only when this climb did the parenting, so a parent assigned elsewhere is
            // left alone.
            motor.setPlayerAndCameraParent(null);
            playerParentAssigned = false;
        }

        if (slidingDownActive || activateAutoSlideDownOnSurface)
        {
            slidingDownActive = activateAutoSlideDownOnSurface = false;
            currentIDValue = -1;
            motor.currentIdleID = 0;
            motor.updateIdleIDOnAnimator();
        }

        // While climbing exactly one of the two is true, matching the view at the start; after
        // release both are false.
        firstPersonChecked = state && isFirstPersonActive;
        thirdPersonChecked = state && !isFirstPersonActive;
        motor.pausePlayerRotateToCameraDirectionOnFirstPersonActive = firstPersonChecked;
    }

    static void TakeGroundAway(Characters.playerController motor)
    {
        // The ground check stays paused for the whole climb, until GiveGroundBack resumes it, and
        // the velocity is zeroed so that the climb begins at rest.
        motor.playerOnGround = false;
        motor.checkOnGroungPaused = true;
        motor.playerOnGroundAnimatorStateOnOverrideOnGroundWithTime = false;
        motor.overrideOnGroundAnimatorValue(0);
        motor.playerOnGroundAnimatorStateOnOverrideOnGround = false;
        motor.setOnGroundAnimatorIDValue(false);
        motor.setPlayerVelocityToZero();
    }

    void GiveGroundBack(Characters.playerController motor)
    {
        motor.checkOnGroungPaused = false;
        // Counts as airborne unless a surface is known below and no jump caused the release. A
        // jump thus leaves as airborne even from just above the floor.
        motor.playerOnGround = false;
        motor.playerOnGroundAnimatorStateOnOverrideOnGroundWithTime = true;
        motor.disableOverrideOnGroundAnimatorValue();
        motor.pauseResetAnimatorStateFOrGroundAnimator = true;
        if (jumpInputUsed)
            motor.setOnGroundAnimatorIDValue(false);
        else if (motor.currentSurfaceBelowPlayer != null)
        {
            motor.playerOnGround = true;
            motor.setOnGroundAnimatorIDValue(true);
        }
    }

    void StartClimbing(bool fromGround)
    {
        // Otherwise the angle limit of an earlier climb, on a surface tilted the other way, could end this one at once.
        lastTimeMinAngleOnSurfaceReached = lastTimeMaxAngleOnSurfaceReached = 0;

        if (isFirstPersonActive)
            eventOnStartFirstPerson.RaiseIf(useEventsOnFirstPerson);
        else
        {
            eventOnStartThirdPerson.RaiseIf(useEventsOnThirdPerson);
            // The hang ids apply only when their own flag is set: a start from the air with
            // checkIfClimbHangOnAirForAction gives freeClimbHangFromAirActionID, and without that
            // flag it gives actionID.
            int id =
                !fromGround && checkIfClimbHangOnAirForAction ? freeClimbHangFromAirActionID
                : fromGround && checkIfClimbHangOnGroundForAction ? freeClimbHangFromGroundActionID
                : actionID;
            mainAnimator.SetInt(actionIDAnimatorID, id);
        }
        mainAnimator.SetBool(externalBehaviorActiveAnimatorID, true);
        mainPlayerController.jumpsAmount = 0;

        if (!isFirstPersonActive && keepWeapons && mainPlayerWeaponsManager != null)
        {
            // Asked before the weapon is put away, so that EndClimbing knows whether there was one
            // to draw again.
            carryingWeaponsPreviously = mainPlayerWeaponsManager.isPlayerCarringWeapon();
            if (carryingWeaponsPreviously)
                mainPlayerWeaponsManager.checkIfDisableCurrentWeapon();
            mainPlayerWeaponsManager.generalWeaponsInputActive = false;
        }
    }

    void EndClimbing()
    {
        if (isFirstPersonActive)
            eventOnEndFirstPerson.RaiseIf(useEventsOnFirstPerson);
        else
        {
            eventOnEndThirdPerson.RaiseIf(useEventsOnThirdPerson);
            mainAnimator.SetBool(externalBehaviorActiveAnimatorID, false);
            mainAnimator.SetInt(actionIDAnimatorID, 0);
        }

        // Weapon input comes back whatever the view is now. After a start in first person
        // carryingWeaponsPreviously was not set here, so no weapon is drawn.
        if (keepWeapons && mainPlayerWeaponsManager != null)
        {
            mainPlayerWeaponsManager.generalWeaponsInputActive = true;

            // A hero who put a weapon away to climb takes it out again once both hands are free.
            if (carryingWeaponsPreviously && drawWeaponsIfCarriedPreviously)
                mainPlayerWeaponsManager.checkIfDrawSingleOrDualWeapon();
        }
        carryingWeaponsPreviously = false;
    }

    void SwitchCameraState(bool state)
    {
        // Relies on isFirstPersonActive being current, since only the third-person camera has a
        // state to swap.
        if (!setNewCameraStateOnThirdPerson || isFirstPersonActive || mainPlayerCamera == null)
            return;

        if (state)
        {
            previousCameraState = mainPlayerCamera.currentStateName;
            mainPlayerCamera.setCameraStateOnlyOnThirdPerson(newCameraStateOnThirdPerson);
        }
        else if (previousCameraState != "")
        {
            // An empty name means there is nothing to restore. If the camera was already in the
            // climbing state before the climb, it stays there and only the name is forgotten.
            if (previousCameraState != newCameraStateOnThirdPerson)
                mainPlayerCamera.setCameraStateOnlyOnThirdPerson(previousCameraState);
            previousCameraState = "";
        }
    }

    /// <summary>A climb zone can carry the climber along with the surface it is on.</summary>
    void ParentToMovingSurface()
    {
        movementInputPausedActive = true;
        // Looks forward from one unit above the character's origin. Parenting needs a zone on the
        // object hit, with setPlayerAsChild on and a parent transform given; otherwise
        // playerParentAssigned keeps its value and nothing is attached.
        if (
            Physics.Raycast(
                playerTransform.Position + playerTransform.Up,
                playerTransform.Forward,
                out var grabbed,
                raycastDistance,
                raycastLayermask,
                triggers: false
            )
            && grabbed.Object.Get<freeClimbZoneSystem>()
                is { setPlayerAsChild: true, playerParentTransform: { } parent }
        )
        {
            mainPlayerController.setPlayerAndCameraParent(parent);
            playerParentAssigned = true;
        }
    }

    public override void setJumpActiveForExternalForce() => setJumpActive(impulseOnJump);

    public void setJumpActive(Vec3 newImpulseOnJumpAmount)
    {
        if (!climbActive)
            return;

        // Must be set before letting go, because the release reads it to report the character as
        // airborne and to skip the upright turn.
        jumpInputUsed = true;
        setClimbActiveState(false);
        // Y pushes along the character's up and Z along its forward; X is ignored. For example (0,
        // 5, -3) pushes 5 up and 3 away from the wall it faces.
        var push = playerTransform.Up * newImpulseOnJumpAmount.Y + playerTransform.Forward * newImpulseOnJumpAmount.Z;
        mainPlayerController.useJumpPlatform(push, ForceMode.Impulse);
        if (climbStateActivatedByInput)
            setCheckIfDetectClimbActiveState(false);

        rotateCharacterOnJump();
        if (rotateCameraToPlayerRotationOnClimbActiveEnabled)
            resetCameraRotation();
    }

    public override void setExtraImpulseForce(Vec3 force, bool useCameraDirection) =>
        setClimbImpulseForce(force, false);

    /// <summary>The direction flag is taken for the callers' sake; the force is applied as given.</summary>
    public void setClimbImpulseForce(Vec3 forceAmount, bool useCameraDirection)
    {
        var change = forceAmount;
        // With a limit the force acts as a target velocity: a force of 10 against a velocity of 4
        // along the same axis asks for a change of 6, which a limit of 5 cuts to 5. With a limit
        // of zero or less the force is added whole, whatever the current velocity.
        if (maxVelocityChangeSlide > 0)
            change = Vec3.ClampLength(forceAmount - mainRigidbody.Velocity, maxVelocityChangeSlide);

        velocityChange = mainPlayerController.velocityChange = change;
        mainRigidbody.AddForce(change, ForceMode.VelocityChange);
    }

    public void resetPlayerRotation() => Restart(ref resetPlayerRotationCoroutine, Upright(playerTransform));

    public void resetCameraRotation() => Restart(ref resetCameraRotationCoroutine, Upright(playerCameraTransform));

    public void rotateCharacterOnJump() => Restart(ref rotateCharacterOnJumpCoroutine, TurnAroundOnJump());

    public void stopResetPlayerRotationCoroutine() => Stop(resetPlayerRotationCoroutine);

    public void stopResetCameraRotationCoroutine() => Stop(resetCameraRotationCoroutine);

    public void stopRotateCharacterOnJumpCoroutine() => Stop(rotateCharacterOnJumpCoroutine);

    /// <summary>Brings a transform back upright under the current gravity, keeping its heading.</summary>
    IEnumerator<Wait> Upright(Transform turned)
    {
        var normal = mainPlayerController.getCurrentNormal();
        // Pitching does not move the right axis, so its cross product with the normal is the level
        // heading. With right (1, 0, 0) and normal (0, 1, 0) the forward becomes (0, 0, 1).
        var target = Quat.LookRotation(Vec3.Cross(turned.Right, normal), normal);
        var (t, started) = (0f, Time.Now);
        // Ends within 0.01 degrees of the target or after two seconds, whichever comes first, so
        // something else turning the transform cannot keep it running.
        while (Quat.Angle(turned.Rotation, target) >= 0.01f && Time.Now - started <= 2)
        {
            t += Time.Delta / 1 * resetPlayerRotationSpeed;
            // t grows while each step starts from the rotation already reached, so the turn speeds
            // up toward its end.
            turned.Rotation = Quat.Slerp(turned.Rotation, target, t);
            yield return Wait.Frame;
        }
    }

    /// <summary>After a jump off a wall the character turns its back to it, or its camera does in first person.</summary>
    IEnumerator<Wait> TurnAroundOnJump()
    {
        var turned = isFirstPersonActive ? playerCameraTransform : playerTransform;
        var normal = mainPlayerController.getCurrentNormal();
        // An upright character just reverses its forward. A tilted one gets a level heading
        // instead; the cross product is taken in the opposite order to Upright, which makes it
        // point backward.
        var target = Near(playerTransform.Up, normal)
            ? Quat.LookRotation(-turned.Forward, turned.Up)
            : Quat.LookRotation(Vec3.Cross(normal, playerTransform.Right), normal);
        // A jump rotation speed of 1 gives half a second and 2 gives a quarter; the loop may run
        // one second longer before it gives up.
        float duration = 0.5f / (isFirstPersonActive ? jumpRotationSpeedFirstPerson : jumpRotationSpeedThirdPerson);
        var (t, started) = (0f, Time.Now);
        while (Quat.Angle(turned.Rotation, target) >= 0.2f && Time.Now - started <= duration + 1)
        {
            t += Time.Delta / duration;
            turned.Rotation = Quat.Lerp(turned.Rotation, target, t);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Compares squared length, so 1e-10 means the vectors differ by less than 0.00001.
    /// </summary>
    static bool Near(Vec3 a, Vec3 b) => (a - b).LengthSquared < 1e-10f;
}
