/*
 * Drags objects between the inventory grid and the quick-access bar, swaps stacks within the grid,
 * and filters the grid by category. Each test starts the trade scene with OpenBag, opens the menu
 * with Open, and then works with screen points or named buttons. Drag takes the time of the hold
 * as an argument, because that time decides whether anything is lifted at all. Results are read
 * from the bag's list and the bar's slots after a few frames.
 */
using Tavrin.Characters;
using Tavrin.Inventory;

namespace Tavrin.Tests.Inventory;

/// <summary>Arranging the quick-access bar and the grid by dragging in the open inventory, and filtering it by category.</summary>
public class BarArrangingTests
{
    static inventoryManager Bag(Play play) => play.Hero.Get<playerComponentsManager>()!.getInventoryManager();

    /// <summary>
    /// Only the scene is started here; the menu stays closed until Open is called, so a test can
    /// still prepare the bag or the window size. The caller disposes the play.
    /// </summary>
    static Play OpenBag()
    {
        var play = Play.Scene<TradeSample>();
        play.Seconds(0.4f);
        return play;
    }

    static void Open(Play play)
    {
        play.Press(Key.BackQuote);
        play.Frames(2);
        // Failing here is clearer than failing later, since the drags and clicks that follow need
        // the menu on the screen.
        Assert.True(Bag(play).isInventoryMenuOpened());
    }

    static void Drag(Play play, Vec2 from, Vec2 to, float hold)
    {
        play.Devices.MoveMouseTo(from);
        play.Frames();
        play.Hold(Key.Mouse0);
        play.Seconds(hold);
        // Moving in six steps, each with its own frame, lets the menu follow the pointer before
        // the button is released on the target.
        for (int i = 1; i <= 6; i++)
        {
            play.Devices.MoveMouseTo(Vec2.Lerp(from, to, i / 6f));
            play.Frames();
        }
        play.Release(Key.Mouse0);
        play.Frames(2);
    }

    [Fact]
    public void A_held_drag_puts_an_object_on_a_free_slot_a_short_one_does_nothing_and_a_slot_moves_to_another()
    {
        using var play = OpenBag();
        var bag = Bag(play);
        var bar = bag.mainInventoryQuickAccessSlotsSystem;
        Open(play);
        bag.tryToPickUpObjectByName(InventoryCatalogue.HealthPack, 2);
        // The local named batteries holds the slot of the health packs.
        var batteries = bag.inventoryList.Find(slot => slot.Name == InventoryCatalogue.HealthPack)!;
        // Positions count from zero, so 4 and 5 are the fifth and sixth slots.
        var (fifth, sixth) = (bar.quickAccessSlotInfoList[4], bar.quickAccessSlotInfoList[5]);

        // A hold of 0.2 seconds is too short to lift the stack, so the same movement leaves the
        // slot empty; with 0.6 seconds it fills.
        Drag(play, play.PointOf(batteries.button), play.PointOf(fifth.slot), hold: 0.2f);
        Assert.False(fifth.slotActive);
        Drag(play, play.PointOf(batteries.button), play.PointOf(fifth.slot), hold: 0.6f);
        Assert.True(fifth.slotActive);
        Assert.Equal(InventoryCatalogue.HealthPack, fifth.Name);
        // The text is compared with the stack's own amount, not with 2, so it also holds if the
        // bag already had some packs.
        Assert.Equal(batteries.amount.ToString(), fifth.amountText.Value);

        // Moving between slots must empty the first one, or the object would stand on the bar
        // twice.
        Drag(play, play.PointOf(fifth.slot), play.PointOf(sixth.slot), hold: 0.6f);
        Assert.False(fifth.slotActive);
        Assert.Equal(InventoryCatalogue.HealthPack, sixth.Name);
        Assert.Equal(batteries.amount.ToString(), sixth.amountText.Value);

        // Dragged off the bar, it leaves it.
        Drag(play, play.PointOf(sixth.slot), play.PointOf("Weight"), hold: 0.6f);
        Assert.False(sixth.slotActive);
    }

    [Fact]
    public void The_second_of_two_like_stacks_swaps_with_another_object_and_every_amount_survives()
    {
        using var play = OpenBag();
        var bag = Bag(play);
        // With ten to a slot, 14 bulbs split into two stacks of the same name, which a lookup by
        // name alone could not tell apart.
        bag.amountPerSlot = 10;
        bag.tryToPickUpObjectByName(InventoryCatalogue.Bulb, 14);
        Open(play);
        var stacks = bag.inventoryList.Where(slot => slot.Name == InventoryCatalogue.Bulb).ToList();
        Assert.Equal(2, stacks.Count);
        var second = stacks[1];
        var other = bag.inventoryList.Find(slot => slot.Name == InventoryCatalogue.Battery)!;
        // The places are noted before the drag, because the swap changes what IndexOf would
        // return.
        var (firstAt, secondAt, otherAt) = (
            bag.inventoryList.IndexOf(stacks[0]),
            bag.inventoryList.IndexOf(second),
            bag.inventoryList.IndexOf(other)
        );
        // Amounts are keyed by the slot object itself, so each can be checked wherever the slot
        // ends up.
        var before = bag.inventoryList.Where(slot => slot.amount > 0).ToDictionary(slot => slot, slot => slot.amount);

        Drag(play, play.PointOf(second.button), play.PointOf(other.button), hold: 0.6f);
        // Identity is checked and not the name: had the first bulb stack moved in place of the
        // second, the names would still look right.
        Assert.Same(second, bag.inventoryList[otherAt]);
        Assert.Same(other, bag.inventoryList[secondAt]);
        Assert.Same(stacks[0], bag.inventoryList[firstAt]);
        foreach (var (slot, amount) in before)
            Assert.Equal(amount, slot.amount);
        Assert.Equal(14, bag.getInventoryObjectAmountByName(InventoryCatalogue.Bulb));
    }

    /// <summary>The buttons of the categories, once shown, lie within the window and clear of its other parts.</summary>
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    public void A_category_button_shows_only_its_category_and_closing_the_panel_shows_all_again(int width, int height)
    {
        using var play = OpenBag();
        // The window is resized before the menu opens, so the layout check below judges the menu
        // at that size.
        Screen.Resize(width, height);
        var bag = Bag(play);
        Open(play);
        play.Click("Categories");
        play.Frames(2);
        HudLayout.Standard().Check("the categories shown");
        play.Click("Parts");
        play.Frames(2);
        var shown = bag.inventoryList.Where(slot => slot.amount > 0 && slot.button.Object.Active).ToList();
        // Without this the next check would pass on an empty list.
        Assert.NotEmpty(shown);
        Assert.All(shown, slot => Assert.Equal("Parts", slot.categoryName));
        Assert.False(bag.inventoryList.Find(slot => slot.Name == "Pistol")!.button.Object.Active);

        // A second click on the same button closes the panel, which must also lift the filter and
        // bring the pistol back.
        play.Click("Categories");
        play.Frames(2);
        Assert.True(bag.inventoryList.Find(slot => slot.Name == "Pistol")!.button.Object.Active);
    }
}
