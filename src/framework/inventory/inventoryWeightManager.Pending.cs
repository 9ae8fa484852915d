/*
 * Accepts a bag weight increase and changes nothing, whatever the amount.
 */
namespace Tavrin.Inventory;

public partial class inventoryWeightManager : Component
{
    public void increaseInventoryBagWeight(float amount) { }
}
