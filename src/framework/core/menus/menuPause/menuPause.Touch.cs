namespace Tavrin.Core;

public partial class menuPause
{
    /// <summary>The root of the on-screen controls.</summary>
    public SceneObject touchPanel;

    /// <summary>Touch areas that are switched off while a player menu is open.</summary>
    public List<SceneObject> touchZoneList = [];
    public editControlPosition editControlPositionManager;
    public bool useTouchControls;
    public bool ignoreDisableTouchZoneList;

    bool usingTouchControlsPreviously;

    /// <summary>
    /// The pause menu's button that swaps touch and keyboard controls, and resumes. Reached from another menu, as a
    /// level's own pause card, the way back has already resumed and shown that menu again, which stays: pausing once
    /// more opened this menu over it, and its Resume then left the other over a game running on without the hero.
    /// </summary>
    public void switchControls()
    {
        useTouchControls = !useTouchControls;
        enableOrDisableTouchControls(useTouchControls);
        if (gamePaused)
            pause();
        mainGameManager.useTouchControls = input.useTouchControls = useTouchControls;
    }

    public void enableOrDisableTouchControls(bool state) => input.setKeyboardControls(!state);

    public void enableOrDisableTouchControlsExternally(bool state) => playerInput.enableOrDisableTouchControls(state);

    /// <summary>Switches the game away from touch controls for a while, and back if they were in use.</summary>
    public void checkTouchControls(bool state) => SuspendTouch(state, enableOrDisableTouchControls);

    /// <summary>Hides this player's touch controls for a while, and shows them again if they were in use.</summary>
    public void checkTouchControlsWithoutDisableThem(bool state) => SuspendTouch(state, playerInput.changeControlsType);

    public void checkEnableOrDisableTouchZoneList(bool state)
    {
        if (state || !ignoreDisableTouchZoneList)
            touchZoneList.Show(state);
    }

    public bool isUsingTouchControls() => useTouchControls;

    public void setUseTouchControlsState(bool state) => useTouchControls = state;

    public void setIgnoreDisableTouchZoneListState(bool state) => ignoreDisableTouchZoneList = state;

    public void updateTouchButtonsComponents() => editControlPositionManager.getTouchButtonsComponents();

    void SuspendTouch(bool state, Action<bool> apply)
    {
        if (!state)
            usingTouchControlsPreviously = useTouchControls;
        // Switched off meanwhile, from the controls page of the menu that hid them, they stay off as it shuts.
        if (!usingTouchControlsPreviously || !useTouchControls)
            return;

        apply(state);
        if (state)
            showOrHideCursor(true);
    }
}
