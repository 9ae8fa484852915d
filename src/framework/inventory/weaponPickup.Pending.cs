/*
 * Carries a weapon's name on a scene object as a component.
 */
namespace Tavrin.Inventory;

public partial class weaponPickup : Component
{
    public string weaponName = "";
}
