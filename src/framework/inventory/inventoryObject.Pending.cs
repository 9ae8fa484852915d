/*
 * Gives each object its own inventoryInfo; the pick-up event does nothing.
 */
namespace Tavrin.Inventory;

public partial class inventoryObject : Component
{
    public inventoryInfo inventoryObjectInfo = new();

    public void eventOnPickObjectNewBehaviour(SceneObject character) { }
}
