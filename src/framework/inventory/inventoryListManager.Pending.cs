/*
 * Makes no pickup: the only method returns null whatever it is given.
 */
namespace Tavrin.Inventory;

public partial class inventoryListManager
{
    public static SceneObject spawnInventoryObject(
        SceneObject template,
        Transform place,
        int amount,
        inventoryInfo entry
    ) => null;
}
