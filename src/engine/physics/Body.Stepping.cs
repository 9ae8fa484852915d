using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tavrin.Engine;

// Keeps the transform and the solver's body in line. The solver's position is the centre of mass.
public sealed partial class Body
{
    PhysicsWorld? world;
    (Vec3 Position, Quat Rotation) knownPose;
    JVector positionBeforeStep;
    Vec3? targetPosition;
    Quat? targetRotation;
    bool poseIsStale,
        wantsAttention,
        isWritingPose,
        isSteered;

    internal RigidBody? Solver { get; private set; }

    /// <summary>Its own joints, and those connected to it.</summary>
    internal List<Joint> Joints { get; } = [];

    /// <summary>How many bodies lie above this one.</summary>
    internal int Depth { get; private set; }

    internal bool IsLimb => Joints.Exists(static joint => joint.Kind == JointKind.Ragdoll);

    internal bool IsMovedBySolver => !Kinematic || (isSteered && IsTravelling);
    internal bool IsTravelling => targetPosition is not null || targetRotation is not null;

    /// <summary>Nothing in the solver reads the pose of a plain kinematic body, such as an animated limb.</summary>
    bool SolverNeedsPose => !Kinematic || isSteered || Joints.Exists(static joint => joint.IsHolding);

    /// <summary>The solver body that a dynamic one pushes against when it touches this. None means still ground.</summary>
    internal RigidBody? AnchorFor(Body mover) =>
        // A child is carried by the transform already. Dragged by friction too, it would drift.
        !Kinematic || (isSteered && !mover.Transform.IsWithin(Transform))
            ? Solver
            : null;

    internal bool IsJoinedTo(Body? other)
    {
        if (other is { Joints.Count: > 0 })
            foreach (var joint in Joints)
                if (!joint.CollideConnected && other.Joints.Contains(joint))
                    return true;
        return false;
    }

    internal bool KeepsPaceWith(Body fast) =>
        (Velocity - fast.Velocity).LengthSquared < fast.Velocity.LengthSquared / 4;

    internal override void Attach()
    {
        world = Object.App.PhysicsWorld;
        Solver = world.CreateSolverBody(this);
        Restart();
        ApplySettings(Solver);
        (Velocity, AngularVelocity) = (startVelocity, startSpin);
        startVelocity = startSpin = default;

        foreach (var component in GetAllInChildren(results: world.Components))
        {
            (component as Collider)?.Invalidate(role: true);
            (component as Body)?.OnReparented();
        }
        // The scratch list would otherwise hold these parts after their scene is gone.
        world.Components.Clear();
        foreach (var component in Object.Components)
            (component as Joint)?.Relink();
    }

    internal override void Detach()
    {
        world!.Park(Solver!);
        Solver = null;
        queuedForce = queuedTorque = default;
        Restart();
    }

    internal override void OnMoved()
    {
        if (isWritingPose || poseIsStale)
            return;

        poseIsStale = true;
        if (SolverNeedsPose)
            AskForAttention();
    }

    internal override void OnReparented()
    {
        Depth = 0;
        for (var above = Transform.Parent; above is not null; above = above.Parent)
            Depth += above.Get<Body>() is null ? 0 : 1;
    }

    /// <summary>Passes on to the solver whatever has happened to the body since the last step.</summary>
    internal void Prepare(float stepLength)
    {
        wantsAttention = false;
        if (Solver is null || !SolverNeedsPose)
            return;

        PassPose();
        if (Kinematic)
        {
            SetOff(Solver, stepLength);
            return;
        }

        ApplyQueuedForces(Solver, stepLength);
        if (!Solver.IsActive)
            ApplyGravityAndDrag(world!.Gravity.ToSolver(), stepLength);
    }

    internal void PassPose()
    {
        UpdateMass();
        if (!poseIsStale)
            return;

        poseIsStale = false;
        if (knownPose.Equals((Position, Rotation)))
            return;

        knownPose = (Position, Rotation);
        PlaceSolver(Position, Rotation);
        Wake();
        foreach (var joint in Joints)
            joint.Wake();
    }

    internal void PlaceSolver(Vec3 position, Quat rotation)
    {
        Solver!.Data.Position = position.ToSolver() + rotation.ToSolver().Rotate(center);
        Solver.Orientation = rotation.ToSolver();
    }

    /// <summary>
    /// Takes a body that has outrun its own thickness back to the first thing in its way. It keeps its velocity,
    /// so the next step resolves and reports the impact as any other.
    /// </summary>
    internal void UndoTunnelling()
    {
        const float clearance = 0.002f;
        ref var data = ref Solver!.Data;
        foreach (var collider in colliders)
        {
            var travel = data.Position - positionBeforeStep;
            float length = travel.Length(),
                core = collider.Shape.Piece.HalfSize.Smallest() / 2;
            if (
                length > core
                && HasWeight(collider)
                && world!.Index.Blocks(
                    collider,
                    Convex.Sphere(collider.Shape.Piece.Center, core),
                    travel.Unit(),
                    length,
                    out float free
                )
            )
                data.Position =
                    positionBeforeStep + travel.Unit() * MathF.Max(0, free - MathF.Min(clearance, core / 2));
        }
    }

    /// <summary>Joints and frozen axes that contradict one another can make the solver diverge. Such a step is taken back.</summary>
    internal void UndoDivergence()
    {
        const float absurdSpeed = 5000;
        ref var data = ref Solver!.Data;
        var motion =
            (data.Position - positionBeforeStep).Length() + data.Velocity.Length() + data.AngularVelocity.Length();
        if (motion < absurdSpeed && data.Orientation.ToEngine().IsFinite)
            return;

        data.Velocity = data.AngularVelocity = default;
        PlaceSolver(knownPose.Position, knownPose.Rotation);
        foreach (var constraint in Solver.Constraints)
            constraint.ResetWarmStart();
    }

    internal void TakeSimulatedPose()
    {
        ref var data = ref Solver!.Data;
        var rotation = data.Orientation;
        WritePose(
            (data.Position - rotation.Rotate(center)).ToEngine(),
            FreezeRotation ? knownPose.Rotation : rotation.ToEngine()
        );
        StirColliders();
    }

    internal void Arrive()
    {
        WritePose(targetPosition ?? Position, targetRotation ?? Rotation);
        AskForAttention();
    }

    internal void EndTravel() => (targetPosition, targetRotation) = (null, null);

    internal void OnFellAsleep()
    {
        if (Kinematic)
            return;

        Solver!.Data.Velocity = Solver.Data.AngularVelocity = default;
        Transform.Interpolate = false;
    }

    void WritePose(Vec3 position, Quat rotation)
    {
        isWritingPose = true;
        Transform.SetPose(position, rotation);
        knownPose = (Position, Rotation);
        isWritingPose = false;
        Transform.Interpolate = true;
    }

    /// <summary>Gives a kinematic body the velocity that takes it to its target in one step, or none without a target.</summary>
    void SetOff(RigidBody solver, float stepLength)
    {
        var rotation = targetRotation ?? Rotation;
        var (degrees, axis) = (rotation * Rotation.Inverse).ToAngleAxis();
        var arrival = (targetPosition ?? Position).ToSolver() + rotation.ToSolver().Rotate(center);
        solver.Velocity = IsTravelling ? (arrival - solver.Position) * (1 / stepLength) : default;
        solver.AngularVelocity = targetRotation is null
            ? default
            : axis.ToSolver() * (float.DegreesToRadians(degrees > 180 ? degrees - 360 : degrees) / stepLength);
        if (IsTravelling)
            world!.Travelling.Add(this);
    }

    void Steer<T>(ref T? target, T value)
        where T : struct
    {
        (target, isSteered) = (value, true);
        AskForAttention();
    }

    /// <summary>After entering or leaving the world, or changing between kinematic and dynamic.</summary>
    void Restart()
    {
        (knownPose, poseIsStale, isSteered) = (default, true, false);
        EndTravel();
        if (Kinematic)
            queuedForce = queuedTorque = default;

        Transform.Interpolate = Solver is not null && !Kinematic;
        InvalidateMass();
        foreach (var collider in colliders)
            collider.Collider.Invalidate(role: true);
        foreach (var joint in Joints)
            joint.Invalidate();
    }

    void StirColliders()
    {
        foreach (var collider in colliders)
            world!.Index.Stir(collider);
    }

    void AskForAttention()
    {
        if (wantsAttention || Solver is null)
            return;

        wantsAttention = true;
        world!.Changed.Add(this);
    }
}
