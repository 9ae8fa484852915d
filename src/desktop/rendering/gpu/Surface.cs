/*
 * Wraps framebuffers as targets that can be drawn into, cleared, copied and read back, with pixel
 * rectangles to address parts of them. The factories create a framebuffer, which the constructor
 * leaves bound, and then attach textures or renderbuffers to it. Use directs later drawing to a
 * surface, and Clear goes through it too. A surface owns its framebuffer and renderbuffers, but
 * not a texture it was given.
 */
using Rlgl = Raylib_cs.Rlgl;

namespace Tavrin.Desktop;

/// <summary>A rectangle of whole pixels, from the bottom left.</summary>
readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Top => Y + Height;
    /// <summary>
    /// Negative sizes count as empty too.
    /// </summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>Rounds the edges rather than the size, so that neighbouring viewports leave no gap.</summary>
    public static PixelArea From(Rect area)
    {
        // With X 0.4 and width 10.2 the edges 0.4 and 10.6 become 0 and 11, so the width is 11,
        // and a neighbour that begins at 10.6 also begins at 11.
        var (x, y) = (Maths.RoundToInt(area.X), Maths.RoundToInt(area.Y));
        return new(x, y, Maths.RoundToInt(area.Max.X) - x, Maths.RoundToInt(area.Max.Y) - y);
    }
}

/// <summary>Something to draw into: the window, a texture, a multisampled buffer or a depth map.</summary>
sealed unsafe class Surface : GpuResource
{
    readonly uint framebuffer;
    readonly List<uint> buffers = [];

    /// <summary>
    /// Leaves the framebuffer bound, because the attachment calls in the factories act on whichever
    /// one is bound.
    /// </summary>
    Surface(uint framebuffer, int width, int height)
    {
        (this.framebuffer, Area) = (framebuffer, new(0, 0, width, height));
        Rlgl.BindFramebuffer(GL.Framebuffer, framebuffer);
    }

    public PixelArea Area { get; }

    /// <summary>
    /// Framebuffer 0 is the window's own; OpenGL ignores 0 when Release asks to delete it.
    /// </summary>
    public static Surface Window(int width, int height) => new(0, width, height);

    public static Surface Onto(uint texture, int width, int height)
    {
        var surface = new Surface(Rlgl.LoadFramebuffer(), width, height);
        GL.FramebufferTexture2D(GL.Framebuffer, GL.ColorAttachment, GL.Texture2D, texture, 0);
        surface.AddBuffer(GL.DepthAttachment, GL.Depth24, samples: 0);
        return surface;
    }

    /// <summary>
    /// Both buffers get the same sample count, capped at what the driver allows, since a
    /// framebuffer with differing counts is incomplete. Read cannot fetch from a multisampled
    /// surface; CopyTo a single-sampled one first.
    /// </summary>
    public static Surface Multisampled(int width, int height, int samples)
    {
        int most;
        GL.GetIntegerv(GL.MaxSamples, &most);
        var surface = new Surface(Rlgl.LoadFramebuffer(), width, height);
        surface.AddBuffer(GL.ColorAttachment, GL.Rgba8, Math.Min(samples, most));
        surface.AddBuffer(GL.DepthAttachment, GL.Depth24, Math.Min(samples, most));
        return surface;
    }

    public static Surface OntoDepth(uint texture, int size)
    {
        var surface = new Surface(Rlgl.LoadFramebuffer(), size, size);
        GL.FramebufferTexture2D(GL.Framebuffer, GL.DepthAttachment, GL.Texture2D, texture, 0);
        // There is no colour attachment, so drawing and reading of colour are switched off for
        // this framebuffer.
        GL.DrawBuffer(0);
        GL.ReadBuffer(0);
        return surface;
    }

    public void Use() => Use(Area);

    public void Use(PixelArea area)
    {
        Rlgl.BindFramebuffer(GL.Framebuffer, framebuffer);
        Rlgl.Viewport(area.X, area.Y, area.Width, area.Height);
    }

    /// <summary>Wipes part of the surface, and leaves that part in use.</summary>
    public void Clear(PixelArea area, int planes, Color color = default)
    {
        Use(area);
        // Clearing ignores the viewport that Use sets, so only the scissor can confine it to a
        // part.
        if (area != Area)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
        }
        // A depth clear does nothing while depth writes are masked. The mask stays enabled
        // afterwards.
        Rlgl.EnableDepthMask();
        GL.ClearColor(color.R, color.G, color.B, color.A);
        GL.Clear(planes);
        Rlgl.DisableScissorTest();
    }

    /// <summary>Copies an area to the same place on another surface.</summary>
    public void CopyTo(Surface other, PixelArea area, int planes)
    {
        // Leaves this surface bound for reading and the other for drawing, so call Use before
        // drawing on. Copying from a multisampled surface to a plain one resolves the samples, and
        // a depth copy permits only nearest filtering.
        Rlgl.BindFramebuffer(GL.ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(GL.DrawFramebuffer, other.framebuffer);
        GL.BlitFramebuffer(
            area.X,
            area.Y,
            area.Right,
            area.Top,
            area.X,
            area.Y,
            area.Right,
            area.Top,
            planes,
            GL.Nearest
        );
    }

    /// <summary>Fetches the picture as RGBA bytes, bottom row first.</summary>
    public void Read(byte[] pixels)
    {
        // The array needs at least four bytes a pixel, so 2 by 2 takes 16; a shorter one throws at
        // the span, before OpenGL could write past its end.
        Rlgl.BindFramebuffer(GL.ReadFramebuffer, framebuffer);
        fixed (byte* first = pixels.AsSpan(0, Area.Width * Area.Height * 4))
            GL.ReadPixels(0, 0, Area.Width, Area.Height, GL.Rgba, GL.UnsignedByte, first);
        Rlgl.BindFramebuffer(GL.ReadFramebuffer, 0);
    }

    protected override void Release()
    {
        var id = framebuffer;
        GL.DeleteFramebuffers(1, &id);
        foreach (var buffer in buffers)
            GL.DeleteRenderbuffers(1, &buffer);
    }

    /// <summary>
    /// Attaches to the framebuffer bound at the moment, so call it only while this surface's is.
    /// Zero samples gives ordinary single-sampled storage. The buffer is listed so that Release
    /// deletes it.
    /// </summary>
    void AddBuffer(int attachment, int format, int samples)
    {
        uint buffer;
        GL.GenRenderbuffers(1, &buffer);
        GL.BindRenderbuffer(GL.Renderbuffer, buffer);
        GL.RenderbufferStorageMultisample(GL.Renderbuffer, samples, format, Area.Width, Area.Height);
        GL.FramebufferRenderbuffer(GL.Framebuffer, attachment, GL.Renderbuffer, buffer);
        buffers.Add(buffer);
    }
}
