/*
 * Chooses one way of fighting and relays the fight's state to the adapter that carries it out. The
 * set...AttackMode methods go through SetAttackType, which keeps the attack type, the stopping
 * distance and the current adapter in step. From then on UpdateBehaviors drives the current
 * adapter, and BriefBehavior, called at the end of setAttackMode, hands it the attack and range
 * flags just worked out. Abilities run beside all this through an adapter of their own, which the
 * resets here do not reach.
 */
namespace Tavrin.AI;

// The ways of fighting, and the adapters that carry them out.
public partial class findObjectivesSystem
{
    public enum AIAttackType
    {
        none,
        weapons,
        closeCombat,
        powers,
        melee,
    }

    public AIAttackType attackType;
    public AIBehaviorInfo mainWeaponAIBehavior;
    public AIBehaviorInfo mainPowerAIBehavior;
    public AIBehaviorInfo mainCloseCombatAIBehavior;
    public AIBehaviorInfo mainMeleAIBehavior;

    /// <summary>Abilities are used beside whichever way of fighting is chosen.</summary>
    public bool useAbilitiesBehavior;
    public AIBehaviorInfo abilitiesAIBehavior;

    /// <summary>
    /// Set by SetAttackType from the attack type; null until a mode is chosen, or when the chosen
    /// mode has no adapter.
    /// </summary>
    public AIBehaviorInfo currentAIBehavior;
    public bool behaviorStatesPaused;

    public bool currentAIBehaviorAssigned => currentAIBehavior != null;

    public void setWeaponsAttackMode() => SetAttackType(AIAttackType.weapons, minDistanceToEnemyUsingWeapons);

    public void setPowersAttackMode() => SetAttackType(AIAttackType.powers, minDistanceToEnemyUsingPowers);

    public void setCloseCombatAttackMode() =>
        SetAttackType(AIAttackType.closeCombat, minDistanceToEnemyUsingCloseCombat);

    public void setMeleeAttackMode() => SetAttackType(AIAttackType.melee, minDistanceToEnemyUsingMelee);

    /// <summary>
    /// Clears only the type: BriefBehavior then finds no adapter and setAttackMode returns early,
    /// while currentAIBehavior stays assigned and UpdateBehaviors goes on updating it.
    /// </summary>
    public void disableAttackMode()
    {
        resetAttackState();
        attackType = AIAttackType.none;
    }

    public void resetBehaviorStates() => TellAttackBehaviors(static behavior => behavior.resetBehaviorStates());

    public void resetAttackState() => TellAttackBehaviors(static behavior => behavior.resetAttackState());

    /// <summary>
    /// Like the other update methods for a single mode, this calls its adapter without a null
    /// check, so that adapter must be assigned.
    /// </summary>
    public void updateFireWeaponsBehavior() => mainWeaponAIBehavior.updateAIBehaviorState();

    public void updatePowersBehavior() => mainPowerAIBehavior.updateAIBehaviorState();

    public void updateCloseCombatBehavior() => mainCloseCombatAIBehavior.updateAIBehaviorState();

    public void updateMeleeBehavior() => mainMeleAIBehavior.updateAIBehaviorState();

    public void updateFireWeaponsAttack() => mainWeaponAIBehavior.updateAIAttackState(canUseAttackActive);

    public void updatePowersAttack() => mainPowerAIBehavior.updateAIAttackState(canUseAttackActive);

    public void updateCloseCombatAttack() => mainCloseCombatAIBehavior.updateAIAttackState(canUseAttackActive);

    public void updateMeleeAttack() => mainMeleAIBehavior.updateAIAttackState(canUseAttackActive);

    public void updateFireWeaponsInsideMinRange() =>
        mainWeaponAIBehavior.updateInsideRangeDistance(insideMinDistanceToAttack);

    public void updatePowersInsideMinRange() =>
        mainPowerAIBehavior.updateInsideRangeDistance(insideMinDistanceToAttack);

    public void updateCloseCombatInsideMinRange() =>
        mainCloseCombatAIBehavior.updateInsideRangeDistance(insideMinDistanceToAttack);

    public void updateMeleeInsideMinRange() => mainMeleAIBehavior.updateInsideRangeDistance(insideMinDistanceToAttack);

    /// <summary>
    /// Asks the adapter first whether it holds a weapon; the melee and firearms adapters answer no
    /// while they are not enabled.
    /// </summary>
    public void dropWeapon()
    {
        if (currentAIBehaviorAssigned && !AIPaused && currentAIBehavior.carryingWeapon())
            currentAIBehavior.dropWeapon();
    }

    public void updateWeaponsAvailableValue()
    {
        if (currentAIBehaviorAssigned)
            currentAIBehavior.updateWeaponsAvailableState();
    }

    /// <summary>
    /// Keeps the flag here and tells only the current adapter; the other adapters are not told.
    /// </summary>
    public void setBehaviorStatesPausedState(bool state)
    {
        behaviorStatesPaused = state;
        if (currentAIBehaviorAssigned)
            currentAIBehavior.setBehaviorStatesPausedState(state);
    }

    /// <summary>
    /// The flag is kept even without an adapter, which is why UpdateBehaviors tests both.
    /// </summary>
    public void setUseAbilitiesBehaviorState(bool state)
    {
        useAbilitiesBehavior = state;
        if (abilitiesAIBehavior != null)
            abilitiesAIBehavior.setSystemActiveState(state);
    }

    AIBehaviorInfo BehaviorOf(AIAttackType type) =>
        type switch
        {
            AIAttackType.weapons => mainWeaponAIBehavior,
            AIAttackType.powers => mainPowerAIBehavior,
            AIAttackType.closeCombat => mainCloseCombatAIBehavior,
            AIAttackType.melee => mainMeleAIBehavior,
            _ => null,
        };

    /// <summary>
    /// Every adapter is reset before the switch, so the one being left does not carry its attack
    /// state on. For melee, the navigation then stops at minDistanceToEnemyUsingMelee and
    /// mainMeleAIBehavior becomes current.
    /// </summary>
    void SetAttackType(AIAttackType type, float stopDistance)
    {
        resetAttackState();
        attackType = type;
        AINavMeshManager.setDistanceToEnemy(stopDistance);
        currentAIBehavior = BehaviorOf(type);
    }

    /// <summary>
    /// Tells every assigned adapter, not just the current one, and skips those left empty, so a
    /// character needs adapters only for the ways it fights.
    /// </summary>
    void TellAttackBehaviors(Action<AIBehaviorInfo> tell)
    {
        ReadOnlySpan<AIBehaviorInfo> behaviors =
        [
            mainWeaponAIBehavior,
            mainPowerAIBehavior,
            mainCloseCombatAIBehavior,
            mainMeleAIBehavior,
        ];
        foreach (var behavior in behaviors)
            if (behavior != null)
                tell(behavior);
    }

    void UpdateBehaviors()
    {
        if (currentAIBehaviorAssigned)
            currentAIBehavior.updateAI();
        if (!useAbilitiesBehavior || abilitiesAIBehavior == null)
            return;

        // Abilities are always told that they may attack; canUseAttackActive and the range to the
        // target do not hold them back.
        abilitiesAIBehavior.updateAI();
        abilitiesAIBehavior.updateAIBehaviorState();
        abilitiesAIBehavior.updateAIAttackState(true);
    }

    /// <summary>
    /// Must run after canUseAttackActive and insideMinDistanceToAttack have been settled for the
    /// frame, as it passes on whatever they hold. The range flag also has effects of its own: in
    /// the melee brain, true draws a weapon still waiting to be drawn, and false stops aiming.
    /// </summary>
    void BriefBehavior()
    {
        // The var pattern matches even null and only names the result; the comparison after it is
        // what stops here for the type none or an unassigned adapter.
        if (BehaviorOf(attackType) is var behavior && behavior == null)
            return;

        behavior.updateAIBehaviorState();
        behavior.updateAIAttackState(canUseAttackActive);
        behavior.updateInsideRangeDistance(insideMinDistanceToAttack);
    }
}
