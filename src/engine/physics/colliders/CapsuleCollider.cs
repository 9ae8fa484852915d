namespace Tavrin.Engine;

/// <summary>The local axis along which a capsule lies.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>A cylinder with round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip. Below twice the radius, the capsule is a sphere.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    public CapsuleAxis Axis
    {
        get;
        set => Reshape(ref field, value);
    } = CapsuleAxis.Y;

    internal override bool TryPlace(bool isDynamic, out PlacedShape shape)
    {
        int axis = (int)Axis;
        var scale = Vec3.Abs(Transform.Scale);
        float radius = MathF.Abs(Radius) * MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        var halfSegment = new Vec3 { [axis] = MathF.Max(0, Height * scale[axis] / 2 - radius) };
        shape = Convex.Capsule(WorldCenter, Transform.Rotation.ToSolver(), halfSegment.ToSolver(), radius);
        return true;
    }
}
