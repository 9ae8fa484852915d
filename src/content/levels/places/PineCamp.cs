using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>A woodcutters' camp at night: tents round a fire, long grass, and guards who walk their rounds.</summary>
public sealed partial class PineCamp : Level
{
    public override string Title => "Pine Camp";
    public override string Offer => "A bow, patrols in the dark, and places to hide.";
    public override string Briefing =>
        "Take up the bow by the path. Crouch in the long grass and they walk past; running and shots are heard.";
    public override Texture Emblem => Icons.Bow;
    public override Palette Palette => Palette.Pines;

    public override (GameAction Action, string Text)[] Hints =>
        [
            (Controls.Grab, "Pick up the bow"),
            (Controls.Block, "Draw"),
            (Controls.Fire, "Loose"),
            (Controls.Crouch, "Crouch"),
        ];

    /// <summary>Woodsmen with guns they seldom use: a hero with a bow has the time to answer.</summary>
    static readonly Skill Sentry = Skill.Recruit with { Scatter = 6, Range = 10, DamagePerSecond = 14 };

    /// <summary>
    /// The pistol on the near round, which meets the hero close by the path in, is quick to open fire but hits a little
    /// lighter than the rifles, and the watchman's, met last across the far end of the camp, lighter still: the camp is
    /// felt on the way in, and costs a newcomer more than the temple court does and less than the hill fort.
    /// </summary>
    static readonly Skill PathSentry = Sentry with { Reaction = 1, DamagePerSecond = 13 },
        Watch = Sentry with { DamagePerSecond = 7 };

    public override void Build(LevelSite site)
    {
        BuildGround();
        BuildCamp();
        BuildLake();
        BuildRidge();
        site.PlaceHero(On(0, -28)).FightsWithoutGuns().Inventory().Start(InventoryCatalogue.Arrow, 20);
        LongBow.Build(On(1.2f, -25), yaw: 90, ground: UpOfTheGround(1.2f, -25));
        Pickups.Stored(On(2.6f, -25), InventoryCatalogue.Arrow, 15);

        // A wolf of the hero's own beside the way in, who comes when called. It stands ahead of the hero's right hand,
        // beyond the bow and across the path from the lookout's stair: inside the steps, it sank into the ground as it
        // walked out.
        Wolves.Mount(On(3.2f, -22.5f), yaw: -70);

        // The two rounds run to and from the path in, so that an arrow loosed from it meets a guard coming or going.
        Troops.Guard(On(-3, -2), yaw: 180, Firearms.Pistol, PathSentry).WithHealth(40).PatrolsTo(On(-3, -11));
        Troops.Guard(On(9, 13), yaw: 180, Firearms.Rifle, Sentry).WithHealth(40).PatrolsTo(On(9, 4));
        Troops.Guard(On(0, 26), yaw: 180, Firearms.Rifle, Watch, name: "Watchman").WithHealth(40).Wanders(5);
        site.PlaceCoins(On(-6, -22), On(12, -16), On(-13, 4), On(3, 8), On(-4, 24));
    }

    void BuildCamp()
    {
        var dice = new Random(4);
        for (int i = 0; i < 28; i++)
        {
            var (x, z) = (dice.Next(-30, 31), dice.Next(-30, 31));
            if (Math.Abs(x) > 14 || Math.Abs(z - 32) < 4)
            {
                // The height is drawn for a pine that the lake leaves out as well, so that the others stay put.
                float height = 6 + dice.Next(0, 5);
                if (DistanceToLake(x, z) > LakeShore + 1.5f)
                    Pine(On(x, z), height);
            }
        }

        // The tents and the woodpile hide the hero's way in from the camp; the woodpile stands high enough to hide the
        // hero at the start, on the rise above it, from the first guard at the near end of his rounds. They stand a
        // little sunk, so that no corner of their footings shows daylight.
        var sunk = Vec3.Down * 0.1f;
        foreach (var (x, z, yaw) in ((float, float, float)[])[(-7, -14, 20), (7, -16, -15), (-9, 9, 80)])
            House(On(x, z) + sunk, new(4.5f, 1.6f, 3.8f), yaw, walls: Palette.Wood.Shade(1.3f), roof: Palette.Foliage);
        House(On(8, 22) + sunk, new(8, 3, 5), yaw: 180, walls: Palette.Wood, roof: Palette.Trim);
        Woodpile(On(0, -19) + sunk, new(6, 1.8f, 1.2f));
        Lamp(On(1.5f, 3) + sunk, lit: true);
        Lamp(On(-2, 20) + sunk, lit: true);
        Lamp(On(4, -12) + sunk, lit: true);
        Rock(On(-3, 5) + sunk, 1.4f);
        Rock(On(12, 0) + sunk, 1.8f);
        Crate(On(2, 18) + sunk, 1.1f, 15);
        Crate(On(3.2f, 18.3f) + sunk, 1.1f, -10);

        foreach (var (x, z) in ((float, float)[])[(-12, -2), (12, 8), (-5, 14)])
        {
            HidingPlaces.TallGrass(On(x, z), 2.2f);
            Bush(On(x + 2.4f, z) + sunk, 1.3f);
        }
    }

    /// <summary>
    /// Short logs stacked between two stakes at each end, their cut ends to the path and to the camp, as solid as a block
    /// of its size. Laid across the path as whole trunks, their long sides rose row over row like the treads of a stair
    /// from the rise at the start; the pale cut ends show it for a pile of firewood.
    /// </summary>
    SceneObject Woodpile(Vec3 position, Vec3 size) =>
        Prop(
            "Woodpile",
            position,
            0,
            size,
            SoundSurface.Wood,
            shape =>
            {
                const float radius = 0.13f;
                float rise = radius * 1.73f,
                    inner = size.X / 2 - 0.2f;
                var dice = new Random(7);
                // Dark wood deep in the pile, seen through the gaps between the logs.
                shape
                    .Paint(Palette.Wood.Shade(0.45f))
                    .Box(new(0, size.Y / 2 - 0.1f, 0), new(2 * inner, size.Y - 0.3f, size.Z - 0.2f));
                // Every other row one log fewer, each log sitting in a hollow of the row below.
                for (int row = 0; radius + row * rise + radius <= size.Y + 0.05f; row++)
                {
                    float y = radius + row * rise,
                        first = -inner + radius + (row % 2) * radius;
                    for (float x = first; x <= inner - radius + 0.001f; x += 2 * radius)
                    {
                        var (back, front) = (
                            -size.Z / 2 + dice.NextSingle() * 0.08f,
                            size.Z / 2 - dice.NextSingle() * 0.08f
                        );
                        shape
                            .Paint(Palette.Wood.Shade(0.6f + 0.2f * dice.NextSingle()))
                            .Cylinder(new(x, y, back), new(x, y, front), radius * 0.97f, sides: 6)
                            .Paint(Palette.Wood.Shade(1.45f + 0.2f * dice.NextSingle()));
                        CutEnd(shape, new(x, y, front + 0.005f), radius * 0.8f, Vec3.Forward);
                        CutEnd(shape, new(x, y, back - 0.005f), radius * 0.8f, Vec3.Back);
                    }
                }
                shape.Paint(Palette.Wood.Shade(0.6f));
                foreach (float x in (float[])[-size.X / 2 + 0.1f, size.X / 2 - 0.1f])
                foreach (float z in (float[])[-size.Z / 2 - 0.03f, size.Z / 2 + 0.03f])
                    shape.Beam(new(x, 0, z), new(x, size.Y + 0.1f, z), 0.1f);
            }
        );

    /// <summary>The pale face of a sawn log, a flat hexagon facing out along z.</summary>
    static void CutEnd(MeshBuilder shape, Vec3 centre, float radius, Vec3 facing)
    {
        Span<Vec3> corners = stackalloc Vec3[6];
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.PI / 3 * MathF.Sign(facing.Z);
            corners[i] = centre + new Vec3(MathF.Cos(angle), MathF.Sin(angle), 0) * radius;
        }
        shape.Face(corners);
    }
}
