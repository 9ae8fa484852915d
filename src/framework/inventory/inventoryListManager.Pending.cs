namespace Tavrin.Inventory;

public partial class inventoryListManager : Component
{
    public static SceneObject spawnInventoryObject(
        SceneObject template,
        Transform place,
        int amount,
        inventoryInfo entry
    ) => null;

    public SceneObject getInventoryPrefabByName(string name) => null;

    public inventoryInfo getInventoryInfoFromName(string name) => null;
}
