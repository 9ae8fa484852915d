/*
 * Passes impacts, pushes and sedation on to the character's ragdoll, and does nothing when there
 * is none. Sedation is a round trip: sedateCharacter stores the terms and hands them to the
 * ragdoll, which reports back through setSedateState. WakeFromSedation then uses both the stored
 * terms and the reported state to decide whether to end the sleep.
 */
using Tavrin.Characters;

namespace Tavrin.Health;

public partial class health
{
    public ragdollActivator ragdollManager;

    public bool canBeSedated = true;
    public bool awakeOnDamageIfSedated;
    public bool sedateActive;
    public bool useEventOnSedate;
    public EventList sedateStartEvent = new();
    public EventList sedateEndEvent = new();

    bool sedateUntilReceiveDamageState;
    float currentSedateDuration;

    /// <summary>
    /// Needs the setting as well as the reference, so an assigned ragdoll is left alone while
    /// haveRagdoll is off.
    /// </summary>
    internal bool HasRagdoll => advancedSettings.haveRagdoll && ragdollManager != null;

    public ragdollActivator getMainRagdollActivator() => ragdollManager;

    public bool characterIsOnRagdollState() => HasRagdoll && ragdollManager.isRagdollActive();

    public bool canRagdollReceiveDamageOnImpact() => advancedSettings.ragdollCanReceiveDamageOnImpact;

    public void setImpactReceivedInfo(Vec3 impactVelocity, Collider impactCollider)
    {
        if (HasRagdoll)
            ragdollManager.setImpactReceivedInfo(impactVelocity, impactCollider);
    }

    public void pushCharacterWithoutForce()
    {
        if (HasRagdoll)
            ragdollManager.pushCharacterWithoutForce();
    }

    /// <summary>Knocks the character over, or tosses it up if it already lies.</summary>
    public void pushFullCharacter()
    {
        if (characterIsOnRagdollState())
            ragdollManager.pushHipsRigidobdy(Transform.Up * 80);
        else if (HasRagdoll)
            ragdollManager.pushFullCharacter((Transform.Forward + Transform.Up) / 2);
    }

    /// <param name="useWeakSpotToReduceDelay">Takes the nearest spot's multiplier off the delay, as seconds.</param>
    public void sedateCharacter(
        Vec3 position,
        float sedateDelay,
        bool useWeakSpotToReduceDelay,
        bool sedateUntilReceiveDamage,
        float sedateDuration
    )
    {
        if (!HasRagdoll || !canBeSedated)
            return;

        // With a delay of 3, a nearest multiplier of 2 leaves 1 second and one of 5 leaves 0. The
        // count is checked first because the index is -1 without spots.
        if (useWeakSpotToReduceDelay && Spots.Count > 0)
            sedateDelay = MathF.Max(sedateDelay - Spots[getClosesWeakSpotIndex(position)].damageMultiplier, 0);
        sedateUntilReceiveDamageState = sedateUntilReceiveDamage;
        // Sleep that lasts until damage is reported as 0 by getCurrentSedateDuration, though the
        // ragdoll still receives the duration passed in.
        currentSedateDuration = sedateUntilReceiveDamage ? 0 : sedateDuration;
        ragdollManager.sedateCharacter(sedateDelay, sedateUntilReceiveDamage, sedateDuration);
    }

    public void sedateCharacter(float sedateDuration) =>
        sedateCharacter(Transform.Position, 0, false, sedateUntilReceiveDamage: false, sedateDuration);

    public void sedateCharacterUntilReceiveDamage(float sedateDuration) =>
        sedateCharacter(Transform.Position, 0, false, sedateUntilReceiveDamage: true, sedateDuration);

    public float getCurrentSedateDuration() => currentSedateDuration;

    /// <summary>Called by the ragdoll when the character drops off and when it wakes.</summary>
    public void setSedateState(bool state)
    {
        // The state is kept even for a dead character; only the events are held back.
        sedateActive = state;
        if (!dead && useEventOnSedate)
            (state ? sedateStartEvent : sedateEndEvent).Raise();
    }

    void WakeFromSedation()
    {
        // The until-damage flag outlasts the sleep, so sedateActive is what keeps later hits from
        // asking for another wake-up.
        if (sedateActive && (awakeOnDamageIfSedated || sedateUntilReceiveDamageState) && ragdollManager != null)
            ragdollManager.stopSedateStateCoroutine();
    }
}
