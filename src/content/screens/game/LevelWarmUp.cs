using System.Collections.Concurrent;
using Tavrin.Game;

namespace Tavrin.Content;

/// <summary>
/// Plays the coming level for a few seconds in a hidden game of its own, on a thread of its own, while the briefing
/// shows. The runtime compiles and optimises code the first time and the first few dozen times it runs, and so the
/// first seconds of a level used to stutter wherever a piece of play ran for the first time.
/// </summary>
public static class LevelWarmUp
{
    /// <summary>Enough for the guards to see, shoot and fall, and the hero to run and fire.</summary>
    public const int Frames = 300;

    public const string FolderPrefix = "tavrin-warm-up";

    /// <summary>Starts playing on a thread that gives way to the game's own.</summary>
    public static Thread Start(int level, int hero)
    {
        var thread = new Thread(() => Play(level, hero))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "level warm-up",
        };
        thread.Start();
        return thread;
    }

    /// <summary>
    /// Plays the level with random input in a game that has no window, no sound and a data folder of its own, so
    /// that nothing of it reaches the player's game; whatever goes wrong in it is dropped with it.
    /// </summary>
    public static void Play(int level, int hero)
    {
        DirectoryInfo? data = null;
        try
        {
            RemoveLeftovers();
            data = Directory.CreateTempSubdirectory(FolderPrefix);
            // Its load's leftovers go with the hidden game in a few seconds; collecting them at once would stop the
            // player's briefing as well.
            using var app = new Application(
                GameSetup.Options(data.FullName) with
                {
                    LogSink = static _ => { },
                    CollectAfterLoad = false,
                }
            );
            app.Open(LevelScene.Of(level, hero));
            var monkey = new Monkey(app.Devices, seed: level);
            for (int frame = 0; frame < Frames; frame++)
            {
                monkey.Play();
                app.RunFrame(1.0 / 60);
            }
        }
        catch (Exception)
        {
            // Only the compiled code was wanted.
        }
        finally
        {
            try
            {
                data?.Delete(recursive: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// A game that quits while it warms up leaves its folder behind; one untouched for a minute is no longer in use,
    /// since a warm-up lasts seconds.
    /// </summary>
    static void RemoveLeftovers()
    {
        foreach (var folder in new DirectoryInfo(Path.GetTempPath()).EnumerateDirectories(FolderPrefix + "*"))
            try
            {
                if (DateTime.UtcNow - folder.LastWriteTimeUtc > TimeSpan.FromMinutes(1))
                    folder.Delete(recursive: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException) { }
    }
}

/// <summary>Warms the level that this loading scene leads to, as soon as the briefing shows.</summary>
public sealed class WarmUpLevel : Component
{
    public int level;

    /// <summary>
    /// The levels and heroes played once in this process: their code stays compiled, and a second warm-up would only
    /// take the machine from the player's game.
    /// </summary>
    static readonly ConcurrentDictionary<(int level, int hero), bool> warmed = new();

    protected override void OnStart()
    {
        int hero = Math.Max(GobalHero.HeroType, 1);
        if (warmed.TryAdd((level, hero), true))
            LevelWarmUp.Start(level, hero);
    }
}
