using System.Numerics;

namespace Tavrin.Engine;

/// <summary>A box aligned with the axes.</summary>
public readonly record struct Bounds(Vec3 Min, Vec3 Max)
{
    public static Bounds Around(Vec3 center, Vec3 size) => new(center - size / 2, center + size / 2);

    public Vec3 Center => (Min + Max) / 2;
    public Vec3 Size => Max - Min;
    public Vec3 Extents => Size / 2;

    public Bounds Including(Vec3 point) => new(Vec3.Min(Min, point), Vec3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vec3.Min(Min, other.Min), Vec3.Max(Max, other.Max));

    public Vec3 ClosestPoint(Vec3 point) => Vec3.Max(Min, Vec3.Min(Max, point));

    public bool Contains(Vec3 point) => ClosestPoint(point).Equals(point);

    /// <summary>Grown by so much on every side.</summary>
    public Bounds Grown(float by) => new(Min - new Vec3(by, by, by), Max + new Vec3(by, by, by));

    /// <summary>
    /// How far along a way from a point, counted in lengths of the way, it comes into the box: 0 from within, and none
    /// if it misses the box within so many lengths.
    /// </summary>
    public float? Entry(Vec3 from, Vec3 way, float within)
    {
        var (near, far) = (0f, within);
        return
            Slab(from.X, way.X, Min.X, Max.X) && Slab(from.Y, way.Y, Min.Y, Max.Y) && Slab(from.Z, way.Z, Min.Z, Max.Z)
            ? near
            : null;

        bool Slab(float start, float step, float low, float high)
        {
            if (MathF.Abs(step) < 1e-9f)
                return start >= low && start <= high;
            var (enters, leaves) = ((low - start) / step, (high - start) / step);
            if (enters > leaves)
                (enters, leaves) = (leaves, enters);
            (near, far) = (Math.Max(near, enters), Math.Min(far, leaves));
            return near <= far;
        }
    }

    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The smallest aligned box that holds this one after the transformation.</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        var reach =
            Vec3.Abs(new(m.M11, m.M12, m.M13)) * Extents.X
            + Vec3.Abs(new(m.M21, m.M22, m.M23)) * Extents.Y
            + Vec3.Abs(new(m.M31, m.M32, m.M33)) * Extents.Z;
        return Around(Vector3.Transform(Center, m), reach * 2);
    }
}
