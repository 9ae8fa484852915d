namespace Tavrin.Engine;

/// <summary>
/// Readable names for a gamepad's buttons, as the keys that any gamepad presses. <see cref="Keys.Of"/> gives the key of
/// one gamepad's. Triggers and the direction pad are axes.
/// </summary>
public static class Gamepad
{
    public const Key South = Key.JoystickButton0,
        East = Key.JoystickButton1,
        West = Key.JoystickButton2,
        North = Key.JoystickButton3,
        LeftShoulder = Key.JoystickButton4,
        RightShoulder = Key.JoystickButton5,
        Back = Key.JoystickButton6,
        Start = Key.JoystickButton7,
        LeftStick = Key.JoystickButton8,
        RightStick = Key.JoystickButton9;

    /// <summary>Every button, in key order.</summary>
    public static IReadOnlyList<Key> Buttons { get; } =
    [South, East, West, North, LeftShoulder, RightShoulder, Back, Start, LeftStick, RightStick];
}

/// <summary>Sticks and the direction pad run from -1 to 1, positive right and up. Triggers run from 0 to 1.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    DPadX,
    DPadY,
    LeftTrigger,
    RightTrigger,
}

/// <summary>Questions about key codes.</summary>
public static class Keys
{
    public const int MaxGamepads = 4;
    const int ButtonsPerGamepad = Key.Joystick1Button0 - Key.JoystickButton0;

    /// <summary>Every key but <see cref="Key.None"/>, ascending.</summary>
    public static IReadOnlyList<Key> All { get; } = Enum.GetValues<Key>()[1..];

    /// <summary>The keys of the "Horizontal" and "Vertical" axes, which no binding changes.</summary>
    public static (Key Right, Key Left, Key Forward, Key Back) Movement => (Key.D, Key.A, Key.W, Key.S);

    /// <summary>A gamepad's button on one gamepad, whichever gamepad's it was.</summary>
    /// <param name="gamepad">Counted from 1; 0 means any gamepad.</param>
    public static Key Of(Key button, int gamepad = 0) => button.OnAnyGamepad + gamepad * ButtonsPerGamepad;

    /// <summary><see cref="Key.None"/> for an unknown name.</summary>
    public static Key Parse(string? name) =>
        name is [> '9', ..] && Enum.TryParse(name, out Key key) && Enum.IsDefined(key) ? key : Key.None;

    extension(Key key)
    {
        public bool IsKeyboard => key is > Key.None and < Key.Mouse0;
        public bool IsGamepad => key >= Key.JoystickButton0;

        /// <summary>The same button as any gamepad's, such as <see cref="Gamepad.South"/>.</summary>
        public Key OnAnyGamepad =>
            key.IsGamepad
                ? Key.JoystickButton0 + (key - Key.JoystickButton0) % ButtonsPerGamepad
                : throw new ArgumentOutOfRangeException(nameof(key), key, "Not a gamepad's button.");
    }
}
