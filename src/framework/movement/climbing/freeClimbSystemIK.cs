/*
 * Blends each limb of a free climber between its animation clip and a hold found by raycast.
 * setActiveState(true) comes first: it finds missing bones and zeroes the weights. Each
 * updateOnAnimatorIKState pass then casts one ray per limb, moves that limb's weight toward 1 on a
 * hit or 0 otherwise, and hands position and weight to the animator. The weights carry over
 * between passes, which is what makes the blend gradual.
 */
using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>Sets hands and feet on the surface while a climber hangs still, and lets them go with the clip while it moves.</summary>
public class freeClimbSystemIK : OnAnimatorIKComponent
{
    public class bodyPartIKInfo
    {
        public string Name = "";
        public IKGoal IKGoal;
        public HumanBone mainBone;

        /// <summary>Where the limb's ray starts from; the bone itself when empty.</summary>
        public Transform IKGoalTransform;
        public float IKWeight;
        public float targetWeight;
        public Vec3 newBodyPartPosition;

        /// <summary>Metres between the hold and the limb's goal, so that the palm or sole rests on the surface.</summary>
        public float bodyPartOffset = 0.1f;
    }

    public bool climbSystemIKActive;
    public LayerMask layerMask;
    public float IKWeightEnabledSpeed = 10;
    public float IKWeightDisabledSpeed = 2;
    public float raycastDistance = 1.3f;
    public List<bodyPartIKInfo> bodyPartIKInfoList = [];
    public float minIKValue = 0.001f;
    public freeClimbSystem mainFreeClimbSystem;
    public Animator mainAnimator;
    public Transform playerTransform;

    public RayHit hit;
    public bool checkRaycast;
    public Vec3 currentTransformForward;
    public float currentAdjustmentSpeed;
    public bodyPartIKInfo currentBodyPartIKInfo;

    public override void updateOnAnimatorIKState()
    {
        if (!updateIKEnabled || !mainFreeClimbSystem.climbActive)
            return;

        currentTransformForward = playerTransform.Forward;
        float step = Time.StepLength;
        foreach (var limb in bodyPartIKInfoList)
        {
            currentBodyPartIKInfo = limb;
            // Release is the default. A miss leaves newBodyPartPosition alone, so the limb fades
            // out from its last hold.
            limb.targetWeight = 0;
            currentAdjustmentSpeed = IKWeightDisabledSpeed;
            checkRaycast = !mainFreeClimbSystem.isPlayerMoving() && limb.IKGoalTransform != null;
            // Starting one unit behind the limb still finds a surface the limb has sunk into; a
            // raycastDistance of 1.3 reaches 0.3 past it.
            if (
                checkRaycast
                && Physics.Raycast(
                    limb.IKGoalTransform.Position - currentTransformForward,
                    currentTransformForward,
                    out hit,
                    raycastDistance,
                    layerMask,
                    triggers: false
                )
            )
            {
                // Backs off along the facing, not the surface normal, so on a slanted surface the
                // gap is smaller than the offset.
                limb.newBodyPartPosition = hit.Point - currentTransformForward * limb.bodyPartOffset;
                limb.targetWeight = 1;
                currentAdjustmentSpeed = IKWeightEnabledSpeed;
            }

            // Covers a share of the remaining gap: speed 10 and a 0.02 s step close 20%. The inner
            // clamp stops a long step overshooting.
            limb.IKWeight = Maths.Clamp01(
                Maths.Lerp(limb.IKWeight, limb.targetWeight, Maths.Clamp01(currentAdjustmentSpeed * step))
            );
            // The fade only approaches 0, so this cutoff ends it.
            if (limb.IKWeight < minIKValue)
                continue;

            mainAnimator.SetIKPosition(limb.IKGoal, limb.newBodyPartPosition);
            mainAnimator.SetIKPositionWeight(limb.IKGoal, limb.IKWeight);
        }
    }

    public override void setActiveState(bool state)
    {
        climbSystemIKActive = state;
        if (!state)
            return;

        foreach (var limb in bodyPartIKInfoList)
        {
            // Keeps a transform that is already set. A limb left with null casts no ray.
            limb.IKGoalTransform ??= mainAnimator.GetBone(limb.mainBone);
            limb.IKWeight = limb.targetWeight = 0;
            // Zero is not used as a hold, since the weight rises only after a hit has stored a
            // position.
            limb.newBodyPartPosition = Vec3.Zero;
        }
    }
}
