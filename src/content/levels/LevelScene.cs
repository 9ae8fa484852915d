using Tavrin.Game;

namespace Tavrin.Content;

/// <summary>The scene that all ten levels are played in.</summary>
/// <remarks>
/// Only the chosen layout and hero are built, and before the scene starts, because the registry collects the active
/// heroes at creation. The others are there as empty, inactive objects.
/// </remarks>
public sealed class LevelScene : SceneDefinition
{
    public const string SceneName = "Level";
    public const int HeroCount = 3;

    public override string Name => SceneName;

    /// <summary>The scene as if this level and hero had been picked in the menus.</summary>
    public static SceneDefinition Of(int level, int hero) =>
        From(
            SceneName,
            () =>
            {
                (GobalLevel.LevelType, GobalHero.HeroType) = (level, hero);
                Ne_Level.the_level(level);
                new LevelScene().Build();
            }
        );

    public override void Build()
    {
        var level = Level.All[Math.Max(GobalLevel.LevelType, 1) - 1];
        var site = new LevelSite((Persona)(Math.Max(GobalHero.HeroType, 1) - 1));
        level.Build(site);
        if (Scene.Find<NavSurface>() == null)
            new SceneObject("Navigation").Add<NavSurface>();

        var layouts = GatherLayouts(level, site.Hero);
        var flow = new SceneObject("Flow");
        flow.Add(
            new ChoiceLevel
            {
                Levle01 = layouts[0],
                Levle02 = layouts[1],
                Levle03 = layouts[2],
                Levle04 = layouts[3],
                Levle05 = layouts[4],
                Levle06 = layouts[5],
                Levle07 = layouts[6],
                Levle08 = layouts[7],
                Levle09 = layouts[8],
                Levle10 = layouts[9],
            }
        );
        flow.Add(
            new Choice
            {
                Hero1 = Hero(Persona.Ranger),
                Hero2 = Hero(Persona.Brawler),
                Hero3 = Hero(Persona.Vanguard),
            }
        );
        flow.Add(new RandomBTCoin { SpawnObjects = CoinPickup.Templates(), spawnLocation = site.CoinPoints });
        flow.Add<HideBanner>();

        new LevelScreens(level, site.Hero, flow).Build();
        Managers.Build().Game.limitFps = true;

        SceneObject Hero(Persona persona) =>
            persona == site.Hero.Persona ? site.Hero.Root : new($"{persona} Parent") { Active = false };
    }

    /// <summary>Puts everything that the level built, but the hero, under one object.</summary>
    static SceneObject[] GatherLayouts(Level built, CharacterRig hero)
    {
        Transform[] pieces = [.. Scene.Current.Roots.Where(root => root != hero.Root.Transform)];
        SceneObject[] layouts =
        [
            .. Level.All.Select(level => new SceneObject(level.Title) { Active = level == built }),
        ];
        foreach (var piece in pieces)
            piece.Parent = layouts[built.Number - 1].Transform;
        return layouts;
    }
}
