using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Tavrin.Engine;

public enum JointKind
{
    Ragdoll,
    Hinge,
    Slider,
    Fixed,
}

/// <summary>
/// Ties this object's body to another, or to the world. Limits count from the rest pose: how the two stood when the
/// joint first came to life, or was last connected. Between two kinematic bodies a joint costs nothing.
/// </summary>
public abstract class Joint : Component
{
    readonly List<Constraint> constraints = [];
    (Vec3 Anchor, Quat Rotation)? rest;
    Body? own,
        other;
    bool isStale;

    // Whether the settings, the bodies or the rest pose changed since the constraints were made. Until they do, a
    // joint between two bodies that turn kinematic keeps its constraints switched off, and switches them on again when
    // one turns dynamic: a ragdoll that gets up and falls again does not make its joints anew.
    bool reshaped = true;
    bool switchedOff;

    public abstract JointKind Kind { get; }

    /// <summary>None ties the body to the world.</summary>
    public Body? ConnectedBody
    {
        get;
        set
        {
            (field, rest) = (value, null);
            Relink();
        }
    }

    /// <summary>The pivot, in local space.</summary>
    public Vec3 Anchor
    {
        get;
        set
        {
            (field, rest) = (value, null);
            Relink();
        }
    }

    /// <summary>In local space: what the body twists or swings about, or slides along.</summary>
    public Vec3 Axis
    {
        get;
        set => Change(ref field, value);
    } = Vec3.Right;

    /// <summary>Whether the two bodies still collide with each other.</summary>
    public bool CollideConnected { get; set; }

    internal bool IsHolding => constraints.Count > 0 && !switchedOff;

    private protected float StepLength => Object.App.PhysicsWorld.StepLength;

    internal override void Attach() => Relink();

    internal override void Detach() => Relink();

    internal void Relink()
    {
        reshaped = true;
        own?.Joints.Remove(this);
        other?.Joints.Remove(this);
        (own, other) = IsLive ? (Get<Body>(), ConnectedBody) : default;
        own?.Joints.Add(this);
        other?.Joints.Add(this);
        own?.InvalidateMass();
        other?.InvalidateMass();
        if (IsLive)
            rest ??= PoseNow();
        Invalidate();
    }

    internal void Invalidate()
    {
        if (isStale || !(IsLive || constraints.Count > 0))
            return;

        isStale = true;
        Object.App.PhysicsWorld.ChangedJoints.Add(this);
    }

    internal void Wake()
    {
        own?.Wake();
        other?.Wake();
    }

    internal void Rebuild(PhysicsWorld world)
    {
        isStale = false;
        var connected = other is null ? world.Solver.NullBody : other.Solver;
        bool idle =
            own?.Solver is null
            || connected is null
            || connected == own.Solver
            || (own.Kinematic && other?.Kinematic != false);
        if (!reshaped && StillTies(connected, own?.Solver))
        {
            SwitchOn(!idle);
            return;
        }

        foreach (var constraint in constraints)
            if (constraint.IsValid)
                world.Solver.Remove(constraint);
        constraints.Clear();
        (reshaped, switchedOff) = (false, false);
        if (idle || own?.Solver is not { } ownSolver || connected is null)
            return;

        own.PassPose();
        other?.PassPose();

        // The solver takes the pose in which a constraint is made for its zero, so the body is lent its rest pose.
        var (anchor, rotation) = rest!.Value;
        if (other is not null)
            (anchor, rotation) = (other.Transform.PointToWorld(anchor), other.Rotation * rotation);
        own.PlaceSolver(anchor - rotation * (Anchor * Transform.Scale), rotation);
        var axis = Axis == Vec3.Zero ? Vec3.Right : Axis.Normalized;
        Build(new(this, connected, ownSolver, anchor.ToSolver(), (rotation * axis).ToSolver(), rotation));
        own.PlaceSolver(own.Position, own.Rotation);
        Wake();
    }

    private protected abstract void Build(Site site);

    /// <summary>Whether the constraints made last are all still in the world, between these two solver bodies.</summary>
    bool StillTies(RigidBody? connected, RigidBody? own)
    {
        if (constraints.Count == 0 || connected is null || own is null)
            return false;
        foreach (var constraint in constraints)
            if (!constraint.IsValid || constraint.Body1 != connected || constraint.Body2 != own)
                return false;
        return true;
    }

    void SwitchOn(bool on)
    {
        if (switchedOff != on)
            return;

        switchedOff = !on;
        foreach (var constraint in constraints)
        {
            constraint.IsEnabled = on;
            if (on)
                constraint.ResetWarmStart();
        }
        if (on)
        {
            own!.PassPose();
            other?.PassPose();
            Wake();
        }
    }

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        reshaped = true;
        Invalidate();
    }

    /// <summary>A range in degrees, kept within what the solver can hold.</summary>
    private protected static AngularLimit Degrees(float from, float to) =>
        AngularLimit.FromDegree(Math.Clamp(MathF.Min(from, to), -179, 179), Math.Clamp(MathF.Max(from, to), -179, 179));

    (Vec3, Quat) PoseNow()
    {
        var anchor = Transform.PointToWorld(Anchor);
        return other is null
            ? (anchor, Transform.Rotation)
            : (other.Transform.PointToLocal(anchor), other.Rotation.Inverse * Transform.Rotation);
    }

    /// <summary>Where a joint is being built: its two bodies in their rest pose, in world space.</summary>
    private protected readonly record struct Site(
        Joint Joint,
        RigidBody Connected,
        RigidBody Own,
        JVector Anchor,
        JVector Axis,
        Quat Rotation
    )
    {
        public T Add<T>()
            where T : Constraint, new()
        {
            var constraint = Own.World.CreateConstraint<T>(Connected, Own);
            Joint.constraints.Add(constraint);
            return constraint;
        }
    }
}
