using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>A rotation. <c>a * b</c> turns by <c>b</c> first. The default value is no rotation at all: start from <see cref="Identity"/>.</summary>
public struct Quat(float x, float y, float z, float w) : IEquatable<Quat>
{
    public float X = x,
        Y = y,
        Z = z,
        W = w;

    public static Quat Identity => new(0, 0, 0, 1);

    public readonly Quat Inverse => new(-X, -Y, -Z, W);
    public readonly bool IsFinite => float.IsFinite(X + Y + Z + W);

    /// <summary>The identity when all four parts are zero.</summary>
    public readonly Quat Normalized =>
        Dot(this, this) switch
        {
            > 0.999999f and < 1.000001f => this,
            < 1e-20f => Identity,
            _ => Quaternion.Normalize(this),
        };

    /// <summary>Pitch, yaw and roll in degrees, each in [0, 360).</summary>
    public readonly Vec3 EulerAngles
    {
        get
        {
            Vec3 forward = this * Vec3.Forward,
                right = this * Vec3.Right,
                up = this * Vec3.Up;
            float level = forward.XZ.Length;

            // Looking straight up or down, yaw and roll are the same turn; report it all as yaw.
            bool vertical = level < 1e-4f;
            float yaw = vertical ? MathF.Atan2(-right.Z, right.X) : MathF.Atan2(forward.X, forward.Z);
            float roll = vertical ? 0 : MathF.Atan2(right.Y, up.Y);
            return new(Degrees(MathF.Atan2(-forward.Y, level)), Degrees(yaw), Degrees(roll));

            // Rounding just below zero must not read as 359.9999.
            static float Degrees(float radians) =>
                MathF.Abs(radians) < 2e-6f ? 0 : Maths.Repeat(radians * Maths.RadToDeg, 360);
        }
    }

    /// <summary>Degrees, applied roll, pitch, yaw. Positive pitch looks down, positive yaw turns right.</summary>
    public static Quat Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Maths.DegToRad, pitch * Maths.DegToRad, roll * Maths.DegToRad);

    public static Quat Euler(Vec3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quat AngleAxis(float degrees, Vec3 axis) =>
        axis == Vec3.Zero ? Identity : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad);

    /// <summary>The shortest turn that brings one direction onto another.</summary>
    public static Quat FromTo(Vec3 from, Vec3 to)
    {
        (from, to) = (from.Normalized, to.Normalized);
        var axis = Vec3.Cross(from, to);
        float w = 1 + Vec3.Dot(from, to);
        return w < 1e-6f ? AngleAxis(180, from.Perpendicular) : new Quat(axis.X, axis.Y, axis.Z, w).Normalized;
    }

    public static Quat LookRotation(Vec3 forward) => LookRotation(forward, Vec3.Up);

    /// <summary>The identity for a zero direction; the shortest turn when it is parallel to <paramref name="up"/>.</summary>
    public static Quat LookRotation(Vec3 forward, Vec3 up)
    {
        var z = forward.Normalized;
        var x = Vec3.Cross(up.Normalized, z).Normalized;
        if (x == Vec3.Zero)
            return FromTo(Vec3.Forward, z);

        var y = Vec3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return ((Quat)Quaternion.CreateFromRotationMatrix(basis)).Normalized;
    }

    public static float Dot(Quat a, Quat b) => Quaternion.Dot(a, b);

    /// <summary>Degrees in 0..180; exactly 0 for rotations that compare equal.</summary>
    public static float Angle(Quat a, Quat b) =>
        a == b ? 0 : 2 * MathF.Acos(MathF.Min(MathF.Abs(Dot(a, b)), 1)) * Maths.RadToDeg;

    public static Quat Lerp(Quat from, Quat to, float t) =>
        t >= 1 ? to.Normalized : Quaternion.Lerp(from.Normalized, to.Normalized, Maths.Clamp01(t));

    public static Quat Slerp(Quat from, Quat to, float t) =>
        t >= 1 ? to.Normalized : ((Quat)Quaternion.Slerp(from.Normalized, to.Normalized, Maths.Clamp01(t))).Normalized;

    /// <summary>Spherical blending that goes on past either end: 2 turns twice as far as the way from one to the other.</summary>
    public static Quat SlerpUnclamped(Quat from, Quat to, float t)
    {
        from = from.Normalized;
        to = to.Normalized;
        float dot = Dot(from, to);
        // The short way round: a rotation and its negation are the same turn.
        if (dot < 0)
        {
            to = new(-to.X, -to.Y, -to.Z, -to.W);
            dot = -dot;
        }
        if (dot > 0.9995f)
            return new Quat(
                from.X + (to.X - from.X) * t,
                from.Y + (to.Y - from.Y) * t,
                from.Z + (to.Z - from.Z) * t,
                from.W + (to.W - from.W) * t
            ).Normalized;

        float angle = MathF.Acos(MathF.Min(dot, 1));
        float sin = MathF.Sin(angle);
        float a = MathF.Sin((1 - t) * angle) / sin;
        float b = MathF.Sin(t * angle) / sin;
        return new Quat(
            from.X * a + to.X * b,
            from.Y * a + to.Y * b,
            from.Z * a + to.Z * b,
            from.W * a + to.W * b
        ).Normalized;
    }

    public static Quat RotateTowards(Quat from, Quat to, float maxDegrees) =>
        Angle(from, to) is > 0 and var angle ? Slerp(from, to, maxDegrees / angle) : to;

    /// <summary>The turn in degrees (0..360) and the unit axis it goes round.</summary>
    public readonly (float Degrees, Vec3 Axis) ToAngleAxis()
    {
        var axis = new Vec3(X, Y, Z);
        return axis.Length < 1e-7f
            ? (0, Vec3.Right)
            : (2 * MathF.Atan2(axis.Length, W) * Maths.RadToDeg, axis / axis.Length);
    }

    public static Quat operator *(Quat a, Quat b) => (Quaternion)a * (Quaternion)b;

    public static Vec3 operator *(Quat q, Vec3 v)
    {
        var axis = new Vec3(q.X, q.Y, q.Z);
        var twice = 2 * Vec3.Cross(axis, v);
        return v + q.W * twice + Vec3.Cross(axis, twice);
    }

    public static bool operator ==(Quat a, Quat b) => MathF.Abs(Dot(a, b)) > 0.999999f;

    public static bool operator !=(Quat a, Quat b) => !(a == b);

    public static implicit operator Quaternion(Quat q) => Unsafe.BitCast<Quat, Quaternion>(q);

    public static implicit operator Quat(Quaternion q) => Unsafe.BitCast<Quaternion, Quat>(q);

    /// <summary>Exact equality, for use as a key.</summary>
    public readonly bool Equals(Quat other) => X == other.X && Y == other.Y && Z == other.Z && W == other.W;

    public override readonly bool Equals(object? obj) => obj is Quat other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    public override readonly string ToString() => $"Euler{EulerAngles}";
}
