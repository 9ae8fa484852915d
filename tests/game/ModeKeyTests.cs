using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Content;

namespace Tavrin.Tests.GameLayer;

/// <summary>The mode key, from the guns to the powers and on, at the station, where the hero has both.</summary>
public class ModeKeyTests
{
    /// <summary>
    /// An aim held with the gun and let go as the mode key brings the powers up leaves them lowered, and the mode key
    /// goes on from them. With the Brawler, aimed at the guards across the bay and H pressed as the right button came
    /// up, the powers came up aimed with no button held, and H never left them again, nor did a number key.
    /// </summary>
    [Theory]
    [InlineData("let go in the frame of the press")]
    [InlineData("let go while the mode key is down")]
    [InlineData("let go after the mode key")]
    public void Powers_brought_up_as_the_aim_is_let_go_are_lowered_and_the_mode_key_leaves_them(string way)
    {
        using var play = Play.Level(9, 2);
        play.Seconds(1);
        var states = play.Hero.Require<playerStatesManager>();
        var powers = play.Find<otherPowers>();
        play.Hold(Key.Mouse1);
        play.Seconds(1);

        switch (way)
        {
            case "let go in the frame of the press":
                play.Release(Key.Mouse1);
                play.Press(Key.H);
                break;
            case "let go while the mode key is down":
                play.Hold(Key.H);
                play.Frames(1);
                play.Release(Key.Mouse1);
                play.Frames(1);
                play.Release(Key.H);
                break;
            default:
                play.Press(Key.H);
                play.Release(Key.Mouse1);
                break;
        }
        play.Seconds(0.8f);
        Assert.Equal(PowersBuilder.Mode, states.getCurrentPlayersModeName());
        Assert.False(powers.isAimingPower());

        play.Press(Key.H);
        play.Seconds(0.8f);
        Assert.NotEqual(PowersBuilder.Mode, states.getCurrentPlayersModeName());
    }

    /// <summary>
    /// The mode key pressed while the hands reload, in the second that the reload's motion takes, brings the powers up
    /// once the hands are free: at the station, with the Cutter's charges spent and its slow recharge begun, H to take up
    /// the powers meanwhile was lost, and only a second press brought them. In the citadel, likewise with the rifle.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(9, 2)]
    [InlineData(10, 2)]
    public void The_mode_key_pressed_during_a_reload_brings_the_powers_up_after_it(int level, int hero)
    {
        using var play = Play.Level(level, hero);
        play.LeaveTheHeroAlone();
        play.Seconds(1.5f);
        var states = play.Hero.Require<playerStatesManager>();
        play.Press(Key.Mouse0, 0.12f);
        play.Seconds(1);
        play.Press(Key.R);
        play.Seconds(0.3f);
        Assert.True(play.Hero.actionActive, "The reload's motion was not under way.");

        play.Press(Key.H);
        play.Until(
            () => states.getCurrentPlayersModeName() == PowersBuilder.Mode,
            seconds: 2,
            "The mode key was lost."
        );
        Assert.False(play.Hero.actionActive);
    }

    /// <summary>Held in the powers' mode, the right button still aims the power for as long as it is down.</summary>
    [Fact]
    public void In_the_powers_mode_the_right_button_aims_while_it_is_held()
    {
        using var play = Play.Level(9, 2);
        play.Seconds(1);
        var powers = play.Find<otherPowers>();
        play.Press(Key.H);
        play.Seconds(0.8f);

        play.Hold(Key.Mouse1);
        play.Seconds(0.5f);
        Assert.True(powers.isAimingPower());
        play.Release(Key.Mouse1);
        play.Seconds(0.5f);
        Assert.False(powers.isAimingPower());
    }
}
