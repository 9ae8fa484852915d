using Tavrin.Core;
using Tavrin.Inventory;
using static Tavrin.Saving.StoredItems;

namespace Tavrin.Saving;

/// <summary>The saver of the scene's bank, whose one list per slot all players share.</summary>
public class saveInventoryBankInfo : SharedItemsSaver
{
    public inventoryBankManager mainInventoryBankManager;
    public string mainInventoryManagerName = "Main Inventory Manager";

    /// <summary>The last load found the slot's list, which may be empty.</summary>
    bool listLoaded;

    protected override string Kind => "inventory bank";

    protected override string Heading => "INVENTORY BANK";

    protected override bool Found => mainInventoryBankManager != null;

    protected override bool SavesToFile => mainInventoryBankManager.saveCurrentBankInventoryToSaveFile;

    protected override void Loaded(persistanceInventoryListByPlayerInfo shared) => listLoaded = shared != null;

    public override persistanceInventoryListByPlayerInfo getPersistanceList(int playerID, bool showDebugInfo) =>
        new()
        {
            playerID = playerID,
            inventoryObjectList = mainInventoryBankManager.bankInventoryList.ConvertAll(
                item => new persistanceInventoryObjectInfo
                {
                    Name = item.Name,
                    amount = item.amount,
                    infiniteAmount = item.infiniteAmount,
                    inventoryObjectName = item.Name,
                    categoryIndex = item.categoryIndex,
                    elementIndex = item.elementIndex,
                }
            ),
        };

    public override persistanceInventoryListByPlayerInfo getPersistanceVendorListElement(
        int playerID,
        bool showDebugInfo
    ) => Listed(playerID, mainInventoryBankManager.inventoryListManagerList, Record, showDebugInfo);

    /// <summary>
    /// The saved list replaces the configured one before the bank fills itself from it. A bank that was emptied is
    /// saved with an empty list, and stays empty.
    /// </summary>
    public override void loadInfoOnMainComponent()
    {
        if (persistanceInfoList.Count > 0 || listLoaded)
            mainInventoryBankManager.inventoryListManagerList = persistanceInfoList;
    }

    /// <summary>The bank of the scene's item catalogue, which the main-manager list adds when the scene has none.</summary>
    public override void getMainManager()
    {
        if (mainInventoryBankManager != null)
            return;
        TVR_Utils.instantiateMainManagerOnSceneWithType(mainInventoryManagerName, typeof(inventoryListManager));
        if (Scene.Find<inventoryListManager>() is { } catalogue)
            mainInventoryBankManager = catalogue.mainInventoryBankManager;
    }
}
