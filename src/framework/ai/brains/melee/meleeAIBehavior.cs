/*
 * Passes the calls that every way of fighting receives on to the melee brain. Most go through a
 * property that yields null while the behaviour is not enabled, so they then do nothing; the pause
 * goes straight to the brain.
 */
namespace Tavrin.AI;

/// <summary>Lets the mind fight with a melee weapon in the hands.</summary>
public class meleeAIBehavior : AIBehaviorInfo
{
    public AIMeleeCombatSystemBrain mainAIMeleeCombatSystemBrain;

    /// <summary>Null while the behaviour is not enabled.</summary>
    AIMeleeCombatSystemBrain Brain => behaviorEnabled ? mainAIMeleeCombatSystemBrain : null;

    public override void updateAI() => Brain?.updateAI();

    public override void updateAIAttackState(bool state)
    {
        if (Brain != null)
            Brain.canUseAttackActive = state;
    }

    public override void updateInsideRangeDistance(bool state) => Brain?.updateInsideMinDistance(state);

    public override void updateAIBehaviorState() => Brain?.updateMainMeleeBehavior();

    public override void dropWeapon() => Brain?.dropWeapon();

    public override void resetBehaviorStates() => Brain?.resetBehaviorStates();

    /// <summary>
    /// Bypasses the enabled check, so a pause set or lifted while the behaviour is off still
    /// reaches the brain, which must therefore be assigned.
    /// </summary>
    public override void setBehaviorStatesPausedState(bool state) =>
        mainAIMeleeCombatSystemBrain.behaviorStatesPaused = state;

    public override void setSystemActiveState(bool state) => Brain?.setCombatSystemActiveState(state);

    public override bool carryingWeapon() => behaviorEnabled && mainAIMeleeCombatSystemBrain.weaponEquiped;
}
