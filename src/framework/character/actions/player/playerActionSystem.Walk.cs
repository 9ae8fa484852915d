/*
 * Walks the character to a step's target, as a coroutine that setPlayerWalkState starts. The
 * coroutine hands the target to Navigate, polls IsStillWalking until the navigation stops
 * following, halts the character, and then calls activateAnimation or EndAction. At each stage
 * usingAINavmesh decides whether the AI's or the player's navigation is driven. Navigate sets
 * walkingToDirectionActive and StopNavigating clears it, while ReturnNavigation later puts back
 * what the walk switched off.
 */
namespace Tavrin.Characters;

// The walk to a step's spot, or away from it: by the AI's navigation, or for a player by point-and-click navigation.
public partial class playerActionSystem
{
    /// <summary>
    /// Arrival is noticed only at this interval, so the next stage can begin up to 0.6 seconds
    /// after the navigation has stopped following.
    /// </summary>
    const float WalkCheckSeconds = 0.6f;
    const float ObstacleAvoidanceDistance = 2;
    const float AIArrivalDistance = 0.22f;
    const float PlayerArrivalDistance = 0.09f;

    Routine walkRoutine;
    bool walkingToDirectionActive;
    bool navmeshUsedOnAction;
    bool navmeshPreviouslyActive;

    public Vec3 currentWalkDirection { get; private set; }

    public bool isPlayerWalkingToDirectionActive() => walkingToDirectionActive;

    /// <param name="playAnimationAtEnd">The step begins on arrival. Otherwise the action ends there.</param>
    public void setPlayerWalkState(bool playAnimationAtEnd)
    {
        stopSetPlayerWalkState();
        Restart(ref walkRoutine, setPlayerWalkStateCoroutine(currentActionInfo, playAnimationAtEnd));
    }

    /// <summary>
    /// Cuts a walk short. The rest of the coroutine is dropped with it, so no animation starts, the
    /// action does not end and movement is not held: the caller has to see to those.
    /// </summary>
    public void stopSetPlayerWalkState()
    {
        Stop(walkRoutine);
        StopNavigating();
        rotatingTowardFacingDirection = false;
    }

    IEnumerator<Wait> setPlayerWalkStateCoroutine(actionInfo step, bool playAnimationAtEnd)
    {
        var target = step.playerWalkTarget;
        if (step.useRaycastToAdjustTargetTransform)
            DropToGround(target, step, clearance: 0.05f);
        if (!playAnimationAtEnd)
        {
            playingAnimation = false;
            PauseGravity(false);
        }

        AllowMovement(step.resetPlayerMovementInput);
        if (target != null && (usingAINavmesh || mainPlayerNavMeshSystem != null))
        {
            Navigate(target, step.maxWalkSpeed);
            // The wait comes before the first check, so followingTarget is not read until 0.6
            // seconds after Navigate. The target is tested again after each wait because it may be
            // gone by then.
            do yield return Wait.Seconds(WalkCheckSeconds);
            while (target != null && IsStillWalking(step, target));
        }
        // With no target or no navigation this single frame is the whole wait, and the step goes
        // on from where the character stands.
        yield return Wait.Frame;

        if (!step.pauseStrafeState)
            ReturnStrafe();
        StopNavigating();
        HaltAfterWalk(step);
        // The action system can vanish during the walk. The action then ends, even if an animation
        // was wanted.
        if (playAnimationAtEnd && currentActionSystem != null)
            activateAnimation();
        else
            EndAction(stopped: false);
    }

    void Navigate(Transform target, float speed)
    {
        walkingToDirectionActive = true;
        if (usingAINavmesh)
        {
            var navigation = mainAINavmesh;
            (navigation.useCustomNavMeshSpeed, navigation.customNavMeshSpeed) = (true, speed);
            navigation.pauseAI(false);
            navigation.setTarget(target);
            navigation.setTargetType(false, true);
            (navigation.useCustomMinDistance, navigation.customMinDistance) = (true, AIArrivalDistance);
        }
        else
        {
            var navigation = mainPlayerNavMeshSystem;
            // Only the first walk of an action records the earlier state. If navigation was on,
            // walk one stores true and StopNavigating turns it off; a second walk would otherwise
            // store false, and ReturnNavigation would leave it off.
            if (!navmeshUsedOnAction)
                (navmeshUsedOnAction, navmeshPreviouslyActive) = (true, navigation.playerNavMeshEnabled);
            navigation.showCursorPaused = navigation.usingPlayerNavmeshExternally = true;
            navigation.setPlayerNavMeshEnabledState(true);
            navigation.enableCustomNavMeshSpeed(speed);
            // The player's navigation gets the position as it is now, whereas the AI's gets the
            // transform itself.
            navigation.checkRaycastPositionWithVector3(target.Position);
            navigation.enableCustomMinDistance(PlayerArrivalDistance);
        }

        mainPlayerCamera.setPlayerNavMeshEnabledState(false);
        PauseStrafe();
    }

    bool IsStillWalking(actionInfo step, Transform target)
    {
        // At a distance of 2 or more obstacles are still avoided, at 1.9 no longer. The distance
        // does not decide arrival: the result is the navigation's own followingTarget.
        currentDistanceToTarget = Vec3.Distance(playerTransform.Position, target.Position);
        if (step.activateDynamicObstacleDetection)
        {
            // Near the spot, the obstacle would be the very thing that the action is done on.
            bool avoid = currentDistanceToTarget >= ObstacleAvoidanceDistance;
            if (usingAINavmesh)
                mainAINavmesh.useDynamicObstacleDetection = avoid;
            else
                mainPlayerNavMeshSystem.useDynamicObstacleDetection = avoid;
        }

        currentWalkDirection = usingAINavmesh
            ? mainAINavmesh.currentMovementDirection
            : mainPlayerNavMeshSystem.currentMovementDirection;
        return usingAINavmesh ? mainAINavmesh.followingTarget : mainPlayerNavMeshSystem.followingTarget;
    }

    void StopNavigating()
    {
        // Stopping is also asked for when no walk is on. Without this check that would pause the
        // AI, or turn off navigation that the player had on for other reasons.
        if (!walkingToDirectionActive)
            return;

        walkingToDirectionActive = false;
        if (usingAINavmesh)
        {
            mainAINavmesh.setTarget(null);
            mainAINavmesh.useCustomNavMeshSpeed = mainAINavmesh.useCustomMinDistance = false;
            mainAINavmesh.pauseAI(true);
            return;
        }

        var navigation = mainPlayerNavMeshSystem;
        navigation.setPlayerNavMeshEnabledState(false);
        navigation.disableCustomNavMeshSpeed();
        navigation.disableCustomMinDistance();
        navigation.showCursorPaused = navigation.usingPlayerNavmeshExternally = false;
    }

    /// <summary>
    /// Keeps the character still between arrival and what follows. The kind of hold is added to
    /// held, beside those already there, and matches what is done to the motor: the whole script
    /// off, or only movement blocked and input cleared.
    /// </summary>
    void HaltAfterWalk(actionInfo step)
    {
        held |= step.resetPlayerMovementInput ? Hold.MovementReset : Hold.Movement;
        if (step.resetPlayerMovementInput)
            Motor.changeScriptState(false);
        else
        {
            Motor.setCanMoveState(false);
            Motor.resetPlayerControllerInput();
        }
    }

    void ReturnNavigation(actionInfo step)
    {
        if (usingAINavmesh)
        {
            // StopNavigating left the AI paused, and it stays so if the step does not resume it or
            // the character is a ragdoll.
            if (step.resumeAIOnActionEnd && !Motor.isRagdollCurrentlyActive())
                ResumeAI(step);
            if (step.activateDynamicObstacleDetection)
                mainAINavmesh.setOriginalUseDynamicObstacleDetection();
            return;
        }

        if (!navmeshUsedOnAction)
            return;

        Log.Info("navmesh used on action");
        if (navmeshPreviouslyActive)
        {
            Log.Info("navmesh previously active");
            mainPlayerNavMeshSystem.setPlayerNavMeshEnabledState(true);
        }
        if (step.activateDynamicObstacleDetection)
            mainPlayerNavMeshSystem.setOriginalUseDynamicObstacleDetection();
    }

    void ResumeAI(actionInfo step)
    {
        mainAINavmesh.pauseAI(false);
        // Without a located partner the AI is unpaused but gets no new target here.
        if (!step.assignPartnerOnActionEnd || !mainAINavmesh.partnerLocated)
            return;

        mainAINavmesh.setTarget(mainAINavmesh.partner);
        mainAINavmesh.setTargetType(true, false);
    }
}
