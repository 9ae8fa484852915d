using Tavrin.Abilities;
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>
/// Shows its chip while the scene's slow motion runs in play, as the slow-time key and ability start it: the slowing
/// itself tells nothing where nothing in view is moving. A wheel that slows the world while it is open shows itself.
/// </summary>
public sealed class SlowTimeCue : Component
{
    public SceneObject chip = null!;
    public menuPause pauseManager = null!;

    protected override void OnFrame()
    {
        var bulletTime = SceneManagers.Find<timeBullet>();
        chip.Active = bulletTime != null && bulletTime.timeBulletActivated && !pauseManager.playerMenuActive;
    }
}
