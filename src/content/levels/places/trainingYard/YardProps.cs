using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>What soldiers train with and live by.</summary>
static class YardProps
{
    static readonly Palette Colors = Palette.Morning;
    static readonly Color Timber = Colors.Wood.Shade(0.75f);
    static readonly Color Straw = Color.Hex(0xE0C36B);

    /// <summary>A ringed butt on an easel, facing backward.</summary>
    public static void Target(Vec3 position, float yaw) =>
        Prop(
            "Target",
            position,
            yaw,
            new(1.4f, 2, 0.4f),
            SoundSurface.Wood,
            shape =>
            {
                shape
                    .Paint(Timber)
                    .Mirror(side => side.Beam(new(0.6f, 0, 0), new(0.2f, 2, 0.15f), 0.1f))
                    .Beam(new(0, 0, 0.9f), new(0, 1.8f, 0.15f), 0.1f);
                Color[] rings = [Straw, Color.Hex(0xF4F0E6), Colors.Accent, Color.Hex(0xF4F0E6), Colors.Accent];
                for (int i = 0; i < rings.Length; i++)
                    shape
                        .Paint(rings[i])
                        .Cylinder(new(0, 1.3f, 0.05f), new(0, 1.3f, -0.12f - i * 0.01f), 0.72f - i * 0.15f, sides: 14);
            }
        );

    /// <summary>A straw man on a post.</summary>
    public static void Pell(Vec3 position, float yaw) =>
        Prop(
            "Pell",
            position,
            yaw,
            new(0.5f, 1.9f, 0.4f),
            SoundSurface.Wood,
            shape =>
                shape
                    .Paint(Timber)
                    .Beam(Vec3.Zero, Vec3.Up * 1.6f, 0.12f)
                    .Beam(new(-0.6f, 1.35f, 0), new(0.6f, 1.35f, 0), 0.09f)
                    .Paint(Straw)
                    .Capsule(Vec3.Up * 0.9f, Vec3.Up * 1.3f, 0.24f)
                    .Sphere(Vec3.Up * 1.72f, 0.17f, sides: 8)
                    .Paint(Colors.Accent)
                    .Torus(Vec3.Up * 1.02f, 0.24f, 0.035f, segments: 8, sides: 4)
        );

    /// <summary>
    /// A stand of spears, solid up to their heads, which stand too close together for the camera to pass. It stands well
    /// clear of any wall, with room for the hero and his camera behind it: a hand's width off a wall, each of its ends
    /// made a nook with the wall in which a hero, backed in and aiming out, left no place for a camera behind him.
    /// </summary>
    public static void Rack(Vec3 position, float yaw) =>
        Prop(
            "Rack",
            position,
            yaw,
            new(2, 2.3f, 0.4f),
            SoundSurface.Wood,
            shape =>
            {
                shape
                    .Paint(Timber)
                    .Mirror(side => side.Box(new(0.95f, 0.7f, 0), new(0.1f, 1.4f, 0.3f)))
                    .Box(Vec3.Up * 1.25f, new(1.9f, 0.08f, 0.1f))
                    .Box(Vec3.Up * 0.15f, new(1.9f, 0.08f, 0.4f));
                for (float x = -0.66f; x < 0.7f; x += 0.33f)
                    shape
                        .Paint(Colors.Wood)
                        .Beam(new(x, 0.15f, -0.15f), new(x, 2, -0.03f), 0.04f)
                        .Paint(Color.Hex(0xC9D2DC))
                        .Cone(new(x, 2, -0.03f), new(x, 2.3f, -0.01f), 0.06f, sides: 4);
            }
        );

    /// <summary>
    /// A stone well under a little roof, the water showing. The roof is solid too, or a camera that came up over it
    /// might rest inside it.
    /// </summary>
    public static void Well(Vec3 position)
    {
        var well = Prop(
            "Well",
            position,
            15,
            new(1.9f, 1, 1.9f),
            SoundSurface.Concrete,
            shape =>
                shape
                    .Paint(Colors.Stone.Shade(0.85f))
                    .Lathe([new(1.1f, 0), new(1.05f, 1), new(0.8f, 1), new(0.8f, 0.6f)], capped: false)
                    .Paint(Color.Hex(0x3F8FB5), glow: 0.2f)
                    .Cylinder(Vec3.Up * 0.5f, Vec3.Up * 0.7f, 0.82f)
                    .Paint(Timber)
                    .Mirror(side => side.Beam(new(0.92f, 1, 0), new(0.92f, 2.5f, 0), 0.14f))
                    .Cylinder(new(-1.1f, 1.9f, 0), new(1.1f, 1.9f, 0), 0.07f, sides: 6)
                    .Paint(Colors.Accent)
                    .Box(WellRoofAt, WellRoofSize, taper: 0.08f)
        );
        well.AddChild("Roof").Add(new BoxCollider { Center = WellRoofAt, Size = WellRoofSize });
    }

    static readonly Vec3 WellRoofAt = Vec3.Up * 2.85f,
        WellRoofSize = new(2.6f, 0.8f, 2.2f);
}
