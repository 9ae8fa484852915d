/*
 * Switches the weapon to a damage type found by its key, ends the entries that were active before
 * it, and ends the new one by a timer when it has a duration.
 */
namespace Tavrin.Melee;

// Damage types that consumables lend the weapon for a while.
public partial class grabPhysicalObjectMeleeAttackSystem
{
    Routine damageTypeInfoCoroutine;

    /// <returns>False when no entry has that key.</returns>
    public bool setDamageTypeAndReactionInfo(string buffName)
    {
        var entry = damageTypeAndReactionInfoList.Find(info => info.buffObjectName == buffName);
        if (entry == null)
            return false;

        // Other active entries end first, so their deactivation events come before the new
        // activation event. The entry itself is skipped: applying it again raises its activation
        // event again with no deactivation in between.
        foreach (var other in damageTypeAndReactionInfoList)
            if (other != entry && other.effectCurrentlyActive)
                EndDamageType(other);

        entry.effectCurrentlyActive = true;
        generalDamageTypeID = entry.damageTypeID;
        if (entry.useEventToActivateDamageType)
            entry.eventToActivateDamageType.Raise();
        if (entry.useDamageTypeDuration)
            After(ref damageTypeInfoCoroutine, Wait.Seconds(entry.damageTypeDuration), () => EndDamageType(entry));
        return true;
    }

    public void stopDamageTypeAndReactionInfoCoroutine() => Stop(damageTypeInfoCoroutine);

    static void EndDamageType(damageTypeAndReactionInfo entry)
    {
        entry.effectCurrentlyActive = false;
        if (entry.useEventToDeactivateDamageType)
            entry.eventToDeactivateDamageType.Raise();
    }
}
