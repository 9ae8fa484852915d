/*
 * Decides whether a reported noise is heard and turns it into movement, toward the ground beneath
 * it or away from it. checkNoisePosition is the entrance: it filters the noise, then hands it to
 * React when the reaction table has a matching entry, or else to Investigate. Investigate sets
 * checkingNoiseActive and zeroes the timer that TimeNoiseCheck advances until
 * checkIfResumeAfterCheckingNoise sends the character back. FleeFrom sets runningAwayFromPosition,
 * which EndFlightFromNoise clears once the character has got far enough. Both of these follow-up
 * methods return at once while their flag is off, and they have to be called repeatedly,
 * TimeNoiseCheck once a frame because it adds Time.Delta.
 */
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.AI;

// Going to see what made a noise, or running from it.
public partial class findObjectivesSystem
{
    /// <summary>Seconds after losing a target during which nothing is heard.</summary>
    const float DeafAfterFight = 2;

    /// <summary>Goals lie this far off the ground.</summary>
    const float GoalClearance = 0.3f;

    public bool canHearNoises = true;
    public bool checkNoiseDecibels;
    /// <summary>
    /// Compared only while checkNoiseDecibels is on; a noise of exactly this value is heard.
    /// </summary>
    public float decibelsDetectionAmount = 0.1f;

    /// <summary>The ground that is searched for beneath a noise, and how far down.</summary>
    public LayerMask layerToCheckNoises;
    /// <summary>
    /// Measured from one unit above the noise, so 2 reaches ground up to 1 below the noise itself.
    /// </summary>
    public float raycastDistanceToCheckNoises = 2;

    /// <summary>Seconds spent at the place of a noise.</summary>
    public float timeToCheckNoise = 4;
    public bool useMaxHearDistance;
    /// <summary>
    /// Measured from the character to the ground found, not to the noise. Entries of the reaction
    /// table bring their own limit instead.
    /// </summary>
    public float maxHearDistance;
    public bool checkNoisesEvenIfPartnerFound = true;
    public bool useEventOnStartCheckNoise;
    public EventList eventOnStartCheckNoise = new();
    public string wonderingCharacterStateName = "Wondering";

    public bool useNoiseReactionInfo;

    /// <summary>While the reaction table is used, noises without an ID are still looked into.</summary>
    public bool checkRegularNoiseStateIfReactionInfoNotFound = true;
    public noiseReactionData mainNoiseReactionData;

    public bool checkingNoiseActive;
    public bool runningAwayFromPosition;

    readonly List<RayHit> groundHits = [];
    float currentTimeCheckingNoise;
    Vec3 lastPositionBeforeRunningAwayFromPosition;
    float distanceFromRunningAwayPosition;

    /// <summary>
    /// Holds for forced noises too: force overrides poor hearing and low volume, but not a fight.
    /// With lastTimeSpotted at 10, noises are ignored until the clock reaches 12.
    /// </summary>
    bool TooBusyToListen =>
        onSpotted
        || CheckingSuspect
        || (partnerFound && !checkNoisesEvenIfPartnerFound)
        || Time.Now < lastTimeSpotted + DeafAfterFight;

    public void setUseNoiseReactionInfoState(bool state) => useNoiseReactionInfo = state;

    /// <param name="forceNoiseDetection">Heard even by the deaf, and however quiet.</param>
    /// <param name="noiseID">The kind of noise, for the reaction table; negative for none.</param>
    public void checkNoisePosition(Vec3 noisePosition, float noiseDecibels, bool forceNoiseDetection, int noiseID)
    {
        bool audible = canHearNoises && (!checkNoiseDecibels || noiseDecibels >= decibelsDetectionAmount);
        if (!(audible || forceNoiseDetection) || TooBusyToListen || AIDead)
            return;
        // Drops noises without an ID only. One whose ID is missing from the table, or whose entry
        // is disabled, gets null from ReactionTo and is investigated as a regular noise, whatever
        // this flag says.
        if (useNoiseReactionInfo && noiseID < 0 && !checkRegularNoiseStateIfReactionInfoNotFound)
            return;

        if (ReactionTo(noiseID) is { } reaction)
            React(reaction, noisePosition);
        else
            Investigate(getPositionFromRaycastAll(noisePosition, useMaxHearDistance, maxHearDistance));
    }

    /// <summary>A point just above the fixed ground beneath a position, or zero when there is none.</summary>
    public Vec3 getPositionFromRaycastAll(Vec3 originPosition, bool useMaxDistance, float maxDistanceToCheck)
    {
        // Starting one unit up lets a noise that lies on the surface, or slightly under it, still
        // find that surface.
        Physics.RaycastAll(
            originPosition + Vec3.Up,
            Vec3.Down,
            groundHits,
            raycastDistanceToCheckNoises,
            layerToCheckNoises,
            triggers: false
        );
        // The loop takes the first hit that qualifies, so the hits have to be in order from the
        // top down.
        groundHits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        // A hit that is too far away, or for which applyForce returns an object, is passed over
        // for the next one below. The goal is lifted along the surface normal, so on a slope it
        // also shifts sideways.
        foreach (var hit in groundHits)
            if (
                (!useMaxDistance || DistanceTo(hit.Point) <= maxDistanceToCheck)
                && applyDamage.applyForce(hit.Object) == null
            )
                return hit.Point + hit.Normal * GoalClearance;
        // Zero stands for no ground: Investigate then does nothing, while React can still flee
        // from the noise itself.
        return Vec3.Zero;
    }

    public void checkIfResumeAfterCheckingNoise()
    {
        // Partner or patrol is restored first; a post to return to is set afterwards, so its goal
        // is the last one given.
        RejoinPartnerOrPatrol();
        playerControllerManager.disableCharacterStateIcon();
        checkingNoiseActive = false;
        if (returnToPositionWhenNoiseChecked && !partnerFound)
            ReturnTo(positionToReturnAfterNoiseChecked, adjustPlayerRotationAfterNoiseChecked);
    }

    public void resetCheckingNoiseState()
    {
        // Ends the check without choosing a new goal, unlike checkIfResumeAfterCheckingNoise.
        checkingNoiseActive = false;
        AbandonReturn();
    }

    noiseReactionInfo ReactionTo(int noiseID)
    {
        // The first entry with the ID decides. If it is disabled the search stops there, and a
        // later duplicate is not tried.
        if (useNoiseReactionInfo && noiseID >= 0 && mainNoiseReactionData != null)
            foreach (var reaction in mainNoiseReactionData.noiseReactionInfoList)
                if (reaction.ID == noiseID)
                    return reaction.noiseReactionEnabled ? reaction : null;
        return null;
    }

    void React(noiseReactionInfo reaction, Vec3 noisePosition)
    {
        Trace($"custom noise reaction activated {reaction.Name}");
        // Raised before the search for ground, so it fires even when the noise has none within
        // range.
        if (reaction.useRemoteEventOnNoise)
            TVR_Utils.activateRemoteEvent(reaction.remoteEventOnNoise, AIGameObject);

        var ground = getPositionFromRaycastAll(noisePosition, reaction.useMaxNoiseDistance, reaction.maxNoiseDistance);
        if (reaction.runAwayFromNoiseOrigin)
            FleeFrom(ground == Vec3.Zero ? noisePosition : ground);
        if (reaction.checkNoiseOrigin)
            Investigate(ground);
    }

    void Investigate(Vec3 ground)
    {
        if (ground == Vec3.Zero)
            return;
        // Comes after the test for ground, so the event is raised only for a noise that the
        // character really sets out for.
        if (useEventOnStartCheckNoise)
            eventOnStartCheckNoise.Raise();

        // Without this, a return still under way would make TurnAtPost turn the character on
        // arriving at the noise, as if it had reached its post.
        AbandonReturn();
        WalkTo(GoalAt(ground));
        (AINavMeshManager.patrolling, AINavMeshManager.patrollingPaused) = (false, true);
        (checkingNoiseActive, currentTimeCheckingNoise) = (true, 0);
        playerControllerManager.setCharacterStateIcon(wonderingCharacterStateName);
    }

    void TimeNoiseCheck()
    {
        // The clock stands still while the character walks. It runs once there is no target left
        // to reach, or once the character is as near as it can get, so a noise at an unreachable
        // spot is given up too.
        if (!checkingNoiseActive || AINavMeshManager.anyTargetToReach() && !AINavMeshManager.AsNearAsItCanGet)
            return;
        // With 4 seconds to spend, 3.9 plus a frame of 0.2 makes 4.1 and ends the check.
        if ((currentTimeCheckingNoise += Time.Delta) > timeToCheckNoise)
            checkIfResumeAfterCheckingNoise();
    }

    void FleeFrom(Vec3 point)
    {
        AINavMeshManager.avoidTarget(GoalAt(point));
        (AINavMeshManager.runFromTarget, AINavMeshManager.patrolling) = (true, false);
        AINavMeshManager.patrollingPaused = true;
        (runningAwayFromPosition, lastPositionBeforeRunningAwayFromPosition) = (true, AITransform.Position);
        // How far to get from the starting place, not from the noise. Starting 5 away from the
        // point, with an extra radius of 10 and a minimum of 3, the flight ends beyond 18.
        distanceFromRunningAwayPosition =
            DistanceTo(point) + extraFieldOfViewRadiusOnSpot + AINavMeshManager.minDistanceToRunFromTarget;
        checkIfInterruptWanderState();
    }

    void EndFlightFromNoise()
    {
        if (
            !runningAwayFromPosition
            || DistanceTo(lastPositionBeforeRunningAwayFromPosition) <= distanceFromRunningAwayPosition
        )
            return;

        removeTargetInfo();
        runningAwayFromPosition = false;
        Trace("finishing running away from position state ");
    }
}
