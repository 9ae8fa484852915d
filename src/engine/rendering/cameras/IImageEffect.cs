namespace Tavrin.Engine;

/// <summary>Lets an enabled component beside a camera rework that camera's image. Several run in order.</summary>
public interface IImageEffect
{
    /// <summary>False skips the effect, and the cost of a full-screen pass.</summary>
    bool HasImageEffect => true;

    /// <summary>Fills the destination, usually with <see cref="RenderTexture.CopyFrom"/>.</summary>
    void OnImageEffect(RenderTexture source, RenderTexture destination);
}
