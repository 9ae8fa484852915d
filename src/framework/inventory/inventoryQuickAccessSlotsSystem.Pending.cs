/*
 * Holds a public display flag; refreshing the slot amounts changes nothing.
 */
namespace Tavrin.Inventory;

public partial class inventoryQuickAccessSlotsSystem : Component
{
    public bool showQuickAccessSlotsAlways;

    public void updateAllQuickAccessSlotsAmount() { }
}
