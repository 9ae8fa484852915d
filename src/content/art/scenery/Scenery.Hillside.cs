namespace Tavrin.Content;

public static partial class Scenery
{
    /// <summary>
    /// Everything around a place whose ground is a height field centred on the origin: sky, sun and far hills, the
    /// ground, a fence on it in a square that nobody can leave, and woods on the ground beyond the fence. Ground below
    /// the water's height has neither fence nor trees: the place must keep people out of the water itself. The world's
    /// edge must be hidden by the ground itself, or by a <see cref="Plain"/> that it meets. Call it first: it sets the
    /// scene's palette.
    /// </summary>
    /// <param name="reach">Metres from the origin to the fence.</param>
    /// <param name="layers">A colour for each of the ground's texture layers.</param>
    /// <param name="water">The height of the water's surface, if the place has any.</param>
    /// <param name="floor">The height of the land round the place, that the far hills rise from.</param>
    public static SceneObject Hillside(
        Palette palette,
        TerrainData ground,
        float reach,
        Color[] layers,
        float water = float.NegativeInfinity,
        float floor = 0
    )
    {
        var extent = ground.Width / 2;
        Horizon(palette, reach: extent, floor);
        // A little way past the fence, where nobody comes near, the ground is drawn coarser; the trees there stand
        // deep enough in it that none floats above it.
        var terrain = Terrain(new(-extent, 0, -extent), ground, layers, detailed: reach + 4);
        new SceneObject("Navigation").Add(
            new NavSurface { Settings = new() { Limits = (new(-reach, -reach), new(reach, reach)) } }
        );

        Enclosure(reach, reach);
        foreach (var (from, to) in Sides(reach, reach))
        {
            var spans = Maths.CeilToInt(Vec3.Distance(from, to) / 4);
            for (var span = 0; span < spans; span++)
            {
                Vec3 start = Vec3.Lerp(from, to, (float)span / spans),
                    end = Vec3.Lerp(from, to, (span + 1f) / spans);
                Vec3 low = ground.On(start.X, start.Z),
                    high = ground.On(end.X, end.Z);
                if (low.Y > water && high.Y > water)
                    Fence(low, high);
            }
        }

        var dice = new Random(11);
        for (var tree = 0; tree < 150; tree++)
        {
            var spot = Quat.Euler(0, dice.Next(360), 0) * Vec3.Forward * (reach + 3 + dice.NextSingle() * 20);
            if (
                MathF.Max(MathF.Abs(spot.X), MathF.Abs(spot.Z)) > reach + 2.5f
                && Outwards(spot) < extent * 0.83f
                && ground.On(spot.X, spot.Z).Y > water
            )
                Pine(
                    ground.On(spot.X, spot.Z) + Vec3.Down * 0.15f,
                    7 + dice.Next(0, 6),
                    Palette.Foliage.Shade(0.65f + tree % 4 * 0.08f)
                );
        }
        return terrain;
    }

    /// <summary>The point on a height field centred on the origin, above or below a spot.</summary>
    public static Vec3 On(this TerrainData ground, float x, float z) =>
        new(x, ground.HeightAt(x + ground.Width / 2, z + ground.Length / 2), z);

    /// <summary>
    /// A height field levelled round each of some spots to the height at its middle: flat within the spot's radius,
    /// blending back into the field over the next three metres.
    /// </summary>
    public static float Levelled(
        Func<float, float, float> height,
        (Vec2 Centre, float Radius)[] spots,
        float x,
        float z
    )
    {
        var levelled = height(x, z);
        foreach (var (centre, radius) in spots)
            levelled = Maths.Lerp(
                levelled,
                height(centre.X, centre.Y),
                1 - Rise(radius, radius + 3, Vec2.Distance(new(x, z), centre))
            );
        return levelled;
    }

    /// <summary>How far a spot on the ground lies from the nearest point of a path through some points.</summary>
    public static float DistanceToPath(Vec3[] path, float x, float z)
    {
        var (point, nearest) = (new Vec2(x, z), float.MaxValue);
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            var (start, along) = (from.XZ, to.XZ - from.XZ);
            float share = Maths.Clamp01(Vec2.Dot(point - start, along) / along.LengthSquared);
            nearest = MathF.Min(nearest, Vec2.Distance(point, start + along * share));
        }
        return nearest;
    }

    /// <summary>How far out a spot lies, by a measure whose lines of equal value are squares with rounded corners.</summary>
    public static float Outwards(Vec3 spot) => MathF.Pow(MathF.Pow(spot.X, 4) + MathF.Pow(spot.Z, 4), 0.25f);

    /// <summary>0 up to one value, 1 from another, and an eased rise between.</summary>
    public static float Rise(float from, float to, float value) =>
        Maths.SmoothStep(0, 1, Maths.InverseLerp(from, to, value));
}
