/*
 * Hands out rounds of one ammo type, limited to what the taker can still carry. checkIfCanBePicked
 * decides by way of CheckCharacter or CheckVehicle, which set canPickCurrentObject and
 * amountTaken; confirmTakePickup then delivers that amount, so the check must come first.
 */
using Tavrin.Health;
using Tavrin.Vehicles;
using Tavrin.Weapons;

namespace Tavrin.Inventory;

/// <summary>Rounds for the weapon named <see cref="ammoName"/>, for a character's gun or a vehicle's.</summary>
public class ammoPickup : pickupType
{
    public string ammoName = "";
    public string unableToPickAmmoMessage = "You haven't weapons with this ammo type";
    public playerWeaponsManager weaponsManager;

    public void setAmmoName(string name) => ammoName = name;

    public override bool checkIfCanBePicked()
    {
        // Storing in the inventory skips the weapon and limit checks below.
        if (storePickupOnInventory)
            return OfferToInventory();

        if (finderIsPlayer || finderIsCharacter)
            CheckCharacter(Character);
        else if (finderIsVehicle && vehicle.GetInChildren<vehicleWeaponSystem>() is { } weapons)
            CheckVehicle(weapons);

        // Already leaves the remainder at the check: with 30 rounds and room for 12, amountTaken
        // is 12 and PickupAmount becomes 18.
        PickupAmount -= amountTaken;
        return canPickCurrentObject;
    }

    void CheckCharacter(SceneObject character)
    {
        weaponsManager = PartOf(character, static d => d.getPlayerWeaponsManager());
        if (weaponsManager == null)
            return;

        // A weapon that is not available still counts if the inventory holds an item of that name;
        // only when both fail is the message shown.
        if (!weaponsManager.checkIfWeaponIsAvailable(ammoName))
        {
            var inventory = PartOf(character, static d => d.getInventoryManager());
            if (inventory == null || !inventory.existInPlayerInventoryFromName(ammoName))
            {
                mainPickupObject.showRecieveInfo(unableToPickAmmoMessage);
                return;
            }
        }

        // Without a limit the whole amount is taken. At the maximum neither branch runs, so
        // nothing here allows the pickup.
        if (!weaponsManager.hasAmmoLimit(ammoName))
            (canPickCurrentObject, amountTaken) = (true, PickupAmount);
        else if (!weaponsManager.hasMaximumAmmoAmount(ammoName))
        {
            amountTaken = applyDamage.getPlayerWeaponAmmoAmountToPick(weaponsManager, ammoName, PickupAmount);
            canPickCurrentObject = amountTaken > 0;
        }
    }

    /// <summary>
    /// Follows the character's limit rules, but has no inventory fallback and shows no message on
    /// refusal.
    /// </summary>
    void CheckVehicle(vehicleWeaponSystem weapons)
    {
        if (!weapons.checkIfWeaponIsAvailable(ammoName))
            return;
        if (!weapons.hasAmmoLimit(ammoName))
            (canPickCurrentObject, amountTaken) = (true, PickupAmount);
        else if (!weapons.hasMaximumAmmoAmount(ammoName))
        {
            amountTaken = applyDamage.getVehicleWeaponAmmoAmountToPick(weapons, ammoName, PickupAmount);
            canPickCurrentObject = amountTaken > 0;
        }
    }

    public override void confirmTakePickup()
    {
        if (!storePickupOnInventory)
        {
            // Characters receive rounds through the weapons manager found by the check, vehicles
            // through their hub.
            if ((finderIsPlayer || finderIsCharacter) && weaponsManager != null)
                weaponsManager.AddAmmo(amountTaken, ammoName);
            else if (finderIsVehicle && HubOf(vehicle) is { } hub)
                hub.getAmmo(ammoName, amountTaken);
        }
        ShowTaken($"Ammo {ammoName} x {amountTaken}{StoredSuffix}");
        mainPickupObject.playPickupSound();
        RemoveOrKeepRemaining();
    }
}
