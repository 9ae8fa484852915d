namespace Tavrin.Core;

public partial class inputManager
{
    /// <summary>How an action is tested in a frame.</summary>
    public enum buttonType
    {
        getKey,
        getKeyDown,
        getKeyUp,
        negMouseWheel,
        posMouseWheel,
    }

    /// <summary>From <see cref="LeftDPadX"/> on, these are read from analogue axes.</summary>
    public enum joystickButtons
    {
        None = -1,
        A,
        B,
        X,
        Y,
        LeftBumper,
        RightBumper,
        Back,
        Start,
        LeftStickClick,
        RightStickClick,
        LeftDPadX,
        RightDPadX,
        TopDPadY,
        BottomDPadY,
        LeftTrigger,
        RightTrigger,
    }

    /// <summary>The gamepad key of each button that is no axis. The binding file keeps the button's name.</summary>
    static readonly Dictionary<Key, joystickButtons> ButtonsByKey = new()
    {
        [Gamepad.South] = joystickButtons.A,
        [Gamepad.East] = joystickButtons.B,
        [Gamepad.West] = joystickButtons.X,
        [Gamepad.North] = joystickButtons.Y,
        [Gamepad.LeftShoulder] = joystickButtons.LeftBumper,
        [Gamepad.RightShoulder] = joystickButtons.RightBumper,
        [Gamepad.Back] = joystickButtons.Back,
        [Gamepad.Start] = joystickButtons.Start,
        [Gamepad.LeftStick] = joystickButtons.LeftStickClick,
        [Gamepad.RightStick] = joystickButtons.RightStickClick,
    };

    /// <summary>One action and what it is bound to. Also the record of the key-binding file.</summary>
    public class Axes
    {
        public string Name = "";
        public bool actionEnabled = true;
        public bool showActionInRebindPanel = true;

        /// <summary>The text shown for <see cref="key"/>.</summary>
        public string keyButton = "";
        public joystickButtons joystickButton;

        /// <summary>Counted from 1; 0 means no touch button.</summary>
        public int touchButtonPanelIndex;
        public int touchButtonIndex;
        public string? touchButtonName;
        public string? touchButtonPanel;

        /// <summary>The place in the flat <see cref="touchButtonList"/>.</summary>
        public int currentTouchButtonIndex;
        public Key key = Key.A;

        public Axes() { }

        public Axes(string name, string keyButton) => (Name, this.keyButton) = (name, keyButton);
    }

    /// <summary>A group of actions.</summary>
    public class multiAxes
    {
        public string axesName;
        public bool currentlyActive = true;
        public List<Axes> axes = [];

        /// <summary>The group has a page in the rebinding menu.</summary>
        public bool multiAxesEditPanelActive = true;
    }

    const string UpdateAdvice =
        "Please, check the Player Input Manager to configure properly this group of actions according to the settings in the main custom Input Manager of TVR";
    const string RemoveAdvice =
        "\n Use the Update Input List button on Player Input Manager and make sure to remove any removed action from it where the Axe field appears as empty.\n\n";
    const string Accessing = "WARNING: The input manager is trying to access to ";
    const string ReorderAdvice =
        "\n Make sure to update the axes list in the Player Input Manager inspector of the main player";

    /// <summary>The binding table. Listeners address it by position, so its order must stay.</summary>
    public List<multiAxes> multiAxesList = [];
    public bool showMissingInputWarningMessagesEnabled = true;

    public int getAxesListIndexByName(string name) => multiAxesList.IndexOfNamed(name, static group => group.axesName);

    public void addNewAxesList() => multiAxesList.Add(new() { axesName = "New Axes List" });

    public void addNewAxe(int groupIndex) =>
        multiAxesList[groupIndex].axes.Add(new() { Name = "New Action", joystickButton = joystickButtons.None });

    public void removeAxesList(int groupIndex)
    {
        if (multiAxesList.ElementAtOrDefault(groupIndex) is not { } group)
            return;

        multiAxesList.RemoveAt(groupIndex);
        Log.Info($"IMPORTANT: Multi Axes List {group.axesName.ToUpper()} has been removed.{ReorderAdvice}");
    }

    public void removeAxesElement(int groupIndex, int actionIndex)
    {
        if (multiAxesList.ElementAtOrDefault(groupIndex) is not { } group || (uint)actionIndex >= group.axes.Count)
            return;

        group.axes.RemoveAt(actionIndex);
        Log.Info(
            $"IMPORTANT: Axes elements in the group of actions called {group.axesName} has changed.{ReorderAdvice}"
        );
    }

    /// <summary>The last step of every load of the table.</summary>
    void PrepareTable()
    {
        if (touchButtonList.Count == 0)
            getTouchButtonList();
        if (touchButtonsInfoList.Count > 0)
            updateTouchButtonList();

        foreach (var (group, action) in TouchActions)
            ResolveTouchButton(group, action);
    }

    /// <summary>The action at a position, or null if there is none or it cannot fire at present.</summary>
    Axes LiveAction(int groupIndex, int actionIndex)
    {
        if (
            (uint)groupIndex < multiAxesList.Count
            && multiAxesList[groupIndex] is var group
            && (uint)actionIndex < group.axes.Count
        )
            return group.currentlyActive && group.axes[actionIndex].actionEnabled ? group.axes[actionIndex] : null;

        if (showMissingInputWarningMessagesEnabled)
            Log.Warning(MissingActionWarning(groupIndex) + RemoveAdvice);
        return null;
    }

    string MissingActionWarning(int groupIndex) =>
        groupIndex >= multiAxesList.Count
            ? $"{Accessing}an action which has changed or has been removed.  \n {UpdateAdvice}."
        : groupIndex < 0 ? $"{Accessing}a multi axes which has changed or has been removed.  \n {UpdateAdvice}"
        : $"{Accessing}an action which has changed or has been removed in the Group of actions called {multiAxesList[groupIndex].axesName} \n {UpdateAdvice}";
}
