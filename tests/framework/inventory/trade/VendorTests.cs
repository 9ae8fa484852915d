/*
 * Buys and sells at a stall on a bare stage, driving the shop menu by mouse and by gamepad.
 * AtStall builds the economy and the vendor and puts the hero in front of it; OpenShop then
 * presses the use key and waits for the menu. Tests click a line, adjust the amount and confirm,
 * then compare the purse, the bag and the vendor's list, which have to agree. A sale goes through
 * the same confirm button as a purchase.
 */
using Tavrin.Characters;
using Tavrin.Inventory;
using Tavrin.Progression;
using Stock = Tavrin.Content.Counters.Stock;

namespace Tavrin.Tests.Inventory;

/// <summary>Buying and selling at a stall, through the shop menu, as a player would.</summary>
public class VendorTests
{
    /// <summary>
    /// Shared by the vendor and the hero's starting place, so the two move together.
    /// </summary>
    static readonly Vec3 Stall = new(0, 0, 3);

    /// <summary>
    /// Buying here costs one and a half times the catalogue price. Passing no stock gives an empty
    /// stall.
    /// </summary>
    static Play AtStall(int money, params Stock[] stock)
    {
        var play = Play.Stage(rig =>
        {
            rig.AddEconomy(money);
            Counters.Vendor(Stall, 180, buyFactor: 1.5f, stock);
        });
        // The hero stands 1.8 before the stall looking along +Z, and the vendor is turned by 180
        // to face him.
        play.Teleport(Stall + new Vec3(0, 0, -1.8f));
        play.Seconds(0.3f);
        return play;
    }

    static vendorUISystem Shop(Play play) => play.Hero.Get<playerComponentsManager>()!.getVendorUISystem();

    static inventoryManager Bag(Play play) => play.Hero.Get<playerComponentsManager>()!.getInventoryManager();

    /// <summary>
    /// Needs the hero within reach of the stall. The two frames after opening let the menu fill
    /// before a test reads or clicks it.
    /// </summary>
    static void OpenShop(Play play)
    {
        play.Press(Key.E);
        play.Until(() => Shop(play).menuOpened, seconds: 2);
        play.Frames(2);
    }

    [Fact]
    public void A_purchase_charges_the_factored_price_and_a_second_without_the_money_only_says_so()
    {
        using var play = AtStall(200, new Stock(InventoryCatalogue.HealthPack, 5));
        var shop = Shop(play);
        var purse = play.Hero.Get<currencySystem>()!;
        int refused = 0,
            bought = 0;
        shop.eventOnNotEnoughMoney.Listen(() => refused++);
        shop.eventOnPurchase.Listen(() => bought++);
        // Taken before buying. It can be negative for a hero without packs, which is why it is
        // raised to 0 in the comparison.
        int packs = Bag(play).getInventoryObjectAmountByName(InventoryCatalogue.HealthPack);

        OpenShop(play);
        Assert.Equal(InventoryCatalogue.HealthPack, shop.currentInventoryObject.Name);
        // A catalogue price of 100 times the stall's 1.5.
        Assert.True(play.Shows("150$"));
        play.Click("Buy Now");
        play.Frames(2);
        Assert.Equal(50, purse.currentMoneyAmount);
        // The money is also kept as a stat, which must follow the purse: 200 - 150 = 50 in both.
        Assert.Equal(50, play.Hero.Get<playerStatsSystem>()!.getStatValue(EconomyBuilder.MoneyStat));
        Assert.Equal(4, shop.currentInventoryObject.amount);
        Assert.Equal(Math.Max(packs, 0) + 1, Bag(play).getInventoryObjectAmountByName(InventoryCatalogue.HealthPack));

        // 50 against a 150 pack: the button is greyed out, the line beneath says why, and a click buys nothing.
        Assert.True(Refused(play, "Not enough money: 150$ needed, you have 50$"));
        play.Click("Buy Now");
        play.Frames(2);
        // The refusal event stays at 0, because an unusable button does not pass the click on to
        // the shop.
        Assert.Equal((1, 0), (bought, refused));
        Assert.Equal(50, purse.currentMoneyAmount);
        Assert.Equal(4, shop.currentInventoryObject.amount);
    }

    /// <summary>The confirm button is greyed out and cannot be used, and the reason stands beneath it.</summary>
    static bool Refused(Play play, string reason)
    {
        // The text and the button are asserted here, so a failure names the one that is wrong. The
        // result only tells whether the reason is on screen.
        Assert.Equal(reason, play.Find<Text>("Purchase Refusal").Value);
        Assert.False(play.Find<Button>("Buy Now").IsUsable);
        return play.Shows(reason);
    }

    [Fact]
    public void A_higher_level_line_is_refused_and_unlimited_stock_stops_the_amount_at_99()
    {
        using var play = AtStall(
            5000,
            new Stock(InventoryCatalogue.Battery, 3, MinLevel: 5),
            new Stock(InventoryCatalogue.Bulb, 1, Unlimited: true)
        );
        // One below the battery's minimum of 5, the closest level that is still refused.
        play.Hero.Get<playerExperienceSystem>()!.currentLevel = 4;
        var shop = Shop(play);
        int tooLow = 0;
        shop.eventOnNotEnoughLevel.Listen(() => tooLow++);

        OpenShop(play);
        Assert.Equal(InventoryCatalogue.Battery, shop.currentInventoryObject.Name);
        Assert.True(Refused(play, "Needs level 5; you are level 4"));
        play.Click("Buy Now");
        Assert.Equal(0, tooLow);
        Assert.Equal(3, shop.currentInventoryObject.amount);
        Assert.False(Bag(play).existInPlayerInventoryFromName(InventoryCatalogue.Battery));

        play.Click(InventoryCatalogue.Bulb);
        play.Frames(2);
        // Starting from one, 120 additions would reach 121, so the limit has to stop them at 99.
        for (int i = 0; i < 120; i++)
            shop.addObjectToUse();
        Assert.Equal(vendorUISystem.MostUnitsOfUnlimitedStock, shop.numberOfObjectsToUse);
        play.Frames(2);
        Assert.True(play.Find<Button>("Buy Now").IsUsable);
        // The refusal belongs to the chosen line and must go once a line without a level is
        // chosen.
        Assert.False(play.Shows("Needs level 5; you are level 4"));
        play.Click("Buy Now");
        play.Frames(2);
        Assert.Equal(99, Bag(play).getInventoryObjectAmountByName(InventoryCatalogue.Bulb));
        // A bulb costs 8, so 99 * 8 * 1.5 = 1188 is paid and 3812 is left.
        Assert.Equal(5000 - 99 * 8 * 1.5f, play.Hero.Get<currencySystem>()!.currentMoneyAmount);
    }

    [Fact]
    public void Two_stacks_sell_as_one_line_and_a_sale_across_them_pays_only_for_what_it_took()
    {
        using var play = AtStall(0, new Stock(InventoryCatalogue.Bulb, 2));
        var bag = Bag(play);
        // Two stacks of ten, as a bag with small slots keeps them.
        bag.amountPerSlot = 10;
        // Twenty at ten to a slot fill exactly two stacks, which the next line confirms.
        bag.tryToPickUpObjectByName(InventoryCatalogue.Battery, 20);
        Assert.Equal(2, bag.inventoryList.Count(slot => slot.Name == InventoryCatalogue.Battery));
        var shop = Shop(play);

        OpenShop(play);
        play.Click("Sell");
        play.Frames(2);
        // Single fails if the two stacks show up as two lines.
        var line = shop.vendorInventoryList.Single(l => l.Name == InventoryCatalogue.Battery);
        Assert.Equal(20, line.amount);
        play.Click(InventoryCatalogue.Battery);
        play.Frames(2);
        // Fourteen additions to the starting one make 15, more than either stack holds, so the
        // sale has to draw on both.
        for (int i = 1; i < 15; i++)
            shop.addObjectToUse();
        Assert.Equal(15, shop.numberOfObjectsToUse);
        play.Click("Buy Now");
        play.Frames(2);
        Assert.Equal(5, bag.getInventoryObjectAmountByName(InventoryCatalogue.Battery));
        // The purse started at 0, and 15 batteries at 4 each bring 60.
        Assert.Equal(15 * 4, play.Hero.Get<currencySystem>()!.currentMoneyAmount);

        // Back in buy mode the vendor has the fifteen for sale.
        play.Click("Buy");
        play.Frames(2);
        // The stall began with bulbs only, so this line exists purely through the sale.
        Assert.Equal(15, shop.vendorInventoryList.Single(l => l.Name == InventoryCatalogue.Battery).amount);
    }

    [Fact]
    public void An_empty_stall_opens_on_an_empty_list_with_nothing_chosen()
    {
        using var play = AtStall(100);
        var shop = Shop(play);
        OpenShop(play);
        Assert.Null(shop.currentInventoryObject);
        Assert.Empty(shop.vendorCategorySlotPanelInfoList);
        // With nothing chosen the click must pass without effect, and the money shows that it did.
        play.Click("Buy Now");
        Assert.Equal(100, play.Hero.Get<currencySystem>()!.currentMoneyAmount);
        play.Click("Close Shop");
        play.Until(() => !shop.menuOpened, seconds: 1);
    }

    [Fact]
    public void By_gamepad_a_category_and_the_buy_button_are_confirmed_and_the_line_bought()
    {
        using var play = AtStall(
            500,
            new Stock(InventoryCatalogue.HealthPack, 2),
            new Stock(InventoryCatalogue.Bulb, 3)
        );
        // A pad plugged in during play is noticed at the next check, half a second at most; its use button opens the stall.
        play.Devices.ConnectGamepad(1);
        var input = play.Hero.Get<playerComponentsManager>()!.getPlayerInputManager();
        // Pad buttons are pressed only once the input manager has switched to the gamepad.
        play.Until(input.isUsingGamepad, seconds: 1);
        var shop = Shop(play);
        play.PressPad(Gamepad.North);
        play.Until(() => shop.menuOpened, seconds: 2);
        play.Frames(2);

        // The selection is set directly instead of being steered there. South then confirms
        // whatever is selected.
        Ui.Selected = play.Find("Vendor Category-4");
        play.PressPad(Gamepad.South);
        play.Frames(2);
        // Confirming the category has to choose its first line as well, since the buy button acts
        // on the current object.
        Assert.Equal(InventoryCatalogue.Bulb, shop.currentInventoryObject.Name);
        Ui.Selected = play.Element("Buy Now").Object;
        play.PressPad(Gamepad.South);
        play.Frames(2);
        Assert.Equal(1, Bag(play).getInventoryObjectAmountByName(InventoryCatalogue.Bulb));
        Assert.Equal(2, shop.currentInventoryObject.amount);
    }
}
