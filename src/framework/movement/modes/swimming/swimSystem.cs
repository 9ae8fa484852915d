using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Movement;

/// <summary>
/// Swimming and diving. A water volume's <see cref="swimTriggerSystem"/> turns it on and off and names the object whose
/// height is the surface. In the water the character floats on the surface, dives along the view, walks on the bottom
/// of shallow water, swims up or down, and climbs out at a close edge. It moves by forces on the rigid body, and tells
/// the animator what it does through the motor's idle and air IDs.
/// </summary>
public partial class swimSystem : externalControllerBehavior
{
    public bool swimSystemEnabled = true;

    /// <summary>The bottom, and the edges that can be climbed out onto.</summary>
    public LayerMask layerForGroundDetection;

    /// <summary>On entering, ground within this far below means shallow water to walk in.</summary>
    public float groundDetectionRaycastDistance = 1;

    /// <summary>While swimming near the surface, ground within this far below means walking again.</summary>
    public float groundDetectionRaycastDistanceOnWater = 0.1f;

    /// <summary>How far the surface may lie above the feet while the character still walks.</summary>
    public float maxDistanceToWalkOnWater = 1;

    /// <summary>The motor's air ID in the water, and on leaving it.</summary>
    public int swimID;
    public int regularID = 1;

    /// <summary>The motor's idle IDs for the surface, a dive, diving up or down, and walking or being out of the water.</summary>
    public int swimStateID;
    public int diveStateID = 1;
    public int movingUpStateID = 1;
    public int movingDownStateID = 1;
    public int regularIdleID;

    /// <summary>Force for each unit of input.</summary>
    public float swimForce;

    /// <summary>Weights of the forward and sideways input on the surface.</summary>
    public float swimVerticalSpeedMultiplier;
    public float swimHorizontalSpeedMultiplier;
    public float diveVerticalSpeedMultiplier;
    public float diveHorizontalSpeedMultiplier;

    /// <summary>The longest force that moving may add.</summary>
    public float maxSwimVelocity;

    /// <summary>How hard the water brakes a character that does not swim.</summary>
    public float waterFriction;

    /// <summary>Without it, moving pushes with a steady force; braking always uses <see cref="swimForceMode"/>.</summary>
    public bool useForceMode;
    public ForceMode swimForceMode = ForceMode.Force;

    public bool moveUpAndDownEnabled;
    public float swimMoveUpSpeed;
    public float swimMoveDownSpeed;

    public bool turboEnabled;
    public float swimTurboSpeed;

    /// <summary>Force factor while aiming in third person.</summary>
    public float swimSpeedOnAimMultiplier;
    public float firstPersonSpeedMultiplier = 1;

    /// <summary>How deep the feet float on the surface, and how hard the water keeps them there.</summary>
    public float autoAdjustDistanceToSwimSurface = 1.6f;
    public float autoAdjustDistanceToSwimSurfaceSpeed = 2;

    /// <summary>A diver whose feet come this close to the surface is on it.</summary>
    public float minDistanceForSwimSurface = 0.2f;

    /// <summary>On entering, the vertical speed chooses between floating at once, coming up by itself and diving.</summary>
    public bool setInitialStateOnSurfaceOnEnterWater = true;
    public bool useMaxSpeedToMoveToSurfaceOnSwimEnabled;

    /// <summary>The fastest entry that still comes back up by itself; faster ones dive.</summary>
    public float maxSpeedToMoveToSurfaceOnSwimEnabled = 20;

    /// <summary>Entries slower than this start on the surface.</summary>
    public float minSpeedToSetSwimOnSurfaceState = 5;

    public bool cancelReturnToSurfaceIfInputPressed;

    /// <summary>Seconds after coming up from below before the body is stopped.</summary>
    public float delayToResetVelocityWhenReachingSurfaceFromMovingInput = 0.4f;

    /// <summary>A dead character stays in the water mode when something else asks it to stop.</summary>
    public bool keepSwimStateActiveOnDeath;

    /// <summary>Over close ground the swim collider is switched off, so that it does not catch on the bottom.</summary>
    public bool checkGroundDistanceOnSwimOnSurface = true;
    public float raycastDistanceToCheckOnSwimOnSurface = 1;

    public bool canJumpWhenSwimmingOnSurface;
    public float jumpForceOnSurface;

    /// <summary>The up input on the surface looks for an edge to climb out onto.</summary>
    public bool onlyClimbOnCloseSurfaces;
    public bool allowJumpOnSwimIfNoCloseSurfaceToClimbFound;

    /// <summary>Degrees a climbable face may lean from upright, and how far above the chest its edge may be.</summary>
    public float maxAngleDifferenceOnSurfaceToClimb = 90;
    public float maxClimbSurfaceHeight = 4;

    /// <summary>Placed on the edge found, facing it, before the climb-out action starts.</summary>
    public Transform climbSurfaceActionSystemTransform;
    public eventParameters.eventToCallWithGameObject eventToActivateClimbSurfaceActionSystem = new();

    public bool setNewCameraStateOnThirdPerson;
    public string newCameraStateOnThirdPerson = "";
    public bool returnToPreviuosViewOnSwimEnd = true;

    public EventList eventBeforeActivatingSwimSystem = new();
    public EventList eventBeforeDeactivatingSwimSystem = new();
    public EventList eventOnStateEnabled = new();
    public EventList eventOnStateDisabled = new();
    public bool useEventsOnDiveStateChange;
    public EventList eventOnStartDive = new();
    public EventList eventOnEndDive = new();
    public bool useEventOnChangeSwimToDive;
    public EventList eventOnChangeSwimToDive = new();
    public bool useEventOnChangeDiveToSwim;
    public EventList eventOnChangeDiveToSwim = new();
    public bool useEventOnCameraUnderwaterEffect;
    public EventList eventOnCameraUnderWaterStart = new();
    public EventList eventOnCameraUnderWaterEnd = new();
    public bool useEventUseTurboOnSwim;
    public EventList eventOnStarTurboOnSwim = new();
    public EventList eventOnEndTurboOnSwim = new();

    public playerController mainPlayerController;
    public Transform playerTransform;

    /// <summary>The rendering camera, which a diver follows.</summary>
    public Transform mainCameraTransform;

    /// <summary>The camera rig, whose forward a swimmer on the surface follows.</summary>
    public Transform playerCameraTransform;
    public Body mainRigidbody;
    public playerInputManager playerInput;
    public headTrack mainHeadTrack;
    public Collider mainPlayerCollider;

    /// <summary>A collider used only in the water.</summary>
    public Collider swimCollider;
    public playerCamera mainPlayerCamera;
    public bool showDebugPrint;

    public bool swimSystemActive;

    /// <summary>The water's surface, handed over by the trigger.</summary>
    public Transform currentSwimZoneTransform;

    /// <summary>How far the surface lies above the feet, along the character's up.</summary>
    public float currentDistanceToSurface;
    public bool currentlyOnSurface;
    public bool currentlyDiving;
    public bool walkingOnWater;
    public bool movingUp;
    public bool movingDown;
    public bool turboActive;
    public bool canUseTurboPausedState;

    /// <summary>The character is brought up to the surface by itself.</summary>
    public bool overridingMovementToSurfaceActive;
    public bool checkIfCloseToSurface;
    public bool checkingToActivateMovementToSurfaceAutomaticallyActive;
    public bool setMovementToSurfaceOnEnterWaterActive;
    public bool enteringOnWaterFromWalking;
    public bool reachingSurfaceFromMovingInput;
    public float lastTimeSurfaceReachedFromMovingInput;

    /// <summary>When the character entered the water.</summary>
    public float lastTimeSwimActive;
    public float lastTimeWalkingOnWaterActive;
    public Vec3 targetDirection;
    public float currentHorizontalMovement;
    public float currentVerticalMovement;
    public Vec3 totalForce;
    public Vec3 extraForce;
    public float velocityMagnitude;
    public float currentAimSpeedMultipler;
    public bool playerIsMoving;
    public bool lookingInCameraDirection;
    public bool checkingDivingDirection;
    public int currentStatID;
    public bool turnAndForwardAnimatorValuesPaused;
    public bool cameraBelowWater;
    public bool swimForcesPaused;
    public string previousCameraState = "";
    public bool firstPersonChecked;
    public bool thirdPersonChecked;

    playerController Motor => mainPlayerController;
    Vec3 Up => playerTransform.Up;

    public override void updateControllerBehavior()
    {
        if (behaviorCurrentlyActive)
            Swim();
    }

    /// <summary>Something else needs the character.</summary>
    public override void disableExternalControllerState()
    {
        if (keepSwimStateActiveOnDeath && Motor.checkIfPlayerDeadFromHealthComponent())
            return;

        setSwimSystemActivestate(false);
    }

    public override void setCurrentPlayerActionSystemCustomActionCategoryID()
    {
        int category = behaviorCurrentlyActive ? customActionCategoryID : regularActionCategoryID;
        if (category >= 0)
            Motor.setCurrentCustomActionCategoryID(category);
    }

    /// <summary>Something pulls the character, such as a grappling hook: the water adds no force meanwhile.</summary>
    public override void checkPauseStateDuringExternalForceOrBehavior() => swimForcesPaused = true;

    public override void checkResumeStateAfterExternalForceOrBehavior()
    {
        if (!swimSystemActive)
            return;

        setCurrentPlayerActionSystemCustomActionCategoryID();
        swimForcesPaused = false;
    }

    public void setSwimZoneTransform(SceneObject surface) =>
        currentSwimZoneTransform = surface != null ? surface.Transform : null;

    public void setEnableExternalForceOnSwimModeState(bool state)
    {
        if (swimSystemActive)
            Motor.setEnableExternalForceOnSwimModeState(state);
    }

    public void checkIfLookingInCameraDirection()
    {
        var (body, rig) = (playerTransform.Forward, playerCameraTransform.Forward);
        lookingInCameraDirection = body == Vec3.Zero || rig == Vec3.Zero || Vec3.Angle(body, rig) < 90;
    }

    float DepthOfSurface() =>
        currentSwimZoneTransform == null
            ? 0
            : MathF.Abs(Vec3.Dot(currentSwimZoneTransform.Position - playerTransform.Position, Up));

    bool GroundBelow(Vec3 from, float distance) =>
        Physics.Raycast(from, -Up, distance, layerForGroundDetection, triggers: false);

    void Print(string line)
    {
        if (showDebugPrint)
            Log.Info(line);
    }
}
