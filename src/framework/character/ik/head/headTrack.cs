using Tavrin.Cameras;

namespace Tavrin.Characters;

/// <summary>Turns the head, and some of the chest, to the nearest look target or to where the camera looks.</summary>
public partial class headTrack : OnAnimatorIKComponent
{
    /// <summary>Easing never arrives by itself: a look this faint counts as gone.</summary>
    const float FaintestWeight = 0.001f;

    public bool headTrackEnabled = true;
    public Animator animator;
    public playerController playerControllerManager;
    public playerCamera playerCameraManager;
    public IKSystem IKManager;

    public bool useHeadRangeRotation = true;

    /// <summary>The least and greatest degrees from straight ahead: X is up and down, Y left and right.</summary>
    public Vec2 rangeAngleX = new(-90, 90),
        rangeAngleY = new(-90, 90);
    public float headWeight = 1;
    public float bodyWeight = 0.4f;
    public float rotationSpeed = 3;
    public float weightChangeSpeed = 2;
    public bool headTrackActiveWhileAiming;

    /// <summary>This character's own look target, for others to look at.</summary>
    public bool useHeadTrackTarget;
    public Transform headTrackTargeTransform;

    public bool externalHeadTrackPauseActive;

    /// <summary>While suspended, the look fades out instead of dropping. Clears itself when it has.</summary>
    public bool useSmoothHeadTrackDisable;

    Transform head;
    float headHeight;
    float currentHeadWeight;
    float currentbodyWeight;
    Vec3 currentDirectionToLook;

    /// <summary>Shrinks to nothing when there is nothing to look at, which puts the tracking to sleep.</summary>
    Vec3 IKDirection;
    bool headTrackPaused;

    Transform headTrackTargetParent;
    Vec3 originalHeadTrackTargetTransformPosition;

    /// <summary>Something to look at, and how much of the turn the head and the body take.</summary>
    readonly record struct Interest(Vec3 Direction, float Head, float Body);

    bool IsSuspended =>
        playerControllerManager.firstPersonActive || !CanLook() || headTrackPaused || externalHeadTrackPauseActive;

    protected override void OnStart()
    {
        searchHead();
        if (head != null)
            headHeight = Vec3.Distance(Transform.Position, head.Position);

        originalCameraBodyWeight = cameraBodyWeightTarget = cameraBodyWeight;
        originalLookInOppositeDirectionOutOfRangeValue = lookInOppositeDirectionOutOfRange;
        if (useHeadTrackTarget)
        {
            headTrackTargetParent = headTrackTargeTransform.Parent;
            originalHeadTrackTargetTransformPosition = headTrackTargeTransform.LocalPosition;
        }
    }

    public override void updateOnAnimatorIKState()
    {
        if (!headTrackEnabled)
            return;

        if (lookInOppositeDirectionOutOfRange)
            SwingOppositeTarget();

        if (IsSuspended)
        {
            FadeOut();
            return;
        }

        Look();
        if (lookTargetList.Count == 0 && !lookInCameraDirection)
            headTrackPaused = currentDirectionToLook == Vec3.Zero || IKDirection == Vec3.Zero;
    }

    public void setHeadTrackSmoothPauseState(bool state) =>
        externalHeadTrackPauseActive = useSmoothHeadTrackDisable = state;

    public void setSmoothHeadTrackDisableState(bool state) => useSmoothHeadTrackDisable = state;

    public void setExternalHeadTrackPauseActiveState(bool state) => externalHeadTrackPauseActive = state;

    public void setHeadTrackEnabledState(bool state) => headTrackEnabled = state;

    public bool isHeadTrackEnabled() => headTrackEnabled;

    public void setHeadTrackActiveWhileAimingState(bool state) => headTrackActiveWhileAiming = state;

    public void setHeadWeight(float value) => headWeight = value;

    public void setBodyWeight(float value) => bodyWeight = value;

    public void setHeadTransform(Transform newHead) => head = newHead;

    public void searchHead() => head = animator.GetBone(HumanBone.Head);

    public Transform getHeadTrackTargetTransform() => headTrackTargeTransform;

    public Transform getHeadTrackTargetParent() => headTrackTargetParent;

    public Vec3 getOriginalHeadTrackTargetPosition() => originalHeadTrackTargetTransformPosition;

    bool CanLook()
    {
        var motor = playerControllerManager;
        if (!motor.headTrackCanBeUsed || motor.driving)
            return false;

        bool headIsFree = IKManager.currentHeadWeight == 0;
        bool firingFromHip = motor.checkToKeepWeaponAfterAimingWeaponFromShooting;
        if (!firingFromHip && !motor.hasToLookInCameraDirectionOnFreeFire())
            return true;
        return motor.isPlayerAiming() ? (headIsFree && firingFromHip) || headTrackActiveWhileAiming : headIsFree;
    }

    void FadeOut()
    {
        if (currentHeadWeight != 0 && currentbodyWeight != 0)
            EaseWeights(0, 0);
        if (!useSmoothHeadTrackDisable)
            return;

        Look();
        useSmoothHeadTrackDisable = currentHeadWeight != 0 || currentbodyWeight != 0;
    }

    void Look()
    {
        animator.SetLookAtWeight(currentHeadWeight, currentbodyWeight);

        var eyes = Transform.Position + Transform.Up * headHeight;
        var interest = InterestInTarget(eyes) ?? InterestInCamera(eyes);
        if (interest is not { } found)
            EaseWeights(0, 0);
        else if (!useHeadRangeRotation || !useSmoothHeadTrackDisable)
        {
            // Hand goals are read before the look is applied, so a turning chest would take a weapon out of the hands.
            EaseWeights(found.Head, IKManager.usingHands ? 0 : found.Body);
        }
        ChooseTarget();

        var direction = interest?.Direction ?? Transform.Forward;
        float ease = Time.Delta * rotationSpeed;
        currentDirectionToLook = Vec3.Lerp(currentDirectionToLook, direction, ease);
        IKDirection = Vec3.Lerp(IKDirection, interest != null || lookInCameraDirection ? direction : Vec3.Zero, ease);
        animator.SetLookAtPosition(eyes + currentDirectionToLook);
    }

    void EaseWeights(float headTarget, float bodyTarget)
    {
        float ease = weightChangeSpeed * Time.Delta;
        currentHeadWeight = Maths.Lerp(currentHeadWeight, headTarget, ease);
        currentbodyWeight = Maths.Lerp(currentbodyWeight, bodyTarget, ease);
        if (headTarget == 0 && MathF.Max(currentHeadWeight, currentbodyWeight) < FaintestWeight)
            currentHeadWeight = currentbodyWeight = 0;
    }

    bool InRange(Vec3 direction, Vec2 vertical, Vec2 horizontal)
    {
        return Within(vertical, Transform.Right) && Within(horizontal, Transform.Up);

        bool Within(Vec2 limits, Vec3 axis)
        {
            float angle = Vec3.SignedAngle(Transform.Forward, direction, axis);
            return angle >= limits.X && MathF.Abs(angle) <= limits.Y;
        }
    }
}
