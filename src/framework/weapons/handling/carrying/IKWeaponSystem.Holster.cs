using Tavrin.Core;

namespace Tavrin.Weapons;

// Third person: instant draws and keeps, and where a weapon and its poses live while it is not in use.
public partial class IKWeaponSystem
{
    /// <summary>Takes the many pose transforms out of the moving body while the weapon is holstered.</summary>
    public bool parentWeaponOutsidePlayerBodyWhenNotActive = true;

    Routine setParentCoroutine;

    public void quickDrawWeaponThirdPerson()
    {
        carrying = true;
        setWeaponParent(true);
        weaponTransform.SetParent(Transform);
        SnapTo(ThirdPersonPoses.walkPosition);
        carryingWeapon = true;
        ShowIfHiddenWhenKept(true);
        LeaveStances();
        checkDeactivateIKIfNotAiming();
        resetElbowIKPositions();
    }

    public void quickDrawWeaponThirdPersonAction()
    {
        stopWeaponMovement();
        quickDrawWeaponThirdPerson();
    }

    public void quickKeepWeaponThirdPerson()
    {
        foreach (var hand in HoldingHands)
        {
            hand.transformFollowByHand = hand.waypointFollower;
            hand.waypointFollower.Position = MountOf(hand).Position;
        }
        HolsterAtOnce();
    }

    /// <summary>Like <see cref="quickKeepWeaponThirdPerson"/>, but the hands do not fade back to their animation.</summary>
    public void quickKeepWeaponThirdPersonAction()
    {
        foreach (var hand in HoldingHands)
            hand.HandIKWeight = 0;
        HolsterAtOnce();
        IKPausedOnHandsActive = false;
    }

    void HolsterAtOnce()
    {
        AbandonEverything();
        PutInHolster(thirdPersonWeaponInfo.keepPosition);
        SetHandTargets(0, 0);
        foreach (var hand in HoldingHands)
            hand.handInPositionToAim = false;
        ThirdPersonPoses.handsInPosition = false;
        ShowIfHiddenWhenKept(false);
        LeaveStances();
        setWeaponParent(false);
    }

    void AbandonEverything()
    {
        if (isReloadingWeapon())
        {
            weaponSystemManager.stopReloadCoroutine();
            weaponSystemManager.stopReloadAction();
        }
        if (weaponSystemManager.reloadingWithAnimationActive)
            setReloadingWithAnimationActiveState(false);
        stopWeaponMovement();
        aiming = carrying = carryingWeapon = moving = reloadingWeapon = aimingWeaponInProcess = actionActive = false;
    }

    void PutInHolster(Transform holster)
    {
        weaponTransform.SetParent(Settings.weaponParent);
        SnapTo(holster);
    }

    /// <summary>Moves a weapon that has a holster on either side to the one that it is about to be drawn from.</summary>
    public void checkWeaponSidePosition()
    {
        var info = thirdPersonWeaponInfo;
        if (usingDualWeapon)
        {
            if (SideOf(info) is { placeWeaponOnKeepPositionSideBeforeDraw: true } side)
                weaponTransform.SetPose(side.keepPosition);
        }
        else if (
            info.Side(true).placeWeaponOnKeepPositionSideBeforeDraw
            || info.Side(false).placeWeaponOnKeepPositionSideBeforeDraw
        )
            weaponTransform.SetPose(info.keepPosition);
    }

    /// <summary>Brings this component into the body (true) or takes it out, and puts the weapon at its holster pose.</summary>
    public void setWeaponParent(bool state)
    {
        if (
            parentWeaponOutsidePlayerBodyWhenNotActive
            && !weaponsManager.ignoreParentWeaponOutsidePlayerBodyWhenNotActive
        )
            Restart(ref setParentCoroutine, MoveHouse(state));
    }

    public void stopSetWeaponParentCoroutine() => Stop(setParentCoroutine);

    IEnumerator<Wait> MoveHouse(bool inUse)
    {
        var home = (inUse ? weaponsManager.weaponsParent : weaponsManager.temporalParentForWeapons).Or(
            weaponsManager.getPlayerManagersParentGameObject()
        );
        bool atOnce = inUse || InFirstPerson;
        if (atOnce)
            Lodge(Transform, home);

        if (weaponEnabled)
        {
            weaponTransform.SetParent(InFirstPerson ? Transform : Settings.weaponParent);
            SnapTo(usingDualWeapon ? SideOf(ViewInfo).keepPosition : ViewInfo.keepPosition);
        }
        else
            Lodge(weaponTransform, home);

        if (atOnce)
            yield break;

        // Fading hands still follow transforms of ours.
        while (!HandsHaveLetGo && Driver.usingWeapons)
            yield return Wait.Frame;
        Lodge(Transform, home);
    }

    static void Lodge(Transform lodger, Transform parent)
    {
        lodger.SetParent(parent, keepWorldPose: false);
        lodger.ResetLocalPose();
    }
}
