using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Weapons;

public abstract partial class CarriedFiringUnit
{
    /// <summary>The aim points of the targets locked for homing shots, one per muzzle.</summary>
    public List<SceneObject> locatedEnemies = [];

    protected bool shootingBurst;

    bool aimingHommingProjectile;
    int currentBurstAmount;

    protected virtual bool IsBlocked => !IKWeaponManager.weaponCanFire() || IKWeaponManager.moving || reloading;
    protected virtual bool LacksCartridge => !remainAmmoInClip();

    /// <summary>The push on the shooter, in the camera's space.</summary>
    protected abstract Vec3 Kickback { get; }

    public bool isShootingBurst() => shootingBurst;

    /// <summary>
    /// Whether a press of the trigger now would be taken: nothing holds the weapon back, no burst runs, and a loaded one
    /// is not between two shots. An empty one takes a press at any time, and clicks.
    /// </summary>
    public bool takesPressNow() =>
        !IsBlocked && !shootingBurst && (LacksCartridge || (IntervalHasPassed && !IsCycling));

    public sealed override void shootWeapon(bool isThirdPersonView, bool shootAtKeyDown)
    {
        // A release always reaches the gadget, or a beam would stay on.
        bool blocked = IsBlocked;
        if (!blocked || !shootAtKeyDown)
            checkWeaponAbility(shootAtKeyDown);
        if (blocked)
            return;

        if (LacksCartridge)
        {
            DryFire(shootAtKeyDown);
            return;
        }

        if (!IntervalHasPassed)
            return;

        if (Settings.shootAProjectile || Settings.launchProjectile)
            weaponsManager.setVisibleToAIState(true);
        if (TriggerFires(shootAtKeyDown) && !IsCycling)
            Fire(isThirdPersonView);
    }

    public override projectileInfo setProjectileInfo(projectileInfo reused = null)
    {
        var info = base.setProjectileInfo(reused);
        info.projectileDamage =
            (info.projectileDamage + weaponsManager.extraDamageStat) * weaponsManager.damageMultiplierStat;
        return info;
    }

    public virtual void checkWeaponCameraShake()
    {
        var pose = IKWeaponManager;
        if (pose.sameValueBothViews || (carryingWeaponInThirdPerson && pose.useShotShakeInThirdPerson))
            weaponsManager.setHeadBobShotShakeState(pose.thirdPersonshotShakeInfo);
        else if (carryingWeaponInFirstPerson && pose.useShotShakeInFirstPerson)
            weaponsManager.setHeadBobShotShakeState(pose.firstPersonshotShakeInfo);
    }

    public void removeLocatedEnemiesIcons()
    {
        foreach (var target in locatedEnemies)
            weaponsManager.removeLocatedEnemiesIcons(target);
        locatedEnemies.Clear();
    }

    /// <summary>The trigger is worked on an empty magazine.</summary>
    protected abstract void DryFire(bool pressed);

    protected virtual void ShakeUpperBody()
    {
        if (Settings.shakeUpperBodyWhileShooting)
            weaponsManager.checkShakeUpperBodyRotationCoroutine(Settings.shakeAmount, Settings.shakeSpeed);
    }

    protected virtual void Fire(bool isThirdPersonView)
    {
        if (Settings is { automatic: true, useBurst: true, burstAmount: > 0 } && !shootingBurst)
            (shootingBurst, currentBurstAmount) = (true, Settings.burstAmount);

        checkWeaponCameraShake();
        IKWeaponManager.startRecoil(isThirdPersonView);
        IKWeaponManager.setLastTimeMoved();
        ShakeUpperBody();
        IKWeaponManager.setShotCameraNoise();
        ShowShot();
        shellCreated = false;
        FireProjectiles(isThirdPersonView);

        if (Settings.applyForceAtShoot)
            weaponsManager.externalForce(mainCameraTransform.DirectionToWorld(Kickback));
        if (Settings.isHommingProjectile)
            EndHomingLock();
    }

    /// <summary>
    /// A salvo leaves every tube at once. With fewer targets locked than tubes, the locked ones share the tubes in turn,
    /// so that no missile of a salvo fired at a marked foe flies on blind past him.
    /// </summary>
    protected override void GiveTarget(projectileSystem projectile, Transform muzzle, int muzzleIndex)
    {
        base.GiveTarget(projectile, muzzle, muzzleIndex);
        if (aimingHommingProjectile && locatedEnemies.Count > 0)
            projectile.setEnemy(locatedEnemies[muzzleIndex % locatedEnemies.Count]);
    }

    /// <summary>While fire is held on a homing weapon, locks the target under the crosshair.</summary>
    protected void LockTarget()
    {
        if (!aimingHommingProjectile || locatedEnemies.Count >= Settings.projectilePosition.Count)
            return;
        if (!Firing.RaycastPast(playerCollider, CameraRay, out var hit, currentRaycastDistance, DamageLayers, out _))
            return;

        var target = applyDamage.getCharacterOrVehicle(hit.Object);
        if (target == null || target == playerControllerGameObject || !Settings.tagToLocate.Contains(target.Tag))
            return;

        var aimPoint = applyDamage.getPlaceToShootGameObject(target);
        if (aimPoint == null || locatedEnemies.Contains(aimPoint))
            return;

        locatedEnemies.Add(aimPoint);
        TVR_Utils.addElementToPlayerScreenObjectivesManager(
            playerControllerGameObject,
            aimPoint,
            Settings.locatedEnemyIconName
        );
    }

    /// <summary>Fires the next shot of a burst when it is due. After the last, it releases the trigger.</summary>
    protected void ContinueBurst()
    {
        if (!shootingBurst || !IntervalHasPassed || IsCycling)
            return;

        bool more = --currentBurstAmount > 0;
        shootWeapon(!InFirstPersonView, more);
        shootingBurst &= more;
    }

    /// <summary>
    /// A homing weapon locks on the press and fires on the release, straight on where nothing was locked, as a click
    /// does; any other fires on the press.
    /// </summary>
    bool TriggerFires(bool pressed)
    {
        bool homing = Settings.isHommingProjectile;
        bool fires = homing ? !pressed && aimingHommingProjectile : pressed;
        if (!fires)
            aimingHommingProjectile = pressed;
        return fires;
    }

    void EndHomingLock()
    {
        removeLocatedEnemiesIcons();
        aimingHommingProjectile = false;
    }
}
