/*
 * Runs a sample interface's frame repeatedly without feeding it input, rebuilding every canvas's
 * triangles each time, and reports the median time, layouts redone and bytes allocated.
 */
using Tavrin.Content;

namespace Tavrin.Bench;

public sealed class InterfaceBenchmark : Benchmark
{
    public override IEnumerable<Figure> Run()
    {
        using var app = Start(new InterfaceSample().Build);
        var mesh = new CanvasMesh();
        Action draw = () =>
        {
            for (int i = 0; i < Ui.Canvases.Count; i++)
                mesh.Build(Ui.Canvases[i]);
        };
        Action frame = () => app.RunFrame(FrameLength, draw);
        static int Rebuilds() => Scene.FindAll<Layout>().Sum(layout => layout.Rebuilds);

        // Layouts done in this first frame fall before the count starts.
        frame();
        int settled = Rebuilds();
        yield return new(
            "Unchanged interface of three panels: pointer, layout and triangles",
            Milliseconds(frame),
            "ms"
        );
        // Evaluated after the timing above, so it covers the warm-up and all 101 samples.
        yield return new("  layouts done again", Rebuilds() - settled, "", 0);
        yield return new("  allocated", Bytes(frame), "B", 0);
    }
}
