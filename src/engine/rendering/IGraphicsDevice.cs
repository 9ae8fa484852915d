namespace Tavrin.Engine;

/// <summary>What the engine asks of the renderer outside the regular frame.</summary>
public interface IGraphicsDevice
{
    /// <summary>Draws one camera into its target texture.</summary>
    void Render(Camera camera);

    void Copy(Texture source, RenderTexture destination, Material? effect);

    void ReadBack(RenderTexture texture, byte[] pixels);
}
