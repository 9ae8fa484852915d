/*
 * Turns trigger calls into projectiles, ammo use and reloads without asking whether the weapon is
 * carried or aimed. The inputs end in the two-argument shootWeapon, which prepares the unit if
 * need be, tests ammo and interval and hands over to FireProjectiles of the base class. The
 * overrides of TakeProjectile, Aim and FinishMuzzle then supply the projectile, its direction and
 * the bookkeeping. OnFrame sees to shells, cycling and automatic reloads, and a held trigger is a
 * routine that calls shootWeapon again in each physics step.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

/// <summary>
/// A firing unit that needs no drawing or aiming and fires whenever it is told to: for bows, thrown grenades and the
/// ranged attacks of melee weapons. Its inputs work while it is disabled; shells and automatic reloads then wait.
/// </summary>
public class simpleWeaponSystem : FiringUnit
{
    public weaponInfo weaponSettings = new();
    public LayerMask targetToDamageLayer;
    public AudioSource weaponsEffectsSource;
    public playerWeaponsManager mainPlayerWeaponsManager;

    /// <summary>Raises <see cref="projectileEventOnFire"/> with the last pellet of each barrel.</summary>
    public bool sendProjectileEventOnFire;
    public eventParameters.eventToCallWithGameObject projectileEventOnFire = new();

    /// <summary>
    /// Refilled by each shot that goes off; a refused trigger call leaves the previous shot's
    /// projectiles in it. Callers of the getter receive this same list, so its contents change
    /// under them.
    /// </summary>
    readonly List<projectileSystem> lastProjectilesSystemListFired = [];
    SceneObject externalProjectileToFire;
    Routine holdRoutine;
    bool holdShootActive;
    bool prepared;

    protected override FiringSettings Settings => weaponSettings;
    protected override playerWeaponsManager Manager => mainPlayerWeaponsManager;
    protected override AudioSource EffectsSource => weaponsEffectsSource;
    protected override LayerMask DamageLayers => targetToDamageLayer;
    protected override float SpreadAmount => weaponSettings.thirdPersonSpreadAmountAiming;

    protected override void OnStart() => Prepare();

    protected override void OnFrame()
    {
        if (ShellsAreDue)
            createShells();
        // The action cycles only with a round in the clip. An empty clip goes to the reload branch
        // instead, and without autoReloadWhenClipEmpty it stays empty until a reload is asked for.
        if (!reloading && remainAmmoInClip())
            CycleAction();
        else if (!reloading && HasReserve && weaponSettings.autoReloadWhenClipEmpty)
            reloadWeapon(weaponSettings.reloadDelayThirdPerson);
        checkDroppedShellsRemoval();
    }

    /// <summary>A release fires just as a press does, if the interval has passed.</summary>
    public override void shootWeapon(bool isThirdPersonView, bool shootAtKeyDown)
    {
        Prepare();
        checkWeaponAbility(shootAtKeyDown);
        // The sound asks for any ammo at all, the shot for a round in the clip. With the first but
        // not the second, the call ends without either.
        if (!hasAnyAmmo())
            playWeaponSoundEffect(false);
        if (!remainAmmoInClip() || !IntervalHasPassed || IsCycling)
            return;

        ShowShot();
        shellCreated = false;
        // Has to come before FireProjectiles, which adds to the list through TakeProjectile.
        lastProjectilesSystemListFired.Clear();
        FireProjectiles(isThirdPersonView);
    }

    public void shootWeapon(bool state) => shootWeapon(!InFirstPersonView, state);

    /// <summary>A tap of the trigger.</summary>
    public void shootWeaponExternally()
    {
        shootWeapon(true);
        shootWeapon(false);
    }

    public void inputShootWeaponOnPressDown() => shootWeapon(true);

    public void inputShootWeaponOnPressUp() => shootWeapon(false);

    public void inputShootWeaponOnPress()
    {
        if (weaponSettings.automatic)
            shootWeapon(true);
    }

    public void inputHoldOrReleaseShootWeapon(bool holdingButton) => setHoldShootWeaponState(holdingButton);

    /// <summary>Keeps the trigger pulled in every physics step, until told to stop.</summary>
    public void setHoldShootWeaponState(bool state)
    {
        // Stopping first keeps two hold routines from running at once. If a hold was active, this
        // also sends its release, so a second call with true fires a release and then starts
        // afresh. The flag is set afterwards because the stop clears it.
        stopUpdateHoldShootWeaponCoroutine();
        holdShootActive = state;
        if (state)
            holdRoutine = Run(HoldTrigger());
    }

    public void stopUpdateHoldShootWeaponCoroutine()
    {
        Stop(holdRoutine);
        if (!holdShootActive)
            return;

        // Cleared before the release is sent, so that one hold gives one release however often the
        // stop is called.
        holdShootActive = false;
        shootWeapon(false);
    }

    /// <summary>Loads a projectile that already exists, to go in place of the next pellet.</summary>
    public void addExternalProjectileToFire(SceneObject projectile) => externalProjectileToFire = projectile;

    public void removeExternalProjectileToFire(SceneObject projectile)
    {
        // A late removal of a projectile that has since been replaced leaves the new one loaded.
        if (externalProjectileToFire == projectile)
            externalProjectileToFire = null;
    }

    public void sendRemoteEventToExternalProjectile(string eventName)
    {
        if (externalProjectileToFire != null)
            externalProjectileToFire.Get<projectileSystem>().checkRemoteEventOnProjectile(eventName);
    }

    public void reloadWeapon(float waitTime) => Restart(ref reloadCoroutine, PlainReload(waitTime));

    public override void manualReload()
    {
        // clipSize is the number of rounds now loaded and ammoPerClip the capacity noted by
        // Prepare: 12 of 30 starts a reload, 30 of 30 does not.
        if (!reloading && weaponSettings.clipSize < weaponSettings.ammoPerClip)
            reloadWeapon(weaponSettings.reloadDelayThirdPerson);
    }

    public override void getAmmo(int amount)
    {
        // Read before SetReserve changes the reserve. Only a weapon that had nothing left at all
        // reloads from here.
        bool wasDry = weaponSettings is { remainAmmo: 0, clipSize: 0 };
        SetReserve(weaponSettings.remainAmmo + amount);
        if (wasDry && weaponSettings.autoReloadWhenClipEmpty)
            manualReload();
    }

    public projectileSystem getCurrentProjectileSystem() => currentProjectileSystem;

    public List<projectileSystem> getLastProjectilesSystemListFired() => lastProjectilesSystemListFired;

    public void setCustomprojectilePosition(List<Transform> barrels) => weaponSettings.projectilePosition = barrels;

    protected override projectileSystem TakeProjectile(Transform muzzle)
    {
        // TakeExternal empties the slot, so of three pellets the first may be the external
        // projectile and the other two come from the base class. Both kinds are listed as fired.
        var projectile = externalProjectileToFire != null ? TakeExternal(muzzle) : base.TakeProjectile(muzzle);
        lastProjectilesSystemListFired.Add(projectile);
        return projectile;
    }

    protected override void Aim(Transform projectile, Transform muzzle)
    {
        if (weaponSettings.fireWeaponForward)
            projectile.Rotation = muzzle.Rotation;
        else
            base.Aim(projectile, muzzle);
    }

    protected override void FinishMuzzle()
    {
        if (!weaponSettings.infiniteAmmo)
            useAmmo();
        MarkShot();
        if (sendProjectileEventOnFire && currentProjectileSystem != null)
            projectileEventOnFire.Raise(currentProjectileSystem.Object);
    }

    /// <summary>A disabled unit has not started, yet may be fired.</summary>
    void Prepare()
    {
        if (prepared)
            return;

        prepared = true;
        // The configured clipSize is also the capacity, so it is copied before startWithEmptyClip
        // zeroes it: 6 gives a capacity of 6 and a clip of 0. In the reverse order the capacity
        // would be 0 and manualReload would never start. A second run would take the current count
        // for the capacity, hence the guard above.
        weaponSettings.ammoPerClip = weaponSettings.clipSize;
        if (weaponSettings.startWithEmptyClip)
            weaponSettings.clipSize = 0;
        SetReserve(weaponSettings.remainAmmo);
        PrepareEffects(animated: true);
    }

    projectileSystem TakeExternal(Transform muzzle)
    {
        var projectile = externalProjectileToFire.Get<projectileSystem>();
        externalProjectileToFire = null;
        projectile.Transform.SetPose(muzzle);
        projectile.checkEventOnProjectileFiredExternally();
        projectile.checkToResetProjectile();
        return projectile;
    }

    IEnumerator<Wait> HoldTrigger()
    {
        while (true)
        {
            // Waits before firing, so the first shot of a hold comes one step after it begins. A
            // hold let go before then fires only through its release.
            yield return Wait.Step;
            shootWeapon(true);
        }
    }
}
