using Jitter2.LinearMath;

namespace Tavrin.Engine;

public sealed partial class Body
{
    /// <summary>Thin limbs spin too freely for their joints to hold them, so they get this much more for each unit of mass.</summary>
    const float LimbInertia = 0.04f;

    readonly List<ColliderProxy> colliders = [];

    [Copied]
    Vec3? chosenCenter;

    JVector center;
    bool massIsStale = true;

    /// <summary>From the object's origin along its own axes, unscaled. Until it is set, the solid colliders decide it.</summary>
    public Vec3 CenterOfMass
    {
        get
        {
            if (chosenCenter is { } chosen)
                return chosen;

            world?.Index.Refresh();
            UpdateMass();
            return center.ToEngine();
        }
        set
        {
            if (value.Equals(chosenCenter) || !Bridge.Accepts(this, value, "centre of mass"))
                return;

            chosenCenter = value;
            InvalidateMass();
            Wake();
        }
    }

    public Vec3 WorldCenterOfMass => Position + Rotation * CenterOfMass;

    internal void Adopt(ColliderProxy collider)
    {
        colliders.Add(collider);
        InvalidateMass();
    }

    internal void Release(ColliderProxy collider)
    {
        colliders.Remove(collider);
        InvalidateMass();
    }

    internal void InvalidateMass()
    {
        massIsStale = true;
        AskForAttention();
    }

    static float Volume(in Convex piece) =>
        piece.HalfSize.X * piece.HalfSize.Y * piece.HalfSize.Z * (piece.IsRound ? 5 : 8);

    /// <summary>The inertia of a unit mass about the piece's centre: a box's, and less for round shapes.</summary>
    static JSymmetricMatrix OwnInertia(in Convex piece)
    {
        var squares = JVector.Multiply(piece.HalfSize, piece.HalfSize) * (piece.IsRound ? 0.2f : 1f / 3);
        return JSymmetricMatrix.CreateScale(squares.Y + squares.Z, squares.X + squares.Z, squares.X + squares.Y);
    }

    /// <summary>
    /// Whether a collider is of the body's solid shape: a trigger is not, nor one on a layer that meets no layer, as a
    /// hull that only queries look for. Such a hull touches nothing, and neither weighs in the body's balance nor
    /// takes a blast's push.
    /// </summary>
    bool IsSolid(ColliderProxy collider) =>
        !collider.IsTrigger && (world is not { } own || collider.Layer < 0 || own.MeetsAnyLayer(collider.Layer));

    bool HasWeight(ColliderProxy collider) => IsSolid(collider) && collider.Shape.Surface is null;

    void UpdateMass()
    {
        if (!massIsStale || Solver is null)
            return;

        massIsStale = false;
        var (position, rotation) = (Position.ToSolver(), Rotation.ToSolver());
        var (volume, moment) = (0f, JVector.Zero);
        foreach (var collider in colliders)
        {
            float share = HasWeight(collider) ? Volume(collider.Shape.Piece) : 0;
            volume += share;
            moment += (collider.Shape.Piece.Center - position) * share;
        }

        var middle = volume > 1e-12f ? moment * (1 / volume) : default;
        var inertia =
            volume > 1e-12f
                ? InertiaAbout(position + middle, rotation, volume)
                : JSymmetricMatrix.CreateScale(new JVector(0.1f));
        if (IsLimb)
            inertia += JSymmetricMatrix.CreateScale(new JVector(LimbInertia));
        Solver.SetMassInertia(Inverted(inertia, Mass), 1 / Mass, setAsInverse: true);

        var newCenter = chosenCenter?.ToSolver() ?? rotation.Unrotate(middle);
        if (newCenter != center)
            (center, poseIsStale, knownPose) = (newCenter, true, default);
    }

    /// <summary>The inertia of a unit mass spread through the colliders, along the body's axes.</summary>
    JSymmetricMatrix InertiaAbout(JVector point, JQuaternion rotation, float volume)
    {
        var sum = JSymmetricMatrix.Zero;
        foreach (var collider in colliders)
        {
            if (!HasWeight(collider))
                continue;

            var piece = collider.Shape.Piece;
            var turn = JMatrix.CreateFromQuaternion(JQuaternion.Conjugate(rotation) * piece.Rotation);
            var arm = rotation.Unrotate(piece.Center - point);
            var offCenter =
                JSymmetricMatrix.CreateScale(new JVector(arm.LengthSquared())) - JSymmetricMatrix.Outer(arm);
            sum += JSymmetricMatrix.Multiply(
                JSymmetricMatrix.Transform(OwnInertia(piece), turn) + offCenter,
                Volume(piece) / volume
            );
        }
        return sum;
    }

    /// <summary>Scales to a trace of 1 first, so that tiny and needle-thin shapes invert as well as any.</summary>
    static JSymmetricMatrix Inverted(in JSymmetricMatrix inertia, float mass)
    {
        float size = inertia.Trace();
        var tame = JSymmetricMatrix.Multiply(inertia, 1 / size) + JSymmetricMatrix.CreateScale(new JVector(1e-3f));
        JSymmetricMatrix.Inverse(tame, out var inverse);
        return JSymmetricMatrix.Multiply(inverse, 1 / (size * mass));
    }
}
