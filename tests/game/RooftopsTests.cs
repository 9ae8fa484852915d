using Tavrin.Movement;

namespace Tavrin.Tests.GameLayer;

public class RooftopsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_hero_runs_along_the_hoarding_over_the_gap_to_the_next_roof(int heroNumber)
    {
        using var play = Play.Level(6, heroNumber);
        var hero = play.Hero;
        var run = hero.Object.GetInChildren<wallRunningSystem>(includeInactive: true)!;
        play.Teleport(new(12.1f, 4, -9));

        play.Hold(Key.W);
        play.Until(() => run.wallRunningActive, 3);
        play.Until(() => !run.wallRunningActive, 3);
        play.Until(() => hero.playerOnGround, 3);
        // On the next roof, where walking off the edge without the hoarding drops into the lane.
        Assert.Equal(4, hero.Transform.Position.Y, 0.1f);
        Assert.True(hero.Transform.Position.Z > -3.1f, $"over the gap, at {hero.Transform.Position}");
    }

    [Fact]
    public void The_rope_in_front_of_the_last_roof_throws_a_climber_onto_it()
    {
        using var play = Play.Level(6);
        var hero = play.Hero;
        var rope = hero.Object.GetInChildren<climbRopeSystem>(includeInactive: true)!;
        play.Teleport(new(-6, 0, 16.5f));

        play.Hold(Key.W);
        play.Until(() => rope.movementSystemActive, 3);
        play.Until(() => !rope.movementSystemActive, 5);
        play.Until(() => hero.playerOnGround, 3);
        Assert.True(
            hero.Transform.Position.Y > 3.9f && hero.Transform.Position.Z > 19,
            $"on the roof, at {hero.Transform.Position}"
        );
    }
}
