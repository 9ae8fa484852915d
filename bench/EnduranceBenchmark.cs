using System.Diagnostics;
using System.Globalization;
using Tavrin.Content;

namespace Tavrin.Bench;

/// <summary>
/// An hour of game time of random play in the citadel, as fast as the machine runs it: the live managed heap and the
/// working set every five minutes of play. Random play that leaves the level, for a menu or the level select, is taken
/// back into it after ten seconds, as <c>--monkey</c> does, and every hundred seconds (the level's ninety and its end)
/// the fight starts again, as a retry does. <c>TAVRIN_ENDURANCE_MINUTES</c> sets another length.
/// </summary>
public sealed class EnduranceBenchmark : Benchmark
{
    const int Level = 10;
    const int Seed = 11;
    const int MinutesBetweenReadings = 5;
    const int FramesAwayFromTheLevel = 600;
    const int FramesAMinute = 3600;
    const int FramesAFight = 6000;

    static readonly int Minutes = int.TryParse(
        Environment.GetEnvironmentVariable("TAVRIN_ENDURANCE_MINUTES"),
        CultureInfo.InvariantCulture,
        out int minutes
    )
        ? minutes
        : 60;

    public override IEnumerable<Figure> Run()
    {
        var data = Directory.CreateTempSubdirectory("tavrin-bench-endurance");
        try
        {
            var options = GameSetup.Options(data.FullName);
            using var app = new Application(options with { LogSink = PrintProblems });
            var level = LevelScene.Of(Level, hero: 1);
            app.Open(level);
            var monkey = new Monkey(app.Devices, Seed);
            int away = 0,
                playing = 0,
                fights = 1,
                inFight = 0;
            var first = default((double Heap, double WorkingSet)?);
            var clock = Stopwatch.StartNew();
            for (int minute = 0; minute <= Minutes; minute += MinutesBetweenReadings)
            {
                if (minute > 0)
                    for (int frame = 0; frame < MinutesBetweenReadings * FramesAMinute; frame++)
                    {
                        monkey.Play();
                        app.RunFrame(FrameLength);
                        bool inLevel = Scene.Current.Name == LevelScene.SceneName;
                        away = inLevel ? 0 : away + 1;
                        playing += inLevel && Time.Scale > 0 ? 1 : 0;
                        if (away == FramesAwayFromTheLevel || ++inFight == FramesAFight)
                        {
                            app.Open(level);
                            (inFight, away, fights) = (0, 0, fights + 1);
                        }
                    }

                // Pools and caches fill in the first minutes: growth is counted from the first reading after play.
                var reading = Read();
                if (minute > 0)
                    first ??= reading;
                string when =
                    $"Endurance: citadel at {minute, 2} min of play ({clock.Elapsed.TotalMinutes:0.0} min here)";
                yield return new($"{when}, live managed heap", reading.Heap, "MB");
                yield return new($"{when}, working set", reading.WorkingSet, "MB");
                if (minute > 0)
                    yield return new(
                        $"{when}, share of the last {MinutesBetweenReadings} min in the level, unpaused",
                        100.0 * playing / (MinutesBetweenReadings * FramesAMinute),
                        "%"
                    );
                playing = 0;
            }

            yield return new("Endurance: fights started", fights, "");
            var last = Read();
            yield return new(
                $"Endurance: growth of the live managed heap after {MinutesBetweenReadings} min",
                last.Heap - first!.Value.Heap,
                "MB"
            );
            yield return new(
                $"Endurance: growth of the working set after {MinutesBetweenReadings} min",
                last.WorkingSet - first.Value.WorkingSet,
                "MB"
            );
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    static (double Heap, double WorkingSet) Read()
    {
        double heap = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
        using var process = Process.GetCurrentProcess();
        return (heap, process.WorkingSet64 / 1048576.0);
    }

    static void PrintProblems(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine(entry);
    }
}
