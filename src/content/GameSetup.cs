namespace Tavrin.Content;

/// <summary>Everything an application needs to be this game.</summary>
public static class GameSetup
{
    /// <summary>The build order. The first scene is where the game starts.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [new HomeScene(), new LevelSelectScene(), .. Sample.All];

    public static ApplicationOptions Options(string dataFolder) =>
        new()
        {
            DataFolder = dataFolder,
            Scenes = Scenes,
            Layers = GameLayers.Names,
            TextResources = new Dictionary<string, string> { [EventsSample.TextsName] = EventsSample.Texts },
        };
}
