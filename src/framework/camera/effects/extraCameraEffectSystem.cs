/*
 * Draws another system's active effect over a further camera's image, handing over its own camera
 * so that sizes are worked out for this picture.
 */
namespace Tavrin.Cameras;

/// <summary>Runs another camera's selected effect on this one too.</summary>
public class extraCameraEffectSystem : Component, IImageEffect
{
    public cameraEffectSystem maincameraEffectSystem;
    public Camera mainCamera;

    public bool HasImageEffect => mainCamera.Enabled && maincameraEffectSystem.HasImageEffect;

    public void OnImageEffect(RenderTexture source, RenderTexture destination) =>
        maincameraEffectSystem.extraRenderImage(source, destination, mainCamera);
}
