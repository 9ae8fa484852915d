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
        var merged = Merge(meshes);
        var bareLoop = BareLoop(merged);
        using var litLoop = new LitBareLoop(merged, Eye, Vec3.Zero);

        // The bare loops draw without multisampling, so the like-for-like figures leave it out too.
        int samples = Quality.AntiAliasing;
        Action Smoothed(int antiAliasing) =>
            () =>
            {
                Quality.AntiAliasing = antiAliasing;
                renderer.Draw();
            };
        var turns = InTurns(litLoop.Draw, Smoothed(0), Smoothed(samples), bareLoop);
        yield return new(
            "400 props: bare loop, lit and shadowed by the window library and a shader of its own",
            Median(turns, 0),
            "ms"
        );
        yield return new("400 props: the renderer", Median(turns, 1), "ms");
        yield return new("400 props: that against the bare loop", Ratio(turns, 1), "x", 1.1);
        yield return new($"400 props: the renderer, {samples}x anti-aliased", Median(turns, 2), "ms");
        yield return new("400 props: that against the bare loop", Ratio(turns, 2), "x");
        yield return new("400 props: bare loop, without light or shadow", Median(turns, 3), "ms");
        yield return new("400 props: light and shadow, bare, against that", 1 / Ratio(turns, 3), "x");
        yield return new("400 props: the renderer against that", Ratio(turns, 1, 3), "x");
        yield return new("400 props: allocated in a frame", Bytes(renderer.Draw, samples: 10), "B", 0);

        meshes.ForEach(mesh => mesh.Transform.Translate(Vec3.Up * 0.01f));
        yield return new(
            "400 props: none batched, against the bare loop",
            Ratio(InTurns(litLoop.Draw, renderer.Draw), 1),
            "x"
        );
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

    /// <summary>
    /// The props in the groups that the renderer merges them in, each group one mesh of the window library's own, so
    /// that the bare loops make as many draws as the renderer does.
    /// </summary>
    static List<Raylib_cs.Mesh> Merge(List<MeshRenderer> props) =>
        props
            .GroupBy(prop => Merged(prop) is { } sighting ? Batch.Key.For(sighting) : (object)prop)
            .Select(group => Upload([.. group]))
            .ToList();

    /// <summary>The simplest loop that draws the same meshes, without light or shadow.</summary>
    static Action BareLoop(List<Raylib_cs.Mesh> draws)
    {
        var material = Raylib.LoadMaterialDefault();
        return () =>
        {
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.BeginMode3D(new(Eye, Vec3.Zero, Vec3.Up, 60, Raylib_cs.CameraProjection.Perspective));
            foreach (var mesh in draws)
                Raylib.DrawMesh(mesh, material, System.Numerics.Matrix4x4.Identity);
            Raylib.EndMode3D();
        };
    }

    /// <summary>How the renderer sees a prop that it merges with its neighbours, or null if it draws it alone.</summary>
    static Sighting? Merged(MeshRenderer prop)
    {
        var (mesh, material) = (prop.Mesh!, prop.SharedMaterial ?? Material.Default);
        if (
            material.Shader != Shader.Lit && material.Shader != Shader.Unlit
            || mesh.SlotStarts.Length != 1
            || prop.SharedMaterials.Length != 1
        )
            return null;

        var sighting = new Sighting();
        var look = new Sighting.Look(
            mesh,
            mesh.Version,
            material,
            prop.Object.Layer,
            prop.CastsShadows && material.Shader.IsLit,
            prop.ReceivesShadows
        );
        sighting.IsUnchanged(look, prop.Transform.DrawnMatrix, mergeable: true, pass: 1);
        return sighting;
    }

    /// <summary>The props' meshes as one, in world space.</summary>
    static Raylib_cs.Mesh Upload(MeshRenderer[] props)
    {
        var vertexCount = props.Sum(prop => prop.Mesh!.Vertices.Length);
        if (vertexCount > ushort.MaxValue)
            throw new InvalidOperationException($"{vertexCount} vertices are too many for one bare draw.");

        var copy = new Raylib_cs.Mesh(vertexCount, props.Sum(prop => prop.Mesh!.Triangles.Length) / 3);
        copy.AllocVertices();
        copy.AllocNormals();
        copy.AllocColors();
        copy.AllocIndices();
        var places = copy.VerticesAs<Vec3>();
        var normals = copy.NormalsAs<System.Numerics.Vector3>();
        var colors = copy.ColorsAs<uint>();
        var indices = copy.IndicesAs<ushort>();
        var (vertex, index) = (0, 0);
        foreach (var prop in props)
        {
            var (mesh, matrix) = (prop.Mesh!, prop.Transform.DrawnMatrix);
            for (var i = 0; i < mesh.Vertices.Length; i++)
            {
                places[vertex + i] = System.Numerics.Vector3.Transform(mesh.Vertices[i], matrix);
                normals[vertex + i] = System.Numerics.Vector3.Normalize(
                    System.Numerics.Vector3.TransformNormal(mesh.VertexAt(i).Normal, matrix)
                );
                colors[vertex + i] = mesh.VertexAt(i).Color;
            }

            // The game's meshes turn clockwise and the window library's front faces the other way, so the triangles are
            // read backwards, except for a mirrored prop, which already turns the other way.
            var mirrored = matrix.GetDeterminant() < 0;
            for (var i = 0; i < mesh.Triangles.Length; i++)
                indices[index++] = (ushort)(vertex + mesh.Triangles[mirrored ? i : ^(i + 1)]);
            vertex += mesh.Vertices.Length;
        }
        Raylib.UploadMesh(ref copy, false);
        return copy;
    }

    static unsafe double Frame(Action draw) => Milliseconds(() => Shown(draw), samples: 15);

    static unsafe void Shown(Action draw)
    {
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
        GL.Finish();
    }

    /// <summary>
    /// Each turn draws a few frames of every kind, one kind after another, and keeps the median of each, so
    /// that a busy machine weighs on all kinds alike. The first frame of a turn, which may set up buffers for
    /// its kind, is not timed.
    /// </summary>
    /// <returns>For each turn, the milliseconds of each kind.</returns>
    static List<double[]> InTurns(params Action[] kinds)
    {
        const int Turns = 15,
            FramesATurn = 5;

        foreach (var kind in kinds)
            Milliseconds(() => Shown(kind), samples: 1);
        var turns = new List<double[]>();
        var times = new double[FramesATurn];
        for (var turn = 0; turn < Turns; turn++)
        {
            turns.Add(new double[kinds.Length]);
            for (var kind = 0; kind < kinds.Length; kind++)
            {
                Shown(kinds[kind]);
                for (var frame = 0; frame < FramesATurn; frame++)
                {
                    var start = System.Diagnostics.Stopwatch.GetTimestamp();
                    Shown(kinds[kind]);
                    times[frame] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
                turns[^1][kind] = times.Order().ElementAt(FramesATurn / 2);
            }
        }
        return turns;
    }

    static double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);

    static double Median(List<double[]> turns, int kind) => Median(turns.Select(turn => turn[kind]));

    /// <summary>A kind against another, the first by default, turn by turn.</summary>
    static double Ratio(List<double[]> turns, int kind, int against = 0) =>
        Median(turns.Select(turn => turn[kind] / turn[against]));
}
