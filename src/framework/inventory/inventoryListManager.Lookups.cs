namespace Tavrin.Inventory;

/// <summary>
/// The catalogue: every kind of inventory object, by category, and the same entries in one flat list in which kinds
/// are looked up by name or by model object.
/// </summary>
public partial class inventoryListManager : Component
{
    public List<inventoryCategoryInfo> inventoryCategoryInfoList = new();
    public List<inventoryInfo> inventoryList = new();

    public inventoryInfo getInventoryInfoFromName(string name) => inventoryList.Find(entry => entry.Name == name);

    /// <summary>Letter case is ignored here, unlike in the other look-ups by name.</summary>
    public bool existInventoryInfoFromName(string name) =>
        inventoryList.Exists(entry => string.Equals(entry.Name, name, StringComparison.OrdinalIgnoreCase));

    public inventoryInfo getInventoryInfoFromInventoryGameObject(SceneObject inventoryObject) =>
        inventoryList.Find(entry => entry.inventoryGameObject == inventoryObject);

    public inventoryInfo getInventoryInfoFromCategoryListByName(string name)
    {
        foreach (var category in inventoryCategoryInfoList)
        foreach (var entry in category.inventoryList)
            if (entry.Name == name)
                return entry;
        return null;
    }

    public int getInventoryAmountPerUnitFromInventoryGameObject(SceneObject inventoryObject) =>
        getInventoryInfoFromInventoryGameObject(inventoryObject)?.amountPerUnit ?? -1;

    public int getInventoryObjectAmountPerUnitByName(string name) => getInventoryInfoFromName(name)?.amountPerUnit ?? 0;

    public int getInventoryCategoryIndexByName(string name) =>
        inventoryCategoryInfoList.FindIndex(category => category.Name == name);

    /// <summary>The place within the entry's own category, so entries of two categories can share a number.</summary>
    public int getInventoryInfoIndexByName(string name)
    {
        foreach (var category in inventoryCategoryInfoList)
        {
            int index = category.inventoryList.FindIndex(entry => entry.Name == name);
            if (index >= 0)
                return index;
        }
        return -1;
    }

    public SceneObject getInventoryPrefab(SceneObject inventoryObject) =>
        getInventoryInfoFromInventoryGameObject(inventoryObject)?.inventoryObjectPrefab;

    public SceneObject getInventoryPrefabByName(string name) => getInventoryInfoFromName(name)?.inventoryObjectPrefab;

    public inventoryObject getInventoryObjectComponentByInventoryGameObject(SceneObject inventoryObject) =>
        getInventoryPrefab(inventoryObject)?.GetInChildren<inventoryObject>(includeInactive: true);
}
