/*
 * Holds a character still in one of two ways, chosen by pauseAnimatorStateInsteadOfReduceFrames.
 * One sets the controller's animation speed to 0 for a time. The other samples the local poses of
 * the bones in transformList at intervals and writes the last sample back in every late frame. The
 * bone list has to be filled, by storeCharacterBones or beforehand, for the second way to have any
 * effect.
 */
using Tavrin.Characters;
using static Tavrin.Engine.HumanBone;

namespace Tavrin.SceneTools;

/// <summary>Freezes a character's pose: by stopping its animation, or by letting some bones move only a few times a second.</summary>
public class pauseAnimationSystem : Component
{
    /// <summary>
    /// Holds the lower arms and legs but not the upper ones, so those are not frozen by this list.
    /// </summary>
    static readonly HumanBone[] FrozenBones =
    [
        Head,
        Neck,
        Chest,
        Spine,
        Hips,
        RightLowerArm,
        LeftLowerArm,
        RightHand,
        LeftHand,
        RightLowerLeg,
        LeftLowerLeg,
        RightFoot,
        LeftFoot,
        RightToes,
        LeftToes,
    ];

    public bool pauseAnimationEnabled = true;
    public bool pauseAnimatorStateInsteadOfReduceFrames;

    /// <summary>Poses shown per second.</summary>
    public int numberOfFrames = 1;
    public List<Transform> transformList = [];
    public bool pauseAnimationActive;
    public playerController mainPlayerController;
    public Animator animator;

    readonly Dictionary<Transform, Snapshot> snapshots = [];
    /// <summary>
    /// Starting at minus infinity makes the first active frame take a snapshot at once, as long as
    /// numberOfFrames is above zero.
    /// </summary>
    float updateTime = float.NegativeInfinity;
    Routine pauseCoroutine;

    readonly record struct Snapshot(Transform transform, Vec3 localPosition, Quat localRotation);

    protected override void OnLateFrame()
    {
        if (!pauseAnimationActive)
            return;

        // With numberOfFrames at 4 a new pose is taken after more than 0.25 seconds. At 0 the
        // interval is infinite, so no new pose is taken and the last one stays.
        if (Time.Now - updateTime > 1f / numberOfFrames)
        {
            SaveSnapshot();
            updateTime = Time.Now;
        }

        // Written back every frame, not only when sampled, to undo what moved the bones since.
        // Bones destroyed after the snapshot are passed over.
        foreach (var snapshot in snapshots.Values)
            if (snapshot.transform != null)
                snapshot.transform.SetLocalPose(snapshot.localPosition, snapshot.localRotation);
    }

    public void SaveSnapshot()
    {
        foreach (var bone in transformList)
            if (bone != null)
                snapshots[bone] = new(bone, bone.LocalPosition, bone.LocalRotation);
    }

    /// <summary>
    /// Switching off is accepted even when the feature is disabled, so a running freeze can still
    /// be ended.
    /// </summary>
    public void setPauseAnimationActiveState(bool state)
    {
        if (pauseAnimationEnabled || !state)
            pauseAnimationActive = state;
    }

    public void setNumberOfFrames(int newValue) => numberOfFrames = newValue;

    /// <summary>
    /// A new call stops the running routine first, so its time counts from now and the earlier
    /// routine cannot end the new pause early.
    /// </summary>
    public void activatPauseAnimationXSeconds(float newDuration)
    {
        Stop(pauseCoroutine);
        if (pauseAnimationEnabled)
            pauseCoroutine = Run(
                pauseAnimatorStateInsteadOfReduceFrames ? StopFor(newDuration) : StutterFor(newDuration)
            );
    }

    public void storeCharacterBones() =>
        transformList = [.. FrozenBones.Select(animator.GetBone).Where(bone => bone != null)];

    IEnumerator<Wait> StutterFor(float seconds)
    {
        pauseAnimationActive = true;
        yield return Wait.Seconds(seconds);
        pauseAnimationActive = false;
    }

    /// <summary>Leaves alone an override that something else holds, such as a slowing.</summary>
    IEnumerator<Wait> StopFor(float seconds)
    {
        var motor = mainPlayerController;
        bool tookOver = !motor.overrideAnimationSpeedActive;
        if (tookOver)
            (motor.overrideAnimationSpeedActive, motor.animSpeedMultiplier) = (true, 0);

        yield return Wait.Seconds(seconds);
        // The test for 0 covers a pause that cut an earlier one short: it finds the override
        // already on, so tookOver is false, yet it must still restore the speed. A slowing to 0.5
        // by something else fails both tests and is kept.
        if (tookOver || motor.animSpeedMultiplier == 0)
            (motor.overrideAnimationSpeedActive, motor.animSpeedMultiplier) = (false, 1);
    }
}
