namespace Tavrin.Desktop;

/// <summary>
/// Where cameras draw on their way to the window, which depends on the anti-aliasing. Multisampling
/// costs a software rasteriser several times the frame, so there a filter smooths the edges instead.
/// </summary>
sealed class WindowBuffer : IDisposable
{
    readonly Surface? multisampled;
    readonly RenderTexture? unfiltered;
    readonly Gpu gpu;

    public WindowBuffer(Gpu gpu, int width, int height, int samples)
    {
        (this.gpu, Samples, Window) = (gpu, samples, Surface.Window(width, height));
        if (samples > 1 && GL.IsSoftware)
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
