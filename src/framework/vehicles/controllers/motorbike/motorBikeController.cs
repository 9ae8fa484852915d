namespace Tavrin.Vehicles;

/// <summary>
/// Drives a two-wheeler on wheel colliders: the front wheel steers, the rear one drives through automatic gears. A
/// roll torque keeps it upright, the chassis leans for looks, and when it all but stops the bike tips onto one side
/// while the rider's foot finds the ground. Sounds, exhausts, skid marks and the boost are the car's.
/// </summary>
public partial class motorBikeController : vehicleController
{
    public List<Wheels> wheelsList = [];
    public List<carController.Gears> gearsList = [];
    public OtherCarParts otherCarParts = new();
    public motorBikeSettings settings = new();

    /// <summary>The roll stabiliser: how far ahead it looks, and how hard it pulls back.</summary>
    public float stabilitySpeed = 220;
    public float stabilityForce = 36;

    public bool placeDriverFeetOnGroundOnLowSpeed;

    /// <summary>Degrees that the bike tips over when slow.</summary>
    public float lowSpeedChassisRotationAmount = 20;

    /// <summary>Below this speed, in the bike's own unit, it counts as slow.</summary>
    public float minimumLowSpeed = 5;
    public float chassisRotationSpeed = 1;
    public Transform rightRaycastPositionToFeet;
    public Transform leftRaycastPositionToFeet;

    /// <summary>Right, along the ground's normal and forward, from where the ray met the ground.</summary>
    public Vec3 footOnGroundPositionOffset;
    public float adjustFeetToGroundSpeed = 4;
    public Transform rightFootTransform;
    public Transform lefFootTransform;
    public Transform originalRightFootPosition;
    public Transform originalLeftFootPosition;
    public Transform footPositionOnGroundParent;
    public Transform footPositionOnGround;
    public bool useStandAnimation;
    public string standAnimationName = "";
    public ClipPlayer mainAnimation;
    public int collisionForceLimit = 10;

    public int currentGear;
    public float currentRPM;
    public bool anyOnGround;
    public skidsManager skidMarksManager;
    public bool useRightFootForGround;
    public Vec3 raycastPositionFoundForFeet;
    public bool lowSpeedDetected;
    public bool previoslyLowSpeedDetected;

    /// <summary>Off while the bike is tipped over for a stop, so that the lean does not fight it.</summary>
    public bool adjustChassisLean = true;
    public List<ParticleSystem> boostingParticles = [];
    public bool reversing;
    public float horizontalLean;
    public float verticalLean;
    public float steerInput;
    public float defSteerAngle;
    public float originalJumpPower;
    public Wheels frontWheel;
    public Wheels rearWheel;
    public float normalizedLeanAngle;
    public Vec3 currentAngularVelocity;
    WheelHit frontHit;
    WheelHit rearHit;
    public int totalWheelsOnAir;
    public bool checkVehicleTurnedOn;
    public float speedMultiplier = 1;
    public Vec3 predictedUp;
    public Vec3 torqueVector;
    public float currentSkidsVolume;

    Routine chassisRotationCoroutine;
    Routine feetCoroutine;
    readonly RayHit[] hits = new RayHit[1];

    public enum wheelType
    {
        front = 0,
        rear = 1,
    }

    public class Wheels
    {
        public string Name = "";
        public WheelCollider wheelCollider;
        public SceneObject wheelMesh;
        public SceneObject mudGuard;
        public SceneObject suspension;
        public wheelType wheelSide;
        public ParticleSystem wheelParticleSystem;
        public bool hasMudGuard;
        public bool hasSuspension;
        public bool hasParticles;
        public float suspensionSpringPos;

        /// <summary>Degrees that the wheel has turned, for its mesh.</summary>
        public float rotationValue;
        public float wheelSlipAmountSideways;
        public float wheelSlipAmountForward;
        public int lastSkidmark = -1;
    }

    public class OtherCarParts
    {
        public Transform steeringHandlebar;
        public Transform COM;
        public SceneObject wheelSlipPrefab;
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

    public class motorBikeSettings
    {
        public LayerMask layer;
        public float engineTorque = 1500;
        public float maxRPM = 6000;
        public float minRPM = 1000;
        public float steerInputSpeed = 10;

        /// <summary>Degrees; narrowed with speed in every physics step.</summary>
        public float steerAngleLimit;
        public float highSpeedSteerAngle = 5;
        public float highSpeedSteerAngleAtSpeed = 80;
        public float brake;
        public float maxBackwardSpeed;
        public float gearShiftRate = 10;

        /// <summary>x leans sideways, y pitches.</summary>
        public Vec2 chassisLean;
        public Vec2 chassisLeanLimit;
        public bool preserveDirectionWhileInAir;
        public bool useCurves;
    }

    protected override void InitializeVehicle()
    {
        base.InitializeVehicle();
        foreach (var wheel in wheelsList)
        {
            if (wheel.wheelSide == wheelType.front)
                frontWheel = wheel;
            else
                rearWheel = wheel;
            wheel.hasMudGuard = wheel.mudGuard != null;
            wheel.hasSuspension = wheel.suspension != null;
            wheel.hasParticles = wheel.wheelParticleSystem != null;
        }

        PrepareSounds(play: false);
        if (otherCarParts.COM != null)
            mainRigidbody.CenterOfMass = otherCarParts.COM.LocalPosition * Transform.LocalScale;
        mainRigidbody.MaxAngularVelocity = 2;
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

    /// <summary>The speed shown: metres a second times 3.6.</summary>
    public override float getCurrentSpeed() => currentSpeed;

    public override void startBrakeVehicleToStopCompletely() => braking = true;

    public override void endBrakeVehicleToStopCompletely() => braking = false;

    public override void changeVehicleState()
    {
        base.changeVehicleState();
        playStandAnimation(driving);
    }

    public override void changeGravityControlUse(bool state)
    {
        base.changeGravityControlUse(state);
        if (state)
            Run(ChangeGear(0));
    }

    /// <summary>Honks even while the gravity control has the bike.</summary>
    public override void inputHorn()
    {
        if (driving)
            pressHorn();
    }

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
        stopVehicleParticles();
        Enabled = false;
    }

    public void stopVehicleParticles()
    {
        foreach (var wheel in wheelsList)
            if (wheel.wheelParticleSystem != null)
                wheel.wheelParticleSystem.Stop();
        foreach (var exhaust in otherCarParts.normalExhaust)
            exhaust.Stop();
        foreach (var exhaust in otherCarParts.heavyExhaust)
            exhaust.Stop();
    }

    public override void setCollisionDetected(Collision currentCollision) =>
        PlayCrashSound(currentCollision, collisionForceLimit, otherCarParts.crashClips, otherCarParts.crashAudio);

    public override void usingBoosting() =>
        PlayCollectedBoostParticles(otherCarParts.boostParticles, boostingParticles);

    /// <summary>The side stand folds up as the rider gets on, and down as the rider leaves.</summary>
    public void playStandAnimation(bool playForward)
    {
        if (!useStandAnimation || mainAnimation == null)
            return;

        var clip = mainAnimation[standAnimationName];
        if (clip == null)
            return;

        clip.Speed = playForward ? 1 : -1;
        if (!playForward)
            clip.Time = clip.Length;
        mainAnimation.Play(standAnimationName);
    }

    public void useVehicleJumpPlatform(Vec3 direction) =>
        mainRigidbody.AddForce(direction * mainRigidbody.Mass, ForceMode.Impulse);

    public void useJumpPlatformParable(Vec3 direction) => mainRigidbody.AddForce(direction, ForceMode.VelocityChange);

    public void setNewJumpPower(float value) => vehicleControllerSettings.jumpPower = value * 100;

    public void setOriginalJumpPower() => vehicleControllerSettings.jumpPower = originalJumpPower;

    public void setCanJumpState(bool state) => vehicleControllerSettings.canJump = state;

    /// <summary>A gear change takes half a second, in which the bike has no forward throttle.</summary>
    IEnumerator<Wait> ChangeGear(int gear)
    {
        changingGear = true;
        var clip = gear >= 0 && gear < gearsList.Count ? gearsList[gear].gearShiftingClip : null;
        setAudioState(otherCarParts.gearShiftingSound, 5, 0.3f, clip, false, true, false);
        yield return Wait.Seconds(0.5f);
        changingGear = false;
        currentGear = gear;
    }
}
