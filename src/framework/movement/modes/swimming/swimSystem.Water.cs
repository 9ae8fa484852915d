/*
 * Switches the water mode on and off and, within it, the swimming itself. setSwimSystemActivestate
 * handles the mode: it ends a competing one, sets up collider and camera, and lets a character on
 * close ground wade without swimming. enableOrDisableSwimState handles the swimming, and the
 * physics step also calls it when the water gets deeper or shallower. On a start,
 * ChooseStateOnEntering picks floating, an automatic return or a dive, and leaves flags and a
 * start time that the following steps read.
 */
namespace Tavrin.Movement;

// Getting into and out of the water, and starting and ending the swimming itself.
public partial class swimSystem
{
    /// <summary>Enters or leaves the water. In shallow water the character walks, and the swimming waits.</summary>
    public void setSwimSystemActivestate(bool state)
    {
        if (!swimSystemEnabled || state == behaviorCurrentlyActive)
            return;
        // MayReplaceCurrentMode can end the other mode as a side effect, so it is asked last, once
        // nothing else can refuse the entry.
        if (state && (Motor.isPlayerDead() || !MayReplaceCurrentMode()))
            return;

        Motor.removeJumpInputState();
        AnnounceSwitch(Motor, state);

        walkingOnWater = setMovementToSurfaceOnEnterWaterActive = false;
        // Ground close below only marks the character as wading; WadeOrSwim starts the swimming
        // later. Leaving takes the other branch even if the character never swam.
        if (state && GroundBelow(playerTransform.Position, groundDetectionRaycastDistance))
            walkingOnWater = true;
        else
            enableOrDisableSwimState(state);

        if (swimCollider != null)
        {
            // Both colliders belong to the same character and would otherwise push each other
            // apart.
            Physics.IgnoreCollision(mainPlayerCollider, swimCollider, state);
            swimCollider.Enabled = state;
        }
        SwitchCamera(state);

        // Marks the current view as already prepared, so the first step does not reset the
        // animator. Leaving clears both marks.
        bool firstPerson = Motor.isPlayerOnFirstPerson();
        (firstPersonChecked, thirdPersonChecked) = state ? (firstPerson, !firstPerson) : (false, false);
        // checkResumeStateAfterExternalForceOrBehavior does nothing once swimming has ended, so a
        // pause left over here would still block the forces after the next entry.
        if (!state)
            swimForcesPaused = false;
    }

    /// <summary>Starts or ends the swimming while the mode stays installed, as between deep and shallow water.</summary>
    public void enableOrDisableSwimState(bool state)
    {
        (state ? eventBeforeActivatingSwimSystem : eventBeforeDeactivatingSwimSystem).Raise();
        Motor.enableOrDisableSwimMode(state);
        // Set before the calls below, because setDivingState and updateCurrentStateIDValue read
        // it. When swimming ends, this keeps the dive-to-swim change event from firing.
        swimSystemActive = state;
        if (state)
            Motor.setCurrentAirIDValue(swimID);
        else
        {
            Motor.setLastTimeFalling();
            Motor.setCurrentAirSpeedValue(1);
            Motor.setCurrentAirIDValue(regularID);
        }

        if (swimSystemActive)
        {
            eventOnStateEnabled.Raise();
            SetHeadTrackSmoothDisable(true);
        }
        else
        {
            eventOnStateDisabled.Raise();
            if (turboActive)
                enableOrDisableTurbo(false);
            enableOrDisableVerticalMovementUp(false);
            enableOrDisableVerticalMovementDown(false);
            SetHeadTrackSmoothDisable(false);
        }

        Motor.stopShakeCamera();
        // Cleared before ChooseStateOnEntering, which may set movingUp again for the automatic
        // return.
        movingUp = movingDown = false;
        if (currentlyDiving)
            setDivingState(false);

        if (swimSystemActive)
            ChooseStateOnEntering();
        else
        {
            if (overridingMovementToSurfaceActive)
                Motor.updateOverrideInputValues(Vec2.Zero, false);
            // Ending a dive above has just set currentlyOnSurface, so it is cleared only now.
            overridingMovementToSurfaceActive = currentlyOnSurface = false;
        }

        ResumeTurnAndForwardValues();
        updateCurrentStateIDValue();
        enteringOnWaterFromWalking = false;

        // CheckCameraUnderWater no longer runs on later steps, so the effect of a camera still
        // below the surface has to be ended here.
        if (!state && useEventOnCameraUnderwaterEffect && cameraBelowWater)
        {
            eventOnCameraUnderWaterEnd.Raise();
            cameraBelowWater = false;
        }
        Motor.setFootStepManagerState(state);
    }

    /// <summary>
    /// The speed of the entry chooses: slow ones float at once and are braked, quicker ones come back up by
    /// themselves, and the quickest, or those that start deep, dive.
    /// </summary>
    void ChooseStateOnEntering()
    {
        bool choose = true;
        // For three seconds after a resurrection the entry speed does not choose between floating
        // and returning; only the dive test below remains. The same goes for a nearly still body
        // deeper than 2.
        if (Motor.lastTimeResurrect > 0 && Time.Now < Motor.lastTimeResurrect + 3)
            (enteringOnWaterFromWalking, choose) = (false, false);

        currentDistanceToSurface = DepthOfSurface();
        float rising = Vec3.Dot(mainRigidbody.Velocity, Up);
        if (currentDistanceToSurface > 2 && MathF.Abs(rising) < 1)
            (enteringOnWaterFromWalking, choose) = (false, false);

        bool diveTest = true;
        if (enteringOnWaterFromWalking)
        {
            EndReturnToSurface();
            setDivingState(false);
            diveTest = false;
        }
        else if (choose && setInitialStateOnSurfaceOnEnterWater && useMaxSpeedToMoveToSurfaceOnSwimEnabled)
            diveTest = !ChooseBySpeed();

        if (diveTest)
        {
            float speed = MathF.Abs(Vec3.Dot(mainRigidbody.Velocity, Up));
            // The speed has no sign, so rising and falling count alike. With the default limits,
            // 25 dives at any depth, while 10 at a depth of 6 is too deep for the automatic return
            // and dives because of the depth.
            if (speed > maxSpeedToMoveToSurfaceOnSwimEnabled || DepthOfSurface() > 3)
                setDivingState(true);
        }
        // Starts the timed windows of the physics step: one second for the entry brake and the
        // surface check, three for the upward push in KeepDepth.
        lastTimeSwimActive = Time.Now;
    }

    /// <summary>Whether the entry's speed settled the state, so that it need not be tested for a dive.</summary>
    bool ChooseBySpeed()
    {
        float speed = MathF.Abs(Vec3.Dot(mainRigidbody.Velocity, Up));
        currentDistanceToSurface = DepthOfSurface();
        if (speed < minSpeedToSetSwimOnSurfaceState)
        {
            EndReturnToSurface();
            setDivingState(false);
            // Tells KeepDepth to brake the body during the first second instead of correcting its
            // depth.
            setMovementToSurfaceOnEnterWaterActive = true;
            return true;
        }
        if (speed < maxSpeedToMoveToSurfaceOnSwimEnabled && currentDistanceToSurface < 5)
        {
            checkingToActivateMovementToSurfaceAutomaticallyActive = true;
            // movingUp supplies the upward force in Push, while the override makes TakeInput hold
            // the stick and AcceptsUpAndDown refuse the player's up and down input until the
            // return ends.
            overridingMovementToSurfaceActive = movingUp = true;
            checkIfLookingInCameraDirection();
            movingDown = false;
            updateCurrentStateIDValue();
            return true;
        }
        return false;
    }

    /// <summary>Water takes the character from another mode only where this mode may replace it; that mode then ends.</summary>
    bool MayReplaceCurrentMode()
    {
        var other = Motor.currentExternalControllerBehavior;
        if (other == null || other == this)
            return true;
        if (!canBeActivatedIfOthersBehaviorsActive || !checkIfCanEnableBehavior(other.behaviorName))
            return false;

        other.disableExternalControllerState();
        return true;
    }

    /// <summary>
    /// Clears only the flags. A held stick is released separately by
    /// enableOrDisableVerticalMovementUp, which callers in the physics step run first.
    /// </summary>
    void EndReturnToSurface() => overridingMovementToSurfaceActive = checkIfCloseToSurface = false;

    void SwitchCamera(bool entering)
    {
        if (!setNewCameraStateOnThirdPerson || mainPlayerCamera == null || mainPlayerCamera.isFirstPersonActive())
            return;

        if (entering)
        {
            // Read before the new state is set, or the swimming camera would be remembered as the
            // one to return to.
            previousCameraState = mainPlayerCamera.getCurrentStateName();
            mainPlayerCamera.setCameraStateOnlyOnThirdPerson(newCameraStateOnThirdPerson);
            return;
        }
        if (previousCameraState == "")
            return;
        if (returnToPreviuosViewOnSwimEnd && previousCameraState != newCameraStateOnThirdPerson)
            mainPlayerCamera.setCameraStateOnlyOnThirdPerson(previousCameraState);
        previousCameraState = "";
    }

    void SetHeadTrackSmoothDisable(bool state)
    {
        if (mainHeadTrack != null)
            mainHeadTrack.setSmoothHeadTrackDisableState(state);
    }

    void ResumeTurnAndForwardValues()
    {
        // Lifts only a pause that this class has set, so the calls made on every step without
        // aiming leave the motor alone.
        if (!turnAndForwardAnimatorValuesPaused)
            return;

        turnAndForwardAnimatorValuesPaused = false;
        Motor.setTurnAndForwardAnimatorValuesPausedState(false);
    }
}
