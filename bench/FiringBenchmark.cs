using Tavrin.Content;
using Tavrin.Weapons;

namespace Tavrin.Bench;

/// <summary>The rifle held on full automatic at the range, for half a minute.</summary>
public sealed class FiringBenchmark : Benchmark
{
    public override IEnumerable<Figure> Run()
    {
        using var app = Start(new RangeSample().Build);
        var rifle = Scene.Find<playerWeaponsManager>()!.weaponsList[0].weaponSystemManager.weaponSettings;
        (rifle.infiniteAmmo, rifle.ammoPerClip, rifle.clipSize) = (true, 100_000, 100_000);
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
                app.RunFrame(FrameLength);
        }

        Frames(120);
        app.Devices.SetKey(Key.Mouse1, true);
        Frames(60);
        app.Devices.SetKey(Key.Mouse0, true);

        // Longer than a mark lasts, so that every pool has filled and the oldest marks are going as new ones come.
        Frames(1500);
        long before = GC.GetTotalMemory(forceFullCollection: true);
        int objects = Scene.FindAll<Transform>(includeInactive: true).Count;
        double bytes = Bytes(() => Frames(1), samples: 1200);
        long after = GC.GetTotalMemory(forceFullCollection: true);

        yield return new("Firing: 20 s of held fire, live memory gained", (after - before) / 1024.0, "KB", 64);
        yield return new(
            "Firing: 20 s of held fire, objects gained",
            Scene.FindAll<Transform>(includeInactive: true).Count - objects,
            "",
            0
        );
        yield return new("Firing: allocated a frame of held fire", bytes, "B");
    }
}
