/*
 * Moves this transform along sine waves taken from one selected state. setState chooses the state
 * by name if Accepts agrees, and OnFrame has Bob apply it, or eases the camera back to rest when
 * the state's style is none. Jump tilts hold off the states meant for a single view through
 * headBobPaused, and timed pauses hold off the waves through stopHeadMovementsActive. While an
 * external shake is active, only the shake's own state can be selected.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Cameras;

/// <summary>Sways the rendering camera within its rig, by named states that the motor, the camera and shakes choose.</summary>
public partial class headBob : Component
{
    public enum bobTransformType
    {
        onlyPosition,
        onlyRotation,
        both,
        none,
    }

    public enum viewTypes
    {
        firstPerson,
        thirdPerson,
        both,
    }

    /// <summary>Three waves for the position and three for the angles. Speeds are radians a second.</summary>
    public class bobStates
    {
        public string Name = "";
        public bobTransformType bobTransformStyle;
        public viewTypes enableBobIn;
        public Vec3 posAmount;
        public Vec3 posSpeed;
        /// <summary>
        /// Multiplied by the frame time to give the share of the remaining way covered in a frame:
        /// 10 at 0.02 seconds covers 0.2 of it. At 0 the camera stops following the waves.
        /// </summary>
        public float posSmooth;
        public Vec3 eulAmount;
        public Vec3 eulSpeed;
        public float eulSmooth;
        public bool isCurrentState;
        public bool repeatShake;
        public int numberOfRepeats;
        public float delayBetweenRepeats;
        public bool useUnscaledTime;
    }

    public bool headBobEnabled;
    /// <summary>
    /// While this is false OnFrame moves nothing, though states can still be selected.
    /// </summary>
    public bool headBobCanBeUsed = true;
    public bool firstPersonMode;
    public bool shakeCameraInLockedMode;
    public List<bobStates> bobStatesList = [];
    public string currentState = "";

    /// <summary>The fraction of the way back to rest that is covered each second.</summary>
    public float resetSpeed;

    public bool useDynamicIdle;
    public string staticIdleName = "";
    public string dynamicIdleName = "";
    public float timeToActiveDynamicIdle;

    public string jumpStartStateName = "Jump Start";
    public string jumpEndStateName = "Jump End";
    /// <summary>
    /// In degrees, and subtracted from the current angles, whereas jumpEndMaxDecrease is added.
    /// </summary>
    public Vec3 jumpStartMaxIncrease;
    public float jumpStartSpeed;
    public Vec3 jumpEndMaxDecrease;
    public float jumpEndSpeed;
    public float jumpResetSpeed;

    public playerCamera playerCameraManager;
    public playerController playerControllerManager;

    string defaultState;

    /// <summary>A jump tilt has the camera.</summary>
    bool headBobPaused;
    /// <summary>
    /// Holds off the waves and the jump tilts during a timed pause; states still change underneath.
    /// </summary>
    bool stopHeadMovementsActive;
    bool dead;

    /// <summary>The camera has been sent back to rest since it last bobbed.</summary>
    bool stateChanged;
    Routine returnToRest;
    Routine jumpTilt;
    Routine delayedPause;

    /// <summary>The selected entry of the list itself: shakes write into it.</summary>
    public bobStates playerBobState { get; private set; } = new();

    protected override void OnStart()
    {
        if (!headBobEnabled)
            return;

        // Kept apart because setState overwrites currentState.
        defaultState = currentState;
        setState(currentState);
        SceneManagers.FindOrCreate(ref externalShakeManager, mainManagerName);
    }

    protected override void OnFrame()
    {
        if (!headBobEnabled || !headBobCanBeUsed)
            return;

        if (playerBobState.bobTransformStyle == bobTransformType.none)
        {
            // Starts the easing once on entering such a state. Without stateChanged it would
            // restart on each frame and never get far.
            if (!stateChanged && !headBobPaused)
                stopBobTransform();
            stateChanged = true;
        }
        else if (PlaysInThisView() && (shakeCameraInLockedMode || playerCameraManager.isCameraTypeFree()))
        {
            if (!stopHeadMovementsActive)
                Bob(playerBobState);
            // Cleared even when the waves are held off, so the next state with style none eases
            // the camera back again.
            stateChanged = false;
        }
    }

    /// <summary>Requests in the game's first second are dropped, so that settling onto the ground does not nod.</summary>
    public void setState(string stateName)
    {
        if (!headBobEnabled || Time.Now <= 1 || !Accepts(stateName))
            return;

        // The whole list is walked so that the other entries lose their flag. A name that is not
        // listed leaves playerBobState and currentState as they were.
        foreach (var state in bobStatesList)
        {
            state.isCurrentState = state.Name == stateName;
            if (state.isCurrentState)
                (playerBobState, currentState) = (state, stateName);
        }

        // The name alone starts the tilt, whether or not the list has an entry for it.
        if (firstPersonMode && stateName == jumpStartStateName)
            jumpStarted();
        if (firstPersonMode && stateName == jumpEndStateName)
            jumpEnded();
    }

    public void setDefaultState()
    {
        if (!headBobEnabled)
            return;
        setState(defaultState);
        playerControllerManager.resetHeadBodState();
    }

    public void stopAllHeadbobMovements()
    {
        if (!headBobEnabled)
            return;

        StopAllRoutines();
        // The stopped routines can no longer clear these flags themselves. The shake flag must
        // also be down before setState, or Accepts would refuse the idle state.
        externalShakingActive = damageShakeActive = stopHeadMovementsActive = headBobPaused = false;
        stateChanged = true;
        setState(staticIdleName);
    }

    public void pauseHeadBodWithDelay(float delayAmount)
    {
        if (!headBobEnabled)
            return;

        stopAllHeadbobMovements();
        // Set after the call above, which clears it and also stops the timer of an earlier pause.
        stopHeadMovementsActive = true;
        After(ref delayedPause, Wait.Seconds(delayAmount), () => stopHeadMovementsActive = false);
    }

    /// <summary>Eases position and rotation back to rest.</summary>
    public void stopBobTransform()
    {
        // In third person this does nothing unless the state's style is none. The easing takes 1 /
        // resetSpeed seconds, so a speed of 4 takes a quarter of a second.
        if (headBobEnabled && (firstPersonMode || playerBobState.bobTransformStyle == bobTransformType.none))
            Restart(ref returnToRest, Blend.LocalPose(Transform, Vec3.Zero, Quat.Identity, 1 / resetSpeed, EndTilt));
    }

    public void stopBobRotation()
    {
        if (headBobEnabled)
            Restart(ref returnToRest, TurnTo(Quat.Identity, resetSpeed));
    }

    public void playerAliveOrDead(bool isDead)
    {
        if (!headBobEnabled)
            return;

        (dead, headBobCanBeUsed) = (isDead, !isDead);
        // Coming back to life only restores the flags; the state selected at death stays until
        // another is chosen.
        if (!dead)
            return;
        (stateChanged, headBobPaused) = (true, false);
        setState(staticIdleName);
    }

    public void setFirstOrThirdHeadBobView(bool firstPerson)
    {
        if (!headBobEnabled)
            return;

        firstPersonMode = firstPerson;
        if (!firstPerson)
            stopBobRotation();
    }

    /// <summary>
    /// Changes the flag alone, without the easing that setFirstOrThirdHeadBobView starts on leaving
    /// first person.
    /// </summary>
    public void setFirstOrThirdMode(bool firstPerson) => firstPersonMode = firstPerson;

    public void playOrPauseHeadBob(bool state) => headBobCanBeUsed = state;

    public void jumpStarted()
    {
        if (headBobEnabled && !stopHeadMovementsActive)
            Tilt(-jumpStartMaxIncrease, jumpStartSpeed, EndTilt);
    }

    public void jumpEnded()
    {
        // Landing takes two turns, down and then back to rest. The pause set by Tilt lasts through
        // both, since only the second one calls EndTilt.
        if (headBobEnabled && !stopHeadMovementsActive && !dead && playerCameraManager.isFirstPersonActive())
            Tilt(
                jumpEndMaxDecrease,
                jumpEndSpeed,
                () => Restart(ref jumpTilt, TurnTo(Quat.Identity, jumpResetSpeed, EndTilt))
            );
    }

    /// <summary>
    /// The shake state is accepted even during a shake, so a new shake can replace a running one.
    /// Otherwise a name has to differ from the selected state's, except that the dynamic idle may
    /// be selected again.
    /// </summary>
    bool Accepts(string stateName)
    {
        if (stateName == externalForceStateName)
            return true;
        if (externalShakingActive)
            return false;
        return stateName != playerBobState.Name
            || (useDynamicIdle && stateName == dynamicIdleName && !damageShakeActive);
    }

    /// <summary>
    /// States for one view wait while a jump tilt has the camera; a state for both views plays
    /// regardless.
    /// </summary>
    bool PlaysInThisView() =>
        playerBobState.enableBobIn switch
        {
            viewTypes.firstPerson => !headBobPaused && firstPersonMode && playerCameraManager.isFirstPersonActive(),
            viewTypes.thirdPerson => !headBobPaused && !playerCameraManager.isFirstPersonActive(),
            _ => true,
        };

    void Bob(bobStates state)
    {
        // With the game at half speed, such a state keeps swaying at its normal rate.
        bool unscaled = state.useUnscaledTime && Time.Scale != 1;
        var (now, delta) = unscaled ? (Time.UnscaledNow, Time.UnscaledDelta) : (Time.Now, Time.Delta);

        if (state.bobTransformStyle != bobTransformType.onlyRotation)
        {
            var position = state.posAmount * Waves(state.posSpeed * now);
            Transform.LocalPosition = Vec3.Lerp(Transform.LocalPosition, position, delta * state.posSmooth);
        }
        if (state.bobTransformStyle != bobTransformType.onlyPosition)
        {
            var rotation = Quat.Euler(state.eulAmount * Waves(state.eulSpeed * now));
            Transform.LocalRotation = Quat.Lerp(Transform.LocalRotation, rotation, delta * state.eulSmooth);
        }
    }

    /// <summary>
    /// The cosine puts Z a quarter of a wave ahead, so equal speeds on X and Z trace a loop and not
    /// a straight line.
    /// </summary>
    static Vec3 Waves(Vec3 phase) => new(MathF.Sin(phase.X), MathF.Sin(phase.Y), MathF.Cos(phase.Z));

    void Tilt(Vec3 degrees, float rate, Action done)
    {
        // Set first, so that the waves of a single-view state do not pull against the turn.
        headBobPaused = true;
        Restart(ref jumpTilt, TurnTo(Quat.Euler(Transform.LocalEulerAngles + degrees), rate, done));
    }

    void EndTilt() => headBobPaused = false;

    IEnumerator<Wait> TurnTo(Quat rotation, float rate, Action done = null)
    {
        // Read when the turn is created, so it starts from where the camera is then. The turn
        // lasts 1 / rate seconds.
        var start = Transform.LocalRotation;
        return Blend.Over(1 / rate, t => Transform.LocalRotation = Quat.Lerp(start, rotation, t), done);
    }
}
