namespace Tavrin.Engine;

/// <summary>
/// A mesh's front faces, or its convex hull. Added without a mesh, it takes the one that its object already shows.
/// </summary>
public sealed class MeshCollider : Collider
{
    MeshSurface? surface;

    /// <summary>After editing the mesh, assign it again.</summary>
    public Mesh? Mesh
    {
        get;
        set
        {
            (field, surface) = (value, null);
            Invalidate(role: true);
        }
    }

    /// <summary>Triggers and dynamic bodies need an inside, so they use the hull whatever this says.</summary>
    public bool IsConvex
    {
        get;
        set => Reshape(ref field, value);
    }

    internal override void OnAdded() => Mesh ??= Get<MeshRenderer>()?.Mesh;

    internal override bool TryPlace(bool isDynamic, out PlacedShape shape)
    {
        var (center, rotation, scale) = (WorldCenter, Transform.Rotation.ToSolver(), Transform.Scale.ToSolver());
        surface ??= MeshSurface.Of(Mesh);
        shape = default;
        if (surface is null || scale.X * scale.Y * scale.Z == 0)
            return false;

        shape =
            IsConvex || IsTrigger || isDynamic
                ? Convex.Hull(surface, center, rotation, scale)
                : PlacedShape.Triangles(surface, center, rotation, scale);
        return true;
    }
}
