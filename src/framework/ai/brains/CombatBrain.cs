using Tavrin.Abilities;
using Tavrin.Inventory;

namespace Tavrin.AI;

/// <summary>What every way of fighting does between attacks: stepping aside, rolling, and holding back for a moment.</summary>
public abstract class CombatBrain : Component
{
    /// <summary>No walk is planned for this long after a roll.</summary>
    const float RollCoolDown = 0.7f;

    public findObjectivesSystem mainFindObjectivesSystem;
    public AINavMesh mainAINavmeshManager;
    public dashSystem mainDashSystem;

    /// <summary>Off, the character goes through the motions but never attacks.</summary>
    public bool attackEnabled;

    public bool rollEnabled;

    /// <summary>Least and most seconds before a roll.</summary>
    public Vec2 randomRollWaitTime;

    /// <summary>Seconds without an attack after a roll.</summary>
    public float minWaitTimeAfterRollActive = 1.3f;
    public List<Vec2> rollMovementDirectionList = [];

    public bool randomWalkEnabled;

    /// <summary>Least and most: the seconds before a walk, its seconds, and its metres.</summary>
    public Vec2 randomWalkWaitTime,
        randomWalkDuration,
        randomWalkRadius;

    public bool useEventsOnCombatActive;
    public EventList eventOnCombatActive = new();
    public EventList eventOnCombatDeactivate = new();
    public bool showDebugPrint;

    public bool insideMinDistanceToAttack;
    public bool canUseAttackActive;
    public bool behaviorStatesPaused;
    public bool walkActive;

    protected bool waitingWalkActive;
    protected float lastTimeWaitWalkActive;
    protected float lastTimeWalkActive;
    protected bool waitingRollActive;
    protected float lastTimeRollActive;

    float currentWalkTime;
    float currentWalkDuration;
    float currentWalkRadius;
    float lastTimeWaitRollActive;
    float currentRollWaitTime;
    float randomWaitTime;
    float currentPauseAttackStateDuration;
    float lastTimeAttackPauseWithDuration;

    public bool attackStatePaused =>
        currentPauseAttackStateDuration > 0
        && Time.Now <= lastTimeAttackPauseWithDuration + currentPauseAttackStateDuration;

    protected bool AIPaused => mainFindObjectivesSystem.AIPaused;
    protected bool rollCoolDownActive => Time.Now < lastTimeRollActive + RollCoolDown;
    protected bool RecoveringFromRoll => rollEnabled && Time.Now < lastTimeRollActive + minWaitTimeAfterRollActive;

    /// <summary>
    /// Sets off toward the first weapon lying about that this character can use, to take it, looking where it goes.
    /// </summary>
    /// <returns>The object of the pickup it walks to, or null when there is none.</returns>
    protected SceneObject? WalkToUsablePickup<T>(Func<T, bool> usable)
        where T : Component
    {
        foreach (var pickup in Scene.FindAll<pickUpObject>())
        {
            if (!pickup.TryGet(out T weapon) || !usable(weapon))
                continue;

            mainAINavmeshManager.setTarget(pickup.Transform);
            mainAINavmeshManager.setTargetType(isFriendly: false, isObject: true);
            mainAINavmeshManager.lookAtTaget(false);
            return pickup.mainSphereCollider.Object;
        }
        return null;
    }

    public void pauseAttackDuringXTime(float duration) =>
        (currentPauseAttackStateDuration, lastTimeAttackPauseWithDuration) = (duration, Time.Now);

    public virtual void resetRandomWalkState()
    {
        mainFindObjectivesSystem.setRandomWalkPositionState(0);
        walkActive = waitingWalkActive = false;
        lastTimeWalkActive = Time.Now;
    }

    public virtual void resetRollState() => (waitingRollActive, lastTimeRollActive) = (false, Time.Now);

    public virtual void resetStates()
    {
        resetRandomWalkState();
        resetRollState();
    }

    public void checkIfResetStatsOnRandomWalk()
    {
        if (walkActive)
            resetStates();
    }

    /// <summary>Plans and starts walks and rolls. True while one of them leaves no time to attack.</summary>
    /// <param name="fightsOnTheMove">A walk leaves time to attack: a gun is aimed and fired on the way.</param>
    protected bool Manoeuvre(bool fightsOnTheMove = false)
    {
        PlanWalk();
        if (walkActive)
            return !fightsOnTheMove;

        PlanRoll();
        return RecoveringFromRoll;
    }

    protected void PlanWalk()
    {
        if (!randomWalkEnabled || rollCoolDownActive || walkActive)
            return;

        if (!waitingWalkActive)
        {
            currentWalkTime = Rng.Within(randomWalkWaitTime);
            currentWalkDuration = Rng.Within(randomWalkDuration);
            currentWalkRadius = Rng.Within(randomWalkRadius);
            (waitingWalkActive, lastTimeWaitWalkActive) = (true, Time.Now);
        }
        else if (Time.Now > lastTimeWaitWalkActive + currentWalkTime)
        {
            mainFindObjectivesSystem.setRandomWalkPositionState(currentWalkRadius);
            (walkActive, lastTimeWalkActive) = (true, Time.Now);
        }
    }

    /// <summary>Steps by an offset in the middle of a fight, as a walk that ends as the random ones do. False when it cannot.</summary>
    protected bool Step(Vec3 offset, float seconds)
    {
        if (walkActive || !mainFindObjectivesSystem.stepBy(offset))
            return false;

        (walkActive, waitingWalkActive, lastTimeWalkActive, currentWalkDuration) = (true, true, Time.Now, seconds);
        return true;
    }

    protected void EndWalkIfDone()
    {
        if (!walkActive)
            return;
        if (
            Time.Now > lastTimeWalkActive + currentWalkDuration
            || mainAINavmeshManager.getRemainingDistanceToTarget() < 0.5f
        )
            resetRandomWalkState();
    }

    /// <param name="drawAtOnce">Plans the next roll as soon as the last one is over, with no pause of its own.</param>
    protected void PlanRoll(bool drawAtOnce = false)
    {
        if (!rollEnabled)
            return;

        if (!insideMinDistanceToAttack)
            (waitingRollActive, lastTimeRollActive) = (false, 0);
        else if (waitingRollActive)
        {
            if (Time.Now > lastTimeWaitRollActive + currentRollWaitTime)
                Roll();
        }
        else if (drawAtOnce || Time.Now > lastTimeRollActive + randomWaitTime)
        {
            (waitingRollActive, lastTimeWaitRollActive) = (true, Time.Now);
            (currentRollWaitTime, randomWaitTime) = (Rng.Within(randomRollWaitTime), Rng.Range(0.1f, 0.5f));
        }
    }

    protected void AnnounceCombatState(bool active)
    {
        if (useEventsOnCombatActive)
            (active ? eventOnCombatActive : eventOnCombatDeactivate).Raise();
    }

    /// <summary>
    /// The index of the usable entry after the current one, or of a random other usable one. The current index when
    /// there is no such entry.
    /// </summary>
    protected static int NextUsable<T>(List<T> entries, int current, bool atRandom, Func<T, bool> usable)
    {
        List<int> others =
        [
            .. Enumerable
                .Range(current + 1, entries.Count)
                .Select(index => index % entries.Count)
                .Where(index => index != current && usable(entries[index])),
        ];
        return others.Count == 0 ? current
            : atRandom ? Rng.Pick(others)
            : others[0];
    }

    void Roll()
    {
        if (mainDashSystem != null && rollMovementDirectionList.Count > 0)
            mainDashSystem.activateDashStateWithCustomDirection(Rng.Pick(rollMovementDirectionList).WithZ());
        (waitingRollActive, lastTimeRollActive) = (false, Time.Now);
    }
}
