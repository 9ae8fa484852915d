using ButtonMap = System.Collections.Generic.IReadOnlyDictionary<Tavrin.Core.JoystickData.ButtonTypes, int>;

namespace Tavrin.Core;

/// <summary>How gamepad models number their buttons, and the key names made from those numbers.</summary>
public static class JoystickData
{
    public enum ButtonTypes
    {
        A,
        B,
        X,
        Y,
        LeftBumper,
        RightBumper,
        Back,
        Start,
        LeftStickClick,
        RightStickClick,
        LeftDPadX,
        RightDPadX,
        TopDPadY,
        BottomDPadY,
        LeftTrigger,
        RightTrigger,
    }

    public const int ButtonCount = 20;

    public static readonly ButtonMap joystick_default = Enum.GetValues<ButtonTypes>()
        .ToDictionary(type => type, type => (int)type);

    /// <summary>Button maps by the name of the model.</summary>
    public static readonly IReadOnlyDictionary<string, ButtonMap> register_default = new Dictionary<string, ButtonMap>
    {
        ["default"] = joystick_default,
    };

    static readonly string[][] Names =
    [
        .. from gamepad in Enumerable.Range(1, Keys.MaxGamepads)
        select Enumerable.Range(0, ButtonCount).Select(button => $"joystick {gamepad} button {button}").ToArray(),
    ];

    static readonly Dictionary<string, Key> KeysByName = (
        from gamepad in Enumerable.Range(1, Keys.MaxGamepads)
        from numbered in Gamepad.Buttons.Index()
        select (KeyName(gamepad, numbered.Index), Keys.Of(numbered.Item, gamepad))
    ).ToDictionary();

    /// <summary>Such as "joystick 1 button 0".</summary>
    public static string KeyName(int gamepad, int button) => Names[gamepad - 1][button];

    /// <summary><see cref="Key.None"/> for a button that no gamepad has.</summary>
    public static Key KeyNamed(string name) => KeysByName.GetValueOrDefault(name);
}
