/*
 * Gates each trigger event, then spawns and aims a projectile object for each shot. shootWeapon
 * checks state, clip and fire rate, and hands over to the homing marks, the beam or Fire. Fire
 * loops over the muzzles and calls ShootProjectile, which leaves its work in the currentProjectile
 * fields; the helpers below it read those, so they must run before the next spawn. An instant shot
 * is settled by rays in ResolveInstantHit and ends in HitSurface or MissIntoNothing, while a
 * launched one is only prepared here and let go later by continueLaunch.
 */
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Vehicles;

// A trigger pull turned into shots: projectiles from every muzzle, instant hits, the beam and the sounds. Aiming rays
// pass through triggers, which are zones and not things: the vehicle's own use trigger would otherwise stop every shot
// aimed past its roof.
public partial class vehicleWeaponSystem
{
    /// <summary>How far a tracer runs when a shot meets nothing.</summary>
    const float TracerReachIntoNothing = 50;

    public bool usingLaser;
    public vehicleLaser currentVehicleLaser;
    /// <summary>
    /// Overwritten by each spawn, so after a volley it holds the last projectile only;
    /// launchCurrentProjectile later reads its position.
    /// </summary>
    public SceneObject currentProjectile;
    public projectileSystem currentProjectileSystem;
    public Body currentProjectileRigidbody;
    public SceneObject closestEnemy;
    public Routine muzzleFlashCoroutine;

    /// <summary>
    /// Refreshed by Fire before any projectile exists, because prepareLaunchedProjectile compares
    /// it with Vec3.Up to decide whether a shot needs its own gravity.
    /// </summary>
    Vec3 currentGravityNormal = Vec3.Up;
    /// <summary>
    /// Scratch list for FirstBeyondVehicle, whose contents mean nothing between calls.
    /// </summary>
    readonly List<RayHit> allHits = [];

    /// <summary>One trigger event: a press, or a release that ends a homing weapon's marking.</summary>
    public void shootWeapon(bool shootAtKeyDown)
    {
        // A release matters only while marks are being gathered; for other weapons it ends here.
        if (!shootAtKeyDown && !aimingHomingProjectile)
            return;
        if (!weaponsActivate || weaponsPaused || !currentWeaponLocated)
            return;

        if (currentWeapon.clipSize <= 0)
        {
            if (currentWeapon.autoReloadWhenClipEmpty)
                autoReload();
            return;
        }
        // The wait must be fully over: with lastShoot at 10 and a fireRate of 0.5, a pull at 10.5
        // is still refused. KeepLaserGoing applies the same limit to the beam.
        if (Time.Now <= lastShoot + currentWeapon.fireRate)
            return;

        // A homing weapon doesn't fire on the press. The flag lets checkOtherWeaponElements
        // collect targets until the release comes through here again and goes on to Fire.
        if (currentWeapon.isHommingProjectile && shootAtKeyDown)
        {
            aimingHomingProjectile = true;
            return;
        }
        // A release with nothing marked ends the marking without a shot, so it uses no ammo and
        // leaves lastShoot alone.
        if (!shootAtKeyDown && (!currentWeapon.isHommingProjectile || locatedEnemies.Count == 0))
        {
            aimingHomingProjectile = false;
            checkShotShake(currentWeapon);
            return;
        }

        checkShotShake(currentWeapon);
        if (currentWeapon.isLaser)
        {
            // The beam has no projectile: from here KeepLaserGoing spends its ammo and repeats its
            // sound for as long as usingLaser is set.
            changeWeaponLaserState(true);
            return;
        }

        Fire();
        if (!shootAtKeyDown)
        {
            // Only after Fire, since ShootProjectile reads both the marks and the flag to give
            // each muzzle its target.
            removeLocatedEnemiesIcons();
            aimingHomingProjectile = false;
        }
    }

    void Fire()
    {
        var weapon = currentWeapon;
        playWeaponSoundEffect(true);
        createMuzzleFlash();
        if (weapon.weapon != null && weapon.animation != "" && weapon.weaponAnimation != null)
        {
            // continueLaunch plays this clip backwards at speed -1 after the launch, so the speed
            // must be put back to 1 or the next launch would be taken for the return. The model
            // stays hidden until that return ends.
            if (weapon.launchProjectile && weapon.weaponAnimation[weapon.animation] is { } clip)
            {
                clip.Speed = 1;
                weapon.projectileModel.Show(false);
            }
            weapon.weaponAnimation.Play(weapon.animation);
        }
        currentGravityNormal = gravityControlManager != null ? gravityControlManager.getCurrentNormal() : Vec3.Up;

        for (int muzzle = 0; muzzle < weapon.projectilePosition.Count; muzzle++)
        {
            var port = weapon.projectilePosition[muzzle];
            for (int k = 0; k < weapon.projectilesPerShoot; k++)
                ShootProjectile(port, muzzle);
            // Counted per muzzle and not per projectile: two muzzles with three
            // projectilesPerShoot spawn six projectiles but call useAmmo and ApplyRecoil twice.
            useAmmo();
            lastShoot = Time.Now;
            checkIfEnableWeaponCursor();
            ApplyRecoil(weapon);
        }
        if (weapon.ejectShellOnShot)
            createShells();
    }

    void ShootProjectile(Transform port, int muzzle)
    {
        var weapon = currentWeapon;
        if (weapon.projectileToShoot == null)
            return;

        currentProjectile = projectilesPoolEnabled
            ? TVR_PoolingSystem.Spawn(
                weapon.projectileToShoot,
                port.Position,
                port.Rotation,
                maxAmountOfPoolElementsOnWeapon
            )
            : weapon.projectileToShoot.Copy(port.Position, port.Rotation);
        currentProjectileSystem = currentProjectile.Get<projectileSystem>();
        // The body is taken over only from a projectile with a projectileSystem; for a launched
        // shot, prepareLaunchedProjectile looks for a Body itself when the field is empty.
        if (currentProjectileSystem != null)
        {
            currentProjectileSystem.checkToResetProjectile();
            currentProjectileRigidbody = currentProjectileSystem.mainRigidbody;
        }

        // While launchingProjectile is set, a launch is already under way and further projectiles
        // of the volley are not prepared.
        if (!weapon.launchProjectile)
            AimAtCrosshair(weapon);
        else if (!launchingProjectile)
            prepareLaunchedProjectile(port);

        // Drawn once and shared, so the visible projectile and the ray of an instant hit stray by
        // the same angles. It has to follow the aiming above, which sets the rotation anew.
        var spread = setProjectileSpread();
        if (spread != Vec3.Zero)
            currentProjectile.Transform.Rotation *= Quat.Euler(spread);
        if (currentProjectileSystem == null)
            return;

        // The record goes in before the target is set and before the shot is started or resolved.
        currentProjectileSystem.setProjectileInfo(setProjectileInfo());
        if (weapon.isSeeker)
        {
            closestEnemy = setSeekerProjectileInfo(port.Position);
            if (closestEnemy != null)
            {
                Log.Info(closestEnemy.Name);
                currentProjectileSystem.setEnemy(closestEnemy);
            }
        }

        if (weapon.useRayCastShoot)
            ResolveInstantHit(port, spread);
        else
            currentProjectileSystem.initializeProjectile();

        // Marks are dealt out by muzzle index. With three muzzles and two marks, muzzles 0 and 1
        // get locatedEnemies[0] and [1], and the projectile of muzzle 2 is destroyed. Projectiles
        // from one muzzle share its target.
        if (aimingHomingProjectile && locatedEnemies.Count > 0)
        {
            if (muzzle < locatedEnemies.Count)
            {
                currentProjectileSystem.setProjectileInfo(setProjectileInfo());
                currentProjectileSystem.setEnemy(locatedEnemies[muzzle]);
                currentProjectileSystem.initializeProjectile();
            }
            else
                currentProjectileSystem.destroyProjectile();
        }
    }

    // A flying shot turns toward what the crosshair is on, when the barrel can point there.
    void AimAtCrosshair(vehicleWeapons weapon)
    {
        // Left alone, the projectile keeps the port's rotation from its spawn; the same happens
        // when the ray below meets nothing.
        if (!aimingCorrectly || weapon.fireWeaponForward)
            return;
        if (
            Physics.Raycast(
                currentMainCameraPosition,
                projectileDirectionToLook,
                out var hit,
                layers: layer,
                triggers: false
            ) && !hit.Collider.IsTrigger
        )
            currentProjectile.Transform.LookAt(hit.Point);
    }

    /// <summary>
    /// Picks a ray from the aiming mode, then tries a second one if the first meets this vehicle.
    /// Every path ends in exactly one call to HitSurface or MissIntoNothing.
    /// </summary>
    void ResolveInstantHit(Transform port, Vec3 spread)
    {
        var weapon = currentWeapon;
        var forward = weapon.weapon != null ? weapon.weapon.Transform.Forward : port.Forward;
        bool alongWeapon = !aimingCorrectly || weapon.fireWeaponForward;
        var origin = alongWeapon ? port.Position : currentMainCameraPosition;
        var direction = alongWeapon ? forward : projectileDirectionToLook;
        // Without rotation input the choice above is partly replaced. The order counts: a missing
        // base rotation has the last word on direction, yet keeps the origin taken from
        // weaponLookDirection.
        if (!currentCameraUseRotationInput)
        {
            if (!weapon.fireWeaponForward && weaponLookDirection != null)
                (origin, direction) = (weaponLookDirection.Position, projectileDirectionToLook);
            if (!hasBaseRotation)
                direction = forward;
        }
        if (spread != Vec3.Zero)
            direction = Quat.Euler(spread) * direction;

        if (!Physics.Raycast(origin, direction, out var hit, layers: layer, triggers: false))
        {
            MissIntoNothing(origin + direction * TracerReachIntoNothing);
            return;
        }
        if (!PartOfVehicle(hit.Collider))
        {
            HitSurface(hit, direction, weapon.useFakeProjectileTrails);
            return;
        }

        // The first ray struck this vehicle, so a ray that collects all its hits looks for the
        // first thing past the hull.
        if (weapon.useRaycastAllToCheckSurfaceFound && !weapon.fireWeaponForward)
        {
            var (from, along) = BehindHullRay(port, forward);
            // BehindHullRay starts again from unspread directions, so the stray is applied once
            // more here.
            if (spread != Vec3.Zero)
                along = Quat.Euler(spread) * along;
            if (FirstBeyondVehicle(from, along, weapon.maxDistanceToRaycastAll, out var beyond))
                HitSurface(beyond, projectileDirectionToLook, weapon.useFakeProjectileTrails);
            else
                MissIntoNothing(origin + direction * TracerReachIntoNothing);
            return;
        }

        // Last try: the same direction, but from the muzzle instead of the camera or look point.
        // If the vehicle is in the way again, the shot counts as a miss.
        if (
            Physics.Raycast(port.Position, direction, out var fromMuzzle, layers: layer, triggers: false)
            && !PartOfVehicle(fromMuzzle.Collider)
        )
            HitSurface(fromMuzzle, direction, weapon.useFakeProjectileTrails);
        else
            MissIntoNothing(origin + direction * TracerReachIntoNothing);
    }

    (Vec3 Origin, Vec3 Direction) BehindHullRay(Transform port, Vec3 weaponForward)
    {
        // Mirrors the choice of ray in ResolveInstantHit for a camera with rotation input: the
        // view when aiming correctly, the barrel otherwise.
        if (currentCameraUseRotationInput)
            return aimingCorrectly
                ? (currentMainCameraPosition, projectileDirectionToLook)
                : (port.Position, weaponForward);

        var origin = weaponLookDirection != null ? weaponLookDirection.Position : port.Position;
        var direction =
            !hasBaseRotation && mainCameraTransform != null ? mainCameraTransform.Forward : projectileDirectionToLook;
        return (origin, direction);
    }

    void HitSurface(RayHit hit, Vec3 direction, bool tracer)
    {
        if (tracer)
            currentProjectileSystem.creatFakeProjectileTrail(hit.Point);
        // The point is lifted 0.02 units off the surface along its normal: a hit on level ground
        // at height 1 is reported at 1.02. The tracer above runs to the exact point.
        currentProjectileSystem.rayCastShoot(hit.Collider, hit.Point + hit.Normal * 0.02f, direction);
    }

    void MissIntoNothing(Vec3 tracerEnd)
    {
        // destroyProjectile comes last because the tracer is created and slowed through the same
        // projectileSystem.
        currentProjectileSystem.initializeProjectile();
        if (currentWeapon.useFakeProjectileTrails)
        {
            currentProjectileSystem.creatFakeProjectileTrail(tracerEnd);
            currentProjectileSystem.setFakeProjectileTrailSpeedMultiplier(0.3f);
            currentProjectileSystem.setDestroyTrailAfterTimeState(true);
        }
        currentProjectileSystem.destroyProjectile();
    }

    /// <summary>The nearest hit along a ray that is not this vehicle, within a distance.</summary>
    bool FirstBeyondVehicle(Vec3 origin, Vec3 direction, float distance, out RayHit found)
    {
        // The loop takes the first entry that isn't this vehicle, so it relies on allHits being
        // ordered nearest first.
        Physics.RaycastAll(origin, direction, allHits, distance, layer, triggers: false);
        foreach (var hit in allHits)
            if (!PartOfVehicle(hit.Collider))
            {
                found = hit;
                return true;
            }
        found = default;
        return false;
    }

    /// <summary>
    /// With no hudManager nothing counts as the vehicle, and ResolveInstantHit then accepts
    /// whatever its first ray met.
    /// </summary>
    bool PartOfVehicle(Collider collider) =>
        hudManager != null && hudManager.checkIfDetectSurfaceBelongToVehicle(collider);

    /// <summary>The three random angles that a shot strays by, in degrees.</summary>
    public Vec3 setProjectileSpread()
    {
        var weapon = currentWeapon;
        // Zero tells callers to skip the rotation altogether. Otherwise each axis is drawn by
        // itself: an amount of 2 might give (1.5, -0.5, 0.8).
        if (!weapon.useProjectileSpread || weapon.spreadAmount <= 0)
            return Vec3.Zero;

        float amount = weapon.spreadAmount;
        return new(Rng.Range(-amount, amount), Rng.Range(-amount, amount), Rng.Range(-amount, amount));
    }

    /// <summary>A new record for one projectile of the current weapon.</summary>
    public projectileInfo setProjectileInfo()
    {
        var weapon = currentWeapon;
        // A fresh record per call, so projectiles of one volley don't share one. The weapon fills
        // its part first, then the values held by the system are written over it.
        var info = weapon.NewRecord();
        info.owner = vehicle;
        info.targetToDamageLayer = layer;
        info.targetForScorchLayer = targetForScorchLayer;
        info.useCustomIgnoreTags = useCustomIgnoreTags;
        info.customTagsToIgnoreList = customTagsToIgnoreList;
        info.forwardDirection = projectileDirectionToLook;
        info.projectilesPoolEnabled = projectilesPoolEnabled;
        info.maxAmountOfPoolElementsOnWeapon = maxAmountOfPoolElementsOnWeapon;
        info.impactDecalIndex = weapon.impactDecalIndex;
        info.useRemoteEventOnObjectsFound = weapon.useRemoteEventOnObjectsFound;
        info.remoteEventNameList = weapon.remoteEventNameList;
        info.useRemoteEventOnObjectsFoundOnExplosion = weapon.useRemoteEventOnObjectsFoundOnExplosion;
        info.remoteEventNameOnExplosion = weapon.remoteEventNameOnExplosion;
        return info;
    }

    /// <summary>The nearest living target of the weapon's tags, for a seeker from this muzzle.</summary>
    public SceneObject setSeekerProjectileInfo(Vec3 shootPosition) =>
        applyDamage.setSeekerProjectileInfo(
            shootPosition,
            currentWeapon.tagToLocate,
            usingScreenSpaceCamera,
            currentWeapon.targetOnScreenForSeeker,
            mainCamera,
            layer,
            vehicle.Transform.Position,
            checkIfAttackerLocatedOnRaycast: false,
            attackerCollider: null
        );

    /// <summary>The beam of the current weapon on or off.</summary>
    public void changeWeaponLaserState(bool state)
    {
        if (currentWeapon.weapon == null)
            return;

        // Searched for only while the field is empty, inactive children included, so a beam that
        // is switched off can still be found.
        if (currentVehicleLaser == null)
            currentVehicleLaser = currentWeapon.weapon.GetInChildren<vehicleLaser>(includeInactive: true);
        if (currentVehicleLaser == null)
            return;

        currentVehicleLaser.changeLaserState(state);
        // Set only once a beam was found, since this flag is what keeps KeepLaserGoing running.
        usingLaser = state;
    }

    public void enableMuzzleFlashLight()
    {
        if (!currentWeapon.useMuzzleFlash)
            return;

        // An earlier run would otherwise hide the light too soon: with a duration of 0.1, a second
        // flash at 0.06 should last until 0.16, but the first would end it at 0.1.
        Stop(muzzleFlashCoroutine);
        muzzleFlashCoroutine = Run(enableMuzzleFlashCoroutine(currentWeapon));
    }

    /// <summary>
    /// Takes the weapon as an argument so that the light switched off is the one switched on, even
    /// if currentWeapon changes during the wait.
    /// </summary>
    IEnumerator<Wait> enableMuzzleFlashCoroutine(vehicleWeapons weapon)
    {
        weapon.muzzleFlahsLight.Show(true);
        yield return Wait.Seconds(weapon.muzzleFlahsDuration);
        weapon.muzzleFlahsLight.Show(false);
    }
}
