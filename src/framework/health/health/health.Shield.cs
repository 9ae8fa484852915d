/*
 * Puts a shield between hits and health. ShieldAbsorbs offers it the hit and, if it breaks, lowers
 * the damage in place so that only the rest goes on; AnswerShieldHit registers a shielded hit,
 * raises its events and starts the reaction. Both rely on HasShield or on the switches that
 * setShieldState and setUseShieldState change.
 */
using Tavrin.Core;

namespace Tavrin.Health;

public partial class health
{
    public bool useShield;
    public shieldSystem mainShieldSystem;

    /// <summary>For hits that the shield takes whole.</summary>
    public bool useEventOnDamageShield;
    public EventList eventOnDamageShield = new();
    public bool useEventOnDamageShieldWithAttacker;
    public eventParameters.eventToCallWithGameObject eventOnDamageShieldWithAttacker = new();

    /// <summary>
    /// Recorded in OnCreate, before OnStart applies the shield state, for setOriginalUseShieldState
    /// to return to.
    /// </summary>
    bool originalUseShieldState;
    float maxShieldAmount;

    internal bool HasShield => useShield && mainShieldSystem != null;

    public shieldSystem getShieldSystem() => mainShieldSystem;

    /// <summary>Starts or stops the shield itself, with its panel.</summary>
    public void setShieldState(bool state)
    {
        useShield = state;
        // Without a shield system the wish is still stored, but HasShield stays false.
        if (mainShieldSystem == null)
            return;

        if (state)
        {
            mainShieldSystem.startShieldComponents();
            maxShieldAmount = mainShieldSystem.maxShieldAmount;
        }
        mainShieldSystem.setUseShieldState(state);
    }

    public void setOriginalUseShieldState() => setShieldState(originalUseShieldState);

    /// <summary>Only decides whether hits are offered to the shield.</summary>
    public void setUseShieldState(bool state) => useShield = state;

    public void setShield(float shieldAmount)
    {
        if (HasShield)
            mainShieldSystem.getShield(shieldAmount);
    }

    /// <summary>Tells whether the shield held. One that breaks leaves the rest of the damage in the hit.</summary>
    bool ShieldAbsorbs(ref Hit hit)
    {
        if (hit.IgnoresShield || !HasShield)
            return false;

        // Read first, because receiveDamage changes the amount. A shield of 30 that breaks under a
        // hit of 50 leaves 20 in the hit.
        float before = mainShieldSystem.shieldAmount;
        if (!mainShieldSystem.receiveDamage(hit.Damage, hit.Attacker))
            return false;
        if (mainShieldSystem.shieldAmount > 0)
            return true;

        if (showDamageReceivedDebugInfo)
            Log.Info($"the damage received has been higher {hit.Damage} than the remaining shield amount {before}");
        hit.Damage -= before;
        return false;
    }

    void AnswerShieldHit(in Hit hit)
    {
        Register(hit);
        if (useEventOnDamageShield)
        {
            eventOnDamageShield.Raise();
            // Raised only when useEventOnDamageShield is on too.
            if (useEventOnDamageShieldWithAttacker)
                eventOnDamageShieldWithAttacker.Raise(hit.Attacker);
        }
        React(hit, shielded: true);
    }
}
