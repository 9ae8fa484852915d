/*
 * Passes the behaviour calls on to the close combat brain; while behaviorEnabled is off, Brain is
 * null and they are dropped, except for the pause.
 */
namespace Tavrin.AI;

/// <summary>Lets the mind fight bare-handed.</summary>
public class closeCombatAIBehavior : AIBehaviorInfo
{
    public AICloseCombatSystemBrain mainAICloseCombatSystemBrain;

    /// <summary>Null while the behaviour is not enabled.</summary>
    AICloseCombatSystemBrain Brain => behaviorEnabled ? mainAICloseCombatSystemBrain : null;

    public override void updateAI() => Brain?.updateAI();

    public override void updateAIBehaviorState() => Brain?.updateMainCloseCombatBehavior();

    public override void updateAIAttackState(bool state) => Brain?.updateMainCloseCombatAttack(state);

    public override void updateInsideRangeDistance(bool state) => Brain?.updateInsideMinDistance(state);

    public override void resetBehaviorStates() => Brain?.resetBehaviorStates();

    /// <summary>
    /// Uses the field directly, so a pause set or lifted while the behaviour is off still holds
    /// once it is on.
    /// </summary>
    public override void setBehaviorStatesPausedState(bool state) =>
        mainAICloseCombatSystemBrain.setBehaviorStatesPausedState(state);

    /// <summary>
    /// Has to be called with false before behaviorEnabled goes off; afterwards the brain's active
    /// state stays as it was.
    /// </summary>
    public override void setSystemActiveState(bool state) => Brain?.setCloseCombatSystemActiveState(state);

    public override bool carryingWeapon() => false;
}
