namespace Tavrin.Engine;

/// <summary>Draws a mesh. Those that never move are merged into batches without being asked.</summary>
public class MeshRenderer() : Renderer(Material.Default)
{
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.Matrix);

    public override float DistanceTo(Vec3 point) =>
        Mesh == null ? float.PositiveInfinity : DistanceToBox(Mesh.Bounds, Transform.DrawnMatrix, point);
}
