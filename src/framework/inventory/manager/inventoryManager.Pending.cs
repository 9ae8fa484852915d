/*
 * Gives the rest of the inventory a set of calls whose bodies do nothing or return a fixed false
 * or empty string, beside three public fields. Start-up, pick-up and slot sorting run through some
 * of them at fixed points, so their place in those sequences matters as much as their signatures.
 * The equip call takes no argument and goes by the current object, which callers assign first.
 */
namespace Tavrin.Inventory;

public partial class inventoryManager
{
    public bool examineObjectBeforeStoreEnabled;

    /// <summary>
    /// checkEmptySlots calls this after it has put the reordered list in place, so the slot
    /// positions seen here are the new ones.
    /// </summary>
    public void updateFullInventorySlots() { }

    public void addInventoryExtraSpace(int slots) { }

    public void updateSingleWeaponSlotInfo(string rightName, string leftName) { }

    public void updateDualWeaponSlotInfo(string rightName, string leftName) { }

    public void updateSingleWeaponSlotInfoWithoutAddingAnotherSlot(string name) { }

    public void updateWeaponCurrentlySelectedIcon(int slot, bool active) { }

    public void updateQuickAccesSlotAmount(int slotIndex) { }

    public void useAmmoFromInventory(string name, int amount) { }

    public void removeObjectAmountFromInventoryByName(string name, int amount) { }

    public void showWeaponSlotsParentWhenWeaponSelected(int slot) { }

    public void checkToEnableOrDisableQuickAccessSlotsParentOutOfInventoryFromFireWeaponsMode(bool state) { }

    public void dropEquipByName(string name, int amount, bool instantiateInventoryObjectPrefab) { }

    public void checkObjectDroppedEvent(SceneObject dropped) { }

    public void unEquipObjectByName(string name) { }

    public void disableCurrentlySelectedIcon() { }

    public bool isShowWeaponSlotsAlwaysActive() => false;

    public string getFirstSingleWeaponSlot(string weaponNameToAvoid) => "";

    /// <summary>
    /// While this answers false, tryToPickUpObject skips its call to examineCurrentObject.
    /// </summary>
    public bool playerIsExaminingInventoryObject() => false;

    public void examineCurrentPickupObject(inventoryInfo entry) { }

    public void setCurrentPickupObject(pickUpObject pickup) { }

    public void showInventoryFullMessage() { }

    public void useInventoryObjectByName(string name, int amount) { }

    public void checkQuickAccessSlotToSelectByName(string name) { }

    public void showWeaponSlotsParentWhenWeaponSelectedByName(string name) { }

    public void checkToEnableOrDisableQuickAccessSlotsParentOutOfInventoryFromMeleeWeaponsMode(bool state) { }

    public void equipObjectByName(string name) { }

    public List<usableInventoryObjectInfo> usableInventoryObjectInfoList = new();

    /// <summary>
    /// Acts as the argument of equipCurrentObject: restoring at start-up points it at the slot
    /// itself and nulls it afterwards, while a picked weapon gets a fresh copy of its record.
    /// </summary>
    public inventoryInfo currentInventoryObject;

    public bool isCurrentObjectNotNull() => false;

    public void createInventoryIcon(inventoryInfo slot, int index) { }

    public void createInventoryIcons() { }

    public void showObjectMessage(string message, float seconds, SceneObject panel) { }

    public void equipCurrentObject() { }

    public void examineCurrentObject(bool state) { }
}
