/*
 * Passes the calls that every way of fighting receives on to the firearms brain. Nearly all go
 * through a property that yields null while the behaviour is not enabled, which turns them into
 * no-ops; the pause alone reaches the brain regardless.
 */
namespace Tavrin.AI;

/// <summary>Lets the mind fight with firearms.</summary>
public class weaponsAIBehavior : AIBehaviorInfo
{
    public AIFireWeaponsSystemBrain mainAIFireWeaponsSystemBrain;

    /// <summary>Null while the behaviour is not enabled.</summary>
    AIFireWeaponsSystemBrain Brain => behaviorEnabled ? mainAIFireWeaponsSystemBrain : null;

    public override void updateAI() => Brain?.updateAI();

    public override void updateAIBehaviorState() => Brain?.updateMainFireWeaponsBehavior();

    public override void updateAIAttackState(bool state) => Brain?.updateMainFireWeaponsAttack(state);

    public override void updateInsideRangeDistance(bool state) => Brain?.updateInsideMinDistance(state);

    public override void dropWeapon() => Brain?.dropWeapon();

    public override void checkIfDrawWeaponsWhenResumingAI() => Brain?.checkIfDrawWeaponsWhenResumingAI();

    public override void resetBehaviorStates() => Brain?.resetBehaviorStates();

    public override void resetAttackState() => Brain?.resetAttackState();

    public override void stopAim() => Brain?.stopAim();

    public override void updateWeaponsAvailableState() => Brain?.updateWeaponsAvailableState();

    public override void setSystemActiveState(bool state) => Brain?.setWeaponsSystemActiveState(state);

    /// <summary>
    /// With no brain to ask, the conditional call gives null, which becomes false: a behaviour that
    /// is not enabled reports no weapon, and findObjectivesSystem.dropWeapon then leaves it alone.
    /// </summary>
    public override bool carryingWeapon() => Brain?.isWeaponEquiped() ?? false;

    /// <summary>
    /// Needs the brain assigned even while the behaviour is off, since nothing here checks for
    /// null.
    /// </summary>
    public override void setBehaviorStatesPausedState(bool state) =>
        mainAIFireWeaponsSystemBrain.setBehaviorStatesPausedState(state);
}
