/*
 * Places children along a unit axis, (1, 0) for a row and (0, 1) for a column. Dot products pick
 * out lengths on it, and multiplying by along or across blanks the other axis. PlaceAll first
 * totals the fixed lengths and grow shares, then walks the children again with a running pen.
 */
namespace Tavrin.Engine;

/// <summary>Places children one after another along an axis.</summary>
public abstract class LineLayout(Vec2 along) : Layout
{
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Children take a column's whole width, or a row's whole height.</summary>
    public bool StretchAcross
    {
        get;
        set => Change(ref field, value);
    }

    internal override Vec2 SelfSized => FitContent ? along : Vec2.Zero;

    private protected override void PlaceAll(List<Item> children)
    {
        var across = Vec2.One - along;
        var (needed, shares) = (Spacing * Math.Max(0, children.Count - 1), 0f);
        foreach (var child in children)
        {
            if (Grows(child))
                shares += child.Grow;
            else
                needed += Vec2.Dot(child.Size, along);
        }
        if (FitContent)
            Rect.Size = Rect.Size * across + along * (needed + Vec2.Dot(Padding.Total, along));

        var room = Rect.Size - Padding.Total;
        // In a room of 270 with spacing of 10, a fixed child of 50 and two with Grow 1 and 3 need
        // 70; the spare 200 is split into 50 and 150.
        float spare = MathF.Max(0, Vec2.Dot(room, along) - needed);
        // Growing children use up the spare room, so alignment along the axis matters only without
        // them.
        float pen = shares > 0 ? 0 : Vec2.Dot(Align(along * needed), along);
        foreach (var child in children)
        {
            float length = Grows(child) ? spare * child.Grow / shares : Vec2.Dot(child.Size, along);
            var size = along * length + (StretchAcross && !SizesItself(child, across) ? room : child.Size) * across;
            Put(child.Rect, along * pen + Align(size) * across, size);
            pen += length + Spacing;
        }
    }

    /// <summary>
    /// Stretching a child that sets its own size on this axis would be undone by its own Arrange.
    /// </summary>
    static bool SizesItself(Item child, Vec2 axis)
    {
        foreach (var component in child.Rect.Object.Components)
            if (component is Element element && Vec2.Dot(element.SelfSized, axis) > 0)
                return true;
        return false;
    }

    /// <summary>
    /// A rectangle that fits its content has no spare room to share, so children then keep their
    /// own length.
    /// </summary>
    bool Grows(Item child) => child.Grow > 0 && !FitContent;
}

/// <summary>Places children from left to right.</summary>
public sealed class RowLayout() : LineLayout(new(1, 0));

/// <summary>Places children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(new(0, 1));
