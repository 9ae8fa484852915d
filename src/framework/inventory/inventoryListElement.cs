namespace Tavrin.Inventory;

/// <summary>
/// A configured or stored inventory line (a starting object, a vendor's or bank's stock, a saved slot), pointing at
/// a catalogue entry by its category and its place within it.
/// </summary>
public class inventoryListElement
{
    public string Name = "";
    public int amount;
    public bool infiniteAmount;
    public string inventoryCategoryName = "";
    public string inventoryObjectName = "";
    public int categoryIndex;
    public int elementIndex;
    public float vendorPrice;
    public float sellPrice;
    public bool useMinLevelToBuy;
    public float minLevelToBuy;
    public bool addObjectToList = true;
    public bool spawnObject;
    public bool infiniteVendorAmountAvailable;
    public bool isEquipped;
    public int quickAccessSlotIndex = -1;
    public bool addInventoryObject = true;
    public bool isWeapon;
    public bool isMeleeWeapon;
    public int projectilesInMagazine = -1;
}
