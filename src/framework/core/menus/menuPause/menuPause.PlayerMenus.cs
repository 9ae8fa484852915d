namespace Tavrin.Core;

// The ring of menus that the player can page through.
public partial class menuPause
{
    public class playerMenuInfo
    {
        public string Name = "";
        public bool menuCanBeUsed = true;
        public ingameMenuPanel mainIngameMenuPanel;

        /// <summary>Bound to whatever toggles the menu.</summary>
        public EventList currentMenuEvent = new();

        public bool mainIngameMenuPanelAssigned => mainIngameMenuPanel != null;
    }

    public List<playerMenuInfo> playerMenuInfoList = [];
    public bool useDefaultPlayerMenuNameToOpen;
    public string defaultPlayerMenuNameToOpen = "";
    public bool defaultPlayerMenuInputEnabled = true;
    public bool changeBetweenMenusInputEnabled = true;

    public int currentPlayerMenuInfoIndex;
    public bool openOrClosePlayerOpenMenuByNamePaused;
    public bool changeBetweenIngameMenuPaused;

    /// <summary>The opener whose menu the pause input closes.</summary>
    public openMenuSystem currentOpenMenuSystem;

    public bool openMenuSystemAssigned => currentOpenMenuSystem != null;

    public void inputOpenOrClosePlayerMenu()
    {
        if (defaultPlayerMenuInputEnabled && !changeBetweenIngameMenuPaused)
            openOrClosePlayerMenu();
    }

    public void inputOpenNextPlayerOpenMenu()
    {
        if (changeBetweenMenusInputEnabled)
            openNextPlayerOpenMenu();
    }

    public void inputOpenPreviousPlayerOpenMenu()
    {
        if (changeBetweenMenusInputEnabled)
            openPreviousPlayerOpenMenu();
    }

    /// <summary>Closes the open player menu, or opens the default one.</summary>
    public void openOrClosePlayerMenu()
    {
        if (!playerMenuActive && playerControllerManager.usingDevice)
            return;

        // Another screen of the hero's, such as the map, holds the menu: the ring's would open over it.
        if (playerMenuActive && !CurrentMenuOpen)
            return;
        if (!playerMenuActive && playerMenuInfoList.FindIndex(IsDefault) is >= 0 and var index)
            currentPlayerMenuInfoIndex = index;
        ToggleCurrentMenu();

        bool IsDefault(playerMenuInfo menu) =>
            menu.menuCanBeUsed && (!useDefaultPlayerMenuNameToOpen || menu.Name == defaultPlayerMenuNameToOpen);
    }

    /// <summary>Toggles a menu.</summary>
    public void activatePlayerMenuInfoEvent(int menuInfoIndex)
    {
        if (playerMenuInfoList.ElementAtOrDefault(menuInfoIndex) is not { } menu)
            return;

        menu.currentMenuEvent.Raise();
        if (menu.mainIngameMenuPanelAssigned)
            menu.mainIngameMenuPanel.openOrCloseMenuFromTouch();
    }

    public void openNextPlayerOpenMenu() => TurnRing(1);

    public void openPreviousPlayerOpenMenu() => TurnRing(-1);

    /// <summary>Opens a menu in place of the open one. If it is the open one, closes it.</summary>
    public void openPlayerOpenMenuByName(string menuName)
    {
        if (openOrClosePlayerOpenMenuByNamePaused)
            return;
        if (showDebugPrint)
            Log.Info($"selecting menu {menuName}");

        if (playerMenuActive)
        {
            if (!CurrentMenuOpen)
                return;
            ToggleCurrentMenu();
            if (playerMenuInfoList.ElementAtOrDefault(currentPlayerMenuInfoIndex)?.Name == menuName)
                return;
        }
        foreach (var (index, menu) in playerMenuInfoList.Index())
            if (menu.Name == menuName && menu.menuCanBeUsed)
                activatePlayerMenuInfoEvent(currentPlayerMenuInfoIndex = index);
    }

    public void closePlayerMenuByName(string menuName)
    {
        if (!openOrClosePlayerOpenMenuByNamePaused)
            activatePlayerMenuInfoEvent(
                playerMenuInfoList.FindIndex(menu => menu.Name == menuName && menu.menuCanBeUsed)
            );
    }

    public void setMenuCanBeUsedState(string menuNameToSearch, bool state) =>
        PlayerMenuNamed(menuNameToSearch)?.menuCanBeUsed = state;

    public void setEnabledMenuCanBeUsedState(string menuName) => setMenuCanBeUsedState(menuName, true);

    public void setDisabledMenuCanBeUsedState(string menuName) => setMenuCanBeUsedState(menuName, false);

    public void setIngameMenuPanelOnPlayerMenuInfoList(ingameMenuPanel panel) =>
        PlayerMenuNamed(panel.menuPanelName)?.mainIngameMenuPanel = panel;

    public void setOpenOrClosePlayerOpenMenuByNamePausedState(bool state) =>
        openOrClosePlayerOpenMenuByNamePaused = state;

    public bool isOpenOrClosePlayerOpenMenuByNamePaused() => openOrClosePlayerOpenMenuByNamePaused;

    public void setChangeBetweenIngameMenuPausedState(bool state) => changeBetweenIngameMenuPaused = state;

    public void setCurrentOpenMenuSystem(openMenuSystem newOpenMenuSystem) => currentOpenMenuSystem = newOpenMenuSystem;

    playerMenuInfo PlayerMenuNamed(string name) => playerMenuInfoList.Named(name, static menu => menu.Name);

    void ToggleCurrentMenu() => activatePlayerMenuInfoEvent(currentPlayerMenuInfoIndex);

    /// <summary>
    /// Whether the ring's current menu is the one open. A screen outside the ring, as the map or the skills, also holds
    /// the player's menu; toggling the current menu then would open it over that screen rather than close it.
    /// </summary>
    bool CurrentMenuOpen =>
        playerMenuInfoList.ElementAtOrDefault(currentPlayerMenuInfoIndex) is { } current
        && ingameMenuInfoList.Exists(menu => menu.Name == current.Name && menu.menuOpened);

    void TurnRing(int step)
    {
        if (changeBetweenIngameMenuPaused || !playerMenuActive || !CurrentMenuOpen || playerControllerManager.driving)
            return;

        ToggleCurrentMenu();
        int count = playerMenuInfoList.Count;
        for (int turn = 1; turn <= count; turn++)
        {
            int index = (currentPlayerMenuInfoIndex + count + turn * step) % count;
            if (!playerMenuInfoList[index].menuCanBeUsed)
                continue;

            activatePlayerMenuInfoEvent(currentPlayerMenuInfoIndex = index);
            return;
        }
    }
}
