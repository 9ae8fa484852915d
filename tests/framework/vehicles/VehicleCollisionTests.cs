using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class VehicleCollisionTests
{
    /// <summary>A box that drifts without gravity, with a hub of 100 health.</summary>
    static vehicleHUDManager Box(string name, Vec3 position, Vec3 velocity, float mass = 3000)
    {
        var box = new SceneObject(name, null, position);
        box.Add(new BoxCollider { Size = new(2, 1.5f, 4) });
        var body = box.Add(
            new Body
            {
                Mass = mass,
                UseGravity = false,
                Velocity = velocity,
            }
        );
        return box.Add(
            new vehicleHUDManager
            {
                healthAmount = 100,
                maxHealthAmount = 100,
                mainRigidbody = body,
            }
        );
    }

    [Theory]
    [InlineData(21, 4, 25)]
    [InlineData(20, 5, 0)]
    [InlineData(30, -11, 0)]
    public void A_crash_hurts_what_was_hit_by_the_impact_speed_only_when_both_speeds_pass_their_least(
        float vehicleSpeed,
        float oncoming,
        float damage
    )
    {
        using var play = Play.Empty();
        var car = Box("Car", new(0, 0, -3), Vec3.Forward * vehicleSpeed);
        // A heavy car and a light target: the car's own speed after the blow is what counts, and it barely drops.
        var target = Box("Target", new(0, 0, 3), Vec3.Back * oncoming, mass: 70);
        target.damageObjectsOnCollision = false;
        play.Seconds(0.5f);
        Assert.Equal(100 - damage, target.healthAmount, 0.5f);
        Assert.Equal(100, car.healthAmount);
    }

    [Fact]
    public void A_vehicle_that_hurts_itself_in_a_crash_is_spared_the_next_blow_for_a_moment()
    {
        using var play = Play.Empty();
        var car = Box("Car", new(0, 0, -3), Vec3.Forward * 10);
        (car.receiveDamageFromCollision, car.defaultDamageCollision, car.collisionDamageMultiplier) = (true, 10, 2);
        new SceneObject("Wall", null, new(0, 0, 3)).Add(new BoxCollider { Size = new(10, 10, 1) });
        play.Until(() => car.healthAmount < 100, seconds: 1);
        Assert.Equal(80, car.healthAmount);

        // Its own blow is remembered, so that nothing of its own, a whole-health blow included, lands meanwhile.
        car.destroyVehicle();
        Assert.False(car.destroyed);
        play.Seconds(0.6f);
        car.destroyVehicle();
        Assert.True(car.destroyed);
    }
}
