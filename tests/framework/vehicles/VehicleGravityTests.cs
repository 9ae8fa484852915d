/*
 * Checks a car that carries its own gravity: it can be sent onto a wall, rights itself after lying
 * on its roof, and obeys a gravity zone while driven. Each test builds the same stage with a wall
 * ahead and the hero beside the car, then gets the hero in where a driver is needed. The turn
 * takes time, so the tests wait on the gravity control's flags before they read which way the
 * car's up points.
 */
using Tavrin.Content;
using Tavrin.Movement;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class VehicleGravityTests
{
    /// <summary>A car with a gravity of its own facing a wall 20 units ahead, and the hero beside it.</summary>
    static (Play Play, carController Car, vehicleGravityControl Gravity) CarBeforeWall(
        Action<carController>? furnish = null
    )
    {
        // Filled by the stage callback, which has run by the time the stage is returned.
        carController car = null!;
        var play = Play.Stage(_ =>
        {
            Scenery.Block(new(0, 0, 28.5f), new(30, 30, 1));
            car = Cars.Car("Car", new(0, 0.3f, 6), Cars.SkidMarks());
            car.WithGravityControl();
            furnish?.Invoke(car);
        });
        // Stands the hero at the car's left side, turned towards it, so that the use key finds the
        // car.
        play.Teleport(new(-2.2f, 0, 5.6f), yaw: 90);
        return (play, car, car.Require<vehicleGravityControl>());
    }

    static void GetIn(Play play)
    {
        // Getting in is not instant, so the driving flag is read after a wait.
        play.Press(Key.E);
        play.Seconds(0.8f);
        Assert.True(play.Hero.driving);
    }

    [Fact]
    public void A_driven_car_sent_at_a_wall_turns_onto_it_and_drives_up_it()
    {
        var (play, car, gravity) = CarBeforeWall();
        using var _ = play;
        GetIn(play);
        var body = car.Transform;

        play.Press(Key.KeypadPlus);
        Assert.True(gravity.powerActivated);
        // Waits for the turn to begin before timing it, so that the way to the wall is not
        // counted.
        play.Until(() => gravity.rotating, 4);
        float turn = play.Until(() => !gravity.rotating, 2);
        Assert.InRange(turn, 0.4f, 0.6f);
        // The wall's near side faces back along Z, so the car's up must become that direction.
        Near.Equal(Vec3.Back, body.Up, 0.01f);
        Near.Equal(Vec3.Back, gravity.getCurrentNormal());
        Assert.True(gravity.gravityPowerActive && !gravity.isUsingRegularGravity());

        // Lets the car settle on the wall first, so that the height gained comes from driving.
        play.Seconds(1);
        float height = body.Position.Y;
        play.Hold(Key.W);
        play.Seconds(2);
        play.Release(Key.W);
        Assert.True(body.Position.Y > height + 3, $"drives up the wall from {height} to {body.Position.Y}");
        // The wall's face is at 28.5 - 0.5 = 28, so this range means the car has stayed close to
        // it.
        Assert.InRange(body.Position.Z, 26, 28);
        Assert.True(Vec3.Dot(body.Up, Vec3.Back) > 0.95f);

        play.Press(Key.KeypadMinus);
        // The car's normal changes at once, while the body still has its turn to make.
        Assert.Equal(Vec3.Up, car.currentNormal);
        play.Until(() => !gravity.rotating, 2);
        Near.Equal(Vec3.Up, body.Up, 0.01f);
    }

    [Fact]
    public void A_driven_car_left_on_its_roof_rights_itself_once_it_has_lain_there_a_moment()
    {
        var (play, car, _) = CarBeforeWall();
        using var _ = play;
        GetIn(play);
        var body = car.mainRigidbody;
        // Raised before it is rolled over, so that the roof does not end up inside the ground.
        body.Position += Vec3.Up * 1.5f;
        body.Rotation = Quat.AngleAxis(180, car.Transform.Forward) * body.Rotation;
        // Timing starts once the car lies still on its roof, or the fall would count towards the
        // wait.
        play.Until(() => Vec3.Angle(car.Transform.Up, Vec3.Up) > 150 && body.Velocity.Length < 0.5f, seconds: 3);

        float waited = play.Until(() => Vec3.Angle(car.Transform.Up, Vec3.Up) < 10, seconds: 4);
        Assert.InRange(waited, 1.4f, 2.4f);
        // A second later it must still stand, not just have passed through upright while rolling.
        play.Seconds(1);
        Assert.True(Vec3.Angle(car.Transform.Up, Vec3.Up) < 10, $"{car.Transform.Up}");
    }

    [Fact]
    public void A_gravity_zone_turns_a_driven_car_but_not_an_empty_one()
    {
        setGravity zone = null!;
        var (play, car, gravity) = CarBeforeWall(_ =>
            zone = new SceneObject("Zone").Add(
                new setGravity
                {
                    useWithVehicles = true,
                    useCustomGravityDirection = true,
                    customGravityDirection = Vec3.Forward,
                }
            )
        );
        using var _ = play;

        // The entry is reported by hand, so the car needn't move into a zone.
        zone.checkObjectGravityOnEnter(car.Object);
        play.Seconds(0.5f);
        Assert.False(gravity.powerActivated || gravity.gravityPowerActive);
        Near.Equal(Vec3.Up, car.Transform.Up, 0.01f);

        GetIn(play);
        zone.checkObjectGravityOnEnter(car.Object);
        Assert.True(gravity.powerActivated);
        // Both flags must drop: either one alone could be down while the car is still on its way
        // or still turning.
        play.Until(() => !gravity.powerActivated && !gravity.rotating, 4);
        Near.Equal(Vec3.Back, car.Transform.Up, 0.01f);
    }
}
