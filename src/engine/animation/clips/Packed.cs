using System.Numerics;

namespace Tavrin.Engine;

/// <summary>Positions and rotations as four numbers, which the processor blends in one instruction.</summary>
static class Packed
{
    public static Vector4 From(Vec3 value) => new(value.X, value.Y, value.Z, 0);

    public static Vector4 From(Quat value) => new(value.X, value.Y, value.Z, value.W);

    public static Vec3 ToVec3(Vector4 value) => new(value.X, value.Y, value.Z);

    public static Quat ToQuat(Vector4 value)
    {
        value = Vector4.Normalize(value);
        return new Quat(value.X, value.Y, value.Z, value.W);
    }

    /// <summary>Blends the short way round. The result is not normalised.</summary>
    public static Vector4 LerpRotation(Vector4 from, Vector4 to, float t) =>
        Vector4.Lerp(from, Vector4.Dot(from, to) < 0 ? -to : to, t);
}
