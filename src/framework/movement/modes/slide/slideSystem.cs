using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Movement;

/// <summary>
/// Sliding down slopes and chutes on the feet, steered by the movement input and faster when running. Slide zones,
/// or a caller, arm it: it then stays the motor's mode, looks for ground each step, and once sliding pulls the body
/// towards the ground just ahead until the ground runs out.
/// </summary>
public partial class slideSystem : externalControllerBehavior
{
    public bool slideEnabled = true;
    public bool sliderCanBeUsed = true;
    public LayerMask raycastLayermask;

    /// <summary>How far below a point one unit above the feet ground is felt for to start; above 1 to reach the feet.</summary>
    public float raycastDistance = 0.6f;
    public float slideActiveRaycastDistance = 3;
    public float slideSpeed;
    public float slideSprintSpeed;

    /// <summary>Speed added by forward input, by sideways input, and taken away by backward input.</summary>
    public float slideVerticalSpeed;
    public float slideHorizontalSpeed;
    public float slideSlowDownSped;
    public float slideRotationSpeed;

    /// <summary>How far ahead of the feet the ground to slide to is looked for.</summary>
    public float regularSlideMovementAmount = 0.4f;

    /// <summary>How far sideways per unit of sideways input.</summary>
    public float horizontalInputAmount = 1;

    /// <summary>Y along up, Z along forward.</summary>
    public Vec3 impulseOnJump;
    public Vec3 endOfSurfaceImpulse;
    public bool changeSpeedBasedOnSurfaceAngle;
    public float minAngleToIncreaseSpeed;
    public float speedOnSurfaceAngleMultiplier;

    /// <summary>Brakes and stops the slide on ground flatter than <see cref="minAngleToStopSlide"/> degrees.</summary>
    public bool stopSlideIfSurfaceAngleTooLow;
    public float minAngleToStopSlide;
    public float maxVelocityChangeSlide;
    public bool keepWeapons;
    public bool drawWeaponsIfCarriedPreviously;
    public bool setNewAimWeaponCameraState;
    public string newCameraState = "Slide View";
    public string customDefaultThirdPersonAimRightStateName = "Aim Right On Slide";
    public string customDefaultThirdPersonAimLeftStateName = "Aim Left On Slide";
    public bool setNewCameraStateOnThirdPerson;
    public string newCameraStateOnThirdPerson = "";
    public bool stopManualSlideAfterTimeDelay;
    public float timeDelayToStopManualSlide;

    /// <summary>Tilts the character and its gravity to the chute's surface while sliding.</summary>
    public bool adhereToSurfacesEnabled;
    public float adhereToSurfacesRotationSpeed;
    public bool disableSlideWhenDisablingAdhereState = true;
    public int actionID = 8632946;
    public string externalControlleBehaviorActiveAnimatorName = "External Behavior Active";
    public string actionIDAnimatorName = "Action ID";
    public string horizontalAnimatorName = "Horizontal Action";
    public float inputLerpSpeed = 3;
    public float slideSpeedMultiplier = 1;
    public bool useEventsOnFirstPerson;
    public EventList eventOnStartFirstPerson = new();
    public EventList eventOnEndFirstPerson = new();
    public bool useEventsOnThirdPerson;
    public EventList eventOnStartThirdPerson = new();
    public EventList eventOnEndThirdPerson = new();
    public bool useEventtsOnRunSlideStateChange;
    public EventList eventOnStartRunOnSlide = new();
    public EventList eventOnStopRunOnSlide = new();
    public bool showDebugPrint;

    public playerController mainPlayerController;
    public Transform playerTransform;
    public Body mainRigidbody;
    public Transform playerCameraTransform;
    public playerCamera mainPlayerCamera;
    public playerWeaponsManager playerWeaponsManager;
    public Animator mainAnimator;
    public gravitySystem mainGravitySystem;

    public bool originalSlideEnabled;

    /// <summary>Armed: the mode is the motor's, and looks for ground to slide on.</summary>
    public bool checkIfDetectSlideActive;
    public bool slideActive;
    public bool slideActivatedBySlideZone;
    public bool manualSlideActive;
    public int currentSlideZonesAmountDetected;

    /// <summary>The chute's direction, from the last zone entered.</summary>
    public Transform currentSlideTransform;
    public Transform mainSlideTransform;
    public float currentSlideSpeed;
    public Vec3 moveInput;
    public Vec3 localMove;
    public float targetRotation;
    public Vec3 currentSurfaceNormal;
    public Vec3 originalNormal;
    public float lastTimeSlideActive;
    public bool jumpInputUsed;
    public bool runningActive;
    public bool runStartEventActive;
    public bool runStopEventActive;
    public bool canUseRunPaused;
    public bool carryingWeaponsPreviously;
    public string previousCameraState = "";
    public string defaultThirdPersonStateName = "";
    public bool resetAnimatorIDValue;
    bool adhereToSurfacesActive;

    int externalControlleBehaviorActiveAnimatorID;
    int actionIDAnimatorID;
    int horizontalAnimatorID;
    Routine drawWeaponsCoroutine;

    protected override void OnStart()
    {
        originalSlideEnabled = slideEnabled;
        externalControlleBehaviorActiveAnimatorID = Animator.Hash(externalControlleBehaviorActiveAnimatorName);
        actionIDAnimatorID = Animator.Hash(actionIDAnimatorName);
        horizontalAnimatorID = Animator.Hash(horizontalAnimatorName);
    }

    public override bool isBehaviorActive() => slideActive;

    public override void setExternalForceActiveState(bool state) => setSlideActiveState(state);

    public override void setExternalForceEnabledState(bool state) => setSlideEnabledState(state);

    public override void setJumpActiveForExternalForce() => setJumpActive(impulseOnJump);

    public override void setExtraImpulseForce(Vec3 force, bool useCameraDirection) =>
        setSlideImpulseForce(force, useCameraDirection);

    public override void disableExternalControllerState() => setCheckIfDetectSlideActiveState(false, false);

    public override void setCurrentPlayerActionSystemCustomActionCategoryID()
    {
        int id = behaviorCurrentlyActive ? customActionCategoryID : regularActionCategoryID;
        if (id >= 0)
            mainPlayerController.setCurrentCustomActionCategoryID(id);
    }

    /// <summary>Arms or disarms. Zones count: only leaving the last of overlapping zones disarms.</summary>
    public void setCheckIfDetectSlideActiveState(bool state, bool byZone)
    {
        var motor = mainPlayerController;
        if (motor.useExternalControllerBehaviorPaused)
            return;

        if (state)
            currentSlideZonesAmountDetected++;
        else
        {
            currentSlideZonesAmountDetected = Math.Max(currentSlideZonesAmountDetected - 1, 0);
            if (currentSlideZonesAmountDetected > 0)
            {
                if (showDebugPrint)
                    Log.Info("more slide zones detected, cancelling the change to regular state", this);
                return;
            }
        }
        if (state == checkIfDetectSlideActive)
            return;

        if (state)
        {
            var other = motor.currentExternalControllerBehavior;
            if (other != null && other != this)
            {
                if (!canBeActivatedIfOthersBehaviorsActive || !checkIfCanEnableBehavior(other.behaviorName))
                {
                    currentSlideZonesAmountDetected = 0;
                    return;
                }
                other.disableExternalControllerState();
            }
            (slideActivatedBySlideZone, checkIfDetectSlideActive) = (byZone, true);
            motor.setExternalControllerBehavior(this);
        }
        else
        {
            (slideActivatedBySlideZone, checkIfDetectSlideActive) = (byZone, false);
            if (motor.currentExternalControllerBehavior == null || motor.currentExternalControllerBehavior == this)
                motor.setExternalControllerBehavior(null);
        }

        motor.fallDamageCheckPaused = state;
        if (!state)
            setSlideActiveState(false);
    }

    public void setSlideEnabledState(bool state)
    {
        if (!state)
            setSlideActiveState(false);
        slideEnabled = state;
    }

    public void setSlideCanBeUsedState(bool state) => sliderCanBeUsed = state;

    public void setSliderEnabledState() => setSlideEnabledState(originalSlideEnabled);

    public void setOriginalSliderEnabledState()
    {
        if (slideActive)
            setCheckIfDetectSlideActiveState(false, false);
        setSliderEnabledState();
    }

    /// <summary>None is ignored while the character is still inside a zone.</summary>
    public void setCurrentSlideTransform(Transform slide)
    {
        if (slide == null && currentSlideZonesAmountDetected >= 1)
            return;
        currentSlideTransform = slide;
    }

    public void setSlideSpeedMultiplier(float value) => slideSpeedMultiplier = value;

    public void enableCheckIfDetectSlideActiveStateExternally()
    {
        if (checkIfDetectSlideActive || slideActivatedBySlideZone)
            return;
        setCheckIfDetectSlideActiveState(true, false);
        manualSlideActive = true;
    }

    public void disableCheckIfDetectSlideActiveStateExternally()
    {
        if (!checkIfDetectSlideActive || slideActivatedBySlideZone)
            return;
        setCheckIfDetectSlideActiveState(false, false);
        manualSlideActive = false;
    }

    public void setAdhereToSurfacesActiveState(bool state)
    {
        if (!adhereToSurfacesEnabled)
            return;
        if (state && !adhereToSurfacesActive)
            originalNormal = mainGravitySystem.getCurrentNormal();
        if (!state && disableSlideWhenDisablingAdhereState)
            stopSlide();
        adhereToSurfacesActive = state;
    }

    public void setCanUseRunPausedState(bool state) => canUseRunPaused = state;

    /// <param name="useCameraDirection">Not used: the force is already in the world.</param>
    public void setSlideImpulseForce(Vec3 force, bool useCameraDirection)
    {
        var change =
            maxVelocityChangeSlide > 0
                ? Vec3.ClampLength(force - mainRigidbody.Velocity, maxVelocityChangeSlide)
                : force;
        mainPlayerController.velocityChange = change;
        mainRigidbody.AddForce(change, ForceMode.VelocityChange);
    }

    /// <summary>The ground ran out: off the end with the impulse, still armed for the next slide.</summary>
    public void stopSlide()
    {
        var frame = mainSlideTransform != null ? mainSlideTransform : playerTransform;
        var (forward, up) = (frame.Forward, frame.Up);
        setSlideActiveState(false);
        setSlideImpulseForce(forward * endOfSurfaceImpulse.Z + up * endOfSurfaceImpulse.Y, false);
        currentSurfaceNormal = Vec3.Zero;
    }

    public void setJumpActive(Vec3 newImpulseOnJumpAmount)
    {
        if (!slideActive)
            return;

        jumpInputUsed = true;
        setSlideActiveState(false);
        var (up, forward) = (playerTransform.Up, playerTransform.Forward);
        mainPlayerController.useJumpPlatform(
            up * newImpulseOnJumpAmount.Y + forward * newImpulseOnJumpAmount.Z,
            ForceMode.Impulse
        );
        if (!slideActivatedBySlideZone)
            setCheckIfDetectSlideActiveState(false, false);
    }
}
