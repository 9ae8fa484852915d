/*
 * Supplies the vector arithmetic for points, directions and motion, and the tolerant rules that
 * Vec2 borrows. Turning goes through Quat: Slerp and RotateTowards build the rotation from one
 * vector to the other and apply part of it. The static methods depend on their arguments alone,
 * except SmoothDamp, which keeps its velocity in the caller's variable between calls and reads
 * Time.Delta when given no time step. As == is tolerant and Equals exact, hashing goes with
 * Equals.
 */
using System.Numerics;

namespace Tavrin.Engine;

/// <summary>A point or direction in left-handed space: x right, y up, z forward.</summary>
/// <remarks>
/// Converts freely to <see cref="Vector3"/>, but is safer to play with: blends clamp, a zero length
/// normalises to zero, and <c>==</c> forgives rounding.
/// </remarks>
public struct Vec3(float x, float y, float z) : IEquatable<Vec3>
{
    /// <summary>
    /// A length, not a square: compare it with Length, or square it first as == does.
    /// </summary>
    internal const float Tiny = 1e-5f;

    public float X = x,
        Y = y,
        Z = z;

    public static Vec3 Zero => default;
    public static Vec3 One => new(1, 1, 1);
    public static Vec3 Right => new(1, 0, 0);
    public static Vec3 Left => new(-1, 0, 0);
    public static Vec3 Up => new(0, 1, 0);
    public static Vec3 Down => new(0, -1, 0);
    public static Vec3 Forward => new(0, 0, 1);
    public static Vec3 Back => new(0, 0, -1);

    public readonly float LengthSquared => X * X + Y * Y + Z * Z;
    public readonly float Length => MathF.Sqrt(LengthSquared);
    public readonly Vec3 Normalized => Length is > Tiny and var length ? this / length : Zero;
    /// <summary>
    /// One test covers three components, because NaN or infinity survives the sum; even opposite
    /// infinities add up to NaN.
    /// </summary>
    public readonly bool IsFinite => float.IsFinite(X + Y + Z);
    public readonly Vec2 XY => new(X, Y);
    public readonly Vec2 XZ => new(X, Z);

    /// <summary>Some unit vector at a right angle to this one.</summary>
    public readonly Vec3 Perpendicular => Cross(this, MathF.Abs(Normalized.Z) < 0.9f ? Forward : Right).Normalized;

    public float this[int axis]
    {
        readonly get =>
            axis == 0 ? X
            : axis == 1 ? Y
            : Z;
        set =>
            this =
                axis == 0 ? new(value, Y, Z)
                : axis == 1 ? new(X, value, Z)
                : new(X, Y, value);
    }

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vec3 operator -(Vec3 v) => new(-v.X, -v.Y, -v.Z);

    public static Vec3 operator *(Vec3 a, Vec3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vec3 operator *(Vec3 v, float s) => new(v.X * s, v.Y * s, v.Z * s);

    public static Vec3 operator *(float s, Vec3 v) => v * s;

    public static Vec3 operator /(Vec3 v, float s) => new(v.X / s, v.Y / s, v.Z / s);

    /// <summary>
    /// Compares the squared gap with 1e-10, which saves a root: a gap of 0.000005 squares to
    /// 2.5e-11 and counts as equal. It is not transitive, as small gaps add up.
    /// </summary>
    public static bool operator ==(Vec3 a, Vec3 b) => (a - b).LengthSquared < Tiny * Tiny;

    public static bool operator !=(Vec3 a, Vec3 b) => !(a == b);

    public static implicit operator Vector3(Vec3 v) => new(v.X, v.Y, v.Z);

    public static implicit operator Vec3(Vector3 v) => new(v.X, v.Y, v.Z);

    public static float Dot(Vec3 a, Vec3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    public static Vec3 Cross(Vec3 a, Vec3 b) =>
        new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static float Distance(Vec3 a, Vec3 b) => (a - b).Length;

    public static Vec3 Min(Vec3 a, Vec3 b) => Vector3.Min(a, b);

    public static Vec3 Max(Vec3 a, Vec3 b) => Vector3.Max(a, b);

    public static Vec3 Abs(Vec3 v) => Vector3.Abs(v);

    /// <summary>
    /// Expects a unit normal, since nothing here divides by its length. (1, -1, 0) against Up has a
    /// dot of -1 and becomes (1, 1, 0).
    /// </summary>
    public static Vec3 Reflect(Vec3 v, Vec3 normal) => v - 2 * Dot(v, normal) * normal;

    /// <summary>
    /// Dividing by the squared length lets onto have any length: (3, 4, 0) onto (2, 0, 0) is 6 / 4
    /// = 1.5 times onto, or (3, 0, 0). A near-zero onto gives Zero, which makes ProjectOnPlane
    /// return v unchanged.
    /// </summary>
    public static Vec3 Project(Vec3 v, Vec3 onto) =>
        onto.LengthSquared is > 1e-15f and var square ? onto * (Dot(v, onto) / square) : Zero;

    public static Vec3 ProjectOnPlane(Vec3 v, Vec3 normal) => v - Project(v, normal);

    /// <summary>
    /// Needs max at 0 or above. An infinite max leaves v alone, which SmoothDamp's default speed
    /// relies on.
    /// </summary>
    public static Vec3 ClampLength(Vec3 v, float max) => v.LengthSquared > max * max ? v.Normalized * max : v;

    /// <summary>Degrees in 0..180; 0 when either vector is zero.</summary>
    public static float Angle(Vec3 from, Vec3 to) =>
        from.LengthSquared * to.LengthSquared < 1e-30f
            ? 0
            : MathF.Atan2(Cross(from, to).Length, Dot(from, to)) * Maths.RadToDeg;

    /// <summary>
    /// Positive when the cross product points along the axis: Right to Up is 90 about Forward and
    /// -90 about Back.
    /// </summary>
    public static float SignedAngle(Vec3 from, Vec3 to, Vec3 axis) =>
        Angle(from, to) * Maths.Sign(Dot(axis, Cross(from, to)));

    /// <summary>
    /// Returns the end itself from t = 1 on, as adding the difference back could miss it by a
    /// rounding error.
    /// </summary>
    public static Vec3 Lerp(Vec3 from, Vec3 to, float t) => t >= 1 ? to : from + (to - from) * Maths.Clamp01(t);

    /// <summary>Blends the direction along an arc and the length along a line.</summary>
    public static Vec3 Slerp(Vec3 from, Vec3 to, float t)
    {
        // A vector of almost no length has no direction to turn from or to, so the blend runs
        // straight.
        if (t >= 1 || from.Length <= Tiny || to.Length <= Tiny)
            return Lerp(from, to, t);

        // Halfway from (2, 0, 0) to (0, 4, 0) this turns 45 degrees, and the length becomes 3.
        var turn = Quat.Slerp(Quat.Identity, Quat.FromTo(from, to), t);
        return turn * from.Normalized * Maths.Lerp(from.Length, to.Length, t);
    }

    public static Vec3 MoveTowards(Vec3 from, Vec3 to, float maxStep)
    {
        float distance = Distance(from, to);
        // A negative step backs away from the target; the test for 0 then prevents a division by
        // zero when both points coincide.
        return distance <= maxStep || distance == 0 ? to : from + (to - from) * (maxStep / distance);
    }

    /// <summary>Turns <paramref name="from"/> by at most so many degrees, keeping its length.</summary>
    public static Vec3 RotateTowards(Vec3 from, Vec3 to, float maxDegrees) =>
        Quat.RotateTowards(Quat.Identity, Quat.FromTo(from, to), maxDegrees) * from;

    /// <inheritdoc cref="Maths.SmoothDamp"/>
    public static Vec3 SmoothDamp(
        Vec3 from,
        Vec3 to,
        ref Vec3 velocity,
        float smoothTime,
        float maxSpeed = float.PositiveInfinity,
        float? deltaTime = null
    )
    {
        float dt = deltaTime ?? Time.Delta;
        // With no time passed, velocity stays as it was too.
        if (dt <= 0)
            return from;

        smoothTime = MathF.Max(smoothTime, 1e-4f);
        float stiffness = 2 / smoothTime;
        float decay = MathF.Exp(-stiffness * dt);
        // Caps the speed by pulling the goal nearer: with maxSpeed 2 and smoothTime 0.5, the
        // spring sees at most 1 of the distance.
        var offset = ClampLength(from - to, maxSpeed * smoothTime);
        // A critically damped spring, solved exactly for the step. From 1 to 0 at rest, with
        // smoothTime 1 and dt 0.5, stiffness is 2, decay 0.368 and drift 1, giving a result of
        // 0.736 and a velocity of -0.736.
        var drift = (velocity + stiffness * offset) * dt;
        var result = from - offset + (offset + drift) * decay;

        // A positive dot means the result lies beyond the target as seen from the start; it then
        // lands on the target and loses its velocity, so it cannot swing back.
        bool overshot = Dot(to - from, result - to) > 0;
        velocity = overshot ? Zero : (velocity - stiffness * drift) * decay;
        return overshot ? to : result;
    }

    /// <summary>Exact equality, for use as a key.</summary>
    public readonly bool Equals(Vec3 other) => X == other.X && Y == other.Y && Z == other.Z;

    public override readonly bool Equals(object? obj) => obj is Vec3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => $"({X.ToText("0.###")}, {Y.ToText("0.###")}, {Z.ToText("0.###")})";
}
