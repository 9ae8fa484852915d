using Tavrin.Abilities;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Movement;
using Tavrin.Progression;
using Tavrin.Weapons;

namespace Tavrin.Melee;

/// <summary>
/// Lets a character find an object, take it, and drop or throw it. An object with a
/// <see cref="grabPhysicalObjectSystem"/> is carried in the hands; any other floats in front of the camera.
/// </summary>
public partial class grabObjects : Component
{
    public enum grabMode
    {
        /// <summary>Holding the input charges a throw.</summary>
        powers,

        /// <summary>A release drops, and the shoot action throws with a fixed power.</summary>
        realistic,
    }

    /// <summary>Seconds after a grab in which the throw input is ignored, so that letting go of that press drops nothing.</summary>
    const float InputGrace = 0.3f;

    public bool grabObjectsEnabled;
    public grabMode currentGrabMode;

    /// <summary>Skips all work per frame.</summary>
    public bool usedByAI;
    public bool grabObjectsInputPaused;

    /// <summary>Ignores grabbing and throwing, but not turning and zooming.</summary>
    public bool grabObjectsInputDisabled;
    public bool ignoreDropMeleeWeaponIfCarried;
    public bool pauseCameraMouseWheelWhileObjectGrabbed;

    public bool useInfiniteStrength = true;

    /// <summary>The greatest weight that can be grabbed.</summary>
    public float strengthAmount;
    public string strengthAmountStatName = "Strength";
    public playerStatsSystem playerStatsManager;

    public playerController playerControllerManager;
    public otherPowers powersManager;
    public playerInputManager playerInput;
    public playerCamera playerCameraManager;
    public usingDevicesSystem usingDevicesManager;
    public playerWeaponsManager weaponsManager;
    public gravitySystem gravityManager;
    public IKSystem IKManager;
    public Collider mainCollider;
    public Transform mainCameraTransform;
    public Camera mainCamera;
    public grabbedObjectMeleeAttackSystem mainGrabbedObjectMeleeAttackSystem;

    float lastTimeGrabbedObjectInput = float.NegativeInfinity;

    public bool holdingLaunchInputActive { get; private set; }

    bool Listens => !grabObjectsInputPaused && canUseInput();
    bool KeepsWeapon => ignoreDropMeleeWeaponIfCarried && isCarryingMeleeWeapon();
    bool MayLaunch =>
        Listens && !grabObjectsInputDisabled && grabbed && Time.Now >= lastTimeGrabbedObjectInput + InputGrace;
    bool MayZoom => Listens && regularObject && canUseZoomWhileGrabbed;

    protected override void OnCreate()
    {
        orignalHoldDistance = holdDistance;
        PrepareCarryCollider();
    }

    protected override void OnStart()
    {
        if (powerSlider != null)
            powerSlider.Value = powerSlider.MaxValue = maxThrowForce;
        if (!useCursor)
            cursor.Show(false);
    }

    protected override void OnFrame()
    {
        if (usedByAI)
            return;

        if (carryingPhysicalObject)
            UpdateCarry();
        else if (objectHeld != null)
            UpdateHold();

        UpdateAim();
        if (holdingLaunchInputActive)
            Charge();
        if (objectHeld == null && (grabbed || regularObject))
            dropObject();
    }

    // The prompt is found and placed in a step, and placed again as the interface is about to be laid out, where the
    // camera has come to rest for the frame: beside its thing, it lay on the thing's edge as the view moved between steps.
    protected override void OnImmediateUi()
    {
        if (grabObjectIcon != null && grabObjectIcon.ActiveInHierarchy && currentPhysicalObjectToGrabFound != null)
            PlaceIcon(currentPhysicalObjectToGrabFound);
    }

    protected override void OnStep()
    {
        if (!usedByAI)
            UpdateCandidate();
    }

    public void inputGrabObject()
    {
        if (!Listens || grabObjectsInputDisabled || KeepsWeapon || playerControllerManager.usingDevice)
            return;
        if (objectHeld != null || !grabObjectsEnabled || !aiming && !physicalObjectToGrabFound())
            return;

        holdingLaunchInputActive = false;
        grabObject();
        lastTimeGrabbedObjectInput = Time.Now;
    }

    public void inputHoldToLaunchObject()
    {
        if (MayLaunch && !KeepsWeapon)
            holdingLaunchInputActive = true;
    }

    public void inputReleaseToLaunchObject()
    {
        if (!MayLaunch)
            return;

        holdingLaunchInputActive = false;
        if (!KeepsWeapon)
            launchObject();
    }

    public void inputSetRotateObjectState(bool rotationEnabled)
    {
        if (!Listens || !objectCanBeRotated || !regularObject || carryingPhysicalObject)
            return;

        rotatingObject = rotationEnabled;
        playerCameraManager.changeCameraRotationState(!rotationEnabled);
    }

    /// <param name="zoomIn">True moves the object away.</param>
    public void inputZoomObject(bool zoomIn)
    {
        if (MayZoom)
            changeGrabbedZoom(zoomIn ? 1 : -1);
    }

    public void inputResetFixedGrabedTransformPosition()
    {
        if (MayZoom)
            resetFixedGrabedTransformPosition();
    }

    public bool canUseInput() =>
        !playerControllerManager.closeCombatAttackInProcess && !playerControllerManager.usingGenericModelActive;

    public bool isCarryingMeleeWeapon() =>
        mainGrabbedObjectMeleeAttackSystem != null && mainGrabbedObjectMeleeAttackSystem.carryingObject;

    public void activateReturnProjectilesOnContact()
    {
        if (mainGrabbedObjectMeleeAttackSystem != null)
            mainGrabbedObjectMeleeAttackSystem.activateReturnProjectilesOnContact();
    }

    public void initializeStrengthAmount(float amount) => strengthAmount = amount;

    public void increaseStrengthAmount(float amount) => strengthAmount += amount;

    public void increaseStrengthAmountAndUpdateStat(float amount)
    {
        strengthAmount += amount;
        if (playerStatsManager != null)
            playerStatsManager.updateStatValue(strengthAmountStatName, strengthAmount);
    }

    public bool isFirstPersonActive() => playerCameraManager.isFirstPersonActive();

    public bool isGrabObjectsEnabled() => grabObjectsEnabled;

    public bool isPauseCameraMouseWheelWhileObjectGrabbedActive() => pauseCameraMouseWheelWhileObjectGrabbed;

    public void setGrabObjectsEnabledState(bool state) => grabObjectsEnabled = state;

    public void setGrabObjectsInputPausedState(bool state) => grabObjectsInputPaused = state;

    public void setGrabObjectsInputDisabledState(bool state) => grabObjectsInputDisabled = state;

    public void setUseInfiniteStrengthState(bool state) => useInfiniteStrength = state;

    public void setUsedByAIState(bool state) => usedByAI = state;
}
