/*
 * Moves the cursor by gamepad stick, giving way to the real mouse. While the cursor is active,
 * OnFrame calls Steer, which decides whether mouse or gamepad drives, turns the sticks into a push
 * and lets Move shift the target and ease the shown cursor after it. Positions count from the top
 * left, as in MouseOperations. Sticks and mouse are read through the player's input when there is
 * one, and otherwise from the named axes.
 */
using static Tavrin.Core.MouseOperations;

namespace Tavrin.Core;

public partial class mouseCursorController
{
    const float SecondsMouseKeepsCursor = 1;

    /// <summary>While time runs, the speed is <see cref="cursorSpeedOnGame"/>; when false it is always that of the pause.</summary>
    public bool useSmoothCursorSpeedOnGame = true;

    /// <summary>Pixels a second.</summary>
    public float cursorSpeedOnGame = 400;

    /// <summary>Pixels a frame.</summary>
    public float cursorSpeedOnPauseMenu = 7;
    public float cursorLerpSpeed = 10;
    public bool enableGamepadCursorOnPause = true;
    public bool useMouseLimits = true;
    public bool useRightJoystickAxis = true;
    public bool useBothJoysticks;

    // The stems of the axes that are read when there is no player.
    public string horizontalXString = "Horizontal X";
    public string verticalYString = "Vertical Y";
    public string mouseXString = "Mouse X";
    public string mouseYString = "Mouse Y";

    string horizontalXPlayerIDString,
        vertircalYPlayerIDString,
        mouseXPlayerIDString,
        mouseYPlayerIDString;

    /// <summary>Where the stick has sent the cursor, and where it has got to on the way.</summary>
    Vec2 cursorPosition,
        shownPosition;
    MousePoint cursorPos;
    bool usingActualMouse;
    /// <summary>
    /// Negative infinity lets the gamepad drive from the first frame, before the mouse has ever
    /// moved.
    /// </summary>
    float lastTimeRealMouseUsed = float.NegativeInfinity;
    float? originalCursorSpeedOnGame;

    Vec2 RealMouse => playerInput != null ? playerInput.getRealMouseAxisInput() : Read(mouseXString, mouseYString);

    /// <summary>
    /// While input is paused or the player is dead, Push turns to the real gamepad axes instead of
    /// the player's own.
    /// </summary>
    bool PlayerHasSticks => playerInput != null && !playerInput.inputPaused && !playerInput.playerIsDead;

    Vec2 RightStick =>
        playerInput != null
            ? playerInput.getRealMouseGamepadAxisInput()
            : Read(mouseXPlayerIDString, mouseYPlayerIDString);

    Vec2 LeftStick =>
        playerInput != null
            ? playerInput.getRealMovementGamepadAxisInput()
            : Read(horizontalXPlayerIDString, vertircalYPlayerIDString);

    public void resetCursorPosition()
    {
        cursorPos = GetCursorPosition();
        // Target and shown place are set together, or the cursor would glide in from where the
        // stick last left it.
        cursorPosition = shownPosition = new(cursorPos.X, cursorPos.Y);
    }

    public MousePoint getCursorPos() => cursorPos;

    public Vec2 getMouseAxis() => Pick(RightStick, RealMouse);

    public Vec2 getMovementAxis() =>
        Pick(
            LeftStick,
            playerInput != null ? playerInput.getRealMovementAxisInput() : Read(horizontalXString, verticalYString)
        );

    public void setUseRightOrLeftJoysticsAxis(bool state) => useRightJoystickAxis = state;

    public void setMouseCursorControllerSpeedOnGameValue(float newValue)
    {
        // Only the first change saves the old speed: going from 400 to 200 and then to 100 still
        // restores 400.
        originalCursorSpeedOnGame ??= cursorSpeedOnGame;
        cursorSpeedOnGame = newValue;
    }

    public void setOriginalMouseCursorControllerSpeedOnGameValue() =>
        cursorSpeedOnGame = originalCursorSpeedOnGame ?? cursorSpeedOnGame;

    /// <summary>
    /// Adds the gamepad's number to each stem, so "Mouse X" with number 1 becomes "Mouse X1".
    /// OnStart calls this before it may show the cursor.
    /// </summary>
    void NameAxes()
    {
        (horizontalXPlayerIDString, vertircalYPlayerIDString) = (
            horizontalXString + joystickNumber,
            verticalYString + joystickNumber
        );
        (mouseXPlayerIDString, mouseYPlayerIDString) = (mouseXString + joystickNumber, mouseYString + joystickNumber);
    }

    void Steer()
    {
        if (RealMouse.Length > 0.1f)
            lastTimeRealMouseUsed = Time.UnscaledNow;
        // Unscaled time lets the mouse's one second of priority run out even while the game is
        // paused.
        bool gamepadDrives = Input.HasFocus && Time.UnscaledNow > lastTimeRealMouseUsed + SecondsMouseKeepsCursor;
        // The flag still holds the last frame's answer here, so the reset happens just once, as
        // control returns to the gamepad, and the stick carries on from where the mouse stopped.
        if (gamepadDrives && usingActualMouse)
            resetCursorPosition();
        usingActualMouse = !gamepadDrives;

        bool timeRuns = Time.Delta > 0;
        if (gamepadDrives && (timeRuns || enableGamepadCursorOnPause))
            Move(Push().Signs(), timeRuns);
        // Read again whoever drives, so getCursorPos follows the real mouse as well.
        cursorPos = GetCursorPosition();
    }

    void Move(Vec2 push, bool timeRuns)
    {
        // Click does not press the mouse while a control is selected, so steering drops the
        // selection.
        if (push != Vec2.Zero && !Cursor.Locked)
            Ui.Selected = null;
        // At 400 pixels a second a frame of 0.02 seconds moves 8 pixels; the pause speed is added
        // whole each frame, however long the frame lasts.
        float pixels =
            timeRuns && useSmoothCursorSpeedOnGame ? cursorSpeedOnGame * Time.UnscaledDelta : cursorSpeedOnPauseMenu;
        // Pushing up is positive on the stick but lowers a height counted from the top, hence the
        // minus.
        cursorPosition += new Vec2(push.X, -push.Y) * pixels;
        if (useMouseLimits)
            cursorPosition = Vec2.Max(Vec2.Zero, Vec2.Min(cursorPosition, Screen.Size));

        // A resting cursor is left alone: the window takes a warp for a jump, and would hide the real mouse's motion.
        var before = Whole(shownPosition);
        // At a lerp speed of 10 a frame of 0.02 seconds covers a fifth of the remaining way; with
        // time stopped the cursor goes straight to its target.
        shownPosition = Vec2.Lerp(shownPosition, cursorPosition, timeRuns ? Time.UnscaledDelta * cursorLerpSpeed : 1);
        if (Whole(shownPosition) != before)
            SetCursorPosition(Whole(shownPosition));

        static MousePoint Whole(Vec2 position) => new((int)position.X, (int)position.Y);
    }

    Vec2 Push()
    {
        var right = PlayerHasSticks ? playerInput.getPlayerMouseAxis() : RightStick;
        var left = PlayerHasSticks ? playerInput.getPlayerMovementAxis() : LeftStick;
        // useBothJoysticks comes first, and useRightJoystickAxis counts only when it is off.
        return useBothJoysticks ? right + left
            : useRightJoystickAxis ? right
            : left;
    }

    /// <summary>
    /// Without a player both sources are added; with one, the stick answers while the cursor is
    /// active and the plain axes otherwise.
    /// </summary>
    Vec2 Pick(Vec2 stick, Vec2 plain) =>
        playerInput == null ? stick + plain
        : cursorCurrentlyActive ? stick
        : plain;

    static Vec2 Read(string x, string y) => new(Input.Axis(x), Input.Axis(y));
}
