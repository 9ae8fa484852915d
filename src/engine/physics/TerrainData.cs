using Jitter2.LinearMath;

namespace Tavrin.Engine;

/// <summary>
/// A square grid of heights with texture weights. It spans from its object's position to that plus
/// <see cref="Width"/> along x and <see cref="Length"/> along z. It never changes, so scenes can share it.
/// </summary>
public sealed class TerrainData : Asset, ISurface
{
    readonly float[] heights;
    readonly float[] weights;
    readonly JBoundingBox box;

    /// <param name="resolution">Samples along each side, of heights and of weights alike.</param>
    /// <param name="height">The height at a local x and z.</param>
    /// <param name="weight">A layer's share at a local x and z; shares are scaled to sum to 1.</param>
    public TerrainData(
        float width,
        float length,
        int resolution,
        Func<float, float, float> height,
        int layerCount = 1,
        Func<float, float, int, float>? weight = null
    )
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(resolution, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(layerCount, 1);
        (Width, Length, Resolution, LayerCount) = (width, length, resolution, layerCount);
        heights = new float[resolution * resolution];
        weights = new float[heights.Length * layerCount];
        for (var sample = 0; sample < heights.Length; sample++)
        {
            float x = sample % resolution * CellWidth,
                z = sample / resolution * CellLength;
            heights[sample] = height(x, z);
            Weigh(weights.AsSpan(sample * layerCount, layerCount), x, z, weight);
        }
        box = new(new(0, heights.Min(), 0), new(width, heights.Max(), length));
    }

    public float Width { get; }
    public float Length { get; }
    public int Resolution { get; }
    public int LayerCount { get; }

    JBoundingBox ISurface.Box => box;
    int ISurface.TriangleCount => Cells * Cells * 2;
    float ISurface.Stride => 2 * MathF.Max(CellWidth, CellLength);

    int Cells => Resolution - 1;
    float CellWidth => Width / Cells;
    float CellLength => Length / Cells;

    /// <summary>A grid point in local space. Each cell is split from its (column, row) corner to the opposite one.</summary>
    public Vec3 Point(int column, int row) => new(column * CellWidth, heights[Sample(column, row)], row * CellLength);

    public float Weight(int column, int row, int layer) => weights[Sample(column, row) * LayerCount + layer];

    /// <summary>The height of the surface at a local x and z.</summary>
    public float HeightAt(float x, float z)
    {
        int column = Cell(x / CellWidth),
            row = Cell(z / CellLength);
        float u = Math.Clamp(x / CellWidth - column, 0, 1),
            v = Math.Clamp(z / CellLength - row, 0, 1);
        float near = Point(column, row).Y,
            far = Point(column + 1, row + 1).Y;
        var side = (u > v ? Point(column + 1, row) : Point(column, row + 1)).Y;
        return near + (side - near) * MathF.Max(u, v) + (far - side) * MathF.Min(u, v);
    }

    /// <summary>The layer with the largest weight at a local x and z, the first on a tie.</summary>
    public int MainLayerAt(float x, float z)
    {
        int column = (int)(x / Width * Resolution),
            row = (int)(z / Length * Resolution),
            main = 0;
        for (var layer = 1; layer < LayerCount; layer++)
            if (Weight(column, row, layer) > Weight(column, row, main))
                main = layer;
        return main;
    }

    JTriangle ISurface.Triangle(int index)
    {
        int column = index / 2 % Cells,
            row = index / 2 / Cells;
        JVector near = Point(column, row).ToSolver(),
            far = Point(column + 1, row + 1).ToSolver();
        return index % 2 == 0
            ? new(near, Point(column, row + 1).ToSolver(), far)
            : new(near, far, Point(column + 1, row).ToSolver());
    }

    void ISurface.Collect(in JBoundingBox region, List<int> triangles)
    {
        if (JBoundingBox.Disjoint(region, box))
            return;

        for (var row = Cell(region.Min.Z / CellLength); row <= Cell(region.Max.Z / CellLength); row++)
        for (var column = Cell(region.Min.X / CellWidth); column <= Cell(region.Max.X / CellWidth); column++)
        {
            var corner = row * Resolution + column;
            float a = heights[corner],
                b = heights[corner + 1],
                c = heights[corner + Resolution],
                d = heights[corner + Resolution + 1];
            if (
                region.Min.Y > MathF.Max(MathF.Max(a, b), MathF.Max(c, d))
                || region.Max.Y < MathF.Min(MathF.Min(a, b), MathF.Min(c, d))
            )
                continue;

            triangles.Add((row * Cells + column) * 2);
            triangles.Add((row * Cells + column) * 2 + 1);
        }
    }

    static void Weigh(Span<float> shares, float x, float z, Func<float, float, int, float>? weight)
    {
        var total = 0f;
        for (var layer = 0; layer < shares.Length; layer++)
            total += shares[layer] = MathF.Max(0, weight?.Invoke(x, z, layer) ?? 0);
        if (total == 0)
            total = shares[0] = 1;
        foreach (ref var share in shares)
            share /= total;
    }

    int Cell(float coordinate) => Math.Clamp((int)coordinate, 0, Cells - 1);

    int Sample(int column, int row) => Math.Clamp(row, 0, Cells) * Resolution + Math.Clamp(column, 0, Cells);
}
