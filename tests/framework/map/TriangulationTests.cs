/*
 * Feeds outlines to the triangulator and compares the signed area and the exact index list it
 * returns. Each row of Polygons gives coordinates as a flat x, y list, which the test pairs into
 * points before building the cutter.
 */
using Tavrin.Maps;

namespace Tavrin.Tests.Maps;

public class TriangulationTests
{
    /// <summary>
    /// The area is positive for a counter-clockwise outline and negative for a clockwise one. A
    /// fully cut outline of n points gives n - 2 triangles, so the six points of the L shape yield
    /// four, or twelve indices. Flat or too short outlines yield an empty list.
    /// </summary>
    public static TheoryData<string, float[], float, int[]> Polygons =>
        new()
        {
            { "square counter-clockwise", [0, 0, 1, 0, 1, 1, 0, 1], 1, [3, 2, 1, 1, 0, 3] },
            { "square clockwise", [0, 0, 0, 1, 1, 1, 1, 0], -1, [0, 1, 2, 2, 3, 0] },
            { "triangle", [0, 0, 1, 0, 0, 1], 0.5f, [1, 0, 2] },
            { "L shape", [0, 0, 2, 0, 2, 1, 1, 1, 1, 2, 0, 2], 3, [0, 5, 3, 3, 2, 0, 5, 4, 3, 2, 1, 0] },
            { "collinear", [0, 0, 1, 0, 2, 0], 0, [] },
            // The repeated corner blocks every later ear; what was found comes back in the order found.
            { "repeated corner", [0, 0, 1, 0, 1, 1, 1, 1, 0, 1], 1, [4, 0, 1] },
            { "two points", [0, 0, 1, 0], 0, [] },
        };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Polygons_are_cut_into_clockwise_triangles(string shape, float[] xy, float area, int[] triangles)
    {
        var points = Enumerable.Range(0, xy.Length / 2).Select(i => new Vec2(xy[2 * i], xy[2 * i + 1])).ToList();
        var cutter = new TVR_Triangulator_Utils(points);
        // Emptying the caller's list before any result is read proves that the cutter works on its
        // own copy of the points.
        points.Clear();

        // Exact equality works here because the coordinates are small whole numbers and halves,
        // which floats hold without error.
        Assert.Equal(area, cutter.Area());
        Assert.True(triangles.SequenceEqual(cutter.Triangulate()), shape);
    }
}
