/*
 * Runs the weapon in first person: raising it into view, lowering it, reloading it, and showing
 * the arms that go with it. The public calls set the state flags and hand a sequence of steps to
 * Begin, which cuts off the move before it, so that two moves do not write the same pose. With
 * useWeaponAnimatorFirstPerson set, an animator supplies the draw, holster and reload motion, and
 * its reload ends through reloadAnimatorStateComplete. Of the shared flags, carrying tells what is
 * wanted, carryingWeapon that the weapon is up, and moving that a move is under way.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

// First person: the weapon hangs before the camera with arms of its own, moved from here or by its animator.
public partial class IKWeaponSystem
{
    public SceneObject firstPersonArms;

    /// <summary>Hide the arms by their renderers, so that an animator on them runs on.</summary>
    public bool disableOnlyFirstPersonArmsMesh;
    public SkinnedMeshRenderer firstPersonArmsMesh;
    public List<SkinnedMeshRenderer> extraFirstPersonArmsMeshes = [];

    public bool useWeaponAnimatorFirstPerson;
    public weaponAnimatorSystem mainWeaponAnimatorSystem;

    /// <summary>The first-person reload move is under way.</summary>
    public bool reloadingWeapon;

    bool shootAnimatorActive;
    /// <summary>
    /// Stays false for a weapon without an animator, so Reload then starts from walkPosition and
    /// breakOffReload leaves the animator alone.
    /// </summary>
    bool reloadAnimatorActive;

    /// <summary>
    /// Counts both kinds of reload: the move made here and the one flagged on the firing unit.
    /// </summary>
    public bool isReloadingWeapon() => reloadingWeapon || weaponSystemManager.reloadingWithAnimationActive;

    public void drawOrKeepWeaponFirstPerson(bool state)
    {
        // A weapon at rest starts from its keep pose; one already carried or in motion skips this
        // snap.
        if (state && !carrying && !moving)
            resetWeaponPositionInFirstPerson();

        carrying = state;
        if (state)
        {
            // Drawing brings the component into the body first. Keeping leaves the way back to the
            // end of LowerOutOfView, since the weapon is in view until then.
            setWeaponParent(true);
            crouchingActive = firstPersonWeaponInfo.useCrouchPosition && weaponsManager.isPlayerCrouching();
        }
        else
            aiming = false;

        Begin(state ? RaiseIntoView() : LowerOutOfView());
        setLastTimeMoved();
        LeaveStances();
    }

    IEnumerable<Wait> RaiseIntoView()
    {
        // Set within the steps and not before Begin, because Begin clears this flag when it stops
        // a running move.
        moving = true;
        enableOrDisableWeaponMesh(true);
        enableOrDisableFirstPersonArms(true);
        weaponSystemManager.changeHUDPosition(false);

        if (useWeaponAnimatorFirstPerson)
        {
            mainWeaponAnimatorSystem.setDrawState(true);
            // The animator plays the draw, so the transform goes to its rest pose at once and the
            // steps only wait out drawDuration.
            SnapTo(RestPose);
            yield return Wait.Seconds(mainWeaponAnimatorSystem.drawDuration);
        }
        else
            foreach (var wait in Settle(RestPose, firstPersonWeaponInfo.drawWeaponMovementSpeed, curved: false))
                yield return wait;

        moving = false;
        // Reached only when the draw runs to its end; a draw cut short does not count as carried.
        carryingWeapon = true;
    }

    IEnumerable<Wait> LowerOutOfView()
    {
        moving = true;
        if (useWeaponAnimatorFirstPerson)
        {
            mainWeaponAnimatorSystem.setHolsterState(true);
            yield return Wait.Seconds(mainWeaponAnimatorSystem.holsterDuration);
            mainWeaponAnimatorSystem.setWeaponInFirstPersonStateActiveState(false);
        }
        else
            foreach (
                var wait in Settle(
                    FirstPersonPoses.keepPosition,
                    firstPersonWeaponInfo.drawWeaponMovementSpeed / 2,
                    curved: false
                )
            )
                yield return wait;

        // Parent first, then pose: the reset writes a local pose, which would put the weapon
        // elsewhere under another parent.
        weaponTransform.SetParent(Transform);
        resetWeaponPositionInFirstPerson();
        enableOrDisableWeaponMesh(false);
        enableOrDisableFirstPersonArms(false);
        moving = carryingWeapon = false;
        // The manager's flag decides, so lowering this weapon does not by itself turn the camera
        // off.
        weaponsManager.enableOrDisableWeaponsCamera(weaponsManager.carryingWeaponInFirstPerson);
        setWeaponParent(false);
    }

    /// <summary>
    /// The keep pose is local to the current parent. A weapon configured as one of a pair takes the
    /// pose of its own side.
    /// </summary>
    public void resetWeaponPositionInFirstPerson() =>
        SnapTo(
            weaponConfiguredAsDualWeapon ? SideOf(firstPersonWeaponInfo).keepPosition : FirstPersonPoses.keepPosition
        );

    /// <summary>
    /// Skips the lowering move: AbandonEverything stops any reload and running move and clears the
    /// state flags, then the weapon is snapped to its keep pose and hidden.
    /// </summary>
    public void quickKeepWeaponFirstPerson()
    {
        AbandonEverything();
        resetWeaponPositionInFirstPerson();
        enableOrDisableWeaponMesh(false);
        LeaveStances();
        shootAnimatorActive = reloadAnimatorActive = false;
        if (useWeaponAnimatorFirstPerson)
            mainWeaponAnimatorSystem.setWeaponInFirstPersonStateActiveState(false);
    }

    public void reloadWeaponFirstPerson()
    {
        if (!firstPersonWeaponInfo.useReloadMovement || !carrying)
            return;

        if (aiming)
        {
            weaponsManager.aimCurrentWeapon(false);
            weaponsManager.disableAimModeInputPressedState();
        }
        // Begin may cut off a draw whose last step would have set this.
        carryingWeapon = true;
        Begin(Reload());
        LeaveStances();
    }

    IEnumerable<Wait> Reload()
    {
        moving = reloadingWeapon = true;
        // Has to come before the choice of start, which reads the flag set by this call.
        checkReloadAnimatorState(true);

        var poses = FirstPersonPoses;
        var start =
            reloadAnimatorActive && mainWeaponAnimatorSystem.useReloadPosition
                ? mainWeaponAnimatorSystem.reloadPosition
                : poses.walkPosition;
        // Settle takes units per second, so at speed 1 a weapon 0.3 units away gets a duration of
        // 0.3 seconds. Within 0.01 units the approach is skipped.
        if (Vec3.Distance(weaponTransform.Position, start.Position) > 0.01f)
            foreach (var wait in Settle(start, speed: 1))
                yield return wait;

        // The animator reports the end itself.
        if (useWeaponAnimatorFirstPerson)
            yield break;

        foreach (var wait in Follow(poses.reloadSpline, poses.reloadDuration, poses.reloadLookDirectionSpeed))
            yield return wait;
        moving = reloadingWeapon = false;
    }

    /// <summary>
    /// Gives the reload up where it stands, as a change of weapon does: the move before the eyes stops, a round-by-round
    /// load keeps the rounds it has put in, and the firing unit takes no more from the reserve.
    /// </summary>
    public void breakOffReload()
    {
        if (reloadingWeapon)
        {
            stopWeaponMovement();
            // An animator's reload outlasts the steps of Reload, which end with both flags still
            // set. As stopWeaponMovement clears flags only for a move still running, they are
            // cleared here too.
            moving = reloadingWeapon = false;
        }
        if (reloadAnimatorActive)
        {
            mainWeaponAnimatorSystem.breakOffReload();
            reloadAnimatorActive = false;
        }
        if (weaponSystemManager.reloadingWithAnimationActive)
            setReloadingWithAnimationActiveState(false);
        weaponSystemManager.breakOffReload();
    }

    /// <summary>Puts a magazine in the supporting hand, at a pose given in that hand's space.</summary>
    public void placeMagazineInPlayerHand(Transform magazineTransform, Transform magazineInHandTransform)
    {
        foreach (var hand in Hands.Where(hand => !hand.usedToDrawWeapon))
        {
            // The new parent has to be set first, so that the local pose is taken in the hand's
            // space.
            magazineTransform.SetParent(MountOf(hand));
            magazineTransform.SetLocalPose(
                magazineInHandTransform.LocalPosition,
                magazineInHandTransform.LocalRotation
            );
        }
    }

    public void setNewFirstPersonArms(SceneObject newArms) => firstPersonArms = newArms;

    public void enableOrDisableFirstPersonArms(bool state)
    {
        // For one weapon of a pair, a state of true gives false here: the shared arms are hidden
        // and the single hand of that side is shown instead.
        bool bothArms = state && !isUsingDualWeapon();
        if (firstPersonArms != null && disableOnlyFirstPersonArmsMesh)
            foreach (var arms in extraFirstPersonArmsMeshes.Prepend(firstPersonArmsMesh).Where(arms => arms != null))
                arms.Enabled = bothArms;
        else
            firstPersonArms.Show(bothArms);
        enableOrDisableFirstPersonArmsDualWeapons(state && !bothArms);
    }

    public void enableOrDisableFirstPersonArmsDualWeapons(bool state)
    {
        // At most one of the two hands is shown, and false hides both.
        firstPersonWeaponInfo.Side(true).firstPersonHandMesh.Show(state && usingRightHandDualWeapon);
        firstPersonWeaponInfo.Side(false).firstPersonHandMesh.Show(state && !usingRightHandDualWeapon);
    }

    public void checkIdleAnimatorState(bool state)
    {
        if (useWeaponAnimatorFirstPerson)
            mainWeaponAnimatorSystem.setIdleState(state);
    }

    public void checkWalkAnimatorState(bool state)
    {
        if (useWeaponAnimatorFirstPerson)
            mainWeaponAnimatorSystem.setWalkState(state);
    }

    public void checkRunAnimatorState(bool state)
    {
        if (useWeaponAnimatorFirstPerson)
            mainWeaponAnimatorSystem.setRunState(state);
    }

    public void checkShootAnimatorState(bool state)
    {
        // Recoil lasts as long as the shoot state: shootAnimatorStateComplete ends it, or
        // stopWeaponMovement before that.
        if (useWeaponAnimatorFirstPerson)
            mainWeaponAnimatorSystem.setShootState(weaponOnRecoil = shootAnimatorActive = state);
    }

    public void checkReloadAnimatorState(bool state)
    {
        if (useWeaponAnimatorFirstPerson)
            mainWeaponAnimatorSystem.setReloadState(reloadAnimatorActive = state);
    }

    public void shootAnimatorStateComplete()
    {
        if (useWeaponAnimatorFirstPerson)
            weaponOnRecoil = shootAnimatorActive = false;
    }

    public void reloadAnimatorStateComplete()
    {
        if (!useWeaponAnimatorFirstPerson)
            return;
        // Clears what Reload leaves set for an animator, and does so before the call below, which
        // then finds no reload under way.
        reloadAnimatorActive = moving = reloadingWeapon = false;
        if (mainWeaponAnimatorSystem.useReloadPosition)
            aimOrDrawWeaponFirstPerson(false);
    }
}
