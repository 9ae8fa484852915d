/*
 * Bakes a navigation mesh over a built level and times path searches across it. BuildLevel must
 * fill the scene before Bake, and Bake must come before any search. Figures are yielded in order,
 * so the corner and length totals are those left in shared locals by the timed crossings.
 */
using System.Diagnostics;
using Tavrin.Content;

namespace Tavrin.Bench;

/// <summary>Bakes and crosses 100 by 100 m of hills with two-storey houses and 200 trees.</summary>
sealed class NavigationBenchmark : Benchmark
{
    public override IEnumerable<Figure> Run()
    {
        using var app = Start(BuildLevel);
        var first = Stopwatch.StartNew();
        Bake();
        yield return new("Navigation: first bake of a 100 x 100 m level", first.Elapsed.TotalMilliseconds, "ms", 300);
        yield return new("Navigation: later bakes", Milliseconds(Bake, samples: 9), "ms", 300);

        var path = new NavPath();
        int corners = 0;
        float length = 0;
        // Starts from zero on each call, so after many repeats the totals still cover ten paths. x
        // runs 5, 15 ... 95 and each path ends at 100 - x, as from (5, 2) to (95, 98).
        void Cross()
        {
            (corners, length) = (0, 0);
            for (int x = 5; x < 100; x += 10)
            {
                Navigation.FindPath(new(x, 0, 2), new(100 - x, 0, 98), path);
                (corners, length) = (corners + path.Corners.Count, length + path.Length);
            }
        }

        // Before the mesh was cut in squares and paths were straightened, on the machine of the figures in the
        // README: 0.24 ms a path, 181 corners and 1135.3 m for the ten, 1.25 ms for the partial path.
        yield return new("Navigation: a path across it", Milliseconds(Cross) / 10, "ms", 0.08);
        yield return new("Navigation: corners of ten paths across it, ends included", corners, "", 181);
        yield return new("Navigation: length of the ten", length, "m", 1135.3);
        yield return new(
            "Navigation: a partial path, to a roof that no stairs reach",
            Milliseconds(() => Navigation.FindPath(new(2, 0, 2), new(80, 7, 80), path)),
            "ms",
            0.27
        );
        yield return new("Navigation: allocated by a path", Bytes(Cross) / 10, "B", 0);
    }

    static void Bake() => new SceneObject("Navigation").Add<NavSurface>();

    static void BuildLevel()
    {
        var hills = new TerrainData(100, 100, 101, (x, z) => (MathF.Sin(x / 7) + MathF.Cos(z / 9)) / 2);
        new SceneObject("Hills").Add(new TerrainCollider { Data = hills });
        for (int house = 0; house < 16; house++)
        {
            // House 5 stands at (40, -1, 40). The hills never dip below -1, so no house hangs over
            // them. The floors come to 3.5 and 7, and stairs 4.5 high leave the upper one out of
            // reach.
            var middle = new Vec3(20 + house % 4 * 20, -1, 20 + house / 4 * 20);
            Scenery.Block(middle + Vec3.Left * 4, new(0.4f, 8, 8));
            Scenery.Block(middle + Vec3.Right * 4, new(0.4f, 8, 8));
            Scenery.Block(middle + Vec3.Forward * 4, new(8, 8, 0.4f));
            Scenery.Floor(middle + Vec3.Up * 4.5f, new(8, 8));
            Scenery.Floor(middle + Vec3.Up * 8, new(8, 8));
            Scenery.Stairs(middle + Vec3.Back * 7.5f, new(2, 4.5f, 7));
        }

        // The fixed seed repeats the same trees, on which the goals for corners and length depend.
        var random = new Random(1);
        for (int tree = 0; tree < 200; tree++)
            Scenery.Tree(new(random.NextSingle() * 100, -1, random.NextSingle() * 100));
    }
}
