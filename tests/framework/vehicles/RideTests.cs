using Tavrin.Characters;
using Tavrin.Content;
using Tavrin.Health;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class RideTests
{
    /// <summary>The hero at the wheel of a parked car, and whatever else the stage needs.</summary>
    static (Play Play, carController Car) Driving(Action<carController>? furnish = null)
    {
        carController car = null!;
        var play = Play.Stage(_ =>
        {
            car = Cars.Car("Car", new(0, 0.3f, 6), Cars.SkidMarks());
            furnish?.Invoke(car);
        });
        play.Teleport(new(-2.2f, 0, 5.6f), yaw: 90);
        play.Press(Key.E);
        play.Seconds(0.8f);
        Assert.True(play.Hero.driving);
        return (play, car);
    }

    /// <summary>The blue car, whose driver climbs in and out through its door, and that seat.</summary>
    static (Play Play, carController Car, IKDrivingSystem.seatInfo Seat) CarWithDoor()
    {
        carController car = null!;
        var play = Play.Stage(_ => car = Cars.CarWithDoor("Blue Car", new(0, 0.3f, 6), Cars.SkidMarks()));
        return (play, car, car.mainIKDrivingSystem.IKVehiclePassengersList[0].vehicleSeatInfo);
    }

    static usingDevicesSystem Devices(CharacterRig rig) => rig.Motor.Require<usingDevicesSystem>();

    [Fact]
    public void An_ally_rides_in_the_other_seat_and_leaves_it_while_the_hero_keeps_the_wheel()
    {
        CharacterRig ally = null!;
        var (on, off) = (new List<SceneObject>(), new List<SceneObject>());
        var (play, car) = Driving(car =>
        {
            ally = Troops.Ally(new(2.4f, 0, 6), yaw: -90);
            var hub = car.mainVehicleHUDManager;
            hub.useEventToSendPassenger = true;
            hub.eventToSendPassengerOnGetOn.Add(on, static (list, who) => list.Add(who));
            hub.eventToSentPassengerOnGetOff.Add(off, static (list, who) => list.Add(who));
        });
        using var _ = play;
        var hub = car.mainVehicleHUDManager;
        var body = ally.Motor;

        // The ally follows its leader aboard, to the free seat.
        play.Until(() => body.driving, seconds: 5);
        var seat = car.mainIKDrivingSystem.IKVehiclePassengersList[1];
        Assert.Same(body.Object, seat.vehicleSeatInfo.currentPassenger);
        Assert.True(hub.isBeingDriven && car.driving);

        // The ride sways the passenger no more than its seat allows.
        car.mainIKDrivingSystem.addAngularDirectionToPassengers = true;
        (seat.shakePlayerBodyOnCollision, seat.playerBodyParent) = (true, body.Transform);
        car.mainIKDrivingSystem.extraAngularDirectioAmount = new(40, 0, 40);
        play.Hold(Key.W, Key.D);
        play.Seconds(1.5f);
        play.Release(Key.W, Key.D);
        Assert.True(car.currentSpeed > 10);
        Assert.All(
            [seat.currentSeatUpRotation.X, seat.currentSeatUpRotation.Y, seat.currentSeatUpRotation.Z],
            angle => Assert.InRange(angle, -6, 6)
        );

        // Getting off is told as getting off, though the driver stays aboard; the car is still driven.
        play.Until(() => car.currentSpeed < 1, seconds: 10);
        Devices(ally).useCurrentDevice(car.Object);
        play.Frames();
        Assert.False(body.driving);
        Assert.Equal([play.Hero.Object, body.Object], on);
        Assert.Equal([body.Object], off);
        Assert.True(hub.isBeingDriven && car.mainIKDrivingSystem.isBeingDriven && play.Hero.driving && car.driving);

        play.Hold(Key.W);
        play.Seconds(1);
        play.Release(Key.W);
        Assert.True(car.currentSpeed > 5, "the driver still drives");
        play.Until(() => car.currentSpeed < 1, seconds: 10);
        hub.inputGetOffFromVehicle();
        play.Seconds(0.8f);
        Assert.False(play.Hero.driving || hub.isBeingDriven);
    }

    [Fact]
    public void Self_destruct_beeps_a_second_press_calls_it_off_and_a_crash_just_before_does_not_save_the_car()
    {
        var (play, car) = Driving();
        using var _ = play;
        var hub = car.mainVehicleHUDManager;
        hub.selfDestructDelay = 2;

        hub.activateSelfDestruction();
        play.Seconds(1);
        Assert.True(hub.selfDestructionActivated);
        hub.activateSelfDestruction();
        play.Seconds(2);
        Assert.False(hub.selfDestructionActivated || hub.destroyed);

        // The car's own blow lands on the recent-hit list, as a crash does; the countdown's last blow still counts.
        hub.selfDestructDelay = 0.3f;
        hub.activateSelfDestruction();
        play.Seconds(0.2f);
        hub.damageVehicle(1);
        play.Seconds(0.3f);
        Assert.True(hub.destroyed);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_car_destroyed_with_the_driver_aboard_throws_or_kills_it_and_it_keeps_its_camera(
        bool firstPerson,
        bool eject
    )
    {
        var (play, car) = Driving();
        using var _ = play;
        var hub = car.mainVehicleHUDManager;
        var seats = car.mainIKDrivingSystem;
        seats.ejectPlayerWhenDestroyed = eject;
        if (firstPerson)
        {
            play.Press(Key.V);
            play.Seconds(0.5f);
            Assert.True(car.mainVehicleCameraController.isFirstPersonActive());
        }
        var camera = play.HeroCamera;
        var eye = camera.mainCamera.Transform;

        hub.destroyVehicle();
        var alphas = hub.rendererParts.Select(part => part.Color.A).ToList();
        play.Frames(2);
        Assert.True(hub.destroyed);
        Assert.False(play.Hero.driving);
        Assert.Same(camera.mainCameraTransform, eye.Parent);
        Assert.False(play.Hero.Get<usingDevicesSystem>()!.driving);
        Assert.Equal(!eject, play.Hero.Require<health>().isDead());

        // The pieces fly, start to fade after 3 s and are gone by 8 s, the car with them.
        play.Seconds(2.9f);
        Assert.Equal(alphas, hub.rendererParts.Select(part => part.Color.A));
        play.Seconds(5.2f);
        Assert.True(car.Object == null || !car.Object.Active || hub.vehicleDisabled);
        Assert.Equal(Vec3.Zero, eye.LocalPosition);
    }

    [Fact]
    public void Through_a_door_the_car_is_driven_once_the_hero_is_in_and_a_second_use_meanwhile_frees_the_seat()
    {
        var (play, car, seat) = CarWithDoor();
        using var _ = play;
        var hub = car.mainVehicleHUDManager;
        Assert.Equal("Blue Car Controller", car.Object.Name);
        Assert.True(seat.useActionSystemToEnterExitSeat);

        // A step off the door: the hero walks to it first, and a second press of the use key on the way calls it off.
        play.Teleport(new(-2.4f, 0, 4.9f), yaw: 60);
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Frames(3);
        Assert.False(hub.isBeingDriven);
        Assert.True(seat.enterExitActionInProcess && !seat.seatIsFree);
        play.Press(Key.E);
        play.Seconds(1.5f);
        Assert.True(seat.seatIsFree && !seat.enterExitActionInProcess);
        Assert.False(hub.isBeingDriven || play.Hero.driving);
        Assert.True(play.Hero.isMainColliderEnabled());

        play.Seconds(1);
        play.Press(Key.E);
        play.Until(() => hub.isBeingDriven, seconds: 5);
        Assert.True(play.Hero.driving && !seat.enterExitActionInProcess);

        // Slow enough, and the car is braked to a stop before the hero climbs out.
        play.Hold(Key.W);
        play.Seconds(1);
        play.Release(Key.W);
        Assert.InRange(hub.getCurrentSpeed(), 1, 30);
        play.Press(Key.E);
        play.Until(() => !play.Hero.driving, seconds: 10);
        Assert.True(car.mainRigidbody.Velocity.Length < 0.5f, $"{car.mainRigidbody.Velocity.Length}");
    }

    [Fact]
    public void A_climb_out_called_off_by_the_car_moving_away_still_hands_the_hero_back_his_body_and_camera()
    {
        var (play, car, seat) = CarWithDoor();
        using var _ = play;
        var hub = car.mainVehicleHUDManager;
        var hero = play.Hero;
        play.Teleport(new(-2.2f, 0, 5.6f), yaw: 90);
        play.Press(Key.E);
        play.Until(() => hub.isBeingDriven, seconds: 5);
        play.Seconds(0.5f);

        seat.minSpeedToCancelActionEnterExitVehicle = 3;
        play.Press(Key.E);
        play.Until(() => hero.actionToGetOffFromVehicleActive, seconds: 3);
        car.mainRigidbody.Velocity = car.Transform.Forward * 4;
        play.Until(() => !seat.enterExitActionInProcess, seconds: 2);
        play.Seconds(0.5f);

        Assert.True(seat.seatIsFree);
        Assert.False(hero.driving || hub.isBeingDriven);
        Assert.True(hero.isMainColliderEnabled());
        Assert.Null(hero.Transform.Parent);
        Assert.Same(play.HeroCamera.mainCameraTransform, play.HeroCamera.mainCamera.Transform.Parent);
    }

    [Fact]
    public void The_car_camera_keeps_the_heros_view_turns_within_its_limits_draws_back_and_rocks_on_boost_and_cycles_its_views()
    {
        carController car = null!;
        var play = Play.Stage(_ =>
        {
            car = Cars.Car("Car", new(0, 0.3f, 6), Cars.SkidMarks());
            car.mainIKDrivingSystem.resetCameraRotationWhenGetOn = false;
        });
        using var _ = play;
        play.Teleport(new(-2.2f, 0, 5.6f), yaw: 90);
        var hero = play.HeroCamera;
        hero.Transform.Rotation = Quat.Euler(0, 120, 0);
        hero.pivotCameraTransform.LocalRotation = Quat.Euler(12, 0, 0);
        play.Press(Key.E);
        play.Seconds(0.8f);
        var rig = car.mainVehicleCameraController;
        Assert.Equal(120, rig.Transform.EulerAngles.Y, 1);
        Assert.Equal(12, rig.lookAngle.Y, 1);

        // The camera turns by the driver's input, and its pitch stops at the view's limit.
        var input = car.mainInputActionManager;
        (input.manualControlActive, input.manualMouseVerticalInput) = (true, -1);
        play.Seconds(2);
        (input.manualControlActive, input.manualMouseVerticalInput) = (false, 0);
        Assert.Equal(rig.currentState.xLimits.Y, rig.lookAngle.Y, 0.01f);

        // Boosting on the move draws the camera back, and letting go brings it in again.
        float distance = rig.originalCameraDistance;
        play.Hold(Key.W);
        play.Seconds(0.5f);
        play.Hold(Key.LeftShift);
        play.Seconds(1.5f);
        Assert.Equal(distance + rig.maximumBoostDistance, rig.originalCameraDistance, 0.05f);

        // Meanwhile the camera rocks, and once the boost ends it comes back to rest.
        var rocking = rig.shakingManager;
        var camera = rig.mainCameraTransform;
        float Tilt() => Quat.Angle(camera.LocalRotation, Quat.Identity);
        Assert.Equal("Boost", rocking.currentBobStateName);
        float most = 0;
        play.Seconds(0.5f, () => most = MathF.Max(most, Tilt()));
        Assert.InRange(most, 0.3f, 3);
        play.Release(Key.LeftShift);
        play.Seconds(1.5f);
        play.Release(Key.W);
        Assert.Equal(distance, rig.originalCameraDistance, 0.05f);
        Assert.False(rig.boosting);
        Assert.False(rocking.shakingActive);
        Assert.True(Tilt() < 0.05f, $"The camera is still tilted {Tilt()} degrees after the boost.");

        play.Press(Key.V);
        play.Frames(2);
        Assert.Equal("First Person", rig.currentStateName);
        Assert.True(rig.isFirstPersonActive());
        play.Press(Key.V);
        play.Frames(2);
        Assert.Equal("Third Person", rig.currentStateName);
    }

    [Fact]
    public void The_car_camera_stops_short_of_a_car_parked_behind_and_backing_into_it_stays_out_of_both_cars()
    {
        // Both cars stand under one object, as in a level, so that the hero's camera is checked against both.
        carController parked = null!;
        var (play, car) = Driving(car =>
        {
            var yard = new SceneObject("Yard");
            parked = Cars.Car("Parked Car", new(0, 0.3f, 0.4f), Cars.SkidMarks());
            foreach (var one in (carController[])[car, parked])
                one.mainIKDrivingSystem.Transform.SetParent(yard.Transform);
        });
        using var _ = play;
        var rig = car.mainVehicleCameraController;
        var input = car.mainInputActionManager;
        void LookDown(float limit)
        {
            rig.currentState.xLimits.X = limit;
            (input.manualControlActive, input.manualMouseVerticalInput) = (true, 1);
            play.Seconds(1, () => play.CheckHeroSeenFromOutside("looking down"));
            (input.manualControlActive, input.manualMouseVerticalInput) = (false, 0);
            Assert.Equal(-limit, rig.lookAngle.Y, 0.01f);
        }

        // Looking back from low, the camera meets the parked car's bonnet and stops in front of it.
        LookDown(rig.currentState.xLimits.X);
        Assert.InRange(rig.currentCameraDistance, 2.5f, 4.5f);

        // From lower still, backing up until the bumpers meet: the camera does not stay between them in the car's
        // own tail, but stands above its body.
        LookDown(35);
        play.Hold(Key.S);
        play.Seconds(3, () => play.CheckHeroSeenFromOutside("backing into the parked car"));
        play.Release(Key.S);
        Assert.True(
            Vec3.Distance(car.Transform.Position, parked.Transform.Position) < 4.4f,
            "The car never reached the one parked behind."
        );
    }
}
