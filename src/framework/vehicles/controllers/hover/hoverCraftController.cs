namespace Tavrin.Vehicles;

/// <summary>
/// Floats a craft on hover engines, each a damped spring along a ray, and drives it with a thrust along its nose,
/// steering and rolling torques. The main engines hold it level and carry the thrust. It spins its turbines, throws
/// up dust, works its two handlebars and rights itself when it is left on its side.
/// </summary>
public partial class hoverCraftController : vehicleController
{
    /// <summary>The yaw torque at full steering.</summary>
    public float maxSteeringTorque = 1400;

    /// <summary>Degrees of roll wanted at full steering, and the torque for each degree that is missing.</summary>
    public float rollOnTurns = 10;
    public float rollOnTurnsTorque = 20;

    /// <summary>Yaw damping without steering.</summary>
    public float steerBrakingTorque = 1400;

    /// <summary>Yaw damping while braking.</summary>
    public float brakingTorque;
    public float pitchCompensationTorque;

    /// <summary>Levelling torque for each degree of roll.</summary>
    public float rollCompensationTorque = 10;

    /// <summary>Seconds on its side before the craft rights itself.</summary>
    public float timeToFlip = 2;

    /// <summary>How far the sound follows the throttle rather than the engines' power.</summary>
    public float audioEngineSpeed;
    public float engineMinVolume = 0.5f;
    public float engineMaxVolume = 1;
    public float minAudioPitch = 0.5f;
    public float maxAudioPitch = 1.2f;
    public float maxForwardAcceleration = 20;
    public float maxReverseAcceleration = 15;

    /// <summary>When the throttle is against the motion.</summary>
    public float maxBrakingDeceleration = 30;

    /// <summary>Braking without throttle; 0 lets the craft coast.</summary>
    public float autoBrakingDeceleration;

    /// <summary>No more thrust is added in the direction of travel above this speed.</summary>
    public float maxSpeed = 30;

    /// <summary>The share of the thrust over speed as a fraction of <see cref="maxSpeed"/>, signed by the throttle.</summary>
    public Curve accelerationCurve;

    /// <summary>How much a steep climb or descent cuts the thrust, and from which pitch.</summary>
    public float verticalReduction = 10;
    public float maxPitchAngle = 45;

    /// <summary>Extra drag along each of the craft's own axes, for each unit of mass.</summary>
    public Vec3 extraRigidbodyForce;

    /// <summary>Camera steering weaker than this is ignored.</summary>
    public float minSteerInputIdle = 0.4f;
    public float minSteerInputMoving = 0.4f;
    public List<hoverEngineSettings> hoverEngineList = [];
    public OtherCarParts otherCarParts = new();
    public hoverCraftSettings settings = new();

    public bool anyOnGround;
    public float audioPower;

    /// <summary>The strongest engine's power.</summary>
    public float maxEnginePower;
    public float resetTimer;
    public float steerInput;
    public float forwardInput;
    public float originalJumpPower;
    public int collisionForceLimit = 5;
    public bool rotating;
    public float leftInput;
    public float rightInput;
    public float currentMinSteerInput;

    Routine flipCoroutine;
    readonly RayHit[] hits = new RayHit[1];

    public class OtherCarParts
    {
        public Transform rightHandLebar;
        public Transform leftHandLebar;
        public Transform COM;
        public SceneObject chassis;
        public AudioClip engineStartClip;
        public AudioClip engineClip;
        public AudioClip engineEndClip;
        public AudioClip[] crashClips = [];
        public AudioClip hornClip;
        public List<ParticleSystem> normalExhaust = [];
        public List<ParticleSystem> heavyExhaust = [];
        public List<ParticleSystem> boostingParticles = [];
        public AudioSource engineStartAudio;
        public AudioSource engineAudio;
        public AudioSource crashAudio;
        public AudioSource hornAudio;
    }

    public class hoverCraftSettings
    {
        /// <summary>What the engines' rays see.</summary>
        public LayerMask layer;

        /// <summary>Scales the handlebars' turn.</summary>
        public float steerAngleLimit;

        /// <summary>The thrust of a main engine with no ground below it.</summary>
        public float inAirMovementMultiplier;
    }

    protected override void InitializeVehicle()
    {
        base.InitializeVehicle();
        foreach (var particles in otherCarParts.boostingParticles)
            particles.Object.Active = false;
        foreach (var engine in hoverEngineList)
        {
            engine.hasTurbine = engine.turbine != null;
            engine.hasParticles = engine.ParticleSystem != null;
        }
        setAudioState(otherCarParts.engineAudio, 5, 0, otherCarParts.engineClip, true, false, false);
        setAudioState(otherCarParts.engineStartAudio, 5, 0.7f, otherCarParts.engineStartClip, false, false, false);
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

    public override void inputJump()
    {
        if (
            !driving
            || usingGravityControl
            || !isTurnedOn
            || !vehicleControllerSettings.canJump
            || !anyOnGround
            || jumpInputPressed
        )
            return;

        StartHop();
        mainRigidbody.AddForce(
            currentNormal * (mainRigidbody.Mass * vehicleControllerSettings.jumpPower),
            ForceMode.Impulse
        );
    }

    /// <summary>The boost needs no permission here: holding the key is enough.</summary>
    public override void inputHoldOrReleaseTurbo(bool holdingButton)
    {
        if (!driving || usingGravityControl || !isTurnedOn)
            return;

        if (holdingButton)
        {
            usingBoost = true;
            TellCameraOfBoost(true);
            return;
        }
        base.inputHoldOrReleaseTurbo(false);
    }

    public override void inputHorn()
    {
        if (driving)
            setAudioState(otherCarParts.hornAudio, 5, 1, otherCarParts.hornClip, false, true, false);
    }

    public override void setTurnOnState()
    {
        setAudioState(otherCarParts.engineAudio, 5, 0, otherCarParts.engineClip, true, true, false);
        setAudioState(otherCarParts.engineStartAudio, 5, 0.7f, otherCarParts.engineStartClip, false, true, false);
    }

    public override void setTurnOffState(bool previouslyTurnedOn)
    {
        base.setTurnOffState(previouslyTurnedOn);
        if (previouslyTurnedOn)
            PlayEngineStop(otherCarParts.engineAudio, otherCarParts.engineEndClip);
        steerInput = 0;
    }

    public override void disableVehicle()
    {
        setAudioState(otherCarParts.engineAudio, 5, 0, otherCarParts.engineClip, false, false, false);
        setAudioState(otherCarParts.engineStartAudio, 5, 0.7f, otherCarParts.engineStartClip, false, false, false);
        vehicleDestroyed = true;
        setTurnOffState(false);
        foreach (var exhaust in otherCarParts.normalExhaust.Concat(otherCarParts.heavyExhaust))
            exhaust.Stop();
        Enabled = false;
    }

    public override void usingBoosting() => ShowBoostParticles(otherCarParts.boostingParticles);

    public override void setCollisionDetected(Collision currentCollision) =>
        PlayCrashSound(currentCollision, collisionForceLimit, otherCarParts.crashClips, otherCarParts.crashAudio);

    public void useVehicleJumpPlatform(Vec3 direction)
    {
        StartHop();
        mainRigidbody.AddForce(direction * mainRigidbody.Mass, ForceMode.Impulse);
    }

    public void useJumpPlatformParable(Vec3 direction)
    {
        Log.Info($"Hovercraft thrown along {direction}");
        mainRigidbody.AddForce(direction, ForceMode.VelocityChange);
    }

    public void setNewJumpPower(float value) => vehicleControllerSettings.jumpPower = value * 100;

    public void setOriginalJumpPower() => vehicleControllerSettings.jumpPower = originalJumpPower;

    public void setCanJumpState(bool state) => vehicleControllerSettings.canJump = state;
}
