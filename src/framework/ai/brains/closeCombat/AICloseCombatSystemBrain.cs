using Tavrin.Melee;

namespace Tavrin.AI;

/// <summary>
/// Fights bare-handed through the character's close combat: chooses which combo to play and when, blocks and lets go
/// at random, rolls aside and wanders between blows.
/// </summary>
public partial class AICloseCombatSystemBrain : CombatBrain
{
    /// <summary>Seconds after a roll, and after a block, before the next choice.</summary>
    const float RollSettle = 0.3f;
    const float RollRecovery = 1;

    /// <summary>Seconds that a block outlasts the target leaving the attack range.</summary>
    const float BlockOutOfRangeHold = 0.5f;

    /// <summary>Seconds added to an attack's own wait before the next blow of a full combo.</summary>
    const float ComboMargin = 0.08f;

    /// <summary>Draws when looking for a combo of the current type.</summary>
    const int MaxDraws = 100;

    public bool combatSystemEnabled;
    public bool controlledByAI;

    /// <summary>Plays whole combos of one combo type.</summary>
    public bool makeFullCombos;
    public bool useWaitTimeBetweenFullCombos;
    public float minRandomTimeBetweenFullCombos,
        maxRandomTimeBetweenFullCombos;

    /// <summary>Each attack from a random combo.</summary>
    public bool useRandomAttack;

    /// <summary>Seconds between attacks.</summary>
    public float minTimeBetweenAttacks;
    public bool useRandomTimeBetweenAttacks;
    public float minRandomTimeBetweenAttacks,
        maxRandomTimeBetweenAttacks;

    public bool useAlwaysSameAttackType;
    public string sameAttackTypeName = "";

    /// <summary>Goes through the combos in order.</summary>
    public bool alternateAttackTypes;

    /// <summary>While debugging, seconds without an attack after which the combo bookkeeping starts over.</summary>
    public float maxTimeToResetAttacksState;

    /// <summary>Waits until close combat allows the next attack.</summary>
    public bool checkIfAttackInProcessBeforeCallingNextAttack = true;

    public bool blockEnabled;

    /// <summary>Least and most seconds before a block, and of a block.</summary>
    public Vec2 randomBlockWaitTime,
        randomBlockDuration;

    /// <summary>Decides attacks but never sends them.</summary>
    public bool debugPauseAttackActivation;

    public bool useEventsOnStateChange;
    public EventList evenOnStateEnabled = new();
    public EventList eventOnStateDisabled = new();

    public closeCombatSystem mainCloseCombatSystem;

    public bool closeCombatSystemActive;
    public bool canActivateAttack;
    public bool waitingForAttackActive;
    public float currentRandomTimeToAttack;
    public float currentMinWaitTimeToNextAttack;
    public bool waitingForFullComboComplete;
    public bool checkComboCompleteState;
    public float currentRandomTimeToFullCombo;
    public closeCombatSystem.combatTypeInfo currentComboInProcess;
    public closeCombatSystem.combatTypeInfo temporalComboToCheck;
    public string currentComboNameSelected = "";
    public int currentAttackTypeToAlternateIndex;
    public float lastTimeAttack;

    public bool blockActive;
    public bool waitingBlockActive;
    public float lastTimeBlockActive;
    public float lastTimeBlockWaitActive;
    public float currentBlockWaitTime;
    public float currentBlockDuration;

    float blockRandomWaitTime;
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

        if (!blockActive && !Combat.combatPlaying)
            PlanWalk();
        if (walkActive)
            return;

        if (blockEnabled)
        {
            checkBlockState();
            if (rollEnabled && Time.Now < lastTimeRollActive + RollSettle)
                return;
        }
        if (blockActive || blockEnabled && rollEnabled && Time.Now < lastTimeBlockActive + RollSettle)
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

    public override void resetStates()
    {
        resetRandomWalkState();
        resetBlockState();
        resetRollState();
    }

    public void setBehaviorStatesPausedState(bool state) => behaviorStatesPaused = state;

    /// <summary>Waits, blocks and lets go at random while the target is in reach.</summary>
    public void checkBlockState()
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

        if (!waitingBlockActive)
        {
            if (Time.Now <= lastTimeBlockActive + blockRandomWaitTime)
                return;

            currentBlockWaitTime = Rng.Within(randomBlockWaitTime);
            currentBlockDuration = Rng.Within(randomBlockDuration);
            (blockActive, waitingBlockActive, lastTimeBlockWaitActive) = (false, true, Time.Now);
            blockRandomWaitTime = Rng.Range(0.1f, 0.5f);
        }
        else if (!blockActive)
        {
            if (Time.Now <= lastTimeBlockWaitActive + currentBlockWaitTime)
                return;

            (lastTimeBlockActive, blockActive) = (Time.Now, true);
            Combat.setBlockStateWithoutInputCheck(true);
            Trace("Start Block");
        }
        else if (Time.Now > lastTimeBlockActive + currentBlockDuration)
            resetBlockState();
    }

    public void resetBlockState()
    {
        waitingBlockActive = false;
        if (blockActive)
        {
            Combat.setBlockStateWithoutInputCheck(false);
            Trace("Stop Block");
        }
        blockActive = false;
        lastTimeBlockActive = Time.Now;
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

    void Trace(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }
}
