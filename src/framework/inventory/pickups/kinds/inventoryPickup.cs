/*
 * Puts an object into a player's inventory, then reports it and either removes the pickup or keeps
 * what is left.
 */
namespace Tavrin.Inventory;

/// <summary>An object for a player's inventory, whatever <see cref="pickupType.storePickupOnInventory"/> says.</summary>
public class inventoryPickup : pickupType
{
    /// <summary>
    /// The player test comes first, so no other finder triggers an offer.
    /// </summary>
    public override bool checkIfCanBePicked() => finderIsPlayer && OfferToInventory();

    public override void confirmTakePickup()
    {
        if (storePickupOnInventory)
        {
            string name = mainPickupObject.inventoryObjectManager.inventoryObjectInfo.Name;
            // Three taken reads "name x 3"; one reads "name Stored".
            ShowTaken(amountTaken > 1 ? $"{name} x {amountTaken}" : $"{name} Stored");
        }
        else if (useCustomPickupMessage)
            showPickupTakenMessage(amountTaken);
        mainPickupObject.playPickupSound();
        checkIfUseInventoryObjectWhenPicked();
        RemoveOrKeepRemaining();
    }
}
