/*
 * Checks that pickups placed in the sample scenes work when the hero physically walks into them.
 * Every test opens its scene, reads or sets the amount concerned, moves the hero beside a pickup
 * at a position taken from the sample class, holds W until the pickup has taken effect, and then
 * compares the amount. Most go through WalkInto, which approaches along the Z axis; the oxygen
 * tank is reached by a walk of its own inside the room.
 */
using Tavrin.Abilities;
using Tavrin.Inventory;
using Tavrin.Movement;

namespace Tavrin.Tests.Placement;

/// <summary>The canisters that the samples set out, each taken by walking into it where it stands.</summary>
public class PlacedPickupsTests
{
    /// <summary>Puts the hero a step short of a pickup, facing it, and walks in.</summary>
    static void WalkInto(Play play, Vec3 spot, Func<bool> taken)
    {
        // The approach starts 1.8 units to the negative Z side, so that side of a pickup must be
        // open to walk through.
        play.Teleport(spot + new Vec3(0, 0, -1.8f));
        play.Hold(Key.W);
        play.Until(taken, seconds: 3);
        play.Release(Key.W);
        // Callers look for messages only after this half second, so a message has to outlast it.
        play.Seconds(0.5f);
    }

    [Fact]
    public void The_bigger_bags_at_the_weight_station_let_the_bag_carry_more_and_hold_more_kinds()
    {
        using var play = Play.Scene<InventorySample>();
        var weight = play.Find<inventoryWeightManager>();
        var inventory = play.Find<inventoryManager>();
        // Both starting values are read before any pickup, so the asserts below measure gains
        // rather than fixed totals.
        var (limit, slots) = (weight.inventoryWeightLimit, inventory.inventorySlotAmount);

        WalkInto(play, InventorySample.StrongerBag, () => Scene.FindObject("Weight Bag") == null);
        Assert.Equal(limit + InventorySample.StrongerBagKilos, weight.inventoryWeightLimit);
        Assert.True(play.Shows($"Inventory Weight Bag + {InventorySample.StrongerBagKilos}"));

        WalkInto(play, InventorySample.BiggerBag, () => Scene.FindObject("Extra Slots") == null);
        Assert.Equal(slots + InventorySample.BiggerBagSlots, inventory.inventorySlotAmount);
        Assert.True(play.Shows($"+{InventorySample.BiggerBagSlots} slots added to inventory"));
    }

    [Fact]
    public void A_canister_unlocks_the_stealth_and_another_gives_air_in_the_room_without_it()
    {
        using var play = Play.Scene<AbilitiesSample>();
        var stealth = play.Find<playerAbilitiesSystem>().getAbilityByName("Stealth");
        // The walk below ends once this flag is true, so it has to start false or the wait would
        // prove nothing.
        Assert.False(stealth.abilityEnabled);
        WalkInto(play, AbilitiesSample.StealthCanister, () => stealth.abilityEnabled);
        Assert.True(play.Shows("Stealth Unlocked"));

        // Inside the room the gauge runs down; the canister gives back what it holds, no more.
        var oxygen = play.Find<oxygenSystem>();
        // Yaw 90 faces positive X, so W leads from two units short towards the room's middle. The
        // two seconds standing still come first, to show the drain before any air is given.
        play.Teleport(AbilitiesSample.AirlessRoom + new Vec3(-2, 0, 0), yaw: 90);
        play.Seconds(2);
        Assert.True(oxygen.oxygenAmount < 95, $"The oxygen stayed at {oxygen.oxygenAmount} without air.");
        // From 30, the accepted 55 to 70 is a net gain of 25 to 40, which leaves room for air lost
        // on the way.
        oxygen.oxygenAmount = 30;
        play.Hold(Key.W);
        play.Until(() => Scene.FindObject("Oxygen Tank") == null, seconds: 3);
        play.Release(Key.W);
        Assert.InRange(oxygen.oxygenAmount, 55, 70);
    }

    [Fact]
    public void The_energy_cells_by_the_start_give_back_energy_that_the_powers_spent()
    {
        using var play = Play.Scene<PowersSample>();
        var powers = play.Find<otherPowers>();
        play.Frames(2);
        powers.removeEnergy(90);
        // Read after the 90 is spent, so the gain is measured from here; the comparison is "at
        // least", so energy regained by other means does not fail it.
        float left = powers.getCurrentEnergyAmount();
        WalkInto(play, PowersSample.EnergyAt, () => play.Shows("Energy x 40"));
        Assert.True(powers.getCurrentEnergyAmount() >= left + 40, $"Energy is {powers.getCurrentEnergyAmount()}.");
    }

    [Fact]
    public void The_fuel_on_the_pillar_tops_up_the_jetpack_that_reached_it()
    {
        using var play = Play.Scene<ClimbingSample>();
        var jetpack = play.Find<jetpackSystem>();
        play.Frames(2);
        // With 3 left, the message must report 7 taken, and nothing may remain to pick up
        // afterwards.
        jetpack.jetpackFuelAmount = 3;
        WalkInto(play, ClimbingSample.FuelOnThePillar, () => Scene.FindObject("Jetpack Fuel") == null);
        Assert.Equal(0, jetpack.getJetpackFuelAmountToPick());
        Assert.True(play.Shows("Jetpack Fuel x 7"));
    }
}
