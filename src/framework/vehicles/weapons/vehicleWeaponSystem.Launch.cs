using Tavrin.Core;
using Tavrin.Inventory;
using Tavrin.Movement;
using Tavrin.Weapons;

namespace Tavrin.Vehicles;

// Shots thrown by physics: held in the launcher while its clip plays, then let go along the view, on an arc that
// lands them on the aimed point when the weapon asks for it, with the arc drawn beforehand.
public partial class vehicleWeaponSystem
{
    /// <summary>The answer of <see cref="getParableSpeed"/> when there is nothing to aim the arc at.</summary>
    static readonly Vec3 NoArc = new(-1, -1, -1);

    /// <summary>The speed of a lobbed shot with nothing to land on.</summary>
    const float LobIntoNothingSpeed = 100;

    public bool launchingProjectile;
    public bool objectiveFound;
    public Vec3 aimedZone;
    public SceneObject parableGameObject;
    public Transform vehicleCameraManagerTransform;

    // Holds the projectile in the launcher, still, until the launch lets it go.
    void prepareLaunchedProjectile(Transform port)
    {
        var weapon = currentWeapon;
        if (weapon.projectileModel != null)
        {
            currentProjectile.Transform.SetParent(port);
            currentProjectile.Transform.LocalEulerAngles = new(0, 0, -90);
        }
        currentProjectileRigidbody = currentProjectileRigidbody.Or(currentProjectile.Get<Body>());
        if (currentProjectileRigidbody != null)
            currentProjectileRigidbody.Kinematic = true;

        if ((currentGravityNormal - Vec3.Up).LengthSquared >= 1e-10f)
            currentProjectile.GetOrAdd<artificialObjectGravity>().setCurrentGravity(-currentGravityNormal);
        if (currentProjectile.TryGet(out explosiveBarrel barrel))
        {
            barrel.canExplodeState(true);
            barrel.setExplosiveBarrelOwner(vehicle);
            barrel.setExplosionValues(weapon.explosionForce, weapon.explosionRadius);
        }
        if (weapon.useParableSpeed)
        {
            objectiveFound = Physics.Raycast(
                currentMainCameraPosition,
                projectileDirectionToLook,
                out var hit,
                layers: layer,
                triggers: false
            );
            if (objectiveFound)
                aimedZone = hit.Point;
        }
        launchingProjectile = true;
    }

    void continueLaunch(vehicleWeapons weapon)
    {
        var forward = mainCameraTransform != null ? mainCameraTransform.Forward : Transform.Forward;
        if (weapon.weapon == null || weapon.animation == "")
        {
            launchCurrentProjectile(forward);
            launchingProjectile = false;
            return;
        }

        var clip = weapon.weaponAnimation != null ? weapon.weaponAnimation[weapon.animation] : null;
        if (clip == null || clip.IsPlaying)
            return;

        if (clip.Speed > 0)
        {
            clip.Speed = -1;
            clip.Time = clip.Length;
            weapon.weaponAnimation.Play(weapon.animation);
            if (currentProjectile != null)
                currentProjectile.Transform.SetParent(null);
            launchCurrentProjectile(forward);
        }
        else
        {
            launchingProjectile = false;
            weapon.projectileModel.Show(true);
        }
    }

    /// <summary>Lets the prepared projectile go.</summary>
    public void launchCurrentProjectile(Vec3 currentDirection)
    {
        if (currentProjectileRigidbody == null)
            return;

        currentProjectileRigidbody.Kinematic = false;
        var weapon = currentWeapon;
        if (!weapon.useParableSpeed)
        {
            var along =
                weapon.parableDirectionTransform != null ? weapon.parableDirectionTransform.Forward : currentDirection;
            currentProjectileRigidbody.AddForce(along * weapon.projectileSpeed, ForceMode.Impulse);
            return;
        }

        var velocity = getParableSpeed(currentProjectile.Transform.Position, aimedZone, currentDirection);
        currentProjectileRigidbody.AddForce(
            velocity == NoArc ? currentProjectile.Transform.Forward * LobIntoNothingSpeed : velocity,
            ForceMode.VelocityChange
        );
    }

    /// <summary>
    /// The velocity that carries a shot from one point to another under gravity, at <see cref="Firing.LobPace"/> units
    /// a second along the chord; (-1, -1, -1) when nothing was aimed at and no distance stands in for it.
    /// </summary>
    public Vec3 getParableSpeed(Vec3 origin, Vec3 target, Vec3 direction)
    {
        if (!objectiveFound)
        {
            if (!currentWeapon.useMaxDistanceWhenNoSurfaceFound)
                return NoArc;

            target = origin + direction * currentWeapon.maxDistanceWhenNoSurfaceFound;
        }

        if (target == origin)
            return Vec3.Zero;

        var up = vehicleCameraManagerTransform != null ? vehicleCameraManagerTransform.Up : Vec3.Up;
        return Firing.LobVelocity(origin, target, up);
    }

    /// <summary>Shows the arc for a lobbing weapon while the weapons are in use.</summary>
    public void checkParableTrayectory(bool parableState)
    {
        if (parable == null)
            return;

        var weapon = currentWeaponLocated ? currentWeapon : null;
        if (parableState && weapon is { activateLaunchParable: true, launchProjectile: true })
        {
            if (weapon.parableTrayectoryPosition != null)
            {
                parable.Transform.SetPose(
                    weapon.parableTrayectoryPosition.Position,
                    weapon.parableTrayectoryPosition.Rotation
                );
                if (weapon.projectilePosition.Count > 0)
                    parable.shootPosition = weapon.projectilePosition[0];
            }
            if (vehicleCameraManager != null)
                parable.setMainCameraTransform(vehicleCameraManager.getCurrentCameraTransform());
            parable.changeParableState(true);
        }
        else
            parable.changeParableState(false);
    }
}
