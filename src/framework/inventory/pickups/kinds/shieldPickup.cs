/*
 * Restores the taker's shield or stores the pickup. The check limits the amount to what
 * getShieldAmountToPick reports, and the confirm applies amountTaken only when the pickup was not
 * stored.
 */
using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>Shield for the taker, up to its limit.</summary>
public class shieldPickup : pickupType
{
    public override bool checkIfCanBePicked() =>
        storePickupOnInventory ? OfferToInventory() : TakeRoom(applyDamage.getShieldAmountToPick(Taker, PickupAmount));

    public override void confirmTakePickup()
    {
        if (!storePickupOnInventory)
            applyDamage.setShield(amountTaken, Taker);
        ShowTaken($"Shield x {amountTaken}{StoredSuffix}");
        mainPickupObject.playPickupSound();
        RemoveOrKeepRemaining();
    }
}
