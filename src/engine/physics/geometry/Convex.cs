/*
 * Holds one convex piece as a plain value: a kind, a pose and an Extent whose meaning depends on
 * that kind. The static factories fill these fields so that the later arithmetic can rely on them.
 * SupportMap and GetCenter answer in the piece's own axes relative to Position, and Furthest,
 * Center and WorldBox turn such answers into world space. The remaining queries serve contacts and
 * rays: the nearest core point, exact face normals and the ray test against a triangle.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tavrin.Engine;

/// <summary>
/// One convex piece placed in the world. Spheres and capsules are a segment with a radius around it, which lets
/// their contacts be found exactly, from the distance between cores.
/// </summary>
struct Convex : ISupportMappable
{
    public enum Form
    {
        /// <summary>
        /// Must stay the zero value, since the Capsule factory leaves Kind unset.
        /// </summary>
        Round,
        Box,
        Triangle,
        Hull,
    }

    public Form Kind;
    public JVector Position;
    public JQuaternion Rotation;

    /// <summary>Half the segment, half the box, the hull's scale, or the triangle's second corner seen from its first.</summary>
    public JVector Extent;
    public float Radius;

    /// <summary>
    /// Seen from the first corner, like Extent, so the first corner itself is the zero vector.
    /// </summary>
    JVector thirdCorner;
    MeshSurface? hull;

    public readonly bool IsRound => Kind == Form.Round;

    /// <summary>The mesh that a hull is wrapped around.</summary>
    public readonly MeshSurface? Mesh => hull;

    /// <summary>
    /// With no radius, SupportMap returns bare segment ends; a sphere shrinks to a point.
    /// </summary>
    public readonly Convex Core => this with { Radius = 0 };

    /// <summary>
    /// Already in world space, because a triangle's Rotation is identity. A triangle without area
    /// gives zero.
    /// </summary>
    public readonly JVector FaceNormal => (Extent % thirdCorner).Unit();

    public readonly JVector Center
    {
        get
        {
            GetCenter(out var center);
            return Position + Rotation.Rotate(center);
        }
    }

    /// <summary>Half the size along the piece's own axes.</summary>
    public readonly JVector HalfSize =>
        Kind == Form.Hull
            ? JVector.Abs(JVector.Multiply(hull!.Box.Max - hull.Box.Min, Extent)) * 0.5f
            : JVector.Abs(Extent) + new JVector(Radius);

    public static Convex Sphere(JVector center, float radius) => Capsule(center, center, radius);

    /// <summary>
    /// The half segment is in world axes, hence the identity rotation: from (0,0,0) to (0,2,0)
    /// gives centre (0,1,0) and Extent (0,1,0).
    /// </summary>
    public static Convex Capsule(JVector from, JVector to, float radius) =>
        Capsule((from + to) * 0.5f, JQuaternion.Identity, (to - from) * 0.5f, radius);

    public static Convex Capsule(JVector center, JQuaternion rotation, JVector halfSegment, float radius) =>
        new()
        {
            Position = center,
            Rotation = rotation,
            Extent = halfSegment,
            Radius = MathF.Abs(radius),
        };

    /// <summary>
    /// Mirrored sizes lose their sign, and a flat box keeps a sliver of thickness on its thin axis.
    /// </summary>
    public static Convex Box(JVector center, JQuaternion rotation, JVector halfSize) =>
        new()
        {
            Kind = Form.Box,
            Position = center,
            Rotation = rotation,
            Extent = JVector.Max(JVector.Abs(halfSize), new JVector(1e-4f)),
        };

    public static Convex Triangle(JVector a, JVector b, JVector c) =>
        new()
        {
            Kind = Form.Triangle,
            Position = a,
            Rotation = JQuaternion.Identity,
            Extent = b - a,
            thirdCorner = c - a,
        };

    public static Convex Hull(MeshSurface mesh, JVector position, JQuaternion rotation, JVector scale) =>
        new()
        {
            Kind = Form.Hull,
            Position = position,
            Rotation = rotation,
            Extent = scale,
            hull = mesh,
        };

    /// <summary>
    /// Takes a direction in the piece's own axes, of any length.
    /// </summary>
    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        switch (Kind)
        {
            case Form.Box:
                result = new(
                    MathF.CopySign(Extent.X, direction.X),
                    MathF.CopySign(Extent.Y, direction.Y),
                    MathF.CopySign(Extent.Z, direction.Z)
                );
                return;
            case Form.Round:
                result = Extent.Dot(direction) < 0 ? -Extent : Extent;
                // Unit yields zero for a vanishing direction, so the result then stays on the
                // core.
                if (Radius > 0)
                    result += direction.Unit() * Radius;
                return;
            case Form.Triangle:
                // The first corner scores 0, so it wins unless another corner scores above that:
                // scores of -1 and 2 pick the third corner.
                float second = Extent.Dot(direction),
                    third = thirdCorner.Dot(direction);
                result =
                    second <= 0 && third <= 0 ? default
                    : second > third ? Extent
                    : thirdCorner;
                return;
            default:
                // Scaling the direction instead of every vertex finds the same vertex, as (v * s)
                // · d equals v · (d * s). The vertex found is then scaled itself.
                result = JVector.Multiply(hull!.Furthest(JVector.Multiply(direction, Extent)), Extent);
                return;
        }
    }

    public readonly void GetCenter(out JVector point) =>
        point = Kind switch
        {
            Form.Triangle => (Extent + thirdCorner) * (1f / 3),
            Form.Hull => JVector.Multiply(hull!.Middle, Extent),
            _ => default,
        };

    /// <summary>The point of the piece that lies furthest along a world direction.</summary>
    public readonly JVector Furthest(in JVector direction)
    {
        SupportMap(Rotation.Unrotate(direction), out var point);
        return Position + Rotation.Rotate(point);
    }

    public readonly JBoundingBox WorldBox()
    {
        // A ball looks the same however turned, so the radius is added after rotating: a half
        // segment (0,1,0) laid along x with radius 0.5 gives half sizes (1.5, 0.5, 0.5).
        if (Kind == Form.Round)
        {
            var half = JVector.Abs(Rotation.Rotate(Extent)) + new JVector(Radius);
            return new(Position - half, Position + half);
        }

        if (Kind == Form.Triangle)
            return new(
                Position + JVector.Min(default, JVector.Min(Extent, thirdCorner)),
                Position + JVector.Max(default, JVector.Max(Extent, thirdCorner))
            );

        // Encloses the turned local box, so a rotated hull may get a looser box than its vertices
        // need.
        var local = Kind == Form.Box ? new JBoundingBox(-Extent, Extent) : hull!.Box.Scaled(Extent);
        return local.Placed(Rotation, Position);
    }

    public readonly bool SameAs(in Convex other) =>
        Position == other.Position
        && Rotation.Equals(other.Rotation)
        && Extent == other.Extent
        && Radius == other.Radius
        && hull == other.hull;

    /// <summary>The nearest point of a sphere's centre or a capsule's segment.</summary>
    public readonly JVector NearestOnCore(in JVector point)
    {
        // A sphere has no segment, and the division below would be zero by zero.
        if (Extent == default)
            return Position;

        var half = Rotation.Rotate(Extent);
        // The fraction runs from -1 to 1 between the ends: with half (0,2,0), a point 1 above the
        // centre gives 2 / 4 = 0.5, and one 3 above is held at the tip.
        return Position + half * Math.Clamp((point - Position).Dot(half) / half.LengthSquared(), -1, 1);
    }

    /// <summary>The exact normal of the face that an approximate outward normal belongs to, if it belongs to one.</summary>
    public readonly JVector Sharpened(in JVector normal)
    {
        // A cosine, allowing a little over one degree.
        const float sameDirection = 0.9998f;
        if (Kind == Form.Triangle)
            return FaceNormal.Dot(normal) > sameDirection ? FaceNormal : normal;
        if (Kind != Form.Box)
            return normal;

        var local = Rotation.Unrotate(normal);
        // A normal near an axis rounds to that axis. A slanted (0.8, 0.6, 0) rounds to (1, 1, 0),
        // whose unit scores about 0.99, so the normal is returned unchanged.
        var face = new JVector(MathF.Round(local.X), MathF.Round(local.Y), MathF.Round(local.Z)).Unit();
        return face.Dot(local) > sameDirection ? Rotation.Rotate(face) : normal;
    }

    /// <summary>
    /// Hits front faces only. The distance counts in lengths of direction and means something only
    /// when the result is true.
    /// </summary>
    public readonly bool RayHitsTriangle(in JVector origin, in JVector direction, out float distance)
    {
        // The slack closes the cracks that rounding opens along shared edges.
        const float slack = 1e-5f;
        distance = 0;
        var across = direction % thirdCorner;
        // Positive when the ray runs against FaceNormal; back faces, parallel rays and triangles
        // without area drop out before the divisions.
        var facing = Extent.Dot(across);
        if (facing < 1e-12f)
            return false;

        var offset = origin - Position;
        var along = offset % Extent;
        // The weights of the second and third corners at the hit; the first corner has the rest,
        // so all three must be non-negative within the slack.
        float u = offset.Dot(across) / facing,
            v = direction.Dot(along) / facing;
        distance = thirdCorner.Dot(along) / facing;
        return u >= -slack && v >= -slack && u + v <= 1 + slack && distance >= 0;
    }
}
