/*
 * Lays out the powers wheel and the list beside it under one menu group, and gives both to a
 * single powersListManager on the body, which runs them. AddPowersWheel draws the face and makes
 * one list entry, and Slot makes one wheel slot. Both are templates to be copied, and the slotInfo
 * on each names the pieces that the manager works with. The hub's close event calls back into the
 * same manager, which is also returned to the caller.
 */
using Tavrin.Abilities;

namespace Tavrin.Content;

// The powers wheel, held open on its key, and the screen where powers are dragged on, between and off its slots.
public static partial class PowersBuilder
{
    /// <summary>Canvas units from the wheel's middle to a slot's.</summary>
    const float Radius = 170;
    /// <summary>
    /// At a radius of 170, slots of this size stay clear of each other up to 14 of them. The chosen
    /// slot grows by 1.2 to about 86, so a crowded wheel overlaps sooner.
    /// </summary>
    const float SlotSize = 72;

    static powersListManager AddPowersWheel(this CharacterRig rig, otherPowers manager)
    {
        var menu = rig.Hud.Group("Powers Wheel Menu");
        var (wheel, back, slots, arrow, tip, name) = WheelFace.On(
            menu,
            "Powers Wheel",
            Radius,
            SlotSize,
            tipInset: 64,
            "Numbers choose too"
        );
        back.ReceivesPointer = true;

        // Its foot stands above the chosen power's plate, whose double tap closes the list again.
        var list = menu.Panel("Powers List", 300, 460).At(Anchor.Center, -390, 50).Hidden();
        // The panel takes the pointer itself, so its empty parts count as the list and not as
        // whatever lies behind.
        list.ReceivesPointer = true;
        list.Rect.Label("Powers", Theme.HeadingSize, bold: true).At(Anchor.Top, 0, -14);
        list.Rect.Caption("Drag one onto a slot, or a slot off the wheel").At(Anchor.Top, 0, -44);
        var scroll = list.Rect.ScrollList("Entries", 270, 360).At(Anchor.Bottom, 0, 14);
        // 250 wide inside a list of 270, which leaves 20 units for the scroll bar.
        var entry = scroll.Content!.Plate("Power Entry", Theme.Raised).Sized(250, 56);
        var entryIcon = entry.Rect.Icon(null, 36).At(Anchor.Left, 14);
        entryIcon.ReceivesPointer = true;
        entry.Rect.Label("", Theme.BodySize).At(Anchor.Left, 64);
        // The list type tells an entry from a wheel slot, which decides what a drag means: from
        // the list onto a slot, or from a slot elsewhere.
        entry.Object.Add(new powersListElement { listType = powerListType.list });
        // Only three pieces are named, since a list entry has no number key, selection ring or
        // turning centre.
        entry.Object.Add(
            new powerSlotElement
            {
                slotInfo = new()
                {
                    slot = entry.Object,
                    powerIconSlot = entryIcon.Object,
                    powerIcon = entryIcon,
                },
            }
        );

        // While the menu is open, time runs at a fifth: five real seconds are one in the game. The
        // hover sound has a source that ignores the global pause, so it can still be heard then.
        var ui = rig.Body.Add(
            new powersListManager
            {
                powerListManagerEnabled = true,
                numberOfPowerSlots = Slots,
                slowDownTimeWhenMenuActive = true,
                timeScaleWhenMenuActive = 0.2f,
                changeCurrentSlotSize = true,
                changeCurrentSlotMultiplier = 1.2f,
                useSoundOnSlot = true,
                soundEffect = Sounds.Hover,
                mainAudioSource = menu.Object.Add(new AudioSource { IgnoreGlobalPause = true }),
                powersSlotsMenu = menu.Object,
                completePowersWheel = wheel.Object,
                powersSlotsWheel = slots.Transform,
                powerListWheelElement = Slot(slots),
                completePowersList = list.Object,
                powersListContent = scroll.Content!.Transform,
                powersListElement = entry.Object,
                powerListScrollBar = scroll.VerticalBar!,
                currentPowerNameText = name,
                slotArrow = arrow.Object,
                slotArrowRectTransform = arrow,
                slotArrowIcon = tip.Transform,
                pauseManager = rig.Hub,
                playerControllerManager = rig.Motor,
                powersManager = manager,
            }
        );

        // Open, either screen counts as a window: the pointer stays free, and the menu key closes it.
        rig.Hub.ingameMenuInfoList.Add(new() { Name = "Powers List Manager" });
        // The index from the end means the entry just added, so nothing may be added to the list
        // between these two lines.
        rig.Hub.ingameMenuInfoList[^1].closeMenuEvent.Add(ui, static w => w.closePowerListManagerMenus());
        return ui;
    }

    /// <summary>The template of a wheel slot. The wheel turns each copy to its angle, and keeps its picture upright.</summary>
    static SceneObject Slot(RectTransform slots)
    {
        // The node has no size and sits at the wheel's middle, with the visible part hung Radius
        // above it. Turning the node therefore swings the picture round the rim: a quarter turn
        // takes it from (0, 170) to 170 units at one side. The centre is passed on as slotCenter
        // so that it can be turned back upright.
        var slot = slots.Node("Power Slot", 0, 0).At(Anchor.Center);
        var center = slot.Node("Slot Center", SlotSize, SlotSize).At(Anchor.Center, 0, Radius);
        center.Disc("Back", Theme.Raised, SlotSize);
        var selected = center.Ring("Current", Theme.Accent, SlotSize, 4);
        var icon = center.Icon(null, 40).At(Anchor.Center);
        icon.ReceivesPointer = true;
        // 72 / 2 - 6 = 30 to the right and up, about 42 from the slot's middle. The disc's edge is
        // at 36, so the 11-unit badge straddles it and leaves the icon free.
        var key = center.Node("Key", 22, 22).At(Anchor.Center, SlotSize / 2 - 6, SlotSize / 2 - 6);
        key.Disc("Back", Theme.Accent, 22);
        var number = key.Label("", Theme.CaptionSize, bold: true).Tinted(Theme.OnAccent).At(Anchor.Center);
        slot.Object.Add(new powersListElement { listType = powerListType.slot });
        slot.Object.Add(
            new powerSlotElement
            {
                slotInfo = new()
                {
                    slot = slot.Object,
                    powerIconSlot = icon.Object,
                    powerIcon = icon,
                    powerNumberKeyIcon = key.Transform,
                    powerNumberKeyText = number,
                    currentPowerSelectedIcon = selected.Object,
                    slotCenter = center.Transform,
                },
            }
        );
        return slot.Object;
    }
}
