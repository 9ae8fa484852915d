namespace Tavrin.Vehicles;

/// <summary>
/// Drives a car on its wheel colliders: any number of wheels, each steered, powered or both, on the left or the right;
/// automatic gears; a steering lock that narrows with speed; brakes, an idle brake and reversing; anti-roll; and for
/// looks the drift angle, leaning chassis, skid marks, exhausts and sounds. The hub runs its frame work and the engine
/// its physics step.
/// </summary>
public partial class carController : vehicleController
{
    public List<Wheels> wheelsList = [];

    /// <summary>Lowest gear first.</summary>
    public List<Gears> gearsList = [];
    public OtherCarParts otherCarParts = new();
    public carSettings settings = new();

    /// <summary>Lets a car stranded on its roof turn itself upright.</summary>
    public bool rotateVehicleUpward = true;
    public bool bounceVehicleOnPassengerGettingOnOff;

    public int currentGear;

    /// <summary>The powered wheels' rpm added up, anew every frame.</summary>
    public float currentRearRPM;

    /// <summary>The engine's rpm, for its sound.</summary>
    public float currentRPM;
    public bool anyOnGround;
    public bool externalBrakeActive;
    public bool reversing;
    public skidsManager skidMarksManager;
    public shipInterfaceInfo interfaceInfo;
    public List<ParticleSystem> boostingParticles = [];
    public bool colliding;

    /// <summary>The upside-down reset is under way.</summary>
    public bool rotating;
    public int collisionForceLimit = 5;

    /// <summary>Degrees that the chassis leans, for looks.</summary>
    public float horizontalLean;
    public float verticalLean;
    public float resetTimer;

    /// <summary>The steering, eased toward the input.</summary>
    public float steerInput;
    public float acceleration;
    public float lastVelocity;

    /// <summary>The steering lock at start.</summary>
    public float defSteerAngle;
    public float driftAngle;
    public float timeToStabilize;
    public float originalJumpPower;
    public bool interfaceActive;
    public bool bouncingVehicle;

    public int wheelsListCount;
    public int gearListCount;

    Routine bounceCoroutine;
    Routine upsideDownCoroutine;
    readonly RayHit[] hits = new RayHit[1];

    // What the physics step works on, wheel by wheel.
    Wheels currentWheel;
    WheelCollider currentWheelCollider;
    Transform currentWheelMesh;
    Transform currentMudGuard;
    Transform currentSuspension;
    float currentWheelRadius;
    float currentSuspensionDistance;
    Vec3 currentWheelCenter;
    Vec3 currentWheelUp;
    WheelHit rightPoweredHit;
    WheelHit rightSteeredHit;

    public class Wheels
    {
        public string Name = "";
        public WheelCollider wheelCollider;
        public SceneObject wheelMesh;
        public SceneObject mudGuard;
        public SceneObject suspension;
        public bool steerable;
        public bool powered;
        public bool leftSide;
        public bool rightSide;
        public ParticleSystem wheelParticleSystem;

        /// <summary>Steers the other way, as rear steering does.</summary>
        public bool reverseSteer;
        public bool hasMudGuard;
        public bool hasSuspension;
        public bool hasParticles;
        public float lastWheelColliderRotationValue;
        public Vec3 mudGuardOriginalLocalEuler;
        public Vec3 mudGuardOffset;
        public Vec3 suspensionOffset;
        public float suspensionSpringPos;

        /// <summary>Degrees that the wheel has turned, for its mesh.</summary>
        public float rotationValue;
        public float wheelSlipAmountSideways;
        public float wheelSlipAmountForward;

        /// <summary>The number of this wheel's last skid mark, or -1.</summary>
        public int lastSkidmark = -1;
    }

    public class Gears
    {
        public string Name = "";

        /// <summary>The share of the torque at each speed, while curves are used.</summary>
        public Curve engineTorqueCurve;

        /// <summary>The car shifts up out of this gear at this speed, and down into it below it.</summary>
        public float gearSpeed;
        public AudioClip gearShiftingClip;
    }

    public class OtherCarParts
    {
        public Transform SteeringWheel;

        /// <summary>The centre of mass.</summary>
        public Transform COM;
        public SceneObject wheelSlipPrefab;

        /// <summary>Leans for looks.</summary>
        public SceneObject chassis;
        public AudioClip engineStartClip;
        public AudioClip engineClip;
        public AudioClip engineEndClip;
        public AudioClip skidClip;
        public AudioClip[] crashClips = [];
        public AudioClip hornClip;
        public List<ParticleSystem> normalExhaust = [];
        public List<ParticleSystem> heavyExhaust = [];
        public AudioSource engineStartAudio;
        public AudioSource engineAudio;
        public AudioSource skidAudio;
        public AudioSource crashAudio;
        public AudioSource gearShiftingSound;
        public AudioSource hornAudio;
        public SceneObject boostParticles;
    }

    public class carSettings
    {
        public float engineTorque = 2500;
        public float rearEngineTorque = 2500;
        public float maxRPM = 6000;
        public float minRPM = 1000;

        /// <summary>Degrees; narrowed with speed in every physics step.</summary>
        public float steerAngleLimit;
        public float highSpeedSteerAngle = 10;
        public float highSpeedSteerAngleAtSpeed = 100;
        public Vec2 driftAngleLimit = new(-35, 35);

        /// <summary>The wheel load at which a wheel collider is tilted all the way.</summary>
        public float steerWheelRotationPercentage = 8000;
        public int steeringAssistanceDivider = 5;
        public float steerInputSpeed = 10;
        public float brake = 4000;
        public float maxBackWardSpeed;
        public float antiRoll = 10000;

        /// <summary>x leans sideways, y pitches.</summary>
        public Vec2 chassisLean;
        public float chassisLeanLimit;
        public LayerMask layer;
        public float gearShiftRate = 10;
        public bool preserveDirectionWhileInAir;
        public bool useCurves;
        public float horizontalLeanPassengerAmount;
        public float verticalLeanPassengerAmount;
        public float leanPassengerSpeed;
    }

    protected override void InitializeVehicle()
    {
        base.InitializeVehicle();
        wheelsListCount = wheelsList.Count;
        gearListCount = gearsList.Count;
        foreach (var wheel in wheelsList)
        {
            wheel.hasMudGuard = wheel.mudGuard != null;
            if (wheel.hasMudGuard)
            {
                wheel.mudGuardOriginalLocalEuler = Transform.LocalEulerAngles;
                wheel.mudGuardOffset = wheel.mudGuard.Transform.LocalPosition - wheel.wheelMesh.Transform.LocalPosition;
            }
            wheel.hasSuspension = wheel.suspension != null;
            if (wheel.hasSuspension)
                wheel.suspensionOffset =
                    wheel.suspension.Transform.LocalPosition - wheel.wheelMesh.Transform.LocalPosition;
            wheel.hasParticles = wheel.wheelParticleSystem != null;
        }

        PrepareSounds(play: false);
        mainRigidbody.MaxAngularVelocity = 5;
        defSteerAngle = settings.steerAngleLimit;
        CollectBoostParticles(otherCarParts.boostParticles, boostingParticles);
        originalJumpPower = vehicleControllerSettings.jumpPower;
    }

    void PrepareSounds(bool play)
    {
        var parts = otherCarParts;
        setAudioState(parts.engineAudio, 5, 0, parts.engineClip, true, play, false);
        setAudioState(parts.skidAudio, 5, 0, parts.skidClip, true, play, false);
        setAudioState(parts.engineStartAudio, 5, 0.7f, parts.engineStartClip, false, play, false);
    }

    public override float getCurrentSpeed() => currentSpeed;

    public override void startBrakeVehicleToStopCompletely() => braking = externalBrakeActive = true;

    public override void endBrakeVehicleToStopCompletely() => braking = externalBrakeActive = false;

    public override void changeVehicleState()
    {
        base.changeVehicleState();
        if (interfaceInfo != null)
            interfaceInfo.enableOrDisableInterface(driving);
    }

    public override void changeGravityControlUse(bool state)
    {
        base.changeGravityControlUse(state);
        if (usingGravityControl)
            Run(ChangeGear(0));
    }

    public override void passengerGettingOnOff() =>
        setBounceVehicle(settings.horizontalLeanPassengerAmount, settings.verticalLeanPassengerAmount);

    public override void pressHorn()
    {
        base.pressHorn();
        setAudioState(otherCarParts.hornAudio, 5, 1, otherCarParts.hornClip, false, true, false);
    }

    public override void setTurnOnState() => PrepareSounds(play: true);

    public override void setTurnOffState(bool previouslyTurnedOn)
    {
        base.setTurnOffState(previouslyTurnedOn);
        if (previouslyTurnedOn)
            PlayEngineStop(otherCarParts.engineAudio, otherCarParts.engineEndClip);
        steerInput = 0;
    }

    public override void disableVehicle()
    {
        PrepareSounds(play: false);
        if (otherCarParts.engineAudio != null)
            otherCarParts.engineAudio.Loop = false;
        if (skidMarksManager != null)
            skidMarksManager.skidsEnabled = false;
        vehicleDestroyed = true;
        setTurnOffState(false);
        foreach (var wheel in wheelsList)
            if (wheel.hasParticles)
                wheel.wheelParticleSystem.Stop();
        foreach (var exhaust in otherCarParts.normalExhaust.Concat(otherCarParts.heavyExhaust))
            exhaust.Stop();
        Enabled = false;
        if (interfaceInfo != null)
            interfaceInfo.enableOrDisableInterface(false);
    }

    /// <summary>A crash sound for anything but the player, and the body free to turn again.</summary>
    public override void setCollisionDetected(Collision currentCollision)
    {
        PlayCrashSound(currentCollision, collisionForceLimit, otherCarParts.crashClips, otherCarParts.crashAudio);
        Unsettle();
    }

    protected override void OnCollisionStay(Collision collision) => Unsettle();

    protected override void OnCollisionExit(Collision collision) => colliding = false;

    void Unsettle()
    {
        mainRigidbody.FreezeRotation = false;
        colliding = true;
        timeToStabilize = 0;
    }

    public override void usingBoosting() =>
        PlayCollectedBoostParticles(otherCarParts.boostParticles, boostingParticles);

    public void useVehicleJumpPlatform(Vec3 direction) =>
        mainRigidbody.AddForce(direction * mainRigidbody.Mass, ForceMode.Impulse);

    public void useJumpPlatformParable(Vec3 direction) => mainRigidbody.AddForce(direction, ForceMode.VelocityChange);

    public void setJumpPower(float value) => vehicleControllerSettings.jumpPower = value;

    public void setNewJumpPower(float value) => vehicleControllerSettings.jumpPower = value * 100;

    public void setOriginalJumpPower() => vehicleControllerSettings.jumpPower = originalJumpPower;

    public void setMaxSpeed(float value) => vehicleControllerSettings.maxForwardSpeed = value;

    public void setMaxAcceleration(float value) => settings.engineTorque = value;

    public void setMaxBrakePower(float value) => settings.brake = value;

    public void setMaxTurboPower(float value) => vehicleControllerSettings.maxBoostMultiplier = value;

    public void setCanJumpState(bool state) => vehicleControllerSettings.canJump = state;
}
