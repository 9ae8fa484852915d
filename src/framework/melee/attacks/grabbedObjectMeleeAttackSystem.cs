using Tavrin.Abilities;
using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Melee;

/// <summary>
/// A character's fighting with a melee weapon in the hands: it turns attack requests from input or from an AI brain
/// into attacks of the held weapon, times the blade's steps, and turns its blows into sounds, pushes and cuts. It
/// also blocks, with the weapon or a shield.
/// </summary>
public partial class grabbedObjectMeleeAttackSystem : Component
{
    public bool grabbedObjectMeleeAttackEnabled = true;
    public bool canGrabMeleeObjectsEnabled = true;

    /// <summary>Requests name a kind of attack, and only attacks of that kind are chosen.</summary>
    public bool useAttackTypes;
    public float generalAttackDamageMultiplier = 1;
    public List<string> meleeAttackTypes = [];
    public bool playerOnGroundToActivateAttack = true;
    public bool disableGrabObjectsInputWhenCarryingMeleeWeapon;
    public bool useThrowReturnMeleeWeaponSystemEnabled;

    /// <summary>What the held blade meets, instead of what its trigger is set to meet.</summary>
    public bool useCustomLayerToDetectSurfaces;
    public LayerMask customLayerToDetectSurfaces;
    public bool useCustomIgnoreTags;
    public List<string> customTagsToIgnoreList = [];

    public bool checkSurfacesWithCapsuleRaycastEnabled = true;

    /// <summary>Attacks that ask for it heal the attacker by a share of the damage they deal.</summary>
    public bool getHealthFromDamagingObjects = true;
    public List<grabbedWeaponInfo> grabbedWeaponInfoList = [];

    public bool checkSurfaceInfoEnabled = true;
    public string surfaceInfoOnMeleeAttackNameForNotFound = "Regular";
    public string surfaceInfoOnMeleeAttackNameForSwingOnAir = "Swing On Air";
    public List<surfaceInfoOnMeleeAttack> surfaceInfoOnMeleeAttackList = [];

    public bool useStaminaOnAttackEnabled = true;
    public string attackStaminaStateName = "Melee Attack With Grabbed Object";

    /// <summary>Multiplies stamina use; at 0 an exhausted character may still attack.</summary>
    public float generalStaminaUseMultiplier = 1;

    public bool useMatchTargetSystemOnAttack;
    public bool ignoreAttackSettingToMatchTarget;
    public matchPlayerToTargetSystem mainMatchPlayerToTargetSystem;

    public bool ignoreUseDrawKeepWeaponAnimation;
    public bool showDebugPrint;
    public bool showDebugDraw;

    public bool useEventsOnAttack;
    public EventList eventOnAttackStart = new();
    public EventList eventOnAttackEnd = new();
    public bool useEventsOnGrabDropObject;
    public EventList eventOnGrabObject = new();
    public EventList eventOnDropObject = new();
    public bool useEventsOnAttackCantBeBlocked;
    public EventList eventOnAttackCantBeBlocked = new();
    public bool hideInventoryQuickAccessSlotsWhenCarryingMeleeWeapon;
    public EventList eventOnHideInventoryQuickAccessSlots = new();
    public EventList eventOnShowInventoryQuickAccessSlots = new();

    /// <summary>Where a step puts the blade's trigger to strike before the character.</summary>
    public Transform parentToPlaceTriggerInFrontOfCharacter;

    public remoteEventSystem mainRemoteEventSystem;
    public SceneObject playerControllerGameObject;
    public playerController mainPlayerController;
    public grabObjects mainGrabObjects;
    public health mainHealth;
    public Transform mainCameraTransform;
    public staminaSystem mainStaminaSystem;
    public Transform handPositionReference;
    public AudioSource mainAudioSource;
    public sliceSystem mainSliceSystem;
    public Animator mainAnimator;

    /// <summary>Only characters who think for themselves have one.</summary>
    public findObjectivesSystem mainFindObjectivesSystem;
    public meleeWeaponsGrabbedManager mainMeleeWeaponsGrabbedManager;
    public playerInputManager playerInput;
    public meleeCombatThrowReturnWeaponSystem mainMeleeCombatThrowReturnWeaponSystem;

    public bool grabbedObjectMeleeAttackActive;
    public bool carryingObject;
    public bool attackInProcess;

    /// <summary>Per name of <see cref="meleeAttackTypes"/>, how many attacks of the held weapon are of it.</summary>
    public List<int> meleeAttackTypesAmount = [];
    public hitCombat currentHitCombat;
    public hitCombat dualWieldHitCombat;

    /// <summary>The next attack of the combo. It survives a change of weapon, within the new weapon's list.</summary>
    public int currentAttackIndex;
    public bool objectThrown;
    public bool cuttingModeActive;
    public bool attackInputPausedForStamina;
    public bool damageTriggerInProcess;
    public bool meleeAttackInputPaused;
    public bool isDualWieldWeapon;
    public dualWieldMeleeWeaponObjectSystem mainDualWieldMeleeWeaponObjectSystem;
    public bool throwWeaponActionPaused;

    public Transform currentGrabbedObjectTransform;
    public Body currentObjectRigidbody;
    public Transform objectRotationPoint;
    public grabPhysicalObjectMeleeAttackSystem currentMeleeWeapon;
    public grabPhysicalObjectMeleeAttackSystem lastMeleeWeaponSystemUsed;
    public string lastKeepWeaponActionName = "";
    public Transform lastWeaponParent;
    public Vec3 lastWeaponLocalPosition;
    public Vec3 lastWeaponLocalEuler;
    public int attackListCount;

    /// <summary>Game seconds of the last attack start and end.</summary>
    public float lastTimeAttackActive;
    public float lastTimeAttackComplete;

    /// <summary>Game seconds of the last take-over; -1 while no weapon is held.</summary>
    public float lastTimeDrawMeleeWeapon = -1;
    public attackInfo currentAttackInfo;
    public grabPhysicalObjectSystem currentGrabPhysicalObjectSystem;
    public grabbedWeaponInfo currentGrabbedWeaponInfo;

    public Vec3 originalHitCombatColliderSize;
    public Vec3 originalHitCombatColliderCenter;
    public Vec3 originalHitCombatColliderPosition;
    public BoxCollider currentHitCombatBoxCollider;
    public bool hitCombatParentChanged;
    public bool isAttachedToSurface;
    public bool surfaceDetectedIsDead;
    public bool previousStrafeMode;
    public bool currentAttackCanBeBlocked = true;
    public float lastTimeDamageTriggerActivated;
    public bool attackActivatedOnAir;

    /// <summary>Seconds of combo wait in force, for <see cref="canActivateAttack"/>.</summary>
    public float currentWaitTimeToNextAttack;

    /// <summary>Let a weapon that leaves the hands leave the weapon manager's list too.</summary>
    public bool removeWeaponsFromManager = true;
    public int currentAttackInfoTemplateIndex;

    Routine attackCoroutine;
    Routine pauseMeleeAttackInputCoroutine;

    protected override void OnStart()
    {
        if (playerControllerGameObject == null && mainPlayerController != null)
            playerControllerGameObject = mainPlayerController.Object;
    }

    public Transform getRightHandMountPoint() => rightHandMountPoint;

    public Transform getLeftHandMountPoint() => leftHandMountPoint;

    /// <summary>For an AI brain: the combo wait has passed.</summary>
    public bool canActivateAttack() =>
        currentWaitTimeToNextAttack == 0 || Time.Now > lastTimeAttackActive + currentWaitTimeToNextAttack;

    /// <summary>The character is free: no device, menu or close-combat attack holds it.</summary>
    public bool canUseWeaponsInput() =>
        !mainPlayerController.playerIsBusy() && !mainPlayerController.closeCombatAttackInProcess;

    public void setMeleeAttackInputPausedState(bool state) => meleeAttackInputPaused = state;

    /// <summary>Refuses attacks, and the grab input, for so many game seconds.</summary>
    public void disableMeleeAttackInputPausedStateWithDuration(float seconds) =>
        Restart(ref pauseMeleeAttackInputCoroutine, PauseAttackInput(seconds));

    public void stopDisableMeleeAttackInputPausedStateWithDurationCoroutine() => Stop(pauseMeleeAttackInputCoroutine);

    /// <summary>The stamina pool's word that it is exhausted, or no longer.</summary>
    public void setAttackInputPausedForStaminaState(bool state) => attackInputPausedForStamina = state;

    public void setMeleeAttackSoundPausedState(bool state) => meleeAttackSoundPaused = state;

    IEnumerator<Wait> PauseAttackInput(float seconds)
    {
        meleeAttackInputPaused = true;
        PauseGrabInput(true);
        yield return Wait.Seconds(seconds);
        meleeAttackInputPaused = false;
        PauseGrabInput(false);
    }

    void PauseGrabInput(bool state)
    {
        if (mainGrabObjects != null)
            mainGrabObjects.setGrabObjectsInputPausedState(state);
    }

    void Trace(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }

    public void setBlockModeEnabledState(bool state) => blockModeEnabled = state;

    public void setGeneralBlockProtectionMultiplierValue(float value) => generalBlockProtectionMultiplier = value;

    public void setUseStaminaOnAttackEnabledState(bool state) => useStaminaOnAttackEnabled = state;

    public void setGeneralStaminaUseMultiplierValue(float value) => generalStaminaUseMultiplier = value;

    public void setGeneralAttackDamageMultiplierValue(float value) => generalAttackDamageMultiplier = value;

    public void setRemoveWeaponsFromManagerState(bool state) => removeWeaponsFromManager = state;

    public void setGrabbedObjectClonnedColliderEnabledState(bool state) =>
        mainGrabObjects?.setGrabbedObjectClonnedColliderEnabledState(state);

    public bool isGrabbedObjectMeleeAttackEnabled() => grabbedObjectMeleeAttackEnabled;

    public bool isCanGrabMeleeObjectsEnabled() => canGrabMeleeObjectsEnabled;

    public float getLastTimeDrawMeleeWeapon() => lastTimeDrawMeleeWeapon;

    public List<int> getMeleeAttackTypesAmount() => meleeAttackTypesAmount;

    public float getGeneralStaminaUseMultiplier() => generalStaminaUseMultiplier;

    public bool isAttackInProcess() => attackInProcess;

    public bool isBlockActive() => blockActive;

    public bool isCarryingObject() => carryingObject;

    public grabPhysicalObjectMeleeAttackSystem getCurrentGrabPhysicalObjectMeleeAttackSystem() => currentMeleeWeapon;

    public Transform getCurrentGrabbedObjectTransform() => currentGrabbedObjectTransform;

    public string getCurrentMeleeWeaponTypeName() => currentGrabbedWeaponInfo?.Name ?? "";

    public string getCurrentMeleeWeaponName() =>
        currentGrabbedWeaponInfo != null && currentMeleeWeapon != null ? currentMeleeWeapon.weaponName : "";

    public bool isSecondaryAbilityActiveOnCurrentWeapon() =>
        currentMeleeWeapon != null && currentMeleeWeapon.isSecondaryAbilityActive();

    public void setRemoteEventOnCurrentMeleeWeapon(string name)
    {
        if (currentGrabbedObjectTransform != null)
            TVR_Utils.activateRemoteEvent(name, currentGrabbedObjectTransform.Object);
    }

    public void setRemoteEventsOnCurrentMeleeWeapon(List<string> names, SceneObject weaponObject)
    {
        if (weaponObject != null)
            TVR_Utils.activateRemoteEvents(names, weaponObject);
    }

    public bool setDamageTypeAndReactionInfo(string buffName) =>
        carryingObject && currentMeleeWeapon != null && currentMeleeWeapon.setDamageTypeAndReactionInfo(buffName);
}
