using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>A walled court at noon: a colonnade to fight along, blossom trees, and the shrine at the top of its steps.</summary>
/// <remarks>No guns here: the hero comes with fists and a shield, and finds a sword and an axe inside the gate.</remarks>
public sealed class TempleCourt : Level
{
    /// <summary>Fighters who leave long pauses between blows, for a hero who is new to blades.</summary>
    static readonly Skill Novice = Skill.Recruit with { Hesitation = 1.4f };

    /// <summary>
    /// The keeper on the terrace looks down the court at the hero who comes up it, and is upon him as he reaches the
    /// steps: he leaves longer pauses still, and his axe cuts lighter than the others' blades.
    /// </summary>
    static readonly Skill Elder = Skill.Recruit with { Hesitation = 1.6f };

    const float KeeperCutWeight = 0.45f;

    /// <summary>
    /// The share of a blade's weight that the court's swordsmen cut with: a hero's swing turns him to the one he swings
    /// at, so the fights are short and a newcomer takes a cut or so in each, which at full weight left him less health
    /// than the pine camp does.
    /// </summary>
    const float CutWeight = 0.6f;

    static CharacterRig CutsLightly(CharacterRig swordsman, float weight = CutWeight)
    {
        swordsman.Part<Melee.grabbedObjectMeleeAttackSystem>().generalAttackDamageMultiplier = weight;
        return swordsman;
    }

    public override string Title => "Temple Court";
    public override string Offer => "Fists, a sword, an axe and a shield.";
    public override string Briefing =>
        $"A sword and an axe lie inside the gate. Guard with {Controls.Block.Said}, and strike when they have swung.";
    public override Texture Emblem => Icons.Sword;
    public override Palette Palette => Palette.Temple;

    public override (GameAction Action, string Text)[] Hints =>
        [
            (Controls.Grab, "Pick up a blade"),
            (Controls.Fire, "Swing"),
            (Controls.Block, "Guard"),
            (Controls.ChangeMode, "Fists"),
        ];

    public override void Build(LevelSite site)
    {
        Backdrop(Palette, reach: 34);
        Floor(new(0, 0.02f, 4), new(28, 44)).MadeOf(SoundSurface.Concrete);
        BuildCourt();
        site.PlaceHero(new(0, 0, -28)).FightsWithoutGuns(shield: true);
        MeleeWeaponBuilder.Build(MeleeWeapons.Sword, new(-1.2f, 0, -16), yaw: 90);
        MeleeWeaponBuilder.Build(MeleeWeapons.Axe, new(1.2f, 0, -16), yaw: 90);

        var guards = new[]
        {
            Troops.Boxer(new(-7, 0, -4), yaw: 150, Novice, name: "Acolyte").WithHealth(30).PatrolsTo(new(-7, 0, 12)),
            CutsLightly(
                Troops
                    .Swordsman(new(7, 0, 6), yaw: 210, skill: Novice, name: "Guardian")
                    .WithHealth(44)
                    .Patrols(new(7, 0, 12), new(7, 0, -4))
            ),
            CutsLightly(
                Troops.Swordsman(new(0, 1.8f, 21), yaw: 180, MeleeWeapons.Axe, Elder, name: "Keeper").WithHealth(72),
                KeeperCutWeight
            ),
        };
        PlaceMonk(guards);
        // A bandage at the foot of the steps, before the keeper.
        Pickups.Health(new(0, 0, 14.5f), amount: 15);
        site.PlaceCoins(new(0, 0, -21), new(-11, 0, -8), new(11, 0, 2), new(-11, 0, 16), new(0, 1.8f, 24));
    }

    public const string Mission = "Clear the Court";

    /// <summary>Where the monk who gives the mission waits, outside the gate and beside the way in.</summary>
    public static readonly Vec3 Monk = new(3, 0, -24);

    /// <summary>
    /// A monk outside the gate asks for the court to be cleared: taking his mission marks the three guards, and each
    /// one that falls counts, also before the mission is taken.
    /// </summary>
    static void PlaceMonk(CharacterRig[] guards)
    {
        var mission = Missions.Defeat(
            Mission,
            "Defeat the three guards",
            guards.Length,
            (
                "Three guards hold the temple court: the acolyte, the guardian and the keeper on the terrace.",
                "The temple court",
                "The monk's blessing"
            ),
            guards
        );
        MissionBoards.Manager(MissionBoards.Giver(Monk, -130, "Monk", mission));
        // Along the wall east of the gate, a few steps beyond him, and edge-on to the start: it is read from the gate,
        // turned to, and from along the wall east of it. Facing the start, it was read from all round it, and lay under
        // the compass or the hints as the view looked down on the hero, and under the prompt to talk to him, who stood
        // before it; by the gate behind him, it lay up under the map as one came up to him from the east and looked
        // past him toward the gate.
        Sign(Monk + new Vec3(4.5f, 0, 3.5f), "The monk\nHe has a task for you:\ntalk to him", 125);
    }

    void BuildCourt()
    {
        foreach (int side in (int[])[-1, 1])
        {
            Wall(new(side * 14, 0, -18), new(side * 14, 0, 26), 4);
            for (int i = 0; i < 6; i++)
                TempleProps.Column(new(side * 4.2f, 0, -8 + i * 5), 4.2f);
            Tree(new(side * 10.5f, 0, -12), 5.5f, Palette.Foliage);
            Tree(new(side * 11, 0, 10), 6, Palette.Foliage);
            TempleProps.Lantern(new(side * 3.4f, 0, -10));
            Bush(new(side * 12, 0, 1), 1.4f);
        }
        Wall(new(-14, 0, -18), new(-2.5f, 0, -18), 4);
        Wall(new(2.5f, 0, -18), new(14, 0, -18), 4);
        TempleProps.Gate(new(0, 0, -18), width: 5);
        TempleProps.Screen(new(0, 0, -13.5f), width: 6);

        // The shrine stands on a terrace reached by the steps in front.
        Block(new(0, 0, 23), new(20, 1.8f, 8), Palette.Stone.Shade(0.9f));
        Stairs(new(0, 0, 17.3f), new(6, 1.8f, 3.4f));
        House(new(0, 1.8f, 26), new(12, 4.5f, 5), roof: Palette.Accent, walls: Palette.Stone);
        Block(new(-5, 1.8f, 20.5f), new(1.4f, 1, 1.4f), Palette.Trim);
        Block(new(5, 1.8f, 20.5f), new(1.4f, 1, 1.4f), Palette.Trim);
        Sandbags(new(-7, 0, 5), yaw: 90, bags: 3);
        Sandbags(new(7, 0, -1), yaw: 90, bags: 3);
    }
}
