/*
 * Checks the ability wheel, the editor that takes slots off it, and how both share the screen with
 * the inventory and with touch. The wheel spreads its active slots evenly over a full turn, and
 * Shown and Angles read that spread back. Choices made on the wheel go on to the abilities manager
 * and to the icons of the pad, so the tests compare all three. Each test runs frames after loading
 * the sample, before it looks at the wheel.
 */
using Tavrin.Abilities;

namespace Tavrin.Tests.Abilities;

public class AbilityWheelTests
{
    static Vec2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    static List<playerAbilitiesUISystem.abilitySlotInfo> Shown(playerAbilitiesUISystem wheel) =>
        wheel.abilitySlotInfoList.FindAll(slot => slot.slotActive);

    /// <summary>
    /// Rounded and sorted, so that neither float noise nor the order of the slots matters to the
    /// comparison.
    /// </summary>
    static float[] Angles(playerAbilitiesUISystem wheel) =>
        [.. Shown(wheel).Select(slot => MathF.Round(slot.slotRectTransform.Transform.EulerAngles.Z)).Order()];

    [Fact]
    public void The_held_wheel_slows_time_chooses_what_the_arrow_points_at_and_hands_it_to_the_pad()
    {
        using var play = Play.Scene<AbilitiesSample>();
        // The pointer starts in the middle, so that the moves below are measured from the wheel's
        // centre.
        play.Devices.MoveMouseTo(Middle);
        play.Frames(3);
        var wheel = play.Find<playerAbilitiesUISystem>();
        var manager = play.Find<playerAbilitiesSystem>();
        string before = manager.currentAbilityName;

        play.Hold(Key.M);
        play.Frames(2);
        Assert.True(wheel.selectingAbility && manager.selectingAbility);
        // Both values fall to a fifth: 0.02 * 0.2 = 0.004.
        Assert.Equal((0.2f, 0.004f), (Time.Scale, Time.StepLength));
        Assert.Equal([0, 90, 180, 270], Angles(wheel));
        // The slots are turned round the wheel, but their icons stay upright.
        Assert.All(Shown(wheel), slot => Assert.True(Vec3.Distance(slot.abilityIcon.Transform.Up, Vec3.Up) < 1e-3f));

        // A small move chooses nothing; a long one chooses the slot that the arrow reaches.
        play.MoveMouse(6, 6);
        Assert.Null(wheel.closestSlot);
        Assert.Equal(before, manager.currentAbilityName);
        play.MoveMouse(220, 0);
        var pointed = wheel.closestSlot;
        Assert.NotNull(pointed);
        Assert.True(pointed.abilityIcon.Transform.Position.X > Middle.X + 50);
        // The ability becomes current as soon as it is pointed at, while the wheel is still held
        // open.
        Assert.Equal(pointed.Name, manager.currentAbilityName);

        play.Press(Key.Keypad3);
        Assert.Equal(pointed.Name, wheel.dpadIconInfoList[3].abilityName);
        // No second icon keeps the ability, so giving it to icon 3 takes it from any other that
        // had it.
        Assert.Single(wheel.dpadIconInfoList, icon => icon.abilityName == pointed.Name);

        play.Release(Key.M);
        play.Frames(2);
        Assert.False(wheel.selectingAbility || manager.selectingAbility);
        Assert.Equal((1f, 0.02f), (Time.Scale, Time.StepLength));
    }

    [Fact]
    public void A_slot_dragged_off_the_wheel_in_the_editor_leaves_three_a_third_of_a_turn_apart_and_an_empty_pad_icon()
    {
        using var play = Play.Scene<AbilitiesSample>();
        play.Frames(3);
        var wheel = play.Find<playerAbilitiesUISystem>();
        var editor = play.Find<playerAbilitiesUIEditorSystem>();

        play.Press(Key.F3);
        Assert.True(editor.abilitiesUIEditorActive);
        play.Frames(2);
        var slot = Shown(wheel)[1];
        int icon = wheel.getDpadIconInfoListIndexByAbilityName(slot.Name);
        // The ability must be on the pad to begin with, or the check of its emptied icon further
        // down would have no index to look at.
        Assert.True(icon >= 0);
        play.Devices.MoveMouseTo(slot.abilityIcon.Transform.Position.XY);
        play.Frames();
        play.Hold(Key.Mouse0);
        // These frames let the editor take hold of the slot before the pointer moves.
        play.Frames(2);
        Assert.Equal(slot, editor.currentSlotSelected);
        play.MoveMouse(0, Screen.Height * 0.4f);
        play.Release(Key.Mouse0);
        play.Frames(2);

        Assert.Equal(3, Shown(wheel).Count);
        // Three slots share the turn, 360 / 3 = 120 degrees apart.
        Assert.Equal([0, 120, 240], Angles(wheel));
        // An index of -1 marks a pad icon without an ability.
        Assert.Equal(-1, wheel.dpadIconInfoList[icon].dpadAbilityIndex);
        Assert.False(play.Find<playerAbilitiesSystem>().getAbilityByName(slot.Name).abilityCanBeShownOnWheelSelection);
        // The editor's own list is looked up by the ability's index, not by the slot's place among
        // those shown, and it still offers the ability.
        Assert.True(editor.abilitySlotInfoList[slot.abilityIndex].slot.Active);
    }

    [Fact]
    public void The_editor_stays_shut_over_the_inventory_which_gives_the_camera_back_when_it_closes()
    {
        using var play = Play.Scene<AbilitiesSample>();
        play.Frames(3);
        var editor = play.Find<playerAbilitiesUIEditorSystem>();
        var inventory = play.Find<Tavrin.Inventory.inventoryManager>();

        play.Press(Key.BackQuote);
        Assert.True(inventory.inventoryOpened);
        play.Press(Key.F3);
        Assert.False(editor.abilitiesUIEditorActive);
        // A second press is tried as well, since a toggle that had gone through unseen could close
        // the inventory or its menu state here.
        play.Press(Key.F3);
        Assert.True(inventory.inventoryOpened && inventory.pauseManager.playerMenuActive);

        play.Press(Key.BackQuote);
        play.Frames(2);
        Assert.False(inventory.inventoryOpened || inventory.pauseManager.playerMenuActive);
        Assert.True(play.HeroCamera.cameraCanBeUsed);
    }

    [Fact]
    public void On_a_touch_screen_the_wheel_starts_pointing_from_the_one_finger_that_is_down()
    {
        using var play = Play.Scene<AbilitiesSample>(options: options => options with { Platform = Platform.Touch });
        play.Frames(3);
        var wheel = play.Find<playerAbilitiesUISystem>();
        var finger = new Vec2(300, 200);
        play.Devices.SetTouch(0, finger);
        play.Frames(2);

        // Opened from code, not by the finger, so the wheel has to find the touch that is already
        // down. Its starting point must be (300, 200) and not the middle of the screen.
        wheel.selectAbilitySlots(true);
        Assert.True(wheel.selectingAbility);
        Assert.Equal(finger, wheel.initialTouchPosition.XY);
    }
}
