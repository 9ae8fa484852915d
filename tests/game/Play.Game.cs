using Tavrin.Game;

namespace Tavrin.Tests;

public sealed partial class Play
{
    /// <summary>Launches the game for a player who has answered the consent question, with these settings stored.</summary>
    public static Play ReturningPlayer(params (string Key, int Value)[] stored)
    {
        var play = Game();
        Advertising.Instance.SetUserConsent(true);
        foreach (var (key, value) in stored)
            Settings.SetInt(key, value);
        play.Restart();
        play.Seconds(0.5f);
        return play;
    }

    /// <summary>Opens a level as <c>--level</c> and <c>--hero</c> do.</summary>
    public static Play Level(int level, int hero = 1, Func<ApplicationOptions, ApplicationOptions>? options = null)
    {
        var play = new Play(LevelScene.Of(level, hero), options);
        play.Frames();
        return play;
    }

    /// <summary>
    /// Takes a level's foes out of it, each with the group it stands in, just below the level, so that nobody cuts a
    /// walk short, and stops its clock.
    /// </summary>
    public void LeaveTheHeroAlone()
    {
        foreach (var enemy in Find<LevelReferee>().Enemies)
        {
            var whole = enemy.Transform;
            while (whole.Parent is { Parent: not null } above)
                whole = above;
            whole.Object.Active = false;
        }
        Find<Tavrin.Game.Timer>().Enabled = false;
    }

    /// <summary>Opens one of the game's scenes by name, as <c>--scene</c> does.</summary>
    public static Play Named(string scene, Func<ApplicationOptions, ApplicationOptions>? options = null)
    {
        var play = new Play(GameSetup.Scenes.First(definition => definition.Name == scene), options);
        play.Frames();
        return play;
    }

    /// <summary>
    /// Opens one of the game's scenes by name as <c>--scene</c> with <c>--seed</c> does, its first frame not yet run, so
    /// that random play from that seed goes as the program's own does.
    /// </summary>
    public static Play Seeded(string scene, int seed) =>
        new(GameSetup.Scenes.First(definition => definition.Name == scene), options => options with { Seed = seed });

    /// <summary>A level with a hero, seeded and not yet run, as the program opens it for random play.</summary>
    public static Play Seeded(int level, int hero, int seed) =>
        new(LevelScene.Of(level, hero), options => options with { Seed = seed });

    /// <summary>Runs until a scene of this name has had its first frame.</summary>
    public float UntilScene(string name)
    {
        float waited = Until(() => Engine.Scene.Current.Name == name, seconds: 6);
        Frames();
        return waited;
    }

    /// <summary>Goes from the home screen into a level by clicks.</summary>
    public void StartLevel(int level)
    {
        Click("Play");
        UntilScene(LevelSelectScene.SceneName);
        if (level > 5)
        {
            Click("Levels 6 to 10");
            Seconds(0.5f);
        }
        Click($"Level {level}");
        UntilScene(LevelScene.SceneName);
    }

    public string TextOf(string name) => Element(name).Require<Text>().Value;
}
