using Tavrin.Progression;

namespace Tavrin.Content;

/// <summary>
/// A village where the hero grows and the villagers talk: guards worth experience on the road out, a skills board in
/// the square, a smith whose answers test the hero's strength, and a walker who talks in subtitles as the hero goes
/// along. Missions have their own corner of the square.
/// </summary>
public sealed partial class ProgressionSample : HeroSample
{
    public override string Name => "sample-progression";
    protected override float Reach => 48;

    /// <summary>What the brawler up the road is worth, before any multiplier.</summary>
    public const int BrawlerExperience = 220;

    /// <summary>Where each station of the village stands.</summary>
    public static readonly Vec3 Square = new(0, 0, 8),
        Road = new(0, 0, 30),
        SkillsBoard = new(-8, 0, 6),
        Smithy = new(9, 0, 9),
        Walker = new(-7, 0, 14),
        CallPad = new(-4, 0, 17),
        Multiplier = new(0, 0, 21);

    protected override void Furnish(CharacterRig hero)
    {
        hero.Arm(Firearms.Rifle, Firearms.Pistol);
        hero.Inventory().Start(InventoryCatalogue.HealthPack, 2);
        (hero.Health.resurrectAfterDelayEnabled, hero.Health.resurrectDelay) = (true, 3);
        Troops.BakeNavigation();

        var dirt = Color.Hex(0xB79B6E);
        Scenery.Floor(Square, new(24, 20)).SoundsLike(SoundSurface.Concrete);
        Scenery.Track(3, dirt, new(0, 0, 18), new(0, 0, 44));
        TitleSign("The village\nAhead: guards worth experience.\nLeft: the skills board. Right: the smith.");

        BuildRoad();
        BuildSkillsBoard(hero);
        BuildSmith();
        BuildWalker();
        // The dialogs are numbered within this scene, which a saved game tells apart from the others by its number.
        new SceneObject("Dialog Manager")
            .Add(new dialogManager { dialogScene = Engine.Scene.Current.Index })
            .getAllDialogContentOnLevelAndAssignInfo();
        BuildLanguages(new SceneObject("Languages"));
        FurnishMissions(hero);
    }

    /// <summary>Guards up the road, each worth experience to whoever brings them down, and a multiplier before them.</summary>
    static void BuildRoad()
    {
        Scenery.Sign(
            Multiplier + new Vec3(2.4f, 0, -1),
            "Experience\nThe canister multiplies it by 1.5\nfor a minute: then take the brawler",
            -20
        );
        Pickups.ExperienceMultiplier(Multiplier, 1.5f, 60);
        Scenery.House(Road + new Vec3(-10, 0, 6), new(6, 4, 5), yaw: 90);
        Skill shortSighted = Skill.Recruit with { Sight = 9 };
        Troops.Guard(Road + new Vec3(-4, 0, 4), 180, Firearms.Pistol, shortSighted, "Road guard");
        Troops.Guard(Road + new Vec3(4, 0, 8), 180, Firearms.Pistol, shortSighted, "Gate guard");
        Troops.Boxer(Road + new Vec3(0, 0, 12), 180, shortSighted, "Brawler").WorthExperience(BrawlerExperience);
    }

    /// <summary>The board opens the skills menu; points lie beside it for a first purchase.</summary>
    static void BuildSkillsBoard(CharacterRig hero)
    {
        var board = Scenery.Block(SkillsBoard + Vec3.Up * 1.1f, new(1.6f, 1.2f, 0.12f), Color.Hex(0x6B4A2E));
        board.Name = "Skills Board";
        board.Transform.LocalEulerAngles = new(0, 70, 0);
        var menu = hero.Part<playerSkillsUISystem>();
        board.Usable("Study skills", reach: 2.4f).OnUse(menu, static (m, _) => m.openOrCloseSkillsMenu(true));
        Scenery.Sign(
            SkillsBoard + new Vec3(1.2f, 0, -3.5f),
            $"Skills\n{Controls.Use.Said} at the board. Press a skill,\nthen press it again to buy",
            40
        );
        Pickups.SkillPoints(SkillsBoard + new Vec3(1.5f, 0, 0.8f), 3);
        Pickups.Experience(SkillsBoard + new Vec3(2.6f, 0, 1.6f), 40);
    }

    /// <summary>The missions' corner of the square, furnished in its own file.</summary>
    partial void FurnishMissions(CharacterRig hero);
}
