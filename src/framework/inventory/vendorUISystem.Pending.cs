/*
 * Offers two vendor screen commands that accept calls and change nothing.
 */
namespace Tavrin.Inventory;

public partial class vendorUISystem : Component
{
    public void updateAllInventoryVendorUI() { }

    public void setCurrentInventoryBankSystem(SceneObject vendor) { }
}
