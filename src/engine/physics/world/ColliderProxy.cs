using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tavrin.Engine;

/// <summary>An enabled collider as the physics world knows it: its place in the tree, and what it touches.</summary>
sealed class ColliderProxy(Collider collider, ColliderIndex index, int id)
    : IDynamicTreeProxy,
        IRayCastable,
        ISweepTestable
{
    public readonly Collider Collider = collider;
    public readonly ColliderIndex Index = index;
    public readonly int Id = id;
    public readonly Dictionary<int, Encounter> Encounters = [];

    public PlacedShape Shape;
    public JBoundingBox Box;
    public Body? Body;
    public int Layer;
    public bool IsTrigger;
    public bool IsDynamic;

    /// <summary>Whether it takes part: it is enabled and has geometry.</summary>
    public bool InTree;

    /// <summary>The transform or size has changed since <see cref="Shape"/> was placed.</summary>
    public bool IsStale;

    /// <summary>The body, layer or trigger flag may have changed.</summary>
    public bool RoleIsStale;

    /// <summary>Steps left in which its pairs are tested. A pair of two still colliders keeps its state for free.</summary>
    public int RestlessSteps;

    /// <summary>Steps left in which its remembered contact points are void, since something other than the simulation moved it.</summary>
    public int ShiftedSteps;

    /// <summary>The pose at the end of the last step.</summary>
    public (JVector Position, JQuaternion Rotation) Previous;

    public int SolidEncounters;

    public int NodePtr { get; set; } = -1;
    public int SetIndex { get; set; } = -1;

    /// <summary>An estimate, by which the tree leaves room ahead.</summary>
    public JVector Velocity { get; set; }

    public JBoundingBox WorldBoundingBox => Box;

    /// <summary>How far the collider has carried one of its points since the last step.</summary>
    public JVector TravelOf(in JVector point) =>
        point
        - Previous.Position
        - Previous.Rotation.Rotate(Shape.Piece.Rotation.Unrotate(point - Shape.Piece.Position));

    /// <summary>Wakes its body and the bodies that rest on it.</summary>
    public void WakeAround()
    {
        foreach (var (_, encounter) in Encounters)
            if (!encounter.IsTrigger)
                encounter.Wake();
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        if (Shape.Surface is null)
            return ConvexQueries.Ray(Shape.Piece, origin, direction, out normal, out lambda);

        var hit = Shape.CastOnSurface(
            Convex.Sphere(origin, 0),
            direction,
            Index.CastRange,
            Index.Triangles,
            out var meeting,
            out lambda
        );
        normal = -meeting.Normal;
        return hit;
    }

    public bool Sweep<T>(
        in T support,
        in JQuaternion orientation,
        in JVector position,
        in JVector sweep,
        out JVector pointA,
        out JVector pointB,
        out JVector normal,
        out float lambda
    )
        where T : ISupportMappable
    {
        // The index sweeps nothing but our own pieces, which carry their pose.
        ref readonly var mover = ref Unsafe.As<T, Convex>(ref Unsafe.AsRef(in support));
        var hit = Shape.Surface is null
            ? ConvexQueries.Sweep(mover, sweep, Shape.Piece, out var meeting, out lambda)
            : Shape.CastOnSurface(mover, sweep, Index.CastRange, Index.Triangles, out meeting, out lambda);
        (pointA, pointB, normal, _) = meeting;
        return hit;
    }
}
