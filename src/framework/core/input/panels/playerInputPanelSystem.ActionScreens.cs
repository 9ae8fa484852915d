/*
 * Decides which action screen is displayed and remembers the current and previous one. A name goes
 * through Usable, which gives null when panels may not be used, then usually through MakeCurrent,
 * and the screen found is shown or toggled in its gamepad or keyboard variant. Null is passed
 * along the chain, so a blocked request does nothing. The main game screen steps aside for a
 * situation's screen and returns when that is switched off.
 */
namespace Tavrin.Core;

public partial class playerInputPanelSystem
{
    public bool screenActionPanelsEnabled = true;
    public bool screenActionPanelsActive = true;

    /// <summary>The canvas's own list, once the canvas has been found.</summary>
    public List<screenActionInfo> screenActionInfoList = [];

    screenActionInfo currentScreenActionInfo,
        previousScreenActionInfo;

    bool Gamepad => playerInput.isUsingGamepad();

    /// <summary>
    /// The first main screen whose active flag is still set. disableActionScreen clears that flag,
    /// which keeps the screen from coming back by itself, and enableSingleActionScreen sets it
    /// again.
    /// </summary>
    screenActionInfo WantedMainScreen =>
        screenActionPanelsEnabled
            ? screenActionInfoList.Find(static screen =>
                screen.isMainGameScreenActionPanel && screen.mainGameScreenActionPanelActive
            )
            : null;

    public bool canUseActionPanel() =>
        screenActionPanelsEnabled && screenActionPanelsActive && !playerInput.isUsingTouchControls();

    /// <summary>Toggles a screen.</summary>
    public void enableOrDisableActionScreen(string name) => MakeCurrent(Usable(name))?.Toggle(Gamepad);

    /// <summary>Toggles a screen without its becoming the current one.</summary>
    public void enableOrDisableActionScreenTemporally(string name) => Usable(name)?.Toggle(Gamepad);

    /// <summary>Shows a situation's screen in place of the main one, or goes back to that.</summary>
    public void enableOrDisableActionScreen(string name, bool state)
    {
        if (MakeCurrent(Usable(name)) is not { } screen)
            return;

        screen.Show(state, Gamepad);
        if (!state)
        {
            // Goes through enableSingleActionScreen, so the main screen becomes current and the
            // others are hidden. With no wanted main screen, the named one is simply hidden.
            checkEnableMainGameScreenActionPanel();
            return;
        }

        screenActionParent.Show(true);
        // Hides the main screen but leaves its active flag set, so that a later call with false
        // can find it again.
        checkDisableMainGameScreenActionPanel();
    }

    public void enableActionScreen(string name) => MakeCurrent(Usable(name))?.Show(true, Gamepad);

    public void disableActionScreen(string name)
    {
        if (MakeCurrent(Usable(name)) is not { } screen)
            return;

        screen.Show(false, Gamepad);
        // Clears the flag on a main screen and leaves it unchanged on the others.
        screen.mainGameScreenActionPanelActive &= !screen.isMainGameScreenActionPanel;
    }

    /// <summary>Shows a screen and hides all others.</summary>
    public void enableSingleActionScreen(string name)
    {
        // Leaving before the loop matters: a name that matches nothing would otherwise hide every
        // screen.
        if (Usable(name) is null)
            return;

        foreach (var screen in screenActionInfoList)
        {
            bool chosen = screen.screenActionName == name;
            screen.Show(chosen, Gamepad);
            if (chosen)
                MakeCurrent(screen).mainGameScreenActionPanelActive |= screen.isMainGameScreenActionPanel;
        }
    }

    public void enablePreviousActionScreen()
    {
        if (!canUseActionPanel())
            return;

        var (previous, current) = (previousScreenActionInfo, currentScreenActionInfo);
        if (previous != null && current != null)
        {
            // With A previous and B current, this shows A and MakeCurrent swaps the two, so a
            // second call returns to B.
            if (previous != current)
                enableSingleActionScreen(previous.screenActionName);
            return;
        }

        // Reached when there is no pair to switch between: a lone current screen is hidden and the
        // history is emptied.
        if (current != null)
            disableActionScreen(current.screenActionName);
        currentScreenActionInfo = previousScreenActionInfo = null;
    }

    /// <summary>
    /// Looks the screen up without Usable, so it works even while the panels are disabled or touch
    /// controls are in use.
    /// </summary>
    public void enableOrDisableSecondaryActionPanel(string name, bool state) =>
        ScreenNamed(name)?.ShowSecondary(state, Gamepad);

    public void enableSecondaryActionPanel(string name) => enableOrDisableSecondaryActionPanel(name, true);

    public void disableSecondaryActionPanel(string name) => enableOrDisableSecondaryActionPanel(name, false);

    public void checkEnableMainGameScreenActionPanel()
    {
        if (WantedMainScreen is { } main)
            enableSingleActionScreen(main.screenActionName);
    }

    public void checkDisableMainGameScreenActionPanel() => WantedMainScreen?.Show(false, Gamepad);

    /// <summary>Has every shown screen take the variant of the device that was just used.</summary>
    public void checkPanelsActiveOnGamepadOrKeyboard(bool checkKeyboard)
    {
        if (!screenActionPanelsEnabled)
            return;

        // Must come before the loop, since finding the canvas is what supplies its list.
        checkInputPanelUISystem();
        foreach (var screen in screenActionInfoList.Where(static screen => screen.IsShown))
        {
            screen.ShowVariant(true, gamepad: !checkKeyboard);
            screen.ShowSecondary(screen.hasSecondaryActionPanel, gamepad: !checkKeyboard);
        }
    }

    public void setScreenActionPanelsEnabledState(bool state) => screenActionPanelsEnabled = state;

    screenActionInfo Usable(string name) => canUseActionPanel() ? ScreenNamed(name) : null;

    screenActionInfo ScreenNamed(string name)
    {
        checkInputPanelUISystem();
        return screenActionInfoList.Named(name, static screen => screen.screenActionName);
    }

    screenActionInfo MakeCurrent(screenActionInfo screen)
    {
        // Asking for the current screen again leaves the history alone; otherwise previous would
        // equal current and the way back would be lost. Null changes nothing and is returned, so
        // callers can chain on it.
        if (screen != null && screen != currentScreenActionInfo)
            (previousScreenActionInfo, currentScreenActionInfo) = (currentScreenActionInfo, screen);
        return screen;
    }
}
