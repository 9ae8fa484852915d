using Tavrin.Content;

namespace Tavrin.Bench;

/// <summary>Whole characters in a firefight: minds, navigation, motors, weapons, animation and ragdolls.</summary>
public sealed class CrowdBenchmark : Benchmark
{
    /// <summary>Six frames hold five physics steps, so they are timed together.</summary>
    const int Batch = 6;

    public override IEnumerable<Figure> Run()
    {
        double few = Measure(new SmallCrowdSample()).Milliseconds;
        var (many, bytes) = Measure(new LargeCrowdSample());
        yield return new("Crowd: 100 fighting characters, a frame", many, "ms", 16.6);
        yield return new("Crowd: 100 fighting characters against 10", many / few, "x", 12);
        yield return new("Crowd: allocated a frame by 100", bytes, "B");
    }

    static (double Milliseconds, double Bytes) Measure(Sample crowd)
    {
        using var app = Start(crowd.Build);
        void Frames()
        {
            for (int i = 0; i < Batch; i++)
                app.RunFrame(FrameLength);
        }
        return (Milliseconds(Frames, samples: 151, warmUpSeconds: 4) / Batch, Bytes(Frames, samples: 50) / Batch);
    }
}
