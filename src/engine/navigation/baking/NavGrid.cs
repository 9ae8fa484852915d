using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>The square columns that the world is cut into. In grid space a column is one unit wide, and heights stay in metres.</summary>
readonly record struct NavGrid(float OriginX, float OriginZ, float CellSize, int Width, int Depth)
{
    /// <summary>A character's radius, in columns.</summary>
    public const int Margin = 2;

    /// <summary>For the loops over every column: a bake is over before the runtime would get round to optimising them.</summary>
    public const MethodImplOptions HotAtOnce = MethodImplOptions.AggressiveOptimization;
    const long MostColumns = 8_000_000;

    public int Columns => Width * Depth;

    public static NavGrid Around(ReadOnlySpan<Vec3> points, NavSettings settings)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(settings.Radius);
        var (min, max) = settings.Limits ?? Extent(points);
        float size = settings.Radius / Margin;
        float width = MathF.Ceiling((max.X - min.X) / size),
            depth = MathF.Ceiling((max.Y - min.Y) / size);
        if (!(width * depth <= MostColumns))
            throw new ArgumentException(
                $"{max.X - min.X:0} by {max.Y - min.Y:0} m is too much ground to bake: set {nameof(NavSettings.Limits)}."
            );
        return new(min.X, min.Y, size, Math.Max(1, (int)width), Math.Max(1, (int)depth));
    }

    public Vec3 ToGrid(Vec3 world) => new((world.X - OriginX) / CellSize, world.Y, (world.Z - OriginZ) / CellSize);

    public Vec3 ToWorld(Vec3 grid) => new(grid.X * CellSize + OriginX, grid.Y, grid.Z * CellSize + OriginZ);

    static (Vec2 Min, Vec2 Max) Extent(ReadOnlySpan<Vec3> points)
    {
        if (points.IsEmpty)
            return default;

        Vec2 min = points[0].XZ,
            max = min;
        foreach (var point in points)
            (min, max) = (Vec2.Min(min, point.XZ), Vec2.Max(max, point.XZ));
        return (min, max);
    }
}
