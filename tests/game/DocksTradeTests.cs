using Tavrin.Characters;
using Tavrin.Inventory;
using Tavrin.Progression;

namespace Tavrin.Tests.GameLayer;

/// <summary>On the docks a newcomer opens the chest, buys at the stall, and still wins.</summary>
public class DocksTradeTests
{
    /// <summary>Every level's hero carries a purse, arranges the bar and can be dressed; only the docks hand him money.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, Docks.StartingMoney)]
    [InlineData(9, 0)]
    public void Each_levels_hero_has_a_purse_an_arranged_bar_and_looks(int level, int money)
    {
        using var play = Play.Level(level);
        var directory = play.Hero.Get<playerComponentsManager>()!;
        play.Seconds(0.5f);
        Assert.Equal(money, directory.getCurrencySystem().currentMoneyAmount);
        Assert.Equal(money, play.Hero.Get<playerStatsSystem>()!.getStatValue(EconomyBuilder.MoneyStat));
        Assert.True(directory.getInventoryManager().mainInventoryQuickAccessSlotsSystem.useDragDropInventorySlots);

        play.Press(Key.BackQuote);
        play.Frames(2);
        play.Click("Armor");
        play.Frames(2);
        Assert.True(directory.getInventoryCharacterCustomizationSystem().menuOpened);
        play.Press(Key.BackQuote);
        play.Frames(3);
        Assert.False(directory.getInventoryCharacterCustomizationSystem().menuOpened);
        Assert.Single(Engine.Scene.FindAll<characterCustomizationManager>(includeInactive: true));
    }

    /// <summary>
    /// Opened from beside it, the chest lays its pack and grenades out at the opener's feet: walking over them stores all
    /// three, and it gives them once only.
    /// </summary>
    [Fact]
    public void The_chests_pickups_walked_over_from_where_it_was_opened_all_go_into_the_bag_and_it_stays_empty()
    {
        using var play = Play.Level(2);
        var bag = play.Hero.Get<playerComponentsManager>()!.getInventoryManager();
        int Held(string kind) => Math.Max(0, bag.getInventoryObjectAmountByName(kind));
        play.Seconds(1);
        int packs = Held(InventoryCatalogue.HealthPack),
            grenades = Held(InventoryCatalogue.Grenade);

        var chest = play.Find<chestSystem>("Chest Device");
        play.Teleport(Docks.Chest + new Vec3(1.4f, 0, 0.2f), 270);
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Frames(2);
        var laid = chest.objectsParent.Children.Select(static c => c.Position).ToList();
        Assert.Equal(3, laid.Count);
        foreach (var spot in laid)
        {
            play.Teleport(new(spot.X, 0, spot.Z), 270);
            play.Frames(10);
        }
        play.Until(() => chest.objectsParent.Children.Count == 0, seconds: 2);
        Assert.Equal(packs + 1, Held(InventoryCatalogue.HealthPack));
        Assert.Equal(grenades + 2, Held(InventoryCatalogue.Grenade));

        play.Seconds(chest.timeOpenedAfterEmpty + chest.refilledTime + 1.5f);
        play.Teleport(Docks.Chest + new Vec3(1.4f, 0, 0.2f), 270);
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Frames(2);
        Assert.True(chest.opened);
        Assert.Empty(chest.objectsParent.Children);
    }

    /// <summary>
    /// The money by the gate, walked over, reads as money for the stall and not as the level's coins: the icon over it is
    /// the one on the chip that then shows the purse, under the count of coins, and not the coins' own. The chip
    /// carried the coin of the count above it, and the pickup, gold and round, a star.
    /// </summary>
    [Fact]
    public void The_money_by_the_gate_and_the_purse_it_fills_read_apart_from_the_level_s_coins()
    {
        using var play = Play.Level(2);
        play.Seconds(0.5f);
        var money = play.Find<moneyPickup>();
        var icons = play.Hero.Require<playerPickupIconManager>();
        Texture? Icon(string chip) =>
            Engine
                .Scene.FindAll<RawImage>(includeInactive: true)
                .First(icon => icon.Transform.Parent?.Object.Name == chip)
                .Texture;
        var coins = Icon("Coins");
        var over = icons.pickUpIconList.Single(icon => icon.target == money.Object).pickupIconImage.Texture;

        new ScriptedPlayer(play).GoTo(money.Transform.Position with { Y = 0 }, within: 0.3f);
        var chip = play.Find("Money Panel");
        string sum = $"{Docks.StartingMoney + money.Require<pickUpObject>().amount} $";
        play.Until(() => chip.ActiveInHierarchy && chip.GetInChildren<Text>()!.Value == sum, seconds: 3);
        var purse = Icon("Money Panel");
        Assert.NotEqual(coins, purse);
        Assert.Equal(purse, over);
    }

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
