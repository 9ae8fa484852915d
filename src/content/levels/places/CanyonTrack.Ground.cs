using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

// The gorge: a sandy floor worn into a track, banks of scree rising from it, and walls of red rock that climb in
// ledges to the rim. Beyond the fence at either end the floor climbs out of sight, so the gorge seems to run on.
public sealed partial class CanyonTrack
{
    /// <summary>From the middle of the gorge to its fence.</summary>
    const float Reach = 34;

    /// <summary>From the middle of the gorge to the edge of the ground.</summary>
    const float Extent = 60;

    static readonly Vec3[] TrackPoints =
    [
        new(-2, 0, -60),
        new(-2, 0, -34),
        new(3, 0, -14),
        new(-3, 0, 2),
        new(4, 0, 16),
        new(0, 0, 34),
        new(1, 0, 60),
    ];

    /// <summary>Spots levelled for what stands on them: the hut, the crates, the arch, the drums, the sandbags and the tower.</summary>
    static readonly (Vec2 Centre, float Radius)[] LevelledSpots =
    [
        (new(-6, -15), 3.2f),
        (new(2.6f, -8.2f), 1.8f),
        (new(0, 6), 8.6f),
        (new(-3.5f, 13.5f), 1.6f),
        (new(1, 22), 2),
        (new(-6, 20), 1.6f),
        (new(7, 29), 2.8f),
    ];

    static readonly TerrainData Ground = Lay();

    /// <summary>
    /// The ground asks for each cell's height and then for its layers' shares one by one, and the shares look at the
    /// heights round the cell: each height and each cell's shares are worked out once.
    /// </summary>
    static TerrainData Lay()
    {
        var heights = new Dictionary<(float X, float Z), float>();
        float HeightAt(float x, float z) =>
            heights.TryGetValue((x, z), out float height) ? height : heights[(x, z)] = Height(x, z);

        var (cell, shares) = ((X: float.NaN, Z: float.NaN), new float[4]);
        return new(
            2 * Extent,
            2 * Extent,
            resolution: (int)(2 * Extent) + 1,
            (x, z) => HeightAt(x - Extent, z - Extent),
            layerCount: 4,
            (x, z, layer) =>
            {
                if (cell != (x, z))
                    (cell, shares) = ((x, z), Shares(x - Extent, z - Extent, HeightAt));
                return shares[layer];
            }
        );
    }

    static Vec3 On(float x, float z) => Ground.On(x, z);

    void BuildGround() =>
        Hillside(
            Palette,
            Ground,
            Reach,
            [Palette.Ground, Palette.Ground.Shade(0.84f), Palette.Stone, Palette.Stone.Shade(0.8f)]
        );

    static float Height(float x, float z)
    {
        return Levelled(Floor, LevelledSpots, x, z) + Cliff(x, z) + 10 * Rise(38, 58, Outwards(new(x, 0, z)));
    }

    /// <summary>Half the width of the floor, from the middle to the foot of the wall: it narrows and widens along the gorge.</summary>
    static float HalfWidth(float x, float z) =>
        11 + 1.3f * MathF.Sin(z * 0.17f + 1) + 2 * (Noise.Sample(z * 0.12f, MathF.Sign(x) * 7) - 0.5f);

    /// <summary>The floor, never below height 0.3: low swells, the track worn a little into them, and banks of scree toward the walls.</summary>
    static float Floor(float x, float z)
    {
        float swells =
            0.6f
            + 0.25f * MathF.Sin(x * 0.2f + 1) * MathF.Sin(z * 0.11f)
            + 0.5f * (Noise.Sample(x * 0.15f, z * 0.15f) - 0.5f);
        float worn = 0.12f * (1 - Rise(1.4f, 2.4f, DistanceToPath(TrackPoints, x, z)));
        float bank = 1.8f * Rise(7.5f, HalfWidth(x, z) + 0.5f, MathF.Abs(x));
        float scree = bank * 0.6f * Noise.Sample(x * 0.7f + 30, z * 0.7f);
        return swells - worn + bank + scree;
    }

    /// <summary>
    /// The walls: three tiers, each rising sheer over less than a metre to a ledge a metre or three wide, the tiers'
    /// heights and ledges varying along the gorge and from one side to the other.
    /// </summary>
    static float Cliff(float x, float z)
    {
        float side = MathF.Sign(x) * 13;
        float beyond = MathF.Abs(x) - HalfWidth(x, z) + 0.8f * (Noise.Sample(x * 0.35f, z * 0.35f + 50) - 0.5f);
        if (beyond <= 0)
            return 0;

        float height = 0,
            start = 0;
        for (int tier = 0; tier < 3; tier++)
        {
            float grain = Noise.Sample(z * 0.09f + tier * 4.1f, side);
            height += (6.5f - tier * 1.5f + 3 * (grain - 0.5f)) * Rise(start, start + 0.7f, beyond);
            start += 1.2f + 5 * Noise.Sample(z * 0.13f + tier * 2.3f, side + 20);
        }
        return height + 2 * Rise(start, start + 14, beyond);
    }

    /// <summary>Sand on whatever lies near level, rock on the steep, the worn track, and darker seams in the rock.</summary>
    static float[] Shares(float x, float z, Func<float, float, float> height)
    {
        float steep = Rise(0.5f, 1, Steepness(x, z, height));
        float seams = steep * Rise(0.45f, 0.6f, Noise.Sample(x * 0.12f + 9, z * 0.12f + height(x, z) * 0.15f));
        float ragged = 0.5f * Noise.Sample(x * 0.6f, z * 0.6f);
        float track = (1 - steep) * (1 - Rise(1.3f, 2.1f, DistanceToPath(TrackPoints, x, z) + ragged));
        return [(1 - steep) * (1 - track), track, steep - seams, seams];
    }

    /// <summary>The rise of the ground per metre over the cells either side of a spot, the steeper way.</summary>
    static float Steepness(float x, float z, Func<float, float, float> height) =>
        MathF.Max(MathF.Abs(height(x + 1, z) - height(x - 1, z)), MathF.Abs(height(x, z + 1) - height(x, z - 1))) / 2;
}
