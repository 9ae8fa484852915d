using System.Diagnostics;
using Tavrin.Content;

namespace Tavrin.Desktop;

/// <summary>Runs the game from its first frame to its last.</summary>
static class Launcher
{
    const double ScriptedFrame = 1.0 / 60;

    /// <summary>How long random play may wander away from the level or sample it was started in before it is taken back.</summary>
    const int FramesAwayFromChosenScene = 600;

    /// <returns>The process's exit code.</returns>
    public static int Run(Launch launch)
    {
        RequireWritable(launch.DataFolder);
        SpareMemory.Prepare();
        foreach (string file in new[] { launch.ScreenshotFile, launch.StatsFile }.OfType<string>())
        {
            if (Directory.Exists(file))
                throw new LaunchException($"\"{file}\" is a folder; give the name of a file to write.");
            RequireWritable(Path.GetDirectoryName(Path.GetFullPath(file)) ?? file);
        }

        // Opening the window keeps this thread busy for a while, in which other cores can bake what the
        // first scene needs. All of it is shared by every application in the process, and each waits for the
        // other's baking if it gets there first.
        _ = Task.Run(static () => (Font.Atlas, BaseController.Shared));
        _ = Task.Run(Sounds.SynthesiseAll);
        _ = Task.Run(Icons.DrawAll);

        var stats = new RunStats(recordFrames: launch.StatsFile is not null);
        using var app = new Application(
            GameSetup.Options(launch.DataFolder) with
            {
                Platform = launch.Touch ? Platform.Touch : Platform.Desktop,
                SystemLanguage = UserLanguage.Name,
                Seed = launch.Seed,
                OggDecoder = OggFile.Decode,
                LogSink = stats.Count + Print,
            }
        );
        using var window = launch.Headless ? null : new GameWindow(app, launch);

        stats.MeasureLoad(() => app.Open(launch.Scene));
        Play(app, window, launch, stats);

        if (launch.ScreenshotFile is not null)
            window?.SaveScreenshot(launch.ScreenshotFile);
        if (launch.StatsFile is not null)
            stats.Write(launch.StatsFile, app.StateHash());
        return launch.Frames is not null && stats.Problems > 0 ? 1 : 0;
    }

    static void Play(Application app, GameWindow? window, Launch launch, RunStats stats)
    {
        var monkey = launch.Monkey ? new Monkey(app.Devices, launch.Seed) : null;
        Action? draw = window is null ? null : () => stats.MeasureDrawing(window, static w => w.Draw());
        // Weighed as the frame is drawn, with its interface laid out: a scene loaded at the frame's end is not yet.
        if (launch.CheckScreen)
            draw += new ScreenCheck().Weigh;
        long lastFrame = Stopwatch.GetTimestamp();
        int loads = app.ScenesLoaded,
            framesInScene = 0;

        while (stats.Frames != launch.Frames && window?.CloseRequested != true && (launch.Monkey || !app.QuitRequested))
        {
            // Away, no time passes for the game: it takes up where it was left.
            if (window?.Away == true)
            {
                window.WaitWhileAway();
                lastFrame = Stopwatch.GetTimestamp();
                continue;
            }

            double elapsed = Stopwatch.GetElapsedTime(lastFrame).TotalSeconds;
            lastFrame = Stopwatch.GetTimestamp();

            window?.BeginFrame();
            monkey?.Play();
            stats.BeginFrame();
            app.RunFrame(launch.Frames is null ? elapsed : ScriptedFrame, draw);
            stats.EndFrame(
                app.ScenesLoaded,
                inChosenScene: !launch.SceneChosen || Scene.Current.Name == launch.Scene.Name
            );
            if (++framesInScene == SpareMemory.FramesToSettle)
                SpareMemory.GiveBack();
            if (
                monkey is not null
                && launch.SceneChosen
                && stats.FramesAwayFromChosenScene == FramesAwayFromChosenScene
            )
                app.Open(launch.Scene);
            if (app.ScenesLoaded != loads)
                (loads, framesInScene) = (app.ScenesLoaded, 0);

            if (window is not null)
                window.EndFrame();
            else if (launch.Frames is null)
                Thread.Sleep(TimeSpan.FromSeconds(ScriptedFrame));
        }
    }

    static void Print(LogEntry entry) => (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry);

    static void RequireWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The folder \"{folder}\" cannot be written to: {exception.Message}");
        }
    }
}
