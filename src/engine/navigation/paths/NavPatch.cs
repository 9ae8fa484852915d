namespace Tavrin.Engine;

/// <summary>A rectangle of walkable ground in grid space. It follows the ground up slopes and stairs.</summary>
readonly record struct NavPatch(int MinX, int MinZ, int MaxX, int MaxZ, int Area)
{
    public Vec2 Nearest(Vec2 point) => new(Math.Clamp(point.X, MinX, MaxX), Math.Clamp(point.Y, MinZ, MaxZ));
}

/// <summary>
/// A way from one patch into another: a shared edge, with its ends as seen by someone passing through,
/// or a link, which leaves at <see cref="Left"/> and arrives at <see cref="Right"/>.
/// </summary>
readonly record struct NavPortal(int From, int To, Vec2 Left, Vec2 Right, int Area, bool IsLink = false);

/// <summary>A place on the mesh, in grid space.</summary>
readonly record struct NavSpot(int Patch, Vec2 Point);
