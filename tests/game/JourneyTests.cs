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
        WinTheFirstLevel(play);
        RestartAndFindItKept(play);
    }

    [WindowFact]
    public void The_same_journey_in_a_real_window()
    {
        using var play = Play.Game();
        using (var window = new Window(play, 960, 540))
        {
            play.FrameEnded = () =>
            {
                if (Time.Frame % 15 == 0)
                    window.Draw();
            };
            WinTheFirstLevel(play);
            play.FrameEnded = null;
        }
        RestartAndFindItKept(play);
    }

    static void WinTheFirstLevel(Play play)
    {
        play.Seconds(0.5f);
        play.Click("No");
        play.StartLevel(1);
        var player = new ScriptedPlayer(play);
        player.GoTo(play.Find("Coin Point").Transform.Position);
        player.Fight();
        play.Seconds(1.5f);
        play.Click("Next");
    }

    static void RestartAndFindItKept(Play play)
    {
        int coins = GobalCash.TotalCash;
        Assert.True(coins > FinishCoin.Reward, "No coins were picked up on the way.");

        play.Restart();
        play.Seconds(0.5f);
        Assert.Equal($"{coins}", play.TextOf("Coin Total"));
        play.StartLevel(2);
    }
}
