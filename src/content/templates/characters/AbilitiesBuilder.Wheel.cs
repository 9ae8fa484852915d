using Tavrin.Abilities;
using Tavrin.Core;
using Tavrin.Progression;
using static Tavrin.Abilities.playerAbilitiesUISystem;

namespace Tavrin.Content;

// The ability wheel, held open on its key; the d-pad of quick choices; the screen that says what the wheel shows.
public static partial class AbilitiesBuilder
{
    /// <summary>Canvas units from the wheel's middle to a slot's.</summary>
    const float Radius = 170;
    const float SlotSize = 72;
    const float PadIconSize = 44;

    /// <summary>How far the pad stands in from the gauges' left edge: over their middle.</summary>
    const float PadInset = 77;
    const string EditorMenu = "Ability Editor";

    static playerAbilitiesUISystem AddAbilityWheel(this CharacterRig rig, playerAbilitiesSystem manager)
    {
        var menu = rig.Hud.Group("Ability Wheel Menu");
        var (wheel, back, slots, arrow, tip, name) = WheelFace.On(
            menu,
            "Ability Wheel",
            Radius,
            SlotSize,
            tipInset: 64,
            "Keypad 8 5 1 3 puts the pointed one on the pad"
        );
        back.ReceivesPointer = true;

        var ui = rig.Body.Add(
            new playerAbilitiesUISystem
            {
                abilityListManagerEnabled = true,
                slowDownTimeWhenMenuActive = true,
                timeScaleWhenMenuActive = 0.2f,
                changeCurrentSlotSize = true,
                changeCurrentSlotMultiplier = 1.2f,
                useSoundOnSlot = true,
                soundEffect = Sounds.Hover,
                mainAudioSource = menu.Object.Add(new AudioSource { IgnoreGlobalPause = true }),
                abilitySlotsMenu = menu.Object,
                completeAbilityWheel = wheel.Object,
                completeAbilityWheelRectTransform = wheel,
                abilitySlotsWheel = slots.Transform,
                wheelAbilityListElement = Slot(slots),
                wheelBackground = back.Object,
                slotArrow = arrow.Object,
                slotArrowRectTransform = arrow,
                slotArrowIcon = tip.Transform,
                currentAbilityNameText = name,
                useCurrentAbilityIcon = true,
                abilityInputName = Controls.UseAbility.Name,
                pauseManager = rig.Hub,
                mainPlayerAbilitiesSystem = manager,
                playerControllerManager = rig.Motor,
                playerInput = rig.Input,
            }
        );
        foreach (var ability in manager.abilityInfoList)
        {
            ability.eventOnCoolDownActivate.Add(ui, ability.Name, static (u, name) => u.activateAbilityCoolDown(name));
            ability.eventOnTimeLimitBefore.Add(ui, ability.Name, static (u, name) => u.activateAbilityLimit(name));
        }
        AddPad(rig, ui);
        AddEditor(rig, ui, manager, wheel.Transform, menu.Transform, back.Transform);
        return ui;
    }

    /// <summary>The template of a wheel slot. The wheel turns each copy to its angle, and keeps its picture upright.</summary>
    static SceneObject Slot(RectTransform slots)
    {
        var slot = slots.Node("Ability Slot", 0, 0).At(Anchor.Center);
        var center = slot.Node("Slot Center", SlotSize, SlotSize).At(Anchor.Center, 0, Radius);
        var inner = center.Node("Inner Slot", SlotSize, SlotSize).At(Anchor.Center);
        inner.Disc("Back", Theme.Raised, SlotSize);
        var selected = inner.Ring("Current", Theme.Accent, SlotSize, 4);
        var icon = inner.Icon(null, 40).At(Anchor.Center);
        icon.ReceivesPointer = true;

        // Upright too, so that its arrow points the way of the d-pad key.
        var mark = inner.Node("Pad Mark", 22, 22).At(Anchor.Center, 0, -SlotSize / 2);
        mark.Disc("Back", Theme.Accent, 22);
        SceneObject Arrow(Texture chevron) => mark.Icon(chevron, 16).Tinted(Theme.OnAccent).At(Anchor.Center).Object;
        slot.Object.Add(
            new abilitySlotElement
            {
                slotInfo = new()
                {
                    slot = slot.Object,
                    slotRectTransform = slot,
                    abilityIcon = icon,
                    currentAbilitySelectedIcon = selected.Object,
                    slotPivot = slot,
                    slotCenter = center,
                    innerSlot = inner,
                    dpadIcon = mark.Object,
                    upDpadIcon = Arrow(Icons.ChevronUp),
                    downDpadIcon = Arrow(Icons.ChevronDown),
                    leftDpadIcon = Arrow(Icons.ChevronLeft),
                    rightDpadIcon = Arrow(Icons.ChevronRight),
                },
            }
        );
        return slot.Object;
    }

    /// <summary>
    /// A cross of four quick choices above the gauges, around the ability that the use key works: the d-pad's, the
    /// keypad's or the fingers'. It stands in from the screen's edge, where the arrows to characters out of sight run.
    /// </summary>
    static void AddPad(CharacterRig rig, playerAbilitiesUISystem ui)
    {
        var pad = rig.HudPart(HudManagerBuilder.Bars)
            .Node("Ability Pad", 3 * PadIconSize + 24, 3 * PadIconSize + 24)
            .At(Anchor.BottomLeft, Theme.Margin + PadInset, Theme.Margin + 5 * 50 + 10);
        ui.dpadPanel = pad.Object;
        // At the view's left, where foes come in from the side, so it is seen through while one stands behind it.
        pad.Object.Add(new SeeThroughOverFoes { Eye = rig.View });
        foreach (var (key, direction, x, y) in Pad)
        {
            var icon = PadIcon(pad, direction.ToString(), PadIconSize, x, y);
            icon.currentDpadDirection = direction;
            ui.dpadIconInfoList.Add(icon);

            // On a touch screen each icon is a button of its own.
            var touch = Touchable(icon);
            touch.Down.Add(ui, ui.dpadIconInfoList.Count - 1, static (u, index) => u.inputTouchPressDown(index));
            touch.Up.Add(ui, static u => u.inputTouchPressUp());
        }
        ui.currentAbilityIcon = PadIcon(pad, "Current", PadIconSize + 8, 0, 0);
        ui.currentAbilityIcon.dpadIconGameObject.Active = true;

        // A finger held on the middle icon opens the wheel, which it then points with.
        var middle = Touchable(ui.currentAbilityIcon);
        middle.Down.Add(ui, static u => u.setTouchingMenuPanelState(true));
        middle.Up.Add(ui, static u => u.setTouchingMenuPanelState(false));
        ui.currentAbilityInputText = pad.Label("", Theme.CaptionSize, bold: true)
            .Tinted(Theme.Muted)
            .At(Anchor.Center, 0, -PadIconSize / 2 - 14);
        var energy = pad.Bar("Pad Energy", Theme.Accent, 3 * PadIconSize, 6).At(Anchor.Bottom, 0, -4);
        ui.abilitiesEnergySlider = energy;
    }

    static PointerEvents Touchable(dpadIconInfo icon)
    {
        var back = icon.dpadIconGameObject.GetInChildren<Image>()!;
        back.ReceivesPointer = true;
        return back.Object.GetOrAdd<PointerEvents>();
    }

    static dpadIconInfo PadIcon(RectTransform pad, string name, float size, float x, float y)
    {
        var place = pad.Node(name, size, size).At(Anchor.Center, x, y);
        place.Disc("Back", Theme.Glass, size);
        var picture = place.Icon(null, size * 0.6f).Tinted(Theme.Muted.WithAlpha(0.5f)).At(Anchor.Center);
        var fill = place.Plate("Fill", Color.White, Displays.Round).Sized(size * 0.6f, size * 0.6f).At(Anchor.Center);
        fill.Fill = FillMode.Clockwise;
        var ready = place.Ring("Ready", Theme.Accent, size, 3);
        var limit = place.Label("", Theme.BodySize, bold: true).At(Anchor.Center);
        limit.Object.Active = false;
        return new()
        {
            Name = name,
            icon = fill,
            backgroundIcon = picture,
            iconActiveGameObject = ready.Object,
            limitTextGameObject = limit.Object,
            limitText = limit,
            dpadIconGameObject = place.Object,
        };
    }

    /// <summary>The energy that abilities spend, as a gauge above the others that the pad's bar follows.</summary>
    static void AddEnergyGauge(this CharacterRig rig, playerStatsSystem.statInfo energy, playerAbilitiesUISystem ui)
    {
        var (_, bar, figure) = HealthHudBuilder.Gauge(rig, "Energy", Icons.Bolt, Theme.Accent, row: 3);
        (bar.MaxValue, bar.Value) = (Energy, Energy);
        figure.Value = Energy.ToText("0");
        energy.eventToUseStat.Add(bar, static (b, used) => b.Value -= used);
        energy.eventToIncreaseStat.Add(bar, static (b, added) => b.Value += added);
        energy.eventToAddAmount.Add(bar, static (b, added) => b.Value += added);
        bar.Changed.Add(figure, static (text, value) => text.Value = value.ToText("0"));
        bar.Changed.Add(ui, static (u, _) => u.updateEnergySlider());
        ui.mainEnerySlider = bar;
    }

    /// <summary>
    /// A screen that lists the abilities kept off the wheel beside the wheel itself: drag one on, or a slot off. Its key
    /// opens and closes it, with the pointer free.
    /// </summary>
    static void AddEditor(
        CharacterRig rig,
        playerAbilitiesUISystem ui,
        playerAbilitiesSystem manager,
        Transform wheel,
        Transform wheelParent,
        Transform wheelBack
    )
    {
        // On a canvas of its own over the HUD's and those of the screen's marks and of a vehicle's display, which lay
        // over the list and the wheel while driving; under the hot bar, which stays up beside the editor, and the hero's
        // other pages. A split screen gives it to its player's view with the HUD's.
        var canvas = Theme.Canvas($"{EditorMenu} Page", rig.Managers, order: 10);
        rig.Hub.addNewCanvasToList(canvas);
        var screen = canvas.Group(EditorMenu).Hidden();
        screen.Dimmer("Dim", 0.5f);
        // Near enough to the wheel that both fit in a part of the screen half as wide as the whole.
        var list = screen.Panel("Kept Off", 300, 420).At(Anchor.Center, -255, 0);
        list.ReceivesPointer = true;
        list.Rect.Label("Off the wheel", Theme.HeadingSize, bold: true).At(Anchor.Top, 0, -14);
        var scroll = list.Rect.ScrollList("Abilities", 270, 340).At(Anchor.Bottom, 0, 14);
        var place = screen.Node("Wheel Place", 0, 0).At(Anchor.Center, 220, 0);
        // Between the list's foot and the hot bar, which stays up under the editor, and the marker over its slot.
        screen.Caption("Drag an ability onto the wheel, or a slot off it").At(Anchor.Bottom, 0, 112);

        var entry = scroll.Content!.Plate("Ability Entry", Theme.Raised).Sized(250, 56);
        entry.ReceivesPointer = true;
        var icon = entry.Rect.Icon(null, 36).At(Anchor.Left, 14);
        var editor = rig.Body.Add(
            new playerAbilitiesUIEditorSystem
            {
                abilitiesUIEditorObject = screen.Object,
                fullAbilitiesUIEditorListScrollRect = scroll,
                fullAbilitiesUIEditorScrollbar = scroll.VerticalBar!,
                fullAbilitiesUIEditorContent = scroll.Content!.Transform,
                fullAbilitiesPanelTransform = list.Transform,
                currentWheelAbilitiesPanelBackgroundTransform = wheelBack,
                currentGridAbilitiesPanelBackgroundTransform = wheelBack,
                mainAbilitiesWheelTransform = wheel,
                originalAbilitiesWheelParent = wheelParent,
                abilitiesWheelPosition = place.Transform,
                abilitiesWheelScale = 0.85f,
                abilityListElement = entry.Object,
                mainPlayerAbilitiesUISystem = ui,
                mainPlayerAbilitiesSystem = manager,
            }
        );
        entry.Object.Add(
            new abilitySlotElement
            {
                slotInfo = new() { slot = entry.Object, abilityIcon = icon },
            }
        );
        rig.Input.OnPress(Controls.AbilityEditor, editor, ToggleEditor);
    }

    static void ToggleEditor(playerAbilitiesUIEditorSystem editor)
    {
        bool open = !editor.abilitiesUIEditorActive;
        var hub = editor.mainPlayerAbilitiesUISystem.pauseManager;
        // Over another of the hero's menus, or a device in use, it would take the camera and controls that one holds,
        // and the device, left, would give the game back the marks over the world under the open editor. A vehicle
        // counts as a device in use, but its driver keeps his menus, as he keeps the map.
        var motor = hub.playerControllerManager;
        if (
            open
            && (
                hub.isGamePaused()
                || hub.playerMenuActive
                || motor.usingDevice && !motor.driving
                || editor.mainPlayerAbilitiesUISystem.selectingAbility
            )
        )
            return;

        editor.openOrCloseAbilitiesUIEditor(open);
        hub.openOrClosePlayerMenu(open, editor.abilitiesUIEditorObject.Transform, true);
        hub.enableOrDisablePlayerMenu(open, true, false);
    }
}
