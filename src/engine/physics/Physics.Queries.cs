namespace Tavrin.Engine;

// Directions may have any length. Without a mask, a query looks at LayerMask.Raycastable; an empty mask hits nothing.
// Triggers are hit unless told otherwise. Lists are cleared and refilled, casts nearest first, and their count returned.
// A query made for a collider can pass through what that collider is kept from meeting.
public static partial class Physics
{
    /// <summary>Skips a collider that it starts inside, and one that lies exactly at its end.</summary>
    public static bool Raycast(
        Vec3 origin,
        Vec3 direction,
        out RayHit hit,
        float distance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool triggers = true,
        Collider? passingThrough = null
    ) =>
        World.Index.Ray(
            origin.ToSolver(),
            direction.ToSolver(),
            distance,
            Filter(layers, triggers, passingThrough),
            null,
            out hit
        );

    public static bool Raycast(
        Vec3 origin,
        Vec3 direction,
        float distance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool triggers = true
    ) => Raycast(origin, direction, out _, distance, layers, triggers);

    public static bool Raycast(
        Ray ray,
        out RayHit hit,
        float distance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool triggers = true
    ) => Raycast(ray.Origin, ray.Direction, out hit, distance, layers, triggers);

    public static bool Linecast(Vec3 from, Vec3 to, out RayHit hit, LayerMask? layers = null, bool triggers = true) =>
        Raycast(from, to - from, out hit, Vec3.Distance(from, to), layers, triggers);

    public static bool Linecast(Vec3 from, Vec3 to, LayerMask? layers = null, bool triggers = true) =>
        Linecast(from, to, out _, layers, triggers);

    public static int RaycastAll(
        Vec3 origin,
        Vec3 direction,
        List<RayHit> hits,
        float distance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool triggers = true
    )
    {
        World.Index.Ray(origin.ToSolver(), direction.ToSolver(), distance, Filter(layers, triggers), hits, out _);
        return hits.Count;
    }

    /// <summary>
    /// Skips a collider that the sphere reaches into at its start, and stops at distance 0 on one that it touches there and
    /// moves into.
    /// </summary>
    public static bool SphereCast(
        Vec3 origin,
        float radius,
        Vec3 direction,
        out RayHit hit,
        float distance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool triggers = true,
        Collider? passingThrough = null
    ) => CapsuleCast(origin, origin, radius, direction, out hit, distance, layers, triggers, passingThrough);

    /// <summary>
    /// Reports a collider that the sphere reaches into at its start too, at distance 0, and one that it touches there and
    /// moves into; each hit's normal is the collider's outward one where they meet.
    /// </summary>
    public static int SphereCastAll(
        Vec3 origin,
        float radius,
        Vec3 direction,
        List<RayHit> hits,
        float distance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool triggers = true
    ) => CapsuleCastAll(origin, origin, radius, direction, hits, distance, layers, triggers);

    /// <summary>
    /// The ends are the centres of the two caps. Skips a collider that the capsule reaches into at its start, and stops at
    /// distance 0 on one that it touches there and moves into.
    /// </summary>
    public static bool CapsuleCast(
        Vec3 end1,
        Vec3 end2,
        float radius,
        Vec3 direction,
        out RayHit hit,
        float distance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool triggers = true,
        Collider? passingThrough = null
    ) =>
        World.Index.Sweep(
            Capsule(end1, end2, radius),
            direction.ToSolver(),
            distance,
            Filter(layers, triggers, passingThrough),
            null,
            out hit
        );

    /// <summary>
    /// Reports a collider that the capsule reaches into at its start too, at distance 0, and one that it touches there
    /// and moves into.
    /// </summary>
    public static int CapsuleCastAll(
        Vec3 end1,
        Vec3 end2,
        float radius,
        Vec3 direction,
        List<RayHit> hits,
        float distance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool triggers = true
    )
    {
        World.Index.Sweep(
            Capsule(end1, end2, radius),
            direction.ToSolver(),
            distance,
            Filter(layers, triggers),
            hits,
            out _
        );
        return hits.Count;
    }

    public static int OverlapSphere(
        Vec3 center,
        float radius,
        List<Collider> found,
        LayerMask? layers = null,
        bool triggers = true
    ) => OverlapCapsule(center, center, radius, found, layers, triggers);

    public static int OverlapCapsule(
        Vec3 end1,
        Vec3 end2,
        float radius,
        List<Collider> found,
        LayerMask? layers = null,
        bool triggers = true
    ) => World.Index.Overlap(Capsule(end1, end2, radius), Filter(layers, triggers), found);

    public static int OverlapBox(
        Vec3 center,
        Vec3 halfSize,
        Quat rotation,
        List<Collider> found,
        LayerMask? layers = null,
        bool triggers = true
    ) =>
        World.Index.Overlap(
            Convex.Box(center.ToSolver(), rotation.Normalized.ToSolver(), halfSize.ToSolver()),
            Filter(layers, triggers),
            found
        );

    /// <summary>Whether anything overlaps the sphere.</summary>
    public static bool CheckSphere(Vec3 center, float radius, LayerMask? layers = null, bool triggers = true) =>
        CheckCapsule(center, center, radius, layers, triggers);

    /// <summary>Whether anything overlaps the capsule.</summary>
    public static bool CheckCapsule(
        Vec3 end1,
        Vec3 end2,
        float radius,
        LayerMask? layers = null,
        bool triggers = true
    ) => World.Index.Overlap(Capsule(end1, end2, radius), Filter(layers, triggers), null) > 0;

    static Convex Capsule(Vec3 end1, Vec3 end2, float radius) =>
        Convex.Capsule(end1.ToSolver(), end2.ToSolver(), radius);

    static QueryFilter Filter(LayerMask? layers, bool triggers, Collider? passingThrough = null) =>
        new(layers ?? LayerMask.Raycastable, triggers, passingThrough);
}
