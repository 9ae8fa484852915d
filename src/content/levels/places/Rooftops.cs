using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>Flat roofs at dusk, joined by planks and gaps to jump, above a lane with steps up at either end.</summary>
public sealed class Rooftops : Level
{
    const float Roof = 4;

    // The guards take up to a magazine's worth of hits and land many light ones, so that each fight on the roofs is an
    // exchange of fire; the hero sees the first ones across the roofs from the start, and a newcomer who makes for them at
    // once fights all three in turn, with the lane's length walked between.
    static readonly Skill Sentry = Skill.Recruit with
    {
        Reaction = 1.1f,
        Scatter = 3.8f,
        Range = 22,
        DamagePerSecond = 5,
    };

    // The Spotter sees further than the guards and opens fire from across the roofs: the last one to him is crossed under
    // fire, though not so hard that one crossing ends the round.
    static readonly Skill Spotter = Skill.Veteran with { Sight = 21, Range = 23, DamagePerSecond = 6 };

    /// <summary>Six rounds and a slow reload, so that a fight has a pause in it to keep behind cover.</summary>
    static readonly Firearm Pistol = Firearms.Pistol with
    {
        Tuning = Firearms.Pistol.Tuning + (gun => gun.Holds(6, reserve: 72, reloadSeconds: 2.8f)),
    };

    public override string Title => "Rooftops";
    public override string Offer => "Jumps between roofs, and two pistols.";
    public override string Briefing =>
        "Run at a gap and jump, run along the hoarding beside it, or hook a ringed post and be pulled across. If you fall, the stairs or the rope take you back up, or jump from the crates to catch a roof's edge.";
    public override Texture Emblem => Icons.Jump;
    public override Palette Palette => Palette.Rooftops;

    public override (GameAction Action, string Text)[] Hints =>
        [
            (Controls.Fire, "Fire"),
            (Controls.Aim, "Aim"),
            (Controls.Jump, "Jump, catch a ledge, leap off a wall"),
            (Controls.Hook, "Hook"),
            (Controls.Dash, "Dash"),
            (Controls.Glide, "Hold in the air to glide"),
        ];

    public override void Build(LevelSite site)
    {
        Backdrop(Palette, reach: 34);
        BuildRoofs();
        site.PlaceHero(new(-8, Roof, -26)).Arm(Pistol).ArmWithPistols(key: 3).Offer(AbilitiesBuilder.Hook);

        // The first guard falls to five hits, within a newcomer's first exchange with him: with six, one who had him
        // nearly felled lost him behind the roof's edge, went on along the lane to the others and walked all of it back to
        // finish him. With four the roofs were over hardly sooner than the fort before them.
        Troops
            .Guard(new(-8, Roof, -4), yaw: 180, Firearms.Pistol, Sentry)
            .WithHealth(220)
            .Dodges()
            .PatrolsTo(new(-8, Roof, -11));
        // The shotgun on the middle roof rushes the hero, and at close range most of his spread lands: his pellets are
        // light, so that a blast or two does not end the round, though they tell. He is often the last one met, by a hero
        // worn down by the Spotter on the way.
        Troops
            .Guard(new(8, Roof, 6), yaw: 200, Firearms.Shotgun, Skill.Charger with { DamagePerSecond = 4 })
            .WithHealth(400)
            .Patrols(new(8, Roof, 2), new(8, Roof, 12))
            .Mind.canHearNoises = false;
        Troops.Guard(new(0, Roof, 24), yaw: 180, Firearms.Rifle, Spotter, name: "Spotter").WithHealth(440).Dodges();
        site.PlaceCoins(
            new(-8, Roof, -18),
            new(-8, Roof, 0),
            new(8, Roof, -8),
            new(8, Roof, 12.5f),
            new(0, 0, 0),
            new(0, Roof, 20)
        );
    }

    void BuildRoofs()
    {
        Track(5, Palette.Stone.Shade(0.7f), new(0, 0, -34), new(0, 0, 34));
        // Two rows of blocks with their roofs at one height, a gap between neighbours, and one shared roof at the end.
        // Their doors face the lane.
        foreach (
            var (x, z, depth) in ((float, float, float)[])[(-8, -22, 12), (-8, -5, 14), (8, -10, 10), (8, 5.5f, 17)]
        )
            Building(new(x, 0, z), new(9, Roof, depth), yaw: x < 0 ? -90 : 90);
        Building(new(0, 0, 24), new(25, Roof, 10), yaw: 0);

        // Planks where a jump would be too far; the gap between the two roofs on the right is jumped.
        Block(new(-8, Roof - 0.1f, -14), new(1.6f, 0.2f, 4.2f), Palette.Wood);
        Block(new(0, Roof - 0.1f, -6), new(7.2f, 0.2f, 1.6f), Palette.Wood);
        Block(new(8, Roof - 0.1f, 17), new(1.6f, 0.2f, 6.2f), Palette.Wood);

        // A zipline from the first roof over the lane to the roof across, a quicker way to the right-hand row.
        Ziplines.Cable("Zipline", new(-6, Roof + Ziplines.Hang + 0.25f, -18), new(6, Roof + Ziplines.Hang + 0.3f, -12));

        Stairs(new(0, 0, -22), new(3, Roof, 7), yaw: -90);
        // Crates against a wall of the lane: from the top one a jump catches the edge of the roof above.
        Crate(new(-3.05f, 0, -7.6f), 0.8f, 0);
        Block(new(-3.05f, 0, -8.8f), new(0.8f, 1.5f, 1.2f), Palette.Wood);
        Stairs(new(0, 0, 15.5f), new(3, Roof, 7));
        foreach (var (x, z) in ((float, float)[])[(-9, -2), (9, 9), (-3, 24), (4, 22)])
        {
            Block(new(x, Roof, z), new(1.8f, 1.1f, 1.2f), Palette.Trim);
            Crate(new(x + 1.6f, Roof, z + 0.4f), 1, 12);
        }
        Block(new(-7, Roof, -20), new(2.4f, 1.6f, 2.4f), Palette.Stone.Shade(0.8f));
        // A parapet along the first roof's back and end, over the open ground behind the row: the way on is over the
        // lane or along the row.
        Wall(new(-12.42f, Roof, -27.92f), new(-3.5f, Roof, -27.92f), height: 0.9f, Palette.Trim, thickness: 0.16f);
        Wall(new(-12.42f, Roof, -27.92f), new(-12.42f, Roof, -16), height: 0.9f, Palette.Trim, thickness: 0.16f);
        // Posts across the lane from the first roofs and over the jump on the right, to hook and be pulled to.
        HookTargets.Post(new(7.5f, Roof + 2.2f, -12), ground: Roof);
        HookTargets.Post(new(8, Roof + 2.2f, 2), ground: Roof);
        Lookout();
        Lamp(new(2.5f, 0, -4), lit: true);
        Lamp(new(-2.5f, 0, 8), lit: true);
        WaysAlongAndUp();
    }

    /// <summary>Hoardings beside two gaps, to run along instead of jumping, and a rope up to the last roof.</summary>
    void WaysAlongAndUp()
    {
        var hoarding = Palette.Accent.Shade(0.7f);
        Wall(new(12.9f, 0, -8), new(12.9f, 0, 0), height: 7.5f, hoarding);
        Wall(new(-12.9f, 0, -18), new(-12.9f, 0, -10), height: 7.5f, hoarding);
        Traversal.Rope(new(-6, 0, 18.6f), Roof + 3.6f, "Roof Rope", armYaw: 0);
    }

    /// <summary>
    /// A stair up the west side of the first roof to a lookout high over the lane, from which a glider carries across
    /// to the roofs on the other side.
    /// </summary>
    void Lookout()
    {
        const float Height = 8;
        // Its foot is beside the hero's start, where a newcomer looking along the roof sees it, not behind him.
        const float Run = 6.8f;
        Stairs(new(-11.4f, Roof, -18.5f - Run / 2), new(2, Height, Run), Palette.Wood, stepHeight: 0.2f)
            .MadeOf(SoundSurface.Wood);
        Block(new(-10.9f, Roof, -17.3f), new(3, Height, 2.4f), material: Materials.Bricks);
        Block(new(-10.9f, Roof + Height, -17.3f), new(3.3f, 0.15f, 2.7f), Palette.Trim);
        // A rail along the deck's front beside the stair's head, over the roof near the start: with the deck's edge it
        // hides the sign beyond from a hero leaping high off that roof, to whom it stood at the top of the view under
        // the compass. The deck's side over the lane, which the glide leaves from, stays open.
        float deck = Roof + Height + 0.15f;
        Wall(new(-10.4f, deck, -18.57f), new(-9.25f, deck, -18.57f), height: 0.9f, Palette.Trim, thickness: 0.16f);
        // In the corner by the stair's foot, facing the way from the start to it, as the pine camp's lookout sign stands
        // at its ladder's foot: read on the way up, and out of the camera's way on the deck, which is too small to leave
        // the camera room behind the hero on any side where a sign stood.
        Sign(
            new(-12.2f, Roof, -26.6f),
            $"Lookout\nClimb and face the far roofs,\njump off, then hold {Controls.Glide.Said}\nto glide over to them",
            yaw: 90
        );
    }

    /// <param name="size">Along the world's x and z, whichever way the door faces.</param>
    void Building(Vec3 position, Vec3 size, float yaw)
    {
        Townhouse(position, yaw % 180 == 0 ? size : new(size.Z, size.Y, size.X), yaw);
        // A ridge across the middle of the roof, low enough for a guard on its rounds to step over.
        Block(position + Vec3.Up * size.Y, new(size.X, 0.1f, 0.3f), Palette.Trim);
        Floor(position + Vec3.Up * (size.Y + 0.01f), new(size.X - 0.2f, size.Z - 0.2f), Palette.Trim.Shade(1.6f))
            .MadeOf(SoundSurface.Concrete);
    }
}
