using System.Text.RegularExpressions;
using Tavrin.Content;

namespace Tavrin.Tests.TouchPlay;

/// <summary>The signs, the control hints and the briefings name the controls of the device played with.</summary>
public partial class ControlWordsTests
{
    public static TheoryData<string> Scenes() =>
        [
            .. Enumerable.Range(1, Level.All.Count).Select(level => $"{level}"),
            .. GameSetup.Scenes.Select(scene => scene.Name).Where(name => name.StartsWith("sample-")),
        ];

    /// <summary>
    /// Walks every sign, hint and briefing of a level or a sample on a touch screen and with a gamepad taken up, and
    /// finds no key of the keyboard, nor on a touch screen the mouse or an action that has no touch control, named in
    /// them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_sign_or_hint_names_a_key_on_a_touch_screen_or_with_a_gamepad(string scene)
    {
        foreach (var touch in (bool[])[true, false])
        {
            using var play = Open(scene, touch ? Platform.Touch : Platform.Desktop);
            if (!touch)
            {
                play.Devices.ConnectGamepad(1);
                play.Seconds(1.2f);
                play.PressPad(Gamepad.South);
                play.Frames(2);
            }
            var keys = touch ? KeysOrMouse() : KeysBesideAPad();
            foreach (var text in Told())
            {
                Assert.False(keys.IsMatch(text), $"On {(touch ? "a touch screen" : "a gamepad")}: \"{text}\"");
                Assert.False(
                    touch && text.Contains(ControlWords.NoButton, StringComparison.Ordinal),
                    $"A touch player is told to press what his screen has not got: \"{text}\""
                );
            }
        }
    }

    /// <summary>With the keys the signs name the keys as they are bound, a key rebound too, not a mark.</summary>
    [Fact]
    public void With_the_keys_a_sign_names_the_key_bound_now()
    {
        using var play = Open("sample-vehicles", Platform.Desktop);
        string Vehicles() => Told().First(text => text.Contains("gets on and off", StringComparison.Ordinal));
        Assert.StartsWith("E gets on and off", Vehicles());
        var use = play.Find<Tavrin.Core.inputManager>()
            .multiAxesList.SelectMany(group => group.axes)
            .First(action => action.Name == Controls.Use.Name);
        use.keyButton = nameof(Key.K);
        play.Devices.ConnectGamepad(1);
        play.Seconds(1.2f);
        play.PressPad(Gamepad.South);
        play.Frames(2);
        Assert.StartsWith("Y gets on and off", Vehicles());
        play.Press(Key.Space);
        play.Frames(2);
        Assert.StartsWith("K gets on and off", Vehicles());
        Assert.DoesNotContain(Told(), text => text.Contains('{'));
    }

    /// <summary>A key given to an action under Change keys is the one that the station's sign names once the game goes on.</summary>
    [Fact]
    public void A_sign_names_the_key_that_the_player_gave_its_action()
    {
        using var play = Open("9", Platform.Desktop);
        string Wall() => Told().First(text => text.Contains("run at it", StringComparison.Ordinal));
        Assert.Equal("Hold Left Shift and run at it", Wall());
        play.Seconds(0.6f);
        play.Press(Key.Escape);
        play.Click("Change keys");
        var sprint = play.Find<Tavrin.Core.inputManager>()
            .multiAxesEditButtonInputList.SelectMany(page => page.buttonsList)
            .First(row => row.actionNameText.Value == Controls.Sprint.Name);
        play.Click(sprint);
        play.Frames(3);
        play.Press(Key.DownArrow);
        play.Frames(2);
        Assert.Equal("Down Arrow", sprint.actionKeyText.Value);
        play.Click("Back");
        play.Click("Resume");
        play.Frames(2);
        Assert.Equal("Hold Down Arrow and run at it", Wall());
    }

    /// <summary>A way of moving or looking that begins a sentence is written with a capital, as a key's name is.</summary>
    [Theory]
    [InlineData(Device.Touch, "A finger on the right turns it. A finger on the right again, and the stick")]
    [InlineData(Device.Gamepad, "The right stick turns it. The right stick again, and the left stick")]
    [InlineData(Device.Keys, "The mouse turns it. The mouse again, and W A S D")]
    public void A_way_that_begins_a_sentence_has_a_capital(Device device, string told) =>
        Assert.Equal(
            told,
            ControlWords.Fill(
                $"{ControlWords.Look} turns it. {ControlWords.Look} again, and {ControlWords.Move}",
                device
            )
        );

    /// <summary>
    /// A part of a sign told only where its controls are is left out, or told otherwise, on a device that lacks one of
    /// them, and kept whole, without its marks, on the others; a part told otherwise on a touch screen is so there alone.
    /// </summary>
    [Theory]
    [InlineData(Device.Keys, "E uses, Left Control rolls. F1 helps. E again.")]
    [InlineData(Device.Gamepad, "Y uses, (keys only) rolls. (keys only) helps. Y again.")]
    [InlineData(Device.Touch, "Use uses. Help takes the keys. Tap again.")]
    public void A_part_that_names_a_missing_control_is_told_otherwise(Device device, string told) =>
        Assert.Equal(
            told,
            ControlWords.Fill(
                $"{Controls.Use.Said} uses{ControlWords.Where($", {Controls.Roll.Said} rolls")}. "
                    + ControlWords.Where($"{ControlWords.Of(Key.F1)} helps.", "Help takes the keys.")
                    + ControlWords.OnTouch($" {Controls.Use.Said} again.", " Tap again."),
                device
            )
        );

    static Play Open(string scene, Platform platform)
    {
        Func<ApplicationOptions, ApplicationOptions> options = o => o with { Platform = platform };
        var play = int.TryParse(scene, out int level)
            ? Play.Level(level, options: options)
            : Play.Named(scene, options);
        play.Frames(2);
        return play;
    }

    /// <summary>What the signs, the strip of control hints and the briefings say.</summary>
    static List<string> Told()
    {
        var signs = Engine
            .Scene.FindAll<TextRenderer>(includeInactive: true)
            .Where(text => text.Transform.Parent?.Parent?.Object.Name == "Sign")
            .Select(text => text.Text);
        var hints = Engine
            .Scene.FindAll<ControlHints>(includeInactive: true)
            .SelectMany(hints => hints.Object.GetAllInChildren<Text>())
            .Select(text => text.Value);
        var briefings = Engine.Scene.FindAll<ControlText>().Select(told => told.Require<Text>().Value);
        // The piano's song is written in the notes of its keys, and the order panel's buttons are lettered.
        string[] notKeys = ["C D E F G G\nA A G", "Press A, B, C, or slide\nacross them held down"];
        return [.. signs.Concat(hints).Concat(briefings).Where(text => !notKeys.Contains(text))];
    }

    /// <summary>
    /// The keys that a sign might name: a lone capital letter other than the article A and the word I, a function key,
    /// a named key, the movement keys and the mouse's buttons and clicks.
    /// </summary>
    [GeneratedRegex(
        @"\b([B-HJ-Z]|F\d\d?|Space|Shift|Ctrl|Control|Alt|Tab|Enter|Return|Escape|Backspace|Page Up|Page Down|Keypad|Caps Lock|Left click|Right click|Middle click|mouse|[Cc]lick)\b|\[ and \]|W A S D|A and D|A, D"
    )]
    private static partial Regex KeysOrMouse();

    /// <summary>The same, less the gamepad's own lettered buttons B, X and Y and the clicks, which a pad's cursor makes.</summary>
    [GeneratedRegex(
        @"\b([C-HJ-WZ]|F\d\d?|Space|Shift|Ctrl|Control|Alt|Tab|Enter|Return|Escape|Backspace|Page Up|Page Down|Keypad|Caps Lock|Left click|Right click|Middle click|mouse)\b|\[ and \]|W A S D|A and D|A, D"
    )]
    private static partial Regex KeysBesideAPad();
}
