/*
 * Sets out the fixed scenery around the rendering sample's exhibits: paving, walls, plants, a
 * platform with stairs and ramp, and three custom-built pieces. Build places the plain scenery
 * first and then calls BuildGate, BuildTower and BuildFountain, which shape their own meshes
 * through Meshes.Cached. Positions are world coordinates written by hand to fit one another, so
 * moving one piece usually means moving its neighbours. RenderingSample reads Fountain and FlagTop
 * to hang its orbiting wisp and its banner on what is built here.
 */
namespace Tavrin.Content;

/// <summary>The walls, tower, fountain and greenery of the rendering sample.</summary>
static class Courtyard
{
    public static readonly Vec3 Fountain = new(0, 0, 5);
    /// <summary>
    /// Comes to (-11, 12.4, 12), on the flagpole that BuildTower runs from 11 to 13 above the
    /// tower's foot. Tower is a property, so it can be read here although it is declared further
    /// down; a static field in that place would still be zero when this initializer runs.
    /// </summary>
    public static readonly Vec3 FlagTop = Tower + Vec3.Up * 12.4f;

    static Vec3 Tower => new(-11, 0, 12);

    public static void Build()
    {
        Scenery.Floor(new(0, 0, 2.5f), new(17, 18));
        Scenery.Floor(new(0, 0, -14.5f), new(4, 16));
        foreach (var side in (float[])[-1, 1])
        {
            // Starts at 2.8 from the middle while the gate's outline reaches 3, so the wall ends
            // inside the gate and leaves no gap.
            Scenery.Wall(new(side * 2.8f, 0, 12), new(side * 12, 0, 12), height: 3.2f);
            Scenery.Wall(new(side * 12, 0, 12), new(side * 12, 0, -4), height: 2.2f);
            Scenery.Tree(new(side * 10.2f, 0, 4.5f + side), height: 6 + side * 0.5f);
            Scenery.Pine(new(side * 6, 0, 17), height: 9 + side);
            for (var i = 0; i < 5; i++)
            {
                Scenery.Bush(new(side * (10.8f - i % 2), 0, i * 2.6f - 3));
                Scenery.Tufts(
                    new(side * (2.9f + i * 1.5f), 0, -7 - i % 2 * 0.6f),
                    flowers: i % 2 == 0 ? Color.White : Color.Hex(0xFFD34D)
                );
            }
        }

        // Block, stairs and ramp share the height 1.1 and touch edge to edge. The block covers z
        // 7.75 to 11.25 and x -8.4 to -5.4; the stairs end at z 7.75, and the turned ramp ends at
        // x -5.4.
        Scenery.Block(new(-6.9f, 0, 9.5f), new(3, 1.1f, 3.5f));
        Scenery.Stairs(new(-6.9f, 0, 6.75f), new(2, 1.1f, 2));
        Scenery.Ramp(new(-3.9f, 0, 8.4f), new(1.2f, 1.1f, 3), yaw: -90);
        Scenery.Crate(new(6.4f, 0, 9.8f), yaw: 8);
        Scenery.Crate(new(7.6f, 0, 9.4f), yaw: -12);
        Scenery.Crate(new(7, 1, 9.7f), size: 0.8f, yaw: 25);
        Scenery.Barrel(new(5.4f, 0, 8.6f));
        Scenery.Rock(new(-9.6f, 0, -2));
        BuildGate();
        BuildTower();
        BuildFountain();
    }

    static void BuildGate()
    {
        // Nine points over a half turn, from (-1.9, 2.6) through the crown at (0, 4.2) to (1.9,
        // 2.6). The query is lazy, so they are worked out when the outline below spreads them in,
        // between the two inner feet of the gate.
        var arch = Enumerable
            .Range(0, 9)
            .Select(i => MathF.SinCos(i * MathF.PI / 8))
            .Select(turn => new Vec2(-1.9f * turn.Cos, 2.6f + 1.6f * turn.Sin));
        var colors = Scenery.Palette;
        Scenery.Piece(
            "Gate",
            new(0, 0, 12),
            0,
            Meshes.Cached(
                "Gate",
                shape =>
                    shape
                        .Grounded(colors.Stone.Shade(1.05f), 4)
                        .Extrude(
                            [new(-3, 0), new(-1.9f, 0), .. arch, new(1.9f, 0), new(3, 0), new(3, 5), new(-3, 5)],
                            1.2f,
                            bevel: 0.06f
                        )
                        .Paint(colors.Accent)
                        .At(Vec3.Up * 5, new Vec3(0, 90, 0))
                        .Extrude([new(-1.1f, 0), new(1.1f, 0), new(0, 1)], 6.8f, bevel: 0.04f)
            )
        );
    }

    static void BuildTower()
    {
        var colors = Scenery.Palette;
        Scenery.Piece(
            "Tower",
            Tower,
            0,
            Meshes.Cached(
                "Tower",
                shape =>
                {
                    // Lathe points are radius and height. The roof starts at 2.8, wider than the
                    // 2.3 of the wall under it, and the pole starts at 11, below the roof's tip at
                    // 11.4, so that no gap shows.
                    shape
                        .Grounded(colors.Stone, 7)
                        .Lathe([new(2.4f, 0), new(2, 1), new(1.9f, 6.2f), new(2.3f, 6.7f), new(2.3f, 8)], sides: 8)
                        .Paint(colors.Accent)
                        .Lathe([new(2.8f, 8), new(1.1f, 9.5f), new(0, 11.4f)], sides: 8)
                        .Paint(colors.Trim)
                        .Cylinder(Vec3.Up * 11, Vec3.Up * 13, 0.05f, sides: 5);
                    // One box for each of the eight sides, 45 degrees apart, in the trim colour
                    // painted last. The middle of a flat side of radius 2.3 is about 2.12 from the
                    // axis, so 2.1 sets the box astride the surface; a new radius or side count
                    // needs new numbers here.
                    for (var side = 0; side < 8; side++)
                        shape.At(default, new Vec3(0, side * 45, 0)).Box(new(0, 7.35f, 2.1f), new(0.5f, 0.7f, 0.12f));
                }
            )
        );
    }

    static void BuildFountain()
    {
        var (stone, water) = (Scenery.Palette.Stone, Color.Hex(0x4FB4D8));
        // The water's radius of 1.86 is a hair more than the basin's inner 1.85, which buries its
        // edge in the stone. Its top at 0.48 stays under the rim at 0.62.
        var fountain = Scenery.Piece(
            "Fountain",
            Fountain,
            0,
            Meshes.Cached(
                "Fountain",
                shape =>
                    shape
                        .Grounded(stone, 0.6f)
                        .Lathe(
                            [new(2.2f, 0), new(2.2f, 0.55f), new(2.1f, 0.62f), new(1.85f, 0.62f), new(1.85f, 0.3f)],
                            sides: 12
                        )
                        .Lathe(
                            [
                                new(0.5f, 0.3f),
                                new(0.22f, 0.9f),
                                new(0.22f, 1.5f),
                                new(0.95f, 1.9f),
                                new(0.95f, 2),
                                new(0.15f, 2),
                                new(0.08f, 2.4f),
                            ],
                            sides: 8
                        )
                        .Paint(water, glow: 0.3f)
                        .Cylinder(Vec3.Up * 0.3f, Vec3.Up * 0.48f, 1.86f, sides: 12)
            )
        );

        // The spout sits on the column's tip at 2.4 and is pitched to point upward. A count of 0
        // leaves out the single burst, and the settings below turn the splash into a steady
        // stream.
        var spray = Effects.Splash(
            fountain.AddChild("Spout", Vec3.Up * 2.4f, new(-90, 0, 0)),
            Color.Hex(0xD5F2FF, 0.85f),
            count: 0,
            speed: 4.6f
        );
        (spray.Loop, spray.Rate, spray.Lifetime, spray.Spread, spray.Variation) = (true, 120, 1.2f, 17, 0.15f);
    }
}
