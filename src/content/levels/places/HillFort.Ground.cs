using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

// The hill: its top levelled for the fort, its sides falling to a grassy shoulder all round, and past the fence the
// ground rolling on down to the plain, so that from the walls one looks out over the woods.
public sealed partial class HillFort
{
    const float Reach = 36;
    const float Extent = 60;

    /// <summary>The height of the plain round the hill, the fort's yard being at 0.</summary>
    const float Lowland = -10;

    /// <summary>The level top, round the fort and a little way out from its gate.</summary>
    static readonly (Vec2 Min, Vec2 Max) Top = (new(-18, -15), new(18, 32));

    static readonly TerrainData Ground = new(
        2 * Extent,
        2 * Extent,
        resolution: (int)(2 * Extent) + 1,
        (x, z) => Height(x - Extent, z - Extent),
        layerCount: 2,
        (x, z, layer) => layer == 1 ? Rise(0.3f, 0.75f, Noise.Sample(x * 0.08f, z * 0.08f + 40)) : 1
    );

    static Vec3 On(float x, float z) => Ground.On(x, z);

    void BuildGround()
    {
        Hillside(
            Palette,
            Ground,
            Reach,
            [Palette.Ground, Color.Lerp(Palette.Ground, Palette.Foliage, 0.45f)],
            floor: Lowland
        );
        Plain().Transform.LocalPosition = Vec3.Up * Lowland;
    }

    static float Height(float x, float z)
    {
        var fromTop = new Vec2(
            MathF.Max(MathF.Max(Top.Min.X - x, x - Top.Max.X), 0),
            MathF.Max(MathF.Max(Top.Min.Y - z, z - Top.Max.Y), 0)
        ).Length;
        float edge = Outwards(new(x, 0, z));
        float hummocks = 1.2f * (Noise.Sample(x * 0.06f + 5, z * 0.06f + 9) - 0.5f) * Rise(3, 10, fromTop);
        float swells =
            2.5f * MathF.Sin(x * 0.09f + 1.3f) * MathF.Sin(z * 0.07f - 0.4f) * Rise(Reach - 2, Reach + 8, edge);
        float height = -4.5f * Rise(0, 14, fromTop) + hummocks + swells - 5 * Rise(Reach, Extent - 8, edge);
        return Maths.Lerp(height, Lowland, Rise(Extent - 10, Extent, edge));
    }
}
