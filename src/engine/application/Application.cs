namespace Tavrin.Engine;

/// <summary>One running game: its clock, scene, devices and stored data. It needs no window.</summary>
/// <remarks>
/// <see cref="Time"/>, <see cref="Input"/> and the other static classes are fronts on the current thread's application,
/// so applications on different threads never meet.
/// </remarks>
public sealed partial class Application : IDisposable
{
    [ThreadStatic]
    static Application? current;

    readonly Application? outer = current;
    readonly Dictionary<Type, object> shared = [],
        sceneShared = [];

    /// <summary>Starts an application with an empty scene, and makes it this thread's current one.</summary>
    public Application(ApplicationOptions options)
    {
        current = this;
        Options = options;
        Random = new Random(options.Seed);
        LayerNames = [.. Layers.BuiltIn, .. options.Layers];
        Routines = new RoutineQueues(Clock);
        Demolition = new Demolition(Clock);
        Settings = new SettingsStore(options.DataFolder);
        StoredFile.FinishCommits(options.DataFolder);
        StoredFile.RemoveDrafts(options.DataFolder);
        Scenes = new SceneDirector(this);
    }

    public static Application Current =>
        current ?? throw new InvalidOperationException("No application runs on this thread.");

    public static string DataFolder => Current.Options.DataFolder;
    public static Platform Platform => Current.Options.Platform;
    public static string SystemLanguage => Current.Options.SystemLanguage;

    /// <summary>Frames a second that a window should not exceed; 0 or less for no limit.</summary>
    public static int TargetFrameRate
    {
        get => Current.targetFrameRate;
        set => Current.targetFrameRate = value;
    }

    public ApplicationOptions Options { get; }
    public InputDevices Devices { get; } = new();
    public bool QuitRequested { get; private set; }

    /// <summary>How many scenes have been loaded so far, for telling loading frames from play.</summary>
    public int ScenesLoaded => Scenes.Loads;

    internal Clock Clock { get; } = new();
    internal AudioWorld Audio { get; } = new();
    internal Random Random { get; }
    internal string[] LayerNames { get; }
    internal Roster Roster { get; } = new();
    internal RoutineQueues Routines { get; }
    internal Demolition Demolition { get; }
    internal StepBlending Blending { get; } = new();
    internal Registries Registries { get; } = new();
    internal SceneDirector Scenes { get; }
    internal SettingsStore Settings { get; }

    int targetFrameRate;

    public static void Quit() => Current.QuitRequested = true;

    /// <summary>Null when the game ships no text of this name.</summary>
    public static string? TextResource(string name) => Current.Options.TextResources.GetValueOrDefault(name);

    /// <summary>The application's one instance of a class, made on first use: the home of values that would be static.</summary>
    public static T Shared<T>()
        where T : class, new() => Instance<T>(Current.shared);

    /// <summary>Like <see cref="Shared"/>, but forgotten when the scene changes.</summary>
    public static T SceneShared<T>()
        where T : class, new() => Instance<T>(Current.sceneShared);

    /// <summary>Replaces the scene at once. For use between frames; game code calls <see cref="Engine.Scenes"/>.</summary>
    public void Open(SceneDefinition scene) => Scenes.Swap(scene, Engine.Scenes.IndexOf(scene.Name));

    public void Dispose()
    {
        current = this;
        Scenes.Current.Clear(evenKept: true);
        ForgetScene();
        Forget(shared);
        Settings.SaveIfChanged(quitting: true);
        current = outer;
    }

    internal void ForgetScene() => Forget(sceneShared);

    static T Instance<T>(Dictionary<Type, object> instances)
        where T : class, new() =>
        (T)(instances.TryGetValue(typeof(T), out object? known) ? known : instances[typeof(T)] = new T());

    static void Forget(Dictionary<Type, object> instances)
    {
        foreach (var disposable in instances.Values.OfType<IDisposable>().ToList())
            disposable.Dispose();
        instances.Clear();
    }
}
