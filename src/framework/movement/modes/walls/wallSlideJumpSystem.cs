using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Movement;

/// <summary>
/// Inside a wall-slide zone, a character in the air that meets a wall ahead sticks to it, turns to face it, may slide
/// down it, and jumps off it turning round. While the zone holds it the mode is installed and looks for a wall each
/// step; the slide itself holds the character on the wall.
/// </summary>
public partial class wallSlideJumpSystem : externalControllerBehavior
{
    public bool slideEnabled = true;
    public LayerMask raycastLayermask;

    /// <summary>How far ahead a wall is looked for while in the air.</summary>
    public float raycastDistance = 0.6f;

    /// <summary>How far the wall and the ground are felt for while on the wall.</summary>
    public float slideActiveRaycastDistance = 3;
    public float adhereToWallSpeed = 5;
    public float jumpRotationSpeedThirdPerson = 1;
    public float jumpRotationSpeedFirstPerson = 0.5f;

    /// <summary>Degrees off facing the wall within which it is taken.</summary>
    public float minAngleToAdhereToWall = 20;

    /// <summary>Ground closer than this below a point one unit above the feet keeps the character off the wall.</summary>
    public float downRaycastDistanceToCheckToAdhereToWall = 3;
    public float minWaitTimeToAdhereAgain = 0.3f;
    public bool slideDownOnWall;
    public float slideDownOnWallSpeed;

    /// <summary>Seconds after sticking, and after the last push towards the wall, before sliding down.</summary>
    public float waitTimeToStartToSlideDown;
    public bool stopSlideDownAfterTime;
    public float timeToStopSlideDown;
    public bool disableSlideOnWallAfterTime;
    public float timeToDisableSlideDown;
    public bool slideDownIfInputNotPressed;
    public bool disableSlideIfInputPressedDown;
    public bool useInputPressUpToAdhereToSurface;
    public float slideRotationSpeedThirdPerson = 200;
    public float slideRotationSpeedFirstPerson = 100;

    /// <summary>Y along up, Z along forward.</summary>
    public Vec3 impulseOnJump;

    /// <summary>Above 0, the most an impulse may change the velocity by.</summary>
    public float maxVelocityChangeSlide;
    public bool sliderCanBeUsed = true;
    public bool keepWeapons;
    public bool drawWeaponsIfCarriedPreviously;
    public int actionID = 8632946;
    public string externalControlleBehaviorActiveAnimatorName = "External Behavior Active";
    public string actionIDAnimatorName = "Action ID";
    public string horizontalAnimatorName = "Horizontal Action";
    public float inputLerpSpeed = 3;
    public bool useEventsOnFirstPerson;
    public EventList eventOnStartFirstPerson = new();
    public EventList eventOnEndFirstPerson = new();
    public bool useEventsOnThirdPerson;
    public EventList eventOnStartThirdPerson = new();
    public EventList eventOnEndThirdPerson = new();
    public bool showDebugPrint;

    public playerController mainPlayerController;
    public Transform playerTransform;
    public Body mainRigidbody;
    public Transform playerCameraTransform;
    public playerCamera mainPlayerCamera;
    public playerWeaponsManager playerWeaponsManager;
    public Animator mainAnimator;
    public headTrack mainHeadTrack;

    /// <summary>Set by the zone the character is in.</summary>
    public float slideDownSpeedMultiplier = 1;
    public bool forceSlowDownOnSurfaceActive;

    public bool originalSlideEnabled;
    public bool checkIfDetectSlideActive;
    public bool slideActive;
    public bool isFirstPersonActive;
    public float currentVerticalMovement;
    public float currentHorizontalMovement;
    public Vec3 moveInput;

    /// <summary>The input in the character's own axes: z above 0 pushes towards the wall.</summary>
    public Vec3 localMove;
    public bool slideDownInProcess;
    public bool carryingWeaponsPreviously;
    public bool wallJumpSlidePaused;
    public Vec3 playerTransformUp;
    public Vec3 playerTransformForward;

    /// <summary>The point on the wall that the character is held at.</summary>
    public Vec3 adherePosition;
    public Vec3 velocityChange;
    public float targetRotation;
    public float currentSlideRotationSpeed;

    /// <summary>When the slide last started or ended.</summary>
    public float lastTimeSlideActive;
    public float lastTimeInputPressed;
    public bool resetAnimatorIDValue;
    public bool jumpInputUsed;

    int externalControlleBehaviorActiveAnimatorID;
    int actionIDAnimatorID;
    int horizontalAnimatorID;
    Routine jumpCoroutine;
    Routine drawWeaponsCoroutine;

    protected override void OnStart()
    {
        originalSlideEnabled = slideEnabled;
        externalControlleBehaviorActiveAnimatorID = Animator.Hash(externalControlleBehaviorActiveAnimatorName);
        actionIDAnimatorID = Animator.Hash(actionIDAnimatorName);
        horizontalAnimatorID = Animator.Hash(horizontalAnimatorName);
    }

    public override bool isBehaviorActive() => slideActive;

    /// <summary>Arms or disarms the search for a wall, installing the mode in the motor while it is armed.</summary>
    public void setCheckIfDetectSlideActiveState(bool state)
    {
        var motor = mainPlayerController;
        if (state == checkIfDetectSlideActive || motor.useExternalControllerBehaviorPaused)
            return;

        if (state)
        {
            var other = motor.currentExternalControllerBehavior;
            if (other != null && other != this)
            {
                if (!canBeActivatedIfOthersBehaviorsActive || !checkIfCanEnableBehavior(other.behaviorName))
                    return;
                other.disableExternalControllerState();
            }
            checkIfDetectSlideActive = true;
            motor.setExternalControllerBehavior(this);
        }
        else
        {
            checkIfDetectSlideActive = false;
            if (motor.currentExternalControllerBehavior == null || motor.currentExternalControllerBehavior == this)
                motor.setExternalControllerBehavior(null);
        }

        motor.fallDamageCheckPaused = state;
        if (!state)
            setSlideActiveState(false);
    }

    public void enableCheckIfDetectSlideActiveStateExternally()
    {
        if (!checkIfDetectSlideActive)
            setCheckIfDetectSlideActiveState(true);
    }

    public void disableCheckIfDetectSlideActiveStateExternally()
    {
        if (checkIfDetectSlideActive)
            setCheckIfDetectSlideActiveState(false);
    }

    public override void checkIfResumeExternalControllerState()
    {
        if (!checkIfDetectSlideActive)
            return;

        if (showDebugPrint)
            Log.Info("resuming wall slide jump state", this);
        var other = mainPlayerController.currentExternalControllerBehavior;
        if (other != null && other != this)
            other.disableExternalControllerState();
        checkIfDetectSlideActive = false;
        setCheckIfDetectSlideActiveState(true);
    }

    public override void disableExternalControllerState() => setCheckIfDetectSlideActiveState(false);

    public override void setExternalForceActiveState(bool state) => setSlideActiveState(state);

    public override void setExternalForceEnabledState(bool state) => setSlideEnabledState(state);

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
            setCheckIfDetectSlideActiveState(false);
        setSliderEnabledState();
    }

    public void setSlideDownSpeedMultiplier(float value) => slideDownSpeedMultiplier = value;

    public void setForceSlowDownOnSurfaceActiveState(bool state) => forceSlowDownOnSurfaceActive = state;

    public void setWallJumpSlidePausedState(bool state)
    {
        if (state)
            setSlideActiveState(false);
        wallJumpSlidePaused = state;
    }

    public override void setCurrentPlayerActionSystemCustomActionCategoryID()
    {
        int id = behaviorCurrentlyActive ? customActionCategoryID : regularActionCategoryID;
        if (id >= 0)
            mainPlayerController.setCurrentCustomActionCategoryID(id);
    }

    public void updateInputValues()
    {
        currentVerticalMovement = mainPlayerController.verticalInput;
        currentHorizontalMovement = mainPlayerController.horizontalInput;
        moveInput = Vec3.ClampLength(
            playerCameraTransform.Forward * currentVerticalMovement
                + playerCameraTransform.Right * currentHorizontalMovement,
            1
        );
        localMove = playerTransform.DirectionToLocal(moveInput);
    }

    public void checkEventsOnStateChange(bool state)
    {
        if (isFirstPersonActive)
        {
            if (useEventsOnFirstPerson)
                (state ? eventOnStartFirstPerson : eventOnEndFirstPerson).Raise();
        }
        else if (useEventsOnThirdPerson)
            (state ? eventOnStartThirdPerson : eventOnEndThirdPerson).Raise();
    }

    /// <param name="useCameraDirection">Not used: the force is already in the world.</param>
    public void setSlideImpulseForce(Vec3 force, bool useCameraDirection)
    {
        velocityChange =
            maxVelocityChangeSlide > 0
                ? Vec3.ClampLength(force - mainRigidbody.Velocity, maxVelocityChangeSlide)
                : force;
        mainPlayerController.velocityChange = velocityChange;
        mainRigidbody.AddForce(velocityChange, ForceMode.VelocityChange);
    }

    public override void setExtraImpulseForce(Vec3 force, bool useCameraDirection) =>
        setSlideImpulseForce(force, useCameraDirection);
}
