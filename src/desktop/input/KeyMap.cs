/*
 * Translates between the engine's keys and the window library's codes for DeviceReader. The
 * keyboard table is built once, by running NativeOf over the engine's keyboard keys, and serves
 * both to translate queued presses and to poll what is held. Gamepad buttons come from a fixed
 * list, while axes are computed at each call of Read.
 */
using Raylib_cs;
using Native = Raylib_cs.KeyboardKey;
using NativeAxis = Raylib_cs.GamepadAxis;
using NativeButton = Raylib_cs.GamepadButton;

namespace Tavrin.Desktop;

/// <summary>The window library's codes for the engine's keys.</summary>
static class KeyMap
{
    /// <summary>
    /// Keyed by the native code, so two engine keys that came out as the same code would make
    /// ToDictionary throw when the class is first used.
    /// </summary>
    public static readonly Dictionary<Native, Key> Keyboard = Keys
        .All.Where(key => key.IsKeyboard)
        .ToDictionary(NativeOf);

    /// <summary>The window library's code for each of the engine's gamepad buttons.</summary>
    public static readonly (Key Button, NativeButton Native)[] GamepadButtons =
    [
        (Gamepad.South, NativeButton.RightFaceDown),
        (Gamepad.East, NativeButton.RightFaceRight),
        (Gamepad.West, NativeButton.RightFaceLeft),
        (Gamepad.North, NativeButton.RightFaceUp),
        (Gamepad.LeftShoulder, NativeButton.LeftTrigger1),
        (Gamepad.RightShoulder, NativeButton.RightTrigger1),
        (Gamepad.Back, NativeButton.MiddleLeft),
        (Gamepad.Start, NativeButton.MiddleRight),
        (Gamepad.LeftStick, NativeButton.LeftThumb),
        (Gamepad.RightStick, NativeButton.RightThumb),
    ];

    /// <summary>Reads an axis in the engine's terms: up is positive, and a trigger rests at 0.</summary>
    public static float Read(int gamepad, Engine.GamepadAxis axis)
    {
        // The gamepad is the library's slot, counted from 0, not the engine's number, which is one
        // higher. A trigger's -1 to 1 becomes 0 to 1, so a half pull of 0 gives 0.5.
        return axis switch
        {
            Engine.GamepadAxis.LeftX => Axis(NativeAxis.LeftX),
            Engine.GamepadAxis.LeftY => -Axis(NativeAxis.LeftY),
            Engine.GamepadAxis.RightX => Axis(NativeAxis.RightX),
            Engine.GamepadAxis.RightY => -Axis(NativeAxis.RightY),
            Engine.GamepadAxis.DPadX => Button(NativeButton.LeftFaceRight) - Button(NativeButton.LeftFaceLeft),
            Engine.GamepadAxis.DPadY => Button(NativeButton.LeftFaceUp) - Button(NativeButton.LeftFaceDown),
            Engine.GamepadAxis.LeftTrigger => (Axis(NativeAxis.LeftTrigger) + 1) / 2,
            _ => (Axis(NativeAxis.RightTrigger) + 1) / 2,
        };

        float Axis(NativeAxis native) => Raylib.GetGamepadAxisMovement(gamepad, native);
        // As 1 or 0, opposite directions subtract to -1, 0 or 1, and cancel out when both are
        // held.
        float Button(NativeButton native) => Raylib.IsGamepadButtonDown(gamepad, native) ? 1 : 0;
    }

    /// <summary>
    /// The first two ranges count on both enums listing those keys in the same order: Alpha3 is
    /// three past Zero. Arrows lose their suffix, so UpArrow is parsed as Up. A key that reaches
    /// the last case must share its name with the library's, apart from case, or Enum.Parse throws.
    /// </summary>
    static Native NativeOf(Key key) =>
        key switch
        {
            >= Key.Alpha0 and <= Key.Alpha9 => Native.Zero + (key - Key.Alpha0),
            >= Key.Keypad0 and <= Key.KeypadEnter => Native.Kp0 + (key - Key.Keypad0),
            >= Key.UpArrow and <= Key.LeftArrow => Enum.Parse<Native>(key.ToString().Replace("Arrow", "")),
            Key.Return => Native.Enter,
            Key.Quote => Native.Apostrophe,
            Key.Equals => Native.Equal,
            Key.BackQuote => Native.Grave,
            _ => Enum.Parse<Native>(key.ToString(), ignoreCase: true),
        };
}
