using Tavrin.Content;
using Tavrin.Movement;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Movement;

public class GravityModesTests
{
    [Fact]
    public void The_sphere_key_puts_the_hero_in_a_ball_on_the_spot_and_out_again_and_reuses_the_ball()
    {
        using var play = Play.Stage();
        var sphere = play.Hero.Require<playerSphereModeSystem>();
        play.Teleport(new(3, 0, 2));

        play.Press(Key.Return);
        play.Until(() => play.Hero.driving, 2);
        Assert.True(play.Hero.sphereModeActive);
        var ball = sphere.currentVehicleInfo.currentVehicleObject;
        var body = ball.GetInChildren<sphereController>()!.Transform;
        Assert.True(Vec3.Distance(body.Position, new(3, 1, 2)) < 1.5f);

        play.Hold(Key.W);
        play.Seconds(1);
        play.Release(Key.W);
        play.Press(Key.Return);
        play.Until(() => !play.Hero.driving, 2);
        Assert.False(play.Hero.sphereModeActive);
        Assert.False(body.Object.ActiveInHierarchy);

        play.Seconds(0.5f);
        play.Press(Key.Return);
        play.Until(() => play.Hero.driving, 2);
        Assert.Same(ball, sphere.currentVehicleInfo.currentVehicleObject);
        Assert.True(body.Object.ActiveInHierarchy);
        Assert.Single(Engine.Scene.FindAll<sphereController>());

        // Thrown out by the eject key, he is out of the mode as well, and the ball is put away, as often as he leaves.
        play.Press(Key.X);
        play.Until(() => !play.Hero.driving, 2);
        play.Frames(2);
        Assert.False(play.Hero.sphereModeActive);
        Assert.False(body.Object.ActiveInHierarchy);
        play.Seconds(0.5f);
        play.Press(Key.Return);
        play.Until(() => play.Hero.driving, 2);
        Assert.True(play.Hero.sphereModeActive);
    }

    /// <summary>
    /// In a ball between two walls, with no room at either side to get out, the sphere key leaves the hero in the ball,
    /// seen and playing, and takes him out once he has rolled clear: the ball was put away with him still in its seat
    /// and took him along, out of the world, his view gone black and the marks over foes left where they fell.
    /// </summary>
    [Fact]
    public void With_no_room_to_get_out_the_sphere_key_leaves_the_hero_in_the_ball()
    {
        using var play = Play.Stage(_ =>
        {
            Scenery.Block(new(-1.1f, 0, 0), new(0.4f, 3, 6));
            Scenery.Block(new(1.1f, 0, 0), new(0.4f, 3, 6));
        });
        var sphere = play.Hero.Require<playerSphereModeSystem>();
        play.Press(Key.Return);
        play.Until(() => play.Hero.driving, 2);
        var ball = sphere.currentVehicleInfo.currentVehicleObject.GetInChildren<sphereController>()!.Object;

        play.Press(Key.Return);
        play.Frames(2);
        Assert.True(play.Hero.Object.ActiveInHierarchy, "The hero was put away with the ball.");
        Assert.True(play.Hero.driving && ball.ActiveInHierarchy && play.Hero.sphereModeActive);

        play.Hold(Key.S);
        play.Seconds(1.5f);
        play.Release(Key.S);
        play.Press(Key.Return);
        play.Until(() => !play.Hero.driving, 2);
        play.Frames(2);
        Assert.True(play.Hero.Object.ActiveInHierarchy);
        Assert.False(ball.ActiveInHierarchy || play.Hero.sphereModeActive);
    }

    [Fact]
    public void The_ball_takes_the_heros_gravity_when_made_on_a_wall()
    {
        using var play = Play.Stage(_ => Scenery.Block(new(10.5f, 0, 0), new(1, 20, 20)));
        var gravity = play.Hero.Require<gravitySystem>();
        play.Teleport(new(9, 3, 0));
        gravity.setNormal(Vec3.Left);
        play.Until(() => play.Hero.playerOnGround, 2);

        play.Press(Key.Return);
        play.Until(() => play.Hero.driving, 2);
        var ball = play.Hero.Require<playerSphereModeSystem>().currentVehicleInfo.currentVehicleObject;
        Near.Equal(Vec3.Left, ball.GetInChildren<vehicleGravityControl>()!.getCurrentNormal());
    }

    /// <summary>A wall at x = 12, and a zone that switches the wall walk on around the hero.</summary>
    static Play WallWalk(out gravityWallRunSystem walk)
    {
        var play = Play.Stage(_ =>
        {
            Scenery.Block(new(12.5f, 0, 0), new(1, 20, 20));
            var zone = new SceneObject("Wall Walk Zone", localPosition: new(4, 1, 0));
            zone.Layer = GameLayers.Sensors;
            zone.Add(new BoxCollider { Size = new(8, 3, 8), IsTrigger = true });
            zone.Add(new gravityWallRunTriggerSystem { tagToCheck = "Player" });
        });
        play.Teleport(new(-2, 0, 0), yaw: 90);
        walk = play.Hero.Require<gravityWallRunSystem>();
        return play;
    }

    [Fact]
    public void Holding_run_into_a_wall_walks_up_it_and_letting_go_turns_gravity_back()
    {
        using var play = WallWalk(out var walk);
        var body = play.Hero.Transform;
        play.Hold(Key.W);
        play.Until(() => walk.wallWalkEnabled, 2);

        play.Hold(Key.LeftShift);
        play.Until(() => walk.wallWalkActive, 2);
        Assert.True(walk.trails.All(trail => trail.Enabled));
        play.Until(() => body.Up.X < -0.99f, 4);
        play.Until(() => body.Position.Y > 4, 4);

        play.Release(Key.W, Key.LeftShift);
        play.Until(() => !walk.wallWalkActive, 1);
        Assert.Equal(2, walk.trailTimer, 0.1f);
        play.Until(() => play.Hero.playerOnGround && body.Position.Y < 0.1f, 6);
        Near.Equal(Vec3.Up, body.Up, 0.01f);
        play.Until(() => walk.trails.All(trail => !trail.Enabled), 2.5f);
    }

    [Fact]
    public void A_tap_of_run_does_not_start_the_walk_and_a_zone_never_switches_an_enabled_walk_off()
    {
        using var play = WallWalk(out var walk);
        walk.setWalkWallEnabledState(true);
        play.Hold(Key.W);
        play.Seconds(1.2f);
        Assert.True(walk.wallWalkEnabled, "the zone enables; it does not flip");

        play.Press(Key.LeftShift, 0.2f);
        play.Seconds(0.3f);
        Assert.False(walk.wallWalkActive);
        play.Release(Key.W);
    }
}
