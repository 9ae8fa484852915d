/*
 * Drives the rolling ball through its ways of moving: on flat ground, at rest on a slope, up a
 * wall and afloat in water. Aboard stages the ball with any scenery and returns with the hero
 * already inside, so a case starts straight away with steering. From there the cases hold keys or
 * buttons, wait for a state such as climbing or swimming to set in, and only then measure the
 * ball's centre over a stretch of time.
 */
using Tavrin.Content;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class SphereTests
{
    /// <summary>The hero beside the ball on a bare floor, with whatever else the case needs, and on board.</summary>
    static (Play Play, sphereController Ball) Aboard(Vec3 at, Action? furnish = null)
    {
        sphereController ball = null!;
        var play = Play.Stage(_ =>
        {
            furnish?.Invoke();
            ball = Spheres.Sphere("Sphere", at);
        });
        // The hero stands 1.8 to the ball's left and faces it, so the use key finds it. Boarding
        // is asserted here, which lets the cases rely on it.
        play.Teleport(at + new Vec3(-1.8f, 0, 0), yaw: 90);
        play.Seconds(0.5f);
        play.Press(Key.E);
        play.Seconds(0.7f);
        Assert.True(ball is { driving: true, isTurnedOn: true });
        return (play, ball);
    }

    /// <summary>
    /// On flat ground the centre rests one radius up, so heights are compared with Spheres.Radius
    /// and not with zero.
    /// </summary>
    static Vec3 Centre(sphereController ball) => ball.mainRigidbody.Position;

    [Fact]
    public void The_ball_rolls_up_to_its_top_speed_where_the_camera_looks_and_stops_when_let_go()
    {
        var (play, ball) = Aboard(Vec3.Zero);
        using var _ = play;
        var start = Centre(ball);
        play.Hold(Key.W);
        play.Until(() => ball.currentSpeed > 9.9f, seconds: 4);
        // A further second at full throttle shows that the speed holds near 10 instead of running
        // on past it.
        play.Seconds(1);
        Assert.InRange(ball.currentSpeed, 9.9f, 10.1f);
        // The rig faces where the hero did, and the ball went that way, along the ground.
        var travelled = Centre(ball) - start;
        // The camera may look up or down, so its direction is flattened before the angle to the
        // path is taken.
        var look = ball.settings.vehicleCamera.Transform.Forward;
        Assert.True(Vec3.Angle(travelled, new Vec3(look.X, 0, look.Z)) < 5, $"{travelled} against {look}");
        Assert.InRange(Centre(ball).Y, Spheres.Radius - 0.05f, Spheres.Radius + 0.05f);
        Assert.True(ball.anyOnGround);

        // The shell has turned as far as the ball rolled.
        Assert.NotEqual(Quat.Identity, ball.sphereTransform.LocalRotation);
        // Standing, only the pull into the ground is left of its velocity before the floor takes it.
        play.Release(Key.W);
        play.Until(() => ball.currentSpeed < 0.25f, seconds: 2);
        var stopped = Centre(ball);
        play.Seconds(1);
        Assert.True(Vec3.Distance(stopped, Centre(ball)) < 0.05f);
    }

    [Fact]
    public void Let_go_on_a_twenty_degree_slope_the_ball_stays_put()
    {
        const float Length = 10;
        // Ten long at twenty degrees gives a rise of about 3.64, and the wait below ends when the
        // ball is over half of that up.
        float height = Length * MathF.Tan(20 * Maths.DegToRad);
        var (play, ball) = Aboard(new(0, 0, -6), () => Scenery.Ramp(new(0, 0, 3), new(6, height, Length)));
        using var _ = play;
        play.Hold(Key.W);
        play.Until(() => Centre(ball).Y > height / 2 + Spheres.Radius, seconds: 6);
        play.Release(Key.W);
        play.Hold(Key.Space);
        play.Until(() => ball.currentSpeed < 0.25f, seconds: 3);
        // Both keys are released before the resting place is read, so the ball has to hold its
        // place for two seconds without any input.
        play.Release(Key.Space);
        var rest = Centre(ball);
        play.Seconds(2);
        Assert.True(Vec3.Distance(rest, Centre(ball)) < 0.05f, $"{rest} to {Centre(ball)}");
        Assert.True(ball.anyOnGround);
    }

    [Fact]
    public void Holding_climb_against_a_wall_takes_the_ball_up_it_at_the_climbing_speed()
    {
        var (play, ball) = Aboard(new(0, 0, -4), () => Scenery.Block(new(0, 0, 2), new(8, 8, 1)));
        using var _ = play;
        play.Hold(Key.W);
        // The position is a second way out of the wait, in case the ball reaches the wall without
        // a steep contact being counted.
        play.Until(() => ball.steepContactCount > 0 || Centre(ball).Z > 0.5f, seconds: 4);
        play.Hold(Key.Q);
        play.Until(ball.isClimbingActive, seconds: 2);
        // Read only once climbing is active, so the approach isn't counted. At a speed near 4 the
        // ball gains about 4 in one second, and the lower limit of 3.5 leaves room for getting up
        // to speed.
        float from = Centre(ball).Y;
        play.Seconds(1);
        float climbed = Centre(ball).Y - from;
        Assert.InRange(climbed, 3.5f, 4.2f);
        Assert.InRange(ball.currentSpeed, 3.8f, 4.2f);

        // Letting go drops it.
        play.Release(Key.Q, Key.W);
        play.Until(() => ball.anyOnGround && Centre(ball).Y < Spheres.Radius + 0.1f, seconds: 4);
    }

    /// <summary>The gamepad's west button takes the ball up the wall: the climb was on the north one, which got the hero out.</summary>
    [Fact]
    public void The_gamepads_climb_button_climbs_and_keeps_the_hero_in_the_ball()
    {
        var (play, ball) = Aboard(new(0, 0, -4), () => Scenery.Block(new(0, 0, 2), new(8, 8, 1)));
        using var _ = play;
        play.Devices.ConnectGamepad(1);
        play.Seconds(1.2f);
        play.Hold(Key.W);
        play.Until(() => ball.steepContactCount > 0 || Centre(ball).Z > 0.5f, seconds: 4);
        // Turns the west button of pad 1 into a key, so that it can be held and released together
        // with W.
        var climb = Keys.Of(Gamepad.West, 1);
        play.Hold(climb);
        play.Until(ball.isClimbingActive, seconds: 2);
        // Leaves time for an exit to take effect, since driving might still be true right after
        // the press.
        play.Seconds(0.5f);
        Assert.True(ball.driving, "The climb button got the hero out of the ball");
        play.Release(climb, Key.W);
    }

    [Fact]
    public void In_deep_water_the_ball_floats_at_a_steady_height_and_cannot_climb()
    {
        const float Depth = 3;
        // The ball starts 1 above the surface and falls in. The water box is centred at half its
        // depth, so it reaches from 0 to 3, and as a trigger it lets the ball through.
        var (play, ball) = Aboard(
            new(0, Depth + 1, 0),
            () =>
            {
                var water = new SceneObject("Water");
                water.Layer = GameLayers.Water;
                water.Add(
                    new BoxCollider
                    {
                        Center = Vec3.Up * (Depth / 2),
                        Size = new(20, Depth, 20),
                        IsTrigger = true,
                    }
                );
            }
        );
        using var _ = play;
        play.Until(ball.isSwimmingActive, seconds: 3);
        // The bobbing after the fall has to die down before the height is taken as the steady one.
        play.Seconds(3);
        float height = Centre(ball).Y;
        play.Seconds(2);
        Assert.True(MathF.Abs(Centre(ball).Y - height) < 0.05f, $"{height} then {Centre(ball).Y}");
        Assert.True(ball.mainRigidbody.Velocity.Length < 0.1f);
        Assert.InRange(height, 1, Depth + 0.5f);

        play.Hold(Key.Q);
        play.Frames(3);
        // Even the wish to climb must stay off while the key is held in water, not just the climb
        // itself.
        Assert.False(ball.desiresClimbing);
    }
}
