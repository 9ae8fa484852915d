/*
 * Checks conditions that test a character entering a trigger volume: a vendor stand, a money check
 * and an inventory check. Volume puts the condition under test on a box ahead of the hero and
 * returns a list that records its outcome events in order. The tests teleport the hero in, which
 * brings the first check, or change the money, the bag or the condition and call AskAgain, which
 * checks again through the hero's own condition system. AskAgain therefore comes after the hero
 * has entered.
 */
using Tavrin.Characters;
using Tavrin.SceneTools;

namespace Tavrin.Tests.SceneTools;

public class ConditionTests
{
    /// <summary>
    /// The box placed here spans z 6.5 to 9.5 and y 0 to 3, so a hero at the origin is outside it
    /// and has to enter.
    /// </summary>
    static readonly Vec3 VolumeAt = new(0, 0, 8);

    /// <summary>A volume ahead of the hero with the condition on it, and a record of what it raised.</summary>
    static (T Condition, List<string> Heard) Volume<T>(T condition)
        where T : TVRConditionInfo
    {
        var volume = new SceneObject("Condition Volume", localPosition: VolumeAt);
        volume.Add(
            new BoxCollider
            {
                Size = new(3, 3, 3),
                Center = Vec3.Up * 1.5f,
                IsTrigger = true,
            }
        );
        (condition.conditionCheckEnabled, condition.layermaskToCheck) = (true, LayerMask.Of(GameLayers.Characters));
        volume.Add(condition);
        var heard = new List<string>();
        condition.eventOnConditionComplete.Add(heard, static h => h.Add("complete"));
        condition.eventOnConditionNotComplete.Add(heard, static h => h.Add("not complete"));
        return (condition, heard);
    }

    static void GiveMoney(Play play, float amount)
    {
        play.Hero.Get<playerComponentsManager>()!.getCurrencySystem().increaseTotalMoneyAmount(amount);
        play.Frames(2);
    }

    static void AskAgain(Play play) =>
        play.Hero.Get<playerComponentsManager>()!.getTVRConditionSystem().checkIfConditionComplete();

    [Fact]
    public void A_stand_sells_its_one_piece_once_and_then_refuses_without_charging()
    {
        using var play = Play.Stage();
        var (stand, heard) = Volume(new TVRVendorConditionSystem { vendorObjectAmount = 1, vendorObjectPrice = 100 });
        GiveMoney(play, 100);
        var purse = play.Hero.Get<playerComponentsManager>()!.getCurrencySystem();

        play.Teleport(VolumeAt);
        // Two seconds inside bring one sale, not one per step: the stock goes from 1 to 0 and the
        // purse from 100 to 0.
        play.Seconds(2);
        Assert.Equal(["complete"], heard);
        Assert.Equal((0, 0f), (stand.vendorObjectAmount, purse.getCurrentMoneyAmount()));

        // The purse can pay again, so the refusal is due to the empty stock alone, and the 100
        // must stay.
        GiveMoney(play, 100);
        AskAgain(play);
        play.Seconds(2);
        Assert.Equal(["complete", "not complete"], heard);
        Assert.Equal(100, purse.getCurrentMoneyAmount());
    }

    [Fact]
    public void Money_is_enough_at_exactly_the_amount_and_a_stepping_money_check_raises_nothing()
    {
        using var play = Play.Stage();
        var (money, heard) = Volume(new TVRCurrencyConditionSystem { amountToCheck = 100 });
        GiveMoney(play, 99);
        play.Teleport(VolumeAt);
        Assert.Equal(["not complete"], heard);
        // One more brings 99 to exactly the 100 asked for, which passes.
        GiveMoney(play, 1);
        AskAgain(play);
        Assert.Equal(["not complete", "complete"], heard);

        // Out, and in again with the check made every step: money conditions only test when asked.
        play.Teleport(Vec3.Zero);
        money.checkConditionOnCoroutine = true;
        play.Teleport(VolumeAt);
        play.Seconds(0.5f);
        Assert.True(money.coroutineUpdateInProcess);
        // Still the two outcomes from before: neither coming in again nor half a second of
        // stepping adds one.
        Assert.Equal(2, heard.Count);
        play.Teleport(Vec3.Zero);
        Assert.False(money.coroutineUpdateInProcess);
    }

    [Fact]
    public void A_bag_condition_passes_what_needs_none_and_stops_at_the_first_shortfall()
    {
        using var play = Play.Stage(hero => hero.Inventory().Start(InventoryCatalogue.Arrow, 2));
        // An item the bag lacks passes when none of it is asked for.
        var (bag, heard) = Volume(
            new TVRInventoryConditionSystem
            {
                inventoryConditionInfoList = [new() { inventoryObjectName = "Nothing Like It", inventoryAmount = 0 }],
            }
        );
        play.Teleport(VolumeAt);
        Assert.Equal(["complete"], heard);

        bag.inventoryConditionInfoList =
        [
            new() { inventoryObjectName = InventoryCatalogue.Arrow, inventoryAmount = 3 },
            new() { inventoryObjectName = "Nothing Like It", inventoryAmount = 0 },
        ];
        // Two arrows against three fail, although the second entry would pass. With the first
        // lowered to two, both pass. Asking for an empty bag then fails because the arrows are in
        // it.
        AskAgain(play);
        bag.inventoryConditionInfoList[0].inventoryAmount = 2;
        AskAgain(play);
        bag.checkIfInventoryIsEmpty = true;
        AskAgain(play);
        Assert.Equal(["complete", "not complete", "complete", "not complete"], heard);
    }

    [Fact]
    public void Only_the_masked_layers_count_and_a_body_without_a_holder_is_taken_but_not_tested()
    {
        using var play = Play.Stage();
        var (money, heard) = Volume(new TVRCurrencyConditionSystem { useEventOnTriggerEnter = true });
        money.eventOnTriggerEnter.Add(heard, static h => h.Add("entered"));
        var crate = new SceneObject("Crate", localPosition: new(20, 0, 20));
        crate.Add(new BoxCollider());
        crate.Add(new Body { UseGravity = false });
        play.Frames();

        crate.Transform.Position = VolumeAt + Vec3.Up;
        play.Frames(3);
        Assert.Empty(heard);
        Assert.Null(money.currentPlayer);

        // The crate is taken out and brought in again after the change of layer, so that its
        // arrival is a new entry under the mask.
        crate.Layer = GameLayers.Characters;
        crate.Transform.Position = new(20, 0, 20);
        play.Frames(3);
        crate.Transform.Position = VolumeAt + Vec3.Up;
        play.Frames(3);
        Assert.Equal(crate, money.currentPlayer);
        // The crate has no playerComponentsManager, so being taken raises neither an outcome nor
        // the "entered" event.
        Assert.Empty(heard);
    }
}
