using System.Diagnostics;
using Tavrin.Content;

namespace Tavrin.Bench;

/// <summary>
/// Whole characters in a firefight: minds, navigation, motors, weapons, animation and ragdolls. Every size fights on
/// the same ground in an application of its own, and the sizes take turns, so that a busy machine weighs on each alike.
/// </summary>
public sealed class CrowdBenchmark : Benchmark
{
    /// <summary>Six frames hold five physics steps, so they are timed together.</summary>
    const int Batch = 6;

    const int Rounds = 40;
    const int BatchesInATurn = 4;
    const double WarmUpSeconds = 4;

    static readonly int[] Sizes = [10, 100, 200];

    public override IEnumerable<Figure> Run()
    {
        var crowds = Sizes.Select(size => new Crowd(size)).ToArray();
        try
        {
            foreach (var crowd in crowds)
                crowd.Do(crowd.WarmUp);
            for (int round = 0; round < Rounds; round++)
                foreach (var crowd in crowds)
                    crowd.Do(crowd.Time);
            foreach (var crowd in crowds)
                crowd.Do(crowd.CountBytes);
        }
        finally
        {
            foreach (var crowd in crowds)
                crowd.Dispose();
        }

        var (few, many, most) = (crowds[0].Median, crowds[1].Median, crowds[2].Median);
        yield return new("Crowd: 100 fighting characters, a frame", many, "ms", 8);
        yield return new("Crowd: 100 fighting characters against 10", many / few, "x", 11);
        yield return new("Crowd: 200 fighting characters against 100", most / many, "x", 2.2);
        yield return new("Crowd: a fighter's share of a frame, 10", few / 10 * 1000, "µs");
        yield return new("Crowd: a fighter's share of a frame, 200", most / 200 * 1000, "µs");
        yield return new("Crowd: allocated a frame by 100", crowds[1].Bytes, "B", 0);
        yield return new("Crowd: allocated a frame by 200", crowds[2].Bytes, "B", 0);
    }

    /// <summary>The sample's fight, at any size.</summary>
    sealed class Sized(int people) : CrowdSample(people);

    /// <summary>One size of crowd in an application on a thread of its own, which works only when asked.</summary>
    sealed class Crowd : IDisposable
    {
        readonly Thread thread;
        readonly SemaphoreSlim asked = new(0),
            done = new(0);
        readonly List<double> times = [];
        Action? task;
        Exception? failure;
        Application? app;

        public Crowd(int people)
        {
            thread = new Thread(Serve) { IsBackground = true, Name = $"crowd of {people}" };
            thread.Start();
            Do(() => app = Start(new Sized(people).Build));
        }

        public double Median => times.Order().ElementAt(times.Count / 2);
        public double Bytes { get; private set; }

        /// <summary>Runs an action on the crowd's thread, and waits for it.</summary>
        public void Do(Action action)
        {
            task = action;
            asked.Release();
            done.Wait();
            if (failure is not null)
                throw new InvalidOperationException("A crowd failed.", failure);
        }

        public void WarmUp()
        {
            for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < WarmUpSeconds; )
                Frames();
        }

        public void Time()
        {
            for (int i = 0; i < BatchesInATurn; i++)
            {
                long start = Stopwatch.GetTimestamp();
                Frames();
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds / Batch);
            }
        }

        public void CountBytes() => Bytes = Benchmark.Bytes(Frames, samples: 50) / Batch;

        public void Dispose()
        {
            Do(() => app?.Dispose());
            task = null;
            asked.Release();
            thread.Join();
        }

        void Frames()
        {
            for (int i = 0; i < Batch; i++)
                app!.RunFrame(FrameLength);
        }

        void Serve()
        {
            for (asked.Wait(); task is { } action; asked.Wait())
            {
                try
                {
                    action();
                }
                catch (Exception exception)
                {
                    failure = exception;
                }
                done.Release();
            }
        }
    }
}
