using static Tavrin.Core.MouseOperations;

namespace Tavrin.Core;

/// <summary>Lets a gamepad work menus made for the mouse: a stick moves the cursor and a button clicks. The real mouse goes first.</summary>
public partial class mouseCursorController : Component
{
    public bool useMouseCursorEnabled = true;
    public bool activateCursorOnStart;

    /// <summary>Shown again within this many seconds, the cursor carries on from where it was heading.</summary>
    public float timeToResetCursorAfterDisable = 1;

    /// <summary>The gamepad button that clicks.</summary>
    public int buttonIndex;
    public int joystickNumber = 1;
    public bool showDebugPrint;
    public playerInputManager playerInput;
    public inputManager input;

    bool ignoreSetSelectedGameObjectOnUIByGamepad,
        cursorPreviouslyActive,
        holdingClick,
        hadSelection,
        blocksNavigation;
    float lastTimeCursorDisabled;

    public bool cursorCurrentlyActive { get; private set; }

    string joystickString => JoystickData.KeyName(Math.Clamp(joystickNumber, 1, Keys.MaxGamepads), buttonIndex);

    bool GamepadInUse => input == null || input.usingGamepad;

    protected override void OnStart()
    {
        NameAxes();
        if (!activateCursorOnStart)
            return;

        menuPause.setCursorVisibleState(true);
        menuPause.setCursorLockState(false);
        showOrHideMouseController(playerInput, true, joystickNumber, pausingGame: false);
    }

    protected override void OnFrame()
    {
        bool works = cursorCurrentlyActive && GamepadInUse && (input == null || !input.usingTouchControls);
        BlockNavigation(works && (useBothJoysticks || !useRightJoystickAxis));
        Click(works);
        if (works)
            Steer();
    }

    // By the time a press is seen here, navigation has already answered it and may have changed the page.
    protected override void OnLateFrame() =>
        hadSelection = Ui.NavigationEnabled && Ui.Selected is { ActiveInHierarchy: true };

    protected override void OnDisable()
    {
        BlockNavigation(false);
        Click(works: false);
    }

    /// <summary>Shows or hides the cursor for one player's gamepad.</summary>
    public void showOrHideMouseController(
        playerInputManager newInput,
        bool state,
        int newJoystickNumber,
        bool pausingGame
    )
    {
        if (newInput != null && newInput.useOnlyKeyboard)
            return;

        (playerInput, joystickNumber) = (newInput, newJoystickNumber);
        showOrHideMouseController(state, pausingGame);
    }

    public void showOrHideMouseController(bool state, bool pausingGame)
    {
        // Hiding always works, or a gamepad unplugged in a menu would click during play once it is back.
        if (state && (!GamepadInUse || !useMouseCursorEnabled))
            return;

        cursorPreviouslyActive = !pausingGame && (cursorPreviouslyActive || !state && cursorCurrentlyActive);
        if (state)
            Activate();
        else
            lastTimeCursorDisabled = Time.Now;
        cursorCurrentlyActive = state;
        ignoreSetSelectedGameObjectOnUIByGamepad = false;
        if (showDebugPrint)
            Log.Info($"Setting cursor active state as {state}");
    }

    public int getCurrentJoystickNumber() => joystickNumber;

    public void setIgnoreSetSelectedGameObjectOnUIByGamepadState(bool state) =>
        ignoreSetSelectedGameObjectOnUIByGamepad = state;

    void Activate()
    {
        cursorPreviouslyActive &= Time.Now <= lastTimeCursorDisabled + timeToResetCursorAfterDisable;
        if (!cursorPreviouslyActive)
            resetCursorPosition();
        if (!ignoreSetSelectedGameObjectOnUIByGamepad)
            After(Wait.Frame, SelectDefaultControl);
    }

    void SelectDefaultControl()
    {
        var control = Scene.FindAll<Control>().FindLast(static control => control.SelectOnEnable && control.IsUsable);
        TVR_Utils.setSelectedGameObjectOnUI(false, true, control?.Object, showDebugPrint);
    }

    /// <summary>While a control is selected the button confirms that one, and does not click as well.</summary>
    void Click(bool works)
    {
        var button = JoystickData.KeyNamed(joystickString);
        bool held = works && (holdingClick ? Input.IsHeld(button) : !hadSelection && Input.WentDown(button));
        if (held != holdingClick)
            MouseEvent(held ? MouseEventFlags.LeftDown : MouseEventFlags.LeftUp);
        holdingClick = held;
    }

    /// <summary>The left stick cannot both steer the cursor and move the selection.</summary>
    void BlockNavigation(bool blocked)
    {
        if (blocked != blocksNavigation)
            Ui.NavigationEnabled = !(blocksNavigation = blocked);
    }
}
