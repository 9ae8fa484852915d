/*
 * Plays short scenes in which the hero boards a vehicle, and checks what the vehicle takes over,
 * what comes back on leaving, and how walls, guards, fuel, bindings, a gamepad and a moving
 * platform bear on it. Car cases get their stage from Beside, which leaves the hero standing at
 * the driver's side, and go on by holding keys and stepping time before they assert. Use presses
 * one key for both getting in and getting out, so a case has to know whether the hero is seated
 * before calling it. Each case builds and disposes its own Play, so nothing carries over between
 * them.
 */
using Tavrin.Characters;
using Tavrin.Content;
using Tavrin.Core;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class SeatTests
{
    /// <summary>The hero beside a parked car, on the driver's side, with walls where asked.</summary>
    static (Play Play, carController Car) Beside(params float[] wallsAtX) => Beside(() => { }, wallsAtX);

    /// <summary>
    /// The car is created inside the stage callback and handed out through a captured local, so it
    /// is only usable once Play.Stage has run that callback. Walls stand at the car's own Z of 6,
    /// so an X of -1.6 blocks the left side and 1.6 the right.
    /// </summary>
    static (Play Play, carController Car) Beside(Action furnish, params float[] wallsAtX)
    {
        carController car = null!;
        var play = Play.Stage(_ =>
        {
            // Runs before the car exists, so a furnish callback can place things around or under
            // the car but can't refer to it.
            furnish();
            var skids = new SceneObject("Skid Marks").Add(new skidsManager { originalMesh = new SceneObject("Marks") });
            car = Cars.Car("Car", new(0, 0.3f, 6), skids);
            foreach (float x in wallsAtX)
                new SceneObject("Wall", localPosition: new(x, 0, 6)).Solid(new(0.3f, 2, 5));
        });
        // Yaw 90 turns the hero towards +X, where the car stands, so that the use key finds it.
        // The half second afterwards lets the car, created 0.3 up, settle on its wheels.
        play.Teleport(new(-2.2f, 0, 5.6f), yaw: 90);
        play.Seconds(0.5f);
        return (play, car);
    }

    /// <summary>
    /// Toggles between seated and on foot, then waits, because the change takes time: asserting
    /// straight after the key press would catch the hero halfway.
    /// </summary>
    static void Use(Play play, float seconds = 0.7f)
    {
        play.Press(Key.E);
        play.Seconds(seconds);
    }

    [Fact]
    public void Getting_in_hands_body_camera_input_and_hud_to_the_car_and_getting_out_gives_them_back()
    {
        var (play, car) = Beside();
        using var _ = play;
        var hub = car.mainVehicleHUDManager;
        var hero = play.Hero;
        var hud = hero.Get<playerComponentsManager>()!.mainPlayerHUDManager;
        // Taken before boarding, because the same camera transform is followed through the case
        // while its parent changes from the hero's rig to the car's and back.
        var eye = play.HeroCamera.mainCamera.Transform;
        (hero.playerStatusID, hero.currentIdleID, hero.currentStrafeID) = (2, 3, 4);

        Use(play);
        Assert.True(hub.isBeingDriven && hero.driving && car.isTurnedOn);
        Assert.False(hero.isMainColliderEnabled());
        // The stance was set to 2, 3, 4 above so that zeros here prove a reset, and the same three
        // numbers after getting out prove that they were remembered.
        Assert.Equal((0, 0, 0), (hero.playerStatusID, hero.currentIdleID, hero.currentStrafeID));
        Assert.Same(car.Transform, hero.Transform.Parent);
        // The main camera has settled into the car's rig, and the car's gauges have replaced the hero's.
        Assert.Same(car.mainVehicleCameraController.currentState.cameraTransform, eye.Parent);
        // A local position near zero means the camera has finished its move and sits right on the
        // rig's camera transform, where the parent check alone would pass mid-move.
        Assert.True(eye.LocalPosition.Length < 0.01f, $"{eye.LocalPosition}");
        Assert.True(hud.vehicleHUD.Active);
        var driverSeat = car.mainIKDrivingSystem.IKVehiclePassengersList[0];
        var leftHand = hero.animator.GetBone(HumanBone.LeftHand)!;
        // The hand is posed by IK, so it is measured against the seat's first driving position
        // with a tolerance of 0.12 instead of being expected to match exactly.
        float reach = Vec3.Distance(leftHand.Position, driverSeat.IKDrivingPos[0].position.Position);
        Assert.True(reach < 0.12f, $"{reach}");

        var start = car.Transform.Position;
        play.Hold(Key.W);
        play.Seconds(2.5f);
        play.Release(Key.W);
        Assert.True(car.currentSpeed > 20, $"{car.currentSpeed}");
        Assert.True(Vec3.Distance(start, car.Transform.Position) > 5);
        // The car has to be nearly at rest before the hero gets out, since the checks that follow
        // look at where he stands beside it.
        play.Until(() => car.currentSpeed < 1, seconds: 10);

        Use(play);
        Assert.False(hub.isBeingDriven || hero.driving);
        Assert.True(hero.isMainColliderEnabled());
        Assert.Null(hero.Transform.Parent);
        Assert.Equal((2, 3, 4), (hero.playerStatusID, hero.currentIdleID, hero.currentStrafeID));
        Assert.False(hud.vehicleHUD.Active);
        // Out by the driver's door, on the left.
        Assert.True(car.Transform.DirectionToLocal(hero.Transform.Position - car.Transform.Position).X < -1.2f);
        Assert.Same(play.HeroCamera.mainCameraTransform, eye.Parent);
    }

    [Fact]
    public void A_wall_at_the_drivers_door_sends_the_driver_out_of_the_other_and_walls_at_both_keep_it_in()
    {
        // A null in the second place stands for no way out at all: the hero must still be driving
        // after pressing the key.
        foreach (var (walls, outOnRight) in new[] { (new[] { -1.6f }, true), (new[] { -1.6f, 1.6f }, (bool?)null) })
        {
            var (play, car) = Beside(walls);
            using var _ = play;
            // From above the car the hero is clear of the walls, which would otherwise stand
            // between him and the door: Beside leaves him at X -2.2, outside the wall at -1.6. He
            // is then seated by a direct call, so boarding doesn't depend on reaching a door.
            play.Teleport(new(0, 2.6f, 6), yaw: 0);
            var hero = play.Hero;
            car.mainIKDrivingSystem.setDriverExternally(hero.Object);
            play.Seconds(0.7f);
            // Checked before the exit is tried, because a hero who never got in would pass for one
            // who had got out.
            Assert.True(hero.driving, $"walls {walls.Length}");

            Use(play);
            if (outOnRight is null)
            {
                Assert.True(hero.driving, "both sides walled");
                continue;
            }
            Assert.False(hero.driving);
            var side = car.Transform.DirectionToLocal(hero.Transform.Position - car.Transform.Position);
            Assert.True(side.X > 1.2f, $"{side} ");
        }
    }

    [Fact]
    public void A_guard_in_the_cars_way_is_run_down()
    {
        CharacterRig guard = null!;
        var (play, car) = Beside(() =>
            guard = Troops.Guard(new(-0.4f, 0, 40), yaw: 180, Firearms.Rifle).WithHealth(220)
        );
        using var _ = play;
        var health = guard.Health;
        Use(play);
        play.Hold(Key.W);
        // The second condition ends the wait once the car is past the guard, who stands at Z 40. A
        // miss then fails at the assertion below, with his remaining health in the message.
        play.Until(() => health.isDead() || car.Transform.Position.Z > 45, seconds: 10);
        play.Release(Key.W);
        Assert.True(health.isDead(), $"{health.healthAmount}");
    }

    [Fact]
    public void A_guard_who_has_spotted_the_hero_turns_on_the_car_he_gets_into_and_counts_him_hostile_in_it()
    {
        CharacterRig guard = null!;
        var (play, car) = Beside(() => guard = Troops.Guard(new(-2, 0, 22), yaw: 180, Firearms.Pistol, Skill.Recruit));
        using var _ = play;
        var mind = guard.Mind;
        // Keeps the hero alive under the guard's fire, so the case can't end early with a dead
        // target.
        play.Hero.Get<playerComponentsManager>()!.getHealth().setInvincibleState(true);
        // The guard must already be after the hero on foot; only then does the next wait show a
        // change of target rather than a first sighting.
        play.Until(() => mind.onSpotted && mind.targetToAttack == play.Hero.Object, seconds: 4);

        Use(play);
        Assert.True(play.Hero.driving);
        var body = car.mainVehicleHUDManager.Object;
        play.Until(() => mind.onSpotted && mind.targetToAttack == body, seconds: 3);
        // The target is now the car's object, yet the hero himself must remain on the guard's list
        // of enemies.
        Assert.Contains(play.Hero.Object, mind.enemies);

        // A second look after a while shows that the guard keeps to the car and doesn't switch
        // back to the hero inside it.
        play.Seconds(1);
        Assert.Same(body, mind.targetToAttack);
    }

    [Fact]
    public void A_car_that_runs_dry_will_not_start_again_until_it_has_driven_into_a_fuel_can()
    {
        var (play, car) = Beside();
        using var _ = play;
        var hub = car.mainVehicleHUDManager;
        (hub.vehicleUseFuel, hub.fuelAmount, hub.maxFuelAmount, hub.fuelUseRate) = (true, 0.5f, 100, 1);
        Use(play);
        play.Hold(Key.W);
        // Compares with exactly zero, so it relies on the fuel stopping there: an amount that went
        // below zero between two frames would never match.
        play.Until(() => hub.fuelAmount == 0, seconds: 3);
        play.Release(Key.W);
        // Leftover roll would count as distance in pullsAway, so the car comes to rest first.
        play.Until(() => car.currentSpeed < 0.5f, seconds: 10);

        // Getting out and in again starts a car only with fuel in it.
        bool pullsAway()
        {
            // Out, then in again: pullsAway must be called with the hero seated, and it leaves him
            // seated for the next call.
            Use(play);
            Use(play);
            Assert.True(play.Hero.driving);
            var parked = car.Transform.Position;
            play.Hold(Key.W);
            play.Seconds(1.5f);
            play.Release(Key.W);
            return Vec3.Distance(parked, car.Transform.Position) > 2;
        }
        Assert.False(pullsAway());
        Assert.False(car.isTurnedOn);

        // Placed 2.4 ahead of the car's origin, which is close enough for the standing car to take
        // it within half a second. The tank goes from 0 to 50, compared to one decimal place.
        Pickups.Fuel(car.Transform.Position + car.Transform.Forward * 2.4f, 50);
        play.Seconds(0.5f);
        Assert.Equal(50, hub.fuelAmount, 1);
        Assert.True(pullsAway());
    }

    /// <summary>A key that the player gave the throttle and the reverse, as a stored binding keeps it, drives the car as W and S do.</summary>
    [Fact]
    public void Keys_given_to_the_throttle_and_the_reverse_drive_the_car_and_W_still_does()
    {
        var (play, car) = Beside();
        using var _ = play;
        var actions = play.Find<inputManager>().multiAxesList.SelectMany(group => group.axes).ToList();
        foreach (
            var (name, key) in ((string, Key)[])[(Controls.Accelerate.Name, Key.I), (Controls.Reverse.Name, Key.U)]
        )
        {
            // First throws if no action has that name, so a renamed control fails here instead of
            // leaving the old key in place unnoticed.
            var action = actions.First(action => action.Name == name);
            (action.key, action.keyButton) = (key, key.ToString());
        }
        Use(play);
        Assert.True(play.Hero.driving);
        // Signed speed along the car's own forward axis: positive is forwards, negative is
        // backwards, whichever way the car has turned.
        float Ahead() => car.Transform.DirectionToLocal(car.mainRigidbody.Velocity).Z;

        // The order matters, as each key has to undo the motion left by the one before. U must
        // bring the car from above 3 to below -1, and W must then bring it from reverse to above
        // 3, so neither can pass on leftover speed.
        foreach (var (key, forward) in ((Key, bool)[])[(Key.I, true), (Key.U, false), (Key.W, true)])
        {
            play.Hold(key);
            play.Until(() => forward ? Ahead() > 3 : Ahead() < -1, seconds: 6);
            play.Release(key);
        }
    }

    [Fact]
    public void On_a_pad_the_right_trigger_drives_the_car_the_left_brakes_and_reverses_and_the_stick_still_drives()
    {
        var (play, car) = Beside();
        using var _ = play;
        play.Devices.ConnectGamepad(1);
        // The input manager has to have switched to the pad before a pad button is pressed.
        play.Until(() => play.Find<inputManager>().usingGamepad, seconds: 2);
        play.PressPad(Gamepad.North);
        play.Seconds(0.7f);
        Assert.True(play.Hero.driving);
        float Ahead() => car.Transform.DirectionToLocal(car.mainRigidbody.Velocity).Z;

        play.Devices.SetAxis(GamepadAxis.RightTrigger, 1, 1);
        play.Seconds(1.5f);
        Assert.True(Ahead() > 3, $"{Ahead()}");
        play.Devices.SetAxis(GamepadAxis.RightTrigger, 1, 0);
        // The car is still going forwards here, so the same trigger first has to brake it and then
        // carry it on into reverse.
        play.Devices.SetAxis(GamepadAxis.LeftTrigger, 1, 1);
        play.Until(() => Ahead() < -1, seconds: 6);
        play.Devices.SetAxis(GamepadAxis.LeftTrigger, 1, 0);
        play.Seconds(0.2f);
        // With both triggers let go this must hold, since the stick is to drive the car next.
        Assert.True(car.mainInputActionManager.useAxisAsVerticalMovementInput);

        play.Devices.SetAxis(GamepadAxis.LeftY, 1, 1);
        play.Until(() => Ahead() > 2, seconds: 6);
        play.Devices.SetAxis(GamepadAxis.LeftY, 1, 0);
    }

    [Fact]
    public void A_moving_platform_carries_a_driven_car_and_lets_go_of_it_when_it_drives_off()
    {
        // The first point is the car's own place on the stage, so the carrier starts underneath
        // it; the second lies 8 further along X.
        Vec3[] points = [new(0, 0, 6), new(8, 0, 6)];
        var (play, car) = Beside(() => Platforms.Carrier("Car Carrier", points, new(6, 0.3f, 8), speed: 2, wait: 0.5f));
        using var _ = play;
        var slab = play.Find("Car Carrier").Transform;
        Use(play);
        play.Seconds(0.5f);
        Assert.Same(slab, car.Transform.Parent);

        // Being parented isn't enough: the offset taken here must still hold within 0.3 at the far
        // end, so the car has neither slid nor been left behind.
        var offset = car.Transform.Position - slab.Position;
        play.Until(() => Vec3.Distance(slab.Position, points[1]) < 0.05f, seconds: 8);
        Assert.True(Vec3.Distance(offset, car.Transform.Position - slab.Position) < 0.3f);

        play.Hold(Key.W);
        play.Until(() => car.Transform.Parent != slab, seconds: 4);
        play.Release(Key.W);
        // The carrier is 8 long in Z, so its front edge is 4 from its middle. Asking for more than
        // 3 shows that the car was let go near the edge and not while still well on it.
        Assert.True(car.Transform.Position.Z > points[1].Z + 3);
    }

    [Fact]
    public void A_rider_thrown_off_a_seat_lands_three_above_it_upright_with_the_stance_it_had_before()
    {
        TVRSimpleRiderSystem bench = null!;
        using var play = Play.Stage(_ => bench = RideSeats.Bench(new(0, 0, 3), yaw: 180));
        play.Teleport(new(0, 0, 2), yaw: 0);
        var hero = play.Hero;
        (hero.playerStatusID, hero.currentIdleID, hero.currentStrafeID) = (2, 3, 4);

        Use(play);
        Assert.True(bench.isBeingDriven && hero.driving);
        Assert.Equal((0, 0, 0), (hero.playerStatusID, hero.currentIdleID, hero.currentStrafeID));
        Assert.Same(bench.passengerParent, hero.Transform.Parent);

        bench.ejectCharacterFromVehicle();
        // Checked at once, before the thrown rider has had time to fall away from the point three
        // above the seat.
        play.Frames();
        Assert.False(bench.isBeingDriven || hero.driving);
        Near.Equal(bench.passengerParent.Position + Vec3.Up * 3, hero.Transform.Position, within: 0.05f);
        // An up vector with Y above 0.999 leans less than about 2.6 degrees.
        Assert.True(hero.Transform.Up.Y > 0.999f);
        Assert.Equal((2, 3, 4), (hero.playerStatusID, hero.currentIdleID, hero.currentStrafeID));

        // Once only: the next time the rider gets off by its seat's own exit.
        play.Seconds(1.5f);
        play.Teleport(new(0, 0, 2), yaw: 0);
        Use(play);
        Assert.True(hero.driving);
        Use(play);
        Assert.False(hero.driving);
        // A height below 1 tells an ordinary exit from another throw, which would have put the
        // rider three above the seat.
        Assert.True(hero.Transform.Position.Y < 1, $"{hero.Transform.Position}");
    }
}
