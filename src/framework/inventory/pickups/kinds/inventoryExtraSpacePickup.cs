/*
 * Enlarges a player's inventory by the amount in the pickup's own inventory record, then removes
 * the pickup.
 */
namespace Tavrin.Inventory;

/// <summary>More slots in a player's inventory: as many as its record holds.</summary>
public class inventoryExtraSpacePickup : pickupType
{
    public override bool checkIfCanBePicked() => canPickCurrentObject = finderIsPlayer;

    public override void confirmTakePickup()
    {
        // The count comes from the record, not PickupAmount: a record of 5 adds 5 slots, and no
        // record means 0.
        int slots =
            mainPickupObject.inventoryObjectManager != null
                ? mainPickupObject.inventoryObjectManager.inventoryObjectInfo.amount
                : 0;
        if (PartOf(player, static d => d.getInventoryManager()) is { } inventory)
            inventory.addInventoryExtraSpace(slots);
        amountTaken = slots;
        ShowTaken($"+{slots} slots added to inventory");
        PlaySoundAndRemove();
    }
}
