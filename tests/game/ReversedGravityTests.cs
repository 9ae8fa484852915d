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
    /// A newcomer at the station or on the rooftops who tried the key that turns gravity over fell up under the open sky
    /// to the level's lid, 80 m over him, and pressed it again to come back: the fall back down cost him 84 of his 100
    /// health, and a second try the game. The power's own turns of gravity set him down unhurt, as its flight does.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(9)]
    public void Gravity_turned_over_into_the_open_sky_and_back_sets_the_hero_down_unhurt(int level)
    {
        using var play = Play.Level(level, 1);
        var (body, gravity) = (play.Hero.Transform, play.Hero.Require<gravitySystem>());
        var own = play.Hero.Require<Tavrin.Health.health>();
        play.Seconds(1);
        float ground = body.Position.Y;
        play.Press(Key.KeypadMultiply);
        play.Until(() => body.Position.Y > ground + 75, 8);
        play.Seconds(1);

        play.Press(Key.KeypadMultiply);
        play.Until(() => play.Hero.playerOnGround && !gravity.rotating && body.Position.Y < ground + 1, 8);
        play.Seconds(0.5f);
        Assert.Equal(own.maxHealthAmount, own.healthAmount);
    }

    /// <summary>
    /// Fallen up onto the lid over the station or the rooftops, the hero could not walk there: his feet took nothing up
    /// there for a floor, so he hung against it in the pose of a fall, and the keys only drifted him. He lands on it and
    /// walks on it.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(9)]
    public void Fallen_up_onto_the_level_s_lid_the_hero_lands_and_walks_on_it(int level)
    {
        using var play = Play.Level(level, 1);
        var body = play.Hero.Transform;
        play.Seconds(1);
        float ground = body.Position.Y;
        play.Press(Key.KeypadMultiply);
        play.Until(() => play.Hero.playerOnGround && body.Position.Y > ground + 75, 8);

        var start = body.Position;
        play.Hold(Key.W);
        play.Seconds(1, () => Assert.True(play.Hero.playerOnGround, $"The hero left the lid at {body.Position}."));
        play.Release(Key.W);
        var moved = body.Position - start;
        Assert.True(new Vec2(moved.X, moved.Z).Length > 1, $"W walked the hero only {moved} on the lid.");
    }

    /// <summary>
    /// In the temple court and the station, a hero who turned his gravity over out in the open and, falling up into the
    /// sky, became the ball, went on falling up ever faster, to thousands of metres a second, through the level's lid
    /// and on to two kilometres: the ball's searched fall took more speed on every step once past its cap. Held near
    /// the cap, it falls up onto the lid and stays there. There the search for a surface, which takes the keys from the
    /// driver, ended only on a surface of the world, which the lid was not: at the station and on the rooftops the keys
    /// barely moved the ball on the lid. The search ends on it, and the keys roll the ball. On the way up no search
    /// takes the keys, as none took them from him.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(9)]
    public void The_ball_taken_while_falling_up_under_turned_gravity_is_steered_stops_on_the_level_s_lid_and_rolls_on_it(
        int level
    )
    {
        using var play = Play.Level(level, 1);
        play.Seconds(1);
        play.Press(Key.KeypadMultiply);
        play.Seconds(0.8f);
        play.Press(Key.Return);
        play.Seconds(0.5f);
        var ball = play.Hero.Require<playerSphereModeSystem>().currentObjectToControl.Require<Body>();
        Assert.True(play.Hero.sphereModeActive, "The hero did not become the ball.");

        // On the way up the keys steer it, as they steered him before he became the ball: its fall, searched for, took
        // them until it landed, and W or D did nothing in seconds of it.
        var from = ball.Position;
        play.Hold(Key.D);
        play.Seconds(0.5f);
        play.Release(Key.D);
        var steered = ball.Position - from;
        Assert.True(new Vec2(steered.X, steered.Z).Length > 0.2f, $"D steered the falling ball only {steered}.");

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

        // Sideways, along the level's middle, where there is room to roll either way.
        var start = ball.Position;
        play.Hold(Key.D);
        play.Seconds(1);
        play.Release(Key.D);
        var rolled = ball.Position - start;
        Assert.True(new Vec2(rolled.X, rolled.Z).Length > 1.5f, $"D rolled the ball only {rolled} on the lid.");
    }
}
