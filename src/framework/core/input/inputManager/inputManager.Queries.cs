namespace Tavrin.Core;

public partial class inputManager
{
    /// <summary>Keys keep working while a gamepad is in use.</summary>
    public bool allowKeyboardAndGamepad;

    /// <summary>Gamepad and keys are allowed beside the touch controls, in the queries of a single device.</summary>
    public bool allowGamepadInTouchDevice;

    public bool showKeyboardPressed;
    public bool showKeyboardPressedAction;

    public bool usingKeyBoard;
    public bool lastButtonPressedOnGamepad;
    public bool lastKeyPressedOnKeyboard;

    static IReadOnlyList<Key> validKeyCodes => Keys.All;

    bool OnlyKeysCount => usingKeyBoard && !allowKeyboardAndGamepad || !usingGamepad;
    bool OnlyTouchCounts => usingTouchControls && !allowGamepadInTouchDevice;

    public bool isUsingKeyBoard() => usingKeyBoard;

    public bool isAllowKeyboardAndGamepad() => allowKeyboardAndGamepad;

    public bool isAllowGamepadInTouchDevice() => allowGamepadInTouchDevice;

    /// <summary>Whether an action fired this frame: by its touch button, or else by the player's gamepad or the keys.</summary>
    /// <param name="controllerNumber">The player's gamepad, from 1; 0 for a player without one.</param>
    public bool checkPlayerInputButtonFromMultiAxesList(
        int groupIndex,
        int actionIndex,
        buttonType type,
        int controllerNumber,
        bool canBeUsedOnPausedGame,
        bool useOnlyKeyboard
    )
    {
        if (usingTouchControls)
            return getTouchButtonFromMultiAxesList(groupIndex, actionIndex, type);

        if (!useOnlyKeyboard && !OnlyKeysCount)
        {
            if (
                getJoystickButtonFromMultiAxesList(
                    groupIndex,
                    actionIndex,
                    type,
                    controllerNumber,
                    canBeUsedOnPausedGame
                )
            )
            {
                if (!lastButtonPressedOnGamepad)
                    TVR_Utils.eventOnPressingGamepadInput(controllerNumber);
                checkButtonPressedOnGamepadOrKeyboard(false);
                return true;
            }
            if (!allowKeyboardAndGamepad)
                return false;
        }

        if (!getKeyboardButtonFromMultiAxesList(groupIndex, actionIndex, type, canBeUsedOnPausedGame))
            return false;

        if (!lastKeyPressedOnKeyboard)
            TVR_Utils.eventOnPressingKeyboardInput(controllerNumber);
        checkButtonPressedOnGamepadOrKeyboard(true);
        return true;
    }

    /// <summary>Records which device was used last.</summary>
    public void checkButtonPressedOnGamepadOrKeyboard(bool checkKeyboard) =>
        (lastKeyPressedOnKeyboard, lastButtonPressedOnGamepad) = (checkKeyboard, !checkKeyboard);

    public bool getKeyboardButtonFromMultiAxesList(
        int groupIndex,
        int actionIndex,
        buttonType type,
        bool canBeUsedOnPausedGame
    )
    {
        if (IsBlocked(canBeUsedOnPausedGame) || LiveAction(groupIndex, actionIndex) is not { } action)
            return false;
        if (type is buttonType.negMouseWheel or buttonType.posMouseWheel)
            return Input.Axis("Mouse ScrollWheel") * (type == buttonType.posMouseWheel ? 1 : -1) > 0;
        if (!Test(action.key, type) || isKeyTaken(action.key))
            return false;

        if (showKeyboardPressed)
            Log.Info($"Get Key{Manner(type)}: {action.keyButton}");
        if (showKeyboardPressedAction)
            Log.Info($"Action Name On Key{Manner(type)}: {action.Name}");
        return true;
    }

    /// <summary>Whether an action is held on any device, even if it is disabled or the game paused. Names ignore case.</summary>
    public bool isKeyboardButtonPressed(int controllerNumber, string groupName, string actionName)
    {
        var group = multiAxesList.Named(groupName, static group => group.axesName, ignoreCase: true);
        if (group?.axes.Named(actionName, static action => action.Name, ignoreCase: true) is not { } action)
            return false;
        if (usingTouchControls)
            return TouchButtonOf(action) is { pressed: true };

        return Input.IsHeld(action.key) && !isKeyTaken(action.key)
            || !OnlyKeysCount && IsHeldOnGamepad(controllerNumber, action.joystickButton);
    }

    /// <summary>Like the query above, in whichever group holds the action.</summary>
    public bool isKeyboardButtonPressed(int controllerNumber, string actionName)
    {
        foreach (var group in multiAxesList)
            if (group.axes.Named(actionName, static action => action.Name, ignoreCase: true) != null)
                return isKeyboardButtonPressed(controllerNumber, group.axesName, actionName);
        return false;
    }

    /// <summary>
    /// Whether what a player is told to press is a gamepad's button: while a gamepad is in use without the keys, and
    /// whenever a gamepad's button was the last pressed.
    /// </summary>
    public bool gamepadButtonsShown => usingGamepad && !usingKeyBoard || lastButtonPressedOnGamepad;

    /// <summary>What to show for an action: its key, or its gamepad button while the player uses one.</summary>
    public string getButtonKey(string actionName)
    {
        foreach (var group in multiAxesList)
        {
            if (group.axes.Named(actionName, static action => action.Name) is not { } action)
                continue;

            return !gamepadButtonsShown || action.joystickButton == joystickButtons.None
                ? action.keyButton
                : action.joystickButton.ToString();
        }

        Log.Warning($"WARNING: no input key found for the action called {actionName}");
        return "";
    }

    /// <summary>The name of the first key that is held, went down or went up; empty for none.</summary>
    public string getKeyPressed(buttonType type, bool canBeUsedOnPausedGame)
    {
        if (!IsBlocked(canBeUsedOnPausedGame))
            for (int i = 0; i < validKeyCodes.Count; i++)
                if (Test(validKeyCodes[i], type))
                    return validKeyCodes[i].ToString();
        return "";
    }

    /// <summary>
    /// Every press and release since the last frame, in the order made; none while blocked. A typist's keys can fall
    /// within one frame, and each of them counts.
    /// </summary>
    public IReadOnlyList<KeyChange> getKeyChanges(bool canBeUsedOnPausedGame) =>
        IsBlocked(canBeUsedOnPausedGame) ? [] : Input.KeyChanges;

    bool IsBlocked(bool canBeUsedOnPausedGame) => gameManagerPaused && !canBeUsedOnPausedGame || OnlyTouchCounts;

    static bool Test(Key key, buttonType type) =>
        type switch
        {
            buttonType.getKey => Input.IsHeld(key),
            buttonType.getKeyDown => Input.WentDown(key),
            buttonType.getKeyUp => Input.WentUp(key),
            _ => false,
        };

    static string Manner(buttonType type) =>
        type switch
        {
            buttonType.getKeyDown => " Down",
            buttonType.getKeyUp => " Up",
            _ => "",
        };
}
