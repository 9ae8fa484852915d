namespace Tavrin.Inventory;

public partial class inventoryManager : Component
{
    public bool examineObjectBeforeStoreEnabled;

    public int getInventoryObjectAmountByName(string name) => -1;

    public void updateFullInventorySlots() { }
}
