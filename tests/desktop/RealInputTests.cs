using Tavrin.Desktop;
using Tavrin.Tests.Core;

namespace Tavrin.Tests.Desktop;

/// <summary>Sends real key presses and mouse moves through the X server to a real window, as a player's devices would.</summary>
[Collection(nameof(Window))]
public class RealInputTests
{
    const int Width = 640,
        Height = 360;

    static void Until(Play play, Func<bool> condition) => RealDevices.Until(play, condition);

    static string Xdotool(string arguments) => RealDevices.Xdotool(arguments);

    [DeviceFact]
    public void The_input_sample_answers_keys_and_mouse_moves_sent_to_its_window()
    {
        using var play = Play.Scene<InputSample>();
        using var window = new Window(play, Width, Height);
        var reader = new DeviceReader(play.Devices, mouseIsFinger: false);
        play.FrameEnded = () =>
        {
            window.Draw();
            reader.Read();
        };
        var monitor = play.Find<InputMonitor>();
        var hero = play.Hero.Transform;
        play.Frames(30);
        string id = Xdotool("search --sync --name \"^Tavrin test$\"").Split('\n')[0];

        Xdotool($"mousemove --window {id} --sync 200 100");
        Xdotool($"windowfocus --sync {id}");

        var start = hero.Position;
        Xdotool("keydown w");
        Until(play, () => Input.IsHeld(Key.W));
        play.Seconds(1);
        Assert.Contains("W", monitor.Held.Value);
        Xdotool("keyup w");
        Until(play, () => !Input.IsHeld(Key.W));
        Assert.True(Vec3.Distance(start, hero.Position) > 1, "The hero did not walk.");

        Xdotool("key space");
        Until(play, () => monitor.History.Contains("Jump"));

        // While the game holds the cursor, a move of the mouse turns the camera.
        Assert.True(Cursor.Locked);
        float yaw = play.HeroCamera.Transform.EulerAngles.Y;
        for (int move = 0; move < 10; move++)
        {
            Xdotool("mousemove_relative --sync 8 0");
            play.Frames(2);
        }
        play.Seconds(0.5f);
        Assert.True(
            Maths.DeltaAngle(yaw, play.HeroCamera.Transform.EulerAngles.Y) > 2,
            "The camera did not turn right."
        );

        // With the touch controls the cursor is free, and pixels from the window's top left become pixels from its bottom left.
        Xdotool("key F12");
        Until(play, () => !Cursor.Locked);
        Xdotool($"mousemove --window {id} --sync 200 100");
        Until(play, () => Input.MousePosition == new Vec2(200, Height - 1 - 100));
        play.Frames();
        Assert.Equal("(200, 259)", monitor.Pointer.Value);
    }

    [DeviceFact]
    public void Controls_answer_real_clicks_and_keys_where_they_are_laid_out_without_a_window()
    {
        using var play = Play.Scene<InterfaceSample>();
        using var window = new Window(play, 960, 540);
        var reader = new DeviceReader(play.Devices, mouseIsFinger: false);
        play.FrameEnded = () =>
        {
            window.Draw();
            reader.Read();
        };
        Time.Scale = 0;
        play.Frames(10);
        string id = Xdotool("search --sync --name \"^Tavrin test$\"").Split('\n')[0];
        Xdotool($"windowfocus --sync {id}");

        foreach (string control in (string[])["Overlay invert", "World invert", "Camera invert"])
        {
            var toggle = play.Find<Toggle>(control);
            var point = play.PointOf(control);
            Xdotool($"mousemove --window {id} --sync {(int)point.X} {Screen.Height - 1 - (int)point.Y} mousedown 1");
            Until(play, () => Input.IsHeld(Key.Mouse0));
            Xdotool("mouseup 1");
            Until(play, () => toggle.IsOn);
        }

        var status = play.Find<InterfaceSampleDesk>().Status;
        play.Find<Button>("Overlay apply").Select();
        Xdotool("key Return");
        Until(play, () => status.Value == "Overlay applied");
    }

    [DeviceTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_or_a_tap_that_ends_before_the_next_frame_works_a_control(bool mouseIsFinger)
    {
        using var play = Play.Scene<InterfaceSample>();
        using var window = new Window(play, 960, 540);
        using var devices = new RealDevices(play, window, mouseIsFinger);
        Time.Scale = 0;
        play.Frames(10);

        // One call sends the press and the release together, so both reach the window between two of its frames.
        var toggle = play.Find<Toggle>("Overlay invert");
        var point = play.PointOf("Overlay invert");
        Xdotool(
            $"mousemove --window {devices.WindowId} --sync {(int)point.X} {Screen.Height - 1 - (int)point.Y} mousedown 1 mouseup 1"
        );
        Until(play, () => toggle.IsOn);
    }

    [DeviceFact]
    public void A_click_that_ends_before_the_next_frame_fires_in_play()
    {
        using var play = Play.Scene<InputSample>();
        using var window = new Window(play, Width, Height);
        using var devices = new RealDevices(play, window);
        var monitor = play.Find<InputMonitor>();
        Xdotool($"mousemove --window {devices.WindowId} --sync 200 100");
        Until(play, () => Cursor.Locked);

        Xdotool("mousedown 1 mouseup 1");
        Until(play, () => monitor.History.Contains("Fire"));
        play.Frames();
        Assert.False(Input.IsHeld(Key.Mouse0));
    }

    [DeviceFact]
    public void Scan_key_taps_shorter_than_a_frame_and_a_quick_second_tap_each_switch_the_visor()
    {
        using var play = Play.Scene<HelpersSample>();
        using var window = new Window(play, Width, Height);
        using var devices = new RealDevices(play, window);
        var scanner = play.Find<Tavrin.SceneTools.scannerSystem>();
        var (on, off) = (new Tally(scanner.eventOnScannerEnabled), new Tally(scanner.eventOnScannerDisabled));
        play.Seconds(0.5f);

        // The press and the release go out together, and reach the window between two of its frames.
        devices.SetKey(Key.Slash, true);
        devices.SetKey(Key.Slash, false);
        Until(play, () => scanner.scannerModeIsActivated);

        // Held past the keyboard's own repeat, it stays held; then let go and pressed again before the next frame:
        // that release switches the visor off, and the second tap's release on again.
        devices.Hold(Key.Slash);
        Until(play, () => Input.IsHeld(Key.Slash));
        play.Seconds(1, () => Assert.False(Input.WentUp(Key.Slash), "a held key was let go by its repeat"));
        devices.SetKey(Key.Slash, false);
        devices.SetKey(Key.Slash, true);
        Until(play, () => !scanner.scannerModeIsActivated);
        play.Frames(2);
        devices.Release(Key.Slash);
        Until(play, () => scanner.scannerModeIsActivated);
        Assert.Equal((2, 1), (on.Count, off.Count));
    }

    /// <summary>
    /// A player's hands move between the frames: what they do after one frame is read before the next and acts in it,
    /// as it does without a window. Read only after the next frame, every answer to the screen came a frame late.
    /// </summary>
    [DeviceFact]
    public void A_key_and_a_mouse_move_made_between_two_frames_act_in_the_next_frame()
    {
        using var play = Play.Scene<InputSample>();
        using var window = new Window(play, Width, Height);
        using var devices = new RealDevices(play, window, holdsPointer: true);
        Until(play, () => Cursor.Locked);
        play.Frames(5);

        devices.SetKey(Key.W, true);
        devices.MoveMouseBy(new(40, 0));
        play.Frames();
        Assert.True(Input.IsHeld(Key.W), "the key held after a frame was not held in the next one");
        Assert.Equal(new Vec2(40, 0), Input.MouseDelta);
        play.Frames();
        Assert.Equal(Vec2.Zero, Input.MouseDelta);
    }

    [DeviceFact]
    public void A_key_tapped_and_pressed_again_before_the_next_frame_stays_held()
    {
        using var play = Play.Scene<InputSample>();
        using var window = new Window(play, Width, Height);
        using var devices = new RealDevices(play, window);

        // The three go out together; the server's clock would mostly stamp both presses with one tick.
        for (int round = 0; round < 5; round++)
        {
            devices.SetKey(Key.W, true);
            devices.SetKey(Key.W, false);
            devices.SetKey(Key.W, true);
            play.Frames(5);
            Assert.True(Input.IsHeld(Key.W), $"the key was held on the server but up in the game, in round {round}");
            devices.Release(Key.W);
            Until(play, () => !Input.IsHeld(Key.W));
        }
    }

    /// <summary>The program's own window over the input sample, with the frame it runs, which captures and frees the pointer.</summary>
    sealed class ProgramWindow : IDisposable
    {
        readonly Play play;
        int frames;

        public ProgramWindow(Play play)
        {
            this.play = play;
            Window = new GameWindow(
                play.App,
                new Launch
                {
                    Scene = new InputSample(),
                    DataFolder = play.DataFolder,
                    Frames = 1,
                }
            );
            Assert.True(Until(() => frames > 30));
        }

        public GameWindow Window { get; }

        public void Frame()
        {
            if (Window.Away)
            {
                Window.WaitWhileAway();
                return;
            }
            Window.BeginFrame();
            play.Frames();
            Window.Draw();
            Window.EndFrame();
            frames++;
        }

        /// <summary>Gives the window the focus and plays until the game holds the pointer.</summary>
        /// <returns>The window's X id.</returns>
        public string Focus()
        {
            string id = Xdotool("search --sync --name \"^Tavrin$\"").Split('\n')[0];
            Xdotool($"windowfocus --sync {id}");
            Assert.True(Until(() => Cursor.Locked), "The game never held the pointer.");
            return id;
        }

        public bool Until(Func<bool> condition)
        {
            for (int tries = 0; !condition(); tries++)
            {
                if (tries == 600)
                    return false;
                Frame();
            }
            return true;
        }

        public void Dispose() => Window.Dispose();
    }

    [DeviceFact]
    public void The_mouse_turns_the_view_as_soon_as_the_game_is_resumed()
    {
        using var play = Play.Scene<InputSample>();
        using var program = new ProgramWindow(play);
        string id = program.Focus();

        Xdotool("key Escape");
        Assert.True(program.Until(() => !Cursor.Locked), "Escape did not pause.");
        Xdotool("key Escape");
        Assert.True(program.Until(() => Cursor.Locked), "Escape did not resume.");

        // One quick move, as soon as the game is back: none of it may go missing.
        var look = play.HeroCamera.Transform.Rotation;
        Xdotool("mousemove_relative --sync 300 0");
        for (int frame = 0; frame < 10; frame++)
            program.Frame();
        Assert.True(Quat.Angle(look, play.HeroCamera.Transform.Rotation) > 5, "The view did not turn.");
    }

    /// <summary>
    /// The frame that reads Escape resumes play, and the window holds the pointer only as that frame is drawn, which is
    /// the slow part of it: the mouse moved in between, to turn as soon as the game is back, must turn the view.
    /// </summary>
    [DeviceFact]
    public void A_move_made_in_the_frame_that_resumes_the_game_turns_the_view()
    {
        using var play = Play.Scene<InputSample>();
        using var program = new ProgramWindow(play);
        var window = program.Window;
        program.Focus();

        for (int round = 0; round < 3; round++)
        {
            Xdotool("key Escape");
            Assert.True(program.Until(() => !Cursor.Locked), "Escape did not pause.");
            for (int frame = 0; frame < 5; frame++)
                program.Frame();

            Xdotool("key Escape");
            for (int tries = 0; ; tries++)
            {
                Assert.True(tries < 600, "Escape did not resume.");
                window.BeginFrame();
                play.Frames();
                if (Cursor.Locked)
                    break;
                window.Draw();
                window.EndFrame();
            }
            var look = play.HeroCamera.Transform.Rotation;
            Xdotool("mousemove_relative --sync 150 0");
            window.Draw();
            window.EndFrame();
            for (int frame = 0; frame < 10; frame++)
                program.Frame();
            // 150 pixels turn the view by 31 degrees: none of the move lost, and none of it counted twice.
            float turned = Quat.Angle(look, play.HeroCamera.Transform.Rotation);
            Assert.True(
                turned is > 27 and < 35,
                $"the move made as the game resumed turned {turned:0} degrees in round {round}"
            );
        }
    }

    [DeviceFact]
    public void A_move_and_a_click_sent_together_as_the_pause_menu_frees_the_pointer_press_the_button_moved_onto()
    {
        using var play = Play.Scene<InputSample>();
        using var program = new ProgramWindow(play);
        string id = program.Focus();
        Xdotool("key Escape");
        Assert.True(program.Until(() => play.Shows("Options")), "Escape did not pause.");
        var options = play.PointOf("Options");
        var (x, y) = ((int)options.X, Screen.Height - 1 - (int)options.Y);

        for (int round = 0; round < 3; round++)
        {
            // The pointer was last over the button while the game held it, and the menu puts it back elsewhere.
            Xdotool("key Escape");
            Assert.True(program.Until(() => Cursor.Locked), "Escape did not resume.");
            Xdotool($"mousemove --window {id} {x} {y}");
            for (int frame = 0; frame < 10; frame++)
                program.Frame();
            Xdotool("key Escape");
            Assert.True(program.Until(() => play.Shows("Change keys")), "Escape did not pause.");

            Xdotool($"mousemove --window {id} {x} {y} click 1");
            Assert.True(program.Until(() => play.Shows("Quality")), $"the click missed Options in round {round}");
            Assert.False(play.Shows("Movement"), "the click opened another page");
            Xdotool("key Escape");
            Assert.True(program.Until(() => !play.Shows("Quality")), "Escape did not leave Options.");
        }
    }

    [DeviceFact]
    public void A_minimised_window_holds_the_game_still_and_takes_up_where_it_was_without_a_jump_of_the_mouse()
    {
        using var play = Play.Scene<InputSample>();
        using var program = new ProgramWindow(play);
        var window = program.Window;
        void Frame() => program.Frame();
        bool Until(Func<bool> condition) => program.Until(condition);

        string id = program.Focus();
        var look = play.HeroCamera.Transform.Rotation;

        // The pointer goes elsewhere meanwhile, as the player's does.
        WindowManager.Minimise(id, true, seen: () => Until(() => window.Away));
        Xdotool("mousemove_relative --sync 300 0");
        for (int wait = 0; wait < 5; wait++)
            Frame();

        WindowManager.Minimise(id, false, seen: () => Until(() => !window.Away));
        for (int after = 0; after < 10; after++)
        {
            Frame();
            Assert.Equal(Vec2.Zero, Input.MouseDelta);
        }
        Assert.True(Quat.Angle(look, play.HeroCamera.Transform.Rotation) < 1, "The view jumped.");
    }
}
