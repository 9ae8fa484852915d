/*
 * Applies and undoes the side effects of in-game menus: blur, fades, time scale, AI, cursor,
 * camera, controls and HUD. The first call records that a menu is active, the second finds the
 * menu's entry by name and applies its own settings, and the third moves control between player
 * and menu. Closing runs the same three calls with state false. Panels missing from the scene can
 * be built from a prefab by createIngameMenuPanel, and checkCloseIngameMenusIfOpened closes
 * whatever is still open.
 */
namespace Tavrin.Core;

// What a menu used during play does to the game. To open or close, a menu calls openOrClosePlayerMenu,
// setIngameMenuOpenedState and enableOrDisablePlayerMenu, in that order.
public partial class menuPause
{
    public class ingameMenuInfo
    {
        public string Name = "";
        public bool menuOpened;
        public bool useMenuCanvasGroup;
        public CanvasGroup menuCanvasGroup;

        /// <summary>The object that carries <see cref="menuCanvasGroup"/>.</summary>
        public SceneObject menuPanelGameObject;

        /// <summary>Copied at start, for a menu that is not in the scene.</summary>
        public SceneObject menuPanelPrefab;
        public ingameMenuPanel mainIngameMenuPanel;
        public bool setCustomTimeScale;
        public float customTimeScale;
        public bool pauseAIWhenOpenMenu;
        public int pauseCharacterPriority = 1;
        public bool setNewMouseCursorControllerSpeed;
        public float newMouseCursroControllerSpeed;
        public bool useEventOnOpenClose;
        public EventList eventOnOpen = new();
        public EventList eventOnClose = new();

        /// <summary>Bound to whatever closes the menu, for when the game is paused over it.</summary>
        public EventList closeMenuEvent = new();

        internal Routine fade;

        public bool mainIngameMenuPanelAssigned => mainIngameMenuPanel != null;
    }

    public List<ingameMenuInfo> ingameMenuInfoList = [];

    /// <summary>Panels fade in and out.</summary>
    public bool useCanvasGroup;

    /// <summary>Alpha a second while a panel fades out.</summary>
    public float fadeOnPanelSpeed;

    /// <summary>Alpha a second while a panel fades in.</summary>
    public float fadeOffPanelSpeed;

    public bool playerMenuActive;
    public bool usingSubMenu;

    public void openOrClosePlayerMenu(bool state, Transform blurUIParent, bool useBlurUIPanel)
    {
        playerControllerManager.playerMenuActive = playerMenuActive = state;
        GiveWayWithHelp(state);
        if (playerCameraManager != null)
            playerCameraManager.updateReticleActive();
        playerControllerManager.setLastTimeMoved();
        if (mainWeaponsManager != null)
            mainWeaponsManager.setLastTimeMoved();
        // The blur needs both the player-menu setting and the menu's own wish; if either is false,
        // the blur stays as it is.
        changeBlurUIPanelValue(state, blurUIParent, useBlurUIPanelOnPlayerMenu && useBlurUIPanel);
    }

    public void setIngameMenuOpenedState(string ingameMenuName, bool state, bool activateEvents)
    {
        // Each entry with this name is changed, and a name that matches none changes nothing here.
        foreach (var menu in ingameMenuInfoList)
            if (menu.Name == ingameMenuName)
                SetOpened(menu, state, activateEvents);
        // The place is stored on closing as well as on opening, so it still points at the last
        // menu used after that menu has closed.
        if (playerMenuInfoList.IndexOfNamed(ingameMenuName, static menu => menu.Name) is >= 0 and var index)
            currentPlayerMenuInfoIndex = index;
    }

    /// <summary>Gives cursor, camera and controls to a menu, or back to the player.</summary>
    /// <param name="ignoreActionActiveCheck">Freezes the character at once, even in the middle of an action.</param>
    public void enableOrDisablePlayerMenu(bool state, bool pausePlayerMovement, bool ignoreActionActiveCheck)
    {
        // Has to be set before showOrHideCursor, which reads it to delay the lock on closing and
        // then clears it. Without it, going from one menu straight to the next would lock the
        // cursor and throw it to the middle.
        checkLockCursorBetweenMenus = true;
        showOrHideCursor(state);
        checkTouchControlsWithoutDisableThem(!state);
        changeCameraState(!state);
        // While driving, the character's movement is left alone, though cursor, camera and HUD
        // still change hands.
        if (pausePlayerMovement && !playerControllerManager.driving)
            FreezeCharacter(state, ignoreActionActiveCheck);
        usingSubMenuState(state);
        if (!ignoreChangeHUDElements)
        {
            enableOrDisableDynamicElementsOnScreen(!state);
            playerInput.enableOrDisableScreenActionParent(!state);
        }
        checkEnableOrDisableTouchZoneList(!state);
        ShowGamepadCursor(state, pausingGame: false);
        playerInput.usingPlayerMenu = state;
    }

    public void usingSubMenuState(bool state) => playerControllerManager.usingSubMenu = usingSubMenu = state;

    public void checkUpdateReticleActiveState(bool state) => playerCameraManager.checkUpdateReticleActiveState(state);

    public void checkCloseIngameMenusIfOpened()
    {
        if (playerMenuActive)
            CloseIngameMenus();
    }

    public void createIngameMenuPanel(int menuInfoIndex)
    {
        var menu = ingameMenuInfoList[menuInfoIndex];
        // Builds at most once: a panel, or an object already set in the scene, counts as present,
        // and an entry without a prefab is passed over.
        if (menu.mainIngameMenuPanelAssigned || menu.menuPanelPrefab == null || menu.menuPanelGameObject != null)
            return;

        var copy = menu.menuPanelPrefab.Copy(Vec3.Zero, Quat.Identity);
        copy.Active = true;
        if (copy.TryGet(out ingameMenuPanel panel))
        {
            menu.mainIngameMenuPanel = panel;
            panel.setPauseManager(this);
            setIngameMenuPanelOnPlayerMenuInfoList(panel);
        }
        // The entry keeps the child that carries the canvas group and not the root of the copy.
        // Hiding that child leaves the root active, and the search includes inactive children, so
        // it's found even if the prefab has it switched off.
        menu.menuCanvasGroup = copy.GetInChildren<CanvasGroup>(includeInactive: true);
        menu.menuPanelGameObject = menu.menuCanvasGroup?.Object;
        menu.menuPanelGameObject.Show(false);
    }

    public void checkcreateIngameMenuPanel(string menuName)
    {
        if (ingameMenuInfoList.IndexOfNamed(menuName, static menu => menu.Name) is >= 0 and var index)
            createIngameMenuPanel(index);
    }

    /// <summary>
    /// Gives null for an unknown name and for a menu whose panel hasn't been built; it doesn't
    /// build one.
    /// </summary>
    public ingameMenuPanel getIngameMenuPanelByName(string menuName) =>
        ingameMenuInfoList.Find(menu => menu.Name == menuName && menu.mainIngameMenuPanelAssigned)?.mainIngameMenuPanel;

    /// <param name="fadingPanel">Fades out; false fades in.</param>
    public void fadeInGameMenuPanel(ingameMenuInfo menu, bool fadingPanel)
    {
        if (!useCanvasGroup || !menu.useMenuCanvasGroup || menu.menuCanvasGroup == null)
            return;

        // openOrCloseMenuPanel switches its panel object off before it reports the closing, so a
        // panel that can still be seen is switched on again, or its fade out would run unseen.
        if (fadingPanel && menu.menuCanvasGroup.Alpha > 0)
            menu.menuPanelGameObject.Show(true);
        float speed = fadingPanel ? fadeOnPanelSpeed : fadeOffPanelSpeed;
        // The routine is kept in the entry, so reopening a menu replaces its own fade halfway
        // while another menu's fade goes on.
        Restart(
            ref menu.fade,
            PanelFade.Run(menu.menuCanvasGroup, menu.menuPanelGameObject, fadingPanel, speed, getDeltaTime)
        );
    }

    /// <summary>
    /// openOrCloseMenuFromTouch comes through here twice for one toggle, first without events and
    /// then with them, so whatever is added must bear being repeated with the same state.
    /// </summary>
    void SetOpened(ingameMenuInfo menu, bool state, bool activateEvents)
    {
        menu.menuOpened = state;
        if (activateEvents && menu.useEventOnOpenClose)
            (state ? menu.eventOnOpen : menu.eventOnClose).Raise();
        fadeInGameMenuPanel(menu, !state);
        // Closing sets the time scale of play and not the one found on opening.
        if (menu.setCustomTimeScale)
            setTimeScale(state ? menu.customTimeScale : TimeScaleOfPlay);
        if (menu.pauseAIWhenOpenMenu)
            TVR_Utils.pauseOrResumeAIOnScene(state, menu.pauseCharacterPriority);
        if (menu.setNewMouseCursorControllerSpeed && state)
            setMouseCursorControllerSpeedOnGameValue(menu.newMouseCursroControllerSpeed);
        else if (menu.setNewMouseCursorControllerSpeed)
            setOriginalMouseCursorControllerSpeedOnGameValue();
    }

    void CloseIngameMenus()
    {
        // The filter is evaluated as the loop goes, so a menu that closes along with an earlier
        // one is passed over. Handlers may change entries but not add or remove any, since the
        // list would throw at the next step.
        foreach (var menu in ingameMenuInfoList.Where(static menu => menu.menuOpened))
        {
            menu.closeMenuEvent.Raise();
            if (menu.mainIngameMenuPanelAssigned)
                menu.mainIngameMenuPanel.openOrCloseMenuFromTouch();
        }
    }

    /// <summary>An action in progress is left to finish, and the motor makes the change when it has.</summary>
    void FreezeCharacter(bool frozen, bool evenDuringAction)
    {
        var motor = playerControllerManager;
        // Waits only while an action runs and nobody insists. The last case is a menu closed
        // before its delayed freeze took hold: the character can still move, so there's nothing to
        // wait for.
        bool atOnce = !motor.actionActive || evenDuringAction || !frozen && motor.canMove;
        // Both flags are written each time, so a change at once cancels one still waiting. Opening
        // during an action sets the first; closing before the action ends clears it, and the
        // character isn't frozen after the menu has gone.
        motor.disableChangeScriptStateAfterFinishActionState = !atOnce && frozen;
        motor.enableChangeScriptStateAfterFinishActionState = !atOnce && !frozen;
        if (!atOnce)
            return;

        motor.setCanMoveState(!frozen);
        motor.resetPlayerControllerInput();
        motor.resetOtherInputFields();
    }
}
