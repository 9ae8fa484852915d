/*
 * Covers two things: how modes and control modes change by key, menu or code, and how
 * playerStateSystem ranks and times its states. The mode tests drive a staged hero or the
 * BodySample scene. The state tests need no hero: they put the system on a bare object in an empty
 * Play, whose passing time runs the durations.
 */
using Tavrin.Characters;

namespace Tavrin.Tests.Characters;

public class PlayerModeTests
{
    [Fact]
    public void The_mode_key_skips_disabled_modes_and_rests_during_an_action()
    {
        var heard = new List<bool>();
        using var play = Play.Stage(rig =>
        {
            // Drops the rig's own modes, so that the key can only go round A, B and C in this
            // order.
            rig.Part<playerStatesManager>().playersMode.Clear();
            rig.Mode("A");
            // B stays in the list but is disabled, so from A the first press lands on C and the
            // second wraps round to A.
            rig.Mode("B").modeEnabled = false;
            rig.OnMode("C", heard, static (h, on) => h.Add(on));
        });
        var states = play.Hero.Require<playerStatesManager>();
        foreach (string expected in (string[])["C", "A"])
        {
            play.Press(Key.H);
            Assert.Equal(expected, states.currentPlayerModeText.Value);
        }
        // C hears one switch on and one switch off, in that order, and nothing while the stage is
        // built.
        Assert.Equal([true, false], heard);

        // The key puts the hero into an action, during which H must do nothing; otherwise the mode
        // would be C again.
        play.Press(Key.LeftControl);
        play.Press(Key.H);
        Assert.Equal("A", states.getCurrentPlayersModeName());
    }

    [Fact]
    public void The_menu_picks_a_control_mode_and_gives_the_hero_back()
    {
        using var play = Play.Scene<BodySample>();
        play.Seconds(0.3f);
        play.Press(Key.K);
        Assert.True(play.Hero.playerMenuActive);
        play.Click("Strolling");
        play.Seconds(0.2f);
        Assert.False(play.Hero.playerMenuActive || play.Shows("Get about"));

        // The lower bound shows that the keys move him again, the upper that he keeps to the slow
        // pace he picked.
        play.Press(Key.W, 1);
        Assert.InRange(play.Hero.Transform.Position.Z, 0.8f, 2);

        play.Press(Key.K);
        play.Press(Key.Escape);
        Assert.False(play.Hero.playerMenuActive || play.Shows("Get about"));
    }

    [Theory]
    [InlineData(false, "Regular Mode")]
    [InlineData(true, "Flying")]
    public void The_reset_returns_to_the_regular_control_mode_unless_told_not_to(bool avoid, string after)
    {
        using var play = Play.Stage(rig =>
            rig.ControlMode("Flying", Icons.Jump).avoidToSetRegularModeWhenActive = avoid
        );
        var states = play.Hero.Require<playerStatesManager>();
        // Leaves the regular mode first, so that the reset has something to undo when the flag is
        // false.
        states.toogleCurrentControlMode("Flying");
        states.checkPlayerStates();
        Assert.Equal(after, states.currentControlStateName);
    }

    /// <summary>
    /// A lower number is the stronger one. Against Held at 1, a state at 2 is refused, while an
    /// equal 1 or a 0 takes over.
    /// </summary>
    [Theory]
    [InlineData(2, "Held")]
    [InlineData(1, "Other")]
    [InlineData(0, "Other")]
    public void An_uninterruptible_state_refuses_only_weaker_ones(int priority, string current)
    {
        using var play = Play.Empty();
        var states = new SceneObject("States").Add(
            new playerStateSystem
            {
                playerStateInfoList =
                [
                    new()
                    {
                        Name = "Held",
                        statePriority = 1,
                        canBeInterruptedWhileActive = false,
                    },
                    new() { Name = "Other", statePriority = priority },
                ],
            }
        );
        states.setPlayerState("Held");
        states.setPlayerState("Other");
        // Single throws unless exactly one state is active, so this also proves that the winner
        // switched the other off.
        Assert.Equal(current, states.playerStateInfoList.Single(state => state.stateActive).Name);
    }

    [Fact]
    public void A_state_set_again_restarts_its_time_and_a_one_off_duration_counts_once()
    {
        using var play = Play.Empty();
        var state = new playerStateSystem.playerStateInfo
        {
            Name = "Dazed",
            useStateDuration = true,
            stateDuration = 3,
        };
        var states = new SceneObject("States").Add(new playerStateSystem { playerStateInfoList = [state] });
        // Name and seconds travel in one string, joined by an underscore. This must come before
        // the state is set, and the next run goes back to 3 seconds.
        states.setUseTemporalDurationOnState("Dazed_0.5");
        states.setPlayerState("Dazed");
        Assert.Equal(0.5f, play.Until(() => !state.stateActive, 4), 0.05f);

        states.setPlayerState("Dazed");
        // Two of the three seconds are used up before the second call. A timer left running would
        // end after 1 more second and an added one after 4; a restarted one takes 3.
        play.Seconds(2);
        states.setPlayerState("Dazed");
        Assert.Equal(3, play.Until(() => !state.stateActive, 4), 0.05f);
    }
}
