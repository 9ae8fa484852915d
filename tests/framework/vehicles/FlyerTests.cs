/*
 * Checks that the flyer holds its height over whatever lies below it, and that it rights itself
 * after being tipped over. Aboard seats the hero, after letting a test furnish the stage first,
 * and Clearance measures the gap that the height test compares with Flyers.ClearanceBelow.
 */
using Tavrin.Content;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class FlyerTests
{
    static (Play Play, flyingController Flyer) Aboard(Action? furnish = null)
    {
        flyingController flyer = null!;
        var play = Play.Stage(_ =>
        {
            furnish?.Invoke();
            flyer = Flyers.Flyer("Flyer", new(0, 0, 3));
        });
        play.Teleport(new(-2.2f, 0, 3), yaw: 90);
        play.Seconds(0.5f);
        play.Press(Key.E);
        play.Seconds(1);
        Assert.True(flyer is { driving: true, isTurnedOn: true });
        return (play, flyer);
    }

    /// <summary>
    /// Casts a ray up to 50 m down against the world layer alone. With nothing in reach it gives
    /// infinity, which fails a range check instead of passing for a height.
    /// </summary>
    static float Clearance(flyingController flyer) =>
        Physics.Raycast(flyer.surfaceBelowRaycastPosition.Position, Vec3.Down, out var hit, 50, GameLayers.World)
            ? hit.Distance
            : float.PositiveInfinity;

    [Fact]
    public void The_flyer_lifts_itself_clear_of_whatever_is_close_below_and_keeps_that_height()
    {
        var (play, flyer) = Aboard(() => Scenery.Block(new(0, 0, 20), new(8, 3, 8)));
        using var _ = play;
        play.Seconds(4);
        Assert.InRange(Clearance(flyer), Flyers.ClearanceBelow - 0.5f, Flyers.ClearanceBelow + 0.8f);

        // Over the block it climbs by the block's height.
        play.Hold(Key.W);
        // The key is let go a metre short of the block, whose 8 m depth around z 20 runs from 16
        // to 24, and the flyer coasts over it.
        play.Until(() => flyer.Transform.Position.Z > 15, seconds: 6);
        play.Release(Key.W);
        play.Seconds(3);
        Assert.InRange(flyer.Transform.Position.Z, 16, 24);
        Assert.InRange(Clearance(flyer), Flyers.ClearanceBelow - 0.5f, Flyers.ClearanceBelow + 0.8f);
        // Clearance alone would also hold over the bare floor; this shows the flyer really rose by
        // the block's 3 m, give or take one.
        Assert.True(flyer.Transform.Position.Y > 3 + Flyers.ClearanceBelow - 1);
        Assert.True(flyer.Transform.Up.Y > 0.95f);
    }

    [Fact]
    public void Tipped_over_and_slow_the_flyer_flips_back_upright_after_two_seconds()
    {
        var (play, flyer) = Aboard();
        using var _ = play;
        play.Seconds(2);
        flyer.Transform.Rotation = Quat.Euler(0, 0, 170);
        // Both speeds are cleared because the flip is meant for a flyer that is slow as well as
        // tipped.
        flyer.mainRigidbody.AngularVelocity = flyer.mainRigidbody.Velocity = Vec3.Zero;
        Assert.InRange(play.Until(() => flyer.rotating, seconds: 4), 1.9f, 2.6f);
        play.Until(() => !flyer.rotating, seconds: 1);
        Assert.True(flyer.Transform.Up.Y > 0.95f, $"{flyer.Transform.Up}");
    }
}
