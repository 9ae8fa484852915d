/*
 * Shows the on-screen controls and turns them into movement and look axes. Movement comes from a
 * stick or from four buttons, as usingTouchMovementJoystick decides both for what is shown and for
 * what is read. The buttons report presses through the setPressing methods, and ReadTouchControls
 * turns the stored flags into an axis when ReadAxes has chosen touch. Sticks that are not assigned
 * read as zero and not held.
 */
namespace Tavrin.Core;

public partial class playerInputManager
{
    /// <summary>The root of the on-screen controls.</summary>
    public SceneObject touchPanel;
    public touchJoystick touchMovementControl;
    public touchJoystick touchCameraControl;
    public float leftTouchSensitivity;
    public float rightTouchSensitivity;

    /// <summary>Movement comes from the stick; when false, from four buttons.</summary>
    public bool usingTouchMovementJoystick = true;
    public bool useHorizontaTouchMovementButtons;
    public bool useVerticalTouchMovementButtons;
    public SceneObject horizontalTouchMovementButtons;
    public SceneObject verticalTouchMovementButtons;

    /// <summary>Units a second by which movement follows the buttons.</summary>
    public float inputLerpSpeedTouchMovementButtons = 5;

    /// <summary>
    /// Recorded in OnStart, so that setOriginalTouchMovementInputState can undo a later switch
    /// between stick and buttons.
    /// </summary>
    bool originalUsingTouchMovementJoystickValue,
        pressingTouchHorizontalRightInput,
        pressingTouchHorizontalLeftInput,
        pressingTouchVerticalUpInput,
        pressingTouchVerticalDownInput;

    public void changeControlsType(bool touch)
    {
        enableOrDisableTouchControls(touch);
        // The panel system refuses to show the action screens while the game manager still reports
        // touch controls, so that setting has to change before this is called with false.
        enableOrDisableScreenActionParent(!touch);
    }

    public void enableOrDisableTouchControls(bool state)
    {
        setTouchPanelActiveState(state);
        enableOrDisableTouchCameraControl(state);
        enableOrDisableTouchMovementJoystickForButtons(state);
    }

    public void enableOrDisableTouchCameraControl(bool state) => touchCameraControl.Show(state);

    public void enableOrDisableTouchMovementControl(bool state) => touchMovementControl.Show(state);

    /// <summary>Shows or hides whichever of the stick and the movement buttons is in use, and hides the other.</summary>
    public void enableOrDisableTouchMovementJoystickForButtons(bool state)
    {
        // With the stick off and only the horizontal buttons in use, true shows just those; false
        // hides the stick and both sets of buttons.
        bool buttons = state && !usingTouchMovementJoystick;
        enableOrDisableTouchMovementControl(state && usingTouchMovementJoystick);
        horizontalTouchMovementButtons.Show(buttons && useHorizontaTouchMovementButtons);
        verticalTouchMovementButtons.Show(buttons && useVerticalTouchMovementButtons);
    }

    public void setOriginalTouchMovementInputState()
    {
        usingTouchMovementJoystick = originalUsingTouchMovementJoystickValue;
        // Shows the restored control at once, even if the movement controls were hidden before.
        enableOrDisableTouchMovementJoystickForButtons(true);
    }

    public void setJoystickColorVisibleState(bool state)
    {
        foreach (var stick in (ReadOnlySpan<touchJoystick>)[touchMovementControl, touchCameraControl])
            if (stick != null)
                stick.setJoystickColorVisibleState(state);
    }

    public void setTouchPanelActiveState(bool state) => touchPanel.Show(state);

    public SceneObject getTouchPanel() => touchPanel;

    public bool areTouchJoysticksPressed() => IsHeld(touchMovementControl) || IsHeld(touchCameraControl);

    /// <summary>
    /// Changes what is read from now on, but not what is visible;
    /// enableOrDisableTouchMovementJoystickForButtons brings the screen into line.
    /// </summary>
    public void setUsingTouchMovementJoystickState(bool state) => usingTouchMovementJoystick = state;

    public void setLeftSensitivityValue(float value) => leftTouchSensitivity = value;

    public void setRightSensitivityValue(float value) => rightTouchSensitivity = value;

    /// <summary>
    /// The four flags hold their value between frames, so a button must send false on release or
    /// the character keeps moving.
    /// </summary>
    public void setPressingTouchHorizontalRightInputState(bool state) => pressingTouchHorizontalRightInput = state;

    public void setPressingTouchHorizontalLeftInputState(bool state) => pressingTouchHorizontalLeftInput = state;

    public void setPressingTouchVerticalUpInputState(bool state) => pressingTouchVerticalUpInput = state;

    public void setPressingTouchVerticalDownInputState(bool state) => pressingTouchVerticalDownInput = state;

    void ReadTouchControls()
    {
        mouseAxis = AxisOf(touchCameraControl) * rightTouchSensitivity;
        if (usingTouchMovementJoystick)
        {
            // The raw axis below takes its signs from the unscaled stick, so the sensitivity does
            // not affect it.
            movementAxis = AxisOf(touchMovementControl) * leftTouchSensitivity;
            rawMovementAxis = AxisOf(touchMovementControl).Signs();
            return;
        }

        // Opposite buttons cancel out: right and left together give 0.
        var target = new Vec2(
            Pull(pressingTouchHorizontalRightInput, pressingTouchHorizontalLeftInput),
            Pull(pressingTouchVerticalUpInput, pressingTouchVerticalDownInput)
        );
        // Starts from the last frame's movement, which makes the buttons build up and die away
        // like a stick. At speed 5 and 0.02 seconds a frame the step is 0.1, so going from 0 to 1
        // takes ten frames.
        movementAxis = Vec2.MoveTowards(
            movementAxis,
            target * leftTouchSensitivity,
            inputLerpSpeedTouchMovementButtons * Time.Delta
        );
        // Follows the eased axis and not the buttons, so it stays set after a release until the
        // movement is back at zero.
        rawMovementAxis = movementAxis.Signs();

        static float Pull(bool positive, bool negative) => (positive ? 1 : 0) - (negative ? 1 : 0);
    }

    static Vec2 AxisOf(touchJoystick stick) => stick != null ? stick.GetAxis() : Vec2.Zero;

    static bool IsHeld(touchJoystick stick) => stick != null && stick.touchJoystickIsPressed();
}
