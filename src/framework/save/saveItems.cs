using Tavrin.Inventory;

namespace Tavrin.Saving;

/// <summary>How the three item savers turn items into records and records back into the list a designer would write.</summary>
static class StoredItems
{
    public static persistanceInventoryObjectInfo Record(inventoryListElement element) =>
        new()
        {
            Name = element.Name,
            amount = element.amount,
            infiniteAmount = element.infiniteAmount,
            inventoryObjectName = element.inventoryObjectName,
            categoryIndex = element.categoryIndex,
            elementIndex = element.elementIndex,
        };

    public static persistanceInventoryObjectInfo PricedRecord(inventoryListElement element)
    {
        var record = Record(element);
        (record.vendorPrice, record.sellPrice) = (element.vendorPrice, element.sellPrice);
        (record.useMinLevelToBuy, record.minLevelToBuy) = (element.useMinLevelToBuy, element.minLevelToBuy);
        record.spawnObject = element.spawnObject;
        return record;
    }

    public static inventoryListElement Element(persistanceInventoryObjectInfo record) =>
        new()
        {
            Name = record.Name,
            amount = record.amount,
            infiniteAmount = record.infiniteAmount,
            inventoryObjectName = record.inventoryObjectName,
            categoryIndex = record.categoryIndex,
            elementIndex = record.elementIndex,
        };

    /// <summary>Whether the item is a fire weapon, whose magazine is kept.</summary>
    public static bool IsFireWeapon(bool isWeapon, bool isMeleeWeapon) => isWeapon && !isMeleeWeapon;

    /// <summary>The first player record of a slot stands for everyone, whoever saved it first.</summary>
    public static SaverFile<persistanceInventoryListBySaveSlotInfo, persistanceInventoryListByPlayerInfo> Shared(
        string path
    ) => new(path, anyPlayer: true);

    /// <summary>Keeps the stored record and its player, with the new items.</summary>
    public static Func<persistanceInventoryListByPlayerInfo, persistanceInventoryListByPlayerInfo> NewItems(
        persistanceInventoryListByPlayerInfo player
    ) =>
        stored =>
        {
            stored.inventoryObjectList = player.inventoryObjectList;
            return stored;
        };

    /// <summary>Writes the one list of a bank or a vendor into its slot, and tells of it under a heading.</summary>
    public static void WriteShared(
        string heading,
        persistanceInventoryListByPlayerInfo player,
        int saveNumber,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        var (slotFound, _) = Shared(currentSaveDataPath).Save(saveNumber, player, NewItems(player));
        saveGameInfo.Tell(
            showDebugInfo,
            "\n\n",
            heading,
            "Number of objects: " + player.inventoryObjectList.Count,
            "Current Save Number " + saveNumber,
            "Save Located " + slotFound
        );
    }

    /// <summary>A configured list as the editor tools store it, each line told by its name and amount.</summary>
    public static persistanceInventoryListByPlayerInfo Listed(
        int playerID,
        IEnumerable<inventoryListElement> elements,
        Func<inventoryListElement, persistanceInventoryObjectInfo> record,
        bool showDebugInfo
    )
    {
        var player = new persistanceInventoryListByPlayerInfo { playerID = playerID };
        foreach (var element in elements)
        {
            saveGameInfo.Tell(showDebugInfo, element.Name + " " + element.amount);
            player.inventoryObjectList.Add(record(element));
        }
        return player;
    }

    /// <summary>Tells of each loaded line by its name and amount.</summary>
    public static void TellItems(bool showDebugInfo, IEnumerable<inventoryListElement> elements)
    {
        if (showDebugInfo)
            foreach (var element in elements)
                Log.Info("Object Name: " + element.Name + " Amount: " + element.amount);
    }
}
