/*
 * Handles fuel by finder: a player is offered the can for the inventory, and a vehicle takes the
 * fuel into its tank. The check computes amountTaken for a vehicle, and the confirm branches on
 * the same finder flag.
 */
using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>A fuel can: stored by a player, poured straight into a driven vehicle.</summary>
public class vehicleFuelPickup : pickupType
{
    public override bool checkIfCanBePicked()
    {
        if (finderIsPlayer)
            return OfferToInventory();
        if (!finderIsVehicle)
            return false;

        var pickup = mainPickupObject;
        // With units, 3 cans of 10 offer 30 fuel; otherwise PickupAmount is already the total.
        int total = pickup.useAmountPerUnit ? PickupAmount * pickup.amountPerUnit : PickupAmount;
        // The cast drops fractions, so room for 0.6 becomes 0 and the pickup is refused.
        amountTaken = (int)applyDamage.getFuelAmountToPick(vehicle, total);
        canPickCurrentObject = amountTaken > 0;
        // Fuel is turned back into cans by whole division: 20 taken at 10 each uses 2 of 3,
        // leaving 1. The test for a positive size avoids dividing by zero.
        if (canPickCurrentObject)
            PickupAmount -=
                pickup.useAmountPerUnit && pickup.amountPerUnit > 0 ? amountTaken / pickup.amountPerUnit : amountTaken;
        return canPickCurrentObject;
    }

    public override void confirmTakePickup()
    {
        if (finderIsVehicle)
        {
            applyDamage.setFuel(amountTaken, vehicle);
            ShowTaken($"Fuel x {amountTaken}");
            PlaySoundAndRemove();
            return;
        }

        string name =
            mainPickupObject.inventoryObjectManager != null
                ? mainPickupObject.inventoryObjectManager.inventoryObjectInfo.Name
                : "";
        ShowTaken(amountTaken > 1 ? $"{name} x {amountTaken}" : $"{name} Stored");
        mainPickupObject.playPickupSound();
        if (PickupAmount > 0 && !takeWithTrigger)
            mainPickupObject.checkEventOnRemainingAmount();
        else
            mainPickupObject.removePickupFromLevel();
    }
}
