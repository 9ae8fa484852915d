/*
 * Turns the player's up, down and turbo input into flags that the physics step acts on, chiefly
 * movingUp, movingDown, currentlyDiving and turboActive. The input methods check that swimming may
 * take input now, then hand over to methods that set the flags and keep the motor's override
 * stick, speed and idle ID in step with them. An up press on the surface may instead search for an
 * edge and start the climb-out, or push the body out as a jump.
 */
namespace Tavrin.Movement;

// Diving and surfacing, swimming up and down, the turbo, and climbing out at an edge.
public partial class swimSystem
{
    const float EdgeScanStep = 0.04f;
    const int EdgeScanRays = 100;

    /// <summary>
    /// Sets diving and surface as opposites. The start and end dive events also fire when the state
    /// is repeated, whereas the two change events need a real change while swimming.
    /// </summary>
    public void setDivingState(bool state)
    {
        bool wasDiving = currentlyDiving;
        (currentlyDiving, currentlyOnSurface) = (state, !state);
        if (useEventsOnDiveStateChange)
            (state ? eventOnStartDive : eventOnEndDive).Raise();
        updateCurrentStateIDValue();
        // Cancels the pending stop in Push, so that a new dive is not halted by an earlier
        // surfacing. ReachSurface therefore sets this flag only after calling here.
        reachingSurfaceFromMovingInput = false;

        if (!swimSystemActive)
            return;
        if (wasDiving && !state && useEventOnChangeDiveToSwim)
            eventOnChangeDiveToSwim.Raise();
        if (!wasDiving && state && useEventOnChangeSwimToDive)
            eventOnChangeSwimToDive.Raise();
    }

    public void updateCurrentStateIDValue()
    {
        int id = regularIdleID;
        if (swimSystemActive)
        {
            // Later tests win: walking beats the surface, which beats diving. The motor gets -1
            // while swimming with none of them set.
            id = -1;
            if (currentlyDiving)
                id =
                    movingUp ? movingUpStateID
                    : movingDown ? movingDownStateID
                    : diveStateID;
            if (currentlyOnSurface)
                id = swimStateID;
            if (walkingOnWater)
                id = regularIdleID;
        }
        currentStatID = id;
        Motor.setCurrentIdleIDValue(id);
    }

    public void enableOrDisableVerticalMovementUp(bool state)
    {
        // Gives the stick back only if this movement was running, so a repeated release leaves
        // other overrides alone. The test needs the old movingUp, so it comes before the
        // assignment.
        if (movingUp && !state)
            Motor.updateOverrideInputValues(Vec2.Zero, false);
        movingUp = state;
        if (state)
        {
            checkIfLookingInCameraDirection();
            movingDown = false;
        }
        updateCurrentStateIDValue();
    }

    public void enableOrDisableVerticalMovementDown(bool state)
    {
        if (movingDown && !state)
            Motor.updateOverrideInputValues(Vec2.Zero, false);
        movingDown = state;
        if (state)
        {
            checkIfLookingInCameraDirection();
            movingUp = false;
        }
        updateCurrentStateIDValue();
    }

    bool AcceptsUpAndDown => !overridingMovementToSurfaceActive && swimSystemActive && moveUpAndDownEnabled;

    /// <summary>Swims up; on the surface it may climb out at a close edge, or jump out.</summary>
    public void inputMoveUp(bool state)
    {
        if (!AcceptsUpAndDown)
            return;

        // Letting go of the button takes this plain path too, so a release ends the upward
        // movement.
        if (!(state && currentlyOnSurface && canJumpWhenSwimmingOnSurface))
        {
            enableOrDisableVerticalMovementUp(state);
            return;
        }

        if (onlyClimbOnCloseSurfaces)
        {
            if (FindEdge(out var edge, out var face))
            {
                ClimbOut(edge, face);
                enableOrDisableVerticalMovementUp(state);
                return;
            }
            if (!allowJumpOnSwimIfNoCloseSurfaceToClimbFound)
            {
                enableOrDisableVerticalMovementUp(state);
                return;
            }
        }
        Motor.useJumpPlatform(Up * jumpForceOnSurface, ForceMode.Impulse);
    }

    public void inputMoveDown(bool state)
    {
        if (!AcceptsUpAndDown)
            return;

        enableOrDisableVerticalMovementDown(state);
        // Without this change of state KeepDepth would keep pushing a sinking swimmer back up to
        // the floating depth.
        if (!currentlyDiving)
            setDivingState(true);
    }

    public void inputChangeTurboState(bool state)
    {
        if (!overridingMovementToSurfaceActive && swimSystemActive && turboEnabled)
            enableOrDisableTurbo(state);
    }

    public void enableOrDisableTurbo(bool state)
    {
        if (state == turboActive || (state && canUseTurboPausedState))
            return;

        turboActive = state;
        Motor.enableOrDisableFlyModeTurbo(state);
        Motor.setCurrentAirSpeedValue(state ? 2 : 1);
        if (useEventUseTurboOnSwim)
            (state ? eventOnStarTurboOnSwim : eventOnEndTurboOnSwim).Raise();
    }

    /// <summary>While blocked the turbo cannot start; a running one goes on until released or until the block is lifted.</summary>
    public void setCanUseTurboPausedState(bool state)
    {
        canUseTurboPausedState = state;
        if (!state && turboActive)
            enableOrDisableTurbo(false);
    }

    /// <summary>
    /// Feels for a wall ahead of the chest, then climbs a ladder of rays up its face until one passes over the top.
    /// </summary>
    bool FindEdge(out Vec3 edge, out Vec3 face)
    {
        (edge, face) = (Vec3.Zero, Vec3.Zero);
        var forward = playerTransform.Forward;
        var origin = playerTransform.Position + Up * 1.5f;
        if (!Physics.Raycast(origin, forward, out var wall, 0.5f, layerForGroundDetection, triggers: false))
        {
            Print("surface to climb not detected");
            return false;
        }

        float tilt = Vec3.SignedAngle(Up, wall.Normal, playerTransform.Right);
        // An upright face has its normal 90 degrees from up and scores 0; a normal at 70 degrees
        // scores 20.
        if (MathF.Abs(MathF.Abs(tilt) - 90) > maxAngleDifferenceOnSurfaceToClimb)
        {
            Print("surface to climb not detected");
            return false;
        }

        RayHit last = default;
        bool found = false;
        for (int ray = 0; ray < EdgeScanRays; ray++)
        {
            var from = origin + Up * (EdgeScanStep * ray);
            if (!Physics.Raycast(from, forward, out var hit, 2, layerForGroundDetection, triggers: false))
            {
                // A miss on the first ray leaves no hit to build an edge from. If all 100 rays
                // hit, the face outgrows the scan and found stays false.
                found = ray > 0;
                break;
            }
            last = hit;
        }
        if (!found)
        {
            Print("surface to climb not detected");
            return false;
        }

        // With level rays and a top 0.5 above the origin, ray 12 at 0.48 hits and ray 13 at 0.52
        // misses, so the edge is put at 0.52.
        edge = last.Point + Up * EdgeScanStep;
        face = last.Normal;
        if (Vec3.Distance(edge, origin) > maxClimbSurfaceHeight)
        {
            Print("surface to climb detected too far away");
            return false;
        }
        Print("surface to climb detected");
        return true;
    }

    void ClimbOut(Vec3 edge, Vec3 face)
    {
        if (climbSurfaceActionSystemTransform != null)
        {
            // Placed before it is activated and before the event, so that the climb starts from
            // the new pose. The negated normal points into the wall.
            climbSurfaceActionSystemTransform.SetPose(edge, Quat.LookRotation(-face, Up));
            climbSurfaceActionSystemTransform.Object.Active = true;
        }
        eventToActivateClimbSurfaceActionSystem.Raise(playerTransform.Object);
    }
}
