using Jitter2.LinearMath;

namespace Tavrin.Engine;

/// <summary>
/// A sprung wheel of the nearest body above it. It feels for the ground with a ray down its suspension, holds the body
/// up on its spring and damper, and grips through a tyre whose pull grows with its slip. The torques and the steering
/// angle stay as they were last written. The wheel is not a solid shape: the body's own colliders are what hits walls.
/// </summary>
public sealed class WheelCollider : Component
{
    /// <summary>Below this speed a slip is measured against it, so that a standing car does not read as sliding.</summary>
    const float SlipFloor = 1;

    float spin;
    WheelHit ground;
    bool grounded;

    /// <summary>The top of the suspension's travel, in local space: the wheel's centre when fully pushed in.</summary>
    public Vec3 Center { get; set; }

    public float Radius
    {
        get;
        set => field = AtLeast(0.01f, value, "size", field);
    } = 0.5f;

    /// <summary>How far the wheel may drop below <see cref="Center"/>.</summary>
    public float SuspensionDistance
    {
        get;
        set => field = AtLeast(0, value, "size", field);
    } = 0.3f;

    public SuspensionSpring Suspension { get; set; } = SuspensionSpring.Default;

    /// <summary>The wheel's own mass, which gives it the inertia that torques work against.</summary>
    public float Mass
    {
        get;
        set => field = AtLeast(0.01f, value, "mass", field);
    } = 20;

    /// <summary>The torque, per radian a second of spin, that slows a free wheel.</summary>
    public float DampingRate
    {
        get;
        set => field = AtLeast(0, value, "damping", field);
    } = 0.25f;

    public WheelFriction ForwardFriction { get; set; } = WheelFriction.Forward;

    public WheelFriction SidewaysFriction { get; set; } = WheelFriction.Sideways;

    /// <summary>What the wheel stands on. Triggers and the body's own colliders never count.</summary>
    public LayerMask Layers { get; set; } = LayerMask.Raycastable;

    /// <summary>Newton metres driving the wheel forward; negative drives it back.</summary>
    public float MotorTorque
    {
        get;
        set
        {
            if (!Bridge.Accepts(this, value, "torque"))
                return;

            field = value;
            // A car parked in its sleep would otherwise never hear that it is being driven.
            if (value != 0 && Object is not null)
                AttachedBody?.Wake();
        }
    }

    /// <summary>Newton metres holding the wheel back, whichever way it turns.</summary>
    public float BrakeTorque
    {
        get;
        set => field = AtLeast(0, value, "torque", field);
    }

    /// <summary>Degrees about the wheel's up; positive steers right.</summary>
    public float SteerAngle
    {
        get;
        set => field = Bridge.Accepts(this, value, "angle") ? value : field;
    }

    /// <summary>Turns a minute, positive rolling forward.</summary>
    public float Rpm => spin * 60 / MathF.Tau;

    /// <summary>Whether the wheel touched the ground in the last step.</summary>
    public bool IsGrounded => grounded;

    /// <summary>The body that the wheel holds up.</summary>
    public Body? AttachedBody => GetInParents<Body>(includeInactive: true);

    /// <summary>Where the wheel touched the ground in the last step. Off the ground, false and everything zero.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = ground;
        return grounded;
    }

    internal override void Attach() => Object.App.PhysicsWorld.Wheels.Add(this);

    internal override void Detach()
    {
        Object.App.PhysicsWorld.Wheels.Remove(this);
        (ground, grounded) = (default, false);
    }

    /// <summary>One step of the wheel: its spring, its tyre and its spin, acting on the body at once.</summary>
    internal void Simulate(PhysicsWorld world, float step)
    {
        var body = AttachedBody;
        // A body at rest keeps its wheels where they stood, neither turning nor slipping.
        if (body is { IsSleeping: true, Kinematic: false })
        {
            spin = 0;
            ground = ground with { ForwardSlip = 0, SidewaysSlip = 0 };
            return;
        }

        (ground, grounded) = (default, false);
        if (body is null || body.Kinematic)
            return;

        float inertia = 0.5f * Mass * Radius * Radius;
        spin += MotorTorque / inertia * step;
        // What the brake does not need to stop the spin it holds in reserve against the tyre's pull below.
        float braking = (BrakeTorque + DampingRate * MathF.Abs(spin)) / inertia * step;
        float held = MathF.Min(MathF.Abs(spin), braking);
        spin = Brake(spin, braking);

        var transform = Transform;
        float scale = MathF.Abs(transform.Scale.Y);
        float radius = Radius * scale,
            travel = SuspensionDistance * scale;
        var up = transform.Up;
        var top = transform.PointToWorld(Center);
        if (
            scale < 1e-4f
            || !world.Index.Ray(
                top.ToSolver(),
                (-up).ToSolver(),
                radius + travel,
                new(Layers, Triggers: false, Skipping: body),
                null,
                out var hit
            )
        )
            return;

        var (normal, point) = (hit.Normal, hit.Point);
        var other = hit.Body is { Kinematic: false } moving && moving != body ? moving : null;
        var relative = body.GetPointVelocity(point) - (hit.Body?.GetPointVelocity(point) ?? Vec3.Zero);

        // The spring pushes by how far it is pressed past its rest, the damper by how fast; the ground cannot pull.
        float pressed = radius + travel - hit.Distance;
        float closing = -Vec3.Dot(relative, normal);
        float give = Give(body, other, point, normal);
        float damping = Math.Clamp(
            Suspension.Damper * closing * step,
            -MathF.Abs(closing) / give,
            MathF.Abs(closing) / give
        );
        float push = MathF.Max(0, Suspension.Spring * (pressed - travel * Suspension.TargetPosition) * step + damping);
        if (pressed > travel && closing > 0)
        {
            // Pressed right in, the wheel stops the body as a solid would, and lifts it back out of the ground.
            float stop = (closing + (pressed - travel) * 0.2f / step) / give;
            push = MathF.Max(push, stop);
        }
        float load = push / step;
        Push(body, other, normal * push, point);

        var rolling = transform.Rotation * Quat.AngleAxis(SteerAngle, Vec3.Up) * Vec3.Forward;
        var forward = Vec3.ProjectOnPlane(rolling, normal).Normalized;
        var sideways = Vec3.Cross(normal, forward);
        relative = body.GetPointVelocity(point) - (hit.Body?.GetPointVelocity(point) ?? Vec3.Zero);
        float along = Vec3.Dot(relative, forward),
            across = Vec3.Dot(relative, sideways);
        float skid = spin * radius - along;
        float forwardSlip = skid / MathF.Max(MathF.Abs(along), SlipFloor),
            sidewaysSlip = across / MathF.Max(MathF.Abs(along), SlipFloor);

        (ground, grounded) = (
            new(hit.Collider, point, normal, forward, sideways, load, forwardSlip, sidewaysSlip),
            true
        );
        if (forward == Vec3.Zero)
            return;

        // The tyre's pull answers the slip that it leaves, not the slip that it meets: a wheel that the motor has just
        // spun up would otherwise pull as if skidding. Each pull is held to what stops the slip within this step, and
        // the wheels act one after the other on the body's latest velocity, so together they come to rest.
        float speed = MathF.Max(MathF.Abs(along), SlipFloor);
        float alongGive = Give(body, other, point, forward);
        float drive = Pull(ForwardFriction, skid, speed, push, radius * radius / inertia + alongGive);
        // A wheel that the brake holds still does not turn under the tyre's pull, so the pull stops the body alone, as
        // far as the brake holds: otherwise a parked car, its wheels locked, slid down any slope as if on ice. Barely
        // moving, the held tyre stops the slip outright as far as it grips, rather than by the grip of the slip that it
        // leaves, measured against the floor: a parked bike crept down the canyon's slope by that, a few centimetres a
        // second.
        float holding = (braking - held) * inertia / radius;
        if (holding > 0)
        {
            float locked =
                MathF.Abs(along) < SlipFloor
                    ? MathF.Sign(skid) * MathF.Min(MathF.Abs(skid) / alongGive, ForwardFriction.Peak * push)
                    : Pull(ForwardFriction, skid, speed, push, alongGive);
            drive = MathF.Sign(locked) * MathF.Max(MathF.Abs(drive), MathF.Min(MathF.Abs(locked), holding));
        }
        float grip = -Pull(SidewaysFriction, across, speed, push, Give(body, other, point, sideways));
        float most = MathF.Max(ForwardFriction.Peak, SidewaysFriction.Peak) * push;
        if (drive * drive + grip * grip > most * most)
        {
            float share = most / MathF.Sqrt(drive * drive + grip * grip);
            (drive, grip) = (drive * share, grip * share);
        }

        Push(body, other, forward * drive + sideways * grip, point);
        spin = Brake(spin - drive * radius / inertia, braking - held);

        relative = body.GetPointVelocity(point) - (hit.Body?.GetPointVelocity(point) ?? Vec3.Zero);
        (along, across) = (Vec3.Dot(relative, forward), Vec3.Dot(relative, sideways));
        speed = MathF.Max(MathF.Abs(along), SlipFloor);
        ground = ground with { ForwardSlip = (spin * radius - along) / speed, SidewaysSlip = across / speed };
    }

    /// <summary>
    /// The impulse with which a tyre meets a slip speed: as much as its grip gives at the slip that remains after it,
    /// found by halving, and never more than takes that slip to nothing.
    /// </summary>
    /// <param name="give">How much the slip speed drops for each unit of impulse.</param>
    static float Pull(in WheelFriction friction, float slip, float speed, float load, float give)
    {
        float most = MathF.Abs(slip) / give;
        if (load <= 0 || most <= 0)
            return 0;

        var (low, high) = (0f, most);
        for (int i = 0; i < 14; i++)
        {
            float middle = (low + high) / 2;
            if (middle < friction.Grip((MathF.Abs(slip) - middle * give) / speed) * load)
                low = middle;
            else
                high = middle;
        }
        return MathF.Sign(slip) * high;
    }

    /// <summary>A new value for a setting that cannot go below a floor; an unusable one leaves the old.</summary>
    float AtLeast(float least, float value, string what, float old) =>
        Bridge.Accepts(this, value, what) ? MathF.Max(least, value) : old;

    /// <summary>Slows a spin by up to a change, never past standing still.</summary>
    static float Brake(float spin, float change) => MathF.Abs(spin) <= change ? 0 : spin - MathF.Sign(spin) * change;

    /// <summary>How readily the point gives along a direction, the ground under it too when that moves.</summary>
    static float Give(Body body, Body? other, Vec3 point, Vec3 direction)
    {
        var (at, along) = (point.ToSolver(), direction.ToSolver());
        return MathF.Max(1e-6f, body.GiveAt(at, along) + (other?.GiveAt(at, along) ?? 0));
    }

    static void Push(Body body, Body? other, Vec3 impulse, Vec3 point)
    {
        var (at, amount) = (point.ToSolver(), impulse.ToSolver());
        body.ApplyImpulseAt(amount, at);
        if (other is null)
            return;

        other.ApplyImpulseAt(-amount, at);
        other.Wake();
    }
}
