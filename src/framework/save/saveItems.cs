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

    /// <summary>
    /// Whether a stored line names an item by places that can be in the catalogue and holds an amount that play
    /// leaves; a line that does not is left out, with a warning.
    /// </summary>
    /// <param name="where">What the line was stored in, as "bag" or "vendor".</param>
    public static bool Keeps(persistanceInventoryObjectInfo record, string where)
    {
        string what = $"{where} line \"{record.Name}\"";
        string leftOut = "the line is left out";
        return StoredValue.Keeps(record.categoryIndex, 0, int.MaxValue, what + "'s category", leftOut)
            && StoredValue.Keeps(record.elementIndex, 0, int.MaxValue, what + "'s place in its category", leftOut)
            && StoredValue.Keeps(
                record.amount,
                record.infiniteAmount || where != "bag" ? 0 : 1,
                StoredValue.MostOfAnItem,
                what + "'s amount",
                leftOut
            );
    }

    /// <summary>Whether the item is a fire weapon, whose magazine is kept.</summary>
    public static bool IsFireWeapon(bool isWeapon, bool isMeleeWeapon) => isWeapon && !isMeleeWeapon;

    /// <summary>Keeps the stored record and its player, with the new items.</summary>
    public static Func<persistanceInventoryListByPlayerInfo, persistanceInventoryListByPlayerInfo> NewItems(
        persistanceInventoryListByPlayerInfo player
    ) =>
        stored =>
        {
            stored.inventoryObjectList = player.inventoryObjectList;
            return stored;
        };
}
