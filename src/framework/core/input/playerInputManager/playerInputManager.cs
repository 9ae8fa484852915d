using Tavrin.Characters;
using static Tavrin.Core.inputManager;

namespace Tavrin.Core;

/// <summary>One character's input: raises the events of its actions each frame, and works out its movement and look axes.</summary>
public partial class playerInputManager : ActionListener
{
    const float EnableDelay = 0.3f;

    public playerController playerControllerManager;

    /// <summary>The player's number, which is also the gamepad's. Taken from the motor at start.</summary>
    public int playerID;

    /// <summary>A player with number 0 and no gamepad.</summary>
    public bool useOnlyKeyboard;

    /// <summary>The master switch of actions and axes.</summary>
    public bool inputEnabled = true;

    public SceneObject editInputPanelPrefab;
    public SceneObject editInputMenu;
    public SceneObject currentInputPanelListText;

    public bool inputPaused;
    public bool ignoreAllActionsInput;

    /// <summary>No action is polled, and the axes keep their last values.</summary>
    public bool ignorePlayerActionsInput;

    /// <summary>Only the groups that can be used on a paused player are polled.</summary>
    public bool avoidInputActive;
    public bool inputPausedForExternalComponents;
    public bool usingPlayerMenu;
    public bool playerIsDead;

    Routine enablePlayerInputCoroutine;

    bool CanAct => inputEnabled && !inputPaused && !ignoreAllActionsInput && !playerIsDead;

    protected override void OnStart()
    {
        getInputManager();
        if (useOnlyKeyboard)
            playerControllerManager.playerID = 0;
        switchPlayerID(playerControllerManager.playerID);
        originalUsingTouchMovementJoystickValue = usingTouchMovementJoystick;
    }

    protected override void OnFrame()
    {
        playerIsDead = playerControllerManager.isPlayerDead();
        if (inputEnabled && !ignorePlayerActionsInput && input != null)
        {
            if (!inputPaused && !ignoreAllActionsInput)
                PollActions();
            ReadAxes();
        }

        if (!ignoreOverrideInput)
            ApplyOverrides();
    }

    /// <summary>Asks for one action by its place in the input manager's table.</summary>
    public bool checkPlayerInputButtonFromMultiAxesList(
        int groupIndex,
        int actionIndex,
        buttonType type,
        bool canBeUsedOnPausedGame
    ) =>
        CanAct
        && input.checkPlayerInputButtonFromMultiAxesList(
            groupIndex,
            actionIndex,
            type,
            playerID,
            canBeUsedOnPausedGame,
            useOnlyKeyboard
        );

    public bool checkPlayerInputButtonWithoutEvents(int groupIndex, int actionIndex, buttonType type) =>
        checkPlayerInputButtonFromMultiAxesList(groupIndex, actionIndex, type, false);

    /// <summary>The lowest of the first <paramref name="count"/> number keys that went down, or -1.</summary>
    public int checkNumberInput(int count)
    {
        for (int number = 0; Input.AnyKeyWentDown && number < Math.Min(count, 10); number++)
            if (Input.WentDown(Key.Alpha0 + number) && (input == null || !input.isKeyTaken(Key.Alpha0 + number)))
                return number;
        return -1;
    }

    public bool isKeyboardButtonPressed(string groupName, string actionName) =>
        getInputManager() != null && input.isKeyboardButtonPressed(playerID, groupName, actionName);

    /// <summary>Whether an action is held, in whichever input group holds it.</summary>
    public bool isActionPressed(string actionName) =>
        getInputManager() != null && input.isKeyboardButtonPressed(playerID, actionName);

    public string getButtonKey(string actionName) => getInputManager() != null ? input.getButtonKey(actionName) : "";

    public void setPlayerInputEnabledState(bool state) => inputEnabled = state;

    /// <summary>Enables input after a moment, so that the press that closed something does not act in the game too.</summary>
    public void setPlayerInputEnabledStateWithDelay(bool state)
    {
        if (state)
            After(ref enablePlayerInputCoroutine, Wait.Seconds(EnableDelay), () => inputEnabled = true);
        else
            inputEnabled = false;
    }

    public void setIgnorePlayerActionsInputState(bool state) => ignorePlayerActionsInput = state;

    public void toggleInputCurrentlyActiveState() => inputCurrentlyActive = !inputCurrentlyActive;

    public void pauseOrResumeInput(bool state) => inputPaused = state;

    public bool isInputPaused() => inputPaused;

    public void setInputPausedForExternalComponentsState(bool state) => inputPausedForExternalComponents = state;

    public bool isInputPausedForExternalComponents() => inputPausedForExternalComponents;

    public void setAvoidInputActiveState(bool state) => avoidInputActive = state;

    public void setUsingPlayerMenuState(bool state) => usingPlayerMenu = state;

    public bool isUsingPlayerMenu() => usingPlayerMenu;

    public void setPlayerID(int id) => playerID = id;

    public int getPlayerID() => playerID;

    public inputManager getInputManager() => SceneManagers.Find(ref input);

    public bool isUsingTouchControls() => getInputManager() is { usingTouchControls: true };

    public bool isUsingTouchControlsOnGameManager() =>
        getInputManager() != null && input.isUsingTouchControlsOnGameManager();

    public bool isUsingGamepad() => getInputManager() is { usingGamepad: true };

    public bool isGameManagerPaused() => getInputManager() is { gameManagerPaused: true };

    public bool isPlayerDead() => playerIsDead;

    public SceneObject getEditInputPanelPrefab() => editInputPanelPrefab;

    public SceneObject getEditInputMenu() => editInputMenu;

    public SceneObject getCurrentInputPanelListText() => currentInputPanelListText;

    protected override bool HasFired(int groupIndex, Axes action, buttonType type) =>
        input.checkPlayerInputButtonFromMultiAxesList(
            groupIndex,
            action.axesStringIndex,
            type,
            playerID,
            action.canBeUsedOnPausedGame,
            useOnlyKeyboard
        );

    void PollActions()
    {
        for (int i = 0; i < multiAxesList.Count; i++)
            if (
                multiAxesList[i] is { currentlyActive: true } group
                && (!avoidInputActive || group.canUseInputOnPlayerPaused)
            )
                Poll(group, group.axesCount);
    }
}
