namespace Tavrin.Engine;

/// <summary>A texture that cameras and image effects draw into. Its picture lives on the graphics card.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
        : base(width, height) => Mipmaps = false;

    /// <summary>Copies the picture to memory. Without a window that is a plain image.</summary>
    public Texture ReadBack()
    {
        var copy = new Texture(Width, Height);
        ReadBack(copy);
        return copy;
    }

    /// <summary>Copies the picture into a texture of the same size, which is kept for the next.</summary>
    public void ReadBack(Texture into)
    {
        if ((into.Width, into.Height) != (Width, Height))
            throw new ArgumentException($"A {Width}×{Height} picture does not go into {into.Width}×{into.Height}.");

        if (Stage.Current.Device is { } device)
            device.ReadBack(this, into.Pixels);
        else
            Pixels.CopyTo(into.Pixels, 0);
        into.Apply();
    }

    /// <summary>Fills this texture with another, through an image-effect material if one is given.</summary>
    public void CopyFrom(Texture source, Material? effect = null) => Stage.Current.Device?.Copy(source, this, effect);
}
