namespace Tavrin.Content;

public static partial class Scenery
{
    /// <summary>
    /// Everything around a sample: sky, sun, and level ground at height 0, in a fenced square that
    /// nobody can leave, with woods and hills beyond. Call it first: it sets the scene's palette.
    /// </summary>
    /// <param name="reach">Metres from the origin to the fence.</param>
    public static SceneObject Backdrop(Palette? palette = null, float reach = 50)
    {
        Horizon(palette, reach);
        Woods(reach);
        foreach (var (from, to) in Sides(reach, reach))
            Fence(from, to);
        Enclosure(reach, reach);
        return Ground(reach);
    }

    /// <summary>The four sides of a rectangle on the ground around the origin, each from one corner to the next, in turn round it.</summary>
    public static IEnumerable<(Vec3 From, Vec3 To)> Sides(float halfWidth, float halfDepth)
    {
        Vec3[] corners =
        [
            new(-halfWidth, 0, -halfDepth),
            new(-halfWidth, 0, halfDepth),
            new(halfWidth, 0, halfDepth),
            new(halfWidth, 0, -halfDepth),
        ];
        for (var i = 0; i < corners.Length; i++)
            yield return (corners[i], corners[(i + 1) % corners.Length]);
    }

    /// <summary>Sky, sun, clouds and far hills alone, for a place that brings its own ground. It sets the scene's palette.</summary>
    /// <param name="reach">Metres from the origin that are kept clear.</param>
    /// <param name="floor">The height of the land that the far hills rise from.</param>
    public static SceneObject Horizon(Palette? palette = null, float reach = 50, float floor = 0)
    {
        var colors = Palette = palette ?? Palette.Morning;
        var sky = colors.Sky.Build();
        Distant(
            sky.AddChild("Hills", Vec3.Up * floor),
            Meshes.Cached(("Hills", colors, reach), shape => Hills(shape, colors, reach * 1.42f))
        );
        if (colors.Sky.Cloud.A > 0)
            Distant(
                sky.AddChild("Clouds"),
                Meshes.Cached(("Clouds", colors.Sky), shape => Clouds(shape, colors.Sky)),
                new(Shader.Unlit) { IgnoresFog = true }
            );
        return sky;
    }

    /// <summary>A plain at height 0 that runs out into the fog, and is solid a little beyond the reach.</summary>
    public static SceneObject Ground(float reach = 50)
    {
        var ground = Plain();
        ground.Add(new BoxCollider { Center = Vec3.Down, Size = new(reach * 2 + 4, 2, reach * 2 + 4) });
        return ground;
    }

    /// <summary>The plain at height 0 alone, seen and never stood on, round a place that brings its own ground.</summary>
    public static SceneObject Plain()
    {
        // Drawn a little low, so that floors and marks at height 0 lie cleanly on top.
        var (soil, ground) = (Palette.Ground, new SceneObject("Ground"));
        var mesh = Meshes.Cached(
            ("Ground", soil),
            shape =>
                shape
                    .At(Vec3.Down * 0.015f)
                    .Paint(
                        (point, _) =>
                            soil
                            * Color.Lerp(
                                new(0.82f, 0.92f, 0.95f),
                                new(1.25f, 1.14f, 0.95f),
                                Noise.Sample(point.X * 0.07f + 9, point.Z * 0.07f + 4)
                            )
                    )
                    .Lathe(
                        [
                            .. ((float[])[900, 300, 150, 100, 75, 58, 44, 32, 22, 13, 6, 0]).Select(radius => new Vec2(
                                radius,
                                0
                            )),
                        ],
                        sides: 20,
                        capped: false
                    )
        );
        ground.AddMesh(mesh, Materials.Mottled).CastsShadows = false;
        return ground;
    }

    /// <summary>
    /// Unseen walls round a rectangle about the origin, closed over the top by an unseen lid at their height, so that
    /// nobody gets out over them either: not in flight, nor falling upwards with gravity turned round. The walls and the
    /// lid are thick and lie wholly outside the rectangle, so that a body flung at them is pushed back in, never
    /// through.
    /// </summary>
    public static void Enclosure(float halfWidth, float halfDepth)
    {
        foreach (var (from, to) in Sides(halfWidth, halfDepth))
        {
            var (along, outward) = ((to - from).Normalized * EnclosureThickness, (from + to).Normalized);
            // Down below the yard's level too, where the ground at the fence falls away down a hillside or a beach: a
            // wall that began at the yard's level left room under it to walk out by.
            var shift = outward * (EnclosureThickness / 2) + Vec3.Down * BarrierDepth;
            Barrier(from - along + shift, to + along + shift, BarrierDepth + BarrierHeight, EnclosureThickness);
        }
        var lid = new SceneObject("Barrier Lid", localPosition: Vec3.Up * BarrierHeight) { Layer = GameLayers.Lid };
        // No guard walks up there: the ground's ways are baked without it.
        lid.Add(new NavArea { Ignore = true });
        lid.Solid(new Vec3(halfWidth, 0, halfDepth) * 2 + new Vec3(2, 1, 2) * EnclosureThickness);
    }

    const float BarrierHeight = 80;

    /// <summary>Metres that the walls round a level reach below the yard's level: deeper than any ground at a fence falls.</summary>
    const float BarrierDepth = 40;

    /// <summary>Thicker than a flying body moves in a step.</summary>
    const float EnclosureThickness = 2;

    /// <summary>A tall, unseen wall that stops bodies but not sight, shots or the camera.</summary>
    public static SceneObject Barrier(Vec3 from, Vec3 to, float height = BarrierHeight, float thickness = 0.4f)
    {
        var barrier = new SceneObject("Barrier", localPosition: (from + to) / 2) { Layer = Layers.IgnoreRaycast };
        barrier.Transform.LocalEulerAngles = new(0, YawOf(to - from), 0);
        return barrier.Solid(new(thickness, height, Vec3.Distance(from, to)));
    }

    static void Distant(SceneObject holder, Mesh mesh, Material? material = null)
    {
        var renderer = holder.AddMesh(mesh, material);
        renderer.CastsShadows = renderer.ReceivesShadows = false;
    }

    /// <summary>A belt of trees outside the fence, as one mesh for each side.</summary>
    static void Woods(float reach)
    {
        var (leaves, woods) = (Palette.Foliage, new SceneObject("Woods"));
        var belt = Meshes.Cached(
            ("Woods", Palette, reach),
            shape =>
            {
                var dice = new Random(1);
                for (var tree = 0; tree < 26; tree++)
                {
                    var place = new Vec3(
                        ((tree + dice.NextSingle()) / 13 - 1) * (reach + 8),
                        0,
                        reach + 4 + dice.NextSingle() * 20
                    );
                    shape
                        .At(place, new Vec3(0, dice.Next(360), 0), Vec3.One * dice.Next(6, 12))
                        .Add(
                            dice.Next(3) == 0
                                ? TreeMesh(leaves, tree % Variants)
                                : PineMesh(leaves.Shade(0.7f + tree % 3 * 0.1f))
                        );
                }
            }
        );
        for (var side = 0; side < 4; side++)
            woods.AddChild("Belt", localEulerAngles: new(0, side * 90, 0)).AddMesh(belt);
    }

    static void Hills(MeshBuilder shape, Palette colors, float clear)
    {
        var dice = new Random(7);
        var rock = Color.Lerp(Color.Lerp(colors.Stone, colors.Trim, 0.7f), colors.Sky.Zenith, 0.3f);
        for (var i = 0; i < 18; i++)
        {
            var (width, height) = (dice.Next(36, 56), dice.Next(8, 20));
            var place = Quat.Euler(0, i * 20 + dice.Next(12), 0) * Vec3.Forward * (clear + 20 + width + dice.Next(20));
            shape
                .Gradient(colors.Ground.Shade(0.9f), 0, Color.Lerp(colors.Ground, colors.Foliage, 0.6f), height)
                .Lump(place, new(width, height, width), i, roughness: 0.14f, sides: 9);

            var (peak, foot) = (dice.Next(42, 85), place.Normalized * (clear + 170 + dice.Next(50)));
            Vec3[] Contour(float share) =>
                [
                    .. MeshBuilder
                        .Circle(7)
                        .Select(point =>
                            foot
                            + new Vec3(point.X * 75 * (1 - share), peak * share, point.Y * 75 * (1 - share))
                            + new Vec3(dice.Next(-22, 22), dice.Next(-14, 0), dice.Next(-22, 22)) * (1 - share)
                        ),
                ];
            shape
                .Gradient(rock, peak * 0.5f, rock.Shade(1.5f), peak)
                .Loft([Contour(0), Contour(0.45f), Contour(0.72f), Contour(1)], capped: false);
        }
    }

    static void Clouds(MeshBuilder shape, Sky sky)
    {
        var dice = new Random(3);
        var shade = Color.Lerp(sky.Cloud, Color.Lerp(sky.Horizon, sky.Zenith, 0.35f), 0.6f);
        shape.Paint((_, normal) => Color.Lerp(shade, sky.Cloud, normal.Y * 0.7f + 0.75f));
        for (var cloud = 0; cloud < 14; cloud++)
        {
            var turn = Quat.Euler(0, cloud * 25.7f + dice.Next(16), 0);
            shape
                .At(turn * new Vec3(0, dice.Next(95, 230), dice.Next(380, 560)), turn, Vec3.One * dice.Next(18, 34))
                .Lump(Vec3.Zero, new(1.3f, 0.6f, 1), cloud, roughness: 0.12f)
                .Lump(new(1.3f, -0.2f, 0), new(1.1f, 0.36f, 0.8f), cloud + 1, roughness: 0.12f, sides: 6)
                .Lump(new(-1.2f, -0.22f, 0), new(0.9f, 0.32f, 0.7f), cloud + 2, roughness: 0.12f, sides: 6);
        }
    }
}
