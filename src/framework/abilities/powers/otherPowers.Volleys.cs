/*
 * Spreads firing over time or over several targets, using currentPower throughout. ContinueBurst
 * sends a burst's shots through powerShoot, more than fireRate apart. While homingProjectiles is
 * on, MarkHomingTargets gathers aim points in locatedEnemies, and fireHomingProjectiles sends a
 * projectile to each and empties the list. CheckAutoShoot fires through shootPower while the
 * object under the reticle matches, and resetAutoShootValues releases the fire when it stops
 * matching or the aim ends.
 */
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Abilities;

// Bursts, homing volleys, and firing by itself at tagged targets.
public partial class otherPowers
{
    void ContinueBurst()
    {
        if (!powersModeActive || !shootingBurst || Time.Now <= lastShoot + currentPower.fireRate)
            return;
        // Tests the count before lowering it: from 3, two passes call powerShoot(true) and the
        // third, at 1, releases and ends the burst.
        if (currentBurstAmount-- == 1)
        {
            powerShoot(false);
            shootingBurst = false;
        }
        else
            powerShoot(true);
    }

    void MarkHomingTargets()
    {
        if (!homingProjectiles || currentPower == null || mainCameraTransform == null)
            return;
        if (locatedEnemies.Count >= currentPower.homingProjectilesMaxAmount || !AimRay(CameraRay, out var seen))
            return;

        // The ray may meet a part of a body, so the tag is read from the character or vehicle it
        // belongs to.
        var target = applyDamage.getCharacterOrVehicle(seen.Object);
        if (target == null || target == Object || !currentPower.tagToLocate.Contains(target.Tag))
            return;
        var aimPoint = applyDamage.getPlaceToShootGameObject(target);
        // Aim points are what the list holds, so looking at a marked target again does not add it
        // twice.
        if (aimPoint == null || locatedEnemies.Contains(aimPoint))
            return;

        locatedEnemies.Add(aimPoint);
        TVR_Utils.addElementToPlayerScreenObjectivesManager(Object, aimPoint, currentPower.locatedEnemyIconName);
    }

    public void fireHomingProjectiles()
    {
        if (locatedEnemies.Count > 0 && currentPower.projectile != null && shootsettings.shootZone != null)
        {
            createShootParticles();
            var zone = shootsettings.shootZone;
            foreach (var target in locatedEnemies)
            {
                currentProjectile = Firing.Spawn(
                    currentPower.projectile,
                    zone.Position,
                    mainCameraTransform.Rotation,
                    projectilesPoolEnabled,
                    maxAmountOfPoolElementsOnWeapon
                );
                var projectile = currentProjectile.Get<projectileSystem>();
                // A pooled projectile can be a reused one, so it is reset before it receives this
                // shot's data and target.
                projectile.checkToResetProjectile();
                projectile.setProjectileInfo(setPowerProjectileInfo(currentPower));
                projectile.setEnemy(target);
                if (currentPower.useRayCastShoot && AimRay(CameraRay, out var met))
                    projectile.rayCastShoot(met.Collider, met.Point, mainCameraTransform.Forward);
                else
                    projectile.initializeProjectile();
            }
            // Has to wait for the loop to end, because changing the list while it is being
            // enumerated throws.
            removeLocatedEnemiesIcons();
            PlayShootSound(currentPower);
            // Charged once per volley: four targets cost the same as one.
            usePowerBar(currentPower.amountPowerNeeded);
            activatePowerHandRecoil();
        }
        // Marking ends even when nothing was marked or fired.
        homingProjectiles = false;
    }

    public void removeLocatedEnemiesIcons()
    {
        foreach (var target in locatedEnemies)
            TVR_Utils.removeElementToPlayerScreenObjectivesManager(Object, target);
        locatedEnemies.Clear();
    }

    void CheckAutoShoot()
    {
        if (aimingInFirstPerson || aimingInThirdPerson)
        {
            checkAutoShootOnTag();
            if (autoShootOnTagActive)
                shootPower(true);
        }
        else
            resetAutoShootValues();
    }

    public void checkAutoShootOnTag()
    {
        var power = currentPower;
        if (
            power == null
            || !power.autoShootOnTag
            || mainCameraTransform == null
            || !Physics.Raycast(CameraRay, out var seen, power.maxDistanceToRaycast, power.layerToAutoShoot)
        )
        {
            resetAutoShootValues();
            return;
        }

        currentTargetDetectedOnAutoShootOnTag = seen.Object;
        // The same object keeps its earlier verdict, which saves repeating the lookup while the
        // reticle rests on it.
        if (previousTargetDetectedOnAutoShootOnTag != null && previousTargetDetectedOnAutoShootOnTag == seen.Object)
            return;

        previousTargetDetectedOnAutoShootOnTag = seen.Object;
        var tested = applyDamage.getCharacterOrVehicle(seen.Object);
        if (tested == null)
            tested = seen.Object;
        bool matches =
            power.autoShootTagList.Contains(tested.Tag)
            || (power.shootAtLayerToo && power.layerToAutoShoot.Contains(tested.Layer));
        if (matches)
            autoShootOnTagActive = true;
        else
            resetAutoShootValues();
    }

    public void resetAutoShootValues()
    {
        // Without this guard, every call made while not aiming would send a release and cut off
        // fire the player holds by hand.
        if (!autoShootOnTagActive)
            return;
        shooting = false;
        powerShoot(false);
        previousTargetDetectedOnAutoShootOnTag = currentTargetDetectedOnAutoShootOnTag = null;
        autoShootOnTagActive = false;
    }
}
