namespace Tavrin.Engine;

/// <summary>A gamepad's buttons, numbered as in <see cref="Key"/>. Triggers and the direction pad are axes.</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Back,
    Start,
    LeftStick,
    RightStick,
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

    /// <param name="gamepad">Counted from 1; 0 means any gamepad.</param>
    public static Key Of(GamepadButton button, int gamepad = 0) =>
        Key.JoystickButton0 + gamepad * ButtonsPerGamepad + (int)button;

    /// <summary><see cref="Key.None"/> for an unknown name.</summary>
    public static Key Parse(string? name) =>
        name is [> '9', ..] && Enum.TryParse(name, out Key key) && Enum.IsDefined(key) ? key : Key.None;

    extension(Key key)
    {
        public bool IsKeyboard => key is > Key.None and < Key.Mouse0;
        public bool IsGamepad => key >= Key.JoystickButton0;

        /// <summary>Which button a gamepad key is.</summary>
        public GamepadButton Button => (GamepadButton)((key - Key.JoystickButton0) % ButtonsPerGamepad);
    }
}
