namespace Tavrin.AI;

// Strolling to random places when idle, and the brains' side-steps during a fight.
public partial class findObjectivesSystem
{
    /// <summary>A named way of wandering, with what happens on arriving.</summary>
    public class wanderingInfo
    {
        public string Name = "";
        public bool isCurrentState;
        public EventList eventOnWanderPositionReached = new();
    }

    const int TriesForAPoint = 100;

    /// <summary>How far up or down a step in a fight may go: a stair's step, not the drop off a roof.</summary>
    const float StepRise = 0.5f;

    public bool wanderEnabled;

    /// <summary>Least and most: the rest before each stroll, and its length.</summary>
    public Vec2 delaySecondsToWanderToRandomPositionRange,
        wanderPositionRange;

    /// <summary>Points are drawn round the start, not round where the character has got to.</summary>
    public bool useMaxDistanceToWanderFromInitialPosition;
    public float maxDistanceToWanderFromInitialPosition;
    public bool wanderAlwaysFartherFromInitialPosition;

    /// <summary>The ground beneath a drawn point, for side-steps too.</summary>
    public LayerMask layerMaskToRaycastToWander;

    public bool useCustomMovementSpeedOnWonder;
    public bool useRandomMovementSpeedOnWander;
    public Vec2 randomRangeMovementSpeedOnWander;
    public float movementSpeedOnWander;

    public bool useEventOnWanderPositionReached;
    public EventList eventOnWanderPositionReached = new();
    public bool useEventsOnInterruptWanderState;
    public EventList eventsOnInterruptWanderState = new();
    public bool useEventsOnWanderingInfoListOnPositionReached;
    public List<wanderingInfo> wanderingInfoList = [];

    public bool wanderStatePaused;
    public bool randomWalkPositionActive;

    bool originalWanderEnabled;
    bool wanderStateActive;
    bool waitingToCalculateNextWanderPosition;
    bool checkingIfWanderPositionReached;
    float lastTimeWanderPositionCalculated;
    float currentWaitTimeToCalculateNextWanderPosition;
    float lastWanderPositionDistance;
    wanderingInfo currentWanderingInfo;

    Vec3 Home => AIParent != null ? AIParent.Position : Vec3.Zero;

    public void setWanderEnabledState(bool state) => wanderEnabled = state;

    public void setWanderStatePaused(bool state)
    {
        wanderStatePaused = state;
        Log.Info($"wander state paused {state}");
    }

    public void setWanderingInfoState(string nameToSearch)
    {
        foreach (var way in wanderingInfoList)
            if (way.isCurrentState = way.Name == nameToSearch)
                currentWanderingInfo = way;
    }

    public void checkWanderState()
    {
        if (!wanderEnabled)
            return;

        if (onSpotted || partnerFound)
        {
            if (wanderStateActive)
                disableWanderValues();
            wanderEnabled = onSpotted;
        }
        else if (!waitingToCalculateNextWanderPosition)
        {
            if (!AINavMeshManager.followingTarget)
                Rest();
        }
        else if (Time.Now > lastTimeWanderPositionCalculated + currentWaitTimeToCalculateNextWanderPosition)
        {
            waitingToCalculateNextWanderPosition = false;
            for (int tries = 0; tries < TriesForAPoint && !TryToStroll(); tries++) { }
        }
    }

    public void disableWanderValues()
    {
        waitingToCalculateNextWanderPosition = checkingIfWanderPositionReached = wanderStateActive = false;
        lastTimeWanderPositionCalculated = Time.Now;
        if (useCustomMovementSpeedOnWonder)
            AINavMeshManager.disableCustomNavMeshSpeed();
    }

    public void checkIfInterruptWanderState()
    {
        if (!wanderEnabled)
            return;

        if (wanderStateActive)
            disableWanderValues();
        if (useEventsOnInterruptWanderState)
            eventsOnInterruptWanderState.Raise();
    }

    public void disableWanderState()
    {
        checkIfInterruptWanderState();
        wanderEnabled = false;
    }

    /// <summary>Steps to somewhere beside or behind, within a radius. 0 turns back to the target.</summary>
    public void setRandomWalkPositionState(float newRandomWalkRadius)
    {
        if (randomWalkPositionActive)
            AINavMeshManager.disableCustomMinDistance();

        randomWalkPositionActive = newRandomWalkRadius != 0;
        AINavMeshManager.setCalculateMoveValueWithDirectionToTargetActiveState(randomWalkPositionActive);
        if (randomWalkPositionActive)
            for (int tries = 0; tries < TriesForAPoint && !TryToStepAside(newRandomWalkRadius); tries++) { }
        else if (onSpotted && targetToAttack != null)
            AINavMeshManager.setTarget(targetToAttack.Transform);
    }

    /// <summary>
    /// Steps by an offset in the middle of a fight, facing the target. False when no ground lies there at the
    /// character's own level, or the way to it is not about as short as the step.
    /// </summary>
    public bool stepBy(Vec3 offset)
    {
        var point = AITransform.Position + offset;
        if (!FindGround(point + AITransform.Up * StepRise, out var ground))
            return false;
        if (MathF.Abs(Vec3.Dot(ground.Point - AITransform.Position, AITransform.Up)) > StepRise)
            return false;
        if (!AINavMeshManager.updateCurrentNavMeshPath(ground.Point) || WayLength() > offset.Length * 1.5f)
            return false;

        randomWalkPositionActive = true;
        AINavMeshManager.setCalculateMoveValueWithDirectionToTargetActiveState(true);
        AINavMeshManager.setTarget(GoalAt(ground.Point + ground.Normal * GoalClearance));
        AINavMeshManager.enableCustomMinDistance(GoalClearance);
        return true;
    }

    /// <summary>The length of the way just planned, from where the character stands.</summary>
    float WayLength()
    {
        var (corners, from, length) = (AINavMeshManager.pathCorners, AITransform.Position, 0f);
        foreach (var corner in corners)
            (length, from) = (length + Vec3.Distance(from, corner), corner);
        return length;
    }

    static Vec3 RandomOffset(float radius)
    {
        var point = Rng.InsideUnitCircle * radius;
        return new(point.X, 0, point.Y);
    }

    bool FindGround(Vec3 above, out RayHit ground) =>
        Physics.Raycast(above, Vec3.Down, out ground, longDistance, layerMaskToRaycastToWander, triggers: false);

    void Rest()
    {
        lastTimeWanderPositionCalculated = Time.Now;
        currentWaitTimeToCalculateNextWanderPosition = Rng.Within(delaySecondsToWanderToRandomPositionRange);
        waitingToCalculateNextWanderPosition = wanderStateActive = true;
        if (!checkingIfWanderPositionReached)
            return;

        if (useEventOnWanderPositionReached)
            eventOnWanderPositionReached.Raise();
        if (!useEventsOnWanderingInfoListOnPositionReached)
            return;

        currentWanderingInfo ??= wanderingInfoList.FindLast(static way => way.isCurrentState);
        currentWanderingInfo?.eventOnWanderPositionReached.Raise();
    }

    bool TryToStroll()
    {
        var offset = RandomOffset(Rng.Within(wanderPositionRange));
        var point = useMaxDistanceToWanderFromInitialPosition
            ? Home + Vec3.ClampLength(offset, maxDistanceToWanderFromInitialPosition)
            : AITransform.Position + offset;
        if (wanderAlwaysFartherFromInitialPosition && Vec3.Distance(point, Home) < lastWanderPositionDistance)
            return false;
        if (!FindGround(point + Vec3.Up * 2, out var ground))
            return false;

        // A loose prop is not ground: look beneath it.
        if (ground.Body != null && !FindGround(ground.Point + Vec3.Down * 0.01f, out ground))
            return false;
        if (!AINavMeshManager.updateCurrentNavMeshPath(ground.Point) || !WayReaches(ground.Point))
            return false;

        lastWanderPositionDistance = Vec3.Distance(ground.Point, Home);
        WalkTo(GoalAt(ground.Point + ground.Normal * GoalClearance));
        AINavMeshManager.patrolling = false;
        AINavMeshManager.followingTarget = true;
        SetStrollingSpeed();
        return checkingIfWanderPositionReached = true;
    }

    /// <summary>
    /// Whether the way just planned ends at a point. The ray down from above a drawn point that falls inside a solid,
    /// as under a stair's steps or a house's roof, starts within it and finds the ground beneath; the way there ends
    /// at the solid's foot. Beside the pine camp's lookout stair, a wolf sent under the steps pushed its nose against
    /// the stair's side for the rest of the fight, as near as it could come and never near enough to have arrived.
    /// </summary>
    bool WayReaches(Vec3 point)
    {
        var corners = AINavMeshManager.pathCorners;
        return AINavMeshManager.currentNavMeshPathStatus == NavPathStatus.Complete
            && corners.Count > 0
            && Vec2.Distance(corners[^1].XZ, point.XZ) < GoalClearance
            && MathF.Abs(corners[^1].Y - point.Y) < StepRise;
    }

    void SetStrollingSpeed()
    {
        if (!useCustomMovementSpeedOnWonder)
            AINavMeshManager.disableCustomNavMeshSpeed();
        else
            AINavMeshManager.enableCustomNavMeshSpeed(
                useRandomMovementSpeedOnWander ? Rng.Within(randomRangeMovementSpeedOnWander) : movementSpeedOnWander
            );
    }

    bool TryToStepAside(float radius)
    {
        var offset = RandomOffset(radius) + Vec3.Up * 2;
        if (Vec3.Dot(AITransform.Forward, offset) > 0 || !FindGround(AITransform.Position + offset, out var ground))
            return false;
        if (!AINavMeshManager.updateCurrentNavMeshPath(ground.Point))
            return false;

        AINavMeshManager.setTarget(GoalAt(ground.Point + ground.Normal * GoalClearance));

        // The distance kept from the enemy would count this point as reached before the first step.
        AINavMeshManager.enableCustomMinDistance(GoalClearance);
        return true;
    }
}
