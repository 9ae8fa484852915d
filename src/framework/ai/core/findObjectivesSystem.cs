using Tavrin.Characters;
using Tavrin.Health;

namespace Tavrin.AI;

/// <summary>
/// The mind of a non-player character: what it perceives and whom it fights. It neither moves nor attacks by itself, but
/// gives targets to <see cref="AINavMesh"/> and hands the fight to an <see cref="AIBehaviorInfo"/>.
/// </summary>
public partial class findObjectivesSystem : Component
{
    const float longDistance = 100000;

    public SceneObject AIGameObject;
    public AINavMesh AINavMeshManager;
    public characterFactionManager factionManager;
    public playerController playerControllerManager;
    public usingDevicesSystem usingDevicesManager;
    public AIPatrolSystem AIPatrolManager;

    public bool resetCameraRotationOnStart;

    /// <summary>A character that comes round notices those behind it too, for <see cref="timeToIgnoreVisionRange"/> seconds.</summary>
    public bool ignoreVisionRangeWhenGetUp;
    public float timeToIgnoreVisionRange = 1;
    public bool showDebugPrint;

    public bool AIPaused;
    public bool AIDead;
    public bool targetDetectionActiveOnPausedAIState;

    /// <summary>A brain is fetching a weapon, and no target is chosen meanwhile.</summary>
    public bool searchingWeapon;

    /// <summary>Where the character started: the middle of its wandering.</summary>
    Transform AIParent;

    /// <summary>Stands wherever the character is to walk when that is a place and not a thing.</summary>
    Transform emptyTargetPositionTransform;
    bool AIParentChecked;
    bool gettingUpActive;
    bool checkingIfCanMoveAfterGettingUp;
    float lastTimePaused;

    Transform AITransform => AIGameObject.Transform;

    protected override void OnCreate()
    {
        if (AIGameObject == null)
            AIGameObject = Object;
        ViewSphere.Watch(fovTrigger, checkTriggerInfo);
    }

    protected override void OnStart()
    {
        currentFovRadius = originalFOVRadius = fovTrigger.Radius;
        originalRayCastPosition = rayCastPosition.LocalPosition.Y;
        RememberRanges();

        AIParent = AITransform.Parent;
        emptyTargetPositionTransform = new SceneObject("Empty Target Position Transform", AIParent).Transform;
        // It is also the facing held while standing still in strafe, as a fighter with a blade drawn does from the
        // start: so it starts with the character's own, and a guard at his post keeps looking out the way he was set.
        emptyTargetPositionTransform.Rotation = AITransform.Rotation;
        if (CanPatrol && AIPatrolManager.Object.Active)
            wanderEnabled = false;
        originalWanderEnabled = wanderEnabled;
    }

    protected override void OnFrame()
    {
        checkPartnerState();
        if (AIPaused)
        {
            if (targetDetectionActiveOnPausedAIState && !checkingIfCanMoveAfterGettingUp && !searchingWeapon)
                closestTarget();
            return;
        }

        UpdateBehaviors();
        EndDetectionPauseInTime();
        Recover();
        if (!checkingIfCanMoveAfterGettingUp)
            Decide();

        checkAIParent();
        RestEye();
    }

    public bool isAIPaused() => AIPaused;

    public bool isSearchingWeapon() => searchingWeapon;

    public void setSearchigWeaponState(bool state)
    {
        // The errand took over the navigation, which has to be pointed at the target again.
        if (searchingWeapon && !state)
            currentEnemyInfoStored = false;
        searchingWeapon = state;
    }

    public void setTargetDetectionActiveOnPausedAIState(bool state) => targetDetectionActiveOnPausedAIState = state;

    public float getRemainingDistanceToTarget() => AINavMeshManager.getRemainingDistanceToTarget();

    /// <summary>Bind this to the navigation's pause and resume events. Pausing a dead character also tells it that it is dead.</summary>
    public void pauseAction(bool state)
    {
        AIPaused = state;
        AIDead = playerControllerManager.checkIfPlayerDeadFromHealthComponent();
        if (AIDead)
            Die();
        else
            resetAttackState();

        if (ignoreVisionRangeWhenGetUp && !playerControllerManager.actionActive)
            (ignoreVisionRangeActive, gettingUpActive, lastTimePaused) = (true, true, Time.Now);

        if (state)
            runningAwayFromPosition = false;
        else
            checkingIfCanMoveAfterGettingUp = true;

        disableWanderValues();
        targetDetectionActiveOnPausedAIState = checkTargetsOnTriggerPaused = false;
        resetBehaviorStates();
    }

    /// <summary>Straightens the parent once without turning what it holds, so that a designer may place the whole at any angle.</summary>
    public void checkAIParent()
    {
        if (AIParentChecked || AIParent == null)
            return;

        AIParentChecked = true;
        var cameraRig = playerControllerManager.playerCameraGameObject.Transform;
        if (AIParent.Rotation != Quat.Identity)
        {
            AITransform.Parent = cameraRig.Parent = null;
            AIParent.Rotation = Quat.Identity;
            AITransform.Parent = cameraRig.Parent = AIParent;
        }
        if (resetCameraRotationOnStart)
            cameraRig.Rotation = Quat.Identity;
    }

    void Die()
    {
        if (AIPatrolManager != null)
            AIPatrolManager.pauseOrPlayPatrol(true);
        if (addAndRemoveEnemyAroundToDetectedPlayers && sendRemoveEnemyAroundOnDeath)
            foreach (var enemy in enemies)
                applyDamage.sendCharacterAroundToRemove(enemy, AITransform, sendCharacterAroundToRemoveName);
    }

    void Recover()
    {
        if (checkingIfCanMoveAfterGettingUp && playerControllerManager.canMove)
        {
            checkingIfCanMoveAfterGettingUp = false;
            if (currentAIBehaviorAssigned)
                currentAIBehavior.checkIfDrawWeaponsWhenResumingAI();
        }

        AINavMeshManager.onGround = playerControllerManager.playerOnGround;
        if (gettingUpActive && ignoreVisionRangeActive && Time.Now > lastTimePaused + timeToIgnoreVisionRange)
            gettingUpActive = ignoreVisionRangeActive = false;
    }

    void Decide()
    {
        if (!searchingWeapon)
        {
            closestTarget();
            LeavePartnerIfDue();
        }

        if (attackType != AIAttackType.none)
            checkTargetToAttack();
        else if (avoidEnemies)
            checkTargetToRunAway();
        else
            TimeNoiseCheck();

        TurnAtPost();
        if (!wanderStatePaused && !checkingNoiseActive && !runningAwayFromPosition)
            checkWanderState();
    }

    float DistanceTo(Vec3 point) => Vec3.Distance(AITransform.Position, point);

    void Trace(string line)
    {
        if (showDebugPrint)
            Log.Info(line);
    }
}
