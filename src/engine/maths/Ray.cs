namespace Tavrin.Engine;

/// <summary>A half-line with a unit direction.</summary>
public readonly struct Ray(Vec3 origin, Vec3 direction)
{
    public Vec3 Origin { get; } = origin;
    public Vec3 Direction { get; } = direction.Normalized;

    public Vec3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Whether the ray meets the plane through <paramref name="point"/>, from either side.</summary>
    public bool HitsPlane(Vec3 point, Vec3 normal, out float distance)
    {
        float approach = Vec3.Dot(Direction, normal);
        distance = MathF.Abs(approach) < 1e-8f ? 0 : Vec3.Dot(point - Origin, normal) / approach;
        return distance > 0;
    }
}
