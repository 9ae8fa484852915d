using Tavrin.Core;

namespace Tavrin.Inventory;

/// <summary>
/// The scene's shop stock, kept between visits: catalogue entries with prices, amounts and the level a buyer needs.
/// Lives on the main inventory manager beside the catalogue.
/// </summary>
public class vendorSystem : Component
{
    public List<inventoryListElement> inventoryListManagerList = new();
    public bool useGeneralBuyPriceMultiplier;

    /// <summary>A factor on the catalogue's price: 1.5 sells for 150 %.</summary>
    public float generalBuyPriceMultiplayerPercentage = 1;
    public float generalSellPriceMultiplayerPercentage = 1;

    /// <summary>Kept for stored settings; the sell factor goes with <see cref="useGeneralBuyPriceMultiplier"/>.</summary>
    public bool useGeneralSellPriceMultiplier;
    public bool infiniteVendorAmountAvailable;
    public inventoryListManager mainInventoryManager;
    public bool saveCurrentVendorInventoryToSaveFile;
    public bool loadCurrentVendorInventoryFromSaveFile;
    public string[] inventoryManagerListString = [];
    public List<inventoryManager.inventoryManagerStringInfo> inventoryManagerStringInfoList = new();
    public gameManager gameSystemManager;

    public List<inventoryInfo> vendorInventoryList = new();

    protected override void OnStart()
    {
        if (mainInventoryManager == null)
            mainInventoryManager = Get<inventoryListManager>();
        if (mainInventoryManager == null)
            return;
        foreach (var element in inventoryListManagerList)
            if (element.addObjectToList && catalogueEntry(mainInventoryManager, element) is { } entry)
                vendorInventoryList.Add(
                    stockRecord(
                        entry,
                        element,
                        useGeneralBuyPriceMultiplier,
                        generalBuyPriceMultiplayerPercentage,
                        generalSellPriceMultiplayerPercentage,
                        infiniteVendorAmountAvailable
                    )
                );
    }

    public List<inventoryInfo> getVendorInventoryList() => vendorInventoryList;

    public void setVendorInventoryList(List<inventoryInfo> list) => vendorInventoryList = list;

    /// <summary>The catalogue's entry that a configured line names; none when its numbers lie outside the catalogue.</summary>
    public static inventoryInfo catalogueEntry(inventoryListManager catalogue, inventoryListElement element)
    {
        var categories = catalogue.inventoryCategoryInfoList;
        if (element.categoryIndex < 0 || element.categoryIndex >= categories.Count)
            return null;
        var entries = categories[element.categoryIndex].inventoryList;
        return element.elementIndex >= 0 && element.elementIndex < entries.Count ? entries[element.elementIndex] : null;
    }

    /// <summary>
    /// A stock line made from a catalogue entry and its configured line: with the general factors the prices are the
    /// catalogue's scaled, otherwise the line's own.
    /// </summary>
    public static inventoryInfo stockRecord(
        inventoryInfo entry,
        inventoryListElement element,
        bool useGeneralBuyPriceMultiplier,
        float buyFactor,
        float sellFactor,
        bool everythingUnlimited
    )
    {
        var record = new inventoryInfo(entry) { Name = entry.Name, amount = element.amount };
        if (useGeneralBuyPriceMultiplier)
            (record.vendorPrice, record.sellPrice) = (entry.vendorPrice * buyFactor, entry.sellPrice * sellFactor);
        else
            (record.vendorPrice, record.sellPrice) = (element.vendorPrice, element.sellPrice);
        record.infiniteVendorAmountAvailable = everythingUnlimited || element.infiniteAmount;
        if (element.useMinLevelToBuy)
            (record.useMinLevelToBuy, record.minLevelToBuy) = (true, element.minLevelToBuy);
        record.spawnObject = element.spawnObject;
        return record;
    }

    /// <summary>
    /// The stock as the vendor saver stores it. A line's unlimited stock goes into the stored line's
    /// <c>infiniteAmount</c>, which is what loading reads back as unlimited.
    /// </summary>
    public List<inventoryListElement> getStockToSave()
    {
        var saved = new List<inventoryListElement>();
        foreach (var record in vendorInventoryList)
            saved.Add(
                new inventoryListElement
                {
                    Name = record.Name,
                    amount = record.amount,
                    inventoryObjectName = record.Name,
                    infiniteAmount = record.infiniteVendorAmountAvailable,
                    categoryIndex = record.categoryIndex,
                    elementIndex = record.elementIndex,
                    vendorPrice = record.vendorPrice,
                    sellPrice = record.sellPrice,
                    useMinLevelToBuy = record.useMinLevelToBuy,
                    minLevelToBuy = record.minLevelToBuy,
                    spawnObject = record.spawnObject,
                }
            );
        return saved;
    }

    /// <summary>A loaded stock replaces the configured one, before the vendor builds its stock; an empty one does not.</summary>
    public void setStockFromSave(List<inventoryListElement> saved)
    {
        if (saved.Count == 0)
            return;
        foreach (var element in saved)
            element.addObjectToList = true;
        inventoryListManagerList = saved;
    }

    /// <summary>Authoring: each line takes the name of the kind it points at.</summary>
    public void setInventoryObjectListNames()
    {
        foreach (var element in inventoryListManagerList)
            element.Name = element.inventoryObjectName;
    }

    public void addNewInventoryObjectToInventoryListManagerList() =>
        inventoryListManagerList.Add(new inventoryListElement { Name = "New Object" });

    /// <summary>Authoring: the category names and, for each, the names of its kinds.</summary>
    public void getInventoryListManagerList()
    {
        if (mainInventoryManager == null)
            return;
        (inventoryManagerListString, inventoryManagerStringInfoList) = inventoryBankManager.nameLists(
            mainInventoryManager
        );
    }
}
