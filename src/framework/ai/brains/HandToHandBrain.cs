namespace Tavrin.AI;

/// <summary>
/// What the brains that fight within arm's reach share: the pacing of blows and combos, and a guard raised and
/// lowered at random between them.
/// </summary>
public abstract class HandToHandBrain : CombatBrain
{
    /// <summary>Seconds after a roll, and after a block, before the next choice.</summary>
    const float RollSettle = 0.3f;

    /// <summary>Plays whole combos of one combo type.</summary>
    public bool makeFullCombos;
    public bool useWaitTimeBetweenFullCombos;
    public float minRandomTimeBetweenFullCombos,
        maxRandomTimeBetweenFullCombos;

    /// <summary>Each attack from a random combo.</summary>
    public bool useRandomAttack;
    public bool useAlwaysSameAttackType;
    public string sameAttackTypeName = "";

    /// <summary>Goes through the combos in order.</summary>
    public bool alternateAttackTypes;

    /// <summary>Seconds between attacks.</summary>
    public float minTimeBetweenAttacks;
    public bool useRandomTimeBetweenAttacks;
    public float minRandomTimeBetweenAttacks,
        maxRandomTimeBetweenAttacks;

    /// <summary>Waits until the fighting component allows the next attack.</summary>
    public bool checkIfAttackInProcessBeforeCallingNextAttack = true;

    public bool blockEnabled;

    /// <summary>Least and most seconds before a block, and of a block.</summary>
    public Vec2 randomBlockWaitTime,
        randomBlockDuration;

    public bool waitingForAttackActive;
    public float currentRandomTimeToAttack;
    public bool waitingForFullComboComplete;
    public float currentRandomTimeToFullCombo;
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

    public abstract void checkBlockState();

    public void resetBlockState()
    {
        waitingBlockActive = false;
        if (blockActive)
            SetGuard(false);
        blockActive = false;
        lastTimeBlockActive = Time.Now;
    }

    public override void resetStates()
    {
        resetRandomWalkState();
        resetBlockState();
        resetRollState();
    }

    /// <summary>Raises or lowers the guard through the character's own fighting component.</summary>
    protected abstract void SetGuard(bool raised);

    /// <summary>
    /// Walks, blocks and waits after a roll or a block. True while one of them leaves no room for the next choice.
    /// </summary>
    /// <param name="striking">A blow is under way: no walk starts.</param>
    protected bool Settling(bool striking)
    {
        if (!blockActive && !striking)
            PlanWalk();
        if (walkActive)
            return true;

        if (blockEnabled)
        {
            checkBlockState();
            if (rollEnabled && Time.Now < lastTimeRollActive + RollSettle)
                return true;
        }
        return blockActive || blockEnabled && rollEnabled && Time.Now < lastTimeBlockActive + RollSettle;
    }

    /// <summary>
    /// One step of the random guard: plans a block after a short pause, raises it after its wait and lowers it after
    /// its duration.
    /// </summary>
    /// <param name="mayPlan">Whether a new block may be planned now.</param>
    /// <returns>Whether a new block was planned.</returns>
    protected bool StepGuard(bool mayPlan)
    {
        if (!waitingBlockActive)
        {
            if (!mayPlan || Time.Now <= lastTimeBlockActive + blockRandomWaitTime)
                return false;

            currentBlockWaitTime = Rng.Within(randomBlockWaitTime);
            currentBlockDuration = Rng.Within(randomBlockDuration);
            (blockActive, waitingBlockActive, lastTimeBlockWaitActive) = (false, true, Time.Now);
            blockRandomWaitTime = Rng.Range(0.1f, 0.5f);
            return true;
        }
        if (!blockActive)
        {
            if (Time.Now <= lastTimeBlockWaitActive + currentBlockWaitTime)
                return false;

            (lastTimeBlockActive, blockActive) = (Time.Now, true);
            SetGuard(true);
        }
        else if (Time.Now > lastTimeBlockActive + currentBlockDuration)
            resetBlockState();
        return false;
    }

    protected void Trace(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }
}
