using Tavrin.Characters;

namespace Tavrin.AI;

/// <summary>The trigger under one foot, which makes a step when it comes down.</summary>
public class footStep : Component
{
    public enum footType
    {
        left,
        right,

        /// <summary>A step made without feet, as in first person.</summary>
        center,
    }

    public bool footStepEnabled = true;
    public LayerMask layer;
    public footType footSide;

    /// <summary>The fewest seconds between two steps of this foot, walking and sprinting.</summary>
    public float waitTimeBetweenWalkSteps = 0.4f,
        waitTimeBetwennRunSteps = 0.1f;
    public Vec2 volumeRange = new(0.8f, 1.2f);
    public footStepManager mainFootStepManager;
    public playerController playerControllerManager;
    public AudioSource audioSource;

    public SceneObject currentSurface;

    float lastTimeStep;
    Routine delayedSwitch;

    protected override void OnTriggerEnter(Collider other)
    {
        if (
            !footStepEnabled
            || !mainFootStepManager.stepsEnabled
            || other.IsTrigger
            || !layer.Contains(other.Object.Layer)
        )
            return;
        if (
            Time.Now
            <= lastTimeStep + (playerControllerManager.running ? waitTimeBetwennRunSteps : waitTimeBetweenWalkSteps)
        )
            return;

        lastTimeStep = Time.Now;
        currentSurface = other.Object;
        var clip = mainFootStepManager.getSound(Transform.Position, currentSurface, footSide);
        if (mainFootStepManager.soundsEnabled && clip != null)
            playSound(clip);
    }

    public void playSound(AudioClip clip) => audioSource.PlayOneShot(clip, Rng.Range(volumeRange.X, volumeRange.Y));

    public void setStepVolumeRange(Vec2 range) => volumeRange = range;

    public void setOriginalStepVolume() => volumeRange = mainFootStepManager.feetVolumeRangeClamps;

    public void enableOrDisableFootStep(bool state)
    {
        Stop(delayedSwitch);
        footStepEnabled = state;
    }

    public void setFooStepStateWithDelay(bool state, float seconds)
    {
        // A foot that is put away runs no routines, and must not come back still silenced.
        if (Object.IsLive)
            After(ref delayedSwitch, Wait.Seconds(seconds), () => footStepEnabled = state);
        else
            footStepEnabled = state;
    }
}
