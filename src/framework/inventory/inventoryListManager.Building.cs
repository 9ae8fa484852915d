using Tavrin.Devices;

namespace Tavrin.Inventory;

// What content runs on the catalogue when it is built, and making a pickup of a kind in play.
public partial class inventoryListManager
{
    /// <summary>The scene's store of what is put in banks.</summary>
    public inventoryBankManager mainInventoryBankManager;
    public inventoryListManagerData mainInventoryListManagerData;

    public inventoryBankManager getMainInventoryBankManager() => mainInventoryBankManager;

    /// <summary>Numbers every entry by its category and place in it, and lays them out in the flat list in that order.</summary>
    public void updateSingleInventoryList()
    {
        inventoryList.Clear();
        for (int c = 0; c < inventoryCategoryInfoList.Count; c++)
        {
            var entries = inventoryCategoryInfoList[c].inventoryList;
            for (int e = 0; e < entries.Count; e++)
            {
                entries[e].categoryIndex = c;
                entries[e].elementIndex = e;
                inventoryList.Add(entries[e]);
            }
        }
    }

    /// <summary>The same numbering, and each entry learns its category's name; the flat list is left as it is.</summary>
    public void updateCategory()
    {
        for (int c = 0; c < inventoryCategoryInfoList.Count; c++)
        {
            var category = inventoryCategoryInfoList[c];
            for (int e = 0; e < category.inventoryList.Count; e++)
            {
                var entry = category.inventoryList[e];
                (entry.categoryIndex, entry.elementIndex, entry.categoryName) = (c, e, category.Name);
            }
        }
    }

    /// <summary>Writes every entry into its pickup template, whose device then bears the entry's name.</summary>
    public void updateInventoryList()
    {
        updateCategory();
        updateSingleInventoryList();
        foreach (var entry in inventoryList)
            updateInventoryPrefab(entry);
    }

    public void updateInventoryPrefab(inventoryInfo entry)
    {
        var template = entry.inventoryObjectPrefab;
        if (template == null)
            return;
        if (template.GetInChildren<inventoryObject>(includeInactive: true) is { } kind)
            kind.inventoryObjectInfo = new inventoryInfo(entry);
        if (template.GetInChildren<deviceStringAction>(includeInactive: true) is { } device)
            device.deviceName = entry.Name;
    }

    /// <summary>Makes a pickup of a kind at a place, holding an amount; the copy, or nothing without an inventory object.</summary>
    public static SceneObject spawnInventoryObject(
        SceneObject template,
        Transform place,
        int amount,
        inventoryInfo entry
    )
    {
        var copy = template.Copy(place.Position, place.Rotation);
        copy.Active = true;
        var kind = copy.GetInChildren<inventoryObject>(includeInactive: true);
        if (kind == null)
            return null;

        kind.inventoryObjectInfo = new inventoryInfo(entry);
        if (entry.storeTotalAmountPerUnit)
            kind.inventoryObjectInfo.amountPerUnit = 1;
        if (copy.Get<pickUpObject>() is { } pickup)
        {
            pickup.amountPerUnit = entry.amountPerUnit;
            if (entry.amountPerUnit > 0 && !entry.storeTotalAmountPerUnit)
                pickup.useAmountPerUnit = true;
            pickup.setPickUpAmount(amount);
        }
        copy.Name = $"{entry.Name} (inventory)";
        if (copy.GetInChildren<deviceStringAction>(includeInactive: true) is { } device)
            device.deviceName = entry.Name;
        return copy;
    }
}

/// <summary>A stored copy of the catalogue's categories.</summary>
public class inventoryListManagerData
{
    public List<inventoryCategoryInfo> inventoryList = new();
}
