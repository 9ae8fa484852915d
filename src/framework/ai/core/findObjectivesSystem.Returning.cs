/*
 * Chooses where the character goes once a partner, a fight or a noise no longer holds it, and sees
 * it back to its place. ReturnTo starts the walk to a post and raises returningToPositionActive;
 * TurnAtPost, called repeatedly, waits for the arrival, starts the turn and lowers the flag.
 * AbandonReturn cancels both the walk's flag and a turn that has begun. Walks to a post or a point
 * go through WalkTo, and GoalAt supplies the one transform that all points share.
 */
namespace Tavrin.AI;

// Going back to the partner, the patrol or a post, once the excitement is over.
public partial class findObjectivesSystem
{
    /// <summary>
    /// Comes second to a patrol: used when there is none, when it is paused, or when the character
    /// wanders.
    /// </summary>
    public bool returnToPositionWhenPartnerRemoved;
    public Transform positionToReturnAfterPartnerRemoved;

    /// <summary>On arriving, face the way that the post does.</summary>
    public bool adjustPlayerRotationAfterPlayerRemoved;

    public bool returnToPositionAfterNoEnemiesFound;
    public Transform positionToReturnAfterNoEnemiesFound;
    public bool adjustPlayerRotationAfterNoEnemiesFound;

    public bool returnToPositionWhenNoiseChecked;
    public Transform positionToReturnAfterNoiseChecked;
    public bool adjustPlayerRotationAfterNoiseChecked;

    Transform currentPositionToReturn;
    bool returningToPositionActive;
    bool adjustRotationOnReturnToPositionActive;

    /// <summary>A target was lost, and the walk back to the post has not begun yet.</summary>
    bool checkIfReturnCompleteActive;

    /// <summary>
    /// A paused patrol counts as none.
    /// </summary>
    bool CanPatrol => AIPatrolManager != null && !AIPatrolManager.paused;
    bool KeepsToPatrol => CanPatrol && !wanderEnabled;

    public void checkIfResumeAfterRemovingPartner()
    {
        if (KeepsToPatrol)
        {
            RejoinPatrol();
            AINavMeshManager.setTargetType(isFriendly: false, isObject: true);
        }
        else if (returnToPositionWhenPartnerRemoved)
            ReturnTo(positionToReturnAfterPartnerRemoved, adjustPlayerRotationAfterPlayerRemoved);
    }

    public void checkIfResumeAfterNoEnemiesFound()
    {
        // Returning early leaves checkIfReturnCompleteActive as it was; it is cleared once the
        // walk has been started.
        if (!returnToPositionAfterNoEnemiesFound)
            return;

        ReturnTo(positionToReturnAfterNoEnemiesFound, adjustPlayerRotationAfterNoEnemiesFound);
        checkIfReturnCompleteActive = false;
    }

    void RejoinPartnerOrPatrol()
    {
        // The flag can still be set when the partner's object is gone, hence both tests; the
        // patrol is then next in line. With neither, the present goal is kept.
        if (partnerFound && partner != null)
        {
            AINavMeshManager.setTarget(partner.Transform);
            AINavMeshManager.patrolling = false;
            AINavMeshManager.setTargetType(isFriendly: true, isObject: false);
        }
        else if (KeepsToPatrol)
            RejoinPatrol();
    }

    void RejoinPatrol()
    {
        AINavMeshManager.patrollingPaused = false;
        AIPatrolManager.setClosestWayPoint();
        AIPatrolManager.setReturningToPatrolState(true);
    }

    void ReturnTo(Transform post, bool turnOnArrival)
    {
        // Replaces a post that was being walked to, since one return is tracked at a time.
        WalkTo(currentPositionToReturn = post);
        (returningToPositionActive, adjustRotationOnReturnToPositionActive) = (true, turnOnArrival);
    }

    void WalkTo(Transform place)
    {
        AINavMeshManager.setTarget(place);
        AINavMeshManager.setTargetType(isFriendly: false, isObject: true);
    }

    /// <summary>The one movable goal, put on a point.</summary>
    Transform GoalAt(Vec3 point)
    {
        // Moving it moves the goal of whoever got it earlier, so the character can head for, or
        // run from, a single point at a time.
        emptyTargetPositionTransform.Position = point;
        return emptyTargetPositionTransform;
    }

    void TurnAtPost()
    {
        if (!adjustRotationOnReturnToPositionActive || !returningToPositionActive)
            return;
        // Still on the way, so the turn waits for a later call.
        if (AINavMeshManager.followingTarget || AINavMeshManager.anyTargetToReach())
            return;

        playerControllerManager.rotateCharacterTowardDirection(currentPositionToReturn, 6, 0.05f, 1);
        // Lowered as soon as the turn is started, or each later call would start it again.
        returningToPositionActive = false;
    }

    void AbandonReturn()
    {
        returningToPositionActive = false;
        // Which of the three returns began the turn is not remembered, so any of the options is
        // reason enough to stop it. With all of them off, no return has asked for a turn.
        if (
            adjustPlayerRotationAfterNoiseChecked
            || adjustPlayerRotationAfterNoEnemiesFound
            || adjustPlayerRotationAfterPlayerRemoved
        )
            playerControllerManager.stopRotateCharacterTowardDirectionCoroutine();
    }
}
