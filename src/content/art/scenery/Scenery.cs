namespace Tavrin.Content;

/// <summary>
/// Solid, ready-made pieces of a place, one line each. A position is the middle of the piece's
/// base, and colours that are not given come from the scene's palette.
/// </summary>
public static partial class Scenery
{
    sealed class Choice
    {
        public Palette Palette = Palette.Morning;
    }

    public static Palette Palette
    {
        get => Application.SceneShared<Choice>().Palette;
        set => Application.SceneShared<Choice>().Palette = value;
    }

    public static SceneObject Block(
        Vec3 position,
        Vec3 size,
        Color? color = null,
        float yaw = 0,
        Material? material = null
    )
    {
        var paint = color ?? Palette.Stone;
        var mesh = Meshes.Cached(
            ("Block", size, paint),
            shape => shape.Grounded(paint, size.Y).Box(Vec3.Up * (size.Y / 2), size, bevel: 0.04f)
        );
        return Piece("Block", position, yaw, mesh, material).Solid(size);
    }

    /// <summary>A paved slab whose top is at the position.</summary>
    public static SceneObject Floor(Vec3 position, Vec2 size, Color? color = null, Material? material = null)
    {
        const float Thickness = 0.5f;
        var floor = Block(
            position + Vec3.Down * Thickness,
            new(size.X, Thickness, size.Y),
            color ?? Palette.Stone.Shade(0.88f),
            material: material ?? Materials.Paving
        );
        floor.Name = "Floor";
        return floor;
    }

    /// <summary>A brick wall with a coping, between two points on the ground.</summary>
    public static SceneObject Wall(Vec3 from, Vec3 to, float height = 3, Color? color = null, float thickness = 0.5f)
    {
        var (paint, size) = (color ?? Palette.Stone, new Vec3(thickness, height, Vec3.Distance(from, to)));
        var wall = Piece(
            "Wall",
            (from + to) / 2,
            YawOf(to - from),
            Meshes.Cached(
                ("Wall", size, paint),
                shape => shape.Grounded(paint, height).Box(Vec3.Up * (height / 2 - 0.05f), size - Vec3.Up * 0.1f)
            ),
            Materials.Bricks
        );
        wall.AddChild("Coping", Vec3.Up * (height - 0.07f))
            .AddMesh(
                Meshes.Cached(
                    ("Coping", size, paint),
                    shape =>
                        shape
                            .Paint(paint.Shade(0.8f))
                            .Box(Vec3.Zero, new(thickness + 0.12f, 0.14f, size.Z + 0.06f), bevel: 0.03f)
                )
            );
        return wall.Solid(size);
    }

    /// <summary>A wedge that rises along its forward.</summary>
    public static SceneObject Ramp(Vec3 position, Vec3 size, Color? color = null, float yaw = 0)
    {
        var mesh = Wedge(size, color ?? Palette.Stone);
        var ramp = Piece("Ramp", position, yaw, mesh);
        ramp.Add(new MeshCollider { Mesh = mesh, IsConvex = true });
        return ramp;
    }

    /// <summary>A flight that rises along its forward.</summary>
    /// <param name="smooth">Collides as a ramp, instead of step by step.</param>
    public static SceneObject Stairs(
        Vec3 position,
        Vec3 size,
        Color? color = null,
        float yaw = 0,
        float stepHeight = 0.18f,
        bool smooth = false
    )
    {
        var (paint, count) = (color ?? Palette.Stone, Math.Max(Maths.RoundToInt(size.Y / stepHeight), 1));
        var steps = Enumerable
            .Range(1, count)
            .Select(step =>
                Bounds.Around(
                    new(0, size.Y * step / count / 2, size.Z * ((step - 0.5f) / count - 0.5f)),
                    new(size.X, size.Y * step / count, size.Z / count)
                )
            )
            .ToList();
        var stairs = Piece(
            "Stairs",
            position,
            yaw,
            Meshes.Cached(
                ("Stairs", size, paint, count),
                shape => steps.ForEach(step => shape.Grounded(paint, size.Y).Box(step.Center, step.Size, bevel: 0.02f))
            )
        );

        if (smooth)
            stairs.Add(new MeshCollider { Mesh = Wedge(size, paint), IsConvex = true });
        else
            // Each step's box reaches a little under the next, so that no seam is left between two of them for a ray or a
            // sphere to pass along.
            steps.ForEach(step =>
                stairs.Add(new BoxCollider { Center = step.Center, Size = step.Size + new Vec3(0, 0, 0.04f) })
            );
        return stairs;
    }

    /// <summary>An object that shows a mesh and has no collider yet.</summary>
    public static SceneObject Piece(string name, Vec3 position, float yaw, Mesh mesh, Material? material = null)
    {
        var piece = new SceneObject(name, localPosition: position);
        piece.Transform.LocalEulerAngles = new(0, yaw, 0);
        piece.AddMesh(mesh, material);
        return piece;
    }

    /// <summary>A solid prop as big as its collider, whose mesh is shaped once for each name and size.</summary>
    public static SceneObject Prop(
        string name,
        Vec3 position,
        float yaw,
        Vec3 size,
        SoundSurface surface,
        Action<MeshBuilder> shape
    ) => Piece(name, position, yaw, Meshes.Cached((name, size), shape)).Solid(size).MadeOf(surface);

    /// <summary>Adds a box collider that stands on the object's origin.</summary>
    public static SceneObject Solid(this SceneObject piece, Vec3 size)
    {
        piece.Add(new BoxCollider { Center = Vec3.Up * (size.Y / 2), Size = size });
        return piece;
    }

    /// <summary>Paints darker towards the ground, as the shade near a floor would.</summary>
    public static MeshBuilder Grounded(this MeshBuilder shape, Color color, float height) =>
        shape.Gradient(color.Shade(0.84f), 0, color, height);

    static Mesh Wedge(Vec3 size, Color paint) =>
        Meshes.Cached(
            ("Ramp", size, paint),
            shape =>
                shape
                    .Grounded(paint, size.Y)
                    .At(eulerAngles: new(0, -90, 0))
                    .Extrude([new(-size.Z / 2, 0), new(size.Z / 2, 0), new(size.Z / 2, size.Y)], size.X)
        );

    static float YawOf(Vec3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.RadToDeg;

    /// <summary>A number from 0 up to the count that depends only on the place, so that scenery never rolls the game's dice.</summary>
    static int Variant(Vec3 position, int count) => Math.Abs((int)(position.X * 37.7f + position.Z * 91.3f)) % count;
}
