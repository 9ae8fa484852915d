namespace Tavrin.Engine;

/// <summary>The ground that a <see cref="TerrainData"/> describes.</summary>
public sealed class TerrainCollider : Collider
{
    public TerrainData? Data
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The texture layer with the largest weight under a world point.</summary>
    public int MainLayerAt(Vec3 point)
    {
        var local = Transform.PointToLocal(point) - Center;
        return Data?.MainLayerAt(local.X, local.Z) ?? 0;
    }

    internal override bool TryPlace(bool isDynamic, out PlacedShape shape)
    {
        var scale = Transform.Scale.ToSolver();
        shape = PlacedShape.Triangles(Data!, WorldCenter, Transform.Rotation.ToSolver(), scale);
        return Data is not null && scale.X * scale.Y * scale.Z != 0;
    }
}
