using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>The deck of a station in orbit: a hangar, a ring of cargo pods, and the bridge at the far end.</summary>
public sealed class OrbitalStation : Level
{
    const float Reach = 30;

    public override string Title => "Orbital Station";
    public override string Offer => "A cutter, mines, shots that dissolve, and powers from the hand.";
    public override string Briefing =>
        $"Lay a mine where they walk, or press {Controls.ChangeMode.Said} for powers: slow one, push another.";
    public override Texture Emblem => Icons.Mine;
    public override Palette Palette => Palette.Station;

    /// <summary>
    /// A crew drilled for boarders: they fire seldom and wide from afar, and close in on a hero who stands in the open
    /// before them, so that one who stays there falls, while one who fights back fells each of them with a few charges
    /// of the cutter.
    /// </summary>
    static readonly Skill Crew = Skill.Veteran with { DamagePerSecond = 3.5f, Hesitation = 0.75f, Scatter = 3.2f };

    /// <summary>
    /// The cutter, with cells enough to cut through the whole crew, five to a charge and slow to recharge, so that the
    /// powers and the other weapons have their turn between charges.
    /// </summary>
    static readonly Firearm Cutter = Firearms.Cutter with
    {
        Tuning = Firearms.Cutter.Tuning + (gun => gun.Holds(5, reserve: 80, reloadSeconds: 5.6f)),
    };

    public override void Build(LevelSite site)
    {
        // Out here there are no hills on the horizon: only the stars, and the planet below.
        Scenery.Palette = Palette;
        Palette.Sky.Build();
        StationProps.Planet();
        BuildDeck();
        BuildGravityBays();
        // The number keys stay with the quick-access bar here; the brackets and the wheel choose a power.
        site.PlaceHero(new(0, 0, -24))
            .Arm(Cutter, Firearms.MineLayer, Firearms.Dissolver, Firearms.Pistol)
            .AddPowers(Power.Bolt, Power.Slow, Power.Push, Power.BlackHole)
            .changePowersWithNumberKeysActive = false;

        Troops
            .Guard(new(-7, 0, -4), yaw: 160, Firearms.Rifle, Crew)
            .WithHealth(440)
            .Dodges()
            .PatrolsTo(new(7, 0, -2))
            .Slowable();
        Troops.Guard(new(9, 0, 12), yaw: 220, Firearms.Rifle, Crew).WithHealth(440).Dodges().Slowable();

        // The crew's adept casts at whoever comes near the pods, and throws them back who come too near. His bolts fly
        // slowly, and he casts them as he steps aside and through the flinch of a hit, so they hit less hard than when
        // he held them for each step: a hero who stands in the open before him still soon falls to them, for each
        // bolt that lands weighs more than two of the riflemen's rounds.
        var adept = Troops.Caster(new(-10, 0, 8), yaw: 150, Crew with { DamagePerSecond = 4.5f }, "Adept");
        // His shockwave fells whoever it throws back, who lies a second and takes near two more to get up: coming round
        // every four or five seconds, it caught a hero who got up facing him and stepped back in, and felled him again
        // within a second of each get-up, four times running. Five to seven seconds leave him the time to answer.
        adept.WithHealth(440).Slowable().AddShockwave().randomAttackRangeRate = new(5, 7);
        Troops
            .Guard(
                new(-4, 0, 22),
                yaw: 180,
                Firearms.Shotgun,
                Skill.Charger with
                {
                    DamagePerSecond = 6,
                },
                name: "Officer"
            )
            .WithHealth(440)
            .Wanders(4)
            .Slowable();
        site.PlaceCoins(new(0, 0, -18), new(-10, 0, -10), new(11, 0, 2), new(-9, 0, 12), new(4, 0, 22));
    }

    /// <summary>The hangar, where the zero-gravity room in its left corner floats crates.</summary>
    public static readonly Vec3 RoomCorner = new(-28, 0, -29);

    /// <summary>The face of the test wall in the hangar's right corner, which runners walk up.</summary>
    public static readonly Vec3 WallFace = new(23, 0, -24);

    public const float RoomSize = 10,
        RoomNotch = 5;

    /// <summary>
    /// Either side of the airlock: an L-shaped room without gravity, and a tall test wall whose run-up lets a runner walk
    /// up it; across the hangar's mouth a gate gives back the deck's gravity.
    /// </summary>
    void BuildGravityBays()
    {
        var room = GravityRooms.LShaped("Zero Gravity Bay", RoomCorner, RoomSize, RoomNotch, 4.5f);
        for (int i = 0; i < 4; i++)
            GravityRooms.Crate(room, RoomCorner + new Vec3(1.5f + i * 2, 0.8f + i % 2, 1.5f + i % 2 * 2), 0.7f);
        // In the open corner between the room's arms, facing out of it: it is read from before the open sides that it
        // tells of. By the room's closed end and facing the start, it was read from across the hangar, and lay under
        // the ability pad at the view's left edge as the hero stood off the start.
        Sign(RoomCorner + new Vec3(7.5f, 0, 8), "Zero gravity\nFloat in over the open side", 45);

        Block(WallFace + new Vec3(0.5f, 0, 0), new(1, 10, 8), Palette.Trim.Shade(1.2f)).MadeOf(SoundSurface.Metal);
        var run = new SceneObject("Wall Walk Bay", localPosition: WallFace + new Vec3(-6, 1.5f, 0));
        run.Layer = GameLayers.Sensors;
        run.Add(new BoxCollider { Size = new(12, 3, 8), IsTrigger = true });
        run.Add(new Tavrin.Movement.gravityWallRunTriggerSystem { tagToCheck = "Player" });

        // Whoever leaves the hangar for the deck does so under the deck's own gravity.
        var gate = new SceneObject("Hangar Gravity Gate", localPosition: new(0, 3, -16.5f));
        gate.Layer = GameLayers.Sensors;
        gate.Add(new BoxCollider { Size = new(Reach * 2, 6, 1), IsTrigger = true });
        gate.Add(new Tavrin.Movement.setGravity { useWithPlayer = true, setRegularGravity = true });
        // Beside the run-up, short of the wall's end, and edge-on to the start: it is read from the run-up, turned to.
        // Nearer the start and facing it, it was read from all round the start, and lay under the map or its chip
        // whenever the view was held toward the wall.
        Sign(WallFace + new Vec3(-8, 0, -4.5f), $"Test wall\nHold {Controls.Sprint.Said} and run at it", 17);

        // A jetpack on a pad beside the airlock, to fly over the hangar's bulkhead onto the deck. Its name floats at the
        // eye's height, as the sign's letters stand: lower, it lay low at the view's left under the energy gauge as the
        // hero looked past the pad from the hangar's middle.
        StepPad
            .Build(JetpackPad, "Jetpack", Palette.Accent, labelHeight: EyeHeight)
            .Does(static character =>
            {
                var jetpack = character.Require<Tavrin.Movement.jetpackSystem>();
                jetpack.setJetpackEnabledState(true);
                jetpack.enableOrDisableJetpack(true);
            });
        // Beyond the pad, facing the way in across the hangar, and behind a hero on his way to the deck: nearer the
        // start, it filled half the view wherever one looked round there and lay under the HUD's corners and bars; on
        // the bulkhead ahead it lay under the visor's reading or, seen aslant from the hangar's mouth, the ability pad.
        // On a plinth, so that its letters stand at the eye's height: read from the low block before the start, on the
        // ground they lay low at the view's left, under the energy gauge.
        var sign = Sign(
            JetpackSign + Vec3.Up * Plinth,
            $"Jetpack\nStep on the pad, then\nhold {Controls.Rise.Said} to thrust",
            90
        );
        float board = sign.Get<BoxCollider>()!.Size.X;
        Block(JetpackSign, new(board + 0.3f, Plinth, 0.6f), Palette.Trim, yaw: 90).MadeOf(SoundSurface.Metal);
    }

    /// <summary>
    /// To the left of the way in, short of the bulkhead that the jetpack carries over: out of the opening view, and far
    /// enough from the start for its label not to lie under the HUD of a hero looking round there.
    /// </summary>
    public static readonly Vec3 JetpackPad = new(-8, 0, -20);

    /// <summary>The height of a hero's eye over the floor, in metres, at which the jetpack pad's name floats.</summary>
    const float EyeHeight = 1.6f;

    /// <summary>The height of the plinth that the jetpack's sign stands on, in metres.</summary>
    const float Plinth = 0.3f;

    /// <summary>Where the sign that tells of the jetpack stands, beyond its pad from the way in.</summary>
    public static readonly Vec3 JetpackSign = JetpackPad + new Vec3(-2.5f, 0, -2.5f);

    void BuildDeck()
    {
        var (hull, lights) = (Palette.Stone, Palette.Accent);
        Floor(Vec3.Zero, new(Reach * 2, Reach * 2), Palette.Ground).MadeOf(SoundSurface.Metal);
        foreach (var (i, (from, to)) in Sides(Reach, Reach).Index())
            StationProps.Bulkhead((from + to) / 2, Reach * 2 + 1, 5, yaw: i * 90 + 90);
        Enclosure(Reach, Reach);
        for (float z = -26; z <= 26; z += 8)
            foreach (int side in (int[])[-1, 1])
                Block(new(side * (Reach - 1.2f), 0, z), new(1.4f, 5.4f, 0.6f), lights);

        // The hangar's bulkhead hides the deck from the airlock where the hero comes in.
        StationProps.Bulkhead(new(-7, 0, -15), 10, 3.5f);
        StationProps.Bulkhead(new(8, 0, -15), 8, 3.5f);
        Block(new(0, 0, -19), new(4, 1.2f, 1.4f), hull.Shade(0.8f));
        foreach (var (x, z) in ((float, float)[])[(-10.6f, -6), (4, -4), (-3, 6), (10, 6), (-10, 16), (6, 18)])
            StationProps.Pod(new(x, 0, z), yaw: (x + z) * 7);
        Hall(new(0, 0, 26), new(14, 3, 4), walls: Palette.Trim.Shade(1.4f));
        Block(new(-5, 0, 21), new(1.2f, 1.1f, 3), hull);
        Block(new(5, 0, 21), new(1.2f, 1.1f, 3), hull);
    }
}
