namespace Tavrin.Vehicles;

/// <summary>
/// Rides a hoverboard: hover engines hold it up as damped springs, a main engine pushes it along its nose with an
/// acceleration curve, braking by itself when let go, easing off on steep slopes and weak in the air. It steers by a
/// yaw torque with a roll into the turn, keeps upright toward the camera rig's up, jumps from the ground, rides rails
/// that take it over until a jump or the rail's end, and flips back when left tipped and slow.
/// </summary>
public partial class hoverBoardController : vehicleController
{
    public List<hoverEngineSettings> hoverEngineList = [];
    public float stabilityForce = 1;
    public float stabilitySpeed = 2;

    /// <summary>Camera steering weaker than this is ignored.</summary>
    public float minSteerInputIdle = 0.4f;
    public float minSteerInputMoving = 0.4f;
    public int collisionForceLimit = 5;
    public hoverBoardAnimationSystem mainHoverBoardAnimationSystem;

    /// <summary>Read by the rider's animation, which adds nothing in first person.</summary>
    public bool firstPersonActive;
    public OtherCarParts otherCarParts = new();
    public hoverCraftSettings settings = new();

    public int hoverEngineListCount;
    public hoverEngineSettings currentEngine;
    public bool anyOnGround;
    public bool rotating;
    public float resetTimer;
    public float audioPower;
    public float maxEnginePower;
    public float originalJumpPower;
    public bool usingHoverBoardWaypoint;
    public float lastTimeReleasedFromWaypoint;
    public hoverBoardWayPoints wayPointsManager;

    /// <summary>The gravity's up, at unit length.</summary>
    public Vec3 gravityForce;
    public Vec3 transformForward;
    public Vec3 transformUp;
    public float currentMinSteerInput;
    public ParticleSystem currentParticleSystem;

    Routine flipCoroutine;
    readonly RayHit[] hits = new RayHit[1];

    public class OtherCarParts
    {
        public Transform COM;
        public SceneObject chassis;
        public AudioClip engineClip;
        public AudioClip[] crashClips = [];
        public AudioSource engineAudio;
        public AudioSource crashAudio;
        public List<ParticleSystem> boostingParticles = [];

        /// <summary>On only while the board is ridden.</summary>
        public Collider gravityCenterCollider;
    }

    public class hoverCraftSettings
    {
        public LayerMask layer;
        public float steeringTorque = 120;
        public float brakingTorque = 200;
        public float maxSpeed = 30;
        public float maxForwardAcceleration = 20;
        public float maxReverseAcceleration = 15;
        public float maxBrakingDeceleration = 30;
        public float autoBrakingDeceleration = 20;

        /// <summary>Degrees of bank for each unit of steering, and the torque for each degree missing.</summary>
        public float rollOnTurns = 10;
        public float rollOnTurnsTorque = 10;
        public float timeToFlip = 2;
        public float audioEngineSpeed = 0.5f;
        public float engineMinVolume = 0.5f;
        public float engineMaxVolume = 1;
        public float minAudioPitch = 0.4f;
        public float maxAudioPitch = 1;

        /// <summary>The share of the push over forward speed as a fraction of <see cref="maxSpeed"/>.</summary>
        public Curve accelerationCurve = Curve.Linear((-1, 1), (0, 1), (1, 0.3f));

        /// <summary>Slopes steeper than the angle cut the push; from 90 up there is no limit.</summary>
        public float maxSurfaceVerticalReduction = 10;
        public float maxSurfaceAngle = 110;

        /// <summary>Damping of the board's own sideways, vertical and forward velocity.</summary>
        public Vec3 extraRigidbodyForce = new(2, 0.1f, 0.2f);
        public Vec3 centerOfMassOffset;

        /// <summary>The push while the main engine finds no ground below.</summary>
        public float inAirMovementMultiplier;
    }

    protected override void InitializeVehicle()
    {
        base.InitializeVehicle();
        hoverEngineListCount = hoverEngineList.Count;
        foreach (var particles in otherCarParts.boostingParticles)
            particles.Object.Active = false;
        foreach (var engine in hoverEngineList)
        {
            engine.hasTurbine = engine.turbine != null;
            engine.hasParticles = engine.ParticleSystem != null;
        }
        setAudioState(otherCarParts.engineAudio, 5, 0, otherCarParts.engineClip, true, false, false);
        if (otherCarParts.gravityCenterCollider != null)
            otherCarParts.gravityCenterCollider.Enabled = false;
        originalJumpPower = vehicleControllerSettings.jumpPower;
    }

    public override float getCurrentSpeed() => currentSpeed;

    public override void startBrakeVehicleToStopCompletely() => braking = true;

    public override void endBrakeVehicleToStopCompletely() => braking = false;

    public override void updateCameraSteerState()
    {
        currentMinSteerInput = axisValues.Y != 0 ? minSteerInputMoving : minSteerInputIdle;
        SteerByCameraWithDeadZone(currentMinSteerInput);
    }

    /// <summary>Off the ground, or off a rail with a push along the rail as well.</summary>
    public override void inputJump()
    {
        if (!driving || usingGravityControl || !isTurnedOn || !vehicleControllerSettings.canJump)
            return;

        float push = mainRigidbody.Mass * vehicleControllerSettings.jumpPower;
        if (anyOnGround && !jumpInputPressed)
        {
            StartHop();
            mainRigidbody.AddForce(currentNormal * push, ForceMode.Impulse);
        }
        if (usingHoverBoardWaypoint && wayPointsManager != null)
        {
            StartHop();
            wayPointsManager.pickOrReleaseVehicle(false, false);
            mainRigidbody.AddForce((currentNormal + Transform.Forward) * push, ForceMode.Impulse);
        }
    }

    public override void inputHoldOrReleaseTurbo(bool holdingButton)
    {
        if (!driving || usingGravityControl || !isTurnedOn || usingHoverBoardWaypoint)
            return;
        base.inputHoldOrReleaseTurbo(holdingButton);
    }

    public override void inputHoldOrReleaseBrake(bool holdingButton)
    {
        if (driving && !usingGravityControl)
            braking = holdingButton;
    }

    public void useVehicleJumpPlatform(Vec3 direction)
    {
        StartHop();
        mainRigidbody.AddForce(direction * mainRigidbody.Mass, ForceMode.Impulse);
    }

    public void useJumpPlatformParable(Vec3 direction) => mainRigidbody.AddForce(direction, ForceMode.VelocityChange);

    public void setNewJumpPower(float value) => vehicleControllerSettings.jumpPower = value;

    public void setOriginalJumpPower() => vehicleControllerSettings.jumpPower = originalJumpPower;

    /// <summary>A rail took the board over, or let it go.</summary>
    public void enterOrExitFromWayPoint(bool state)
    {
        usingHoverBoardWaypoint = state;
        if (mainVehicleGravityControl != null)
            mainVehicleGravityControl.Enabled = !state;
        mainRigidbody.Kinematic = state;
        lastTimeReleasedFromWaypoint = state ? 0 : Time.Now;
    }

    public void receiveWayPoints(hoverBoardWayPoints rail) => wayPointsManager = rail;

    public float getLastTimeReleasedFromWaypoint() => lastTimeReleasedFromWaypoint;

    public bool isUsingHoverBoardWaypoint() => usingHoverBoardWaypoint;

    public override void changeVehicleState()
    {
        base.changeVehicleState();
        if (otherCarParts.gravityCenterCollider != null)
            otherCarParts.gravityCenterCollider.Enabled = driving;
        if (mainHoverBoardAnimationSystem != null)
            mainHoverBoardAnimationSystem.changeVehicleState(driving);
    }

    public override void setTurnOnState() =>
        setAudioState(otherCarParts.engineAudio, 5, 0, otherCarParts.engineClip, true, true, false);

    public override void setTurnOffState(bool previouslyTurnedOn)
    {
        base.setTurnOffState(previouslyTurnedOn);
        if (previouslyTurnedOn && otherCarParts.engineAudio != null)
            otherCarParts.engineAudio.Stop();
    }

    public override void usingBoosting()
    {
        base.usingBoosting();
        ShowBoostParticles(otherCarParts.boostingParticles);
    }

    public override void setCollisionDetected(Collision currentCollision) =>
        PlayCrashSound(currentCollision, collisionForceLimit, otherCarParts.crashClips, otherCarParts.crashAudio);

    public override void disableVehicle()
    {
        setAudioState(otherCarParts.engineAudio, 5, 0, otherCarParts.engineClip, false, false, false);
        vehicleDestroyed = true;
        setTurnOffState(false);
        if (otherCarParts.gravityCenterCollider != null)
            otherCarParts.gravityCenterCollider.Enabled = false;
        Enabled = false;
        if (mainHoverBoardAnimationSystem != null)
            mainHoverBoardAnimationSystem.changeVehicleState(false);
    }
}
