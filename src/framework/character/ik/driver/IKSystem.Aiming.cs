/*
 * Stretches one arm toward an aimed power and turns the head along a weapon's or a power's line of
 * sight. changeArmSide copies the chosen side's pose into shared transforms, and changeArmState
 * sets the weight to fade to. UpdateAimingArm then moves the weight and shortens the arm at walls,
 * and PlaceForAiming hands the results to the animator. Weapon and power looks share one head
 * weight and both go through TurnHead. The arm's weight is shared with the zipline pose.
 */
using Tavrin.Core;

namespace Tavrin.Characters;

// The arm that is stretched out to aim a power, and the head's look along a weapon or a power.
public partial class IKSystem
{
    const float ShortestArm = 0.1f;
    const float WallProbeLength = 3;

    public enum aimMode
    {
        hands,
        weapons,
    }

    public aimMode currentAimMode;

    /// <summary>Surfaces that shorten the aiming arm.</summary>
    public LayerMask layer;

    public Transform rightHandIKPos;
    public Transform leftHandIKPos;
    public Transform rightElbowIKPos;
    public Transform leftElbowIKPos;

    /// <summary>Takes the pose of the chosen side. Its local y is the length of the arm.</summary>
    public Transform currentHandIKPos;
    public Transform currentElbowIKPos;

    public float currentHeadWeight;

    /// <summary>
    /// Turned off by UpdateAimingArm when the weight has run out, so the arm goes on being placed
    /// while it fades.
    /// </summary>
    bool usingArms;
    IKGoal currentHand = IKGoal.RightHand;
    IKHint currenElbow = IKHint.RightElbow;

    // Shared with the zipline pose.
    float IKWeight;
    float IKWeightTargetValue;

    // The arm's length: at rest, as far as a wall allows, and smoothed.
    float originalDist;
    /// <summary>
    /// Keeps its value from frame to frame, because a trigger in the probe's way leaves it as it
    /// was.
    /// </summary>
    float hitDist;
    float currentDist;
    Routine powerHandRecoil;

    float headWeightTarget;
    bool headLookStateEnabled;
    /// <summary>
    /// Marks a look that is fading out. headLookStateEnabled stays on until the weight is zero, or
    /// the head would snap back.
    /// </summary>
    bool disableHeadLookState;
    float headLookSpeed;
    Transform headLookTarget;

    public float getHeadWeight() => currentHeadWeight;

    /// <summary>Turns the head to a power's target. Switched off, the look fades out.</summary>
    public void setHeadLookState(bool state, float newHeadLookSpeed, Transform newHeadLookTarget)
    {
        headLookStateEnabled |= state;
        // The target is still read during the fade, so the call that switches the look off must
        // pass one too.
        disableHeadLookState = !state;
        headWeightTarget = state ? 1 : 0;
        (headLookSpeed, headLookTarget) = (newHeadLookSpeed, newHeadLookTarget);
    }

    /// <param name="newAimModeTypeName">"Weapons" or "Powers".</param>
    public void setCurrentAimModeType(string newAimModeTypeName) =>
        currentAimMode = newAimModeTypeName switch
        {
            "Weapons" => aimMode.weapons,
            "Powers" => aimMode.hands,
            _ => currentAimMode,
        };

    /// <param name="value">The weight that the arm fades to.</param>
    public void changeArmState(float value)
    {
        // With weapons as the aim mode the arm is not stretched out, whatever the value.
        usingArms = currentAimMode != aimMode.weapons;
        // The zipline holds on with the same weight, so a change of arm state must not loosen it.
        IKWeightTargetValue = usingZipline ? 1 : value;
    }

    /// <summary>
    /// Drops the weight at once, without a fade.
    /// </summary>
    public void disableArmsState() => (usingArms, IKWeightTargetValue, IKWeight) = (false, 0, 0);

    public void changeArmSide(bool isRight)
    {
        // The pose must be copied before the length is read from its local y below.
        currentHandIKPos.SetPose(isRight ? rightHandIKPos : leftHandIKPos);
        currentElbowIKPos.Position = (isRight ? rightElbowIKPos : leftElbowIKPos).Position;
        (currentHand, currenElbow) = isRight
            ? (IKGoal.RightHand, IKHint.RightElbow)
            : (IKGoal.LeftHand, IKHint.LeftElbow);
        // Also discards the smoothing and wall distance of the side used before.
        originalDist = currentDist = hitDist = currentHandIKPos.LocalPosition.Y;
    }

    public void startRecoil(float recoilSpeed, float recoilAmount) =>
        Restart(ref powerHandRecoil, Recoil(1 / recoilSpeed, recoilAmount));

    IEnumerator<Wait> Recoil(float secondsEachWay, float amount)
    {
        // The array is built once, before the first step, so the second length is the one before
        // the recoil. From 0.6 with an amount of 0.2, the arm goes to 0.4 and back to 0.6; a
        // recoilSpeed of 5 gives each way 0.2 seconds.
        foreach (float length in (float[])[currentDist - amount, currentDist])
        foreach (float t in Blend.Progress(secondsEachWay))
        {
            currentDist = Maths.Lerp(currentDist, length, t);
            yield return Wait.Frame;
        }
    }

    void FadeArmWeight() => IKWeight = Maths.MoveTowards(IKWeight, IKWeightTargetValue, Time.Delta * IKSpeed);

    void UpdateAimingArm()
    {
        // Fading comes first: an arm just switched on still has weight 0, and the check below
        // would switch it off again.
        FadeArmWeight();
        if (IKWeight <= 0)
        {
            usingArms = false;
            return;
        }

        if (!Physics.Raycast(currentHandIKPos.Position, Transform.Forward, out var hit, WallProbeLength, layer))
            hitDist = originalDist;
        else if (!hit.Collider.IsTrigger)
            hitDist = hit.Distance;

        // With a rest length of 0.6, a wall at 0.4 gives 0.4, one at 0.05 gives 0.1, and one at 2
        // gives 0.6.
        hitDist = Maths.Clamp(hitDist, ShortestArm, originalDist);
        currentDist = Maths.Lerp(currentDist, hitDist, Time.Delta * IKSpeed);
        currentHandIKPos.LocalPosition = currentHandIKPos.LocalPosition with { Y = currentDist };
    }

    void PlaceForAiming()
    {
        if (usingWeapons)
        {
            PlaceWeaponHands();
            LookAlongWeapon();
        }
        else if (usingArms && IKWeight > 0)
        {
            animator.Reach(currentHand, currentHandIKPos, IKWeight);
            animator.Bend(currenElbow, currentElbowIKPos.Position, IKWeight);
        }

        // Runs after the weapon's look, so when both are active the power's target is the one the
        // animator keeps.
        if (headLookStateEnabled)
            LookAlongPower();
    }

    void LookAlongWeapon()
    {
        // Returns without touching the head weight or its target, so a look in progress is not
        // faded here.
        if (!weaponsManager.currentWeaponUsesHeadLookWhenAiming())
            return;

        headWeightTarget = weaponsManager.aimingInThirdPerson && !weaponsManager.reloadingWithAnimationActive ? 1 : 0;
        TurnHead(weaponsManager.getCurrentHeadLookTargetPosition(), weaponsManager.getCurrentWeaponHeadLookSpeed());
    }

    void LookAlongPower()
    {
        // While the look is on, its weight follows the aiming state frame by frame. Once switched
        // off, it waits for the weight to reach zero and then ends.
        if (!disableHeadLookState)
            headWeightTarget = powersManager != null && powersManager.aimingInThirdPerson ? 1 : 0;
        else if (headWeightTarget == 0 && currentHeadWeight == 0)
            headLookStateEnabled = false;

        TurnHead(headLookTarget.Position, headLookSpeed);
    }

    void TurnHead(Vec3 target, float speed)
    {
        currentHeadWeight = Maths.MoveTowards(currentHeadWeight, headWeightTarget, Time.Delta * speed);
        // The overall weight stays 1 and the fade goes into the head's share, with the body left
        // out.
        animator.SetLookAtWeight(1, body: 0, head: currentHeadWeight);
        animator.SetLookAtPosition(target);
    }
}
