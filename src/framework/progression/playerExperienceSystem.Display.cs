/*
 * Shows the player's experience on screen: texts that fly from the place of a gain to the
 * experience bar, the level-up panel, the bar itself and the menu with its stat lines. A gain
 * enters through ShowFloatingText, which places a copied text by CanvasPlace or ScreenPlace and
 * hands it to the FlyToBar routine. The bar panel is shared between HUD and menu, so opening and
 * closing the menu moves it from one parent to the other. The canvas sizes and the camera mode
 * used for placing are read in OnStart, which has to run first.
 */
using System.Globalization;
using Tavrin.Core;

namespace Tavrin.Progression;

public partial class playerExperienceSystem
{
    /// <summary>The name under which the pause manager knows this menu.</summary>
    public const string MenuName = "Experience System";

    /// <summary>
    /// Kept after first use, so that showing the bar again does not create a new delegate.
    /// </summary>
    Action? hideSlider;

    void ShowFloatingText(int gain, Transform objectTransform)
    {
        if (experienceObtaniedTextPrefab == null || experienceObtainedTextParent == null)
            return;

        var copy = experienceObtaniedTextPrefab.Copy(Vec3.Zero, Quat.Identity, experienceObtainedTextParent);
        copy.Transform.LocalScale = Vec3.One;
        copy.Active = true;
        // Without an info panel on the prefab there is no text to fill in and no flight is
        // started.
        if (!copy.TryGet(out experienceObtainedInfoPanel panel) || panel.experienceObtainedInfo is not { } info)
            return;

        // Uses the copy's own rectangle when the prefab names none.
        var rect = info.experienceObtainedRectTransform ?? RectTransform.Of(copy);
        // A screen-space camera canvas takes positions relative to its middle, while the other
        // case works in screen pixels. Without a camera the text stays where the copy was made.
        if (usingScreenSpaceCamera && mainCamera != null)
            rect.AnchoredPosition = CanvasPlace(objectTransform.Position);
        else if (mainCamera != null)
            rect.Position = ScreenPlace(objectTransform.Position);

        if (info.experienceAmountText != null)
            info.experienceAmountText.Value = gain + XPExtraString;
        info.experienceAmount = gain;
        info.moveExperienceTextPanel = Run(FlyToBar(rect));
    }

    /// <summary>
    /// Viewport coordinates run from 0 to 1, so they are scaled to the canvas and shifted to count
    /// from its middle. On a 1920 by 1080 canvas the viewport point (0.75, 0.5) becomes (480, 0).
    /// </summary>
    Vec2 CanvasPlace(Vec3 world)
    {
        screenPoint = mainCamera.WorldToViewport(world);
        targetOnScreen = screenPoint.OnScreen(1, 1);
        var candidate = screenPoint.XY * mainCanvasSizeDelta - halfMainCanvasSizeDelta;
        if (targetOnScreen)
            return iconPosition2d = candidate;

        // A point behind the camera is projected mirrored, so its direction is turned round before
        // the edge is looked up.
        if (screenPoint.Z < 0)
            candidate = -candidate;
        return iconPosition2d = OnScreenEdge(candidate, halfMainCanvasSizeDelta);
    }

    Vec3 ScreenPlace(Vec3 world)
    {
        screenWidth = Screen.Width;
        screenHeight = Screen.Height;
        screenPoint = mainCamera.WorldToScreen(world);
        targetOnScreen = screenPoint.OnScreen(screenWidth, screenHeight);
        // Depth is dropped, as the text lies flat on the screen.
        if (targetOnScreen)
            return screenPoint with { Z = 0 };

        // Behind the camera the projection is mirrored through the middle of the screen, so the way from the middle is
        // turned round, as on a camera's canvas. Turned round before the middle was taken from it, the point sent the
        // gain of every foe felled behind the hero to the lower left, whichever shoulder he stood behind.
        screenCenter = new Vec3(screenWidth / 2, screenHeight / 2, 0);
        var fromCentre = new Vec2(screenPoint.X - screenCenter.X, screenPoint.Y - screenCenter.Y);
        if (screenPoint.Z < 0)
            fromCentre = -fromCentre;
        var edge = OnScreenEdge(fromCentre, new Vec2(screenCenter.X, screenCenter.Y));
        return new Vec3(screenCenter.X + edge.X, screenCenter.Y + edge.Y, 0);
    }

    /// <summary>Where the line from the centre towards <paramref name="offCentre"/> meets the shrunk screen border.</summary>
    Vec2 OnScreenEdge(Vec2 offCentre, Vec2 half)
    {
        // The quarter turn taken off here makes cos the sine and sin the cosine of the direction's
        // own angle, so m below is its slope, y over x.
        angle = MathF.Atan2(offCentre.Y, offCentre.X) - 1.5707964f;
        cos = MathF.Cos(angle);
        sin = -MathF.Sin(angle);
        screenBounds = half * experienceAmountTextOffset;
        m = cos / sin;
        // Tries the top or bottom border first and moves to a side border if x falls outside. With
        // half (960, 540) and offset 0.8 the bounds are (768, 432); for the direction (1000, 500)
        // m is 0.5, y = 432 gives x = 864, which is too far, so the result is (768, 384).
        float y = cos > 0 ? screenBounds.Y : -screenBounds.Y;
        float x = y / m;
        if (x > screenBounds.X)
            (x, y) = (screenBounds.X, m * screenBounds.X);
        else if (x < -screenBounds.X)
            (x, y) = (-screenBounds.X, -m * screenBounds.X);
        return new Vec2(x, y);
    }

    /// <summary>
    /// Waits, then moves the text a little each frame until it arrives, meets the bar's panel or
    /// runs out of time, and destroys it at the end.
    /// </summary>
    IEnumerator<Wait> FlyToBar(RectTransform text)
    {
        yield return Wait.Seconds(experienceTextMovementDelay);

        var bar = experienceSliderTransform != null ? experienceSliderTransform.Position : text.Position;
        // Distance over speed gives seconds: 300 units at speed 600 take 0.5. The lower limit on
        // the speed prevents a division by zero.
        float duration = Vec3.Distance(text.Position, bar) / Math.Max(experienceTextMovementSpeed, 0.0001f);
        var target = experienceTextTargetPosition != null ? experienceTextTargetPosition.Position : bar;
        float t = 0;
        float timer = 0;
        // The time limit, one second beyond the planned duration, ends the flight even if the
        // target keeps moving away. The live check comes first because the text may be destroyed
        // between frames.
        while (text.Object.IsLive && MathF.Abs(text.Position.Y - target.Y) > 0.01f && timer <= duration + 1)
        {
            t += Time.Delta / Math.Max(duration, 0.0001f);
            // The step starts from the present position, not from the starting point, so the text
            // closes in faster than a linear move would.
            text.Position = Vec3.Lerp(text.Position, target, Math.Clamp(t, 0, 1)) with { Z = 0 };
            // It is gone into the bar as it meets the bar's panel, rather than lie over the level and the bar while it
            // closes in on the middle of the bar.
            if (experienceSliderPanel != null && Meets(text, RectTransform.Of(experienceSliderPanel)))
                break;
            timer += Time.Delta;
            yield return Wait.Frame;
        }

        text.Object.Active = false;
        text.Object.Destroy();
    }

    /// <summary>Whether two rectangles of the screen touch.</summary>
    static bool Meets(RectTransform a, RectTransform b) => Area(a).Overlaps(Area(b));

    /// <summary>
    /// Takes two opposite corners and sorts them, so the size is never negative for a flipped
    /// rectangle. Corners (300, 50) and (100, 90) give the origin (100, 50) and the size (200, 40).
    /// </summary>
    static Rect Area(RectTransform rect)
    {
        var (low, high) = (rect.ScreenPoint(Vec2.Zero), rect.ScreenPoint(Vec2.One));
        return new(Vec2.Min(low, high), Vec2.Max(low, high) - Vec2.Min(low, high));
    }

    public void showLevelUpPanel() => Restart(ref showLevelUpCoroutine, ShowingLevelUp());

    /// <summary>
    /// Hiding the panel is the last step of the routine, so stopping it midway leaves the panel as
    /// it is.
    /// </summary>
    public void stopShowLevelUpPanelCoroutine() => Stop(showLevelUpCoroutine);

    IEnumerator<Wait> ShowingLevelUp()
    {
        if (levelUpAudioSource != null && levelUpAudioClip != null)
            levelUpAudioSource.PlayOneShot(levelUpAudioClip);
        SetActive(levelUpPanel, true);
        if (levelUpText != null)
            levelUpText.Value = extraTextOnNewLevelNumber + currentLevel;

        yield return Wait.Seconds(timeToShowLevelUpPanel);

        SetActive(levelUpPanel, false);
    }

    /// <summary>
    /// Shows the bar at once and leaves the hiding to a delayed action, whose routine is kept so
    /// that it can be stopped.
    /// </summary>
    public void showExperienceSlider()
    {
        SetActive(experienceSliderPanel, true);
        After(
            ref showSliderCoroutine,
            Wait.Seconds(timeToHideExperienceSlider),
            hideSlider ??= () => SetActive(experienceSliderPanel, false)
        );
    }

    public void stopShowExperienceSliderCoroutine() => Stop(showSliderCoroutine);

    public void inputOpenOrCloseObjectiveMenu()
    {
        if (experienceMenuActive && (pauseManager == null || !pauseManager.isOpenOrClosePlayerOpenMenuByNamePaused()))
            openOrCloseExperienceMenu(!experienceMenuOpened);
    }

    /// <summary>
    /// Skips the experienceMenuActive and pause manager checks of the input version; opening still
    /// has to pass CanOpenMenu.
    /// </summary>
    public void openOrCLoseObjectiveMenuFromTouch() => openOrCloseExperienceMenu(!experienceMenuOpened);

    public void openOrCloseExperienceMenu(bool state)
    {
        // Only opening can be refused. Closing goes through in every state, so the menu cannot get
        // stuck open.
        if (state && !CanOpenMenu())
            return;

        experienceMenuOpened = state;
        if (pauseManager != null)
        {
            var menuTransform = experienceMenuGameObject?.Transform;
            pauseManager.openOrClosePlayerMenu(state, menuTransform, false);
            pauseManager.setIngameMenuOpenedState(MenuName, state, true);
            pauseManager.enableOrDisablePlayerMenu(state, true, false);
        }

        SetActive(experienceMenuGameObject, state);
        if (state)
        {
            // The lines are filled in here because a stat change does not refresh them by itself.
            updateStatsInfo();
            PutBarUnder(experienceSliderPanelPositionInsideMenu);
            SetActive(experienceSliderPanel, true);
            eventOnExperienceMenuOpened.Raise();
        }
        else
        {
            PutBarUnder(experienceSliderPanelPositionOutsideMenu);
            // A bar that is not set to hide by itself stays visible on the HUD after the menu
            // closes.
            if (hideExperienceSliderAfterTime)
                SetActive(experienceSliderPanel, false);
            eventOnExperienceMenuClosed.Raise();
        }

        // The move to a new parent keeps the local offset, so it is cleared to put the bar exactly
        // at its parent's origin.
        if (experienceSliderPanel != null)
            experienceSliderPanel.Transform.LocalPosition = Vec3.Zero;
    }

    bool CanOpenMenu()
    {
        if (pauseManager == null)
            return true;
        // With this menu already open, the active player menu is taken to be this one and does not
        // count as another.
        bool otherMenuOpen = pauseManager.playerMenuActive && !experienceMenuOpened;
        // Driving also sets the device state, but does not block the menu.
        bool usingOtherDevice =
            playerControllerManager != null && playerControllerManager.usingDevice && !playerControllerManager.driving;
        return !otherMenuOpen && !usingOtherDevice && !pauseManager.isGamePaused();
    }

    void PutBarUnder(Transform parent)
    {
        if (experienceSliderPanel != null && parent != null)
            experienceSliderPanel.Transform.SetParent(parent, keepWorldPose: false);
    }

    public void updateStatsInfo()
    {
        if (playerStatsManager == null)
            return;

        foreach (var line in statUIInfoList)
        {
            if (line.statAmountText == null)
                continue;
            // The invariant culture keeps the decimal point the same whatever the system language.
            string value = line.statIsAmount
                ? playerStatsManager.getStatValue(line.Name).ToString(CultureInfo.InvariantCulture)
                : playerStatsManager.getBoolStatValue(line.Name).ToString();
            line.statAmountText.Value = line.extraTextAtStart + value + line.extraTextAtEnd;
        }
    }

    /// <summary>
    /// A bar that hides after a time is left alone, since showExperienceSlider controls when it is
    /// seen.
    /// </summary>
    public void enableOrDisableHUD(bool state)
    {
        if (!hideExperienceSliderAfterTime)
            SetActive(experienceSliderPanel, state);
    }

    public void enableOrDisableStatsMenuPanel(bool state) => SetActive(statsMenuPanel, state);
}

/// <summary>The floating text of an experience gain.</summary>
public class experienceObtainedInfoPanel : Component
{
    public playerExperienceSystem.experienceObtainedInfo experienceObtainedInfo = new();
}
