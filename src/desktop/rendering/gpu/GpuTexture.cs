using Rlgl = Raylib_cs.Rlgl;

namespace Tavrin.Desktop;

sealed unsafe class GpuTexture(Texture source) : GpuResource
{
    Surface? surface;

    public uint Id { get; } = NewId();

    /// <summary>The way to draw into this texture.</summary>
    public Surface Surface => surface ??= Surface.Onto(Id, source.Width, source.Height);

    public static uint NewId()
    {
        uint id;
        GL.GenTextures(1, &id);
        return id;
    }

    public static void Bind(uint id, int unit)
    {
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(id);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Sets how the bound texture is sampled.</summary>
    public static void Sample(int wrap, int magnify, int minify)
    {
        GL.TexParameteri(GL.Texture2D, GL.WrapS, wrap);
        GL.TexParameteri(GL.Texture2D, GL.WrapT, wrap);
        GL.TexParameteri(GL.Texture2D, GL.MagFilter, magnify);
        GL.TexParameteri(GL.Texture2D, GL.MinFilter, minify);
    }

    public void Refresh()
    {
        if (Version == source.Version)
            return;

        Version = source.Version;
        Rlgl.EnableTexture(Id);
        if (source.Alpha is { } alpha)
            Upload(alpha, GL.Red8, GL.Red, [GL.One, GL.One, GL.One, GL.Red]);
        else
            // A texture that is only drawn into has no picture in memory to send, and is not given one for it: at the
            // window's size that would be megabytes of zeros.
            Upload(
                source is RenderTexture && !source.IsInMemory ? null : source.Pixels,
                GL.Rgba8,
                GL.Rgba,
                [GL.Red, GL.Green, GL.Blue, GL.Alpha]
            );
        if (source.Mipmaps)
            GL.GenerateMipmap(GL.Texture2D);

        var filter = source.Smooth ? GL.Linear : GL.Nearest;
        var distant = GL.IsSoftware ? GL.LinearMipNearest : GL.LinearMipLinear;
        Sample(source.Repeats ? GL.Repeat : GL.ClampToEdge, filter, source.Mipmaps ? distant : filter);
    }

    /// <param name="channels">Where the shaders' red, green, blue and alpha come from.</param>
    void Upload(byte[]? texels, int format, int layout, ReadOnlySpan<int> channels)
    {
        fixed (byte* first = texels)
            GL.TexImage2D(GL.Texture2D, 0, format, source.Width, source.Height, 0, layout, GL.UnsignedByte, first);
        for (var i = 0; i < channels.Length; i++)
            GL.TexParameteri(GL.Texture2D, GL.SwizzleRed + i, channels[i]);
    }

    protected override void Release()
    {
        // What was drawn here exists nowhere else: keep it for the next time the texture is shown.
        surface?.Read(source.Pixels);
        surface?.Dispose();
        Rlgl.UnloadTexture(Id);
    }
}
