namespace Tavrin.Core;

public partial class inputManager
{
    /// <summary>A connected gamepad.</summary>
    public class gamepadInfo
    {
        /// <summary>Counted from 1.</summary>
        public int gamepadNumber;
        public string gamepadName = "";

        /// <summary>The key names of its buttons, by <see cref="joystickButtons"/> value.</summary>
        public List<string> joystickButtonStringList = [];

        /// <summary>The named axes of its left and right trigger and its direction pad.</summary>
        public List<string> axisButtonStringList = [];

        /// <summary>Presses are told from holds for each action apart, so that actions can share a trigger.</summary>
        internal readonly Dictionary<(int Group, int Action, joystickButtons Button), gamepadAxisInfo> presses = [];
    }

    /// <summary>The press state of one action on a trigger or the direction pad.</summary>
    /// <param name="AwaitsRelease">A press was reported, and its release not yet.</param>
    /// <param name="Down">The axis has not come back since that press.</param>
    internal record struct gamepadAxisInfo(bool AwaitsRelease, bool Down);

    /// <summary>Gamepads are never polled.</summary>
    public bool ignoreGamepad;

    /// <summary>Seconds between two looks at which gamepads are connected.</summary>
    public float checkConnectedGamepadRate;

    /// <summary>Maps button numbers through the register of gamepad models.</summary>
    public bool useMultipleGamepadDictionary;

    public bool showGamepadPressed;
    public bool showGamepadPressedAction;

    public List<gamepadInfo> gamepadList = [];
    public bool usingGamepad;
    public int numberOfGamepads = -1;

    float lastGamepadUpdateCheckTime;
    bool previouslyUsingGamepad;

    public bool isUsingGamepad() => usingGamepad;

    public bool getJoystickButtonFromMultiAxesList(
        int groupIndex,
        int actionIndex,
        buttonType type,
        int controllerNumber,
        bool canBeUsedOnPausedGame
    )
    {
        if (IsBlocked(canBeUsedOnPausedGame) || !IsConnected(controllerNumber))
            return false;
        if (
            LiveAction(groupIndex, actionIndex)
            is not { joystickButton: not joystickButtons.None and var button } action
        )
            return false;

        bool isAxis = button >= joystickButtons.LeftDPadX;
        string keyName = isAxis ? null : KeyNameOf(controllerNumber, button);
        if (
            isAxis
                ? !getAxisValue(controllerNumber, button, groupIndex, actionIndex, type)
                : !Test(JoystickData.KeyNamed(keyName), type)
        )
            return false;

        if (showGamepadPressed)
            Log.Info(
                isAxis ? $"{(int)button}-{controllerNumber}" : $"{controllerNumber} Get Key{Manner(type)}: {keyName}"
            );
        if (showGamepadPressedAction)
            Log.Info($"{controllerNumber} Action On Key{Manner(type)}: {action.Name}");
        return true;
    }

    /// <summary>Tests a trigger or a side of the direction pad as a button. A release follows only a reported press.</summary>
    public bool getAxisValue(
        int controllerNumber,
        joystickButtons button,
        int groupIndex,
        int actionIndex,
        buttonType type
    )
    {
        float pull = PullOf(controllerNumber, button);
        if (type == buttonType.getKey)
            return pull > 0;

        var presses = gamepadList[controllerNumber - 1].presses;
        var place = (groupIndex, actionIndex, button);
        var before = presses.GetValueOrDefault(place);
        bool pressed = type == buttonType.getKeyDown && pull > 0 && !before.Down;
        bool released = type == buttonType.getKeyUp && pull == 0 && before.AwaitsRelease;
        presses[place] = new(
            AwaitsRelease: pressed || before.AwaitsRelease && !released,
            Down: type == buttonType.getKeyDown ? pull > 0 : before.Down
        );
        return pressed || released;
    }

    /// <summary>Whether a gamepad key, such as "joystick 1 button 0", went down or up.</summary>
    public bool checkJoystickButton(string keyName, buttonType type) =>
        !OnlyTouchCounts && !OnlyKeysCount && type != buttonType.getKey && Test(JoystickData.KeyNamed(keyName), type);

    /// <summary>The key name of a button on the model of gamepad that is connected; empty if there is none.</summary>
    public string getKeyString(int gamepadNumber, int buttonType)
    {
        if (gamepadNumber < 1 || gamepadNumber > Input.GamepadNames.Count)
            return "";

        var register = JoystickData.register_default;
        var model = register.GetValueOrDefault(Input.GamepadNames[gamepadNumber - 1]) ?? register["default"];
        return model.TryGetValue((JoystickData.ButtonTypes)buttonType, out int number)
            ? JoystickData.KeyName(gamepadNumber, number)
            : "";
    }

    void StartGamepads()
    {
        ignoreGamepad |= usingTouchControls;
        setGamePadList(ignoreGamepad ? [] : Input.GamepadNames);
    }

    void UpdateGamepads()
    {
        if (!ignoreGamepad && (gameManagerPaused || Time.Now > lastGamepadUpdateCheckTime + checkConnectedGamepadRate))
            PollGamepads();
        if (usingGamepad && ignoreGamepad)
            setGamePadList([]);
        if (usingTouchControls && usingGamepad)
            ignoreGamepad = usingKeyBoard = true;
    }

    void PollGamepads()
    {
        lastGamepadUpdateCheckTime = Time.Now;
        var names = Input.GamepadNames;
        int connected = 0;
        for (int i = 0; i < names.Count; i++)
            connected += names[i] == "" ? 0 : 1;
        if (connected != numberOfGamepads)
            setGamePadList(names.Where(static name => name != ""));

        usingKeyBoard |= allowKeyboardAndGamepad;
        if (usingGamepad == previouslyUsingGamepad)
            return;

        previouslyUsingGamepad = usingGamepad;
        RefreshOpenRebindingMenu();
    }

    void setGamePadList(IEnumerable<string> names)
    {
        gamepadList = [.. names.Select(static (name, index) => Describe(index + 1, name))];
        numberOfGamepads = gamepadList.Count;
        usingGamepad = numberOfGamepads > 0;
        usingKeyBoard = !usingGamepad;
    }

    static gamepadInfo Describe(int number, string name) =>
        new()
        {
            gamepadNumber = number,
            gamepadName = name,
            joystickButtonStringList =
            [
                .. Enumerable.Range(0, JoystickData.ButtonCount).Select(button => JoystickData.KeyName(number, button)),
            ],
            axisButtonStringList =
            [
                $"Left Trigger {number}",
                $"Right Trigger {number}",
                $"DPad X{number}",
                $"DPad Y{number}",
            ],
        };

    bool IsConnected(int controllerNumber) => controllerNumber >= 1 && controllerNumber <= numberOfGamepads;

    bool IsHeldOnGamepad(int controllerNumber, joystickButtons button) =>
        IsConnected(controllerNumber)
        && button switch
        {
            joystickButtons.None => false,
            >= joystickButtons.LeftDPadX => PullOf(controllerNumber, button) > 0,
            _ => Input.IsHeld(JoystickData.KeyNamed(KeyNameOf(controllerNumber, button))),
        };

    string KeyNameOf(int controllerNumber, joystickButtons button) =>
        useMultipleGamepadDictionary
            ? getKeyString(controllerNumber, (int)button)
            : gamepadList[controllerNumber - 1].joystickButtonStringList[(int)button];

    /// <summary>The button's axis, positive toward the button.</summary>
    float PullOf(int controllerNumber, joystickButtons button)
    {
        var (axis, sign) = button switch
        {
            joystickButtons.LeftTrigger => (0, 1),
            joystickButtons.RightTrigger => (1, 1),
            joystickButtons.LeftDPadX => (2, -1),
            joystickButtons.RightDPadX => (2, 1),
            joystickButtons.TopDPadY => (3, -1),
            joystickButtons.BottomDPadY => (3, 1),
            _ => (0, 0),
        };
        return sign * Input.Axis(gamepadList[controllerNumber - 1].axisButtonStringList[axis]);
    }
}
