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

    readonly NavPath currentNavMeshPath = new();
    readonly List<Vec3> pathCorners = [];
    Vec3 lastTargetPosition;
    Vec3 lastPathTargetPosition;
    float lastTimeUpdateNavMeshPosition;
    float lastTimeCalculatePath;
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

        (lastPathTargetPosition, lastTimeCalculatePath) = (targetPosition, Time.Now);
        setAgentDestination(targetPosition);
        bool found = agent.FindPath(targetPosition, currentNavMeshPath);
        pathCorners.Clear();
        pathCorners.AddRange(currentNavMeshPath.Corners);
        return found;
    }

    public void setAgentDestination(Vec3 targetPosition)
    {
        agent.Transform.Position = AITransform.Position;
        if (
            agent.HasPath
            && IsFresh(lastTargetPosition, lastTimeUpdateNavMeshPosition + updateNavMeshPositionRate, targetPosition)
        )
            return;

        (lastTargetPosition, lastTimeUpdateNavMeshPosition) = (targetPosition, Time.Now);
        agent.SetDestination(targetPosition);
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

    /// <summary>A partial path already ends as near as it can. Only a goal that is far off the mesh needs a stand-in.</summary>
    void Plan(Vec3 goal)
    {
        bool offTheMesh = usingSamplePosition || !updateCurrentNavMeshPath(goal);
        usingSamplePosition =
            offTheMesh && getClosestPositionIfTargetCantBeReached && !Navigation.Sample(goal, 1, out _, agent.AreaMask);
        if (!usingSamplePosition)
            setAgentDestination(goal);
        else if (NearestGround(goal) is { } samplePosition)
            updateCurrentNavMeshPath(samplePosition);
    }

    /// <summary>Near the goal, or else beneath it at the character's own height, as for a target high in the air.</summary>
    Vec3? NearestGround(Vec3 goal)
    {
        var beneath = goal - Vec3.Project(goal - AITransform.Position, AITransform.Up);
        return
            Navigation.Sample(goal + Vec3.Up, 4, out var ground, agent.AreaMask)
            || Navigation.Sample(beneath + Vec3.Up, 4, out ground, agent.AreaMask)
            ? ground
            : null;
    }

    void FollowPath()
    {
        canReachCurrentTarget = currentNavMeshPath.Status == NavPathStatus.Complete && !usingSamplePosition;
        bool stuck = AsNearAsItCanGet && !lookingPathAfterJump;
        moveNavMesh(stuck ? Vec3.Zero : agent.DesiredVelocity * navSpeed, crouch: false, jump: false);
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
