using Tavrin.Core;

namespace Tavrin.AI;

/// <summary>Walks one character from point to point of a route while it has nothing better to do.</summary>
public class AIPatrolSystem : Component
{
    public AIWayPointPatrol patrolPath;
    public Transform AICharacter;
    public AINavMesh mainAINavmesh;

    public bool paused;
    public float minDistanceToNextPoint = 0.6f;

    /// <summary>Shares of full speed: on the route, and on the way back to it.</summary>
    public float patrolSpeed = 0.2f,
        returnToPatrolSpeed = 1;

    /// <summary>Wait <see cref="generalWaitTimeBetweenPoints"/> at each point, whatever the route says.</summary>
    public bool useGeneralWaitTime = true;
    public float generalWaitTimeBetweenPoints;

    /// <summary>After the last point of a round go on to the next round, and not round again.</summary>
    public bool moveBetweenPatrolsInOrder = true;

    /// <summary>At one arrival in <see cref="changeRandomlyProbability"/> + 1, the next point is a random one.</summary>
    public bool changeBetweenPointRandomly = true;
    public int changeRandomlyProbability = 1;

    /// <summary>It also changes its mind every <see cref="fixedTimeToChangeBetweenPatrols"/> seconds.</summary>
    public bool useTimeToChangeBetweenPointRandomly;
    public float fixedTimeToChangeBetweenPatrols;

    /// <summary>Switches that periodic change off.</summary>
    public bool useRandomTimeToChangePatrol;

    public Transform currentWayPoint;
    public bool returningToPatrol;

    int currentPatrolIndex;
    int currentWaypointIndex;
    float lastTimeChanged;
    Routine movement;

    bool settingNextPoint => movement is { IsRunning: true };
    bool Interrupted => mainAINavmesh.patrollingPaused || mainAINavmesh.partnerLocated;
    List<Transform> Points => patrolPath.patrolList[currentPatrolIndex].wayPoints;

    bool RandomChangeIsDue =>
        changeBetweenPointRandomly
        && useTimeToChangeBetweenPointRandomly
        && !useRandomTimeToChangePatrol
        && Time.Now > lastTimeChanged + fixedTimeToChangeBetweenPatrols;

    protected override void OnStart()
    {
        AICharacter = AICharacter.Or(Transform);
        if (mainAINavmesh == null)
            mainAINavmesh = AICharacter.Get<AINavMesh>();
        setClosestWayPoint();
    }

    protected override void OnFrame()
    {
        if (AICharacter == null)
            Enabled = false;
        if (!Enabled || paused || currentWayPoint == null || settingNextPoint || Interrupted)
            return;

        if (Vec3.Distance(AICharacter.Position, currentWayPoint.Position) < minDistanceToNextPoint)
            Arrive();
        if (RandomChangeIsDue)
        {
            lastTimeChanged = Time.Now;
            setNextRandomWaypoint();
        }
    }

    public void pauseOrPlayPatrol(bool state) => paused = state;

    public bool isPatrolPaused() => paused;

    public void pausePatrolStateOnAI() => (paused, mainAINavmesh.patrolling) = (true, false);

    public void resumePatrolStateOnAI()
    {
        paused = false;
        setClosestWayPoint();
    }

    /// <summary>Hurries until the next point is reached.</summary>
    public void setReturningToPatrolState(bool state) =>
        (returningToPatrol, mainAINavmesh.patrolSpeed) = (true, returnToPatrolSpeed);

    public void setClosestWayPoint()
    {
        if (paused || patrolPath == null || closestWaypoint(AICharacter.Position) is not { } closest)
            return;

        Stop(movement);
        setCurrentPatrolTarget(currentWayPoint = closest);
        mainAINavmesh.patrolSpeed = patrolSpeed;
    }

    /// <summary>Finds the nearest point of all rounds, the first of equals, and counts on from there.</summary>
    public Transform closestWaypoint(Vec3 position)
    {
        (Transform closest, float least) = (null, float.PositiveInfinity);
        foreach (var (round, patrol) in patrolPath.patrolList.Index())
        foreach (var (index, point) in patrol.wayPoints.Index())
            if (Vec3.Distance(position, point.Position) is var distance && distance < least)
                (closest, least, currentPatrolIndex, currentWaypointIndex) = (point, distance, round, index);
        return closest;
    }

    public void setCurrentPatrolTarget(Transform newTarget)
    {
        mainAINavmesh.setPatrolTarget(newTarget);
        mainAINavmesh.patrolling = true;
    }

    public void setNextWaypoint() => MoveOn(atRandom: false);

    public void setNextRandomWaypoint() => MoveOn(atRandom: true);

    void Arrive()
    {
        if (returningToPatrol)
            (returningToPatrol, mainAINavmesh.patrolSpeed) = (false, patrolSpeed);
        MoveOn(changeBetweenPointRandomly && Rng.Range(0, changeRandomlyProbability + 1) == 0);
    }

    void MoveOn(bool atRandom)
    {
        Stop(movement);
        if (!Interrupted)
            movement = Run(WaitAndMoveOn(atRandom));
    }

    IEnumerator<Wait> WaitAndMoveOn(bool atRandom)
    {
        mainAINavmesh.removeTarget();
        yield return Wait.Seconds(useGeneralWaitTime ? generalWaitTimeBetweenPoints : patrolPath.waitTimeBetweenPoints);
        if (paused || mainAINavmesh == null || Interrupted)
            yield break;

        if (atRandom)
        {
            currentPatrolIndex = Rng.OtherThan(currentPatrolIndex, patrolPath.patrolList.Count);
            currentWaypointIndex = Rng.OtherThan(currentWaypointIndex, Points.Count);
        }
        else if (++currentWaypointIndex >= Points.Count)
        {
            currentWaypointIndex = 0;
            if (moveBetweenPatrolsInOrder)
                currentPatrolIndex = (currentPatrolIndex + 1) % patrolPath.patrolList.Count;
        }
        setCurrentPatrolTarget(currentWayPoint = Points[currentWaypointIndex]);
    }
}
