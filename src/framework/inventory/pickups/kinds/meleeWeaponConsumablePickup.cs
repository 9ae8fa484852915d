namespace Tavrin.Inventory;

/// <summary>A consumable for a player's melee weapons, which the inventory keeps.</summary>
public class meleeWeaponConsumablePickup : pickupType
{
    public string weaponConsumableName = "";
    public bool storePickedWeaponsOnInventory;

    public void setWeaponConsumableName(string name) => weaponConsumableName = name;

    public override bool checkIfCanBePicked() => OfferMeleeItem(ref storePickedWeaponsOnInventory);

    public override void confirmTakePickup() => ConfirmMeleeItem(storePickedWeaponsOnInventory, weaponConsumableName);
}
