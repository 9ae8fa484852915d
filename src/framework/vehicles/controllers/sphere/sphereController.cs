namespace Tavrin.Vehicles;

/// <summary>
/// Rolls a ball by writing its body's velocity: it chases a wanted velocity set by the camera's axes, sticks to the
/// ground over bumps, tells ground, stairs, steep faces and climbable walls apart by their contact normals, climbs
/// while climbing is wished for, swims and floats in water, rides along on what it stands on, jumps and brakes. The
/// visible ball is a separate object turned as far as the ball has travelled. Up and the pull of gravity come from
/// the vehicle's gravity control.
/// </summary>
public partial class sphereController : vehicleController
{
    public otherVehicleParts vehicleParts = new();
    public vehicleSettings settings = new();

    /// <summary>Top speed, times the boost.</summary>
    public float maxSpeed = 10;

    /// <summary>The speed while climbing, or while wishing to climb on the ground.</summary>
    public float maxClimbSpeed = 4;
    public float maxBoostClimbSpeed = 4;

    /// <summary>Top speed fully under water.</summary>
    public float maxSwimSpeed = 5;

    /// <summary>Velocity change per second on the ground.</summary>
    public float maxAcceleration = 10;
    public float maxAirAcceleration = 1;
    public float maxClimbAcceleration = 40;
    public float maxSwimAcceleration = 5;
    public int maxAirJumps;

    /// <summary>Degrees: the steepest slope that is still ground.</summary>
    public float maxGroundAngle = 25;

    /// <summary>The same on the layers of <see cref="stairsMask"/>.</summary>
    public float maxStairsAngle = 50;

    /// <summary>The steepest face that can be climbed; above 90 it overhangs.</summary>
    public float maxClimbAngle = 140;

    /// <summary>Faster than this the ball leaves the ground rather than clinging to it.</summary>
    public float maxSnapSpeed = 100;

    /// <summary>How far below the ball the ground is looked for when it loses contact.</summary>
    public float probeDistance = 1;

    /// <summary>Height above the centre at which the depth of water is measured.</summary>
    public float submergenceOffset = 0.5f;

    /// <summary>The depth over which the ball goes from dry to fully under.</summary>
    public float submergenceRange = 1;

    /// <summary>1 floats exactly when fully under.</summary>
    public float buoyancy = 1;

    /// <summary>Velocity lost per second in water, times how deep the ball is.</summary>
    public float waterDrag = 1;

    /// <summary>How deep the ball must be to swim.</summary>
    public float swimThreshold = 0.5f;
    public LayerMask probeMask = LayerMask.All;
    public LayerMask stairsMask = LayerMask.All;
    public LayerMask climbMask = LayerMask.All;

    /// <summary>Layers of the water volumes, which are triggers.</summary>
    public LayerMask waterMask;

    /// <summary>Metres: turns the distance travelled into roll.</summary>
    public float sphereRadius = 0.5f;

    /// <summary>Degrees per metre by which the visible ball's up turns to its roll axis; 0 leaves it.</summary>
    public float sphereAlignSpeed = 45;
    public float sphereAirRotation = 0.5f;
    public float sphereSwimRotation = 2;

    /// <summary>The visible ball.</summary>
    public Transform sphereTransform;

    public bool anyOnGround;

    /// <summary>Counted in physics steps.</summary>
    public int stepsSinceLastJump;
    public int stepsSinceLastGrounded;
    public int climbContactCount;
    public int groundContactCount;
    public int steepContactCount;
    public bool desiresClimbing;
    public bool desiredJump;

    /// <summary>The velocity that the physics step works on.</summary>
    public Vec3 velocity;
    public float originalJumpPower;

    /// <summary>x steers, z throttles; at most 1 long.</summary>
    public Vec3 moveInput;
    public Transform vehicleCameraTransform;
    public Body connectedBody;
    public Body previousConnectedBody;
    public Vec3 connectionVelocity;
    public Vec3 connectionWorldPosition;
    public Vec3 connectionLocalPosition;
    public Vec3 upAxis = Vec3.Up;
    public Vec3 rightAxis;
    public Vec3 forwardAxis;
    public Vec3 contactNormal;
    public Vec3 steepNormal;
    public Vec3 climbNormal;
    public Vec3 lastClimbNormal;
    public Vec3 lastContactNormal;
    public Vec3 lastSteepNormal;
    public Vec3 lastConnectionVelocity;

    /// <summary>0 dry to 1 fully under water.</summary>
    public float submergence;
    public int jumpPhase;
    public float minGroundDotProduct;
    public float minStairsDotProduct;
    public float minClimbDotProduct;

    readonly RayHit[] hits = new RayHit[1];

    public class otherVehicleParts
    {
        public Transform COM;
        public SceneObject chassis;
    }

    public class vehicleSettings
    {
        public LayerMask layer;

        /// <summary>Its right and forward are the directions of the input.</summary>
        public SceneObject vehicleCamera;
        public float brakeForce = 5;
    }

    protected override void OnCreate() => updateDotProducts();

    /// <summary>The cosines of the three limiting angles; run again after changing any of them.</summary>
    public void updateDotProducts()
    {
        minGroundDotProduct = MathF.Cos(maxGroundAngle * Maths.DegToRad);
        minStairsDotProduct = MathF.Cos(maxStairsAngle * Maths.DegToRad);
        minClimbDotProduct = MathF.Cos(maxClimbAngle * Maths.DegToRad);
    }

    protected override void InitializeVehicle()
    {
        base.InitializeVehicle();
        originalJumpPower = vehicleControllerSettings.jumpPower;
        if (mainVehicleCameraController != null)
            vehicleCameraTransform = mainVehicleCameraController.Transform;
    }

    public bool isOnGround() => groundContactCount > 0;

    public bool isOnSteep() => steepContactCount > 0;

    public bool isClimbingActive() => climbContactCount > 0 && stepsSinceLastJump > 2;

    public bool isSwimmingActive() => submergence >= swimThreshold;

    public bool insideWater() => submergence > 0;

    public float getMinDot(int layer) => stairsMask.Contains(layer) ? minStairsDotProduct : minGroundDotProduct;

    /// <summary>The direction with its part along the normal taken away, at unit length; zero when nothing is left.</summary>
    public Vec3 projectDirectionOnPlane(Vec3 direction, Vec3 normal) =>
        (direction - normal * Vec3.Dot(direction, normal)).Normalized;

    /// <summary>Keeps the ball off the ground for a moment, as a launch needs.</summary>
    public void preventSnapToGround() => stepsSinceLastJump = -1;

    public override void updateMovingState() => moving = verticalAxis != 0 || horizontalAxis != 0;

    public override void changeVehicleState()
    {
        base.changeVehicleState();
        desiresClimbing = false;
    }

    public override void inputJump()
    {
        if (
            driving
            && !usingGravityControl
            && isTurnedOn
            && vehicleControllerSettings.canJump
            && anyOnGround
            && !isSwimmingActive()
        )
        {
            desiresClimbing = false;
            desiredJump = true;
        }
    }

    public override void inputHoldOrReleaseBrake(bool holdingButton)
    {
        // Letting go always lets go: let go of in a jump, the brake stayed on and held the ball to a crawl once it
        // landed.
        if (!holdingButton || driving && !usingGravityControl && isTurnedOn && anyOnGround)
            braking = holdingButton;
    }

    public void inputSetClimbState(bool state)
    {
        if (!driving || usingGravityControl || !isTurnedOn || isSwimmingActive())
            return;

        desiresClimbing = state;
        // Climbing and the boost's camera do not go together; the boost itself keeps on.
        if (state && usingBoost)
            TellCameraOfBoost(false);
    }

    public void inputToggleClimbState()
    {
        if (driving && !usingGravityControl && isTurnedOn)
            inputSetClimbState(!desiresClimbing);
    }

    public void useVehicleJumpPlatform(Vec3 direction) =>
        mainRigidbody.AddForce(direction * mainRigidbody.Mass, ForceMode.Impulse);

    public void useJumpPlatformParable(Vec3 direction) => mainRigidbody.AddForce(direction, ForceMode.VelocityChange);

    public void setNewJumpPower(float value) => vehicleControllerSettings.jumpPower = value * 100;

    public void setOriginalJumpPower() => vehicleControllerSettings.jumpPower = originalJumpPower;

    float GravityStrength() =>
        mainVehicleGravityControl != null ? mainVehicleGravityControl.gravityForce : Physics.Gravity.Length;
}
