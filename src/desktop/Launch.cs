namespace Tavrin.Desktop;

/// <summary>What the command line asked for.</summary>
sealed record Launch
{
    public required SceneDefinition Scene { get; init; }

    /// <summary>Whether the scene was asked for by name or as a level, rather than the game started from its beginning.</summary>
    public bool SceneChosen { get; init; }
    public required string DataFolder { get; init; }
    public int? Frames { get; init; }
    public int Seed { get; init; }
    public bool Touch { get; init; }
    public bool Headless { get; init; }
    public bool Monkey { get; init; }
    public bool CheckScreen { get; init; }
    public string? ScreenshotFile { get; init; }
    public string? StatsFile { get; init; }
}

/// <summary>The game cannot start, for a reason that the user can mend.</summary>
sealed class LaunchException(string message) : Exception(message);
