using Tavrin.Core;
using Tavrin.Movement;

namespace Tavrin.Weapons;

public partial class playerWeaponSystem
{
    const float MissedTracerLength = 50;
    const float MissedTracerTime = 0.3f;

    /// <summary>How far back from the muzzle a character's barrel is checked for standing in a surface.</summary>
    const float BarrelLength = 0.4f;

    /// <summary>Hands <see cref="projectileSpecialActionValue"/> to every projectile.</summary>
    public bool projectileSpecialActionActive;
    public bool projectileSpecialActionValue;

    Routine shellCoroutine;

    protected override bool IsBlocked => base.IsBlocked || reloadingWithAnimationActive;
    protected override bool LacksCartridge => base.LacksCartridge && weaponSettings.weaponUsesAmmo;
    protected override float FireInterval => getFireRate();
    protected override bool UsesFireAnimation => weaponHasAnimation && weaponSettings.useFireAnimation;
    protected override bool AlignsGravity => weaponSettings.checkGravitySystemOnProjectile;
    protected override float CrossingMargin => 2;
    protected override bool AimedThroughPlayersView => !weaponsManager.usedByAI;
    protected override float SpreadFactor => weaponsManager.spreadMultiplierStat is > 0 and var stat ? stat : 1;

    protected override LayerMask AimLayers =>
        weaponsManager.useCustomLayerToCheck ? weaponsManager.customLayerToCheck : layer;

    protected override Vec3 Kickback => weaponSettings.forceDirection * new Vec3(1, 1, weaponSettings.forceAmount);

    protected override float SpreadAmount
    {
        get
        {
            if (carryingWeaponInThirdPerson)
                return weaponsManager.isUsingFreeFireMode()
                    ? weaponSettings.thirdPersonSpreadAmountNoAiming
                    : weaponSettings.thirdPersonSpreadAmountAiming;
            if (carryingWeaponInFirstPerson)
                return aimingInFirstPerson
                    ? weaponSettings.firstPersonSpreadAmountAiming
                    : weaponSettings.firstPersonSpreadAmountNoAiming;
            return 0;
        }
    }

    /// <summary>The least seconds between two shots. A larger stat means slower fire.</summary>
    public float getFireRate() => weaponSettings.fireRate * weaponsManager.fireRateMultiplierStat;

    public override projectileInfo setProjectileInfo(projectileInfo reused = null)
    {
        var info = base.setProjectileInfo(reused);
        info.allowDamageForProjectileOwner = weaponSettings.allowDamageForProjectileOwner;
        info.useCustomIgnoreTags = weaponsManager.useCustomIgnoreTags;
        info.customTagsToIgnoreList = weaponsManager.customTagsToIgnoreList;
        return info;
    }

    public override void checkWeaponCameraShake()
    {
        if (weaponsManager.useCameraShakeOnShootEnabled)
            base.checkWeaponCameraShake();
    }

    public override void createShells()
    {
        shellCreated = true;
        if (weaponSettings.useShellDelay)
            createShellsWithDelay();
        else
            createShellsAtOnce();
    }

    public void createShellsWithDelay()
    {
        float delay = InFirstPersonView ? weaponSettings.shellDelayFirsPerson : weaponSettings.shellDelayThirdPerson;
        After(ref shellCoroutine, Wait.Seconds(delay), createShellsAtOnce);
    }

    public override void createShellsAtOnce()
    {
        if (!weaponSettings.checkToCreateShellsIfNoRemainAmmo || hasAnyAmmo())
            base.createShellsAtOnce();
    }

    protected override void Fire(bool isThirdPersonView)
    {
        base.Fire(isThirdPersonView);
        weaponSettings.eventOnFireWeapon.RaiseIf(
            weaponSettings is { weaponWithAbility: true, useEventOnFireWeapon: true }
        );
    }

    protected override void DryFire(bool pressed)
    {
        if (!pressed || HasReserve)
            return;

        weaponsManager.setWeaponRemainAmmoFromInventory(this);
        if (HasReserve)
            return;

        playWeaponSoundEffect(false);
        if (!weaponsManager.pauseWeaponReloadActive && weaponsManager.changeToNextWeaponIfAmmoEmpty)
            weaponsManager.changeToNextWeaponWithAmmo();
    }

    protected override void ShakeUpperBody()
    {
        if (usingDualWeapon && weaponSettings.shakeUpperBodyShootingDualWeapons)
            weaponsManager.checkDualWeaponShakeUpperBodyRotationCoroutine(
                weaponSettings.dualWeaponShakeAmount,
                weaponSettings.dualWeaponShakeSpeed,
                usingRightHandDualWeapon
            );
        else
            base.ShakeUpperBody();
    }

    protected override projectileSystem TakeProjectile(Transform muzzle)
    {
        var projectile = base.TakeProjectile(muzzle);
        if (projectileSpecialActionActive)
            projectile.setProjectileSpecialActionActiveState(projectileSpecialActionValue);
        if (weaponSettings.setProjectileMeshRotationToFireRotation)
            projectile.setProjectileLocalRotation(muzzle.LocalEulerAngles);
        return projectile;
    }

    protected override void AlignGravity(artificialObjectGravity gravity, Vec3 up)
    {
        base.AlignGravity(gravity, up);
        if (weaponSettings.checkCircumnavigationValuesOnProjectile)
            TVR_Utils.setGravityValueOnObjectFromPlayerValues(
                gravity,
                playerControllerGameObject,
                weaponSettings.gravityForceForCircumnavigationOnProjectile
            );
    }

    protected override Ray InstantHitRay(Transform muzzle) =>
        weaponsManager.usedByAI ? FromTheMuzzle(muzzle)
        : MuzzleIsBehindCover(muzzle) ? new Ray(muzzle.Position, Transform.Forward)
        : base.InstantHitRay(muzzle);

    /// <summary>
    /// Whether a shot from the first muzzle would reach the target at a point of it: the barrel stands clear of every
    /// surface, and the first thing met on the way from the muzzle to the point is the target. A lobbed shot arcs over
    /// whatever lies between.
    /// </summary>
    /// <param name="cut">Where the way is cut: on the barrel, or on the way from the muzzle.</param>
    public bool hasClearLineOfFire(Transform target, Vec3 point, out Vec3 cut)
    {
        cut = point;
        if (weaponSettings.launchProjectile || weaponSettings.projectilePosition is not [var muzzle, ..])
            return true;
        if (BarrelIsBuried(muzzle, out _, out cut))
            return false;

        var way = point - muzzle.Position;
        if (
            !Cast(new Ray(muzzle.Position, way), out var met)
            || met.Distance >= way.Length
            || met.Transform.IsWithin(target)
        )
            return true;

        cut = met.Point;
        return false;
    }

    /// <summary>
    /// A character's shot leaves from the muzzle towards what its eye aims at, and meets whatever stands on that way: a
    /// shot from behind a corner that the eye sees past bursts on the corner. A barrel thrust into a wall fires into it.
    /// </summary>
    Ray FromTheMuzzle(Transform muzzle)
    {
        if (BarrelIsBuried(muzzle, out var barrel, out _))
            return barrel;

        var aim = CameraRay;
        var aimed = Cast(aim, out var seen) ? seen.Point : aim.PointAt(MissedTracerLength);
        var way = aimed - muzzle.Position;
        return new Ray(muzzle.Position, Vec3.Dot(way, aim.Direction) > 0 ? way : aim.Direction);
    }

    /// <summary>Whether a surface cuts the barrel, from a hand's length behind the muzzle up to it; the barrel runs along that way.</summary>
    bool BarrelIsBuried(Transform muzzle, out Ray barrel, out Vec3 cut)
    {
        barrel = new Ray(muzzle.Position - muzzle.Forward * BarrelLength, muzzle.Forward);
        bool buried = Cast(barrel, out var met) && met.Distance < BarrelLength;
        cut = met.Point;
        return buried;
    }

    protected override void ShowMiss(projectileSystem projectile, Ray ray)
    {
        if (!DrawsTracers)
            return;

        projectile.creatFakeProjectileTrail(ray.PointAt(MissedTracerLength));
        projectile.setFakeProjectileTrailSpeedMultiplier(MissedTracerTime);
        projectile.setDestroyTrailAfterTimeState(true);
    }

    /// <summary>The third-person camera may see round a corner that the weapon does not.</summary>
    bool MuzzleIsBehindCover(Transform muzzle) =>
        weaponSettings.checkIfSurfacesCloseToWeapon
        && carryingWeaponInThirdPerson
        && !weaponsManager.usedByAI
        && Firing.RaycastPast(
            playerCollider,
            new Ray(muzzle.Position - muzzle.Forward * 0.4f, mainCameraTransform.Forward),
            out _,
            weaponSettings.minDistanceToCheck,
            AimLayers,
            out _
        );
}
