/*
 * Checks how blows reach a vehicle's hub, both directly and through a door that doubles them. The
 * nested vehicle fixture sends shots through the same damage call that the hub and the door share,
 * and the tests read the hub's health after each. A shot is told apart by its bullet object, so
 * the order of shots, the bullet passed and the time between them decide what counts. Weak spots
 * are then chosen by where the shot lands.
 */
using Tavrin.Health;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class VehicleDamageTests
{
    sealed class Vehicle
    {
        public readonly vehicleHUDManager Hub;
        public readonly vehicleDamageReceiver Door;
        /// <summary>
        /// The shot used when a test names no other; firing it twice is two hits of the same shot.
        /// </summary>
        public readonly SceneObject Bullet = new("Bullet");

        public Vehicle(Play play, float health = 100)
        {
            var root = new SceneObject("Vehicle");
            Hub = root.Add(new vehicleHUDManager { healthAmount = health, maxHealthAmount = 100 });
            Door = root.AddChild("Door", new(1, 0, 0)).Add(new vehicleDamageReceiver { damageMultiplier = 2 });
            Door.setVehicle(root, Hub);
            // The door is tied to the hub before the scene runs, and the scene runs before the
            // first blow.
            play.Frames();
        }

        /// <summary>
        /// Fills in the long damage call, so that a test gives only what matters to it. Leaving out
        /// the bullet reuses the shared one, and a repeat within the hub's memory is then dropped
        /// unless it is constant damage.
        /// </summary>
        public void Shoot(
            healthManagement target,
            float amount,
            SceneObject? bullet = null,
            bool constant = false,
            Vec3 at = default
        ) =>
            target.setDamageWithHealthManagement(
                amount,
                Vec3.Back,
                at,
                null!,
                bullet ?? Bullet,
                constant,
                true,
                false,
                false,
                false,
                false,
                -1,
                -1
            );
    }

    [Fact]
    public void A_shot_hurts_once_until_the_vehicle_has_rested_and_a_receiver_scales_what_reaches_the_hub()
    {
        using var play = Play.Empty();
        // With frames of a tenth, the waits of 0.6 seconds below are about six frames.
        play.FrameLength = 0.1f;
        var vehicle = new Vehicle(play);
        var hub = vehicle.Hub;

        vehicle.Shoot(vehicle.Door, 10);
        vehicle.Shoot(hub, 10);
        // The door doubles 10 to 20 and the hub gets 80. The second hit carries the same bullet,
        // so it takes nothing, although it struck the hub itself.
        Assert.Equal(80, hub.healthAmount);
        vehicle.Shoot(hub, 10, new SceneObject("Another bullet"));
        Assert.Equal(70, hub.healthAmount);
        // Fire keeps burning on every call.
        vehicle.Shoot(hub, 5, constant: true);
        // This bullet was remembered from the first shot, yet constant damage passes both times:
        // 70 - 5 - 5 = 60.
        vehicle.Shoot(hub, 5, constant: true);
        Assert.Equal(60, hub.healthAmount);

        play.Seconds(0.6f);
        // The memory has run out by now, so the same bullet hurts again: 60 - 10 = 50.
        vehicle.Shoot(hub, 10);
        Assert.Equal(50, hub.healthAmount);

        // Refused blows are still remembered: the next hit of that shot within the memory does nothing.
        hub.invincible = true;
        var refused = new SceneObject("Refused");
        vehicle.Shoot(hub, 10, refused);
        hub.invincible = false;
        vehicle.Shoot(hub, 10, refused);
        Assert.Equal(50, hub.healthAmount);
        vehicle.Shoot(hub, 0, new SceneObject("Nothing"));
        Assert.Equal(50, hub.healthAmount);

        // The vehicle's own blow is remembered too, so a whole-health blow of its own must wait.
        hub.damageVehicle(5);
        hub.destroyVehicle();
        // Only the 5 has landed, 50 - 5 = 45; the whole-health blow right after it was dropped.
        Assert.Equal(45, hub.healthAmount);
        play.Seconds(0.6f);
        hub.destroyVehicle();
        Assert.True(hub.destroyed);
        Assert.Equal(0, hub.healthAmount);
        // A receiver stops reporting a vehicle once its hub is destroyed.
        Assert.False(vehicle.Door.isVehicleWithHealthManagement());
    }

    [Fact]
    public void Weak_spots_kill_at_once_above_their_least_or_lose_a_health_of_their_own()
    {
        using var play = Play.Empty();
        var vehicle = new Vehicle(play);
        var hub = vehicle.Hub;
        hub.useWeakSpots = true;
        var (engine, tank) = (
            new SceneObject("Engine", null, new(0, 0, 2)),
            new SceneObject("Tank", null, new(0, 0, -2))
        );
        int emptied = 0;
        var deaths = new List<string>();
        // This spot has 30 health of its own beside the hub's. Two hits of 20 empty it (30 - 20 -
        // 20 is below 0), which raises the emptied event but does not kill.
        var tankSpot = new vehicleHUDManager.damageReceiverInfo
        {
            spotTransform = tank.Transform,
            useHealthAmountOnSpot = true,
            healhtAmountOnSpot = 30,
            sendFunctionWhenDie = true,
        };
        tankSpot.eventOnEmtpyHealthAmountOnSpot.Listen(() => emptied++);
        // Only an event that the scene binds counts as one to raise.
        tankSpot.damageFunction.Add(deaths, static list => list.Add("tank"));
        hub.advancedSettings.damageReceiverList =
        [
            new()
            {
                spotTransform = engine.Transform,
                killedWithOneShoot = true,
                needMinValueToBeKilled = true,
                minValueToBeKilled = 50,
            },
            tankSpot,
        ];

        // Lands 0.2 from the engine, but 40 is below the least of 50, so it is an ordinary hit:
        // 100 - 40 = 60.
        vehicle.Shoot(hub, 40, new SceneObject("Small"), at: new(0, 0, 1.8f));
        Assert.Equal(60, hub.healthAmount);
        vehicle.Shoot(hub, 20, new SceneObject("First"), at: new(0, 0, -1.8f));
        // A new bullet object is needed for each hit, or the hub would take it for the one before.
        vehicle.Shoot(hub, 20, new SceneObject("Second"), at: new(0, 0, -1.8f));
        Assert.Equal((20, 1, 0), (hub.healthAmount, emptied, deaths.Count));
        vehicle.Shoot(hub, 20, new SceneObject("Third"), at: new(0, 0, -1.8f));
        // The third hit takes the hub from 20 to 0. The emptied event is not raised again, while
        // the spot's death function now runs once.
        Assert.Equal((1, 1), (emptied, deaths.Count));
        Assert.True(hub.destroyed);
    }

    [Fact]
    public void One_shot_spot_takes_the_whole_health_and_damage_over_time_through_a_receiver_burns_to_the_end()
    {
        using var play = Play.Empty();
        play.FrameLength = 0.1f;
        var vehicle = new Vehicle(play);
        var hub = vehicle.Hub;
        hub.useWeakSpots = true;
        hub.advancedSettings.damageReceiverList =
        [
            new()
            {
                spotTransform = vehicle.Door.Transform,
                killedWithOneShoot = true,
                needMinValueToBeKilled = true,
                minValueToBeKilled = 50,
            },
        ];
        // The 60 passes the least of 50 at the door's place; as an ordinary hit it would leave 40
        // health.
        vehicle.Shoot(hub, 60, at: vehicle.Door.Transform.Position);
        Assert.True(hub.destroyed);

        var burning = new Vehicle(play);
        // No multiplier, and to death past its duration.
        burning.Door.setDamageTargetOverTimeStateWithHealthManagement(0, 1, 10, 0.25f, true, -1);
        play.Seconds(1.2f);
        // Ticks of 10 every quarter second leave 50 to 70 here. Doubled by the door, four of them
        // would already leave 20.
        Assert.InRange(burning.Hub.healthAmount, 50, 70);
        // Ten ticks are needed to kill, about 2.5 seconds, so the burning must outlast its
        // duration of 1.
        play.Until(() => burning.Hub.destroyed, seconds: 5);
    }
}
