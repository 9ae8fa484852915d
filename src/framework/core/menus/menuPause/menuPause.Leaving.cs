/*
 * Handles the player's death and recovery, and the ways out of the scene: restart, home menu or
 * quit. Death raises a flag instead of pausing, so the time scale stays as it was, and getUp
 * undoes it.
 */
namespace Tavrin.Core;

// Death, and the ways out of a scene.
public partial class menuPause
{
    public bool activateDeathMenuWhenPlayeDies = true;
    public string mainDeathMenuName = "Die Menu";
    public int sceneNumberForHomeMenu;
    public bool saveGameAutomaticallyOnReturnToHome;

    /// <summary>
    /// While set, pause() returns at once and pauseGame() leaves no sub-page, so the pause input
    /// cannot dismiss the death menu.
    /// </summary>
    public bool dead;

    public void death()
    {
        // The death menu is the screen on top now: the hero's own screens, such as the console, give way to it.
        checkCloseIngameMenusIfOpened();
        dead = true;
        if (activateDeathMenuWhenPlayeDies)
        {
            openOrClosePauseMenuByName(mainDeathMenuName, true);
            showOrHideCursor(true);
        }
        changeCameraState(false);
        // Must follow the page's opening, which clears the flag read here and sets it again only
        // if the page preselects a control.
        if (isUsingGamepad())
            KeepPreselectedControl();
        ShowGamepadCursor(true, pausingGame: false);
    }

    public void getUp()
    {
        dead = false;
        openOrClosePauseMenuByName(mainDeathMenuName, false);
        showOrHideMouseCursorController(false);
        FreeCursorAndHoldCamera(false);
    }

    public void restart()
    {
        // From the pause menu this resumes time before the load; after death it does nothing.
        pause();
        Load(getCurrentActiveSceneIndex());
    }

    public void confirmGoToHomeMenu()
    {
        if (saveGameAutomaticallyOnReturnToHome)
            mainGameManager.saveGameWhenReturningHomeMenu();
        // No resume comes first: if still paused, OnDestroy restores time and sound.
        Load(sceneNumberForHomeMenu);
    }

    public void confirmExit() => stopEditorOrGame();

    public void stopEditorOrGame() => Application.Quit();

    public Scene getCurrentActiveScene() => Scene.Current;

    public int getCurrentActiveSceneIndex() => Scene.Current.Index;

    public bool isLoadGameEnabled() => mainGameManager.loadEnabled;
}
