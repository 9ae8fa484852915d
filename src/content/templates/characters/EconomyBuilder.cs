/*
 * Gives a character its money and builds the two menus that go with it, a shop and a bank, on one
 * shared canvas. AddEconomy is the way in: the first call builds the purse, the shop and the bank
 * in that order, and a later call finds the purse and merely changes its starting sum. Each menu
 * follows the same path: its component is added to the body, the widgets are built and stored in
 * the component's fields, their handlers call back into it, and the menu is entered in the hub's
 * list. The inventory, stats and device detector are looked up on the rig, so they have to be
 * there first.
 */
using Tavrin.Core;
using Tavrin.Inventory;
using Tavrin.Progression;

namespace Tavrin.Content;

/// <summary>
/// A hero's money, shown on the HUD as it changes and mirrored in the stat "Money", and the shop menu that a vendor's
/// counter opens: categories on the left, the rows of one category, the chosen object turning on the right with its
/// price, an amount to buy or sell, and the purse.
/// </summary>
public static partial class EconomyBuilder
{
    /// <summary>
    /// The key that ties purse and stat together: the purse's statName, the stat added for it and
    /// the search on a repeated call all have to use the same text.
    /// </summary>
    public const string MoneyStat = "Money";
    public const string Sign = "$";
    public const string ShopMenuName = "Vendor System";

    /// <summary>Where the shop's preview stage stands, beside the inventory's and out of every level's sight.</summary>
    static readonly Vec3 ShopStage = new(20, -400, 0);

    /// <summary>
    /// The list of objects is 440 high, so a little under seven rows of 64 fit before it has to
    /// scroll, leaving the spacing aside.
    /// </summary>
    const float RowHeight = 64;

    /// <summary>What holds the sum of money on the screen, which the HUD's manager shows and hides with the HUD.</summary>
    public const string MoneyPlace = "Money Place";

    public static currencySystem Purse(this CharacterRig rig) => rig.Part<currencySystem>();

    /// <summary>
    /// Goes after the inventory, whose canvas and catalogue it shares. Every hero has a purse; a level that hands its
    /// hero money calls this again with the sum, which only sets what the purse starts with.
    /// </summary>
    public static CharacterRig AddEconomy(this CharacterRig rig, int money = 0)
    {
        // Inactive children are searched too, so a purse on a hero that is switched off still
        // counts and no second set of menus is built.
        if (rig.Root.GetInChildren<currencySystem>(includeInactive: true) is { } existing)
        {
            // Both copies of the sum are set, because the stat hands its value to the purse when
            // it is initialized: with the purse alone at 500 and the stat left at 0, the purse
            // would go back to 0. A repeated call without a sum sets both to 0.
            existing.currentMoneyAmount = money;
            // First throws if the stats hold no entry of this name; the first call adds it through
            // AddPurse.
            rig.Part<playerStatsSystem>().statInfoList.First(static s => s.Name == MoneyStat).currentValue = money;
            return rig;
        }
        var canvas = Theme.Canvas("Trade", rig.Managers, order: 16);
        // The purse comes before the shop, which takes it as the source of the player's money. The
        // bank moves objects without payment and is not given it.
        var purse = AddPurse(rig, canvas, money);
        AddShop(rig, canvas, purse);
        AddBankMenu(rig, canvas);
        return rig;
    }

    static currencySystem AddPurse(CharacterRig rig, Canvas canvas, int money)
    {
        var stats = rig.Part<playerStatsSystem>();
        // In a place of its own that gives way with the HUD, as to the open map, which grows over its corner: the sum,
        // shown for a moment as it changes, came up over the map.
        var place = canvas.Group(MoneyPlace);
        var panel = place.Chip("Money Panel", 44).At(Anchor.TopRight, -24, -84).Hidden();
        // A note, not the coin of the level's count above it, so that the two read as different sums.
        panel.Icon(Icons.Cash, 24).Tinted(Theme.Good);
        var text = panel.Label("", bold: true).Snug();
        // The purse gets the panel's object to show and hide, and the label inside to write the
        // sum in. The panel starts hidden, so the sum is off the screen until the purse brings it
        // up.
        var purse = rig.Body.Add(
            new currencySystem
            {
                statName = MoneyStat,
                extraStringContent = Sign,
                showTotalMoneyAmountOnChange = true,
                timeToShowTotalMoneyAmount = 2,
                increaseMoneyTextSmoothly = true,
                currentMoneyAmount = money,
                totalMoneyAmountPanel = panel.Object,
                totalMoneyAmountText = text,
                playerStatsManager = stats,
            }
        );
        rig.Directory.mainCurrencySystem = purse;
        // The stat starts from the same sum as the purse, so the two agree even before the stat's
        // initialization passes its value on.
        var stat = rig.AddStat(MoneyStat, money);
        // The stat's value, the configured one or a loaded game's, is what the purse starts with.
        stat.eventToInitializeStat.Add(purse, static (p, value) => p.initializeMoneyAmount(value));
        return purse;
    }

    static void AddShop(CharacterRig rig, Canvas canvas, currencySystem purse)
    {
        var inventory = rig.Inventory();
        var page = canvas.Dimmer("Vendor Menu", 0.55f).Hidden();
        var window = page.Panel("Vendor Window", 1000, 640);
        // The component is made before the widgets, as their handlers take it as their target; its
        // remaining fields are filled in further down. The experience system is fetched or added,
        // so one that is already on the body is shared instead of doubled.
        var shop = rig.Body.Add(
            new vendorUISystem
            {
                playerInventoryManager = inventory,
                usingDevicesManager = rig.Part<Characters.usingDevicesSystem>(),
                pauseManager = rig.Hub,
                playerInput = rig.Input,
                mainCurrencySystem = purse,
                mainPlayerExperienceSystem = rig.Body.GetOrAdd<playerExperienceSystem>(),
                mainInventoryManagerName = InventoryCatalogue.ManagerName,
                currentObjectSelectedPriceExtraText = Sign,
                zoomSpeed = 40,
                maxZoomValue = 30,
                minZoomValue = 100,
                rotationSpeed = 20,
                vendorMenu = page.Object,
            }
        );
        // The directory and the inventory manager have to hold the same shop, or the two would
        // lead to different menus.
        rig.Directory.mainVendorUISystem = inventory.mainVendorUISystem = shop;

        var header = window.Row("Header", 36, 12).At(Anchor.TopLeft, 24, -20);
        header.Icon(Icons.Cash, 28).Tinted(Theme.Good);
        header.Heading("Shop").Snug();
        var modes = window.Row("Modes", Theme.ControlHeight, 8).At(Anchor.Top, 0, -16);
        // OpenMark ends the chain, so buy and sell hold the marks on the buttons and not the
        // buttons themselves. Buy starts out marked.
        var buy = modes.Button("Buy", Icons.Plus, 130).OnClick(shop, static s => s.setBuyMode()).OpenMark(true);
        var sell = modes.Button("Sell", Icons.Minus, 130).OnClick(shop, static s => s.setSellMode()).OpenMark(false);
        // Marked by what the shop did, not by the click: with nothing in the bag there is nothing to sell.
        foreach (var (mark, buying) in (ReadOnlySpan<(SceneObject, bool)>)[(buy, true), (sell, false)])
        {
            // Each mark listens to both events, with opposite values. For the sell mark buying is
            // false, so setting buy mode turns it off and setting sell mode turns it on; the buy
            // mark does the reverse, which leaves one of them lit after either event.
            shop.eventOnSetBuyMode.Add(mark, buying, static (m, open) => m.Active = open);
            shop.eventOnSetSellMode.Add(mark, !buying, static (m, open) => m.Active = open);
        }
        window
            .IconButton("Close Shop", Icons.Close)
            .At(Anchor.TopRight, -20, -20)
            .OnClick(shop, static s => s.openOrCloseVendorMenuByButton());

        // The three columns share a width of 1000: categories from 24 to 224, objects from 236 to
        // 616, the chosen object from 636 to 976. Widening one means moving its neighbours. The
        // lists end at 520 of 640, which leaves the foot of the window to the purse.
        var categories = window.ScrollList("Categories", 200, 440).At(Anchor.TopLeft, 24, -80);
        shop.categoryScrollRect = categories;
        shop.categorySlotsParent = categories.Content!.Transform;
        // The slot is built once inside the list's content and handed over as the prefab, so the
        // component has a finished tile to make its rows from.
        shop.categorySlotPrefab = CategorySlot(categories.Content!, shop);

        var rows = window.ScrollList("Objects", 380, 440).At(Anchor.TopLeft, 236, -80);
        shop.objectScrollRect = rows;
        shop.objectSlotsParent = rows.Content!.Transform;
        shop.objectSlotPrefab = ObjectSlot(rows.Content!, shop);
        shop.vendorObjectListScrollbar = rows.VerticalBar!;

        var chosen = window.Column("Chosen Object", 340, 6).At(Anchor.TopRight, -24, -80);
        shop.currentCategoryNameText = chosen.Caption("");
        var view = chosen.Plate("View", Theme.Well, Theme.ControlRadius).Sized(340, 150);
        // The texture has the size of the plate, 340 by 150, so the picture keeps its proportions.
        // It has to be a RenderTexture, because PreviewStage casts it to one and lets its camera
        // draw into it.
        var picture = view.Picture("Object View", new RenderTexture(340, 150), 340, 150).Stretched();
        shop.inventoryMenuRenderTexture = picture;
        // Turning lasts as long as the pointer is held, so it needs the press and the release; a
        // click would give no end to it.
        var rotate = picture.Object.GetOrAdd<PointerEvents>();
        rotate.Down.Add(shop, static s => s.enableObjectRotation());
        rotate.Up.Add(shop, static s => s.disableObjectRotation());
        shop.currentObjectNameText = chosen.Label("", Theme.HeadingSize, bold: true).Wide(340).Aligned(Anchor.Left);
        shop.currentObjectInformationText = chosen.Paragraph("", 340, 15).Tall(60);
        var price = chosen.Row("Price", 28, 8);
        price.Caption("Each").Snug();
        shop.currentObjectSelectedPriceText = price.Label("0", bold: true).Snug();

        var amount = chosen.Chip("Amount", 48);
        // The amount buttons use press and release for the same reason: the press starts the
        // change and the release stops it. Each start needs its stop, or the change would have no
        // end from this button.
        var fewer = amount.IconButton("Fewer", Icons.Minus).Object.GetOrAdd<PointerEvents>();
        fewer.Down.Add(shop, static s => s.startToRemoveObjectToUse());
        fewer.Up.Add(shop, static s => s.stopToRemoveObjectToUse());
        shop.numberOfObjectsToUseText = amount.Label("1", bold: true).Wide(48);
        var more = amount.IconButton("More", Icons.Plus).Object.GetOrAdd<PointerEvents>();
        more.Down.Add(shop, static s => s.startToAddObjectToUse());
        more.Up.Add(shop, static s => s.stopToAddObjectToUse());

        var total = chosen.Row("Total", 30, 8);
        total.Caption("Total").Snug();
        shop.totalPriceText = total.Label("0", bold: true).Tinted(Theme.Accent).Snug();
        var confirm = chosen.Row("Confirm", Theme.ControlHeight, 8);
        // The button is kept in a variable because PurchaseCheck takes it as well, along with the
        // label for the reason. Which way the trade goes is decided in Confirm at the moment of
        // the click.
        var buyNow = confirm
            .Button("Buy Now", Icons.Check, 160)
            .Primary()
            .Focused()
            .OnClick(shop, static s => Confirm(s));
        var refusal = chosen.Label("", Theme.CaptionSize).Tinted(Theme.Danger).Wide(340).Aligned(Anchor.Left);
        refusal.Object.Name = "Purchase Refusal";
        page.Object.Add(
            new PurchaseCheck
            {
                shop = shop,
                confirm = buyNow,
                reason = refusal,
            }
        );

        var purseRow = window.Row("Purse", 36, 8).At(Anchor.BottomLeft, 24, 24);
        purseRow.Icon(Icons.Cash, 24).Tinted(Theme.Good);
        shop.totalMoneyAmountAvailable = purseRow.Label("", bold: true).Snug();

        (shop.inventoryCamera, shop.lookObjectsPosition) = PreviewStage(rig, "Shop", ShopStage, picture);
        // A time scale of 0 stands the game still while the menu is open. The hub's close event
        // makes the same call as the window's Close button, so both ways out run through the shop
        // itself.
        var menu = new menuPause.ingameMenuInfo
        {
            Name = ShopMenuName,
            setCustomTimeScale = true,
            customTimeScale = 0,
        };
        menu.closeMenuEvent.Add(shop, static s => s.openOrCloseVendorMenuByButton());
        rig.Hub.ingameMenuInfoList.Add(menu);
    }

    /// <summary>
    /// A grid 340 wide holds four columns of 74, which take 296 and leave 44 for the gaps and the
    /// scroll bar; a fifth would need 370.
    /// </summary>
    const float BankSlotSize = 74;

    /// <summary>The bag on the left and the bank on the right, each a scrolling grid, with the chosen object between.</summary>
    static void AddBankMenu(CharacterRig rig, Canvas canvas)
    {
        var inventory = rig.Inventory();
        var page = canvas.Dimmer("Inventory Bank Menu", 0.55f).Hidden();
        var window = page.Panel("Bank Window", 1040, 620);
        // Set up like the shop, component first and widgets after, but with two grids of slots in
        // place of lists and prices.
        var bank = rig.Body.Add(
            new inventoryBankUISystem
            {
                playerInventoryManager = inventory,
                usingDevicesManager = rig.Part<Characters.usingDevicesSystem>(),
                pauseManager = rig.Hub,
                playerInput = rig.Input,
                mainInventoryManagerName = InventoryCatalogue.ManagerName,
                zoomSpeed = 40,
                maxZoomValue = 30,
                minZoomValue = 100,
                rotationSpeed = 20,
                inventoryMenu = page.Object,
            }
        );
        // As with the shop, the directory and the inventory manager are given the same component.
        rig.Directory.mainInventoryBankUISystem = inventory.mainInventoryBankUISystem = bank;

        var header = window.Row("Header", 36, 12).At(Anchor.TopLeft, 24, -20);
        header.Icon(Icons.Crate, 28).Tinted(Theme.Accent);
        header.Heading("Bank").Snug();
        window
            .IconButton("Close Bank", Icons.Close)
            .At(Anchor.TopRight, -20, -20)
            .OnClick(bank, static b => b.openOrCloseInventoryBankMenuByButton());

        window.Caption("Your bag").At(Anchor.TopLeft, 24, -70);
        // Bag and bank mirror each other in the 1040 wide window: the bag runs from 24 to 364, the
        // bank from 676 to 1016, and the middle column of 260 stands between them with 26 free on
        // either side.
        var bag = window.ScrollGrid("Bag Slots", 340, 440, BankSlotSize, BankSlotSize).At(Anchor.TopLeft, 24, -96);
        bank.playerInventorySlots = bag.Object;
        bank.playerInventorySlotsContent = bag.Content!.Transform;
        bank.playerInventoryScrollbar = bag.VerticalBar!;
        bank.playerInventorySlot = BankIcon(bag.Content!, bank);

        // Measured to its right edge, as it hangs from the right corner: the text ends at 740,
        // which brings it over the left part of the bank's grid.
        window.Caption("The bank").At(Anchor.TopRight, -300, -70);
        var store = window.ScrollGrid("Bank Slots", 340, 440, BankSlotSize, BankSlotSize).At(Anchor.TopRight, -24, -96);
        bank.bankInventorySlots = store.Object;
        bank.bankInventorySlotsContent = store.Content!.Transform;
        bank.bankInventoryScrollbar = store.VerticalBar!;
        // Each grid gets a tile of its own from the same method, and both call the same handler,
        // so the bank has to tell from the icon which side it belongs to.
        bank.bankInventorySlot = BankIcon(store.Content!, bank);

        var middle = window.Column("Between", 260, 8).At(Anchor.Top, 0, -96);
        bank.menuBackground = middle.Object;
        var view = middle.Plate("View", Theme.Well, Theme.ControlRadius).Sized(260, 170);
        bank.inventoryObjectRenderPanel = view.Object;
        var picture = view.Picture("Object View", new RenderTexture(260, 170), 260, 170).Stretched();
        bank.inventoryMenuRenderTexture = picture;
        var rotate = picture.Object.GetOrAdd<PointerEvents>();
        rotate.Down.Add(bank, static b => b.enableObjectRotation());
        rotate.Up.Add(bank, static b => b.disableObjectRotation());
        middle.Paragraph(
            "Drag an object from one side to the other. Drop it on an object there to swap the two.",
            260,
            15
        );

        // The strip reaches from 30 to 78 above the window's foot, and the grids end 84 above it,
        // so it fits below them with 6 to spare.
        var amount = window.Chip("Bank Amount", 48).At(Anchor.Bottom, 0, 30).Hidden();
        bank.numberOfElementsWindow = amount.Object;
        var fewer = amount.IconButton("Fewer", Icons.Minus).Object.GetOrAdd<PointerEvents>();
        fewer.Down.Add(bank, static b => b.startToRemoveObjectToUse());
        fewer.Up.Add(bank, static b => b.stopToRemoveObjectToUse());
        bank.numberOfObjectsToUseText = amount.Label("1", bold: true).Wide(48);
        var more = amount.IconButton("More", Icons.Plus).Object.GetOrAdd<PointerEvents>();
        more.Down.Add(bank, static b => b.startToAddObjectToUse());
        more.Up.Add(bank, static b => b.stopToAddObjectToUse());
        amount.Button("Move", Icons.Check, 110).OnClick(bank, static b => b.confirmMoveObjects());
        amount.Button("All", null, 70).OnClick(bank, static b => b.confirmMoveAllObjects());
        amount.IconButton("Cancel Move", Icons.Close).OnClick(bank, static b => b.cancelMoveObjects());

        // A child of the page and added after the window, so it is drawn over the slots while it
        // is dragged. It must not receive the pointer, or it would lie between the pointer and the
        // slot that the object is dropped on.
        var dragged = page.Picture("Dragged Object", null, 56, 56).Hidden();
        dragged.ReceivesPointer = false;
        bank.slotToMove = RectTransform.Of(dragged);

        (bank.inventoryCamera, bank.lookObjectsPosition) = PreviewStage(
            rig,
            "Bank",
            ShopStage + new Vec3(20, 0, 0),
            picture
        );

        var menu = new menuPause.ingameMenuInfo
        {
            Name = "Inventory Bank Manager",
            setCustomTimeScale = true,
            customTimeScale = 0,
        };
        menu.closeMenuEvent.Add(bank, static b => b.openOrCloseInventoryBankMenuByButton());
        rig.Hub.ingameMenuInfoList.Add(menu);
    }

    /// <summary>An icon of either grid: dragged by a pointer, or confirmed by keys or a gamepad to send it across.</summary>
    static SceneObject BankIcon(SceneItem grid, inventoryBankUISystem bank)
    {
        // Filled and Empty lie on the same spot and stand for the two states of a slot, so one has
        // to be hidden when the other is shown. The tile starts as filled.
        var tile = grid.Tile("Bank Slot", BankSlotSize, BankSlotSize);
        tile.OnClick(bank, tile, static (b, icon) => b.moveObjectByConfirmingIcon(icon));
        var filled = tile.Node("Filled", BankSlotSize, BankSlotSize).At(Anchor.Center);
        var icon = filled.Icon(null, 38).At(Anchor.Center, 0, 8);
        var name = InventoryBuilder.SlotName(filled, BankSlotSize);
        var amount = filled.Label("", Theme.CaptionSize, bold: true).At(Anchor.TopRight, -6, -4);
        var empty = tile.Node("Empty", BankSlotSize, BankSlotSize).At(Anchor.Center).Hidden();
        empty.Plate("Hollow", Theme.Well, 8).Sized(BankSlotSize - 16, BankSlotSize - 16);
        var pressed = tile.Plate("Pressed", Theme.Accent.WithAlpha(0.12f), Theme.ControlRadius).Stretched().Hidden();
        (pressed.EdgeColor, pressed.EdgeWidth) = (Theme.Accent, 3);
        // The element carries references to the tile's parts, so the bank can fill a slot without
        // searching its children by name.
        tile.Object.Add(
            new inventoryMenuIconElement
            {
                button = tile,
                iconName = name,
                amount = amount,
                icon = icon,
                pressedIcon = pressed.Object,
                activeSlotContent = filled.Object,
                emptySlotContent = empty.Object,
            }
        );
        return tile.Object;
    }

    /// <summary>The one confirm button buys in buy mode and sells in sell mode.</summary>
    static void Confirm(vendorUISystem shop)
    {
        // The mode is read at each click, so the button needs no new handler when the player
        // changes between buying and selling.
        if (shop.buyingObjects)
            shop.confirmBuyObject();
        else
            shop.confirmSellObject();
    }

    static SceneObject CategorySlot(SceneItem list, vendorUISystem shop)
    {
        // The tile is 188 wide in a list of 200, which leaves 12 for the scroll bar; the object
        // rows keep the same margin with 368 in 380.
        var tile = list.Tile("Vendor Category", 188, 52);
        var row = tile.Row("Inside", 52, 8).At(Anchor.Left, 10, 0);
        var icon = row.Icon(null, 28);
        var name = row.Label("", bold: true).Snug();
        var pressed = tile.Plate("Pressed", Theme.Accent.WithAlpha(0.12f), Theme.ControlRadius).Stretched().Hidden();
        (pressed.EdgeColor, pressed.EdgeWidth) = (Theme.Accent, 3);
        tile.OnClick(shop, tile, static (s, button) => s.getCategoryPressedButton(button));
        tile.Object.Add(
            new vendorCategorySlotPanel
            {
                mainVendorCategorySlotPanelInfo = new()
                {
                    categoryNameText = name,
                    categoryIcon = icon,
                    button = tile,
                    pressedIcon = pressed.Object,
                },
            }
        );
        return tile.Object;
    }

    static SceneObject ObjectSlot(SceneItem list, vendorUISystem shop)
    {
        var tile = list.Tile("Vendor Object", 368, RowHeight);
        var name = tile.Label("", bold: true).At(Anchor.TopLeft, 12, -8);
        var stock = tile.Caption("").At(Anchor.BottomLeft, 12, 8);
        // Raised by 6 from the middle, so that the level's caption has room in the corner below
        // it. That caption starts hidden.
        var price = tile.Label("", bold: true).Tinted(Theme.Accent).At(Anchor.Right, -12, 6);
        var level = tile.Caption("").At(Anchor.BottomRight, -12, 6).Hidden();
        var pressed = tile.Plate("Pressed", Theme.Accent.WithAlpha(0.12f), Theme.ControlRadius).Stretched().Hidden();
        (pressed.EdgeColor, pressed.EdgeWidth) = (Theme.Accent, 3);
        tile.OnClick(shop, tile, static (s, button) => s.getObjectPressedButton(button));
        tile.Object.Add(
            new vendorObjectSlotPanel
            {
                mainVendorObjectSlotPanelInfo = new()
                {
                    button = tile,
                    objectNameText = name,
                    objectAmountAvailableText = stock,
                    objectPriceText = price,
                    pressedIcon = pressed.Object,
                    objectLevelText = level,
                },
            }
        );
        return tile.Object;
    }

    /// <summary>A camera of a menu's own, far below the level, that looks at the chosen object lit by a lamp beside it.</summary>
    static (Camera Camera, Transform Place) PreviewStage(CharacterRig rig, string name, Vec3 at, RawImage picture)
    {
        // The shop's stage and the bank's stand 20 apart. The camera sees no farther than 6 and
        // the lamp reaches 5, so neither menu shows or lights the other's object; a new stage has
        // to keep such a distance.
        var stage = rig.Managers.AddChild($"{name} View", at);
        // The camera starts disabled and is returned to the caller, which hands it to the menu's
        // component, so nothing is drawn into the picture until it is enabled. The cast throws if
        // the picture holds a texture of another kind.
        var camera = stage
            .AddChild($"{name} Camera")
            .Add(
                new Camera
                {
                    FieldOfView = 46,
                    Near = 0.05f,
                    Far = 6,
                    Clear = ClearMode.Color,
                    Background = Theme.Well,
                    Target = (RenderTexture)picture.Texture!,
                    ShowsFogAndShadows = false,
                    Enabled = false,
                }
            );
        // At 0.9 in front of the camera the object lies well between the near plane at 0.05 and
        // the far one at 6. The quarter turn about the upright axis presents it from the side.
        var place = stage.AddChild("Object Place", new(0, 0, 0.9f));
        place.Transform.LocalRotation = Quat.Euler(0, 90, 0);
        stage
            .AddChild($"{name} Light", new(0.6f, 1, -0.4f))
            .Add(
                new Light
                {
                    Kind = LightKind.Point,
                    Intensity = 2.2f,
                    Range = 5,
                }
            );
        return (camera, place.Transform);
    }
}
