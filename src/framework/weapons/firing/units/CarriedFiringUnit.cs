/*
 * Keeps the drawn and aimed state of a weapon in third and first person, and brings the rest of
 * the unit into line with it. BindTo supplies the manager, the camera and the arc that the other
 * methods work with, so it belongs before them. After that, setWeaponCarryState and
 * setWeaponAimState each store their pair of flags first, because the arc, reload and event steps
 * that follow read the new values. Firing itself stays in the base class, which reaches the
 * manager through the Manager override.
 */
namespace Tavrin.Weapons;

/// <summary>A firing unit on a weapon that a character draws and aims: a firearm's own, or an attachment's.</summary>
public abstract partial class CarriedFiringUnit : FiringUnit
{
    public playerWeaponsManager weaponsManager;
    public IKWeaponSystem IKWeaponManager;
    public launchTrayectory parable;

    /// <summary>
    /// Each setter replaces only its own pair: storing the carry flags leaves the aim flags as they
    /// were, and the reverse.
    /// </summary>
    public bool carryingWeaponInThirdPerson;
    public bool carryingWeaponInFirstPerson;
    public bool aimingInThirdPerson;
    public bool aimingInFirstPerson;

    protected sealed override playerWeaponsManager Manager => weaponsManager;

    /// <summary>Held so that it can fire: aimed in third person, or merely drawn in first.</summary>
    public bool IsAtTheReady => aimingInThirdPerson || carryingWeaponInFirstPerson;

    /// <summary>Whether aiming an empty weapon may start a reload now.</summary>
    protected virtual bool ReloadsOnAim => Ammo.clipSize == 0 && Settings.autoReloadWhenClipEmpty;

    public bool carryingWeapon() => carryingWeaponInThirdPerson || carryingWeaponInFirstPerson;

    public bool isAimingWeapon() => aimingInThirdPerson || aimingInFirstPerson;

    public virtual void setWeaponCarryState(bool thirdPersonCarry, bool firstPersonCarry)
    {
        (carryingWeaponInThirdPerson, carryingWeaponInFirstPerson) = (thirdPersonCarry, firstPersonCarry);
        // Drawing can show the arc only in first person; in third person it stays hidden until
        // setWeaponAimState reports aiming.
        checkParableTrayectory(false, firstPersonCarry);
        checkWeaponAbility(false);
        RaiseDrawEvents(Settings);
    }

    public virtual void setWeaponAimState(bool thirdPersonAim, bool firstPersonAim)
    {
        (aimingInThirdPerson, aimingInFirstPerson) = (thirdPersonAim, firstPersonAim);
        if (isAimingWeapon() && ReloadsOnAim)
            manualReload();
        // In first person the arc goes with the unaimed weapon, so aiming hides it; in third
        // person, below, it shows only while aiming. If both carry flags are set, the second call
        // decides; if neither is, the arc keeps its state.
        if (carryingWeaponInFirstPerson)
            checkParableTrayectory(false, !firstPersonAim);
        if (carryingWeaponInThirdPerson)
        {
            checkParableTrayectory(thirdPersonAim, false);
            checkWeaponAbility(false);
        }

        if (!isAimingWeapon() && locatedEnemies.Count > 0)
            EndHomingLock();
        checkWeaponAimEvents();
    }

    /// <summary>Shows the arc of a lobbing weapon if it has one for a view in use, and otherwise hides it.</summary>
    public void checkParableTrayectory(bool usingThirdPerson, bool usingFirstPerson)
    {
        if (parable == null)
            return;

        bool wanted =
            (usingThirdPerson && Settings.activateLaunchParableThirdPerson)
            || (usingFirstPerson && Settings.activateLaunchParableFirstPerson);
        // The arc starts from the first muzzle, set before it is switched on; with an empty muzzle
        // list it keeps its previous start.
        if (wanted && Settings.projectilePosition is [var muzzle, ..])
            parable.shootPosition = muzzle;
        parable.changeParableState(wanted && Settings.launchProjectile);
    }

    /// <summary>
    /// Tests the present state and not a change, so a repeated call with the same flags raises the
    /// same event again.
    /// </summary>
    public void checkWeaponAimEvents()
    {
        var s = Settings;
        if (InFirstPersonView)
        {
            s.startAimActionFirstPerson.RaiseIf(s.useStartAimActionFirstPerson && aimingInFirstPerson);
            s.stopAimActionFirstPerson.RaiseIf(s.useStopAimActionFirstPerson && !aimingInFirstPerson);
        }
        else
        {
            s.startAimActionThirdPerson.RaiseIf(s.useStartAimActionThirdPerson && aimingInThirdPerson);
            s.stopAimActionThirdPerson.RaiseIf(s.useStopAimActionThirdPerson && !aimingInThirdPerson);
        }
    }

    /// <summary>Takes the camera, the character's collider and the unit's own helpers.</summary>
    protected void BindTo(playerWeaponsManager manager)
    {
        weaponsManager = manager;
        mainCamera = manager.mainCamera;
        mainCameraTransform = manager.mainCameraTransform;
        playerCollider = playerControllerGameObject.Get<Collider>();
        // PrepareEffects looks at this field to decide whether the fire clip is used, so binding
        // must precede it.
        weaponAnimation = Get<ClipPlayer>();
        // Another unit may sit below this one with an arc of its own, so the search accepts only
        // an arc whose nearest unit upwards is this one.
        parable = GetAllInChildren<launchTrayectory>(includeInactive: true)
            .Find(line => line.GetInParents<CarriedFiringUnit>(includeInactive: true) == this);
        if (parable == null)
            return;

        parable.setMainCameraTransform(mainCameraTransform);
        parable.character = playerControllerGameObject;
        parable.playerCollider = playerCollider;
        parable.mainPlayerCamera = manager.playerCameraManager;
    }

    void RaiseDrawEvents(FiringSettings s)
    {
        s.startDrawAction.RaiseIf(s.useStartDrawAction && carryingWeapon());
        s.stopDrawAction.RaiseIf(s.useStopDrawAction && !carryingWeapon());
        if (InFirstPersonView)
        {
            s.startDrawActionFirstPerson.RaiseIf(s.useStartDrawActionFirstPerson && carryingWeaponInFirstPerson);
            s.stopDrawActionFirstPerson.RaiseIf(s.useStopDrawActionFirstPerson && !carryingWeaponInFirstPerson);
        }
        else
        {
            s.startDrawActionThirdPerson.RaiseIf(s.useStartDrawActionThirdPerson && carryingWeaponInThirdPerson);
            s.stopDrawActionThirdPerson.RaiseIf(s.useStopDrawActionThirdPerson && !carryingWeaponInThirdPerson);
        }
    }
}
