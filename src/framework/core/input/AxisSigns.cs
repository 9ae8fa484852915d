namespace Tavrin.Core;

public static class AxisSigns
{
    /// <summary>Each component as 1, -1 or 0: the raw form of an input axis.</summary>
    public static Vec2 Signs(this Vec2 axis) => new(MathF.Sign(axis.X), MathF.Sign(axis.Y));
}
