/*
 * Stores one corner and a size and derives the rest; with a negative width or height, Contains is
 * false everywhere.
 */
namespace Tavrin.Engine;

/// <summary>An upright rectangle, measured from its bottom left corner.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vec2 min, Vec2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public readonly Vec2 Min => new(X, Y);
    public readonly Vec2 Max => new(X + Width, Y + Height);
    public readonly Vec2 Size => new(Width, Height);
    public readonly Vec2 Center => Min + Size / 2;

    /// <summary>
    /// The left and bottom edges count and the right and top do not, so side-by-side rectangles
    /// never both claim a point.
    /// </summary>
    public readonly bool Contains(Vec2 point) =>
        point.X >= X && point.Y >= Y && point.X < X + Width && point.Y < Y + Height;

    public readonly bool Overlaps(Rect other) =>
        X < other.Max.X && other.X < Max.X && Y < other.Max.Y && other.Y < Max.Y;
}
