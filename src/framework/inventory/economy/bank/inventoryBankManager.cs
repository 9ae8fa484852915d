using Tavrin.Core;
using stringInfo = Tavrin.Inventory.inventoryManager.inventoryManagerStringInfo;

namespace Tavrin.Inventory;

/// <summary>
/// The scene-wide bank beside the catalogue: what every bank in the level shows unless it keeps a list of its own,
/// and what a saved game stores.
/// </summary>
public class inventoryBankManager : Component
{
    public List<inventoryListElement> inventoryListManagerList = new();
    public List<inventoryInfo> bankInventoryList = new();
    public bool saveCurrentBankInventoryToSaveFile;

    /// <summary>Kept for stored settings: a saved list that is not empty is always loaded.</summary>
    public bool loadCurrentBankInventoryFromSaveFile;
    public inventoryListManager mainInventoryManager;
    public gameManager gameSystemManager;
    public string[] inventoryManagerListString = [];
    public List<stringInfo> inventoryManagerStringInfoList = new();

    protected override void OnStart()
    {
        if (mainInventoryManager == null)
            mainInventoryManager = Get<inventoryListManager>();
        if (mainInventoryManager == null)
            return;
        foreach (var element in inventoryListManagerList)
            if (vendorSystem.catalogueEntry(mainInventoryManager, element) is { } entry)
                bankInventoryList.Add(new inventoryInfo(entry) { Name = entry.Name, amount = element.amount });
    }

    public List<inventoryInfo> getBankInventoryList() => bankInventoryList;

    /// <summary>A loaded list; an empty one keeps the configured content.</summary>
    public void setNewInventoryListManagerList(List<inventoryListElement> list)
    {
        if (list.Count > 0)
            inventoryListManagerList = list;
    }

    public void getInventoryListManagerList()
    {
        if (mainInventoryManager != null)
            (inventoryManagerListString, inventoryManagerStringInfoList) = nameLists(mainInventoryManager);
    }

    public void setInventoryObjectListNames()
    {
        foreach (var element in inventoryListManagerList)
            element.Name = element.inventoryObjectName;
    }

    public void addNewInventoryObjectToInventoryListManagerList() =>
        inventoryListManagerList.Add(new inventoryListElement { Name = "New Object" });

    /// <summary>The category names, and each category's kind names, by which authoring code picks lines.</summary>
    public static (string[] Categories, List<stringInfo> Kinds) nameLists(inventoryListManager catalogue)
    {
        var kinds = catalogue.inventoryCategoryInfoList.ConvertAll(static category => new stringInfo
        {
            Name = category.Name,
            inventoryManagerListString = category.inventoryList.ConvertAll(static entry => entry.Name).ToArray(),
        });
        return (kinds.ConvertAll(static category => category.Name).ToArray(), kinds);
    }
}
