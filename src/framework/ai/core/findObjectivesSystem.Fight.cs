namespace Tavrin.AI;

// Each frame of a fight: how far the target is, whether that is in range, and whether to attack.
public partial class findObjectivesSystem
{
    /// <summary>A fight that has begun goes on until the target is this much beyond the range.</summary>
    const float DisengageMargin = 2;

    /// <summary>A target that was inside the range counts as inside until it is this much beyond.</summary>
    const float InsideMargin = 0.3f;

    /// <summary>Metres that the character or its target must move, or seconds that must pass, before a line of fire found blocked is tried again.</summary>
    const float LineOfFireBlockedMove = 0.6f,
        LineOfFireBlockedTime = 1.5f;

    /// <summary>Firearms and powers attack from the spot whenever the target is in sight.</summary>
    public bool attackAlwaysOnPlace;
    public float maxRaycastDistanceToAlwaysAttackOnPlace = 200;

    /// <summary>A path that is longer than the straight line by an amount between these is not worth walking.</summary>
    public float minDistanceToAttackOnPlace = 3,
        maxDistanceToAttackOnPlace = 8;

    /// <summary>How far the character shoots from the spot at a target that is hard or impossible to reach.</summary>
    public float maxRaycastDistanceToAttackOnPlace = 7;

    public bool useMinAngleToTargetToAttack = true;

    /// <summary>The full angle ahead that the target must lie within.</summary>
    public float minAngleToTargetToAttack = 60;

    public float currentPathDistanceToTarget;
    public float currentDistanceToTarget;
    public float currentAngleWithTarget;
    public bool attackTargetDirectly;
    public bool targetIsVisible;
    public bool canUseAttackActive;
    public bool insideMinDistanceToAttack;

    /// <summary>Engaged: the target has come within range, and has not got well away since.</summary>
    public bool minRangeToActivateAttackBehaviorActive;

    /// <summary>The weapon found no clear line from its muzzle to the target, with both where they stood then.</summary>
    bool lineOfFireBlocked;
    Vec3 blockedFrom,
        blockedAt;
    float lastTimeLineOfFireBlocked;

    /// <summary>
    /// The weapon in hand, aimed at the target in sight, has no clear line to it: the target counts as out of sight for
    /// attacking until one of them has moved or a moment has passed, so that the character moves on to find a line.
    /// </summary>
    public void setLineOfFireBlocked()
    {
        if (targetToAttack == null)
            return;

        lineOfFireBlocked = true;
        (blockedFrom, blockedAt) = (AITransform.Position, targetToAttack.Transform.Position);
        lastTimeLineOfFireBlocked = Time.Now;
    }

    public void checkTargetToAttack()
    {
        if (!onSpotted)
        {
            StandWatch();
            return;
        }

        if (!lookingAtTargetPosition && !randomWalkPositionActive)
            LookWhereGoing();
        if (targetToAttack == null)
            return;

        MeasureDistances();
        attackTargetDirectly = targetIsVisible = false;
        if (FightsFromAfar)
            TryToAttackFromTheSpot();

        bool inSight = targetIsVisible || checkIfTargetVisible(currentFovRadius);
        if (inSight && LoseTargetToStealth())
            return;

        if (!attackTargetDirectly)
            CloseIn(inSight);
        checkStrafeMode(true);
    }

    public void checkTargetToRunAway()
    {
        if (!onSpotted)
        {
            if (CheckingSuspect)
                checkCurrentThreat();
            else
                TimeNoiseCheck();
            return;
        }

        if (!lookingAtTargetPosition)
            LookWhereGoing();
        targetIsVisible = checkIfTargetVisible(currentFovRadius);
        if (targetIsVisible)
            LoseTargetToStealth();
    }

    /// <summary>Decides whether the present way of fighting may attack this frame, and tells its adapter.</summary>
    public void setAttackMode(bool attackTargetDirectly, bool targetCurrentlyVisible)
    {
        if (AIDead || attackType == AIAttackType.none)
            return;

        canUseAttackActive = false;
        if (UpdateEngagement())
        {
            if (!FightsFromAfar)
            {
                lookingAtTargetPosition = true;
                lookAtCurrentPlaceToShoot();
            }

            canUseAttackActive = checkIfMinimumAngleToAttack() && targetCurrentlyVisible;
            if (!targetCurrentlyVisible)
                AINavMeshManager.enableHalfMinDistance();
        }
        BriefBehavior();
    }

    /// <summary>Whether the character faces its target squarely enough to attack.</summary>
    public bool checkIfMinimumAngleToAttack()
    {
        if (targetToAttack == null)
            return false;
        if (!useMinAngleToTargetToAttack || targetIsVehicle)
            return true;

        var level = Vec3.ProjectOnPlane(targetToAttack.Transform.Position - AITransform.Position, AITransform.Up);
        currentAngleWithTarget = Vec3.SignedAngle(level, AITransform.Forward, AITransform.Up);
        return MathF.Abs(currentAngleWithTarget) < minAngleToTargetToAttack / 2;
    }

    void StandWatch()
    {
        if (CheckingSuspect)
        {
            checkCurrentThreat();
            return;
        }

        if (checkingNoiseActive)
            TimeNoiseCheck();
        else if (checkIfReturnCompleteActive && !AINavMeshManager.anyTargetToReach() && Time.Now > lastTimeSpotted + 1)
            checkIfResumeAfterNoEnemiesFound();
        checkStrafeMode(false);
    }

    void MeasureDistances()
    {
        // On a step aside the way being walked leads to the step's end, not to the target.
        currentDistanceToTarget = DistanceTo(targetToAttack.Transform.Position);
        currentPathDistanceToTarget =
            !randomWalkPositionActive && getRemainingDistanceToTarget() is >= 0 and var path
                ? path
                : currentDistanceToTarget;
    }

    void TryToAttackFromTheSpot()
    {
        float detour = currentPathDistanceToTarget - currentDistanceToTarget;
        bool notWorthWalking = detour > minDistanceToAttackOnPlace && detour < maxDistanceToAttackOnPlace;
        bool outOfReach = !AINavMeshManager.canReachCurrentTarget;
        if (attackAlwaysOnPlace || notWorthWalking || outOfReach)
            targetIsVisible = checkIfTargetVisible(ReachFromTheSpot(outOfReach)) && !LineOfFireBlocked();

        AINavMeshManager.moveNavMeshPaused = attackTargetDirectly = targetIsVisible;
        if (attackTargetDirectly)
            setAttackMode(false, targetCurrentlyVisible: true);
    }

    /// <summary>
    /// How far off a target in sight is fought from the spot. One that no way reaches is come no nearer along the way,
    /// which ends where the ground comes nearest him: beside a wall that he stands on, at its far foot, out of sight. So
    /// he is fought from wherever he is seen, and the brain closes in on him straight. A guard in the citadel's inner
    /// ward who spotted a hero on the west wall from a step beyond his range walked out of the gate and round to the
    /// foot of the ladder, and never fired.
    /// </summary>
    float ReachFromTheSpot(bool outOfReach)
    {
        float reach = attackAlwaysOnPlace ? maxRaycastDistanceToAlwaysAttackOnPlace : maxRaycastDistanceToAttackOnPlace;
        return outOfReach ? MathF.Max(reach, currentFovRadius) : reach;
    }

    void CloseIn(bool inSight)
    {
        if (currentPathDistanceToTarget < minDistanceToLookAtTarget)
        {
            setAttackMode(false, (inSight || checkIfTargetVisible(0)) && !LineOfFireBlocked());
            return;
        }

        // Nearer than this by the way, a target out of sight shrinks the distance kept from him; farther, the way did
        // not, and the distance kept from one in sight, which is measured in a straight line, stopped a character
        // below the roof that the target stood on, far by the way up, where he could neither see him nor get nearer.
        // Out of sight he keeps on along the way, however long, until he has the target in sight.
        if (!inSight && !checkIfTargetVisible(0))
            AINavMeshManager.enableHalfMinDistance();
        if (currentAIBehaviorAssigned)
            currentAIBehavior.stopAim();
        if (insideMinDistanceToAttack)
            resetBehaviorStates();
        insideMinDistanceToAttack = lookingAtTargetPosition = false;
    }

    /// <summary>Whether the line of fire found blocked is still so: neither side has moved, and it was found just now.</summary>
    bool LineOfFireBlocked()
    {
        lineOfFireBlocked &=
            Time.Now < lastTimeLineOfFireBlocked + LineOfFireBlockedTime
            && Vec3.Distance(AITransform.Position, blockedFrom) < LineOfFireBlockedMove
            && Vec3.Distance(targetToAttack.Transform.Position, blockedAt) < LineOfFireBlockedMove;
        return lineOfFireBlocked;
    }

    bool UpdateEngagement()
    {
        float range = attackType switch
        {
            AIAttackType.closeCombat => minDistanceToCloseCombat,
            AIAttackType.melee => minDistanceToMelee,
            _ => minDistanceToDraw,
        };
        bool standsOff = !FightsFromAfar && AINavMeshManager.rangeToTargetReached;
        float beyond = currentPathDistanceToTarget - range;
        if (beyond <= (standsOff ? AINavMeshManager.currentDistanceToTargetOffset : 0))
            return insideMinDistanceToAttack = minRangeToActivateAttackBehaviorActive = true;

        if (attackType == AIAttackType.closeCombat || beyond > InsideMargin)
            insideMinDistanceToAttack = false;
        if (!minRangeToActivateAttackBehaviorActive && !FightsFromAfar)
            lookingAtTargetPosition = false;
        if (beyond > DisengageMargin)
            minRangeToActivateAttackBehaviorActive = false;
        return minRangeToActivateAttackBehaviorActive;
    }
}
