using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tavrin.Engine;

// Forces queue until the next simulation, act in that one, and survive a velocity written in between.
public sealed partial class Body
{
    Push queuedForce,
        queuedTorque;

    public void AddForce(Vec3 force, ForceMode mode = ForceMode.Force) => Queue(ref queuedForce, force, mode);

    public void AddTorque(Vec3 torque, ForceMode mode = ForceMode.Force) => Queue(ref queuedTorque, torque, mode);

    /// <summary>A force along the body's own axes.</summary>
    public void AddLocalForce(Vec3 force, ForceMode mode = ForceMode.Force) => AddForce(Rotation * force, mode);

    /// <summary>A torque about the body's own axes.</summary>
    public void AddLocalTorque(Vec3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Rotation * torque, mode);

    /// <summary>A force at a world point, which also turns the body.</summary>
    public void AddForceAt(Vec3 force, Vec3 point, ForceMode mode = ForceMode.Force)
    {
        if (!Bridge.Accepts(this, force + point, "force"))
            return;

        AddForce(force, mode);
        var torque = Vec3.Cross(point - WorldCenterOfMass, force);
        AddTorque(
            mode is ForceMode.Force or ForceMode.Impulse ? torque : torque * Mass,
            mode is ForceMode.Force or ForceMode.Acceleration ? ForceMode.Force : ForceMode.Impulse
        );
    }

    /// <summary>How fast a world point carried along with the body moves.</summary>
    public Vec3 GetPointVelocity(Vec3 point) => Velocity + Vec3.Cross(AngularVelocity, point - WorldCenterOfMass);

    /// <summary>The speed along a direction that a unit impulse along it at a world point gives that point.</summary>
    internal float GiveAt(JVector point, JVector direction) =>
        Solver is not { } solver || Kinematic ? 0 : ContactFinder.Give(solver.Data, point, direction);

    /// <summary>Changes the velocities at once, inside a step, as the solver's own contacts do.</summary>
    internal void ApplyImpulseAt(JVector impulse, JVector point)
    {
        if (Solver is not { } solver || Kinematic)
            return;

        ref var data = ref solver.Data;
        data.Velocity += JVector.Multiply(data.InverseMassVector, impulse);
        data.AngularVelocity += JVector.Transform((point - data.Position) % impulse, data.InverseInertiaWorld);
    }

    /// <summary>Pushes the body away from a point, with a force that fades to zero at the radius.</summary>
    /// <param name="radius">With 0, the force does not fade.</param>
    /// <param name="upward">Pushes as if from so far below the centre, which throws things up.</param>
    public void AddExplosionForce(
        float force,
        Vec3 center,
        float radius,
        float upward = 0,
        ForceMode mode = ForceMode.Force
    )
    {
        if (!Bridge.Accepts(this, center * (force + radius + upward), "force"))
            return;

        var origin = center + Vec3.Down * upward;
        float strength = radius > 0 ? 1 - Vec3.Distance(center, NearestPointTo(center)) / radius : 1;
        if (strength <= 0)
            return;

        var point = NearestPointTo(origin);
        if (point == origin)
            point = WorldCenterOfMass;
        AddForceAt((point == origin ? Vec3.Up : (point - origin).Normalized) * (force * strength), point, mode);
    }

    Vec3 NearestPointTo(Vec3 point)
    {
        var nearest = WorldCenterOfMass;
        world?.Index.Refresh();
        foreach (var proxy in colliders)
        {
            var candidate = IsSolid(proxy) ? proxy.Collider.ClosestPoint(point) : nearest;
            if (Vec3.Distance(candidate, point) < Vec3.Distance(nearest, point))
                nearest = candidate;
        }
        return nearest;
    }

    void Queue(ref Push queue, Vec3 amount, ForceMode mode)
    {
        if (!Bridge.Accepts(this, amount, "force") || Kinematic || amount == Vec3.Zero)
            return;

        queue.Add(amount.ToSolver(), mode);
        Wake();
        AskForAttention();
    }

    void ApplyQueuedForces(RigidBody solver, float stepLength)
    {
        if (!queuedForce.IsEmpty)
            solver.Velocity += queuedForce.Impulse(stepLength) * (1 / Mass) + queuedForce.Speed(stepLength);
        if (!queuedTorque.IsEmpty)
            solver.AngularVelocity +=
                JVector.Transform(queuedTorque.Impulse(stepLength), solver.Data.InverseInertiaWorld)
                + queuedTorque.Speed(stepLength);
        queuedForce = queuedTorque = default;
    }

    /// <summary>The solver's own gravity comes a step late and its damping goes by steps, so both are done here.</summary>
    internal void ApplyGravityAndDrag(JVector gravity, float stepLength)
    {
        ref var data = ref Solver!.Data;
        positionBeforeStep = data.Position;
        data.DeltaVelocity = UseGravity
            ? JVector.Multiply(gravity, data.InverseMassVector) * (Mass * stepLength / Solver.World.SubstepCount)
            : default;
        data.Velocity *= MathF.Max(0, 1 - Drag * stepLength);
        data.AngularVelocity *= MathF.Max(0, 1 - AngularDrag * stepLength);
        if (data.AngularVelocity.LengthSquared() > MaxAngularVelocity * MaxAngularVelocity)
            data.AngularVelocity = data.AngularVelocity.Unit() * MaxAngularVelocity;
    }

    /// <summary>The sums of the four modes, kept apart because the step length and the mass may yet change.</summary>
    struct Push
    {
        JVector force,
            impulse,
            acceleration,
            velocityChange;
        bool used;

        public readonly bool IsEmpty => !used;

        public readonly JVector Impulse(float stepLength) => impulse + force * stepLength;

        public readonly JVector Speed(float stepLength) => velocityChange + acceleration * stepLength;

        public void Add(JVector amount, ForceMode mode)
        {
            used = true;
            if (mode == ForceMode.Force)
                force += amount;
            else if (mode == ForceMode.Impulse)
                impulse += amount;
            else if (mode == ForceMode.Acceleration)
                acceleration += amount;
            else
                velocityChange += amount;
        }
    }
}
