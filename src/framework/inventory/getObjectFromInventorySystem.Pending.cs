/*
 * Provides a component whose one method accepts an amount and leaves everything unchanged.
 */
namespace Tavrin.Inventory;

public partial class getObjectFromInventorySystem : Component
{
    public void addExtraInventoryObjectAmount(int amount) { }
}
