using Tavrin.Abilities;
using Tavrin.Core;
using Tavrin.Maps;

namespace Tavrin.Content;

/// <summary>
/// Shows its chip while the scene's slow motion runs in play, as the slow-time key and ability start it: the slowing
/// itself tells nothing where nothing in view is moving. A wheel that slows the world while it is open shows itself.
/// The chip stands under the level's bar, or where the compass reaches that far, as it does across a player's half of
/// a divided screen, under the compass; and under the running mission's panel and clock, which stand there too.
/// </summary>
public sealed class SlowTimeCue : Component
{
    /// <summary>Canvas units from the top to the chip's top: under the level's bar, and under the compass.</summary>
    public const float UnderBar = 72,
        UnderCompass = 126;

    public SceneObject chip = null!;
    public menuPause pauseManager = null!;

    RectTransform compass = null!;

    /// <summary>
    /// The running mission's panel and clock down the left under the bar, top to bottom: in the temple court, time
    /// slowed with the monk's mission taken, the chip lay on the mission's panel.
    /// </summary>
    readonly List<Transform> mission = [];

    /// <summary>How many of the mission's parts showed as the chip was last placed.</summary>
    int missionShown;

    protected override void OnStart()
    {
        var map = pauseManager.Object.Get<mapSystem>();
        if (map != null)
            compass = map.compassWindow;
        foreach (var rect in chip.Transform.Parent!.Object.GetAllInChildren<RectTransform>(includeInactive: true))
            if (rect.Object.Name is "Objective Info Panel" or "Timer Text")
                mission.Add(rect.Transform);
    }

    protected override void OnFrame()
    {
        var bulletTime = SceneManagers.Find<timeBullet>();
        bool shown = bulletTime != null && bulletTime.timeBulletActivated && !pauseManager.playerMenuActive;
        if (shown && (!chip.Active || MissionShown() != missionShown))
            Place();
        chip.Active = shown;
    }

    void Place()
    {
        var rect = RectTransform.Of(chip);
        rect.At(Anchor.TopLeft, Theme.Margin, -UnderBar);
        Ui.RebuildLayout(rect);
        if (compass != null && compass.Object.ActiveInHierarchy && Area(rect).Overlaps(Area(compass)))
            rect.At(Anchor.TopLeft, Theme.Margin, -UnderCompass);
        missionShown = MissionShown();
        foreach (var part in mission)
            if (
                ScreenLayout.IsSeen(part)
                && ScreenLayout.AreaOf(part) is { } drawn
                && Area(rect) is var at
                && at.Overlaps(drawn)
            )
                rect.Transform.Position += new Vec3(0, drawn.Y - Theme.Gap - at.Max.Y, 0);
    }

    int MissionShown()
    {
        int count = 0;
        foreach (var part in mission)
            if (ScreenLayout.IsSeen(part))
                count++;
        return count;
    }

    static Rect Area(RectTransform rect)
    {
        var (low, high) = (rect.ScreenPoint(Vec2.Zero), rect.ScreenPoint(Vec2.One));
        return new(Vec2.Min(low, high), Vec2.Max(low, high) - Vec2.Min(low, high));
    }
}
