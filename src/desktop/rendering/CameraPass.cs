using Rlgl = Raylib_cs.Rlgl;

namespace Tavrin.Desktop;

/// <summary>Draws the scene for one camera: shadows, solid things, the sky, then see-through things.</summary>
sealed unsafe class CameraPass(Gpu gpu, ScreenPasses screen) : IDisposable
{
    /// <summary>
    /// A software rasteriser starts shading only what it has been handed, and it is handed this many draws
    /// at a time, so that its threads shade the first while the next are still being set up. Handing over
    /// more often costs more than it saves, since the threads meet at each handover.
    /// </summary>
    const int DrawsAHandover = 16;

    readonly SceneIndex scene = new();
    readonly Painter painter = new(gpu);
    readonly Shadows shadows = new();
    readonly Lighting lighting = new();
    readonly Atmosphere plainAir = new();
    readonly List<(int Order, float Depth, int Index)> early = [],
        late = [],
        seeThrough = [];
    int pass;
    int? rehearsal;
    bool rehearsing;

    /// <summary>Takes in the scene as it now is, for the cameras that follow.</summary>
    public void Prepare()
    {
        scene.Update(Stage.Current);
        pass++;
    }

    /// <summary>
    /// Spends a few passes after the next one compiling shaders that the scene is likely to need. The
    /// scene's first picture waits only for the shaders that it shows.
    /// </summary>
    public void Rehearse() => (rehearsal, rehearsing) = (pass + 2, true);

    /// <summary>Leaves the camera's part of the surface in use, with the scene's depth in it.</summary>
    public View Draw(Camera camera, Surface surface, PixelArea area)
    {
        var view = new View(camera, Stage.Current.Atmosphere ?? plainAir);
        lighting.Gather(Stage.Current, view);
        lighting.AddRehearsalLamps(RehearsalLamps());
        Sort(view);
        var shadowMap =
            early.Count + late.Count + seeThrough.Count == 0 ? null : shadows.For(view, lighting, scene, painter, pass);

        surface.Use(area);
        if (camera.Clear != ClearMode.Nothing)
            surface.Clear(area, GL.DepthBit | (camera.Clear == ClearMode.Color ? GL.ColorBit : 0), camera.Background);

        DrawAll(early, view, shadowMap);
        if (camera.Clear == ClearMode.Sky)
            screen.DrawSky(view, lighting);

        // Drawn a hair nearer than they are, marks do not flicker against the wall that they lie on.
        GL.Enable(GL.PolygonOffsetFill);
        GL.PolygonOffset(-1, -2);
        DrawAll(late, view, shadowMap);
        GL.Disable(GL.PolygonOffsetFill);
        DrawSeeThrough(view, shadowMap);
        if (rehearsing && pass >= rehearsal)
            rehearsing = painter.Rehearse(scene.Drawables);
        return view;
    }

    public void Dispose()
    {
        scene.Dispose();
        painter.Dispose();
        shadows.Dispose();
    }

    /// <summary>Each pass of a rehearsal lights everything with twice the lamps, up to the most that a shader takes.</summary>
    int RehearsalLamps()
    {
        if (pass - rehearsal is not { } step || step is < 0 or > 30)
            return 0;

        var (before, most) = (step == 0 ? 0 : 1 << (step - 1), Quality.Current.Lamps);
        return before < most ? Math.Min(1 << step, most) : 0;
    }

    void DrawAll(List<(int, float, int Index)> queue, in View view, ShadowMap? shadowMap)
    {
        painter.Begin(view, lighting, shadowMap);
        for (var i = 0; i < queue.Count; i++)
        {
            painter.Draw(scene.Drawables[queue[i].Index]);
            if (GL.IsSoftware && i % DrawsAHandover == DrawsAHandover - 1)
                GL.Flush();
        }
    }

    /// <summary>
    /// Lays down the nearest depth of all see-through things first, and then shades only what lies at that depth, so
    /// that each pixel is blended once, with the front of the body and never with its inner faces.
    /// </summary>
    void DrawSeeThrough(in View view, ShadowMap? shadowMap)
    {
        if (seeThrough.Count == 0)
            return;

        painter.Begin(view, lighting, shadowMap);
        Rlgl.ColorMask(false, false, false, false);
        foreach (var entry in seeThrough)
            painter.DrawDepth(scene.Drawables[entry.Index]);
        Rlgl.ColorMask(true, true, true, true);

        // Drawn a hair nearer than the depth just laid down, so that the front surface passes and what lies behind it fails.
        GL.Enable(GL.PolygonOffsetFill);
        GL.PolygonOffset(-1, -2);
        foreach (var entry in seeThrough)
            painter.Draw(scene.Drawables[entry.Index]);
        GL.Disable(GL.PolygonOffsetFill);
    }

    void Sort(in View view)
    {
        early.Clear();
        late.Clear();
        seeThrough.Clear();
        var drawables = scene.Drawables;
        for (var i = 0; i < drawables.Length; i++)
        {
            ref readonly var item = ref drawables[i];
            if (!Sees(view, item))
                continue;

            // Solid things go from near to far, the ground last, so that hidden pixels are never shaded.
            var distance = Vec3.Distance(item.Bounds.Center, view.Eye);
            if (item.Material.Shader == Shader.SeeThrough)
            {
                // Wholly faded, it is not drawn at all, not even into depth.
                if (item.Material.GetFloat(ShaderProperty.DitherOpacity) * item.Material.Color.A > 1 / 255f)
                    seeThrough.Add((0, distance, i));
            }
            else if (item.IsLate)
                late.Add((item.Material.AlwaysOnTop ? int.MaxValue : item.Renderer?.SortingOrder ?? 0, -distance, i));
            else
                early.Add((item.Material.Shader == Shader.DepthMask ? 0 : 1, distance + item.Bounds.Extents.Length, i));
        }
        early.Sort();
        late.Sort();
    }

    static bool Sees(in View view, in Drawable item) =>
        item.Renderer is not { ShadowsOnly: true }
        && view.Camera.Mask.Contains(item.Layer)
        && view.Frustum.Touches(item.Bounds)
        && (view.Camera.Target == null || item.Material.Texture != view.Camera.Target);
}
