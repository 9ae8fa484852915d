/*
 * Keeps two flags, one with down false and one with down true, for each trigger and D-pad
 * direction. The public methods only choose the button and the flag; Flag does the reading and
 * SetFlag the writing, both on the record that AxisInfo finds for the gamepad, group and action. A
 * getter and its setter must name the same button and down value, or what one stores the other
 * will not find.
 */
namespace Tavrin.Core;

// The press states of the buttons that are read from axes, by gamepad number (from 1), group and action.
public partial class inputManager
{
    public bool getGamePadLeftTriggersInfo(int gamepad, int group, int action) =>
        Flag(gamepad, group, action, joystickButtons.LeftTrigger, down: false);

    /// <summary>
    /// The state stands between the gamepad and the group. The other three arguments are all ints,
    /// so the compiler will not catch two of them given in the wrong order.
    /// </summary>
    public void setGamepadLeftTriggersInfo(int gamepad, bool state, int group, int action) =>
        SetFlag(gamepad, state, group, action, joystickButtons.LeftTrigger, down: false);

    /// <summary>
    /// Asks with down true, where getGamePadLeftTriggersInfo asks with down false. No setter here
    /// calls another, so a caller that means to change both flags has to make both calls.
    /// </summary>
    public bool getGamePadLeftTriggersInfoDown(int gamepad, int group, int action) =>
        Flag(gamepad, group, action, joystickButtons.LeftTrigger, down: true);

    public void setGamepadLeftTriggersInfoDown(int gamepad, bool state, int group, int action) =>
        SetFlag(gamepad, state, group, action, joystickButtons.LeftTrigger, down: true);

    public bool getGamePadRightTriggersInfo(int gamepad, int group, int action) =>
        Flag(gamepad, group, action, joystickButtons.RightTrigger, down: false);

    public void setGamepadRightTriggersInfo(int gamepad, bool state, int group, int action) =>
        SetFlag(gamepad, state, group, action, joystickButtons.RightTrigger, down: false);

    public bool getGamePadRightTriggersInfoDown(int gamepad, int group, int action) =>
        Flag(gamepad, group, action, joystickButtons.RightTrigger, down: true);

    public void setGamepadRightTriggersInfoDown(int gamepad, bool state, int group, int action) =>
        SetFlag(gamepad, state, group, action, joystickButtons.RightTrigger, down: true);

    /// <summary>
    /// The X axis is kept as two buttons, LeftDPadX for its negative side and RightDPadX for its
    /// positive side, so setting one side does not clear the other.
    /// </summary>
    public bool getGamePadDPadXInfoNegative(int gamepad, int group, int action) =>
        Flag(gamepad, group, action, joystickButtons.LeftDPadX, down: false);

    public void setGamepadDPadXInfoNegative(int gamepad, bool state, int group, int action) =>
        SetFlag(gamepad, state, group, action, joystickButtons.LeftDPadX, down: false);

    public bool getGamePadDPadXInfoNegativeDown(int gamepad, int group, int action) =>
        Flag(gamepad, group, action, joystickButtons.LeftDPadX, down: true);

    public void setGamepadDPadXInfoNegativeDown(int gamepad, bool state, int group, int action) =>
        SetFlag(gamepad, state, group, action, joystickButtons.LeftDPadX, down: true);

    public bool getGamePadDPadXInfoPositive(int gamepad, int group, int action) =>
        Flag(gamepad, group, action, joystickButtons.RightDPadX, down: false);

    public void setGamepadDPadXInfoPositive(int gamepad, bool state, int group, int action) =>
        SetFlag(gamepad, state, group, action, joystickButtons.RightDPadX, down: false);

    public bool getGamePadDPadXInfoPositiveDown(int gamepad, int group, int action) =>
        Flag(gamepad, group, action, joystickButtons.RightDPadX, down: true);

    public void setGamepadDPadXInfoPositiveDown(int gamepad, bool state, int group, int action) =>
        SetFlag(gamepad, state, group, action, joystickButtons.RightDPadX, down: true);

    /// <summary>
    /// On the Y axis the negative side is the top direction. Changing that here alone would read a
    /// press from another direction than setGamepadDPadYInfoNegative stores it under.
    /// </summary>
    public bool getGamePadDPadYInfoNegative(int gamepad, int group, int action) =>
        Flag(gamepad, group, action, joystickButtons.TopDPadY, down: false);

    public void setGamepadDPadYInfoNegative(int gamepad, bool state, int group, int action) =>
        SetFlag(gamepad, state, group, action, joystickButtons.TopDPadY, down: false);

    public bool getGamePadDPadYInfoNegativeDown(int gamepad, int group, int action) =>
        Flag(gamepad, group, action, joystickButtons.TopDPadY, down: true);

    public void setGamepadDPadYInfoNegativeDown(int gamepad, bool state, int group, int action) =>
        SetFlag(gamepad, state, group, action, joystickButtons.TopDPadY, down: true);

    /// <summary>
    /// The positive side of the Y axis is the bottom direction, in the getters and setters alike.
    /// </summary>
    public bool getGamePadDPadYInfoPositive(int gamepad, int group, int action) =>
        Flag(gamepad, group, action, joystickButtons.BottomDPadY, down: false);

    public void setGamepadDPadYInfoPositive(int gamepad, bool state, int group, int action) =>
        SetFlag(gamepad, state, group, action, joystickButtons.BottomDPadY, down: false);

    public bool getGamePadDPadYInfoPositiveDown(int gamepad, int group, int action) =>
        Flag(gamepad, group, action, joystickButtons.BottomDPadY, down: true);

    public void setGamepadDPadYInfoPositiveDown(int gamepad, bool state, int group, int action) =>
        SetFlag(gamepad, state, group, action, joystickButtons.BottomDPadY, down: true);

    /// <summary>
    /// Without a record the answer is false, so a caller cannot tell a missing record from a button
    /// that is not pressed.
    /// </summary>
    bool Flag(int gamepad, int group, int action, joystickButtons button, bool down) =>
        AxisInfo(gamepad, group, action) is { } info && info.Flag(button, down);

    void SetFlag(int gamepad, bool state, int group, int action, joystickButtons button, bool down)
    {
        // Flag on the record returns a reference, so the assignment writes into the record's own
        // state. Without a record the new state is dropped silently, and a later read still gives
        // false.
        if (AxisInfo(gamepad, group, action) is { } info)
            info.Flag(button, down) = state;
    }
}
