namespace Tavrin.Core;

// Capturing a new key. It only changes a row's key; the table follows the rows when they are saved.
public partial class inputManager
{
    /// <summary>A key that another action has is refused.</summary>
    public bool checkInputKeyDuplicatedOnRebindAction;
    public bool checkInputKeyDuplicatedOnlyOnSameInputCategory;
    public bool showPressedKeyWhenEditingInput;

    /// <summary>The key refused last in this capture and the action that has it, for the page to show; empty when none was.</summary>
    public string refusedKeyName = "",
        refusedKeyAction = "";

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
            BindKey(action, key);
    }

    public void changeGamepadKeyValue(string buttonName, int groupIndex, int actionIndex)
    {
        var action = multiAxesList[groupIndex].axes[actionIndex];
        Log.Info($"{action.Name} {buttonName}");
        if (Enum.GetNames<joystickButtons>().Contains(buttonName))
            action.joystickButton = Enum.Parse<joystickButtons>(buttonName);
    }

    void BeginCapture(editButtonInput row)
    {
        (currentEditButtonInputToRebind, currentEditButtonInputPreviouseValue) = (row, row.keyName);
        refusedKeyName = refusedKeyAction = "";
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
            if (!checkInputKeyDuplicatedOnRebindAction || IsFree(name))
                return name;
        }
        return null;
    }

    bool IsFree(string keyName)
    {
        var ownGroup = multiAxesList[currentEditButtonInputToRebind.multiAxesIndex];
        string own = ownGroup.axes[currentEditButtonInputToRebind.axesIndex].Name;
        var holder = (checkInputKeyDuplicatedOnlyOnSameInputCategory ? [ownGroup] : multiAxesList)
            .SelectMany(static group => group.axes)
            .FirstOrDefault(action => action.keyButton == keyName && action.Name != own);
        if (holder != null)
        {
            Log.Info($"Key {keyName} already assigned on the action {holder.Name}");
            (refusedKeyName, refusedKeyAction) = (keyName, holder.Name);
        }
        else if (checkInputKeyDuplicatedOnlyOnSameInputCategory)
            Log.Info(
                $"No key {keyName} assigned to other action on the category {ownGroup.axesName}.\nNew key assigned to action {own}"
            );
        return holder == null;
    }
}
