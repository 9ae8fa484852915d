using Tavrin.Content;
using Tavrin.Desktop;
using Raylib = Raylib_cs.Raylib;

namespace Tavrin.Bench;

/// <summary>The renderer against the simplest loop that draws the same meshes. Needs a display.</summary>
sealed class RenderingBenchmark : Benchmark
{
    const int Side = 20;

    static readonly Vec3 Eye = new(0, 14, -30);

    public override IEnumerable<Figure> Run()
    {
        if (OperatingSystem.IsLinux() && !XDisplay.CanOpen())
        {
            Console.Error.WriteLine("There is no display, so drawing is not measured.");
            return [];
        }

        Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        Raylib.InitWindow(1280, 720, "Tavrin benchmark");
        List<Figure> figures = [.. Props(), Courtyard()];
        Raylib.CloseWindow();
        return figures;
    }

    static IEnumerable<Figure> Props()
    {
        using var app = Start(BuildProps);
        using var renderer = new FrameRenderer();
        var meshes = Stage.Current.Renderers.OfType<MeshRenderer>().ToList();
        var bareLoop = BareLoop(meshes);

        // Taking turns and keeping the best of each evens out a busy machine. The bare loop draws without
        // multisampling, so the like-for-like figure leaves it out too.
        int samples = Quality.AntiAliasing;
        double Plain()
        {
            Quality.AntiAliasing = 0;
            double time = Frame(renderer.Draw);
            Quality.AntiAliasing = samples;
            return time;
        }
        var rounds = Enumerable
            .Range(0, 4)
            .Select(_ => (Bare: Frame(bareLoop), Plain: Plain(), Smooth: Frame(renderer.Draw)))
            .ToList();
        var (bare, plain, still) = (
            rounds.Min(round => round.Bare),
            rounds.Min(round => round.Plain),
            rounds.Min(round => round.Smooth)
        );
        yield return new("400 props: bare loop, without light or shadow", bare, "ms");
        yield return new("400 props: lit and shadowed", plain, "ms");
        yield return new("400 props: that against the bare loop", plain / bare, "x", 1.2);
        yield return new($"400 props: lit, shadowed and {samples}x anti-aliased", still, "ms");
        yield return new("400 props: that against the bare loop", still / bare, "x");
        yield return new("400 props: allocated in a frame", Bytes(renderer.Draw, samples: 10), "B", 0);

        meshes.ForEach(mesh => mesh.Transform.Translate(Vec3.Up * 0.01f));
        yield return new("400 props: none batched, against the bare loop", Frame(renderer.Draw) / bare, "x");
    }

    static Figure Courtyard()
    {
        using var app = Start(new RenderingSample().Build);
        using var renderer = new FrameRenderer();
        Action draw = renderer.Draw;
        return new("A frame of the rendering sample", Frame(() => app.RunFrame(FrameLength, draw)), "ms", 33);
    }

    static void BuildProps()
    {
        Sky.Morning.Build();
        Scenery.Block(Vec3.Down, new(60, 1, 60));
        for (var i = 0; i < Side * Side; i++)
        {
            var place = new Vec3(i % Side - Side / 2, 0, i / Side - Side / 2) * 2;
            _ = (i % 3) switch
            {
                0 => Scenery.Crate(place),
                1 => Scenery.Barrel(place),
                _ => Scenery.Tree(place, height: 2.5f),
            };
        }
        new SceneObject("Camera", localPosition: Eye).Add<Camera>().Transform.LookAt(Vec3.Zero);
    }

    static Action BareLoop(List<MeshRenderer> props)
    {
        var uploaded = props.Select(prop => prop.Mesh!).Distinct().ToDictionary(mesh => mesh, Upload);
        var draws = props
            .Select(prop =>
                (Mesh: uploaded[prop.Mesh!], Matrix: System.Numerics.Matrix4x4.Transpose(prop.Transform.Matrix))
            )
            .ToList();
        var material = Raylib.LoadMaterialDefault();
        return () =>
        {
            (DrawState.Solid with { Reversed = true }).Apply();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.BeginMode3D(new(Eye, Vec3.Zero, Vec3.Up, 60, Raylib_cs.CameraProjection.Perspective));
            foreach (var (mesh, matrix) in draws)
                Raylib.DrawMesh(mesh, material, matrix);
            Raylib.EndMode3D();
        };
    }

    static Raylib_cs.Mesh Upload(Mesh mesh)
    {
        var copy = new Raylib_cs.Mesh(mesh.Vertices.Length, mesh.Triangles.Length / 3);
        copy.AllocVertices();
        copy.AllocColors();
        copy.AllocIndices();
        mesh.Vertices.CopyTo(copy.VerticesAs<Vec3>());
        Array.ConvertAll(mesh.Colors, Vertex.Pack).CopyTo(copy.ColorsAs<uint>());
        Array.ConvertAll(mesh.Triangles, index => (ushort)index).CopyTo(copy.IndicesAs<ushort>());
        Raylib.UploadMesh(ref copy, false);
        return copy;
    }

    static unsafe double Frame(Action draw) =>
        Milliseconds(
            () =>
            {
                Raylib.BeginDrawing();
                draw();
                Raylib.EndDrawing();
                GL.Finish();
            },
            samples: 15
        );
}
