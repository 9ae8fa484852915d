/*
 * Compares a frame over many components with a plain loop doing the same additions, then times
 * copying a template. Ticker and FastTicker alternate, so neither the loop nor the frame meets
 * just one override. Grow shapes the template's tree, and each timed copy is destroyed at once so
 * that copies do not pile up.
 */
namespace Tavrin.Bench;

public sealed class SceneBenchmark : Benchmark
{
    public override IEnumerable<Figure> Run()
    {
        using var app = Start(() =>
        {
            for (int i = 0; i < 10_000; i++)
                new SceneObject("Ticker").Add<Ticker>(i % 2 == 0 ? new Ticker() : new FastTicker());
        });

        Ticker[] tickers = [.. Scene.FindAll<Ticker>()];
        double plain = Milliseconds(() =>
        {
            foreach (var ticker in tickers)
                ticker.Tick();
        });
        Action frame = () => app.RunFrame(FrameLength);
        yield return new(
            "Frame over 10,000 components, against a loop of virtual calls",
            Milliseconds(frame) / plain,
            "x",
            3
        );
        yield return new("  allocated", Bytes(frame), "B", 0);

        var tree = Template.Create("Tree", Grow);
        yield return new("Copy 200 objects with 300 components", Milliseconds(() => tree.Copy().DestroyNow()), "ms", 2);
    }

    static void Grow(SceneObject root)
    {
        List<SceneObject> nodes = [root];
        // Dividing by 3 gives a parent at most three children: nodes 3, 4 and 5 hang from node 1,
        // the last from node 66.
        while (nodes.Count < 200)
            nodes.Add(nodes[nodes.Count / 3].AddChild("Branch"));

        // The first 100 nodes get two components, the others one. Each refers back into the tree,
        // giving a copy links and listeners to deal with.
        for (int i = 0; i < 300; i++)
        {
            var wired = nodes[i % 200].Add(new Wired { Others = nodes[..4] });
            wired.Used.Add(root, static r => r.Active = true);
        }
    }

    class Ticker : Component
    {
        protected int Ticks;

        public virtual void Tick() => Ticks++;

        protected override void OnFrame() => Ticks++;
    }

    sealed class FastTicker : Ticker
    {
        public override void Tick() => Ticks += 2;

        protected override void OnFrame() => Ticks += 2;
    }

    sealed class Wired : Component
    {
        public List<SceneObject> Others = [];
        public EventList Used = new();
    }
}
