using Tavrin.Content;
using Tavrin.Health;
using Tavrin.Vehicles;
using Tavrin.Weapons;

namespace Tavrin.Tests.GameLayer;

public class CanyonCarTests
{
    /// <summary>
    /// The car, the armed car and the motorbike left at the start, on the gorge's slope, stay where they stand while a
    /// newcomer reads the hints beside them, and the cars as they face: the cars crept down onto the hero, a few metres
    /// in half a minute, and the car turned on the spot as its tyres crept; and the bike rolled away down the slope and
    /// back, metres each way.
    /// </summary>
    [Fact]
    public void The_vehicles_left_at_the_start_stay_where_they_stand_while_the_hero_waits_beside_them()
    {
        using var play = Play.Level(7);
        play.Find<Game.Timer>().Enabled = false;
        play.Seconds(2);
        string[] names = ["Car", "Armed Car", "Motorbike"];
        var rides = Array.ConvertAll(names, name => play.Find<vehicleController>(name));
        var stood = Array.ConvertAll(rides, ride => (ride.mainRigidbody.Position, ride.mainRigidbody.Rotation));

        play.Seconds(20);
        for (int i = 0; i < rides.Length; i++)
        {
            var body = rides[i].mainRigidbody;
            float moved = Vec3.Distance(stood[i].Position, body.Position),
                turned = Quat.Angle(stood[i].Rotation, body.Rotation);
            Assert.True(moved < 0.25f, $"The {names[i]} went {moved:0.00} m in 20 seconds.");
            Assert.True(rides[i] is not carController || turned < 1, $"The {names[i]} turned {turned:0.0} degrees.");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_hero_drives_up_the_gorge_to_the_raiders_and_gets_out_armed_as_before(int hero)
    {
        using var play = Play.Level(7, hero);
        play.Seconds(1);
        var car = play.Find<carController>();
        var player = new ScriptedPlayer(play);
        var door = car.mainIKDrivingSystem.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition;
        player.GoTo(door.Position, within: 0.8f);
        bool armed = play.Hero.Require<playerWeaponsManager>().isUsingWeapons();
        play.Press(Key.E);
        play.Seconds(0.8f);
        Assert.True(play.Hero.driving && car.mainVehicleHUDManager.isBeingDriven);

        // Up the middle of the track, between the boulder and the crates past the camp, to the raiders.
        var driver = new CarDriver(car);
        foreach (var (x, z) in ((float, float)[])[(1, -14), (-1, -8)])
        {
            var point = new Vec3(x, car.Transform.Position.Y, z);
            player.Until(
                () => Vec3.Distance(car.Transform.Position, point) < 2.5f,
                _ => Drive(play, driver.Toward(point))
            );
        }
        player.Until(() => car.currentSpeed < 2, _ => play.Hold(Key.Space));
        play.Release(Key.Space);
        play.Press(Key.E);
        play.Seconds(0.8f);
        Assert.False(play.Hero.driving);
        Assert.True(play.Hero.isMainColliderEnabled());
        play.Seconds(1.5f);
        Assert.Equal(armed, play.Hero.Require<playerWeaponsManager>().isUsingWeapons());
    }

    [Fact]
    public void While_driving_the_control_strip_tells_the_cars_keys_and_on_foot_again_after_getting_out()
    {
        using var play = Play.Level(7, 1);
        play.Seconds(1);
        var hints = play.Find<ControlHints>();
        Assert.True(hints.OnFoot.Active);
        var car = play.Find<carController>();
        var door = car.mainIKDrivingSystem.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition;
        new ScriptedPlayer(play).GoTo(door.Position, within: 0.8f);
        play.Press(Key.E);
        play.Seconds(0.8f);
        Assert.True(play.Hero.driving);

        Assert.False(hints.OnFoot.Active);
        Assert.True(hints.InVehicle!.ActiveInHierarchy);
        var told = hints.VehicleCaps.ToDictionary(cap => cap.Action, cap => cap.Cap.Value);
        Assert.Equal("Space", told[Controls.Brake.Name]);
        Assert.Equal("Left Shift", told[Controls.Boost.Name]);
        Assert.Equal("E", told[Controls.Use.Name]);
        Assert.DoesNotContain(Controls.Sprint.Name, told.Keys);

        play.Press(Key.E);
        play.Seconds(0.8f);
        Assert.False(play.Hero.driving);
        Assert.Null(hints.InVehicle);
        Assert.True(hints.OnFoot.Active);
    }

    /// <summary>
    /// A wheel's key held down at the wheel of the car, where the wheel does not open, and let go just after getting
    /// out in the first-person view, leaves the view to glide from the driver's eye to the hero's before the mouse
    /// turns it: letting go shut the wheel that had never opened, which gave the view back to the mouse while it was
    /// still in the car, inside its windows.
    /// </summary>
    [Theory]
    [InlineData(Key.M)]
    [InlineData(Key.Tab)]
    public void A_wheel_key_let_go_just_after_getting_out_leaves_the_view_to_come_out_of_the_car_first(Key wheel)
    {
        using var play = Play.Level(7, 1);
        play.Seconds(1);
        var car = play.Find<carController>();
        var door = car.mainIKDrivingSystem.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition;
        new ScriptedPlayer(play).GoTo(door.Position, within: 0.8f);
        play.Press(Key.V);
        play.Seconds(0.5f);
        Assert.True(play.HeroCamera.isFirstPersonActive());
        play.Press(Key.E);
        play.Seconds(0.8f);
        Assert.True(play.Hero.driving);

        play.Hold(wheel);
        play.Frames(2);
        play.Press(Key.E);
        Assert.False(play.Hero.driving);
        play.Release(wheel);
        for (int frame = 1; frame <= 60; frame++)
        {
            play.Frames();
            play.CheckCameraClearOfScenery($"{frame} frames after letting go of {wheel}");
        }
        Assert.True(play.HeroCamera.cameraCanBeUsedActive());
    }

    [Fact]
    public void The_hero_takes_the_armed_car_shoots_a_raider_from_it_and_wins()
    {
        using var play = Play.Level(7, 1);
        var player = new ScriptedPlayer(play);
        play.Seconds(1);
        var weapons = play.Find<vehicleWeaponSystem>();
        var car = (carController)weapons.hudManager.mainVehicleController;
        var door = car.mainIKDrivingSystem.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition;
        // The parked car creeps on the slope, so the door is followed to where it is now.
        for (int tries = 0; tries < 4 && Vec3.Distance(play.Hero.Transform.Position, door.Position) > 1; tries++)
            player.GoTo(door.Position, within: 0.6f);
        play.Press(Key.E);
        play.Seconds(0.8f);
        Assert.True(play.Hero.driving && weapons.weaponsActivate);
        Assert.Equal("Machine Gun", weapons.currentWeaponName);

        // Up the middle of the track, where the first raider is in reach of the gun.
        var raider = player.NearestEnemy()!;
        var driver = new CarDriver(car);
        var stop = new Vec3(0.5f, car.Transform.Position.Y, -15);
        player.Until(() => Vec3.Distance(car.Transform.Position, stop) < 2.5f, _ => Drive(play, driver.Toward(stop)));
        play.Release(Key.W, Key.S, Key.A, Key.D);
        player.Until(() => car.currentSpeed < 2, _ => play.Hold(Key.Space));
        play.Release(Key.Space);

        // The view is turned onto him with the mouse, and the gun held on him until he falls.
        var view = weapons.mainCameraTransform;
        play.Hold(Key.Mouse0);
        player.Until(
            () => raider.isDead(),
            _ =>
            {
                var local = view.DirectionToLocal(raider.placeToShoot.Position - view.Position);
                play.Devices.MoveMouseBy(new(Math.Clamp(local.X * 60, -6, 6), Math.Clamp(local.Y * 60, -6, 6)));
            }
        );
        play.Release(Key.Mouse0);
        Assert.True(weapons.currentWeapon.clipSize < weapons.currentWeapon.ammoPerClip || weapons.reloading);

        // Out of the car, the rest are fought on foot, with the rifle: the car has stopped close to them, where the
        // launcher's blast would take the hero with them.
        play.Press(Key.E);
        play.Seconds(1);
        Assert.False(play.Hero.driving);
        play.Press(Key.Alpha2);
        play.Seconds(0.5f);
        player.Fight();
        Assert.True(player.HasWon);
    }

    /// <summary>
    /// The bike and the hovercraft are steered on the keys, the flyer where the view looks: each takes the hero up the
    /// gorge past the camp, and the raiders are fought on foot.
    /// </summary>
    [Theory]
    [InlineData("Motorbike")]
    [InlineData("Hovercraft")]
    [InlineData("Flyer")]
    public void Each_other_vehicle_takes_the_hero_up_the_gorge_and_the_raiders_are_won_on_foot(string name)
    {
        using var play = Play.Level(7, 1);
        var player = new ScriptedPlayer(play);
        play.Seconds(1);
        var vehicle = play.Find<vehicleController>(name);
        var seat = vehicle.mainIKDrivingSystem.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition;
        player.GoTo(seat.Position, within: 0.8f);
        play.Press(Key.E);
        play.Seconds(0.8f);
        Assert.True(play.Hero.driving && vehicle.mainVehicleHUDManager.isBeingDriven);

        // Past the boulder, to within range of the raiders.
        var (driver, stop) = (new CarDriver(vehicle), new Vec3(1, 0, -14));
        player.Until(
            () => Vec3.Distance(vehicle.Transform.Position with { Y = 0 }, stop) < 3,
            _ =>
            {
                if (vehicle is flyingController)
                    CarDriver.ByView(play, vehicle.Transform, stop);
                else
                    Drive(play, driver.Toward(stop));
            }
        );
        Assert.True(play.Hero.driving);
        play.Release(Key.W, Key.S, Key.A, Key.D);
        player.Until(
            () => vehicle.currentSpeed < 2,
            _ => play.Devices.SetKey(Key.Space, vehicle is not flyingController)
        );
        play.Release(Key.Space);
        play.Press(Key.E);
        play.Seconds(1.5f);
        Assert.False(play.Hero.driving);
        // Clear of it on the side he got off, as the way to the raiders takes no heed of what is parked on it: round it
        // to the far side he walked into the bike, which stands on its brakes and does not give way.
        var (ride, off) = (vehicle.Transform, play.Hero.Transform.Position - vehicle.Transform.Position);
        player.GoTo(ride.Position + ride.Right * (Vec3.Dot(off, ride.Right) >= 0 ? 3 : -3), within: 1);

        // The raiders are close: the rifle, not the launcher, whose blast would take the hero with them.
        play.Press(Key.Alpha2);
        play.Seconds(0.5f);
        player.Fight();
        Assert.True(player.HasWon);
    }

    /// <summary>
    /// The car backed fast into the rubble under the gorge's right wall, south of the camp, ran up a stone and came to rest
    /// nose up with its belly on it, its front wheels in the air and its rear ones all but unloaded: the body held fast on
    /// the stone by its grip, W, S, A and D spun the wheels and it never moved again. Its body now slides on stone, so it
    /// comes down off the stone onto its wheels and backs away from the rubble at S.
    /// </summary>
    [Fact]
    public void The_car_come_to_rest_with_its_belly_on_a_stone_comes_off_it_and_backs_away()
    {
        using var play = Play.Level(7, 3);
        play.Find<Game.Timer>().Enabled = false;
        play.Seconds(1);
        var car = play.Find<carController>("Car");
        var door = car.mainIKDrivingSystem.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition;
        new ScriptedPlayer(play).GoTo(door.Position, within: 0.8f);
        play.Press(Key.E);
        play.Seconds(0.8f);
        Assert.True(play.Hero.driving);

        // Where and as it came to rest on the stone, driven there by the keys.
        var body = car.mainRigidbody;
        (body.Position, body.Rotation) = (new(7.48f, 1.45f, -9.7f), Quat.Euler(325, 70.4f, 359.6f));
        body.Velocity = body.AngularVelocity = Vec3.Zero;
        play.Seconds(1.5f);

        var from = car.Transform.Position;
        play.Hold(Key.S);
        play.Seconds(2.5f);
        play.Release(Key.S);
        float moved = Vec3.Distance(from, car.Transform.Position);
        Assert.True(moved > 3, $"At S the car went {moved:0.00} m, from {from}.");
    }

    /// <summary>Holds the keys for a way to steer and a direction of travel.</summary>
    static void Drive(Play play, (int Steer, bool Back) way)
    {
        play.Devices.SetKey(Key.D, way.Steer > 0);
        play.Devices.SetKey(Key.A, way.Steer < 0);
        play.Devices.SetKey(Key.W, !way.Back);
        play.Devices.SetKey(Key.S, way.Back);
    }
}
