namespace Tavrin.Engine;

/// <summary>A box. Added without a size, it fits the mesh that its object already shows.</summary>
public sealed class BoxCollider : Collider
{
    bool sized;

    public Vec3 Size
    {
        get;
        set
        {
            sized = true;
            Reshape(ref field, value);
        }
    } = Vec3.One;

    internal override void OnAdded()
    {
        if (!sized && Get<MeshRenderer>()?.Mesh is { } mesh)
            (Center, Size) = (mesh.Bounds.Center, mesh.Bounds.Size);
    }

    internal override bool TryPlace(bool isDynamic, out PlacedShape shape)
    {
        shape = Convex.Box(WorldCenter, Transform.Rotation.ToSolver(), (Size * Transform.Scale / 2).ToSolver());
        return true;
    }
}
