namespace Tavrin.Core;

/// <summary>A menu used during play, which opens and closes through the hub. Menus with behaviour of their own derive from it.</summary>
public class ingameMenuPanel : Component
{
    /// <summary>The name of its entries in the hub's two lists.</summary>
    public string menuPanelName = "";
    public bool useBlurUIPanel;
    public bool menuPanelOpened;
    public SceneObject menuPanelObject;
    public menuPause pauseManager;

    public bool useEventsOnOpenClostMenu;
    public EventList eventOnOpenMenu = new();
    public EventList eventOnCloseMenu = new();

    menuPause Hub => pauseManager.Or(null);

    public virtual void openOrCloseMenuPanel(bool state)
    {
        menuPanelObject.Active = menuPanelOpened = state;
        if (Hub is { } hub)
        {
            hub.openOrClosePlayerMenu(state, menuPanelObject.Transform, useBlurUIPanel);
            hub.setIngameMenuOpenedState(menuPanelName, state, activateEvents: false);
            hub.enableOrDisablePlayerMenu(state, pausePlayerMovement: true, ignoreActionActiveCheck: false);
            hub.checkUpdateReticleActiveState(state);
        }
        if (state)
            openMenuPanelState();
        else
            closeMenuPanelState();
        checkEventsOnStateChange(state);
    }

    /// <summary>Called after the panel has opened.</summary>
    public virtual void openMenuPanelState() { }

    /// <summary>Called after the panel has closed.</summary>
    public virtual void closeMenuPanelState() { }

    /// <summary>Called when the panel is given its hub.</summary>
    public virtual void initializeMenuPanel() { }

    /// <summary>Toggles the panel, and raises the events of its entry in the hub.</summary>
    public void openOrCloseMenuFromTouch()
    {
        openOrCloseMenuPanel(!menuPanelOpened);
        Hub?.setIngameMenuOpenedState(menuPanelName, menuPanelOpened, activateEvents: true);
    }

    public void checkEventsOnStateChange(bool state)
    {
        if (useEventsOnOpenClostMenu)
            (state ? eventOnOpenMenu : eventOnCloseMenu).Raise();
    }

    public void setPauseManager(menuPause currentMenuPause)
    {
        pauseManager = currentMenuPause;
        initializeMenuPanel();
    }

    public void openNextPlayerOpenMenu() => Hub?.openNextPlayerOpenMenu();

    public void openPreviousPlayerOpenMenu() => Hub?.openPreviousPlayerOpenMenu();

    public void closePlayerMenuByName(string menuName) => Hub?.closePlayerMenuByName(menuName);
}
