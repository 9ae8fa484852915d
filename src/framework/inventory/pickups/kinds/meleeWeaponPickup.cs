namespace Tavrin.Inventory;

/// <summary>A melee weapon for a player, which the inventory keeps.</summary>
public class meleeWeaponPickup : pickupType
{
    public string weaponName = "";
    public bool storePickedWeaponsOnInventory;

    public void setMeleeWeaponName(string name) => weaponName = name;

    public override bool checkIfCanBePicked()
    {
        if (!finderIsPlayer || mainPickupObject.inventoryObjectManager == null)
            return false;
        OfferToInventory();
        storePickedWeaponsOnInventory = true;
        amountTaken = PickupAmount;
        return canPickCurrentObject;
    }

    public override void confirmTakePickup()
    {
        if (!finderIsPlayer || !storePickedWeaponsOnInventory)
            return;
        ShowTaken(weaponName + " Picked");
        PlaySoundAndRemove();
    }
}
