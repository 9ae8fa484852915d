namespace Tavrin.Content;

/// <summary>Everything an application needs to be this game.</summary>
public static class GameSetup
{
    /// <summary>The build order. The first scene is where the game starts.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } = [.. GameScenes(), .. Sample.All];

    public static ApplicationOptions Options(string dataFolder) =>
        new()
        {
            DataFolder = dataFolder,
            Scenes = Scenes,
            Layers = GameLayers.Names,
            IgnoredLayerPairs = GameLayers.Unmet,
            TextResources = new Dictionary<string, string>
            {
                [EventsSample.TextsName] = EventsSample.Texts,
                [GravitySample.TextsName] = GravitySample.Texts,
                [MissionTexts.Name] = MissionTexts.Csv,
                [ProgressionSample.TextsName] = ProgressionSample.Texts,
            },
        };

    /// <summary>The loading scenes and the home screen lead to whatever comes after them, so each is followed by its destination.</summary>
    static IEnumerable<SceneDefinition> GameScenes()
    {
        SceneDefinition home = new HomeScene(),
            levelSelect = new LevelSelectScene(),
            level = new LevelScene();
        return
        [
            home,
            levelSelect,
            .. Level.All.SelectMany(place => new[] { new LoadingScene(place.Number), level }),
            new LoadingScene(LoadingScene.AfterLastLevel),
            levelSelect,
            new LoadingScene(LoadingScene.Homeward),
            home,
            levelSelect,
        ];
    }
}
