namespace Tavrin.Core;

public partial class menuPause
{
    public List<submenuInfo> submeneInfoList = [];
    public string mainPauseMenuName = "Pause Menu";

    /// <summary>Pausing shows the one <see cref="pauseMenu"/> object instead of a page by name.</summary>
    public bool usePreviousMenuManagement;
    public SceneObject pauseMenu;

    /// <summary>No page preselects a control for the gamepad.</summary>
    public bool ignoreSelectUIOnGamepadOnUINavigation;
    public bool subMenuActive;

    /// <summary>The buttons that open and close pages do nothing.</summary>
    public bool openOrClosePauseMenuExternallyPaused;

    /// <summary>
    /// Raised when the way back leaves a page that another menu of the scene opened through
    /// <see cref="openPauseMenuFromOtherMenu"/>: the hub has resumed, and that menu shows itself again.
    /// </summary>
    public EventList eventOnBackToOtherMenu = new();

    bool ignoreSetSelectedGameObjectOnUIByGamepad,
        previousMenuUsingUINavigationActive;

    // The open page came from another menu, so the way back leads there rather than to the main page.
    bool pageFromOtherMenu;
    Routine selection;

    public void openPauseMenuByName(string menuName)
    {
        if (!openOrClosePauseMenuExternallyPaused)
            openOrClosePauseMenuByName(menuName, true);
    }

    /// <summary>Pauses and opens a page for another menu, to which the page's way back returns.</summary>
    public void openPauseMenuFromOtherMenu(string menuName)
    {
        if (!gamePaused)
            pause();
        openPauseMenuByName(menuName);
        pageFromOtherMenu = gamePaused && subMenuActive;
    }

    public void closePauseMenuByName(string menuName)
    {
        if (!openOrClosePauseMenuExternallyPaused)
            openOrClosePauseMenuByName(menuName, false);
    }

    public void openOrClosePauseMenuByName(string menuName, bool state)
    {
        ignoreSetSelectedGameObjectOnUIByGamepad = false;
        var page = submenuInfo.Switch(submeneInfoList, menuName, state, ref subMenuActive);
        if (page != null && state && isUsingGamepad() && !ignoreSelectUIOnGamepadOnUINavigation)
            HandToGamepad(page);
    }

    public void enterSubMenu() => subMenuActive = true;

    public void exitSubMenu() => subMenuActive = false;

    public void disableMenuList() => submeneInfoList.ForEach(static page => page.Dismiss());

    public void setOpenOrClosePauseMenuExternallyPausedState(bool state) =>
        openOrClosePauseMenuExternallyPaused = state;

    /// <summary>Selects a control for the gamepad, once its page has been laid out.</summary>
    public void setSelectedUIGameObject(SceneObject control) =>
        Restart(ref selection, Select(control, isUsingGamepad()));

    IEnumerator<Wait> Select(SceneObject control, bool usingGamepad)
    {
        yield return Wait.EndOfFrame;
        Ui.Selected = null;
        yield return Wait.EndOfFrame;
        TVR_Utils.setSelectedGameObjectOnUI(false, usingGamepad, control, showDebugPrint);
    }

    void ReturnToMainPage()
    {
        if (!usePreviousMenuManagement)
        {
            openOrClosePauseMenuByName(mainPauseMenuName, true);
            return;
        }

        exitSubMenu();
        pauseMenu.Show(true);
        disableMenuList();
    }

    void ReturnToOtherMenu()
    {
        pageFromOtherMenu = false;
        disableMenuList();
        exitSubMenu();
        pause();
        eventOnBackToOtherMenu.Raise();
    }

    void HandToGamepad(submenuInfo page)
    {
        if (!page.setSelectedUIGameObjectOnOpenMenu)
        {
            showOrHideMouseCursorController(playerInput, true, pausingGame: true);
            if (previousMenuUsingUINavigationActive)
                SetCursorFree(true);
            previousMenuUsingUINavigationActive = false;
        }
        else if (page.UIGameObjectToSelectOnOpenMenu != null)
        {
            setSelectedUIGameObject(page.UIGameObjectToSelectOnOpenMenu);
            ignoreSetSelectedGameObjectOnUIByGamepad = previousMenuUsingUINavigationActive = true;
            SetCursorFree(false);
        }
    }

    /// <summary>If the page that has just opened chose a control, the gamepad cursor leaves that choice alone.</summary>
    void KeepPreselectedControl()
    {
        if (!ignoreSetSelectedGameObjectOnUIByGamepad)
            return;

        mouseCursorControllerManager.setIgnoreSetSelectedGameObjectOnUIByGamepadState(true);
        ignoreSetSelectedGameObjectOnUIByGamepad = false;
        SetCursorFree(false);
    }
}
