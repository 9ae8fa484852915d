using Tavrin.Weapons;

namespace Tavrin.Characters;

// Hands on firearms: each walks from its animation to its grip at a draw, and back at a keep.
public partial class IKSystem
{
    /// <summary>Seconds past its due time at which a waypoint out of reach is given up.</summary>
    const float WaypointPatience = 0.5f;

    public bool usingWeapons;
    public bool usingDualWeapon;

    bool disableWeapons;
    bool disablingDualWeapons;

    /// <summary>The weapon held, or of a pair the one drawn last.</summary>
    IKWeaponInfo IKWeaponsSettings;
    IKWeaponInfo IKWeaponsRightHandSettings;
    IKWeaponInfo IKWeaponsLeftHandSettings;

    readonly List<IKWeaponsPosition> pairHands = [];

    List<IKWeaponsPosition> WeaponHands
    {
        get
        {
            if (!usingDualWeapon && IKWeaponsSettings != null)
                return IKWeaponsSettings.handsInfo;

            pairHands.Clear();
            if (
                IKWeaponsRightHandSettings is
                { dualWeaponActive: true, rightHandDualWeaopnInfo.handsInfo: [var right, ..] }
            )
                pairHands.Add(right);
            if (
                IKWeaponsLeftHandSettings is
                { dualWeaponActive: true, leftHandDualWeaponInfo.handsInfo: [var left, ..] }
            )
                pairHands.Add(left);
            return pairHands;
        }
    }

    void UpdateWeaponHands()
    {
        int released = 0;
        foreach (var hand in WeaponHands)
        {
            var elbow = hand.elbowInfo;
            hand.HandIKWeight = FadeWeight(hand, hand.HandIKWeight, hand.targetValue);
            elbow.elbowIKWeight = FadeWeight(hand, elbow.elbowIKWeight, elbow.targetValue);
            if (hand.HandIKWeight == 0)
                released++;
        }
        if (released != 2 || !(usingDualWeapon ? disablingDualWeapons : disableWeapons))
            return;

        checkHandsInPosition(false);
        disableWeapons = disablingDualWeapons = usingWeapons = usingDualWeapon = false;
    }

    float FadeWeight(IKWeaponsPosition hand, float weight, float target) =>
        hand.ignoreIKWeight && target != 0 ? weight : Maths.MoveTowards(weight, target, IKSpeed * Time.Delta);

    void PlaceWeaponHands()
    {
        foreach (var hand in WeaponHands)
        {
            if (!hand.handUsedInWeapon)
                continue;

            animator.SetIKPositionWeight(hand.limb, hand.HandIKWeight);
            animator.SetIKRotationWeight(hand.limb, hand.HandIKWeight);
            if (hand.transformFollowByHand != null)
            {
                animator.SetIKPosition(hand.limb, hand.transformFollowByHand.Position);
                animator.SetIKRotation(hand.limb, hand.transformFollowByHand.Rotation);
            }
            animator.SetIKHintWeight(hand.elbowInfo.elbow, hand.elbowInfo.elbowIKWeight);
            animator.SetIKHintPosition(hand.elbowInfo.elbow, hand.elbowInfo.position.Position);
        }
    }

    /// <summary>Sends the drawing hand (or the other one) for a weapon, or makes the hands let go of it.</summary>
    public void setIKWeaponState(bool state, IKWeaponInfo IKPositions, bool useHandToDrawWeapon, string weaponName)
    {
        if (state && useHandToDrawWeapon)
            StartHolding(IKPositions);
        IKWeaponsSettings = IKPositions;

        if (
            IKPositions.useDrawKeepWeaponAnimation
            && !weaponsManager.ignoreUseDrawKeepWeaponAnimation
            && !weaponsManager.usingDualWeapon
        )
        {
            if (state && useHandToDrawWeapon)
                weaponsManager.weaponReadyToMove();
        }
        else if (state)
            Reach(IKPositions, useHandToDrawWeapon);
        else if (!usingDualWeapon)
            LetGo(IKPositions, weaponName);
    }

    /// <summary>Clears away what an interrupted keep, or the pair before, left behind.</summary>
    void StartHolding(IKWeaponInfo weapon)
    {
        usingDualWeapon &= weaponsManager.usingDualWeapon;
        disableWeapons = disablingDualWeapons = false;
        if (usingWeapons && weapon == IKWeaponsSettings)
            return;
        weapon.handsInPosition = false;
        foreach (var hand in HandsOf(weapon))
        {
            hand.SetWeights(0);
            hand.handInPositionToAim = false;
        }
    }

    List<IKWeaponsPosition> HandsOf(IKWeaponInfo weapon) =>
        usingDualWeapon ? weapon.Side(weapon.usedOnRightHand).handsInfo : weapon.handsInfo;

    void Reach(IKWeaponInfo weapon, bool drawingHand)
    {
        usingWeapons = true;
        foreach (var hand in HandsOf(weapon))
            if (usingDualWeapon || hand.usedToDrawWeapon == drawingHand)
            {
                hand.targetValue = 1;
                Restart(ref hand.handMovementCoroutine, WalkToGrip(hand, weapon));
            }
    }

    void LetGo(IKWeaponInfo weapon, string weaponName)
    {
        foreach (var hand in weapon.handsInfo)
        {
            if (!hand.usedToDrawWeapon)
            {
                Restart(ref hand.handMovementCoroutine, WalkFromGrip(hand, weapon, weaponName));
                continue;
            }

            // A drawing hand that has the weapon goes with it to the holster.
            if (!hand.handInPositionToAim)
            {
                stopIKWeaponHandMovementCoroutine(hand);
                hand.targetValue = 0;
                disableWeapons = true;
            }
            ShapeHand(hand, gripping: false);
        }
        weapon.handsInPosition = false;
    }

    IEnumerator<Wait> WalkToGrip(IKWeaponsPosition hand, IKWeaponInfo weapon)
    {
        bool staysFree = checkIfDeactivateIKIfNotAimingActive(weapon);
        bool quick = weapon.useQuickDrawKeepWeapon && hand.handUsedInWeapon;
        if (hand.handUsedInWeapon)
            foreach (
                var wait in moveThroughWaypoints(
                    hand,
                    (hand.usedToDrawWeapon ? quick : staysFree) ? [] : hand.wayPoints
                )
            )
                yield return wait;

        hand.handInPositionToAim = true;
        hand.transformFollowByHand = hand.position;
        if (hand.usedToDrawWeapon)
            ReportWeaponReached(weapon.usedOnRightHand, quick);
        else if (staysFree)
            hand.targetValue = hand.elbowInfo.targetValue = 0;
        else
            hand.elbowInfo.targetValue = 1;

        checkHandsInPosition(true);
        ShapeHand(hand, gripping: hand.handUsedInWeapon);
    }

    void ReportWeaponReached(bool rightHand, bool quick)
    {
        if (usingDualWeapon && quick)
            weaponsManager.dualWeaponReadyToMoveDirectlyOnDrawHand(rightHand);
        else if (usingDualWeapon)
            weaponsManager.dualWeaponReadyToMove(rightHand);
        else if (quick)
            weaponsManager.weaponReadyToMoveDirectlyOnDrawHand();
        else
            weaponsManager.weaponReadyToMove();
    }

    IEnumerator<Wait> WalkFromGrip(IKWeaponsPosition hand, IKWeaponInfo weapon, string weaponName)
    {
        if (hand.handUsedInWeapon)
            foreach (
                var wait in moveThroughWaypoints(
                    hand,
                    checkIfDeactivateIKIfNotAimingActive(weapon) ? [] : Enumerable.Reverse(hand.wayPoints).Skip(1)
                )
            )
                yield return wait;

        hand.handInPositionToAim = false;
        hand.targetValue = hand.elbowInfo.targetValue = 0;
        if (!hand.handUsedInWeapon || weaponsManager.isPlayerUsingWeapon(weaponName) || weaponsManager.usingDualWeapon)
            disableWeapons = true;
        ShapeHand(hand, gripping: false);
    }

    static IEnumerable<Wait> moveThroughWaypoints(IKWeaponsPosition hand, IEnumerable<Transform> path)
    {
        const float near = 0.02f;

        var follower = hand.transformFollowByHand = hand.waypointFollower;
        follower.SetPose(hand.handTransform);
        foreach (var waypoint in path)
        {
            float duration = Vec3.Distance(follower.Position, waypoint.Position) / hand.handMovementSpeed;
            for (float elapsed = 0; elapsed <= duration + WaypointPatience; )
            {
                elapsed += Time.Delta;
                float t = elapsed / duration;
                follower.SetPose(
                    Vec3.Lerp(follower.Position, waypoint.Position, t),
                    Quat.Slerp(follower.Rotation, waypoint.Rotation, t)
                );
                bool reached =
                    Quat.Angle(follower.Rotation, waypoint.Rotation) < near
                    && Vec3.Distance(hand.handTransform.Position, waypoint.Position) < near;
                yield return Wait.Frame;
                if (reached)
                    break;
            }
        }
    }

    /// <summary>Puts the hands on a weapon without a walk.</summary>
    public void quickDrawWeaponState(IKWeaponInfo IKPositions)
    {
        StartHolding(IKPositions);
        IKWeaponsSettings = IKPositions;
        usingWeapons = true;

        bool staysFree = checkIfDeactivateIKIfNotAimingActive(IKPositions);
        foreach (var hand in HandsOf(IKPositions))
        {
            stopIKWeaponHandMovementCoroutine(hand);
            hand.SetWeights(staysFree || (IKPositions.usingWeaponAsOneHandWield && !hand.usedToDrawWeapon) ? 0 : 1);
            hand.handInPositionToAim = true;
            hand.transformFollowByHand = hand.position;
            ShapeHand(hand, gripping: true);
        }
        checkHandsInPosition(true);
    }

    public void quickDrawWeaponStateDualWeapon(IKWeaponInfo IKPositions, bool isRigthWeapon)
    {
        IKPositions.usedOnRightHand = isRigthWeapon;
        quickDrawWeaponState(IKPositions);
    }

    /// <summary>Lets the hands fade without a walk. The weapon has set their targets.</summary>
    public void quickKeepWeaponState()
    {
        StopWeaponHandWalks();
        setDisableWeaponsState(true);
    }

    public void stopIKWeaponsActions()
    {
        StopWeaponHandWalks();
        usingWeapons = usingDualWeapon = disableWeapons = disablingDualWeapons = false;
    }

    void StopWeaponHandWalks()
    {
        foreach (var hand in WeaponHands)
        {
            stopIKWeaponHandMovementCoroutine(hand);
            ShapeHand(hand, gripping: false);
        }
    }

    public void stopIKWeaponHandMovementCoroutine(IKWeaponsPosition hand) => Stop(hand.handMovementCoroutine);

    /// <summary>Marks a weapon as held, or let go, once all its hands agree.</summary>
    public void checkHandsInPosition(bool drawingWeapon)
    {
        if (usingDualWeapon)
        {
            Confirm(IKWeaponsRightHandSettings?.Side(true), hands: 1);
            Confirm(IKWeaponsLeftHandSettings?.Side(false), hands: 1);
        }
        else
            Confirm(IKWeaponsSettings, hands: 2);

        void Confirm(WeaponPoses weapon, int hands)
        {
            if (weapon?.handsInfo.Count(hand => hand.handInPositionToAim == drawingWeapon) == hands)
                weapon.handsInPosition = drawingWeapon;
        }
    }

    public bool checkIfDeactivateIKIfNotAimingActive(IKWeaponInfo IKPositions) =>
        playerControllerManager.crouching
        || (
            usingDualWeapon
                ? IKPositions.Side(IKPositions.usedOnRightHand).deactivateIKIfNotAiming
                : IKPositions.deactivateIKIfNotAiming
        );

    void ShapeHand(IKWeaponsPosition hand, bool gripping) =>
        checkGrabbingHandsState(gripping, hand.useGrabbingHandID, hand.grabbingHandID, hand.IsRight);

    public void checkGrabbingHandsState(
        bool drawingWeapon,
        bool useGrabbingHandID,
        int grabbingHandID,
        bool isRightHand
    )
    {
        if (useGrabbingHandID)
            setGrabbingHandState(drawingWeapon ? grabbingHandID : 0, isRightHand);
    }

    public void setIKHandTargetValue(IKWeaponsPosition hand, float newTargetValue) => hand.targetValue = newTargetValue;

    public void setElbowsIKTargetValue(float leftValue, float rightValue) =>
        IKWeaponsSettings?.handsInfo.ForEach(hand =>
            hand.elbowInfo.targetValue = hand.IsRight ? rightValue : leftValue
        );

    public void resetWeaponHandIKWeight() => IKWeaponsSettings?.handsInfo.ForEach(static hand => hand.HandIKWeight = 0);

    public void setDisableWeaponsState(bool state) => disableWeapons = disablingDualWeapons = state;

    public void setDisableSingleWeaponState(bool state) => disableWeapons = state;

    public void setDisableDualWeaponsState(bool state) => disablingDualWeapons = state;

    public void setUsingWeaponsState(bool state) => usingWeapons = state;

    /// <summary>Switched off, the pair lasts until both hands have faded.</summary>
    public void setUsingDualWeaponState(bool state)
    {
        if (state)
            usingDualWeapon = true;
        else
            disablingDualWeapons = true;
    }

    public void disableUsingDualWeaponState() => usingDualWeapon = disablingDualWeapons = false;

    public void setIKWeaponsRightHandSettings(IKWeaponInfo weapon) => IKWeaponsRightHandSettings = weapon;

    public void setIKWeaponsLeftHandSettings(IKWeaponInfo weapon) => IKWeaponsLeftHandSettings = weapon;

    public void disableIKWeight() => currentHeadWeight = headWeightTarget = 0;
}
