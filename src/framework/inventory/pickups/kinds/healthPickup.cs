using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>Heals only what is missing. Taken by button, the rest stays for later.</summary>
public class healthPickup : pickupType
{
    public override bool checkIfCanBePicked() =>
        storePickupOnInventory ? OfferToInventory() : TakeRoom(applyDamage.getHealthAmountToPick(Taker, PickupAmount));

    public override void confirmTakePickup()
    {
        if (!storePickupOnInventory)
            applyDamage.setHeal(amountTaken, Taker);
        ShowTaken($"Health x {amountTaken}{StoredSuffix}");
        mainPickupObject.playPickupSound();
        checkIfUseInventoryObjectWhenPicked();
        RemoveOrKeepRemaining();
    }
}
