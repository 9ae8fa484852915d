/*
 * Moves the hands onto a weapon, holds them there and lets them go, for one weapon or a pair.
 * setIKWeaponState or quickDrawWeaponState starts a hold; the first sends a HandWalk per hand, the
 * second sets the grip at once. A finished walk calls ArriveAtGrip or LeaveGrip, which set the
 * target weights and report to weaponsManager. UpdateWeaponHands fades the weights toward those
 * targets and ends the hold when two hands are at zero and a disable flag is set. PlaceWeaponHands
 * passes the result to the animator.
 */
using Tavrin.Weapons;

namespace Tavrin.Characters;

// Hands on firearms: each walks from its animation to its grip at a draw, and back at a keep.
public partial class IKSystem
{
    /// <summary>Seconds past its due time at which a waypoint out of reach is given up.</summary>
    const float WaypointPatience = 0.5f;

    public bool usingWeapons;
    public bool usingDualWeapon;

    /// <summary>
    /// A request to end the hold, not the end itself: UpdateWeaponHands acts on it once the hands
    /// have faded. The next flag does the same for a pair.
    /// </summary>
    bool disableWeapons;
    bool disablingDualWeapons;

    /// <summary>The weapon held, or of a pair the one drawn last.</summary>
    IKWeaponInfo IKWeaponsSettings;
    IKWeaponInfo IKWeaponsRightHandSettings;
    IKWeaponInfo IKWeaponsLeftHandSettings;

    /// <summary>
    /// Refilled at each read of WeaponHands for a pair, so a loop over that property must not read
    /// it again inside.
    /// </summary>
    readonly List<IKWeaponsPosition> pairHands = [];

    List<IKWeaponsPosition> WeaponHands
    {
        get
        {
            // A single weapon supplies its own list. A pair supplies the first hand of each
            // weapon's matching side, and a weapon without dualWeaponActive adds none.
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
            // The comparison with exactly 0 works because MoveTowards stops on its target.
            if (hand.HandIKWeight == 0)
                released++;
        }
        // Two hands are needed in both cases: both hands of one weapon, or one from each of a
        // pair.
        if (released != 2 || !(usingDualWeapon ? disablingDualWeapons : disableWeapons))
            return;

        // Must run before the flags are cleared, because it looks at usingDualWeapon to find which
        // weapons to mark.
        checkHandsInPosition(false);
        disableWeapons = disablingDualWeapons = usingWeapons = usingDualWeapon = false;
    }

    /// <summary>
    /// A hand with ignoreIKWeight keeps its weight while it has a target, but it still fades when
    /// the target is 0.
    /// </summary>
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
            // Until a hand has something to follow, its weights are set but its goal is not moved.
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
        // Must precede the assignment below, since StartHolding compares the new weapon with the
        // one held so far.
        if (state && useHandToDrawWeapon)
            StartHolding(IKPositions);
        IKWeaponsSettings = IKPositions;

        // When a body animation does the drawing, no hand walks: the weapon is reported ready at
        // once for the drawing hand, and a keep changes nothing more here.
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
        // Comes first because HandsOf picks its list by this flag. It drops a pair that the
        // manager no longer uses.
        usingDualWeapon &= weaponsManager.usingDualWeapon;
        // A flag left from an interrupted keep would let UpdateWeaponHands end the new hold.
        disableWeapons = disablingDualWeapons = false;
        // Drawing the same weapon again leaves the weights alone, so the hands carry on from where
        // they are.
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
        // For a single weapon this runs once per hand, with drawingHand telling which. The elbow's
        // target is not raised until the hand arrives.
        foreach (var hand in HandsOf(weapon))
            if (usingDualWeapon || hand.usedToDrawWeapon == drawingHand)
            {
                hand.targetValue = 1;
                Restart(ref hand.handMovementCoroutine, WalkOf(hand).ToGrip(weapon));
            }
    }

    void LetGo(IKWeaponInfo weapon, string weaponName)
    {
        foreach (var hand in weapon.handsInfo)
        {
            if (!hand.usedToDrawWeapon)
            {
                // This hand's targets stay as they are until LeaveGrip, so it is guided along its
                // way back.
                Restart(ref hand.handMovementCoroutine, WalkOf(hand).FromGrip(weapon, weaponName));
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

    /// <summary>The hand's kept walk, unless it is in use or belongs elsewhere, as a copied hand's may.</summary>
    HandWalk WalkOf(IKWeaponsPosition hand)
    {
        // Arriving calls weaponsManager, which may start another walk for this hand while the
        // current one is still inside MoveNext. Reusing a busy walk would overwrite its fields in
        // the middle of that step.
        if (hand.handWalk is not HandWalk walk || walk.Owner != this || walk.Hand != hand || walk.Busy)
            hand.handWalk = walk = new(this, hand);
        return walk;
    }

    void ArriveAtGrip(IKWeaponsPosition hand, IKWeaponInfo weapon, bool staysFree, bool quick)
    {
        hand.handInPositionToAim = true;
        // From here the hand follows the grip itself and no longer the waypoint follower.
        hand.transformFollowByHand = hand.position;
        if (hand.usedToDrawWeapon)
            ReportWeaponReached(weapon.usedOnRightHand, quick);
        else if (staysFree)
            hand.targetValue = hand.elbowInfo.targetValue = 0;
        else
            hand.elbowInfo.targetValue = 1;

        // Runs after the hand's own flag is set, or this hand would be missing from the count.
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

    void LeaveGrip(IKWeaponsPosition hand, string weaponName)
    {
        hand.handInPositionToAim = false;
        hand.targetValue = hand.elbowInfo.targetValue = 0;
        // Ending the hold also covers a hand the weapon does not use, and a manager that has a
        // pair in use.
        if (!hand.handUsedInWeapon || weaponsManager.isPlayerUsingWeapon(weaponName) || weaponsManager.usingDualWeapon)
            disableWeapons = true;
        ShapeHand(hand, gripping: false);
    }

    /// <summary>
    /// A hand's walk from waypoint to waypoint, each taken at the hand's speed and given up half a second past its due
    /// time, and then what it reached: the grip, or the hand's own animation. The drawing hand goes the whole way
    /// to the grip, and back by all but the last waypoint.
    /// </summary>
    sealed class HandWalk(IKSystem owner, IKWeaponsPosition hand) : Steps
    {
        const float Near = 0.02f;

        public readonly IKSystem Owner = owner;
        public readonly IKWeaponsPosition Hand = hand;

        IKWeaponInfo weapon;
        string weaponName;
        bool toGrip,
            started,
            staysFree,
            quick,
            reached;

        // The waypoint being walked to, as an index into the hand's list; how many are left; which way the list runs.
        int next,
            left,
            direction;
        float elapsed,
            duration;

        /// <summary>Whether it is running its steps now, when a new walk must not take it over.</summary>
        public bool Busy { get; private set; }

        /// <summary>
        /// Only prepares the walk. Begin reads the hand's pose at the first step, so the walk
        /// starts from where the hand is then.
        /// </summary>
        public HandWalk ToGrip(IKWeaponInfo weapon)
        {
            (this.weapon, toGrip, started) = (weapon, true, false);
            return this;
        }

        public HandWalk FromGrip(IKWeaponInfo weapon, string weaponName)
        {
            (this.weapon, this.weaponName, toGrip, started) = (weapon, weaponName, false, false);
            return this;
        }

        public override bool MoveNext()
        {
            Busy = true;
            try
            {
                if (!started)
                    Begin();
                if (Walk())
                    return true;

                // Reached when no waypoints are left, which may be in the very first step if there
                // was nothing to walk.
                if (toGrip)
                    Owner.ArriveAtGrip(Hand, weapon, staysFree, quick);
                else
                    Owner.LeaveGrip(Hand, weaponName);
                return false;
            }
            finally
            {
                // In a finally block, so that an exception does not leave the walk busy and stop
                // its reuse.
                Busy = false;
            }
        }

        void Begin()
        {
            (started, reached, left) = (true, false, 0);
            var count = Hand.wayPoints.Count;
            staysFree = Owner.checkIfDeactivateIKIfNotAimingActive(weapon);
            if (toGrip)
            {
                quick = weapon.useQuickDrawKeepWeapon && Hand.handUsedInWeapon;
                (next, direction) = (0, 1);
                // The drawing hand skips the waypoints on a quick draw, and the other hand skips
                // them when it is to stay free.
                if (!(Hand.usedToDrawWeapon ? quick : staysFree))
                    left = count;
            }
            else
            {
                (next, direction) = (count - 2, -1);
                if (!staysFree)
                    left = Math.Max(count - 1, 0);
            }
            // A hand the weapon does not use arrives at once and gets no follower.
            if (!Hand.handUsedInWeapon)
            {
                left = 0;
                return;
            }

            var follower = Hand.transformFollowByHand = Hand.waypointFollower;
            // Starts the follower at the hand, so that the hand does not jump when its goal
            // switches to it.
            follower.SetPose(Hand.handTransform);
            if (left > 0)
                Aim();
        }

        /// <summary>One frame of the walk. False once it is over.</summary>
        bool Walk()
        {
            // Acts on an arrival noted in the step before, and aims at the next waypoint before
            // moving on.
            if (reached)
                Pass();
            var follower = Hand.waypointFollower;
            while (left > 0)
            {
                // With 0.6 to go at speed 2, the duration is 0.3 seconds and the waypoint is given
                // up after 0.8. The loop then goes straight on to the next one in the same frame.
                if (elapsed <= duration + WaypointPatience)
                {
                    var waypoint = Hand.wayPoints[next];
                    elapsed += Time.Delta;
                    float t = elapsed / duration;
                    // Starts from the follower's current pose while t grows, so the follower
                    // closes in faster than a steady walk would.
                    follower.SetPose(
                        Vec3.Lerp(follower.Position, waypoint.Position, t),
                        Quat.Slerp(follower.Rotation, waypoint.Rotation, t)
                    );
                    // Tests the follower's rotation but the real hand's position, since the arm
                    // may lag behind or be too short to get there.
                    reached =
                        Quat.Angle(follower.Rotation, waypoint.Rotation) < Near
                        && Vec3.Distance(Hand.handTransform.Position, waypoint.Position) < Near;
                    Current = Wait.Frame;
                    return true;
                }
                Pass();
            }
            return false;
        }

        void Pass()
        {
            (next, left, reached) = (next + direction, left - 1, false);
            if (left > 0)
                Aim();
        }

        void Aim()
        {
            // Timing starts afresh for each waypoint, and the distance is measured from the
            // follower, not from the hand.
            elapsed = 0;
            duration =
                Vec3.Distance(Hand.waypointFollower.Position, Hand.wayPoints[next].Position) / Hand.handMovementSpeed;
        }
    }

    /// <summary>Puts the hands on a weapon without a walk.</summary>
    public void quickDrawWeaponState(IKWeaponInfo IKPositions)
    {
        // As in setIKWeaponState, this needs the old IKWeaponsSettings and must precede the
        // assignment.
        StartHolding(IKPositions);
        IKWeaponsSettings = IKPositions;
        usingWeapons = true;

        bool staysFree = checkIfDeactivateIKIfNotAimingActive(IKPositions);
        foreach (var hand in HandsOf(IKPositions))
        {
            // A walk still running would later move the hand off the grip again.
            stopIKWeaponHandMovementCoroutine(hand);
            // The weight is 0 for hands that stay free outside aiming and for the second hand on a
            // one-handed weapon. Both still count as in position.
            hand.SetWeights(staysFree || (IKPositions.usingWeaponAsOneHandWield && !hand.usedToDrawWeapon) ? 0 : 1);
            hand.handInPositionToAim = true;
            hand.transformFollowByHand = hand.position;
            ShapeHand(hand, gripping: true);
        }
        checkHandsInPosition(true);
    }

    public void quickDrawWeaponStateDualWeapon(IKWeaponInfo IKPositions, bool isRigthWeapon)
    {
        // Set first, because HandsOf uses it to choose the side.
        IKPositions.usedOnRightHand = isRigthWeapon;
        quickDrawWeaponState(IKPositions);
    }

    /// <summary>Lets the hands fade without a walk. The weapon has set their targets.</summary>
    public void quickKeepWeaponState()
    {
        StopWeaponHandWalks();
        // Sets both flags, so the hold ends whether it is a single weapon or a pair.
        setDisableWeaponsState(true);
    }

    public void stopIKWeaponsActions()
    {
        // Must come before the flags are cleared, since WeaponHands chooses its list by
        // usingDualWeapon. The weights are not changed here.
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
        // For a pair the mark goes on each weapon's side and needs one hand; for a single weapon
        // it goes on the weapon and needs two.
        if (usingDualWeapon)
        {
            Confirm(IKWeaponsRightHandSettings?.Side(true), hands: 1);
            Confirm(IKWeaponsLeftHandSettings?.Side(false), hands: 1);
        }
        else
            Confirm(IKWeaponsSettings, hands: 2);

        void Confirm(WeaponPoses weapon, int hands)
        {
            // A missing weapon gives a null count, which equals no number, so nothing is marked.
            if (weapon?.handsInfo.Count(hand => hand.handInPositionToAim == drawingWeapon) == hands)
                weapon.handsInPosition = drawingWeapon;
        }
    }

    /// <summary>
    /// Crouching frees the hands whatever the weapon's own setting; for a pair, the setting of the
    /// side in use counts.
    /// </summary>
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
        // Hands that do not use a grip ID keep their shape. ID 0 opens the hand.
        if (useGrabbingHandID)
            setGrabbingHandState(drawingWeapon ? grabbingHandID : 0, isRightHand);
    }

    public void setIKHandTargetValue(IKWeaponsPosition hand, float newTargetValue) => hand.targetValue = newTargetValue;

    public void setElbowsIKTargetValue(float leftValue, float rightValue) =>
        IKWeaponsSettings?.handsInfo.ForEach(hand =>
            hand.elbowInfo.targetValue = hand.IsRight ? rightValue : leftValue
        );

    /// <summary>
    /// Leaves the targets alone, so a hand with a target of 1 fades in again from zero.
    /// </summary>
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

    /// <summary>
    /// Ends the pair at once, without waiting for the hands to fade.
    /// </summary>
    public void disableUsingDualWeaponState() => usingDualWeapon = disablingDualWeapons = false;

    public void setIKWeaponsRightHandSettings(IKWeaponInfo weapon) => IKWeaponsRightHandSettings = weapon;

    public void setIKWeaponsLeftHandSettings(IKWeaponInfo weapon) => IKWeaponsLeftHandSettings = weapon;

    /// <summary>
    /// Clears the target with the weight, or the next TurnHead could start to raise it again.
    /// </summary>
    public void disableIKWeight() => currentHeadWeight = headWeightTarget = 0;
}
