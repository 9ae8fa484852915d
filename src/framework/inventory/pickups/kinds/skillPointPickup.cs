/*
 * Grants a player the pickup's full amount of skill points; the check copies it into amountTaken,
 * which the confirm applies before removing the pickup.
 */
using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>Skill points for a player.</summary>
public class skillPointPickup : pickupType
{
    public override bool checkIfCanBePicked()
    {
        if (finderIsPlayer)
            (canPickCurrentObject, amountTaken) = (true, PickupAmount);
        return canPickCurrentObject;
    }

    public override void confirmTakePickup()
    {
        applyDamage.setSkillPoints(amountTaken, player);
        ShowTaken($"Skill point x {amountTaken}");
        PlaySoundAndRemove();
    }
}
