/*
 * Holds the aircraft's settings and flight state, and handles setup, driver inputs and shutdown.
 * Two switches matter: isTurnedOn lets the inputs through, while enginesOn makes the physics step
 * fly the aircraft. Turning on sets only the first; inputLandOrTakeOff then leads to the second
 * through landingOrTakeOffAirCraft. Turning off goes through setTurnOffState, which clears the
 * inputs, folds the aircraft and gives the down force back. InitializeVehicle must run before
 * flight, as it records the drags and exhaust speeds that later steps build on.
 */
namespace Tavrin.Vehicles;

/// <summary>
/// Flies a winged aircraft. On the ground its engines are off: the land-or-take-off input hops it up and starts
/// them a moment later, and in the air sets it down when the ground is near enough below. It flies by a realistic
/// model (throttle, lift that grows with speed and alignment, drag, banked turns that level themselves) or by a
/// simple one in which the velocity follows the nose. Sticks, sounds, exhausts, trails, a landing mark and the
/// cockpit panel follow.
/// </summary>
public partial class airCraftController : vehicleController
{
    /// <summary>
    /// Chooses the flight model at every step, but the starting drags only once, in
    /// InitializeVehicle, so a later change keeps the old ones. It also decides whether the down
    /// force returns once the engines catch; the simple model flies with it paused.
    /// </summary>
    public bool realisticMovements;

    /// <summary>The simple model: velocity change a second toward the nose's.</summary>
    public float accelerationSpeed;
    /// <summary>
    /// Power at full throttle before boost. The engine sound divides by it, so it must stay above
    /// zero.
    /// </summary>
    public float maxEnginePower = 40;

    /// <summary>Lift for each squared unit of speed, fading to none at <see cref="stopLiftAtSpeed"/>.</summary>
    public float liftAmount = 0.002f;
    /// <summary>
    /// Lift falls in a straight line to nothing at this speed; 0 switches lift off altogether.
    /// </summary>
    public float stopLiftAtSpeed = 300;
    public float pitchForce = 0.75f;
    public float yawForce = 0.75f;
    /// <summary>
    /// Used twice by the realistic model: as the rate at which rollInput nears rollDirection and as
    /// the strength of the roll torque.
    /// </summary>
    public float rollForce = 0.75f;

    /// <summary>Yaw from banking.</summary>
    public float bankedTurnForce = 0.5f;

    /// <summary>How fast the velocity and the nose come into line.</summary>
    public float aeroDynamicForce = 0.02f;
    /// <summary>
    /// Pitch added in a bank when the pitch input is zero, scaled by the squared sine of the roll
    /// angle.
    /// </summary>
    public float bankedTurnPitch = 0.5f;

    /// <summary>How strongly released controls level the wings and the nose.</summary>
    public float bankedRollForce = 0.1f;
    public float bankedPitchForce = 0.1f;

    /// <summary>Drag is multiplied by this while braking.</summary>
    public float brakesForce = 20;

    /// <summary>Throttle change a second.</summary>
    public float throttleChangeSpeed = 0.3f;
    public float dragIncreaseFactor = 0.001f;
    /// <summary>
    /// Added to the engine power, not multiplied with it: 20 here, with full throttle and a
    /// maxEnginePower of 40, gives 60. At 0 boost adds no thrust in the realistic model.
    /// </summary>
    public float boostMultiplier;
    public float boostAccelerationSpeed;
    public float engineMasterVolume = 0.5f;
    public float windMasterVolume = 0.5f;
    public float collisionForceLimit = 5;
    public float m_EngineMinThrottlePitch = 0.4f;
    /// <summary>
    /// Reached at full power; half power gives a pitch of 1.2, and a ForwardSpeed of 50 adds
    /// another 0.1.
    /// </summary>
    public float m_EngineMaxThrottlePitch = 2;
    public float m_EngineFwdSpeedMultiplier = 0.002f;
    public float m_WindBasePitch = 0.2f;
    public float m_WindSpeedPitchFactor = 0.004f;
    /// <summary>
    /// Speed at which the wind is loudest. At half of it, the volume is half of windMasterVolume.
    /// </summary>
    public float m_WindMaxSpeedVolume = 100;
    public shipInterfaceInfo interfaceInfo;
    /// <summary>
    /// InitializeVehicle appends an entry for each particle system under the exhausts object.
    /// </summary>
    public List<exhaustsParticlesInfo> exhaustParticles = [];
    public List<ParticleSystem> boostingParticles = [];
    public airCraftSettings settings = new();
    public airCraftNonRealisticSettings nonRealisticSettings = new();
    public airCraftRealisticSettings realisticSettings = new();
    public otherVehicleParts vehicleParts = new();

    /// <summary>
    /// True only while a flight model may run. A grounded aircraft can be turned on with this still
    /// false, and during the take-off wait it is false too.
    /// </summary>
    public bool enginesOn;
    public bool landing;
    /// <summary>
    /// Set by a take-off from the ground, whose hop already unfolds the wings and gear; an engine
    /// start in the air checks it so as not to play those clips again.
    /// </summary>
    public bool takeOff;
    /// <summary>
    /// Refreshed by the physics step only while driven; otherwise it holds the last answer.
    /// </summary>
    public bool canLand;
    /// <summary>
    /// Clamped to 0 to 1 and moved gradually by ThrottleInput, which is 1 or -1.
    /// </summary>
    public float Throttle;
    public float ThrottleInput;
    public float EnginePower;
    public float ForwardSpeed;
    /// <summary>
    /// Radians, like PitchAngle; positive when the aircraft leans to its right.
    /// </summary>
    public float RollAngle;
    public float PitchAngle;
    public float m_AeroFactor;
    public float m_BankedTurnAmount;
    public float currentBoost;
    public float currentVelocity;
    /// <summary>
    /// The simple model's own velocity, written over the body's each step. resetInputValues must
    /// clear it, or the next flight would resume the old motion.
    /// </summary>
    public Vec3 airCraftVelocity;
    public float pitchInput;
    public float yawInput;
    public float rollInput;
    /// <summary>
    /// 1 for left, -1 for right, 0 for none. The realistic and simple models both ease rollInput
    /// toward it when canRoll is set.
    /// </summary>
    public float rollDirection;
    public Vec2 rightJoystickAngle;
    public Vec2 leftJoystickAngle;
    /// <summary>
    /// The drag without speed or braking, from which the realistic model works out each step's
    /// value.
    /// </summary>
    public float originalDrag;
    public float originalAngularDrag;
    public RayHit hit;

    /// <summary>
    /// Each handle lets a new run stop the one before it, so that two fades or two landings do not
    /// work against each other.
    /// </summary>
    Routine stopCoroutine;
    Routine placeCoroutine;
    Routine trailsCoroutine;
    readonly RayHit[] hits = new RayHit[1];

    public class airCraftSettings
    {
        public LayerMask layer;
        public bool useAnimations = true;
        /// <summary>
        /// Played forward to fold for the ground and backward for flight. The landing gear's clip
        /// runs the other way round: forward for flight.
        /// </summary>
        public string wingsAnimation = "";
        public string landingGearAnimation = "";
        public SceneObject vehicleCamera;
        public bool canRoll;

        /// <summary>The hop's speed upward, for each unit of mass.</summary>
        public float extraTakeOffForce = 10;
        /// <summary>
        /// Seconds between the hop and the engines starting. Using the input again in this time,
        /// once off the ground, starts them at once.
        /// </summary>
        public float waitTimeToTakeOff = 2;

        /// <summary>Degrees the sticks may lean, down and up.</summary>
        public Vec2 joystickClamps = new(30, 30);
        /// <summary>
        /// Serves both as the lean added per call for a full input and as the rate at which a
        /// released stick returns to the middle.
        /// </summary>
        public float joysticksSensitivity = 5;
        public float trailsTime = 5;

        /// <summary>How near below the ground must be to land.</summary>
        public float distanceToLand;
        public bool useLandMark;
        public bool rotateToSurfaceInLand;
    }

    public class airCraftNonRealisticSettings
    {
        /// <summary>
        /// Also the speed at which exhausts reach their top in either model, so it must be above
        /// zero.
        /// </summary>
        public float maxForwardSpeed = 50;
        public float maxBoostSpeed = 200;
        /// <summary>
        /// The speed that braking eases toward; at 0 the aircraft is slowed to a stop.
        /// </summary>
        public float brakeSpeed;
        public float boostAccelerationSpeed = 20;
        public float pitchForce = 4;
        public float yawForce = 4;
        public float rollForce = 2;
        public float initialDrag;
        public float initialAngularDrag;
    }

    public class airCraftRealisticSettings
    {
        public float initialDrag;
        public float initialAngularDrag;
    }

    public class otherVehicleParts
    {
        public SceneObject wings;
        public SceneObject landingGear;
        public Transform rightJoystick;
        public Transform leftJoystick;
        public Transform COM;
        public SceneObject chassis;
        public AudioClip engineStartClip;
        public AudioClip engineClip;
        public AudioClip windClip;
        public AudioClip engineEndClip;
        public AudioClip[] crashClips = [];
        public AudioSource engineStartAudio;
        public AudioSource engineAudio;
        public AudioSource windAudio;
        public AudioSource crashAudio;
        public SceneObject exhausts;
        public List<TrailRenderer> trails = [];
        public SceneObject landMark;
        public Transform landMarkRaycasPosition;
    }

    public class exhaustsParticlesInfo
    {
        public ParticleSystem particles;

        /// <summary>The start speed it was made with.</summary>
        public float startSpeed;
        /// <summary>
        /// Eased toward the target each step and copied to the particles, so the exhaust does not
        /// jump with the speed.
        /// </summary>
        public float currentSpeed;
    }

    protected override void InitializeVehicle()
    {
        base.InitializeVehicle();
        var parts = vehicleParts;
        if (parts.exhausts != null)
            foreach (var particles in parts.exhausts.GetAllInChildren<ParticleSystem>(includeInactive: true))
            {
                // The made speed has to be recorded before the next line zeroes it, since it is
                // the top that SpeedUpExhausts scales to.
                exhaustParticles.Add(new() { particles = particles, startSpeed = particles.StartSpeed });
                particles.StartSpeed = 0;
                // Stays inactive until SetExhaustsLooping(true) activates and plays it.
                particles.Object.Active = false;
            }
        setAudioState(parts.engineAudio, 5, 0, parts.engineClip, true, false, false);
        setAudioState(parts.windAudio, 5, 0, parts.windClip, true, false, false);
        setAudioState(parts.engineStartAudio, 5, 0.7f, parts.engineStartClip, false, false, false);
        // Forward is the wings' ground pose, matching an aircraft that starts with its engines
        // off.
        playAnimation(true, parts.wings, settings.wingsAnimation);
        foreach (var trail in parts.trails)
            trail.Lifetime = 0;
        (originalDrag, originalAngularDrag) = realisticMovements
            ? (realisticSettings.initialDrag, realisticSettings.initialAngularDrag)
            : (nonRealisticSettings.initialDrag, nonRealisticSettings.initialAngularDrag);
        (mainRigidbody.Drag, mainRigidbody.AngularDrag) = (originalDrag, originalAngularDrag);
        if (parts.landMark != null)
            parts.landMark.Active = false;
    }

    public void inputLandOrTakeOff()
    {
        if (driving && isTurnedOn)
            landingOrTakeOffAirCraft();
    }

    public override void inputHoldOrReleaseTurbo(bool holdingButton)
    {
        if (!driving || !isTurnedOn)
            return;

        // Cleared before usingBoosting runs on release, the same order that disableVehicle uses.
        usingBoost = holdingButton;
        TellCameraOfBoost(holdingButton);
        if (holdingButton)
            return;
        usingBoosting();
        boostInput = 1;
    }

    public override void inputHoldOrReleaseBrake(bool holdingButton)
    {
        if (driving && isTurnedOn)
            braking = holdingButton;
    }

    public void inputSetRotateToLeftState(bool state)
    {
        // Both rotate inputs write one field, so the latest call decides.
        if (driving && isTurnedOn)
            rollDirection = state ? 1 : 0;
    }

    public void inputSetRotateToRightState(bool state)
    {
        if (driving && isTurnedOn)
            rollDirection = state ? -1 : 0;
    }

    public override void inputSetTurnOnState()
    {
        if (driving && !usingGravityControl && mainVehicleHUDManager.canSetTurnOnState)
            setEngineOnOrOffState();
    }

    public void resetInputValues()
    {
        pitchInput = yawInput = rollInput = 0;
        currentVelocity = 0;
        // Without this, FlySimply would start its next flight from the velocity of the last one.
        airCraftVelocity = Vec3.Zero;
    }

    /// <summary>Plays the object's named clip forward, or backward from its end.</summary>
    public void playAnimation(bool playForward, SceneObject owner, string clipName)
    {
        if (!settings.useAnimations || owner == null)
            return;

        var player = owner.Get<ClipPlayer>();
        var clip = player != null ? player[clipName] : null;
        // A missing object, player or clip is passed over quietly, so an aircraft without
        // animations still flies.
        if (clip == null)
            return;

        clip.Speed = playForward ? 1 : -1;
        // Playing backward has to begin at the end; from time 0 there would be nothing left to
        // play.
        if (!playForward)
            clip.Time = clip.Length;
        player.Play(clipName);
    }

    public override void changeVehicleState()
    {
        // Runs first, so that a change it makes to driving reaches the panel below.
        base.changeVehicleState();
        if (interfaceInfo != null)
            interfaceInfo.enableOrDisableInterface(driving);
    }

    public override void turnOnOrOff(bool state, bool previouslyTurnedOn)
    {
        // The flag is overwritten here, which is why the caller passes the earlier state:
        // setTurnOffState needs it to decide on the shutdown sound. Turning on does no more than
        // this; the engines wait for the take-off input.
        isTurnedOn = state;
        if (state)
            return;
        setTurnOffState(previouslyTurnedOn);
        takeOff = false;
    }

    public override void setTurnOffState(bool previouslyTurnedOn)
    {
        base.setTurnOffState(previouslyTurnedOn);
        if (previouslyTurnedOn)
            setTurnOffStateSound();
        resetInputValues();
        // Tested before enginesOn is cleared below, so folding and restoring the down force happen
        // only if the engines were running.
        if (enginesOn)
        {
            SetExhaustsLooping(false);
            FoldForGround();
            PauseDownForce(false);
        }
        enginesOn = false;
        enableOrDisableTrailsState(false);
    }

    public override void usingBoosting()
    {
        base.usingBoosting();
        ShowBoostParticles(boostingParticles);
    }

    /// <summary>A brush against the player's own character never sounds as a crash.</summary>
    public override void setCollisionDetected(Collision currentCollision) =>
        PlayCrashSound(currentCollision, collisionForceLimit, vehicleParts.crashClips, vehicleParts.crashAudio);

    public override void disableVehicle()
    {
        var parts = vehicleParts;
        setAudioState(parts.engineAudio, 5, 0, parts.engineClip, false, false, false);
        setAudioState(parts.windAudio, 5, 0, parts.windClip, false, false, false);
        setAudioState(parts.engineStartAudio, 5, 0.7f, parts.engineStartClip, false, false, false);
        if (interfaceInfo != null)
            interfaceInfo.enableOrDisableInterface(false);
        // Ends a boost still held, as a release would; that input is refused once the aircraft is
        // no longer driven.
        if (usingBoost)
        {
            usingBoost = false;
            TellCameraOfBoost(false);
            usingBoosting();
            boostInput = 1;
        }
        resetInputValues();
        // Stops the particle systems directly, where a normal shutdown only ends their looping.
        foreach (var exhaust in exhaustParticles)
            exhaust.particles.Stop();
        enableOrDisableTrailsState(false);
        vehicleDestroyed = true;
        Enabled = false;
    }

    void PauseDownForce(bool state)
    {
        // Without gravity control there is no down force to pause, and the landing code then
        // treats the aircraft as airborne, so its engines start without a hop.
        if (mainVehicleGravityControl != null)
            mainVehicleGravityControl.pauseDownForce(state);
    }
}
