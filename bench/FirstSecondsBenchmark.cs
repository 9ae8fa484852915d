using System.Diagnostics;
using System.Globalization;
using Tavrin.Content;
using Tavrin.Game;

namespace Tavrin.Bench;

/// <summary>
/// How much slower a level's first ten seconds run in a process that has just started than the same frames played again
/// once the runtime has compiled the hot code for good. Each level is played in a process of its own, with the game's
/// runtime settings and, in turn, with the runtime's defaults and with the game's settings after the level has been
/// warmed up as the loading scene does it. The bench compiles the game's code ahead of time and leaves the physics
/// library as it comes, as the game does, so its first frames compile what a player's do.
/// </summary>
public sealed class FirstSecondsBenchmark : Benchmark
{
    public const string ChildOption = "--first-seconds-of-level";
    public const string WarmUpOption = "--warmed-up";

    const int Frames = 600;
    const int Seed = 11;
    const int Replays = 2;
    static readonly int[] Levels = [1, 5, 10];

    /// <summary>
    /// What the runtime does unless told otherwise: wait for a lull before it counts calls to hot code, and pass hot
    /// code through a form that counts its branches before optimising it.
    /// </summary>
    static readonly Dictionary<string, string> RuntimeDefaults = new()
    {
        ["DOTNET_TC_CallCountingDelayMs"] = "100",
        ["DOTNET_TieredPGO"] = "1",
    };

    public override IEnumerable<Figure> Run()
    {
        foreach (int level in Levels)
        {
            // In turns, so that both see the same load on the machine. Both are held against how fast the same frames
            // run warm with the game's settings: with the runtime's defaults, two replays are not yet warm.
            var defaults = Play(level, RuntimeDefaults);
            var ours = Play(level, []);
            var warmedUp = Play(level, [], warmUp: true);
            foreach (
                var (settings, figures, goal) in new[]
                {
                    ("the runtime's defaults", defaults, false),
                    ("the game's settings", ours, false),
                    ("warmed up while the briefing shows", warmedUp, true),
                }
            )
            {
                yield return new(
                    $"First seconds: level {level}, median of its first {Frames} frames, {settings}",
                    figures.ColdMedian / ours.WarmMedian,
                    "x warm",
                    goal ? 1.5 : null
                );
                yield return new(
                    $"First seconds: level {level}, 99th percentile, {settings}",
                    figures.ColdWorst / ours.WarmWorst,
                    "x warm",
                    goal ? 3 : null
                );
            }
            yield return new($"First seconds: level {level}, the same frames warm, median", ours.WarmMedian, "ms");
            yield return new(
                $"First seconds: level {level}, warming it up",
                warmedUp.WarmUpSeconds,
                "s",
                LoadingNextScene.Duration
            );
        }
    }

    readonly record struct Timings(
        double ColdMedian,
        double ColdWorst,
        double WarmMedian,
        double WarmWorst,
        double WarmUpSeconds
    );

    static Timings Play(int level, Dictionary<string, string> environment, bool warmUp = false)
    {
        // The game's own runtime settings, which the build copies here with the game.
        var here = AppContext.BaseDirectory;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        foreach (
            string argument in new[]
            {
                "exec",
                "--runtimeconfig",
                Path.Combine(here, "Tavrin.runtimeconfig.json"),
                typeof(FirstSecondsBenchmark).Assembly.Location,
                ChildOption,
            }
        )
            start.ArgumentList.Add(argument);
        start.ArgumentList.Add(level.ToString(CultureInfo.InvariantCulture));
        if (warmUp)
            start.ArgumentList.Add(WarmUpOption);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        using var child = Process.Start(start)!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"Playing level {level} in a new process failed: {output}");

        var figures = output
            .Trim()
            .Split(' ')
            .Select(figure => double.Parse(figure, CultureInfo.InvariantCulture))
            .ToArray();
        return new(figures[0], figures[1], figures[2], figures[3], figures[4]);
    }

    /// <summary>
    /// In the new process: plays the level's first frames, then the same frames again from the same seed, and prints the
    /// median and 99th percentile of the first play and of the last, and the seconds that warming up took.
    /// </summary>
    /// <param name="warmedUp">Warms the level up first, as its loading scene does, and on a thread of its own.</param>
    public static void PlayInThisProcess(int level, bool warmedUp)
    {
        long warmUpStart = Stopwatch.GetTimestamp();
        if (warmedUp)
            LevelWarmUp.Start(level, hero: 1).Join();
        double warmUpSeconds = Stopwatch.GetElapsedTime(warmUpStart).TotalSeconds;

        double[] cold = PlayOnce(level),
            warm = cold;
        for (int replay = 0; replay < Replays; replay++)
            warm = PlayOnce(level);
        Console.WriteLine(
            string.Join(
                ' ',
                new[]
                {
                    Percentile(cold, 50),
                    Percentile(cold, 99),
                    Percentile(warm, 50),
                    Percentile(warm, 99),
                    warmUpSeconds,
                }.Select(figure => figure.ToString("R", CultureInfo.InvariantCulture))
            )
        );
    }

    static double[] PlayOnce(int level)
    {
        var data = Directory.CreateTempSubdirectory("tavrin-bench-first-seconds");
        try
        {
            var options = GameSetup.Options(data.FullName);
            using var app = new Application(options with { LogSink = PrintProblems });
            app.Open(LevelScene.Of(level, hero: 1));
            var monkey = new Monkey(app.Devices, Seed);
            var times = new double[Frames];
            for (int frame = 0; frame < Frames; frame++)
            {
                monkey.Play();
                long start = Stopwatch.GetTimestamp();
                app.RunFrame(FrameLength);
                times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            return times;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    static void PrintProblems(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine(entry);
    }

    static double Percentile(double[] times, int percent) => times.Order().ElementAt(times.Length * percent / 100);
}
