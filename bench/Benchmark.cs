using System.Diagnostics;
using Tavrin.Content;

namespace Tavrin.Bench;

/// <summary>One row of the table. The goal, if any, is an upper limit.</summary>
public readonly record struct Figure(string Name, double Value, string Unit, double? Goal = null)
{
    public override string ToString() =>
        $"{Name, -68}{$"{Value:0.###} {Unit}", 14}{(Goal is null ? "" : $"{Goal} {Unit}"), 14}{(Value > Goal ? "  missed" : "")}";
}

/// <summary>A group of related figures. Machines are noisy, so prefer ratios taken within one run.</summary>
public abstract class Benchmark
{
    protected const double FrameLength = 1.0 / 60;

    public abstract IEnumerable<Figure> Run();

    /// <summary>Starts the game without a window, in a scene made by <paramref name="build"/>.</summary>
    protected static Application Start(Action build)
    {
        var options = GameSetup.Options(Path.Combine(Path.GetTempPath(), "tavrin-bench"));
        var app = new Application(options with { LogSink = entry => Console.Error.WriteLine(entry) });
        app.Open(SceneDefinition.From("Benchmark", build));
        return app;
    }

    /// <summary>The median time of an action, once the compiler has had time to optimise it.</summary>
    protected static double Milliseconds(Action action, int samples = 101, double warmUpSeconds = 0.5)
    {
        for (var warmUp = Stopwatch.StartNew(); warmUp.Elapsed.TotalSeconds < warmUpSeconds; )
            action();

        double[] times = new double[samples];
        for (int i = 0; i < samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times.Order().ElementAt(samples / 2);
    }

    /// <summary>What an action allocates on average.</summary>
    protected static double Bytes(Action action, int samples = 100)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < samples; i++)
            action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)samples;
    }
}
