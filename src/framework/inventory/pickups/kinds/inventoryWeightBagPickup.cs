/*
 * Raises the weight a player can carry by the full pickup amount, which the check copies into
 * amountTaken and the confirm applies before removing the pickup.
 */
using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>Lets a player carry more weight.</summary>
public class inventoryWeightBagPickup : pickupType
{
    public override bool checkIfCanBePicked()
    {
        if (finderIsPlayer)
            (canPickCurrentObject, amountTaken) = (true, PickupAmount);
        return canPickCurrentObject;
    }

    public override void confirmTakePickup()
    {
        applyDamage.increaseInventoryBagWeight(amountTaken, player);
        ShowTaken($"Inventory Weight Bag + {amountTaken}");
        PlaySoundAndRemove();
    }
}
