/*
 * Drives the interface sample through simulated mouse, touch, keyboard and gamepad, and judges the
 * outcome mostly by the status line that its controls write. Every test starts from Open, which
 * sizes the screen, stops time and runs frames before handing over the scene. The same controls
 * stand on three canvases, Overlay, Camera and World, and a control is found by its canvas's name
 * followed by its own. Input set directly on the devices is followed by frames before its effect
 * is checked.
 */
using System.Runtime.CompilerServices;

namespace Tavrin.Tests.Interface;

/// <summary>Plays the interface sample, always with time stopped.</summary>
public class ControlTests
{
    static Play Open(int width = 1280, int height = 720)
    {
        var play = Play.Scene<InterfaceSample>();
        Screen.Resize(width, height);
        Time.Scale = 0;
        play.Frames();
        return play;
    }

    static string Status(Play play) => play.Find<InterfaceSampleDesk>().Status.Value;

    [Theory, MemberData(nameof(CanvasesAndScreens))]
    public void The_mouse_works_every_control(string canvas, int width, int height)
    {
        using var play = Open(width, height);

        play.Click($"{canvas} apply");
        Assert.True(play.Find<AudioSource>($"{canvas} canvas").IsPlaying);
        play.Click($"{canvas} locked");
        // The click on the locked button has changed nothing, so the status is still that of the
        // click before it.
        Assert.Equal($"{canvas} applied", Status(play));

        play.Click($"{canvas} invert");
        Assert.Equal("Inverted", Status(play));
        play.Click($"{canvas} shadows");
        Assert.Equal("Shadows off", Status(play));

        play.Click($"{canvas} volume");
        Assert.Equal("Volume 50", Status(play));
        play.Drag($"{canvas} volume", new Vec2(-300, 40));
        // The drag runs past the left end of the slider, so the value stops at 0; the 40 upwards
        // does not count.
        Assert.Equal("Volume 0", Status(play));

        play.Click($"{canvas} language");
        play.Click("Deutsch");
        Assert.Equal("Language 8", Status(play));
        Assert.False(play.Find<Dropdown>($"{canvas} language").IsOpen);

        play.Hover($"{canvas} list");
        play.Devices.TurnWheel(-10);
        play.Frames();
        // At 0 the list stands at its end, which brings Grenade within reach of the click that
        // follows.
        Assert.Equal(0, play.Find<Scrollbar>($"{canvas} list").Value, 0.001f);
        play.Click($"{canvas} Grenade");
        Assert.Equal("Grenade chosen", Status(play));
    }

    /// <summary>
    /// 960 by 540 is 16 to 9 and 2560 by 1080 is much wider, so each canvas is tried at two shapes
    /// of screen.
    /// </summary>
    public static TheoryData<string, int, int> CanvasesAndScreens() =>
        new()
        {
            { "Overlay", 960, 540 },
            { "Camera", 960, 540 },
            { "World", 960, 540 },
            { "Overlay", 2560, 1080 },
            { "Camera", 2560, 1080 },
            { "World", 2560, 1080 },
        };

    /// <summary>
    /// The router kept what a finger pressed until it was lifted, and the physics index kept the colliders of a scene
    /// that had been cleared until its next step, which never comes while time stands still: either held the scene left.
    /// </summary>
    [Fact]
    public void A_finger_held_down_while_the_scene_changes_keeps_nothing_of_the_scene_left()
    {
        using var play = Open();
        var left = HoldDownAndLeave(play);
        play.Frames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what the first had to leave to a finalizer.
        GC.Collect();

        Assert.False(left.IsAlive);
    }

    /// <summary>Kept out of line, so that no local of the caller holds the scene.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference HoldDownAndLeave(Play play)
    {
        play.Devices.SetTouch(3, play.PointOf("Overlay volume"));
        // The frame lets the press be taken up before the scene changes; the finger is not lifted
        // afterwards.
        play.Frames();
        var scene = new WeakReference(Engine.Scene.Current);
        play.App.Open(SceneDefinition.From("Elsewhere", static () => { }));
        return scene;
    }

    [Fact]
    public void Two_fingers_work_two_canvases_at_once()
    {
        using var play = Open(960, 540);
        var start = play.PointOf("Overlay volume");
        play.Devices.SetTouch(3, start);
        play.Frames();

        play.Tap("World invert", finger: 4);
        play.Devices.SetTouch(3, start + new Vec2(300, -200));
        play.Frames();

        Assert.True(play.Find<Toggle>("World invert").IsOn);
        // Finger 3 still holds its slider after finger 4 has tapped another canvas. Moving 300 to
        // the right runs past the slider's end, so the value stops at 100.
        Assert.Equal(100, play.Find<Slider>("Overlay volume").Value);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_without_clicking_the_row_and_its_bar_drives_it_too()
    {
        using var play = Open();
        var list = play.Find<ScrollView>("Overlay list");

        play.Drag("Overlay Rifle", new Vec2(0, 48), finger: 0);
        // Pulling the rows up moves the position towards 0, the end of the list. The drag began on
        // a row, so the check after this one makes sure that the release did not choose it.
        Assert.InRange(list.VerticalPosition, 0.5f, 0.8f);
        Assert.DoesNotContain("chosen", Status(play));

        list.VerticalBar!.Value = 1;
        play.Frames();
        Assert.Equal(1, list.VerticalPosition, 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_keyboard_and_the_gamepad_reach_and_work_every_control(bool gamepad)
    {
        using var play = Open();
        play.Devices.ConnectGamepad(1);
        void Confirm() => play.Press(gamepad ? Keys.Of(Gamepad.South, 1) : Key.Return);
        // Steps the selection by key or by pad, with the other device set to rest. Up and down go
        // through the left stick, left and right through the directional pad, so both are tried.
        // Each step has frames pressed and frames released, which makes twelve steps twelve
        // presses and not one long hold.
        void Move(Key arrow, int times = 1)
        {
            var axis = arrow is Key.UpArrow or Key.DownArrow ? GamepadAxis.LeftY : GamepadAxis.DPadX;
            for (int i = 0; i < times; i++)
            {
                play.Devices.SetAxis(
                    axis,
                    1,
                    !gamepad ? 0
                        : arrow is Key.UpArrow or Key.RightArrow ? 1
                        : -1
                );
                play.Devices.SetKey(arrow, !gamepad);
                play.Frames();
                play.Devices.SetAxis(axis, 1, 0);
                play.Release(arrow);
                play.Frames();
            }
        }

        Move(Key.DownArrow);
        Move(Key.RightArrow, 2);
        // The slider starts at 70, so the presses to the right have worked it instead of moving
        // the selection on.
        Assert.Equal("Volume 80", Status(play));
        Move(Key.DownArrow);
        Confirm();
        Assert.Equal("Shadows off", Status(play));

        Move(Key.DownArrow);
        Confirm();
        Move(Key.DownArrow, 12);
        Confirm();
        Assert.Equal("Language 8", Status(play));

        Move(Key.DownArrow, 7);
        Confirm();
        Assert.Equal("Grenade chosen", Status(play));
        // No wheel or drag was used: the list has scrolled to its end by following the selection.
        Assert.Equal(0, play.Find<ScrollView>("Overlay list").VerticalPosition, 0.05f);

        Move(Key.DownArrow);
        Move(Key.RightArrow);
        Confirm();
        // Directions also lead from one canvas to another, here from Overlay to Camera.
        Assert.Equal("Camera applied", Status(play));

        play.Find<Toggle>("Overlay invert").Select();
        Move(Key.RightArrow);
        Confirm();
        Assert.Equal(("World Pistol", "Pistol chosen"), (Ui.Selected!.Name, Status(play)));
    }

    [Fact]
    public void A_page_keeps_the_pointer_and_the_selection_from_what_it_covers()
    {
        using var play = Open();
        // Kept as a bare screen point, so that the later click lands there whatever covers the
        // button by then.
        var covered = play.PointOf("Overlay apply");
        play.Click("Pause");

        play.Press(Key.LeftArrow);
        Assert.Equal("Resume", Ui.Selected!.Name);
        play.Click(covered);
        Assert.DoesNotContain("applied", Status(play));

        List<PointerHit> hits = [];
        Ui.Raycast(covered, hits);
        // A raycast lists covered things as well, front to back, down to a collider behind the
        // canvas, whereas the click above reached only the page in front.
        Assert.Equal(["Pause page", "Overlay apply", "Overlay"], hits.Take(3).Select(hit => hit.Target.Name));
        Assert.NotNull(hits[3].Target.Get<Collider>());
    }

    [Fact]
    public void A_collider_hears_the_pointer_and_a_press_ends_where_it_began()
    {
        using var play = Open();
        var gem = play.Find<PointerEvents>("Gem");
        var pixel = Camera.Main.WorldToScreen(gem.Transform.Position).XY;
        List<string> heard = [];
        gem.Down.Listen(() => heard.Add("down"));
        gem.Exit.Listen(() => heard.Add("exit"));
        gem.Up.Listen(() => heard.Add("up"));

        play.Drag(pixel, play.PointOf("Overlay apply"));
        // The gem took the press, so it hears the release too, although the pointer has left it by
        // then. The unchanged status then shows that neither the gem nor the button was clicked.
        Assert.Equal(["down", "exit", "up"], heard);
        Assert.StartsWith("or a gamepad", Status(play));

        play.Tap(pixel);
        Assert.Equal("Gem clicked", Status(play));
    }

    [Fact]
    public void Code_raises_a_change_only_when_the_value_really_changes()
    {
        using var play = Open();
        var slider = play.Find<Slider>("Overlay volume");
        List<float> changes = [];
        slider.Changed.Listen(changes.Add);

        // 70 is the value already held and raises nothing; 500 is cut to 100 and raises that; 100
        // repeats it, and NaN is not taken. Lowering the maximum to 40 then pulls the value down
        // with it and raises 40.
        foreach (float value in new[] { 70, 500, 100, float.NaN })
            slider.Value = value;
        slider.MaxValue = 40;

        Assert.Equal([100, 40], changes);
    }

    [Fact]
    public void An_immediate_text_view_shows_only_while_it_is_asked_for()
    {
        using var play = Open();
        play.Click("Console");
        Assert.True(play.Shows("listed here"));
        play.Click("Console");
        Assert.False(play.Shows("listed here"));
    }
}
