/*
 * Forwards calls made on the inventory to the quick-access bar, so that callers need no reference
 * to the bar itself. Without a bar the commands do nothing and the two questions answer an empty
 * string or false. Apart from the bar's own fields no state is touched here, and many methods
 * speak of weapon slots where the bar's counterpart speaks of quick-access slots.
 */
using Tavrin.Weapons;
using quickAccessSlotInfo = Tavrin.Inventory.inventoryQuickAccessSlotElement.quickAccessSlotInfo;

namespace Tavrin.Inventory;

// The weapon managers, seats and riders reach the quick-access bar through the inventory: each of these passes the
// request on as it is.
public partial class inventoryManager
{
    /// <summary>
    /// Read anew on each use, so a bar assigned or removed later counts from the next call on.
    /// </summary>
    inventoryQuickAccessSlotsSystem bar => mainInventoryQuickAccessSlotsSystem;

    /// <summary>
    /// Start-up calls this once the bar's slots are initialised, with null for both the slot to
    /// clear and the second weapon. The index goes on unchecked; that caller filters out -1, which
    /// marks an item without a quick slot.
    /// </summary>
    public void updateQuickAccessSlotInfo(
        int index,
        inventoryInfo slot,
        quickAccessSlotInfo slotToClear,
        IKWeaponSystem secondWeapon
    )
    {
        if (bar != null)
            bar.updateQuickAccessSlotInfo(index, slot, slotToClear, secondWeapon);
    }

    /// <summary>
    /// Start-up calls this right after updateQuickAccessSlotInfo for the same index, so the amount
    /// is refreshed for the item just placed.
    /// </summary>
    public void updateQuickAccesSlotAmount(int index)
    {
        if (bar != null)
            bar.updateQuickAccesSlotAmount(index);
    }

    public void updateAllQuickAccessSlotsAmount()
    {
        if (bar != null)
            bar.updateAllQuickAccessSlotsAmount();
    }

    /// <summary>
    /// Refreshes the amounts of the whole bar, not of weapon slots alone.
    /// </summary>
    public void updateAllWeaponSlotAmmo() => updateAllQuickAccessSlotsAmount();

    public void enableOrDisableHUD(bool state)
    {
        if (bar != null)
            bar.enableOrDisableHUD(state);
    }

    /// <summary>
    /// Calls the bar's direct switch, whereas checkToEnableOrDisableWeaponSlotsParentOutOfInventory
    /// calls a separate method of the bar; the two are not interchangeable.
    /// </summary>
    public void enableOrDisableWeaponSlotsParentOutOfInventory(bool state)
    {
        if (bar != null)
            bar.enableOrDisableQuickAccessSlotsParentOutOfInventory(state);
    }

    public void checkToEnableOrDisableWeaponSlotsParentOutOfInventory(bool state)
    {
        if (bar != null)
            bar.checkToEnableOrDisableQuickAccessSlotsParentOutOfInventory(state);
    }

    public void checkToEnableOrDisableQuickAccessSlotsParentOutOfInventoryFromFireWeaponsMode(bool state)
    {
        if (bar != null)
            bar.checkToEnableOrDisableQuickAccessSlotsParentOutOfInventoryFromFireWeaponsMode(state);
    }

    public void checkToEnableOrDisableQuickAccessSlotsParentOutOfInventoryFromMeleeWeaponsMode(bool state)
    {
        if (bar != null)
            bar.checkToEnableOrDisableQuickAccessSlotsParentOutOfInventoryFromMeleeWeaponsMode(state);
    }

    public void stopShowWeaponSlotsParentWhenWeaponSelectedCoroutuine()
    {
        if (bar != null)
            bar.stopShowQuickAccessSlotsParentWhenSlotSelectedCoroutuine();
    }

    public void moveWeaponSlotsToInventory()
    {
        if (bar != null)
            bar.moveQuickAccessSlotsToInventory();
    }

    public void moveWeaponSlotsOutOfInventory()
    {
        if (bar != null)
            bar.moveQuickAccessSlotsOutOfInventory();
    }

    public void updateWeaponCurrentlySelectedIcon(int slot, bool active)
    {
        if (bar != null)
            bar.updateCurrentlySelectedSlotIcon(slot, active);
    }

    public void resetDragAndDropWeaponSlotState()
    {
        if (bar != null)
            bar.resetDragAndDropSlotState();
    }

    public void updateSingleWeaponSlotInfo(string rightName, string leftName)
    {
        if (bar != null)
            bar.updateSingleWeaponSlotInfo(rightName, leftName);
    }

    public void updateSingleWeaponSlotInfoWithoutAddingAnotherSlot(string name)
    {
        if (bar != null)
            bar.updateSingleWeaponSlotInfoWithoutAddingAnotherSlot(name);
    }

    public void updateDualWeaponSlotInfo(string rightName, string leftName)
    {
        if (bar != null)
            bar.updateDualWeaponSlotInfo(rightName, leftName);
    }

    /// <summary>
    /// The empty string covers a missing bar, so callers don't get null for that reason.
    /// </summary>
    public string getFirstSingleWeaponSlot(string weaponNameToAvoid) =>
        bar != null ? bar.getFirstSingleWeaponSlot(weaponNameToAvoid) : "";

    /// <summary>
    /// Picks the slot by number; the variant ending in ByName leaves it to the bar to find the slot
    /// from a name.
    /// </summary>
    public void showWeaponSlotsParentWhenWeaponSelected(int slot)
    {
        if (bar != null)
            bar.showQuickAccessSlotsParentWhenSlotSelected(slot);
    }

    public void showWeaponSlotsParentWhenWeaponSelectedByName(string name)
    {
        if (bar != null)
            bar.showQuickAccessSlotsParentWhenSlotSelectedByName(name);
    }

    public void disableCurrentlySelectedIcon()
    {
        if (bar != null)
            bar.disableCurrentlySelectedIcon();
    }

    public void selectWeaponByPressingSlotWeapon(SceneObject slot)
    {
        if (bar != null)
            bar.selectQuickAccessSlotByPressingSlot(slot);
    }

    public void setWeaponSlotsBackgroundColorAlphaValue(float alpha)
    {
        if (bar != null)
            bar.setQuickAccessSlotsBackgroundColorAlphaValue(alpha);
    }

    public void changeToMeleeWeapons(string name)
    {
        if (bar != null)
            bar.changeToMeleeWeapons(name);
    }

    public void checkQuickAccessSlotToSelectByName(string name)
    {
        if (bar != null)
            bar.checkQuickAccessSlotToSelectByName(name);
    }

    /// <summary>
    /// tryToPickUpObject reads the same flag on the bar directly to decide whether a pick-up
    /// refreshes the amounts shown.
    /// </summary>
    public bool isShowWeaponSlotsAlwaysActive() => bar != null && bar.showQuickAccessSlotsAlways;

    /// <summary>
    /// The state lives only on the bar: set while there is no bar, it is not remembered for one
    /// assigned later.
    /// </summary>
    public void setShowWeaponSlotsPausedState(bool state)
    {
        if (bar != null)
            bar.showQuickAccessSlotsPaused = state;
    }
}
