using Tavrin.Devices;

namespace Tavrin.Tests.Devices;

public class TerminalTests
{
    static (Play Play, accessTerminal Terminal) AtTerminal()
    {
        var play = Play.Scene<PuzzlesSample>();
        play.Seconds(0.5f);
        var terminal = play.Find<accessTerminal>();
        play.Teleport(PuzzlesSample.TerminalAt + new Vec3(0, 0, -1.3f));
        play.Press(Key.E);
        play.Seconds(1.5f);
        Assert.True(terminal.usingDevice, "in use");
        return (play, terminal);
    }

    static void Type(Play play, accessTerminal terminal, char digit) =>
        play.Click(terminal.keysList.Find(key => key.Object.Name == digit.ToString())!);

    /// <summary>On a touch screen the terminal is taken up with the use button and its code typed by taps.</summary>
    [Fact]
    public void By_touch_the_terminal_is_used_from_its_button_and_the_code_tapped_on_its_keys_opens_the_door()
    {
        using var play = Play.Scene<PuzzlesSample>(options: options => options with { Platform = Platform.Touch });
        play.Seconds(0.5f);
        var terminal = play.Find<accessTerminal>();
        var door = play.Find<doorSystem>("Inner Door");
        play.Teleport(PuzzlesSample.TerminalAt + new Vec3(0, 0, -1.3f));
        play.Tap("Use", finger: 1);
        play.Seconds(1.5f);
        Assert.True(terminal.usingDevice, "in use");

        foreach (char digit in PuzzlesSample.TerminalCode)
            play.Tap(terminal.keysList.Find(key => key.Object.Name == digit.ToString())!, finger: 1);
        Assert.True(terminal.unlocked);
        play.Seconds(1.5f);
        Assert.False(door.locked);
        Assert.False(play.Hero.usingDevice);
    }

    [Fact]
    public void A_wrong_code_is_judged_at_its_fourth_key_and_the_right_one_opens_the_door_and_frees_the_player()
    {
        var (play, terminal) = AtTerminal();
        using var _ = play;
        var door = play.Find<doorSystem>("Inner Door");
        var device = terminal.Require<electronicDevice>();

        foreach (var (digit, pressed) in new[] { ('1', 1), ('2', 2), ('3', 3) })
        {
            Type(play, terminal, digit);
            Assert.Equal(pressed, terminal.totalKeysPressed);
        }
        Type(play, terminal, '4');
        Assert.Equal((0, "1234"), (terminal.totalKeysPressed, terminal.currectCode.Value));
        Assert.False(terminal.unlocked);

        // The next key starts a new attempt; the digits of the top row type too.
        Type(play, terminal, '2');
        Assert.Equal("2", terminal.currectCode.Value);
        play.Press(Key.Alpha5);
        play.Press(Key.Alpha8);
        Type(play, terminal, '0');
        Assert.True(terminal.unlocked);
        Assert.Equal("Unlocked", terminal.stateText.Value);
        Assert.True(device.usingDevice, "still held until the delay is over");

        play.Seconds(1.5f);
        Assert.False(door.locked);
        Assert.False(device.usingDevice);
        Assert.False(play.Hero.usingDevice);
    }

    [Fact]
    public void A_hack_fails_when_its_time_runs_out_and_four_right_inputs_one_a_swipe_succeed_and_show_the_code()
    {
        var (play, terminal) = AtTerminal();
        using var _ = play;
        var hack = play.Find<hackTerminal>();
        var failures = 0;
        hack.incorrectlyHackedFunction.Listen(() => failures++);
        play.Click(terminal.hackActiveButton);
        Assert.True(hack.usingPanel && terminal.hackingTerminal);
        Assert.Equal(4, hack.order.Count);
        Assert.Equal(100, hack.timeSlider.MaxValue);

        play.Until(() => failures == 1, seconds: 12);
        Assert.True(play.Shows("Hack failed!") || hack.hackText.Require<Text>().Value.Length > 0);
        Assert.False(hack.checkHackState);
        float bar = hack.timeSlider.Value;
        play.Seconds(1);
        Assert.Equal(bar - 15, hack.timeSlider.Value, 1);
        play.Until(() => !hack.usingPanel, seconds: 10);

        play.Click(terminal.hackActiveButton);
        play.Until(() => hack.checkHackState, seconds: 3);
        Key[] arrows = [Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow];
        for (int step = 0; step < 3; step++)
        {
            play.Press(arrows[hack.order[step]]);
            play.Frames(2);
        }
        Assert.Equal(3, hack.currentButtonIndex);

        // The last input is a swipe longer than fifty pixels in the named direction.
        Vec2[] swipes = [new(-120, 0), new(120, 0), new(0, 120), new(0, -120)];
        var middle = new Vec2(Screen.Width / 2f, Screen.Height / 2f);
        play.Drag(middle, middle + swipes[hack.order[3]]);
        Assert.True(hack.hacked);
        Assert.Equal(PuzzlesSample.TerminalCode, hack.currentPasswordText.Value);
        play.Until(() => hack.hackText.Require<Text>().Value == "Hacked Successfully!", seconds: 3);
    }

    /// <summary>
    /// The computer's password, digit and all, is clicked on its own keys, the capital after its shift key, as it
    /// would be tapped on a touch screen, where these keys are all there is.
    /// </summary>
    [Fact]
    public void The_computers_password_is_clicked_on_its_own_keys_digits_too_and_opens_it()
    {
        using var play = Play.Scene<PuzzlesSample>();
        play.Seconds(0.5f);
        var computer = play.Find<computerDevice>();
        play.Teleport(PuzzlesSample.ComputerAt + new Vec3(0, 0, -1.3f));
        play.Press(Key.E);
        play.Seconds(1);
        Assert.True(computer.usingDevice, "in use");

        void ClickKey(string name)
        {
            var cap = computer.keysList.Find(key => key.Object.Name == name);
            Assert.True(cap != null, $"the computer has no key {name}");
            play.Click(cap);
        }
        foreach (var key in (string[])["leftshift", "t", "leftshift", "a", "v", "r", "i", "n", "alpha7"])
            ClickKey(key);
        Assert.Equal(PuzzlesSample.ComputerPassword, computer.currentCode.Value);
        ClickKey("enter");
        Assert.True(computer.unlocked);
    }

    [Fact]
    public void A_computer_ignores_keys_at_first_takes_capitals_with_shift_shows_Password_when_wrong_and_opens_to_the_right_one()
    {
        using var play = Play.Scene<PuzzlesSample>();
        play.Seconds(0.5f);
        var computer = play.Find<computerDevice>();
        play.Teleport(PuzzlesSample.ComputerAt + new Vec3(0, 0, -1.3f));
        play.Press(Key.E);
        play.Press(Key.X);
        Assert.Equal("", computer.currentCode.Value);

        play.Seconds(0.5f);
        play.Press(Key.X);
        play.Press(Key.Return);
        Assert.Equal("Password", computer.currentCode.Value);

        play.Hold(Key.LeftShift);
        play.Frames();
        play.Press(Key.T);
        play.Release(Key.LeftShift);
        play.Frames();
        Assert.Equal("T", computer.currentCode.Value);
        foreach (var key in (Key[])[Key.A, Key.V, Key.R, Key.I, Key.N, Key.Alpha7])
            play.Press(key);
        Assert.Equal(PuzzlesSample.ComputerPassword, computer.currentCode.Value);
        play.Press(Key.Return);
        Assert.True(computer.unlocked);
        Assert.Equal("Unlocked", computer.stateText.Value);
        play.Seconds(1);
        Assert.True(computer.computerUnlockedContent.Active);
    }

    /// <summary>
    /// A quick typist's keys can fall within one frame: a Shift with its letter and the next letter, or two letters.
    /// Each types, in the order pressed, and the capital stays on the letter typed with the Shift held.
    /// </summary>
    [Fact]
    public void Keys_typed_within_one_frame_all_type_in_the_order_pressed_with_the_capital_where_the_Shift_was_held()
    {
        using var play = Play.Scene<PuzzlesSample>();
        play.Seconds(0.5f);
        var computer = play.Find<computerDevice>();
        play.Teleport(PuzzlesSample.ComputerAt + new Vec3(0, 0, -1.3f));
        play.Press(Key.E);
        play.Seconds(0.6f);

        play.Hold(Key.LeftShift, Key.T);
        play.Release(Key.T, Key.LeftShift);
        play.Hold(Key.A);
        play.Frames();
        play.Release(Key.A);
        foreach (
            Key[] frame in (Key[][])
                [
                    [Key.V, Key.R],
                    [Key.I, Key.N],
                    [Key.Alpha7],
                ]
        )
        {
            play.Hold(frame);
            play.Release(frame);
            play.Frames();
        }
        play.Frames(2);
        Assert.Equal(PuzzlesSample.ComputerPassword, computer.currentCode.Value);
        play.Press(Key.Return);
        Assert.True(computer.unlocked);
    }
}

public class TypedKeysTests
{
    /// <summary>
    /// The password's letters are keys of the hero's too (T draws, V changes the view, R reloads, I throws the hook, N
    /// changes character, 7 chooses a weapon, Enter turns him into a ball): while the computer reads them, they type and
    /// do nothing else, and the use key still leaves it and takes it up again.
    /// </summary>
    [Fact]
    public void The_computers_password_works_only_the_computer_and_the_use_key_leaves_it_and_takes_it_up_again()
    {
        using var play = Play.Scene<PuzzlesSample>();
        play.Seconds(0.5f);
        var computer = play.Find<computerDevice>();
        play.Teleport(PuzzlesSample.ComputerAt + new Vec3(0, 0, -1.3f));
        var hero = play.Hero;
        var weapons = hero.Require<Tavrin.Weapons.playerWeaponsManager>();
        (bool, bool, string, bool) State() =>
            (
                hero.sphereModeActive,
                play.HeroCamera.firstPersonActive,
                weapons.getCurrentWeaponName(),
                weapons.isPlayerCarringWeapon()
            );
        var before = State();
        play.Press(Key.E);
        play.Seconds(0.6f);
        Assert.True(computer.usingDevice);

        play.Hold(Key.LeftShift);
        play.Frames();
        play.Press(Key.T);
        play.Release(Key.LeftShift);
        play.Frames();
        foreach (var key in (Key[])[Key.A, Key.V, Key.R, Key.I, Key.N, Key.Alpha7])
            play.Press(key);
        play.Press(Key.Return);
        play.Seconds(1);
        Assert.True(computer.unlocked);
        Assert.Equal(before, State());
        Assert.Same(hero, play.Hero);

        play.Press(Key.E);
        play.Until(() => !computer.usingDevice, seconds: 2);
        play.Seconds(0.5f);
        play.Press(Key.E);
        play.Until(() => computer.usingDevice, seconds: 2);
        Assert.False(hero.sphereModeActive);
    }
}

public class CloseViewLayoutTests
{
    /// <summary>
    /// The view closes in on the computer's screen and on the hack panel: the prompt stands below it, naming the computer
    /// once, and the mini map and compass give way until the use ends.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void A_screen_closed_in_on_is_read_clear_of_the_prompt_the_mini_map_and_the_compass(int width, int height)
    {
        using var play = Play.Scene<PuzzlesSample>();
        Screen.Resize(width, height);
        play.Seconds(0.5f);
        var devices = play.Hero.Require<Tavrin.Characters.usingDevicesSystem>();
        play.Teleport(PuzzlesSample.ComputerAt + new Vec3(0, 0, -1.3f));
        play.Seconds(0.3f);
        Assert.Equal("Use computer", devices.actionText.Value);
        Assert.False(devices.objectNameText.Object.ActiveInHierarchy, "The prompt names the computer twice.");
        // Walked up to, the prompt stands clear of the monitor, whose keys it would hide.
        var monitor = play.Find("Computer Monitor").Require<MeshRenderer>();
        var prompt = ScreenLayout
            .Parts()
            .Single(part => part.Name.EndsWith("/Use Prompt/Prompt", StringComparison.Ordinal));
        var face = HudLayout.Projected(play.HeroCamera.mainCamera, monitor.Bounds)!.Value;
        Assert.False(prompt.Area.Overlaps(face), $"{prompt} lies over the computer's monitor at {face}.");

        play.Press(Key.E);
        play.Seconds(1.5f);
        CheckCloseView(play, "Computer Screen");
        play.Press(Key.E);
        play.Seconds(1);
        Assert.Equal("Use computer", devices.actionText.Value);
        Assert.True(play.Find("Map Window").ActiveInHierarchy);

        play.Teleport(PuzzlesSample.TerminalAt + new Vec3(0, 0, -1.3f));
        play.Press(Key.E);
        play.Seconds(1.5f);
        play.Click("Hack");
        play.Seconds(1);
        CheckCloseView(play, "Hack Content");
    }

    [Theory]
    [InlineData("Use computer", "Computer", "")]
    [InlineData("Hack", "Hack Box", "")]
    [InlineData("Start the fan", "Fan Switch", "")]
    [InlineData("Call lift", "Lab Lift Floor 1 Call", "")]
    [InlineData("Buy the gate token (100)", "Token Stand", "")]
    [InlineData("Open", "Crate", "Crate")]
    [InlineData("Pull the lever", "The Old Mill", "The Old Mill")]
    [InlineData("Recharge", "Recharger Button", "")]
    [InlineData("Close", "Closet Left Door", "Closet Left Door")]
    public void A_prompt_names_its_object_once(string action, string name, string shownName) =>
        Assert.Equal(shownName, Tavrin.Characters.usingDevicesSystem.ActionNamesObject(action, name) ? "" : name);

    /// <summary>
    /// Walked up to, a thing's prompt names it once and by what a player calls it: the puzzles course's recharger read
    /// "Recharge Recharger Button", the inventory course's bulb "Take Bulb Inventory Pickup", the name of the template
    /// it was copied from, and the map course's lever "Unlock the store Block".
    /// </summary>
    [Theory]
    [InlineData("sample-puzzles", "Recharger Button", 0, -1, "Recharge", "")]
    [InlineData("sample-inventory", "Bulb Inventory Pickup", 0, -1, "Take", "Bulb")]
    [InlineData("sample-map", "Store Lever", 0, -1, "Unlock the store", "")]
    public void A_prompt_walked_up_to_names_its_thing_once_as_a_player_calls_it(
        string scene,
        string thing,
        float x,
        float z,
        string action,
        string shownName
    )
    {
        using var play = Play.Named(scene);
        var devices = play.Hero.Require<Tavrin.Characters.usingDevicesSystem>();
        play.Seconds(0.5f);
        var at = play.Find(thing).Transform.Position;
        bool Prompted() => devices.getCurrentIconButtonState() && devices.actionText.Value == action;
        new ScriptedPlayer(play).GoTo(at with { Y = 0 } + new Vec3(x, 0, z), within: 0.5f);
        // Turned onto it until its prompt shows, as a player does: a thing at his feet may lie a degree or two past
        // the lowest that the view looks down to from beside him.
        new ScriptedPlayer(play).Face(at, or: Prompted);
        play.Until(Prompted, seconds: 2);
        Assert.Equal(shownName, devices.objectNameText.Object.ActiveInHierarchy ? devices.objectNameText.Value : "");
    }

    static void CheckCloseView(Play play, string screen)
    {
        var world = HudLayout.WorldParts(play.HeroCamera.mainCamera, play.Hero.Transform);
        Assert.Contains(world, part => part.Name == $"World/Screen {screen}");
        HudLayout.Standard().Check($"the view of {screen}", world);
        Assert.Contains(
            ScreenLayout.Parts(),
            part => part.Name.EndsWith("/Use Prompt/Prompt", StringComparison.Ordinal)
        );
        // The use key leaves the screen now, and the prompt says so.
        Assert.Equal("Leave", play.Hero.Require<Tavrin.Characters.usingDevicesSystem>().actionText.Value);
    }
}
