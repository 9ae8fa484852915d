using System.Diagnostics;
using Tavrin.Content;

namespace Tavrin.Bench;

/// <summary>Goes from the home menu into a level and back, again and again, to show that nothing is left behind.</summary>
public sealed class RoundsBenchmark : Benchmark
{
    const int Rounds = 30;

    public override IEnumerable<Figure> Run()
    {
        var options = GameSetup.Options(Path.Combine(Path.GetTempPath(), "tavrin-bench"));
        using var app = new Application(options with { LogSink = entry => Console.Error.WriteLine(entry) });
        var home = GameSetup.Scenes[0];

        // Each level's first visit fills caches that then stay, so the count starts once all have been seen.
        int settledRound = Level.All.Count;
        long settled = 0;
        double slowestLoad = 0;
        for (int round = 1; round <= Rounds; round++)
        {
            Run(app, home, seconds: 1);
            var load = Run(
                app,
                LevelScene.Of(1 + round % Level.All.Count, 1 + round % LevelScene.HeroCount),
                seconds: 3
            );
            Run(app, home, seconds: 1);

            if (round == settledRound)
                settled = GC.GetTotalMemory(forceFullCollection: true);
            if (round > settledRound)
                slowestLoad = Math.Max(slowestLoad, load);
        }
        long last = GC.GetTotalMemory(forceFullCollection: true);

        yield return new(
            $"Memory after {Rounds} rounds of menu, level, menu, against after {settledRound}",
            (double)last / settled,
            "x",
            1.1
        );
        yield return new("  in use after the last round", last / 1e6, "MB");
        yield return new("  slowest load of a level from the menu, once all have been seen", slowestLoad, "ms", 1500);
    }

    /// <returns>How long the scene took to load, in milliseconds.</returns>
    static double Run(Application app, SceneDefinition scene, double seconds)
    {
        long start = Stopwatch.GetTimestamp();
        app.Open(scene);
        double load = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        for (int frame = 0; frame < seconds / FrameLength; frame++)
            app.RunFrame(FrameLength);
        return load;
    }
}
