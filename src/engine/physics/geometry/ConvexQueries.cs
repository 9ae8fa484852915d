using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tavrin.Engine;

/// <summary>Where two pieces meet: the deepest point of each, and the normal from the first to the second.</summary>
record struct Meeting(JVector OnA, JVector OnB, JVector Normal, float Depth);

/// <summary>A point of a shape, its outward normal, and how far off it a moving piece stands (negative inside).</summary>
record struct Contact(JVector Point, JVector Normal, float Gap);

/// <summary>The solver library's tests between two convex pieces, with the results made exact where they can be.</summary>
static class ConvexQueries
{
    static readonly BoxShape UnitBox = new(2);

    public static bool Overlap(in Convex a, in Convex b)
    {
        if (IsSphere(a) && b.Kind is Convex.Form.Round or Convex.Form.Box)
            return (Nearest(b, a.Position) - a.Position).LengthSquared() <= a.Radius * a.Radius;
        if (IsSphere(b) && a.Kind is Convex.Form.Round or Convex.Form.Box)
            return Overlap(b, a);

        return !CoresApart(a, b, out var cores) || cores.Depth >= 0;
    }

    public static bool Meet(in Convex a, in Convex b, out Meeting meeting)
    {
        if ((a.IsRound || b.IsRound) && CoresApart(a, b, out meeting))
            return meeting.Depth >= 0;

        var met = NarrowPhase.MprEpa(
            a,
            b,
            a.Rotation,
            b.Rotation,
            a.Position,
            b.Position,
            out var onA,
            out var onB,
            out var normal,
            out var depth
        );
        meeting = new(onA, onB, normal, depth);
        return met && normal.LengthSquared() > 0.5f;
    }

    /// <summary>The nearest point in or on a piece.</summary>
    public static JVector Nearest(in Convex piece, in JVector point)
    {
        if (piece.IsRound)
        {
            var core = piece.NearestOnCore(point);
            var outward = point - core;
            return outward.LengthSquared() <= piece.Radius * piece.Radius
                ? point
                : core + outward.Unit() * piece.Radius;
        }

        if (piece.Kind != Convex.Form.Box)
            return CoresApart(piece, Convex.Sphere(point, 0), out var gap) ? gap.OnA : point;

        var local = piece.Rotation.Unrotate(point - piece.Position);
        var clamped = JVector.Max(-piece.Extent, JVector.Min(piece.Extent, local));
        return clamped == local ? point : piece.Position + piece.Rotation.Rotate(clamped);
    }

    /// <summary>Misses when the ray starts inside.</summary>
    public static bool Ray(
        in Convex piece,
        in JVector origin,
        in JVector direction,
        out JVector normal,
        out float distance
    )
    {
        if (piece.Kind == Convex.Form.Box)
        {
            var start = piece.Rotation.Unrotate(origin - piece.Position).Over(piece.Extent);
            var hitsBox = UnitBox.LocalRayCast(
                start,
                piece.Rotation.Unrotate(direction).Over(piece.Extent),
                out normal,
                out distance
            );
            normal = piece.Rotation.Rotate(normal);
            return hitsBox && distance > 0;
        }

        // The search loses precision with distance, so it starts just short of the piece.
        var skipped = MathF.Max(0, (piece.Center - origin).Dot(direction) - piece.HalfSize.Length() * 2);
        if (
            !NarrowPhase.RayCast(
                piece,
                piece.Rotation,
                piece.Position,
                origin + direction * skipped,
                direction,
                out distance,
                out normal
            )
        )
            return false;

        distance += skipped;
        var point = origin + direction * distance;
        normal = (piece.IsRound ? point - piece.NearestOnCore(point) : normal).Unit();
        return distance > 0;
    }

    /// <summary>Sweeps a sphere or capsule along a unit direction. Misses when it starts overlapping.</summary>
    public static bool Sweep(
        in Convex mover,
        in JVector direction,
        in Convex piece,
        out Meeting meeting,
        out float distance
    )
    {
        meeting = default;
        if (
            !NarrowPhase.Sweep(
                mover,
                piece,
                mover.Rotation,
                piece.Rotation,
                mover.Position,
                piece.Position,
                direction,
                default,
                out _,
                out var point,
                out var normal,
                out distance
            )
            || distance <= 0
        )
            return false;

        var arrived = mover with { Position = mover.Position + direction * distance };
        if (mover.Radius + piece.Radius < 0.01f || !CoresApart(arrived, piece, out meeting))
            meeting = new(point, point, -piece.Sharpened(-normal.Unit()), 0);
        return true;
    }

    /// <summary>
    /// Where a sphere or capsule stands against a piece: the piece's nearest point, its outward normal there, and the
    /// gap between them, negative by as much as the mover reaches in. With the mover's core inside the piece the normal
    /// is the way out of it, or zero where there is none to be had.
    /// </summary>
    public static Contact Against(in Convex mover, in Convex piece)
    {
        if (CoresApart(mover, piece, out var meeting) || Meet(mover, piece, out meeting))
            return new(meeting.OnB, -meeting.Normal.Unit(), -meeting.Depth);
        return new(mover.Position, default, -mover.Radius);
    }

    static bool IsSphere(in Convex piece) => piece.IsRound && piece.Extent == default;

    static bool CoresApart(in Convex a, in Convex b, out Meeting meeting)
    {
        var apart = NarrowPhase.Distance(
            a.Core,
            b.Core,
            a.Rotation,
            b.Rotation,
            a.Position,
            b.Position,
            out var onA,
            out var onB,
            out var normal,
            out var distance
        );

        // When the line between the centres is already the shortest, the search ends before it has any points to give.
        if (!((onB - onA - normal * distance).LengthSquared() < distance * distance / 4))
            (onA, onB) = (a.Center, b.Center);
        normal = a.IsRound ? -b.Sharpened(-normal) : a.Sharpened(normal);
        meeting = new(onA + normal * a.Radius, onB - normal * b.Radius, normal, a.Radius + b.Radius - distance);
        return apart;
    }
}
