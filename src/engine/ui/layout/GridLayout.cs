/*
 * Places children by index in equal cells: the remainder by the column count gives the column, the
 * quotient the row. The setters go through Change, so that a new value makes the next Arrange call
 * PlaceAll.
 */
namespace Tavrin.Engine;

/// <summary>Gives every child the same size and places them in rows, from the top left.</summary>
public sealed class GridLayout : Layout
{
    public Vec2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100, 100);
    public Vec2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Zero means as many as fit.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    internal override Vec2 SelfSized => FitContent ? Vec2.Up : Vec2.Zero;

    private protected override void PlaceAll(List<Item> children)
    {
        var step = CellSize + Spacing;
        // The last column needs no spacing after it, so one is added back: a room of 320 with
        // cells of 100 and spacing of 10 gives 330.01 / 110, so 3 columns. The 0.01 absorbs
        // rounding.
        int columns =
            Columns > 0 ? Columns : Math.Max(1, (int)((Rect.Width - Padding.Total.X + Spacing.X + 0.01f) / step.X));
        int rows = (children.Count + columns - 1) / columns;
        var block = new Vec2(columns * step.X - Spacing.X, MathF.Max(0, rows * step.Y - Spacing.Y));
        if (FitContent)
            Rect.Height = block.Y + Padding.Total.Y;

        // Align reads the rectangle's size, so the height must be set before.
        var corner = Align(block);
        for (int i = 0; i < children.Count; i++)
            Put(children[i].Rect, corner + new Vec2(i % columns, i / columns) * step, CellSize);
    }
}
