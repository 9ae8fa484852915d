using System.Runtime.CompilerServices;

namespace Tavrin.Tests;

/// <summary>
/// Plays the real game without a window, on a temporary data folder. A logged error or warning fails the test unless
/// it was announced with <see cref="Expect"/>.
/// </summary>
public sealed partial class Play : IDisposable
{
    readonly ApplicationOptions options;
    readonly SceneDefinition firstScene;
    readonly List<LogEntry> log = [];
    readonly List<string> expected = [];
    int checkedEntries;

    Play(SceneDefinition scene, Func<ApplicationOptions, ApplicationOptions>? configure)
    {
        // The temporary folder is only named here: a caller who gives a folder of his own gets no other. Many
        // games play side by side in the test process, and a collection after each one's load would stop them all.
        var standard = GameSetup.Options(Path.Combine(Path.GetTempPath(), $"tavrin-{Path.GetRandomFileName()}")) with
        {
            LogSink = log.Add,
            CollectAfterLoad = false,
        };
        options = configure?.Invoke(standard) ?? standard;
        Directory.CreateDirectory(options.DataFolder);
        firstScene = scene;
        App = new Application(options);
        App.Open(scene);
    }

    public Application App { get; private set; }
    public string DataFolder => options.DataFolder;
    public IReadOnlyList<LogEntry> Logged => log;

    public Action? FrameEnded { get; set; }

    /// <summary>Runs before each frame, where a window's devices are read, as the program reads them.</summary>
    public Action? FrameStarting { get; set; }

    /// <summary>
    /// When set, the screen is weighed by these rules in every frame as it is drawn, its interface laid out, and a frame
    /// laid out wrongly fails. Weighed after the frame instead, it would also meet a scene loaded at the frame's end,
    /// whose interface is first laid out in the frame that draws it.
    /// </summary>
    public ScreenLayout? Layout
    {
        get => layout;
        set => (layout, weighDrawn) = (value, value is null ? null : WeighDrawnScreen);
    }

    /// <summary>
    /// Whether the signs in the players' views are weighed with the screen too, by the rules of <see cref="Layout"/>, as
    /// they are in play: a sign may pass under the interface for a glance.
    /// </summary>
    public bool SignsWeighed
    {
        get => signs != null;
        set => signs = value ? new() : null;
    }

    ScreenLayout? layout;
    SignsInPlay? signs;
    Action? weighDrawn;
    List<string> drawnFaults = [];

    /// <summary>Real seconds per frame.</summary>
    public double FrameLength { get; set; } = 1.0 / 60;

    /// <summary>Opens a scene. Creation calls have been made on return; the first frame has not run.</summary>
    /// <param name="adjust">Changes the scene after it is built and before it starts.</param>
    public static Play Scene<T>(Action? adjust = null, Func<ApplicationOptions, ApplicationOptions>? options = null)
        where T : SceneDefinition, new()
    {
        var scene = new T();
        return new(SceneDefinition.From(scene.Name, scene.Build + adjust), options);
    }

    /// <summary>Opens a scene made for this test.</summary>
    public static Play Scene(Action build, Func<ApplicationOptions, ApplicationOptions>? options = null) =>
        new(SceneDefinition.From("Test", build), options);

    /// <summary>Opens a running scene with nothing in it.</summary>
    public static Play Empty() => Scene(() => { });

    /// <summary>Launches the game as a player would.</summary>
    public static Play Game(Func<ApplicationOptions, ApplicationOptions>? options = null) =>
        new(GameSetup.Scenes[0], options);

    /// <summary>Quits, and starts the first scene again in a new application on the same data folder.</summary>
    public void Restart()
    {
        App.Dispose();
        App = new Application(options);
        App.Open(firstScene);
    }

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            FrameStarting?.Invoke();
            App.RunFrame(FrameLength, weighDrawn);
            CheckLog();
            if (drawnFaults.Count > 0)
                Assert.Fail($"In {Engine.Scene.Current.Name} at {Time.Now:0.00} s: {string.Join(" ", drawnFaults)}");
            FrameEnded?.Invoke();
        }
    }

    /// <summary>Runs for so many real seconds.</summary>
    public void Seconds(float seconds, Action? afterEachFrame = null)
    {
        for (int i = FramesIn(seconds); i > 0; i--)
        {
            Frames();
            afterEachFrame?.Invoke();
        }
    }

    /// <summary>Runs until a condition holds, and fails if that takes too long.</summary>
    /// <returns>The real seconds it took.</returns>
    public float Until(
        Func<bool> condition,
        float seconds = 5,
        [CallerArgumentExpression(nameof(condition))] string text = ""
    )
    {
        int frames = 0;
        for (; !condition(); frames++)
        {
            Assert.True(frames < FramesIn(seconds), $"Still not so after {seconds} s: {text}");
            Frames();
        }
        return (float)(frames * FrameLength);
    }

    /// <summary>The first component of a type, active or not; with a name, the first at or below the object of that name.</summary>
    public T Find<T>(string? objectName = null)
        where T : class =>
        (
            objectName is null
                ? Engine.Scene.Find<T>(includeInactive: true)
                : Find(objectName).GetInChildren<T>(includeInactive: true)
        ) ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in {objectName ?? "the scene"}.");

    public SceneObject Find(string name) =>
        Engine.Scene.FindObject(name, includeInactive: true)
        ?? throw new InvalidOperationException($"There is no object named \"{name}\".");

    /// <summary>Announces errors or warnings that contain this text. At least one must be logged.</summary>
    public void Expect(string text) => expected.Add(text);

    public void Dispose()
    {
        App.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        if (checkedEntries < 0)
            return;

        CheckLog();
        Assert.All(expected, text => Assert.Contains(log, entry => entry.Text.Contains(text)));
    }

    int FramesIn(float seconds) => (int)Math.Round(seconds / FrameLength);

    void WeighDrawnScreen() => drawnFaults = signs?.Faults(layout!) ?? layout!.Faults();

    void CheckLog()
    {
        while (checkedEntries < log.Count)
        {
            var entry = log[checkedEntries++];
            if (entry.Level == LogLevel.Info || expected.Exists(entry.Text.Contains))
                continue;

            // Only the first fault is reported; later ones usually follow from it.
            checkedEntries = -1;
            Assert.Fail(entry.ToString());
        }
    }
}
