using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Tavrin.Engine;

/// <summary>Which colliders a query may find.</summary>
/// <param name="PassingThrough">Whose kept-apart colliders the query does not see.</param>
/// <param name="Skipping">A body whose own colliders the query does not see.</param>
readonly record struct QueryFilter(
    LayerMask Layers,
    bool Triggers,
    Collider? PassingThrough = null,
    Body? Skipping = null
);

sealed partial class ColliderIndex
{
    // The tree takes its filters as delegates, so they are made once and read the running query from fields.
    readonly DynamicTree.RayCastFilterPre accepts;
    readonly DynamicTree.RayCastFilterPost keepRayHit;
    readonly DynamicTree.SweepCastFilterPre acceptsSweep;
    readonly DynamicTree.SweepCastFilterPost keepSweepHit;
    readonly DynamicTree.SweepCastFilterPre stopsRunner;
    readonly List<Collider> overlapping = [];
    QueryFilter filter;
    List<RayHit>? allHits;
    (JVector Origin, JVector Direction) ray;
    ColliderProxy? runner;

    /// <summary>The length of the running cast.</summary>
    public float CastRange { get; private set; }

    /// <summary>Finds the first hit, or adds all hits to the list if there is one.</summary>
    public bool Ray(
        JVector origin,
        JVector direction,
        float range,
        QueryFilter wanted,
        List<RayHit>? hits,
        out RayHit first
    )
    {
        first = default;
        if (!Begin(origin, ref direction, range, wanted, hits))
            return Done(false);

        if (
            !tree.RayCast(
                origin,
                direction,
                CastRange,
                accepts,
                hits is null ? null : keepRayHit,
                out var proxy,
                out var normal,
                out var distance
            )
        )
            return Done(Finish(hits));

        first = Hit(proxy!, origin + direction * distance, normal, distance);
        return Done(true);
    }

    /// <summary>
    /// Metres between a sphere or capsule and a shape within which it touches the shape, and a move into it is stopped
    /// at once: the sweep itself misses a shape that it starts so close to.
    /// </summary>
    const float Touch = 2e-4f;

    /// <summary>
    /// Finds the first hit, or adds all hits to the list if there is one. What the mover touches where it starts, and
    /// moves into, stops it there, at distance 0. What it reaches into the first hit passes, as a ray does what it
    /// starts inside, and all hits list at distance 0.
    /// </summary>
    public bool Sweep(
        in Convex mover,
        JVector direction,
        float range,
        QueryFilter wanted,
        List<RayHit>? hits,
        out RayHit first
    )
    {
        var moves = Begin(mover.Position + mover.Extent * mover.Radius, ref direction, range, wanted, hits);
        if (MeetAtStart(mover, direction, hits, out first) && moves && hits is null)
            return Done(true);
        first = default;

        if (
            !moves
            || !tree.SweepCast(
                mover,
                mover.Rotation,
                mover.Position,
                direction,
                CastRange,
                acceptsSweep,
                hits is null ? null : keepSweepHit,
                out var proxy,
                out _,
                out var point,
                out var normal,
                out var distance
            )
        )
            return Done(Finish(hits));

        first = Hit(proxy!, point, -normal, distance);
        return Done(true);
    }

    /// <summary>Refills the list, or a scratch list if there is none, and counts the overlaps.</summary>
    public int Overlap(in Convex piece, QueryFilter wanted, List<Collider>? found) =>
        Done(Collect(piece, wanted, found ?? overlapping));

    /// <summary>How far a sphere inside a fast collider gets before something solid stops it.</summary>
    public bool Blocks(ColliderProxy fast, in Convex sphere, JVector direction, float range, out float distance)
    {
        distance = 0;
        if (!fast.Body!.Continuous && !IsSurfaceAlong(sphere, direction * range))
            return false;

        (runner, CastRange) = (fast, range);
        var blocked = tree.SweepCast(
            sphere,
            sphere.Rotation,
            sphere.Position,
            direction,
            range,
            stopsRunner,
            null,
            out _,
            out _,
            out _,
            out _,
            out distance
        );
        return Done(blocked);
    }

    /// <summary>Whether the box that a sphere sweeps through meets that of any surface: only a surface stops a body that is not continuous.</summary>
    bool IsSurfaceAlong(in Convex sphere, JVector travel)
    {
        var (start, end) = (sphere.Position, sphere.Position + travel);
        var reach = new JVector(sphere.Radius);
        var swept = new JBoundingBox(JVector.Min(start, end) - reach, JVector.Max(start, end) + reach);
        foreach (var surface in surfaces)
            if (!JBoundingBox.Disjoint(surface.Box, swept))
                return true;
        return false;
    }

    static RayHit Hit(IDynamicTreeProxy proxy, JVector point, JVector normal, float distance) =>
        new(((ColliderProxy)proxy).Collider, point.ToEngine(), normal.Tidied().ToEngine(), distance);

    int Collect(in Convex piece, QueryFilter wanted, List<Collider> found)
    {
        Refresh();
        filter = wanted;
        found.Clear();
        var box = piece.WorldBox();
        if (float.IsNaN(box.Min.X + box.Min.Y + box.Min.Z))
            return 0;

        var sink = new OverlapSink(this, piece, found);
        tree.Query(ref sink, box);
        return found.Count;
    }

    /// <summary>
    /// Lets go of what the query looked at. The index outlives every scene, and the last collider, filter or list that
    /// a query held would otherwise keep a scene that has been left alive, with all it holds, until the next query.
    /// </summary>
    T Done<T>(T result)
    {
        overlapping.Clear();
        (filter, allHits, runner) = (default, null, null);
        return result;
    }

    static bool Finish(List<RayHit>? hits)
    {
        hits?.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits?.Count > 0;
    }

    bool Begin(JVector origin, ref JVector direction, float range, QueryFilter wanted, List<RayHit>? hits)
    {
        Refresh();
        hits?.Clear();
        direction = direction.Unit();
        (filter, allHits, ray, CastRange) = (wanted, hits, (origin, direction), MathF.Min(range, 1e9f));
        return range > 0 && direction.LengthSquared() > 0.5f && float.IsFinite(origin.X + origin.Y + origin.Z);
    }

    /// <summary>
    /// Finds what the mover touches and moves into where it starts, the one met most head-on first, and adds to the list,
    /// if there is one, that and all that the mover reaches into, each once. Leaves those listed in
    /// <see cref="overlapping"/>, so that the sweep does not list them again.
    /// </summary>
    bool MeetAtStart(in Convex mover, JVector direction, List<RayHit>? hits, out RayHit first)
    {
        first = default;
        float headOn = 0;
        Collect(mover with { Radius = mover.Radius + Touch }, filter, overlapping);
        for (int i = overlapping.Count - 1; i >= 0; i--)
        {
            var proxy = overlapping[i].Proxy!;
            proxy.Shape.Against(mover, direction, Touch, Triangles, out var deepest, out var blocking);
            bool within = deepest.Gap < -Touch;
            if (!within && blocking.Normal != default && -blocking.Normal.Dot(direction) > headOn)
                (first, headOn) = (Hit(proxy, blocking.Point, blocking.Normal, 0), -blocking.Normal.Dot(direction));
            if (hits is not null && (within || blocking.Normal != default))
            {
                var (point, normal) = within ? (deepest.Point, deepest.Normal) : (blocking.Point, blocking.Normal);
                if (normal == default)
                    normal = direction == default ? JVector.UnitY : -direction;
                hits.Add(Hit(proxy, point, normal, 0));
            }
            else
                overlapping.RemoveAt(i);
        }
        return headOn > 0;
    }

    bool Accepts(IDynamicTreeProxy candidate)
    {
        var proxy = (ColliderProxy)candidate;
        return filter.Layers.Contains(proxy.Layer)
            && (filter.Triggers || !proxy.IsTrigger)
            && (filter.PassingThrough is null || !proxy.Collider.Ignores(filter.PassingThrough))
            && (filter.Skipping is null || proxy.Body != filter.Skipping);
    }

    bool StopsRunner(IDynamicTreeProxy candidate)
    {
        var other = (ColliderProxy)candidate;
        return !other.IsTrigger
            && (other.Shape.Surface is not null || runner!.Body!.Continuous)
            && !(other.IsDynamic && other.Body!.KeepsPaceWith(runner!.Body!))
            && MayMeet(runner!, other)
            && ContactFinder.MayCollide(runner!, other);
    }

    // Both refuse the hit that they keep, so that the search goes on.
    bool KeepHit(DynamicTree.RayCastResult result)
    {
        allHits!.Add(Hit(result.Entity!, ray.Origin + ray.Direction * result.Lambda, result.Normal, result.Lambda));
        return false;
    }

    bool KeepHit(DynamicTree.SweepCastResult result)
    {
        var hit = Hit(result.Entity!, result.PointB, -result.Normal, result.Lambda);
        if (!overlapping.Contains(hit.Collider))
            allHits!.Add(hit);
        return false;
    }

    readonly struct OverlapSink(ColliderIndex index, Convex piece, List<Collider> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            var proxy = (ColliderProxy)item;
            if (index.Accepts(proxy) && proxy.Shape.Overlaps(piece, index.Triangles))
                found.Add(proxy.Collider);
        }
    }
}
