using Tavrin.Inventory;
using static Tavrin.Saving.StoredItems;

namespace Tavrin.Saving;

/// <summary>The saver of a vendor's stock and prices, one list per slot for everyone.</summary>
public class saveVendorInfo : SharedItemsSaver
{
    public vendorSystem mainVendorSystem;

    protected override string Kind => "vendor";

    protected override string Heading => "VENDOR SYSTEM";

    protected override bool Found => mainVendorSystem != null;

    protected override bool SavesToFile => mainVendorSystem.saveCurrentVendorInventoryToSaveFile;

    protected override bool BuildTells => true;

    /// <summary>Tells of every line of the stock before it is written.</summary>
    protected override void Saving(persistanceInventoryListByPlayerInfo player, bool showDebugInfo) =>
        Tell(
            showDebugInfo,
            [
                "\n\n",
                .. player.inventoryObjectList.Select(record =>
                    "Object Name: " + record.Name + " Amount: " + record.amount
                ),
            ]
        );

    /// <summary>A stored line comes back with its prices.</summary>
    protected override inventoryListElement ElementOf(persistanceInventoryObjectInfo record)
    {
        var element = Element(record);
        string what = $"vendor line \"{record.Name}\"'s";
        element.vendorPrice = StoredValue.Within(record.vendorPrice, 0, float.MaxValue, 0, what + " price");
        element.sellPrice = StoredValue.Within(record.sellPrice, 0, float.MaxValue, 0, what + " selling price");
        element.useMinLevelToBuy = record.useMinLevelToBuy;
        element.minLevelToBuy = StoredValue.Within(record.minLevelToBuy, 0, float.MaxValue, 0, what + " least level");
        element.spawnObject = record.spawnObject;
        return element;
    }

    /// <summary>The live stock with its prices; a line of unlimited stock is kept as such.</summary>
    public override persistanceInventoryListByPlayerInfo getPersistanceList(int playerID, bool showDebugInfo)
    {
        Tell(showDebugInfo, "\n\n");
        return Listed(playerID, mainVendorSystem.getStockToSave(), PricedRecord, showDebugInfo);
    }

    /// <summary>The configured stock, as the editor tools store it.</summary>
    public override persistanceInventoryListByPlayerInfo getPersistanceVendorListElement(
        int playerID,
        bool showDebugInfo
    ) => Listed(playerID, mainVendorSystem.inventoryListManagerList, PricedRecord, showDebugInfo);

    /// <summary>A saved stock replaces the configured one before the vendor builds its stock; one sold out restocks.</summary>
    public override void loadInfoOnMainComponent() => mainVendorSystem.setStockFromSave(persistanceInfoList);

    public override void getMainManager() => mainVendorSystem ??= Scene.Find<vendorSystem>();
}
