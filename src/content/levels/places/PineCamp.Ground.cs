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

    static readonly Vec3[] PathPoints = [new(0, 0, -34), new(0, 0, -14), new(-3, 0, 0), new(2, 0, 14), new(0, 0, 30)];

    /// <summary>Spots levelled for what stands on them: the tents, the woodpile, the cabin and the long grass.</summary>
    static readonly (Vec2 Centre, float Radius)[] Levelled =
    [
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

    /// <summary>A point on the ground.</summary>
    static Vec3 On(float x, float z) => new(x, Ground.HeightAt(x + Extent, z + Extent), z);

    void BuildGround()
    {
        Horizon(Palette, reach: Extent);
        Plain();
        Terrain(
            new(-Extent, 0, -Extent),
            Ground,
            Palette.Ground,
            Palette.Wood.Shade(0.8f),
            Color.Lerp(Palette.Ground, Palette.Wood, 0.4f).Shade(0.7f)
        );
        new SceneObject("Navigation").Add(
            new NavSurface { Settings = new() { Limits = (new(-Reach, -Reach), new(Reach, Reach)) } }
        );

        Vec3[] corners = [new(-Reach, 0, -Reach), new(-Reach, 0, Reach), new(Reach, 0, Reach), new(Reach, 0, -Reach)];
        for (var side = 0; side < corners.Length; side++)
        {
            var (from, to) = (corners[side], corners[(side + 1) % 4]);
            Barrier(from, to);
            const int Spans = 17;
            for (var span = 0; span < Spans; span++)
            {
                Vec3 start = Vec3.Lerp(from, to, (float)span / Spans),
                    end = Vec3.Lerp(from, to, (span + 1f) / Spans);
                Fence(On(start.X, start.Z), On(end.X, end.Z));
            }
        }

        // The woods on the banks, up to where they fall away to the plain.
        var dice = new Random(11);
        for (var tree = 0; tree < 150; tree++)
        {
            var spot = Quat.Euler(0, dice.Next(360), 0) * Vec3.Forward * (Reach + 3 + dice.NextSingle() * 20);
            if (MathF.Max(MathF.Abs(spot.X), MathF.Abs(spot.Z)) > Reach + 2.5f && Edge(spot.X, spot.Z) < 50)
                Pine(On(spot.X, spot.Z), 7 + dice.Next(0, 6), Palette.Foliage.Shade(0.65f + tree % 4 * 0.08f));
        }
    }

    static float Height(float x, float z)
    {
        var height = Natural(x, z);
        foreach (var (centre, radius) in Levelled)
            height = Maths.Lerp(
                height,
                Natural(centre.X, centre.Y),
                1 - Smooth(radius, radius + 3, Vec2.Distance(new(x, z), centre))
            );

        float edge = Edge(x, z);
        return (height + 5.5f * Smooth(26, 46, edge)) * (1 - Smooth(47, Extent, edge));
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
        float path = 1 - Smooth(1.1f, 1.7f, DistanceToPath(x, z) + ragged);
        float needles = Smooth(0.4f, 0.7f, Noise.Sample(x * 0.09f + 20, z * 0.09f)) * (1 - path);
        needles = MathF.Max(needles, Smooth(Reach - 2, Reach + 3, Edge(x, z)));
        return layer switch
        {
            1 => path,
            2 => needles,
            _ => (1 - path) * (1 - needles),
        };
    }

    static float DistanceToPath(float x, float z)
    {
        var (point, nearest) = (new Vec2(x, z), float.MaxValue);
        foreach (var (from, to) in PathPoints.Zip(PathPoints.Skip(1)))
        {
            var (start, along) = (from.XZ, to.XZ - from.XZ);
            float share = Maths.Clamp01(Vec2.Dot(point - start, along) / along.LengthSquared);
            nearest = MathF.Min(nearest, Vec2.Distance(point, start + along * share));
        }
        return nearest;
    }

    /// <summary>How far out a point lies, by a measure whose lines of equal value are squares with rounded corners.</summary>
    static float Edge(float x, float z) => MathF.Pow(MathF.Pow(x, 4) + MathF.Pow(z, 4), 0.25f);

    static float Smooth(float from, float to, float value) =>
        Maths.SmoothStep(0, 1, Maths.InverseLerp(from, to, value));
}
