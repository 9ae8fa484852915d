using Tavrin.Core;
using static Tavrin.Core.inputManager;

namespace Tavrin.Tests.Menus;

public class RebindingTests
{
    static string FileOf(Play play) => $"{play.DataFolder}/Input/Input File 3-01.txt";

    static Axes Jump(Play play) => play.Find<inputManager>().multiAxesList[0].axes[0];

    static Text BeginRebindingJump(Play play) => BeginRebinding(play, 0);

    /// <summary>Walking has a key of its own, which any action it takes a key from can have instead.</summary>
    static Text BeginRebindingWalk(Play play) => BeginRebinding(play, 3);

    static Axes Action(Play play, string name) =>
        play.Find<inputManager>().multiAxesList.SelectMany(group => group.axes).First(action => action.Name == name);

    static Text BeginRebinding(Play play, int index)
    {
        play.Seconds(0.6f);
        play.Press(Key.Escape);
        return Rebind(play, index);
    }

    /// <summary>From the pause menu's main page.</summary>
    static Text Rebind(Play play, int index)
    {
        play.Click("Change keys");
        var row = play.Find<inputManager>().multiAxesEditButtonInputList[0].buttonsList[index];
        play.Click(row);
        play.Frames(3);
        Assert.Equal("...", row.actionKeyText.Value);
        return row.actionKeyText;
    }

    [Fact]
    public void A_used_key_is_refused_and_a_swap_of_two_keys_holds_after_a_restart()
    {
        using var play = Play.Scene<MenusSample>();
        var text = BeginRebindingWalk(play);
        play.Press(Key.C);
        Assert.Equal("...", text.Value);
        Assert.Contains(play.Logged, entry => entry.Text == "Key C already assigned on the action Crouch");
        play.Press(Key.K);
        play.Press(Key.K);

        play.Restart();
        play.Seconds(1);
        Assert.Equal((Key.K, Key.CapsLock), (Action(play, "Walk").key, Action(play, "Control Mode").key));
        play.Press(Key.Escape);
        play.Click("Controls");
        Assert.True(play.Shows("Caps Lock"));
    }

    /// <summary>
    /// Every key of the keyboard has an action already, so a refused key pressed again swaps the two actions' keys,
    /// where the other action can take the old one without meeting a third. W A S D and the number keys work whatever
    /// the table says, so they are refused as an action's key would be, pressed again too; the throttle, which stands
    /// for W in a vehicle, takes it back.
    /// </summary>
    [Fact]
    public void In_a_level_a_key_that_an_action_acting_alongside_has_is_refused_clear_of_the_rows_and_again_swaps_them()
    {
        using var play = ChangeKeysInLevel();
        var input = play.Find<inputManager>();
        editButtonInput Row(string action) => RowNamed(play, action);
        var jump = Row("Jump");
        play.Click(jump);
        play.Frames(3);

        // Of the same group, of another whose actions fire on foot as the jump does, and of the fixed keys.
        foreach (
            var (key, holder, swaps) in ((Key, string, bool)[])
                [
                    (Key.C, "Crouch", true),
                    (Key.K, "Control Mode", true),
                    (Key.W, "Move Forward", false),
                    (Key.W, "Move Forward", false),
                    (Key.Alpha1, "Slot 1", false),
                ]
        )
        {
            play.Press(key);
            Assert.Equal("...", jump.actionKeyText.Value);
            string named = KeyNames.Spoken(key.ToString());
            string said =
                $"{named} is already the key of {holder}. "
                + (swaps ? $"Press {named} again to swap them, or another key." : "Press another.");
            Assert.True(play.Shows(said), said);
            Assert.Contains(play.Logged, entry => entry.Text == $"Key {key} already assigned on the action {holder}");
            var refusal = Area(play.Element(said));
            var list = Area(RectTransform.Of(jump.GetInParents<ScrollView>()!));
            var back = Area(play.Element("Back"));
            var card = Area(RectTransform.Of(jump.GetInParents<ScrollView>()!.Transform.Parent!));
            Assert.False(
                refusal.Overlaps(list) || refusal.Overlaps(back) || refusal.Overlaps(card),
                $"The refusal at {refusal} lies over the list at {list}, Back at {back} or the page at {card}."
            );
            Assert.True(refusal.Y >= 0, $"The refusal at {refusal} leaves the screen.");
            Whole(play, said);
        }
        play.Press(Key.Alpha1);
        Assert.Equal("...", jump.actionKeyText.Value);
        play.Press(Key.Escape);
        Assert.Equal("Space", jump.actionKeyText.Value);
        Assert.True(jump.Object.ActiveInHierarchy);

        // Walking has a key of its own, which the control mode can take.
        var walk = Row("Walk");
        play.Click(walk);
        play.Frames(3);
        play.Press(Key.K);
        Whole(play, "K is already the key of Control Mode. Press K again to swap them, or another key.");
        play.Press(Key.K);
        play.Frames(2);
        Assert.Equal(("K", "Caps Lock"), (walk.actionKeyText.Value, Row("Control Mode").actionKeyText.Value));
        Assert.False(play.Shows("already the key of"));
        Assert.Equal(
            [Key.K, Key.CapsLock],
            ((string[])["Walk", "Control Mode"]).Select(name =>
                input.multiAxesList.SelectMany(group => group.axes).First(action => action.Name == name).key
            )
        );

        var throttle = Row("Accelerate");
        for (
            int page = 0;
            page < input.multiAxesEditButtonInputList.Count && !throttle.Object.ActiveInHierarchy;
            page++
        )
            play.Click("Next group");
        foreach (var (key, shown) in ((Key, string)[])[(Key.I, "I"), (Key.W, "W")])
        {
            play.Click(throttle);
            play.Frames(3);
            play.Press(key);
            play.Frames(2);
            Assert.Equal(shown, throttle.actionKeyText.Value);
        }
    }

    /// <summary>
    /// Actions that have one key from the start, as the use key, holding on to a wall and tilting the photo right have E,
    /// take a new key together, and a swap gives the holder of the new key the old one; there is no free key, so without
    /// that they could take none. Where the new key is free only for the changed action, it moves alone. The page says
    /// what else changed, since most of those actions stand on other pages of the list, and says nothing of a key given
    /// again to the action that has it.
    /// </summary>
    [Fact]
    public void In_a_level_actions_that_share_a_key_from_the_start_move_to_a_new_one_together()
    {
        using var play = ChangeKeysInLevel();
        var input = play.Find<inputManager>();
        editButtonInput Row(string action) => RowNamed(play, action);
        Key KeyOf(string name) => Action(play, name).key;

        foreach (
            var (name, key, holder, together, old, changed) in ((string, Key, string, string[], Key, string)[])
                [
                    (
                        "Activate Device",
                        Key.K,
                        "Control Mode",
                        ["Hold On To Wall", "Tilt Photo Right"],
                        Key.E,
                        "Also changed: Hold On To Wall and Tilt Photo Right to K, Control Mode to E."
                    ),
                    (
                        "Next Page",
                        Key.N,
                        "Next Character",
                        ["Next Weapon", "Next Power", "Next Vehicle Weapon"],
                        Key.RightBracket,
                        "Also changed: Next Weapon, Next Power and Next Vehicle Weapon to N, Next Character to ]."
                    ),
                    (
                        "Map Floor Up",
                        Key.L,
                        "Next Control Mode",
                        ["Vehicle Gravity", "Gravity Power"],
                        Key.KeypadPlus,
                        "Also changed: Vehicle Gravity and Gravity Power to L, Next Control Mode to Keypad Plus."
                    ),
                ]
        )
        {
            var row = Row(name);
            for (int page = 0; page < input.multiAxesEditButtonInputList.Count && !row.Object.ActiveInHierarchy; page++)
                play.Click("Next group");
            play.Click(row);
            play.Frames(3);
            play.Press(key);
            string named = KeyNames.Spoken(key.ToString());
            Assert.True(play.Shows($"{named} is already the key of {holder}. Press {named} again to swap them"));
            play.Press(key);
            play.Frames(2);
            Assert.Equal(named, row.actionKeyText.Value);
            Assert.Equal(
                [key, .. together.Select(_ => key), old],
                [KeyOf(name), .. together.Select(KeyOf), KeyOf(holder)]
            );
            Assert.All(together, other => Assert.Equal(named, Row(other).actionKeyText.Value));
            Whole(play, changed);
            var plate = Area(RectTransform.Of(play.Element(changed).Transform.Parent!));
            Assert.True(
                plate.X >= 0 && plate.X + plate.Width <= Screen.Width,
                $"\"{changed}\" at {plate} leaves the screen."
            );
        }

        // Down Arrow is free for sprinting but not for a vehicle's boost, which a vehicle's spider mode meets.
        var sprint = Row("Sprint");
        while (!sprint.Object.ActiveInHierarchy)
            play.Click("Next group");
        // Given the key it has, it changes nothing, nor do those that share the key with it.
        play.Click(sprint);
        play.Frames(3);
        play.Press(Key.LeftShift);
        play.Frames(2);
        Assert.Equal([Key.LeftShift, Key.LeftShift], [KeyOf("Sprint"), KeyOf("Boost")]);
        Assert.False(play.Shows("Also changed"), "a key given again is said to have changed others");
        play.Click(sprint);
        play.Frames(3);
        play.Press(Key.DownArrow);
        play.Frames(2);
        Assert.Equal([Key.DownArrow, Key.LeftShift], [KeyOf("Sprint"), KeyOf("Boost")]);
        Assert.False(play.Shows("Also changed"), "a key that moved alone is said to have changed others");

        play.Restart();
        play.Seconds(1);
        Assert.Equal(
            [Key.K, Key.K, Key.K, Key.E, Key.N, Key.L, Key.DownArrow],
            (
                (string[])
                    [
                        "Activate Device",
                        "Hold On To Wall",
                        "Tilt Photo Right",
                        "Control Mode",
                        "Next Weapon",
                        "Gravity Power",
                        "Sprint",
                    ]
            ).Select(KeyOf)
        );
    }

    /// <summary>
    /// Paged through by its arrows, the list shows a row on every page it turns to, before any key is changed and after a
    /// restart that reads the keys back from their file: the gamepad's second layer of buttons for the abilities has no
    /// key to change, and its page turned up empty between the abilities and gravity.
    /// </summary>
    [Fact]
    public void In_a_level_every_page_of_the_keys_turned_to_has_rows()
    {
        using var play = ChangeKeysInLevel();
        EveryPageHasRows(play, "before a key was changed");
        var walk = RowNamed(play, "Walk");
        while (!walk.Object.ActiveInHierarchy)
            play.Click("Next group");
        play.Click(walk);
        play.Frames(3);
        play.Press(Key.K);
        play.Press(Key.K);
        play.Restart();
        play.Seconds(0.6f);
        play.Press(Key.Escape);
        play.Click("Change keys");
        EveryPageHasRows(play, "after the keys were read back");
    }

    static void EveryPageHasRows(Play play, string when)
    {
        var input = play.Find<inputManager>();
        var seen = new HashSet<string>();
        for (int turn = 0; turn <= input.multiAxesEditButtonInputList.Count; turn++)
        {
            var page = input.multiAxesEditButtonInputList.Single(page => page.multiAxesEditPanel.ActiveInHierarchy);
            seen.Add(page.multiAxesEditPanel.Name);
            Assert.True(
                page.buttonsList.Exists(row => row.Object.ActiveInHierarchy),
                $"The page {page.multiAxesEditPanel.Name} shows no row {when}."
            );
            play.Click("Next group");
        }
        Assert.True(seen.Count > 10, $"Only {seen.Count} pages were turned to {when}.");
    }

    static Play ChangeKeysInLevel()
    {
        var play = Play.Level(1);
        play.Seconds(0.6f);
        play.Press(Key.Escape);
        play.Click("Change keys");
        return play;
    }

    static editButtonInput RowNamed(Play play, string action) =>
        play.Find<inputManager>()
            .multiAxesEditButtonInputList.SelectMany(page => page.buttonsList)
            .First(row => row.actionNameText.Value == action);

    /// <summary>Says so on the screen, on a plate that holds all of it.</summary>
    static void Whole(Play play, string said)
    {
        Assert.True(play.Shows(said));
        var words = play.Element(said);
        Ui.RebuildLayout(words.GetInParents<Canvas>()!);
        var (text, plate) = (Area(words), Area(RectTransform.Of(words.Transform.Parent!)));
        Assert.True(
            text.Width >= words.Require<Text>().PreferredSize.X - 0.5f
                && text.X >= plate.X - 0.5f
                && text.X + text.Width <= plate.X + plate.Width + 0.5f,
            $"\"{said}\" at {text} spills out of its plate at {plate}."
        );
    }

    static Rect Area(RectTransform rect)
    {
        var (low, high) = (rect.ScreenPoint(Vec2.Zero), rect.ScreenPoint(Vec2.One));
        return new(Vec2.Min(low, high), Vec2.Max(low, high) - Vec2.Min(low, high));
    }

    [Fact]
    public void A_run_on_a_touch_screen_leaves_the_keys_that_the_player_chose_as_they_are()
    {
        byte[] chosen;
        using (var desktop = Play.Scene<MenusSample>())
        {
            BeginRebindingWalk(desktop);
            desktop.Press(Key.K);
            desktop.Press(Key.K);
            desktop.Frames();
            chosen = File.ReadAllBytes(FileOf(desktop));
        }

        using var touch = Play.Scene<MenusSample>(options: options => options with { Platform = Platform.Touch });
        Directory.CreateDirectory(Path.GetDirectoryName(FileOf(touch))!);
        File.WriteAllBytes(FileOf(touch), chosen);
        touch.Seconds(1);
        Assert.Equal(Key.CapsLock, Action(touch, "Walk").key);
        Assert.Equal(chosen, File.ReadAllBytes(FileOf(touch)));
    }

    [Fact]
    public void The_pause_key_cancels_and_a_click_is_bound_without_starting_again()
    {
        using var play = Play.Scene<MenusSample>();
        var text = BeginRebindingJump(play);
        play.Press(Key.Escape);
        Assert.Equal(("Space", Key.Space), (text.Value, Jump(play).key));

        // Only the wait ends: the page stays until the next press leaves it.
        play.Frames(2);
        Assert.True(text.Object.ActiveInHierarchy);
        Assert.False(play.Shows("Press the new key. Pause cancels."));
        play.Press(Key.Escape);
        Assert.False(text.Object.ActiveInHierarchy);

        // Walking takes the left click from firing, which takes Caps Lock: a click is refused as a key is, and again swaps.
        var walk = Rebind(play, 3);
        play.Press(Key.Mouse0);
        Assert.Equal("...", walk.Value);
        play.Press(Key.Mouse0);
        play.Frames(3);
        Assert.Equal(
            ("Left click", Key.Mouse0, "Mouse0", Key.CapsLock),
            (walk.Value, Action(play, "Walk").key, Action(play, "Walk").keyButton, Action(play, "Fire").key)
        );
    }

    [Fact]
    public void The_rows_name_keys_as_the_help_page_does_and_a_save_keeps_every_binding()
    {
        using var play = Play.Scene<MenusSample>();
        var text = BeginRebindingWalk(play);
        var sprint = play.Find<inputManager>().multiAxesEditButtonInputList[0].buttonsList[1];
        Assert.Equal(("Sprint", "Left Shift"), (sprint.actionNameText.Value, sprint.actionKeyText.Value));
        play.Press(Key.Keypad0);
        play.Press(Key.Keypad0);
        Assert.Equal("Keypad 0", text.Value);

        play.Restart();
        play.Seconds(1);
        var sprintAction = play.Find<inputManager>().multiAxesList[0].axes[1];
        Assert.Equal((Key.LeftShift, "LeftShift"), (sprintAction.key, sprintAction.keyButton));
        play.Press(Key.Escape);
        play.Click("Controls");
        Assert.True(play.Shows("Left Shift") && play.Shows("Keypad 0") && play.Shows("Caps Lock"));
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

    /// <summary>
    /// Each arrow key has an action of its own in a level, so holding one must not walk the hero as well; W A S D do.
    /// </summary>
    [Fact]
    public void In_a_level_an_arrow_key_does_only_its_own_action_and_W_A_S_D_walk()
    {
        using var play = Play.Level(1);
        play.Seconds(0.6f);
        var hero = play.Hero.Transform;
        foreach (
            var (arrow, letter) in new[] { (Key.LeftArrow, Key.A), (Key.RightArrow, Key.D), (Key.DownArrow, Key.S) }
        )
        {
            var from = hero.Position;
            play.Hold(arrow);
            play.Seconds(1);
            play.Release(arrow);
            play.Seconds(0.3f);
            Assert.True(Vec3.Distance(from, hero.Position) < 0.1f, $"{arrow} walked the hero");
            play.Hold(letter);
            play.Seconds(1);
            play.Release(letter);
            play.Seconds(0.3f);
            Assert.True(Vec3.Distance(from, hero.Position) > 1, $"{letter} did not walk the hero");
        }
    }
}
