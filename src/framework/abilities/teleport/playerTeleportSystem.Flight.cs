/*
 * Moves a transform to a point while the player's control is suspended. teleportPlayer stops an
 * earlier routine, packs its arguments into a Flight and starts Fly, which takes control, jumps or
 * moves frame by frame, and finishes through Arrive. Fly sets teleportInProcess and
 * setTeleportEndState clears it, so the end effects run once. A cancel takes two calls in order:
 * stopTeleporting halts the movement and returns control, then setTeleportEndState closes the
 * action, the field of view and the events.
 */
namespace Tavrin.Abilities;

// The flight itself, which thrown blades use as well.
public partial class playerTeleportSystem
{
    /// <summary>Flights to a ceiling end this far below it, so that the character hangs under it, not in it.</summary>
    const float CeilingDrop = 2;

    /// <summary>Degrees between the character's up and the surface's normal beyond which the surface is a ceiling.</summary>
    const float CeilingAngle = 150;

    public void teleportPlayer(
        Transform objectToMove,
        Vec3 position,
        bool checkPositionAngle,
        bool changeFov,
        float newFovValue,
        float fovChangeSpeed,
        float teleportSpeed,
        bool rotatePlayerTowardPosition,
        bool teleportInstantlyToPositionValue,
        bool useActionSystemOnTeleportValue,
        bool useSmoothCameraFollowStateOnTeleportValue,
        float smoothCameraFollowDurationValue,
        float teleportDistanceOffsetValue
    )
    {
        stopTeleporting();
        var flight = new Flight(
            objectToMove,
            position,
            checkPositionAngle,
            changeFov,
            newFovValue,
            fovChangeSpeed,
            teleportSpeed,
            rotatePlayerTowardPosition,
            teleportInstantlyToPositionValue,
            useActionSystemOnTeleportValue,
            useSmoothCameraFollowStateOnTeleportValue,
            smoothCameraFollowDurationValue,
            teleportDistanceOffsetValue
        );
        Restart(ref teleportCoroutine, Fly(flight));
    }

    readonly record struct Flight(
        Transform Mover,
        Vec3 Target,
        bool CheckPositionAngle,
        bool ChangeFov,
        float Fov,
        float FovSpeed,
        float Speed,
        bool Rotate,
        bool Instant,
        bool UseAction,
        bool SmoothFollow,
        float SmoothFollowDuration,
        float DistanceOffset
    );

    IEnumerator<Wait> Fly(Flight flight)
    {
        var mover = flight.Mover;
        teleportInProcess = true;
        eventsOnStartTeleport.RaiseIf(useEventsOnStartTeleport);
        // Kept in a field because setTeleportEndState may run from a cancel, where the Flight is
        // out of reach.
        currentUseActionSystemOnTeleportValue = flight.UseAction;
        if (flight.UseAction && actionNameUsedOnTeleport != "")
            mainPlayerController.activateCustomAction(actionNameUsedOnTeleport);
        if (flight.SmoothFollow && mainPlayerCamera != null)
            mainPlayerCamera.activateUseSmoothCameraFollowStateDuration(flight.SmoothFollowDuration);
        setPlayerControlState(false);
        if (changeCameraFovOnTeleport && flight.ChangeFov && mainPlayerCamera != null)
            mainPlayerCamera.setMainCameraFov(flight.Fov, flight.FovSpeed);

        var target = flight.Target;
        float distance = Vec3.Distance(mover.Position, target);
        var direction = (target - mover.Position).Normalized;
        // The normal comes from the last aim, not from the Flight. For a ceiling at height 10 it
        // points down, so an aimed point at 9.6 becomes 7.6. Distance and direction are measured
        // before this shift.
        if (flight.CheckPositionAngle && Vec3.Angle(mover.Up, currentTeleportPositionNormal) > CeilingAngle)
            target += currentTeleportPositionNormal * CeilingDrop;
        // How near the target counts as arrival. releaseTeleport passes 0 and so gets 0.01.
        float tolerance = flight.DistanceOffset > 0 ? flight.DistanceOffset : 0.01f;

        // A flight to where the character already is has no direction to follow, and ends at once.
        if (direction == Vec3.Zero || flight.Speed <= 0)
        {
            Arrive();
            yield break;
        }

        if (flight.Instant)
        {
            mover.Position = target - direction * tolerance;
            if (flight.Rotate)
                mover.RotateAround(
                    mover.Position,
                    mover.Up,
                    Vec3.SignedAngle(mover.Forward, Flat(direction, mover.Up), mover.Up)
                );
            Arrive();
            yield break;
        }

        float duration = distance / flight.Speed;
        float t = 0,
            timer = 0,
            nearSince = -1;
        while (true)
        {
            float dt = Time.Delta;
            t += dt / duration;
            // Starts from the current position, not the first one, so each frame covers the share
            // t of what is left. With 20 units to go, a duration of 2 seconds and frames of 0.1, t
            // is 0.05, 0.1, 0.15 and the rest shrinks to 19, 17.1 and about 14.5.
            mover.Position = Vec3.Lerp(mover.Position, target, Maths.Clamp(t, 0, 1));
            if (flight.Rotate)
                TurnToward(mover, target - mover.Position, dt);

            float d = Vec3.Distance(mover.Position, target);
            if (d < 1 && nearSince < 0)
                nearSince = Time.Now;
            timer += dt;
            // Three ways to end: half a second after first coming within 1 unit, closer than the
            // tolerance, or half a second past the planned duration, which ends a flight that
            // something holds back.
            bool arrived = (nearSince >= 0 && Time.Now > nearSince + 0.5f) || d < tolerance || timer > duration + 0.5f;
            // Ends the flight at an obstacle ahead. The cast waits 0.7 seconds, so what stands
            // next to the starting point can't end it at once.
            if (!arrived && timer > 0.7f && useCapsuleCastToCheckTargetReached)
                arrived = Physics.CapsuleCast(
                    mover.Position,
                    mover.Position + mover.Up * 2,
                    capsuleCastRadius,
                    direction,
                    out hit,
                    maxCapsuleCastDistance,
                    teleportLayerMask,
                    triggers: false
                );
            if (arrived)
                break;
            yield return Wait.Frame;
        }
        Arrive();
    }

    void Arrive()
    {
        // Control goes back first, so listeners to the end events find the motor restored.
        setPlayerControlState(true);
        setTeleportEndState();
    }

    void TurnToward(Transform mover, Vec3 way, float dt)
    {
        float angle = Vec3.SignedAngle(mover.Forward, Flat(way, mover.Up), mover.Up);
        // The turn shrinks as the angle closes: 90 degrees off, at rotation speed 5 and a frame of
        // 0.02, gives 4.5 degrees. Within the minimum angle the mover keeps its heading.
        if (MathF.Abs(angle) > minAngleToRotateTowardTeleportDirection)
            mover.RotateAround(mover.Position, mover.Up, angle * 0.5f * teleportRotationSpeed * dt);
    }

    static Vec3 Flat(Vec3 way, Vec3 up) => Vec3.ProjectOnPlane(way, up).Normalized;

    public void setTeleportEndState()
    {
        if (!teleportInProcess)
            return;

        teleportInProcess = false;
        if (currentUseActionSystemOnTeleportValue && actionNameUsedOnTeleport != "")
            mainPlayerController.stopCustomAction(actionNameUsedOnTeleport);
        if (changeCameraFovOnTeleport && mainPlayerCamera != null)
            mainPlayerCamera.setOriginalCameraFov();
        eventsOnEndTeleport.RaiseIf(useEventsOnEndTeleport);
    }

    /// <summary>
    /// Leaves teleportInProcess set and raises no end events, as when StartAimingWhenDue halts a
    /// flight to aim again.
    /// </summary>
    public void stopTeleporting()
    {
        Stop(teleportCoroutine);
        setPlayerControlState(true);
    }

    /// <summary>
    /// Leaves a search or an aim as it is, unlike stopTeleportInProcess.
    /// </summary>
    public void resumeIfTeleportActive()
    {
        if (!teleportInProcess)
            return;

        stopTeleporting();
        setTeleportEndState();
    }

    public void checkEventOnTeleport(bool state) =>
        (state ? eventsOnStartTeleport : eventsOnEndTeleport).RaiseIf(
            state ? useEventsOnStartTeleport : useEventsOnEndTeleport
        );

    /// <summary>Hands the character to the flight (false) or back to the player (true).</summary>
    public void setPlayerControlState(bool state)
    {
        var motor = mainPlayerController;
        motor.changeScriptState(state);
        // Speed is dropped on both handovers, so a push meant to last has to be added after this
        // call.
        motor.mainRigidbody.Velocity = Vec3.Zero;
        motor.gravityForcePaused = motor.physicMaterialAssigmentPaused = !state;
        motor.usingAbilityActive = motor.checkOnGroungPaused = !state;
        if (state)
            return;

        motor.setZeroFrictionMaterial();
        motor.playerOnGround = false;
        motor.setLastTimeFalling();
    }
}
