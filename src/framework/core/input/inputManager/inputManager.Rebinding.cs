namespace Tavrin.Core;

// Capturing a new key. It only changes a row's key; the table follows the rows when they are saved.
public partial class inputManager
{
    /// <summary>A key that another action has is refused.</summary>
    public bool checkInputKeyDuplicatedOnRebindAction;
    public bool checkInputKeyDuplicatedOnlyOnSameInputCategory;
    public bool showPressedKeyWhenEditingInput;

    /// <summary>
    /// The groups whose actions can fire in one frame, each set by its groups' names; a group may stand in several. With
    /// any set given and the check not held to one group, a new key is weighed only against the actions of its own
    /// group and of the groups that act with it, rather than against every group.
    /// </summary>
    public List<List<string>> groupsActingTogether = [];

    /// <summary>Pairs of actions that may have one key, as they never apply together: jumping and rising in water.</summary>
    public List<(string First, string Second)> actionsSharingAKey = [];

    /// <summary>
    /// Keys that the game reads by themselves, outside the table, with what each does: walking on W, choosing the first
    /// slot on 1. They act in every group, so an action given one would do two things at once; they stand in
    /// <see cref="actionsSharingAKey"/> under the names given here.
    /// </summary>
    public List<Axes> fixedKeys = [];

    /// <summary>
    /// Counts the changes of an action's key or button since the scene began, so that words naming them can tell when to
    /// be written again.
    /// </summary>
    public int bindingChanges;

    /// <summary>The key refused last in this capture and the action that has it, for the page to show; empty when none was.</summary>
    public string refusedKeyName = "",
        refusedKeyAction = "";

    /// <summary>The refused key's action can take the old key instead, so that pressing the key again swaps the two.</summary>
    public bool refusedKeySwaps;

    /// <summary>
    /// The other actions whose key the last new key changed too, each with the key it has now, for the page to name:
    /// those that moved with the changed action, and in a swap those that took its old key. Empty when none did.
    /// </summary>
    public List<(string Action, string Key)> keysChangedAlong = [];

    bool editingInput,
        newKeyAssigned;
    editButtonInput currentEditButtonInputToRebind;
    string currentEditButtonInputPreviouseValue;
    Routine captureStart;

    // After the characters have had their turn, so that the pause key cancels a capture instead of being bound.
    protected override void OnLateFrame()
    {
        if (!editingInput || (usingGamepad ? PressedButton() : PressedKey()) is not { } name)
            return;

        ShowKey(currentEditButtonInputToRebind, name);
        (editingInput, newKeyAssigned) = (false, true);
    }

    /// <summary>Waits a frame first, or the click that asked for it would be the new key.</summary>
    public void startEditingInput(SceneObject button)
    {
        if (!editingInput)
            After(ref captureStart, Wait.Frame, () => BeginCapture(button.Require<editButtonInput>()));
    }

    public bool isEditingInput() => editingInput;

    public void cancelEditingInput()
    {
        Stop(captureStart);
        editingInput = newKeyAssigned = false;
        if (currentEditButtonInputToRebind != null)
            ShowKey(currentEditButtonInputToRebind, currentEditButtonInputPreviouseValue);
        currentEditButtonInputToRebind = null;
    }

    public void checkIfSaveInputAfterRebind()
    {
        if (newKeyAssigned)
            saveButtonsInput();
        newKeyAssigned = false;
    }

    public void saveButtonsInput()
    {
        foreach (var row in ActiveRows)
        {
            string text = row.keyName;
            if (!usingGamepad && text != row.keyboardActionKey)
                changeKeyValue(row.keyboardActionKey = text, row.multiAxesIndex, row.axesIndex);
            else if (usingGamepad && text != row.gamepadActionKey && text != "")
                changeGamepadKeyValue(row.gamepadActionKey = text, row.multiAxesIndex, row.axesIndex);
        }
        currentEditButtonInputToRebind = editingInput ? currentEditButtonInputToRebind : null;
        if (WriteBindings(saveFileName))
            Log.Info($"Input Saved in {saveFileName}");
    }

    /// <summary>A text that names no key leaves the binding as it was.</summary>
    public void changeKeyValue(string keyName, int groupIndex, int actionIndex)
    {
        var action = multiAxesList[groupIndex].axes[actionIndex];
        Log.Info($"{action.Name} {keyName}");
        if (Keys.Parse(keyName) is not Key.None and var key)
        {
            BindKey(action, key);
            bindingChanges++;
        }
    }

    public void changeGamepadKeyValue(string buttonName, int groupIndex, int actionIndex)
    {
        var action = multiAxesList[groupIndex].axes[actionIndex];
        Log.Info($"{action.Name} {buttonName}");
        if (Enum.GetNames<joystickButtons>().Contains(buttonName))
        {
            action.joystickButton = Enum.Parse<joystickButtons>(buttonName);
            bindingChanges++;
        }
    }

    void BeginCapture(editButtonInput row)
    {
        (currentEditButtonInputToRebind, currentEditButtonInputPreviouseValue) = (row, row.keyName);
        (refusedKeyName, refusedKeyAction, refusedKeySwaps) = ("", "", false);
        keysChangedAlong = [];
        row.actionKeyText.Value = "...";
        (editingInput, newKeyAssigned) = (true, false);
    }

    /// <summary>Shows a key or button in words; the row keeps its plain name for the table and the file.</summary>
    static void ShowKey(editButtonInput row, string keyName)
    {
        row.keyName = keyName;
        row.actionKeyText.Value = KeyNames.Spoken(keyName);
    }

    /// <summary>A gamepad's button, trigger or direction; keys of the keyboard are no candidates.</summary>
    string PressedButton()
    {
        joystickButtons? pressed = null;
        foreach (var key in validKeyCodes)
            if (key.IsGamepad && Input.WentDown(key))
                pressed = ButtonsByKey[key.OnAnyGamepad];
        foreach (var button in AxisButtons)
            if (PullOf(1, button) > 0)
                pressed = button;
        if (pressed != null && showPressedKeyWhenEditingInput)
            Log.Info($"{pressed}");
        return pressed?.ToString();
    }

    static ReadOnlySpan<joystickButtons> AxisButtons =>
        [
            joystickButtons.LeftTrigger,
            joystickButtons.RightTrigger,
            joystickButtons.LeftDPadX,
            joystickButtons.RightDPadX,
            joystickButtons.TopDPadY,
            joystickButtons.BottomDPadY,
        ];

    string PressedKey()
    {
        foreach (string name in validKeyCodes.Where(Input.WentDown).Select(static key => key.ToString()))
        {
            if (showPressedKeyWhenEditingInput)
                Log.Info(name);
            if (!checkInputKeyDuplicatedOnRebindAction)
                return name;

            // Actions that have the key from the start are one control in other situations, and move with it where
            // the new key is free for all of them; otherwise the changed action moves alone.
            var moving = RowsSharingTheKeyOf(currentEditButtonInputToRebind);
            if (HolderForAll(name, moving, [.. moving.Select(ActionOf)]) == null)
            {
                ShowKey(moving, name);
                ChangedAlong([], moving);
                return name;
            }
            if (Holder(name, currentEditButtonInputToRebind, []) is not { } holder)
                return name;

            // The same key pressed again after its refusal swaps the two actions' keys, when the other may take the
            // old one: with every key of the keyboard in use, a refusal alone would leave nothing to move to.
            if (name == refusedKeyName && Swap(holder, name) is var (holders, movers))
            {
                ShowKey(holders, currentEditButtonInputPreviouseValue);
                ShowKey(movers, name);
                ChangedAlong(holders, movers);
                refusedKeyName = refusedKeyAction = "";
                refusedKeySwaps = false;
                return name;
            }
            Log.Info($"Key {name} already assigned on the action {holder.Name}");
            (refusedKeyName, refusedKeyAction) = (name, holder.Name);
            refusedKeySwaps = Swap(holder, name) != null;
        }
        return null;
    }

    /// <summary>The action that can fire with the row's and has this key already; null when the key is free for it.</summary>
    Axes Holder(string keyName, editButtonInput row, IReadOnlyCollection<Axes> besides)
    {
        var ownGroup = multiAxesList[row.multiAxesIndex];
        string own = ownGroup.axes[row.axesIndex].Name;
        if (fixedKeys.Find(use => use.keyButton == keyName && !MayShare(own, use.Name)) is { } fixedUse)
            return fixedUse;
        var holder = (
            checkInputKeyDuplicatedOnlyOnSameInputCategory ? [ownGroup]
            : groupsActingTogether.Count == 0 ? multiAxesList
            : multiAxesList.Where(group => group == ownGroup || ActTogether(ownGroup.axesName, group.axesName))
        ).SelectMany(static group => group.axes).FirstOrDefault(action => action.keyButton == keyName && action.Name != own && !besides.Contains(action) && !MayShare(own, action.Name));
        if (holder == null && checkInputKeyDuplicatedOnlyOnSameInputCategory)
            Log.Info(
                $"No key {keyName} assigned to other action on the category {ownGroup.axesName}.\nNew key assigned to action {own}"
            );
        return holder;
    }

    Axes HolderForAll(string keyName, List<editButtonInput> rows, IReadOnlyCollection<Axes> besides) =>
        rows.Select(row => Holder(keyName, row, besides)).FirstOrDefault(static holder => holder != null);

    /// <summary>
    /// The rows that trade keys when the holder of the new key takes the old one: the holder's and those that share its
    /// key from the start, and the row being rebound with its own such rows, or alone where they cannot all move.
    /// </summary>
    (List<editButtonInput> Holders, List<editButtonInput> Movers)? Swap(Axes holder, string keyName)
    {
        string old = currentEditButtonInputPreviouseValue;
        var holderRow = ActiveRows.FirstOrDefault(row => ActionOf(row) == holder);
        if (holderRow == null || string.IsNullOrEmpty(old))
            return null;
        var holders = RowsSharingTheKeyOf(holderRow);
        foreach (
            var movers in (List<editButtonInput>[])
                [RowsSharingTheKeyOf(currentEditButtonInputToRebind), [currentEditButtonInputToRebind]]
        )
        {
            List<Axes> trading = [.. holders.Concat(movers).Select(ActionOf)];
            if (HolderForAll(old, holders, trading) == null && HolderForAll(keyName, movers, trading) == null)
                return (holders, movers);
        }
        return null;
    }

    /// <summary>The row with the others whose actions have its key and had one key with it from the start.</summary>
    List<editButtonInput> RowsSharingTheKeyOf(editButtonInput row)
    {
        var own = ActionOf(row);
        return
        [
            row,
            .. ActiveRows.Where(other =>
                other != row
                && ActionOf(other) is var action
                && action.keyButton == own.keyButton
                && MayShare(own.Name, action.Name)
            ),
        ];
    }

    /// <summary>
    /// Notes the rows that changed with the one being rebound, those that moved with it first; none when it was given
    /// the key it had, which leaves those that share it as they were.
    /// </summary>
    void ChangedAlong(List<editButtonInput> holders, List<editButtonInput> movers) =>
        keysChangedAlong =
            currentEditButtonInputToRebind.keyName == currentEditButtonInputPreviouseValue
                ? []
                :
                [
                    .. movers
                        .Concat(holders)
                        .Where(row => row != currentEditButtonInputToRebind)
                        .Select(row => (ActionOf(row).Name, row.keyName)),
                ];

    Axes ActionOf(editButtonInput row) => multiAxesList[row.multiAxesIndex].axes[row.axesIndex];

    static void ShowKey(IEnumerable<editButtonInput> rows, string keyName)
    {
        foreach (var row in rows)
            ShowKey(row, keyName);
    }

    bool ActTogether(string group, string other) =>
        groupsActingTogether.Exists(set => set.Contains(group) && set.Contains(other));

    bool MayShare(string action, string other) =>
        actionsSharingAKey.Contains((action, other)) || actionsSharingAKey.Contains((other, action));
}
