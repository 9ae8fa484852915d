using Tavrin.Characters;
using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

public class BeamAndRailTests
{
    static T Mode<T>(Play play)
        where T : externalControllerBehavior => play.Hero.Object.GetInChildren<T>(includeInactive: true)!;

    [Fact]
    public void Reversing_on_a_beam_stands_still_a_moment_and_the_far_end_lets_the_hero_off()
    {
        using var play = Play.Stage(rig =>
        {
            Traversal.Beam(new(0, 0.6f, 6), new(0, 0.6f, 10), new(0, 0.6f, 14));
        });
        var hero = play.Hero;
        var beam = Mode<walkOnBalanceSystem>(play);
        var floorParent = hero.Transform.Parent;
        play.Teleport(new(0, 0, 4.6f));

        play.Hold(Key.W);
        play.Until(() => beam.movementSystemActive && !beam.adjustingPlayerToMovement);
        Assert.True(beam.movingOnForwardDirection);
        Assert.Equal(1, beam.nextTargetWaypointIndex);
        play.Seconds(1);

        play.Release(Key.W);
        play.Hold(Key.S);
        play.Frames(2);
        float z = hero.Transform.Position.Z;
        play.Seconds(0.6f);
        Assert.Equal(z, hero.Transform.Position.Z, 0.01f);
        Assert.True(beam.movingOnBackwardDirection);
        play.Seconds(0.4f);
        Assert.True(hero.Transform.Position.Z < z - 0.05f);

        play.Release(Key.S);
        play.Hold(Key.W);
        play.Until(() => !beam.movementSystemActive, 15);
        Assert.True(hero.Transform.Position.Z > 13.4f);
        Assert.Same(floorParent, hero.Transform.Parent);
        Assert.False(hero.externalControlBehaviorForAirTypeActive);
        play.Release(Key.W);
        play.Until(() => hero.playerOnGround);
    }

    static Play RailStage(out railSystem rail)
    {
        var play = Play.Stage(rig =>
        {
            Traversal.Rail(10, 0, new(0, 0.5f, 4), new(0, 0.5f, 14), new(0, 0.5f, 24));
        });
        rail = Mode<railSystem>(play);
        play.Teleport(new(0, 0, 2.5f));
        play.Hold(Key.W);
        play.Until(() => play.Hero.isExternalControllBehaviorActive(), 3);
        play.Release(Key.W);
        return play;
    }

    [Theory]
    [InlineData(0f, false, 10)]
    [InlineData(2f, true, 5)]
    // A turbo factor left at 0 counts as 1, where it used to stall the ride.
    [InlineData(0f, true, 10)]
    public void A_rail_takes_its_run_time_in_the_way_faced_and_throws_the_hero_off_its_end(
        float turboSpeed,
        bool running,
        float seconds
    )
    {
        using var play = RailStage(out var rail);
        rail.turboSpeed = turboSpeed;
        // Sprinting needs a way to go, though the rail itself takes no steering.
        if (running)
            play.Hold(Key.W, Key.LeftShift);

        float taken = play.Until(() => !rail.railSystemActive, seconds + 2);
        Assert.Equal(seconds, taken, 0.35f);
        Assert.True(play.Hero.Transform.Position.Z > 23.5f);
        Assert.True(play.Hero.mainRigidbody.Velocity.Z > 3, "thrown on past the end");
        play.Until(() => play.Hero.playerOnGround, 3);
    }
}
