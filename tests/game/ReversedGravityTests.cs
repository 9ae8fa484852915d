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
}
