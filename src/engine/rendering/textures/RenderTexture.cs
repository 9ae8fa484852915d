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
        if (Stage.Current.Device is { } device)
            device.ReadBack(this, copy.Pixels);
        else
            Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    /// <summary>Fills this texture with another, through an image-effect material if one is given.</summary>
    public void CopyFrom(Texture source, Material? effect = null) => Stage.Current.Device?.Copy(source, this, effect);
}
