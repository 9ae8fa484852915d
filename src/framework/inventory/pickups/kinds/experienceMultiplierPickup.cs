/*
 * Accepts players alone and hands them a timed experience multiplier; nothing is measured or left
 * over, so one confirm applies the factor, reports it and removes the pickup.
 */
using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>Multiplies the experience a player earns, for a while.</summary>
public class experienceMultiplierPickup : pickupType
{
    public float experienceMultiplierAmount;

    /// <summary>Seconds.</summary>
    public float experienceMultiplierDuration;

    public override bool checkIfCanBePicked() => canPickCurrentObject = finderIsPlayer;

    public override void confirmTakePickup()
    {
        applyDamage.setExperienceMultiplier(experienceMultiplierAmount, player, experienceMultiplierDuration);
        ShowTaken($"Exp Multiplier x {experienceMultiplierAmount} during {experienceMultiplierDuration} seconds");
        PlaySoundAndRemove();
    }
}
