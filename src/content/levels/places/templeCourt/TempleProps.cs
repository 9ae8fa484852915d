using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>The court's own gate, screen and lanterns, in lacquer red under green tiles.</summary>
static class TempleProps
{
    static readonly Palette Colors = Palette.Temple;
    static readonly Color Lacquer = Colors.Accent;
    static readonly Color Tiles = Colors.Trim;
    static readonly Color Gold = Color.Hex(0xE3B34C);

    /// <summary>Two round red columns under a double lintel and a curved tiled roof, with a way through along its forward.</summary>
    public static SceneObject Gate(Vec3 position, float width)
    {
        float x = width / 2 + 0.35f;
        var gate = Piece(
            "Temple Gate",
            position,
            0,
            Meshes.Cached(
                ("Temple Gate", width),
                shape =>
                {
                    shape.Mirror(side =>
                        side.Paint(Colors.Stone.Shade(0.8f))
                            .Box(new(x, 0.3f, 0), new(1, 0.6f, 1), bevel: 0.08f)
                            .Paint(Lacquer)
                            .Cylinder(new(x, 0.6f, 0), new(x, 5.2f, 0), 0.32f, 0.28f, sides: 12)
                            .Paint(Gold)
                            .Torus(new(x, 4.4f, 0), 0.3f, 0.05f, sides: 4)
                    );
                    shape
                        .Paint(Lacquer.Shade(0.85f))
                        .Box(Vec3.Up * 4.3f, new(width + 1.4f, 0.35f, 0.45f), bevel: 0.05f)
                        .Paint(Tiles.Shade(1.3f))
                        .Box(Vec3.Up * 4.75f, new(1.6f, 0.6f, 0.2f))
                        .Paint(Lacquer)
                        .Box(Vec3.Up * 5.3f, new(width + 2.4f, 0.4f, 0.7f), bevel: 0.06f);
                    // The roof sweeps up at both ends: each end is a course that tilts a little more.
                    for (int course = 0; course < 5; course++)
                    {
                        float along = (width + 3.4f) / 2 * course / 4;
                        shape
                            .Paint(Tiles.Shade(1 - course % 2 * 0.08f))
                            .Mirror(side =>
                                side.At(new(along, 5.75f + course * course * 0.03f, 0), new Vec3(0, 0, course * 4))
                                    .Box(Vec3.Zero, new((width + 3.4f) / 5, 0.24f, 1.9f - course * 0.05f), bevel: 0.03f)
                            );
                    }
                    shape
                        .At()
                        .Paint(Tiles.Shade(0.7f))
                        .Box(Vec3.Up * 6.02f, new(width + 1.6f, 0.2f, 0.3f), bevel: 0.04f);
                }
            )
        );
        foreach (int side in (int[])[-1, 1])
            gate.Add(new BoxCollider { Center = new(side * x, 2.6f, 0), Size = new(0.9f, 5.2f, 0.9f) });
        gate.Add(new BoxCollider { Center = Vec3.Up * 5.5f, Size = new(width + 2.4f, 1, 1.2f) });
        return gate.MadeOf(SoundSurface.Wood);
    }

    /// <summary>A round lacquered column on a stone base, capped by a bracket.</summary>
    public static SceneObject Column(Vec3 position, float height) =>
        WithCap(
            Prop(
                "Column",
                position,
                0,
                new(0.8f, height, 0.8f),
                SoundSurface.Concrete,
                shape =>
                    shape
                        .Paint(Colors.Stone.Shade(0.82f))
                        .Box(Vec3.Up * 0.2f, new(1, 0.4f, 1), bevel: 0.06f)
                        .Paint(Lacquer)
                        .Cylinder(Vec3.Up * 0.4f, Vec3.Up * (height - 0.35f), 0.34f, 0.3f, sides: 12)
                        .Paint(Gold)
                        .Torus(Vec3.Up * (height - 0.8f), 0.31f, 0.05f, segments: 12, sides: 4)
                        .Paint(Tiles)
                        .Box(Vec3.Up * (height - 0.18f), new(1.1f, 0.36f, 1.1f), bevel: 0.05f, taper: 1.3f)
            ),
            Vec3.Up * (height - 0.18f),
            new(1.43f, 0.36f, 1.43f)
        );

    /// <summary>A freestanding wall inside a gate, so that nobody sees into the court from the way in.</summary>
    public static SceneObject Screen(Vec3 position, float width) =>
        WithCap(
            Prop(
                "Screen",
                position,
                0,
                new(width, 2.6f, 0.6f),
                SoundSurface.Concrete,
                shape =>
                    shape
                        .Grounded(Colors.Stone, 2.6f)
                        .Box(Vec3.Up * 1.25f, new(width, 2.5f, 0.6f), bevel: 0.05f)
                        .Paint(Lacquer.Shade(0.9f))
                        .Box(Vec3.Up * 1.4f, new(width - 1.2f, 1.4f, 0.66f))
                        .Paint(Gold)
                        // A ring stood up on each face of the panel, half sunk into it.
                        .At(new(0, 1.4f, 0.34f), new Vec3(90, 0, 0))
                        .Torus(Vec3.Zero, 0.45f, 0.06f, segments: 12, sides: 4)
                        .At(new(0, 1.4f, -0.34f), new Vec3(90, 0, 0))
                        .Torus(Vec3.Zero, 0.45f, 0.06f, segments: 12, sides: 4)
                        .At()
                        .Paint(Tiles)
                        .Box(Vec3.Up * 2.7f, new(width + 0.5f, 0.25f, 1), taper: 0.6f)
            ),
            Vec3.Up * 2.7f,
            new(width + 0.5f, 0.25f, 1)
        );

    /// <summary>
    /// Makes the tiled cap on top of a prop solid too, where it reaches out past the body below: otherwise shots, feet
    /// and the camera passed into it, and a camera held back by the body stood inside the cap.
    /// </summary>
    static SceneObject WithCap(SceneObject prop, Vec3 center, Vec3 size)
    {
        prop.Add(new BoxCollider { Center = center, Size = size });
        return prop;
    }

    /// <summary>A stone lantern, waist high and then some: cover for a crouching fighter.</summary>
    public static SceneObject Lantern(Vec3 position) =>
        Prop(
            "Lantern",
            position,
            0,
            new(0.8f, 1.7f, 0.8f),
            SoundSurface.Concrete,
            shape =>
                shape
                    .Paint(Colors.Stone.Shade(0.85f))
                    .Box(Vec3.Up * 0.1f, new(0.9f, 0.2f, 0.9f), bevel: 0.04f)
                    .Cylinder(Vec3.Up * 0.2f, Vec3.Up * 0.9f, 0.16f, sides: 8)
                    .Box(Vec3.Up * 0.95f, new(0.7f, 0.12f, 0.7f), bevel: 0.03f)
                    .Paint(Color.Hex(0xFFD27A), glow: 0.8f)
                    .Box(Vec3.Up * 1.2f, new(0.42f, 0.38f, 0.42f))
                    .Paint(Colors.Stone.Shade(0.85f))
                    .Box(Vec3.Up * 1.5f, new(0.9f, 0.2f, 0.9f), taper: 0.5f, bevel: 0.03f)
                    .Sphere(Vec3.Up * 1.68f, 0.1f, sides: 6)
        );
}
