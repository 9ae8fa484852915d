/*
 * Tops up a character's or vehicle's energy, or goes to the inventory when storePickupOnInventory
 * is set; the confirm applies amountTaken without working it out, so the check must run first.
 */
using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>Energy for a character's powers, or a vehicle's.</summary>
public class energyPickup : pickupType
{
    public override bool checkIfCanBePicked() =>
        storePickupOnInventory ? OfferToInventory() : TakeRoom(applyDamage.getEnergyAmountToPick(Taker, PickupAmount));

    public override void confirmTakePickup()
    {
        if (!storePickupOnInventory)
            applyDamage.setEnergy(amountTaken, Taker);
        ShowTaken($"Energy x {amountTaken}{StoredSuffix}");
        mainPickupObject.playPickupSound();
        RemoveOrKeepRemaining();
    }
}
