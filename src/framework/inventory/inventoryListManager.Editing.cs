namespace Tavrin.Inventory;

// Building the catalogue in content: categories and kinds added, copied and removed, each followed by the numbering
// that saved inventories rely on, and the category list kept in, or taken from, its stored copy.
public partial class inventoryListManager
{
    /// <summary>The stored copy is brought up to date whenever a kind is added, changed or removed.</summary>
    public bool updateInventoryListScriptableObjectOnCreateEditRemove = true;

    public void addNewCategory()
    {
        inventoryCategoryInfoList.Add(new inventoryCategoryInfo());
        afterEdit();
    }

    public void removeCategory(int categoryIndex)
    {
        if (categoryIndex < 0 || categoryIndex >= inventoryCategoryInfoList.Count)
            return;
        inventoryCategoryInfoList.RemoveAt(categoryIndex);
        afterEdit();
    }

    public void removeAllCategories()
    {
        inventoryCategoryInfoList.Clear();
        afterEdit();
    }

    public void addNewInventoryObject(int categoryIndex)
    {
        if (categoryIndex < 0 || categoryIndex >= inventoryCategoryInfoList.Count)
            return;
        inventoryCategoryInfoList[categoryIndex].inventoryList.Add(new inventoryInfo());
        afterEdit();
    }

    public void addCopyOfInventoryObject(int categoryIndex, int elementIndex)
    {
        if (entryAt(categoryIndex, elementIndex) is not { } entry)
            return;
        var copy = new inventoryInfo(entry) { inventoryObjectPrefab = entry.inventoryObjectPrefab };
        inventoryCategoryInfoList[categoryIndex].inventoryList.Add(copy);
        afterEdit();
    }

    /// <summary>Removes a kind; the kinds after it in its category move one place down.</summary>
    public void removeInventoryObject(int categoryIndex, int elementIndex)
    {
        if (entryAt(categoryIndex, elementIndex) is null)
            return;
        inventoryCategoryInfoList[categoryIndex].inventoryList.RemoveAt(elementIndex);
        if (removeInventoryPrefabWhenDeletingInventoryObject)
            removeInventoryPrafab();
        afterEdit();
    }

    /// <summary>Adds a kind to the first category of that name, or to a new one.</summary>
    public void addObjectInfoIntoInventoryList(inventoryInfo entry, string categoryName)
    {
        var category = inventoryCategoryInfoList.Find(category => category.Name == categoryName);
        if (category == null)
        {
            category = new inventoryCategoryInfo { Name = categoryName };
            inventoryCategoryInfoList.Add(category);
        }
        category.inventoryList.Add(entry);
        afterEdit();
    }

    public void saveInventoryListToFile()
    {
        mainInventoryListManagerData ??= new inventoryListManagerData();
        mainInventoryListManagerData.inventoryList = [.. inventoryCategoryInfoList];
        Log.Info("Inventory list saved");
    }

    public void loadInventoryListFromFile()
    {
        if (mainInventoryListManagerData == null)
            return;
        inventoryCategoryInfoList = [.. mainInventoryListManagerData.inventoryList];
        updateCategory();
        updateSingleInventoryList();
        Log.Info("Inventory list loaded");
    }

    inventoryInfo entryAt(int categoryIndex, int elementIndex) =>
        categoryIndex >= 0
        && categoryIndex < inventoryCategoryInfoList.Count
        && elementIndex >= 0
        && elementIndex < inventoryCategoryInfoList[categoryIndex].inventoryList.Count
            ? inventoryCategoryInfoList[categoryIndex].inventoryList[elementIndex]
            : null;

    void afterEdit()
    {
        updateCategory();
        updateSingleInventoryList();
        if (updateInventoryListScriptableObjectOnCreateEditRemove)
            saveInventoryListToFile();
    }
}
