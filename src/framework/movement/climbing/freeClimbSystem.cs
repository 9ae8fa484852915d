using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Weapons;

namespace Tavrin.Movement;

/// <summary>
/// Lets a character grab any surface of the climb layers and climb over it in four directions, round corners, down by
/// sliding, faster while sprinting, off by jumping, and up onto the top through a climb-up action. Detection is armed
/// while this mode is the motor's current one; climbing is the state in which the character hangs on a surface.
/// </summary>
public partial class freeClimbSystem : externalControllerBehavior
{
    public bool climbEnabled = true;
    public bool climbCheckCanBeUsed = true;

    /// <summary>Metres to the farthest surface that can be grabbed standing, and in the air.</summary>
    public float minDistanceToSurfaceToGrabSurfaceOnGround = 0.8f;

    /// <summary>Also the length of the ray that looks for the next surface after a jump.</summary>
    public float minDistanceToSurfaceToGrabSurfaceOnAir = 1;
    public bool activateClimbStateDirectlyOnPressInput;
    public bool canActivateClimbOnPlayerOnGround = true;
    public bool ignoreActivateClimbStateOnNextSurfaceDetectedActive;
    public float raycastDistanceToCheckToActivateClimbOnGround = 0.9f;
    public float raycastDistanceToCheckToActivateClimbOnAir = 0.9f;
    public bool useSurfacesToIgnoreTags;
    public List<string> surfacesToIgnoreTagsList = [];

    /// <summary>Tags that a surface must have to be grabbed from the direct input.</summary>
    public bool useSurfacesToCheckTagsOnClimbByInput;
    public List<string> surfacesToCheckTagsOnClimbByInputList = [];
    public bool checkForClimbSurfaceZoneSystemOnClimbInput;
    public bool ignoreRigidbodies;

    /// <summary>The climbable layers, for every ray of the mode.</summary>
    public LayerMask raycastLayermask;
    public float raycastDistance = 0.6f;

    /// <summary>Metres kept between the body and the surface.</summary>
    public float surfaceOffset = 0.05f;
    public float verticalRaycastOffset = 1;
    public float offsetToCheckIfStopClimbStateOnRaycast = 1;
    public float maxRaycastDistanceToStopClimb = 0.75f;

    /// <summary>Looks ahead in the direction of the input for where the character may go.</summary>
    public bool useClimbZoneDetectionRaycast;
    public float upOffsetToDetectSurfaceOnMovementInput = 0.5f;
    public float downOffsetToDetectSurfaceOnMovementInput = 0.2f;
    public float rightOffsetToDetectSurfaceOnMovementInput = 0.2f;
    public float leftOffsetToDetectSurfaceOnMovementInput = 0.2f;
    public bool avoidMovementTowardSurfacesToIgnore;
    public bool stopClimbIfSurfaceToIgnoreDetected;
    public bool avoidMovementTowardNoClimbZones;
    public bool checkSurfaceForLowerBodyEnabled = true;
    public float lowerBodyRaycastOffset = 0.5f;
    public float upperBodyRaycastOffset = 1.5f;
    public bool checkSurfaceAbovePlayerEnabled = true;
    public float abovePlayerRaycastOffset = 0.5f;
    public bool checkSurfaceBelowPlayerEnabled = true;
    public float belowPlayerRaycastOffset = -0.2f;

    /// <summary>Finds the wall round an outer corner.</summary>
    public bool checkSidesEnabled = true;
    public float raycastDistanceToCheckSides = 0.8f;

    /// <summary>Finds the wall at the side in an inner corner.</summary>
    public bool checkCloseSidesEnabled = true;
    public float raycastDistanceToCheckCloseSides = 0.7f;

    public bool slideDownEnabled = true;
    public float slideDownSpeedThirdPerson = 10;
    public float SlideDownSpeedFirstPerson = 10;

    public bool useMovementCurve = true;
    public Curve mainMovementCurve;
    public bool useVelocityCurve = true;
    public Curve mainVelocityCurve;

    /// <summary>How fast the body is pulled onto the surface.</summary>
    public float climbMovementSpeedThirdPerson = 5;
    public float climbMovementSpeedFirstPerson = 5;

    /// <summary>Metres a second over the surface.</summary>
    public float climbVelocityThirdPerson = 5;
    public float climbVelocityFirstPerson = 5;
    public float climbRotationSpeedThirdPerson = 200;
    public float climbRotationSpeedFirstPerson = 100;

    /// <summary>The speed factor while sprinting.</summary>
    public float climbTurboSpeed = 2;

    /// <summary>Degrees of overhang and of slope past which, held for a while, the character lets go.</summary>
    public bool stopClimbAtMinAngleOnSurface = true;
    public float minAngleToStopClimb = -50;
    public bool stopClimbAtMaxAngleOnSurface = true;
    public float maxAngleToStopClimb = 50;
    public float minTimeAngleLimitReachedToStopClimb = 1;

    public bool disableClimbStateOnDamageReceivedEnabled;

    /// <summary>Y along the character's up, z along its forward; x is not used.</summary>
    public Vec3 impulseOnJump;

    /// <summary>The largest change of velocity that an impulse may make, or 0 for no limit.</summary>
    public float maxVelocityChangeSlide;
    public float jumpRotationSpeedThirdPerson = 1;
    public float jumpRotationSpeedFirstPerson = 0.5f;
    public float resetPlayerRotationSpeed = 5;
    public bool rotateCameraToPlayerRotationOnClimbActiveEnabled = true;

    public bool keepWeapons;
    public bool drawWeaponsIfCarriedPreviously;

    public int actionID = 5654231;
    public bool checkIfClimbHangOnAirForAction = true;
    public int freeClimbHangFromAirActionID = 5654232;
    public bool checkIfClimbHangOnGroundForAction = true;
    public int freeClimbHangFromGroundActionID = 5654233;
    public string freeClimbAnimatorName = "Free Climb";
    public string externalControlleBehaviorActiveAnimatorName = "External Behavior Active";
    public string actionIDAnimatorName = "Action ID";
    public string horizontalAnimatorName = "Horizontal Action";
    public string verticalAnimatorName = "Vertical Action";
    public float inputLerpSpeed = 3;

    /// <summary>Seconds after a grab in which movement input is ignored.</summary>
    public float minDelayToUseMovementInputOnClimbStart = 0.5f;

    public bool setNewCameraStateOnThirdPerson;
    public string newCameraStateOnThirdPerson = "";

    /// <summary>Carries the action that climbs up over a top edge.</summary>
    public Transform climbSurfaceActionSystemTransform;

    /// <summary>Degrees by which the top may be off level and still be climbed onto.</summary>
    public float maxAngleDifferenceOnSurfaceToClimb = 20;
    public float checkTopSurfaceRaycastOffset = 1.3f;
    public float climbSurfaceTopSpeed = 2;
    public EventList<SceneObject> eventToActivateClimbSurfaceActionSystem = new();

    public bool useEventsOnFirstPerson;
    public EventList eventOnStartFirstPerson = new();
    public EventList eventOnEndFirstPerson = new();
    public bool useEventsOnThirdPerson;
    public EventList eventOnStartThirdPerson = new();
    public EventList eventOnEndThirdPerson = new();
    public EventList eventOnCheckForClimbStateActive = new();
    public EventList eventOnStopCheckForClimbStateActive = new();
    public EventList eventBeforeCheckingForClimbStateActive = new();
    public EventList eventOnClimbStateActive = new();
    public EventList eventOnStopClimbStateActive = new();
    public bool useEventOnTurbo;
    public EventList eventOnStartTurbo = new();
    public EventList eventOnEndTurbo = new();
    public EventList eventOnRegularClimbSpeed = new();

    public bool showDebugPrint;
    public bool showGizmo;

    public playerController mainPlayerController;
    public Transform playerTransform;
    public Body mainRigidbody;
    public Transform playerCameraTransform;
    public playerCamera mainPlayerCamera;
    public playerWeaponsManager mainPlayerWeaponsManager;
    public Animator mainAnimator;
    public headTrack mainHeadTrack;

    public bool checkIfDetectClimbActive;
    public bool climbActive;
    public bool isFirstPersonActive;
    public bool carryingWeaponsPreviously;
    public bool climbPaused;
    public bool activateClimbStateOnNextSurfaceDetectedActive;
    public float lastTimeActivateClimbStateOnNextSurfaceDetectedActive;
    public bool slidingDownActive;
    public bool activateAutoSlideDownOnSurface;
    public bool slidingDownResult;
    public bool playerParentAssigned;
    public float surfaceAngle;
    public bool moving;
    public bool movementInputPressed;
    public bool climbStateActivatedByInput;
    public bool movementInputPausedActive;
    public bool jumpInputUsed;
    public bool turboActive;
    public string previousCameraState = "";
    public bool resetAnimatorIDValue;
    public float lastTimeClimbActive;
    public int currentIDValue = -1;
    public bool firstPersonChecked;
    public bool thirdPersonChecked;
    public bool checkTagsToIgnoreOnManualClimbInputActive;
    public bool originalClimbEnabled;

    Routine resetPlayerRotationCoroutine;
    Routine resetCameraRotationCoroutine;
    Routine rotateCharacterOnJumpCoroutine;
    Routine checkIfSurfaceDetectedInFrontCoroutine;

    int externalBehaviorActiveAnimatorID;
    int actionIDAnimatorID;
    int horizontalAnimatorID;
    int verticalAnimatorID;
    int freeClimbAnimatorID;

    protected override void OnStart()
    {
        originalClimbEnabled = climbEnabled;
        externalBehaviorActiveAnimatorID = Animator.Hash(externalControlleBehaviorActiveAnimatorName);
        actionIDAnimatorID = Animator.Hash(actionIDAnimatorName);
        horizontalAnimatorID = Animator.Hash(horizontalAnimatorName);
        verticalAnimatorID = Animator.Hash(verticalAnimatorName);
        freeClimbAnimatorID = Animator.Hash(freeClimbAnimatorName);
    }

    public bool isPlayerMoving() => moving;

    /// <summary>Whatever else the character is busy with keeps it from grabbing.</summary>
    public bool canUseInput() =>
        !(
            mainPlayerController.gravityPowerActive
            || mainPlayerController.usingPowers
            || mainPlayerController.usingDevice
            || mainPlayerController.isPlayerDead()
            || mainPlayerController.playerMenuActive
            || mainPlayerController.usingSubMenu
            || mainPlayerController.actionActive
            || mainPlayerController.driving
        );

    public override void setCurrentPlayerActionSystemCustomActionCategoryID()
    {
        int category = behaviorCurrentlyActive ? customActionCategoryID : regularActionCategoryID;
        if (category >= 0)
            mainPlayerController.setCurrentCustomActionCategoryID(category);
    }

    void Print(string text)
    {
        if (showDebugPrint)
            Log.Info(text);
    }
}
