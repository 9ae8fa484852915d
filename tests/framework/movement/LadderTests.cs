/*
 * Drives a hero up ladders with simulated keys and checks where the body ends up. The tests
 * teleport him to a ladder, hold W or call ClimbAhead, then read the height and the state flags.
 * The camera decides which system carries the climb: playerLadderSystem in first person,
 * freeClimbSystem in third. Each test makes and disposes its own Play, so no state passes between
 * them.
 */
using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

public class LadderTests
{
    /// <summary>Before the sample's ladder, which leads 4 m up the front of a block that faces the hero.</summary>
    static readonly Vec3 BeforeLadder = new(-34, 0, -3.1f);

    [Fact]
    public void In_first_person_a_ladder_is_climbed_at_its_speed_backward_when_looking_away_and_left_at_the_top()
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, ladders) = (play.Hero, play.Hero.Require<playerLadderSystem>());
        play.Teleport(BeforeLadder);
        // V changes to first person, and the half second lets the change finish before he meets
        // the ladder; in third person the same walk would start freeClimbSystem.
        play.Press(Key.V);
        play.Seconds(0.5f);
        play.Hold(Key.W);
        play.Until(() => ladders.ladderFound, seconds: 2);
        play.Until(() => hero.Transform.Position.Y > 0.5f);

        float from = hero.Transform.Position.Y;
        play.Seconds(0.2f);
        // Speed is the height gained over 0.2 s, measured from above 0.5 m so that stepping onto
        // the ladder is left out. The tolerance of 0.5 m/s allows 0.1 m of error over that time.
        Assert.Equal(ladders.ladderMoovementSpeed, (hero.Transform.Position.Y - from) / 0.2f, 0.5f);

        // Looking back over the shoulder, forward climbs down.
        play.MoveMouse(600, 0);
        play.Until(() => ladders.ladderAngle > ladders.minAngleToInverseDirection);
        from = hero.Transform.Position.Y;
        play.Seconds(0.1f);
        Assert.True(hero.Transform.Position.Y < from);
        play.MoveMouse(-600, 0);
        // W has been held throughout, so with the view turned back to the ladder the hero climbs
        // up again and leaves it at the top.
        play.Until(() => ladders.ladderAngle < 20);

        play.Until(() => !ladders.ladderFound, seconds: 3);
        play.Release(Key.W);
        play.Until(() => hero.playerOnGround);
        Assert.Equal(4, hero.Transform.Position.Y, 0.05f);
        Assert.False(hero.gravityForcePaused || hero.pauseAllPlayerDownForces || hero.ignoreExternalActionsActiveState);
    }

    [Fact]
    public void In_third_person_the_hero_climbs_the_ladder_as_a_wall_and_over_onto_the_top()
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, climb) = (play.Hero, play.Hero.Require<freeClimbSystem>());
        play.Teleport(BeforeLadder);
        play.Hold(Key.W);
        play.Until(() => climb.climbActive, seconds: 2);
        play.Until(() => !climb.climbActive, seconds: 8);
        // The end of the wall climb is not yet the arrival: height, ground contact and a finished
        // action have to hold at the same moment.
        play.Until(() => hero.Transform.Position.Y > 3.9f && hero.playerOnGround && !hero.actionActive, seconds: 4);
        play.Release(Key.W);
        Assert.Null(hero.currentExternalControllerBehavior);
    }

    [Theory]
    [InlineData(-7)]
    [InlineData(7)]
    public void The_hill_forts_ladders_lead_onto_its_front_wall(float x)
    {
        using var play = Play.Level(5);
        var hero = play.Hero;
        play.Teleport(new(x, 0, -8.6f), yaw: 180);
        play.Seconds(0.5f);
        play.ClimbAhead();
        Assert.True(hero.Transform.Position.Y > 3.5f);
        // Height alone could also be reached on the ladder. Yaw 180 faces toward negative z, so
        // this range asks for 1 to 1.8 m of progress from the start at z = -8.6.
        Assert.InRange(hero.Transform.Position.Z, -10.4f, -9.6f);
    }
}
