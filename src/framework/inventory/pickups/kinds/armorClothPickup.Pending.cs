/*
 * Contributes the category name to a pickup type split across partial declarations.
 */
namespace Tavrin.Inventory;

public partial class armorClothPickup : pickupType
{
    public string categoryName = "";
}
