using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Vehicles;

/// <summary>
/// A vehicle's own camera rig: it follows the vehicle, turns about its up axis by the camera input, pitches a pivot,
/// keeps the camera behind the pivot short of walls, and switches between named views. While a character drives,
/// the player's main camera hangs in the current view's camera point and this rig moves it.
/// </summary>
public partial class vehicleCameraController : cameraControllerManager
{
    /// <summary>One view: a pivot that pitches and a camera point on its back axis.</summary>
    public class vehicleCameraStateInfo
    {
        public string name = "";
        public Transform pivotTransform;
        public Transform cameraTransform;
        public bool useRotationInput;

        /// <summary>The pitch stays within -x .. y degrees.</summary>
        public Vec2 xLimits;

        /// <summary>The yaw of a first-person view that turns its pivot stays within -x .. y degrees.</summary>
        public Vec2 yLimits;
        public bool rotateMainCameraOnFirstPerson;
        public bool useNewCameraFov;
        public float newCameraFov;
        public bool enabled;
        public bool firstPersonCamera;

        /// <summary>Follows the vehicle's heading instead of the input.</summary>
        public bool cameraFixed;
        public bool smoothTransition;
        public bool useIdentityRotation;
        public bool canUnlockCursor;
        public bool useCameraSteer;
        public bool useDeadZoneForCameraSteer;
        public float deadZoneAngle;
        public bool canUseZoom = true;
        public float zoomSpeed = 120;
        public float zoomFovValue = 17;
        public float verticalRotationSpeedZoomIn = 2.5f;
        public float horizontalRotationSpeedZoomIn = 2.5f;
        public float originalDist;
        public Vec3 originalPivotPosition;
        public bool showGizmo;
        public Color gizmoColor;
        public Vec3 labelGizmoOffset;

        public vehicleCameraStateInfo() { }

        public vehicleCameraStateInfo(vehicleCameraStateInfo other)
        {
            name = other.name;
            pivotTransform = other.pivotTransform;
            cameraTransform = other.cameraTransform;
            useRotationInput = other.useRotationInput;
            xLimits = other.xLimits;
            yLimits = other.yLimits;
            rotateMainCameraOnFirstPerson = other.rotateMainCameraOnFirstPerson;
            useNewCameraFov = other.useNewCameraFov;
            newCameraFov = other.newCameraFov;
            enabled = other.enabled;
            firstPersonCamera = other.firstPersonCamera;
            cameraFixed = other.cameraFixed;
            smoothTransition = other.smoothTransition;
            useIdentityRotation = other.useIdentityRotation;
            canUnlockCursor = other.canUnlockCursor;
            useCameraSteer = other.useCameraSteer;
            useDeadZoneForCameraSteer = other.useDeadZoneForCameraSteer;
            deadZoneAngle = other.deadZoneAngle;
            canUseZoom = other.canUseZoom;
            zoomSpeed = other.zoomSpeed;
            zoomFovValue = other.zoomFovValue;
            verticalRotationSpeedZoomIn = other.verticalRotationSpeedZoomIn;
            horizontalRotationSpeedZoomIn = other.horizontalRotationSpeedZoomIn;
            originalDist = other.originalDist;
            originalPivotPosition = other.originalPivotPosition;
        }
    }

    /// <summary>Degrees a physics step for a unit of input.</summary>
    public float firstPersonVerticalRotationSpeed = 5;
    public float firstPersonHorizontalRotationSpeed = 5;
    public float thirdPersonVerticalRotationSpeed = 5;
    public float thirdPersonHorizontalRotationSpeed = 5;
    public float originalFirstPersonVerticalRotationSpeed;
    public float originalFirstPersonHorizontalRotationSpeed;
    public float originalThirdPersonVerticalRotationSpeed;
    public float originalThirdPersonHorizontalRotationSpeed;

    public bool useSmoothCameraRotation;
    public bool useSmoothCameraRotationThirdPerson;
    public float smoothCameraRotationSpeedVerticalThirdPerson = 10;
    public float smoothCameraRotationSpeedHorizontalThirdPerson = 10;
    public bool useSmoothCameraRotationFirstPerson;
    public float smoothCameraRotationSpeedVerticalFirstPerson = 10;
    public float smoothCameraRotationSpeedHorizontalFirstPerson = 10;

    public float clipCastRadius = 0.16f;

    /// <summary>Smoothing time of the camera moving back out after a wall.</summary>
    public float backClipSpeed;
    public LayerMask layer;
    public float maximumBoostDistance;

    /// <summary>Units a second.</summary>
    public float cameraBoostSpeed;
    public float smoothBetweenState;
    public string currentStateName = "";
    public List<vehicleCameraStateInfo> vehicleCameraStates = [];
    public shakeSettingsInfo shakeSettings = new();
    public SceneObject vehicle;
    public Transform vehicleTransformToFollow;
    public bool cameraChangeEnabled;
    public bool zoomEnabled;
    public float rotationDamping = 3;
    public bool smoothTransitionsInNewCameraFov;
    public bool sendCurrentCameraTransformOnChangeState;
    public EventList<Transform> eventToSendCurrentCameraTransformOnChangeState = new();
    public bool resetCameraRotationOnGetOff;
    public bool useSmoothCameraFollow;

    /// <summary>Seconds.</summary>
    public float smoothCameraFollowSpeed;
    public float smoothCameraFollowMaxDistance;
    public float smoothCameraFollowMaxDistanceSpeed;
    public bool followVehiclePosition = true;

    public IKDrivingSystem IKDrivingManager;
    public vehicleWeaponSystem weaponManager;
    public vehicleHUDManager hudManager;
    public inputActionManager actionManager;
    public vehicleGravityControl gravityControl;
    public Body mainRigidbody;
    public vehicleCameraShake shakingManager;

    public float gizmoRadius;
    public bool showGizmo;
    public Color labelGizmoColor;
    public bool showCameraDirectionGizmo;
    public float gizmoArrowLength = 1;
    public float gizmoArrowLineLength = 2.5f;
    public float gizmoArrowAngle = 20;
    public bool showShakeSettings;

    public vehicleCameraStateInfo currentState = new();
    public int cameraStateIndex;
    public bool drivingVehicle;
    public bool cameraPaused;
    public bool isGamePaused;
    public bool isFirstPerson;
    public bool usingZoomOn;
    public bool boosting;
    public bool releaseCamera;
    public bool pickCamera;
    public bool firstCameraEnabled;
    public bool playerCameraIsLocked;
    public bool checkCollision;
    public bool cameraShakeLocated;
    public bool checkCameraShakeActive;
    public float currentVerticalRotationSpeed;
    public float currentHorizontalRotationSpeed;
    public float currentSmoothCameraRotationSpeedVertical;
    public float currentSmoothCameraRotationSpeedHorizontal;
    public float currentCameraUpRotation;
    public float cameraSpeed;
    public float currentCameraDistance;

    /// <summary>The distance the camera aims for.</summary>
    public float originalCameraDistance;
    public float currentOriginalDistValue;
    public float originalCameraFov;
    public float fixedRotationAmount;
    public float vehicleSpeed;
    public float forwadDirection = 1;
    public float upRotationAmount;

    /// <summary>The look yaw, then the look pitch, in degrees.</summary>
    public Vec2 lookAngle;
    public Vec2 mouseAxis;
    public Vec2 axisValues;
    public Quat currentPivotRotation = Quat.Identity;
    public Vec3 nextPivotPositon;
    public Vec3 cameraVelocity;
    public SceneObject player;
    public playerController playerManager;
    public playerCamera playerCameraManager;
    public Camera mainCamera;
    public Transform mainCameraTransform;

    Routine stateChangeRoutine;
    readonly List<RayHit> clipHits = [];
    readonly List<Collider> clipOverlaps = [];

    protected override void OnStart()
    {
        vehicleTransformToFollow ??= vehicle.Transform;
        cameraShakeLocated = shakingManager != null;
        foreach (var state in vehicleCameraStates)
        {
            state.originalDist = state.cameraTransform.LocalPosition.Length;
            state.originalPivotPosition = state.pivotTransform.LocalPosition;
        }
        // The speeds are copied before the first view is chosen, since choosing one restores them from the copies: the
        // other way round, they would all start at zero and the camera would never turn.
        (originalFirstPersonVerticalRotationSpeed, originalFirstPersonHorizontalRotationSpeed) = (
            firstPersonVerticalRotationSpeed,
            firstPersonHorizontalRotationSpeed
        );
        (originalThirdPersonVerticalRotationSpeed, originalThirdPersonHorizontalRotationSpeed) = (
            thirdPersonVerticalRotationSpeed,
            thirdPersonHorizontalRotationSpeed
        );
        setCameraState(currentStateName);
        originalCameraDistance = currentState.cameraTransform.LocalPosition.Length;
        currentCameraDistance = originalCameraDistance;
        weaponManager?.getCameraInfo(currentState.cameraTransform, currentState.useRotationInput);
        gravityControl?.getCurrentCameraPivot(currentState.pivotTransform);
    }

    public override bool isFirstPersonActive() => isFirstPerson;

    /// <summary>Selects the first view of that name, as a copy; an unknown name keeps the old view.</summary>
    public void setCameraState(string stateName)
    {
        int index = vehicleCameraStates.FindIndex(state => state.name == stateName);
        if (index >= 0)
        {
            currentState = new(vehicleCameraStates[index]);
            (currentStateName, cameraStateIndex) = (stateName, index);
        }

        hudManager?.disableUnlockedCursor();
        if (usingZoomOn)
            disableZoom();
        setOriginalRotationSpeed();
        IKDrivingManager?.setPassengerFirstPersonState(currentState.firstPersonCamera, player);
        if (sendCurrentCameraTransformOnChangeState)
            eventToSendCurrentCameraTransformOnChangeState.Raise(currentState.cameraTransform);
        if (hudManager != null)
        {
            hudManager.setUseRightDirectionForCameraDirectionState(currentState.firstPersonCamera);
            hudManager.setUseForwardDirectionForCameraDirectionState(currentState.firstPersonCamera);
            hudManager.setAddExtraRotationPausedState(currentState.firstPersonCamera);
        }
    }
}
