using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

// The docks' ground: the quay and the yards behind it level, hills rising behind the town, and the harbour along the
// quay's edge opening out to the sea, which runs round the shore to the horizon.
public sealed partial class Docks
{
    const float Reach = 34;
    const float Extent = 60;

    /// <summary>Where the quay's wall stands, with the harbour beyond it.</summary>
    const float QuayEdge = 15.5f;

    const float Sea = -0.9f;

    static readonly TerrainData Ground = new(
        2 * Extent,
        2 * Extent,
        resolution: (int)(2 * Extent) + 1,
        (x, z) => Height(x - Extent, z - Extent),
        layerCount: 2,
        (x, z, layer) => (Height(x - Extent, z - Extent) < Sea + 0.3f) == (layer == 1) ? 1 : 0
    );

    void BuildGround()
    {
        Hillside(Palette, Ground, Reach, [Palette.Ground, Color.Lerp(Palette.Wood, Palette.Stone, 0.5f)], water: Sea);
        Block(new(QuayEdge + 0.3f, Sea - 1.6f, 0), new(0.6f, 1.62f - Sea, Reach * 2), Palette.Stone.Shade(0.75f));
        Barrier(new(QuayEdge, 0, -Reach), new(QuayEdge, 0, Reach));

        var water = new SceneObject("Harbour", localPosition: Vec3.Up * Sea);
        var shape = new MeshBuilder().Paint(Palette.Trim.Shade(0.8f));
        for (float x = -400; x < 400; x += 40)
        for (float z = -400; z < 400; z += 40)
            shape.Face(new(x, 0, z), new(x, 0, z + 40), new(x + 40, 0, z + 40), new(x + 40, 0, z));
        var surface = water.AddMesh(shape.Build("Harbour"), Materials.Lit(Color.White, gloss: 0.8f));
        surface.CastsShadows = false;
    }

    /// <summary>
    /// Level up to the quay's edge and a little way past the fence; then hills behind the town, and a beach falling
    /// into the sea on either hand. Past the quay's edge the harbour is dredged deep.
    /// </summary>
    static float Height(float x, float z)
    {
        float beyond = Rise(Reach + 2, Reach + 18, Outwards(new(x, 0, z))),
            inland = Rise(0, -25, x);
        float hills = 9 * beyond * inland,
            shore = 2.2f * MathF.Max(Rise(QuayEdge + 0.2f, QuayEdge + 1.2f, x), beyond * (1 - inland));
        return hills - shore;
    }
}
