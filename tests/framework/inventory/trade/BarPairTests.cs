/*
 * Covers two pistols sharing one quick-access slot: made a pair by dragging, split again, or held
 * as a pair from the start. The stage arms the hero and arranges the bar, and the tests then
 * compare the bar's slots with what the hands hold. In the dragging test the inventory is opened
 * for each drag and closed in between, so that the hands can take up the pair. Drag performs the
 * held mouse movement.
 */
using Tavrin.Characters;
using Tavrin.Inventory;
using Tavrin.Tests.WeaponHandling;

namespace Tavrin.Tests.Inventory;

/// <summary>Two pistols made a pair on one slot by dragging one onto the other, and taken apart by dragging it off.</summary>
public class BarPairTests
{
    [Fact]
    public void A_pistol_dragged_onto_the_others_slot_makes_one_dual_slot_in_both_hands_and_dragged_off_leaves_the_right_alone()
    {
        // Both are copies of one pistol that differ in name and key; keys 2 and 3 put them on the
        // bar at positions 1 and 2.
        var right = Firearms.Pistol with { Name = "Right Pistol", Key = 2 };
        var left = Firearms.Pistol with { Name = "Left Pistol", Key = 3 };
        using var play = Play.Stage(rig =>
        {
            rig.KeepsEverythingInBag().Arm(right, left).ArrangesTheBar();
            // Each pistol is given the other's name, so the partnership is known from both sides.
            rig.Carry(right).setWeaponConfiguredAsDualWepaonState(true, left.Name);
            rig.Carry(left).setWeaponConfiguredAsDualWepaonState(true, right.Name);
        });
        play.Seconds(0.6f);
        var bag = play.Hero.Get<playerComponentsManager>()!.getInventoryManager();
        var bar = bag.mainInventoryQuickAccessSlotsSystem;
        var arms = play.Hero.weaponsManager;
        var (second, third) = (bar.quickAccessSlotInfoList[1], bar.quickAccessSlotInfoList[2]);
        Assert.Equal((right.Name, left.Name), (second.Name, third.Name));

        play.Press(Key.BackQuote);
        play.Frames(2);
        var rightRecord = bag.inventoryList.Find(slot => slot.Name == right.Name)!;
        Drag(play, play.PointOf(rightRecord.button), play.PointOf(third.slot));
        // Single fails both when no pair was made and when more than one slot claims to hold one.
        var pair = bar.quickAccessSlotInfoList.Single(slot => slot.secondarySlotActive);
        Assert.Equal((right.Name, left.Name), (pair.firstElementName, pair.secondElementName));
        // One active slot in all means that the slot the right pistol had before is now empty.
        Assert.Equal(1, bar.quickAccessSlotInfoList.Count(slot => slot.slotActive));
        Assert.True(pair.rightSecondarySlotIcon.Texture != null && pair.leftSecondarySlotIcon.Texture != null);
        play.Press(Key.BackQuote);
        // The menu has been closed, and the wait gives the hero time to bring both pistols into
        // his hands.
        play.Until(() => arms.usingDualWeapon, seconds: 4);

        play.Press(Key.BackQuote);
        play.Frames(2);
        // Dragging the pair off the bar removes only the left pistol; the slot stays active and
        // turns back into a plain one for the right.
        Drag(play, play.PointOf(pair.slot), play.PointOf("Weight"));
        Assert.False(pair.secondarySlotActive);
        Assert.True(pair.slotActive);
        Assert.Equal(right.Name, pair.Name);
        Assert.False(arms.usingDualWeapon);
    }

    /// <summary>A pair that the hero starts with is put on the slot of its number key, and key 0 is the last slot.</summary>
    [Theory]
    [InlineData(7, 6)]
    [InlineData(0, 9)]
    public void A_pair_in_hand_takes_the_slot_of_its_number_key(int key, int slot)
    {
        // Key 7 belongs to position 6, one less than its number, while key 0 follows 9 and so
        // belongs to position 9, the tenth slot.
        using var play = Play.Stage(rig => rig.KeepsEverythingInBag().ArmWithPistols(key).ArrangesTheBar());
        play.UntilReady();
        Assert.True(play.Arms.usingDualWeapon);
        var bar = play.Hero.Get<playerComponentsManager>()!.getInventoryManager().mainInventoryQuickAccessSlotsSystem;

        var pair = bar.quickAccessSlotInfoList[slot];
        Assert.True(pair.secondarySlotActive, $"Slot {slot + 1} holds no pair.");
        Assert.Equal(("Right Pistol", "Left Pistol"), (pair.firstElementName, pair.secondElementName));
        // No other slot may be active, so neither pistol also appears on its own.
        Assert.Single(bar.quickAccessSlotInfoList, other => other.slotActive);
    }

    static void Drag(Play play, Vec2 from, Vec2 to)
    {
        play.Devices.MoveMouseTo(from);
        play.Frames();
        play.Hold(Key.Mouse0);
        // The hold is fixed at 0.6 seconds, long enough to lift an object before the pointer
        // moves.
        play.Seconds(0.6f);
        for (int i = 1; i <= 6; i++)
        {
            play.Devices.MoveMouseTo(Vec2.Lerp(from, to, i / 6f));
            play.Frames();
        }
        play.Release(Key.Mouse0);
        play.Frames(3);
    }
}
