using Tavrin.Abilities;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Movement;

/// <summary>
/// Catches a falling character at a ledge and holds it hanging there; then climbs it up, lets it drop or makes it
/// jump. It can also grab any wall in the air, and walk the character off an edge to hang from it. It takes the motor
/// over directly while the character hangs: the motor's script rests, gravity pauses and the body is kinematic.
/// </summary>
public partial class climbLedgeSystem : Component
{
    public bool climbLedgeActive;
    public bool useHangFromLedgeIcon;
    public bool useFixedDeviceIconPosition;
    public bool keepWeaponsOnLedgeDetected;
    public bool drawWeaponsAfterClimbLedgeIfPreviouslyCarried;
    public int climbLedgeActionID = 1;
    public string holdOnLedgeActionName = "Hold On Ledge";
    public string actionActiveAnimatorName = "Action Active";
    public string actionIDAnimatorName = "Action ID";

    /// <summary>Normalised times of the clip between which the right hand is brought onto the edge.</summary>
    public float matchStartValue;
    public float matchEndValue;
    public Vec3 matchMaskValue;
    public float matchMaskRotationValue;
    public int baseLayerIndex;

    public float climbLedgeRayForwardDistance = 1;
    public float climbLedgeRayDownDistance = 1;
    public LayerMask layerMaskToCheck;

    /// <summary>Looks for ledges only in steps without movement input.</summary>
    public bool onlyGrabLedgeIfMovingForward;
    public float adjustToHoldOnLedgePositionSpeed = 3;
    public float adjustToHoldOnLedgeRotationSpeed = 10;

    /// <summary>Where the body hangs, from the hang point, in its own axes.</summary>
    public Vec3 holdOnLedgeOffset;

    /// <summary>Where the climb ends, from the top of the ledge, in the character's axes.</summary>
    public Vec3 climbLedgeTargetPositionOffsetThirdPerson;
    public Vec3 climdLedgeTargetPositionOffsetFirstPerson;

    /// <summary>Metres ahead of the climb target where the right hand goes.</summary>
    public float handOffset = 0.2f;
    public float timeToClimbLedgeThirdPerson = 2;
    public float timeToClimbLedgeFirstPerson = 1;
    public float climbLedgeSpeedFirstPerson = 1;
    public bool climbIfSurfaceFoundBelowPlayer;
    public float raycastRadiusToCheckSurfaceBelowPlayer;
    public bool checkForLedgeZonesActive = true;
    public bool checkLedgeZoneDetectedByRaycast;
    public bool autoClimbInThirdPerson;
    public bool autoClimbInFirstPerson;
    public bool canJumpWhenHoldLedge;
    public float jumpForceWhenHoldLedge = 10;
    public ForceMode jumpForceMode = ForceMode.Force;

    /// <summary>A wall can be grabbed in the air on an input, a limited number of times before landing.</summary>
    public bool canGrabAnySurfaceOnAir;
    public bool useGrabSurfaceAmountLimit;
    public int grabSurfaceAmountLimit;

    public bool useEvents;
    public EventList eventOnLedgeGrabbed = new();
    public EventList eventOnLedgeLose = new();
    public EventList eventOnLedgeClimbed = new();
    public EventList eventOnStartLedgeClimb = new();
    public EventList eventOnLedgeJump = new();

    public bool showGizmo;
    public Color gizmoColor = Color.White;
    public float gizmoRadius;

    public playerController playerControllerManager;
    public playerInputManager playerInput;
    public playerWeaponsManager weaponsManager;
    public otherPowers powersManager;
    public headBob headBobManager;
    public gravityObjectManager gravityManager;
    public Camera mainCamera;
    public playerCamera mainPlayerCamera;
    public Body mainRigidbody;
    public Animator animator;
    public Collider MainCollider;
    public usingDevicesSystem usingDevicesManager;
    public Transform playerTransform;

    /// <summary>The origin and forward of the rays that find the wall and the ledge.</summary>
    public Transform climbLedgeRayPosition;

    /// <summary>The origin and up of the ray that finds the top of the ledge.</summary>
    public Transform climbLedgeRayDownPosition;

    /// <summary>The hang point, and the point that the climb ends at. Both leave their parent at start.</summary>
    public Transform holdLedgeZone;
    public Transform climbLedgZone;

    public bool avoidPlayerGrabLedge;
    public bool ledgeZoneFound;
    public bool activateClimbAction;
    public bool canStartToClimbLedge;
    public bool climbingLedge;
    public bool canUseClimbLedge;
    public bool canClimbCurrentLedgeZone = true;
    public bool stopGrabLedge;
    public float directionAngle;
    public bool climbLedgeActionActivated;
    public bool loseLedgeActionActivated;
    public bool grabbingSurface;
    public bool climbLedgeActionPaused;
    public bool grabToSurfaceInputPaused;
    public bool canGrabAnySurfaceOnAirActive = true;
    public bool groundChecked;
    public int currentGrabSurfaceAmount;
    public Vec3 surfaceFoundNormal;
    public RayHit hit;
    public float lastTimeHoldOnEdge;
    public float lastTimeLedgeChecked;
    public float lastTimClimbLedge;
    public bool playerOnGround;
    public bool firstPersonActive;
    public bool carryingWeaponsPreviously;
    public bool pauseAllPlayerDownForces;
    public bool wallRunningActive;
    public bool swimModeActive;
    public Vec3 currentRayPosition;
    public Vec3 currentRayDirection;

    /// <summary>Euler angles that the hanging body turns to.</summary>
    public Vec3 playerTargetRotation;
    public Transform previousParent;
    public parentAssignedSystem currentParentAssignedSystem;
    public bool surfaceBelowPlayerDetected;
    public SceneObject currentSurfaceFound;
    public SceneObject previousSurfaceFound;
    public Vec2 rawMovementAxis;
    public bool activatingManualMatchTargetPosition;
    public float originalClimbLedgeRayForwardDistance;
    public float originalClimbLedgeRayDownDistance;

    Routine setClimbLedgeActionPausedStateWithDurationCoroutine;
    Routine adjustHoldOnLedgeCoroutine;
    Routine climbLedgeOnFirstPersonMovementCoroutine;

    int actionActiveAnimatorID;
    int actionIDAnimatorID;

    protected override void OnCreate() => playerTransform ??= Transform;

    protected override void OnStart()
    {
        actionActiveAnimatorID = Animator.Hash(actionActiveAnimatorName);
        actionIDAnimatorID = Animator.Hash(actionIDAnimatorName);
        holdLedgeZone?.SetParent(null);
        climbLedgZone?.SetParent(null);
        originalClimbLedgeRayForwardDistance = climbLedgeRayForwardDistance;
        originalClimbLedgeRayDownDistance = climbLedgeRayDownDistance;
        originalOnlyHangFromLedgeIfPlayerIsNotMovingValue = onlyHangFromLedgeIfPlayerIsNotMoving;
        if (hangFromLedgeIconRectTransform != null)
            originalDeviceIconPosition = hangFromLedgeIconRectTransform.AnchoredPosition;
        if (mainPlayerCamera != null)
        {
            mainCanvasSizeDelta = mainPlayerCamera.getMainCanvasSizeDelta();
            halfMainCanvasSizeDelta = mainCanvasSizeDelta / 2;
            usingScreenSpaceCamera = mainPlayerCamera.usingScreenSpaceCamera;
        }
    }

    public void setClimbLedgeActiveState(bool state) => climbLedgeActive = state;

    public void setAvoidPlayerGrabLedgeValue(bool state) => avoidPlayerGrabLedge = state;

    public void setClimbLedgeActionPausedState(bool state) => climbLedgeActionPaused = state;

    public void setGrabToSurfaceInputPausedState(bool state) => grabToSurfaceInputPaused = state;

    public void setCanClimbCurrentLedgeZoneState(bool state) => canClimbCurrentLedgeZone = state;

    public void setCanGrabAnySurfaceOnAirActiveState(bool state) => canGrabAnySurfaceOnAirActive = state;

    public void setCanGrabAnySurfaceOnAirState(bool state) => canGrabAnySurfaceOnAir = state;

    /// <summary>Keeps the character from grabbing for a while, say after a jump off a ledge.</summary>
    public void setClimbLedgeActionPausedStateWithDuration(float pauseDuration) =>
        Restart(ref setClimbLedgeActionPausedStateWithDurationCoroutine, PauseFor(pauseDuration));

    IEnumerator<Wait> PauseFor(float seconds)
    {
        climbLedgeActionPaused = avoidPlayerGrabLedge = true;
        yield return Wait.Seconds(seconds);
        climbLedgeActionPaused = avoidPlayerGrabLedge = false;
    }

    public void stopSetClimbLedgeActionPausedStateWithDurationCoroutine() =>
        Stop(setClimbLedgeActionPausedStateWithDurationCoroutine);

    public void stopAdjustHoldOnLedgeCoroutine() => Stop(adjustHoldOnLedgeCoroutine);

    public void stopClimbLedgeOnFirstPersonMovementCoroutine() => Stop(climbLedgeOnFirstPersonMovementCoroutine);

    public void setLedgeZoneFoundState(bool state)
    {
        if (checkForLedgeZonesActive)
            ledgeZoneFound = state;
    }

    public void setNewRaycastDistance(float forwardDistance, float downDistance, Vec3 newCheckDownRaycastOffset)
    {
        if (!checkForLedgeZonesActive)
            return;
        (climbLedgeRayForwardDistance, climbLedgeRayDownDistance) = (forwardDistance, downDistance);
        checkDownRaycastOffset = newCheckDownRaycastOffset;
    }

    public void setOriginalRaycastDistance()
    {
        if (!checkForLedgeZonesActive)
            return;
        climbLedgeRayForwardDistance = originalClimbLedgeRayForwardDistance;
        climbLedgeRayDownDistance = originalClimbLedgeRayDownDistance;
        checkDownRaycastOffset = Vec3.Zero;
    }

    bool Cast(Vec3 origin, Vec3 direction, float length, out RayHit found) =>
        Physics.Raycast(origin, direction, out found, length, layerMaskToCheck, triggers: false);

    static bool Near(Vec3 a, Vec3 b) => (a - b).LengthSquared < 1e-10f;

    /// <summary>
    /// A face turned more than 45 degrees up or down is a floor, a roof or the top of something round, not a wall to
    /// hang from: the hang point is set back from the face along it, so on such a face it would lie out in mid-air.
    /// </summary>
    bool StandsLikeAWall(Vec3 normal) => MathF.Abs(Vec3.Dot(normal, playerTransform.Up)) < MathF.Sqrt(0.5f);
}
