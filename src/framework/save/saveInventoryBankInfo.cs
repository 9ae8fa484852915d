using Tavrin.Core;
using Tavrin.Inventory;
using static Tavrin.Saving.StoredItems;

namespace Tavrin.Saving;

/// <summary>The saver of the scene's bank, whose one list per slot all players share.</summary>
public class saveInventoryBankInfo : saveGameInfo
{
    public inventoryBankManager mainInventoryBankManager;
    public string mainInventoryManagerName = "Main Inventory Manager";

    /// <summary>The items of the last load, as a designer lists them.</summary>
    public List<inventoryListElement> persistanceInfoList = [];

    /// <summary>The last load found the slot's list, which may be empty.</summary>
    bool listLoaded;

    public override void saveGameContent(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        getMainManager();
        if (mainInventoryBankManager == null || !mainInventoryBankManager.saveCurrentBankInventoryToSaveFile)
            return;

        Tell(showDebugInfo, "\n\n", "Saving inventory bank");
        WriteShared(
            "INVENTORY BANK",
            getPersistanceList(playerID, false),
            saveNumber,
            currentSaveDataPath,
            showDebugInfo
        );
    }

    public override void saveGameContentFromEditor(
        int saveNumber,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        getMainManager();
        if (mainInventoryBankManager != null)
            WriteShared(
                "INVENTORY BANK",
                getPersistanceVendorListElement(playerID, showDebugInfo),
                saveNumber,
                currentSaveDataPath,
                showDebugInfo
            );
    }

    public override void loadGameContent(
        int saveNumberToLoad,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        getMainManager();
        if (mainInventoryBankManager == null)
            return;

        Tell(showDebugInfo, "\n\n", "Loading inventory bank");
        persistanceInfoList = [];
        var shared = Shared(currentSaveDataPath).Load(saveNumberToLoad, playerID);
        listLoaded = shared != null;
        if (shared != null)
            persistanceInfoList.AddRange(shared.inventoryObjectList.Select(Element));
        Tell(
            showDebugInfo,
            "\n\n",
            "INVENTORY BANK",
            "Inventory Bank Loaded in Save Number " + saveNumberToLoad,
            "Number of objects: " + persistanceInfoList.Count
        );
        TellItems(showDebugInfo, persistanceInfoList);
        loadInfoOnMainComponent();
    }

    public persistanceInventoryListByPlayerInfo getPersistanceList(int playerID, bool showDebugInfo) =>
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

    /// <summary>The configured list, as the editor tools store it.</summary>
    public persistanceInventoryListByPlayerInfo getPersistanceVendorListElement(int playerID, bool showDebugInfo) =>
        Listed(playerID, mainInventoryBankManager.inventoryListManagerList, Record, showDebugInfo);

    /// <summary>
    /// The saved list replaces the configured one before the bank fills itself from it. A bank that was emptied is
    /// saved with an empty list, and stays empty.
    /// </summary>
    public void loadInfoOnMainComponent()
    {
        if (persistanceInfoList.Count > 0 || listLoaded)
            mainInventoryBankManager.inventoryListManagerList = persistanceInfoList;
    }

    /// <summary>The bank of the scene's item catalogue, which the main-manager list adds when the scene has none.</summary>
    public void getMainManager()
    {
        if (mainInventoryBankManager != null)
            return;
        TVR_Utils.instantiateMainManagerOnSceneWithType(mainInventoryManagerName, typeof(inventoryListManager));
        if (Scene.Find<inventoryListManager>() is { } catalogue)
            mainInventoryBankManager = catalogue.mainInventoryBankManager;
    }
}
