using System.Text.RegularExpressions;
using static Tavrin.Core.inputManager;

namespace Tavrin.Core;

/// <summary>Keys and gamepad buttons as a player would call them. Stored bindings keep the plain names.</summary>
public static partial class KeyNames
{
    /// <summary>
    /// A key or button as a player would call it: "LeftShift" is "Left Shift", "Alpha1" is "1", and a key of one mark is
    /// that mark, as "Slash" is "/" and "LeftBracket" is "[".
    /// </summary>
    public static string Spoken(string name) =>
        name switch
        {
            nameof(Key.Mouse0) => "Left click",
            nameof(Key.Mouse1) => "Right click",
            nameof(Key.Mouse2) => "Middle click",
            nameof(Key.Slash) => "/",
            nameof(Key.LeftBracket) => "[",
            nameof(Key.RightBracket) => "]",
            nameof(Key.Quote) => "'",
            nameof(joystickButtons.LeftDPadX) => "Pad left",
            nameof(joystickButtons.RightDPadX) => "Pad right",
            nameof(joystickButtons.TopDPadY) => "Pad up",
            nameof(joystickButtons.BottomDPadY) => "Pad down",
            nameof(joystickButtons.None) => "",
            _ => WordBreak().Replace(name.Replace("Alpha", ""), " "),
        };

    [GeneratedRegex("(?<=[a-z])(?=[A-Z0-9])")]
    private static partial Regex WordBreak();
}
