/*
 * Does plain plane arithmetic on its own two floats, but sends whatever needs a tolerance or a
 * clamp through Vec3, by lifting the vector to z 0 and dropping z from the result. A change to
 * Vec3's blends, angles or == therefore changes these too. Min and Max go through Vector2 by way
 * of the implicit conversions. Equality comes in two kinds: == forgives a tiny gap, while Equals
 * and GetHashCode take the exact components, so two vectors that are == may still be different
 * dictionary keys.
 */
using System.Numerics;

namespace Tavrin.Engine;

/// <summary>A point or direction in a plane: x right, y up. Follows the same rules as <see cref="Vec3"/>.</summary>
public struct Vec2(float x, float y) : IEquatable<Vec2>
{
    public float X = x,
        Y = y;

    public static Vec2 Zero => default;
    public static Vec2 One => new(1, 1);
    public static Vec2 Right => new(1, 0);
    public static Vec2 Left => new(-1, 0);
    public static Vec2 Up => new(0, 1);
    public static Vec2 Down => new(0, -1);

    public readonly float LengthSquared => X * X + Y * Y;
    public readonly float Length => MathF.Sqrt(LengthSquared);
    /// <summary>
    /// A length of Vec3.Tiny or less gives Zero instead of a division by almost nothing, so callers
    /// must expect a result of length 0 as well as 1.
    /// </summary>
    public readonly Vec2 Normalized => Length is > Vec3.Tiny and var length ? this / length : Zero;

    /// <summary>
    /// Axis 0 is X and any other number is Y, without a range check.
    /// </summary>
    public float this[int axis]
    {
        readonly get => axis == 0 ? X : Y;
        set => this = axis == 0 ? new(value, Y) : new(X, value);
    }

    public readonly Vec3 WithZ(float z = 0) => new(X, Y, z);

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Vec2 operator -(Vec2 v) => new(-v.X, -v.Y);

    public static Vec2 operator *(Vec2 a, Vec2 b) => new(a.X * b.X, a.Y * b.Y);

    public static Vec2 operator *(Vec2 v, float s) => new(v.X * s, v.Y * s);

    public static Vec2 operator *(float s, Vec2 v) => v * s;

    /// <summary>
    /// Divides axis by axis; a zero component in b gives infinity or NaN, not an exception.
    /// </summary>
    public static Vec2 operator /(Vec2 a, Vec2 b) => new(a.X / b.X, a.Y / b.Y);

    public static Vec2 operator /(Vec2 v, float s) => new(v.X / s, v.Y / s);

    public static bool operator ==(Vec2 a, Vec2 b) => a.WithZ() == b.WithZ();

    public static bool operator !=(Vec2 a, Vec2 b) => !(a == b);

    public static implicit operator Vector2(Vec2 v) => new(v.X, v.Y);

    public static implicit operator Vec2(Vector2 v) => new(v.X, v.Y);

    public static float Dot(Vec2 a, Vec2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>Positive when <paramref name="b"/> lies counter-clockwise of <paramref name="a"/>.</summary>
    public static float Cross(Vec2 a, Vec2 b) => a.X * b.Y - a.Y * b.X;

    public static float Distance(Vec2 a, Vec2 b) => (a - b).Length;

    public static Vec2 Min(Vec2 a, Vec2 b) => Vector2.Min(a, b);

    public static Vec2 Max(Vec2 a, Vec2 b) => Vector2.Max(a, b);

    public static Vec2 ClampLength(Vec2 v, float max) => Vec3.ClampLength(v.WithZ(), max).XY;

    /// <summary>
    /// Unsigned, in 0..180, so a left and a right turn look the same; SignedAngle adds the side
    /// from Cross.
    /// </summary>
    public static float Angle(Vec2 from, Vec2 to) => Vec3.Angle(from.WithZ(), to.WithZ());

    /// <summary>Degrees, positive counter-clockwise.</summary>
    public static float SignedAngle(Vec2 from, Vec2 to) => Angle(from, to) * Maths.Sign(Cross(from, to));

    /// <summary>
    /// Holds t to 0..1, so t = 1.5 gives exactly the end point.
    /// </summary>
    public static Vec2 Lerp(Vec2 from, Vec2 to, float t) => Vec3.Lerp(from.WithZ(), to.WithZ(), t).XY;

    public static Vec2 MoveTowards(Vec2 from, Vec2 to, float maxStep) =>
        Vec3.MoveTowards(from.WithZ(), to.WithZ(), maxStep).XY;

    /// <summary>Exact equality, for use as a key.</summary>
    public readonly bool Equals(Vec2 other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is Vec2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    public override readonly string ToString() => $"({X.ToText("0.###")}, {Y.ToText("0.###")})";
}
