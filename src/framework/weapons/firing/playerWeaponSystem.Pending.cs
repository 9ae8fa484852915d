/*
 * Reports no room for ammunition, and ignores any amount added.
 */
namespace Tavrin.Weapons;

public partial class playerWeaponSystem : Component
{
    public bool canIncreaseRemainAmmo() => false;

    public int ammoAmountToMaximumLimit() => 0;

    public void addAuxRemainAmmo(int amount) { }
}
