/*
 * Moves a stack of bulbs between the hero's bag and a bank by mouse, in slow motion, by gamepad
 * and by touch. Each test loads the trade scene, gives the bag five bulbs, opens a terminal and
 * then compares the bank's list with the bag's count. OpenAt, Close and DragSlowly carry out the
 * player's steps and wait for the menu to follow. Entries and screen points are looked up only
 * after the menu has opened.
 */
using Tavrin.Characters;
using Tavrin.Inventory;

namespace Tavrin.Tests.Inventory;

/// <summary>The market's two bank terminals, which share one store, worked by dragging as a player would.</summary>
public class BankTests
{
    static inventoryManager Bag(Play play) => play.Hero.Get<playerComponentsManager>()!.getInventoryManager();

    static inventoryBankUISystem Menu(Play play) =>
        play.Hero.Get<playerComponentsManager>()!.getInventoryBankUISystem();

    static void OpenAt(Play play, Vec3 terminal, float yaw)
    {
        // The hero is put 1.6 units from the terminal, looking at it. The offset turns with the
        // yaw: at 0 it is 1.6 towards negative Z, at 90 it is 1.6 towards negative X.
        play.Teleport(terminal + Quat.Euler(0, yaw, 0) * new Vec3(0, 0, -1.6f), yaw);
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Until(() => Menu(play).menuOpened, seconds: 2);
        play.Frames(2);
    }

    static void Close(Play play)
    {
        play.Click("Close Bank");
        play.Until(() => !Menu(play).menuOpened, seconds: 2);
        play.Frames(2);
    }

    /// <summary>Presses on one point, holds, and lets go on another; the drag icon's state at each moment is returned.</summary>
    static (bool At03, bool At06) DragSlowly(Play play, Vec2 from, Vec2 to)
    {
        play.Devices.MoveMouseTo(from);
        play.Frames();
        play.Hold(Key.Mouse0);
        play.Seconds(0.3f);
        // The samples at 0.3 and 0.6 seconds lie on either side of the half second a press needs,
        // so a proper lift reads as false, then true.
        bool early = Menu(play).slotToMove.Object.Active;
        play.Seconds(0.3f);
        bool late = Menu(play).slotToMove.Object.Active;
        // The pointer travels in eight steps with a frame for each, so the menu sees a movement
        // and not a jump; the last step, 8/8, lands exactly on the target.
        for (int i = 1; i <= 8; i++)
        {
            play.Devices.MoveMouseTo(Vec2.Lerp(from, to, i / 8f));
            play.Frames();
        }
        play.Release(Key.Mouse0);
        play.Frames(2);
        return (early, late);
    }

    [Fact]
    public void A_stack_dragged_into_one_terminal_shows_at_the_other_and_comes_back_as_far_as_the_bag_has_room()
    {
        using var play = Play.Scene<TradeSample>();
        play.Seconds(0.4f);
        var bag = Bag(play);
        bag.tryToPickUpObjectByName(InventoryCatalogue.Bulb, 5);

        OpenAt(play, TradeSample.FirstTerminal, 0);
        var menu = Menu(play);
        var bulbs = menu.playerInventoryList.Find(entry => entry.Name == InventoryCatalogue.Bulb)!;
        var (early, late) = DragSlowly(play, play.PointOf(bulbs.button), play.PointOf(menu.bankInventorySlots));
        Assert.False(early);
        Assert.True(late);
        Assert.False(menu.slotToMove.Object.Active);
        Assert.Equal(5, menu.currentBankInventoryList.Single(entry => entry.Name == InventoryCatalogue.Bulb).amount);
        // The bag answers -1, not 0, for an object it no longer holds.
        Assert.Equal(-1, bag.getInventoryObjectAmountByName(InventoryCatalogue.Bulb));
        Close(play);

        OpenAt(play, TradeSample.SecondTerminal, 90);
        // The menu's list is read afresh at the second terminal, and finding the five bulbs there
        // proves that the store is shared.
        var stored = Menu(play).currentBankInventoryList.Single(entry => entry.Name == InventoryCatalogue.Bulb);
        Assert.Equal(5, stored.amount);
        Assert.True(play.Shows(InventoryCatalogue.Bulb));

        // The bag can carry only two more bulbs: three stay in the bank.
        var weight = bag.mainInventoryWeightManager;
        // The spare half bulb keeps the limit well away from exactly two or three, so rounding in
        // the weights cannot change the number that fits.
        weight.inventoryWeightLimit =
            weight.currentTotalWeight + 2.5f * InventoryCatalogue.Record(InventoryCatalogue.Bulb).weight;
        DragSlowly(play, play.PointOf(stored.button), play.PointOf(Menu(play).playerInventorySlots));
        // The entry was fetched before the drag and is still the bank's own, so its amount falls
        // from 5 to 3 in place.
        Assert.Equal(3, stored.amount);
        Assert.Equal(2, bag.getInventoryObjectAmountByName(InventoryCatalogue.Bulb));
        Close(play);
    }

    /// <summary>
    /// A press held on a stack lifts it after its half second of real time, also in slow motion at a bank that lets the
    /// world go on under it, where it waited for the world's slowed clock, ten times as long.
    /// </summary>
    [Fact]
    public void A_stack_held_over_slow_motion_lifts_after_real_time()
    {
        using var play = Play.Scene<TradeSample>();
        // This bank menu would otherwise set a time scale of its own; switching that off before it
        // opens leaves the slow motion running.
        play.Find<Tavrin.Core.menuPause>()
            .ingameMenuInfoList.Single(menu => menu.Name == "Inventory Bank Manager")
            .setCustomTimeScale = false;
        play.Seconds(0.4f);
        Bag(play).tryToPickUpObjectByName(InventoryCatalogue.Bulb, 5);
        play.Press(Controls.BulletTime.Key);
        OpenAt(play, TradeSample.FirstTerminal, 0);
        // The world must be slowed but not stopped. At a scale of 0.5 or less, 0.6 real seconds
        // are at most 0.3 of the world's, too few for a lift timed by that clock.
        Assert.InRange(Time.Scale, 0.01f, 0.5f);

        var menu = Menu(play);
        var bulbs = menu.playerInventoryList.Find(entry => entry.Name == InventoryCatalogue.Bulb)!;
        var lifted = DragSlowly(play, play.PointOf(bulbs.button), play.PointOf(menu.bankInventorySlots));
        Assert.Equal((false, true), lifted);
        Assert.Equal(5, menu.currentBankInventoryList.Single(entry => entry.Name == InventoryCatalogue.Bulb).amount);
    }

    [Fact]
    public void By_gamepad_a_confirmed_icon_goes_to_the_bank_and_back()
    {
        using var play = Play.Scene<TradeSample>();
        play.Devices.ConnectGamepad(1);
        play.Seconds(0.4f);
        var bag = Bag(play);
        bag.tryToPickUpObjectByName(InventoryCatalogue.Bulb, 5);
        OpenAt(play, TradeSample.FirstTerminal, 0);
        var menu = Menu(play);

        // The selection is set directly, which leaves only the confirming button to test and not
        // the way the stick moves between icons.
        Ui.Selected = menu.playerInventoryList.Find(entry => entry.Name == InventoryCatalogue.Bulb)!.button.Object;
        play.PressPad(Gamepad.South);
        play.Frames(2);
        var stored = menu.currentBankInventoryList.Single(entry => entry.Name == InventoryCatalogue.Bulb);
        Assert.Equal(5, stored.amount);
        Assert.Equal(-1, bag.getInventoryObjectAmountByName(InventoryCatalogue.Bulb));

        // The same button works in the other direction, because the selected icon now belongs to
        // the bank's list.
        Ui.Selected = stored.button.Object;
        play.PressPad(Gamepad.South);
        play.Frames(2);
        Assert.Equal(5, bag.getInventoryObjectAmountByName(InventoryCatalogue.Bulb));
        // Once emptied, the entry leaves the bank's list altogether instead of staying with an
        // amount of zero.
        Assert.DoesNotContain(menu.currentBankInventoryList, entry => entry.Name == InventoryCatalogue.Bulb);
    }

    [Fact]
    public void By_touch_a_held_finger_drags_a_stack_into_the_bank()
    {
        using var play = Play.Scene<TradeSample>(options: options => options with { Platform = Platform.Touch });
        play.Seconds(0.4f);
        var bag = Bag(play);
        bag.tryToPickUpObjectByName(InventoryCatalogue.Bulb, 5);
        // The hero stands where OpenAt would put him, but the terminal is used by tapping the
        // on-screen button, so that helper and its E key do not serve here.
        play.Teleport(TradeSample.FirstTerminal + new Vec3(0, 0, -1.6f));
        play.Seconds(0.3f);
        play.Tap("Use", finger: 1);
        play.Until(() => Menu(play).menuOpened, seconds: 2);
        play.Frames(2);
        var menu = Menu(play);

        var (from, to) = (
            play.PointOf(menu.playerInventoryList.Find(e => e.Name == InventoryCatalogue.Bulb)!.button),
            play.PointOf(menu.bankInventorySlots)
        );
        // A second finger does the dragging, so its touch is separate from the one that tapped the
        // button.
        play.Devices.SetTouch(2, from);
        // Holding for 0.6 seconds passes the half second needed, and the icon must be up before
        // the finger starts to move.
        play.Seconds(0.6f);
        Assert.True(menu.slotToMove.Object.Active);
        for (int i = 1; i <= 8; i++)
        {
            play.Devices.SetTouch(2, Vec2.Lerp(from, to, i / 8f));
            play.Frames();
        }
        play.Devices.LiftTouch(2);
        play.Frames(2);
        Assert.Equal(5, menu.currentBankInventoryList.Single(entry => entry.Name == InventoryCatalogue.Bulb).amount);
    }
}
