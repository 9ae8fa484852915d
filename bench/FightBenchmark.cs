using Tavrin.Content;

namespace Tavrin.Bench;

/// <summary>Every level played three minutes at random, firing, striking and dying: what a frame of the fight allocates.</summary>
public sealed class FightBenchmark : Benchmark
{
    /// <summary>The first frames fill pools and caches that then stay.</summary>
    const int SettleFrames = 120;
    const int FightFrames = 10_800;
    const int Seed = 11;

    public override IEnumerable<Figure> Run()
    {
        for (int level = 1; level <= Level.All.Count; level++)
        {
            // Each level starts from nothing stored, as a first play would: photos and settings are kept on disk.
            var data = Directory.CreateTempSubdirectory("tavrin-bench-fight");
            try
            {
                var options = GameSetup.Options(data.FullName);
                using var app = new Application(options with { LogSink = entry => Console.Error.WriteLine(entry) });
                app.Open(LevelScene.Of(level, hero: 1));
                yield return new($"Fight: allocated a frame in level {level}", BytesAFrame(app), "B", 2048);
            }
            finally
            {
                data.Delete(recursive: true);
            }
        }
    }

    static double BytesAFrame(Application app)
    {
        var monkey = new Monkey(app.Devices, Seed);
        long bytes = 0;
        int counted = 0,
            loadedUntil = 0;
        for (int frame = 1; frame <= SettleFrames + FightFrames; frame++)
        {
            monkey.Play();
            int loads = app.ScenesLoaded;
            long before = GC.GetAllocatedBytesForCurrentThread();
            app.RunFrame(FrameLength);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;

            // A retry loads the level again: that frame and the next, which starts what it built, are loading.
            if (app.ScenesLoaded != loads)
                loadedUntil = frame + 1;
            if (frame > SettleFrames && frame > loadedUntil)
                (bytes, counted) = (bytes + made, counted + 1);
        }
        return bytes / (double)Math.Max(counted, 1);
    }
}
