using System.Numerics;
using Rlgl = Raylib_cs.Rlgl;

namespace Tavrin.Desktop;

/// <summary>Draws canvases from the triangles that the engine makes of them.</summary>
sealed unsafe class CanvasPainter : IDisposable
{
    static readonly DrawState InWorld = new(Blending.Alpha, TestsDepth: true, WritesDepth: false, TwoSided: true);

    readonly Gpu gpu;
    readonly PostProcessing post;
    readonly CanvasMesh mesh = new();
    readonly GpuProgram?[] programs = new GpuProgram[Enum.GetValues<CanvasPaint>().Length];
    readonly List<(float Nearness, int Index)> inView = [];
    readonly uint array = Rlgl.LoadVertexArray();
    readonly uint buffer;

    public CanvasPainter(Gpu gpu, PostProcessing post)
    {
        (this.gpu, this.post) = (gpu, post);
        Rlgl.EnableVertexArray(array);
        buffer = Rlgl.LoadVertexBuffer(null, 0, true);
        for (int location = 0; location < sizeof(CanvasVertex) / sizeof(Vector4); location++)
        {
            Rlgl.SetVertexAttribute(
                (uint)location,
                4,
                GL.Float,
                false,
                sizeof(CanvasVertex),
                location * sizeof(Vector4)
            );
            Rlgl.EnableVertexAttribute((uint)location);
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws the world canvases that a camera sees, far ones first, against the depth that the scene left.</summary>
    public void DrawWorld(in View view, Surface surface, PixelArea area)
    {
        inView.Clear();
        for (int i = 0; i < Ui.Canvases.Count; i++)
            if (Ui.Canvases[i] is { Mode: CanvasMode.World } canvas && Sees(view, canvas))
                inView.Add((-Vec3.Distance(canvas.Transform.Position, view.Eye), i));
        inView.Sort();

        // A screen usually lies right on the surface of its device.
        GL.Enable(GL.PolygonOffsetFill);
        GL.PolygonOffset(-1, -2);
        foreach (var (_, index) in inView)
            Draw(Ui.Canvases[index], view.ViewProjection, InWorld, surface, area);
        GL.Disable(GL.PolygonOffsetFill);
    }

    /// <summary>Draws the overlay and camera canvases that belong on a texture or, given none, in the window.</summary>
    public void DrawFlat(Surface surface, RenderTexture? target)
    {
        for (int i = 0; i < Ui.Canvases.Count; i++)
        {
            var canvas = Ui.Canvases[i];
            if (canvas.Mode == CanvasMode.World || !canvas.IsSeen || canvas.Eye?.Target != target)
                continue;

            // Depth is flattened, so that an element may turn in three dimensions without being cut.
            var area = PixelArea.From(canvas.PixelRect);
            var toClip = Matrix4x4.CreateOrthographicOffCenter(area.X, area.Right, area.Y, area.Top, 0, 1) with
            {
                M33 = 0,
            };
            Draw(canvas, toClip, DrawState.Flat, surface, area);
        }
    }

    /// <summary>
    /// Compiles the paints that nothing has drawn with yet, the blur behind panels among them, by drawing
    /// each where it covers no pixel: the driver finishes a program only when it first draws with it.
    /// </summary>
    public void Rehearse(Surface surface)
    {
        if (Array.TrueForAll(programs, static program => program != null))
            return;

        Rlgl.EnableVertexBuffer(buffer);
        var nothing = stackalloc CanvasVertex[3];
        GL.BufferData(GL.ArrayBuffer, 3 * sizeof(CanvasVertex), nothing, GL.StreamDraw);
        foreach (var paint in Enum.GetValues<CanvasPaint>())
        {
            if (programs[(int)paint] != null)
                continue;

            uint texture = TextureOf(new(paint, Texture.White, Blur: 1, First: 0, Count: 3), surface);
            surface.Use();
            DrawState.Flat.Apply();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(0, 0, 0, 0);
            ProgramOf(paint).Use();
            GpuTexture.Bind(texture, unit: 0);
            Rlgl.EnableVertexArray(array);
            Rlgl.DrawVertexArray(0, 3);
            Rlgl.DisableScissorTest();
        }
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
        foreach (var program in programs)
            program?.Dispose();
    }

    // Children may reach outside their canvas, so the bounds are generous.
    static bool Sees(in View view, Canvas canvas)
    {
        float diagonal = Vec3.Distance(canvas.Rect.WorldPoint(Vec2.Zero), canvas.Rect.WorldPoint(Vec2.One));
        return view.Camera.Mask.Contains(canvas.Object.Layer)
            && view.Frustum.Touches(Bounds.Around(canvas.Transform.Position, Vec3.One * (2 * diagonal)));
    }

    void Draw(Canvas canvas, Matrix4x4 toClip, DrawState state, Surface surface, PixelArea area)
    {
        mesh.Build(canvas);
        if (mesh.Vertices.IsEmpty)
            return;

        Rlgl.EnableVertexBuffer(buffer);
        fixed (CanvasVertex* first = mesh.Vertices)
            GL.BufferData(GL.ArrayBuffer, mesh.Vertices.Length * sizeof(CanvasVertex), first, GL.StreamDraw);

        bool ready = false;
        foreach (var batch in mesh.Batches)
        {
            uint texture = TextureOf(batch, surface);
            if (!ready || batch.Paint == CanvasPaint.Backdrop)
            {
                surface.Use(area);
                state.Apply();
                Rlgl.EnableVertexArray(array);
                ready = true;
            }

            var program = ProgramOf(batch.Paint);
            program.Use();
            program.Set("toClip", toClip);
            program.Set("surfaceSize", new Vector2(surface.Area.Width, surface.Area.Height));
            if (texture != 0)
                GpuTexture.Bind(texture, unit: 0);
            Rlgl.DrawVertexArray(batch.First, batch.Count);
        }
    }

    GpuProgram ProgramOf(CanvasPaint paint) =>
        programs[(int)paint] ??= new("canvas", paint.ToString().ToUpperInvariant(), $"ATLAS_REACH {Font.AtlasReach}.0");

    uint TextureOf(in CanvasBatch batch, Surface surface) =>
        batch.Paint switch
        {
            CanvasPaint.Picture => gpu.TextureId(batch.Texture!),
            CanvasPaint.Backdrop => gpu.TextureId(post.Blur(surface, batch.Blur)),
            CanvasPaint.Glyph => gpu.TextureId(TextRenderer.Glyphs),
            _ => 0,
        };
}
