namespace Tavrin.Desktop;

/// <summary>Reworks what has been drawn: a camera's image effects, and the blur behind interface panels.</summary>
sealed class PostProcessing(Gpu gpu, ScreenPasses screen)
{
    const int MostScratchTextures = 24;

    readonly Dictionary<(int Width, int Height, Role), RenderTexture> scratch = [];
    readonly List<IImageEffect> effects = [];

    enum Role
    {
        Grab,
        Ping,
        Pong,
    }

    public void RunImageEffects(Camera camera, Surface surface, PixelArea area)
    {
        camera
            .GetAll(effects)
            .RemoveAll(static effect => effect is Component { Enabled: false } || !effect.HasImageEffect);
        if (effects.Count == 0)
            return;

        var (source, destination) = (Grab(surface), Scratch(area.Width, area.Height, Role.Pong));
        if (area != surface.Area)
        {
            var (whole, size) = (source, new Vec2(source.Width, source.Height));
            Into(source = Scratch(area.Width, area.Height, Role.Ping));
            screen.Copy(whole, area: new(new Vec2(area.X, area.Y) / size, new Vec2(area.Width, area.Height) / size));
        }

        foreach (var effect in effects)
        {
            if (TryRun(effect, source, destination))
                (source, destination) = (destination, source);
        }
        surface.Use(area);
        screen.Copy(source);
    }

    /// <summary>A small, blurred copy of the whole surface. Afterwards, another surface is in use.</summary>
    /// <param name="size">The strength: 1 softens, 4 leaves only patches of colour.</param>
    public Texture Blur(Surface surface, float size)
    {
        var whole = Grab(surface);
        var (ping, pong) = (
            Scratch(whole.Width / 4, whole.Height / 4, Role.Ping),
            Scratch(whole.Width / 4, whole.Height / 4, Role.Pong)
        );
        Into(ping);
        screen.Blur(whole, 1);
        foreach (var reach in (ReadOnlySpan<float>)[0.15f, 0.35f, 0.6f])
        {
            Into(pong);
            screen.Blur(ping, reach * size * whole.Height / 720);
            (ping, pong) = (pong, ping);
        }
        return ping;
    }

    /// <summary>A copy of the surface that shaders can read.</summary>
    public RenderTexture Grab(Surface surface)
    {
        var copy = Scratch(surface.Area.Width, surface.Area.Height, Role.Grab);
        surface.CopyTo(gpu.Of(copy).Surface, surface.Area, GL.ColorBit);
        return copy;
    }

    static bool TryRun(IImageEffect effect, RenderTexture source, RenderTexture destination)
    {
        try
        {
            effect.OnImageEffect(source, destination);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString(), effect as Component);
            return false;
        }
    }

    void Into(RenderTexture texture) => gpu.Of(texture).Surface.Use();

    RenderTexture Scratch(int width, int height, Role role)
    {
        if (scratch.TryGetValue((width, height, role), out var texture))
            return texture;

        // Dragging the window's edge leaves a trail of sizes that nobody asks for again.
        if (scratch.Count == MostScratchTextures)
            scratch.Clear();
        return scratch[(width, height, role)] = new(width, height);
    }
}
