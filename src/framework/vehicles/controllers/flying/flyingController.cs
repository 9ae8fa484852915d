namespace Tavrin.Vehicles;

/// <summary>
/// Flies a hover bike: it floats on a springy cushion over the ground with a gentle bob, moves forward, sideways and
/// up or down straight from the input, turns on the spot, rises by itself over anything close below, keeps itself
/// upright toward the camera rig's up and flips back when left tilted. Handlebars, engine arms, spinning engines,
/// exhausts and sound follow what it does.
/// </summary>
public partial class flyingController : vehicleController
{
    /// <summary>The speed shown against on the hub's display.</summary>
    public float maxSpeed = 30;

    /// <summary>Speeds for each unit of forward, sideways and height input.</summary>
    public float forwardSpeed = 15;
    public float rightSpeed = 15;
    public float upSpeed = 15;
    public float velocityChangeSpeed = 10;

    /// <summary>Degrees turned each physics step at full turning input.</summary>
    public float rollRotationSpeed = 5;
    public float stabilityForce = 2;
    public float stabilitySpeed = 2;
    public float timeToFlip = 2;

    /// <summary>The cushion's strength over the ground, and the bob's in the air.</summary>
    public float hoverForce = 5;
    public float hoverFoeceOnAir = 2;

    /// <summary>The bob's pace, in radians a second.</summary>
    public float extraHoverSpeed = 2;

    /// <summary>The height hovered at: how far down the ground is looked for.</summary>
    public float groundRaycastDistance;
    public Transform groundRaycastPosition;
    public bool increaseHeightIfSurfaceBelowFound;
    public Transform surfaceBelowRaycastPosition;
    public float raycastDistanceToCheckSurfaceBelow = 5;

    /// <summary>Anything nearer than this below makes the flyer climb.</summary>
    public float minDistanceToIncreaseHeight = 4;
    public float engineMinVolume = 0.5f;
    public float engineMaxVolume = 1;
    public float minAudioPitch = 0.5f;
    public float maxAudioPitch = 1.2f;
    public float audioEngineSpeed;

    /// <summary>Degrees that the engine arms tilt with the input, the extra they may go, and how fast.</summary>
    public float engineArmRotationAmountForward;
    public float engineArmRotationAmountRight;
    public float engineArmExtraRotationAmount;
    public float engineArmRotationSpeed;

    /// <summary>Degrees a second.</summary>
    public float engineRotationSpeed = 10;
    public Transform leftEngineTransform;
    public Transform rightEngineTransform;
    public Transform leftEngineArmTransform;
    public Transform rightEngineArmTransform;
    public int collisionForceLimit = 5;
    public float rotateForce = 5;
    public otherVehicleParts otherCarParts = new();
    public vehicletSettings settings = new();

    /// <summary>-1, 0 or 1.</summary>
    public float heightInput;

    /// <summary>The turning input.</summary>
    public float rollDirection;
    public bool usingRollInput;
    public bool groundFound;
    public bool surfaceDetected;
    public bool increasingHeightFromSurfaceDetected;
    public float currentHitDistance;
    public Vec3 appliedHoverForce;
    public float audioPower;
    public float maxEnginePower;
    public float resetTimer;
    public bool rotating;
    public float steerInput;
    public float forwardInput;
    public float leftInput;
    public float rightInput;
    public bool checkVehicleTurnedOn;
    public Transform vehicleCameraTransform;
    public RayHit hit;

    Routine flipCoroutine;
    readonly RayHit[] hits = new RayHit[1];

    public class otherVehicleParts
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

    public class vehicletSettings
    {
        public LayerMask layer;

        /// <summary>Scales the handlebars' turn.</summary>
        public float steerAngleLimit;
        public float increaseHeightSpeed = 2;
        public float decreaseHeightSpeed = 2;
    }

    protected override void InitializeVehicle()
    {
        base.InitializeVehicle();
        foreach (var particles in otherCarParts.boostingParticles)
            particles.Object.Active = false;
        setAudioState(otherCarParts.engineAudio, 5, 0, otherCarParts.engineClip, true, false, false);
        setAudioState(otherCarParts.engineStartAudio, 5, 0.7f, otherCarParts.engineStartClip, false, false, false);
        if (mainVehicleCameraController != null)
            vehicleCameraTransform = mainVehicleCameraController.Transform;
    }

    public override float getCurrentSpeed() => currentSpeed;

    public override void startBrakeVehicleToStopCompletely() { }

    public override void endBrakeVehicleToStopCompletely() { }

    public void inputIncreaseHeightState(bool state)
    {
        if (driving && !usingGravityControl && isTurnedOn)
            heightInput = state ? 1 : 0;
    }

    public void inputDecreaseHeightState(bool state)
    {
        if (driving && !usingGravityControl && isTurnedOn)
            heightInput = state ? -1 : 0;
    }

    public void inputSetRotateToLeftState(bool state)
    {
        if (!driving || !isTurnedOn)
            return;
        rollDirection = state ? 1 : 0;
        usingRollInput = state;
    }

    public void inputSetRotateToRightState(bool state)
    {
        if (!driving || !isTurnedOn)
            return;
        rollDirection = state ? -1 : 0;
        usingRollInput = state;
    }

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
        usingBoost = false;
        TellCameraOfBoost(false);
        usingBoosting();
        boostInput = 1;
    }

    public override void inputSetTurnOnState()
    {
        if (driving && !usingGravityControl && mainVehicleHUDManager.canSetTurnOnState)
            setEngineOnOrOffState();
    }

    public override void inputHorn()
    {
        if (driving)
            setAudioState(otherCarParts.hornAudio, 5, 1, otherCarParts.hornClip, false, true, false);
    }

    public override void changeVehicleState()
    {
        base.changeVehicleState();
        SetDownForcePaused(false);
    }

    public override void turnOnOrOff(bool state, bool previouslyTurnedOn)
    {
        base.turnOnOrOff(state, previouslyTurnedOn);
        if (mainVehicleGravityControl != null)
            mainVehicleGravityControl.setCheckDownSpeedActiveState(!isTurnedOn);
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
        SetDownForcePaused(false);
        steerInput = 0;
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
        setAudioState(otherCarParts.engineStartAudio, 5, 0.7f, otherCarParts.engineStartClip, false, false, false);
        vehicleDestroyed = true;
        setTurnOffState(false);
        foreach (var exhaust in otherCarParts.normalExhaust.Concat(otherCarParts.heavyExhaust))
            exhaust.Stop();
        Enabled = false;
    }

    /// <summary>Every exhaust stops, and the boost's particles stop looping.</summary>
    public void stopVehicleParticles()
    {
        foreach (var exhaust in otherCarParts.normalExhaust.Concat(otherCarParts.heavyExhaust))
            exhaust.Stop();
        foreach (var particles in otherCarParts.boostingParticles)
            particles.Loop = false;
    }

    void SetDownForcePaused(bool state)
    {
        if (mainVehicleGravityControl != null)
            mainVehicleGravityControl.setGravityForcePausedState(state);
    }
}
