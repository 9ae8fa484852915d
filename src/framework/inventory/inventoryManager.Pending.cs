namespace Tavrin.Inventory;

public partial class inventoryManager : Component
{
    public bool examineObjectBeforeStoreEnabled;

    public int getInventoryObjectAmountByName(string name) => -1;

    public void updateFullInventorySlots() { }

    public bool existInventoryInfoFromName(string name) => false;

    public inventoryInfo getInventoryInfoByName(string name) => null;

    public SceneObject getInventoryPrefab(SceneObject inventoryObject) => null;

    public bool isInventoryFull() => false;

    public bool checkIfObjectCanBeStored(SceneObject inventoryObject, int amount) => false;

    public int tryToPickUpObject(inventoryInfo entry) => 0;

    public void addInventoryExtraSpace(int slots) { }
}
