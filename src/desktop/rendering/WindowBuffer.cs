namespace Tavrin.Desktop;

/// <summary>
/// Where cameras draw on their way to the window, which depends on the anti-aliasing. Multisampling
/// doubles a software rasteriser's work, so there a filter smooths the edges at all but the top setting.
/// </summary>
sealed class WindowBuffer : IDisposable
{
    readonly Surface? multisampled;
    readonly RenderTexture? unfiltered;
    readonly Gpu gpu;

    public WindowBuffer(Gpu gpu, int width, int height, int samples)
    {
        (this.gpu, Samples, Window) = (gpu, samples, Surface.Window(width, height));
        if (samples is > 1 and < 8 && GL.IsSoftware)
            unfiltered = new(width, height);
        else if (samples > 1)
            multisampled = Surface.Multisampled(width, height, samples);
    }

    public int Samples { get; }
    public Surface Window { get; }
    public Surface Scene => multisampled ?? (unfiltered == null ? Window : gpu.Of(unfiltered).Surface);

    /// <summary>Brings the cameras' picture to the window, and leaves the window in use.</summary>
    public void Present(ScreenPasses screen, PostProcessing post)
    {
        var resolved = multisampled == null ? null : post.Grab(multisampled);
        Window.Use();
        if (resolved != null)
            screen.Copy(resolved);
        else if (unfiltered != null)
            screen.SmoothEdges(unfiltered);
    }

    public void Dispose()
    {
        multisampled?.Dispose();
        Window.Dispose();
    }
}
