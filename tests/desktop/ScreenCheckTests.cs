using Tavrin.Desktop;

namespace Tavrin.Tests.Desktop;

/// <summary>The program's own weighing of the screen in its random play, which a player's report of a run comes from.</summary>
public class ScreenCheckTests
{
    /// <summary>
    /// A sign that stands high ahead and to the left, its board at the top of a level view, is brought under the
    /// experience bar by the view turned to hold it there. Passing there for a glance, its letters are not told; held there, they are, as the tests'
    /// random play tells it, where the program's check once weighed the interface alone and let the hidden sign pass.
    /// </summary>
    [Fact]
    public void A_sign_held_under_the_hud_past_a_glance_is_told()
    {
        using var play = Play.Stage(_ => Scenery.Sign(new(-6, 5.6f, 9), "High sign\nRead at the top of the view"));
        play.Seconds(1);
        var bar = play.Find("Experience Bar Place").Transform;
        var eye = play.HeroCamera.mainCamera;
        // The face of the board that the eye sees.
        var heading = Engine
            .Scene.FindAll<TextRenderer>()
            .First(text =>
                HudLayout.IsHeading(text)
                && text.Text == "High sign"
                && HudLayout.LettersUnder(eye, text, new(0, 0, Screen.Width, Screen.Height))
            );
        Vec2 Offset() => ScreenLayout.AreaOf(bar)!.Value.Center - eye.WorldToScreen(heading.Transform.Position).XY;
        for (int step = 0; step < 400 && Offset().Length > 8; step++)
        {
            var offset = Offset();
            play.MoveMouse(-MathF.Sign(offset.X) * MathF.Min(4, MathF.Abs(offset.X) / 12 + 0.5f), 0);
            play.MoveMouse(0, -MathF.Sign(offset.Y) * MathF.Min(4, MathF.Abs(offset.Y) / 12 + 0.5f));
        }
        play.Seconds(0.5f);

        var check = new ScreenCheck();
        var told = () => play.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Text).ToList();
        int frames = 0;
        for (; frames < 90 && told().Count == 0; frames++)
            play.App.RunFrame(play.FrameLength, check.Weigh);
        play.Expect("lies over World/Sign");
        Assert.InRange(frames, SignsInPlay.Glance * 60, SignsInPlay.Glance * 60 + 5);
        Assert.Matches("/Experience Bar Place at .* lies over World/Sign High sign at", Assert.Single(told()));
    }
}
