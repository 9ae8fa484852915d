using Tavrin.Inventory;
using static Tavrin.Saving.StoredItems;

namespace Tavrin.Saving;

/// <summary>The saver of a vendor's stock and prices, one list per slot for everyone.</summary>
public class saveVendorInfo : saveGameInfo
{
    public vendorSystem mainVendorSystem;

    /// <summary>The stock of the last load, as a designer lists it.</summary>
    public List<inventoryListElement> persistanceInfoList = [];

    public override void saveGameContent(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        getMainManager();
        if (mainVendorSystem == null || !mainVendorSystem.saveCurrentVendorInventoryToSaveFile)
            return;

        Tell(showDebugInfo, "\n\n", "Saving vendor");
        var player = getPersistanceList(playerID, showDebugInfo);
        Tell(
            showDebugInfo,
            [
                "\n\n",
                .. player.inventoryObjectList.Select(record =>
                    "Object Name: " + record.Name + " Amount: " + record.amount
                ),
            ]
        );
        WriteShared("VENDOR SYSTEM", player, saveNumber, currentSaveDataPath, showDebugInfo);
    }

    public override void saveGameContentFromEditor(
        int saveNumber,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        getMainManager();
        if (mainVendorSystem != null)
            WriteShared(
                "VENDOR SYSTEM",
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
        TellItems(showDebugInfo, persistanceInfoList);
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
    public persistanceInventoryListByPlayerInfo getPersistanceVendorListElement(int playerID, bool showDebugInfo) =>
        Listed(playerID, mainVendorSystem.inventoryListManagerList, PricedRecord, showDebugInfo);

    /// <summary>A saved stock replaces the configured one before the vendor builds its stock; one sold out restocks.</summary>
    public void loadInfoOnMainComponent() => mainVendorSystem.setStockFromSave(persistanceInfoList);

    public void getMainManager() => mainVendorSystem ??= Scene.Find<vendorSystem>();
}
