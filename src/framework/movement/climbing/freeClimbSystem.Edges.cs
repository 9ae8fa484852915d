/*
 * Tests a running climb against the shape of the surface, by casting rays from the character.
 * CheckAngleLimits and CheckTopEdge can end the climb, and return true only after it has been
 * stopped. CheckTopEdge finds the edge and leaves the handover to HandToClimbUp, which places and
 * starts the climb-up action. ProbeBody ends nothing: it records what lies ahead, above and below
 * in flags.
 */
using Tavrin.Characters;

namespace Tavrin.Movement;

// Where a climb must stop: too steep or overhanging for too long, the top of the wall, and ceilings and floors.
public partial class freeClimbSystem
{
    /// <summary>True when the character has been past an angle limit for long enough and has let go.</summary>
    bool CheckAngleLimits()
    {
        surfaceAngle = 0;
        if (Cast(playerTransform.Position + playerTransformUp, playerTransformForward, raycastDistance))
            surfaceAngle = Vec3.SignedAngle(
                playerTransformUp,
                mainPlayerController.getCurrentNormal(),
                playerTransform.Right
            );
        // Zero also stands for no surface hit. In that case, or on a side surface, the timers are
        // left as they are.
        if (surfaceAngle == 0 || OnSide)
            return false;

        if (surfaceAngle < 0 && stopClimbAtMinAngleOnSurface)
        {
            if (surfaceAngle < minAngleToStopClimb)
            {
                // Stamped only on the first check past the limit, so the time measures the whole
                // stay. With a limit of -30, an angle of -40 starts the timer and -20 sets it back
                // to 0.
                if (lastTimeMinAngleOnSurfaceReached == 0)
                    lastTimeMinAngleOnSurfaceReached = Time.Now;
            }
            else
                lastTimeMinAngleOnSurfaceReached = 0;
        }
        else if (surfaceAngle > 0 && stopClimbAtMaxAngleOnSurface)
        {
            if (surfaceAngle > maxAngleToStopClimb)
            {
                if (lastTimeMaxAngleOnSurfaceReached == 0)
                    lastTimeMaxAngleOnSurfaceReached = Time.Now;
            }
            else
                lastTimeMaxAngleOnSurfaceReached = 0;
        }

        if (!HeldTooLong(lastTimeMinAngleOnSurfaceReached) && !HeldTooLong(lastTimeMaxAngleOnSurfaceReached))
            return false;

        stopClimbAndDetectState();
        return true;
    }

    /// <summary>
    /// Zero means that no limit is being exceeded. With a minimum of 0.5, a limit reached at 10
    /// counts only after 10.5.
    /// </summary>
    bool HeldTooLong(float since) => since > 0 && Time.Now - since > minTimeAngleLimitReachedToStopClimb;

    /// <summary>At the top of a wall whose top is about level, hands the character to the climb-up action.</summary>
    bool CheckTopEdge()
    {
        var (position, up, ahead) = (playerTransform.Position, playerTransformUp, playerTransformForward);
        // The top is near only if the higher ray misses while the one at the character's origin
        // still hits the wall.
        if (Cast(position + up * checkTopSurfaceRaycastOffset, ahead, 2))
            return false;
        if (!Cast(position, ahead, 2))
            return false;

        var origin = position + up;
        RayHit last = default;
        bool missed = false;
        // Climbs in steps of 0.04 until a ray passes over the edge, keeping the last hit. Hits at
        // 1.00 and 1.04 with a miss at 1.08 leave the one at 1.04. A hundred hits, up to about
        // 4.96, mean that no edge is in reach.
        for (int i = 0; i < 100 && !missed; i++)
        {
            if (Cast(origin, ahead, 2, out var next))
            {
                last = next;
                origin += up * 0.04f;
            }
            else
                missed = true;
        }
        if (!missed)
        {
            Print("surface to climb not detected");
            return false;
        }

        float angle = Vec3.SignedAngle(mainPlayerController.getCurrentNormal(), last.Normal, playerTransform.Right);
        // Measures the wall face just under the edge. An upright face is 90 degrees from the
        // normal and gives 0; one at 120 gives 30 and passes only if the allowed difference is at
        // least 30.
        if (MathF.Abs(MathF.Abs(angle) - 90) > maxAngleDifferenceOnSurfaceToClimb)
            return false;

        HandToClimbUp(last);
        return true;
    }

    void HandToClimbUp(RayHit top)
    {
        var motor = mainPlayerController;
        isFirstPersonActive = motor.isPlayerOnFirstPerson();
        // Read before the climb is stopped, since releasing a climb can detach the character.
        // Sharing the parent keeps the action in place on a moving surface.
        var parent = motor.playerSetAsChildOfParent ? motor.currentTemporalPlayerParent : null;
        var climbUp = climbSurfaceActionSystemTransform;
        climbUp.SetParent(parent);

        var action = climbUp.Object.Get<actionSystem>();
        if (action != null)
        {
            action.setPlayerParentDuringActionActiveValues(parent != null, parent);
            if (isFirstPersonActive)
                action.setUseMovingPlayerToPositionTargetValues(true, climbSurfaceTopSpeed, 0);
            else
                action.setUseMovingPlayerToPositionTargetValues(false, 0, 0);
        }

        stopClimbAndDetectState();
        climbUp.Position = top.Point + playerTransformUp * 0.04f;
        // Faces into the wall, against its normal. The object is placed and made active before the
        // event passes the character on.
        climbUp.Rotation = Quat.LookRotation(-top.Normal, playerTransformUp);
        climbUp.Object.Active = true;
        eventToActivateClimbSurfaceActionSystem.Raise(playerTransform.Object);
        Print("surface to climb detected");
    }

    void ProbeBody()
    {
        var (position, up, ahead, right) = (
            playerTransform.Position,
            playerTransformUp,
            playerTransformForward,
            playerTransform.Right
        );
        if (checkSurfaceForLowerBodyEnabled)
        {
            bool lower = Cast(position + up * lowerBodyRaycastOffset, ahead, 1.1f);
            // The air id is written only when the result changes, not on each probe.
            if (lower != lowerBodySurfaceDetected)
            {
                mainPlayerController.currentAirID = lower ? -1 : 0;
                lowerBodySurfaceDetected = lower;
            }
            upperBodySurfaceDetected = Cast(position + up * upperBodyRaycastOffset, ahead, 1.1f);
        }
        // Counts only a surface facing down to within 25 degrees: a ceiling tilted by 20 is
        // detected, one tilted by 30 is not.
        if (checkSurfaceAbovePlayerEnabled)
            surfaceDetectedAbovePlayer =
                Cast(position + up * abovePlayerRaycastOffset, up, 0.9f, out var ceiling)
                && MathF.Abs(Vec3.SignedAngle(ceiling.Normal, -up, right)) < 25;
        if (checkSurfaceBelowPlayerEnabled)
            surfafeDetectedBelowPlayer =
                Cast(position + up * belowPlayerRaycastOffset, -up, 0.9f, out var floor)
                && MathF.Abs(Vec3.SignedAngle(floor.Normal, up, right)) < 25;
    }
}
