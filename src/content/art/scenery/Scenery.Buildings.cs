namespace Tavrin.Content;

public static partial class Scenery
{
    const float StoreyHeight = 3;

    /// <summary>A closed house with a gabled roof, windows all round, and its door on the side that faces backward.</summary>
    /// <param name="size">Width along the ridge, height of the walls, and depth.</param>
    public static SceneObject House(Vec3 position, Vec3 size, float yaw = 0, Color? walls = null, Color? roof = null)
    {
        var (colors, plaster, tiles) = (Palette, walls ?? Palette.Stone, roof ?? Palette.Accent);
        float rise = size.Z * 0.36f;
        var mesh = Meshes.Cached(
            ("House", size, colors, plaster, tiles),
            shape =>
            {
                shape.Grounded(plaster, size.Y).Box(Vec3.Up * (size.Y / 2), size);
                shape
                    .Paint(colors.Trim.Shade(1.5f))
                    .Box(Vec3.Up * 0.25f, new(size.X + 0.14f, 0.5f, size.Z + 0.14f), bevel: 0.04f);
                shape
                    .Paint(plaster)
                    .At(Vec3.Up * size.Y, new Vec3(0, 90, 0))
                    .Extrude([new(-size.Z / 2, 0), new(size.Z / 2, 0), new(0, rise)], size.X);
                Roof(shape, size, rise, tiles);
                for (int side = 0; side < 4; side++)
                    Facade(shape, colors, side, side % 2 == 0 ? size : new(size.Z, size.Y, size.X));
            }
        );
        // The box takes in the posts at the corners, which stand out of the walls, so that whoever slides along a wall
        // goes on past a corner rather than stopping dead against a post, and a path round it keeps clear of it.
        var house = Piece("House", position, yaw, mesh).Solid(size + new Vec3(CornerPost, rise / 2, CornerPost));
        // The box stops halfway up the roof, and the posts at the corners and the door stand out of its walls: without
        // colliders of their own the camera came to rest within the roof's peak, a post or the door.
        var roofHull = Meshes.Cached(
            ("House roof", size),
            shape =>
            {
                shape
                    .At(Vec3.Up * size.Y, new Vec3(0, 90, 0))
                    .Extrude([new(-size.Z / 2, 0), new(size.Z / 2, 0), new(0, rise)], size.X);
                Roof(shape, size, rise, tiles);
            }
        );
        house.AddChild("Roof").Add(new MeshCollider { Mesh = roofHull, IsConvex = true });
        SolidFittings(house, size);
        return house;
    }

    /// <summary>A solid door, since it stands out of the wall further than the posts at the corners.</summary>
    static void SolidFittings(SceneObject building, Vec3 size) =>
        building
            .AddChild("Door")
            .Add(
                new BoxCollider
                {
                    Center = new(DoorBay(size.X), DoorHeight / 2, -size.Z / 2),
                    Size = new(DoorWidth, DoorHeight, DoorDepth),
                }
            );

    /// <summary>The door's frame, wide, high and deep, standing half out of the wall.</summary>
    const float DoorWidth = 1.5f,
        DoorHeight = 2.4f,
        DoorDepth = 0.38f;

    static int Bays(float width) => Math.Max((int)(width / 2.5f), 1);

    /// <summary>Across a facade of a given width, the middle of the bay that holds the door.</summary>
    static float DoorBay(float width)
    {
        int bays = Bays(width);
        return (bays / 2 + 0.5f) * width / bays - width / 2;
    }

    /// <summary>The width of the timber at each corner of a facade.</summary>
    const float CornerPost = 0.26f;

    /// <summary>
    /// A flat-roofed house of plaster, its storeys marked out by timbers and windows all round, with a cornice at the top
    /// and its door on the side that faces backward. The roof is bare and solid, to be walked on.
    /// </summary>
    /// <param name="size">Width, height and depth.</param>
    public static SceneObject Townhouse(Vec3 position, Vec3 size, float yaw = 0, Color? walls = null)
    {
        var (colors, plaster) = (Palette, walls ?? Palette.Stone);
        var mesh = Meshes.Cached(
            ("Townhouse", size, colors, plaster),
            shape =>
            {
                shape.Grounded(plaster, size.Y).Box(Vec3.Up * (size.Y / 2), size);
                shape
                    .Paint(colors.Trim.Shade(1.5f))
                    .Box(Vec3.Up * 0.25f, new(size.X + 0.14f, 0.5f, size.Z + 0.14f), bevel: 0.04f)
                    .Paint(colors.Trim)
                    .Box(Vec3.Up * (size.Y - 0.12f), new(size.X + 0.24f, 0.24f, size.Z + 0.24f), bevel: 0.04f);
                for (int side = 0; side < 4; side++)
                    Facade(shape, colors, side, side % 2 == 0 ? size : new(size.Z, size.Y, size.X));
            }
        );
        return Piece("Townhouse", position, yaw, mesh).Solid(size);
    }

    /// <summary>
    /// A flat-roofed hall of panels, with a band of windows all round, a parapet and a plant box on the roof, and its door
    /// on the side that faces backward.
    /// </summary>
    /// <param name="size">Width, height and depth.</param>
    public static SceneObject Hall(Vec3 position, Vec3 size, float yaw = 0, Color? walls = null)
    {
        var (colors, panels, glazing) = (Palette, walls ?? Palette.Stone, Palette.Accent);
        var mesh = Meshes.Cached(
            ("Hall", size, colors, panels, glazing),
            shape =>
            {
                shape.Grounded(panels, size.Y).Box(Vec3.Up * (size.Y / 2), size);
                shape
                    .Paint(colors.Trim)
                    .Box(Vec3.Up * 0.2f, new(size.X + 0.1f, 0.4f, size.Z + 0.1f), bevel: 0.03f)
                    .Box(Vec3.Up * (size.Y + 0.15f), new(size.X + 0.2f, 0.3f, size.Z + 0.2f), bevel: 0.03f)
                    .Paint(panels.Shade(0.8f))
                    .Box(
                        new(size.X * 0.2f, size.Y + 0.6f, size.Z * 0.1f),
                        new(size.X * 0.3f, 0.9f, size.Z * 0.35f),
                        bevel: 0.05f
                    );
                for (int side = 0; side < 4; side++)
                {
                    var face = side % 2 == 0 ? size : new(size.Z, size.Y, size.X);
                    shape.At(Quat.Euler(0, side * 90, 0) * Vec3.Back * (face.Z / 2), new Vec3(0, side * 90, 0));
                    shape
                        .Paint(glazing.Shade(0.8f), glow: colors.Sky.Stars > 0 ? 0.6f : 0.15f)
                        .Box(Vec3.Up * (size.Y * 0.62f), new(face.X - 1, 0.9f, 0.06f))
                        .Paint(colors.Trim.Shade(1.3f));
                    for (float x = -face.X / 2 + 0.5f; x <= face.X / 2 - 0.5f; x += 1.6f)
                        shape.Box(new(x, size.Y * 0.62f, 0), new(0.1f, 0.95f, 0.1f));
                    if (side == 0)
                        shape
                            .Paint(colors.Trim)
                            .Box(Vec3.Up * 1.15f, new(1.8f, 2.3f, 0.12f))
                            .Paint(glazing.Shade(0.6f))
                            .Box(Vec3.Up * 1.1f, new(1.5f, 2.1f, 0.16f))
                            .Paint(colors.Trim.Shade(1.3f))
                            .Box(Vec3.Up * 1.1f, new(0.06f, 2.1f, 0.2f));
                }
                shape.At();
            }
        );
        return Piece("Hall", position, yaw, mesh).Solid(size).MadeOf(SoundSurface.Concrete);
    }

    /// <summary>A timber lookout on four legs. Only the legs and the cabin are solid; it cannot be climbed.</summary>
    public static SceneObject Watchtower(Vec3 position, float height = 7)
    {
        var colors = Palette;
        var tower = Piece(
            "Watchtower",
            position,
            0,
            Meshes.Cached(
                ("Watchtower", height, colors),
                shape =>
                {
                    for (int side = 0; side < 4; side++)
                    {
                        shape
                            .At(eulerAngles: new(0, side * 90, 0))
                            .Paint(colors.Wood.Shade(0.75f))
                            .Beam(new(1.6f, 0, 1.6f), new(1.5f, height + 2.4f, 1.5f), 0.28f)
                            .Beam(new(-1.55f, 2.2f, 1.58f), new(1.55f, height - 0.3f, 1.53f), 0.13f)
                            .Beam(new(1.55f, 2.2f, 1.58f), new(-1.55f, height - 0.3f, 1.53f), 0.13f)
                            .Beam(new(-1.6f, 2.2f, 1.58f), new(1.6f, 2.2f, 1.58f), 0.18f);
                        for (int plank = 0; plank < 3; plank++)
                            shape
                                .Paint(colors.Wood.Shade(1 - plank % 2 * 0.1f))
                                .Box(new(0, height + 0.25f + plank * 0.34f, 1.8f), new(3.7f, 0.3f, 0.08f));
                    }
                    shape.At().Paint(colors.Wood.Shade(0.7f)).Box(Vec3.Up * height, new(3.8f, 0.22f, 3.8f));
                    shape.Paint(colors.Accent).Box(Vec3.Up * (height + 3.2f), new(4.8f, 1.7f, 4.8f), taper: 0.03f);
                }
            )
        );

        for (int leg = 0; leg < 4; leg++)
            tower.Add(
                new BoxCollider
                {
                    Center = Quat.Euler(0, leg * 90, 0) * new Vec3(1.58f, height / 2, 1.58f),
                    Size = new(0.3f, height, 0.3f),
                }
            );
        tower.Add(new BoxCollider { Center = Vec3.Up * (height + 0.5f), Size = new(3.7f, 1.2f, 3.7f) });
        return tower;
    }

    /// <summary>
    /// Walls round a yard <paramref name="width"/> metres across, from z = <paramref name="near"/> to z =
    /// <paramref name="far"/>, with a way in of <paramref name="gate"/> metres in the middle of the near wall.
    /// </summary>
    public static void Enclosure(
        float width,
        float near,
        float far,
        float gate,
        float height = 3,
        Color? color = null,
        float thickness = 0.5f
    )
    {
        float side = width / 2;
        Wall(new(-side, 0, near), new(-side, 0, far), height, color, thickness);
        Wall(new(side, 0, near), new(side, 0, far), height, color, thickness);
        Wall(new(-side, 0, far), new(side, 0, far), height, color, thickness);
        Wall(new(-side, 0, near), new(-gate / 2, 0, near), height, color, thickness);
        Wall(new(gate / 2, 0, near), new(side, 0, near), height, color, thickness);
    }

    /// <summary>Two piers under a little roof, with a way through along its forward.</summary>
    public static SceneObject Gateway(Vec3 position, float width = 4, float yaw = 0)
    {
        const float RoofRise = 0.55f;
        var colors = Palette;
        var (pier, x) = (new Vec3(1.1f, 4.2f, 1.2f), width / 2 + 0.55f);
        var (beam, roof) = (new Vec3(width + 2.6f, 0.35f, 1.3f), new Vec3(width + 2.4f, 4.6f, 1.4f));
        // A brace from the inner face of the pier at its right up under the beam.
        var (braceFoot, braceHead) = (new Vec3(x - 0.5f, 3.2f, 0), new Vec3(x - 1.4f, 4.2f, 0));
        var gate = Piece(
            "Gateway",
            position,
            yaw,
            Meshes.Cached(
                ("Gateway", width, colors),
                shape =>
                {
                    shape.Mirror(side =>
                        side.Grounded(colors.Stone.Shade(1.04f), pier.Y)
                            .Box(new(x, pier.Y / 2, 0), pier, bevel: 0.06f)
                            .Paint(colors.Trim.Shade(1.5f))
                            .Box(new(x, 0.3f, 0), new(1.26f, 0.6f, 1.36f), bevel: 0.05f)
                            .Paint(colors.Accent)
                            .Box(new(x, 2.8f, 0), new(0.6f, 1.7f, 1.26f))
                            .Paint(colors.Wood.Shade(0.75f))
                            .Beam(braceFoot, braceHead, 0.2f)
                    );
                    shape.Paint(colors.Wood.Shade(0.75f)).Box(Vec3.Up * 4.35f, beam);
                    Roof(shape, roof, RoofRise, colors.Accent);
                }
            )
        );

        foreach (int side in (int[])[-1, 1])
            gate.Add(new BoxCollider { Center = new(side * x, pier.Y / 2, 0), Size = pier });
        // The beam, the roof over it and the braces under it are solid too: a hero floating up through the gateway
        // passed into them, and his camera came to rest inside the roof or a brace.
        var roofHull = Meshes.Cached(
            ("Gateway roof", width),
            shape =>
            {
                shape.Box(Vec3.Up * 4.35f, beam);
                Roof(shape, roof, RoofRise, colors.Accent);
            }
        );
        gate.AddChild("Roof").Add(new MeshCollider { Mesh = roofHull, IsConvex = true });
        var braceHull = Meshes.Cached(("Gateway brace", width), shape => shape.Beam(braceFoot, braceHead, 0.2f));
        foreach (float turn in (ReadOnlySpan<float>)[0, 180])
            gate.AddChild("Brace", localEulerAngles: new(0, turn, 0))
                .Add(new MeshCollider { Mesh = braceHull, IsConvex = true });
        return gate;
    }

    /// <summary>Waist-high cover, across its forward.</summary>
    public static SceneObject Sandbags(Vec3 position, float yaw = 0, int bags = 4)
    {
        const float Bag = 0.72f;
        var cloth = Color.Lerp(Palette.Stone, Palette.Wood, 0.35f);
        var mesh = Meshes.Cached(
            ("Sandbags", bags, cloth),
            shape =>
            {
                for (int row = 0; row < 4; row++)
                for (int i = 0, count = bags - row % 2; i < count; i++)
                    shape
                        .Paint(cloth.Shade(0.84f + (i * 2 + row) % 3 * 0.07f))
                        .At(
                            new((i - (count - 1) / 2f) * Bag, 0.13f + row * 0.25f, 0),
                            new Vec3(0, (i * 5 + row * 7) % 9 - 4, 0)
                        )
                        .Box(Vec3.Zero, new(Bag, 0.28f, 0.6f - row * 0.04f), bevel: 0.09f);
            }
        );
        return Piece("Sandbags", position, yaw, mesh).Solid(new(bags * Bag, 1.02f, 0.55f));
    }

    public static SceneObject Flag(Vec3 position, float height = 8, Color? color = null)
    {
        var (colors, cloth) = (Palette, color ?? Palette.Accent);
        var mesh = Meshes.Cached(
            ("Flag", height, colors, cloth),
            shape =>
            {
                shape.Paint(colors.Stone).Box(Vec3.Up * 0.2f, new(0.8f, 0.4f, 0.8f), bevel: 0.05f, taper: 0.8f);
                shape
                    .Paint(colors.Trim)
                    .Cylinder(Vec3.Zero, Vec3.Up * height, 0.08f, 0.05f, sides: 6)
                    .Sphere(Vec3.Up * height, 0.12f, sides: 6);
                for (int fold = 0; fold < 4; fold++)
                    shape.Paint(cloth).Beam(Hem(fold), Hem(fold + 1), 0.03f, 1.3f - fold * 0.12f);

                Vec3 Hem(int fold) => new(fold * 0.55f, height - 0.9f - fold * 0.05f, fold % 2 * 0.2f);
            }
        );
        return Piece("Flag", position, 20, mesh).Solid(new(0.3f, height, 0.3f));
    }

    /// <summary>A worn, uneven track on level ground at height 0, through the given points. Not solid.</summary>
    public static SceneObject Track(float width, Color color, params Vec3[] points)
    {
        var shape = new MeshBuilder().Paint(color);
        foreach (var (from, to) in points.Zip(points.Skip(1)))
            for (float along = 0; along < Vec3.Distance(from, to); along += width * 0.42f)
            {
                var centre = Vec3.MoveTowards(from, to, along);
                shape.At(centre, new Vec3(0, Variant(centre, 360), 0));
                float radius = width * (0.48f + Variant(centre, 5) * 0.025f);
                shape.Face([
                    .. Enumerable
                        .Range(0, 7)
                        .Select(corner => Quat.Euler(0, corner * 360f / 7, 0) * Vec3.Forward * radius),
                ]);
            }

        var track = Piece("Track", Vec3.Up * 0.004f, 0, shape.Build("Track"));
        track.Require<MeshRenderer>().CastsShadows = false;
        return track;
    }

    /// <summary>Two slopes of overlapping courses, with the ridge along x.</summary>
    static void Roof(MeshBuilder shape, Vec3 size, float rise, Color tiles)
    {
        const float Overhang = 0.45f;
        var slope = new Vec2(size.Z / 2, rise);
        float pitch = MathF.Atan2(rise, size.Z / 2) * Maths.RadToDeg,
            length = slope.Length + Overhang;
        int courses = Math.Max((int)(length / 0.7f), 2);

        foreach (int side in (int[])[0, 180])
            for (int course = 0; course < courses; course++)
            {
                var centre = Quat.Euler(pitch, side, 0) * new Vec3(0, 0.08f, (course + 0.5f) * length / courses);
                shape
                    .At(Vec3.Up * (size.Y + rise) + centre, new Vec3(pitch - 5, side, 0))
                    .Paint(tiles.Shade(1 - course % 2 * 0.06f))
                    .Box(Vec3.Zero, new(size.X + Overhang * 2, 0.1f, length / courses + 0.08f));
            }
        shape
            .At()
            .Paint(tiles.Shade(0.72f))
            .Box(Vec3.Up * (size.Y + rise + 0.1f), new(size.X + Overhang * 2 + 0.1f, 0.2f, 0.28f), bevel: 0.04f);
    }

    /// <summary>The timbers and openings of one wall. Side 0 has the door.</summary>
    static void Facade(MeshBuilder shape, Palette colors, int side, Vec3 size)
    {
        var turn = Quat.Euler(0, side * 90, 0);
        var timber = colors.Wood.Shade(0.7f);
        shape
            .At(turn * Vec3.Back * (size.Z / 2), turn)
            .Paint(timber)
            .Box(new(size.X / 2, size.Y / 2, 0), new(CornerPost, size.Y, CornerPost));

        int bays = Bays(size.X),
            storeys = Math.Max((int)(size.Y / StoreyHeight), 1);
        for (int storey = 0; storey < storeys; storey++)
        {
            float floor = storey * size.Y / storeys;
            shape.Paint(timber).Box(Vec3.Up * (floor + size.Y / storeys - 0.1f), new(size.X, 0.2f, 0.14f));
            for (int bay = 0; bay < bays; bay++)
            {
                float x = (bay + 0.5f) * size.X / bays - size.X / 2;
                if (side == 0 && storey == 0 && bay == bays / 2)
                    Door(shape, colors, x);
                else
                    Window(shape, colors, new(x, floor + 1.75f, 0));
            }
        }
    }

    static void Door(MeshBuilder shape, Palette colors, float x) =>
        shape
            .Paint(colors.Wood.Shade(0.6f))
            .Box(new(x, DoorHeight / 2, 0), new(DoorWidth, DoorHeight, 0.2f))
            .Paint(colors.Wood)
            .Box(new(x, 1.12f, 0), new(1.2f, 2.24f, 0.26f))
            .Paint(colors.Trim)
            .Box(new(x, 0.6f, 0), new(1.2f, 0.08f, 0.29f))
            .Box(new(x, 1.75f, 0), new(1.2f, 0.08f, 0.29f))
            .Box(new(x + 0.42f, 1.15f, 0), new(0.08f, 0.16f, DoorDepth));

    /// <summary>Lit from within once the stars are out.</summary>
    static void Window(MeshBuilder shape, Palette colors, Vec3 centre)
    {
        bool lit = colors.Sky.Stars > 0;
        shape
            .Paint(
                lit ? Color.Hex(0xFFD58A) : Color.Lerp(colors.Trim, colors.Sky.Zenith, 0.35f).Shade(0.7f),
                glow: lit ? 1 : 0
            )
            .Box(centre, new(0.8f, 1, 0.06f));
        shape
            .Paint(colors.Wood.Shade(0.7f))
            .Box(centre, new(0.06f, 1, 0.1f))
            .Box(centre, new(0.8f, 0.06f, 0.1f))
            .Box(centre + Vec3.Down * 0.55f, new(1.05f, 0.1f, 0.24f));
        foreach (int hinge in (int[])[-1, 1])
            shape.Paint(colors.Trim).Box(centre + Vec3.Right * (hinge * 0.58f), new(0.36f, 1.04f, 0.12f));
    }
}
