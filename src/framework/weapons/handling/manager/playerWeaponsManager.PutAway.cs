/*
 * Holsters what is in hand in one step and clears the carrying and shooting flags.
 * checkIfDisableCurrentWeapon chooses between the single weapon and the pair, and both routes
 * share PutAway, then settle the IK and the dual state themselves. Each entry point returns early
 * when no weapon is carried.
 */
namespace Tavrin.Weapons;

// Putting weapons away at once, without a move, because something has taken the character over.
public partial class playerWeaponsManager
{
    public void checkIfDisableCurrentWeapon()
    {
        if (!isUsingWeapons())
            return;

        if (usingDualWeapon)
        {
            // Recorded because the next call clears usingDualWeapon; DrawsPairBack reads it to
            // bring both weapons back on a press of Fire.
            usingDualWeaponsPreviously = true;
            disableCurrentDualWeapon();
        }
        else
            disableCurrentWeapon();
    }

    public void disableCurrentWeapon()
    {
        if (!isUsingWeapons())
            return;

        PutAway(new(currentIKWeapon));
        // PutAway has cleared both carrying flags though only currentIKWeapon was holstered. With
        // a pair whose members are both still current, the flag of the present view is set again.
        if (!usingDualWeapon)
            IKManager.stopIKWeaponsActions();
        else if (Pair.All(static weapon => weapon.currentWeapon))
            CarryingInView = true;
    }

    public void disableCurrentDualWeapon()
    {
        if (!isUsingWeapons())
            return;

        PutAway(Pair);
        IKManager.stopIKWeaponsActions();
        usingDualWeapon = false;
        disableDualWeaponStateOnWeapons();
    }

    void PutAway(WeaponsInHand weapons)
    {
        if (aimingInThirdPerson)
            IKManager.disableIKWeight();
        EndThirdPersonAim();
        EndFirstPersonAim();

        // Both views are cleared, so isUsingWeapons is false from here whichever view the draw
        // began in.
        carryingWeaponInThirdPerson = carryingWeaponInFirstPerson = false;
        shootingSingleWeapon = shootingRightWeapon = shootingLeftWeapon = false;
        foreach (var weapon in weapons)
        {
            SetCarriedSilently(weapon);
            SnapToHolster(weapon, isFirstPersonActive());
        }
        enableOrDisableWeaponsHUD(false);
        enableOrDisableWeaponCursor(false);
        playerCameraManager.setOriginalRotationSpeed();
    }

    static void SnapToHolster(IKWeaponSystem weapon, bool firstPerson)
    {
        if (firstPerson)
        {
            weapon.quickKeepWeaponFirstPerson();
            weapon.enableOrDisableFirstPersonArms(false);
        }
        else
            weapon.quickKeepWeaponThirdPerson();
        weapon.weaponSystemManager.enableHUD(false);
    }
}
