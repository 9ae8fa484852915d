using System.Text.RegularExpressions;
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>What the player presses, as a sign or a hint names it.</summary>
public enum Device
{
    Keys,
    Gamepad,
    Touch,
}

/// <summary>
/// Names controls in the words of the device played with. A text written for a sign or a hint holds a mark for each
/// control, such as <c>{Activate Device}</c> for an action by its name, and the marks are filled in with the key, the
/// gamepad button or the touch button that does it, from the bindings as they stand, so that a key rebound or a
/// gamepad taken up is told as it is.
/// </summary>
public static partial class ControlWords
{
    /// <summary>The way to move, to look, to go forward or back, to go left and right, and to point at something.</summary>
    public const string Move = "{move}",
        Look = "{look}",
        Forward = "{forward}",
        Back = "{back}",
        Sideways = "{sideways}",
        Click = "{click}";

    /// <summary>What a device has no way to press: the keys still work beside a gamepad, a touch screen has none.</summary>
    public const string KeysOnly = "(keys only)",
        NoButton = "(no button)";

    /// <summary>Ways of moving and pointing, by the device.</summary>
    static readonly Dictionary<string, (string Keys, string Gamepad, string Touch)> Ways = new()
    {
        [Move] = ("W A S D", "the left stick", "the stick"),
        [Look] = ("the mouse", "the right stick", "a finger on the right"),
        [Forward] = ("W", "the left stick up", "the stick up"),
        [Back] = ("S", "the left stick down", "the stick down"),
        [Sideways] = ("A and D", "the left stick left and right", "the stick left and right"),
        [Click] = ("click", "click", "tap"),
    };

    /// <summary>Actions of no button of their own on a gamepad, which has them under the abilities' shoulder.</summary>
    public static readonly (GameAction OnKeys, GameAction OnPad)[] PadLayer =
    [
        (Controls.Hook, Controls.PadHook),
        (Controls.Dash, Controls.PadDash),
        (Controls.UseAbility, Controls.PadUseAbility),
        (Controls.AbilityWheel, Controls.PadAbilityWheel),
        (Controls.AbilityUp, Controls.PadAbilityUp),
        (Controls.AbilityDown, Controls.PadAbilityDown),
        (Controls.AbilityLeft, Controls.PadAbilityLeft),
        (Controls.AbilityRight, Controls.PadAbilityRight),
        (Controls.Map, Controls.PadMap),
        (Controls.MissionLog, Controls.PadMissionLog),
    ];

    /// <summary>Actions that a touch screen does by something other than a button of their own.</summary>
    static readonly Dictionary<string, string> OnTouchScreen = new()
    {
        [Controls.PreviousWeapon.Name] = "a swipe right on the weapon panel",
        [Controls.NextPower.Name] = "a swipe left on the power's plate",
        [Controls.PreviousPower.Name] = "a swipe right on the power's plate",
        [Controls.PowersWheel.Name] = "the power's plate",
        [Controls.PowersEditor.Name] = "a double tap on the power's plate",
        [Controls.NextDialogLine.Name] = "Next",
        [Controls.UseAbility.Name] = "the ability pad",
        [Controls.AbilityWheel.Name] = "the ability pad's middle",
        [Controls.AbilityUp.Name] = "the ability pad",
        [Controls.AbilityDown.Name] = "the ability pad",
        [Controls.AbilityLeft.Name] = "the ability pad",
        [Controls.AbilityRight.Name] = "the ability pad",
    };

    /// <summary>The mark of an action in a text.</summary>
    public static string Of(GameAction action) => $"{{{action.Name}}}";

    /// <summary>The mark of a key that a scene reads itself, which is no action's: only the keys have it.</summary>
    public static string Of(Key key) => $"{{key:{key}}}";

    /// <summary>
    /// A part of a text told only on a device that has every control it names, and <paramref name="otherwise"/> in its
    /// place on one that lacks any, so that a touch player is never told to press what his screen does not have.
    /// </summary>
    public static string Where(string told, string otherwise = "") => $"\u00AB{told}|{otherwise}\u00BB";

    /// <summary>
    /// A part told in other words on a touch screen, where the control is a gesture on a panel rather than a button,
    /// which a line written for keys would name at length.
    /// </summary>
    public static string OnTouch(string told, string onTouch) => $"\u2039{told}|{onTouch}\u203A";

    /// <summary>Whether a text names any control.</summary>
    public static bool Names(string text) => Mark().IsMatch(text) || Part().IsMatch(text) || TouchPart().IsMatch(text);

    /// <summary>
    /// The device that the controls are named for now: <paramref name="input"/> tells whether a gamepad is in use; a
    /// scene without one, which reads its keys itself, has the gamepad named as soon as one is plugged in.
    /// </summary>
    public static Device InUse(inputManager? input) =>
        Application.Platform == Platform.Touch ? Device.Touch
        : input != null ? (input.gamepadButtonsShown ? Device.Gamepad : Device.Keys)
        : Input.GamepadNames.Count > 0 ? Device.Gamepad
        : Device.Keys;

    /// <summary>
    /// The text with each mark filled in for the device; <paramref name="input"/> gives the bindings, or, when there
    /// is none yet, as the scene is built, the defaults.
    /// </summary>
    public static string Fill(string text, Device device, inputManager? input = null)
    {
        var told = Part()
            .Replace(
                TouchPart().Replace(text, part => part.Groups[device == Device.Touch ? 2 : 1].Value),
                part =>
                    Mark()
                        .Matches(part.Groups[1].Value)
                        .Any(mark => NameOf(mark.Groups[1].Value, device, input) == NoButton)
                        ? part.Groups[2].Value
                        : part.Groups[1].Value
            );
        return Mark()
            .Replace(
                told,
                mark =>
                {
                    var name = NameOf(mark.Groups[1].Value, device, input);
                    return name.Length > 0 && BeginsSentence(told, mark.Index)
                        ? string.Concat(char.ToUpperInvariant(name[0]).ToString(), name.AsSpan(1))
                        : name;
                }
            );
    }

    /// <summary>Whether a sentence begins at that place: at the start of the text or a line, or after a full stop.</summary>
    static bool BeginsSentence(string text, int at) =>
        at == 0 || text[at - 1] == '\n' || (at >= 2 && text[at - 1] == ' ' && text[at - 2] == '.');

    /// <summary>The control named by a mark's inside, for the device.</summary>
    static string NameOf(string inside, Device device, inputManager? input)
    {
        if (Ways.TryGetValue($"{{{inside}}}", out var way))
            return device switch
            {
                Device.Keys => way.Keys,
                Device.Gamepad => way.Gamepad,
                _ => way.Touch,
            };
        if (inside.StartsWith("key:", StringComparison.Ordinal))
            return device == Device.Keys ? KeyNames.Spoken(inside[4..])
                : device == Device.Gamepad ? KeysOnly
                : NoButton;
        return Named(inside, device, input);
    }

    /// <summary>The key, button or touch button of an action by its name, for the device.</summary>
    public static string Named(string action, Device device, inputManager? input)
    {
        var (key, button, touch) = Binding(action, input);
        switch (device)
        {
            case Device.Keys:
                return KeyNames.Spoken(key);
            case Device.Gamepad:
                if (button != inputManager.joystickButtons.None)
                    return KeyNames.Spoken(button.ToString());
                if (PadLayer.FirstOrDefault(layered => layered.OnKeys.Name == action).OnPad is { } under)
                    return $"{KeyNames.Spoken(Binding(Controls.AbilityShortcuts.Name, input).Button.ToString())} + "
                        + KeyNames.Spoken(Binding(under.Name, input).Button.ToString());
                return KeysOnly;
            default:
                return touch ?? OnTouchScreen.GetValueOrDefault(action, NoButton);
        }
    }

    /// <summary>An action's key, gamepad button and touch button, as bound now, else as declared.</summary>
    static (string Key, inputManager.joystickButtons Button, string? Touch) Binding(string action, inputManager? input)
    {
        if (input != null)
            foreach (var group in input.multiAxesList)
            foreach (var row in group.axes)
                if (row.Name == action)
                    return (row.keyButton, row.joystickButton, row.touchButtonName);
        var declared =
            Controls.All.FirstOrDefault(declared => declared.Name == action)
            ?? throw new ArgumentException($"No action is called \"{action}\".", nameof(action));
        return (declared.KeyText, declared.Button, declared.TouchButton);
    }

    [GeneratedRegex(@"\{([^{}]+)\}")]
    private static partial Regex Mark();

    /// <summary>A part told otherwise on a touch screen, as <see cref="OnTouch"/> writes it.</summary>
    [GeneratedRegex("\u2039([^\u2039\u203A|]*)\\|([^\u2039\u203A]*)\u203A")]
    private static partial Regex TouchPart();

    /// <summary>A part told only where its controls are, as <see cref="Where"/> writes it.</summary>
    [GeneratedRegex("\u00AB([^\u00AB\u00BB|]*)\\|([^\u00AB\u00BB]*)\u00BB")]
    private static partial Regex Part();
}
