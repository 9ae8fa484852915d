/*
 * Lets a character's limbs drift and its body tilt with the input while it floats or flies.
 * setIKBodyState picks a pose by name and starts it or its fade-out. ApplyBodyPose then fades,
 * moves and places the limbs frame by frame, and tilts the body about IKBodyCOM. IKBodyInfoActive
 * stays set through a fade-out and is cleared when the limbs have settled at zero weight. The
 * limbs' rest positions are recorded once, before the first pose moves them, and drift is measured
 * from there.
 */
using Tavrin.Core;

namespace Tavrin.Characters;

// Floating limbs and a tilting body, for zero gravity, flight and the jetpack.
public partial class IKSystem
{
    public List<IKBodyInfoState> IKBodyInfoStateList = [];

    /// <summary>The pivot that a pose tilts the whole body about.</summary>
    public Transform IKBodyCOM;

    /// <summary>Fades the limbs out of the pose; the tilt goes on.</summary>
    public bool IKBodyPaused;

    IKBodyInfoState currentIKBodyInfoState;
    List<IKBodyInfo> currentIKBodyInfoList = [];
    bool IKBodyInfoActive;
    /// <summary>
    /// Set while a pose fades out. In that time the limbs lose weight even on the ground, and the
    /// tilt is left to the routine of resetBodyRotation.
    /// </summary>
    bool disablingIKBodyInfoActive;
    /// <summary>
    /// Set whenever a pose is applied off the ground or fading out, and cleared when first person
    /// has straightened the body, so that this happens once per spell.
    /// </summary>
    bool resetIKCOMRotationChecked;
    bool IKBodyInfoStateListOriginalPositionAssigned;
    float lastTimeIkBodyStateActive;
    Routine bodyRotationCoroutine;

    public Transform getIKBodyCOM() => IKBodyCOM;

    public void setIKBodyPausedState(bool state) => IKBodyPaused = state;

    /// <summary>Switches a pose on, or fades it out. An unknown name acts on the pose chosen last.</summary>
    public void setIKBodyState(bool state, string IKBodyStateName)
    {
        // Must come before Lift, which moves the targets away from their rest positions.
        setIKBodyInfoListOriginalPosition();
        foreach (var pose in IKBodyInfoStateList)
        {
            if (pose.Name == IKBodyStateName)
                (currentIKBodyInfoState, currentIKBodyInfoList, pose.currentlyActive) = (
                    pose,
                    pose.IKBodyInfoList,
                    state
                );
        }

        // Switching off does not clear the flag here, because the limbs still have weight to lose.
        IKBodyInfoActive |= state;
        disablingIKBodyInfoActive = !state;
        foreach (var limb in currentIKBodyInfoList)
        {
            if (state)
                Lift(limb);
            // Hands in use start with a target of 0, so the pose does not pull them away for a
            // frame.
            limb.bodyPartBusy |= limb.isHand && usingHands;
            limb.IKBodyWeigthTarget = state && !limb.bodyPartBusy ? 1 : 0;
        }

        if (!state)
            resetBodyRotation();
        // Starts the delay during which the limbs sink from their lift before they drift.
        lastTimeIkBodyStateActive = Time.Now;
    }

    public void resetBodyRotation()
    {
        if (currentIKBodyInfoState == null)
            return;

        // Takes 1 / speed seconds, so 2 gives half a second. The timer and the delegate are made
        // once and used again by later resets.
        Restart(
            ref bodyRotationCoroutine,
            (bodyRotationReset ??= new()).Over(
                1 / currentIKBodyInfoState.IKBodyCOMRotationSpeed,
                straightenBody ??= t => IKBodyCOM.LocalRotation = Quat.Lerp(IKBodyCOM.LocalRotation, Quat.Identity, t)
            )
        );
    }

    Blend.Timed bodyRotationReset;
    Action<float> straightenBody;

    /// <summary>Records where the limbs rest, once.</summary>
    public void setIKBodyInfoListOriginalPosition()
    {
        if (IKBodyInfoStateListOriginalPositionAssigned)
            return;

        IKBodyInfoStateListOriginalPositionAssigned = true;
        foreach (var pose in IKBodyInfoStateList)
        foreach (var limb in pose.IKBodyInfoList)
            limb.originalPosition = limb.targetToFollow.LocalPosition;
    }

    /// <summary>
    /// Raises the limb's target at once, and gives the drift a starting height to sink from.
    /// </summary>
    void Lift(IKBodyInfo limb)
    {
        var pose = currentIKBodyInfoState;
        limb.targetToFollow.LocalPosition =
            limb.originalPosition + Vec3.Up * pose.extraVerticalPositionAtStartMultiplier;
        limb.posTargetY = pose.extraVerticalPositionAtStart;
    }

    void StraightenBodyInFirstPerson()
    {
        if (IKBodyInfoActive && !isThirdPersonView && resetIKCOMRotationChecked)
            (IKBodyCOM.LocalRotation, resetIKCOMRotationChecked) = (Quat.Identity, false);
    }

    void ApplyBodyPose()
    {
        if (currentIKBodyInfoState is not { } pose)
            return;

        // On the ground an active pose only brings the body upright. The limbs are not placed, so
        // they follow the animation.
        if (playerControllerManager.playerOnGround && !disablingIKBodyInfoActive)
        {
            IKBodyCOM.EaseLocalRotation(Quat.Identity, pose.currentIKBodyCOMRotationSpeed);
            return;
        }

        resetIKCOMRotationChecked = true;
        var input = playerControllerManager.axisValues;
        int settled = 0;
        foreach (var limb in currentIKBodyInfoList)
        {
            if (!limb.IKBodyPartEnabled)
                continue;

            // Comes first because the steps below depend on the busy flag and weight it sets.
            FadeLimb(limb, pose);
            if (limb.currentIKWeight == 0 && limb.IKBodyWeigthTarget == 0)
                settled++;
            if (!limb.bodyPartBusy)
                Drift(limb, pose, input);
            // A busy limb is placed until its weight reaches zero, and then left alone so that the
            // goal of another activity is not overwritten. During that fade it keeps the last goal
            // from Drift.
            if (!limb.bodyPartBusy || limb.currentIKWeight != limb.IKBodyWeigthTarget)
                PlaceLimb(limb);
        }

        // The fade-out ends in the frame in which the count of settled limbs matches the length of
        // the list.
        if (!disablingIKBodyInfoActive)
            Tilt(pose, input);
        else if (settled == currentIKBodyInfoList.Count)
            IKBodyInfoActive = disablingIKBodyInfoActive = false;
    }

    void FadeLimb(IKBodyInfo limb, IKBodyInfoState pose)
    {
        limb.bodyPartBusy = IKBodyPaused || playerControllerManager.actionActive || (limb.isHand && usingHands);
        limb.IKBodyWeigthTarget = limb.bodyPartBusy || disablingIKBodyInfoActive ? 0 : 1;

        // At a busy speed of 3, a limb at full weight is given up in a third of a second.
        float speed = limb.bodyPartBusy ? pose.busyBodyPartWeightLerpSpeed : limb.weightLerpSpeed;
        limb.currentIKWeight = Maths.MoveTowards(limb.currentIKWeight, limb.IKBodyWeigthTarget, Time.Delta * speed);
    }

    void Drift(IKBodyInfo limb, IKBodyInfoState pose, Vec2 input)
    {
        if (Time.Now > lastTimeIkBodyStateActive + pose.delayForVerticalMovement)
        {
            float phase =
                Time.Now * (input == Vec2.Zero ? limb.limbVerticalMovementSpeed : limb.slowLimbVerticalMovementSpeed);
            // With a speed of 2 and an amount of 0.1, the limb swings 0.1 up and down once in
            // about 3.1 seconds.
            limb.posTargetY = (limb.useSin ? MathF.Sin(phase) : MathF.Cos(phase)) * limb.limbMovementAmount;
        }
        else
            limb.posTargetY = Maths.Lerp(limb.posTargetY, 0, Time.Delta / pose.verticalMovementTransitionSpeed);

        // In 3D movement the limbs trail opposite to the input. Otherwise they trail back by the
        // amount of sideways input and sink with forward input: input (-1, 1) with a drift of 0.1
        // gives (0, -0.025, -1) before the clamps.
        var offset = playerControllerManager.isPlayerMovingOn3dWorld()
            ? new Vec3(-input.X, limb.posTargetY, -input.Y)
            : new Vec3(0, limb.posTargetY - input.Y / 8, -MathF.Abs(input.X));
        offset.X = Maths.Clamp(offset.X, limb.minClampPosition.X, limb.maxClampPosition.X);
        offset.Z = Maths.Clamp(offset.Z, limb.minClampPosition.Y, limb.maxClampPosition.Y);

        var target = limb.targetToFollow;
        // Eases toward the offset position, which also smooths the jump in phase when input starts
        // or stops.
        target.LocalPosition = Vec3.Slerp(
            target.LocalPosition,
            limb.originalPosition + offset,
            Time.Delta * limb.limbsMovementSpeed
        );
        (limb.IKGoalPosition, limb.IKGoalRotation) = (target.Position, target.Rotation);
    }

    void PlaceLimb(IKBodyInfo limb)
    {
        if (limb.useIKHint)
            animator.Bend(limb.IKHint, limb.IKGoalPosition, limb.currentIKWeight);
        else
            animator.Reach(limb.IKGoal, limb.IKGoalPosition, limb.IKGoalRotation, limb.currentIKWeight);
    }

    void Tilt(IKBodyInfoState pose, Vec2 input)
    {
        // With a weapon in use the angles stay zero, so the body eases upright at the speed chosen
        // last.
        var angles = Vec3.Zero;
        if (weaponsManager == null || !weaponsManager.isUsingWeapons())
        {
            float sideways,
                forward;
            (sideways, forward, pose.currentIKBodyCOMRotationSpeed) =
                pose.increaseRotationAmountWhenHigherSpeed && playerControllerManager.movementSpeedIncreased
                    ? (
                        pose.increasedIKBodyCOMRotationAmountX,
                        pose.increasedIKBodyComRotationAmountY,
                        pose.increasedIKBodyCOMRotationSpeed
                    )
                    : (pose.IKBodyCOMRotationAmountX, pose.IKBodyComRotationAmountY, pose.IKBodyCOMRotationSpeed);

            // With amounts of 20, 3D input (1, 0) rolls the body by 20 degrees about z. In the
            // other case only pitch is used: (0, 1) gives 20, (1, 0) gives -20, and (1, 1) cancels
            // to 0.
            angles = playerControllerManager.isPlayerMovingOn3dWorld()
                ? new(input.Y * forward, 0, input.X * sideways)
                : new((input.Y - MathF.Abs(input.X)) * sideways, 0, 0);
        }
        IKBodyCOM.EaseLocalRotation(Quat.Euler(angles), pose.currentIKBodyCOMRotationSpeed);
    }
}
