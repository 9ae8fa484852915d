namespace Tavrin.Content;

/// <summary>Generated textures. All are white or nearly so, to be tinted where they are used.</summary>
public static class Textures
{
    /// <summary>A round spot of light.</summary>
    public static readonly Texture Dot = Shape("Dot", (radius, _) => MathF.Pow(Maths.Clamp01(1 - radius), 1.6f) * 1.5f);

    public static readonly Texture Disc = Shape("Disc", (radius, _) => (0.96f - radius) * 20);
    public static readonly Texture Ring = Shape(
        "Ring",
        (radius, _) => Math.Min((radius - 0.6f) * 3.3f, (0.97f - radius) * 16)
    );

    /// <summary>A billow of smoke or dust.</summary>
    public static readonly Texture Puff = Shape(
        "Puff",
        (radius, angle) =>
            Maths.SmoothStep(
                0,
                1,
                (0.85f + 0.07f * MathF.Sin(angle * 5) + 0.05f * MathF.Sin(angle * 3 + 1) - radius) * 2.4f
            )
    );

    /// <summary>A spiky flash.</summary>
    public static readonly Texture Star = Shape(
        "Star",
        (radius, angle) => (0.45f + 0.53f * MathF.Pow(MathF.Abs(MathF.Sin(angle * 2.5f)), 6) - radius) * 3
    );

    /// <summary>A hard-edged splinter.</summary>
    public static readonly Texture Chip = Shape(
        "Chip",
        (radius, angle) => (0.48f - radius * MathF.Cos(Maths.Repeat(angle, MathF.Tau / 3) - MathF.PI / 3)) * 30
    );

    /// <summary>A ragged mark with a solid middle: bullet holes, scorches, splashes.</summary>
    public static readonly Texture Scorch = Shape(
        "Scorch",
        (radius, angle) =>
            Math.Max(
                (0.3f - radius) * 14,
                (0.75f + 0.12f * MathF.Sin(angle * 7) + 0.1f * MathF.Sin(angle * 11 + 2) - radius) * 1.5f
            )
    );

    /// <summary>Bright along its middle, for lines and trails.</summary>
    public static readonly Texture Beam = new(
        4,
        32,
        (_, v) => Color.White.WithAlpha(MathF.Pow(MathF.Sin(v * MathF.PI), 2))
    )
    {
        Name = "Beam",
    };

    /// <summary>Cloudy greys from black to white, for dissolving.</summary>
    public static readonly Texture Clouds = Pattern(
        "Clouds",
        64,
        (u, v) => (Waves(u, v, 4) * 0.65f + Waves(u, v, 11) * 0.35f - 0.5f) * 1.7f + 0.5f
    );

    public static readonly Texture Mottle = Pattern(
        "Mottle",
        128,
        (u, v) => 0.86f + 0.08f * Waves(u, v, 4) + 0.05f * Waves(u, v, 13) + 0.035f * Waves(u, v, 47)
    );
    public static readonly Texture Paving = Courses("Paving", across: 4, up: 4, joint: 0.012f, variety: 0.08f);
    public static readonly Texture Bricks = Courses("Bricks", across: 4, up: 8, joint: 0.012f, variety: 0.12f);
    public static readonly Texture Planks = Courses("Planks", across: 1, up: 8, joint: 0.012f, variety: 0.16f);

    /// <summary>Eight tiles whose dots grow from dark to bright, for the tile image effect.</summary>
    public static readonly Texture Halftone = new(
        64,
        8,
        (u, v) => Grey(1.6f + MathF.Floor(u * 8) * 0.25f - 4 * new Vec2(u * 8 % 1 - 0.5f, v - 0.5f).Length)
    )
    {
        Name = "Halftone",
        Mipmaps = false,
    };

    /// <summary>A white shape whose opacity depends on the distance (1 at the edge) and the angle from the centre.</summary>
    public static Texture Shape(string name, Func<float, float, float> opacity) =>
        new(
            64,
            64,
            (u, v) =>
                Color.White.WithAlpha(opacity(new Vec2(u - 0.5f, v - 0.5f).Length * 2, MathF.Atan2(v - 0.5f, u - 0.5f)))
        )
        {
            Name = name,
        };

    static Texture Pattern(string name, int size, Func<float, float, float> brightness) =>
        new(size, size, (u, v) => Grey(brightness(u, v))) { Name = name, Repeats = true };

    /// <summary>Staggered rows of slabs, each its own shade.</summary>
    static Texture Courses(string name, int across, int up, float joint, float variety) =>
        Pattern(
            name,
            256,
            (u, v) =>
            {
                var row = (int)(v * up);
                var along = (u * across + row % 2 * 0.5f) % across;
                var toJoint = Math.Min(Maths.PingPong(along, 0.5f) / across, Maths.PingPong(v * up, 0.5f) / up);
                var slab = 1 - variety * Speck((int)along, row) - 0.03f * Waves(u, v, 16);
                return slab * Maths.Lerp(0.74f, 1, toJoint * 2 / joint);
            }
        );

    /// <summary>Smooth noise from 0 to 1 that tiles, with this many bumps along a side.</summary>
    static float Waves(float u, float v, int cells)
    {
        var (x, y) = ((int)(u * cells), (int)(v * cells));
        float Row(int at) => Maths.SmoothStep(Speck(x, at % cells), Speck((x + 1) % cells, at % cells), u * cells - x);

        return Maths.SmoothStep(Row(y), Row(y + 1), v * cells - y);
    }

    static float Speck(int x, int y)
    {
        var mixed = (uint)(x * 374761393 + y * 668265263 + 1013);
        mixed = (mixed ^ (mixed >> 13)) * 1274126177;
        return (mixed >> 16) / 65535f;
    }

    static Color Grey(float level) => new(level, level, level);
}
