/*
 * Picks the poses the weapon is held in and keeps the firing unit told of the pair and side flags.
 * While usingDualWeapon or disablingDualWeapon is set, PosesOf takes the side given by
 * usingRightHandDualWeapon; otherwise the view's own info serves. JoinPair puts the weapon in a
 * pair, and the two wield methods change its grip through SetOneHanded and then ShiftGrip. The
 * manager sets usingDualWeapon before calling those two, because ShiftGrip finds its target pose
 * through that flag.
 */
namespace Tavrin.Weapons;

// Holding the weapon as one of a pair, or alone in one hand. Both use the poses of that hand's side.
public partial class IKWeaponSystem
{
    /// <summary>Choosing this weapon draws it together with <see cref="linkedDualWeaponName"/>.</summary>
    public bool weaponConfiguredAsDualWeapon;
    public string linkedDualWeaponName = "";
    public bool usingRightHandDualWeapon;
    /// <summary>
    /// Also set for a weapon held alone in one hand, which is why IsOneOfPair tests
    /// usingWeaponAsOneHandWield as well.
    /// </summary>
    public bool usingDualWeapon;

    /// <summary>The pair is over, but this weapon is still on its way to that side's holster.</summary>
    public bool disablingDualWeapon;
    public bool usingWeaponAsOneHandWield;

    bool weaponConfiguredAsDualWeaponPreviously;

    bool IsOneOfPair => isUsingDualWeapon() && !usingWeaponAsOneHandWield;
    WeaponPoses ThirdPersonPoses => PosesOf(thirdPersonWeaponInfo);
    WeaponPoses FirstPersonPoses => PosesOf(firstPersonWeaponInfo);
    WeaponPoses ViewPoses => PosesOf(ViewInfo);

    /// <summary>The third-person poses, still those of its side for a weapon being put away from a dissolved pair.</summary>
    WeaponPoses LastHeldPoses =>
        weaponConfiguredAsDualWeaponPreviously && !carrying ? SideOf(thirdPersonWeaponInfo) : ThirdPersonPoses;

    /// <summary>
    /// Goes by the hand alone, even when no pair is in use; PosesOf adds that test.
    /// </summary>
    dualWeaponInfo SideOf(IKWeaponInfo info) => info.Side(usingRightHandDualWeapon);

    WeaponPoses PosesOf(IKWeaponInfo info) => isUsingDualWeapon() ? SideOf(info) : info;

    public bool isUsingDualWeapon() => usingDualWeapon || disablingDualWeapon;

    public bool isQuickDrawKeepDualWeaponActive() => SideOf(thirdPersonWeaponInfo).useQuickDrawKeepWeapon;

    public bool isWeaponConfiguredAsDualWepaon() => weaponConfiguredAsDualWeapon;

    public string getLinkedDualWeaponName() => linkedDualWeaponName;

    public bool getUsingWeaponAsOneHandWieldState() => usingWeaponAsOneHandWield;

    public void setUsingDualWeaponState(bool state) =>
        weaponSystemManager.setUsingDualWeaponState(usingDualWeapon = state);

    public void setUsingRightHandDualWeaponState(bool state) =>
        weaponSystemManager.setUsingRightHandDualWeaponState(usingRightHandDualWeapon = state);

    /// <summary>
    /// The side's poses stay in use until setDisablingDualWeaponState(false) clears this.
    /// </summary>
    public void disableUsingDualWeaponState() => disablingDualWeapon = true;

    public void setDisablingDualWeaponState(bool state) => disablingDualWeapon = state;

    public void setWeaponConfiguredAsDualWepaonState(bool state, string newWeaponName)
    {
        // Saved before the next line overwrites it. Going from true to false leaves true here, and
        // a second call with false then leaves false.
        weaponConfiguredAsDualWeaponPreviously = weaponConfiguredAsDualWeapon;
        (weaponConfiguredAsDualWeapon, linkedDualWeaponName) = (state, newWeaponName);
    }

    /// <summary>Makes this the right or the left weapon of the pair in use.</summary>
    internal void JoinPair(bool right)
    {
        // Has to come first: SetOneHanded(false) clears dualWeaponActive and usedOnRightHand on
        // the third-person info, which the lines below set.
        if (usingWeaponAsOneHandWield)
            SetOneHanded(false);
        thirdPersonWeaponInfo.dualWeaponActive = firstPersonWeaponInfo.dualWeaponActive = true;
        thirdPersonWeaponInfo.usedOnRightHand = firstPersonWeaponInfo.usedOnRightHand = right;
        setUsingRightHandDualWeaponState(right);
        setUsingDualWeaponState(true);
    }

    public void setCurrentWeaponAsOneHandWield()
    {
        SetOneHanded(true);
        // When this check holds, only the flags change and no move is started.
        if (!checkIfDeactivateIKIfNotAimingActive())
            Begin(ShiftGrip());
    }

    public void setCurrentWeaponAsTwoHandsWield()
    {
        SetOneHanded(false);
        if (!checkIfDeactivateIKIfNotAimingActive())
            Begin(ShiftGrip());
    }

    void SetOneHanded(bool state)
    {
        // Only the third-person info is marked; the manager's input for changing grip is refused
        // in first person.
        var info = thirdPersonWeaponInfo;
        usingWeaponAsOneHandWield = info.usingWeaponAsOneHandWield = info.dualWeaponActive = state;
        foreach (var hand in Hands)
        {
            hand.transformFollowByHand = hand.position;
            // In one-handed use the hand that does not draw is left out of the IK; going back to
            // two hands clears this for both.
            hand.ignoreIKWeight = state && !hand.usedToDrawWeapon;
        }
        // The side is that of the drawing hand: right gives true, left gives false. With state
        // false it is false whichever hand draws.
        setUsingRightHandDualWeaponState(info.usedOnRightHand = state && DrawHand.IsRight);
    }

    IEnumerable<Wait> ShiftGrip()
    {
        moving = true;
        weaponInRunPosition = false;
        // The free hand lets go and gets 0.2 seconds before the weapon moves. Going back to two
        // hands needs no such wait, as the hands take hold after the glide.
        if (usingWeaponAsOneHandWield)
        {
            HoldWithDrawHandOnly();
            yield return Wait.Seconds(0.2f);
        }
        // The flags are already changed, so this is the side's walk position for one hand and the
        // ordinary one for two.
        foreach (var wait in Glide(ThirdPersonPoses.walkPosition, thirdPersonWeaponInfo.changeOneOrTwoHandWieldSpeed))
            yield return wait;
        HoldWithEveryHand();
        MarkHandsInPosition(true);
        moving = false;
    }
}
