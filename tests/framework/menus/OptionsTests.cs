/*
 * Drives the Options page as a player would, with clicks and keys, and checks the game's own
 * settings as well as what the controls show. Most tests pause with Escape, open the page and find
 * its controls by name. The tests cover options that apply at once and survive a level restart or
 * a new run, the resolution list, the switches, the sensitivity sliders, and how Escape backs out
 * one layer at a time. The short wait before the first Escape lets the scene get going.
 */
using Tavrin.Core;

namespace Tavrin.Tests.Menus;

public class OptionsTests
{
    [Fact]
    public void Options_take_effect_outlast_the_level_and_can_be_reset()
    {
        using var play = Play.Scene<MenusSample>();
        OpenOptions();
        play.Click(play.Find<Dropdown>("Quality"));
        play.Click("Low");
        play.Click(play.Find<Dropdown>("Resolution"));
        play.Click("1600 x 900");
        // Low is quality level 0. Picking a resolution alone must leave the game windowed; full
        // screen is switched on next.
        Assert.Equal((0, 1600, false), (Quality.Level, Screen.Width, Screen.FullScreen));
        play.Click(play.Find<Scrollbar>("Full screen"));
        // A click lands in the middle of the slider, which is why a volume of about 0.5 is
        // expected later.
        play.Click(play.Find<Slider>("Volume"));
        play.Find<Slider>("Mouse sensitivity").Value = 10;
        // Checked with the page still open, so the options must apply without its closing. The
        // second check, after the restart, shows that the reloaded level keeps them.
        AssertChosen();

        // Escape leaves the Options page for the pause menu, where Restart is.
        play.Press(Key.Escape);
        play.Click("Restart");
        OpenOptions();
        AssertChosen();
        Assert.Equal(
            ("Low", 10),
            (play.Find<Dropdown>("Quality").SelectedText, play.Find<Slider>("Mouse sensitivity").Value)
        );

        // The defaults are quality level 2, a window 1280 wide, full volume and the built-in mouse
        // sensitivity, and they must reach the game and not just the controls.
        play.Click("Defaults");
        Assert.Equal(
            (2, 1280, false, 1, InputBuilder.MouseSensitivity),
            (Quality.Level, Screen.Width, Screen.FullScreen, Audio.Volume, play.Hero.playerInput.mouseSensitivity)
        );

        void OpenOptions()
        {
            play.Seconds(0.1f);
            play.Press(Key.Escape);
            play.Click("Options");
        }

        // Sensitivity runs to 10 and its default is 5, so 10 doubles the built-in value. Volume is
        // compared apart because a click gives it only to within 0.02.
        void AssertChosen()
        {
            Assert.Equal(
                (0, 1600, true, InputBuilder.MouseSensitivity * 2),
                (Quality.Level, Screen.Width, Screen.FullScreen, play.Hero.playerInput.mouseSensitivity)
            );
            Assert.Equal(0.5f, Audio.Volume, 0.02f);
        }
    }

    /// <summary>The chosen options are written when the page closes, and a new run of the game starts with them.</summary>
    [Fact]
    public void Options_chosen_in_the_menu_are_there_after_a_restart()
    {
        using var play = Play.Scene<MenusSample>();
        OpenOptions();
        play.Click(play.Find<Dropdown>("Quality"));
        play.Click("Low");
        play.Click(play.Find<Slider>("Volume"));
        play.Find<Slider>("Mouse sensitivity").Value = 10;
        play.Click(play.Find<Scrollbar>("Invert look"));
        // Remembers which side the click left the switch on, so the later comparison does not
        // depend on the default.
        bool inverted = play.Find<Scrollbar>("Invert look").Value >= 0.5f;
        // The first Escape closes the page, which writes the options, and the second closes the
        // pause menu. Both have to happen before the restart.
        play.Press(Key.Escape);
        play.Press(Key.Escape);
        play.Frames(2);

        play.Restart();
        play.Seconds(0.1f);
        // Read before the page is opened, so the new run must have applied the saved options by
        // itself.
        Assert.Equal((0, InputBuilder.MouseSensitivity * 2), (Quality.Level, play.Hero.playerInput.mouseSensitivity));
        Assert.Equal(0.5f, Audio.Volume, 0.02f);
        OpenOptions();
        Assert.Equal(
            ("Low", 10f, inverted),
            (
                play.Find<Dropdown>("Quality").SelectedText,
                play.Find<Slider>("Mouse sensitivity").Value,
                play.Find<Scrollbar>("Invert look").Value >= 0.5f
            )
        );
        // The volume slider runs to 10 while the audio volume runs to 1: a slider value of 5
        // stands for 0.5.
        Assert.Equal(0.5f, play.Find<Slider>("Volume").Value / 10, 0.02f);

        void OpenOptions()
        {
            play.Seconds(0.1f);
            play.Press(Key.Escape);
            play.Click("Options");
        }
    }

    /// <summary>A window dragged to another size shows it in the list, keeps it in full screen, and takes a listed size again.</summary>
    [Fact]
    public void The_resolution_list_shows_the_size_the_window_was_dragged_to()
    {
        using var play = Play.Scene<MenusSample>();
        play.Seconds(0.1f);
        play.Press(Key.Escape);
        play.Click("Options");
        var list = play.Find<Dropdown>("Resolution");

        // What the window reports when the player drags its edge.
        Screen.Resize(1000, 650);
        // The list picks up the new size in a frame, not within the resize call.
        play.Frames();
        Assert.Equal("1000 x 650", list.SelectedText);
        // Into full screen and out again: the dragged size must hold, not jump to a listed one.
        play.Click(play.Find<Scrollbar>("Full screen"));
        Assert.Equal((1000, 650, true), (Screen.Width, Screen.Height, Screen.FullScreen));
        play.Click(play.Find<Scrollbar>("Full screen"));

        Screen.Resize(1600, 900);
        play.Frames();
        Assert.Equal("1600 x 900", list.SelectedText);
        // The dragged size is listed only while the window has it; otherwise old sizes would pile
        // up in the list.
        Assert.DoesNotContain("1000 x 650", list.Options);

        play.Click(list);
        play.Click("1280 x 720");
        Assert.Equal((1280, 720, "1280 x 720"), (Screen.Width, Screen.Height, list.SelectedText));
    }

    /// <summary>
    /// A size larger than the monitor would only come back to the monitor's: the list offers the sizes that the monitor
    /// shows whole, and each that it offers takes when chosen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "960 x 540", "1280 x 720")]
    [InlineData(1920, 1200, "960 x 540", "1280 x 720", "1600 x 900", "1920 x 1080")]
    [InlineData(800, 480, "960 x 540")]
    public void The_resolution_list_offers_the_sizes_that_the_monitor_shows_and_each_takes(
        int monitorWidth,
        int monitorHeight,
        params string[] offered
    )
    {
        // The window opens on its monitor before the game builds its first scene.
        var menus = new MenusSample();
        using var play = Play.Scene(() =>
        {
            Screen.FitMonitor(monitorWidth, monitorHeight);
            menus.Build();
        });
        play.Seconds(0.1f);
        play.Press(Key.Escape);
        play.Click("Options");
        var list = play.Find<Dropdown>("Resolution");
        // On the 800 by 480 monitor even the smallest size does not fit, yet 960 x 540 is still
        // offered, so the list is not empty. The loop below then expects that size to take as
        // well.
        Assert.Equal(offered, list.Options);

        foreach (string size in offered.Reverse())
        {
            play.Click(list);
            play.Click(size);
            Assert.Equal(size, $"{Screen.Width} x {Screen.Height}");
        }
    }

    /// <summary>
    /// The halfway point belongs to the on side: 0.49 falls back to 0 and 0.5 goes to 1.
    /// </summary>
    [Theory]
    [InlineData(0.49f, false)]
    [InlineData(0.5f, true)]
    public void A_switch_snaps_to_its_nearer_end_and_says_so_once(float moved, bool on)
    {
        using var play = Play.Stage();
        var option = play.Find<playerOptionsEditorSystem>()
            .optionInfoList.Find(option => option.Name == "Full screen")!;
        List<bool> raised = [];
        option.optionEvent.Listen(raised.Add);

        // Steps are cleared first so that the bar can hold a value such as 0.49, and the snapping
        // comes from the option.
        option.scrollBar.Steps = 0;
        option.scrollBar.Value = moved;
        // Snapping writes the bar's value again, from 0.49 to 0 for example. That second change
        // must not raise the event a second time.
        Assert.Equal([on], raised);
        Assert.Equal(on ? 1 : 0, option.scrollBar.Value);
    }

    [Fact]
    public void Escape_with_a_list_open_closes_only_the_list_and_again_the_page()
    {
        using var play = Play.Scene<MenusSample>();
        play.Seconds(0.1f);
        play.Press(Key.Escape);
        play.Click("Options");
        var quality = play.Find<Dropdown>("Quality");
        play.Click(quality);
        Assert.True(quality.IsOpen);

        // The open list takes the first Escape, so the page must still be active afterwards. The
        // second Escape reaches the page, which gets two frames to close.
        play.Press(Key.Escape);
        Assert.False(quality.IsOpen);
        Assert.True(quality.Object.ActiveInHierarchy, "Escape closed the Options page with the list.");
        play.Press(Key.Escape);
        play.Frames(2);
        Assert.False(quality.Object.ActiveInHierarchy);
    }

    /// <summary>Both sensitivities go in whole steps from 1 to 10, and their knobs stand alike for alike values.</summary>
    [Fact]
    public void A_click_on_a_sensitivity_gives_a_whole_step_and_its_knob_stands_as_the_others_does()
    {
        using var play = Play.Scene<MenusSample>();
        play.Seconds(0.1f);
        play.Press(Key.Escape);
        play.Click("Options");
        var mouse = play.Find<Slider>("Mouse sensitivity");
        var stick = play.Find<Slider>("Stick and touch look");
        Assert.Equal((5, 5), (mouse.Value, stick.Value));
        // Compares the knobs by their distance along their own tracks. If the mouse track began 30
        // pixels further right, its knob would have to stand 30 pixels further right too.
        Assert.Equal(Knob(stick).X, Knob(mouse).X - (Area(mouse).X - Area(stick).X), 1);

        var track = Area(mouse);
        // These points fall between whole steps. On a scale from 1 to 10, 0.61 of the way is 1 + 9
        // * 0.61 = 6.49, so a slider that did not round would fail.
        foreach (float at in (float[])[0.23f, 0.61f, 0.87f])
        {
            play.Click(new Vec2(track.X + track.Width * at, track.Center.Y));
            Assert.Equal(MathF.Round(mouse.Value), mouse.Value);
            Assert.True(play.Shows(mouse.Value.ToText()));
        }

        Vec2 Knob(Slider slider) => Area(slider.Handle!).Center;
    }

    /// <summary>
    /// Turns two opposite corners into a screen rectangle. The lower and higher values are sorted
    /// out for each axis, so the size is not negative when an axis runs the other way on screen:
    /// corners (100, 300) and (200, 250) give position (100, 250) and size (100, 50).
    /// </summary>
    static Rect Area(SceneItem item)
    {
        var rect = item.Require<RectTransform>();
        var (low, high) = (rect.ScreenPoint(Vec2.Zero), rect.ScreenPoint(Vec2.One));
        return new(Vec2.Min(low, high), Vec2.Max(low, high) - Vec2.Min(low, high));
    }
}
