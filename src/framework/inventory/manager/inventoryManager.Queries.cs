/*
 * Answers questions about the slots and the catalogue without changing either. Slot questions scan
 * inventoryList, where an amount of 0 marks a free slot; catalogue questions go to
 * mainInventoryListManager and give false, null or 0 when there is none. The pick-up code builds
 * on the free-slot count and the space left in a stack to decide where items go.
 */
namespace Tavrin.Inventory;

// What other systems ask of the inventory: room left, and what it holds.
public partial class inventoryManager
{
    /// <summary>Never full with unlimited slots or stacks; otherwise full when every slot holds a whole stack.</summary>
    public bool isInventoryFull()
    {
        if (infiniteSlots || infiniteAmountPerSlot)
            return false;
        // One slot below the limit is enough to answer false; a list without slots answers true.
        return inventoryList.All(slot => slot.amount >= amountPerSlot);
    }

    /// <summary>
    /// With unlimited slots the 1 only means that there is room, because addObjectToInventory
    /// appends a slot when it needs one.
    /// </summary>
    public int getNumberOfFreeSlots() => infiniteSlots ? 1 : getRealAmountOfFreeSlots();

    public int getRealAmountOfFreeSlots() => inventoryList.Count(slot => slot.amount == 0);

    /// <summary>Room left in the last slot holding the kind; -1 when none holds it.</summary>
    public int freeSpaceInSlot(SceneObject inventoryObject)
    {
        // Splitting inserts the excess behind the full stack, so the last match is the likeliest
        // to have room: stacks of 10 and 4 with a limit of 10 give 6. storeTaken turns that 6 back
        // into 4 to find the same slot. A full stack gives 0, which stays distinct from -1.
        int index = inventoryList.FindLastIndex(slot => slot.inventoryGameObject == inventoryObject);
        return index < 0 ? -1 : amountPerSlot - inventoryList[index].amount;
    }

    public bool checkIfObjectCanBeStored(SceneObject inventoryObject, int amount)
    {
        if (infiniteSlots)
            return true;
        int free = getRealAmountOfFreeSlots();
        int space = freeSpaceInSlot(inventoryObject);
        if (free == 0 && (space < 1 || space < amount || amountPerSlot < amount))
            return false;
        if (infiniteAmountPerSlot)
            return space >= 1 || free >= 1;
        return amount < space + free * amountPerSlot;
    }

    public bool isInventoryEmpty() => !inventoryList.Any(slot => slot.amount >= 1);

    public bool existInPlayerInventoryFromName(string name) => inventoryList.Any(slot => slot.Name == name);

    /// <summary>All items held under the name; -1 when there are none.</summary>
    public int getInventoryObjectAmountByName(string name)
    {
        // A kind may be spread over several stacks, so 10 and 4 give 14. Code that needs a plain
        // count must clamp the -1, as checkIfWeaponUseAmmoFromInventory does.
        int total = inventoryList.Where(slot => slot.Name == name).Sum(slot => slot.amount);
        return total > 0 ? total : -1;
    }

    /// <summary>
    /// The index holds only until the list is next sorted or a split inserts a slot; -1 means no
    /// match.
    /// </summary>
    public int getInventoryObjectIndexByName(string name) => inventoryList.FindIndex(slot => slot.Name == name);

    public bool inventoryContainsObject(SceneObject inventoryObject) =>
        inventoryList.Any(slot => slot.inventoryGameObject == inventoryObject && slot.amount >= 1);

    public bool checkIfInventoryObjectEquipped(string name) =>
        inventoryList.Any(slot => slot.Name == name && slot.isEquiped);

    public bool isAnyInventoryWeaponEquipped() => inventoryList.Any(slot => slot.isEquiped && slot.isWeapon);

    public string getLastInventoryObjectPickedName() => lastInventoryObjectPickedName;

    public bool existInventoryInfoFromName(string name) =>
        mainInventoryListManager != null && mainInventoryListManager.existInventoryInfoFromName(name);

    public inventoryInfo getInventoryInfoByName(string name) =>
        mainInventoryListManager?.getInventoryInfoFromName(name);

    public int getInventoryObjectAmountPerUnitByName(string name) =>
        mainInventoryListManager?.getInventoryObjectAmountPerUnitByName(name) ?? 0;

    public SceneObject getInventoryPrefab(SceneObject inventoryObject) =>
        mainInventoryListManager?.getInventoryPrefab(inventoryObject);

    public inventoryObject getInventoryObjectComponentByInventoryGameObject(SceneObject inventoryObject) =>
        mainInventoryListManager?.getInventoryObjectComponentByInventoryGameObject(inventoryObject);
}
