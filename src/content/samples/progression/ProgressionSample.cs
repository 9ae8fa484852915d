namespace Tavrin.Content;

/// <summary>
/// A village where the hero grows and the villagers talk: guards worth experience on the road out, a skills board in
/// the square, a speaker whose answers test the hero's strength, and a passer-by who talks in subtitles as the hero
/// walks. Missions have their own corner of the square.
/// </summary>
public sealed partial class ProgressionSample : HeroSample
{
    public override string Name => "sample-progression";
    protected override float Reach => 48;

    /// <summary>Where each station of the village stands.</summary>
    public static readonly Vec3 Square = new(0, 0, 8),
        Road = new(0, 0, 26),
        SkillsBoard = new(-8, 0, 6),
        Speaker = new(8, 0, 8),
        Passerby = new(-6, 0, -6);

    protected override void Furnish(CharacterRig hero)
    {
        hero.Arm(Firearms.Rifle, Firearms.Pistol);
        (hero.Health.resurrectAfterDelayEnabled, hero.Health.resurrectDelay) = (true, 3);
        Troops.BakeNavigation();

        var dirt = Color.Hex(0xB79B6E);
        Scenery.Floor(Square, new(22, 18)).SoundsLike(SoundSurface.Concrete);
        Scenery.Track(3, dirt, new(0, 0, 17), new(0, 0, 40));
        Scenery.Sign(
            new(-3.5f, 0, 4),
            "The village\nAhead: guards worth experience.\nLeft: the skills board. Right: a talker."
        );

        BuildRoad();
        FurnishMissions(hero);
    }

    /// <summary>Guards up the road, each worth experience to whoever brings them down.</summary>
    static void BuildRoad()
    {
        Scenery.Sign(Road + new Vec3(3.5f, 0, -6), "The road\nEach guard is worth experience:\nwatch the bar fill");
        Scenery.House(Road + new Vec3(-9, 0, 6), new(6, 4, 5), yaw: 90);
        Troops.Guard(Road + new Vec3(-4, 0, 4), 180, Firearms.Pistol, Skill.Recruit, "Road guard");
        Troops.Guard(Road + new Vec3(4, 0, 8), 180, Firearms.Pistol, Skill.Recruit, "Gate guard");
        Troops.Boxer(Road + new Vec3(0, 0, 12), 180, Skill.Recruit, "Brawler");
    }

    /// <summary>The missions' corner of the square, furnished in its own file.</summary>
    partial void FurnishMissions(CharacterRig hero);
}
