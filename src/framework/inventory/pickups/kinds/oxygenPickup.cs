/*
 * Gives air in one of three ways: stored in the inventory, as a full refill, or as a measured
 * amount. The check picks the way and sets the amounts; the confirm repeats the same tests to
 * apply and report it.
 */
using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>Air for a player or character: some, or a full refill.</summary>
public class oxygenPickup : pickupType
{
    public bool refillOxygen;

    public override bool checkIfCanBePicked()
    {
        if (storePickupOnInventory)
            return OfferToInventory();
        if (refillOxygen)
        {
            // A refill uses up the whole pickup, leaving 0. The amount is kept because a character
            // that is not a player receives it through setOxygen instead of a full refill.
            amountTaken = PickupAmount;
            PickupAmount = 0;
            return canPickCurrentObject = true;
        }
        return !finderIsVehicle && TakeRoom(applyDamage.getOxygenAmountToPick(Character, PickupAmount));
    }

    public override void confirmTakePickup()
    {
        if (!storePickupOnInventory)
        {
            if (finderIsPlayer && refillOxygen)
                applyDamage.refillFullOxygen(player);
            else if (finderIsPlayer || finderIsCharacter)
                applyDamage.setOxygen(amountTaken, Character);
        }
        ShowTaken(
            storePickupOnInventory ? $"Oxygen x {amountTaken} Stored"
            : refillOxygen ? "Oxygen Refilled"
            : $"Oxygen x {amountTaken}"
        );
        mainPickupObject.playPickupSound();
        RemoveOrKeepRemaining();
    }
}
