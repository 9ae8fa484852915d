using Tavrin.Abilities;
using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Movement;
using Tavrin.Weapons;

namespace Tavrin.Characters;

/// <summary>
/// Plays a character's animated actions. One action is current from the moment it is offered. When it starts it takes
/// the character over and is active, step by step, until it releases the character again.
/// </summary>
public partial class playerActionSystem : Component
{
    public Transform playerTransform;
    public Animator mainAnimator;
    public playerController mainPlayerController;
    public playerCamera mainPlayerCamera;
    public headBob mainHeadBob;
    public headTrack mainHeadTrack;
    public playerInputManager mainPlayerInputManager;
    public IKFootSystem mainIKFootSystem;
    public handsOnSurfaceIKSystem mainHandsOnSurfaceIKSystem;
    public remoteEventSystem mainRemoteEventSystem;
    public menuPause pauseManager;
    public playerWeaponsManager mainPlayerWeaponsManager;
    public otherPowers mainOtherPowers;
    public usingDevicesSystem mainUsingDevicesSystem;
    public playerNavMeshSystem mainPlayerNavMeshSystem;
    public AINavMesh mainAINavmesh;
    public health mainHealth;

    public bool setInitialActionSystem;
    public actionSystem initialActionSystemToSet;
    public bool useInitialCustomActionName;
    public string initialCustomActionName = "";
    public bool changeCameraViewToThirdPersonOnActionOnAnyAction;

    public EventList eventOnStartAction = new();
    public EventList eventOnEndAction = new();
    public bool useEventOnActionDetected;
    public EventList eventOnActionDetected = new();
    public bool showDebugPrint;
    public bool showDebugPrintCustomActionActivated;

    actionSystem currentActionSystem;
    actionInfo currentActionInfo;
    int currentActionInfoIndex;
    bool initialStateChecked;
    float lastTimeOnGround;

    /// <summary>An action is current, and may be played.</summary>
    public bool actionFound { get; private set; }

    /// <summary>The current action has the character.</summary>
    public bool actionActive { get; private set; }

    /// <summary>The name of the current step.</summary>
    public string currentActionName { get; private set; } = "";

    playerController Motor => mainPlayerController;
    SceneObject Character => playerTransform.Object;

    /// <summary>A hero has AI navigation too, for when another is being played.</summary>
    bool usingAINavmesh => mainAINavmesh != null && Motor.usedByAI;

    bool IsBusy => actionActive || walkingToDirectionActive || rotatingTowardFacingDirection;

    public static bool TryFind(SceneItem character, out playerActionSystem actions) =>
        playerComponentsManager.TryFind(character, static d => d.mainPlayerActionSystem, out actions);

    protected override void OnCreate()
    {
        var directory = playerTransform.Require<playerComponentsManager>();
        mainPlayerCamera = mainPlayerCamera.Or(directory.mainPlayerCamera);
        mainHeadBob = mainHeadBob.Or(directory.mainHeadBob);
        mainHeadTrack = mainHeadTrack.Or(directory.mainHeadTrack);
        mainPlayerInputManager = mainPlayerInputManager.Or(directory.mainPlayerInputManager);
        mainRemoteEventSystem = mainRemoteEventSystem.Or(directory.mainRemoteEventSystem);
        pauseManager = pauseManager.Or(directory.mainPauseManager);
        mainPlayerWeaponsManager = mainPlayerWeaponsManager.Or(directory.mainPlayerWeaponsManager);
        mainOtherPowers = mainOtherPowers.Or(directory.mainOtherPowers);
        mainUsingDevicesSystem = mainUsingDevicesSystem.Or(directory.mainUsingDevicesSystem);
        mainPlayerNavMeshSystem = mainPlayerNavMeshSystem.Or(directory.mainPlayerNavMeshSystem);
        mainHealth = mainHealth.Or(directory.mainHealth);
        mainIKFootSystem = mainIKFootSystem.Or(directory.GetInChildren<IKFootSystem>());
        mainHandsOnSurfaceIKSystem = mainHandsOnSurfaceIKSystem.Or(directory.GetInChildren<handsOnSurfaceIKSystem>());
        mainAINavmesh = mainAINavmesh.Or(directory.GetInChildren<AINavMesh>(includeInactive: true));
    }

    protected override void OnStep()
    {
        if (!initialStateChecked)
            StartInitialAction();

        if (readInputValuesForActionSystemActiveState || (actionFound && actionMovementInputActive))
            getInputValuesForActionSystem();

        if (IsBusy && (Motor.isDead || currentActionSystem == null))
            stopAllActions();
        else if (actionActive)
            WatchActiveStep();
        else if (actionFound && checkConditionsActive && checkConditionsToPlayAnimation())
        {
            checkConditionsActive = false;
            playAnimation();
        }
        else if (Holds(Hold.View) && !Motor.isDead)
            ReturnView(); // An action that ended in death leaves the camera alone until the character lives again.
    }

    public bool isActionActive() => actionActive;

    /// <summary>
    /// The active step leaves a carried firearm raised and firing, as a flinch or a stagger does: it neither stops the
    /// aim or the shot, nor puts the weapon away or takes the hands off it.
    /// </summary>
    public bool actionKeepsFirearmsInUse() =>
        actionActive
        && currentActionInfo != null
        && !currentActionInfo.stopAimOnFireWeapons
        && !currentActionInfo.stopShootOnFireWeapons
        && !currentActionInfo.keepWeaponsDuringAction
        && !currentActionInfo.disableIKWeaponsDuringAction;

    public string getCurrentActionName() => currentActionName;

    public actionSystem getCurrentActionSystem() => currentActionSystem;

    public void setActionFoundState(bool state) => actionFound = state;

    public void checkChangeOfView(bool isFirstPerson)
    {
        if (!isFirstPerson)
            Motor.resetAnimator();
    }

    /// <summary>Forgets everything about the current action, and gives nothing back to the character.</summary>
    public void resetAllActionStates()
    {
        actionFound = actionActive = waitingForNextPlayerInput = actionMovementInputActive = false;
        playingAnimation = startAction = currentAnimationChecked = pausePlayerActivated = customActionActive = false;
        carryingWeaponsPreviously = usingPowersPreviosly = false;
        currentActionCategoryActive = previousCameraStateName = "";
        held = Hold.None;
        removeActionFoundWaitingToPlayerResume();
        ForgetCurrentAction();
    }

    void StartInitialAction()
    {
        initialStateChecked = true;
        if (!setInitialActionSystem)
            return;

        if (useInitialCustomActionName)
            activateCustomAction(initialCustomActionName);
        else if (initialActionSystemToSet != null)
            initialActionSystemToSet.activateCustomAction(Character);
    }

    void WatchActiveStep()
    {
        if (Motor.playerOnGround)
            lastTimeOnGround = Time.Now;

        var step = currentActionInfo;
        if (step.stopActionIfPlayerIsOnAir && Time.Now > lastTimeOnGround + step.delayToStopActionIfPlayerIsOnAir)
            stopAllActions();
        else if (actionActivatedOnFirstPerson)
            UpdateStep();
        else if (!mainAnimator.Enabled)
            CheckEndOfStep(); // No animation pass will come to end it.
    }

    void SetCurrentStep(int index)
    {
        currentActionInfoIndex = currentActionSystem.ClampIndex(index);
        currentActionInfo = currentActionSystem.actionInfoList[currentActionInfoIndex];
        currentActionName = currentActionInfo.Name;
    }

    void ForgetCurrentAction() => (currentActionSystem, currentActionInfo, currentActionName) = (null, null, "");

    void Trace(string message, string subject = "")
    {
        if (showDebugPrint)
            Log.Info(message + subject);
    }
}
