using Tavrin.Inventory;
using Stock = Tavrin.Content.Counters.Stock;

namespace Tavrin.Content;

/// <summary>
/// A market square: a stall that sells and buys, two bank terminals across the square that share one store, chests
/// that lay their pickups out in rows and layers, crates that break and drop what they hold, a drum that explodes, and a
/// generator that wants three batteries. The hero starts with 200 in the purse and a dozen batteries.
/// </summary>
public sealed class TradeSample : HeroSample
{
    public override string Name => "sample-trade";

    public const int StartingMoney = 200;

    /// <summary>Where each station of the market stands.</summary>
    public static readonly Vec3 Stall = new(-6, 0, 8),
        FirstTerminal = new(4, 0, 8),
        SecondTerminal = new(10, 0, 2),
        SmallChest = new(-12, 0, 17),
        TallChest = new(-6, 0, 17),
        Generator = new(2, 0, 17),
        SwapBox = new(6, 0, 18),
        Yard = new(11, 0, 15),
        FarCrate = new(15, 0, 20),
        Mirror = new(-13, 0, 3),
        Armory = new(-10, 0, 0);

    protected override void Furnish(CharacterRig hero)
    {
        hero.KeepsEverythingInBag().Arm(Firearms.Pistol).AddEconomy(StartingMoney);
        hero.Inventory().Start(InventoryCatalogue.Battery, 12);
        Scenery.Floor(new(0, 0.02f, 8), new(34, 26)).SoundsLike(SoundSurface.Concrete);
        Scenery.Sign(
            new(-3, 0, -2),
            $"The market\n{Controls.Use.Said} at a stall to trade;\nthe terminals share one bank",
            -30
        );

        Scenery.Sign(Stall + new Vec3(-2.4f, 0, -1.2f), "The stall\nPrices are half again\nthe catalogue's", 47);
        Counters.Vendor(
            Stall,
            180,
            buyFactor: 1.5f,
            new Stock(InventoryCatalogue.HealthPack, 5),
            new Stock(InventoryCatalogue.Grenade, 4),
            new Stock(InventoryCatalogue.Bulb, 1, Unlimited: true),
            new Stock(InventoryCatalogue.Lamp, 2, MinLevel: 5)
        );

        Scenery.Sign(
            FirstTerminal + new Vec3(1.6f, 0, -1.2f),
            "The bank\nDrag from your bag\nto the bank and back",
            -65
        );
        Counters.Terminal(FirstTerminal, 180);
        Counters.Terminal(SecondTerminal, 270);
        // Behind the terminal, faced to one at it, and edge-on to the start: faced toward it beside the terminal, a turn
        // of the view right brought it under the mini map.
        Scenery.Sign(SecondTerminal + new Vec3(1.5f, 0, 0.5f), "A second terminal\nThe same store", 155);
        Pickups.Money(new(2, 0, 3), 25);

        Scenery.Sign(SmallChest + new Vec3(2.2f, 0, 1.6f), "Chests\nTwo to a row here,\nthree there; they refill", 10);
        Loot.Chest(
                SmallChest,
                180,
                perRow: 2,
                rows: 2,
                new Loot.Content(InventoryCatalogue.HealthPack, 2),
                new Loot.Content(InventoryCatalogue.Bulb, 3, EachHolds: 2)
            )
            .Refilled();
        Loot.Chest(
                TallChest,
                180,
                perRow: 3,
                rows: 1,
                new Loot.Content(InventoryCatalogue.Battery, 4),
                new Loot.Content(InventoryCatalogue.Grenade, 2)
            )
            .Refilled();

        Scenery.Sign(
            Generator + new Vec3(-1.8f, 0, -1.4f),
            $"The generator\n{Controls.Use.Said} puts in a battery;\nor throw one at it",
            20
        );
        Machines.Generator(Generator, 180);
        Machines.Exchange(SwapBox, 180, InventoryCatalogue.Battery, 2, InventoryCatalogue.Lamp);
        Scenery.Sign(SwapBox + new Vec3(1.4f, 0, -1.2f), "The swap box\nTwo batteries\nbuy a lamp", -20);

        Scenery.Sign(
            Yard + new Vec3(-2.2f, 0, -2),
            "Crates and a drum\nShoot the drum:\nthe crate beside it breaks",
            -64
        );
        Loot.Crate(
            Yard,
            10,
            new Loot.Content(InventoryCatalogue.HealthPack, 1),
            new Loot.Content(InventoryCatalogue.Battery, 2)
        );
        Loot.Drum(Yard + new Vec3(1.3f, 0, 0.4f));
        Loot.Crate(Yard + new Vec3(-1.4f, 0, 1.2f), -15, new Loot.Content(InventoryCatalogue.Grenade, 1));
        Loot.Crate(FarCrate, 30, new Loot.Content(InventoryCatalogue.Lamp, 1));
        BuildDressing(hero);
    }

    /// <summary>A mirror that opens the looks menu, and the two pieces of the iron set on a rack beside it.</summary>
    static void BuildDressing(CharacterRig hero)
    {
        var mirror = Scenery.Block(Mirror, new(1.2f, 2.1f, 0.12f), Color.Hex(0xB8C6D6));
        mirror.Name = "Dressing Mirror";
        mirror.Transform.LocalEulerAngles = new(0, 90, 0);
        var looks = hero.Root.GetInChildren<Inventory.characterAspectCustomizationUISystem>(includeInactive: true)!;
        mirror.Usable("Change your looks", reach: 2).OnUse(looks, static (l, _) => l.openOrCloseMenuFromTouch());
        Scenery.Sign(
            Mirror + new Vec3(1.6f, 0, 1.6f),
            $"The mirror\n{Controls.Use.Said} changes your face\nand hair",
            60
        );

        Scenery.Sign(
            Armory + new Vec3(-1.6f, 0, -1.4f),
            "The iron set\nWear both from the bag:\nthe set adds 15 armor",
            30
        );
        Pickups.Stored(Armory, InventoryCatalogue.ArmorPieces[0].Name);
        Pickups.Stored(Armory + new Vec3(1.2f, 0, 0), InventoryCatalogue.ArmorPieces[1].Name);
    }
}
