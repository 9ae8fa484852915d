/*
 * Plays a newcomer's start end to end: "No" on the first screen, level 1 won, "Next", then a
 * restart that must find the progress kept. Two tests share the helpers for the win and the
 * restart, and differ in whether clicks go through Play or through RealDevices on a Window; the
 * third, by touch, ends at level 1's pause screen. The restart check relies on the win having come
 * first.
 */
using Tavrin.Game;

namespace Tavrin.Tests.GameLayer;

/// <summary>A newcomer's first minutes, through clicks, keys and mouse motion alone.</summary>
[Collection(nameof(Window))]
public class JourneyTests
{
    [Fact]
    public void From_first_launch_to_a_win_that_survives_a_restart()
    {
        using var play = Play.Game();
        play.Seconds(0.5f);
        play.Click("No");
        play.StartLevel(1);
        WinTheFirstLevel(play);
        play.Click("Next");
        RestartAndFindItKept(play);
    }

    /// <summary>The menus are clicked through the X server; the fight is drawn in the window while it is played.</summary>
    [DeviceFact]
    public void The_same_journey_in_a_real_window()
    {
        using var play = Play.Game();
        using (var window = new Window(play, 960, 540))
        {
            using (var hands = new RealDevices(play, window))
            {
                hands.Click("No");
                hands.Click("Play");
                play.UntilScene(LevelSelectScene.SceneName);
                hands.Click("Level 1");
                play.UntilScene(LevelScene.SceneName);
            }

            // Runs at each frame's end and uses the window, so it is cleared before the window is
            // disposed. Frames 0, 15, 30 and so on are drawn.
            play.FrameEnded = () =>
            {
                if (Time.Frame % 15 == 0)
                    window.Draw();
            };
            WinTheFirstLevel(play);
            play.FrameEnded = null;

            using (var hands = new RealDevices(play, window))
                hands.Click("Next");
        }
        RestartAndFindItKept(play);
    }

    [DeviceFact]
    public void A_finger_on_a_real_window_gets_from_a_first_run_into_level_1()
    {
        using var play = Play.Game(options => options with { Platform = Platform.Touch });
        using var window = new Window(play, 960, 540);
        using var finger = new RealDevices(play, window, mouseIsFinger: true);

        finger.Click("No");
        finger.Click("Play");
        play.UntilScene(LevelSelectScene.SceneName);
        finger.Click("Level 1");
        play.UntilScene(LevelScene.SceneName);

        Assert.Equal("01:30", play.TextOf("Time"));
        finger.Click("Pause Button");
        Assert.True(play.Shows("Paused"));
    }

    static void WinTheFirstLevel(Play play)
    {
        // The walk to the Coin Point comes before the fight because RestartAndFindItKept demands
        // more coins than FinishCoin.Reward alone.
        var player = new ScriptedPlayer(play);
        player.GoTo(play.Find("Coin Point").Transform.Position);
        player.Fight();
        play.Seconds(1.5f + LevelScreens.EndSettle);
    }

    static void RestartAndFindItKept(Play play)
    {
        // Winning level 1 leaves 2 stored; the coin total is read before the restart, to compare
        // with the label after it.
        Assert.Equal(2, Settings.GetInt("level"));
        int coins = GobalCash.TotalCash;
        Assert.True(coins > FinishCoin.Reward, "No coins were picked up on the way.");

        play.Restart();
        play.Seconds(0.5f);
        Assert.Equal($"{coins}", play.TextOf("Coin Total"));
        play.StartLevel(2);
    }
}
