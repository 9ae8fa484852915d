/*
 * Holds inventory, bank and vendor contents as three nested levels: a save slot, the players in
 * it, and each player's items. The slot and player classes implement ISlotRecord and IPlayerRecord
 * explicitly, so generic file code can reach the slot number, the player list and the player
 * number without knowing the field names. The classes only carry data, apart from the item's copy
 * constructor.
 */
namespace Tavrin.Saving;

// The records of the inventory, bank and vendor savers' files, which share them.

public class persistanceInventoryListBySaveSlotInfo : ISlotRecord<persistanceInventoryListByPlayerInfo>
{
    public int saveNumber;
    public List<persistanceInventoryListByPlayerInfo> playerInventoryList = [];

    int ISlotRecord<persistanceInventoryListByPlayerInfo>.SaveNumber
    {
        get => saveNumber;
        set => saveNumber = value;
    }
    /// <summary>
    /// Hands out the field's own list, not a copy, so a player added or removed through the
    /// interface changes this record.
    /// </summary>
    List<persistanceInventoryListByPlayerInfo> ISlotRecord<persistanceInventoryListByPlayerInfo>.Players =>
        playerInventoryList;
}

/// <summary>A player's items; for a bank or a vendor, the one list that stands for everyone.</summary>
public class persistanceInventoryListByPlayerInfo : IPlayerRecord
{
    public int playerID;
    public int inventorySlotAmount;
    public bool infiniteSlots;
    public List<persistanceInventoryObjectInfo> inventoryObjectList = [];

    int IPlayerRecord.PlayerId => playerID;
}

public class persistanceInventoryObjectInfo
{
    public string Name = "New Object";
    public int amount;
    public bool infiniteAmount;
    public string inventoryObjectName;
    public int categoryIndex;
    public int elementIndex;
    public bool isEquipped;
    /// <summary>
    /// A fresh record holds -1, so it can't be mistaken for one that names index 0.
    /// </summary>
    public int quickAccessSlotIndex = -1;
    public float vendorPrice;
    public float sellPrice;
    public bool useMinLevelToBuy;
    public float minLevelToBuy;
    public bool spawnObject;
    public bool isWeapon;
    public bool isMeleeWeapon;

    /// <summary>-1 unless the item is a fire weapon.</summary>
    public int projectilesInMagazine = -1;

    /// <summary>
    /// Declared because the copy constructor below would otherwise remove the implicit one, and
    /// new() would stop compiling.
    /// </summary>
    public persistanceInventoryObjectInfo() { }

    /// <summary>
    /// Copies all the fields through two tuples matched by position. A new field must be added at
    /// the same place in both: two swapped bools or floats would still compile and silently trade
    /// values. The copy shares nothing that can change, since the fields are numbers, flags and
    /// immutable strings.
    /// </summary>
    public persistanceInventoryObjectInfo(persistanceInventoryObjectInfo other) =>
        (
            Name,
            amount,
            infiniteAmount,
            inventoryObjectName,
            categoryIndex,
            elementIndex,
            isEquipped,
            quickAccessSlotIndex,
            vendorPrice,
            sellPrice,
            useMinLevelToBuy,
            minLevelToBuy,
            spawnObject,
            isWeapon,
            isMeleeWeapon,
            projectilesInMagazine
        ) = (
            other.Name,
            other.amount,
            other.infiniteAmount,
            other.inventoryObjectName,
            other.categoryIndex,
            other.elementIndex,
            other.isEquipped,
            other.quickAccessSlotIndex,
            other.vendorPrice,
            other.sellPrice,
            other.useMinLevelToBuy,
            other.minLevelToBuy,
            other.spawnObject,
            other.isWeapon,
            other.isMeleeWeapon,
            other.projectilesInMagazine
        );
}
