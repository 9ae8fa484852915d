namespace Tavrin.Content;

/// <summary>Turns a height field into faceted meshes that lie exactly on its collider's surface, where they are drawn in full detail.</summary>
static class TerrainMesh
{
    /// <summary>Cells on a side of the blocks that stand for one cell each away from the detailed part.</summary>
    public const int Coarse = 4;

    /// <summary>
    /// A square of cells, coloured by blending the layers' colours by their weights. Where cells lie in one plane
    /// and share one colour, they are drawn as one rectangle: it looks the same and costs a fraction to draw.
    /// Outside the detailed part, blocks of <see cref="Coarse"/> cells on a side are drawn as one cell, and those
    /// beside the detailed part take in the points of their edge there, so that no crack opens between the two.
    /// </summary>
    /// <param name="detailed">The columns, and the same rows, drawn cell by cell: from the first up to the last, not
    /// including it.</param>
    public static Mesh Tile(
        TerrainData data,
        Color[] layers,
        int firstColumn,
        int firstRow,
        int cells,
        (int From, int To) detailed
    )
    {
        var (last, shape) = (data.Resolution - 1, new MeshBuilder());
        shape.Paint(
            (point, _) =>
                ColorAt(
                    data,
                    layers,
                    Maths.RoundToInt(point.X / data.Width * last),
                    Maths.RoundToInt(point.Z / data.Length * last)
                )
        );
        int columns = Math.Min(firstColumn + cells, last) - firstColumn,
            rows = Math.Min(firstRow + cells, last) - firstRow;
        var drawn = new bool[columns, rows];
        bool IsCoarse(int column, int row) =>
            column >= 0
            && row >= 0
            && column + Coarse <= last
            && row + Coarse <= last
            && column % Coarse == 0
            && row % Coarse == 0
            && !(Overlaps(column, detailed) && Overlaps(row, detailed));
        bool IsFiner(int column, int row) =>
            column >= 0 && row >= 0 && column < last && row < last && !IsCoarse(column, row);

        for (var row = 0; row + Coarse <= rows; row++)
        for (var column = 0; column + Coarse <= columns; column++)
        {
            if (!IsCoarse(firstColumn + column, firstRow + row))
                continue;
            Block(shape, data, firstColumn + column, firstRow + row, IsFiner);
            for (var x = 0; x < Coarse; x++)
            for (var z = 0; z < Coarse; z++)
                drawn[column + x, row + z] = true;
        }

        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            if (drawn[column, row])
                continue;

            var (start, wide, deep) = ((Column: firstColumn + column, Row: firstRow + row), 1, 1);
            if (Even(data, layers, start, 1, 1))
            {
                while (column + wide < columns && !drawn[column + wide, row] && Even(data, layers, start, wide + 1, 1))
                    wide++;
                while (
                    row + deep < rows
                    && Free(drawn, column, row + deep, wide)
                    && Even(data, layers, start, wide, deep + 1)
                )
                    deep++;
            }
            for (var x = 0; x < wide; x++)
            for (var z = 0; z < deep; z++)
                drawn[column + x, row + z] = true;

            var (near, far) = (data.Point(start.Column, start.Row), data.Point(start.Column + wide, start.Row + deep));
            shape
                .Face(near, data.Point(start.Column, start.Row + deep), far)
                .Face(near, far, data.Point(start.Column + wide, start.Row));
        }
        return shape.Build("Terrain tile");
    }

    static bool Overlaps(int start, (int From, int To) range) => start < range.To && start + Coarse > range.From;

    /// <summary>
    /// One block drawn as a cell, or, where a neighbour across an edge is drawn finer, as a fan from its middle round
    /// its edges with every point of each such edge on it.
    /// </summary>
    static void Block(MeshBuilder shape, TerrainData data, int column, int row, Func<int, int, bool> isFiner)
    {
        bool west = isFiner(column - Coarse, row),
            north = isFiner(column, row + Coarse),
            east = isFiner(column + Coarse, row),
            south = isFiner(column, row - Coarse);
        var (near, far) = (data.Point(column, row), data.Point(column + Coarse, row + Coarse));
        if (!(west || north || east || south))
        {
            shape.Face(near, data.Point(column, row + Coarse), far).Face(near, far, data.Point(column + Coarse, row));
            return;
        }

        // Round the edges in the order of the two faces above: up the west edge, along the north, down the east, back
        // along the south.
        var rim = new List<Vec3>();
        void Edge(bool fine, int fromColumn, int fromRow, int stepColumn, int stepRow)
        {
            for (var i = 0; i < Coarse; i += fine ? 1 : Coarse)
                rim.Add(data.Point(fromColumn + i * stepColumn, fromRow + i * stepRow));
        }
        Edge(west, column, row, 0, 1);
        Edge(north, column, row + Coarse, 1, 0);
        Edge(east, column + Coarse, row + Coarse, 0, -1);
        Edge(south, column + Coarse, row, -1, 0);
        var middle = data.Point(column + Coarse / 2, row + Coarse / 2);
        for (var i = 0; i < rim.Count; i++)
            shape.Face(middle, rim[i], rim[(i + 1) % rim.Count]);
    }

    static bool Free(bool[,] drawn, int column, int row, int wide)
    {
        for (var x = 0; x < wide; x++)
            if (drawn[column + x, row])
                return false;
        return true;
    }

    /// <summary>Whether every point of a block of cells lies in the plane of its first cell and has its colour.</summary>
    static bool Even(TerrainData data, Color[] layers, (int Column, int Row) start, int wide, int deep)
    {
        const float Tolerance = 1e-4f;
        var (column, row) = start;
        float origin = data.Point(column, row).Y,
            alongX = data.Point(column + 1, row).Y - origin,
            alongZ = data.Point(column, row + 1).Y - origin;
        var color = ColorAt(data, layers, column, row);
        for (var z = 0; z <= deep; z++)
        for (var x = 0; x <= wide; x++)
        {
            var other = ColorAt(data, layers, column + x, row + z);
            if (
                MathF.Abs(data.Point(column + x, row + z).Y - (origin + x * alongX + z * alongZ)) > Tolerance
                || MathF.Abs(other.R - color.R) + MathF.Abs(other.G - color.G) + MathF.Abs(other.B - color.B)
                    > Tolerance
                || MathF.Abs(other.A - color.A) > Tolerance
            )
                return false;
        }
        return true;
    }

    static Color ColorAt(TerrainData data, Color[] layers, int column, int row)
    {
        var blend = Color.Clear;
        for (var layer = 0; layer < data.LayerCount; layer++)
            blend += (layer < layers.Length ? layers[layer] : Scenery.Palette.Ground) * data.Weight(column, row, layer);
        return blend;
    }
}
