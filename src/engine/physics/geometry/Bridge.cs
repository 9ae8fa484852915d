using Jitter2.LinearMath;

namespace Tavrin.Engine;

/// <summary>Converts to and from the solver's types. Its algebra has no handedness, so nothing is mirrored.</summary>
static class Bridge
{
    public static JVector ToSolver(this Vec3 v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToSolver(this Quat q) => new(q.X, q.Y, q.Z, q.W);

    public static Vec3 ToEngine(this JVector v) => new(v.X, v.Y, v.Z);

    public static Quat ToEngine(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JVector Rotate(this in JQuaternion q, in JVector v) => JVector.Transform(v, q);

    public static JVector Unrotate(this in JQuaternion q, in JVector v) => JVector.ConjugatedTransform(v, q);

    public static float Dot(this in JVector a, in JVector b) => JVector.Dot(a, b);

    public static JVector Over(this in JVector a, in JVector b) => new(a.X / b.X, a.Y / b.Y, a.Z / b.Z);

    public static JVector Unit(this in JVector v) => v.LengthSquared() > 1e-20f ? v * (1 / v.Length()) : default;

    public static float Smallest(this in JVector v) => MathF.Min(v.X, MathF.Min(v.Y, v.Z));

    public static JBoundingBox Grown(this in JBoundingBox box, float margin) =>
        new(box.Min - new JVector(margin), box.Max + new JVector(margin));

    /// <summary>The box around a box that has been turned and then moved.</summary>
    public static JBoundingBox Placed(this in JBoundingBox box, in JQuaternion rotation, in JVector position)
    {
        JMatrix.Absolute(JMatrix.CreateFromQuaternion(rotation), out var spread);
        var half = JVector.Transform(JVector.Abs(box.Max - box.Min) * 0.5f, spread);
        var center = position + rotation.Rotate(box.Center);
        return new(center - half, center + half);
    }

    public static JBoundingBox Scaled(this in JBoundingBox box, in JVector scale)
    {
        JVector a = JVector.Multiply(box.Min, scale),
            b = JVector.Multiply(box.Max, scale);
        return new(JVector.Min(a, b), JVector.Max(a, b));
    }

    /// <summary>Removes rounding noise from a normal that lies along an axis, so that a level floor is exactly up.</summary>
    public static JVector Tidied(this in JVector normal)
    {
        const float noise = 1e-4f;
        var size = JVector.Abs(normal);
        if (size.X < noise && size.Z < noise)
            return new(0, MathF.CopySign(1, normal.Y), 0);
        if (size.X < noise && size.Y < noise)
            return new(0, 0, MathF.CopySign(1, normal.Z));
        return size.Y < noise && size.Z < noise ? new(MathF.CopySign(1, normal.X), 0, 0) : normal;
    }

    /// <summary>The solver accepts not-a-number and spreads it to every body in touch, so it is stopped here.</summary>
    public static bool Accepts(Component? owner, Vec3 value, string what) =>
        Accepts(owner, value.X + value.Y + value.Z, what);

    public static bool Accepts(Component? owner, float value, string what)
    {
        if (!float.IsFinite(value))
            Log.Error($"A {what} must be finite.\n{Environment.StackTrace}", owner);
        return float.IsFinite(value);
    }
}
