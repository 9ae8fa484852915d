using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>Experience for a player: its amount, or a whole number drawn from a range.</summary>
public class experiencePickup : pickupType
{
    public bool useExperienceRandomRange;

    /// <summary>Least and most, both included.</summary>
    public Vec2 experienceRandomRange;

    public override bool checkIfCanBePicked()
    {
        if (finderIsPlayer)
            (canPickCurrentObject, amountTaken) = (true, PickupAmount);
        return canPickCurrentObject;
    }

    public override void confirmTakePickup()
    {
        applyDamage.setExperience(amountTaken, player, Transform, useExperienceRandomRange, experienceRandomRange);
        ShowTaken($"Experience increased in {amountTaken}");
        PlaySoundAndRemove();
    }
}
