using System.Runtime.InteropServices;

namespace Tavrin.Engine;

/// <summary>A way across a gap or down a drop, between two points near the mesh.</summary>
public readonly record struct NavCrossing(Vec3 Start, Vec3 End, int Area = NavAreas.Jump);

/// <summary>What a navigation mesh is baked from. Triangles are given as three world-space corners each, wound either way.</summary>
public sealed class NavGeometry
{
    readonly List<Vec3> corners = [];

    internal readonly record struct Shape(int First, int Count, int Area, bool IsSolid);

    internal List<Shape> Shapes { get; } = [];
    internal List<NavCrossing> Links { get; } = [];
    internal ReadOnlySpan<Vec3> Corners => CollectionsMarshal.AsSpan(corners);

    /// <summary>Adds a sheet with nothing behind it, such as terrain.</summary>
    public void AddSurface(ReadOnlySpan<Vec3> triangles, int area = NavAreas.Walkable) =>
        Add(triangles, area, isSolid: false);

    /// <summary>Adds a closed convex shape, so that no ground is found inside it.</summary>
    public void AddSolid(ReadOnlySpan<Vec3> triangles, int area = NavAreas.Walkable) =>
        Add(triangles, area, isSolid: true);

    public void AddLink(Vec3 start, Vec3 end, bool bothWays = true, int area = NavAreas.Jump)
    {
        Links.Add(new(start, end, area));
        if (bothWays)
            Links.Add(new(end, start, area));
    }

    void Add(ReadOnlySpan<Vec3> triangles, int area, bool isSolid)
    {
        Shapes.Add(new(corners.Count, triangles.Length, area, isSolid));
        corners.AddRange(triangles);
    }
}
