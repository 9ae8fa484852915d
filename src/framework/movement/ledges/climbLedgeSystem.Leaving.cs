/*
 * Ends a hang by climb, drop or jump, and lets the player hold a bare wall in the air. A climb
 * only starts here: startClimbLedgeAction stamps the time, and FrameWork calls resumePlayer once
 * the climb's duration has passed. Drops, jumps and releases call resumePlayer directly. That
 * method undoes the handover made by setPlayerPauseState, so a new way off a hang has to go
 * through it too.
 */
namespace Tavrin.Movement;

// The ways off a hang: up onto the ledge, down, a jump, and the grab of a wall in the air and its release.
public partial class climbLedgeSystem
{
    public void startClimbLedgeAction()
    {
        if (!canClimbCurrentLedgeZone)
            return;

        var motor = playerControllerManager;
        motor.applyRootMotionAlwaysActive = true;
        // Left running, AdjustToHang would keep pulling the body back to the hang point during the
        // climb.
        stopAdjustHoldOnLedgeCoroutine();
        motor.overrideOnGroundAnimatorValue(timeToClimbLedgeThirdPerson + 0.5f);
        motor.setFootStepManagerState(false);
        lastTimClimbLedge = Time.Now;
        // The first flag keeps FrameWork from reading hang input again, so the climb starts once;
        // the second lets it end the climb when the time is up.
        activateClimbAction = canStartToClimbLedge = true;

        if (!firstPersonActive)
        {
            animator.SetInt(actionIDAnimatorID, climbLedgeActionID);
            mainRigidbody.Kinematic = false;
            // With the normal straight up, root motion lifts the body and MatchHandToEdge guides
            // the hand, so no coroutine is needed.
            if (Near(motor.getCurrentNormal(), Vec3.Up))
            {
                eventOnStartLedgeClimb.RaiseIf(useEvents);
                return;
            }

            // Under other gravity the clip cannot lift the body, so it is carried from a little further back and up.
            climbLedgZone.Position += -playerTransform.Forward * 0.5f + playerTransform.Up * 0.15f;
            activatingManualMatchTargetPosition = true;
        }

        Restart(ref climbLedgeOnFirstPersonMovementCoroutine, MoveToClimbTarget());
        eventOnStartLedgeClimb.RaiseIf(useEvents);
    }

    IEnumerator<Wait> MoveToClimbTarget()
    {
        // A third-person climb under other gravity goes at a quarter of the speed: 2 units at
        // speed 4 take 0.5 seconds in first person, but 2 seconds here.
        float speed = climbLedgeSpeedFirstPerson * (activatingManualMatchTargetPosition ? 0.25f : 1);
        activatingManualMatchTargetPosition = false;
        float duration = Vec3.Distance(playerTransform.Position, climbLedgZone.Position) / speed;
        var (share, started) = (0f, Time.Now);
        while (
            Vec3.Distance(playerTransform.Position, climbLedgZone.Position) >= 0.03f
            && Time.Now - started <= duration + 1
        )
        {
            // The share grows while the start point moves along, so the body closes in faster than
            // linearly: frames of a quarter of the duration leave 0.75, 0.375, 0.094 and then none
            // of the distance. A zero duration goes straight to the target instead of dividing by
            // zero.
            share += duration > 0 ? Time.Delta / duration : 1;
            playerTransform.Position = Vec3.Lerp(playerTransform.Position, climbLedgZone.Position, share);
            yield return Wait.Frame;
        }
    }

    /// <summary>Lets go of the ledge with a push down, so that the search does not catch it again at once.</summary>
    public void startLoseLedgeAction()
    {
        if (!climbingLedge)
            return;

        activateClimbAction = true;
        playerControllerManager.currentVelocity = -playerTransform.Up * 10;
        resumePlayer();
        eventOnLedgeLose.RaiseIf(useEvents);
    }

    public void inputJumpOnHoldLedge()
    {
        if (!climbLedgeActive || !canJumpWhenHoldLedge || !(climbingLedge || grabbingSurface) || activateClimbAction)
            return;

        // The body goes back to the motor before the push, because during the hang it is kinematic
        // and its gravity is paused.
        resumePlayer();
        playerControllerManager.useJumpPlatform(playerTransform.Up * jumpForceWhenHoldLedge, jumpForceMode);
        eventOnLedgeJump.RaiseIf(useEvents);
    }

    /// <summary>Grabs the wall ahead in the air, or lets go of the wall held.</summary>
    public void inputGrabSurface()
    {
        var motor = playerControllerManager;
        if (
            !canGrabAnySurfaceOnAir
            || motor.playerOnGround
            || climbingLedge
            || motor.wallRunningActive
            || motor.swimModeActive
            || motor.pauseAllPlayerDownForces
            || grabToSurfaceInputPaused
            || climbLedgeActionPaused
            || !canGrabAnySurfaceOnAirActive
            || (usingDevicesManager != null && usingDevicesManager.hasDeviceToUse())
        )
            return;

        if (grabbingSurface)
        {
            resumePlayer();
            return;
        }
        if (Time.Now - motor.lastTimeFalling < 0.5f)
            return;
        // Counts presses that get this far, before a wall is looked for; with a limit of 2 the
        // third is refused. FrameWork clears the count on landing.
        if (useGrabSurfaceAmountLimit && ++currentGrabSurfaceAmount > grabSurfaceAmountLimit)
            return;

        var (origin, ahead) = (climbLedgeRayPosition.Position, climbLedgeRayPosition.Forward);
        if (
            !Cast(origin, ahead, climbLedgeRayForwardDistance, out hit)
            || hit.Body != null
            || !StandsLikeAWall(hit.Normal)
        )
            return;

        surfaceFoundNormal = hit.Normal;
        grabbingSurface = true;
        // With this false FrameWork skips the hang input, so moving neither climbs nor drops from
        // a held wall; a second press, a jump or loseAnyGrabbedSurface lets go.
        climbingLedge = false;
        stopHangFromLedge();
        setPlayerPauseState();
        if (Cast(origin, ahead, climbLedgeRayDownDistance * 2, out var wall))
            holdLedgeZone.Position = wall.Point + playerTransform.Up * 0.08f;

        Restart(ref adjustHoldOnLedgeCoroutine, AdjustToHang());
        canStartToClimbLedge = false;
        lastTimeHoldOnEdge = Time.Now;
        PutWeaponsAway(weaponsManager != null && weaponsManager.isPlayerCarringWeapon());
    }

    public void loseAnyGrabbedSurface()
    {
        if (grabbingSurface)
            resumePlayer();
    }

    /// <summary>Ends any hang or climb and gives the body back to the motor.</summary>
    public void resumePlayer()
    {
        // Both coroutines write the body's position, so they must end before the motor gets it
        // back.
        stopAdjustHoldOnLedgeCoroutine();
        stopClimbLedgeOnFirstPersonMovementCoroutine();
        var motor = playerControllerManager;
        // Set only when the hang took a carrier as parent; the player then returns to the earlier
        // parent, or to none.
        if (currentParentAssignedSystem != null)
        {
            motor.setPlayerAndCameraParent(previousParent);
            holdLedgeZone.SetParent(null);
            climbLedgZone.SetParent(null);
            currentParentAssignedSystem = null;
        }

        surfaceBelowPlayerDetected = climbingLedge = activateClimbAction = false;
        climbLedgeActionActivated = loseLedgeActionActivated = previouslyMovingTowardSurfaceToHang = false;
        // Starts the 0.6 second pause in SearchLedge, without which the ledge just left could be
        // caught again at once.
        lastTimeLedgeChecked = Time.Now;

        motor.setLastTimeFalling();
        motor.changeScriptState(true);
        motor.headTrackCanBeUsed = true;
        motor.applyRootMotionAlwaysActive = false;
        motor.setActionActiveState(false);
        motor.gravityForcePaused = false;
        motor.checkOnGroungPaused = false;
        motor.setFootStepManagerState(false);

        MainCollider.IsTrigger = false;
        mainRigidbody.Kinematic = false;
        if (!firstPersonActive)
        {
            animator.SetInt(actionIDAnimatorID, 0);
            animator.SetBool(actionActiveAnimatorID, false);
        }
        if (headBobManager != null)
        {
            headBobManager.pauseHeadBodWithDelay(0.5f);
            headBobManager.playOrPauseHeadBob(true);
        }

        if (carryingWeaponsPreviously && drawWeaponsAfterClimbLedgeIfPreviouslyCarried && weaponsManager != null)
            weaponsManager.checkIfDrawSingleOrDualWeapon();
        // Cleared even when nothing is drawn, so that a later hang does not act on an old value.
        carryingWeaponsPreviously = false;

        // Raised at the end of drops, jumps and interrupted hangs as well as climbs; the drop and
        // jump events follow it.
        eventOnLedgeClimbed.RaiseIf(useEvents);
        grabbingSurface = false;
        if (mainPlayerCamera != null)
            mainPlayerCamera.setOriginalMoveCameraPositionWithMouseWheelActiveState();
    }
}
