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

    [Fact]
    public void From_the_lookout_a_hero_who_faces_the_far_roofs_glides_onto_them()
    {
        using var play = Play.Level(6);
        var hero = play.Hero;
        var glider = hero.Require<paragliderSystem>();
        play.Teleport(new(-10.4f, 12.3f, -17.3f), yaw: 63);
        play.Seconds(0.3f);
        Assert.Equal(12.15f, hero.Transform.Position.Y, 0.05f);

        play.Hold(Key.W, Key.LeftShift);
        play.Until(() => !hero.playerOnGround, 2);
        play.Hold(Key.Space);
        play.Until(() => glider.paragliderModeActive, 2);
        play.Until(() => hero.playerOnGround, 10);
        Assert.True(hero.Transform.Position.Y > 3.9f, $"on a roof, at {hero.Transform.Position}");
        Assert.True(hero.Transform.Position.X > 3.5f, $"across the lane, at {hero.Transform.Position}");
    }
}
