using Tavrin.Inventory;
using static Tavrin.Saving.StoredItems;

namespace Tavrin.Saving;

/// <summary>The saver of a vendor's stock and prices, one list per slot for everyone.</summary>
public class saveVendorInfo : saveGameInfo
{
    public vendorSystem mainVendorSystem;

    /// <summary>The stock of the last load, as a designer lists it.</summary>
    public List<inventoryListElement> persistanceInfoList = [];

    public override void saveGame(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo) =>
        saveGameContent(saveNumber, playerID, currentSaveDataPath, showDebugInfo);

    public override void loadGame(int saveNumberToLoad, int playerID, string currentSaveDataPath, bool showDebugInfo) =>
        loadGameContent(saveNumberToLoad, playerID, currentSaveDataPath, showDebugInfo);

    public override void saveGameFromEditor(
        int saveNumber,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    ) => saveGameContentFromEditor(saveNumber, playerID, currentSaveDataPath, showDebugInfo);

    public void saveGameContent(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        getMainManager();
        if (mainVendorSystem == null || !mainVendorSystem.saveCurrentVendorInventoryToSaveFile)
            return;

        Tell(showDebugInfo, "\n\n", "Saving vendor");
        var player = getPersistanceList(playerID, showDebugInfo);
        Write(player, saveNumber, currentSaveDataPath, showDebugInfo);
    }

    public void saveGameContentFromEditor(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        getMainManager();
        if (mainVendorSystem != null)
            Write(
                getPersistanceVendorListElement(playerID, showDebugInfo),
                saveNumber,
                currentSaveDataPath,
                showDebugInfo
            );
    }

    static void Write(
        persistanceInventoryListByPlayerInfo player,
        int saveNumber,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        if (showDebugInfo)
        {
            Log.Info("\n\n");
            foreach (var record in player.inventoryObjectList)
                Log.Info("Object Name: " + record.Name + " Amount: " + record.amount);
        }
        var (slotFound, _) = Shared(currentSaveDataPath).Save(saveNumber, player, NewItems(player));
        Tell(
            showDebugInfo,
            "\n\n",
            "VENDOR SYSTEM",
            "Number of objects: " + player.inventoryObjectList.Count,
            "Current Save Number " + saveNumber,
            "Save Located " + slotFound
        );
    }

    public void loadGameContent(int saveNumberToLoad, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        getMainManager();
        if (mainVendorSystem == null)
            return;

        Tell(showDebugInfo, "\n\n", "Loading vendor");
        persistanceInfoList = [];
        if (Shared(currentSaveDataPath).Load(saveNumberToLoad, playerID) is { } shared)
            persistanceInfoList.AddRange(
                shared.inventoryObjectList.Select(record =>
                {
                    var element = Element(record);
                    (element.vendorPrice, element.sellPrice) = (record.vendorPrice, record.sellPrice);
                    (element.useMinLevelToBuy, element.minLevelToBuy) = (record.useMinLevelToBuy, record.minLevelToBuy);
                    element.spawnObject = record.spawnObject;
                    return element;
                })
            );
        Tell(
            showDebugInfo,
            "\n\n",
            "VENDOR SYSTEM",
            "Vendor Loaded in Save Number " + saveNumberToLoad,
            "Number of objects: " + persistanceInfoList.Count
        );
        if (showDebugInfo)
            foreach (var element in persistanceInfoList)
                Log.Info("Object Name: " + element.Name + " Amount: " + element.amount);
        loadInfoOnMainComponent();
    }

    /// <summary>The live stock with its prices; a line of unlimited stock is kept as such.</summary>
    public persistanceInventoryListByPlayerInfo getPersistanceList(int playerID, bool showDebugInfo)
    {
        var player = new persistanceInventoryListByPlayerInfo { playerID = playerID };
        Tell(showDebugInfo, "\n\n");
        foreach (var element in mainVendorSystem.getStockToSave())
        {
            Tell(showDebugInfo, element.Name + " " + element.amount);
            player.inventoryObjectList.Add(PricedRecord(element));
        }
        return player;
    }

    /// <summary>The configured stock, as the editor tools store it.</summary>
    public persistanceInventoryListByPlayerInfo getPersistanceVendorListElement(int playerID, bool showDebugInfo)
    {
        var player = new persistanceInventoryListByPlayerInfo { playerID = playerID };
        foreach (var element in mainVendorSystem.inventoryListManagerList)
        {
            Tell(showDebugInfo, element.Name + " " + element.amount);
            player.inventoryObjectList.Add(PricedRecord(element));
        }
        return player;
    }

    /// <summary>A saved stock replaces the configured one before the vendor builds its stock; one sold out restocks.</summary>
    public void loadInfoOnMainComponent() => mainVendorSystem.setStockFromSave(persistanceInfoList);

    public void getMainManager() => mainVendorSystem ??= Scene.Find<vendorSystem>();
}
