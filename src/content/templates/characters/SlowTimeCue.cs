using Tavrin.Abilities;
using Tavrin.Core;
using Tavrin.Maps;

namespace Tavrin.Content;

/// <summary>
/// Shows its chip while the scene's slow motion runs in play, as the slow-time key and ability start it: the slowing
/// itself tells nothing where nothing in view is moving. A wheel that slows the world while it is open shows itself.
/// The chip stands under the level's bar, or where the compass reaches that far, as it does across a player's half of
/// a divided screen, under the compass.
/// </summary>
public sealed class SlowTimeCue : Component
{
    /// <summary>Canvas units from the top to the chip's top: under the level's bar, and under the compass.</summary>
    public const float UnderBar = 72,
        UnderCompass = 126;

    public SceneObject chip = null!;
    public menuPause pauseManager = null!;

    RectTransform compass = null!;

    protected override void OnStart()
    {
        var map = pauseManager.Object.Get<mapSystem>();
        if (map != null)
            compass = map.compassWindow;
    }

    protected override void OnFrame()
    {
        var bulletTime = SceneManagers.Find<timeBullet>();
        bool shown = bulletTime != null && bulletTime.timeBulletActivated && !pauseManager.playerMenuActive;
        if (shown && !chip.Active)
            Place();
        chip.Active = shown;
    }

    void Place()
    {
        var rect = RectTransform.Of(chip);
        rect.At(Anchor.TopLeft, Theme.Margin, -UnderBar);
        if (compass == null || !compass.Object.ActiveInHierarchy)
            return;
        Ui.RebuildLayout(rect);
        if (Area(rect).Overlaps(Area(compass)))
            rect.At(Anchor.TopLeft, Theme.Margin, -UnderCompass);
    }

    static Rect Area(RectTransform rect)
    {
        var (low, high) = (rect.ScreenPoint(Vec2.Zero), rect.ScreenPoint(Vec2.One));
        return new(Vec2.Min(low, high), Vec2.Max(low, high) - Vec2.Min(low, high));
    }
}
