using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.SceneTools;
using Tavrin.Vehicles;

namespace Tavrin.AI;

// Choosing the target, spotting it and losing it.
public partial class findObjectivesSystem
{
    /// <summary>On spotting, the view sphere reaches this far beyond the target.</summary>
    public float extraFieldOfViewRadiusOnSpot;

    /// <summary>Flee from the target instead of going for it.</summary>
    public bool avoidEnemies;

    public AIViewTriggerSystem mainAIViewTriggerSystem;
    public checkCollisionType viewTrigger;
    public float delayToEnableViewTriggerAfterTargetLost = 1;
    public bool useDelayToResumeActivityAfterOnSpottedDisable;
    public float delayToResumeActivityAfterOnSpottedDisable;

    public string surprisedCharacterStateName = "Surprised";
    public bool useEventOnSpotted;
    public EventList eventOnSpotted = new();
    public bool useEventOnNoEnemies;
    public EventList eventOnNoEnemies = new();

    /// <summary>The nearest listed enemy, whether spotted yet or not.</summary>
    public SceneObject targetToAttack;

    /// <summary>The point to aim at on the target, or on a suspect.</summary>
    public Transform placeToShoot;
    public bool onSpotted;
    public bool runningAway;

    enemyInfo currentEnemyInfo;

    /// <summary>The ranges and the navigation have been set for the present target.</summary>
    bool currentEnemyInfoStored;
    SceneObject previousEnemy;
    bool targetIsVehicle;

    /// <summary>The motor of the target, or of a suspect.</summary>
    playerController currentPlayerController;
    vehicleHUDManager currentVehicleToAttack;
    float originalFOVRadius;
    float currentFovRadius;
    float lastTimeSpotted = float.NegativeInfinity;
    Routine viewTriggerCoroutine;
    Routine resumeCoroutine;

    public bool isOnSpotted() => onSpotted;

    public SceneObject getCurrentTargetToAttack() => targetToAttack;

    /// <summary>In a straight line; -1 unless a target is spotted.</summary>
    public float getDistanceToTarget() =>
        onSpotted && targetToAttack != null ? DistanceTo(targetToAttack.Transform.Position) : -1;

    public void setAvoidEnemiesState(bool state) => avoidEnemies = state;

    public void closestTarget()
    {
        if (enemies.Count == 0)
        {
            CarryOnWithoutEnemies();
            return;
        }
        if (NearestEnemy() is not { } nearest)
            return;

        Select(nearest);
        if (DropTargetIfSpent())
            return;

        if (!currentEnemyInfoStored)
            FitRangesToTarget();
        if (!onSpotted)
            TryToSpot();
        else if (!currentEnemyInfoStored)
            Engage();
    }

    public void targetAdquired()
    {
        Trace("Target acquired");
        stopResumeRegularActivityCoroutine();
        (onSpotted, resetVerticalCameraRotationActive) = (true, false);
        checkEventOnSpottedStateChange();

        float roomToFlee = avoidEnemies ? AINavMeshManager.minDistanceToRunFromTarget : 0;
        SetViewRadius(DistanceTo(targetToAttack.Transform.Position) + extraFieldOfViewRadiusOnSpot + roomToFlee);
        stopEnableViewTriggerCoroutine();
        ShowViewTriggers(false);

        AINavMeshManager.lookAtTaget(true);

        // Or the patrol would hand over its next point in the middle of the fight.
        AINavMeshManager.patrollingPaused = true;
        factionManager.addDetectedEnemyFromFaction(targetToAttack);
        playerControllerManager.setCharacterStateIcon(surprisedCharacterStateName);
        if (alertFactionOnSpotted)
            alertAIFactionFromTargetToAttack(targetToAttack);

        resetCheckingNoiseState();
        currentEnemyInfoStored = checkIfReturnCompleteActive = runningAwayFromPosition = false;
        ResumeMovementAfterSuspect();
    }

    public void removeTargetInfo()
    {
        Trace("remove target info");
        if (onSpotted)
            checkIfReturnCompleteActive = resetVerticalCameraRotationActive = true;

        onSpotted = currentEnemyInfoStored = lookingAtTargetPosition = false;
        (previousEnemy, targetToAttack, placeToShoot) = (null, null, null);
        lastTimeSpotted = Time.Now;
        if (attackTargetDirectly)
            AINavMeshManager.moveNavMeshPaused = attackTargetDirectly = false;

        checkEventOnSpottedStateChange();
        resetBehaviorStates();
        SetViewRadius(originalFOVRadius);
        enableViewTrigger();

        AINavMeshManager.removeTarget();
        if (avoidEnemies || runningAwayFromPosition)
            AINavMeshManager.runFromTarget = runningAway = false;
        checkResumeRegularActivity();
    }

    public void checkEventOnSpottedStateChange()
    {
        if (onSpotted ? useEventOnSpotted : useEventOnNoEnemies)
            (onSpotted ? eventOnSpotted : eventOnNoEnemies).Raise();
    }

    public void enableViewTrigger()
    {
        stopEnableViewTriggerCoroutine();
        viewTriggerCoroutine = After(
            Wait.Seconds(delayToEnableViewTriggerAfterTargetLost),
            () => ShowViewTriggers(true)
        );
    }

    public void stopEnableViewTriggerCoroutine() => Stop(viewTriggerCoroutine);

    public void checkResumeRegularActivity()
    {
        stopResumeRegularActivityCoroutine();
        if (useDelayToResumeActivityAfterOnSpottedDisable)
            resumeCoroutine = After(Wait.Seconds(delayToResumeActivityAfterOnSpottedDisable), resumeRegularActivity);
        else
            resumeRegularActivity();
    }

    public void stopResumeRegularActivityCoroutine() => Stop(resumeCoroutine);

    public void resumeRegularActivity()
    {
        AINavMeshManager.lookAtTaget(false);
        RejoinPartnerOrPatrol();
        resetCheckThreatValues();
    }

    void CarryOnWithoutEnemies()
    {
        if (onSpotted || runningAway)
        {
            removeTargetInfo();
            return;
        }

        previousEnemy = null;

        // A suspect became an enemy, but got away before it was spotted.
        if (checkingThreatVisible && !possibleThreatDetected)
            resetCheckThreatValues();
        EndFlightFromNoise();
    }

    /// <summary>
    /// Of equally near enemies, the one listed first. The nearest that the eye sees comes before nearer ones that it does
    /// not, or one behind a wall would keep it from ever fighting another in plain view: in the citadel the Blademaster,
    /// who had the scout beyond the west wall nearest, stood still while the hero shot him from the wall's top.
    /// </summary>
    enemyInfo NearestEnemy()
    {
        var nearest = Nearest(seenOnly: false);
        if (!checkRaycastToViewTarget || nearest == null || enemies.Count < 2 || IsInSight(nearest))
            return nearest;
        return Nearest(seenOnly: true) ?? nearest;
    }

    enemyInfo Nearest(bool seenOnly)
    {
        (enemyInfo nearest, float least) = (null, longDistance);
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i] == null)
                Unlist(i--);
            else if (
                DistanceTo(enemies[i].Transform.Position) is var distance
                && distance < least
                && (!seenOnly || IsInSight(enemyInfoList[i]))
            )
                (nearest, least) = (enemyInfoList[i], distance);
        return nearest;
    }

    /// <summary>Whether the eye sees a listed character; a vehicle is judged by its parts, and counts as unseen here.</summary>
    bool IsInSight(enemyInfo enemy) =>
        !enemy.isVehicle
        && ReachesFromEye(
            enemy.enemyGameObject,
            Sight.AimPoint(enemy.enemyGameObject, enemy.placeToShoot),
            longDistance,
            layerToCheckRaycastToViewTarget
        );

    void Select(enemyInfo enemy)
    {
        targetToAttack = enemy.enemyGameObject;
        if (targetToAttack != previousEnemy)
            (previousEnemy, currentEnemyInfoStored, lastTimeEnemyVisible) = (
                targetToAttack,
                false,
                enemy.lastTimeEnemyVisible
            );
        if (currentEnemyInfoStored && placeToShoot != null)
            return;

        (currentEnemyInfo, placeToShoot, targetIsVehicle) = (enemy, enemy.placeToShoot, enemy.isVehicle);
        if (enemy.isCharacter)
            currentPlayerController = enemy.enemyPlayerController;
        if (enemy.isVehicle)
            currentVehicleToAttack = enemy.enemeyHealthManagement as vehicleHUDManager;
    }

    /// <summary>The dead, empty vehicles and people inside vehicles are no targets.</summary>
    bool DropTargetIfSpent()
    {
        var life = currentEnemyInfo.enemeyHealthManagement;
        var motor = currentEnemyInfo.enemyPlayerController;
        bool dead = life == null || life.checkIfDeadWithHealthManagement();
        bool driving = !dead && motor != null && motor.driving;
        bool abandoned = targetIsVehicle && currentVehicleToAttack != null && !currentVehicleToAttack.isBeingDriven;
        if (!dead && !driving && !abandoned)
            return false;

        removeEnemy(targetToAttack);
        if (driving && onSpotted)
            TurnOnVehicle(motor.currentVehicle);
        return true;
    }

    void TurnOnVehicle(SceneObject vehicle)
    {
        if (vehicle == null || enemies.Contains(vehicle) || !vehicle.TryGet(out vehicleHUDManager hub))
            return;
        if (hub.getVehicleCollider() is var collider && collider != null)
            checkTriggerInfo(collider, isEnter: true);
    }

    void Engage()
    {
        if (avoidEnemies)
        {
            AINavMeshManager.avoidTarget(targetToAttack.Transform);
            AINavMeshManager.runFromTarget = runningAway = true;
            checkEventOnSpottedStateChange();
        }
        else
        {
            AINavMeshManager.setTarget(targetToAttack.Transform);
            AINavMeshManager.setTargetType(isFriendly: false, isObject: false);
        }
        AINavMeshManager.patrolling = false;
        currentEnemyInfoStored = true;
    }

    void SetViewRadius(float radius) => fovTrigger.Radius = currentFovRadius = radius;

    void ShowViewTriggers(bool shown)
    {
        viewTrigger.Show(shown);
        mainAIViewTriggerSystem.Show(shown);
    }
}
