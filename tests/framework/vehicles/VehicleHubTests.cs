/*
 * Checks the vehicle hub's own bookkeeping: health, fuel, boost, regeneration and the driver's
 * panel. A helper sets the hub's fields, puts it in a scene and runs it, so the starting rules
 * have been applied before a test reads anything. The tests that spend or regenerate fix the frame
 * length at 0.1 seconds, which makes the amounts per call exact.
 */
using Tavrin.Core;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class VehicleHubTests
{
    /// <summary>
    /// The values are set before the hub joins the scene, because its start reads them: an empty
    /// tank or a missing maximum set afterwards would come too late.
    /// </summary>
    static vehicleHUDManager Hub(Play play, Action<vehicleHUDManager> set)
    {
        var hub = new vehicleHUDManager();
        set(hub);
        new SceneObject("Vehicle").Add(hub);
        play.Frames();
        return hub;
    }

    [Fact]
    public void A_vehicle_that_starts_damaged_or_dry_takes_the_pickups_it_lacks_and_no_more()
    {
        using var play = Play.Empty();
        var hub = Hub(
            play,
            hub =>
            {
                (hub.healthAmount, hub.maxHealthAmount) = (40, 100);
                (hub.vehicleUseFuel, hub.fuelAmount, hub.startWithGasTankEmpty) = (true, 80, true);
                (hub.boostAmount, hub.maxBoostAmount) = (25, 0);
            }
        );

        // A maximum of 0 takes the starting value; the tank starts empty.
        Assert.Equal((25, 0), (hub.maxBoostAmount, hub.fuelAmount));
        // Health is 40 of 100, so 60 is lacking. Each request counts what was granted before: 30
        // is granted in full, then 30 of the 50, then nothing.
        Assert.Equal(30, hub.getHealthAmountToPick(30));
        Assert.Equal(30, hub.getHealthAmountToPick(50));
        Assert.Equal(0, hub.getHealthAmountToPick(10));
        // The tank started empty despite the 80 set, so the whole 100 is lacking.
        Assert.Equal(100, hub.getFuelAmountToLimit());
        Assert.False(hub.hasFuel());

        // Past the maximum the tank is capped; spending works through the damage interface too.
        hub.getFuel(150);
        // The second value is a copy that must follow the tank.
        Assert.Equal((100, 100), (hub.fuelAmount, hub.auxFuelAmount));
        hub.removeFuelWithHealthManagement(30);
        Assert.Equal(70, hub.getCurrentFuelAmountWithHealthManagement());
        hub.setHealWithHealthManagement(500);
        // A heal of 500 must end at the maximum and not go past it.
        Assert.True(hub.checkIfMaxHealthWithHealthManagement());
        Assert.True(hub.isVehicleWithHealthManagement());
        Assert.Same(hub, hub.getVehicleHUDManagerWithHealthManagement());
    }

    [Fact]
    public void Boost_and_fuel_are_spent_by_the_second_only_while_moving_and_fail_once_gone()
    {
        using var play = Play.Empty();
        play.FrameLength = 0.1f;
        var hub = Hub(
            play,
            hub =>
            {
                (hub.boostAmount, hub.maxBoostAmount, hub.boostUseRate) = (1, 10, 5);
                (hub.vehicleUseFuel, hub.fuelAmount, hub.fuelUseRate) = (true, 0.7f, 4);
            }
        );

        // Standing still is refused and costs nothing.
        Assert.False(hub.useBoost(moving: false));
        Assert.Equal(1, hub.boostAmount);
        Assert.True(hub.useBoost(moving: true));
        // A rate of 5 a second over a frame of 0.1 spends 0.5, so a boost of 1 lasts two calls.
        Assert.Equal(0.5f, hub.boostAmount, 0.001f);
        Assert.True(hub.useBoost(moving: true));
        Assert.Equal(0, hub.boostAmount);
        Assert.False(hub.useBoost(moving: true));
        hub.infiniteBoost = true;
        Assert.True(hub.useBoost(moving: true));
        // Infinite boost fills the amount up to the maximum instead of leaving it at 0.
        Assert.Equal(10, hub.boostAmount);

        Assert.True(hub.useFuel());
        // A call costs 4 * 0.1 = 0.4, which leaves 0.3 after the first. The second still succeeds
        // on what is left and stops at 0, not at -0.1; the third fails.
        Assert.True(hub.useFuel());
        Assert.Equal(0, hub.fuelAmount);
        Assert.False(hub.useFuel());
        hub.vehicleUseFuel = false;
        // A vehicle that uses no fuel runs even with its tank at 0.
        Assert.True(hub.useFuel());
    }

    [Fact]
    public void A_driven_vehicle_regenerates_a_step_each_time_its_delay_passes_or_steadily_after_it()
    {
        using var play = Play.Empty();
        play.FrameLength = 0.1f;
        var hub = Hub(
            play,
            hub =>
            {
                (hub.healthAmount, hub.regenerateHealth) = (50, true);
                (hub.regenerateHealthAmount, hub.regenerateHealthTime) = (5, 2);
                (hub.boostAmount, hub.maxBoostAmount, hub.regenerateBoost) = (0, 100, true);
                (hub.constantBoostRegenerate, hub.regenerateBoostSpeed, hub.regenerateBoostTime) = (true, 10, 1);
            }
        );

        // Nobody drives yet, so nothing is regained, but the delays do pass in this time.
        play.Seconds(3);
        Assert.Equal(50, hub.healthAmount);
        hub.isBeingDriven = true;
        play.Seconds(0.15f);
        // The delay of 2 had already passed, so the first step of 5 comes as soon as the vehicle
        // is driven.
        Assert.Equal(55, hub.healthAmount);
        play.Seconds(1.8f);
        // About 1.95 seconds of driving: the next delay is not quite over.
        Assert.Equal(55, hub.healthAmount);
        play.Seconds(0.3f);
        Assert.Equal(60, hub.healthAmount);
        // Boost comes back at 10 a second for the roughly 2.25 seconds driven. Had its delay of 1
        // begun with the driving, it would be near 12.
        Assert.InRange(hub.boostAmount, 20, 23);
    }

    [Fact]
    public void A_drivers_panel_shows_only_what_the_vehicle_has_and_takes_its_values()
    {
        using var play = Play.Empty();
        var hub = Hub(
            play,
            hub =>
            {
                (hub.healthAmount, hub.invincible, hub.infiniteBoost) = (70, true, true);
                (hub.vehicleUseFuel, hub.fuelAmount, hub.maxFuelAmount) = (true, 30, 60);
            }
        );
        // Sections start out active, so those expected to be hidden must be switched off by the
        // hub.
        var panel = new playerHUDManager.vehicleHUDElements
        {
            vehicleHealth = new SceneObject("Health").Add(new Slider { MaxValue = 100 }),
            vehicleFuel = new SceneObject("Fuel").Add(new Slider()),
            vehicleAmmo = new SceneObject("Ammo").Add(new Slider()),
            ammoInfo = new SceneObject("Ammo Text").Add(new Text()),
            currentSpeed = new SceneObject("Speed Text").Add(new Text()),
            healthContent = new SceneObject("Health Section"),
            fuelContent = new SceneObject("Fuel Section"),
            energyContent = new SceneObject("Energy Section"),
            speedContent = new SceneObject("Speed Section"),
            ammoContent = new SceneObject("Ammo Section"),
            vehicleCursor = new SceneObject("Cursor"),
        };
        hub.getHUDBars(null!, panel, drivingState: true);

        // The slider takes the value even though its section is hidden for an invincible vehicle.
        Assert.Equal(70, panel.vehicleHealth.Value);
        Assert.Equal((60, 30), (panel.vehicleFuel.MaxValue, panel.vehicleFuel.Value));
        // In the order listed below, health is hidden by invincibility and energy by infinite
        // boost; fuel and speed stay.
        Assert.Equal(
            [false, true, false, true, false, false],
            new[]
            {
                panel.healthContent,
                panel.fuelContent,
                panel.energyContent,
                panel.speedContent,
                panel.ammoContent,
                panel.vehicleCursor,
            }.Select(section => section.Active)
        );

        // A reserve of -1 means no limit and is written as Inf.
        hub.useAmmo(12, -1);
        Assert.Equal("12/Inf", panel.ammoInfo.Value);
        hub.useAmmo(12, 40);
        Assert.Equal("12/40", panel.ammoInfo.Value);
        // The speed is rounded for the text, so 87.6 reads 88.
        hub.getSpeed(87.6f, 120);
        Assert.Equal("88 / 120", panel.currentSpeed.Value);
    }
}
