using Tavrin.Melee;

namespace Tavrin.AI;

/// <summary>
/// Fights bare-handed through the character's close combat: chooses which combo to play and when, blocks and lets go
/// at random, rolls aside and wanders between blows.
/// </summary>
public partial class AICloseCombatSystemBrain : HandToHandBrain
{
    /// <summary>Seconds after a roll before the next attack or block.</summary>
    const float RollRecovery = 1;

    /// <summary>Seconds that a block outlasts the target leaving the attack range.</summary>
    const float BlockOutOfRangeHold = 0.5f;

    /// <summary>Seconds added to an attack's own wait before the next blow of a full combo.</summary>
    const float ComboMargin = 0.08f;

    /// <summary>Draws when looking for a combo of the current type.</summary>
    const int MaxDraws = 100;

    public bool combatSystemEnabled;
    public bool controlledByAI;

    /// <summary>While debugging, seconds without an attack after which the combo bookkeeping starts over.</summary>
    public float maxTimeToResetAttacksState;

    /// <summary>Decides attacks but never sends them.</summary>
    public bool debugPauseAttackActivation;

    public bool useEventsOnStateChange;
    public EventList evenOnStateEnabled = new();
    public EventList eventOnStateDisabled = new();

    public closeCombatSystem mainCloseCombatSystem;

    public bool closeCombatSystemActive;
    public bool canActivateAttack;
    public float currentMinWaitTimeToNextAttack;
    public bool checkComboCompleteState;
    public closeCombatSystem.combatTypeInfo currentComboInProcess;
    public closeCombatSystem.combatTypeInfo temporalComboToCheck;

    float originalMinRandomTimeBetweenAttacks;
    float originalMaxRandomTimeBetweenAttacks;

    closeCombatSystem Combat => mainCloseCombatSystem;

    protected override void OnStart() =>
        (originalMinRandomTimeBetweenAttacks, originalMaxRandomTimeBetweenAttacks) = (
            minRandomTimeBetweenAttacks,
            maxRandomTimeBetweenAttacks
        );

    public void updateAI()
    {
        if (closeCombatSystemActive)
            EndWalkIfDone();
    }

    public void updateMainCloseCombatBehavior()
    {
        if (!closeCombatSystemActive || behaviorStatesPaused || AIPaused)
            return;

        if (Settling(striking: Combat.combatPlaying))
            return;

        if (!Combat.combatPlaying)
            PlanRoll(drawAtOnce: true);
        if (rollEnabled && Time.Now < lastTimeRollActive + RollRecovery)
            return;

        if (insideMinDistanceToAttack && canUseAttackActive && !attackStatePaused)
            AICloseCombatAttack();
    }

    public void updateMainCloseCombatAttack(bool state) => canUseAttackActive = state;

    public void updateInsideMinDistance(bool state) => insideMinDistanceToAttack = state;

    public void setCloseCombatSystemActiveState(bool state)
    {
        if (state == closeCombatSystemActive)
            return;

        closeCombatSystemActive = state;
        waitingForFullComboComplete = false;
        checkEventsOnStateChange(state);
    }

    public void checkEventsOnStateChange(bool state)
    {
        if (useEventsOnStateChange)
            (state ? evenOnStateEnabled : eventOnStateDisabled).Raise();
    }

    public void resetBehaviorStates()
    {
        resetStates();
        (waitingForAttackActive, waitingForFullComboComplete, checkComboCompleteState) = (false, false, false);
        insideMinDistanceToAttack = false;
        currentMinWaitTimeToNextAttack = currentRandomTimeToFullCombo = 0;
    }

    public void setBehaviorStatesPausedState(bool state) => behaviorStatesPaused = state;

    /// <summary>Waits, blocks and lets go at random while the target is in reach.</summary>
    public override void checkBlockState()
    {
        if (rollEnabled && Time.Now < lastTimeRollActive + RollRecovery || walkActive || Combat.combatPlaying)
            return;

        if (!insideMinDistanceToAttack)
        {
            if (blockActive && Time.Now > lastTimeBlockActive + BlockOutOfRangeHold)
            {
                resetBlockState();
                lastTimeBlockActive = 0;
            }
            return;
        }

        StepGuard(mayPlan: true);
    }

    protected override void SetGuard(bool raised)
    {
        Combat.setBlockStateWithoutInputCheck(raised);
        Trace(raised ? "Start Block" : "Stop Block");
    }

    /// <param name="state">Off also ends a running block.</param>
    public void setBlockEnabledState(bool state)
    {
        if (!state && blockEnabled)
            resetBlockState();
        blockEnabled = state;
    }

    /// <param name="state">Off also resets the roll timer.</param>
    public void setRollEnabledState(bool state)
    {
        if (!state)
            resetRollState();
        rollEnabled = state;
    }

    public void setMinRandomTimeBetweenAttacks(float value) => minRandomTimeBetweenAttacks = value;

    public void setMaxRandomTimeBetweenAttacks(float value) => maxRandomTimeBetweenAttacks = value;

    public void setOriginalMinRandomTimeBetweenAttacks() =>
        minRandomTimeBetweenAttacks = originalMinRandomTimeBetweenAttacks;

    public void setOriginalMaxRandomTimeBetweenAttacks() =>
        maxRandomTimeBetweenAttacks = originalMaxRandomTimeBetweenAttacks;

    public void startOverride() => controlledByAI = false;

    public void stopOverride() => controlledByAI = true;

    public void overrideTurretControlState(bool state) => controlledByAI = !state;

    /// <summary>Sends a combo's name to close combat.</summary>
    public void activateAttack(string attackName)
    {
        Trace("Attack to use from BRAIN" + attackName + "\n");
        if (!debugPauseAttackActivation)
            Combat.useAttack(attackName);
    }
}
