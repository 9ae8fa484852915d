namespace Tavrin.Engine;

public enum Platform
{
    Desktop,
    Touch,
}

/// <summary>What an application is started with.</summary>
public sealed record ApplicationOptions
{
    /// <summary>The folder for settings, saves and photos.</summary>
    public required string DataFolder { get; init; }

    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    /// <summary>The game's layer names, which follow the built-in ones.</summary>
    public IReadOnlyList<string> Layers { get; init; } = [];

    /// <summary>The collision matrix that physics starts with: layers that neither collide nor trigger each other.</summary>
    public IReadOnlyList<(int A, int B)> IgnoredLayerPairs { get; init; } = [];

    /// <summary>Texts that ship with the game, by name.</summary>
    public IReadOnlyDictionary<string, string> TextResources { get; init; } = new Dictionary<string, string>();

    public Platform Platform { get; init; }

    /// <summary>The English name of the user's language.</summary>
    public string SystemLanguage { get; init; } = "English";

    public int Seed { get; init; }

    /// <summary>Receives every line of the log.</summary>
    public Action<LogEntry>? LogSink { get; init; }

    /// <summary>Makes a clip from a name and an Ogg file's bytes, or throws <see cref="InvalidDataException"/>.</summary>
    public Func<string, byte[], AudioClip>? OggDecoder { get; init; }

    /// <summary>
    /// Whether a scene's load ends with a full collection of what its building left behind, so that play does not
    /// pay for it later in one long frame. The collection stops every thread of the process, so an application that
    /// plays beside others in the same process, each in the middle of its own frames, is better off without it.
    /// </summary>
    public bool CollectAfterLoad { get; init; } = true;
}
