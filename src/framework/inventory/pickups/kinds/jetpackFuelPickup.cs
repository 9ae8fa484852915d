namespace Tavrin.Inventory;

/// <summary>Fuel for a player's jetpack: only what is missing, and nothing when the tank is full.</summary>
public class jetpackFuelPickup : pickupType
{
    public override bool checkIfCanBePicked()
    {
        if (storePickupOnInventory)
            return OfferToInventory();
        if (!finderIsPlayer || PartOf(player, static d => d.getJetpackSystem()) is not { } jetpack)
            return false;
        return TakeRoom(Math.Min(PickupAmount, jetpack.getJetpackFuelAmountToPick()));
    }

    public override void confirmTakePickup()
    {
        if (!storePickupOnInventory && PartOf(player, static d => d.getJetpackSystem()) is { } jetpack)
            jetpack.getJetpackFuel(amountTaken);
        ShowTaken($"Jetpack Fuel x {amountTaken}{StoredSuffix}");
        mainPickupObject.playPickupSound();
        RemoveOrKeepRemaining();
    }
}
