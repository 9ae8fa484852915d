using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Vehicles;

// Firing by itself at what the crosshair is on, marking targets for homing shots, and keeping the beam going.
public partial class vehicleWeaponSystem
{
    /// <summary>A homing weapon is marking targets while its trigger is held.</summary>
    public bool aimingHomingProjectile;

    /// <summary>The aiming points of the marked targets, one per muzzle at most.</summary>
    public List<SceneObject> locatedEnemies = [];
    public bool autoShootOnTagActive;
    public SceneObject previousTargetDetectedOnAutoShootOnTag;
    public SceneObject currentTargetDetectedOnAutoShootOnTag;

    /// <summary>Ends the fire at what the crosshair is on.</summary>
    public void resetAutoShootValues()
    {
        shootWeapon(false);
        previousTargetDetectedOnAutoShootOnTag = currentTargetDetectedOnAutoShootOnTag = null;
        autoShootOnTagActive = false;
    }

    // Fires while something of the weapon's tags (or layers) is under the crosshair.
    void checkAutoShootOnTag()
    {
        var weapon = currentWeapon;
        if (
            weapon.autoShootOnTag
            && mainCameraTransform != null
            && Physics.Raycast(
                mainCameraTransform.Position,
                mainCameraTransform.Forward,
                out var hit,
                weapon.maxDistanceToRaycast,
                weapon.layerToAutoShoot,
                triggers: false
            )
        )
        {
            currentTargetDetectedOnAutoShootOnTag = hit.Object;
            if (currentTargetDetectedOnAutoShootOnTag == previousTargetDetectedOnAutoShootOnTag)
                return;

            previousTargetDetectedOnAutoShootOnTag = currentTargetDetectedOnAutoShootOnTag;
            var owner = applyDamage.getCharacterOrVehicle(hit.Object).Or(hit.Object);
            bool matches =
                weapon.autoShootTagList.Contains(owner.Tag)
                || (weapon.shootAtLayerToo && weapon.layerToAutoShoot.Contains(owner.Layer));
            if (matches)
                autoShootOnTagActive = true;
            else if (autoShootOnTagActive)
                resetAutoShootValues();
            return;
        }

        if (autoShootOnTagActive)
            resetAutoShootValues();
    }

    // Homing marks, the running beam and the lobbed shot on its way out.
    void checkOtherWeaponElements()
    {
        var weapon = currentWeapon;
        if (aimingHomingProjectile && locatedEnemies.Count < weapon.projectilePosition.Count)
            MarkTargetUnderAim(weapon);
        if (usingLaser)
            KeepLaserGoing(weapon);
        if (launchingProjectile)
            continueLaunch(weapon);
    }

    void MarkTargetUnderAim(vehicleWeapons weapon)
    {
        var from =
            currentCameraUseRotationInput || weaponLookDirection == null ? mainCameraTransform : weaponLookDirection;
        if (
            from == null
            || !Physics.Raycast(from.Position, projectileDirectionToLook, out var hit, layers: layer, triggers: false)
        )
            return;

        var target = applyDamage.getCharacterOrVehicle(hit.Object);
        if (target == null || target == vehicle || !weapon.tagToLocate.Contains(target.Tag))
            return;

        var aimPoint = applyDamage.getPlaceToShootGameObject(target);
        if (aimPoint == null || locatedEnemies.Contains(aimPoint))
            return;

        locatedEnemies.Add(aimPoint);
        TVR_Utils.addElementToPlayerScreenObjectivesManager(currentDriver, aimPoint, weapon.locatedEnemyIconName);
    }

    /// <summary>Takes the screen icons off the marked targets and forgets them.</summary>
    public void removeLocatedEnemiesIcons()
    {
        foreach (var target in locatedEnemies)
            TVR_Utils.removeElementToPlayerScreenObjectivesManager(currentDriver, target);
        locatedEnemies.Clear();
    }

    void KeepLaserGoing(vehicleWeapons weapon)
    {
        if (weapon.clipSize <= 0)
        {
            if (weapon.autoReloadWhenClipEmpty)
                autoReload();
            return;
        }

        if (weapon.weaponAnimation != null && weapon.animation != "")
            weapon.weaponAnimation.Play(weapon.animation);
        if (Time.Now > lastShoot + weapon.fireRate)
        {
            lastShoot = Time.Now;
            checkIfEnableWeaponCursor();
            playWeaponSoundEffect(true);
            useAmmo();
        }
        checkShotShake(weapon);
    }
}
