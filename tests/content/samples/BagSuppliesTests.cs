/*
 * Drives the hero through sample scenes with scripted keys, clicks and teleports, and checks what
 * using, combining or holding an item from the bag does to the hero and to the bag's counts. Each
 * test builds its own scene, lets it settle for 0.6 seconds, gets its items by walking in or by a
 * direct call, and then acts through the bag's window. UseOne carries the open, choose, use and
 * close steps for the flasks, the tonic and the oil; it needs the bag shut when called, since one
 * key both opens and shuts it. The drum, generator and crate tests click through the window
 * themselves, because their buttons or their way of opening it differ.
 */
using Tavrin.Abilities;
using Tavrin.Health;
using Tavrin.Inventory;
using Tavrin.Melee;
using Tavrin.Movement;
using Tavrin.Progression;
using Tavrin.Weapons;

namespace Tavrin.Tests.Placement;

/// <summary>What the bag keeps to use later, where the samples set it out: flasks, a tonic and a blade oil.</summary>
public class BagSuppliesTests
{
    /// <summary>Opens the bag, chooses the kind and uses one of it, as a player does with the mouse.</summary>
    static void UseOne(Play play, string kind)
    {
        play.Press(Key.BackQuote);
        // Two frames follow each press or click, so that the window has answered before the next
        // step looks for its buttons.
        play.Frames(2);
        play.Click(kind);
        play.Frames(2);
        // Of several, the first press asks how many, at 1; the second uses it.
        play.Click("Use");
        play.Frames(2);
        // Whether an amount was asked for is read from the window: a Use still on show is pressed,
        // otherwise the click is left out, so the same steps serve a stack and a single item.
        if (play.Shows("Use"))
            play.Click("Use");
        play.Frames(2);
        // The use may already have shut the bag, and the key toggles it, so an unconditional press
        // could open it again and leave the next call starting from the wrong state.
        if (play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getInventoryManager().isInventoryMenuOpened())
            play.Press(Key.BackQuote);
        play.Frames(2);
    }

    [Fact]
    public void Each_flask_gives_back_what_the_pad_spent_of_its_pool_and_one_of_fuel_fills_the_tank()
    {
        using var play = Play.Scene<InventorySample>();
        play.Seconds(0.6f);
        var bag = play.Find<inventoryManager>();
        var stamina = play.Find<staminaSystem>();
        var oxygen = play.Find<oxygenSystem>();
        var shield = play.Find<shieldSystem>();
        var jetpack = play.Find<jetpackSystem>();
        // In the order of the flasks that the hero starts with.
        float[] Pools() =>
            [stamina.staminaAmount, oxygen.oxygenAmount, shield.getCurrentShieldAmount(), jetpack.jetpackFuelAmount];
        // Read before the pad is touched, so these values are the full pools that the later checks
        // measure against.
        var full = Pools();

        play.Teleport(InventorySample.Flasks + new Vec3(0, 0, -1.5f));
        play.Hold(Key.W);
        // Only the shield is watched here, as the sign that the pad has been reached; the loop
        // below proves that the other pools were drained too.
        play.Until(() => shield.getCurrentShieldAmount() < full[2], seconds: 3);
        play.Release(Key.W);
        // Taken back to 3 short of the spot before the pools are read, so that the flasks' gains
        // are measured away from where the draining began.
        play.Teleport(InventorySample.Flasks + new Vec3(0, 0, -3));
        var spent = Pools();
        for (int pool = 0; pool < spent.Length; pool++)
            Assert.True(spent[pool] < full[pool] / 2, $"Pool {pool} only fell from {full[pool]} to {spent[pool]}.");

        // One index serves both lists, so SpentHere must name its flasks in the order in which
        // Pools reads the pools; a swapped pair would measure the wrong pool.
        for (int pool = 0; pool < InventorySample.SpentHere.Length; pool++)
        {
            string flask = InventorySample.SpentHere[pool];
            int before = bag.getInventoryObjectAmountByName(flask);
            float was = Pools()[pool];
            UseOne(play, flask);
            Assert.Equal(before - 1, bag.getInventoryObjectAmountByName(flask));
            float now = Pools()[pool];
            // The gain is capped at the full pool, with 1 allowed for drift. Were a flask worth
            // 50, a pool of 100 standing at 30 would have to reach 79, and one at 80 would have to
            // reach 99. There is no upper bound, so a pool that also refills by itself still
            // passes.
            Assert.True(
                now >= MathF.Min(was + InventoryCatalogue.PerFlask, full[pool]) - 1,
                $"{flask}: {was} became {now}."
            );
        }
        // Stricter than the loop, which lets the tank end 1 short: here the jetpack itself must
        // report nothing left to pick up.
        Assert.Equal(0, jetpack.getJetpackFuelAmountToPick());
    }

    [Fact]
    public void An_energy_flask_taken_in_the_powers_yard_gives_back_energy_the_powers_spent()
    {
        using var play = Play.Scene<PowersSample>();
        play.Seconds(0.6f);
        var bag = play.Find<inventoryManager>();
        var powers = play.Find<otherPowers>();
        play.Teleport(PowersSample.EnergyAt + new Vec3(1.5f, 0, -1.8f));
        play.Hold(Key.W);
        // Waits for both flasks, so that one is left to be counted after the use.
        play.Until(() => bag.getInventoryObjectAmountByName(InventoryCatalogue.EnergyFlask) == 2, seconds: 3);
        play.Release(Key.W);
        play.Seconds(0.5f);

        // Taken away by a direct call, so the loss does not depend on a power's cost. It has to
        // leave room for a whole flask, because the check below expects all of PerFlask and allows
        // for no cap.
        powers.removeEnergy(70);
        float left = powers.getCurrentEnergyAmount();
        UseOne(play, InventoryCatalogue.EnergyFlask);
        Assert.Equal(left + InventoryCatalogue.PerFlask, powers.getCurrentEnergyAmount(), 0.5f);
        Assert.Equal(1, bag.getInventoryObjectAmountByName(InventoryCatalogue.EnergyFlask));
    }

    [Fact]
    public void The_strength_tonic_taken_by_walking_in_adds_its_strength_when_drunk_from_the_bag()
    {
        using var play = Play.Scene<InventorySample>();
        play.Seconds(0.6f);
        var bag = play.Find<inventoryManager>();
        var stats = play.Find<playerStatsSystem>();
        float strength = stats.getStatValue("Strength");

        play.Teleport(InventorySample.Flasks + new Vec3(2, 0, -1.8f));
        play.Hold(Key.W);
        play.Until(() => bag.getInventoryObjectAmountByName(InventoryCatalogue.StrengthTonic) == 1, seconds: 3);
        play.Release(Key.W);
        play.Seconds(0.5f);
        // Picking the tonic up must leave the stat alone, or the rise checked below could not be
        // put down to drinking it.
        Assert.Equal(strength, stats.getStatValue("Strength"));

        UseOne(play, InventoryCatalogue.StrengthTonic);
        Assert.Equal(strength + InventoryCatalogue.StrengthPerTonic, stats.getStatValue("Strength"));
        // Asks for less than 1 rather than exactly 0, so whatever count below 1 the bag reports
        // for an item it no longer holds will pass.
        Assert.True(bag.getInventoryObjectAmountByName(InventoryCatalogue.StrengthTonic) < 1);
    }

    [Fact]
    public void Fire_oil_used_with_the_sword_in_hand_makes_its_swings_burn_for_a_while_and_without_a_blade_is_kept()
    {
        using var play = Play.Scene<InventorySample>();
        play.Seconds(0.6f);
        var bag = play.Find<inventoryManager>();
        var melee = play.Hero.Object.GetInChildren<grabbedObjectMeleeAttackSystem>()!;

        play.Teleport(InventorySample.FireOil + new Vec3(0, 0, -1.8f));
        play.Hold(Key.W);
        // Two oils are needed: the try without a blade must leave both, and the use with the sword
        // must then leave one.
        play.Until(() => bag.getInventoryObjectAmountByName(InventoryCatalogue.FireOil) == 2, seconds: 3);
        play.Release(Key.W);
        play.Seconds(0.5f);

        // With no blade in hand the oil stays in the bag.
        UseOne(play, InventoryCatalogue.FireOil);
        Assert.Equal(2, bag.getInventoryObjectAmountByName(InventoryCatalogue.FireOil));

        play.Teleport(InventorySample.Blades + new Vec3(-1, 0, -1.8f));
        play.Hold(Key.W);
        play.Until(() => melee.carryingObject && melee.currentMeleeWeapon.weaponName == "Sword", seconds: 5);
        play.Release(Key.W);
        play.Seconds(1);
        // Read only after the wait above, which ensures that the current weapon is the sword; the
        // later checks keep to this same object.
        var sword = melee.currentMeleeWeapon;
        var glow = sword.Transform.Find("Fire Oil Glow")!;
        Assert.False(glow.Object.Active);

        UseOne(play, InventoryCatalogue.FireOil);
        Assert.Equal(1, bag.getInventoryObjectAmountByName(InventoryCatalogue.FireOil));
        Assert.True(glow.Object.ActiveInHierarchy);
        play.Press(Key.Mouse0);
        // Polled, since the press only starts the swing and the damage type may reach the hit
        // component some frames later.
        play.Until(() => sword.mainHitCombat.damageTypeID == DamageTypes.Fire, seconds: 2, "the swing deals fire");

        // The oil's whole duration is waited out from here, after the use and the swing have
        // already taken some of it, so its end has passed when the checks run.
        play.Seconds(MeleeWeaponBuilder.FireOilSeconds);
        Assert.False(glow.Object.Active);
        Assert.False(sword.useGeneralDamageTypeID);
    }

    [Fact]
    public void The_drum_combined_with_the_rifle_in_the_bag_is_fitted_to_it_and_leaves_the_bag()
    {
        using var play = Play.Scene<InventorySample>();
        play.Seconds(0.6f);
        var bag = play.Find<inventoryManager>();
        // Both pickups are collected by the same steps, and the kind doubles as the message if the
        // wait runs out.
        foreach (
            var (spot, kind) in new[]
            {
                (InventorySample.Rifle, "Rifle"),
                (InventorySample.Drum, InventoryCatalogue.Drum),
            }
        )
        {
            play.Teleport(spot + new Vec3(0, 0, -1.8f));
            play.Hold(Key.W);
            play.Until(() => bag.existInPlayerInventoryFromName(kind), seconds: 4, kind);
            play.Release(Key.W);
            play.Seconds(0.5f);
        }
        var kit = play.Hero.weaponsManager.getIKWeaponSystem("Rifle").getWeaponAttachmentSystem();
        // Looks through every place on the rifle for the drum. Single throws when no option or
        // more than one has that name, so a renamed part fails the test instead of reading as not
        // fitted.
        bool Fitted() =>
            kit
                .attachmentInfoList.SelectMany(static place => place.attachmentPlaceInfoList)
                .Single(static option => option.Name == RifleKit.Drum)
                .attachmentEnabled;
        Assert.False(Fitted());

        play.Press(Key.BackQuote);
        play.Frames(2);
        // The order matters: the drum is chosen first, Combine then waits for a partner, and the
        // click on the rifle names it.
        play.Click(InventoryCatalogue.Drum);
        play.Frames(2);
        play.Click("Combine");
        play.Frames(2);
        play.Click("Rifle");
        play.Frames(2);
        Assert.True(Fitted());
        Assert.False(bag.existInPlayerInventoryFromName(InventoryCatalogue.Drum));
        Assert.True(play.Shows("Drum fitted to the Rifle"));
    }

    [Fact]
    public void The_generator_opens_the_bag_at_the_side_takes_a_battery_from_it_and_the_bag_opens_in_the_middle_again()
    {
        using var play = Play.Scene<InventorySample>();
        play.Seconds(0.6f);
        var bag = play.Find<inventoryManager>();
        // With three in the bag, using one must leave two, which tells a single use from the whole
        // stack being spent.
        bag.addObjectAmountToInventoryByName(InventoryCatalogue.Battery, 3);
        var generator = play.Find<useInventoryObject>();
        var window = RectTransform.Of(play.Find("Inventory Window"));
        // The points are fractions of the window's own rectangle: 0.5 across is its middle, and 0
        // is its left edge.
        float Centre() => window.ScreenPoint(new(0.5f, 0.5f)).X;
        float Left() => window.ScreenPoint(new(0, 0.5f)).X;
        // Measured before the generator is used, so these are the resting places that the sideways
        // shift is compared with: a middle at 960 would have to move beyond 1060.
        float middle = Centre(),
            left = Left();
        play.Teleport(InventorySample.Generator + new Vec3(0, 0, -1.6f));
        play.Frames(3);

        play.Press(Key.E);
        play.Frames(3);
        Assert.True(bag.isInventoryMenuOpened());
        Assert.True(Centre() > middle + 100, $"the bag stands at the side, its middle at {Centre()} against {middle}");
        Assert.True(Left() > left + 150, $"the generator stays in view left of {Left()}");
        play.Click(InventoryCatalogue.Battery);
        play.Frames(2);
        play.Click("Use");
        play.Frames(2);
        // The amount menu must be open as well as the button on show; otherwise the first click
        // has already used the battery and a second is not wanted.
        if (play.Shows("Use") && bag.numberOfObjectsToUseMenu.Active)
            play.Click("Use");
        play.Frames(2);
        Assert.Equal(1, generator.numberOfObjectsUsed);
        Assert.Equal(2, bag.getInventoryObjectAmountByName(InventoryCatalogue.Battery));

        // The battery in, the bag closes; opened by its own key it stands in the middle, and the generator's key
        // opens it at the side again.
        Assert.False(bag.isInventoryMenuOpened());
        play.Press(Key.BackQuote);
        play.Frames(2);
        Assert.Equal(middle, Centre(), 1f);
        play.Press(Key.BackQuote);
        play.Frames(2);
        play.Press(Key.E);
        play.Frames(3);
        Assert.True(bag.isInventoryMenuOpened());
        Assert.True(Centre() > middle + 100);
    }

    [Fact]
    public void The_crate_walked_into_goes_in_the_bag_and_hold_beside_the_grid_takes_it_out_into_both_arms()
    {
        using var play = Play.Scene<InventorySample>();
        play.Seconds(0.6f);
        var bag = play.Find<inventoryManager>();
        // The grabbing component sits among the hero's children, and tells below whether the crate
        // really reached the arms.
        var hands = play.Hero.Object.GetInChildren<grabObjects>()!;
        play.Teleport(InventorySample.Crate + new Vec3(0, 0, -1.8f));
        play.Hold(Key.W);
        play.Until(() => bag.existInPlayerInventoryFromName(InventoryCatalogue.Crate), seconds: 3);
        play.Release(Key.W);
        play.Seconds(0.5f);

        // Hold is offered beside the grid for the crate only; a health pack has Use there instead.
        play.Press(Key.BackQuote);
        play.Frames(2);
        play.Click(InventoryCatalogue.HealthPack);
        play.Frames(2);
        var options = play.Find<inventorySlotOptionsButtons>();
        Assert.True(options.useButton.ActiveInHierarchy);
        Assert.False(options.holdButton.ActiveInHierarchy);
        play.Click(InventoryCatalogue.Crate);
        play.Frames(2);
        Assert.False(options.useButton.ActiveInHierarchy);
        Assert.True(options.holdButton.ActiveInHierarchy);
        play.Click("Slot Hold");
        play.Frames(2);
        Assert.False(bag.isInventoryMenuOpened());
        Assert.False(bag.existInPlayerInventoryFromName(InventoryCatalogue.Crate));
        // Only the start of the name is compared, so a suffix on the object that the bag brings
        // out does not matter.
        play.Until(
            () => hands.isCarryingPhysicalObject() && hands.objectHeld?.Name.StartsWith("Small Crate") == true,
            seconds: 2,
            "the crate is in the arms"
        );

        // Carried off a few steps, it goes with the hero.
        play.Hold(Key.W);
        play.Seconds(1);
        play.Release(Key.W);
        // After a second's walk a crate left behind would be out of this range, so being near
        // shows that it was carried.
        Assert.True(Vec3.Distance(hands.objectHeld!.Transform.Position, play.Hero.Transform.Position) < 1.2f);
    }
}
