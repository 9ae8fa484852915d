namespace Tavrin.Engine;

/// <summary>A sphere. It grows with the largest axis of its transform's scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    internal override bool TryPlace(bool isDynamic, out PlacedShape shape)
    {
        var scale = Vec3.Abs(Transform.Scale);
        float radius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        shape = Convex.Capsule(WorldCenter, Transform.Rotation.ToSolver(), default, radius);
        return true;
    }
}
