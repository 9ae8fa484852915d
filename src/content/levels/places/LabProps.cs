/*
 * Builds a laboratory's tank and shutter, each a cached mesh with a single solid box and the sound
 * of metal. Both are drawn upwards from the floor, with the upper parts placed from the height
 * given, so the parts of fixed size limit how low they can go: a tank's foot and cap take 0.4
 * each, and at the default 3.6 the glowing column runs from 0.4 to 3.2. The cache keys hold the
 * dimensions, while the colours are fixed for the class and stay out of them.
 */
using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>The laboratory's fittings: tanks of glowing culture and the loading bay's roller shutter.</summary>
static class LabProps
{
    static readonly Palette Colors = Palette.Laboratory;
    static readonly Color Steel = Color.Hex(0xB8C2CC);

    /// <summary>A glass tank, lit from within, on a steel foot and under a steel cap.</summary>
    public static SceneObject Tank(Vec3 position, float height = 3.6f) =>
        Piece(
                "Tank",
                position,
                0,
                Meshes.Cached(
                    ("Lab Tank", height),
                    shape =>
                        shape
                            .Paint(Steel.Shade(0.8f))
                            .Cylinder(Vec3.Zero, Vec3.Up * 0.4f, 1.05f, sides: 14)
                            .Paint(Colors.Accent.Shade(0.9f), glow: 0.7f)
                            .Cylinder(Vec3.Up * 0.4f, Vec3.Up * (height - 0.4f), 0.85f, sides: 14)
                            .Paint(Steel)
                            .Cylinder(Vec3.Up * (height - 0.4f), Vec3.Up * height, 1.05f, 0.9f, sides: 14)
                            .Paint(Colors.Trim)
                            .Torus(Vec3.Up * (height * 0.5f), 0.9f, 0.05f, segments: 14, sides: 4)
                            .Cylinder(Vec3.Up * height, Vec3.Up * (height + 0.5f), 0.12f, sides: 6)
                )
            )
            .Solid(new(1.8f, height, 1.8f))
            .MadeOf(SoundSurface.Metal);

    /// <summary>A rolled-down shutter of slats between two posts, with its drum above.</summary>
    public static SceneObject Shutter(Vec3 position, float width, float height) =>
        Piece(
                "Shutter",
                position,
                0,
                Meshes.Cached(
                    ("Lab Shutter", width, height),
                    shape =>
                    {
                        // Slats are 0.24 tall on a 0.25 pitch, which leaves a thin line between
                        // them. The count is cut to a whole number, so a height of 3.1 gives 12
                        // slats ending near 3, and the remainder stays open below the drum.
                        for (int slat = 0; slat < (int)(height / 0.25f); slat++)
                            shape
                                .Paint(Colors.Trim.Shade(1 + slat % 2 * 0.12f))
                                .Box(new(0, 0.125f + slat * 0.25f, 0), new(width - 0.6f, 0.24f, 0.12f), bevel: 0.02f);
                        // The posts are 0.3 wide with their outer faces at width / 2, which leaves
                        // exactly the slats' width - 0.6 between them. They run 0.4 up into the
                        // drum, whose front face at -0.35 carries the yellow stripe.
                        shape
                            .Paint(Steel.Shade(0.9f))
                            .Mirror(side =>
                                side.Box(new(width / 2 - 0.15f, height / 2 + 0.2f, 0), new(0.3f, height + 0.4f, 0.5f))
                            )
                            .Box(Vec3.Up * (height + 0.35f), new(width, 0.7f, 0.7f), bevel: 0.05f)
                            .Paint(Color.Hex(0xF2C230))
                            .Box(new(0, height + 0.35f, -0.36f), new(width - 1, 0.12f, 0.02f));
                    }
                )
            )
            .Solid(new(width, height + 0.7f, 0.6f))
            .MadeOf(SoundSurface.Metal);
}
