using static Tavrin.Tests.RigidBodies.Rig;

namespace Tavrin.Tests.RigidBodies;

public class WheelColliderTests
{
    const float CarMass = 1500;

    /// <summary>A car of 1,500 kg on four wheels, nose along +z: front wheels first, left before right.</summary>
    sealed class Car
    {
        public readonly Body Body;
        public readonly WheelCollider[] Wheels;

        public Car(Vec3 position, float roll = 0)
        {
            var car = new SceneObject("Car", null, position);
            car.Transform.Rotation = Quat.Euler(0, 0, roll);
            car.Add(new BoxCollider { Size = new(1.8f, 0.6f, 4.2f), Center = Vec3.Up * 0.3f });
            Body = car.Add(new Body { Mass = CarMass, CenterOfMass = Vec3.Up * 0.1f });
            Wheels =
            [
                .. new[]
                {
                    new Vec3(-0.8f, 0, 1.3f),
                    new(0.8f, 0, 1.3f),
                    new(-0.8f, 0, -1.3f),
                    new(0.8f, 0, -1.3f),
                }.Select(
                    (at, i) =>
                        new SceneObject($"Wheel {i}", car, at).Add(
                            new WheelCollider { Radius = 0.35f, SuspensionDistance = 0.25f }
                        )
                ),
            ];
        }

        public Vec3 Forward => Body.Transform.Forward;
        public float Speed => Vec3.Dot(Body.Velocity, Forward);

        public void Drive(float torque)
        {
            Wheels[2].MotorTorque = Wheels[3].MotorTorque = torque;
        }

        public void Steer(float degrees)
        {
            Wheels[0].SteerAngle = Wheels[1].SteerAngle = degrees;
        }

        public void Brake(float torque)
        {
            foreach (var wheel in Wheels)
                wheel.BrakeTorque = torque;
        }

        public IEnumerable<WheelHit> Hits()
        {
            foreach (var wheel in Wheels)
                if (wheel.GetGroundHit(out var hit))
                    yield return hit;
        }

        public bool Upright => Vec3.Dot(Body.Transform.Up, Vec3.Up) > 0.9f;
    }

    [Fact]
    public void A_parked_car_settles_on_its_springs_with_the_weight_shared_and_stays_where_it_was_put()
    {
        using var play = Start();
        var floor = Floor();
        var car = new Car(new(0, 0.8f, 0));
        // A skirt below a wheel's top is the car's own, and must not count as ground.
        new SceneObject("Skirt", car.Body.Object, new(-0.8f, 0.2f, 1.3f)).Add(
            new BoxCollider { Size = new(0.3f, 0.05f, 0.3f) }
        );
        play.Seconds(3);

        Assert.All(
            car.Wheels,
            wheel =>
                Assert.True(
                    wheel.IsGrounded,
                    $"{wheel.Object.Name} {car.Body.Position} {car.Body.IsSleeping} {wheel.Transform.Position}"
                )
        );
        var hits = car.Hits().ToArray();
        Assert.All(hits, hit => Assert.Same(floor, hit.Collider));
        Assert.All(hits, hit => Assert.InRange(hit.Force, CarMass * 9.81f / 4 * 0.8f, CarMass * 9.81f / 4 * 1.2f));
        Assert.InRange(hits.Sum(hit => hit.Force), CarMass * 9.81f * 0.97f, CarMass * 9.81f * 1.03f);
        Assert.All(hits, hit => Assert.InRange(MathF.Abs(hit.SidewaysSlip) + MathF.Abs(hit.ForwardSlip), 0, 0.02f));
        // The body rests between the ground and the wheels' tops, which have sunk into their travel.
        Assert.InRange(car.Body.Position.Y, 0.35f, 0.6f);

        var (where, facing) = (car.Body.Position, car.Forward);
        play.Seconds(5);
        Assert.InRange(Vec3.Distance(where, car.Body.Position), 0, 0.02f);
        Assert.InRange(Vec3.Angle(facing, car.Forward), 0, 0.5f);
        Assert.All(car.Wheels, wheel => Assert.InRange(MathF.Abs(wheel.Rpm), 0, 1));
    }

    /// <summary>
    /// With the brake holding its wheels, a car left on a slope stays put, facing up it or down: the tyres stop the
    /// body, since the brake keeps the wheels from turning, where the car slid down with its wheels locked as if on ice.
    /// </summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(9, 180)]
    public void A_braked_car_left_on_a_slope_stays_where_it_was_left(float slope, float yaw)
    {
        using var play = Start();
        Box(new(0, -0.5f, 0), new(200, 1, 200)).Transform.Rotation = Quat.Euler(-slope, 0, 0);
        var car = new Car(new(0, 1, 0));
        car.Body.Transform.Rotation = Quat.Euler(-slope, yaw, 0);
        car.Brake(400);
        play.Seconds(3);

        var where = car.Body.Position;
        play.Seconds(10);
        Assert.InRange(Vec3.Distance(where, car.Body.Position), 0, 0.05f);
        Assert.All(car.Wheels, wheel => Assert.True(wheel.IsGrounded));
    }

    [Fact]
    public void Torque_drives_the_car_until_it_is_rewritten_and_the_tyres_grip_without_sliding_in_ordinary_driving()
    {
        using var play = Start();
        Floor();
        var car = new Car(new(0, 0.6f, -80));
        play.Seconds(1);

        car.Drive(600);
        float most = 0;
        for (int i = 0; i < 200; i++)
        {
            play.Frames();
            foreach (var hit in car.Hits())
                most = MathF.Max(
                    most,
                    MathF.Max(MathF.Abs(hit.SidewaysSlip) / 0.25f, MathF.Abs(hit.ForwardSlip) / 0.5f)
                );
        }
        Assert.InRange(car.Speed, 6, 40);
        Assert.InRange(most, 0, 1);
        Assert.True(car.Upright);

        // Coasting, the wheels roll with the ground: rpm is the speed over the tyre's round.
        car.Drive(0);
        play.Seconds(0.5f);
        float rolling = car.Speed / (MathF.Tau * 0.35f) * 60;
        Assert.All(car.Wheels, wheel => Assert.InRange(wheel.Rpm, rolling * 0.95f, rolling * 1.05f));

        // Backwards too, with a signed rpm.
        car.Drive(-2500);
        play.Until(() => car.Speed < -2, seconds: 10);
        Assert.True(car.Wheels[2].Rpm < 0);
    }

    [Fact]
    public void The_car_stays_steady_at_the_fiercest_torques_on_a_long_step_and_turns_the_way_it_is_steered()
    {
        using var play = Start();
        Floor();
        var car = new Car(new(0, 0.6f, -60));
        play.Seconds(1);

        car.Drive(2500);
        play.Until(() => car.Speed > 12, seconds: 10);
        Assert.True(car.Upright);
        Assert.InRange(car.Body.AngularVelocity.Length, 0, 0.5f);

        car.Drive(300);
        var before = car.Forward;
        float sliding = 0;
        for (int i = 0; i < 75; i++)
        {
            car.Steer(MathF.Min(5, i * 0.25f));
            play.Frames();
            foreach (var hit in car.Hits())
                sliding = MathF.Max(sliding, MathF.Abs(hit.SidewaysSlip));
        }
        Assert.InRange(Vec3.SignedAngle(before, car.Forward, Vec3.Up), 20, 120);
        Assert.InRange(sliding, 0, 0.25f);
        Assert.True(car.Upright);

        // A full stop from speed, without the car rolling back, its wheels locked and sliding on their tyres.
        car.Steer(0);
        car.Drive(0);
        car.Brake(60000);
        play.Frames(3);
        Assert.All(car.Wheels, wheel => Assert.Equal(0, wheel.Rpm));
        Assert.All(car.Hits(), hit => Assert.True(hit.ForwardSlip < -0.5f, $"slip {hit.ForwardSlip}"));
        float least = float.MaxValue;
        play.Until(
            () =>
            {
                least = MathF.Min(least, car.Speed);
                return car.Body.Velocity.Length < 0.05f;
            },
            seconds: 6
        );
        Assert.InRange(least, -0.05f, float.MaxValue);
        Assert.True(car.Upright);
    }

    [Fact]
    public void Off_the_ground_a_wheel_reports_nothing_and_a_car_landing_or_tipped_onto_two_wheels_comes_to_rest()
    {
        using var play = Start();
        Floor();
        var dropped = new Car(new(-10, 3, 0));
        var tipped = new Car(new(10, 1.3f, 0), roll: 40);
        play.Frames();

        Assert.All(dropped.Wheels, wheel => Assert.False(wheel.GetGroundHit(out var hit) || hit != default));
        float highest = 0;
        for (int i = 0; i < 300; i++)
        {
            play.Frames();
            highest = MathF.Max(highest, tipped.Body.Position.Y);
            Assert.True(tipped.Body.Velocity.IsFinite && tipped.Body.Velocity.Length < 10);
            Assert.True(dropped.Body.Velocity.Length < 10);
        }
        // Neither gains height from its springs: the tipped one rocks down onto its four wheels.
        Assert.InRange(highest, 0, 1.35f);
        Assert.True(tipped.Upright);
        Assert.All(tipped.Wheels, wheel => Assert.True(wheel.IsGrounded));
        Assert.InRange(dropped.Body.Position.Y, 0.35f, 0.6f);
        Assert.InRange(dropped.Body.Velocity.Length, 0, 0.05f);
    }
}
