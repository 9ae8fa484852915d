/*
 * Runs one step of a climb from updateControllerBehavior, and does nothing while climbActive is
 * false. Front and corner probes first settle which surface counts, leaving it in hit and the side
 * fields. The input is then read against that surface and cut down where the way is blocked, and
 * the result pulls the body to the wall, sets its velocity and turns it. The last checks can end
 * the climb, after which the step returns at once. The fields carry corner, slide and timer state
 * from one step to the next, so the order of the calls matters.
 */
using Tavrin.Characters;

namespace Tavrin.Movement;

// One physics step of climbing: keep to the surface, move over it with the input, and follow it round corners.
public partial class freeClimbSystem
{
    /// <summary>
    /// Taken once at the start of the step. TurnToSurface may rotate the character later in the
    /// same step, and the checks after it still use these earlier directions.
    /// </summary>
    public Vec3 playerTransformUp;
    public Vec3 playerTransformForward;
    /// <summary>
    /// The surface that PullOntoSurface moves to. The front probe writes it first, and a corner
    /// probe that finds a face replaces it.
    /// </summary>
    public RayHit hit;
    public RayHit currentSurfaceHit;
    /// <summary>
    /// Cleared at each climbing step and also set by the corner probes, so true means that some
    /// usable surface was found, not that it lies straight ahead.
    /// </summary>
    public bool surfaceFoundOnRegularRaycast;

    /// <summary>Round an outer corner: the wall turns away ahead.</summary>
    public bool surfaceFoundOnSide;

    /// <summary>Into an inner corner: a wall stands at the side.</summary>
    public bool surfaceFoundOnCloseSide;

    /// <summary>The point that the side probe hit, and the normal there.</summary>
    public Vec3 lastSideDirection;
    public Vec3 lastSideNormal;
    /// <summary>
    /// These four flags are read by the corner probe and LimitInput before ProbeBody runs at the
    /// end of the step.
    /// </summary>
    public bool upperBodySurfaceDetected;
    public bool lowerBodySurfaceDetected;
    public bool surfaceDetectedAbovePlayer;
    public bool surfafeDetectedBelowPlayer;
    public float currentVerticalMovement;
    public float currentHorizontalMovement;
    public float currentClimbMovementSpeed;
    public float currentClimbRotationSpeed;
    public float currentClimbVelocity;
    /// <summary>
    /// A plain factor on pull and velocity; 1 leaves both unchanged.
    /// </summary>
    public float currentClimbTurboSpeed = 1;
    public Vec3 velocityChange;
    /// <summary>
    /// Zero means that the timer is not running.
    /// </summary>
    public float lastTimeSurfaceNotFound;
    public float lastTimeMinAngleOnSurfaceReached;
    public float lastTimeMaxAngleOnSurfaceReached;
    public SceneObject currentSurfaceDetected;
    public SceneObject previousSurfaceDetected;
    public bool cancelMovementInputActive;
    /// <summary>
    /// Whether the last ray cast toward the input hit something; it stays as it was when
    /// ProbeAlongInput is not called.
    /// </summary>
    public bool surfaceDetectedOnMovementInputRaycast;

    /// <summary>
    /// A slide can come from the player's input or from the zone on the grabbed surface, and both
    /// are handled alike.
    /// </summary>
    bool Sliding => slidingDownActive || activateAutoSlideDownOnSurface;
    bool OnSide => surfaceFoundOnSide || surfaceFoundOnCloseSide;

    public override void updateControllerBehavior()
    {
        if (!climbActive)
            return;

        var motor = mainPlayerController;
        float step = Time.Delta;
        // Runs before the input is read, so the step in which the start delay ends already accepts
        // movement.
        EndStartDelays();

        playerTransformUp = playerTransform.Up;
        playerTransformForward = playerTransform.Forward;
        (currentVerticalMovement, currentHorizontalMovement) = movementInputPausedActive
            ? (0, 0)
            : (motor.verticalInput, motor.horizontalInput);
        surfaceFoundOnRegularRaycast = false;

        // The order sets priority: the outer corner may replace the front surface, and the inner
        // corner may replace both.
        ProbeSurface();
        ProbeOuterCorner();
        ProbeInnerCorner();
        FollowViewChanges(motor);
        TakeSpeeds();

        var raw = movementInputPausedActive ? Vec2.Zero : motor.rawAxisValues;
        // False means the climb has just ended, so the body must not be moved or turned any
        // further in this step.
        if (useClimbZoneDetectionRaycast && ProbeAlongInput() == false)
            return;
        // Limits come before the movement flags and the sprint, so input toward a blocked side
        // counts as no input there.
        raw = LimitInput(raw);
        UpdateSlideIdle(motor);

        moving = MathF.Abs(currentVerticalMovement) > 0.01f || MathF.Abs(currentHorizontalMovement) > 0.01f;
        movementInputPressed = raw.LengthSquared >= 1e-10f;
        UpdateSprint(motor);

        PullOntoSurface(step);
        SetVelocity(motor);

        // Done after the velocity is set: the body still slides down, while the animator receives
        // no vertical movement.
        if (Sliding && slidingDownResult)
            currentVerticalMovement = 0;
        mainAnimator.SetFloat(horizontalAnimatorID, currentHorizontalMovement, inputLerpSpeed, step);
        mainAnimator.SetFloat(verticalAnimatorID, currentVerticalMovement, inputLerpSpeed, step);

        TurnToSurface(step);
        if (SurfaceLost())
            return;
        if (CheckAngleLimits())
            return;
        // While going round an outer corner the front is expected to be empty, so the top edge is
        // not looked for then.
        if (!surfaceFoundOnSide && CheckTopEdge())
            return;
        ProbeBody();
    }

    void EndStartDelays()
    {
        float since = Time.Now - lastTimeClimbActive;
        // The action number stays set for 0.3 seconds after the climb starts and is then cleared
        // once.
        if (resetAnimatorIDValue && since > 0.3f)
        {
            mainAnimator.SetInt(actionIDAnimatorID, 0);
            resetAnimatorIDValue = false;
        }
        if (movementInputPausedActive && since > minDelayToUseMovementInputOnClimbStart)
            movementInputPausedActive = false;
    }

    /// <summary>Toward the surface, or toward the side face while going round a corner.</summary>
    (Vec3 Direction, float Length) ProbeDirection(float length)
    {
        // During a corner the ray aims by the stored side point instead of straight ahead, and is
        // twice as long: 1.2 instead of the default 0.6.
        if (OnSide)
            return ((lastSideDirection - playerTransform.Position + playerTransformUp).Normalized, length * 2);
        return (playerTransformForward, length);
    }

    /// <summary>
    /// All probes in this part go through here, so they share the climbable layers and pass through
    /// triggers.
    /// </summary>
    bool Cast(Vec3 origin, Vec3 direction, float length, out RayHit found) =>
        Physics.Raycast(origin, direction, out found, length, raycastLayermask, triggers: false);

    bool Cast(Vec3 origin, Vec3 direction, float length) => Cast(origin, direction, length, out _);

    void ProbeSurface()
    {
        var (direction, length) = ProbeDirection(raycastDistance);
        // Right after a grab the character may still be farther off than the normal reach. With
        // the default of 0.6 the ray is 1.6 long, enough for a wall grabbed from 0.8 away.
        if (movementInputPausedActive)
            length += 1;

        var position = playerTransform.Position;
        // Two rays with separate jobs: this one, at the adjustable height, decides whether a
        // surface was found, and the next, one unit up, supplies the point to move to.
        surfaceFoundOnRegularRaycast = Cast(position + playerTransformUp * verticalRaycastOffset, direction, length);
        Cast(position + playerTransformUp, direction, length, out hit);
    }

    void ProbeOuterCorner()
    {
        // Once a corner is being followed, its stored face is kept until TurnToSurface finishes
        // the turn.
        if (!checkSidesEnabled || surfaceFoundOnCloseSide || upperBodySurfaceDetected || surfaceFoundOnSide)
            return;

        var (position, up, right) = (playerTransform.Position, playerTransformUp, playerTransform.Right);
        // As long as something is still ahead within this range, the wall has not turned away.
        if (Cast(position + up, playerTransformForward, raycastDistanceToCheckSides))
            return;

        // With sideways input the ray starts one unit out on that side and is turned by 45
        // degrees, so that it can meet the face beyond the edge. Without it, the ray goes straight
        // ahead from the middle. Its length is three times the normal one, 1.8 by default.
        var (origin, direction) = currentHorizontalMovement switch
        {
            > 0 => (position + right + up, Quat.AngleAxis(-45, Vec3.Up) * playerTransformForward),
            < 0 => (position - right + up, Quat.AngleAxis(45, Vec3.Up) * playerTransformForward),
            _ => (position + up, playerTransformForward),
        };
        if (!Cast(origin, direction, raycastDistance * 3, out var side))
            return;

        hit = side;
        surfaceFoundOnRegularRaycast = surfaceFoundOnSide = true;
        (lastSideDirection, lastSideNormal) = (side.Point, side.Normal);
    }

    void ProbeInnerCorner()
    {
        // A side wall matters just when the character moves toward it, so without sideways input
        // there is no test.
        if (!checkCloseSidesEnabled || surfaceFoundOnCloseSide || currentHorizontalMovement == 0)
            return;

        var right = currentHorizontalMovement > 0 ? playerTransform.Right : -playerTransform.Right;
        if (!Cast(playerTransform.Position + playerTransformUp, right, raycastDistanceToCheckCloseSides, out var side))
            return;

        surfaceFoundOnCloseSide = surfaceFoundOnRegularRaycast = true;
        (lastSideDirection, lastSideNormal) = (side.Point, side.Normal);
        hit = side;
        // The inner corner takes over from an outer one, so the two flags are not left true
        // together.
        surfaceFoundOnSide = false;
    }

    /// <summary>A change of view while climbing: the third-person body takes up the climbing pose again.</summary>
    void FollowViewChanges(playerController motor)
    {
        // The two checked flags remember which view was handled last, so each branch runs once per
        // change and not at every step.
        bool firstPerson = motor.isPlayerOnFirstPerson();
        if (firstPerson && !firstPersonChecked)
        {
            (firstPersonChecked, thirdPersonChecked) = (true, false);
            motor.pausePlayerRotateToCameraDirectionOnFirstPersonActive = true;
        }
        else if (!firstPerson && !thirdPersonChecked)
        {
            // The pose is restored just when coming back from first person. On the first step of a
            // climb begun in third person, with neither flag set, there is nothing to restore.
            if (firstPersonChecked)
            {
                motor.setOnGroundState(false);
                motor.setOnGroundAnimatorIDValueWithoutCheck(false);
                motor.setFootStepManagerState(true);
                mainAnimator.Play(freeClimbAnimatorID);
                mainAnimator.SetBool(externalBehaviorActiveAnimatorID, true);
                // Restarts the clock that EndStartDelays reads, so the action number is again
                // cleared 0.3 seconds later.
                lastTimeClimbActive = Time.Now;
                resetAnimatorIDValue = true;
            }
            (thirdPersonChecked, firstPersonChecked) = (true, false);
            motor.pausePlayerRotateToCameraDirectionOnFirstPersonActive = false;
        }
    }

    /// <summary>
    /// Must run at each step before movement: PullOntoSurface and SetVelocity overwrite these
    /// speeds with curve results, and without fresh values a curve would be fed its own output.
    /// </summary>
    void TakeSpeeds()
    {
        currentClimbMovementSpeed = isFirstPersonActive ? climbMovementSpeedFirstPerson : climbMovementSpeedThirdPerson;
        currentClimbRotationSpeed = isFirstPersonActive ? climbRotationSpeedFirstPerson : climbRotationSpeedThirdPerson;
        currentClimbVelocity = Sliding
            ? (isFirstPersonActive ? SlideDownSpeedFirstPerson : slideDownSpeedThirdPerson)
            : (isFirstPersonActive ? climbVelocityFirstPerson : climbVelocityThirdPerson);
    }

    /// <summary>Looks ahead where the input leads. False when a surface to ignore ended the climb.</summary>
    bool ProbeAlongInput()
    {
        var raw = mainPlayerController.rawAxisValues;
        // UpdateSlideIdle runs later in the step, so this is the slide result of the previous
        // step. A slide is probed as if down were pressed.
        if (slidingDownResult)
            raw.Y = -1;

        var origin = playerTransform.Position + playerTransformUp;
        // The ray starts shifted toward where the input leads. With the default offsets, full
        // right input moves it 0.2 to the right and full up input 0.5 up; the sign of the input
        // gives the side.
        origin +=
            playerTransform.Right
            * (
                raw.X
                * (raw.X > 0 ? rightOffsetToDetectSurfaceOnMovementInput : leftOffsetToDetectSurfaceOnMovementInput)
            );
        origin +=
            playerTransformUp
            * (raw.Y * (raw.Y > 0 ? upOffsetToDetectSurfaceOnMovementInput : downOffsetToDetectSurfaceOnMovementInput));

        if (!Cast(origin, playerTransformForward, raycastDistance, out currentSurfaceHit))
        {
            // With the surface gone, its ban on movement goes too, and forgetting it makes the
            // next hit count as new, even on the same object.
            if (currentSurfaceDetected != null)
            {
                currentSurfaceDetected = previousSurfaceDetected = null;
                cancelMovementInputActive = false;
            }
            surfaceDetectedOnMovementInputRaycast = false;
            return true;
        }

        currentSurfaceDetected = currentSurfaceHit.Object;
        surfaceDetectedOnMovementInputRaycast = true;
        // The zone and tag look-ups below run when the surface changes; until then the earlier
        // verdict stands.
        if (currentSurfaceDetected == previousSurfaceDetected)
            return true;

        previousSurfaceDetected = currentSurfaceDetected;
        if (avoidMovementTowardNoClimbZones)
            cancelMovementInputActive = currentSurfaceDetected.Get<freeClimbZoneSystem>() == null;
        if (avoidMovementTowardSurfacesToIgnore)
        {
            bool ignored = surfacesToIgnoreTagsList.Contains(currentSurfaceDetected.Tag);
            if (ignored && stopClimbIfSurfaceToIgnoreDetected)
            {
                stopClimbAndDetectState();
                return false;
            }
            cancelMovementInputActive = ignored;
        }
        return true;
    }

    Vec2 LimitInput(Vec2 raw)
    {
        // The forced slide needs a surface both at the lower body and along the input. Vertical
        // movement becomes -1 and sideways movement is halved, so an input of 0.8 steers at 0.4.
        if (
            Sliding
            && !movementInputPausedActive
            && !cancelMovementInputActive
            && lowerBodySurfaceDetected
            && surfaceDetectedOnMovementInputRaycast
        )
        {
            currentVerticalMovement = -1;
            currentHorizontalMovement /= 2;
            raw.Y = -1;
        }
        if (cancelMovementInputActive)
        {
            // The raw input is changed together with the movement values throughout this method,
            // because movementInputPressed is worked out from it and decides whether a velocity is
            // set.
            currentVerticalMovement = currentHorizontalMovement = 0;
            raw = Vec2.Zero;
        }
        // With nothing at the lower body and nothing along the input, vertical movement stops in
        // both directions; sideways movement is kept.
        if (!lowerBodySurfaceDetected && !surfaceDetectedOnMovementInputRaycast)
            currentVerticalMovement = raw.Y = 0;
        // Removes just the upward part: 0.6 becomes 0, while -0.6 stays. The next block does the
        // same for downward movement.
        if (surfaceDetectedAbovePlayer)
        {
            currentVerticalMovement = Maths.Clamp(currentVerticalMovement, -1, 0);
            raw.Y = Maths.Clamp(raw.Y, -1, 0);
        }
        if (surfafeDetectedBelowPlayer)
        {
            currentVerticalMovement = Maths.Clamp(currentVerticalMovement, 0, 1);
            raw.Y = Maths.Clamp(raw.Y, 0, 1);
        }
        return raw;
    }

    void UpdateSlideIdle(playerController motor)
    {
        slidingDownResult = false;
        int wanted = Sliding && currentVerticalMovement != 0 ? 1 : 0;
        // The animator is updated on a change alone. The stored value begins at -1, which matches
        // neither result, so the first step sends one.
        if (currentIDValue != wanted)
        {
            currentIDValue = motor.currentIdleID = wanted;
            motor.updateIdleIDOnAnimator();
        }
        slidingDownResult = wanted == 1;
    }

    void UpdateSprint(playerController motor)
    {
        currentClimbTurboSpeed = 1;
        // Sprinting needs more than 0.7 on one axis and stops for a slide, so a light push keeps
        // the normal speed.
        bool sprinting =
            motor.running
            && movementInputPressed
            && (MathF.Abs(currentVerticalMovement) > 0.7f || MathF.Abs(currentHorizontalMovement) > 0.7f)
            && !Sliding;
        if (sprinting)
        {
            // The factor is set again at each sprinting step, since it was reset above, while the
            // air speed and the event belong to the first one.
            currentClimbTurboSpeed = climbTurboSpeed;
            if (turboActive)
                return;
            motor.currentAirSpeed = 2;
            turboActive = true;
            eventOnStartTurbo.RaiseIf(useEventOnTurbo);
        }
        else if (turboActive)
        {
            motor.currentAirSpeed = 1;
            turboActive = false;
            motor.stopShakeCamera();
            eventOnEndTurbo.RaiseIf(useEventOnTurbo);
            eventOnRegularClimbSpeed.Raise();
        }
    }

    void PullOntoSurface(float step)
    {
        if (!surfaceFoundOnRegularRaycast)
            return;

        if (useMovementCurve && mainMovementCurve != null)
            currentClimbMovementSpeed = mainMovementCurve.Evaluate(currentClimbMovementSpeed);

        // The ray that gave the hit starts one unit above the body's position, so that unit is
        // taken off again. With the body at the origin and a wall 0.5 ahead, the hit is at height
        // 1 and the target at height 0, 0.45 ahead with the default offset of 0.05.
        var target = hit.Point + hit.Normal * surfaceOffset - playerTransformUp;
        // At rest within 0.01 of the target the body is left alone. Otherwise it covers a share of
        // the gap: a step of 0.02 at speed 5 without sprint moves it a tenth of the way. The clamp
        // keeps a long step from overshooting.
        if (Vec3.Distance(mainRigidbody.Position, target) > 0.01f || movementInputPressed || movementInputPausedActive)
            mainRigidbody.Position = Vec3.Lerp(
                mainRigidbody.Position,
                target,
                Maths.Clamp01(step * currentClimbTurboSpeed * currentClimbMovementSpeed)
            );
    }

    void SetVelocity(playerController motor)
    {
        if (surfaceFoundOnRegularRaycast || OnSide)
        {
            if (useVelocityCurve && mainVelocityCurve != null)
                currentClimbVelocity = mainVelocityCurve.Evaluate(currentClimbVelocity);
            // Input is turned into movement along the character's own right and up, with nothing
            // toward the wall, because PullOntoSurface handles that distance.
            if (movementInputPressed)
                mainRigidbody.Velocity =
                    playerTransform.DirectionToWorld(new Vec3(currentHorizontalMovement, currentVerticalMovement, 0))
                    * currentClimbVelocity
                    * currentClimbTurboSpeed;
        }
        // With no input and no corner the motor is told zero, whatever velocity the body itself
        // still has.
        motor.currentVelocity = movementInputPressed || OnSide ? mainRigidbody.Velocity : Vec3.Zero;
    }

    void TurnToSurface(float step)
    {
        var position = playerTransform.Position;
        var (direction, length) = OnSide
            ? ((lastSideDirection - position + playerTransformUp).Normalized, raycastDistance + 2)
            : (playerTransformForward, raycastDistance);
        // Without a surface to face, the rotation and the corner flags stay as they are, and the
        // turn goes on in a later step.
        if (!Cast(position + playerTransformUp, direction, length, out var facing))
            return;

        // Clamped because the speeds are large: 200 with a step of 0.02 gives 4, which becomes 1,
        // a full turn within the step.
        float share = Maths.Clamp01(step * currentClimbRotationSpeed);
        var forward = Vec3.Lerp(playerTransform.Forward, -facing.Normal, share);
        // Blending two opposite directions can give a vector of almost no length, from which no
        // rotation can be built. The up direction is flattened against the new forward so that the
        // two stay at right angles.
        if (forward.LengthSquared > 1e-8f)
            playerTransform.Rotation = Quat.LookRotation(forward, Vec3.ProjectOnPlane(playerTransform.Up, forward));

        // The camera takes over the body's up direction but keeps its own heading, which is built
        // from its right axis.
        if (rotateCameraToPlayerRotationOnClimbActiveEnabled && playerCameraTransform != null)
        {
            var look = Quat.LookRotation(
                Vec3.Cross(playerCameraTransform.Right, playerTransform.Up),
                playerTransform.Up
            );
            playerCameraTransform.Rotation = Quat.Lerp(
                playerCameraTransform.Rotation,
                look,
                step * currentClimbRotationSpeed
            );
        }

        float off = MathF.Abs(Vec3.SignedAngle(lastSideNormal, -playerTransform.Forward, playerTransform.Up));
        // The corner ends once the character faces the stored side normal to within 2 degrees;
        // from the next step the probes look straight ahead again.
        if (off < 2)
            surfaceFoundOnSide = surfaceFoundOnCloseSide = false;
    }

    /// <summary>True when nothing has been ahead for long enough and the climb has ended.</summary>
    bool SurfaceLost()
    {
        // During a corner or the start delay an empty front is normal and must not count as losing
        // the surface.
        if (OnSide || movementInputPausedActive)
            return false;

        var origin = playerTransform.Position + playerTransformUp * offsetToCheckIfStopClimbStateOnRaycast;
        if (Cast(origin, playerTransformForward, maxRaycastDistanceToStopClimb))
        {
            lastTimeSurfaceNotFound = 0;
            return false;
        }
        if (lastTimeSurfaceNotFound == 0)
            lastTimeSurfaceNotFound = Time.Now;
        // The first miss starts the timer and passes here with a difference of 0. If it came at
        // 10.0 seconds, the climb ends at the first step past 10.3, unless a hit clears the timer
        // before that.
        if (Time.Now - lastTimeSurfaceNotFound <= 0.3f)
            return false;

        // Cleared before the climb ends, so that the next climb does not start with an old time.
        lastTimeSurfaceNotFound = 0;
        stopClimbAndDetectState();
        return true;
    }
}
