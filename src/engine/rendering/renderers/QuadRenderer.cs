namespace Tavrin.Engine;

/// <summary>A renderer whose flat shapes are made anew for each camera, usually to face it.</summary>
public abstract class QuadRenderer() : Renderer(Material.DefaultSprite)
{
    /// <summary>The picture on the quads.</summary>
    public virtual Texture? QuadTexture => SharedMaterial.Texture;

    /// <summary>Whether there is nothing to draw at present.</summary>
    public abstract bool IsEmpty { get; }

    public abstract void Write(QuadWriter quads);
}
