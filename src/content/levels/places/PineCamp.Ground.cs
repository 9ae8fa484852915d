using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

// The camp's ground: a clearing that rolls, levelled where the tents and the cabin stand, worn into a path, and
// rising beyond the fence into wooded banks that fall away again to the plain.
public sealed partial class PineCamp
{
    /// <summary>From the middle of the camp to its fence.</summary>
    const float Reach = 34;

    /// <summary>From the middle of the camp to the edge of the ground, where it meets the plain at height 0.</summary>
    const float Extent = 60;

    /// <summary>
    /// The trodden path, which bends round the east end of the woodpile across the way in, between it and the tent: run
    /// on straight under the logs, it led a newcomer who kept to it into their face.
    /// </summary>
    static readonly Vec3[] PathPoints =
    [
        new(0, 0, -34),
        new(0, 0, -23.5f),
        new(4.1f, 0, -19.2f),
        new(1, 0, -14),
        new(-3, 0, 0),
        new(2, 0, 14),
        new(0, 0, 30),
    ];

    /// <summary>Spots levelled for what stands on them: the tents, the woodpile, the cabin and the long grass.</summary>
    static readonly (Vec2 Centre, float Radius)[] LevelledSpots =
    [
        // Under the lookout and its stair; first, so that the woodpile's own spot keeps its ground.
        (new(-6.5f, -26), 6.5f),
        (new(-7, -14), 3.2f),
        (new(7, -16), 3.2f),
        (new(-9, 9), 3.2f),
        (new(0, -19), 3.4f),
        (new(8, 22), 5),
        (new(-12, -2), 2.6f),
        (new(12, 8), 2.6f),
        (new(-5, 14), 2.6f),
    ];

    static readonly TerrainData Ground = new(
        2 * Extent,
        2 * Extent,
        resolution: (int)(2 * Extent) + 1,
        (x, z) => Height(x - Extent, z - Extent),
        layerCount: 3,
        (x, z, layer) => Share(x - Extent, z - Extent, layer)
    );

    static Vec3 On(float x, float z) => Ground.On(x, z);

    /// <summary>The up of the ground round a spot, over the length of a thing laid there.</summary>
    static Vec3 UpOfTheGround(float x, float z, float reach = 0.7f) =>
        Vec3.Cross(On(x, z + reach) - On(x, z - reach), On(x + reach, z) - On(x - reach, z)).Normalized;

    void BuildGround()
    {
        Hillside(
            Palette,
            Ground,
            Reach,
            [Palette.Ground, Palette.Wood.Shade(0.8f), Color.Lerp(Palette.Ground, Palette.Wood, 0.4f).Shade(0.7f)]
        );
        Plain();
    }

    static float Height(float x, float z)
    {
        var height = WithLake(Levelled(Natural, LevelledSpots, x, z), x, z);
        float edge = Outwards(new(x, 0, z));
        return (height + 5.5f * Rise(26, 46, edge)) * (1 - Rise(47, Extent, edge));
    }

    /// <summary>Long swells and shorter hummocks, never below height 0.3.</summary>
    static float Natural(float x, float z) =>
        2.2f
        + 1.3f * MathF.Sin(x * 0.1f + 0.6f) * MathF.Sin(z * 0.075f - 0.9f)
        + 1.4f * (Noise.Sample(x * 0.07f + 3, z * 0.07f + 11) - 0.5f);

    /// <summary>Grass, the trodden path, and the needles under the trees.</summary>
    static float Share(float x, float z, int layer)
    {
        float ragged = 0.5f * Noise.Sample(x * 0.6f, z * 0.6f);
        float path = 1 - Rise(1.1f, 1.7f, DistanceToPath(PathPoints, x, z) + ragged);
        float needles = Rise(0.4f, 0.7f, Noise.Sample(x * 0.09f + 20, z * 0.09f)) * (1 - path);
        needles = MathF.Max(needles, Rise(Reach - 2, Reach + 3, Outwards(new(x, 0, z))));
        return layer switch
        {
            1 => path,
            2 => needles,
            _ => (1 - path) * (1 - needles),
        };
    }
}
