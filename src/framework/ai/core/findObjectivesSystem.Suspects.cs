/*
 * Holds one suspect at a time and decides whether it becomes a listed enemy or is forgotten.
 * checkSuspect takes it in, then checkCurrentThreat carries it on: it turns the character towards
 * the suspect, lets Gaze add up the time, and follows the suspect in and out of stealth. Gaze
 * counts Time.Delta per call, so checkCurrentThreat has to run once a frame. The outcome is either
 * ConfirmSuspicion, which hands the suspect to addEnemy, or resetCheckThreatValues, which clears
 * the shared state so that another suspect can be accepted.
 */
using Tavrin.Health;

namespace Tavrin.AI;

// Someone hostile in a view trigger is only a suspect, until the character has had a good look.
public partial class findObjectivesSystem
{
    public bool checkThreatsEnabled = true;

    /// <summary>Seconds of gaze that make a suspect an enemy, and seconds out of sight after which it is forgotten.</summary>
    public float timeToCheckSuspect;
    public bool pauseMovementWhenCheckingThreats;

    /// <summary>How fast both of those times pass.</summary>
    public float speedMultiplier = 1;

    public SceneObject posibleThreat;
    public bool possibleThreatDetected;

    bool checkingThreatVisible;
    bool checkingThreatNotVisible;

    /// <summary>The character has already stopped and wondered at this suspect.</summary>
    bool threatInfoStored;
    /// <summary>
    /// Gaze gathered so far. A glance away does not set it back; only a reset or a confirmation
    /// does.
    /// </summary>
    float timeToCheckThreat;
    float timeWithoutThreatFound;

    /// <summary>
    /// Stays true after a confirmation, since checkingThreatVisible is left set until the next
    /// reset.
    /// </summary>
    bool CheckingSuspect => checkingThreatVisible || checkingThreatNotVisible;

    public bool canCheckSuspect(int suspectLayer) => layerToCheckTargets.Contains(suspectLayer);

    public void checkSuspect(SceneObject currentSuspect)
    {
        if (checkThreatsEnabled)
            checkPossibleThreatValues(currentSuspect);
    }

    public void cancelCheckSuspect(SceneObject currentSuspect)
    {
        if (checkThreatsEnabled)
            cancelCheckPossibleThreatValues(currentSuspect);
    }

    public void checkPossibleThreatValues(SceneObject currentSuspect)
    {
        // The first suspect keeps its place: later ones are ignored until posibleThreat is
        // cleared, and none is taken during a fight.
        if (onSpotted || posibleThreat != null || !IsSuspicious(currentSuspect))
            return;

        targetIsVehicle = targetIsDriving || applyDamage.isVehicle(currentSuspect);
        targetIsDriving = false;
        // Without the raycast option a suspect counts as visible at once; with it, one behind
        // cover starts as not visible and gathers no time until the eye's ray meets it.
        if (!checkRaycastToViewTarget || checkIfTargetIsPhysicallyVisible(currentSuspect, checkingSuspect: true))
            checkingThreatVisible = true;
        else
            checkingThreatNotVisible = true;

        (posibleThreat, possibleThreatDetected, currentTimeCheckingNoise) = (currentSuspect, true, 0);
        (placeToShoot, currentPlayerController) = (null, applyDamage.getPlayerControllerComponent(currentSuspect));
        if (!showDebugPrint)
            return;

        Log.Info($"checking possible threat {currentSuspect.Name}");
        Log.Info($"{checkingThreatVisible}  {checkingThreatNotVisible}");
    }

    /// <summary>Any hostile character will do: it need not be the suspect.</summary>
    public void cancelCheckPossibleThreatValues(SceneObject currentSuspect)
    {
        // A confirmed suspect has possibleThreatDetected cleared already, so leaving the trigger
        // no longer undoes anything here.
        if (!onSpotted && possibleThreatDetected && IsSuspicious(currentSuspect))
            resetCheckThreatValues();
    }

    public void checkCurrentThreat()
    {
        if (!possibleThreatDetected)
            return;
        if (posibleThreat == null || applyDamage.checkIfDead(posibleThreat))
        {
            resetCheckThreatValues();
            return;
        }

        if (placeToShoot == null)
            placeToShoot = applyDamage.getPlaceToShoot(posibleThreat);
        if (checkingThreatVisible && !threatInfoStored && !TakeNotice())
            return;

        lookAtCurrentPlaceToShoot();
        Gaze();
        // Gaze may just have confirmed or forgotten the suspect, so the flag is tested again
        // before stealth is considered.
        if (possibleThreatDetected && currentPlayerController != null)
            FollowStealth();
    }

    public void resetCheckThreatValues()
    {
        // Must come before the flags are cleared, as it reads possibleThreatDetected.
        resetVerticalCameraRotationActive |= possibleThreatDetected && !onSpotted;
        (placeToShoot, posibleThreat) = (null, null);
        possibleThreatDetected = checkingThreatVisible = checkingThreatNotVisible = threatInfoStored = false;
        timeToCheckThreat = timeWithoutThreatFound = 0;
        // Worked out afresh, not simply released: a fight or a noise being looked into still holds
        // the patrol.
        AINavMeshManager.patrollingPaused = onSpotted || checkingNoiseActive;
        ResumeMovementAfterSuspect();
        playerControllerManager.disableCharacterStateIcon();
    }

    bool IsSuspicious(SceneObject other) =>
        other != null && canCheckSuspect(other.Layer) && checkCharacterFaction(other, damageReceived: false);

    /// <summary>False when stealth hides the suspect after all.</summary>
    bool TakeNotice()
    {
        bool seen = CanSee(currentPlayerController);
        if (seen)
            playerControllerManager.setCharacterStateIcon(wonderingCharacterStateName);
        else if (IsFooledBy(currentPlayerController))
        {
            LoseSightOfSuspect();
            return false;
        }

        // The |= only ever adds a pause; one set elsewhere survives an unseen suspect.
        if (KeepsToPatrol)
            AINavMeshManager.patrollingPaused |= seen;
        else if (pauseMovementWhenCheckingThreats && (AIPatrolManager == null || wanderEnabled))
        {
            AINavMeshManager.moveNavMeshPaused = true;
            checkIfInterruptWanderState();
        }
        return threatInfoStored = true;
    }

    void Gaze()
    {
        bool met =
            CastFromEye(rayCastPosition.Forward, longDistance, layerMask, out var hit)
            && hit.Transform.IsWithin(posibleThreat.Transform);
        // With timeToCheckSuspect at 3 and speedMultiplier at 2, just over 1.5 seconds of gaze
        // confirm the suspect.
        float elapsed = Time.Delta * speedMultiplier;
        if (met && checkingThreatVisible && CanSee(currentPlayerController))
            timeToCheckThreat += elapsed;
        else if (!met && checkingThreatVisible && hit.Collider != null)
            timeWithoutThreatFound += elapsed;
        // Set after the counting, so the frame in which a hidden suspect is first met adds no
        // time.
        checkingThreatVisible |= met;

        if (timeToCheckThreat > timeToCheckSuspect)
            ConfirmSuspicion();
        else if (checkingThreatVisible && timeWithoutThreatFound > timeToCheckSuspect)
            resetCheckThreatValues();
    }

    void ConfirmSuspicion()
    {
        timeToCheckThreat = 0;
        // checkingThreatVisible is left out on purpose of this list's effect: with
        // possibleThreatDetected false, it tells CarryOnWithoutEnemies to reset if the new enemy
        // is gone before being spotted.
        checkingThreatNotVisible = threatInfoStored = possibleThreatDetected = false;
        addEnemy(posibleThreat);
        posibleThreat = null;
        AINavMeshManager.patrollingPaused = true;
        playerControllerManager.disableCharacterStateIcon();
        resetCheckingNoiseState();
        ResumeMovementAfterSuspect();
    }

    void FollowStealth()
    {
        bool fooled = IsFooledBy(currentPlayerController);
        // Clearing the suspect frees posibleThreat, so checkPossibleThreatValues can take the same
        // character again from the start.
        if (checkingThreatNotVisible && !fooled)
        {
            resetCheckThreatValues();
            Log.Info("target found again after being on stealth mode");
        }
        else if (checkingThreatVisible && !checkingThreatNotVisible && fooled)
        {
            LoseSightOfSuspect();
            playerControllerManager.disableCharacterStateIcon();
            Log.Info("target lost after enter on stealth mode");
        }
    }

    /// <summary>
    /// Both times are kept, and clearing threatInfoStored makes TakeNotice run again once the
    /// suspect is visible.
    /// </summary>
    void LoseSightOfSuspect() =>
        (checkingThreatVisible, checkingThreatNotVisible, threatInfoStored) = (false, true, false);

    void ResumeMovementAfterSuspect()
    {
        if (pauseMovementWhenCheckingThreats)
            AINavMeshManager.moveNavMeshPaused = false;
    }
}
