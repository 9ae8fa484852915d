/*
 * Clipping works on world-space planes kept in one shared list. AddTree opens a mask's scope
 * before it draws the children and disposes it after them, so nested masks add up and each polygon
 * passes through the planes in force when it is added. Cutting happens on the processor, before
 * the vertices are stored.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Tavrin.Engine;

public sealed partial class CanvasMesh
{
    const int RoundMaskSides = 48;

    readonly List<Plane> clipPlanes = [];
    List<CanvasVertex> cut = [],
        spare = [];

    /// <summary>Lifts the clipping that was added since it began.</summary>
    internal readonly struct ClipScope(List<Plane> planes) : IDisposable
    {
        readonly int count = planes.Count;

        /// <summary>
        /// Drops everything past the count taken at the start, so scopes must end in reverse order:
        /// 2 planes plus a round mask's 48 go back to 2.
        /// </summary>
        public void Dispose() => planes.RemoveRange(count, planes.Count - count);
    }

    /// <summary>Keeps only what lies on one side of a line through the element being drawn.</summary>
    internal ClipScope Clip(Vec2 point, Vec2 keptSide)
    {
        var scope = new ClipScope(clipPlanes);
        var along = right * keptSide.Y - up * keptSide.X;
        // The normal lies in the element's plane and points to the kept side. It isn't unit
        // length, which is fine because only signs and ratios of depths are used.
        var normal = Vector3.Cross(Vector3.Cross(right, up), along);
        clipPlanes.Add(new(normal, -Vector3.Dot(normal, ToWorld(point))));
        return scope;
    }

    ClipScope Clip(Mask? mask)
    {
        var scope = new ClipScope(clipPlanes);
        if (mask == null)
            return scope;

        Enter(mask.Transform, alpha);
        var area = mask.Rect.Area;
        int sides = mask.Round ? RoundMaskSides : 4;
        for (int i = 0; i < sides; i++)
        {
            // The kept side is the inward normal of the ellipse at that point; with 4 sides the
            // points are the middles of the edges.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / sides);
            Clip(
                area.Center + new Vec2(cos * area.Width, sin * area.Height) / 2,
                new(-cos * area.Height, -sin * area.Width)
            );
        }
        return scope;
    }

    ReadOnlySpan<CanvasVertex> Cut(ReadOnlySpan<CanvasVertex> polygon)
    {
        foreach (var plane in clipPlanes)
        {
            int kept = 0;
            foreach (ref readonly var corner in polygon)
                kept += Plane.DotCoordinate(plane, corner.Position) >= 0 ? 1 : 0;
            if (kept == 0)
                return [];
            if (kept < polygon.Length)
                polygon = Cut(polygon, plane);
        }
        return polygon;
    }

    /// <summary>
    /// The input may be the previous result, so the lists swap before one is cleared. The result
    /// lasts only until later cuts reuse its list.
    /// </summary>
    ReadOnlySpan<CanvasVertex> Cut(ReadOnlySpan<CanvasVertex> polygon, Plane plane)
    {
        (cut, spare) = (spare, cut);
        cut.Clear();
        for (int i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (fromDepth, toDepth) = (
                Plane.DotCoordinate(plane, from.Position),
                Plane.DotCoordinate(plane, to.Position)
            );
            if (fromDepth >= 0)
                cut.Add(from);
            // Depths 3 and -1 meet the plane at 3 / 4 of the edge. Differing signs keep the
            // divisor from being zero.
            if (fromDepth >= 0 != toDepth >= 0)
                cut.Add(CanvasVertex.Lerp(from, to, fromDepth / (fromDepth - toDepth)));
        }
        return CollectionsMarshal.AsSpan(cut);
    }
}
