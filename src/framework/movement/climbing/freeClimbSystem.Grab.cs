/*
 * Decides whether the surface in front can be climbed, and moves the mode between unarmed, armed
 * and climbing. A press goes through inputGrabSurface to activateGrabSurface, which needs
 * detection to be armed and, for a new grab, a surface that checkIfCanActivateClimbState accepts.
 * setCheckIfDetectClimbActiveState does the arming and shares the motor's single behaviour slot
 * with other modes, so it must run before a grab. After a jump, the routine SearchNextSurface
 * watches the space ahead and acts as the press itself. The remaining switches end the climb,
 * disarm, or restore the starting setting.
 */
using Tavrin.Characters;

namespace Tavrin.Movement;

// Finding a surface to grab, arming detection, and the inputs and switches that lead into climbing.
public partial class freeClimbSystem
{
    public void inputGrabSurface()
    {
        if (!canUseInput())
        {
            Print("can't use input grab surface");
            return;
        }

        // In this mode the press does not arm anything: it toggles the climb, and has no effect
        // unless detection was armed beforehand.
        if (!activateClimbStateDirectlyOnPressInput)
        {
            activateGrabSurface();
            return;
        }

        // In the direct mode one press arms and grabs together, so a press while armed undoes
        // both: disarming also lets go of the surface.
        if (checkIfDetectClimbActive)
        {
            setCheckIfDetectClimbActiveState(false);
            climbStateActivatedByInput = false;
            return;
        }

        // Asks the next surface check to apply the tag list for manual input. The check clears the
        // flag when it reads it, so the second check inside activateGrabSurface does not repeat
        // the tag test; the line after this block clears it when the ray found nothing to test.
        checkTagsToIgnoreOnManualClimbInputActive = true;
        if (checkIfCanActivateClimbState())
        {
            // Arming comes first because activateGrabSurface returns at once while detection is
            // off.
            setCheckIfDetectClimbActiveState(true);
            activateGrabSurface();
            // Remembered so that stopClimbAndDetectState also disarms when this climb ends.
            climbStateActivatedByInput = true;
        }
        checkTagsToIgnoreOnManualClimbInputActive = false;
    }

    public void inputSetSlideDownState(bool state)
    {
        // Requests made while not climbing are dropped, whether they start or stop a slide.
        if (slideDownEnabled && climbActive)
            slidingDownActive = state;
    }

    /// <summary>Lets go, or grabs the surface ahead if there is one.</summary>
    public void activateGrabSurface()
    {
        // The surface is checked just for a new grab. While climbing, the call lets go whatever
        // lies ahead.
        if (!checkIfDetectClimbActive || (!climbActive && !checkIfCanActivateClimbState()))
            return;

        // A grab or release by hand ends a pending search, which could otherwise press the input
        // again later.
        CancelNextSurfaceSearch();
        setClimbActiveState(!climbActive);
    }

    /// <summary>Whether there is a surface ahead that may be grabbed.</summary>
    public bool checkIfCanActivateClimbState()
    {
        // Cleared before the early returns, so a refused surface does not leave the slide request
        // of an earlier one behind.
        activateAutoSlideDownOnSurface = false;
        bool onGround = mainPlayerController.playerOnGround;
        if (onGround && !canActivateClimbOnPlayerOnGround)
            return false;

        var (origin, ahead) = (playerTransform.Position + playerTransform.Up, playerTransform.Forward);
        float reach = onGround
            ? raycastDistanceToCheckToActivateClimbOnGround
            : raycastDistanceToCheckToActivateClimbOnAir;
        if (!Physics.Raycast(origin, ahead, out var hit, reach, raycastLayermask, triggers: false))
        {
            Print("surface to climb not found");
            return false;
        }
        // The ray's reach and this distance both limit the grab. With the default ground values, a
        // surface at 0.85 is hit by the 0.9 ray but refused by the 0.8 limit.
        if (
            hit.Distance
            > (onGround ? minDistanceToSurfaceToGrabSurfaceOnGround : minDistanceToSurfaceToGrabSurfaceOnAir)
        )
        {
            Print("surface to climb too far");
            return false;
        }
        if (useSurfacesToIgnoreTags && surfacesToIgnoreTagsList.Contains(hit.Object.Tag))
        {
            Print("surface to ignore by tag found");
            return false;
        }

        var zone = hit.Object.Get<freeClimbZoneSystem>();
        if (checkTagsToIgnoreOnManualClimbInputActive)
        {
            // Used up here, so the tag test applies to one check per press.
            checkTagsToIgnoreOnManualClimbInputActive = false;
            // A zone on the surface can stand in for a missing tag, provided the zone option is
            // on.
            bool allowedByZone =
                checkForClimbSurfaceZoneSystemOnClimbInput && zone != null && zone.allowClimbSurfaceOnInputEnabled;
            if (
                useSurfacesToCheckTagsOnClimbByInput
                && !surfacesToCheckTagsOnClimbByInputList.Contains(hit.Object.Tag)
                && !allowedByZone
            )
                return false;
        }
        if (ignoreRigidbodies && hit.Body != null)
            return false;
        if (zone != null && zone.ignoreSurfaceToClimbEnabled)
            return false;
        if (zone != null && zone.activateAutoSlideDownOnSurface)
            activateAutoSlideDownOnSurface = true;

        // The angle is measured about the character's right axis between the surface normal and
        // the direction back toward the character, so a wall faced squarely gives 0.
        if (Physics.Raycast(origin, ahead, out hit, reach, raycastLayermask, triggers: false))
            surfaceAngle = Vec3.SignedAngle(hit.Normal, -playerTransform.Forward, playerTransform.Right);

        return surfaceAngle == 0 || !BreaksAngleLimit(surfaceAngle);
    }

    /// <summary>
    /// Negative angles are tested against the minimum and the others against the maximum, each with
    /// its own switch. With the default limits of -50 and 50, an angle of 60 breaks the limit while
    /// exactly 50 does not.
    /// </summary>
    bool BreaksAngleLimit(float angle) =>
        angle < 0
            ? stopClimbAtMinAngleOnSurface && angle < minAngleToStopClimb
            : stopClimbAtMaxAngleOnSurface && angle > maxAngleToStopClimb;

    /// <summary>Arming installs this mode in the motor, so that it may grab; disarming takes it out and lets go.</summary>
    public void setCheckIfDetectClimbActiveState(bool state)
    {
        // A call that changes nothing stops here, so the events below are raised once per change
        // and not on repeated calls.
        if (!climbCheckCanBeUsed || state == checkIfDetectClimbActive)
            return;

        var motor = mainPlayerController;
        // While the motor's external behaviour is paused, neither arming nor disarming takes
        // place.
        if (motor.useExternalControllerBehaviorPaused)
            return;

        if (state)
        {
            var other = motor.currentExternalControllerBehavior;
            if (other != null && other != this)
            {
                // Another mode in the slot is replaced when the general option allows it and that
                // mode's name passes the check; otherwise arming is given up with nothing changed.
                if (!canBeActivatedIfOthersBehaviorsActive || !checkIfCanEnableBehavior(other.behaviorName))
                    return;
                // The other mode leaves first, so its own clean-up cannot remove this one from the
                // motor afterwards.
                other.disableExternalControllerState();
            }

            eventBeforeCheckingForClimbStateActive.Raise();
            checkIfDetectClimbActive = true;
            motor.setExternalControllerBehavior(this);
        }
        else
        {
            bool wasArmed = checkIfDetectClimbActive;
            checkIfDetectClimbActive = false;
            var current = motor.currentExternalControllerBehavior;
            // The slot is emptied when it holds this mode or nothing. A different mode that has
            // taken over stays installed.
            if (wasArmed && (current == null || current == this))
                motor.setExternalControllerBehavior(null);
        }

        // Fall damage checks stay paused for as long as detection is armed, not just while
        // climbing.
        motor.fallDamageCheckPaused = state;
        if (state)
        {
            eventOnCheckForClimbStateActive.Raise();
            return;
        }

        setClimbActiveState(false);
        eventOnStopCheckForClimbStateActive.Raise();
        climbStateActivatedByInput = false;
    }

    public void enableCheckIfDetectClimbActiveStateExternally()
    {
        if (!checkIfDetectClimbActive)
            setCheckIfDetectClimbActiveState(true);
    }

    public void disableCheckIfDetectClimbActiveStateExternally()
    {
        if (checkIfDetectClimbActive)
            setCheckIfDetectClimbActiveState(false);
    }

    /// <summary>
    /// Lets another mode push this one out of the motor, just as arming here does to the mode it
    /// finds there.
    /// </summary>
    public override void disableExternalControllerState() => setCheckIfDetectClimbActiveState(false);

    /// <summary>Takes the motor back after another mode had it.</summary>
    public override void checkIfResumeExternalControllerState()
    {
        if (!checkIfDetectClimbActive)
            return;

        Print("resuming free climb state");
        var other = mainPlayerController.currentExternalControllerBehavior;
        if (other != null && other != this)
            other.disableExternalControllerState();
        // The flag is dropped so that the setter sees a change; with it still true, the setter
        // would return without installing this mode. Arming then runs in full, events included.
        checkIfDetectClimbActive = false;
        setCheckIfDetectClimbActiveState(true);
    }

    public override void setExternalForceActiveState(bool state) => setClimbActiveState(state);

    public override void setExternalForceEnabledState(bool state) => setClimbEnabledState(state);

    public void setClimbEnabledState(bool state)
    {
        // Switching off ends a running climb, but switching on does not start one.
        if (!state)
            setClimbActiveState(false);
        climbEnabled = state;
    }

    /// <summary>
    /// Returns to the value that climbEnabled had when OnStart ran.
    /// </summary>
    public void setClimbEnabledState() => setClimbEnabledState(originalClimbEnabled);

    public void setOriginalClimbEnabledState()
    {
        // Disarming ends the climb as well, so the restored setting does not apply to a climb in
        // progress.
        if (climbActive)
            setCheckIfDetectClimbActiveState(false);
        setClimbEnabledState();
    }

    /// <summary>
    /// Changes nothing that is already running; while false, later calls to
    /// setCheckIfDetectClimbActiveState have no effect.
    /// </summary>
    public void setClimbCheckCanBeUsedState(bool state) => climbCheckCanBeUsed = state;

    public void setClimbPausedState(bool state)
    {
        // Pausing drops the character off the surface, and ending the pause does not grab it
        // again.
        if (state && climbActive)
            setClimbActiveState(false);
        climbPaused = state;
    }

    public void stopClimbFromDamageReceived()
    {
        if (disableClimbStateOnDamageReceivedEnabled && climbActive)
            setClimbActiveState(false);
    }

    /// <summary>Lets go of the surface, and stops looking for one if the grab came from the direct input.</summary>
    public void stopClimbAndDetectState()
    {
        setClimbActiveState(false);
        if (climbStateActivatedByInput)
            setCheckIfDetectClimbActiveState(false);
    }

    /// <summary>After a jump, grabs the next surface that comes up ahead in the air.</summary>
    public void setActivateClimbStateOnNextSurfaceDetectedActiveState(bool state)
    {
        if (ignoreActivateClimbStateOnNextSurfaceDetectedActive)
            return;

        activateClimbStateOnNextSurfaceDetectedActive = state;
        Print("setting activateClimbStateOnNextSurfaceDetectedActive " + state);
        // An earlier search is stopped before a new one starts, so two searches do not run side by
        // side.
        stopCheckIfSurfaceDetectedInFrontCoroutine();
        if (!state)
            return;

        // Must be set before the routine starts, because its time limits are counted from here.
        lastTimeActivateClimbStateOnNextSurfaceDetectedActive = Time.Now;
        Restart(ref checkIfSurfaceDetectedInFrontCoroutine, SearchNextSurface());
    }

    public void stopCheckIfSurfaceDetectedInFrontCoroutine() => Stop(checkIfSurfaceDetectedInFrontCoroutine);

    void CancelNextSurfaceSearch()
    {
        stopCheckIfSurfaceDetectedInFrontCoroutine();
        activateClimbStateOnNextSurfaceDetectedActive = false;
    }

    /// <summary>
    /// The loop has no exit of its own; it ends when the routine is stopped, as
    /// CancelNextSurfaceSearch does.
    /// </summary>
    IEnumerator<Wait> SearchNextSurface()
    {
        while (true)
        {
            float waited = Time.Now - lastTimeActivateClimbStateOnNextSurfaceDetectedActive;
            // Ground contact does not cancel the search in the first half second, which gives a
            // jump time to leave the ground.
            if (waited > 0.5f && (mainPlayerController.playerOnGround || climbActive))
            {
                CancelNextSurfaceSearch();
                Print("disabling activateClimbStateOnNextSurfaceDetectedActive");
            }
            if (waited > 5)
            {
                CancelNextSurfaceSearch();
                Print("disabling activateClimbStateOnNextSurfaceDetectedActive from too much time on air");
            }

            var origin = playerTransform.Position + playerTransformUp * verticalRaycastOffset;
            if (
                Physics.Raycast(
                    origin,
                    playerTransform.Forward,
                    minDistanceToSurfaceToGrabSurfaceOnAir,
                    raycastLayermask,
                    triggers: false
                )
            )
            {
                // Goes through the same tests as a real press. The search ends after this one
                // attempt, even if the grab was refused.
                inputGrabSurface();
                CancelNextSurfaceSearch();
                Print("activating climb from detecting next surface");
            }
            yield return Wait.Frame;
        }
    }
}
