/*
 * Plays level 9 to a win in two tests, with the scripted player and the direct key presses both
 * going through the hands of one WindowedPlay. The first covers the walk up the wall and across
 * the room, the second a slow on one enemy and a push on another. Both end in Fight and HasWon, so
 * the level must still be winnable after those steps.
 */
using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Health;

namespace Tavrin.Tests.GameLayer;

/// <summary>The orbital station played in a real window, by keys and mouse sent through the X server.</summary>
[Collection(nameof(Window))]
public class StationWindowTests
{
    [DeviceFact]
    public void A_newcomer_runs_up_the_hangar_wall_floats_across_the_bay_and_wins()
    {
        using var level = new WindowedPlay(9);
        var (play, hands, player) = level;
        hands.Snap("station-0-start");

        // The route is shared with StationGravityTests; given these hands' Hold and Release, it
        // sends its keys through the window.
        StationGravityTests.WalkTheWallAndCrossTheRoom(
            play,
            player,
            hands.Hold,
            hands.Release,
            name => hands.Snap("station-" + name)
        );
        hands.Snap("station-1-across");

        player.Fight();
        Assert.True(player.HasWon);
        play.Seconds(1);
        hands.Snap("station-2-won");
    }

    [DeviceFact]
    public void A_newcomer_slows_a_guard_pushes_another_and_wins()
    {
        using var level = new WindowedPlay(9, "station");
        var (play, hands, player) = level;
        var (powers, states) = (play.Find<otherPowers>(), play.Find<playerStatesManager>());
        hands.Snap("0-start");

        // Powers on H, as the briefing says; the brackets step through them.
        string armed = states.currentPlayersModeName;
        ToMode(PowersBuilder.Mode);
        Choose("Slow");
        var slowed = player.NearestEnemy()!;
        player.Range = 14;
        player.Attack(slowed, () => slowed.Object.TryGet<slowObjectsColor>(out _));
        play.Seconds(0.5f);
        hands.Snap("1-slowed");

        Choose("Push");
        // Nearest living enemy to the hero after the first attack, without the slowed one, so each
        // power is proved on its own target. With no such enemy left, MinBy gives null and the
        // next statement throws.
        var pushed = play.Find<LevelReferee>()
            .Enemies.Where(enemy => enemy != slowed && !enemy.isDead())
            .MinBy(enemy => Vec3.Distance(enemy.Transform.Position, play.Hero.Transform.Position))!;
        var ragdoll = pushed.Object.Get<ragdollActivator>()!;
        player.Range = 3.5f;
        player.Attack(pushed, ragdoll.isRagdollActive);
        hands.Snap("2-pushed");

        // Back to the weapons for the fight.
        ToMode(armed);
        player.Range = 20;
        player.Fight();
        Assert.True(player.HasWon);
        play.Seconds(1);
        hands.Snap("3-won");

        void ToMode(string mode)
        {
            // The mode is tested before each press, so one already current costs none; after eight
            // presses the assertion ends the search.
            for (int presses = 0; states.currentPlayersModeName != mode; presses++)
            {
                Assert.True(presses < 8, $"H never comes to {mode}.");
                hands.Press(Key.H);
                // A press is taken only once the hands have put away or drawn what the last one changed.
                play.Seconds(0.6f);
            }
        }

        void Choose(string power)
        {
            for (int presses = 0; powers.getCurrentPower().Name != power; presses++)
            {
                Assert.True(presses < 6, $"No {power} among the powers.");
                hands.Press(Key.RightBracket);
            }
            play.Seconds(0.5f);
            Assert.Equal(PowersBuilder.Mode, states.currentPlayersModeName);
        }
    }
}
