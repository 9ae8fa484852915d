/*
 * Decides how the character's hands and the weapon hold on to each other. Under IK the weapon
 * leads and the hands follow; otherwise the weapon is parented to the drawing hand and the
 * animation leads. HangFromHand and DropIntoHand pass the lead to the hand, with and without a
 * fade, and TakeFromHand passes it back. Target values say where a hand's IK is heading, while
 * HandIKWeight is its present strength. The holding poses are those of third person, and one
 * weapon of a pair uses the hand list of its own side.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Weapons;

// Either the hands follow the weapon, by IK, or the weapon hangs from the drawing hand and follows the animation.
public partial class IKWeaponSystem
{
    public Transform rightHandMountPoint;
    public Transform leftHandMountPoint;

    /// <summary>A character action has the weapon in hand.</summary>
    public bool actionActive;

    /// <summary>The weapon hangs from the hand until further notice, as in a crouch.</summary>
    public bool IKPausedOnHandsActive;

    IKSystem Driver => weaponsManager.IKManager;
    List<IKWeaponsPosition> Hands => thirdPersonWeaponInfo.handsInfo;

    /// <summary>Both hands, or only this weapon's own when it is one of a pair.</summary>
    List<IKWeaponsPosition> HoldingHands => IsOneOfPair ? SideOf(thirdPersonWeaponInfo).handsInfo : Hands;

    /// <summary>
    /// Needs a hand to find: the side's list must not be empty for one of a pair, and otherwise a
    /// hand in Hands must be marked usedToDrawWeapon.
    /// </summary>
    IKWeaponsPosition DrawHand => IsOneOfPair ? HoldingHands[0] : Hands.Find(static hand => hand.usedToDrawWeapon);
    /// <summary>
    /// MoveHouse waits on this before it takes the component out of the body. Both lists are
    /// checked, as hands in either may still be fading.
    /// </summary>
    bool HandsHaveLetGo => HaveLetGo(Hands) && HaveLetGo(SideOf(thirdPersonWeaponInfo).handsInfo);

    static bool HaveLetGo(List<IKWeaponsPosition> hands)
    {
        // Tests for exactly zero, so a weight of 0.01 still counts as holding. An empty list has
        // let go.
        foreach (var hand in hands)
            if (hand.HandIKWeight != 0)
                return false;
        return true;
    }

    bool RestsInHand => checkIfDeactivateIKIfNotAimingActive() || IKPausedOnHandsActive;
    bool HangsFromHand => weaponTransform.Parent == MountOf(DrawHand);

    /// <summary>
    /// Falls back on the hand's own transform when no mount point is given for that side.
    /// </summary>
    Transform MountOf(IKWeaponsPosition hand) =>
        (hand.IsRight ? rightHandMountPoint : leftHandMountPoint).Or(hand.handTransform);

    public bool isDeactivateIKIfNotAimingActive() => LastHeldPoses.deactivateIKIfNotAiming;

    /// <summary>
    /// Wider than the setting alone: a crouching player also rests the weapon in the hand, whatever
    /// the poses say.
    /// </summary>
    public bool checkIfDeactivateIKIfNotAimingActive() =>
        weaponsManager.isPlayerCrouching() || isDeactivateIKIfNotAimingActive();

    public bool checkIfIKHandsIsActive() =>
        InFirstPerson || editingAttachments || !checkIfDeactivateIKIfNotAimingActive();

    /// <summary>
    /// Matches a list of exactly two hands, both in position; a list of any other length gives
    /// false.
    /// </summary>
    public bool isWeaponHandsOnPositionToAim() =>
        Hands is [{ handInPositionToAim: true }, { handInPositionToAim: true }];

    /// <summary>
    /// Looks at the first hand of the side only, and gives false if the side has none.
    /// </summary>
    public bool isRightWeaponHandOnPositionToAim() =>
        thirdPersonWeaponInfo.Side(true).handsInfo is [{ handInPositionToAim: true }, ..];

    public bool isLeftWeaponHandOnPositionToAim() =>
        thirdPersonWeaponInfo.Side(false).handsInfo is [{ handInPositionToAim: true }, ..];

    public void setDeactivateIKIfNotAimingState(bool state)
    {
        var info = thirdPersonWeaponInfo;
        // Written to the shared info and to both sides, so the setting is the same whether the
        // weapon is used alone or as one of a pair.
        info.deactivateIKIfNotAiming =
            info.Side(true).deactivateIKIfNotAiming =
            info.Side(false).deactivateIKIfNotAiming =
                state;
    }

    public void setHandTransform(
        Transform rightHand,
        Transform leftHand,
        Transform newRightHandMountPoint,
        Transform newLeftHandMountPoint
    )
    {
        var info = thirdPersonWeaponInfo;
        // The lists of both sides are included, so that the weapon can change between single and
        // paired use without being given its hands again.
        foreach (var hand in Hands.Concat(info.Side(true).handsInfo).Concat(info.Side(false).handsInfo))
            hand.handTransform = hand.IsRight ? rightHand : leftHand;
        (rightHandMountPoint, leftHandMountPoint) = (newRightHandMountPoint, newLeftHandMountPoint);
    }

    // Both are called on every change of stance, so they walk the two lists without joining them.
    public void setHandsIKTargetValue(float leftValue, float rightValue)
    {
        foreach (var hand in Hands)
            setHandTargetValue(hand, hand.IsRight ? rightValue : leftValue);
        foreach (var hand in SideOf(thirdPersonWeaponInfo).handsInfo)
            setHandTargetValue(hand, hand.IsRight ? rightValue : leftValue);
    }

    public void setElbowsIKTargetValue(float leftValue, float rightValue)
    {
        foreach (var hand in Hands)
            setElbowTargetValue(hand, hand.IsRight ? rightValue : leftValue);
        foreach (var hand in SideOf(thirdPersonWeaponInfo).handsInfo)
            setElbowTargetValue(hand, hand.IsRight ? rightValue : leftValue);
    }

    public void setIKWeight(float leftValue, float rightValue)
    {
        // Sets the present weight at once, where the target setters above only say where it should
        // go. It reaches only the hands that hold the weapon now.
        foreach (var hand in HoldingHands)
            hand.HandIKWeight = hand.IsRight ? rightValue : leftValue;
    }

    public void setHandTargetValue(IKWeaponsPosition hand, float value) => hand.targetValue = value;

    public void setElbowTargetValue(IKWeaponsPosition hand, float value) => hand.elbowInfo.targetValue = value;

    /// <summary>Puts the drawing hand firmly on its grip at once.</summary>
    public void setHandDeactivateIKStateToDisable() => DrawHand.Seize();

    public void resetElbowIKPositions()
    {
        // Puts each elbow target back under its original parent with a zero local pose, which
        // undoes the reparenting in RelaxElbows.
        foreach (var hand in Hands)
            Lodge(hand.elbowInfo.position, hand.elbowInfo.elbowOriginalPosition);
    }

    void SetHandTargets(float left, float right)
    {
        setHandsIKTargetValue(left, right);
        setElbowsIKTargetValue(left, right);
    }

    /// <summary>
    /// With a right drawing hand this gives left 0 and right 1, so the other arm is left to the
    /// animation.
    /// </summary>
    void HoldWithDrawHandOnly() => SetHandTargets(DrawHand.IsRight ? 0 : 1, DrawHand.IsRight ? 1 : 0);

    void HoldWithEveryHand()
    {
        if (usingWeaponAsOneHandWield)
            HoldWithDrawHandOnly();
        else
            SetHandTargets(1, 1);
    }

    void RelaxElbows()
    {
        foreach (var hand in HoldingHands)
        {
            hand.elbowInfo.targetValue = 0;
            // The supporting elbow's target goes under this component and stays there until
            // resetElbowIKPositions puts it back.
            if (hand != DrawHand)
                hand.elbowInfo.position.SetParent(Transform);
        }
    }

    void MarkHandsInPosition(bool state)
    {
        // The flags on the hands answer isWeaponHandsOnPositionToAim, and the driver is told
        // separately.
        foreach (var hand in Hands)
            hand.handInPositionToAim = state;
        Driver.checkHandsInPosition(state);
    }

    /// <summary>The hands fade back to their animation, and the drawing hand takes the weapon along.</summary>
    void HangFromHand()
    {
        DrawHand.Park();
        // The parent has to change before the pose is adjusted, since the adjustment does nothing
        // unless the weapon hangs from the drawing hand.
        weaponTransform.SetParent(MountOf(DrawHand));
        adjustWeaponPositionToDeactivateIKOnHands();
        SetHandTargets(0, 0);
    }

    /// <summary>Like <see cref="HangFromHand"/>, without the fade.</summary>
    void DropIntoHand()
    {
        foreach (var hand in HoldingHands)
            hand.SetWeights(0);
        weaponTransform.SetParent(MountOf(DrawHand));
        adjustWeaponPositionToDeactivateIKOnHands();
    }

    void TakeFromHand()
    {
        DrawHand.Seize();
        weaponTransform.SetParent(CarryParent);
        // The supporting hand stays off for now; HoldWithEveryHand brings it in once the weapon
        // has arrived.
        HoldWithDrawHandOnly();
    }

    public void checkDeactivateIKIfNotAiming()
    {
        if (checkIfDeactivateIKIfNotAimingActive())
            DropIntoHand();
    }

    public void adjustWeaponPositionToDeactivateIKOnHands()
    {
        // Without a pose for the hand, the weapon stays as the change of parent left it.
        if (HangsFromHand && ThirdPersonPoses.weaponPositionInHandForDeactivateIK is var pose && pose != null)
            SnapTo(pose);
    }

    /// <summary>False hands the weapon to the animation as an action starts; true takes it back.</summary>
    public void enableOrDisableIKOnWeaponsDuringAction(bool state)
    {
        // Nothing to hand over if the weapon is paused in the hand, not fully drawn, or in first
        // person. A weapon that rests in the hand by its own setting takes part only while aiming.
        if (
            IKPausedOnHandsActive
            || !carrying
            || !carryingWeapon
            || InFirstPerson
            || (isDeactivateIKIfNotAimingActive() && !aiming)
        )
            return;

        actionActive = !state;
        LeaveSurface();
        if (aiming)
            weaponsManager.enableOrDisableIKUpperBodyExternally(state);

        // HangFromHand begins no move of its own, so a running one must be stopped here, or it
        // would go on writing its pose under the new parent.
        stopWeaponMovement();
        if (state)
            Begin(ReturnFromAction());
        else
            HangFromHand();
        SteadyAfterChange();
    }

    IEnumerable<Wait> ReturnFromAction()
    {
        TakeFromHand();
        moving = true;
        foreach (
            var wait in Glide(
                aiming ? ThirdPersonPoses.aimPosition : ThirdPersonPoses.walkPosition,
                thirdPersonWeaponInfo.aimMovementSpeed
            )
        )
            yield return wait;
        moving = false;
        HoldWithEveryHand();
    }

    public void enableOrDisableIKOnHands(bool state)
    {
        if (!carryingWeapon || isDeactivateIKIfNotAimingActive())
            return;

        // Resuming has to lift the pause before the call, which returns early while paused.
        // Pausing sets it only afterwards, for the same reason; a second pause therefore changes
        // nothing.
        IKPausedOnHandsActive &= !state;
        enableOrDisableIKOnWeaponsDuringAction(state);
        IKPausedOnHandsActive = !state;
    }

    /// <summary>
    /// Sets the flag alone and moves neither weapon nor hands.
    /// </summary>
    public void setIKPausedOnHandsActiveState(bool state) => IKPausedOnHandsActive = state;

    public void setActionActiveState(bool state)
    {
        actionActive = state;
        // The end of an action also ends a reload played as an animation, so its flag does not
        // outlive the action.
        if (!state && weaponsManager.reloadingWithAnimationActive)
            setReloadingWithAnimationActiveState(false);
    }

    public void setReloadingWithAnimationActiveState(bool state)
    {
        // Both managers hold a copy of this flag and both copies are read, so they are changed
        // together.
        weaponsManager.setReloadingWithAnimationActiveState(state);
        weaponSystemManager.setReloadingWithAnimationActiveState(state);
    }

    public void setUsingSecondPositionHandState(bool state) =>
        firstPersonWeaponInfo.usingSecondPositionForHand = thirdPersonWeaponInfo.usingSecondPositionForHand = state;

    public void setNewSecondPositionHandTransformFirstPerson(Transform place) =>
        SetSecondHandPlace(firstPersonWeaponInfo, place);

    public void setNewSecondPositionHandTransformThirdPerson(Transform place) =>
        SetSecondHandPlace(thirdPersonWeaponInfo, place);

    void SetSecondHandPlace(IKWeaponInfo info, Transform place)
    {
        // A null place sends the hand home. While attachments are being edited the place is only
        // stored, and checkHandsPosition has to be called later to apply it.
        info.secondPositionForHand = place;
        if (!editingAttachments)
            checkHandsPosition();
    }

    /// <summary>Moves the supporting hand to where an attachment wants it, or back.</summary>
    public void checkHandsPosition()
    {
        // Both views need a hand mesh, although only the one for the current view is moved.
        if (firstPersonWeaponInfo.leftHandMesh == null || thirdPersonWeaponInfo.leftHandMesh == null)
            return;

        var info = ViewInfo;
        var hand = info.leftHandMesh.Transform;
        // Zero is the hand's home under its parent, used when no second position is wanted or none
        // is set.
        hand.LocalPosition =
            info.usingSecondPositionForHand && info.secondPositionForHand != null
                ? info.secondPositionForHand.LocalPosition
                : Vec3.Zero;
        if (!InFirstPerson)
            hand.LocalRotation = Quat.Identity;
    }
}
