using Tavrin.Abilities;
using Tavrin.Health;
using Tavrin.Inventory;
using Tavrin.Movement;

namespace Tavrin.Content;

/// <summary>
/// The bag: pickups taken by walking in and by the interaction key, a weight limit, a shelf of parts to combine, a
/// rifle to drop and take back, a bow whose arrows run out, a sword and a shield for the bag, and the quick-access bar
/// with a health pack on key 0, and flasks that give back what a pad spends.
/// Open the bag with the key left of 1 (the gamepad's Back button, or the bag at the top right on a touch screen).
/// </summary>
public sealed class InventorySample : HeroSample
{
    public override string Name => "sample-inventory";

    /// <summary>Where each station of the course stands, left to right.</summary>
    public static readonly Vec3 WalkIn = new(-12, 0, 6),
        ByButton = new(-6, 0, 6),
        Weight = new(0, 0, 6),
        Shelf = new(6, 0, 6),
        Rifle = new(12, 0, 6),
        Archery = new(0, 0, 16),
        Blades = new(-9, 0, 16),
        Flasks = new(9, 0, 16),
        FireOil = Blades + new Vec3(-3, 0, 0),
        Drum = Rifle + new Vec3(3, 0, 0),
        Generator = Shelf + new Vec3(2.5f, 0, 5),
        Crate = new(-15, 0, 11);

    /// <summary>The flasks that the hero starts with, for the pools that the pad spends; energy is the powers' own.</summary>
    public static readonly string[] SpentHere =
    [
        InventoryCatalogue.StaminaFlask,
        InventoryCatalogue.OxygenFlask,
        InventoryCatalogue.ShieldFlask,
        InventoryCatalogue.JetpackFuelFlask,
    ];

    /// <summary>What the pad at the flasks takes from each of the hero's pools.</summary>
    public const float Spent = 60;

    /// <summary>Batteries on the weight station: more than the hero can carry.</summary>
    public const int HeavyLoad = 150;

    /// <summary>At the back of the weight station, what lets the bag carry more, and hold more kinds.</summary>
    public static readonly Vec3 StrongerBag = Weight + new Vec3(-1.6f, 0, 1.2f),
        BiggerBag = Weight + new Vec3(1.6f, 0, 1.2f);

    public const int StrongerBagKilos = 20,
        BiggerBagSlots = 6;

    protected override void Furnish(CharacterRig hero)
    {
        // The rifle is not the hero's until it is taken at its station, but the hero knows how to hold it.
        hero.KeepsEverythingInBag().Arm(Firearms.Pistol).Carry(Firearms.Rifle);
        hero.Inventory().Start(InventoryCatalogue.HealthPack, 3, quickAccessSlot: 9).Start(InventoryCatalogue.Arrow, 3);
        hero.Health.healthAmount = 40;
        Scenery.Floor(new(0, 0.02f, 10), new(34, 22)).SoundsLike(SoundSurface.Concrete);
        Scenery.Sign(
            new(-7, 0, -3),
            $"The bag\n{Controls.Inventory.Said} opens it"
                + ControlWords.Where($";\n{ControlWords.Of(Key.Alpha0)} uses a health pack from the bar"),
            -60
        );

        Scenery.Sign(WalkIn + new Vec3(-1, 0, 1.1f), "Walk in\nTaken as you pass");
        Pickups.Stored(WalkIn + new Vec3(-1.5f, 0, 0), InventoryCatalogue.HealthPack, 2);
        Pickups.StoredAmmo(WalkIn, Firearms.Pistol, 24);
        Pickups.Stored(WalkIn + new Vec3(1.5f, 0, 0), InventoryCatalogue.Grenade, 2);
        Pickups.Health(WalkIn + new Vec3(0, 0, -1.5f), amount: 50);

        Scenery.Sign(ByButton + new Vec3(0, 0, 2.6f), $"Press {Controls.Use.Said}\nto take what lies here");
        Pickups.Stored(ByButton + new Vec3(-1, 0, 0), InventoryCatalogue.Bulb, 4).Get<pickupType>()!.ByButton();
        Pickups.Stored(ByButton + new Vec3(1, 0, 0), InventoryCatalogue.Battery, 3).Get<pickupType>()!.ByButton();

        Scenery.Sign(
            Weight + new Vec3(0, 0, 2.6f),
            $"Too heavy\n{HeavyLoad} batteries: the bag\ntakes what it can carry"
        );
        Pickups.Stored(Weight, InventoryCatalogue.Battery, HeavyLoad).Get<pickupType>()!.ByButton();
        Pickups.WeightBag(StrongerBag, StrongerBagKilos);
        Pickups.ExtraSlots(BiggerBag, BiggerBagSlots);
        Scenery.Sign(
            Weight + new Vec3(3, 0, 2.6f),
            $"Bigger bags\nLeft: {StrongerBagKilos} kg more to carry.\nRight: {BiggerBagSlots} more slots"
        );

        // Turned to one at the shelf, and so edge-on to the start, where it stood just left of the map.
        Scenery.Sign(
            Shelf + new Vec3(0, 0, 2.6f),
            "Combine\nIn the bag, choose a battery,\nthen Combine, then a bulb",
            -67
        );
        Scenery.Block(Shelf, new(3, 0.8f, 0.8f), Scenery.Palette.Wood).Name = "Shelf";
        Pickups.Stored(Shelf + new Vec3(-0.8f, 0.8f, 0), InventoryCatalogue.Battery, 2).Get<pickupType>()!.ByButton();
        Pickups.Stored(Shelf + new Vec3(0.8f, 0.8f, 0), InventoryCatalogue.Bulb, 2).Get<pickupType>()!.ByButton();

        Machines.Generator(Generator, 180, batteries: 2, bagAtSide: true);
        Scenery.Sign(
            Generator + new Vec3(0, 0, 1.8f),
            $"A generator\n{Controls.Use.Said} opens the bag at the side:\nchoose a battery, then Use",
            -65
        );

        Scenery.Sign(Rifle + new Vec3(1, 0, 1.1f), "A rifle\nTake it, drop it from the bag,\nand walk back over it");
        Pickups.Weapon(Rifle, Firearms.Rifle);
        Pickups.Stored(Drum, InventoryCatalogue.Drum);
        Scenery.Sign(
            Drum + new Vec3(0.5f, 0, 2.6f),
            $"A drum magazine\nIn the bag, choose it, then Combine,\nthen the rifle{ControlWords.Where($"; {Controls.Attachments.Said} then fits it")}"
        );

        Scenery.Sign(
            Blades + new Vec3(0, 0, 2.6f),
            "A sword and a shield\nThey go on the bar: its slots\nchange between blade and gun"
        );
        Pickups.Blade(Blades + new Vec3(-1, 0, 0), MeleeWeapons.Sword);
        Pickups.Stored(Blades + new Vec3(1, 0, 0), InventoryCatalogue.Shield);
        Pickups.Stored(Crate, InventoryCatalogue.Crate);
        Scenery.Sign(
            Crate + new Vec3(0, 0, 2.4f),
            "A crate for the bag\nWalk in to bag it. In the bag,\nchoose it, then Hold beside the grid"
        );
        Pickups.Stored(FireOil, InventoryCatalogue.FireOil, 2);
        Scenery.Sign(
            FireOil + new Vec3(-0.5f, 0, 2.6f),
            $"Fire oil\nUse it from the bag with the\nsword in hand: it burns {MeleeWeaponBuilder.FireOilSeconds:0} s"
        );

        Scenery.Sign(
            Archery + new Vec3(-3, 0, 2),
            "The bow\nThree arrows in the bag;\nmore in the quiver beside it",
            20
        );
        LongBow.Build(Archery, yaw: 90);
        Pickups.Stored(Archery + new Vec3(2, 0, 0), InventoryCatalogue.Arrow, 10);

        BuildFlasks(hero);
    }

    /// <summary>A pad that spends the hero's pools, a flask for each in the bag, and a strength tonic to take.</summary>
    static void BuildFlasks(CharacterRig hero)
    {
        var shield = hero.AddShield(100);
        foreach (string flask in SpentHere)
            hero.Inventory().Start(flask, 2);
        Scenery.Sign(
            Flasks + new Vec3(0, 0, 2.6f),
            "Flasks\nThe pad spends your stamina,\nair, shield and jetpack fuel: in the bag,\na flask gives each back"
        );
        StepPad.Build(Flasks, "Spend", Theme.Danger).Entered.Add(shield, hero, static (s, h) => Spend(h, s));
        Pickups.Stored(Flasks + new Vec3(2, 0, 0), InventoryCatalogue.StrengthTonic);
        Scenery.Sign(
            Flasks + new Vec3(3, 0, 2.6f),
            $"A strength tonic\nDrunk from the bag, it adds\n{InventoryCatalogue.StrengthPerTonic} to your strength"
        );
    }

    static void Spend(CharacterRig hero, shieldSystem shield)
    {
        hero.Part<staminaSystem>().useStaminaAmountExternally(Spent);
        var oxygen = hero.Part<oxygenSystem>();
        oxygen.oxygenAmount = MathF.Max(0, oxygen.oxygenAmount - Spent);
        oxygen.updateOxygenState();
        shield.receiveDamage(Spent, hero.Root);
        var jetpack = hero.Part<jetpackSystem>();
        jetpack.jetpackFuelAmount = MathF.Max(0, jetpack.jetpackFuelAmount - Spent);
        jetpack.updateJetpackUIInfo();
    }
}
