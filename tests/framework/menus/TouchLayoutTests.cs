using Tavrin.Core;

namespace Tavrin.Tests.Menus;

public class TouchLayoutTests
{
    static Play OnPhone()
    {
        var play = Play.Scene<MenusSample>(options: options => options with { Platform = Platform.Touch });
        play.Seconds(0.2f);
        return play;
    }

    static Vec2 Place(Play play, string button) =>
        play.Find<inputManager>().touchButtonList.Find(b => b.Object.Name == button)!.Transform.Position.XY;

    [Fact]
    public void A_dragged_button_is_kept_by_saving_and_put_back_by_cancelling_or_resetting()
    {
        using var play = OnPhone();
        var (original, moved) = (Place(play, "Jump"), new Vec2(560, 480));
        Edit(moved, "Save");
        play.Tap("Resume");
        play.Seconds(0.3f, () => Assert.True(play.Hero.Transform.Position.Y < 0.2f));

        play.Restart();
        play.Seconds(1);
        Near.Equal(moved, Place(play, "Jump"), 1);
        play.Tap(moved);
        play.Until(() => play.Hero.Transform.Position.Y > 0.5f);

        Edit(new(500, 300), "Cancel");
        Near.Equal(moved, Place(play, "Jump"), 1);
        play.Tap("Resume");
        Edit(new(500, 300), "Reset");
        Near.Equal(original, Place(play, "Jump"), 1);

        void Edit(Vec2 to, string then)
        {
            play.Tap(Place(play, "Pause"));
            play.Tap("Touch layout");
            play.Drag(Place(play, "Jump"), to, finger: 0);
            Near.Equal(to, Place(play, "Jump"), 1);
            play.Tap(then);
        }
    }

    [Fact]
    public void A_layout_still_fits_after_a_change_of_resolution()
    {
        using var play = OnPhone();
        var (jump, pause) = (Place(play, "Jump"), Place(play, "Pause"));
        Screen.SetResolution(Screen.Width / 2, Screen.Height / 2, false);
        play.Frames(2);
        Near.Equal(jump / 2, Place(play, "Jump"), 1);

        play.Tap(Place(play, "Pause"));
        play.Tap("Touch layout");
        play.Drag(Place(play, "Fire"), new(300, 100), finger: 0);
        play.Tap("Cancel");
        Near.Equal(jump / 2, Place(play, "Jump"), 1);
        Near.Equal(pause / 2, Place(play, "Pause"), 1);

        play.Tap("Touch layout");
        play.Tap("Reset");
        Near.Equal(jump / 2, Place(play, "Jump"), 1);
    }

    [Theory]
    [InlineData(-1, -1)]
    [InlineData(0, -1)]
    public void A_file_with_other_counts_is_ignored(int extraX, int extraY)
    {
        using var play = OnPhone();
        var original = Place(play, "Fire");
        int count = play.Find<editControlPosition>().buttons.Count;
        StoredFile.Write(
            $"{play.DataFolder}/Touch Buttons Position/Touch Positions 3-01.txt",
            stream =>
                Array.ForEach(
                    [extraX, extraY],
                    extra => Nrbf.Write(stream, Enumerable.Repeat(100f, count + extra).ToList())
                )
        );

        play.Restart();
        play.Frames(2);
        Near.Equal(original, Place(play, "Fire"));
    }

    /// <summary>
    /// A layout saved by a version of seventeen buttons, before the vehicles had theirs, keeps the two it moved where
    /// they stood on the screen, View's from the corner it then stood in; those it left at their defaults, and the
    /// buttons it did not have, come at today's defaults.
    /// </summary>
    [Fact]
    public void A_layout_saved_with_fewer_buttons_keeps_those_moved_and_puts_the_rest_at_their_defaults()
    {
        using var play = OnPhone();
        var defaults = new[] { "Fire", "Sprint", "Horn", "Climb" }.ToDictionary(
            name => name,
            name => Place(play, name)
        );
        float[] xs =
        [
            -190,
            -600,
            -70,
            -170,
            -285,
            -310,
            330,
            -385,
            -260,
            -320,
            -254,
            -386,
            -700,
            -56,
            -188,
            -254,
            -385,
        ];
        float[] ys = [215, 420, 280, 335, 300, 185, 372, 255, 385, 450, 450, 450, -300, -130, -130, -130, 360];
        StoredFile.Write(
            $"{play.DataFolder}/Touch Buttons Position/Touch Positions 3-01.txt",
            stream => Array.ForEach([xs, ys], values => Nrbf.Write(stream, values.ToList()))
        );

        play.Restart();
        play.Frames(2);
        float scale = play.Find("Touch Controls").Require<Canvas>().ScaleFactor;
        Near.Equal(new Vec2(Screen.Width - 600 * scale, 420 * scale), Place(play, "Jump"), 1);
        Near.Equal(new Vec2(Screen.Width - 700 * scale, Screen.Height - 300 * scale), Place(play, "View"), 1);
        foreach (var (name, place) in defaults)
            Near.Equal(place, Place(play, name), 1);
    }

    /// <summary>
    /// The editing screen's panel covers no button. A button dragged off the screen, or onto another, where a tap would
    /// reach only one of them, or onto the panel, stops at the screen's edge or short of the other, and the layout saved
    /// and read back after a restart is so too.
    /// </summary>
    [Theory]
    [InlineData("Grenade", "Fire")]
    [InlineData("Jump", null)]
    [InlineData("Jump", "Layout Card")]
    public void A_button_is_kept_whole_on_the_screen_and_off_the_others_and_saved_so(string button, string? onto)
    {
        using var play = OnPhone();
        play.Tap(Place(play, "Pause"));
        play.Tap("Touch layout");
        AssertWholeAndApart(play);
        var to =
            onto is null ? new Vec2(Screen.Width + 300, -300)
            : onto == "Layout Card" ? play.PointOf(play.Find(onto))
            : Place(play, onto);
        play.Drag(Place(play, button), to, finger: 0);
        AssertWholeAndApart(play);
        play.Tap("Save");
        play.Tap("Resume");

        play.Restart();
        play.Seconds(1);
        AssertWholeAndApart(play);
    }

    static void AssertWholeAndApart(Play play)
    {
        var faces = play.Find<inputManager>()
            .touchButtonList.Where(b => b.Object.ActiveInHierarchy && b.Transform.Scale.X > 0)
            .Select(b => (b.Object.Name, Area: Area(RectTransform.Of(b))))
            .ToList();
        // The editing screen's panel, while it is open, is kept apart like a button.
        if (play.Find("Layout Card") is { ActiveInHierarchy: true } card)
            faces.Add(("the editing panel", Area(RectTransform.Of(card))));
        foreach (var (name, area) in faces)
            Assert.True(
                area.X >= -0.5f
                    && area.Y >= -0.5f
                    && area.Max.X <= Screen.Width + 0.5f
                    && area.Max.Y <= Screen.Height + 0.5f,
                $"{name} at {area} leaves the screen"
            );
        foreach (var (a, b) in faces.SelectMany((a, i) => faces.Skip(i + 1).Select(b => (a, b))))
            Assert.False(a.Area.Overlaps(b.Area), $"{a.Name} at {a.Area} lies over {b.Name} at {b.Area}");
    }

    static Rect Area(RectTransform rect)
    {
        var (p, q) = (rect.ScreenPoint(Vec2.Zero), rect.ScreenPoint(Vec2.One));
        return new Rect(Vec2.Min(p, q), Vec2.Max(p, q) - Vec2.Min(p, q));
    }
}
