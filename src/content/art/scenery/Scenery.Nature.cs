namespace Tavrin.Content;

public static partial class Scenery
{
    const int Variants = 4;

    /// <summary>
    /// A broad-leaved tree. Only its trunk is solid; its bough, out at head height, has a hull as its leaves have, or a
    /// camera held off the trunk came to rest inside it.
    /// </summary>
    public static SceneObject Tree(Vec3 position, float height = 5.5f, Color? color = null)
    {
        int seed = Variant(position, Variants);
        return Plant(
            "Tree",
            position,
            height,
            TreeMesh(color ?? Palette.Foliage, seed),
            [.. Crowns("Tree", TreeLumps, seed), Meshes.Cached("Tree bough", static shape => shape.Bough())]
        );
    }

    /// <summary>The one bough that a broad-leaved tree spreads, up and out from its trunk.</summary>
    static MeshBuilder Bough(this MeshBuilder shape) =>
        shape.Cylinder(new(0.01f, 0.3f, 0), new(0.17f, 0.52f, 0.04f), 0.022f, 0.014f, sides: 4);

    public static SceneObject Pine(Vec3 position, float height = 7, Color? color = null) =>
        Plant("Pine", position, height, PineMesh(color ?? Palette.Foliage.Shade(0.8f)), PineCrowns());

    /// <summary>Not solid, but the camera keeps out of it.</summary>
    public static SceneObject Bush(Vec3 position, float size = 1.2f, Color? color = null)
    {
        var (leaves, seed) = (color ?? Palette.Foliage, Variant(position, Variants));
        var bush = Grown(
            "Bush",
            position,
            size,
            Meshes.Cached(("Bush", leaves, seed), shape => shape.Leafy(leaves, 0, 0.7f).Lumps(BushLumps, seed))
        );
        return Crowned(bush, Crowns("Bush", BushLumps, seed));
    }

    /// <summary>A leafy lump of a plant one metre tall: its centre, its radii, its sides and how rough it is.</summary>
    readonly record struct LeafLump(Vec3 Centre, Vec3 Radii, int Sides, float Roughness = 0.2f);

    static readonly LeafLump[] TreeLumps =
    [
        new(new(-0.02f, 0.74f, 0), new(0.3f, 0.26f, 0.3f), 7, Roughness: 0.15f),
        new(new(0.21f, 0.58f, 0.05f), new(0.19f, 0.15f, 0.19f), 5),
        new(new(-0.18f, 0.56f, -0.11f), new(0.18f, 0.14f, 0.18f), 5),
    ];

    static readonly LeafLump[] BushLumps =
    [
        new(new(0, 0.3f, 0), new(0.5f, 0.42f, 0.5f), 6),
        new(new(0.42f, 0.18f, 0.1f), new(0.34f, 0.3f, 0.34f), 5),
    ];

    /// <summary>The lumps one after another, each with a seed of its own.</summary>
    static MeshBuilder Lumps(this MeshBuilder shape, LeafLump[] lumps, int seed)
    {
        for (int i = 0; i < lumps.Length; i++)
            shape.Lump(lumps[i].Centre, lumps[i].Radii, seed + i, lumps[i].Roughness, lumps[i].Sides);
        return shape;
    }

    /// <summary>Each lump alone, for a hull of its own.</summary>
    static Mesh[] Crowns(string plant, LeafLump[] lumps, int seed) =>
        [
            .. lumps.Select(
                (lump, i) =>
                    Meshes.Cached(
                        (plant + " crown", seed, i),
                        shape => shape.Lump(lump.Centre, lump.Radii, seed + i, lump.Roughness, lump.Sides)
                    )
            ),
        ];

    public static SceneObject Rock(Vec3 position, float size = 1.5f, Color? color = null)
    {
        var (stone, seed) = (color ?? Color.Lerp(Palette.Stone, Color.Grey, 0.5f), Variant(position, Variants));
        var mesh = Meshes.Cached(
            ("Rock", stone, seed),
            shape => shape.Grounded(stone, 0.5f).Lump(Vec3.Up * 0.2f, new(0.58f, 0.42f, 0.46f), seed, sides: 6)
        );
        var rock = Grown("Rock", position, size, mesh);
        rock.Add(new MeshCollider { Mesh = mesh, IsConvex = true });
        return rock;
    }

    /// <summary>A few tufts of grass, with flowers if a colour is given. Not solid.</summary>
    public static SceneObject Tufts(Vec3 position, Color? flowers = null)
    {
        var grass = Color.Lerp(Palette.Ground, Palette.Foliage, 0.5f);
        var tufts = Grown(
            "Tufts",
            position,
            1,
            Meshes.Cached(
                ("Tufts", grass, flowers),
                shape =>
                {
                    for (var blade = 0; blade < 9; blade++)
                    {
                        var root = Quat.Euler(0, blade % 3 * 130, 0) * Vec3.Forward * 0.35f;
                        var tip = root + Quat.Euler(20, blade * 47, 0) * Vec3.Up * (0.22f + blade * 0.02f);
                        shape.Gradient(grass, 0, grass.Shade(1.35f), 0.35f).Cone(root, tip, 0.04f, sides: 3);
                        if (flowers is { } petals && blade > 5)
                            shape
                                .Paint(petals, glow: 0.2f)
                                .Cylinder(tip - Vec3.Up * 0.04f, tip + Vec3.Up * 0.02f, 0, 0.06f, sides: 5);
                    }
                }
            )
        );
        tufts.Require<MeshRenderer>().CastsShadows = false;
        return tufts;
    }

    /// <summary>Solid ground from a height field, in faceted tiles that are culled one by one.</summary>
    /// <param name="corner">Where the data's first sample lies.</param>
    /// <param name="layers">A colour for each of the data's texture layers.</param>
    public static SceneObject Terrain(Vec3 corner, TerrainData data, params Color[] layers) =>
        Terrain(corner, data, layers, float.PositiveInfinity);

    /// <summary>
    /// The same, drawn in full detail only within a square round the data's middle; beyond it, the cells are drawn
    /// several times as wide. Bodies stand on the data as it is, everywhere.
    /// </summary>
    /// <param name="detailed">Metres from the data's middle to the sides of the square drawn in full detail.</param>
    public static SceneObject Terrain(Vec3 corner, TerrainData data, Color[] layers, float detailed)
    {
        // A whole number of coarse blocks, so that none of them is split between two tiles.
        const int TileCells = 16;
        var terrain = new SceneObject("Terrain", localPosition: corner);
        terrain.Add(new TerrainCollider { Data = data });
        var last = data.Resolution - 1;
        var (middle, reach) = (last / 2f, detailed / data.Width * last);
        int from = (int)Math.Max(MathF.Floor((middle - reach) / TerrainMesh.Coarse) * TerrainMesh.Coarse, 0),
            to = (int)Math.Min(MathF.Ceiling((middle + reach) / TerrainMesh.Coarse) * TerrainMesh.Coarse, last);
        for (var row = 0; row < last; row += TileCells)
        for (var column = 0; column < last; column += TileCells)
            terrain
                .AddChild("Tile")
                .AddMesh(TerrainMesh.Tile(data, layers, column, row, TileCells, (from, to)), Materials.Mottled);
        return terrain;
    }

    /// <summary>One metre tall.</summary>
    static Mesh TreeMesh(Color leaves, int seed)
    {
        var bark = Palette.Wood.Shade(0.7f);
        return Meshes.Cached(
            ("Tree", leaves, bark, seed),
            shape =>
                shape
                    .Grounded(bark, 0.4f)
                    .Sweep([new(0, -0.05f, 0), new(0.01f, 0.25f, 0), new(-0.015f, 0.6f, 0)], 0.055f, 0.028f, sides: 5)
                    .Bough()
                    .Leafy(leaves.Shade(0.92f + seed * 0.05f), 0.42f, 1)
                    .Lumps(TreeLumps, seed)
        );
    }

    /// <summary>One metre tall.</summary>
    static Mesh PineMesh(Color needles)
    {
        var bark = Palette.Wood.Shade(0.6f);
        return Meshes.Cached(
            ("Pine", needles, bark),
            shape =>
            {
                shape.Paint(bark).Cylinder(Vec3.Down * 0.05f, Vec3.Up * 0.5f, 0.04f, 0.025f, sides: 5);
                for (var tier = 0; tier < PineTiers; tier++)
                    shape.Leafy(needles, TierFoot(tier), TierFoot(tier) + 0.3f).PineTier(tier);
            }
        );
    }

    const int PineTiers = 3;

    /// <summary>
    /// The height at which a tier of needles starts, in a pine one metre tall: the lowest hangs clear over a head and a
    /// camera risen over it even in the smallest pines, six metres tall, so that a hero backed against the trunk stands
    /// under the needles rather than with his head, and his camera, inside them.
    /// </summary>
    static float TierFoot(int tier) => 0.4f + tier * 0.18f;

    static MeshBuilder PineTier(this MeshBuilder shape, int tier) =>
        shape
            .At(default, new Vec3(0, tier * 25, 0))
            .Cone(
                Vec3.Up * TierFoot(tier),
                Vec3.Up * (TierFoot(tier) + 0.36f - tier * 0.04f),
                0.25f - tier * 0.055f,
                sides: 7
            );

    static Mesh[] PineCrowns() =>
        [
            .. Enumerable
                .Range(0, PineTiers)
                .Select(tier => Meshes.Cached(("Pine crown", tier), shape => shape.PineTier(tier))),
        ];

    static MeshBuilder Leafy(this MeshBuilder shape, Color leaves, float low, float high) =>
        shape.Gradient(leaves * new Color(0.72f, 0.8f, 0.85f), low, leaves * new Color(1.25f, 1.15f, 0.95f), high);

    static SceneObject Plant(string name, Vec3 position, float height, Mesh mesh, Mesh[] crowns) =>
        Crowned(Grown(name, position, height, mesh).Solid(new(0.08f, 0.6f, 0.08f)), crowns);

    /// <summary>
    /// Gives each lump of leaves and each tier of needles a hull that only the camera meets, so that it stops in front
    /// of them rather than inside. A hull for each, rather than one round the whole plant, leaves the room under the
    /// leaves open: there the hero's head stood within the one hull, which held the camera in it. Characters walk
    /// through them, and the navigation mesh does not see them.
    /// </summary>
    static SceneObject Crowned(SceneObject plant, Mesh[] crowns)
    {
        foreach (var mesh in crowns)
        {
            var crown = plant.AddChild("Crown");
            crown.Layer = GameLayers.Foliage;
            crown.Add(new MeshCollider { Mesh = mesh, IsConvex = true });
            crown.Add(new NavArea { Ignore = true });
        }
        return plant;
    }

    static SceneObject Grown(string name, Vec3 position, float scale, Mesh mesh)
    {
        var grown = Piece(name, position, Variant(position, 360), mesh);
        grown.Transform.LocalScale = Vec3.One * scale;
        return grown;
    }
}
