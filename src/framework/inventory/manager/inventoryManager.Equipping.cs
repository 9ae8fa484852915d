/*
 * Turns the selected slot, currentInventoryObject, into worn or wielded gear and back again. The
 * equip and unequip methods first ask the carrier, and a refusal there ends the call before the
 * slot is marked; after that come the icon, the quick-access bar and the buttons. Armor needs an
 * extra step: lookUpArmorCategory fills inventoryObjectPrefabObtained and
 * currentObjectCategoryName, which acceptsCategory reads, so it must run before the bar is
 * searched. It may also switch the bar to its armor slots, and the caller that gets true back must
 * switch it off again. The dropping code uses the same helpers to put gear away.
 */
using Tavrin.Core;
using Tavrin.Weapons;
using quickAccessSlotInfo = Tavrin.Inventory.inventoryQuickAccessSlotElement.quickAccessSlotInfo;

namespace Tavrin.Inventory;

// Equipping hands a slot to what carries it (the firearms, the blades, or the object's own behaviour), marks it, and
// puts it on a free quick-access slot; unequipping undoes that. The weapon managers also tell the inventory by name
// when they put a weapon away themselves.
public partial class inventoryManager
{
    public bool changeToMeleeWeaponsModeWhenPickingMeleeWeapon;
    public bool changeToFireWeaponsModeWhenPickingFireWeapon;
    public SceneObject equipButton;
    public SceneObject unequipButton;
    public Image equipButtonImage;
    public Image unequipButtonImage;
    public Color buttonUsable = Color.White;
    public Color buttonNotUsable = new(1, 1, 1, 0.35f);

    /// <summary>The firearm last equipped.</summary>
    public IKWeaponSystem currentIKWeaponSystem;

    /// <summary>True while the inventory starts up and re-equips what was equipped.</summary>
    public bool initializingInventory;
    /// <summary>
    /// Goes to equipWeapon together with the two weapon names below. Equipping only reads it, so it
    /// holds across equips until its setter changes it.
    /// </summary>
    public bool activatingDualWeaponSlot;
    public string currentRighWeaponName = "";
    public string currentLeftWeaponName = "";
    public SceneObject inventoryObjectPrefabObtained;
    /// <summary>
    /// Category of the armor piece last looked up, overwritten by each lookUpArmorCategory call.
    /// Empty means no category is known, and acceptsCategory then lets the piece on any slot.
    /// </summary>
    public string currentObjectCategoryName = "";
    public List<quickAccessSlotInfo> quickAccessSlotInfoList = new();

    public void setActivatingDualWeaponSlotState(bool state) => activatingDualWeaponSlot = state;

    public void setCurrentRighWeaponNameValue(string name) => currentRighWeaponName = name;

    public void setCurrentLeftWeaponNameValue(string name) => currentLeftWeaponName = name;

    public bool isUsingGenericModelActive() =>
        playerControllerManager != null && playerControllerManager.usingGenericModelActive;

    /// <summary>Equips the selection: a firearm, a blade, or an object whose behaviour puts it on.</summary>
    public void equipCurrentObject()
    {
        if (isUsingGenericModelActive() || !isCurrentObjectNotNull() || !currentInventoryObject.canBeEquiped)
            return;
        var selected = currentInventoryObject;
        bool drawAtStart = false;

        if (!selected.isWeapon)
        {
            // A piece worn in the same category comes off first. That call lends
            // currentInventoryObject to the old piece and then gives it back, so the selection is
            // read again afterwards.
            checkIfEquippingArmorClothObjectOnSlotAlreadyOccupied();
            selected = currentInventoryObject;
            var kind = getInventoryObjectComponentByInventoryGameObject(selected.inventoryGameObject);
            if (kind == null || !kind.setObjectEquippedStateOnInventoryOnNewBehavior(Object, true))
                return;
        }
        else if (!selected.isMeleeWeapon)
        {
            // Null stands both for no weapons manager and for a weapon the manager cannot supply;
            // either way the slot stays unmarked and the warning below is printed.
            currentIKWeaponSystem =
                weaponsManager != null
                    ? weaponsManager.equipWeapon(
                        selected.Name,
                        initializingInventory,
                        activatingDualWeaponSlot,
                        currentRighWeaponName,
                        currentLeftWeaponName
                    )
                    : null;
            if (currentIKWeaponSystem == null)
            {
                debugPrint(
                    $"WARNING: weapon {selected.Name} not found in the player weapons manager when player has tried to equip it from the inventory, make sure the name of the weapon is the same on inventory as well"
                );
                return;
            }
        }
        else
        {
            var melee = mainMeleeWeaponsGrabbedManager;
            if (melee == null)
                return;
            // Asked before equipMeleeWeapon runs, so it tells whether the character carried a
            // weapon before this one. It lets a blade be drawn during start-up, when weapons are
            // otherwise equipped without being selected.
            drawAtStart =
                initializingInventory
                && melee.drawWeaponAtStartIfFoundOnInitializingInventory
                && !melee.characterIsCarryingWeapon()
                && melee.meleeWeaponsGrabbedManagerActive;
            if (!melee.equipMeleeWeapon(selected.Name, false))
                return;
        }

        // A selection without an icon is swapped for the first listed slot of its name, so that
        // the equipped mark lands on the slot the menu shows. If there is none, equipping goes on
        // with the record as it is, which is why the icon is tested again below.
        if (selected.menuIconElement == null)
        {
            var slot = inventoryList.Find(slot => slot.Name == selected.Name);
            if (slot != null)
                selected = currentInventoryObject = slot;
            else
                debugPrint(
                    $"WARNING: inventory object called {selected.Name} not found, please check the inventory manager settings to assign a proper name to this inventory object"
                );
        }

        if (selected.menuIconElement != null)
            selected.menuIconElement.equipedIcon.Show(true);
        selected.isEquiped = true;

        // Who may go on the bar: an ordinary object by its own flag, a blade without further
        // condition, and a firearm only if it has a weapon object and picked weapons are stored in
        // the inventory.
        bool mayGoOnSlot;
        if (!selected.isWeapon)
            mayGoOnSlot = selected.canBePlaceOnQuickAccessSlot;
        else if (selected.isMeleeWeapon)
        {
            selected.mainWeaponObjectInfo = mainMeleeWeaponsGrabbedManager.getWeaponGrabbedByName(selected.Name);
            mayGoOnSlot = true;
        }
        else if (currentIKWeaponSystem.weaponGameObject != null)
        {
            selected.mainWeaponObjectInfo = currentIKWeaponSystem;
            mayGoOnSlot = storePickedWeaponsOnInventory;
        }
        else
            mayGoOnSlot = false;

        // Must come before the placement: it sets the category that the slot search filters by and
        // turns the bar to the armor slots.
        bool customizingSwitched = lookUpArmorCategory(selected);
        if (mayGoOnSlot && mainInventoryQuickAccessSlotsSystem != null)
            placeOnQuickAccessSlot(selected);

        setEquipButtonState(false);
        checkInventoryOptionsOnSlot(false);

        bool modeChange = selected.isMeleeWeapon
            ? changeToMeleeWeaponsModeWhenPickingMeleeWeapon
            : changeToFireWeaponsModeWhenPickingFireWeapon;
        // In play the mode flag of the weapon's kind decides whether it is selected at once.
        // During start-up drawAtStart must be true as well, and since only the blade branch sets
        // it, a firearm equipped then is not selected here.
        if (
            selected.isWeapon
            && (!initializingInventory || drawAtStart)
            && modeChange
            && mainInventoryQuickAccessSlotsSystem != null
        )
            mainInventoryQuickAccessSlotsSystem.checkQuickAccessSlotToSelectByName(selected.Name);

        if (customizingSwitched)
            mainInventoryQuickAccessSlotsSystem.setCustomizingCharacterActiveState(false);
    }

    /// <summary>
    /// Puts the object on the first free slot that suits it. If its name is already on an active
    /// slot, or no slot suits, the bar's slots stay as they are and the object is still equipped.
    /// </summary>
    void placeOnQuickAccessSlot(inventoryInfo selected)
    {
        var bar = mainInventoryQuickAccessSlotsSystem;
        quickAccessSlotInfoList = bar.getCurrentQuickAccessList();
        bool alreadyOn = quickAccessSlotInfoList.Exists(slot => slot.slotActive && slot.Name == selected.Name);
        if (!alreadyOn)
        {
            // In play the first inactive slot of a fitting category wins. During start-up a
            // remembered index must match as well: with quickAccessSlotIndex 3 only slot 3
            // qualifies, and if that is taken the result is -1 and the object gets no slot. A
            // remembered -1 lifts this condition.
            int index = quickAccessSlotInfoList.FindIndex(slot =>
                !slot.slotActive
                && slot.Name != selected.Name
                && (
                    !initializingInventory
                    || selected.quickAccessSlotIndex == -1
                    || quickAccessSlotInfoList.IndexOf(slot) == selected.quickAccessSlotIndex
                )
                && acceptsCategory(slot, selected)
            );
            if (index >= 0)
            {
                bar.updateQuickAccessSlotInfo(index, selected, null, null);
                if (selected.isWeapon && !selected.isMeleeWeapon)
                {
                    if (weaponsManager != null)
                        weaponsManager.checkToUpdateInventoryWeaponAmmoText();
                }
                else
                    bar.updateQuickAccesSlotAmount(index);
            }
        }
        // Outside the test above, so it also runs for a blade that was on the bar already.
        if (selected.isMeleeWeapon)
            bar.showQuickAccessSlotsParentWhenSlotSelectedByName(selected.Name);
    }

    /// <summary>
    /// Only armor is filtered, and a missing prefab or an empty category on either side lets it
    /// pass. A piece of category "A" thus fits slots marked "A" or left blank, but not one marked
    /// "B".
    /// </summary>
    bool acceptsCategory(quickAccessSlotInfo slot, inventoryInfo selected) =>
        !selected.isArmorClothAccessory
        || inventoryObjectPrefabObtained == null
        || currentObjectCategoryName == ""
        || slot.slotCategoryName == ""
        || slot.slotCategoryName == currentObjectCategoryName;

    /// <summary>
    /// Finds an armor piece's category, and switches the bar to the armor slots while it is placed. True when this
    /// switched them on, so that the caller switches them off again.
    /// </summary>
    bool lookUpArmorCategory(inventoryInfo selected)
    {
        // Cleared first, so that the category of an earlier piece cannot filter the slots for this
        // object. Both fields are set again only when the catalogue prefab and its armor pickup
        // are found.
        inventoryObjectPrefabObtained = null;
        currentObjectCategoryName = "";
        if (!selected.isArmorClothAccessory)
            return false;

        var template =
            mainInventoryListManager != null ? mainInventoryListManager.getInventoryPrefabByName(selected.Name) : null;
        var piece = template != null ? template.GetInChildren<armorClothPickup>(includeInactive: true) : null;
        if (template != null && piece != null)
        {
            inventoryObjectPrefabObtained = template;
            currentObjectCategoryName = piece.categoryName;
        }
        var bar = mainInventoryQuickAccessSlotsSystem;
        // False when the bar is already on the armor slots, which makes nested calls work. When
        // checkIfEquippingArmorClothObjectOnSlotAlreadyOccupied switches them on and then calls
        // unEquipCurrentObject, the inner lookup answers false, leaves them on, and the outer call
        // switches them off. True also implies that the bar exists, so callers use it without a
        // null test.
        if (bar == null || bar.isCustomizingCharacterActive())
            return false;
        bar.setCustomizingCharacterActiveState(true);
        return true;
    }

    /// <summary>
    /// Takes the selection off. An ordinary object whose behaviour is missing or refuses stays
    /// equipped and keeps its place on the bar; the weapon branches do not wait for an answer.
    /// </summary>
    public void unEquipCurrentObject()
    {
        if (!isCurrentObjectNotNull() || !currentInventoryObject.canBeEquiped)
            return;
        var selected = currentInventoryObject;
        bool removeFromBar;
        if (selected.isMeleeWeapon)
        {
            if (mainMeleeWeaponsGrabbedManager != null)
                mainMeleeWeaponsGrabbedManager.unEquipMeleeWeapon(selected.Name, false);
            removeFromBar = true;
        }
        else if (selected.isWeapon)
        {
            if (weaponsManager != null)
                weaponsManager.unequipWeapon(selected.Name, false);
            // The same condition that let the firearm onto the bar when it was equipped.
            removeFromBar = storePickedWeaponsOnInventory;
        }
        else
        {
            var kind = getInventoryObjectComponentByInventoryGameObject(selected.inventoryGameObject);
            if (kind == null || !kind.setObjectEquippedStateOnInventoryOnNewBehavior(Object, false))
                return;
            removeFromBar = true;
        }

        bool customizingSwitched = lookUpArmorCategory(selected);
        if (removeFromBar)
            clearQuickAccessSlotOf(selected);
        markUnequipped(selected);
        setEquipButtonState(true);
        checkInventoryOptionsOnSlot(false);
        if (customizingSwitched)
            mainInventoryQuickAccessSlotsSystem.setCustomizingCharacterActiveState(false);
    }

    void clearQuickAccessSlotOf(inventoryInfo selected)
    {
        var bar = mainInventoryQuickAccessSlotsSystem;
        if (bar == null)
            return;
        // The category is compared as well as the name, so lookUpArmorCategory must already have
        // run for this same object; otherwise the fields may describe another piece.
        var slot = bar.getCurrentQuickAccessList()
            .Find(slot => slot.slotActive && slot.Name == selected.Name && acceptsCategory(slot, selected));
        if (slot != null)
            bar.updateQuickAccessSlotInfo(-1, null, slot, null);
    }

    /// <summary>
    /// Changes the slot's record and icon only; the carrier and the bar are the caller's business.
    /// An index of -1 means no remembered place, so a later start-up equip may take any free slot
    /// that fits.
    /// </summary>
    static void markUnequipped(inventoryInfo slot)
    {
        if (slot.menuIconElement != null)
            slot.menuIconElement.equipedIcon.Show(false);
        slot.isEquiped = false;
        slot.quickAccessSlotIndex = -1;
    }

    /// <summary>Equips the first slot of that name that can be equipped and is not yet.</summary>
    public void equipObjectByName(string name)
    {
        var slot = inventoryList.Find(slot => slot.Name == name && slot.canBeEquiped && !slot.isEquiped);
        if (slot == null)
            return;
        currentInventoryObject = slot;
        equipCurrentObject();
    }

    /// <summary>The inventory's side of a weapon that its manager has already put away.</summary>
    public void unEquipObjectByName(string name)
    {
        // Works on the slot found and leaves currentInventoryObject alone, so a manager can report
        // a weapon put away without disturbing the player's selection.
        var slot = inventoryList.Find(slot => slot.Name == name && slot.canBeEquiped && slot.isEquiped);
        if (slot == null)
            return;
        markUnequipped(slot);
        setEquipButtonState(true);
        if (slot.isWeapon && !slot.isMeleeWeapon && !storePickedWeaponsOnInventory)
            return;

        bool customizingSwitched = lookUpArmorCategory(slot);
        clearQuickAccessSlotOf(slot);
        if (customizingSwitched)
            mainInventoryQuickAccessSlotsSystem.setCustomizingCharacterActiveState(false);
    }

    /// <summary>A piece of armor takes the place of the one of its category on the armor slots.</summary>
    public void checkIfEquippingArmorClothObjectOnSlotAlreadyOccupied()
    {
        var selected = currentInventoryObject;
        // Skipped during start-up, when several pieces are put back on in turn and none is meant
        // to push another off.
        if (selected == null || !selected.isArmorClothAccessory || initializingInventory)
            return;
        bool customizingSwitched = lookUpArmorCategory(selected);
        var bar = mainInventoryQuickAccessSlotsSystem;
        if (
            selected.canBePlaceOnQuickAccessSlot
            && inventoryObjectPrefabObtained != null
            && currentObjectCategoryName != ""
            && bar != null
        )
        {
            var occupied = bar.getCurrentQuickAccessList()
                .Find(slot => slot.slotActive && slot.slotCategoryName == currentObjectCategoryName);
            if (occupied != null)
            {
                Log.Info($"slot of same category already ocuppied {currentObjectCategoryName} {occupied.Name}");
                // unEquipCurrentObject works on the selection, so the worn piece is selected for
                // that call and the new one restored after it. The call also overwrites the
                // looked-up category, which equipCurrentObject looks up again before placing the
                // new piece.
                currentInventoryObject = occupied.inventoryInfoAssigned;
                unEquipCurrentObject();
                currentInventoryObject = selected;
            }
        }
        if (customizingSwitched)
            bar.setCustomizingCharacterActiveState(false);
    }

    /// <summary>
    /// True offers equipping and false offers unequipping, so callers pass the opposite of the
    /// slot's new equipped state.
    /// </summary>
    public void setEquipButtonState(bool state)
    {
        equipButton.Show(state);
        unequipButton.Show(!state);
        paint(equipButtonImage, state);
        paint(unequipButtonImage, !state);
    }

    /// <summary>
    /// Answers an empty string when the name has no prefab or the prefab no armor pickup. Unlike
    /// lookUpArmorCategory it changes neither the shared category fields nor the bar.
    /// </summary>
    public string getArmorClothPieceCategoryByName(string name)
    {
        var template =
            mainInventoryListManager != null ? mainInventoryListManager.getInventoryPrefabByName(name) : null;
        var piece = template != null ? template.GetInChildren<armorClothPickup>(includeInactive: true) : null;
        return piece != null ? piece.categoryName : "";
    }
}
