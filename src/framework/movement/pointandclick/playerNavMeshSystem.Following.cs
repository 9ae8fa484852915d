namespace Tavrin.Movement;

// Following the target: the path to it, the jumps across links, pausing, and turning the look toward it.
public partial class playerNavMeshSystem
{
    /// <summary>A character stops this far before the end of a path that does not reach its goal.</summary>
    const float DeadEndDistance = 2;

    /// <summary>Being on the ground only means a landing after this many seconds.</summary>
    const float ShortestJump = 0.6f;

    /// <summary>The farthest that a spot may lie beyond the end of a complete path and still be walked to.</summary>
    const float LastStretchLength = 1;

    static readonly Color PartialPathColor = new(1, 235 / 255f, 4 / 255f, 1);

    public bool checkOffMeshLinkJumpsEnabled = true;

    // A link that is shorter than one of these limits is walked.
    public bool checkDistanceOnOffMeshLink;
    public float minDistanceOnOffMeshLink;
    public bool checkHorizontalDistanceOnOffMeshLink;
    public float minHorizontalDistanceOnOffMeshLink;
    public bool checkVerticalDistanceOnOffMeshLink;
    public float minVerticalDistanceOnOffMeshLink;

    /// <summary>Jump power = clamp(regular + the link's length x the multiplier, 0, max).</summary>
    public bool adjustJumpPowerToDistance = true;
    public float regularJumpPower = 6,
        maxJumpPower = 15,
        jumpMultiplierPercentage = 0.5f;

    /// <summary>The agent's last path, its corners and its status.</summary>
    public readonly NavPath currentNavMeshPath = new();
    public readonly List<Vec3> pathCorners = [];
    public NavPathStatus currentNavMeshPathStatus = NavPathStatus.Invalid;

    public Vec3 lastTargetPosition,
        lastPathTargetPosition;
    public float lastTimeUpdateNavMeshPosition,
        lastTimeCalculatePath;
    public Vec3 desiredVelocity;

    /// <summary>In mid-jump across a link.</summary>
    public bool lookingPathAfterJump;
    public float lastTimeJumpDetected;
    public Vec3 currentNavmeshOffLinkEndPos;

    bool AgentOn => agent != null && agent.Enabled;

    /// <summary>Answers whether the frame ends here, which it does unless there is nothing to follow.</summary>
    bool FollowTarget()
    {
        onGround = playerControllerManager.playerOnGround;
        if (onGround && lookingPathAfterJump && Time.Now > lastTimeJumpDetected + ShortestJump)
        {
            lookingPathAfterJump = false;
            jumpEnded();
        }

        if (checkingToResumeNavmesh)
        {
            if (onGround)
            {
                agent.IsStopped = false;
                checkingToResumeNavmesh = false;
            }
            return true;
        }

        if (targetToReach == null || !AgentOn)
        {
            lootAtTarget(null);
            moveNavMesh(Vec3.Zero, false, false);
            return false;
        }

        if (playerControllerManager.playerIsAiming)
        {
            removeTarget();
            return true;
        }

        currentPosition = playerTransform.Position;
        var target = targetToReach.Transform;
        targetCurrentPosition = target.Position;
        currentDistanceToTarget = Vec3.Distance(currentPosition, targetCurrentPosition);
        currentMinDistance = ArrivalDistance();

        if (currentDistanceToTarget > currentMinDistance)
        {
            currentTargetPosition = targetCurrentPosition + target.Up * positionOffset;
            navSpeed = smoothSpeedWhenCloseToTarget ? Maths.Clamp(currentDistanceToTarget / 20, 0.1f, 1) : 1;
            followingTarget = true;
            lootAtTarget(target);
        }
        else
        {
            ShowDeviceButtonsOnArrival();
            moveNavMesh(Vec3.Zero, false, false);
            removeTarget();
        }

        if (followingTarget)
            FollowPath();
        else if (showPathRenderer)
            ShowLine(false);
        return true;
    }

    float ArrivalDistance()
    {
        float distance =
            useCustomElementMinDistance ? customElementMinDistance
            : targetIsObject ? minDistanceToObjects
            : targetIsSurface ? minDistanceToSurface
            : targetIsFriendly ? minDistanceToFriend
            : minDistanceToEnemy;
        return useCustomMinDistance ? customMinDistance : distance;
    }

    void FollowPath()
    {
        if (!targetIsFriendly || targetIsObject)
            navSpeed = 1;
        if (useCustomNavMeshSpeed)
            navSpeed = customNavMeshSpeed;
        if (lookingPathAfterJump)
            (currentTargetPosition, navSpeed) = (currentNavmeshOffLinkEndPos, 1);

        setAgentDestination(currentTargetPosition);
        currentDestinationPosition = currentTargetPosition;
        if (updateCurrentNavMeshPath(currentTargetPosition))
        {
            switch (currentNavMeshPathStatus)
            {
                case NavPathStatus.Invalid:
                    c = Color.Red;
                    Print("Can't reach");
                    break;
                case NavPathStatus.Partial:
                    c = PartialPathColor;
                    moveNavMesh(FarFromDeadEnd() ? agent.DesiredVelocity * navSpeed : Vec3.Zero, false, false);
                    Print("Can get close");
                    break;
                default:
                    desiredVelocity = agent.DesiredVelocity;
                    moveNavMesh(
                        desiredVelocity == Vec3.Zero ? LastStretch() : desiredVelocity * navSpeed,
                        false,
                        false
                    );
                    c = Color.White;
                    break;
            }
            JumpIfOnLink();
        }

        if (showPathRenderer)
            ShowLine(true);
    }

    /// <summary>
    /// The mesh keeps its paths clear of walls by the character's width, so a spot beside a lever or a seat lies just
    /// off its end. The agent stops at the end, and the rest of the way is walked straight, if nothing stands in it.
    /// </summary>
    Vec3 LastStretch()
    {
        var from = playerTransform.Position;
        var way = Vec3.ProjectOnPlane(targetCurrentPosition - from, playerTransform.Up);
        var knee = playerTransform.Up * 0.5f;
        bool clear =
            way.Length < LastStretchLength
            && !Physics.Linecast(from + knee, from + way + knee, dynamicObstacleLayer, triggers: false);
        return clear ? way.Normalized * navSpeed : Vec3.Zero;
    }

    /// <summary>A partial path without corners has no end to walk toward, so the character stands.</summary>
    bool FarFromDeadEnd() =>
        pathCorners.Count > 0 && Vec3.Distance(playerTransform.Position, pathCorners[^1]) > DeadEndDistance;

    public void setAgentDestination(Vec3 point)
    {
        PlaceAgent();
        if (
            Vec3.Distance(point, lastTargetPosition) > maxDistanceToRecalculatePath
            || Time.Now > lastTimeUpdateNavMeshPosition + updateNavMeshPositionRate
        )
        {
            agent.SetDestination(point);
            (lastTargetPosition, lastTimeUpdateNavMeshPosition) = (point, Time.Now);
        }
    }

    /// <summary>Whether there is a path to the point, be it partial; a fresh one is kept.</summary>
    public bool updateCurrentNavMeshPath(Vec3 point)
    {
        if (
            Vec3.Distance(point, lastPathTargetPosition) <= maxDistanceToRecalculatePath
            && pathCorners.Count > 0
            && Time.Now <= lastTimeCalculatePath + calculatePathRate
        )
            return true;

        lastPathTargetPosition = point;
        setAgentDestination(point);
        bool found = agent.FindPath(point, currentNavMeshPath);
        currentNavMeshPathStatus = currentNavMeshPath.Status;
        pathCorners.Clear();
        pathCorners.AddRange(currentNavMeshPath.Corners);
        lastTimeCalculatePath = Time.Now;
        return found;
    }

    /// <summary>The agent only plans; it stays where the character is.</summary>
    void PlaceAgent() => agent.Transform.Position = playerTransform.Position;

    public void recalculatePath()
    {
        if (AgentOn)
            agent.IsStopped = false;
    }

    void JumpIfOnLink()
    {
        if (!checkOffMeshLinkJumpsEnabled || lookingPathAfterJump || !agent.IsOnLink)
            return;

        var (start, end) = agent.CurrentLink;
        currentNavmeshOffLinkEndPos = end;
        var span = end - start;
        float length = span.Length,
            across = span.XZ.Length,
            rise = MathF.Abs(span.Y);
        Print($"{length} {rise} {across}");
        if (
            (checkDistanceOnOffMeshLink && length < minDistanceOnOffMeshLink)
            || (checkVerticalDistanceOnOffMeshLink && rise < minVerticalDistanceOnOffMeshLink)
            || (checkHorizontalDistanceOnOffMeshLink && across < minHorizontalDistanceOnOffMeshLink)
        )
            return;

        lookingPathAfterJump = true;
        desiredVelocity = agent.DesiredVelocity;
        agent.CrossesLinks = false;
        if (adjustJumpPowerToDistance)
            playerControllerManager.jumpPower = Maths.Clamp(
                regularJumpPower + length * jumpMultiplierPercentage,
                0,
                maxJumpPower
            );
        moveNavMesh(desiredVelocity * navSpeed, false, true);
        lastTimeJumpDetected = Time.Now;
        Print("jump detected");
    }

    public void jumpStart() { }

    /// <summary>Back on the ground after a link: the agent takes up the path from where the character landed.</summary>
    public void jumpEnded()
    {
        if (agent == null)
            return;

        agent.Enabled = true;
        agent.CompleteLink();
        agent.IsStopped = false;
        agent.CrossesLinks = true;
        lookingPathAfterJump = navMeshPaused = false;
        agent.Warp(playerTransform.Position);
        PlaceAgent();
    }

    public void pauseAI(bool state)
    {
        navMeshPaused = state;
        if (state && AgentOn)
        {
            agent.IsStopped = true;
            agent.Enabled = false;
        }
        else if (!state && agent != null && !agent.Enabled)
        {
            agent.Enabled = true;
            Restart(ref waitToResumeCoroutine, resumeCoroutine());
        }
        if (showPathRenderer)
            ShowLine(!state);
    }

    IEnumerator<Wait> resumeCoroutine()
    {
        yield return Wait.Seconds(0.0001f);
        agent.IsStopped = false;
        checkingToResumeNavmesh = true;
    }

    public void removeTarget()
    {
        followingTarget = targetSelected = false;
        targetToReach = null;
        targetIsFriendly = targetIsObject = targetIsSurface = false;
        if (showPathRenderer)
            ShowLine(false);
        if (particlesInTransformToFollow != null && particlesInTransformToFollow.Active)
            particlesInTransformToFollow.Active = false;
        canUseTargetParticles = true;
    }

    /// <summary>Turns the look point toward the target, or back to the character's forward without one.</summary>
    public void lootAtTarget(Transform target)
    {
        if (rayCastPosition == null)
            return;

        var direction = target != null ? target.Position - rayCastPosition.Position : playerTransform.Forward;
        var wanted = Quat.LookRotation(direction, playerTransform.Up);
        rayCastPosition.Rotation = Quat.Slerp(rayCastPosition.Rotation, wanted, lookAtTargetSpeed * Time.Delta);
    }

    void ShowLine(bool state)
    {
        if (lineRenderer == null)
            return;

        lineRenderer.Enabled = state;
        if (!state)
            return;
        lineRenderer.StartColor = lineRenderer.EndColor = c;
        lineRenderer.Positions.Clear();
        lineRenderer.Positions.AddRange(pathCorners);
    }
}
