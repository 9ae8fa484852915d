/*
 * Works out the movement and look axes of one character from keyboard and mouse, touch controls
 * and gamepad. ReadAxes runs once a frame when input is enabled and not ignored: it picks the
 * keyboard or the touch controls, adds the gamepad, then applies the inversions. The results stay
 * in movementAxis, rawMovementAxis and mouseAxis, which the overrides may replace later in the
 * same frame. Other code should read them through the getPlayer methods, which return zero while
 * input is paused or the character is dead.
 */
namespace Tavrin.Core;

public partial class playerInputManager
{
    public float mouseSensitivity;
    public float leftGamepadJoystickSensitivity = 1;
    public float rightGamepadJoystickSensitivity = 1;

    public string horizontalString = "Horizontal";
    public string verticalString = "Vertical";
    /// <summary>
    /// Used as it stands for the mouse, and with the player's number appended for the gamepad's
    /// look axis.
    /// </summary>
    public string mouseXString = "Mouse X";
    public string mouseYString = "Mouse Y";

    /// <summary>The stems of the left stick's axes, which the player's number completes.</summary>
    public string horizontalXString = "Horizontal X";
    public string verticalYString = "Vertical Y";

    /// <summary>Applies the movement orientations, where -1 inverts an axis. Menus are never inverted.</summary>
    public bool useMovementOrientation;
    public int horizontalMovementOrientation = 1;
    public int verticalMovementOrientation = 1;
    public bool useCameraOrientation;
    public int horizontalCameraOrientation = 1;
    public int verticalCameraOrientation = 1;

    public bool ignoreAllAxisInput;
    public bool ignorePlayerIsDeadOnCameraAxis;

    public Vec2 movementAxis;
    public Vec2 rawMovementAxis;
    public Vec2 mouseAxis;

    /// <summary>Keyboard and mouse were read this frame.</summary>
    public bool keyboardActive;
    public bool lastButtonPressedOnGamepad;
    public bool lastKeyPressedOnKeyboard;

    /// <summary>
    /// Built by switchPlayerID, which has to run before a gamepad is read; OnStart does so.
    /// </summary>
    string horizontalXPlayerIDString,
        vertircalYPlayerIDString,
        mouseXPlayerIDString,
        mouseYPlayerIDString;

    /// <summary>The look axis is how far a mouse or a finger moved this frame, and not a stick's rate.</summary>
    public bool LooksByDistance =>
        keyboardActive ? Input.MouseDelta != Vec2.Zero : IsHeld(touchCameraControl) && touchCameraControl.touchPad;

    /// <summary>
    /// Hides the axes from callers without clearing them, so the stored values are there again when
    /// the pause ends.
    /// </summary>
    bool AxesHidden => inputPaused || ignoreAllAxisInput;

    public Vec2 getPlayerMovementAxis() =>
        inputEnabled && !ignoreAllAxisInput ? getPlayerMovementAxisWithoutCheckingEnabled() : Vec2.Zero;

    public Vec2 getPlayerMovementAxisWithoutCheckingEnabled() => inputPaused || playerIsDead ? Vec2.Zero : movementAxis;

    public Vec2 getPlayerRawMovementAxis() =>
        inputEnabled ? getPlayerRawMovementAxisWithoutCheckingEnabled() : Vec2.Zero;

    public Vec2 getPlayerRawMovementAxisWithoutCheckingEnabled() =>
        AxesHidden || playerIsDead ? Vec2.Zero : rawMovementAxis;

    /// <summary>
    /// Death hides the look axis unless ignorePlayerIsDeadOnCameraAxis is set, which lets the
    /// camera still turn. A pause or ignoreAllAxisInput hides it in either case.
    /// </summary>
    public Vec2 getPlayerMouseAxis() =>
        !inputEnabled || AxesHidden || playerIsDead && !ignorePlayerIsDeadOnCameraAxis ? Vec2.Zero : mouseAxis;

    // The "real" axes are the devices' own, whatever is paused, scaled or overridden here.
    public Vec2 getRealMovementAxisInput() => Read(horizontalString, verticalString);

    public Vec2 getRealMouseAxisInput() => Read(mouseXString, mouseYString);

    public Vec2 getRealMouseRawAxisInput() => ReadRaw(mouseXString, mouseYString);

    public Vec2 getRealMovementGamepadAxisInput() => Read(horizontalXPlayerIDString, vertircalYPlayerIDString);

    public Vec2 getRealMouseGamepadAxisInput() => Read(mouseXPlayerIDString, mouseYPlayerIDString);

    /// <summary>
    /// Touch comes first, then keyboard alone, then the gamepad, with the keyboard added if both
    /// are allowed. No sensitivity or inversion is applied.
    /// </summary>
    public Vec2 getRealMovementAxisInputAnyType() =>
        isUsingTouchControls() ? AxisOf(touchMovementControl)
        : !isUsingGamepad() ? getRealMovementAxisInput()
        : getRealMovementGamepadAxisInput() + (input.allowKeyboardAndGamepad ? getRealMovementAxisInput() : Vec2.Zero);

    /// <summary>Changes the player's number, and with it the gamepad whose sticks are read.</summary>
    public void switchPlayerID(int id)
    {
        playerID = id;
        horizontalXPlayerIDString = horizontalXString + id;
        vertircalYPlayerIDString = verticalYString + id;
        mouseXPlayerIDString = mouseXString + id;
        mouseYPlayerIDString = mouseYString + id;
    }

    /// <summary>
    /// Exactly one of the two flags is set afterwards. Both start false, so the first input from
    /// either device is announced.
    /// </summary>
    public void checkButtonPressedOnGamepadOrKeyboard(bool keyboard) =>
        (lastKeyPressedOnKeyboard, lastButtonPressedOnGamepad) = (keyboard, !keyboard);

    public void setIgnorePlayerIsDeadOnCameraAxisState(bool state) => ignorePlayerIsDeadOnCameraAxis = state;

    public void setMouseSensitivityValue(float value) => mouseSensitivity = value;

    public void setLeftGamepadJoystickSensitivityValue(float value) => leftGamepadJoystickSensitivity = value;

    public void setRightGamepadJoystickSensitivityValue(float value) => rightGamepadJoystickSensitivity = value;

    public void setHorizontalMovementOrientationValue(int value) => horizontalMovementOrientation = value;

    public void setHorizontalMovementOrientationValue(bool regular) => horizontalMovementOrientation = regular ? 1 : -1;

    public void setVerticalMovementOrientationValue(int value) => verticalMovementOrientation = value;

    public void setVerticalMovementOrientationValue(bool regular) => verticalMovementOrientation = regular ? 1 : -1;

    public void setHorizontalCameraOrientationValue(int value) => horizontalCameraOrientation = value;

    public void setHorizontalCameraOrientationValue(bool regular) => horizontalCameraOrientation = regular ? 1 : -1;

    public void setVerticalCameratOrientationValue(int value) => verticalCameraOrientation = value;

    public void setVerticalCameratOrientationValue(bool regular) => verticalCameraOrientation = regular ? 1 : -1;

    void ReadAxes()
    {
        // False when the gamepad alone is in use; neither the keyboard nor the touch controls are
        // read then.
        bool hasOwnDevice = input.usingKeyBoard || input.allowKeyboardAndGamepad || useOnlyKeyboard;
        // Touch controls displace keyboard and mouse, except when a gamepad is in use and allowed
        // on a touch device.
        keyboardActive =
            hasOwnDevice && (!input.usingTouchControls || input.allowGamepadInTouchDevice && input.usingGamepad);
        if (keyboardActive)
            ReadKeyboardAndMouse();
        else if (hasOwnDevice)
            ReadTouchControls();

        // Comes after the other devices because AddGamepad adds to what they have left in the
        // axes.
        if ((!input.usingKeyBoard || input.allowKeyboardAndGamepad) && !useOnlyKeyboard && input.usingGamepad)
            AddGamepad();

        // Comes last so that each device is inverted alike, and is skipped while a menu is open or
        // the game is paused.
        if (
            !input.gameManagerPaused
            && !playerControllerManager.playerMenuActive
            && !playerControllerManager.usingSubMenu
        )
            Invert();
    }

    void ReadKeyboardAndMouse()
    {
        movementAxis = getRealMovementAxisInput();
        rawMovementAxis = ReadRaw(horizontalString, verticalString);
        mouseAxis = getRealMouseAxisInput() * mouseSensitivity;
        // Tells the others once per change of device and not every frame. Mouse movement alone
        // does not count as using the keyboard.
        if (!lastKeyPressedOnKeyboard && rawMovementAxis != Vec2.Zero)
            AnnounceDevice(keyboard: true);
    }

    void AddGamepad()
    {
        // The axes still hold the last frame's values. Without this reset the sums below would
        // grow: a stick held at 0.5 with sensitivity 1 would give 0.5, 1, 1.5 and so on.
        if (!keyboardActive)
            movementAxis = rawMovementAxis = mouseAxis = Vec2.Zero;

        // The whole sum is scaled, so keyboard movement read in this frame takes the stick's
        // sensitivity as well, and the mouse takes both its own and the right stick's.
        movementAxis = (movementAxis + getRealMovementGamepadAxisInput()) * leftGamepadJoystickSensitivity;
        mouseAxis = (mouseAxis + getRealMouseGamepadAxisInput()) * rightGamepadJoystickSensitivity;

        var stick = ReadRaw(horizontalXPlayerIDString, vertircalYPlayerIDString);
        if (!lastButtonPressedOnGamepad && stick != Vec2.Zero)
            AnnounceDevice(keyboard: false);
        // While the keyboard is in use its raw direction wins, and the stick fills in only when no
        // movement key is held.
        if (!input.usingKeyBoard || rawMovementAxis == Vec2.Zero)
            rawMovementAxis = stick;
    }

    /// <summary>
    /// The flags set here stop both callers from announcing the same device again in the next
    /// frame.
    /// </summary>
    void AnnounceDevice(bool keyboard)
    {
        playerCharactersManager.checkPanelsActiveOnGamepadOrKeyboard(keyboard, playerID);
        checkButtonPressedOnGamepadOrKeyboard(keyboard);
        input.checkButtonPressedOnGamepadOrKeyboard(keyboard);
    }

    void Invert()
    {
        if (useMovementOrientation)
        {
            var factors = Factors(horizontalMovementOrientation, verticalMovementOrientation);
            movementAxis *= factors;
            rawMovementAxis *= factors;
        }
        if (useCameraOrientation)
            mouseAxis *= Factors(horizontalCameraOrientation, verticalCameraOrientation);

        // Any value other than -1 counts as regular, so an orientation left at 0 does not wipe out
        // the axis.
        static Vec2 Factors(int x, int y) => new(x == -1 ? -1 : 1, y == -1 ? -1 : 1);
    }

    static Vec2 Read(string x, string y) => new(Input.Axis(x), Input.Axis(y));

    static Vec2 ReadRaw(string x, string y) => new(Input.RawAxis(x), Input.RawAxis(y));
}
