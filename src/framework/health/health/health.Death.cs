/*
 * Handles death and the return from it. The kill methods send a lethal hit through Take, and Wound
 * calls Die when no health is left. Die sets the dead state, raises the events and hands over to
 * the ragdoll, the map icon and the scorch mark. Revival runs through an event: AskForRevival or
 * resurrectFromExternalCall raises it, and a listener is expected to call resurrect, which
 * restores health, bar and shield.
 */
using Tavrin.Core;
using Tavrin.Maps;

namespace Tavrin.Health;

public partial class health
{
    public bool useEventWithAttackerOnDeath;
    public eventParameters.eventToCallWithGameObject eventWithAttackerOnDeath = new();
    public EventList deadFuncionCall = new();
    public bool useExtraDeadFunctions;
    public float delayInExtraDeadFunctions;
    public EventList extraDeadFunctionCall = new();

    /// <summary>A mark below the object, hidden until it is left on the ground at death.</summary>
    public SceneObject scorchMarkPrefab;

    public EventList resurrectFunctionCall = new();
    public bool resurrectAfterDelayEnabled;
    public float resurrectDelay;
    public bool pauseResurrectAfterDelay;

    /// <summary>Raised in every frame after the delay, until whatever is bound to it has revived the character.</summary>
    public EventList eventToResurrectAfterDelay = new();

    float lastTimeDead;

    public void killByButton() => killCharacter();

    /// <summary>
    /// Deals the whole of the current health, past the shield and the general multiplier. It is
    /// still a hit in Take, so invincibility refuses it unless damage over time is running.
    /// </summary>
    public void killCharacter() => Take(Hit.SelfDealt(this, healthAmount) with { IgnoresShield = true, Lethal = true });

    public void killCharacter(
        Vec3 fromDirection,
        Vec3 damagePos,
        SceneObject attacker,
        SceneObject projectile,
        bool damageConstant
    ) =>
        Take(
            new Hit(healthAmount, fromDirection, damagePos, attacker, projectile, damageConstant)
            {
                IgnoresShield = true,
                Lethal = true,
            }
        );

    public void callExtraDeadFunctions() => After(Wait.Seconds(delayInExtraDeadFunctions), extraDeadFunctionCall.Raise);

    /// <summary>
    /// State comes before events, so listeners find a living character at full health. The bar is
    /// registered anew only if death removed it.
    /// </summary>
    public void resurrect()
    {
        dead = false;
        healthAmount = maxHealthAmount;
        lastTimeDead = Time.Now;
        updateSlider(healthAmount);
        resurrectFunctionCall.Raise();
        checkEventOnHealthValueList(receivingDamage: false);
        initializeHealthBar();
        if (HasShield)
            mainShieldSystem.setDeadState(false);
    }

    public void setResurrectAfterDelayEnabledState(bool state) => resurrectAfterDelayEnabled = state;

    /// <summary>Either way, the delay starts over.</summary>
    public void setPauseResurrectCheckState(bool state) => (pauseResurrectAfterDelay, lastTimeDead) = (state, Time.Now);

    /// <summary>
    /// Ignores the delay, the pause and the enabled flag; only being dead counts.
    /// </summary>
    public void resurrectFromExternalCall()
    {
        if (dead)
            eventToResurrectAfterDelay.Raise();
    }

    /// <summary>
    /// Does not look at dead itself, so the caller must do so. With death at 12 and a delay of 5,
    /// the event starts after 17.
    /// </summary>
    void AskForRevival()
    {
        if (resurrectAfterDelayEnabled && !pauseResurrectAfterDelay && Time.Now > lastTimeDead + resurrectDelay)
            eventToResurrectAfterDelay.Raise();
    }

    void Die(in Hit hit)
    {
        healthAmount = 0;
        // Raised while dead is still false, unlike deadFuncionCall, whose listeners already find
        // it true.
        if (useEventWithAttackerOnDeath)
            eventWithAttackerOnDeath.Raise(hit.Attacker);
        removeHealthSlider();
        dead = true;
        if (HasShield)
            mainShieldSystem.setDeadState(true);
        lastTimeDead = Time.Now;
        deadFuncionCall.Raise();

        if (HasRagdoll)
        {
            ragdollManager.damageDirection = -hit.Direction;
            ragdollManager.die(hit.Point);
        }
        if (!HasTag("Player") && TryGet(out mapObjectInformation icon))
            icon.removeMapObject();
        if (useExtraDeadFunctions && Object.ActiveInHierarchy)
            callExtraDeadFunctions();
        LeaveScorchMark();
        // Damage over time gets through invincibility and can kill. Ending both here keeps them
        // from carrying over into a revived life.
        if (invincible)
        {
            invincible = temporalInvincibilityActive = checkEventsOnTemporalInvincibilityActive = false;
            stopDamageOverTime();
        }
        applyDamage.checkIfPlayerIsLookingAtDeadTarget(hit.Attacker, Transform, placeToShoot);
    }

    void LeaveScorchMark()
    {
        if (scorchMarkPrefab == null)
            return;

        // Freed from its parent so that it stays behind when the body moves or is removed. If the
        // ray finds no ground within 200 units, the mark is not moved onto a surface.
        scorchMarkPrefab.Active = true;
        scorchMarkPrefab.Transform.SetParent(null);
        if (Physics.Raycast(Transform.Position, -Transform.Up, out var ground, 200, settings.layer))
            scorchMarkPrefab.Transform.Position = decalManager.JustOff(ground);
    }
}
