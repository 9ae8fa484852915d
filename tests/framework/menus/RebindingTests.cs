using Tavrin.Core;
using static Tavrin.Core.inputManager;

namespace Tavrin.Tests.Menus;

public class RebindingTests
{
    static string FileOf(Play play) => $"{play.DataFolder}/Input/Input File 3-01.txt";

    static Axes Jump(Play play) => play.Find<inputManager>().multiAxesList[0].axes[0];

    static Text BeginRebindingJump(Play play)
    {
        play.Seconds(0.6f);
        play.Press(Key.Escape);
        play.Click("Change keys");
        var row = play.Find<inputManager>().multiAxesEditButtonInputList[0].buttonsList[0];
        play.Click(row);
        play.Frames(3);
        Assert.Equal("...", row.actionKeyText.Value);
        return row.actionKeyText;
    }

    [Fact]
    public void A_used_key_is_refused_and_a_free_one_works_after_a_restart()
    {
        using var play = Play.Scene<MenusSample>();
        var text = BeginRebindingJump(play);
        play.Press(Key.C);
        Assert.Equal("...", text.Value);
        Assert.Contains(play.Logged, entry => entry.Text == "Key C already assigned on the action Crouch");
        play.Press(Key.Keypad0);

        play.Restart();
        play.Seconds(1);
        play.Press(Key.Keypad0);
        play.Until(() => play.Hero.Transform.Position.Y > 0.5f);
        play.Press(Key.Escape);
        play.Click("Controls");
        Assert.True(play.Shows("Keypad 0"));
    }

    [Fact]
    public void In_a_level_a_key_that_another_action_of_its_group_has_is_refused_on_screen_and_the_capture_stays_open()
    {
        using var play = Play.Level(1);
        play.Seconds(0.6f);
        play.Press(Key.Escape);
        play.Click("Change keys");
        var sprint = play.Find<inputManager>()
            .multiAxesEditButtonInputList[0]
            .buttonsList.Find(row => row.actionNameText.Value == "Sprint")!;
        play.Click(sprint);
        play.Frames(3);

        play.Press(Key.C);
        Assert.Equal("...", sprint.actionKeyText.Value);
        Assert.True(play.Shows("C is already the key of Crouch. Press another."));
        Assert.Contains(play.Logged, entry => entry.Text == "Key C already assigned on the action Crouch");

        play.Press(Key.Keypad0);
        Assert.Equal("Keypad 0", sprint.actionKeyText.Value);
        Assert.False(play.Shows("already the key of"));
    }

    [Fact]
    public void A_run_on_a_touch_screen_leaves_the_keys_that_the_player_chose_as_they_are()
    {
        byte[] chosen;
        using (var desktop = Play.Scene<MenusSample>())
        {
            BeginRebindingJump(desktop);
            desktop.Press(Key.Keypad0);
            desktop.Frames();
            chosen = File.ReadAllBytes(FileOf(desktop));
        }

        using var touch = Play.Scene<MenusSample>(options: options => options with { Platform = Platform.Touch });
        Directory.CreateDirectory(Path.GetDirectoryName(FileOf(touch))!);
        File.WriteAllBytes(FileOf(touch), chosen);
        touch.Seconds(1);
        Assert.Equal(Key.Space, Jump(touch).key);
        Assert.Equal(chosen, File.ReadAllBytes(FileOf(touch)));
    }

    [Fact]
    public void The_pause_key_cancels_and_a_click_is_bound_without_starting_again()
    {
        using var play = Play.Scene<MenusSample>();
        var text = BeginRebindingJump(play);
        play.Press(Key.Escape);
        Assert.Equal(("Space", Key.Space), (text.Value, Jump(play).key));

        play.Press(Key.Escape);
        BeginRebindingJump(play);
        play.Press(Key.Mouse0);
        play.Frames(3);
        Assert.Equal(("Left click", Key.Mouse0, "Mouse0"), (text.Value, Jump(play).key, Jump(play).keyButton));
    }

    [Fact]
    public void The_rows_name_keys_as_the_help_page_does_and_a_save_keeps_every_binding()
    {
        using var play = Play.Scene<MenusSample>();
        var text = BeginRebindingJump(play);
        var sprint = play.Find<inputManager>().multiAxesEditButtonInputList[0].buttonsList[1];
        Assert.Equal(("Sprint", "Left Shift"), (sprint.actionNameText.Value, sprint.actionKeyText.Value));
        play.Press(Key.Keypad0);
        Assert.Equal("Keypad 0", text.Value);

        play.Restart();
        play.Seconds(1);
        var sprintAction = play.Find<inputManager>().multiAxesList[0].axes[1];
        Assert.Equal((Key.LeftShift, "LeftShift"), (sprintAction.key, sprintAction.keyButton));
        play.Press(Key.Escape);
        play.Click("Controls");
        Assert.True(play.Shows("Left Shift") && play.Shows("Keypad 0"));
    }

    [Fact]
    public void A_gamepad_capture_takes_buttons_and_triggers_but_no_keys()
    {
        using var play = Play.Scene<MenusSample>();
        play.Devices.ConnectGamepad(1);
        var text = BeginRebindingJump(play);
        play.Press(Key.F3);
        Assert.Equal("...", text.Value);
        play.PressPad(Gamepad.North);
        Assert.Equal(joystickButtons.Y, Jump(play).joystickButton);

        play.Click(text);
        play.Devices.SetAxis(GamepadAxis.RightTrigger, 1, 1);
        play.Until(() => Jump(play).joystickButton == joystickButtons.RightTrigger);
        Assert.Equal(Key.Space, Jump(play).key);
    }

    [Fact]
    public void A_captured_button_is_kept_in_the_file_and_jumps_after_a_restart()
    {
        using var play = Play.Scene<MenusSample>();
        play.Devices.ConnectGamepad(1);
        BeginRebindingJump(play);
        play.PressPad(Gamepad.West);
        Assert.Equal(joystickButtons.X, Jump(play).joystickButton);

        play.Restart();
        play.Devices.ConnectGamepad(1);
        play.Seconds(1);
        Assert.Equal(joystickButtons.X, Jump(play).joystickButton);
        play.PressPad(Gamepad.West);
        play.Until(() => play.Hero.Transform.Position.Y > 0.5f);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("foreign")]
    [InlineData("no such key")]
    public void A_bad_file_leaves_the_scenes_bindings(string kind)
    {
        using var play = Play.Stage();
        Jump(play).key = kind == "no such key" ? (Key)9999 : Key.J;
        play.Find<inputManager>().saveButtonsInputToSaveFile();
        if (kind == "truncated")
            File.WriteAllBytes(FileOf(play), File.ReadAllBytes(FileOf(play))[..^200]);
        else if (kind == "foreign")
            StoredFile.WriteRecords(FileOf(play), new editControlPosition.savedButtons());

        play.Expect("is damaged");
        play.Restart();
        play.Frames();
        Assert.Equal(Key.Space, Jump(play).key);
    }

    [Fact]
    public void A_file_from_before_an_action_was_added_keeps_every_key_on_its_action()
    {
        using var play = Play.Stage();
        var older = Controls.Table();
        older[0].axes.RemoveAt(0);
        older[0].axes[0].key = Key.J;
        StoredFile.WriteRecords(FileOf(play), older);

        play.Restart();
        play.Frames();
        Assert.Equal(
            [("Jump", Key.Space), ("Sprint", Key.J)],
            play.Find<inputManager>().multiAxesList[0].axes[..2].Select(action => (action.Name, action.key))
        );
    }
}
