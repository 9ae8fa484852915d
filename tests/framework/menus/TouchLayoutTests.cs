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
        var (original, moved) = (Place(play, "Jump"), new Vec2(700, 200));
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
}
