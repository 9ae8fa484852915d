namespace Tavrin.Inventory;

/// <summary>
/// What every inventory holder shares, so that saving and loading can treat an inventory without knowing which kind
/// of holder it is.
/// </summary>
public class inventoryManagerInfo : Component
{
    public bool saveCurrentPlayerInventoryToSaveFile = true;
    public bool loadCurrentPlayerInventoryFromSaveFile = true;
    public bool setInfiniteSlotValuesOnSaveLoad = true;
    public int inventorySlotAmount;

    /// <summary>Slots are added as they are needed, and empty ones go away.</summary>
    public bool infiniteSlots;
    public List<inventoryInfo> inventoryList = new();

    public virtual bool isSaveCurrentPlayerInventoryToSaveFileActive() => saveCurrentPlayerInventoryToSaveFile;

    public virtual bool isLoadCurrentPlayerInventoryFromSaveFileActive() => loadCurrentPlayerInventoryFromSaveFile;

    public virtual void setInventorySlotAmountValue(int value) => inventorySlotAmount = value;

    public virtual int getInventorySlotAmount() => inventorySlotAmount;

    public virtual void setInfiniteSlotsState(bool state) => infiniteSlots = state;

    public virtual bool isSetInfiniteSlotValuesOnSaveLoadActive() => setInfiniteSlotValuesOnSaveLoad;

    public virtual bool isInfiniteSlotsActive() => infiniteSlots;

    public virtual void initializeInventoryValues() { }

    public virtual List<inventoryInfo> getInventoryList() => inventoryList;

    public virtual List<inventoryListElement> getCurrentInventoryListManagerList() => null;

    public virtual void setNewInventoryListManagerList(List<inventoryListElement> list) { }
}
