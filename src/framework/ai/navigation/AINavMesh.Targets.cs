namespace Tavrin.AI;

// What to go to, how near and how fast.
public partial class AINavMesh
{
    /// <summary>Goals lie this far above the target, so that they are never beneath the ground.</summary>
    public float positionOffset = 0.1f;

    /// <summary>A friend this far away is followed at full speed, a nearer one more slowly.</summary>
    const float FullSpeedDistance = 20;

    /// <summary>The stop distance for each kind of target.</summary>
    public float minDistanceToFriend,
        minDistanceToEnemy,
        minDistanceToObjects;

    /// <summary>Nearer than this to its target, the character backs away.</summary>
    public float minDistanceToMoveBack;

    /// <summary>How far ahead the goal of a fleeing character lies.</summary>
    public float minDistanceToRunFromTarget = 10;

    /// <summary>The stop distance shrinks by this factor while the target is out of sight, but not below the clamp.</summary>
    public float minDistanceToTargetNotVisibleMultiplier = 0.5f,
        minDistanceToTargetNotVisibleClamp = 1.5f;

    /// <summary>A target that was reached may move <see cref="currentDistanceToTargetOffset"/> farther before it is followed again.</summary>
    public bool useMinDistanceOffsetItTargetReached;
    public float currentDistanceToTargetOffset;
    public bool smoothSpeedWhenCloseToTarget = true;
    public float patrolSpeed;

    public Transform currentTarget;
    public bool targetIsFriendly;
    public bool targetIsObject;
    public bool runFromTarget;
    public bool patrolling;
    public bool patrollingPaused;

    /// <summary>The partner's order that is in force.</summary>
    public bool attacking,
        following,
        waiting,
        hiding;

    /// <summary>On its way somewhere this frame.</summary>
    public bool followingTarget;
    public bool rangeToTargetReached;
    public bool useHalfMinDistance;
    public float currentDistanceToTarget;
    public float currentMinDistance;

    /// <summary>The share of full speed that it is going at.</summary>
    public float navSpeed = 1;

    public bool useCustomMinDistance;
    public float customMinDistance;
    public bool useCustomNavMeshSpeed;
    public float customNavMeshSpeed;
    public float originalMinDistanceToFriend;
    public float originalMinDistanceToEnemy;

    public void setTarget(Transform newTarget) => (currentTarget, rangeToTargetReached) = (newTarget, false);

    public void removeTarget() => setTarget(null);

    public void setPatrolTarget(Transform newTarget)
    {
        if (!patrollingPaused)
            setTarget(newTarget);
    }

    /// <summary>To flee from it, also <see cref="setAvoidTargetState"/>.</summary>
    public void avoidTarget(Transform targetToAvoid) => setTarget(targetToAvoid);

    public void setAvoidTargetState(bool state) => runFromTarget = state;

    public void setTargetType(bool isFriendly, bool isObject)
    {
        (targetIsFriendly, targetIsObject) = (isFriendly, isObject);
        if (isFriendly)
            setCharacterStates(false, false, false, false);
    }

    public void attack(Transform newTarget)
    {
        setTarget(newTarget);
        setCharacterStates(true, false, false, false);
    }

    public void follow(Transform newTarget)
    {
        setTarget(newTarget);
        setCharacterStates(false, true, false, false);
        followingTarget = true;
    }

    public void wait(Transform newTarget)
    {
        removeTarget();
        setCharacterStates(false, false, true, false);
    }

    public void hide(Transform newTarget)
    {
        setTarget(newTarget);
        setCharacterStates(false, false, false, true);
    }

    public void setCharacterStates(bool attackValue, bool followValue, bool waitValue, bool hideValue) =>
        (attacking, following, waiting, hiding) = (attackValue, followValue, waitValue, hideValue);

    public bool isCharacterAttacking() => attacking;

    public bool isCharacterFollowing() => following;

    public bool isCharacterWaiting() => waiting;

    public bool isCharacterHiding() => hiding;

    public bool isFollowingTarget() => followingTarget;

    public void setFollowingTargetState(bool state) => followingTarget = state;

    public Transform getCurrentTarget() => currentTarget;

    public bool anyTargetToReach() => currentTarget != null;

    public void setDistanceToEnemy(float newDistance) => minDistanceToEnemy = originalMinDistanceToEnemy = newDistance;

    public void setExtraMinDistanceState(bool state, float extraDistance)
    {
        float extra = state ? extraDistance : 0;
        minDistanceToFriend = originalMinDistanceToFriend + extra;
        minDistanceToEnemy = originalMinDistanceToEnemy + extra;
    }

    public void enableCustomMinDistance(float newValue) => (useCustomMinDistance, customMinDistance) = (true, newValue);

    public void disableCustomMinDistance() => useCustomMinDistance = false;

    public void enableCustomNavMeshSpeed(float newValue) =>
        (useCustomNavMeshSpeed, customNavMeshSpeed) = (true, newValue);

    public void disableCustomNavMeshSpeed() => useCustomNavMeshSpeed = false;

    public void resetCustomSpeedAndDistanceValues() => useCustomMinDistance = useCustomNavMeshSpeed = false;

    /// <summary>Shrinks the stop distance for the next frame.</summary>
    public void enableHalfMinDistance() => useHalfMinDistance = true;

    public void setUseMinDistanceOffsetItTargetReachedState(bool state) => useMinDistanceOffsetItTargetReached = state;

    public void setPatrolSpeed(float value) => patrolSpeed = value;

    public void setPatrolState(bool state) => patrolling = state;

    public void setPatrolPauseState(bool state) => patrollingPaused = state;

    public bool isPatrolPaused() => patrollingPaused;

    void Pursue()
    {
        followingPartner = partnerLocated && currentTarget == partner;
        currentDistanceToTarget = Vec3.Distance(AITransform.Position, currentTarget.Position);
        // On the way to a foe too: a companion that ran through its partner, or stood in his view, to shoot would
        // stand inside him or fill his picture in the middle of the fight.
        bool makesRoom =
            checkToLeaveSpaceToPartner
            && partnerLocated
            && partner != null
            && (followingPartner || !targetIsFriendly && !targetIsObject);
        leavingSpaceToPartner &= makesRoom;
        var aim = makesRoom ? MakeRoomForPartner() : currentTarget;
        if (ChooseGoal(aim) is not { } goal)
        {
            Arrive();
            return;
        }

        followingTarget = true;
        if ((!targetIsFriendly || targetIsObject) && !patrolling)
            navSpeed = 1;
        if (useCustomNavMeshSpeed)
            navSpeed = customNavMeshSpeed;
        if (lookingPathAfterJump)
            (navSpeed, goal) = (1, currentNavmeshOffLinkEndPos);

        Plan(goal);
        FollowPath();
        JumpIfOnLink();
        DrawPathLine();
    }

    /// <summary>Also sets the speed. Null when the target is near enough.</summary>
    Vec3? ChooseGoal(Transform aim)
    {
        var goal = currentTargetPosition = aim.Position + aim.Up * positionOffset;
        var away = (AITransform.Position - aim.Position).Normalized;
        float distance = currentDistanceToTarget;
        if (patrolling)
        {
            navSpeed = patrollingPaused ? 0 : patrolSpeed;
            return goal;
        }
        if (runFromTarget)
        {
            navSpeed = smoothSpeedWhenCloseToTarget ? Maths.Clamp(FullSpeedDistance / distance, 0.1f, 1) : 1;
            return AITransform.Position + away * minDistanceToRunFromTarget;
        }

        navSpeed = Maths.Clamp(distance / FullSpeedDistance, 0.1f, 1);
        float bound = UpdateStopDistance() + (rangeToTargetReached ? currentDistanceToTargetOffset : 0);
        if (distance <= bound && !leavingSpaceToPartner && !lookingPathAfterJump)
            return distance < minDistanceToMoveBack ? goal + away * (minDistanceToMoveBack + 1) : null;

        if (!smoothSpeedWhenCloseToTarget || leavingSpaceToPartner)
            navSpeed = 1;
        rangeToTargetReached = false;
        return goal;
    }

    float UpdateStopDistance()
    {
        currentMinDistance =
            useCustomMinDistance ? customMinDistance
            : targetIsObject ? minDistanceToObjects
            : targetIsFriendly ? minDistanceToFriend
            : minDistanceToEnemy;
        if (useHalfMinDistance)
            currentMinDistance = MathF.Max(
                currentMinDistance * minDistanceToTargetNotVisibleMultiplier,
                minDistanceToTargetNotVisibleClamp
            );
        useHalfMinDistance = false;
        return currentMinDistance;
    }

    void Arrive()
    {
        StandStill();
        Idle();
        if (targetIsObject)
            currentTarget = null;
        rangeToTargetReached |= useMinDistanceOffsetItTargetReached;
    }
}
