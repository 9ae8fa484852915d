namespace Tavrin.Core;

public partial class inputManager
{
    /// <summary>A connected gamepad.</summary>
    public class gamepadInfo
    {
        /// <summary>Counted from 1.</summary>
        public int gamepadNumber;
        public string gamepadName = "";

        /// <summary>The press state of every action on the gamepad's triggers and direction pad, in table order.</summary>
        public List<multiGamepadAxisInfo> multiGamepadAxisInfoList = [];

        /// <summary>The key names of its buttons, by <see cref="joystickButtons"/> value.</summary>
        public List<string> joystickButtonStringList = [];

        /// <summary>The named axes of its left and right trigger and its direction pad.</summary>
        public List<string> axisButtonStringList = [];
    }

    /// <summary>The press states of one group of actions on one gamepad.</summary>
    public class multiGamepadAxisInfo
    {
        public string Name = "";
        public List<gamepadAxisInfo> gamepadAxisInfoList = [];
    }

    /// <summary>
    /// The press state of one action on the six buttons that are read from axes. A "using" flag is set by the press that
    /// was reported and cleared by the release that follows it; a "down" flag holds back further presses while the axis
    /// stays deflected. Actions keep their own flags, so that several can share a trigger.
    /// </summary>
    public class gamepadAxisInfo
    {
        public string Name = "";
        public bool usingRightTrigger,
            usingLeftTrigger,
            rightTriggerDown,
            leftTriggerDown,
            usingDPadXPositive,
            DPadXPositiveDown,
            usingDPadXNegative,
            DPadXNegativeDown,
            usingDPadYPositive,
            DPadYPositiveDown,
            usingDPadYNegative,
            DPadYNegativeDown;

        // The frame on which each button's press and release were reported, by button: the character and the vehicle
        // he drives may both listen to one action, and the first to ask in a frame would otherwise take the press from
        // the other.
        internal readonly int[] pressedOnFrame = [.. Enumerable.Repeat(-1, (int)joystickButtons.RightTrigger + 1)];
        internal readonly int[] releasedOnFrame = [.. Enumerable.Repeat(-1, (int)joystickButtons.RightTrigger + 1)];

        /// <summary>The "down" flag or, with false, the "using" flag of a button.</summary>
        internal ref bool Flag(joystickButtons button, bool down)
        {
            switch (button)
            {
                case joystickButtons.LeftDPadX when down:
                    return ref DPadXNegativeDown;
                case joystickButtons.LeftDPadX:
                    return ref usingDPadXNegative;
                case joystickButtons.RightDPadX when down:
                    return ref DPadXPositiveDown;
                case joystickButtons.RightDPadX:
                    return ref usingDPadXPositive;
                case joystickButtons.TopDPadY when down:
                    return ref DPadYNegativeDown;
                case joystickButtons.TopDPadY:
                    return ref usingDPadYNegative;
                case joystickButtons.BottomDPadY when down:
                    return ref DPadYPositiveDown;
                case joystickButtons.BottomDPadY:
                    return ref usingDPadYPositive;
                case joystickButtons.LeftTrigger when down:
                    return ref leftTriggerDown;
                case joystickButtons.LeftTrigger:
                    return ref usingLeftTrigger;
                case joystickButtons.RightTrigger when down:
                    return ref rightTriggerDown;
                case joystickButtons.RightTrigger:
                    return ref usingRightTrigger;
                default:
                    throw new ArgumentOutOfRangeException(
                        nameof(button),
                        "Only triggers and the pad are read from axes."
                    );
            }
        }
    }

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
                : !Test(JoystickData.KeyNamed(keyName), type) || isKeyTaken(JoystickData.KeyNamed(keyName))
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
        if (AxisInfo(controllerNumber, groupIndex, actionIndex) is not { } info)
            return false;

        ref bool down = ref info.Flag(button, down: true);
        ref bool used = ref info.Flag(button, down: false);
        if (type == buttonType.getKeyDown)
        {
            if (info.pressedOnFrame[(int)button] == Time.Frame)
                return true;
            bool pressed = pull > 0 && !down;
            down = pull > 0;
            used |= pressed;
            if (pressed)
                info.pressedOnFrame[(int)button] = Time.Frame;
            return pressed;
        }
        if (type != buttonType.getKeyUp)
            return false;
        if (info.releasedOnFrame[(int)button] == Time.Frame)
            return true;

        bool released = pull == 0 && used;
        used &= !released;
        if (released)
            info.releasedOnFrame[(int)button] = Time.Frame;
        return released;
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
        gamepadList = [.. names.Select((name, index) => Describe(index + 1, name))];
        numberOfGamepads = gamepadList.Count;
        usingGamepad = numberOfGamepads > 0;
        usingKeyBoard = !usingGamepad;
    }

    gamepadInfo Describe(int number, string name) =>
        new()
        {
            gamepadNumber = number,
            gamepadName = name,
            multiGamepadAxisInfoList = multiAxesList.ConvertAll(static group => PressStates(group)),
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

    static multiGamepadAxisInfo PressStates(multiAxes group) =>
        new()
        {
            Name = group.axesName,
            gamepadAxisInfoList = group.axes.ConvertAll(static action => new gamepadAxisInfo { Name = action.Name }),
        };

    /// <summary>The press state of an action on a gamepad. A table that has grown since the gamepad came is caught up with.</summary>
    gamepadAxisInfo AxisInfo(int controllerNumber, int groupIndex, int actionIndex)
    {
        if (!IsConnected(controllerNumber) || (uint)groupIndex >= multiAxesList.Count)
            return null;

        var groups = gamepadList[controllerNumber - 1].multiGamepadAxisInfoList;
        var table = multiAxesList[groupIndex];
        for (int i = groups.Count; i <= groupIndex; i++)
            groups.Add(PressStates(multiAxesList[i]));

        var actions = groups[groupIndex].gamepadAxisInfoList;
        for (int i = actions.Count; i < table.axes.Count; i++)
            actions.Add(new() { Name = table.axes[i].Name });
        return (uint)actionIndex < actions.Count ? actions[actionIndex] : null;
    }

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
