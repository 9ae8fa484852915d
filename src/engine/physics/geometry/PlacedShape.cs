/*
 * Answers overlap, depth, nearest-point and cast queries for a collider, whichever of its two
 * forms it has. Without a surface, the overlap, meeting, contact and nearest-point queries pass
 * the piece straight to ConvexQueries. With one, Near brings a world region into the surface's
 * space and collects candidate triangles, and each is then placed in the world and tested by
 * itself. The scratch list belongs to the caller and is overwritten by each lookup, so it must not
 * be shared with a query still looping over it.
 */
using Jitter2.LinearMath;

namespace Tavrin.Engine;

/// <summary>A collider's geometry in the world: one convex piece, or a surface of one-sided triangles.</summary>
struct PlacedShape
{
    /// <summary>For a surface, only the position, the rotation and the scale (as the extent) count.</summary>
    public Convex Piece;
    public ISurface? Surface;

    public static implicit operator PlacedShape(in Convex piece) => new() { Piece = piece };

    public static PlacedShape Triangles(ISurface surface, JVector position, JQuaternion rotation, JVector scale) =>
        new()
        {
            Surface = surface,
            Piece = new()
            {
                Position = position,
                Rotation = rotation,
                Extent = scale,
            },
        };

    public readonly JBoundingBox WorldBox() =>
        Surface?.Box.Scaled(Piece.Extent).Placed(Piece.Rotation, Piece.Position).Grown(1e-3f) ?? Piece.WorldBox();

    /// <summary>
    /// A scale that mirrors would turn the winding, and with it the face normal, inside out, so two
    /// corners trade places. Scale (-1, 1, 1) has product -1 and swaps; (-1, -1, 1) has product 1,
    /// amounts to a half turn, and does not.
    /// </summary>
    public readonly JTriangle Corners(int triangle)
    {
        var local = Surface!.Triangle(triangle);
        var mirrored = Piece.Extent.X * Piece.Extent.Y * Piece.Extent.Z < 0;
        return new(ToWorld(local.V0), ToWorld(mirrored ? local.V2 : local.V1), ToWorld(mirrored ? local.V1 : local.V2));
    }

    public readonly Convex Triangle(int index)
    {
        var corners = Corners(index);
        return Convex.Triangle(corners.V0, corners.V1, corners.V2);
    }

    /// <summary>Refills the list with the triangles that may reach into a region of the world.</summary>
    public readonly List<int> Near(in JBoundingBox region, List<int> triangles)
    {
        // Undoes ToWorld in reverse order: position and rotation first, then scale. The turned
        // region is boxed again and so can grow, which is why callers still test each triangle
        // found.
        var inverse = JQuaternion.Conjugate(Piece.Rotation);
        var local = region.Placed(inverse, -inverse.Rotate(Piece.Position)).Scaled(JVector.One.Over(Piece.Extent));
        triangles.Clear();
        Surface!.Collect(local, triangles);
        return triangles;
    }

    public readonly bool Overlaps(in Convex other, List<int> scratch)
    {
        if (Surface is null)
            return ConvexQueries.Overlap(other, Piece);

        foreach (var index in Near(other.WorldBox(), scratch))
            if (ConvexQueries.Overlap(other, Triangle(index)))
                return true;
        return false;
    }

    /// <summary>The deepest meeting with a convex piece, which is the meeting's first.</summary>
    public readonly bool Meets(in Convex other, List<int> scratch, out Meeting deepest)
    {
        if (Surface is null)
            return ConvexQueries.Meet(other, Piece, out deepest);

        // Starting from depth zero means that a triangle merely touched, at depth 0, does not
        // count as a meeting.
        deepest = default;
        foreach (var index in Near(other.WorldBox(), scratch))
            if (ConvexQueries.Meet(other, Triangle(index), out var meeting) && meeting.Depth > deepest.Depth)
                deepest = meeting;
        return deepest.Depth > 0;
    }

    /// <summary>
    /// How a sphere or capsule about to move stands against the shape: where it reaches in deepest, and, of the places
    /// that it touches or reaches into, the one that meets the move most head-on (no normal where the move leaves them
    /// all). A surface's triangles are touched only from the front, and reached into from either side.
    /// </summary>
    public readonly void Against(
        in Convex mover,
        in JVector direction,
        float touch,
        List<int> scratch,
        out Contact deepest,
        out Contact blocking
    )
    {
        (deepest, blocking) = (new(default, default, float.MaxValue), new(default, default, float.MaxValue));
        if (Surface is null)
        {
            deepest = ConvexQueries.Against(mover, Piece);
            // The deepest contact is reported at any gap, but it blocks just when within touch and
            // facing the move. A zero normal gives a dot product of 0 and so does not block.
            if (deepest.Gap <= touch && deepest.Normal.Dot(direction) < 0)
                blocking = deepest;
            return;
        }

        float headOn = 0;
        var around = mover.WorldBox();
        foreach (var index in Near(around.Grown(touch), scratch))
        {
            var triangle = Triangle(index);
            var contact = ConvexQueries.Against(mover, triangle);
            // With no direction to be had between mover and triangle, the face decides, which also
            // makes the contact count as in front.
            if (contact.Normal == default)
                contact.Normal = triangle.FaceNormal;
            bool inFront = contact.Normal.Dot(triangle.FaceNormal) > 0;
            // With a touch of 0.02, a gap of 0.01 is kept in front and dropped behind. A gap of
            // -0.05 is kept on both sides, but from behind it can only become the deepest, not the
            // blocking one.
            if (contact.Gap > (inFront ? touch : 0))
                continue;
            if (contact.Gap < deepest.Gap)
                deepest = contact;
            float meets = -contact.Normal.Dot(direction);
            // For a unit move straight down, a floor scores 1 and a 45 degree slope about 0.7. A
            // move along the floor scores 0 and is not blocked by it.
            if (inFront && meets > headOn)
                (blocking, headOn) = (contact, meets);
        }
    }

    public readonly JVector Nearest(in JVector point, List<int> scratch)
    {
        if (Surface is null)
            return ConvexQueries.Nearest(Piece, point);

        // Any corner will do as a first guess, but the surface must have at least one triangle.
        var nearest = Corners(0).V0;
        for (var reach = 0.5f; ; reach *= 2)
        {
            foreach (var index in Near(new JBoundingBox(point, point).Grown(reach), scratch))
            {
                var candidate = Corners(index).ClosestPoint(point);
                if ((candidate - point).LengthSquared() < (nearest - point).LengthSquared())
                    nearest = candidate;
            }

            // A triangle missed by the lookup is further off than the reach, so a candidate within
            // reach cannot be beaten. One at 1.3 is confirmed at reach 2, after 0.5 and 1. Written
            // as a negation, the test also ends the loop when the distance is NaN.
            if (!((nearest - point).Length() > reach))
                return nearest;
        }
    }

    /// <summary>Casts a sphere or capsule, or a ray if it is a point, against the surface's front faces.</summary>
    public readonly bool CastOnSurface(
        in Convex mover,
        in JVector direction,
        float range,
        List<int> scratch,
        out Meeting first,
        out float distance
    )
    {
        (first, distance) = (default, float.MaxValue);
        var start = mover.WorldBox().Grown(1e-3f);
        // Growing the surface's box by half the mover's size lets the mover be tested against it
        // as a single point.
        var half = (start.Max - start.Min) * 0.5f;
        var box = WorldBox();
        var reachable = new JBoundingBox(box.Min - half, box.Max + half);
        if (!reachable.RayIntersect(mover.Position, direction, out var from))
            return false;

        // No straight path through the box is longer than its diagonal, so the search can stop
        // there even when the range is endless.
        var end = MathF.Min(range, from + (reachable.Max - reachable.Min).Length());
        // The surface's stride is in its own units, so it is divided by the local length of one
        // world unit: at scale 2 that is 0.5, and the stride doubles. The second term keeps a long
        // path to about 256 lookups.
        var stride = MathF.Max(
            Surface!.Stride / Piece.Rotation.Unrotate(direction).Over(Piece.Extent).Length(),
            (end - from) / 256
        );
        // A hit may lie beyond the stretch that found its triangle, so the search goes on until
        // the stretches themselves pass the best hit. The counter ends the loop even if the stride
        // is too small to advance it.
        for (var stretch = 0; stretch <= 256 && from <= end && from < distance; stretch++, from += stride)
        {
            JVector a = direction * from,
                b = direction * MathF.Min(from + stride, end);
            foreach (var index in Near(new(start.Min + JVector.Min(a, b), start.Max + JVector.Max(a, b)), scratch))
                if (
                    CastOnTriangle(mover, direction, Triangle(index), out var meeting, out var travelled)
                    && travelled < distance
                )
                    (first, distance) = (meeting, travelled);
        }
        return distance < float.MaxValue;
    }

    static bool CastOnTriangle(
        in Convex mover,
        in JVector direction,
        in Convex triangle,
        out Meeting meeting,
        out float distance
    )
    {
        (meeting, distance) = (default, 0);
        if (mover.Radius > 0 || mover.Extent != default)
            return triangle.FaceNormal.Dot(direction) < 0
                && ConvexQueries.Sweep(mover, direction, triangle, out meeting, out distance);
        if (!triangle.RayHitsTriangle(mover.Position, direction, out distance))
            return false;

        var point = mover.Position + direction * distance;
        // A meeting's normal runs from the mover into the triangle, hence the reversed face
        // normal.
        meeting = new(point, point, -triangle.FaceNormal, 0);
        return true;
    }

    readonly JVector ToWorld(in JVector local) =>
        Piece.Position + Piece.Rotation.Rotate(JVector.Multiply(local, Piece.Extent));
}
