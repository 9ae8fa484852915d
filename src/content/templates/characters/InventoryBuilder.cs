using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Inventory;
using Tavrin.Melee;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>
/// A hero's bag: its slots and weight, the quick-access bar on the HUD, and the inventory menu, opened with the key left of 1, the
/// gamepad's Back button or the bag on the touch screen. Time stands still while it is open.
/// </summary>
public static partial class InventoryBuilder
{
    public const int Slots = 24;

    /// <summary>Items in one slot: enough that a firearm's rounds sit together.</summary>
    public const int PerSlot = 999;

    /// <summary>Kilos that a hero carries.</summary>
    public const float WeightLimit = 40;

    const float SlotSize = 78;
    const float BarSlotSize = 70;

    public static inventoryManager Inventory(this CharacterRig rig) => rig.Part<inventoryManager>();

    /// <summary>Goes after the weapons, the blades and the bow, which it links to.</summary>
    public static void AddInventory(this CharacterRig rig)
    {
        var inventory = rig.Body.Add(
            new inventoryManager
            {
                inventoryEnabled = true,
                inventorySlotAmount = Slots,
                amountPerSlot = PerSlot,
                equipWeaponsWhenPicked = true,
                checkWeightLimitToPickObjects = true,
                weightLimitReachedMessage = "You can't carry any more",
                objectTooMuchHeavyToCarryMessage = "That is too heavy to carry",
                usedObjectMessageTime = 2,
                combineObjectMessageTime = 2,
                fullInventoryMessageTime = 2,
                objectNotFoundMessage = "Choose an object first",
                cantUseThisObjectHereMessage = "It can't be used here",
                unableToUseObjectMessage = "can't be used here",
                nonNeededAmountAvaliable = "There are not enough of them",
                unableToCombineMessage = "These objects can't be combined",
                notEnoughSpaceToCombineMessage = "There is no room in the bag for what they make",
                activeNumberOfObjectsToUseMenu = true,
                showObjectAmountIfEqualOne = false,
                buttonUsable = Theme.Raised,
                buttonNotUsable = Theme.Raised.WithAlpha(0.3f),
                rotationSpeed = 20,
                zoomSpeed = 40,
                maxZoomValue = 30,
                minZoomValue = 100,
                mainInventoryManagerName = InventoryCatalogue.ManagerName,
                playerControllerManager = rig.Motor,
                pauseManager = rig.Hub,
                playerInput = rig.Input,
                usingDevicesManager = rig.Part<usingDevicesSystem>(),
                weaponsManager = rig.Weapons,
                mainMeleeWeaponsGrabbedManager = rig.Part<meleeWeaponsGrabbedManager>(),
            }
        );
        rig.Directory.mainInventoryManager = inventory;
        var weight = rig.Body.Add(
            new inventoryWeightManager
            {
                useInventoryWeightLimit = true,
                inventoryWeightLimit = WeightLimit,
                mainInventoryManager = inventory,
                playerStatsManager = rig.Part<Progression.playerStatsSystem>(),
            }
        );
        inventory.mainInventoryWeightManager = rig.Directory.mainInventoryWeightManager = weight;
        inventory.eventOnInventoryListChange.Add(weight, static w => w.updateInventoryWeight());
        inventory.eventOnInventorySlotSelected.Add(weight, static w => w.updateCurrentInventoryObjectWeight());
        inventory.eventOnInventorySlotUnSelected.Add(weight, static w => w.disableCurrentInventoryObjectWeight());
        inventory.eventOnInventoryOpened.Add(weight, static w => w.updateInventoryWeight());
        inventory.eventOnInventoryInitialized.Add(weight, static w => w.updateInventoryWeight());

        var canvas = Theme.Canvas("Inventory", rig.Managers, order: 15);
        AddMessages(rig, inventory);
        var bar = AddQuickAccessBar(rig, canvas, inventory);
        AddMenu(rig, canvas, inventory, weight, bar);
        AddView(rig, inventory);
        LinkWeapons(rig, inventory);
        BindInput(rig, inventory, bar);
    }

    /// <summary>
    /// Firearms then live in the bag and are chosen on the quick-access bar, which takes over the number keys; they
    /// reload from the rounds in it, and the bow looses the arrows in it. Goes before the hero is armed.
    /// </summary>
    public static CharacterRig KeepsEverythingInBag(this CharacterRig rig)
    {
        var inventory = rig.Inventory();
        inventory.storePickedWeaponsOnInventory = rig.Weapons.storePickedWeaponsOnInventory = true;

        // A firearm picked up goes on the bar and into the hands, as it would without the bag.
        rig.Weapons.drawWeaponWhenPicked = true;
        inventory.mainInventoryQuickAccessSlotsSystem.useInventoryQuickAccessSlots = true;
        foreach (var bow in rig.Root.GetAllInChildren<bowSystem>(includeInactive: true))
            bow.arrowsManagedByInventory = true;
        KeepsBladesInBag(rig, inventory);

        // The gamepad's menu button pages to it, like any menu of the hero's ring.
        var entry = new menuPause.playerMenuInfo { Name = inventoryManager.MenuName };
        entry.currentMenuEvent.Add(inventory, static i => i.openOrCLoseInventoryFromTouch());
        rig.Hub.playerMenuInfoList.Add(entry);
        return rig;
    }

    /// <summary>
    /// Blades and the shield live in the bag too: one picked up or taken in hand goes on the bar and into the hands, and
    /// its slot changes between blades and firearms, putting the one in hand away first.
    /// </summary>
    static void KeepsBladesInBag(CharacterRig rig, inventoryManager inventory)
    {
        if (rig.Root.GetInChildren<meleeWeaponsGrabbedManager>(includeInactive: true) is not { } melee)
            return;
        melee.storePickedWeaponsOnInventory = true;
        inventory.changeToMeleeWeaponsModeWhenPickingMeleeWeapon = true;
        var states = rig.Part<playerStatesManager>();
        var bar = inventory.mainInventoryQuickAccessSlotsSystem;
        bar.eventToSetMeleeWeaponsMode.Add(states, static s => s.setPlayerModeByName(MeleeBuilder.Mode));
        bar.eventToSetFireWeaponsMode.Add(states, static s => s.setPlayerModeByName(PlayerModesBuilder.Weapons));
        inventory.eventOnInventoryListChange.Add(melee, static m => m.checkEquipShieldIfNotCarryingPreviously());
    }

    /// <summary>Rounds, arrows and grenades are counted in the bag.</summary>
    static void LinkWeapons(CharacterRig rig, inventoryManager inventory)
    {
        var weapons = rig.Weapons;
        weapons.playerInventoryManager = inventory;
        weapons.mainInventoryManagerName = InventoryCatalogue.ManagerName;
        foreach (var melee in rig.Root.GetAllInChildren<meleeWeaponsGrabbedManager>(includeInactive: true))
            melee.mainInventoryManager = inventory;
        foreach (var arrows in rig.Root.GetAllInChildren<arrowManager>(includeInactive: true))
        {
            arrows.mainInventoryManager = inventory;
            arrows.currentArrowInventoryObjectName = InventoryCatalogue.Arrow;
        }
        foreach (var grenades in rig.Root.GetAllInChildren<throwGrenadeSystem>(includeInactive: true))
            grenades.mainInventoryManager = inventory;
    }

    static void AddMessages(CharacterRig rig, inventoryManager inventory)
    {
        var used = rig.Hud.Chip("Inventory Message").At(Anchor.Bottom, 0, 200).Hidden();
        used.Icon(Icons.Info, 22).Tinted(Theme.Accent);
        used.Label("", bold: true).Snug();
        inventory.usedObjectMessage = inventory.combinedObjectMessage = used.Object;

        var full = rig.Hud.Chip("Inventory Full Message").At(Anchor.Bottom, 0, 250).Hidden();
        full.Icon(Icons.Warning, 22).Tinted(Theme.Danger);
        full.Label("The bag is full", bold: true).Snug();
        inventory.fullInventoryMessage = full.Object;
        // Below the aim, where the open map grows over the middle of a small screen: a message of a thing used as the
        // map opened stood under the map's edge.
        foreach (var message in (SceneItem[])[used, full])
            rig.Body.Add(
                new GivesWay
                {
                    Part = message.Transform,
                    Hud = rig.Hud.Transform,
                    To = ["Map Window"],
                }
            );
    }

    static void BindInput(CharacterRig rig, inventoryManager inventory, inventoryQuickAccessSlotsSystem bar)
    {
        var input = rig.Input;
        input.OnPress(Controls.Inventory, inventory, static i => i.inputOpenOrCloseInventory()).EvenWhenPaused();
        input
            .OnPressAndRelease(Controls.ZoomIn, inventory, static (i, held) => i.inputSetZoomInState(held))
            .EvenWhenPaused();
        input
            .OnPressAndRelease(Controls.ZoomOut, inventory, static (i, held) => i.inputSetZoomOutState(held))
            .EvenWhenPaused();
        input.OnPress(Controls.NextWeapon, bar, static b => b.inputSelectNextOrPreviousQuickAccessSlot(true));
        input.OnPress(Controls.PreviousWeapon, bar, static b => b.inputSelectNextOrPreviousQuickAccessSlot(false));
        input.OnWheel(
            Controls.ScrollWeapons,
            bar,
            static (b, next) => b.inputNextOrPreviousQuickAccessSlotByMouseWheel(next)
        );

        var menu = new menuPause.ingameMenuInfo
        {
            Name = inventoryManager.MenuName,
            setCustomTimeScale = true,
            customTimeScale = 0,
        };
        menu.closeMenuEvent.Add(inventory, static i => i.openOrCloseInventory(false));
        rig.Hub.ingameMenuInfoList.Add(menu);
    }
}
