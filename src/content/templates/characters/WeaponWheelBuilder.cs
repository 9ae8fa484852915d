using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>The weapon wheel, held open with Tab: a ring of slots around an arrow that follows the mouse.</summary>
static class WeaponWheelBuilder
{
    /// <summary>Canvas units from the wheel's middle to a slot's.</summary>
    const float Radius = 200;
    const float SlotSize = 68;

    /// <summary>
    /// Canvas units that the wheel leans aside by while choosing the weapon for one hand, whose icon in the middle tells
    /// which: little enough that its far side stays clear of the mini map and of the hint under it at its widest, and of
    /// the rows of things received on the left.
    /// </summary>
    const float HandShift = 60;

    public static weaponListManager AddWeaponWheel(this CharacterRig rig, playerWeaponsManager weapons)
    {
        var menu = rig.Hud.Group("Weapon Wheel Menu");
        var (wheel, _, slots, arrow, tip, name) = WheelFace.On(
            menu,
            "Weapon Wheel",
            Radius,
            SlotSize,
            tipInset: 70,
            "Release Tab to close"
        );
        var hand = wheel.Icon(Icons.Hand, 34).At(Anchor.Center, 0, -60).Hidden();

        var wheelManager = rig.Body.Add(
            new weaponListManager
            {
                weaponListManagerEnabled = true,
                numberOfWeaponSlots = 18,
                slowDownTimeWhenMenuActive = true,
                timeScaleWhenMenuActive = 0.2f,
                useSoundOnSlot = true,
                soundEffect = Sounds.Hover,
                mainAudioSource = menu.Object.Add(new AudioSource { IgnoreGlobalPause = true }),
                changeCurrentSlotSize = true,
                changeCurrentSlotMultiplier = 1.25f,
                drawSelectedWeapon = true,
                weaponSlotsMenu = menu.Object,
                weaponsListElement = Slot(slots),
                weaponsSlotsWheel = slots.Transform,
                currentWeaponNameText = name,
                completeWeaponsWheel = wheel.Object,
                slotArrow = arrow.Transform,
                slotArrowIcon = tip.Transform,
                rightHandWheelPosition = menu.Node("Right Hand Place", 0, 0).At(Anchor.Center, HandShift, 0),
                leftHandWheelPosition = menu.Node("Left Hand Place", 0, 0).At(Anchor.Center, -HandShift, 0),
                dualHandIcon = RectTransform.Of(hand),
                mainCamera = rig.View,
                pauseManager = rig.Hub,
                weaponsManager = weapons,
                playerControllerManager = rig.Motor,
            }
        );
        weapons.mainWeaponListManager = wheelManager;

        // On a touch screen, a finger held on the weapon panel opens the wheel.
        var panel = weapons.weaponsHUD.GetOrAdd<PointerEvents>();
        panel.Down.Add(wheelManager, static w => w.setTouchingMenuPanelState(true));
        panel.Up.Add(wheelManager, static w => w.setTouchingMenuPanelState(false));
        rig.Input.OnPressAndRelease(
                Controls.WeaponWheel,
                wheelManager,
                static (w, held) => w.inputOpenOrCloseWeaponsWheel(held)
            )
            .EvenWhenPaused();

        // Held open, it is a screen of its own: the pause key shuts it, choosing nothing, and pauses nothing with it.
        rig.Hub.ingameMenuInfoList.Add(new() { Name = weaponListManager.MenuName });
        rig.Hub.ingameMenuInfoList[^1]
            .closeMenuEvent.Add(wheelManager, static w => w.closeWeaponsWheelWithoutChoosing());
        return wheelManager;
    }

    /// <summary>The template of a slot. The wheel turns each copy to its angle, and keeps its pictures upright.</summary>
    static SceneObject Slot(RectTransform slots)
    {
        var slot = slots.Node("Weapon Slot", 0, 0).At(Anchor.Center);
        var center = slot.Node("Slot Center", SlotSize, SlotSize).At(Anchor.Center, 0, Radius);
        center.Disc("Back", Theme.Raised, SlotSize);
        var selected = center.Ring("Current", Theme.Accent, SlotSize, 4);
        // The wheel keeps these two upright, so they turn about the slot's middle and their offsets go inside them.
        var icon = center.Icon(null, 36).At(Anchor.Center);
        var ammo = center.Node("Ammo", SlotSize, SlotSize).At(Anchor.Center);
        var text = ammo.Label("", Theme.CaptionSize, bold: true).At(Anchor.Bottom, 0, 4);
        slot.Object.Add(
            new weaponSlotElement
            {
                slotInfo = new()
                {
                    slot = slot.Object,
                    ammoAmountIcon = ammo.Object,
                    weaponAmmoText = text,
                    weaponIcon = icon,
                    currentWeaponSelectedIcon = selected.Object,
                    slotCenter = center.Transform,
                },
            }
        );
        return slot.Object;
    }
}
