namespace Tavrin.Inventory;

public partial class useInventoryObject : Component
{
    public void selectObjectOnInventory() { }
}
