/*
 * Appends three world-space corners per triangle to the caller's list, without clearing it.
 * Surfaces and mesh pieces give their own triangles, round pieces an approximation, and boxes two
 * triangles a side. Round pieces and boxes are made in local space, then wound and placed by
 * AddOutward.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tavrin.Engine;

/// <summary>Turns any shape into triangles in world space.</summary>
static class Tessellation
{
    public static void Add(PlacedShape shape, List<Vec3> corners)
    {
        var piece = shape.Piece;
        if (piece.Mesh is { } mesh)
            shape = PlacedShape.Triangles(mesh, piece.Position, piece.Rotation, piece.Extent);

        if (shape.Surface is { } surface)
            for (int i = 0; i < surface.TriangleCount; i++)
                Add(shape.Corners(i), corners);
        else if (piece.IsRound)
            foreach (var triangle in ShapeHelper.Tessellate(piece, subdivisions: 3))
                AddOutward(piece, triangle.V0, triangle.V1, triangle.V2, corners);
        else
            AddBox(piece, corners);
    }

    static void AddBox(in Convex box, List<Vec3> corners)
    {
        JVector x = new(box.Extent.X, 0, 0),
            y = new(0, box.Extent.Y, 0),
            z = new(0, 0, box.Extent.Z);
        // Opposite faces share u and v, so one of each pair comes out wound inwards until
        // AddOutward turns it.
        foreach (var (face, u, v) in new[] { (x, y, z), (-x, y, z), (y, z, x), (-y, z, x), (z, x, y), (-z, x, y) })
        {
            AddOutward(box, face - u - v, face + u - v, face + u + v, corners);
            AddOutward(box, face - u - v, face + u + v, face - u + v, corners);
        }
    }

    static void AddOutward(in Convex piece, JVector a, JVector b, JVector c, List<Vec3> corners)
    {
        // The local origin lies inside the piece, so an outward normal points the same way as any
        // corner of its face. A negative product means the winding is reversed.
        if (((b - a) % (c - a)).Dot(a) < 0)
            (b, c) = (c, b);
        foreach (var corner in (ReadOnlySpan<JVector>)[a, b, c])
            corners.Add((piece.Position + piece.Rotation.Rotate(corner)).ToEngine());
    }

    static void Add(JTriangle triangle, List<Vec3> corners) =>
        corners.AddRange(triangle.V0.ToEngine(), triangle.V1.ToEngine(), triangle.V2.ToEngine());
}
