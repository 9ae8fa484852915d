/*
 * Holds the step states of footStepManager and switches between them. setFootStepState drops
 * repeats and passes the rest to ApplyState, which picks the state from the list, sets the volume
 * of both feet and starts or stops a timed change to a further state. The choice stays in
 * currentFootStepState, from which StepToRhythm takes its timing and MakeNoise its noise settings.
 * getSound calls MakeNoise once it has found a layer for the ground.
 */
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.AI;

// Named states, which set the rhythm, the volume and the noise of the steps.
public partial class footStepManager
{
    public class footStepState
    {
        public string Name = "";
        public bool stateEnabled = true;

        /// <summary>Seconds between steps that are made without feet.</summary>
        public float stepInterval = 0.3f;
        public Vec2 feetVolumeRange = new(0.8f, 1.2f);

        /// <summary>One step is made even at a standstill, as for a landing.</summary>
        public bool playSoundOnce;
        /// <summary>
        /// When false, no ray is cast and the step uses the last surface found.
        /// </summary>
        public bool checkPlayerOnGround = true;
        /// <summary>
        /// Counts as footing in the air, yet the ray of checkPlayerOnGround must still hit.
        /// </summary>
        public bool ignoreOnGround;

        public bool setNewStateAfterDelay;
        public float newStateDelay;
        public string newStateName = "";

        public bool useNoise;
        public bool useNoiseDetection;
        /// <summary>
        /// Works only while the manager's own useNoiseMesh is on too.
        /// </summary>
        public bool useNoiseMesh = true;
        public float noiseRadius;
        public float noiseExpandSpeed;
        public float noiseDecibels = 1;
        public bool forceNoiseDetection;
        public int noiseID = -1;

        public bool playCustomSound;
        public AudioClip customSound;
        public bool useCustomSoundList;
        public AudioClip[] poolCustomSounds = [];

        public bool isCurrentState;
        /// <summary>
        /// Cleared whenever ApplyState selects the state, so playSoundOnce gets one step per entry.
        /// </summary>
        public bool soundPlayed;
    }

    public bool useFootStepStateList;
    public List<footStepState> footStepStateList = [];
    public string currentFootStepStateName = "";
    public string defaultGroundFootStepState = "Walking";
    public bool useFeetVolumeRangeClamps;

    /// <summary>The feet's volume range where no state gives one, and the ceiling of those that states give.</summary>
    public Vec2 feetVolumeRangeClamps = new(0.8f, 1.2f);

    public LayerMask noiseDetectionLayer;
    public bool useNoiseMesh = true;
    public bool showNoiseDetectionGizmo;
    public string mainNoiseMeshManagerName = noiseMeshSystem.ManagerName;

    footStepState currentFootStepState;
    Routine delayedChange;
    noiseMeshSystem noiseMeshManager;

    /// <summary>A state is waiting to hand over to another; the motor leaves it alone meanwhile.</summary>
    public bool delayToNewStateActive => delayedChange is { IsRunning: true };

    public void setFootStepState(string name)
    {
        // Asking again for the current name does nothing, so a caller can repeat it without
        // restarting the state's delay or its single step.
        if (useFootStepStateList && name != currentFootStepStateName)
            ApplyState(name);
    }

    public void setDefaultGroundFootStepState() => setFootStepState(defaultGroundFootStepState);

    public bool isDelayToNewStateActive() => delayToNewStateActive;

    public void setNewFootStepStateAfterDelay(string name, float seconds) =>
        After(ref delayedChange, Wait.Seconds(seconds), () => setFootStepState(name));

    public void stopSetNewFootStepStateAfterDelayCoroutine() => Stop(delayedChange);

    public void setDefaultFeelVolumeRange() => SetFeetVolume(feetVolumeRangeClamps);

    public void setUseNoiseMeshState(bool state) => useNoiseMesh = state;

    void ApplyState(string name)
    {
        footStepState found = null;
        // The flag of each entry is rewritten on the way, and the last enabled match is the one
        // used.
        foreach (var state in footStepStateList)
            if (state.isCurrentState = state.stateEnabled && state.Name == name)
                found = state;

        // With no match only the volume changes: the former state and its name stay in force, and
        // a pending change still runs.
        if (found == null)
        {
            setDefaultFeelVolumeRange();
            return;
        }

        (currentFootStepState, currentFootStepStateName, found.soundPlayed) = (found, name, false);
        SetFeetVolume(VolumeOf(found));
        // A state without a follow-up cancels the pending change, which would otherwise replace it
        // later.
        if (found.setNewStateAfterDelay)
            setNewFootStepStateAfterDelay(found.newStateName, found.newStateDelay);
        else
            stopSetNewFootStepStateAfterDelayCoroutine();
    }

    /// <summary>
    /// Caps each end of the range separately and keeps it from falling below zero: (0.8, 1.5) under
    /// clamps of (1, 1.2) gives (0.8, 1.2).
    /// </summary>
    Vec2 VolumeOf(footStepState state) =>
        useFeetVolumeRangeClamps
            ? Vec2.Max(Vec2.Zero, Vec2.Min(state.feetVolumeRange, feetVolumeRangeClamps))
            : state.feetVolumeRange;

    void SetFeetVolume(Vec2 range) => ForBothFeet(range, static (foot, range) => foot.setStepVolumeRange(range));

    void MakeNoise(Vec3 position)
    {
        // A null state fails this pattern as well, so no noise is made before one is chosen.
        if (currentFootStepState is not { stateEnabled: true, useNoise: true } state)
            return;

        if (state.useNoiseDetection)
            applyDamage.sendNoiseSignal(
                state.noiseRadius,
                position,
                noiseDetectionLayer,
                state.noiseDecibels,
                state.forceNoiseDetection,
                showNoiseDetectionGizmo,
                state.noiseID
            );
        if (
            useNoiseMesh
            && state.useNoiseMesh
            && SceneManagers.FindOrCreate(ref noiseMeshManager, mainNoiseMeshManagerName)
        )
            noiseMeshManager.addNoiseMesh(state.noiseRadius, position + Vec3.Up, state.noiseExpandSpeed);
    }
}
