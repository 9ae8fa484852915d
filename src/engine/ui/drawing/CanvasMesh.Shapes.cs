/*
 * Boxes, sliced pictures and glyphs are all reduced to quads here and handed to AddPolygon, which
 * cuts them by the active masks and batches them by paint. Positions start in the element's own
 * space, so Enter must have set its plane and alpha first. Vertices carry the data of the whole
 * box, so that several patches shade as one shape.
 */
using System.Numerics;

namespace Tavrin.Engine;

public sealed partial class CanvasMesh
{
    /// <summary>Square units from which a box's inside is worth triangles of its own.</summary>
    const float LargeInside = 20_000;
    const int MiddleCell = 4;

    /// <summary>
    /// They go round the perimeter, as both the cutting and the triangle fan in AddPolygon need; a
    /// crossed order would break the quad.
    /// </summary>
    static readonly Vec2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    internal void AddBox(CanvasBox box)
    {
        if (box.Area.Width <= 0 || box.Area.Height <= 0 || box.Color.A + (box.BottomColor?.A ?? 0) <= 0)
            return;

        // A box so thin that both edges snap to the same pixel line keeps its unsnapped area, or
        // it would vanish.
        var (min, max) = (Snap(box.Area.Min), Snap(box.Area.Max));
        if (min.X < max.X && min.Y < max.Y)
            box = box with { Area = new(min.X, min.Y, max.X - min.X, max.Y - min.Y) };

        var area = box.Area;
        float rim = MathF.Max(box.Radius, box.Thickness + box.Softness) + 2;
        var inside = ((Insets)rim).Shrink(area);
        // A plain 300 by 100 box with radius 8 has a rim of 10 and an inside of 280 by 80, or
        // 22,400, so it is split. Textured and blurred boxes stay whole.
        if (box.Texture != null || box.Blur > 0 || inside.Width <= 0 || inside.Width * inside.Height < LargeInside)
        {
            AddPatch(box, area);
            return;
        }

        // With a band thickness the middle is left out, since only the rim cells hold anything to
        // paint.
        if (box.Thickness == 0)
            AddPatch(box, inside, CanvasPaint.Flat);
        for (int cell = 0; cell < 9; cell++)
            if (cell != MiddleCell)
                AddPatch(box, Ninth(area, inside, cell));
    }

    /// <summary>Adds a picture in nine parts, so that its border keeps its size.</summary>
    internal void AddSliced(in CanvasBox box, float border, Vec2 uvBorder)
    {
        // Capped at half the shorter side so that opposite borders can't overlap: a border of 16
        // on a 100 by 20 box becomes 10.
        var inside = ((Insets)MathF.Min(border, MathF.Min(box.Area.Width, box.Area.Height) / 2)).Shrink(box.Area);
        var uvInside = new Insets(uvBorder.X, uvBorder.Y).Shrink(box.Uv);
        for (int cell = 0; cell < 9; cell++)
            AddPatch(box with { Uv = Ninth(box.Uv, uvInside, cell) }, Ninth(box.Area, inside, cell));
    }

    /// <summary>One of the nine rectangles that the sides of an inner rectangle cut an outer one into.</summary>
    static Rect Ninth(Rect outer, Rect inner, int cell)
    {
        // Cells run along X first, then Y. Cell 5 is column 2, row 1: from inner.Max.X to
        // outer.Max.X, and between the inner rectangle's Y limits.
        ReadOnlySpan<Vec2> cuts = [outer.Min, inner.Min, inner.Max, outer.Max];
        var min = new Vec2(cuts[cell % 3].X, cuts[cell / 3].Y);
        return new(min, new Vec2(cuts[cell % 3 + 1].X, cuts[cell / 3 + 1].Y) - min);
    }

    /// <summary>Adds one rectangle of a box, with the box's texture coordinates spread over it.</summary>
    void AddPatch(in CanvasBox box, Rect patch, CanvasPaint paint = CanvasPaint.Box)
    {
        var half = box.Area.Size / 2;
        Span<CanvasVertex> quad = stackalloc CanvasVertex[4];
        for (int i = 0; i < 4; i++)
        {
            var point = patch.Min + Corners[i] * patch.Size;
            var uv = box.Uv.Min + Corners[i] * box.Uv.Size;
            // Measured from the whole box's centre, not the patch's, so that the gradient and rim
            // continue across patches.
            var offset = point - box.Area.Center;
            quad[i] = new()
            {
                Position = ToWorld(point),
                Softness = box.Softness,
                Color = Faded(Color.Lerp(box.BottomColor ?? box.Color, box.Color, 0.5f + offset.Y / box.Area.Height)),
                Coordinates = new(uv.X, uv.Y, offset.X, offset.Y),
                Shape = new(half.X, half.Y, MathF.Min(box.Radius, MathF.Min(half.X, half.Y)), box.Thickness),
            };
        }
        AddPolygon(
            quad,
            box.Blur > 0 ? CanvasPaint.Backdrop
                : box.Texture != null ? CanvasPaint.Picture
                : paint,
            box.Texture,
            box.Blur
        );
    }

    internal void AddGlyphs(ReadOnlySpan<PlacedGlyph> glyphs, Vec2 blockOrigin, float size, Color color, bool blurred)
    {
        if (color.A <= 0)
            return;

        Span<CanvasVertex> quad = stackalloc CanvasVertex[4];
        quad.Fill(new() { Color = Faded(color), Softness = blurred ? 0.45f : 0 });
        foreach (var (glyph, x, y) in glyphs)
        {
            var pen = blockOrigin + new Vec2(x, y) * size;
            // Only the height snaps, which keeps the baseline sharp without rounding the spacing
            // between glyphs.
            pen = new(pen.X, Snap(pen).Y);
            for (int i = 0; i < 4; i++)
            {
                var corner = new Vector2(Corners[i].X, Corners[i].Y);
                var offset = Vector2.Lerp(glyph.Min, glyph.Max, corner) * size;
                quad[i].Position = ToWorld(pen + new Vec2(offset.X, offset.Y));
                quad[i].Coordinates = new(Vector2.Lerp(glyph.UvMin, glyph.UvMax, corner), 0, 0);
            }
            AddPolygon(quad, CanvasPaint.Glyph);
        }
    }

    /// <summary>
    /// Alpha is clamped before the group's is applied, so 2 in a group at 0.5 gives 0.5.
    /// </summary>
    Vector4 Faded(Color color) => new(color.R, color.G, color.B, Maths.Clamp01(color.A) * alpha);
}
