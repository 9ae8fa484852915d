using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>Flashes a flare: shows it for a while, then hides it, whichever state it is asked for.</summary>
public class simpleLensFlareSystem : Component
{
    /// <summary>Kept for the flare's own look; the flash only shows and hides <see cref="lensFlareGameObject"/>.</summary>
    public Renderer mainLensFlare;
    public float fadeLensFlareSpeed = 4;

    /// <summary>Seconds of game time.</summary>
    public float lensActiveDuration = 2;
    public SceneObject lensFlareGameObject;

    Routine mainCoroutine;
    Action hideFlare;

    protected override void OnCreate() => hideFlare = () => lensFlareGameObject.Show(false);

    public void enableOrDisableLesnFlare(bool state)
    {
        lensFlareGameObject.Show(true);
        After(ref mainCoroutine, Wait.Seconds(lensActiveDuration), hideFlare);
    }
}
