/*
 * Plays remote control through in the puzzles sample: a crate and a car are taken over through
 * overrideElementControlSystem, and a security camera is worked from its desk. Each test opens a
 * fresh scene, lets it run for half a second, then presses keys, moves the mouse or calls the
 * control system and lets frames pass before it reads the state. Later steps rest on what earlier
 * ones left, so their order has to stay.
 */
using Tavrin.Devices;

namespace Tavrin.Tests.Devices;

public class RemoteTests
{
    [Fact]
    public void A_moving_crate_taken_over_keeps_its_speed_is_driven_and_given_back_with_its_mass_and_the_player_above_it()
    {
        using var play = Play.Scene<PuzzlesSample>();
        play.Seconds(0.5f);
        var control = play.Find<overrideElementControlSystem>();
        var crate = play.Find("Remote Crate");
        play.Teleport(PuzzlesSample.CrateAt + new Vec3(0, 0, -4));
        play.AimAt(crate.Transform.Position);
        var standing = play.Hero.Transform.Position;
        // The push comes after the aim, so the crate is still close to the aimed spot when the key
        // goes down. Its speed is read again a frame later, so that what this frame takes off does
        // not count in the comparison.
        crate.Require<Body>().Velocity = new(0, 0, 1.5f);
        play.Frames();
        var last = crate.Require<Body>().Velocity;

        play.Press(Key.Quote);
        var first = control.currentOverrideControllerGameObject;
        Assert.NotNull(first);
        Assert.True(last.Z > 0.5f, "the crate was moving");
        // A ball handed the speed of a sliding crate loses some of it to its spin as it starts to roll.
        Near.Equal(last, first.Require<Body>().Velocity, 0.45f);
        Assert.True(crate.Transform.IsWithin(first.Transform), "carried");
        // While carried the crate has no Body, so the mass of 7 checked after the release shows
        // that it got one back.
        Assert.False(crate.TryGet<Body>(out _));
        play.Until(() => control.usingOverride, seconds: 5);
        Assert.True(play.Hero.overridingElement);

        var from = first.Transform.Position;
        play.Hold(Key.W);
        play.Seconds(1.5f);
        play.Release(Key.W);
        Assert.True(Vec3.Distance(from, first.Transform.Position) > 1, "rolled");
        Assert.True(Vec3.Distance(standing, play.Hero.Transform.Position) > 0.5f, "the hidden player goes along");

        play.Press(Key.Quote);
        var at = crate.Transform.Position;
        Assert.False(control.usingOverride);
        Near.Equal(at + Vec3.Up * 2, play.Hero.Transform.Position, 0.3f);
        // usingOverride falls at once, but the player's components may stay paused for some time,
        // and the checks below wait for that to end.
        play.Until(() => !control.playerComponentsPaused, seconds: 5);
        Assert.False(first.Active);
        Assert.Null(crate.Transform.Parent);
        Assert.Equal(7, crate.Require<Body>().Mass);

        play.Seconds(1);
        play.Teleport(crate.Transform.Position with { Y = 0 } + new Vec3(-4, 0, 0), 90);
        play.AimAt(crate.Transform.Position);
        play.Press(Key.Quote);
        Assert.True(control.playerComponentsPaused, "taken again");
        // Getting the same object shows that the controller was only switched off by the release
        // and is used again.
        Assert.Equal(first, control.currentOverrideControllerGameObject);
        Assert.True(first.Active);
    }

    [Fact]
    public void Dragging_the_desk_joystick_pans_the_camera_by_its_sensitivity_and_zoom_stops_at_the_limit_until_the_desk_is_left()
    {
        using var play = Play.Scene<PuzzlesSample>();
        play.Seconds(0.5f);
        var desk = play.Find<securityCameraControl>();
        var camera = play.Find<securityCamera>();
        play.Teleport(PuzzlesSample.DeskAt + new Vec3(-1.3f, 0, 0), 90);
        play.Press(Key.E);
        play.Seconds(1.5f);
        Assert.True(desk.controlEnabled && camera.cam.Enabled, "switched on");

        var eye = play.HeroCamera.mainCamera;
        var grip = eye.WorldToScreen(desk.joystick.Transform.Position).XY;
        play.Devices.MoveMouseTo(grip);
        play.Frames();
        play.Hold(Key.Mouse0);
        play.Frames();
        play.Devices.MoveMouseTo(grip + new Vec2(60, 0));
        play.Frames(2);
        // Read once the drag has taken hold; from here each of the ten frames must add one full
        // sensitivity. The last argument of the check counts decimal places.
        float pan = camera.lookAngle.X;
        play.Frames(10);
        Assert.Equal(pan + 10 * camera.sensitivity, camera.lookAngle.X, 1);
        play.Release(Key.Mouse0);
        play.Frames();
        Assert.Equal(Vec2.Zero, desk.currentAxisValue);

        var zoom = eye.WorldToScreen(desk.zoomInButton.Transform.Position).XY;
        play.Devices.MoveMouseTo(zoom);
        play.Frames();
        play.Hold(Key.Mouse0);
        play.Seconds(2.5f);
        play.Release(Key.Mouse0);
        // Exact equality holds only because the zoom is stopped at the limit, which 2.5 seconds of
        // holding are enough to reach.
        Assert.Equal(camera.zoomLimit.X, camera.cam.FieldOfView);

        play.Press(Key.E);
        play.Seconds(1);
        Assert.False(camera.cam.Enabled);
        Assert.Equal(camera.originalFov, camera.cam.FieldOfView);
    }

    [Fact]
    public void A_vehicle_driven_from_afar_gives_control_back_once_it_is_destroyed()
    {
        using var play = Play.Scene<PuzzlesSample>(() =>
            Cars.Car("Remote Car", new(-12, 0, 8), Cars.SkidMarks()).Object.Overridable()
        );
        play.Seconds(0.5f);
        var control = play.Find<overrideElementControlSystem>();
        var car = play.Find<Tavrin.Vehicles.vehicleHUDManager>("Remote Car");
        // Taken over by a direct call, so the player need not stand near the car or aim at it.
        Assert.True(control.overrideElementControl(car.Object));
        play.Until(() => control.usingOverride, seconds: 3);
        Assert.True(control.controllingVehicle);

        car.destroyed = true;
        play.Frames(2);
        Assert.False(control.usingOverride);
        Assert.False(control.controllingVehicle);
    }
}
