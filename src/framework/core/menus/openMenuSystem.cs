using Tavrin.Characters;

namespace Tavrin.Core;

/// <summary>Opens a menu for a player from the scene, and keeps the player in it until it is closed again.</summary>
public class openMenuSystem : Component
{
    public bool openMenuEnabled;
    public string menuToOpenName = "";

    /// <summary>The name is that of a page of the pause menu, which is shown while time runs on.</summary>
    public bool openPauseMenu;
    public float openMenuDelay;
    public float closeMenuDelay;

    /// <summary>The pause input is ignored while the menu is up. When false, it closes the menu.</summary>
    public bool pauseEscapeMenuKey = true;
    public bool menuOpened;
    public menuPause mainMenuPause;
    public SceneObject currentPlayer;

    Routine change;

    public void openOrCloseMenu(bool state)
    {
        if (!openMenuEnabled)
            return;

        if (mainMenuPause == null)
            getPauseManager();
        if (mainMenuPause != null)
            Restart(ref change, Change(mainMenuPause, state));
        else
            Log.Warning(
                "WARNING: no player assigned in open menu system, make sure to assign it or send it through events to the  function set current player"
            );
    }

    public void toggleOpenOrCloseMenu() => openOrCloseMenu(!menuOpened);

    public void openMenu() => openOrCloseMenu(true);

    public void closeMenu() => openOrCloseMenu(false);

    public void stopOpenOrCloseMenuCoroutine() => Stop(change);

    public void setCurrentPlayer(SceneObject newPlayer)
    {
        if (newPlayer == currentPlayer)
            return;

        currentPlayer = newPlayer;
        getPauseManager();
    }

    public void getPauseManager()
    {
        if (playerComponentsManager.TryFind(currentPlayer, static d => d.mainPauseManager, out var hub))
            mainMenuPause = hub;
    }

    IEnumerator<Wait> Change(menuPause hub, bool state)
    {
        menuOpened = state;
        if (state)
            HoldInputs(hub, true);
        yield return Wait.Seconds(state ? openMenuDelay : closeMenuDelay);

        if (!state)
            hub.openOrClosePlayerOpenMenuByNamePaused = false;
        if (openPauseMenu)
        {
            hub.openOrClosePauseMenuByName(menuToOpenName, state);
            hub.openOrClosePauseMenuExternallyPaused = state;
            hub.setPauseScreenWithoutPausingGameState(state);
        }
        else
            hub.openPlayerOpenMenuByName(menuToOpenName);

        if (state)
            hub.openOrClosePlayerOpenMenuByNamePaused = true;
        else
            HoldInputs(hub, false);
    }

    void HoldInputs(menuPause hub, bool held)
    {
        if (pauseEscapeMenuKey)
            hub.pauseGameInputPaused = held;
        else
            hub.setCurrentOpenMenuSystem(held ? this : null);
        hub.changeBetweenIngameMenuPaused = held;
    }
}
