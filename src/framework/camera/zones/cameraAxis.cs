using Tavrin.Core;

namespace Tavrin.Cameras;

public enum numberOfAimDirection
{
    eight = 8,
    four = 4,
    two = 2,
}

/// <summary>
/// One placement of a locked camera: its transforms (root > optional pivot > axis > camera point) and how it behaves.
/// Player cameras read it live. Pairs of limits are (lowest, highest).
/// </summary>
public class cameraAxis
{
    public string name = "";
    public Transform cameraParentTransform;

    /// <summary>Moved when following; a fixed camera has none.</summary>
    public Transform lockedCameraPivot;

    /// <summary>The camera's position and yaw.</summary>
    public Transform axis;

    /// <summary>The camera point, which has the pitch. Triggers name the placement by its object.</summary>
    public Transform cameraPosition;
    public Transform cameraTriggerParentTransform;
    public List<Transform> triggerTransform = [];

    // Entering and leaving
    public bool useDifferentCameraFov;
    public float fovValue;
    public bool putCameraOutsideOfPivot;
    public bool smoothCameraTransition;

    /// <summary>The fraction of the glide covered each second.</summary>
    public float cameraTransitionSpeed;
    public bool useZeroCameraTransition;
    public bool startGameWithThisView;
    public SceneObject playerForView;
    public bool useMultiplePlayers;
    public List<SceneObject> playerForViewList = [];
    public bool smoothTransitionAtStart;
    public bool canChangeCameraToFreeViewByInput;
    public bool useTransparetSurfaceSystem;
    public bool useVexaEvent;
    public bool useVexaEventOnEnter;
    public EventList vexaEventOnEnter = new();
    public bool useVexaEventOnExit;
    public EventList vexaEventOnExit = new();

    // Following
    public bool followPlayerPosition;
    public bool followPlayerPositionSmoothly;

    /// <summary>A smoothing time, or with <see cref="useLerpToFollowPlayerPosition"/> units a second.</summary>
    public float followPlayerPositionSpeed;
    public bool useLerpToFollowPlayerPosition;
    public bool useSeparatedVerticalHorizontalSpeed;
    public float verticalFollowPlayerPositionSpeed;
    public float horizontalFollowPlayerPositionSpeed;

    /// <summary>Keep to <see cref="axis"/> when something else moves it.</summary>
    public bool followFixedCameraPosition;
    public bool useWaypoints;
    public List<Transform> waypointList = [];
    public Transform waypointParentTransform;
    public bool useSpline;
    public BezierSpline mainSpline;
    public float splineAccuracy = 100;
    public bool useCameraLimitSystem;
    public camera2_5dZoneLimitSystem mainCamera2_5dZoneLimitSystem;
    public bool disablePreviousCameraLimitSystem;

    // Looking ahead of the character. The speeds are smoothing times.
    public bool useHorizontalOffsetOnFaceSide;
    public float horizontalOffsetOnFaceSide;
    public float inputToleranceOnFaceSide;
    public float horizontalOffsetOnFaceSideSpeed;
    public bool useHorizontalOffsetOnFaceSideOnMoving;
    public float horizontalOffsetOnFaceSideOnMoving;
    public float inputToleranceOnFaceSideOnMoving;
    public float horizontalOffsetOnFaceSideOnMovingSpeed;
    public bool use2_5dVerticalOffsetOnMove;
    public float verticalTopOffsetOnMove;
    public float verticalBottomOffsetOnMove;
    public float verticalOffsetOnMoveSpeed;

    // The area that the character can move in without dragging the camera
    public bool useBoundToFollowPlayer;
    public float heightBoundTop;
    public float widthBoundRight;
    public float widthBoundLeft;
    public float depthBoundFront;
    public float depthBoundBackward;
    public Vec3 boundOffset;

    // Watching
    public bool lookAtPlayerPosition;
    public float lookAtPlayerPositionSpeed;
    public bool lookAtCustomTarget;
    public Transform customTargetToLook;
    public bool lookAtCustomMultipleTargets;
    public List<Transform> lookAtCustomMultipleTargetsList = [];
    public bool useRotationLimits;
    public Vec2 rotationLimitsX = new(-90, 90);
    public Vec2 rotationLimitsY = new(-90, 90);
    public bool usePositionOffset;
    public Vec3 positionOffset;

    // Turning and shifting by the look axes
    public bool cameraCanRotate;
    public Vec2 rangeAngleX = new(-90, 90);
    public Vec2 rangeAngleY = new(-90, 90);
    public bool useSpringRotation;
    public float springRotationDelay;
    public bool smoothRotation;
    public float rotationSpeed;
    public bool canMoveCamera;
    public float moveCameraSpeed;
    public Vec2 moveCameraLimitsX = new(-2, 2);
    public Vec2 moveCameraLimitsY = new(-2, 2);
    public bool smoothCameraMovement;
    public float smoothCameraSpeed;
    public bool useSpringMovement;
    public float springMovementDelay;

    // Orbiting the pivot. The fixed amounts are signed degrees.
    public bool canRotateCameraHorizontally;
    public float horizontalCameraRotationSpeed;
    public bool useMouseInputToRotateCameraHorizontally;
    public bool useFixedRotationAmount;
    public float fixedRotationAmountToRight;
    public float fixedRotationAmountToLeft;
    public float fixedRotationAmountSpeed;

    // Zooming
    public bool canUseZoom;
    public float zoomValue;
    public bool useZoomByMovingCamera;
    public Vec2 zoomCameraOffsets;
    public float zoomByMovingCameraSpeed;
    public float zoomByMovingCameraAmount = 1;
    public bool zoomByMovingCameraDirectlyProportional = true;

    // Moving in and out with the character's distance from a transform
    public bool useDistanceToTransformToMoveCameraCloserOrFarther;
    public Transform transformToCalculateDistance;
    public float moveCameraCloserOrFartherSpeed;
    public bool useDistanceDirectlyProportional;
    public bool useClampCameraForwardDirection;
    public bool useClampCameraBackwardDirection;
    public float clampCameraBackwardDirection;
    public float cameraDistanceMultiplier = 1;

    // How the character moves meanwhile
    /// <summary>A held stick keeps the direction it had under the camera before.</summary>
    public bool changeLockedCameraDirectionOnInputReleased = true;
    public bool useRelativeMovementToLockedCamera = true;
    public bool useTankControls;
    public bool playerCanMoveOnAimInTankMode = true;
    public bool usePointAndClickSystem;
    public bool changeRootMotionActive;
    public bool useRootMotionActive = true;
    public bool setDeactivateRootMotionOnStrafeActiveOnLockedViewValue;
    public bool deactivateRootMotionOnStrafeActiveOnLockedView;
    public bool setCanMoveWhileAimLockedCameraState;
    public bool canMoveWhileAimLockedCamera;

    // The side view
    public bool use2_5dView;
    public Transform pivot2_5d;
    public Transform lookDirection2_5d;

    /// <summary>The plane runs along world x, not z.</summary>
    public bool moveInXAxisOn2_5d;

    /// <summary>On entry the character slides onto the pivot's line.</summary>
    public bool useDefaultZValue2_5d;
    public float adjustPlayerPositionToFixed2_5dPosition = 5;
    public bool rotatePlayerToward2dCameraOnTriggerEnter;
    public bool reverseMovementDirection;
    public Vec2 moveCameraLimitsX2_5d = new(-3, 3);
    public Vec2 moveCameraLimitsY2_5d = new(-3, 3);
    public bool clampAimDirections;
    public numberOfAimDirection numberOfAimDirections = numberOfAimDirection.eight;
    public bool useCircleCameraLimit2_5d;
    public float circleCameraLimit2_5d;
    public bool scaleCircleCameraLimitWithDistanceToCamera2_5d;
    public Vec2 circleCameraLimitScaleClamp2_5d;
    public bool moveReticleInFixedCircleRotation2_5d = true;

    // The view from above
    public bool useTopDownView;
    public Transform topDownPivot;
    public Transform topDownLookDirection;
    public float extraTopDownYRotation;
    public Vec2 moveCameraLimitsXTopDown = new(-4, 4);
    public Vec2 moveCameraLimitsYTopDown = new(-3, 3);
    public bool use8DiagonalAim;
    public bool useCircleCameraLimitTopDown;
    public float circleCameraLimitTopDown;
    public bool scaleCircleCameraLimitWithDistanceToCamera;
    public Vec2 circleCameraLimitScaleClamp;
    public bool moveReticleInFixedCircleRotationTopDown = true;
    public bool useCustomPivotHeightOffset;
    public float customPivotOffset = 1.52f;
    public float reticleOffset;

    /// <summary>The height of the aim follows the vertical movement input.</summary>
    public bool useOldSchoolAim;
    public float aimOffsetUp;
    public float aimOffsetDown;
    public float aimOffsetChangeSpeed;

    // The cursor and lock-on
    public float moveCameraCursorSpeed = 0.1f;
    public bool checkPossibleTargetsBelowCursor = true;
    public bool showCameraCursorWhenNotAiming;
    public bool useAimAssist = true;
    public bool lookOnlyIfTargetOnScreen;
    public bool lookOnlyIfTargetVisible;
    public bool canUseManualLockOn;

    // Where the transforms stood at the start
    public float originalPivotRotationY;
    public float originalCameraRotationX;
    public Vec3 originalCameraAxisLocalPosition;
    public Vec3 originalLockedCameraPivotPosition;
    public Vec3 originalCameraLocalPosition;
    public Vec3 originalCameraForward;
}
