using Tavrin.Characters;
using Tavrin.Inventory;

namespace Tavrin.Tests.GameLayer;

/// <summary>On the docks a newcomer opens the chest, buys at the stall, and still wins.</summary>
public class DocksTradeTests
{
    [Fact]
    public void The_chest_is_opened_a_health_pack_bought_at_the_stall_and_the_docks_are_won()
    {
        using var play = Play.Level(2);
        var directory = play.Hero.Get<playerComponentsManager>()!;
        var bag = directory.getInventoryManager();
        var shop = directory.getVendorUISystem();
        var purse = directory.getCurrencySystem();
        play.Seconds(1);
        Assert.Equal(Docks.StartingMoney, purse.currentMoneyAmount);

        var chest = play.Find<chestSystem>("Chest Device");
        play.Teleport(Docks.Chest + new Vec3(1.4f, 0, 0.2f), 270);
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Frames(2);
        Assert.True(chest.opened);
        int packs = Math.Max(0, bag.getInventoryObjectAmountByName(InventoryCatalogue.HealthPack));

        play.Teleport(Docks.Stall + new Vec3(-1.8f, 0, 0), 90);
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Until(() => shop.menuOpened, seconds: 2);
        play.Frames(2);
        Assert.Equal(InventoryCatalogue.HealthPack, shop.currentInventoryObject.Name);
        play.Click("Buy Now");
        play.Frames(2);
        Assert.Equal(packs + 1, bag.getInventoryObjectAmountByName(InventoryCatalogue.HealthPack));
        Assert.Equal(Docks.StartingMoney - 50, purse.currentMoneyAmount);
        play.Click("Close Shop");
        play.Until(() => !shop.menuOpened, seconds: 2);
        play.Seconds(0.5f);

        var player = new ScriptedPlayer(play);
        player.Fight();
        Assert.True(player.HasWon);
    }
}
