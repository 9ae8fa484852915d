/*
 * Raises a player's grabbing strength by the full pickup amount: the check copies PickupAmount
 * into amountTaken, and the confirm passes that to the strength stat before removing the pickup.
 */
using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>Makes a player stronger at grabbing.</summary>
public class grabObjectsStrengthPickup : pickupType
{
    public override bool checkIfCanBePicked()
    {
        if (finderIsPlayer)
            (canPickCurrentObject, amountTaken) = (true, PickupAmount);
        return canPickCurrentObject;
    }

    public override void confirmTakePickup()
    {
        applyDamage.increaseStrengthAmountAndUpdateStat(amountTaken, player);
        ShowTaken($"Grab Objects Strength + {amountTaken}");
        PlaySoundAndRemove();
    }
}
