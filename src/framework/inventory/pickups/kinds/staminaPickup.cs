/*
 * Restores stamina or stores the pickup.
 */
using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>Stamina for a player or character, up to its limit.</summary>
public class staminaPickup : pickupType
{
    /// <summary>
    /// Storage is tested before the vehicle case, so a vehicle is refused only on the direct route,
    /// where room is measured on Character.
    /// </summary>
    public override bool checkIfCanBePicked() =>
        storePickupOnInventory ? OfferToInventory()
        : finderIsVehicle ? false
        : TakeRoom(applyDamage.getStaminaAmountToPick(Character, PickupAmount));

    public override void confirmTakePickup()
    {
        if (!storePickupOnInventory)
            applyDamage.setStamina(amountTaken, Character);
        ShowTaken($"Stamina x {amountTaken}{StoredSuffix}");
        mainPickupObject.playPickupSound();
        RemoveOrKeepRemaining();
    }
}
