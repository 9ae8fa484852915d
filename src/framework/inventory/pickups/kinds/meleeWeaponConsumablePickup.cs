namespace Tavrin.Inventory;

/// <summary>A consumable for a player's melee weapons, which the inventory keeps.</summary>
public class meleeWeaponConsumablePickup : pickupType
{
    public string weaponConsumableName = "";
    public bool storePickedWeaponsOnInventory;

    public void setWeaponConsumableName(string name) => weaponConsumableName = name;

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
        ShowTaken(weaponConsumableName + " Picked");
        PlaySoundAndRemove();
    }
}
