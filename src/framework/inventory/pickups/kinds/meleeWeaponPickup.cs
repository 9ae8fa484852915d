namespace Tavrin.Inventory;

/// <summary>A melee weapon for a player, which the inventory keeps.</summary>
public class meleeWeaponPickup : pickupType
{
    public string weaponName = "";
    public bool storePickedWeaponsOnInventory;

    public void setMeleeWeaponName(string name) => weaponName = name;

    public override bool checkIfCanBePicked() => OfferMeleeItem(ref storePickedWeaponsOnInventory);

    public override void confirmTakePickup() => ConfirmMeleeItem(storePickedWeaponsOnInventory, weaponName);
}
