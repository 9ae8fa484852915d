/*
 * Runs start-up and the per-frame update, and switches between keyboard and touch controls.
 * OnStart gathers the players and the game manager's settings, settles the control type, and only
 * then loads the bindings and starts the gamepads. OnFrame copies the touch and pause flags from
 * mainGameManager, so queries answer from the copy taken in the latest frame.
 */
namespace Tavrin.Core;

/// <summary>
/// Owns the scene's table of actions and their keys, gamepad buttons and touch buttons, and answers whether an action
/// fired for a player this frame.
/// </summary>
public partial class inputManager : Component
{
    public List<playerInputManager> playerInputManagerList = [];
    public playerCharactersManager charactersManager;
    public menuPause pauseManager;
    public gameManager mainGameManager;

    public bool useRelativePath;

    /// <summary>Logs every key that goes down.</summary>
    public bool showDebugKeyPressed;

    public bool touchPlatform;
    public bool usingTouchControls;
    public bool useTouchControls;
    public bool gameManagerPaused;
    public bool gameCurrentlyPaused;

    protected override void OnStart()
    {
        touchPlatform = touchJoystick.checkTouchPlatform();
        CheckPlayerList();
        getGameManagerSettings();
        useRelativePath = mainGameManager.useRelativePath;
        mainGameManager.setCurrentPersistentDataPath();

        usingTouchControls = mainGameManager.useTouchControls;
        // Fetched here as well because CheckPlayerList returns early, without setting it, when the
        // player list is already complete. ForceTouchControls needs it next.
        pauseManager = charactersManager.getPauseManagerFromPlayerByIndex(0);
        if (touchPlatform && !usingTouchControls)
            ForceTouchControls();

        // Also true after ForceTouchControls, so a touch platform and a saved touch setting both
        // reach the players through this call.
        if (usingTouchControls)
            setKeyboardControls(false);

        loadButtonsInput();
        StartGamepads();
    }

    protected override void OnFrame()
    {
        usingTouchControls = mainGameManager.useTouchControls;
        gameManagerPaused = mainGameManager.gamePaused;
        if (gameManagerPaused)
            currentNumberOfTouchButtonsPressed = 0;

        UpdateGamepads();
        ReleaseKeysHeldOver();
        if (showDebugKeyPressed)
            foreach (var key in validKeyCodes.Where(Input.WentDown))
                Log.Info($"KeyCode Pressed: {key}");
    }

    /// <summary>Switches the whole game to keyboard controls, or with false to touch controls.</summary>
    public void setKeyboardControls(bool state)
    {
        // usingTouchControls is not written here; OnFrame picks it up from mainGameManager.
        SetTouchControlsEverywhere(!state);
        useTouchControls = !state;
        foreach (var playerInput in playerInputManagerList)
            if (playerInput != null)
                playerInput.changeControlsType(!state);
    }

    public void setUseTouchControlsState(bool state) => useTouchControls = state;

    public void setPauseState(bool state) => gameCurrentlyPaused = state;

    public bool isTouchPlatform() => touchPlatform;

    public bool isUsingTouchControls() => usingTouchControls;

    /// <summary>Up to date at once, where <see cref="isUsingTouchControls"/> follows with the next frame.</summary>
    public bool isUsingTouchControlsOnGameManager() => mainGameManager.useTouchControls;

    public bool isGameManagerPaused() => gameManagerPaused;

    void CheckPlayerList()
    {
        // One missing player is enough to rebuild the whole list; an empty list is rebuilt too.
        if (playerInputManagerList.Count > 0 && playerInputManagerList.TrueForAll(entry => entry != null))
            return;

        charactersManager.checkPlayerElementsOnScene();
        // ConvertAll makes a new list, so references to the former one no longer follow the
        // players.
        playerInputManagerList = charactersManager.playerList.ConvertAll(player => player.playerInput);
        pauseManager = charactersManager.getPauseManagerFromPlayerByIndex(0);
        if (playerInputManagerList is [var first, ..] && first != null)
            TakeRebindingMenuOf(first);
    }

    void ForceTouchControls()
    {
        SetTouchControlsEverywhere(true);
        // Set directly rather than left to the next OnFrame, because OnStart tests
        // usingTouchControls straight after this call.
        usingKeyBoard = usingTouchControls = true;
        if (pauseManager != null)
            pauseManager.reloadStart();
    }

    /// <summary>
    /// The game manager and the pause menu each hold their own flag; writing both here keeps them
    /// in step.
    /// </summary>
    void SetTouchControlsEverywhere(bool state)
    {
        mainGameManager.setUseTouchControlsState(state);
        if (pauseManager != null)
            pauseManager.useTouchControls = state;
    }
}
