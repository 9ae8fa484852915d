/*
 * Plays one docks level from its start to the win, with a purchase on the way. The steps depend on
 * their order: the chest is opened first, then packs and money are read as baselines, and the
 * purchase is checked against them. The shop has to be closed again before the fight that ends the
 * level.
 */
using Tavrin.Characters;
using Tavrin.Inventory;

namespace Tavrin.Tests.GameLayer;

/// <summary>The docks played in a real window, by keys and mouse sent through the X server.</summary>
[Collection(nameof(Window))]
public class DocksWindowTests
{
    [DeviceFact]
    public void A_newcomer_opens_the_chest_buys_at_the_stall_and_wins()
    {
        using var level = new WindowedPlay(2, "docks");
        var (play, hands, player) = level;
        var directory = play.Hero.Get<playerComponentsManager>()!;
        var (bag, shop, purse) = (
            directory.getInventoryManager(),
            directory.getVendorUISystem(),
            directory.getCurrencySystem()
        );
        hands.Snap("0-start");

        var chest = play.Find<chestSystem>("Chest Device");
        player.GoTo(Docks.Chest + new Vec3(1.4f, 0, 0.2f));
        player.Face(Docks.Chest + Vec3.Up * 0.5f);
        hands.Press(Key.E);
        play.Frames(2);
        Assert.True(chest.opened);
        hands.Snap("1-chest");
        play.Seconds(1);
        // Counted after the chest, so that anything it gave is not taken for the purchase. A
        // negative count becomes 0, and one bought pack must then make 1.
        int packs = Math.Max(0, bag.getInventoryObjectAmountByName(InventoryCatalogue.HealthPack));

        player.GoTo(Docks.Stall + new Vec3(-1.8f, 0, 0));
        player.Face(Docks.Stall + Vec3.Up * 1.2f);
        hands.Press(Key.E);
        play.Until(() => shop.menuOpened, seconds: 2);
        play.Frames(2);
        hands.Snap("2-stall");
        // No item is clicked first, so the pack must already be the current one when Buy Now is
        // pressed.
        Assert.Equal(InventoryCatalogue.HealthPack, shop.currentInventoryObject.Name);
        int money = purse.currentMoneyAmount;
        hands.Click("Buy Now");
        play.Frames(2);
        Assert.Equal(packs + 1, bag.getInventoryObjectAmountByName(InventoryCatalogue.HealthPack));
        Assert.Equal(money - 50, purse.currentMoneyAmount);
        hands.Snap("3-bought");
        hands.Click("Close Shop");
        play.Until(() => !shop.menuOpened, seconds: 2);
        play.Seconds(0.5f);

        player.Fight();
        Assert.True(player.HasWon);
        play.Seconds(1);
        hands.Snap("4-won");
    }
}
