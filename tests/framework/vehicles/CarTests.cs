using Tavrin.Content;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class CarTests
{
    /// <summary>A car on a wide flat floor, driven by the override that an AI driver uses.</summary>
    sealed class Track : IDisposable
    {
        public readonly Play Play = Play.Empty();
        public readonly carController Car;
        public readonly skidsManager Skids;

        public Track()
        {
            Play.FrameLength = 1 / 50f;
            Scenery.Floor(Vec3.Zero, new(2000, 2000));
            Skids = new SceneObject("Skid Marks").Add(new skidsManager { originalMesh = new SceneObject("Marks") });
            Car = Cars.Car("Car", new(0, 0.3f, 0), Skids);
            Play.Seconds(1);
        }

        public void Drive(float throttle, float steering = 0) =>
            Car.mainInputActionManager.overrideInputValues(new(steering, throttle), 0, 0, true);

        public WheelCollider[] Powered =>
            [.. Car.wheelsList.Where(wheel => wheel.powered).Select(wheel => wheel.wheelCollider)];

        public float ForwardSpeed => Car.Transform.DirectionToLocal(Car.mainRigidbody.Velocity).Z;

        public void Dispose() => Play.Dispose();
    }

    static void Start(Track track)
    {
        // The car starts its engine as a driver takes the wheel.
        track.Car.changeVehicleState();
        Assert.True(track.Car is { driving: true, isTurnedOn: true });
    }

    [Fact]
    public void A_parked_car_holds_itself_with_the_idle_brake_and_a_driven_one_pulls_away_through_its_gears()
    {
        using var track = new Track();
        var car = track.Car;
        Assert.All(
            car.wheelsList,
            wheel =>
                Assert.Equal(
                    (0, car.settings.brake / 10),
                    (wheel.wheelCollider.MotorTorque, wheel.wheelCollider.BrakeTorque)
                )
        );
        Assert.True(car.anyOnGround);

        Start(track);
        track.Drive(1);
        // Full throttle in the lowest gear is the engine's torque on every powered wheel.
        track.Play.Frames(2);
        Assert.All(track.Powered, wheel => Assert.Equal(car.settings.engineTorque, wheel.MotorTorque));
        track.Play.Until(() => car.changingGear, seconds: 10);
        Assert.InRange(car.currentSpeed, car.gearsList[0].gearSpeed, car.gearsList[0].gearSpeed + 5);
        Assert.Equal(0, car.currentGear);
        track.Play.Frames();
        Assert.True(car.motorInput <= 0);
        Assert.InRange(track.Play.Until(() => !car.changingGear), 0.4f, 0.5f);
        Assert.Equal(1, car.currentGear);

        // The speed shown is the body's times three, and no torque goes on past the top speed.
        car.vehicleControllerSettings.maxForwardSpeed = 60;
        track.Play.Until(() => car.currentSpeed > 60, seconds: 15);
        Assert.Equal(car.mainRigidbody.Velocity.Length * 3, car.currentSpeed, 0.2f);
        Assert.All(track.Powered, wheel => Assert.Equal(0, wheel.MotorTorque));
        Assert.True(car.Transform.Up.Y > 0.95f);
    }

    [Fact]
    public void The_lock_narrows_with_speed_throttle_back_brakes_then_reverses_and_only_a_slide_leaves_marks()
    {
        using var track = new Track();
        var car = track.Car;
        Start(track);
        track.Play.Frames(2);
        Assert.Equal(32, car.settings.steerAngleLimit, 0.5f);

        // Full lock at speed slides the tyres, and each slipping wheel lays one joined strip.
        track.Drive(1);
        track.Play.Until(() => car.currentSpeed > 60, seconds: 20);
        track.Drive(1, steering: 1);
        track.Play.Seconds(1.5f);
        Assert.True(track.Skids.numMarks > 20, $"{track.Skids.numMarks} marks");
        Assert.Contains(track.Skids.skidmarks, mark => mark.lastIndex >= 0);
        Assert.True(car.Transform.Up.Y > 0.9f);

        // Fast and straight, the lock is narrow and the tyres leave no marks.
        track.Drive(1);
        track.Play.Seconds(2);
        track.Play.Until(() => car.currentSpeed > 100, seconds: 20);
        Assert.InRange(car.settings.steerAngleLimit, 9.5f, 11);
        int marks = track.Skids.numMarks;
        track.Play.Seconds(1);
        Assert.Equal(marks, track.Skids.numMarks);

        // Throttle back while rolling forward brakes first, and reverses once the wheels have all but stopped.
        track.Drive(-1);
        track.Play.Frames(3);
        Assert.All(track.Powered, wheel => Assert.Equal(car.settings.brake * 0.5f, wheel.BrakeTorque));
        Assert.All(track.Powered, wheel => Assert.Equal(0, wheel.MotorTorque));
        track.Play.Until(() => car.reversing, seconds: 15);
        track.Play.Until(() => track.ForwardSpeed < -2, seconds: 10);
        Assert.True(car.Transform.Up.Y > 0.9f);
    }
}
