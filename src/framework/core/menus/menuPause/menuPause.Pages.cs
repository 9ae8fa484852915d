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

    bool ignoreSetSelectedGameObjectOnUIByGamepad,
        previousMenuUsingUINavigationActive;
    Routine selection;

    public void openPauseMenuByName(string menuName)
    {
        if (!openOrClosePauseMenuExternallyPaused)
            openOrClosePauseMenuByName(menuName, true);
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
