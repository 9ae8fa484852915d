namespace Tavrin.Content;

/// <summary>Turns a height field into faceted meshes that lie exactly on its collider's surface.</summary>
static class TerrainMesh
{
    /// <summary>
    /// A square of cells, coloured by blending the layers' colours by their weights. Where cells lie in one plane
    /// and share one colour, they are drawn as one rectangle: it looks the same and costs a fraction to draw.
    /// </summary>
    public static Mesh Tile(TerrainData data, Color[] layers, int firstColumn, int firstRow, int cells)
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
