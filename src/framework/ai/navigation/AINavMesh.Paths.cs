namespace Tavrin.AI;

// Asking for paths no more often than needed, and following them as far as they go.
public partial class AINavMesh
{
    /// <summary>A character stops this far before the end of a path that does not reach its goal.</summary>
    const float DeadEndDistance = 2;

    /// <summary>A goal that has moved farther than this is planned for at once.</summary>
    public float maxDistanceToRecalculatePath = 1;

    /// <summary>Otherwise, the seconds between new destinations for the agent, and between new paths.</summary>
    public float updateNavMeshPositionRate = 0.5f,
        calculatePathRate = 0.5f;
    public bool getClosestPositionIfTargetCantBeReached = true;

    /// <summary>Draws the path: white when complete, yellow when partial, red when invalid.</summary>
    public bool showPathRenderer;

    /// <summary>The last path was complete.</summary>
    public bool canReachCurrentTarget = true;

    /// <summary>Heading for the nearest reachable point, in place of the goal.</summary>
    public bool usingSamplePosition;

    /// <summary>The last path worked out, its status and its corners; corner 0 is where it starts.</summary>
    public readonly NavPath currentNavMeshPath = new();
    public NavPathStatus currentNavMeshPathStatus = NavPathStatus.Invalid;
    public readonly List<Vec3> pathCorners = [];

    /// <summary>Where the goal lies this frame, and where the agent is sent: the goal, or the nearest point it can reach.</summary>
    public Vec3 currentTargetPosition,
        currentDestinationPosition;

    /// <summary>The points that the agent's destination and the last path were asked for.</summary>
    public Vec3 lastTargetPosition,
        lastPathTargetPosition;

    /// <summary>The nearest reachable point last found for a goal out of reach.</summary>
    public Vec3 samplePosition;
    bool samplePositionFound;

    /// <summary>The agent's velocity that the last move order was made from.</summary>
    public Vec3 desiredVelocity;

    public float lastTimeUpdateNavMeshPosition,
        lastTimeCalculatePath;

    /// <summary>The agent has been put on the body once, the first time that it was given a destination.</summary>
    public bool warpPositionAssigned;

    LineRenderer pathLine;

    /// <summary>The goal is out of reach, and there is nowhere nearer left to walk to.</summary>
    public bool AsNearAsItCanGet =>
        followingTarget
        && !canReachCurrentTarget
        && (pathCorners.Count == 0 || Vec3.Distance(AITransform.Position, pathCorners[^1]) <= DeadEndDistance);

    public bool getCanReachCurrentTargetValue() => canReachCurrentTarget;

    public void recalculatePath()
    {
        if (AgentEnabled)
            agent.IsStopped = false;
    }

    /// <summary>Whether there is a path to the position, be it partial.</summary>
    public bool updateCurrentNavMeshPath(Vec3 targetPosition)
    {
        if (
            pathCorners.Count > 0
            && IsFresh(lastPathTargetPosition, lastTimeCalculatePath + calculatePathRate, targetPosition)
        )
            return true;

        lastPathTargetPosition = targetPosition;
        setAgentDestination(targetPosition);
        bool found = agent.FindPath(targetPosition, currentNavMeshPath);
        currentNavMeshPathStatus = currentNavMeshPath.Status;
        pathCorners.Clear();
        pathCorners.AddRange(currentNavMeshPath.Corners);
        lastTimeCalculatePath = Time.Now;
        return found;
    }

    public void setAgentDestination(Vec3 targetPosition)
    {
        if (!IsFresh(lastTargetPosition, lastTimeUpdateNavMeshPosition + updateNavMeshPositionRate, targetPosition))
        {
            if (!warpPositionAssigned)
            {
                WarpAgentToBody();
                warpPositionAssigned = true;
            }
            lastTargetPosition = targetPosition;
            agent.SetDestination(targetPosition);
            lastTimeUpdateNavMeshPosition = Time.Now;
        }
        agent.Transform.Position = AITransform.Position;
    }

    /// <summary>Along the path; -100 while none is being followed.</summary>
    public float getRemainingDistanceToTarget()
    {
        if (!followingTarget || pathCorners.Count < 2)
            return -100;

        float length = Vec3.Distance(AITransform.Position, pathCorners[1]);
        for (int i = 2; i < pathCorners.Count; i++)
            length += Vec3.Distance(pathCorners[i - 1], pathCorners[i]);
        return length;
    }

    /// <summary>The unit vector toward the path's next corner.</summary>
    public Vec3 getMovementDirection()
    {
        if (pathCorners.Count > 0 && Vec3.Distance(AITransform.Position, pathCorners[0]) < 0.1f)
            pathCorners.RemoveAt(0);
        return pathCorners.Count > 0 ? (pathCorners[0] - AITransform.Position).Normalized : Vec3.Zero;
    }

    bool IsFresh(Vec3 plannedFor, float expiry, Vec3 wanted) =>
        Time.Now <= expiry && Vec3.Distance(plannedFor, wanted) <= maxDistanceToRecalculatePath;

    /// <summary>Sends the agent to the goal, or, when the goal is out of reach, to the nearest point it can reach.</summary>
    void Plan(Vec3 goal)
    {
        if (!usingSamplePosition)
        {
            setAgentDestination(goal);
            currentDestinationPosition = goal;
        }
        if (!updateCurrentNavMeshPath(currentDestinationPosition) || !canReachCurrentTarget)
            SeekReachablePoint();

        if (!usingSamplePosition)
            return;
        setAgentDestination(lastPathTargetPosition);
        updateCurrentNavMeshPath(lastPathTargetPosition);
        if (
            agent.RemainingDistance < 0.1f
            || Vec3.Distance(lastPathTargetPosition, goal) > maxDistanceToRecalculatePath
        )
            usingSamplePosition = false;
    }

    /// <summary>Looks for the mesh a little above the last turn of a path that stops short, or above the goal itself.</summary>
    void SeekReachablePoint()
    {
        if (currentNavMeshPath.Status == NavPathStatus.Complete || !getClosestPositionIfTargetCantBeReached)
        {
            usingSamplePosition = false;
            return;
        }

        var probe = pathCorners.Count >= 2 ? pathCorners[^2] : currentDestinationPosition;
        if (Navigation.Sample(probe + Vec3.Up, 4, out var point, agent.AreaMask) && point != samplePosition)
        {
            (samplePosition, samplePositionFound) = (point, true);
            currentDestinationPosition = point;
            updateCurrentNavMeshPath(point);
        }

        // Until a point has been found there is nowhere nearer to go, and the character keeps to its goal.
        usingSamplePosition = samplePositionFound;
        if (samplePositionFound)
            lastPathTargetPosition = samplePosition;
    }

    /// <summary>
    /// Walks a complete path, and a partial one until it ends near; with no path at all the character stands. Had the
    /// motor kept the last move then, a character who lost the way to his target walked on in a straight line: in the
    /// hill fort, with the hero fallen up to the lid over the sky under gravity turned over, Mara and Tolan, who had
    /// been following him, walked off some twenty metres to the fence at the hill's end and stayed there against it.
    /// </summary>
    void FollowPath()
    {
        desiredVelocity = agent.DesiredVelocity;
        switch (currentNavMeshPath.Status)
        {
            case NavPathStatus.Complete:
                canReachCurrentTarget = true;
                moveNavMesh(desiredVelocity * navSpeed, crouch: false, jump: false);
                break;
            case NavPathStatus.Partial:
                canReachCurrentTarget = false;
                bool farFromItsEnd =
                    pathCorners.Count > 0 && Vec3.Distance(AITransform.Position, pathCorners[^1]) > DeadEndDistance;
                moveNavMesh(farFromItsEnd ? desiredVelocity * navSpeed : Vec3.Zero, crouch: false, jump: false);
                break;
            default:
                canReachCurrentTarget = false;
                moveNavMesh(Vec3.Zero, crouch: false, jump: false);
                break;
        }
    }

    void DrawPathLine()
    {
        if (!showPathRenderer)
            return;
        if (pathLine == null)
            pathLine = AIGameObject.Add(
                new LineRenderer
                {
                    SharedMaterial = Material.DefaultSprite,
                    StartWidth = 0.5f,
                    EndWidth = 0.5f,
                }
            );

        pathLine.Enabled = true;
        pathLine.Positions.Clear();
        pathLine.Positions.AddRange(pathCorners);
        pathLine.StartColor = pathLine.EndColor = currentNavMeshPath.Status switch
        {
            NavPathStatus.Complete => Color.White,
            NavPathStatus.Partial => Color.Hex(0xFFEB04),
            _ => Color.Red,
        };
    }

    void HidePathLine()
    {
        if (pathLine != null)
            pathLine.Enabled = false;
    }
}
