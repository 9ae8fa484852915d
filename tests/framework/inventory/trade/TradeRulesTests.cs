/*
 * Checks the rules beneath trading by calling the shop, the vendor and the inventory devices
 * mostly directly instead of clicking through menus. The cases are partial purchases, saved
 * unlimited stock, charges spread over several stacks, and a device selected many times. Each test
 * sets up a small stage or an empty scene with just the limits that force its case, then compares
 * amounts, money or prompts.
 */
using Tavrin.Characters;
using Tavrin.Inventory;
using Stock = Tavrin.Content.Counters.Stock;

namespace Tavrin.Tests.Inventory;

/// <summary>The rules of taking and paying that the market's menus rest on, where they mend what was unsound.</summary>
public class TradeRulesTests
{
    static inventoryManager Bag(Play play) => play.Hero.Get<playerComponentsManager>()!.getInventoryManager();

    [Fact]
    public void A_purchase_the_bag_takes_only_in_part_charges_for_what_it_took()
    {
        using var play = Play.Stage(rig =>
        {
            rig.AddEconomy(1000);
            Counters.Vendor(new(0, 0, 3), 180, buyFactor: 1, new Stock(InventoryCatalogue.Bulb, 10));
        });
        var bag = Bag(play);
        var weight = bag.mainInventoryWeightManager;
        // Leaves room for two and a half bulbs on top of what is carried, so two fit and the third
        // does not.
        weight.inventoryWeightLimit =
            weight.currentTotalWeight + 2.5f * InventoryCatalogue.Record(InventoryCatalogue.Bulb).weight;
        var shop = play.Hero.Get<playerComponentsManager>()!.getVendorUISystem();
        play.Teleport(new(0, 0, 1.2f));
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Until(() => shop.menuOpened, seconds: 2);
        // The amount starts at one, so four additions ask for five.
        for (int i = 1; i < 5; i++)
            shop.addObjectToUse();

        shop.confirmBuyObject();
        Assert.Equal(2, bag.getInventoryObjectAmountByName(InventoryCatalogue.Bulb));
        float price = InventoryCatalogue.PriceOf(InventoryCatalogue.Bulb).Buy;
        // Five were asked for and two fitted, so two prices are paid. The factor of 1 lets the
        // catalogue price be used as it is.
        Assert.Equal(1000 - 2 * price, play.Hero.Get<currencySystem>()!.currentMoneyAmount);
        // The stock likewise falls only by what the bag took: 10 - 2 = 8.
        Assert.Equal(8, shop.currentInventoryObject.amount);
    }

    [Fact]
    public void A_saved_stock_keeps_a_line_unlimited()
    {
        using var play = Play.Empty();
        var vendor = new SceneObject("Vendor").Add(new vendorSystem());
        vendor.vendorInventoryList.Add(
            new inventoryInfo
            {
                Name = "Bulb",
                amount = 1,
                infiniteVendorAmountAvailable = true,
            }
        );
        var saved = Assert.Single(vendor.getStockToSave());
        Assert.True(saved.infiniteAmount);

        var loaded = new SceneObject("Loaded").Add(new vendorSystem());
        loaded.setStockFromSave([saved]);
        // This entry does not carry the unlimited mark itself, so a true result can only come from
        // the loaded stock.
        var entry = new inventoryInfo { Name = "Bulb" };
        Assert.True(
            vendorSystem
                .stockRecord(entry, loaded.inventoryListManagerList[0], false, 1, 1, false)
                .infiniteVendorAmountAvailable
        );
    }

    [Fact]
    public void A_charge_larger_than_the_first_stack_takes_from_the_next_ones_and_only_then_says_it_was_paid()
    {
        using var play = Play.Stage();
        var bag = Bag(play);
        // Set before the pickup, so the 14 batteries are split into stacks of 10 and 4.
        bag.amountPerSlot = 10;
        bag.tryToPickUpObjectByName(InventoryCatalogue.Battery, 14);
        var toll = new SceneObject("Toll").Add(
            new getObjectFromInventorySystem { inventoryObjectName = InventoryCatalogue.Battery }
        );
        // The toll takes from the inventory of the player set here, so this comes before the first
        // charge.
        toll.setCurrentPlayer(play.Hero.Object);
        // Both events write into one list, which shows their order as well as their number.
        var rings = new List<string>();
        toll.eventOnAmountAvailable.Add(rings, static r => r.Add("paid"));
        toll.eventOnAmountNotAvailable.Add(rings, static r => r.Add("short"));

        // Twelve is more than the first stack: 10 come from it and 2 from the next, which leaves
        // 2.
        toll.useInventoryObject(12);
        Assert.Equal(["paid"], rings);
        Assert.Equal(2, bag.getInventoryObjectAmountByName(InventoryCatalogue.Battery));
        // Three against the remaining 2 is refused as a whole: the event says so and nothing is
        // taken.
        toll.useInventoryObject(3);
        Assert.Equal(["paid", "short"], rings);
        Assert.Equal(2, bag.getInventoryObjectAmountByName(InventoryCatalogue.Battery));
    }

    [Fact]
    public void A_device_still_answers_after_more_than_a_hundred_selections_in_its_life()
    {
        using var play = Play.Stage(rig => Machines.Generator(new(0, 0, 3), 180));
        var generator = play.Find<useInventoryObject>("Generator Device");
        var prompt = generator.Require<Tavrin.Devices.deviceStringAction>();
        Bag(play).tryToPickUpObjectByName(InventoryCatalogue.Battery, 3);
        play.Teleport(new(0, 0, 1.6f));
        play.Frames(3);

        // Selecting only chooses the battery. The counter must still be 0 after 150 rounds, as
        // none was placed.
        for (int i = 0; i < 150; i++)
            generator.selectObjectOnInventory();
        Assert.Equal(0, generator.counter);
        // The text is cleared so that the prompt checked below must have been written by the
        // selection that follows, not left over from the loop.
        prompt.deviceAction = "";
        generator.selectObjectOnInventory();
        Assert.Equal(Machines.NeedAction + " x 3", prompt.deviceAction);
    }
}
