using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Melee;

/// <summary>
/// Throws the melee weapon in the hand along the aim and calls it back. A thrown weapon flies as a body, looks ahead of
/// itself every physics step and ends its flight on what it meets, on a target it follows, or after a time; there it
/// hurts, pushes, sticks or falls. Called back, it flies to the hand, striking what lies on its way, and is caught.
/// Held down, the throw input marks enemies in view, and the weapon visits them in turn before it comes back.
/// </summary>
public partial class meleeCombatThrowReturnWeaponSystem : Component
{
    public bool throwObjectEnabled = true;
    public bool returnObjectEnabled = true;
    public bool playerOnGroundToActivateThrow;
    public ForceMode throwObjectsForceMode = ForceMode.Force;

    /// <summary>What the aim rays and the short ray ahead of a flying weapon meet.</summary>
    public LayerMask throwObjectsLayerToCheck;

    /// <summary>A path that the weapon follows back, where the weapon allows it.</summary>
    public bool useSplineToReturnObject;
    public BezierSpline splineToReturnObject;

    /// <summary>The grab input rests from the throw until the weapon is back.</summary>
    public bool disableDropObjectWhenThrownOrReturning;

    /// <summary>A stuck weapon rides along on objects with this tag.</summary>
    public string movingObjectsTag = "moving";
    public float generalDamageOnSurfaceDetectedOnThrow = 1;

    /// <summary>A weapon stuck in something hurts it again when pulled out.</summary>
    public bool applyDamageOnSurfaceDetectedOnReturnEnabled = true;
    public bool applyDamageOnObjectReturnPathEnabled = true;
    public float generalDamageMultiplierOnObjectReturn = 1;
    public float generalDamageMultiplierOnReturnPath = 1;

    /// <summary>The weapon homes in on the lock-on target, or on an aimed object that asks for it.</summary>
    public bool checkIfObjectToFollowOnThrowMeleeWeapon;

    /// <summary>Seconds more in the air while homing.</summary>
    public float extraWeaponOnAirTimeIfObjectToFollowDetected = 6;

    public bool useEventsOnThrowReturnObject;
    public EventList eventOnThrowObject = new();
    public EventList eventOnReturnObject = new();

    /// <summary>Raised when the weapon is taken away while it is out of the hand.</summary>
    public EventList eventOnDropObjectWhenIsThrown = new();

    public bool useStaminaOnThrowObjectEnabled = true;
    public string throwObjectStaminaState = "Throw Grabbed Object";
    public float staminaToUseOnThrowObject = 10;

    /// <summary>Seconds before stamina refills; 0 keeps the state's own delay.</summary>
    public float customRefillStaminaDelayAfterThrow;
    public bool useStaminaOnReturnObjectEnabled = true;
    public string returnObjectStaminaState = "Return Grabbed Object";
    public float staminaToUseOnReturnObject = 10;
    public float customRefillStaminaDelayAfterReturn;
    public bool showDebugPrint;

    public grabbedObjectMeleeAttackSystem mainGrabbedObjectMeleeAttackSystem;
    public playerController mainPlayerController;
    public grabObjects mainGrabObjects;
    public staminaSystem mainStaminaSystem;
    public Transform mainCameraTransform;
    public sliceSystem mainSliceSystem;
    public SceneObject playerControllerGameObject;

    /// <summary>Under the hand: placed where the weapon is to be caught, for each return.</summary>
    public Transform handPositionReference;

    /// <summary>From the throw order until the weapon is caught.</summary>
    public bool objectThrown;
    public bool objectThrownTravellingToTarget;

    /// <summary>The weapon has left the hand.</summary>
    public bool continueObjecThrowActivated;
    public bool returningThrownObject;
    public bool throwObjectInputPausedForStamina;
    public bool objectToFollowFound;
    public Transform objectToFollow;
    public bool throwWeaponActionPaused;

    /// <summary>What the last flight ended on, or none.</summary>
    public SceneObject surfaceDetecetedOnObjectThrown;
    public bool surfaceDetected;
    public bool surfaceNotFound;

    public Transform currentGrabbedObjectTransform;
    public grabPhysicalObjectMeleeAttackSystem currentMeleeWeapon;
    public Body currentObjectRigidbody;
    public grabbedWeaponInfo currentGrabbedWeaponInfo;

    /// <summary>The weapon's spin pivot and its parent.</summary>
    public Transform objectRotationPoint;
    public Transform objectRotationPointParent;
    public grabPhysicalObjectSystem currentGrabPhysicalObjectSystem;
    public hitCombat currentHitCombat;
    public dualWieldMeleeWeaponObjectSystem mainDualWieldMeleeWeaponObjectSystem;
    public Transform raycastCheckTransfrom;

    /// <summary>Game seconds of the last release and the last catch.</summary>
    public float lastTimeObjectThrown;
    public float lastTimeObjectReturn;
    public bool isAttachedToSurface;
    public bool surfaceDetectedIsDead;

    /// <summary>What this return and this flight have already struck.</summary>
    public List<SceneObject> detectedObjectsOnReturn = [];
    public List<SceneObject> detectedObjectsOnThrow = [];

    Routine returnCoroutine;
    Routine throwCoroutine;

    grabbedObjectMeleeAttackSystem Melee => mainGrabbedObjectMeleeAttackSystem;

    /// <summary>The controller holds a weapon, is free to use it and is not blocking.</summary>
    bool InputAllowed =>
        Melee.grabbedObjectMeleeAttackActive
        && !throwWeaponActionPaused
        && Melee.canUseWeaponsInput()
        && !Melee.blockActive;

    protected override void OnStart()
    {
        if (playerControllerGameObject == null && mainPlayerController != null)
            playerControllerGameObject = mainPlayerController.Object;
    }

    /// <summary>The controller hands over the weapon now held, or none.</summary>
    public void setNewGrabPhysicalObjectMeleeAttackSystem(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        currentMeleeWeapon = weapon;
        if (weapon == null)
            return;

        currentGrabbedObjectTransform = weapon.Transform;
        currentObjectRigidbody = weapon.Get<Body>();
        (objectRotationPoint, objectRotationPointParent) = (
            weapon.objectRotationPoint,
            weapon.objectRotationPointParent
        );
        mainDualWieldMeleeWeaponObjectSystem = weapon.mainDualWieldMeleeWeaponObjectSystem;
        currentHitCombat = weapon.mainHitCombat;
        raycastCheckTransfrom = weapon.raycastCheckTransfrom;
    }

    public void removeGrabPhysicalObjectMeleeAttackSystem()
    {
        (currentMeleeWeapon, objectRotationPoint, currentGrabPhysicalObjectSystem) = (null, null, null);
        (objectRotationPointParent, currentHitCombat, mainDualWieldMeleeWeaponObjectSystem) = (null, null, null);
        cancelHoldToThrowMeleeWeapon();
    }

    public void setNewGrabPhysicalObjectSystem(grabPhysicalObjectSystem item) => currentGrabPhysicalObjectSystem = item;

    public void setCurrentGrabbedWeaponInfo(grabbedWeaponInfo info) => currentGrabbedWeaponInfo = info;

    /// <summary>Throws the weapon in the hand, or calls back the one that is out.</summary>
    public void inputThrowOrReturnObject()
    {
        if (!InputAllowed)
            return;
        if (throwObjectInputPausedForStamina && Melee.generalStaminaUseMultiplier > 0)
        {
            Trace("not enough stamina");
            return;
        }
        if (Melee.attackInProcess)
            return;

        if (objectThrown)
            returnObject();
        else if (mainPlayerController.playerOnGround || !playerOnGroundToActivateThrow)
            throwObject();
    }

    /// <summary>Here and in the controller.</summary>
    public void setObjectThrownState(bool state)
    {
        objectThrown = state;
        Melee.setObjectThrownState(state);
    }

    public void checkEventOnThrowOrReturnObject(bool thrown)
    {
        if (useEventsOnThrowReturnObject)
            (thrown ? eventOnThrowObject : eventOnReturnObject).Raise();
    }

    public void playSound(AudioClip clip)
    {
        if (mainAudioSource != null)
            mainAudioSource.PlayOneShot(clip);
    }

    public void setThrowObjectEnabledState(bool state)
    {
        throwObjectEnabled = state;
        Trace($"throw object enabled {state}");
    }

    public void setReturnObjectEnabledState(bool state) => returnObjectEnabled = state;

    public void setApplyDamageOnSurfaceDetectedOnReturnEnabledState(bool state) =>
        applyDamageOnSurfaceDetectedOnReturnEnabled = state;

    public void setApplyDamageOnObjectReturnPathEnabledState(bool state) =>
        applyDamageOnObjectReturnPathEnabled = state;

    public void setGeneralDamageMultiplierOnObjectReturnValue(float value) =>
        generalDamageMultiplierOnObjectReturn = value;

    public void setGeneralDamageMultiplierOnReturnPathValue(float value) => generalDamageMultiplierOnReturnPath = value;

    public void setGeneralDamageOnSurfaceDetectedOnThrowValue(float value) =>
        generalDamageOnSurfaceDetectedOnThrow = value;

    public void setObjectThrownTravellingToTargetState(bool state) => objectThrownTravellingToTarget = state;

    public void setThrowWeaponActionPausedState(bool state) => throwWeaponActionPaused = state;

    /// <summary>The stamina pool's word that it is exhausted, or no longer.</summary>
    public void setThrowObjectInputPausedForStaminaState(bool state) => throwObjectInputPausedForStamina = state;

    public void setSurfacecNotFoundState(bool state) => surfaceNotFound = state;

    public bool isObjectThrownTravellingToTarget() => objectThrownTravellingToTarget;

    public bool isContinueObjecThrowActivated() => continueObjecThrowActivated;

    public float getLastTimeObjectThrown() => lastTimeObjectThrown;

    public float getLastTimeObjectReturn() => lastTimeObjectReturn;

    public bool isCurrentWeaponThrown() => objectThrown;

    public void stopThrowObjectCoroutine() => Stop(throwCoroutine);

    public void stopReturnObjectCoroutine() => Stop(returnCoroutine);

    bool IsSelf(SceneObject found) =>
        playerControllerGameObject != null && found.Transform.IsWithin(playerControllerGameObject.Transform);

    void PauseGrabInput(bool state)
    {
        if (mainGrabObjects != null)
            mainGrabObjects.setGrabObjectsInputPausedState(state);
    }

    void UseStamina(string state, float amount, float refillDelay)
    {
        if (mainStaminaSystem != null)
            mainStaminaSystem.activeStaminaStateWithCustomAmount(
                state,
                Melee.generalStaminaUseMultiplier * amount,
                refillDelay
            );
    }

    void Trace(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }
}
