/*
 * Runs the steps of one character by one of two routes. With usingAnimator on, OnFrame makes no
 * steps and leaves them to the feet; with it off, each frame passes the current state to
 * StepToRhythm, which checks movement, ground and elapsed time before it asks ClipFor for a clip
 * and plays it. ClipFor uses getSound for the ground's own sound, which also makes prints, dust
 * and noise. The rhythm route needs a state, so it stays silent until ApplyState has chosen one.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.AI;

/// <summary>
/// A character's steps: their sound on each kind of ground, their prints and dust, and the noise that others hear.
/// An animated character steps when a foot comes down; one without animation steps to the rhythm of its state.
/// </summary>
public partial class footStepManager : Component
{
    public enum footStepType
    {
        triggers,
        raycast,
    }

    public bool stepsEnabled = true;
    public bool soundsEnabled;
    public footStepType typeOfFootStep;
    public LayerMask layer;
    public playerController playerManager;
    public SceneObject leftFoot;
    public SceneObject rightFoot;
    public footStep leftFootStep;
    public footStep rightFootStep;
    public Collider leftFootCollider;
    public Collider rightFootCollider;

    /// <summary>Plays the steps that are made without feet.</summary>
    public AudioSource cameraAudioSource;

    public bool usingAnimator = true;
    public bool footStepPaused;
    public bool wallRunningActive;
    public bool wallRunningOnRightSide;

    /// <summary>The clip of the last step.</summary>
    public AudioClip currentSoundEffect;

    float lastFootstepTime;
    /// <summary>
    /// The last ground that the ray hit, kept when a later state casts none.
    /// </summary>
    SceneObject currentSurface;

    Transform Character => playerManager.Transform;

    /// <summary>From the feet toward what they tread on.</summary>
    Vec3 raycastDirection =>
        !wallRunningActive ? -Character.Up
        : wallRunningOnRightSide ? Character.Right
        : -Character.Right;

    protected override void OnStart()
    {
        // Looked up by name first, so characters that leave prints share one parent.
        if (useFootPrints || useFootParticles)
            footPrintsParent = (
                Scene.FindObject("Foot Prints Parent") ?? new SceneObject("Foot Prints Parent")
            ).Transform;
        if (typeOfFootStep == footStepType.raycast)
            changeFootStespType(false);

        // ApplyState is called directly because setFootStepState would ignore a name that is
        // already current.
        if (useFootStepStateList)
            ApplyState(currentFootStepStateName);
        else
            setDefaultFeelVolumeRange();
    }

    protected override void OnFrame()
    {
        if (stepsEnabled && !footStepPaused && !usingAnimator && currentFootStepState != null)
            StepToRhythm(currentFootStepState);
        RemovePrintsWhenDue();
    }

    /// <param name="animated">Whether the feet move, so that their triggers can make the steps.</param>
    public void changeFootStespType(bool animated)
    {
        // Raycast wins over the argument, so the feet stay hidden for that type even when animated
        // is true.
        usingAnimator = animated && typeOfFootStep != footStepType.raycast;
        leftFoot.Show(usingAnimator);
        rightFoot.Show(usingAnimator);
    }

    public void enableOrDisableFootSteps(bool state)
    {
        if (leftFootCollider != null)
            leftFootCollider.Enabled = state;
        if (rightFootCollider != null)
            rightFootCollider.Enabled = state;
    }

    public void enableOrDisableFootStepsComponents(bool state) =>
        ForBothFeet(state, static (foot, state) => foot.enableOrDisableFootStep(state));

    public void enableOrDisableFootStepsWithDelay(bool state, float seconds) =>
        ForBothFeet(state, (foot, state) => foot.setFooStepStateWithDelay(state, seconds));

    public void setWallRunningState(bool active, bool onRightSide) =>
        (wallRunningActive, wallRunningOnRightSide) = (active, onRightSide);

    public void setFootStepPausedState(bool state) => footStepPaused = state;

    public void setLeftFootStep(SceneObject foot) => leftFoot = foot;

    public void setRightFootStep(SceneObject foot) => rightFoot = foot;

    /// <summary>
    /// Hands the value over as an argument so that callbacks can be static and capture nothing; a
    /// missing foot is skipped.
    /// </summary>
    void ForBothFeet<T>(T value, Action<footStep, T> apply)
    {
        if (leftFootStep != null)
            apply(leftFootStep, value);
        if (rightFootStep != null)
            apply(rightFootStep, value);
    }

    void StepToRhythm(footStepState state)
    {
        bool footing = playerManager.playerOnGround || wallRunningActive || state.ignoreOnGround;
        bool walking = footing && playerManager.isMoving && !playerManager.obstacleToAvoidMovementFound;
        // A playSoundOnce state gets past this without movement or footing until its step is
        // marked as played.
        if (!walking && !(state.playSoundOnce && !state.soundPlayed))
            return;

        if (state.checkPlayerOnGround)
        {
            // The ray starts 0.1 along the character's up axis and is 0.5 long, so straight down
            // it reaches 0.4 below the character's position.
            if (
                !Physics.Raycast(
                    Character.Position + Character.Up * 0.1f,
                    raycastDirection,
                    out var ground,
                    0.5f,
                    layer,
                    triggers: false
                )
            )
                return;
            currentSurface = ground.Object;
        }

        // A higher speed multiplier shortens the wait: 0.3 at a multiplier of 1.5 gives 0.2
        // seconds between steps.
        if (Time.Now <= lastFootstepTime + state.stepInterval / playerManager.animSpeedMultiplier)
            return;

        // Marked before the clip is known, so a null clip uses up the single step too.
        state.soundPlayed = state.playSoundOnce;
        if (ClipFor(state) is not { } clip)
            return;

        (currentSoundEffect, lastFootstepTime) = (clip, Time.Now);
        var volume = VolumeOf(state);
        if (soundsEnabled)
            cameraAudioSource.PlayOneShot(clip, Rng.Range(volume.X, volume.Y));
    }

    AudioClip ClipFor(footStepState state)
    {
        // Custom sounds bypass getSound and so make no print, dust or noise; an empty list falls
        // back to customSound.
        if (state.playCustomSound)
            return state.useCustomSoundList && state.poolCustomSounds.Length > 0
                ? Rng.Pick(state.poolCustomSounds)
                : state.customSound;

        // Before any surface is known the last clip is repeated; if that is null, no step is made.
        return currentSurface != null
            ? getSound(Character.Position, currentSurface, footStep.footType.center)
            : currentSoundEffect;
    }
}
