using Tavrin.Core;

namespace Tavrin.Characters;

/// <summary>Bends the spine and chest toward an aim target, on top of the animated pose, while the legs keep theirs.</summary>
public partial class upperBodyRotationSystem : Component
{
    const float UpSettlingSpeed = 5;

    /// <summary>The character's look and up axes, in its own space.</summary>
    public Vec3 headLookVector = Vec3.Forward,
        headUpVector = Vec3.Up;

    /// <summary>Degrees that the target may lie off before the body bends at all.</summary>
    public float horizontalThresholdAngleDifference = 5,
        verticalThresholdAngleDifference = 5;

    /// <summary>The share of the remaining angle that the body bends. A negative one bends it away.</summary>
    public float horizontalBendingMultiplier = 1,
        verticalBendingMultiplier = 1;

    /// <summary>The most degrees left between the body and the target, whatever the share.</summary>
    public float horizontalMaxAngleDifference = 90,
        verticalMaxAngleDifference = 90;
    public float maxBendingAngle = 90;
    public float horizontalResponsiveness = 10;
    public float verticalResponsiveness = 10;

    /// <summary>Smooths the final bend; 0 or less does not.</summary>
    public float upperBodyRotationSpeed = 5;

    /// <summary>The rate of fading in and out: 5 takes a fifth of a second.</summary>
    public float rotationSpeed = 5;

    public bool chestRotationEnabled = true;
    public bool spineRotationEnabled = true;
    public bool horizontalRotationEnabled = true;
    public bool verticalRotationEnabled = true;
    public bool extraHorizontalRotationEnabled = true;
    public bool shakeUpperBodyEnabled = true;

    /// <summary>Which of the chest's local Euler angles takes the extra twist.</summary>
    public Vec3 chestUpVector = Vec3.Forward;

    public Transform spineTransform;
    public Transform chestTransform;

    /// <summary>Measure from the animated chest, not the hips: for clips that turn the hips away, as strafing does.</summary>
    public bool measureFromChest;
    public Transform objectToFollow;
    public playerController playerControllerManager;

    public bool IKUpperBodyActive;

    Transform temporalObjectToFollow;
    float originalAngleDifference;
    float originalHorizontalBendingMultiplier;
    float originalVerticalBendingMultiplier;

    // In the space of the spine's parent.
    Vec3 referenceLookDir;
    Vec3 referenceUpDir;
    Quat animatedChest = Quat.Identity;
    Vec3 dirUp;

    /// <summary>The eased bends about the spine's up and right, in degrees.</summary>
    public float angleH;
    public float angleV;
    Quat finalLookRotation = Quat.Identity;

    float currentExtraRotation;
    float auxCurrentExtraRotation;
    Routine changeExtraRotation;
    Routine shakeUpperBodyRotationCoroutine;

    protected override void OnCreate()
    {
        originalAngleDifference = maxBendingAngle;
        originalHorizontalBendingMultiplier = horizontalBendingMultiplier;
        originalVerticalBendingMultiplier = verticalBendingMultiplier;
    }

    protected override void OnStart()
    {
        NoteAnimatedChest();
        var toSpineSpace = Facing.Inverse * Transform.Rotation;
        referenceLookDir = toSpineSpace * headLookVector.Normalized;
        referenceUpDir = dirUp = toSpineSpace * headUpVector.Normalized;
    }

    protected override void OnStep()
    {
        if (IKUpperBodyActive)
        {
            if (playerControllerManager.isDead)
                return;
            UpdateBend();
        }

        if (usingWeaponRotationPoint)
            UpdateRotationPoints();
    }

    protected override void OnLateFrame()
    {
        NoteAnimatedChest();
        if (!IKUpperBodyActive || playerControllerManager.isDead)
            return;

        var half = Quat.Slerp(Quat.Identity, finalLookRotation, 0.5f);
        if (chestRotationEnabled)
            chestTransform.Rotation = half * chestTransform.Rotation;
        if (spineRotationEnabled)
            spineTransform.Rotation = half * spineTransform.Rotation;
        if (extraHorizontalRotationEnabled && currentExtraRotation != 0)
            chestTransform.LocalEulerAngles += chestUpVector * currentExtraRotation;
    }

    public void enableOrDisableIKUpperBody(bool value)
    {
        IKUpperBodyActive |= value;
        (bendingLimit, bendingOn) = (value ? originalAngleDifference : 0, value);
        Restart(
            ref changeExtraRotation,
            (bending ??= new()).Over(
                1 / rotationSpeed,
                bendToLimit ??= t => maxBendingAngle = Maths.Lerp(maxBendingAngle, bendingLimit, t),
                bent ??= () => IKUpperBodyActive = bendingOn
            )
        );
    }

    // Switched with every raise and lower of a weapon, so the blend and its calls are kept.
    Blend.Timed bending;
    float bendingLimit;
    bool bendingOn;
    Action<float> bendToLimit;
    Action bent;

    public bool isIKUpperBodyActive() => IKUpperBodyActive;

    /// <summary>Twists the chest by this many extra degrees.</summary>
    public void setCurrentBodyRotation(float bodyRotation) =>
        currentExtraRotation = auxCurrentExtraRotation = bodyRotation;

    /// <summary>Kicks the chest's twist out by some degrees and back, as for recoil.</summary>
    public void checkShakeUpperBodyRotationCoroutine(float extraAngleValue, float speedValue)
    {
        if (shakeUpperBodyEnabled && IKUpperBodyActive)
            Restart(ref shakeUpperBodyRotationCoroutine, Shake(extraAngleValue, 1 / speedValue));
    }

    public void stopShakeUpperBodyRotation() => Stop(shakeUpperBodyRotationCoroutine);

    /// <summary>Replaces the aim target until it is set to none.</summary>
    public void setTemporalObjectToFollow(Transform target) => temporalObjectToFollow = target;

    public void setHorizontalBendingMultiplierValue(float value) => horizontalBendingMultiplier = value;

    public void setVerticalBendingMultiplierValue(float value) => verticalBendingMultiplier = value;

    public void setOriginalHorizontalBendingMultiplier() =>
        horizontalBendingMultiplier = originalHorizontalBendingMultiplier;

    public void setOriginalVerticalBendingMultiplier() => verticalBendingMultiplier = originalVerticalBendingMultiplier;

    public void setNewChestUpVectorValue(float x, float y, float z) => chestUpVector = new(x, y, z);

    IEnumerator<Wait> Shake(float degrees, float secondsEachWay)
    {
        foreach (float offset in (float[])[degrees, 0])
        foreach (float t in Blend.Progress(secondsEachWay))
        {
            currentExtraRotation = Maths.Lerp(currentExtraRotation, auxCurrentExtraRotation + offset, t);
            yield return Wait.Frame;
        }
    }

    /// <summary>The rotation that the bend starts from.</summary>
    Quat Facing => measureFromChest ? Transform.Rotation * animatedChest : spineTransform.Parent.Rotation;

    void NoteAnimatedChest() => animatedChest = Transform.Rotation.Inverse * chestTransform.Rotation;

    void UpdateBend()
    {
        var parent = Facing;
        var toTarget = temporalObjectToFollow.Or(objectToFollow).Position - chestTransform.Position;
        EaseAngles(parent.Inverse * toTarget.Normalized);

        var right = Vec3.Cross(referenceUpDir, referenceLookDir);
        var look = Quat.AngleAxis(angleH, referenceUpDir) * Quat.AngleAxis(angleV, right) * referenceLookDir;
        dirUp = Across(Vec3.Slerp(dirUp, Across(referenceUpDir, look), Time.Delta * UpSettlingSpeed), look);

        var bend =
            parent
            * Quat.LookRotation(look, dirUp)
            * (parent * Quat.LookRotation(referenceLookDir, referenceUpDir)).Inverse;
        finalLookRotation =
            upperBodyRotationSpeed > 0
                ? Quat.Slerp(finalLookRotation, bend, Time.Delta * upperBodyRotationSpeed)
                : bend;
    }

    void EaseAngles(Vec3 goal)
    {
        var level = Vec3.ProjectOnPlane(goal, referenceUpDir);
        float horizontal = BendFor(
            AngleAbout(referenceUpDir, referenceLookDir, goal),
            horizontalThresholdAngleDifference,
            horizontalBendingMultiplier,
            horizontalMaxAngleDifference
        );
        float vertical = BendFor(
            AngleAbout(Vec3.Cross(referenceUpDir, goal), level, goal),
            verticalThresholdAngleDifference,
            verticalBendingMultiplier,
            verticalMaxAngleDifference
        );
        angleH = horizontalRotationEnabled ? Maths.Lerp(angleH, horizontal, Time.Delta * horizontalResponsiveness) : 0;
        angleV = verticalRotationEnabled ? Maths.Lerp(angleV, vertical, Time.Delta * verticalResponsiveness) : 0;
    }

    float BendFor(float angle, float threshold, float multiplier, float maxDifference)
    {
        float size = MathF.Abs(angle);
        float bend = MathF.Max(MathF.Max(0, size - threshold) * MathF.Abs(multiplier), size - maxDifference);
        return Maths.Sign(multiplier) * Maths.Sign(angle) * MathF.Min(bend, maxBendingAngle);
    }

    static float AngleAbout(Vec3 axis, Vec3 from, Vec3 to) =>
        Vec3.SignedAngle(Vec3.ProjectOnPlane(from, axis), Vec3.ProjectOnPlane(to, axis), axis);

    static Vec3 Across(Vec3 direction, Vec3 axis) => Vec3.ProjectOnPlane(direction, axis).Normalized;
}
