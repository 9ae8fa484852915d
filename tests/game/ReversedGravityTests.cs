using Tavrin.Movement;

namespace Tavrin.Tests.GameLayer;

public class ReversedGravityTests
{
    /// <summary>
    /// A hero killed on the docks while his gravity was still turning over, just reversed, lay dead with it turned over
    /// once the turn ran out, since ending the power looked only at a gravity that had already turned. Got up again, he
    /// stood on the quay upright while his gravity held him upside down, sank through the quay into the harbour under
    /// it and was lost to his camera there.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_hero_killed_as_his_gravity_turns_over_lies_dead_under_regular_gravity(int hero)
    {
        using var play = Play.Level(2, hero);
        var gravity = play.Hero.Require<gravitySystem>();
        play.Seconds(1);
        play.Press(Key.KeypadMultiply);
        play.Frames(4);
        Assert.True(gravity.rotating, "Gravity did not start turning over.");

        Tavrin.Health.applyDamage.killCharacter(play.Hero.Object);
        play.Seconds(2);
        Assert.False(gravity.rotating);
        Assert.Equal(Vec3.Up, gravity.getCurrentNormal());
        Near.Equal(Vec3.Up, play.Hero.Transform.Up, 0.01f);
    }

    /// <summary>
    /// In the temple court and the station, a hero who turned his gravity over out in the open and, falling up into the
    /// sky, became the ball, went on falling up ever faster, to thousands of metres a second, through the level's lid
    /// and on to two kilometres: the ball's searched fall took more speed on every step once past its cap. Held near
    /// the cap, it falls up onto the lid and stays there.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void The_ball_taken_while_falling_up_under_turned_gravity_stops_on_the_level_s_lid(int level)
    {
        using var play = Play.Level(level, 1);
        play.Seconds(1);
        play.Press(Key.KeypadMultiply);
        play.Seconds(0.8f);
        play.Press(Key.Return);
        play.Seconds(0.5f);
        var ball = play.Hero.Require<playerSphereModeSystem>().currentObjectToControl.Require<Body>();
        Assert.True(play.Hero.sphereModeActive, "The hero did not become the ball.");

        float fastest = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            play.Frames();
            fastest = MathF.Max(fastest, ball.Velocity.Length);
        }
        // The world's pull goes on under the easing toward the cap, so the fall runs a little past it.
        Assert.InRange(fastest, 40, 50);
        var lid = Play.LevelBounds()!.Value.Max.Y;
        Assert.InRange(ball.Position.Y, lid - 5, lid);
        Assert.True(ball.Velocity.Length < 0.1f, $"The ball still moves at {ball.Velocity} at {ball.Position}.");
    }
}
