using Jitter2.LinearMath;

namespace Tavrin.Engine;

/// <summary>
/// A shape that blocks, or as a trigger notices, other colliders. It follows its transform, scale included, and belongs
/// to the nearest body at or above it. Without one it is static, but may still be moved.
/// </summary>
public abstract class Collider : Component
{
    HashSet<Collider>? ignored;

    /// <summary>In local space.</summary>
    public Vec3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            Invalidate(role: true);
        }
    }

    /// <summary>None stands for <see cref="PhysicsMaterial.Default"/>.</summary>
    public PhysicsMaterial? Material
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Proxy?.WakeAround();
        }
    }

    /// <summary>The nearest body at or above this collider.</summary>
    public Body? Body =>
        !IsInWorld ? GetInParents<Body>(includeInactive: true)
        : Proxy!.RoleIsStale ? FindBody()
        : Proxy.Body;

    /// <summary>The upright box around the shape, in world space.</summary>
    public Bounds Bounds =>
        TryPlace(out var shape) && shape.WorldBox() is var box
            ? new(box.Min.ToEngine(), box.Max.ToEngine())
            : new(Transform.Position, Transform.Position);

    internal ColliderProxy? Proxy { get; private set; }
    internal bool IsInWorld { get; private set; }

    private protected JVector WorldCenter => Transform.PointToWorld(Center).ToSolver();

    /// <summary>The nearest point of the shape; a point inside it is its own nearest.</summary>
    public Vec3 ClosestPoint(Vec3 point) =>
        TryPlace(out var shape)
            ? shape.Nearest(point.ToSolver(), Object.App.PhysicsWorld.Index.Triangles).ToEngine()
            : Transform.Position;

    /// <summary>Adds the shape's triangles in world space, three corners each, clockwise from outside.</summary>
    public void AddTriangles(List<Vec3> corners)
    {
        if (TryPlace(out var shape))
            Tessellation.Add(shape, corners);
    }

    internal bool TryPlace(out PlacedShape shape) => TryPlace(Body is { Kinematic: false }, out shape);

    /// <summary>Works out the geometry in the world, if there is any. It must read the transform either way.</summary>
    internal abstract bool TryPlace(bool isDynamic, out PlacedShape shape);

    internal Body? FindBody()
    {
        for (var at = Transform; at is not null; at = at.Parent)
            if (at.Get<Body>() is { Solver: not null } body)
                return body;
        return null;
    }

    internal bool Ignores(Collider other) =>
        ignored is not null && other.ignored is not null && ignored.Contains(other);

    internal void Ignore(Collider other, bool ignore)
    {
        if (Ignores(other) == ignore)
            return;

        Note(other, ignore);
        other.Note(this, ignore);
        if (Proxy is null || other.Proxy is null)
            return;

        if (Proxy.Encounters.TryGetValue(other.Proxy.Id, out var encounter))
            Object.App.PhysicsWorld.Encounters.Forget(encounter);
        Proxy.Index.Stir(Proxy);
    }

    internal void Invalidate(bool role = false)
    {
        if (IsInWorld)
            Proxy!.Index.Invalidate(Proxy, role);
    }

    internal override void Attach()
    {
        Proxy ??= Object.App.PhysicsWorld.Index.CreateProxy(this);
        IsInWorld = true;
        Invalidate(role: true);
    }

    internal override void Detach()
    {
        IsInWorld = false;
        Proxy!.Index.Remove(Proxy);
    }

    internal override void OnMoved() => Invalidate();

    internal override void OnReparented() => Invalidate(role: true);

    internal override void OnLayerChanged() => Invalidate(role: true);

    private protected void Reshape<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        if (
            (value is Vec3 vector && !Bridge.Accepts(this, vector, "size"))
            || (value is float number && !Bridge.Accepts(this, number, "size"))
        )
            return;

        setting = value;
        Invalidate(role: true);
        Proxy?.Body?.InvalidateMass();
    }

    void Note(Collider other, bool ignore)
    {
        ignored ??= [];
        if (!ignore)
        {
            ignored.Remove(other);
            return;
        }

        // A character ignores every shot that it fires, and must not keep them all in memory.
        if (ignored.Count == ignored.Capacity)
            ignored.RemoveWhere(static collider => collider.IsDestroyed);
        ignored.Add(other);
    }
}
