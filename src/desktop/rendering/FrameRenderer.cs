/*
 * Turns the stage's cameras into the window's picture and serves drawing requests from the engine
 * as its graphics device. Draw fits the buffer, sorts the cameras, draws each one into its target
 * or the buffer's scene surface, presents that to the window and lays the flat canvases on top.
 * Render draws one camera outside that sequence. Both finish with HandBack, because Raylib shares
 * the OpenGL state they change.
 */
using Rlgl = Raylib_cs.Rlgl;

namespace Tavrin.Desktop;

/// <summary>Draws what the engine holds. It only reads the scene, so the game runs the same without it.</summary>
sealed class FrameRenderer : IGraphicsDevice, IDisposable
{
    readonly Gpu gpu = new();
    readonly ScreenPasses screen;
    readonly CameraPass scene;
    readonly PostProcessing post;
    readonly CanvasPainter canvases;
    readonly List<Camera> cameras = [];
    WindowBuffer? buffer;
    SceneToken? drawnScene;

    sealed class SceneToken;

    public FrameRenderer()
    {
        screen = new(gpu);
        scene = new(gpu, screen);
        post = new(gpu, screen);
        canvases = new(gpu, post);
        Stage.Current.Device = this;
    }

    /// <summary>Draws a frame into the window, whose size in pixels is that of <see cref="Screen"/>.</summary>
    public void Draw()
    {
        // Tokens compare by reference, so a different instance counts as a new scene, as does the
        // first frame, when none is held yet.
        var sceneChanged = drawnScene != Application.SceneShared<SceneToken>();
        drawnScene = Application.SceneShared<SceneToken>();
        if (sceneChanged)
            scene.Rehearse();

        var output = FitBuffer();
        SortCameras();
        scene.Prepare();
        // Without a camera that clears the whole screen, pixels from the previous frame would stay
        // in the gaps.
        if (!cameras.Exists(CoversScreen))
            output.Scene.Clear(output.Scene.Area, GL.ColorBit | GL.DepthBit, Color.Black);

        foreach (var camera in cameras)
            DrawCamera(camera, camera.Target == null ? output.Scene : gpu.Of(camera.Target).Surface);
        output.Present(screen, post);
        canvases.DrawFlat(output.Window, target: null);
        // Left out of the frame that rehearses the scene, so that the two costs don't add up in
        // one frame.
        if (!sceneChanged)
            canvases.Rehearse(output.Window);

        gpu.EndFrame(sceneChanged);
        HandBack();
    }

    /// <summary>
    /// Needs a camera with a target, and may come before the first Draw, while there is no buffer.
    /// </summary>
    public void Render(Camera camera)
    {
        scene.Prepare();
        DrawCamera(camera, gpu.Of(camera.Target!).Surface);
        HandBack();
    }

    public void Copy(Texture source, RenderTexture destination, Material? effect)
    {
        gpu.Of(destination).Surface.Use();
        screen.Copy(source, effect);
    }

    public void ReadBack(RenderTexture texture, byte[] pixels) => gpu.Of(texture).Surface.Read(pixels);

    public void Dispose()
    {
        Stage.Current.Device = null;
        buffer?.Dispose();
        scene.Dispose();
        canvases.Dispose();
        screen.Dispose();
        gpu.Dispose();
    }

    static bool CoversScreen(Camera camera) =>
        camera is { Target: null, Clear: ClearMode.Sky or ClearMode.Color, Viewport: (0, 0, 1, 1) };

    /// <summary>
    /// World canvases come before the image effects and so are changed by them; a target's flat
    /// canvases come after. Those of the window wait until Draw has presented it.
    /// </summary>
    void DrawCamera(Camera camera, Surface surface)
    {
        var area = PixelArea.From(camera.PixelRect);
        if (area.IsEmpty)
            return;

        canvases.DrawWorld(scene.Draw(camera, surface, area), surface, area);
        post.RunImageEffects(camera, surface, area);
        if (camera.Target != null)
            canvases.DrawFlat(surface, camera.Target);
    }

    /// <summary>Textures first, so that a monitor shows this frame; then by order, and as enabled within that.</summary>
    void SortCameras()
    {
        // False sorts before true: a texture camera of order 5 goes ahead of a window camera of
        // order 0.
        static (bool, float) Rank(Camera camera) => (camera.Target == null, camera.Order);

        cameras.Clear();
        var all = Stage.Current.Cameras;
        for (var i = 0; i < all.Count; i++)
        {
            var place = cameras.Count;
            // Stepping back only past strictly greater ranks keeps equal cameras in stage order,
            // which List.Sort doesn't promise.
            while (place > 0 && Rank(cameras[place - 1]).CompareTo(Rank(all[i])) > 0)
                place--;
            cameras.Insert(place, all[i]);
        }
    }

    WindowBuffer FitBuffer()
    {
        if (
            buffer?.Samples == Quality.AntiAliasing
            && buffer.Window.Area == new PixelArea(0, 0, Screen.Width, Screen.Height)
        )
            return buffer;

        buffer?.Dispose();
        return buffer = new(gpu, Screen.Width, Screen.Height, Quality.AntiAliasing);
    }

    /// <summary>Leaves OpenGL as Raylib expects to find it.</summary>
    void HandBack()
    {
        buffer?.Window.Use();
        DrawState.Flat.Apply();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }
}
