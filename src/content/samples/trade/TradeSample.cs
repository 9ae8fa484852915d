using Tavrin.Inventory;
using Stock = Tavrin.Content.Counters.Stock;

namespace Tavrin.Content;

/// <summary>
/// A market square: a stall that sells and buys, and two bank terminals across the square that share one store. The
/// hero starts with 200 in the purse and a few batteries to sell.
/// </summary>
public sealed class TradeSample : HeroSample
{
    public override string Name => "sample-trade";

    public const int StartingMoney = 200;

    /// <summary>Where each station of the market stands.</summary>
    public static readonly Vec3 Stall = new(-6, 0, 8),
        FirstTerminal = new(4, 0, 8),
        SecondTerminal = new(10, 0, 2);

    protected override void Furnish(CharacterRig hero)
    {
        hero.KeepsEverythingInBag().AddEconomy(StartingMoney);
        hero.Inventory().Start(InventoryCatalogue.Battery, 12);
        Scenery.Floor(new(0, 0.02f, 8), new(34, 26)).SoundsLike(SoundSurface.Concrete);
        Scenery.Sign(new(-3, 0, -2), "The market\nE at a stall to trade;\nthe terminals share one bank", -30);

        Scenery.Sign(Stall + new Vec3(-2.4f, 0, -1.2f), "The stall\nPrices are half again\nthe catalogue's", 20);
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
            -20
        );
        Counters.Terminal(FirstTerminal, 180);
        Counters.Terminal(SecondTerminal, 270);
        Scenery.Sign(SecondTerminal + new Vec3(-1.2f, 0, 1.8f), "A second terminal\nThe same store", 60);
    }
}
