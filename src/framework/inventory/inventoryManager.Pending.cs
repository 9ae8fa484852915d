/*
 * Answers each inventory query with a fixed value and ignores each command, so nothing is stored,
 * equipped, dropped or shown through these methods. No state links them: the two public fields are
 * neither read nor written here, and calls may come in any order.
 */
namespace Tavrin.Inventory;

public partial class inventoryManager : Component
{
    public bool examineObjectBeforeStoreEnabled;

    /// <summary>
    /// Gives -1 for any name, not the 0 of an empty stock, so a caller testing for exactly zero
    /// takes the other branch.
    /// </summary>
    public int getInventoryObjectAmountByName(string name) => -1;

    public void updateFullInventorySlots() { }

    public bool existInventoryInfoFromName(string name) => false;

    /// <summary>
    /// Null for each name, so the result needs a null check before a member is read.
    /// </summary>
    public inventoryInfo getInventoryInfoByName(string name) => null;

    public SceneObject getInventoryPrefab(SceneObject inventoryObject) => null;

    public bool isInventoryFull() => false;

    /// <summary>
    /// Refuses any object and amount even though isInventoryFull answers false, so a caller can't
    /// infer one answer from the other.
    /// </summary>
    public bool checkIfObjectCanBeStored(SceneObject inventoryObject, int amount) => false;

    /// <summary>
    /// Gives 0 and leaves the entry's amount as it was.
    /// </summary>
    public int tryToPickUpObject(inventoryInfo entry) => 0;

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

    public void tryToPickUpObjectByName(string name) { }

    public bool isShowWeaponSlotsAlwaysActive() => false;

    public string getFirstSingleWeaponSlot(string weaponNameToAvoid) => "";

    public bool playerIsExaminingInventoryObject() => false;

    public void examineCurrentPickupObject(inventoryInfo entry) { }

    public void setCurrentPickupObject(pickUpObject pickup) { }

    public void showInventoryFullMessage() { }

    public void useInventoryObjectByName(string name, int amount) { }

    public bool existInPlayerInventoryFromName(string name) => false;

    /// <summary>
    /// Starts empty rather than null; the pick-up methods here leave it alone.
    /// </summary>
    public string lastInventoryObjectPickedName = "";

    public void addObjectAmountToInventoryByName(string name, int amount) { }

    public void checkQuickAccessSlotToSelectByName(string name) { }

    public void showWeaponSlotsParentWhenWeaponSelectedByName(string name) { }

    public void checkToEnableOrDisableQuickAccessSlotsParentOutOfInventoryFromMeleeWeaponsMode(bool state) { }

    public void equipObjectByName(string name) { }
}
