/*
 * Drives the inventory sample through simulated mouse, keyboard, gamepad and touch input, then
 * checks the bag, the hero's health and the weapons behind the menu. Each test opens its own play
 * and lets 0.6 s pass before the first input, so no state carries over between tests. Input is
 * followed by a few frames or a timed wait before the result is read, because the game only reacts
 * as play advances. The expected numbers share one start: three health packs of 25 each and a life
 * of 40, so one pack gives 65 and two give 90.
 */
using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Inventory;
using Tavrin.Tests.Melee;
using Tavrin.Weapons;

namespace Tavrin.Tests.Inventory;

/// <summary>The bag's menu worked as a new player would, in the inventory sample.</summary>
public class InventoryMenuTests
{
    /// <summary>
    /// Goes through the hero's components manager; a hero without that component makes this throw
    /// at once.
    /// </summary>
    static inventoryManager Bag(Play play) => play.Hero.Get<playerComponentsManager>()!.getInventoryManager();

    /// <summary>
    /// Reads the component anew on each call, so a value taken after a pack is used shows the
    /// healing.
    /// </summary>
    static float Life(Play play) => play.Hero.Get<health>()!.healthAmount;

    [Fact]
    public void By_mouse_and_keys_a_health_pack_is_used_and_a_pistol_dropped_and_taken_back()
    {
        using var play = Play.Scene<InventorySample>();
        play.Seconds(0.6f);
        var bag = Bag(play);
        var arms = play.Hero.weaponsManager;

        play.Press(Key.BackQuote);
        play.Frames(2);
        play.Click("Health Pack");
        play.Frames(2);
        // The click only selects the object; nothing is used until the Use button is pressed.
        Assert.Equal(InventoryCatalogue.HealthPack, bag.currentInventoryObject.Name);
        // Of several, the first press asks how many, at 1; the second uses them.
        play.Click("Use");
        play.Frames(2);
        Assert.True(bag.numberOfObjectsToUseMenu.Active);
        play.Click("Use");
        play.Frames(2);
        // One pack of the three: 40 + 25 = 65, compared to three decimals, with two packs left.
        // Using it also closes the menu, which is why the next step has to open it again.
        Assert.Equal(65, Life(play), 3);
        Assert.Equal(2, bag.getInventoryObjectAmountByName(InventoryCatalogue.HealthPack));
        Assert.False(bag.isInventoryMenuOpened());

        play.Press(Key.BackQuote);
        play.Frames(2);
        play.Click("Pistol");
        play.Click("Drop");
        play.Frames(2);
        // Dropping must clear both records, the bag's slot and the weapon list, since the pistol
        // is held in each.
        Assert.False(bag.existInPlayerInventoryFromName("Pistol"));
        Assert.False(arms.checkIfWeaponIsAvailable("Pistol"));
        play.Press(Key.BackQuote);
        play.Frames(2);

        // The pistol lies where the hero stands; a step back and forward takes it again, and it fires.
        play.Teleport(new(0, 0, -3));
        play.Hold(Key.W);
        play.Until(() => bag.existInPlayerInventoryFromName("Pistol"), seconds: 5);
        play.Release(Key.W);
        // Taking the pistol back puts it in the first quick access slot, and the Alpha1 press
        // below relies on that.
        Assert.Equal("Pistol", bag.mainInventoryQuickAccessSlotsSystem.quickAccessSlotInfoList[0].Name);
        play.Seconds(0.6f);
        if (!arms.isUsingWeapons())
            play.Press(Key.Alpha1);
        // Waits until a weapon is in use and has stopped moving, so that the shot is not asked for
        // halfway through the draw.
        play.Until(() => arms.isUsingWeapons() && !arms.weaponsAreMoving(), seconds: 4);
        var pistol = arms.getIKWeaponSystem("Pistol").weaponSystemManager;
        // Read before the shot, so that any fall in the count shows that the pistol fired.
        int loaded = pistol.getProjectilesInMagazine();
        play.FireAt(new(0, 1.5f, 10));
        play.Until(() => pistol.getProjectilesInMagazine() < loaded, seconds: 2);
    }

    [Fact]
    public void Pressing_an_empty_slot_after_an_object_empties_the_info_panel_and_warns_of_nothing()
    {
        using var play = Play.Scene<InventorySample>();
        play.Seconds(0.6f);
        var bag = Bag(play);

        play.Press(Key.BackQuote);
        play.Frames(2);
        play.Click("Health Pack");
        play.Frames(2);
        Assert.Equal(InventoryCatalogue.HealthPack, bag.currentObjectName.Value);

        // Finds the slot by its amount and clicks its button directly. First throws if no slot is
        // empty, so the sample's bag must keep one free.
        play.Click(bag.inventoryList.First(slot => slot.amount < 1).button);
        play.Frames(2);
        Assert.Equal("", bag.currentObjectName.Value);
    }

    [Fact]
    public void By_gamepad_the_bag_opens_on_back_and_a_health_pack_is_chosen_and_used()
    {
        using var play = Play.Scene<InventorySample>();
        play.Devices.ConnectGamepad(1);
        play.Seconds(0.6f);
        var bag = Bag(play);

        play.PressPad(Gamepad.Back);
        play.Frames(2);
        Assert.True(bag.isInventoryMenuOpened());
        // Three steps right bring the selection to the health pack, which South then chooses; a
        // changed slot order in the sample would break this route.
        Pad(play, GamepadAxis.DPadX, 1, times: 3);
        play.PressPad(Gamepad.South);
        play.Frames(2);
        Assert.Equal(InventoryCatalogue.HealthPack, bag.currentInventoryObject.Name);

        // Along the row to the window's corner, down to the buttons, and left past Equip, which a pack has not, to Use.
        Pad(play, GamepadAxis.DPadX, 1, times: 3);
        Pad(play, GamepadAxis.DPadY, -1, times: 1);
        Pad(play, GamepadAxis.DPadX, -1, times: 1);
        Assert.Equal("Use", Ui.Selected!.Name);
        // The selection stays on Use between the presses: the first South asks how many, the
        // second uses the default of one.
        play.PressPad(Gamepad.South);
        play.Frames(2);
        play.PressPad(Gamepad.South);
        play.Frames(2);
        Assert.Equal(65, Life(play), 3);
        Assert.False(bag.isInventoryMenuOpened());
    }

    [Fact]
    public void By_gamepad_the_amount_to_use_steps_while_A_holds_plus_or_minus()
    {
        using var play = Play.Scene<InventorySample>();
        play.Devices.ConnectGamepad(1);
        play.Seconds(0.6f);
        var bag = Bag(play);
        play.PressPad(Gamepad.Back);
        play.Frames(2);
        Pad(play, GamepadAxis.DPadX, 1, times: 3);
        play.PressPad(Gamepad.South);
        // The same route to Use as in the test above, but South is pressed only once, which leaves
        // the amount question open.
        Pad(play, GamepadAxis.DPadX, 1, times: 3);
        Pad(play, GamepadAxis.DPadY, -1, times: 1);
        Pad(play, GamepadAxis.DPadX, -1, times: 1);
        play.PressPad(Gamepad.South);
        play.Frames(2);
        Assert.True(bag.numberOfObjectsToUseMenu.Active);

        // Below Use and along the drop buttons to plus, held for a moment: one step at once, the next after 0.4 s.
        Pad(play, GamepadAxis.DPadY, -1, times: 1);
        Pad(play, GamepadAxis.DPadX, 1, times: 2);
        Assert.Equal("More", Ui.Selected!.Name);
        var a = Keys.Of(Gamepad.South);
        play.Hold(a);
        play.Seconds(0.2f);
        // The count starts at 1 and steps to 2 on the press. At 0.5 s in all, past the 0.4 s
        // delay, it has stepped once more, to 3.
        Assert.Equal(2, bag.numberOfObjectsToUse);
        play.Seconds(0.3f);
        Assert.Equal(3, bag.numberOfObjectsToUse);
        play.Release(a);
        play.Frames(2);

        // Round by the bar below to minus; one step down, and the two packs chosen heal 50.
        Pad(play, GamepadAxis.DPadX, -1, times: 1);
        Pad(play, GamepadAxis.DPadY, -1, times: 1);
        Pad(play, GamepadAxis.DPadY, 1, times: 1);
        Assert.Equal("Fewer", Ui.Selected!.Name);
        // Held for 0.2 s, shorter than the 0.4 s before a repeat, so the count falls just once,
        // from 3 to 2.
        play.PressPad(Gamepad.South, seconds: 0.2f);
        play.Frames(2);
        Assert.Equal(2, bag.numberOfObjectsToUse);
        Pad(play, GamepadAxis.DPadX, -1, times: 1);
        Pad(play, GamepadAxis.DPadY, 1, times: 2);
        Assert.Equal("Use", Ui.Selected!.Name);
        play.PressPad(Gamepad.South);
        play.Frames(2);
        // Two packs of 25 on a life of 40 give 90, and one of the three packs remains.
        Assert.Equal(90, Life(play), 3);
        Assert.Equal(1, bag.getInventoryObjectAmountByName(InventoryCatalogue.HealthPack));
    }

    [Fact]
    public void By_touch_the_bag_opens_from_its_button_and_a_health_pack_is_used()
    {
        // Copies the default options with only the platform changed, so the rest of the sample
        // runs as in the other tests.
        using var play = Play.Scene<InventorySample>(options: options => options with { Platform = Platform.Touch });
        play.Seconds(0.6f);
        var bag = Bag(play);

        play.Tap("Inventory", finger: 1);
        play.Frames(2);
        Assert.True(bag.isInventoryMenuOpened());
        play.Tap("Health Pack", finger: 1);
        // As with the mouse, the first tap brings up the amount and the second uses one pack.
        play.Tap("Use", finger: 1);
        play.Tap("Use", finger: 1);
        play.Frames(2);
        Assert.Equal(65, Life(play), 3);
        Assert.False(bag.isInventoryMenuOpened());
    }

    [Fact]
    public void The_bow_looses_the_arrows_in_the_bag_and_then_waits_for_the_quiver()
    {
        using var play = Play.Scene<InventorySample>();
        play.Seconds(0.6f);
        var bag = Bag(play);
        play.PickUp(LongBow.Name);
        var bow = play.Find<bowSystem>();
        play.Face(InventorySample.Archery + new Vec3(0, 0, 12), distance: 8);
        // Aim stays held through all the shots and is released only after the press on an empty
        // bag.
        play.Hold(Key.Mouse1);
        // Three arrows, three shots: left is the count expected after each one, 2, 1, then 0. The
        // 2.2 s wait comes before every shot.
        for (int left = 2; left >= 0; left--)
        {
            play.Seconds(2.2f);
            play.Press(Key.Mouse0);
            play.Until(
                () => Math.Max(bag.getInventoryObjectAmountByName(InventoryCatalogue.Arrow), 0) == left,
                seconds: 2
            );
        }
        // A fourth press with nothing left to shoot; the bow must then report that it has no
        // arrows.
        play.Seconds(2.2f);
        play.Press(Key.Mouse0);
        play.Seconds(0.5f);
        Assert.False(bow.arrowsAvailableToFire);
        play.Release(Key.Mouse1);

        play.Teleport(InventorySample.Archery + new Vec3(2, 0, -2));
        play.Hold(Key.W);
        // The bag was empty of arrows, so 10 is what the walk picks up; the shot that follows must
        // bring it to 9.
        play.Until(() => bag.getInventoryObjectAmountByName(InventoryCatalogue.Arrow) == 10, seconds: 4);
        play.Release(Key.W);
        play.Seconds(0.3f);
        play.Hold(Key.Mouse1);
        play.Seconds(2.2f);
        play.Press(Key.Mouse0);
        play.Until(() => bag.getInventoryObjectAmountByName(InventoryCatalogue.Arrow) == 9, seconds: 2);
    }

    /// <summary>
    /// Pushes the axis the given number of times, one selection step per push. Each push returns to
    /// 0 for two frames, so that the next counts as a new push and not as one long hold. On DPadY,
    /// -1 goes down and 1 goes up.
    /// </summary>
    static void Pad(Play play, GamepadAxis axis, float value, int times)
    {
        for (int i = 0; i < times; i++)
        {
            play.Devices.SetAxis(axis, 1, value);
            play.Frames(2);
            play.Devices.SetAxis(axis, 1, 0);
            play.Frames(2);
        }
    }
}
