using Jitter2.Collision;

namespace Tavrin.Engine;

/// <summary>
/// Every enabled collider, in one tree that serves contacts, triggers and queries. The solver's bodies carry no
/// shapes, so animating a limb or a trigger costs only its entry here, and that only when somebody next looks.
/// </summary>
sealed partial class ColliderIndex
{
    /// <summary>Room left around a collider that a query found moved, so that small moves do not touch the tree.</summary>
    const float Slack = 0.2f;

    readonly PhysicsWorld world;
    readonly DynamicTree tree;
    readonly List<ColliderProxy> stale = [];
    readonly List<ColliderProxy> restless = [];
    readonly List<ColliderProxy> surfaces = [];
    int lastId;
    bool treeIsBehind;
    bool? listingTriggers;

    public ColliderIndex(PhysicsWorld world)
    {
        this.world = world;
        tree = new((a, b) => IsWanted((ColliderProxy)a, (ColliderProxy)b));
        (accepts, acceptsSweep, keepRayHit, keepSweepHit) = (Accepts, Accepts, KeepHit, KeepHit);
        stopsRunner = StopsRunner;
    }

    /// <summary>Scratch space for triangle look-ups.</summary>
    public List<int> Triangles { get; } = [];

    public List<ColliderProxy> Restless => restless;
    public int TriggerCount { get; private set; }
    public int SurfaceCount { get; private set; }

    public ColliderProxy CreateProxy(Collider collider) => new(collider, this, ++lastId);

    public void Invalidate(ColliderProxy proxy, bool role = false)
    {
        proxy.RoleIsStale |= role;
        if (!proxy.IsStale)
            stale.Add(proxy);
        proxy.IsStale = true;
    }

    public void Remove(ColliderProxy proxy)
    {
        if (!proxy.InTree)
            return;

        world.Encounters.ForgetAll(proxy);
        tree.RemoveProxy(proxy);
        Count(proxy, -1);
        proxy.InTree = false;
        proxy.Body?.Release(proxy);
        proxy.Body = null;
    }

    /// <summary>
    /// Lets go of destroyed colliders that still wait to be placed or to settle. Those lists outlive the scene, and the
    /// colliders of a scene that has just been cleared would otherwise keep all of it alive until the next steps, for
    /// as long as time stands still.
    /// </summary>
    public void ForgetDestroyed()
    {
        stale.RemoveAll(Forget);
        restless.RemoveAll(Forget);

        static bool Forget(ColliderProxy proxy)
        {
            if (!proxy.Collider.IsDestroyed || proxy.InTree)
                return false;

            (proxy.IsStale, proxy.RestlessSteps, proxy.ShiftedSteps) = (false, 0, 0);
            return true;
        }
    }

    /// <summary>Brings everything up to date for a query.</summary>
    public void Refresh()
    {
        if (stale.Count == 0)
            return;

        foreach (var proxy in stale)
            if (Place(proxy, simulated: false) && !tree.Nodes[proxy.NodePtr].ExpandedBox.Contains(proxy.Box))
                Reinsert(proxy);
        stale.Clear();
    }

    /// <summary>Brings everything up to date, pairs included, in one pass over the tree.</summary>
    /// <param name="simulated">Whether the simulation caused the moves, so that the solver's contacts still hold.</param>
    public void RefreshPairs(float stepLength, bool simulated)
    {
        foreach (var proxy in stale)
            if (Place(proxy, simulated))
                treeIsBehind = true;
        stale.Clear();

        if (treeIsBehind || simulated)
            tree.Update(multiThread: false, stepLength);
        treeIsBehind = false;
    }

    /// <summary>Visits the pairs with a trigger, or those without, whose boxes overlap and of which one is restless.</summary>
    public void ForEachPair(bool triggers, Action<IDynamicTreeProxy, IDynamicTreeProxy> visit)
    {
        // Walking the tree's pair table costs tens of microseconds however few pairs it holds.
        if (restless.Count == 0)
            return;

        listingTriggers = triggers;
        tree.EnumerateOverlaps(visit);
        listingTriggers = null;
    }

    /// <summary>Has the collider's pairs tested in the coming step.</summary>
    public void Stir(ColliderProxy proxy)
    {
        if (!proxy.InTree)
            return;

        if (proxy.RestlessSteps == 0)
            restless.Add(proxy);
        proxy.RestlessSteps = 2;
        if (tree.IsActive(proxy))
            return;

        tree.ActivateProxy(proxy);
        world.Encounters.Revive(proxy);
        treeIsBehind = true;
    }

    public void EndStep()
    {
        var kept = 0;
        for (var i = 0; i < restless.Count; i++)
        {
            var proxy = restless[i];
            proxy.Previous = (proxy.Shape.Piece.Position, proxy.Shape.Piece.Rotation);
            if (--proxy.RestlessSteps > 0)
                restless[kept++] = proxy;
            else if (proxy.InTree)
                tree.DeactivateProxy(proxy);
        }
        restless.RemoveRange(kept, restless.Count - kept);
    }

    /// <summary>Looks at every collider afresh, after the layer matrix has changed.</summary>
    public void InvalidateAll()
    {
        foreach (var proxy in tree.Proxies)
        {
            ((ColliderProxy)proxy).Layer = -1;
            Invalidate((ColliderProxy)proxy, role: true);
        }
    }

    public bool MayMeet(ColliderProxy a, ColliderProxy b) =>
        (a.IsDynamic || b.IsDynamic || a.IsTrigger || b.IsTrigger)
        && !AreOneThing(a, b)
        && (a.Layer < 0 || b.Layer < 0 || world.LayersMeet(a.Layer, b.Layer));

    public static bool AreOneThing(ColliderProxy a, ColliderProxy b) =>
        ReferenceEquals(a.Body, b.Body)
        && (a.Body is not null || ReferenceEquals(a.Collider.Object, b.Collider.Object));

    bool IsWanted(ColliderProxy a, ColliderProxy b) =>
        (
            listingTriggers is not { } triggers
            || (triggers == (a.IsTrigger || b.IsTrigger) && a.RestlessSteps + b.RestlessSteps > 0)
        ) && MayMeet(a, b);

    /// <summary>Reads the collider again, and tells whether its box in the tree may need to follow.</summary>
    bool Place(ColliderProxy proxy, bool simulated)
    {
        proxy.IsStale = false;
        var collider = proxy.Collider;
        if (!collider.IsInWorld)
            return false;

        var body = proxy.RoleIsStale ? collider.FindBody() : proxy.Body;
        if (!collider.TryPlace(body is { Kinematic: false }, out var shape))
        {
            Remove(proxy);
            proxy.RoleIsStale = true;
            return false;
        }

        var moved = !shape.Piece.SameAs(proxy.Shape.Piece) || shape.Surface != proxy.Shape.Surface;
        if (proxy.RoleIsStale && !HasRole(proxy, body, shape))
            TakeRole(proxy, body, shape);
        else if (moved)
            Move(proxy, shape, simulated);
        proxy.RoleIsStale = false;
        return moved;
    }

    static bool HasRole(ColliderProxy proxy, Body? body, in PlacedShape shape) =>
        proxy.InTree
        && ReferenceEquals(proxy.Body, body)
        && proxy.IsDynamic == body is { Kinematic: false }
        && proxy.Layer == proxy.Collider.Object.Layer
        && proxy.IsTrigger == proxy.Collider.IsTrigger
        && proxy.Shape.Surface == shape.Surface;

    void Move(ColliderProxy proxy, in PlacedShape shape, bool simulated)
    {
        var travel = shape.Piece.Position - proxy.Previous.Position;
        proxy.Velocity = travel.LengthSquared() < 1 ? travel * (1 / world.StepLength) : default;
        if (
            shape.Piece.Extent != proxy.Shape.Piece.Extent
            && (shape.Piece.Extent - proxy.Shape.Piece.Extent).Length() > 1e-3f
        )
            proxy.Body?.InvalidateMass();

        (proxy.Shape, proxy.Box) = (shape, shape.WorldBox().Grown(ContactFinder.Skin));
        if (!simulated || proxy.Body is not { IsMovedBySolver: true })
            proxy.ShiftedSteps = 2;
        Stir(proxy);
    }

    void TakeRole(ColliderProxy proxy, Body? body, in PlacedShape shape)
    {
        var collider = proxy.Collider;
        var wasInTree = proxy.InTree;
        if (wasInTree)
            Count(proxy, -1);

        proxy.Body?.Release(proxy);
        body?.Adopt(proxy);
        (proxy.Body, proxy.IsDynamic) = (body, body is { Kinematic: false });
        (proxy.Layer, proxy.IsTrigger) = (collider.Object.Layer, collider.IsTrigger);
        (proxy.Shape, proxy.Box) = (shape, shape.WorldBox().Grown(ContactFinder.Skin));
        proxy.Previous = (shape.Piece.Position, shape.Piece.Rotation);
        proxy.InTree = true;
        Count(proxy, 1);

        if (wasInTree)
            tree.Update(proxy);
        else
            tree.AddProxy(proxy);
        world.Encounters.Review(proxy);
        Stir(proxy);
    }

    void Reinsert(ColliderProxy proxy)
    {
        var tight = proxy.Box;
        proxy.Box = tight.Grown(Slack);
        tree.Update(proxy);
        proxy.Box = tight;
    }

    void Count(ColliderProxy proxy, int change)
    {
        TriggerCount += proxy.IsTrigger ? change : 0;
        if (proxy.Shape.Surface is null)
            return;

        SurfaceCount += change;
        if (change > 0)
            surfaces.Add(proxy);
        else
            surfaces.Remove(proxy);
    }
}
