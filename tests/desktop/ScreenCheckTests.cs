using Tavrin.Desktop;

namespace Tavrin.Tests.Desktop;

/// <summary>The program's own weighing of the screen in its random play, which a player's report of a run comes from.</summary>
public class ScreenCheckTests
{
    /// <summary>
    /// The course's help, opened by its key at the menus course's start, lies under the compass over the course's title
    /// sign. Passing there for a glance, it is not told; held there, it is, as the tests' random play tells it, where the
    /// program's check once weighed the interface alone and let the hidden sign pass.
    /// </summary>
    [Fact]
    public void A_sign_held_under_the_hud_past_a_glance_is_told()
    {
        using var play = Play.Named("sample-menus");
        play.Seconds(1);
        play.Press(Key.F2);
        for (int step = 0; step < 10; step++)
            play.MoveMouse(2, 0);
        play.Seconds(0.5f);

        var check = new ScreenCheck();
        var told = () => play.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Text).ToList();
        int frames = 0;
        for (; frames < 90 && told().Count == 0; frames++)
            play.App.RunFrame(play.FrameLength, check.Weigh);
        play.Expect("lies over World/Sign Menus");
        Assert.InRange(frames, SignsInPlay.Glance * 60, SignsInPlay.Glance * 60 + 5);
        Assert.Contains("HUD/This course at", Assert.Single(told()), StringComparison.Ordinal);
    }
}
