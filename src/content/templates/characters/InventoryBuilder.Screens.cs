/*
 * Builds the quick-access bar and the inventory menu and ties both to one inventoryManager. The
 * builders hand over what they make by writing it into fields of the manager, the weight manager
 * or the bar, which then fill and show it; clicks go the other way, as calls on the manager or the
 * bar. AddQuickAccessBar must run before AddMenu, which takes the bar it returns and gives it a
 * second place inside the menu. Much of what is built here starts hidden and waits for those
 * systems to show it.
 */
using Tavrin.Cameras;
using Tavrin.Inventory;
using quickAccessSlotInfo = Tavrin.Inventory.inventoryQuickAccessSlotElement.quickAccessSlotInfo;

namespace Tavrin.Content;

// The quick-access bar and the inventory menu.
public static partial class InventoryBuilder
{
    /// <summary>Ten slots along the bottom of the HUD, keys 1 to 9 and 0; tapping a slot acts on it.</summary>
    static inventoryQuickAccessSlotsSystem AddQuickAccessBar(
        CharacterRig rig,
        Canvas canvas,
        inventoryManager inventory
    )
    {
        // Between the health bar and the weapon's panel, clear of the grenades and arrows beside the latter.
        var onHud = canvas.Node("Quick Access HUD", 0, 0).At(Anchor.Bottom, -26, 48);
        var row = onHud.Row("Quick Access Slots", BarSlotSize, 6, Anchor.Center);
        row.Object.GetOrAdd<RowLayout>().FitContent = true;
        // The same 0.7 goes to the bar below as quickAccessSlotsParentScale. Change both together,
        // or the row's scale and the one the system works with no longer agree.
        row.Transform.LocalScale = Vec3.One * 0.7f;
        // One marker serves the whole bar, so it hangs on the canvas rather than in a slot. Where
        // it belongs for a given slot is told by that slot's Marker Place.
        var marker = canvas.Icon(Icons.ChevronDown, 26).Tinted(Theme.Accent).Called("Quick Access Marker").Hidden();

        var bar = rig.Body.Add(
            new inventoryQuickAccessSlotsSystem
            {
                useInventoryQuickAccessSlots = false,
                showQuickAccessSlotsAlways = true,
                quickAccessSlotsParentScale = 0.7f,
                changeWeaponsWithKeysActive = true,
                quickAccessInputMouseWheelActive = true,
                inventoryQuickAccessSlots = row.Object,
                quickAccessSlotSelectedIcon = marker.Object,
                quickAccessSlotsParentOutOfInventory = onHud.Transform,
                mainInventoryManager = inventory,
                mainPlayerWeaponsManager = rig.Weapons,
                mainMeleeWeaponsGrabbedManager = rig.Part<Melee.meleeWeaponsGrabbedManager>(),
                playerInput = rig.Input,
            }
        );
        // Set after the bar is made, not in its initializer, because the slot's click handler
        // needs the bar as its target.
        bar.slotPrefab = BarSlot(row, bar);
        inventory.mainInventoryQuickAccessSlotsSystem = bar;

        // A photo shows the world, and photo mode's keys along the foot, not the bar: held hidden while photo mode lasts,
        // since a weapon chosen just before may come to hand only then, and its change of mode would show the bar again.
        var photos = rig.Part<photoModeSystem>();
        // The two events must stay a pair: without the second, the bar would stay paused and
        // hidden after photo mode.
        photos.eventOnPhotoModeActive.Add(bar, static b => HideForPhotos(b, true));
        photos.eventOnPhotoModeDeactive.Add(bar, static b => HideForPhotos(b, false));
        return bar;
    }

    /// <summary>
    /// The order differs by direction so that enableOrDisableHUD is called while the bar is not
    /// paused: hiding comes before the pause is set, and showing comes after it is lifted.
    /// </summary>
    static void HideForPhotos(inventoryQuickAccessSlotsSystem bar, bool hidden)
    {
        if (hidden)
            bar.enableOrDisableHUD(false);
        bar.setShowQuickAccessSlotsPausedState(hidden);
        if (!hidden)
            bar.enableOrDisableHUD(true);
    }

    /// <summary>
    /// Builds the pattern of a slot, with its icons and texts empty for the system to fill. It
    /// holds two layouts, one on top of the other: Single, with one icon and an amount, and Pair,
    /// with a right and a left icon for dual content. Pair starts hidden, so a slot shows as single
    /// until the system swaps them.
    /// </summary>
    static SceneObject BarSlot(SceneItem row, inventoryQuickAccessSlotsSystem bar)
    {
        var slot = row.Tile("Quick Access Slot", BarSlotSize, BarSlotSize);
        // Kept for backgroundImage below, where it is cast to Image: a tile whose face is another
        // kind of graphic would throw there.
        var back = slot.Face!;
        var single = slot.Node("Single", BarSlotSize, BarSlotSize).At(Anchor.Center);
        var icon = single.Icon(null, 40).At(Anchor.Center, 0, 4);
        // The amount has a node of its own, handed over as amountTextContent, so that it can be
        // hidden without touching the icon.
        var amountGroup = single.Node("Amount", BarSlotSize, 20).At(Anchor.Bottom, 0, 2);
        var amount = amountGroup.Label("", Theme.CaptionSize, bold: true).At(Anchor.BottomRight, -6, 0);
        var pair = slot.Node("Pair", BarSlotSize, BarSlotSize).At(Anchor.Center).Hidden();
        var right = pair.Icon(null, 30).At(Anchor.Center, 14, 6);
        var left = pair.Icon(null, 30).At(Anchor.Center, -14, 6);
        var key = slot.Label("", Theme.CaptionSize).Tinted(Theme.Muted).At(Anchor.TopLeft, 6, -2);
        var selected = slot.Plate("Selected", Theme.Accent.WithAlpha(0.12f), Theme.ControlRadius).Stretched().Hidden();
        (selected.EdgeColor, selected.EdgeWidth) = (Theme.Accent, 3);
        // An empty point 18 units above the slot's top, where the shared marker goes when this
        // slot is chosen.
        var place = slot.Node("Marker Place", 0, 0).At(Anchor.Top, 0, 18);
        // The slot's own object goes along as the argument, since one handler serves the whole bar
        // and must learn which slot was pressed.
        slot.OnClick(bar, slot.Object, static (b, pressed) => b.selectQuickAccessSlotByPressingSlot(pressed));
        slot.Object.Add(
            new inventoryQuickAccessSlotElement
            {
                mainQuickAccessSlotInfo = new quickAccessSlotInfo
                {
                    slot = slot.Object,
                    amountText = amount,
                    slotIcon = icon,
                    rightSecondarySlotIcon = right,
                    leftSecondarySlotIcon = left,
                    iconNumberKeyText = key,
                    slotSelectedIconPosition = place.Transform,
                    currentlySelectedIcon = selected.Object,
                    backgroundImage = (Image)back,
                    slotMainSingleContent = single.Object,
                    slotMainDualContent = pair.Object,
                    amountTextContent = amountGroup.Object,
                },
            }
        );
        return slot.Object;
    }

    /// <summary>The grid of slots, and beside it the chosen object: its picture, its text, its weight and what can be done with it.</summary>
    static void AddMenu(
        CharacterRig rig,
        Canvas canvas,
        inventoryManager inventory,
        inventoryWeightManager weight,
        inventoryQuickAccessSlotsSystem bar
    )
    {
        // The page dims the screen and holds everything else, so this one object, given as
        // inventoryPanel, shows or hides the whole menu.
        var page = canvas.Dimmer("Inventory Menu", 0.55f).Hidden();
        inventory.inventoryPanel = page.Object;
        var window = RectTransform.Of(page.Panel("Inventory Window", 1000, 640));
        var title = window.Row("Header", 36, 12).At(Anchor.TopLeft, 24, -20);
        title.Icon(Icons.Menu, 28).Tinted(Theme.Accent);
        title.Heading("Inventory").Snug();
        var close = window.IconButton("Close Inventory", Icons.Close).At(Anchor.TopRight, -20, -20);
        close.OnClick(inventory, static i => i.openOrCloseInventory(false));

        // The grid ends 72 + 372 = 444 units below the window's top, which leaves 196 of the
        // window's 640 for the weight and the quick-access slots. A taller grid must leave them
        // that room.
        var grid = window.ScrollGrid("Inventory Slots", 452, 372, SlotSize, SlotSize).At(Anchor.TopLeft, 24, -72);
        inventory.inventoryListScrollRect = grid;
        inventory.inventoryListContent = grid.Content!.Transform;
        // The options column is built first, as an argument, because the slot pattern must be
        // given the place where that column stands.
        inventory.objectIcon = SlotIcon(grid.Content!, inventory, AddSlotOptions(window, inventory));

        var weightRow = window.Row("Weight", 30, 8).At(Anchor.BottomLeft, 24, 140);
        weightRow.Caption("Weight").Snug();
        weight.totalInventoryWeightText = weightRow.Label("", Theme.CaptionSize, bold: true).Snug();
        weight.totalInventoryWeightSlider = window
            .Bar("Weight Bar", Theme.Accent, 452, 6)
            .At(Anchor.BottomLeft, 24, 130);
        weight.inventoryWeightPanel = weightRow.Object;

        // The counterpart of quickAccessSlotsParentOutOfInventory, which is the spot on the HUD:
        // with both parents known, the bar can use one row of slots in either place.
        var barPlace = window.Node("Quick Access In Menu", 0, 0).At(Anchor.Bottom, 0, 56);
        bar.quickAccessSlotsParentOnInventory = barPlace.Transform;

        AddInfoPanel(window, inventory, weight);
        AddAmountSelector(window, inventory);
        // Goes on the page and not in the window, so it stands in the middle of the screen at full
        // size even when a layout moves and shrinks the window.
        AddExamine(page, inventory);
        AddLayouts(page, window, inventory);
    }

    /// <summary>The name of the layout that a device asking for something from the bag opens it in.</summary>
    public const string OnSideLayout = "Inventory On Side";

    /// <summary>
    /// Where the window stands: in the middle, or smaller against the right edge, so that a device that opened the bag
    /// to be given something stays in view on the left.
    /// </summary>
    static void AddLayouts(SceneItem page, RectTransform window, inventoryManager inventory)
    {
        // Both nodes are bare rectangles that draw nothing. They serve as targets which the panel
        // system fits the window to, so moving a node moves the window in that layout.
        var middle = page.Node("Window In The Middle", window.Width, window.Height);
        var side = page.Node("Window On The Side", window.Width, window.Height);
        const float scale = 0.8f;
        (side.AnchorMin, side.AnchorMax) = (new(1, 0.5f), new(1, 0.5f));
        // The offset runs from the screen's right edge to the window's middle, and so counts half
        // the scaled width: 1000 * 0.8 / 2 + 16 = 416. The window's right edge then lies 400
        // beyond its middle, 16 short of the screen's edge. With the unscaled width the gap would
        // be 116.
        side.AnchoredPosition = new(-(window.Width * scale / 2 + 16), 0);

        // Both layouts hold the same window, active in each; the place and the scale are all that
        // tells them apart.
        inventoryMenuPanelsSystem.inventoryPanelsInfo Layout(string name, RectTransform place, float size) =>
            new()
            {
                Name = name,
                inventoryPanelInfoList =
                [
                    new()
                    {
                        Name = "Window",
                        inventoryPanel = window,
                        isActive = true,
                        adjustPanelToRectTransform = true,
                        rectTransformToAdjust = place,
                        setNewScale = true,
                        newScale = Vec2.One * size,
                    },
                ],
            };
        // Layouts are found by name. "Default" stands here as a list entry and as the current
        // state, and again in the closing event below, so a new name must go in all three.
        var layouts = inventory.mainInventoryMenuPanelsSystem = page.Object.Add(
            new inventoryMenuPanelsSystem
            {
                inventoryPanelsInfoList = [Layout("Default", middle, 1), Layout(OnSideLayout, side, scale)],
                currentState = "Default",
            }
        );
        // However the bag is closed, it opens in the middle next time.
        inventory.eventOnInventoryClosed.Add(layouts, static l => l.setInventoryPanelByName("Default"));
    }

    /// <summary>
    /// The name along the foot of a slot of the given side. A long one, such as a weapon's rounds, gets smaller letters
    /// rather than spill into the next slot.
    /// </summary>
    internal static Text SlotName(SceneItem filled, float side)
    {
        // Taking 8 off the side leaves 4 units free at either end: a side of 80 gives a name 72
        // wide.
        var name = filled.Label("", 12).Sized(side - 8, 16).Shrinking().At(Anchor.Bottom, 0, 6);
        // Held to one line, a long name has to shrink; wrapped, it would run out of the 16 units
        // of height.
        name.Wrap = false;
        return name;
    }

    /// <summary>
    /// Also sets the column's width and the step between its buttons. The gutter is 44 units wide,
    /// which is this plus 8, so a larger button needs a wider gutter.
    /// </summary>
    const float OptionSize = 36;

    /// <summary>
    /// In the gutter between the grid and the chosen object, a column of a button for each thing that the pressed
    /// slot's object allows; Hold, which takes it out of the bag into the arms, is found only here.
    /// </summary>
    static RectTransform AddSlotOptions(RectTransform window, inventoryManager inventory)
    {
        // The middle of the gutter. The grid ends at 24 + 452 = 476, and the chosen object's
        // column, 456 wide and 24 from the right edge of a window of 1000, begins at 520; halfway
        // between them is 498, and the options column of 44 fills the gap exactly.
        var place = window.Node("Slot Options Place", 0, 0).At(Anchor.TopLeft, 24 + 452 + 22, -72);
        var column = window.Column("Slot Options", OptionSize + 8, 4).At(Anchor.Top, 0, 0);
        var panel = RectTransform.Of(column);
        // With its pivot at the middle of its top edge, the column grows downward from the place,
        // however many buttons are showing.
        panel.Pivot = new(0.5f, 1);
        panel.Transform.SetParent(place.Transform);
        // Cleared after the change of parent, so that the column's pivot lies right on the place
        // and keeps no offset from the window.
        panel.AnchoredPosition = Vec2.Zero;
        column.Object.Active = false;
        // Makes a button of the column and ties it to the manager. The act gets no slot: it works
        // on the manager's current object, which a press on a slot has to set first.
        Button Option(string name, Texture icon, Action<inventoryManager> act)
        {
            var button = column.IconButton($"Slot {name}", icon, OptionSize);
            button.OnClick(inventory, act);
            // For the pointer and the finger: a gamepad goes on from the slots to the same actions in the panel.
            button.Navigable = false;
            return button;
        }
        // buttonHeight is the step from one button to the next, 36 of button and 4 of spacing, so
        // 40; it must follow the spacing given to the column. Drop here lets go of all units at
        // once and asks for no amount, unlike Drop in the panel.
        var options = column.Object.Add(
            new inventorySlotOptionsButtons
            {
                buttonHeight = (int)OptionSize + 4,
                extraHeight = 4,
                useButton = Option("Use", Icons.Hand, static i => i.useCurrentObject()).Object,
                equipButton = Option("Equip", Icons.Check, static i => i.equipCurrentObject()).Object,
                unEquipButton = Option("Unequip", Icons.Close, static i => i.unEquipCurrentObject()).Object,
                dropButton = Option("Drop", Icons.ArrowLeft, static i => i.dropAllUnitsObjectAtOnce()).Object,
                combineButton = Option("Combine", Icons.Plus, static i => i.setCombiningObjectsState(true)).Object,
                examineButton = Option("Examine", Icons.Search, static i => i.examineCurrentObject(true)).Object,
                holdButton = Option("Hold", Icons.Crate, static i => i.carryPhysicalObjectFromInventory()).Object,
                discardButton = Option("Discard", Icons.Trash, static i => i.discardCurrentObject()).Object,
                optionsPanel = panel,
            }
        );
        inventory.mainInventorySlotOptionsButtons = options;
        (inventory.useInventoryOptionsOnSlot, inventory.inventoryOptionsOnSlotPanel) = (true, panel);
        // The fixed place is returned, not the column, which is its child: slots take it as the
        // position for their options.
        return place;
    }

    /// <summary>
    /// Builds the pattern of a slot in the grid. Filled and Empty lie in the same spot for the
    /// manager to switch between, with Empty hidden at first. What belongs to an object, such as
    /// its amount or its equipped tick, is inside Filled and vanishes with it; the Pressed and
    /// Combining frames are on the tile itself, so they do not depend on which of the two is
    /// showing.
    /// </summary>
    static SceneObject SlotIcon(SceneItem grid, inventoryManager inventory, RectTransform optionsPlace)
    {
        var tile = grid.Tile("Inventory Slot", SlotSize, SlotSize);
        var filled = tile.Node("Filled", SlotSize, SlotSize).At(Anchor.Center);
        var icon = filled.Icon(null, 40).At(Anchor.Center, 0, 8);
        var name = SlotName(filled, SlotSize);
        var amount = filled.Label("", Theme.CaptionSize, bold: true).At(Anchor.TopRight, -6, -4);
        var units = filled.Chip("Units", 20).At(Anchor.TopLeft, 4, -4).Hidden();
        var unitsText = units.Label("", 11).Snug();
        // Shares the amount's corner, so the two must not show together; it starts hidden.
        var infinite = filled
            .Label("Inf", Theme.CaptionSize, bold: true)
            .Tinted(Theme.Accent)
            .At(Anchor.TopRight, -6, -4)
            .Hidden();
        var equipped = filled.Icon(Icons.Check, 16).Tinted(Theme.Good).At(Anchor.BottomLeft, 4, 20).Hidden();
        var empty = tile.Node("Empty", SlotSize, SlotSize).At(Anchor.Center).Hidden();
        empty.Plate("Hollow", Theme.Well, 8).Sized(SlotSize - 16, SlotSize - 16);
        var pressed = tile.Plate("Pressed", Theme.Accent.WithAlpha(0.12f), Theme.ControlRadius).Stretched().Hidden();
        (pressed.EdgeColor, pressed.EdgeWidth) = (Theme.Accent, 3);
        // Set in by 5 units, clear of the Pressed frame's edge of 3, so that both frames can be
        // told apart on one slot.
        var combine = tile.Plate("Combining", Theme.Cool.WithAlpha(0.12f), Theme.ControlRadius)
            .Stretched(new(5, 5, 5, 5))
            .Hidden();
        (combine.EdgeColor, combine.EdgeWidth) = (Theme.Cool, 3);
        tile.OnClick(inventory, tile, static (i, pressedButton) => i.getPressedButton(pressedButton));
        tile.Object.Add(
            new inventoryMenuIconElement
            {
                button = tile,
                iconName = name,
                amount = amount,
                icon = icon,
                pressedIcon = pressed.Object,
                combineIcon = combine.Object,
                equipedIcon = equipped.Object,
                activeSlotContent = filled.Object,
                emptySlotContent = empty.Object,
                amountPerUnitPanel = units.Object,
                amountPerUnitText = unitsText,
                infiniteAmountIcon = infinite.Object,
                // Every slot's options stand in the same column beside the grid.
                inventoryOptionsOnSlotPanelPosition = optionsPlace,
            }
        );
        return tile.Object;
    }

    /// <summary>
    /// Lays out the chosen object's picture, texts and weight, and under them three rows of
    /// actions. The faces of the action buttons go to the manager as images, beside the click
    /// handlers, so it can alter a button's look to suit the object. As with the bar's slot, the
    /// casts to Image throw if a button has another kind of face.
    /// </summary>
    static void AddInfoPanel(SceneItem window, inventoryManager inventory, inventoryWeightManager weight)
    {
        var info = window.Column("Chosen Object", 456, 8).At(Anchor.TopRight, -24, -72);
        var view = info.Plate("View", Theme.Well, Theme.ControlRadius).Sized(420, 170);
        var picture = view.Picture("Object View", ViewTexture(inventory), 420, 170).Stretched();
        inventory.objectImage = picture;
        inventory.currentObjectName = info.Label("", Theme.HeadingSize, bold: true).Wide(420).Aligned(Anchor.Left);
        inventory.currentObjectInfo = info.Paragraph("", 420, 15);
        var weightRow = info.Row("Object Weight", 24, 6);
        weightRow.Icon(Icons.Crate, 18).Tinted(Theme.Muted);
        weight.currentObjectWeightText = weightRow.Caption("").Snug();
        weight.currentInventoryObjectWeightPanel = weightRow.Object;

        var first = info.Row("Actions", Theme.ControlHeight, 8);
        // Three buttons of 134 with gaps of 8 take 418 units, which fits the column's 456; four
        // would take 560. This row is given four, and fits because Equip and Unequip take turns:
        // Unequip starts hidden, and the manager holds both objects to swap them.
        var use = Action(first, "Use", Icons.Hand, 134);
        // The amount selector opens beside the last row, at a place of its own for each button.
        var usePlace = inventory.numberOfObjectsToUseMenuPosition = window
            .Node("Use Amount Place", 0, 0)
            .At(Anchor.BottomRight, -24, 128);
        var dropPlace = inventory.numberOfObjectsToDropMenuPosition = window
            .Node("Drop Amount Place", 0, 0)
            .At(Anchor.BottomRight, -24, 129);
        // The place goes along with the call, so the manager knows where to open the amount
        // selector for this button; Drop does the same with its own.
        use.OnClick(inventory, usePlace, static (i, place) => i.useCurrentObjectByButton(place));
        inventory.useButtonImage = (Image)use.Face!;
        var equip = Action(first, "Equip", Icons.Check, 134);
        equip.OnClick(inventory, static i => i.equipCurrentObject());
        (inventory.equipButton, inventory.equipButtonImage) = (equip.Object, (Image)equip.Face!);
        var unequip = Action(first, "Unequip", Icons.Close, 134).Hidden();
        unequip.OnClick(inventory, static i => i.unEquipCurrentObject());
        (inventory.unequipButton, inventory.unequipButtonImage) = (unequip.Object, (Image)unequip.Face!);
        var examine = Action(first, "Examine", Icons.Search, 134);
        examine.OnClick(inventory, static i => i.examineCurrentObject(true));
        inventory.examineButtonImage = (Image)examine.Face!;

        var second = info.Row("More Actions", Theme.ControlHeight, 8);
        var drop = Action(second, "Drop", Icons.ArrowLeft, 134);
        drop.OnClick(inventory, dropPlace, static (i, place) => i.dropCurrentObject(place));
        inventory.dropButtonImage = (Image)drop.Face!;
        // Needs no place, as it skips the amount selector and drops the lot.
        var dropAll = Action(second, "Drop All", Icons.ChevronDown, 134);
        dropAll.OnClick(inventory, static i => i.dropAllUnitsObjectAtOnce());
        inventory.dropAllUnitsObjectButtonImage = (Image)dropAll.Face!;
        var combine = Action(second, "Combine", Icons.Plus, 134);
        combine.OnClick(inventory, static i => i.setCombiningObjectsState(true));
        inventory.combineButtonImage = (Image)combine.Face!;

        var third = info.Row("Last Actions", Theme.ControlHeight, 8);
        var discard = Action(third, "Discard", Icons.Trash, 134);
        discard.OnClick(inventory, static i => i.discardCurrentObject());
        inventory.discardButtonImage = (Image)discard.Face!;
    }

    static Button Action(SceneItem row, string text, Texture icon, float width) => row.Button(text, icon, width);

    /// <summary>Beside the use and drop buttons: how many to use or drop. Plus and minus step while held.</summary>
    static void AddAmountSelector(SceneItem window, inventoryManager inventory)
    {
        // Starts at the same spot as the use button's place. The manager also gets its
        // RectTransform, to move it to the place of whichever button opened it.
        var selector = window.Chip("Amount To Use", 48).At(Anchor.BottomRight, -24, 128).Hidden();
        inventory.numberOfObjectsToUseMenu = selector.Object;
        inventory.numberOfObjectsToUseMenuRectTransform = RectTransform.Of(selector);
        // Listens for down and up instead of a click, which would come just once for each press.
        // Every start needs its stop, or the count would go on changing after the button is let
        // go.
        var fewer = selector.IconButton("Fewer", Icons.Minus).Object.GetOrAdd<PointerEvents>();
        fewer.Down.Add(inventory, static i => i.startToRemoveObjectToUse());
        fewer.Up.Add(inventory, static i => i.stopToRemoveObjectToUse());
        inventory.numberOfObjectsToUseText = selector.Label("1", bold: true).Wide(40);
        var more = selector.IconButton("More", Icons.Plus).Object.GetOrAdd<PointerEvents>();
        more.Down.Add(inventory, static i => i.startToAddObjectToUse());
        more.Up.Add(inventory, static i => i.stopToAddObjectToUse());
        selector.Button("All", null, 70).OnClick(inventory, static i => i.setAllAmountObjectToUse());
    }

    /// <summary>A larger look at the chosen object, with its whole description; a pickup examined before it is taken gets a take button.</summary>
    static void AddExamine(SceneItem page, inventoryManager inventory)
    {
        // The text below is 472 wide, the card's 520 less 24 on either side.
        var panel = page.Card("Examine Object", 520).At(Anchor.Center).Hidden();
        inventory.examineObjectPanel = panel.Object;
        inventory.examineObjectName = panel.Heading("");
        inventory.examineObjectDescription = panel.Paragraph("", 472, 16);
        var buttons = panel.Row("Examine Buttons");
        // Hidden at first, and handed to the manager to show when the examined object is a pickup
        // not yet in the bag.
        var take = buttons.Button("Take", Icons.Hand, 150).Hidden();
        take.OnClick(inventory, static i => i.confirmToPickCurrentObjectInExaminingPanel());
        inventory.takeObjectInExaminePanelButton = take.Object;
        // Takes up the free width, so that Close stays at the right whether or not Take is
        // showing.
        buttons.Spacer().Growing();
        buttons.Button("Close", Icons.Close, 150).OnClick(inventory, static i => i.examineCurrentObject(false));
    }
}
