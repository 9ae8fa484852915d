namespace Tavrin.Engine;

/// <summary>What the player is doing this frame. The answers hold for the whole frame, its physics steps included.</summary>
public static class Input
{
    static InputDevices Devices => Application.Current.Devices;

    public static bool IsHeld(Key key) => Devices.Buttons.IsHeld(key);

    public static bool WentDown(Key key) => Devices.Buttons.WentDown(key);

    public static bool WentUp(Key key) => Devices.Buttons.WentUp(key);

    /// <summary>
    /// Every press and release since the last frame, in the order the player made them. Held keys change at most once a
    /// frame, so a quick typist's Shift, its letter and the next letter can fall within one frame and show over
    /// several; here they keep their order.
    /// </summary>
    public static IReadOnlyList<KeyChange> KeyChanges => Devices.Buttons.Changes;

    /// <summary>
    /// The characters typed since the last frame, as the keyboard's layout and its Shift made them, where the
    /// platform tells them; empty otherwise.
    /// </summary>
    public static string TypedText => Devices.Typed;

    /// <summary>Counts mouse and gamepad buttons too.</summary>
    public static bool AnyKeyHeld => Devices.Buttons.AnyHeld;
    public static bool AnyKeyWentDown => Devices.Buttons.AnyWentDown;

    /// <summary>In pixels from the bottom left.</summary>
    public static Vec2 MousePosition => Devices.MousePosition;

    /// <summary>Pixels moved this frame, also while the cursor is locked.</summary>
    public static Vec2 MouseDelta => Devices.MouseDelta;

    /// <summary>Notches turned this frame, positive away from the player.</summary>
    public static float MouseWheel => Devices.MouseWheel;

    public static ReadOnlySpan<Touch> Touches => Devices.Fingers.Current;

    /// <summary>The game's window is the one that the player is working in.</summary>
    public static bool HasFocus => Devices.HasFocus;

    /// <summary>The accelerometer, in multiples of gravity.</summary>
    public static Vec3 Acceleration => Devices.Acceleration;

    /// <summary>The names of the gamepads by slot; empty for a free slot below one in use.</summary>
    public static IReadOnlyList<string> GamepadNames => Devices.GamepadNames;

    /// <param name="gamepad">Counted from 1.</param>
    public static float Axis(GamepadAxis axis, int gamepad) => Devices.AxisOf(axis, gamepad);

    /// <summary>A named axis (see <see cref="NamedAxes"/>), with keys eased in and out. An unknown one reads 0.</summary>
    public static float Axis(string name) => Devices.Axes.Read(name, raw: false);

    public static float RawAxis(string name) => Devices.Axes.Read(name, raw: true);
}
