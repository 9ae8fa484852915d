namespace Tavrin.Cameras;

/// <summary>A full-screen pass over a camera's finished image.</summary>
public abstract class cameraEffect : Component
{
    public bool useRenderEffect = true;

    public virtual void renderEffect(RenderTexture source, RenderTexture destination, Camera camera) =>
        destination.CopyFrom(source);
}

/// <summary>Passes the image through any material.</summary>
public class customCameraEffect : cameraEffect
{
    public Material mainMaterial;

    public override void renderEffect(RenderTexture source, RenderTexture destination, Camera camera) =>
        destination.CopyFrom(source, mainMaterial);
}
