/*
 * Turns a flat outline into triangles for MeshBuilder.Extrude, which fixes the winding, insets,
 * then triangulates. Inset and Triangulate take a left turn as convex, so Anticlockwise has to
 * come first. Each step works on a copy and leaves its input alone.
 */
namespace Tavrin.Content;

/// <summary>Geometry of closed outlines in a plane.</summary>
public static class Outlines
{
    public static Vec2[] Anticlockwise(IReadOnlyList<Vec2> outline)
    {
        // Sums to twice the signed area, so a unit square gives 2 anticlockwise and -2 clockwise.
        var area = outline.Select((point, i) => Vec2.Cross(point, outline[(i + 1) % outline.Count])).Sum();
        return area < 0 ? [.. outline.Reverse()] : [.. outline];
    }

    /// <summary>Moves each side of an anticlockwise outline inwards.</summary>
    public static Vec2[] Inset(Vec2[] outline, float distance) =>
        [
            .. outline.Select(
                (point, i) =>
                {
                    var arriving = (point - outline[(i + outline.Length - 1) % outline.Length]).Normalized;
                    var along = (arriving + (outline[(i + 1) % outline.Length] - point).Normalized).Normalized;
                    // The division by the cosine of half the turn moves the sides by the full
                    // distance: a right angle inset by 0.1 shifts its point 0.141. The floor of
                    // 0.4 caps the shift at 2.5 times the distance.
                    return point + new Vec2(-along.Y, along.X) * (distance / Math.Max(Vec2.Dot(along, arriving), 0.4f));
                }
            ),
        ];

    /// <summary>Cuts an anticlockwise outline into triangles, by clipping off one empty corner after another.</summary>
    public static IEnumerable<(Vec2 A, Vec2 B, Vec2 C)> Triangulate(Vec2[] outline)
    {
        var left = outline.ToList();
        while (left.Count >= 3)
        {
            (Vec2, Vec2, Vec2) CornerAt(int i) =>
                (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

            // With no ear left this gives 0, so a point still goes on each pass and the loop ends.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(CornerAt(i), left));
            yield return CornerAt(ear);
            left.RemoveAt(ear);
        }
    }

    static bool IsEar((Vec2, Vec2, Vec2) corner, List<Vec2> outline)
    {
        var (a, b, c) = corner;
        bool Inside(Vec2 p) =>
            p != a
            && p != b
            && p != c
            && Vec2.Cross(b - a, p - a) >= 0
            && Vec2.Cross(c - b, p - b) >= 0
            && Vec2.Cross(a - c, p - c) >= 0;

        return Vec2.Cross(b - a, c - b) > 0 && !outline.Any(Inside);
    }
}
