/*
 * Computes one step of a swing: updateSwingForces turns input, gravity and pull into a velocity,
 * moves the body, then corrects it for collisions and for the length of the rope. Between steps
 * the velocity lives in swingGravityForces and the rope length in initialDistanceToTarget.
 * currentDistance is read here but not computed, so it must be up to date before the call.
 * UpdateAutomaticPull runs before the forces so that its flag counts at once, while a ground pull
 * raised by ResolveCollisions first acts on the following step. The release checks come last and
 * end the swing through removeHook.
 */
namespace Tavrin.Abilities;

// Swinging on a rope of fixed length below the hook point.
public partial class grapplingHookSystem
{
    /// <summary>The rope holds a point this far below the character's origin, near the hands.</summary>
    const float RopeHold = 0.4f;
    /// <summary>
    /// Both the starting capacity of the list and the limit on colliders handled in one step.
    /// </summary>
    const int OverlapBufferSize = 10;

    public bool useSwingForcesActive;
    /// <summary>
    /// Scales the gain from input while the swing already moves with the input direction;
    /// AirDecelCoeff takes over when it moves across or against it.
    /// </summary>
    public float AirAccelCoeff = 1;
    public float AirDecelCoeff = 1.5f;

    /// <summary>Taken from the swing velocity along the character's up every step, not scaled by time.</summary>
    public float gravityForceDown = 9.8f;
    /// <summary>
    /// Limits the speed that input can build up along its own direction, not the swing as a whole.
    /// A swing already faster than this is not slowed by it.
    /// </summary>
    public float MaxSpeedAlongOneDimension = 8;
    public float HookPullForce = 1;
    public float DampingCoeff = 0.01f;
    public float SideAccelHold = 0.1f;
    public float SideAccelPull = 0.8f;
    public float AirControlPrecision = 16;

    /// <summary>Seconds after a throw during which the rope pulls in by itself; 0 for never.</summary>
    public float durationAutoPullOnThrowHook = 1;
    public float minDistanceToHookPointOnSwing = 5;
    public float radiusToCheckCollisionsOnSwing = 2.5f;
    /// <summary>
    /// Beyond maxSwingLength the automatic pull starts; the swing itself goes on.
    /// </summary>
    public bool useMaxSwingLength;
    public float maxSwingLength;
    public float raycastDistanceToCheckBelowPlayer = 5;
    public bool jumpOnSwingEnabled = true;

    /// <summary>y along the character's up, z along its forward.</summary>
    public Vec3 jumpOnSwingForceAmount;
    public bool checkIfTooCloseToGroundToStopSwing;
    public float minDistanceToStopSwingOnGroundDetected;
    public bool onlyCheckIfCloseToGroundWhenAutomaticPullNotActive;

    /// <summary>Longest move of one step; 0 for no limit.</summary>
    public float maxSwingSpeedClamp = 40;

    public bool manualPullActive;
    public bool automaticPullActive;
    public bool pullFromRaycastDetectedActive;
    public float lastTimeAutomaticPullActive;
    public float lastTimePullFromRaycastDetectedActive;

    /// <summary>The swing velocity, kept from step to step and zeroed at every attach.</summary>
    public Vec3 swingGravityForces;
    public Collider mainCollider;
    public bool mainColliderAssigned;

    /// <summary>
    /// Reused from step to step so that the overlap query needs no new list each time.
    /// </summary>
    readonly List<Collider> _overlappingColliders = new(OverlapBufferSize);

    /// <summary>
    /// Any one of the three sources turns on the pull force and the stronger sideways input. Only
    /// the manual and automatic ones also shorten the rope.
    /// </summary>
    bool Pulling => manualPullActive || automaticPullActive || pullFromRaycastDetectedActive;

    /// <summary>
    /// The downward ground rays start at a, and the rope hangs from p.
    /// </summary>
    public void updateSwingForces(Vec3 a, Vec3 p)
    {
        float dt = Time.Delta;
        var body = playerControllerTransform;
        var up = body.Up;
        var v = swingGravityForces;
        float d = currentDistance;

        var raw = mainPlayerController.getRawAxisValues();
        var m = new Vec3(raw.X, 0, raw.Y).Normalized;
        movementDirection = m;
        pullForceToApplyNormalize = pullForceToApply.Normalized;

        UpdateAutomaticPull(a, d);

        var w = TransformDirectionHorizontal(mainPlayerCamera.Transform, m);
        float l = Vec3.Dot(v, w);
        // Input only fills the gap up to the limit. With a limit of 8, dt 0.02 and a speed of 6
        // along w, the gain is min(2, 0.16) = 0.16; at -3 the other coefficient applies and it is
        // min(11, 0.24) = 0.24.
        if (MaxSpeedAlongOneDimension - l > 0)
        {
            float k = l > 0 ? AirAccelCoeff : AirDecelCoeff;
            v += w * MathF.Min(MaxSpeedAlongOneDimension - l, dt * MaxSpeedAlongOneDimension * k);
        }
        if (MathF.Abs(m.Z) > 0.0001f)
            SteerHorizontally(ref v, w, dt);

        v -= mainPlayerController.getCurrentNormal() * gravityForceDown;
        // Added once per step without dt, so full sideways input gives 0.1 on a held rope and 0.8
        // while pulling, at the default values.
        v += body.Right * (m.X * (Pulling ? SideAccelPull : SideAccelHold));
        // The pull scales with dt but the damping does not: at 0.01, each pulling step takes 1% of
        // the velocity.
        if (Pulling)
            v = v + (p - body.Position).Normalized * HookPullForce * dt - v * DampingCoeff;

        // The clamp shortens this step's move and leaves v as it is. At dt 0.02 a limit of 40 is
        // first reached at a speed of 2000.
        var move = v * dt;
        if (maxSwingSpeedClamp != 0 && move.Length > maxSwingSpeedClamp)
            move = move.Normalized * maxSwingSpeedClamp;
        mainRigidbody.MovePosition(mainRigidbody.Position + move);

        var correction = ResolveCollisions(ref v);
        var q = body.Position - Vec3.Up * RopeHold;
        float e = Vec3.Distance(q, p);
        // A slack rope does nothing. On a taut one the velocity loses its part along the rope and
        // keeps the part across it: with a length of 10 and the hold point 10.3 away, the
        // character moves 0.3 toward p.
        if (e > initialDistanceToTarget)
        {
            var r = (p - q).Normalized;
            v -= Vec3.Project(v, r);
            correction = r * (e - initialDistanceToTarget);
        }
        mainRigidbody.MovePosition(mainRigidbody.Position + correction);

        lastVelocityAdded = swingGravityForces = v;

        // The rope shortens to where it holds, not to the body point above that: measured there, every pulling step
        // would take the difference in at once, whatever the pull force.
        if (automaticPullActive || manualPullActive)
            initialDistanceToTarget = MathF.Min(
                initialDistanceToTarget,
                Vec3.Distance(body.Position - Vec3.Up * RopeHold, p)
            );

        // Uses the distance read at the start of the step, before the moves above. The else keeps
        // the two reasons from calling removeHook twice in one step.
        if (d < minDistanceToHookPointOnSwing)
            removeHook();
        else if (
            checkIfTooCloseToGroundToStopSwing
            && !(onlyCheckIfCloseToGroundWhenAutomaticPullNotActive && automaticPullActive)
            && Physics.Raycast(a, -up, minDistanceToStopSwingOnGroundDetected, layerToCheckSurfaces, triggers: false)
        )
            removeHook();

        // A time of 0 means no ground pull is running. A last ground hit at 12.0 keeps the pull on
        // until 12.5.
        if (lastTimePullFromRaycastDetectedActive > 0 && Time.Now > lastTimePullFromRaycastDetectedActive + 0.5f)
            lastTimePullFromRaycastDetectedActive = 0;
        if (lastTimePullFromRaycastDetectedActive <= 0)
            pullFromRaycastDetectedActive = false;
    }

    /// <summary>
    /// Drops an expired pull first and then looks for reasons to start it again, so a reason that
    /// still holds leaves no gap.
    /// </summary>
    void UpdateAutomaticPull(Vec3 a, float d)
    {
        if (lastTimeAutomaticPullActive > 0 && Time.Now > lastTimeAutomaticPullActive + 0.5f)
            lastTimeAutomaticPullActive = 0;
        if (lastTimeAutomaticPullActive <= 0)
            automaticPullActive = false;

        var down = -playerControllerTransform.Up;
        if (Physics.Raycast(a, down, raycastDistanceToCheckBelowPlayer, layerToCheckSurfaces, triggers: false))
            (automaticPullActive, lastTimeAutomaticPullActive) = (true, Time.Now);
        // Neither this case nor the length case stores a time, so each must hold again on the next
        // step for the pull to go on, unless the half second from the ground ray is still running.
        if (durationAutoPullOnThrowHook > 0 && Time.Now < lastTimeHookActive + durationAutoPullOnThrowHook)
            automaticPullActive = true;
        if (useMaxSwingLength && d > maxSwingLength)
            automaticPullActive = true;
    }

    /// <summary>Forward input turns the horizontal part of the swing toward where the camera faces.</summary>
    void SteerHorizontally(ref Vec3 v, Vec3 w, float dt)
    {
        var flat = new Vec3(v.X, 0, v.Z);
        var h = flat.Normalized;
        // Input at a right angle to the horizontal swing, or against it, does not steer.
        float c = Vec3.Dot(w, h);
        if (c <= 0)
            return;

        // The old horizontal speed is put back after the turn, so steering changes direction only.
        // With r 8, c 0.5, dt 0.02 and precision 16, w times 0.08 is added to h times 8 and the
        // sum is scaled back to 8.
        float r = flat.Length;
        var turned = (h * r + w * (dt * c * c * AirControlPrecision)).Normalized;
        v = new Vec3(turned.X * r, v.Y, turned.Z * r);
    }

    /// <summary>Pushes the character out of what it has swung into, and takes from the velocity what runs into it.</summary>
    public Vec3 ResolveCollisions(ref Vec3 v)
    {
        var correction = Vec3.Zero;
        // Fetched once, on the first step that needs it; a later change of the controller's
        // collider is not picked up.
        if (!mainColliderAssigned)
            (mainCollider, mainColliderAssigned) = (mainPlayerController.mainCollider, true);

        var a = BodyPoint;
        var body = playerControllerTransform;
        _overlappingColliders.Clear();
        Physics.OverlapSphere(
            a,
            radiusToCheckCollisionsOnSwing + 0.1f,
            _overlappingColliders,
            layerToCheckSurfaces,
            triggers: false
        );
        // Colliders past the tenth are left out for this step.
        int count = Math.Min(_overlappingColliders.Count, OverlapBufferSize);
        for (int i = 0; i < count; i++)
        {
            var other = _overlappingColliders[i];
            // Without a collider of its own the character skips the penetration tests, and only
            // the probes below act.
            if (mainCollider == null || other == mainCollider)
                continue;
            if (
                Physics.Penetration(
                    mainCollider,
                    mainCollider.Transform.Position,
                    mainCollider.Transform.Rotation,
                    other,
                    out var direction,
                    out float distance
                )
            )
            {
                // Pushes add up over the colliders, while each projection works on the velocity
                // that the previous one left.
                correction += direction * distance;
                v -= Vec3.Project(v, direction);
            }
        }
        // Lets go of the colliders so that the reused list does not hold them until the next step.
        _overlappingColliders.Clear();

        // The directions follow the character's own axes, so the probes tilt with it. Only the
        // downward one can start the ground pull.
        Probe(ref v, ref correction, a, -body.Up, 3, ground: true);
        Probe(ref v, ref correction, a, body.Forward, 2, ground: false);
        Probe(ref v, ref correction, a, -body.Forward, 2, ground: false);
        Probe(ref v, ref correction, a, body.Right, 2, ground: false);
        Probe(ref v, ref correction, a, -body.Right, 2, ground: false);
        return correction;
    }

    /// <summary>
    /// A miss changes nothing. A hit removes the velocity along the surface normal, and a ground
    /// hit also renews the half second that updateSwingForces counts down.
    /// </summary>
    void Probe(ref Vec3 v, ref Vec3 correction, Vec3 from, Vec3 direction, float length, bool ground)
    {
        if (!Physics.Raycast(from, direction, out var probe, length, layerToCheckSurfaces, triggers: false))
            return;

        v -= Vec3.Project(v, probe.Normal);
        correction += probe.Normal * probe.Distance;
        if (ground)
            (pullFromRaycastDetectedActive, lastTimePullFromRaycastDetectedActive) = (true, Time.Now);
    }
}
