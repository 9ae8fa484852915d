using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Movement;

namespace Tavrin.Vehicles;

/// <summary>
/// A vehicle's own gravity, held as a normal and pulled along by a force of its own in place of the world's. Its driver
/// can send it along the view to any surface, which then becomes its floor; it follows curved ones, rides moving ones,
/// and under changed gravity a fast fall lands it on the first surface below.
/// </summary>
public partial class vehicleGravityControl : gravityObjectManager
{
    /// <summary>Pull the body with the force of this component.</summary>
    public bool useGravity = true;

    /// <summary>Units a second squared.</summary>
    public float gravityForce = 9.8f;

    public bool searchNewSurfaceOnHighFallSpeed = true;

    /// <summary>
    /// The fall under way is one that its driver began himself, by turning his gravity over before he took the vehicle:
    /// as for him, no search takes the keys from him on the way, and it ends where the vehicle lands.
    /// </summary>
    public bool searchNewSurfaceOnHighFallSpeedPaused;
    public bool shakeCameraOnHighFallSpeed = true;
    public float minSpeedToShakeCamera = 10;

    /// <summary>Ride moving surfaces under regular gravity too, and for how long after leaving them.</summary>
    public bool checkSurfaceBelowOnRegularState;
    public float timeToSetNullParentOnAir = 0.5f;

    public float circumnavigateRotationSpeed = 10;
    public bool circumnavigateCurrentSurfaceActive;
    public bool useLerpRotation;

    public bool checkSurfaceBelowLedge;
    public float surfaceBelowLedgeRaycastDistance = 3;
    public float belowLedgeRotationSpeed = 10;

    /// <summary>Degrees that a followed surface must turn by before the vehicle turns with it.</summary>
    public float minAngleDifferenceToAdhereToSurface = 4;

    /// <summary>A driver who gets out takes the vehicle's gravity.</summary>
    public bool changeDriverGravityWhenGetsOff = true;

    public Vec3 regularGravity = Vec3.Up;
    public Vec3 currentNormal = Vec3.Up;

    public bool startWithNewGravity;

    /// <summary>Take the first normal from the way the vehicle is placed, in place of <see cref="newGravityToStart"/>.</summary>
    public bool useVehicleRotation;
    public bool adjustRotationToSurfaceFound;
    public Vec3 newGravityToStart;

    public class otherSettings
    {
        public LayerMask layer;

        /// <summary>Of the flight, of its speed-up, and the fall speed that starts a search under changed gravity.</summary>
        public float speed = 10;
        public float accelerateSpeed = 20;
        public float velocityToSearch = 10;
        public float gravityMultiplier = 1;

        /// <summary>The ground ray's length, and the search ray's.</summary>
        public float rayDistance;
        public float vehicleRadius;

        /// <summary>Where the ground, search and follow rays start.</summary>
        public Transform centerOfMass;
        public bool canUseGravityControl;
        public float massDivider = 1000;
        public string tagForCircumnavigate = "sphere";
        public string tagForMovingObjects = "moving";
    }

    public otherSettings settings = new();

    /// <summary>Set by the vehicle controller while the vehicle is driven.</summary>
    public bool gravityControlEnabled;

    /// <summary>A fast fall may shake the camera.</summary>
    public bool checkDownSpeedActive = true;

    public Transform gravityAdherenceRaycastParent;
    public Transform surfaceBelowRaycastTransform;

    public vehicleController mainVehicleController;

    /// <summary>Switched on while a surface is searched for.</summary>
    public Collider gravityCenterCollider;
    public Body mainRigidbody;
    public vehicleCameraController vehicleCameraManager;
    public vehicleHUDManager HUDManager;
    public inputActionManager actionManager;

    public bool OnGround;
    public bool onGroundChecked;

    /// <summary>Gravity is not regular, or the power is in use.</summary>
    public bool gravityPowerActive;

    /// <summary>The power is searching for a surface.</summary>
    public bool powerActivated;
    public bool recalculatingSurface;
    public bool searchingSurface;

    /// <summary>The search was begun by a fall, not by the power.</summary>
    public bool searchingNewSurfaceBelow;
    public bool searchAround;
    public bool rotating;
    public bool accelerating;

    /// <summary>Give the velocity back when the turn back to regular gravity ends.</summary>
    public bool conservateSpeed;
    public Vec3 previousVelocity;
    public bool gravityForcePaused;
    public Vec3 previousNormalDetected;
    public Vec3 surfaceNormal;
    public bool surfaceFound;
    public RayHit currentSurfaceFound;
    public float currentCircumnagivateRotationSpeed;
    public bool circumnavigableSurfaceFound;
    public SceneObject fatherDetected;
    public SceneObject currentObjectBelowVehicle;
    public SceneObject previousSurfaceBelowVehicle;
    public float lastTimeParentFound;

    /// <summary>The flight's direction, and the axes that steer it.</summary>
    public Vec3 forwardAxisMovement;
    public Vec3 forwardAxisCamera;
    public Vec3 rightAxisCamera;

    /// <summary>The vehicle camera's current pivot, and the camera's own transform.</summary>
    public Transform pivot;
    public Transform vehicleCamera;
    public float horizontalAxis;
    public float verticalAxis;
    public Vec3 currentUp;
    public bool mainVehicleControllerLocated;
    public float originalGravityForce;

    Routine rotateVehicleCoroutine;
    Routine colliderCoroutine;
    Vec3 currentPosition;

    /// <summary>Past this speed along the way of a flight or a searching fall, in units a second, it goes no faster.</summary>
    const float MaxSearchSpeed = 40;

    bool SearchesAny => searchingSurface || searchingNewSurfaceBelow;
    bool HoldsOnToSurface => circumnavigableSurfaceFound || fatherDetected != null;
    Vec3 RayOrigin => settings.centerOfMass != null ? settings.centerOfMass.Position : Transform.Position;

    protected override void OnStart()
    {
        if (mainVehicleController == null)
            mainVehicleController = Get<vehicleController>();
        mainVehicleControllerLocated = mainVehicleController != null;
        if (mainVehicleControllerLocated)
            mainVehicleController.setNormal(currentNormal);
        if (mainRigidbody == null)
            mainRigidbody = Get<Body>();
        if (vehicleCameraManager != null)
            vehicleCamera = vehicleCameraManager.Transform;

        if (startWithNewGravity)
            TakeFirstNormal();
        originalGravityForce = gravityForce;
        previousNormalDetected = surfaceNormal = currentNormal;
    }

    protected override void OnStep()
    {
        if (powerActivated || gravityForcePaused)
        {
            OnGround = false;
            return;
        }

        if (useGravity)
            mainRigidbody.AddForce(
                -currentNormal * gravityForce * mainRigidbody.Mass * settings.gravityMultiplier,
                ForceMode.Force
            );
        if (searchingNewSurfaceBelow)
            moveInTheAir(mainRigidbody.Velocity, 1, 1, -currentNormal);
        else if (searchNewSurfaceOnHighFallSpeedPaused)
            CapFall();

        CheckGround();
        if (!OnGround)
        {
            onGroundChecked = false;
            return;
        }
        if (onGroundChecked)
            return;

        onGroundChecked = true;
        searchNewSurfaceOnHighFallSpeedPaused = false;
        EndCameraBoost("stopShake");
        recalculatingSurface = HoldsOnToSurface && gravityPowerActive;
    }

    protected override void OnFrame()
    {
        currentPosition = Transform.Position;
        if (searchingSurface)
            SearchForSurface();
        if (!OnGround && !searchingSurface)
            WatchFall();
        if (!searchingSurface && recalculatingSurface && HoldsOnToSurface)
            FollowSurface();
        if (rotating)
            mainRigidbody.Velocity = Vec3.Zero;
        TrackSurfaceBelow();
    }

    public override Vec3 getCurrentNormal() => currentNormal;

    public bool isUsingRegularGravity() => currentNormal == regularGravity;

    public bool isGravityPowerActive() => gravityPowerActive;

    public bool changeDriverGravityWhenGetsOffActive() => changeDriverGravityWhenGetsOff;

    public float getGravityForce() => gravityForce;

    public void setNewGravityForce(float value) => gravityForce = value;

    public void setOriginalGravityForce() => gravityForce = originalGravityForce;

    public void pauseDownForce(bool state) => useGravity = !state;

    public void setGravityForcePausedState(bool state) => gravityForcePaused = state;

    public void setCheckDownSpeedActiveState(bool state) => checkDownSpeedActive = state;

    /// <summary>Told by the vehicle camera whenever its state, and so its pivot, changes.</summary>
    public void getCurrentCameraPivot(Transform newPivot) => pivot = newPivot;

    /// <summary>Turns the vehicle and its camera onto a normal at once, without telling the controller.</summary>
    public void setCustomNormal(Vec3 normal)
    {
        Transform.Rotation = Transform.AlignedTo(normal);
        if (vehicleCamera != null)
            vehicleCamera.Rotation = vehicleCamera.AlignedTo(normal);
        currentNormal = normal;
    }

    public void addParent(SceneObject surface)
    {
        fatherDetected = surface.TryGet(out parentAssignedSystem assigned) ? assigned.getAssignedParent() : surface;
        setFatherDetectedAsParent();
    }

    public void removeParent()
    {
        fatherDetected = null;
        setNullParent();
    }

    public void setNullParent() => SetParent(null);

    public void setFatherDetectedAsParent() => SetParent(fatherDetected != null ? fatherDetected.Transform : null);

    void SetParent(Transform parent)
    {
        Transform.SetParent(parent);
        if (vehicleCamera != null)
            vehicleCamera.SetParent(parent);
    }

    void TakeFirstNormal()
    {
        var up = Transform.Up;
        if (!useVehicleRotation)
            setCustomNormal(newGravityToStart);
        else if (up != currentNormal)
            setCustomNormal(
                adjustRotationToSurfaceFound
                && Physics.Raycast(Transform.Position, -up, out var floor, float.PositiveInfinity, settings.layer)
                    ? floor.Normal
                    : -up
            );
    }

    /// <summary>A fall that no search holds goes no faster than a searched one.</summary>
    void CapFall()
    {
        var velocity = mainRigidbody.Velocity;
        float along = -Vec3.Dot(velocity, currentNormal);
        if (along > MaxSearchSpeed)
            mainRigidbody.Velocity = velocity + currentNormal * (along - MaxSearchSpeed);
    }

    void CheckGround()
    {
        if (!Physics.Raycast(RayOrigin, -currentNormal, out var ground, settings.rayDistance, settings.layer))
        {
            OnGround = false;
            currentObjectBelowVehicle = null;
            return;
        }

        // A trigger under the wheels is no ground, but what was below is still what was below.
        OnGround = !ground.Collider.IsTrigger;
        if (OnGround)
            currentObjectBelowVehicle = ground.Object;
    }

    bool Cast(Vec3 from, Vec3 direction, float length, out RayHit hit) =>
        Physics.Raycast(from, direction, out hit, length, settings.layer);

    void StartCameraBoost(string shake)
    {
        if (vehicleCameraManager != null)
            vehicleCameraManager.usingBoost(true, shake, true, true);
    }

    void EndCameraBoost(string shake)
    {
        if (vehicleCameraManager != null)
            vehicleCameraManager.usingBoost(false, shake, true, true);
    }

    void TellController(Vec3 normal)
    {
        if (mainVehicleControllerLocated)
            mainVehicleController.setNormal(normal);
    }

    void UseGravityControl(bool state)
    {
        if (mainVehicleControllerLocated)
            mainVehicleController.changeGravityControlUse(state);
    }
}
