namespace Tavrin.Content;

/// <summary>Turns a height field into faceted meshes that match its collider triangle for triangle.</summary>
static class TerrainMesh
{
    /// <summary>A square of cells, coloured by blending the layers' colours by their weights.</summary>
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
        for (var row = firstRow; row < Math.Min(firstRow + cells, last); row++)
        for (var column = firstColumn; column < Math.Min(firstColumn + cells, last); column++)
        {
            var (near, far) = (data.Point(column, row), data.Point(column + 1, row + 1));
            shape.Face(near, data.Point(column, row + 1), far).Face(near, far, data.Point(column + 1, row));
        }
        return shape.Build("Terrain tile");
    }

    static Color ColorAt(TerrainData data, Color[] layers, int column, int row)
    {
        var blend = Color.Clear;
        for (var layer = 0; layer < data.LayerCount; layer++)
            blend += (layer < layers.Length ? layers[layer] : Scenery.Palette.Ground) * data.Weight(column, row, layer);
        return blend;
    }
}
