/*
 * Collects straight edges, with curves cut into short chords, and turns them into one distance per
 * pixel. MoveTo, LineTo and CurveTo advance the pen, and MoveTo also fixes the point that Close
 * returns to, so it comes first in a contour. Distances measures from all edges; SignedDistances
 * measures from the pieces that border the outside, then flips the sign where the winding number
 * is zero. Neither changes the edge list, so a path can be measured again.
 */
using System.Numerics;

namespace Tavrin.Engine;

/// <summary>A path of lines and curves, in pixels, that can be measured into a distance field. Glyphs and icons are drawn this way.</summary>
public sealed class VectorPath
{
    const float PieceLength = 2;

    readonly List<(Vector2 From, Vector2 To)> edges = [];
    Vector2 start;

    /// <summary>Where the path has got to.</summary>
    public Vector2 Pen { get; private set; }

    public void MoveTo(Vector2 point) => start = Pen = point;

    public void LineTo(Vector2 point)
    {
        edges.Add((Pen, point));
        Pen = point;
    }

    public void CurveTo(Vector2 control, Vector2 end)
    {
        var from = Pen;
        // The more the control point bends the curve, the more chords it gets. From (0, 0) over
        // (10, 10) to (20, 0) the bend is 20 long, the root of 120 is 10.95, and 11 chords result.
        // A control point midway gives one.
        int steps = 1 + (int)MathF.Sqrt((from - 2 * control + end).Length() * 6);
        for (int i = 1; i < steps; i++)
        {
            float t = (float)i / steps;
            LineTo(Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, end, t), t));
        }
        // Adds the end itself, not an interpolated point, so that rounding leaves no gap before
        // the next edge.
        LineTo(end);
    }

    public void Close() => LineTo(start);

    /// <summary>Each pixel's distance to the path, row by row, up to <paramref name="reach"/>.</summary>
    public float[] Distances(int width, int height, float reach) => Measure(edges, width, height, reach);

    /// <summary>Each pixel's distance to the rim of the filled path: positive inside, negative outside.</summary>
    public float[] SignedDistances(int width, int height, float reach)
    {
        float[] field = Measure(Rim(), width, height, reach);
        // The extra slot takes crossings to the right of the last pixel centre, which affect no
        // pixel.
        var crossings = new int[width + 1];
        for (int y = 0; y < height; y++)
        {
            Array.Clear(crossings);
            // A crossing is booked at the first pixel whose centre is not left of it: 2.3 goes to
            // pixel 2, centre 2.5. One left of the picture goes to pixel 0 and so still counts for
            // the whole row.
            foreach (var edge in edges)
                if (Crossing(edge, y + 0.5f) is var (x, turn))
                    crossings[Math.Clamp((int)MathF.Ceiling(x - 0.5f), 0, width)] += turn;

            for (int x = 0, winding = 0; x < width; x++)
                if ((winding += crossings[x]) == 0)
                    field[y * width + x] *= -1;
        }
        return field;
    }

    // Contours may overlap. An edge buried in another contour is no rim, and would show as a seam.
    IEnumerable<(Vector2 From, Vector2 To)> Rim()
    {
        // An edge without length has no direction, and normalizing its step would give NaN.
        foreach (var (from, to) in edges.Where(edge => edge.From != edge.To))
        {
            int pieces = (int)MathF.Ceiling(Vector2.Distance(from, to) / PieceLength);
            var step = (to - from) / pieces;
            var aside = Vector2.Normalize(new(step.Y, -step.X)) * 0.05f;
            for (int i = 0; i < pieces; i++)
            {
                var middle = from + step * (i + 0.5f);
                // A piece is judged by its middle alone and kept or dropped whole. If both sides
                // are filled, it is buried.
                if (!Contains(middle + aside) || !Contains(middle - aside))
                    yield return (middle - step / 2, middle + step / 2);
            }
        }
    }

    bool Contains(Vector2 point)
    {
        int winding = 0;
        foreach (var edge in edges)
            if (Crossing(edge, point.Y) is var (x, turn) && x < point.X)
                winding += turn;
        return winding != 0;
    }

    static (float X, int Turn)? Crossing((Vector2 From, Vector2 To) edge, float y)
    {
        var (from, to) = edge;
        // Each end counts as either at or above the row, or below it, so a corner where two edges
        // carry on upward is counted once. Level edges drop out, which keeps the division below
        // from being by zero.
        if (from.Y <= y == to.Y <= y)
            return null;
        return (from.X + (y - from.Y) / (to.Y - from.Y) * (to.X - from.X), to.Y > from.Y ? 1 : -1);
    }

    static float[] Measure(IEnumerable<(Vector2 From, Vector2 To)> lines, int width, int height, float reach)
    {
        var field = new float[width * height];
        // Distances stay squared until the end. Starting at the square of the reach caps them, and
        // pixels that no edge comes near end up at the reach.
        Array.Fill(field, reach * reach);
        foreach (var (from, to) in lines)
        {
            var along = to - from;
            // Its dot product with an offset is the fraction of the way along the edge. The lower
            // limit avoids dividing by zero, and an edge without length is then measured as a
            // point.
            var projector = along / MathF.Max(along.LengthSquared(), 1e-9f);
            var min = Vector2.Max(Vector2.Min(from, to) - new Vector2(reach), Vector2.Zero);
            var max = Vector2.Min(Vector2.Max(from, to) + new Vector2(reach), new(width - 1, height - 1));
            for (int y = (int)min.Y; y <= max.Y; y++)
            for (int x = (int)min.X; x <= max.X; x++)
            {
                var offset = new Vector2(x + 0.5f, y + 0.5f) - from;
                float squared = (offset - along * Math.Clamp(Vector2.Dot(offset, projector), 0, 1)).LengthSquared();
                if (squared < field[y * width + x])
                    field[y * width + x] = squared;
            }
        }
        for (int i = 0; i < field.Length; i++)
            field[i] = MathF.Sqrt(field[i]);
        return field;
    }
}
