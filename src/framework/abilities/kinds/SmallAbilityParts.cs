using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Movement;

namespace Tavrin.Abilities;

/// <summary>One mine placed at a time, set off on command once a moment has passed.</summary>
public class manualDetonationMineSystem : Component
{
    /// <summary>Seconds after placing before the mine can be set off.</summary>
    public float minDelayToActivateMine;

    /// <summary>Makes and places a mine, which the scene then hands back with <see cref="setCurrentMine"/>.</summary>
    public EventList eventToPlaceNewMine = new();
    public SceneObject currentMine;
    public manualDetonationMineObject currentManualDetonationMineObject;
    public float lastTimeMinePlaced;

    public void placeNewMine()
    {
        if (currentMine == null)
            eventToPlaceNewMine.Raise();
    }

    public void setCurrentMine(SceneObject mine)
    {
        currentMine = mine;
        mine.TryGet(out currentManualDetonationMineObject);
        if (currentManualDetonationMineObject != null)
            currentManualDetonationMineObject.setManualDetonationMineSystem(this);
        lastTimeMinePlaced = Time.Now;
    }

    public void activateCurrentMine()
    {
        if (currentMine == null || Time.Now <= lastTimeMinePlaced + minDelayToActivateMine)
            return;
        if (currentManualDetonationMineObject != null)
            currentManualDetonationMineObject.activateMine();
        removeCurrentMine();
    }

    public void removeCurrentMine() => (currentMine, currentManualDetonationMineObject) = (null, null);
}

/// <summary>The mine that its owner's system sets off.</summary>
public class manualDetonationMineObject : Component
{
    /// <summary>The explosion.</summary>
    public EventList eventToActivateMine = new();
    public manualDetonationMineSystem mainManualDetonationMineSystem;

    public void activateMine() => eventToActivateMine.Raise();

    /// <summary>Frees the owner's slot, for a mine that went off by other means.</summary>
    public void removeMine()
    {
        if (mainManualDetonationMineSystem != null)
            mainManualDetonationMineSystem.removeCurrentMine();
    }

    public void setManualDetonationMineSystem(manualDetonationMineSystem system) =>
        mainManualDetonationMineSystem = system;
}

/// <summary>Freezes or frees every AI character of the scene, or only the enemies of one faction.</summary>
public class slowDownAllAIOnSceneSystem : Component
{
    public bool slowDownEnabled = true;
    public bool slowDownOnlyEnemies;
    public string playerFactionName = "Player";

    /// <summary>A freeze of a higher priority is left alone.</summary>
    public int pauseCharacterPriority = 1;
    public bool slowDownActive;
    public EventList eventOnStart = new();
    public EventList eventOnEnd = new();

    public void setSlowDownState(bool state)
    {
        if (!slowDownEnabled || slowDownActive == state)
            return;
        slowDownActive = state;
        (state ? eventOnStart : eventOnEnd).Raise();
        if (slowDownOnlyEnemies)
            TVR_Utils.pauseOrResumeEnemyAIOnScene(state, playerFactionName, pauseCharacterPriority);
        else
            TVR_Utils.pauseOrResumeAIOnScene(state, pauseCharacterPriority);
    }

    public void toggleSlowDownState() => setSlowDownState(!slowDownActive);
}

/// <summary>An on and off switch with an event for each way, to start and stop a wave of fire.</summary>
public class simpleThrowFireWaveAbility : Component
{
    public bool currentState;
    public EventList eventOnActivateState = new();
    public EventList eventOnDeactivateState = new();

    public void setCurrentState(bool state)
    {
        if (currentState == state)
            return;
        currentState = state;
        (state ? eventOnActivateState : eventOnDeactivateState).Raise();
    }

    public void toggleCurrentState() => setCurrentState(!currentState);
}

/// <summary>Turns the strikes of a particle system's particles into events with the point or the object struck.</summary>
public class particleCollisionDetection : Component, IParticleCollisionHandler
{
    public bool detectionEnabled = true;
    public ParticleSystem mainParticleSystem;
    public bool useLayermaskOnObjectsDetected;
    public LayerMask layermaskToCheck;
    public bool useEventOnCollision = true;
    public eventParameters.eventToCallWithVector3 eventOnCollision = new();
    public bool useEventOnCollisionWithGameObject;
    public eventParameters.eventToCallWithGameObject eventOnCollisionWithGameObject = new();
    public bool debugCollisionPrintActive;

    public void OnParticleCollision(SceneObject other)
    {
        if (!detectionEnabled || mainParticleSystem == null)
            return;

        var hits = mainParticleSystem.Hits;
        int events = 0;
        Vec3 first = Vec3.Zero;
        foreach (var hit in hits)
            if (hit.Object == other && events++ == 0)
                first = hit.Point;
        if (debugCollisionPrintActive)
            Log.Info(events.ToText(), this);
        if (events == 0)
            return;
        if (useLayermaskOnObjectsDetected && !layermaskToCheck.Contains(other.Layer))
            return;

        eventOnCollision.RaiseIf(useEventOnCollision, first);
        eventOnCollisionWithGameObject.RaiseIf(useEventOnCollisionWithGameObject, other);
        if (debugCollisionPrintActive)
            Log.Info(first + " Particle Collision Detected with object " + other.Name, this);
    }

    public void setDetectionEnabledState(bool state) => detectionEnabled = state;
}

/// <summary>A zone that changes the wall-running options of a character while it is inside.</summary>
public class wallRunningZoneSystem : Component
{
    public bool wallRunningZoneActive = true;
    public string tagToCheck = "";
    public bool wallRunningEnabled = true;
    public bool autoUseDownMovementOnWallRunningActive;
    public bool autoUseStopWallRunnigAfterDelay;
    public SceneObject currentPlayer;

    protected override void OnTriggerEnter(Collider other) => Check(other, entering: true);

    protected override void OnTriggerExit(Collider other) => Check(other, entering: false);

    void Check(Collider other, bool entering)
    {
        if (!wallRunningZoneActive || !other.HasTag(tagToCheck))
            return;
        currentPlayer = other.Object;
        if (
            !playerComponentsManager.TryFind(
                currentPlayer,
                static d => d.wallRunningExternalControllerBehavior,
                out var mode
            ) || mode is not wallRunningSystem wallRun
        )
            return;

        if (entering)
        {
            wallRun.setWallRunningEnabledState(wallRunningEnabled);
            wallRun.setAutoUseDownMovementOnWallRunningActiveState(autoUseDownMovementOnWallRunningActive);
            wallRun.setAutoUseStopWallRunningAfterDelayState(autoUseStopWallRunnigAfterDelay);
            return;
        }
        wallRun.setOriginalWallRunningEnabledState();
        wallRun.setAutoUseDownMovementOnWallRunningActiveState(false);
        wallRun.setAutoUseStopWallRunningAfterDelayState(false);
    }
}

/// <summary>Marks a particle system whose particles are meant to count as a trigger; nothing reads it yet.</summary>
public class particleTriggerDetection : Component;
