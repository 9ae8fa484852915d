using Jitter2.Dynamics;

namespace Tavrin.Engine;

/// <summary>
/// Puts an object, with the colliders at and below it, under the simulation. Writing its transform, or a parent's,
/// moves it at once and keeps its velocity.
/// </summary>
public sealed partial class Body : Component
{
    // What the body starts with when it next enters the world.
    Vec3 startVelocity,
        startSpin;

    public float Mass
    {
        get;
        set
        {
            if (field == value || !Bridge.Accepts(this, value, "mass"))
                return;

            field = MathF.Max(value, 1e-4f);
            InvalidateMass();
            Wake();
        }
    } = 1;

    /// <summary>The share of its velocity that the body loses in a second.</summary>
    public float Drag
    {
        get;
        set => field = Bridge.Accepts(this, value, "drag") ? MathF.Max(0, value) : field;
    }

    public float AngularDrag
    {
        get;
        set => field = Bridge.Accepts(this, value, "drag") ? MathF.Max(0, value) : field;
    } = 0.05f;

    /// <summary>Radians a second.</summary>
    public float MaxAngularVelocity
    {
        get;
        set => field = Bridge.Accepts(this, value, "speed") ? value : field;
    } = 20;

    public bool UseGravity
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>A kinematic body moves only when it is moved. It pushes dynamic ones, and ignores forces and velocities.</summary>
    public bool Kinematic
    {
        get;
        set => Change(ref field, value);
    }

    public Freeze Frozen
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Keeps a fast body from passing through thin colliders.</summary>
    public bool Continuous { get; set; }

    /// <summary>All three rotation axes of <see cref="Frozen"/>.</summary>
    public bool FreezeRotation
    {
        get => (Frozen & Freeze.Rotation) == Freeze.Rotation;
        set => Frozen = value ? Frozen | Freeze.Rotation : Frozen & ~Freeze.Rotation;
    }

    public Vec3 Velocity
    {
        get => Solver?.Velocity.ToEngine() ?? startVelocity;
        set
        {
            if (Kinematic || !Bridge.Accepts(this, value, "velocity"))
                return;

            if (Solver is null)
                startVelocity = value;
            else
                Solver.Velocity = value.ToSolver();
            WakeFor(value);
        }
    }

    /// <summary>Radians a second, about world axes.</summary>
    public Vec3 AngularVelocity
    {
        get => Solver?.AngularVelocity.ToEngine() ?? startSpin;
        set
        {
            if (Kinematic || !Bridge.Accepts(this, value, "velocity"))
                return;

            if (Solver is null)
                startSpin = value;
            else
                Solver.AngularVelocity = value.ToSolver();
            WakeFor(value);
        }
    }

    public Vec3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quat Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>A body that has come to rest costs nothing until something disturbs it.</summary>
    public bool IsSleeping => Solver is not { IsActive: true };

    /// <summary>
    /// Has a kinematic body travel there during the next step, taking along what rests on it. A dynamic one is put there at once.
    /// </summary>
    public void MovePosition(Vec3 position)
    {
        if (!Kinematic || Solver is null)
            Position = position;
        else if (Bridge.Accepts(this, position, "position"))
            Steer(ref targetPosition, position);
    }

    /// <inheritdoc cref="MovePosition"/>
    public void MoveRotation(Quat rotation)
    {
        if (!Kinematic || Solver is null || !rotation.IsFinite)
            Rotation = rotation;
        else
            Steer(ref targetRotation, rotation.Normalized);
    }

    public void Wake()
    {
        if (Solver is null || Kinematic)
            return;

        Solver.SetActivationState(true);
        if (Solver.IsActive)
            return;

        Transform.Interpolate = true;
        StirColliders();
        AskForAttention();
    }

    void WakeFor(Vec3 push)
    {
        if (push != Vec3.Zero)
            Wake();
    }

    void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        if (Solver is not null)
            ApplySettings(Solver);
    }

    void ApplySettings(RigidBody solver)
    {
        var motion = Kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (solver.MotionType != motion)
        {
            solver.Velocity = solver.AngularVelocity = default;
            solver.MotionType = motion;
            Restart();
        }

        solver.AllowedMotion = Kinematic ? MotionAxes.All : MotionAxes.All & ~(MotionAxes)Frozen;
        Wake();
    }
}
