/*
 * Gives the menu-opened, drag-reset and weapon-slot refresh calls empty bodies, so calling them
 * changes no state, while the single-weapon search returns a constant whatever name it gets.
 */
namespace Tavrin.Inventory;

public partial class inventoryQuickAccessSlotsSystem
{
    public void updateInventoryOpenedState() { }

    public void resetDragAndDropSlotState() { }

    public void updateSingleWeaponSlotInfo(string rightName, string leftName) { }

    public void updateSingleWeaponSlotInfoWithoutAddingAnotherSlot(string name) { }

    public void updateDualWeaponSlotInfo(string rightName, string leftName) { }

    public string getFirstSingleWeaponSlot(string weaponNameToAvoid) => "";
}
