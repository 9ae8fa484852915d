using Tavrin.Abilities;
using Tavrin.Characters;

namespace Tavrin.Core;

public partial class menuPause
{
    const float RegularStep = 0.02f;
    const float PausedDarkness = 0.5f;

    public bool menuPauseEnabled;

    /// <summary>Pauses when the game's window loses the focus, as the pause input would: a player who looks away is not playing.</summary>
    public bool pauseOnFocusLost;

    /// <summary>With a player menu open, the pause input only closes it.</summary>
    public bool closeOnlySubMenuIfOpenOnEscape;
    public bool pauseAudioListenerOnGamePaused = true;
    public float timeScaleOnGamePaused;
    public bool pauseAIWhenPauseMenuOpened;
    public int pauseCharacterPriority = 1;
    public timeBullet timeManager;

    public bool useEventsOnPauseResume;
    public EventList eventOnPauseGame = new();
    public EventList eventOnResumeGame = new();

    public bool gamePaused;

    /// <summary>The pause input is ignored.</summary>
    public bool pauseGameInputPaused;

    /// <summary>The screen looks paused while time runs on.</summary>
    public bool mouseButtonPressPaused;

    /// <summary>The hub last set the time scale to exactly 1.</summary>
    public bool regularTimeScaleActive = true;

    bool pauseCalledFromGameManager;
    int lastToggleFrame = -1;

    // A window that opens behind another has not been left, so the focus must have been had first.
    bool hadFocus;

    public void inputPauseGame() => AnswerPauseInput(mayPause: true);

    public void inputReturnPauseGameFromGamepad() => AnswerPauseInput(mayPause: false);

    /// <summary>
    /// The pause button: ends a wait for a new key, or else leaves a sub-page if one is open, for the main page or the
    /// menu that opened it, and otherwise pauses or resumes.
    /// </summary>
    public void pauseGame()
    {
        if (!subMenuActive)
        {
            pause();
            return;
        }

        // A page waiting for a new key only stops waiting; the next press leaves it.
        if (input.isEditingInput())
        {
            input.cancelEditingInput();
            return;
        }

        bool toOtherMenu = pageFromOtherMenu;
        if (!dead && !toOtherMenu)
            ReturnToMainPage();
        editControlPositionManager.disableEdit();
        if (!dead && toOtherMenu)
            ReturnToOtherMenu();
    }

    /// <summary>Pauses or resumes.</summary>
    public void pause()
    {
        if (dead || !menuPauseEnabled)
            return;

        bool hadPlayerMenu = playerMenuActive;
        CloseIngameMenus();
        if (hadPlayerMenu && closeOnlySubMenuIfOpenOnEscape)
            return;

        lastToggleFrame = Time.Frame;
        pageFromOtherMenu = false;
        mainGameManager.gamePaused = gamePaused = !gamePaused;
        if (!pauseCalledFromGameManager)
            mainGameManager.setCharactersManagerPauseState(gamePaused);
        if (pauseAudioListenerOnGamePaused)
            Audio.Paused = gamePaused;
        ShowPauseMenu();
        input.gameCurrentlyPaused = gamePaused;
        PauseTime();
        ShowPausedLook(gamePaused);
        if (useTouchControls)
            editControlPositionManager.changeButtonsState(!gamePaused);
        PauseCharacter();
        PauseGamepad();
        pauseCalledFromGameManager &= gamePaused;
        checkEventOnPauseResumeGame(gamePaused);
        if (pauseAIWhenPauseMenuOpened)
            TVR_Utils.pauseOrResumeAIOnScene(gamePaused, pauseCharacterPriority);
    }

    /// <summary>Follows another player's pause. Only that player can end it.</summary>
    public void setMenuPausedState(bool state)
    {
        if (Transform.Parent is { Object.Active: false })
            return;

        (gamePaused, pauseCalledFromGameManager) = (!state, true);
        pause();
    }

    public void setPauseScreenWithoutPausingGameState(bool state)
    {
        mouseButtonPressPaused = state;
        FreeCursorAndHoldCamera(state);
        ShowPausedLook(state);
        editControlPositionManager.changeButtonsState(!state);
        TellCharacter(state);
        ShowGamepadCursor(state, pausingGame: true);
    }

    /// <summary>
    /// The time scale that play goes on at once a page with a time scale of its own shuts: slow motion's while it is
    /// on, or the page would leave it counted as on at full speed, and the next pause brings it back unasked.
    /// </summary>
    float TimeScaleOfPlay => timeManager is { timeBulletActivated: true } slow ? slow.timeBulletTime : 1;

    /// <summary>The physics step shrinks with the scale, so that slow motion stays smooth.</summary>
    public void setTimeScale(float value)
    {
        Time.Scale = value;
        if (value != 0)
            Time.StepLength = RegularStep * value;
        regularTimeScaleActive = value == 1;
    }

    /// <summary>
    /// The frame time of menus, their blur and the screen's fades, in real seconds: they are the player's, not the
    /// world's, so that slow motion, which sets the time scale itself, does not slow them too.
    /// </summary>
    public float getDeltaTime() => Time.UnscaledDelta;

    public float getTimeTime() => regularTimeScaleActive ? Time.Now : Time.UnscaledNow;

    public bool isRegularTimeScaleActive() => regularTimeScaleActive;

    public bool isMenuPaused() => gamePaused;

    public bool isGamePaused() => mainGameManager.gamePaused;

    public void checkEventOnPauseResumeGame(bool state)
    {
        if (useEventsOnPauseResume)
            (state ? eventOnPauseGame : eventOnResumeGame).Raise();
    }

    public void setPauseGameInputPausedState(bool state) => pauseGameInputPaused = state;

    public void setMouseButtonPressPausedState(bool state) => mouseButtonPressPaused = state;

    // Only as the focus goes, so that a player who resumes while the window is still in the background is obeyed;
    // one hub pausing is enough for all players.
    void PauseOnFocusLost()
    {
        bool focused = Input.HasFocus;
        if (hadFocus && !focused && pauseOnFocusLost && !gamePaused && !mainGameManager.gamePaused)
        {
            // An open player menu closes first, and the game then pauses as it does without one.
            pause();
            if (!gamePaused)
                pause();
        }
        hadFocus = focused;
    }

    void AnswerPauseInput(bool mayPause)
    {
        // Players who share a keyboard all see the press that resumed the game.
        if (pauseGameInputPaused || pauseCalledFromGameManager || lastToggleFrame == Time.Frame)
            return;

        if (openMenuSystemAssigned)
        {
            currentOpenMenuSystem.closeMenu();
            return;
        }
        // A device's screen is closed by the pause input as a page is, and play goes on: it paused over the screen.
        if (!gamePaused && !playerMenuActive && LeftDeviceScreen())
            return;
        // The options shown beside a slot of the open bag are closed first, as an open list is, and the bag stays open:
        // the press closed the whole bag.
        if (!gamePaused && playerMenuActive && ClosedSlotOptions())
            return;
        if (mayPause || gamePaused)
            pauseGame();
    }

    bool ClosedSlotOptions()
    {
        if (
            playerControllerManager == null
            || !playerComponentsManager.TryFind(
                playerControllerManager,
                static d => d.getInventoryManager(),
                out var bag
            )
            || !bag.inventoryOpened
            || !bag.inventoryOptionsOnSlotPanelActive
        )
            return false;
        bag.checkInventoryOptionsOnSlot(false);
        return true;
    }

    bool LeftDeviceScreen() =>
        playerControllerManager != null
        && usingDevicesSystem.TryFind(playerControllerManager, out var devices)
        && devices.leaveDeviceScreen();

    void ShowPauseMenu()
    {
        // Play goes on from the main page, but another player's resume ends this one's pause on whatever page he had
        // turned to, which would stay over his HUD, or wait for a key, as he played on.
        if (!gamePaused && subMenuActive)
        {
            if (input.isEditingInput())
                input.cancelEditingInput();
            disableMenuList();
            exitSubMenu();
        }
        if (usePreviousMenuManagement)
            pauseMenu.Show(gamePaused);
        else
            openOrClosePauseMenuByName(mainPauseMenuName, gamePaused);
        FreeCursorAndHoldCamera(gamePaused);
    }

    void FreeCursorAndHoldCamera(bool state)
    {
        changeCameraState(!state);
        if (!useTouchControls)
            showOrHideCursor(state);
    }

    void PauseTime()
    {
        if (gamePaused && timeManager != null)
            timeManager.disableTimeBullet();
        setTimeScale(gamePaused ? timeScaleOnGamePaused : 1);
        if (!gamePaused && timeManager != null)
            timeManager.reActivateTime();
    }

    void ShowPausedLook(bool state)
    {
        fadeScreenActive = false;
        Darken(state ? PausedDarkness : 0);
        changeBlurUIPanelValue(state, pauseMenuParent, useBlurUIPanelOnPause);
    }

    void PauseCharacter()
    {
        TellCharacter(gamePaused);
        if (timeScaleOnGamePaused <= 0)
            return;

        playerControllerManager.setCanMoveState(!gamePaused);
        playerControllerManager.resetPlayerControllerInput();
    }

    void TellCharacter(bool paused)
    {
        playerControllerManager.setGamePausedState(paused);
        if (mainWeaponsManager != null)
            mainWeaponsManager.setGamePausedState(paused);
    }

    void PauseGamepad()
    {
        if (isUsingGamepad() && gamePaused)
            KeepPreselectedControl();
        else if (isUsingGamepad())
        {
            // The button that confirmed "Resume" must not make the character jump.
            playerInput.setPlayerInputEnabledStateWithDelay(false);
            playerInput.setPlayerInputEnabledStateWithDelay(true);
        }
        ShowGamepadCursor(gamePaused, pausingGame: true);
    }
}
