using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>The kinds of ammunition.</summary>
public static partial class Rounds
{
    /// <summary>Metres that a lob goes when it is aimed at the sky.</summary>
    public const float BlindLobDistance = 30;

    /// <summary>An instant hit with a tracer, delayed just enough for the eye to follow it.</summary>
    /// <param name="push">The speed that it gives to a loose object.</param>
    public static Round Bullet(float damage, float push = 1.5f) =>
        new(
            () => Projectiles.Bullet,
            s =>
            {
                (s.projectileDamage, s.impactForceApplied, s.projectileSpeed) = (damage, push, 200);
                s.useRayCastShoot = s.useFakeProjectileTrails = s.useRaycastShootDelay = s.getDelayWithDistance = true;
                (s.delayWithDistanceSpeed, s.maxDelayWithDistance) = (400, 0.08f);
                s.useRaycastCheckingOnRigidbody = true;
                s.noImpactDisableTimer = 2;
                s.scorch = Munitions.Scorch(0.12f);
                s.impactParticles = Munitions.Sparks;
                s.impactSoundEffect = Sounds.Impact(SoundSurface.Concrete);
            }
        );

    public static Round Rocket(float damage, float radius) =>
        new(
            () => Projectiles.Rocket,
            s =>
            {
                Explode(s, damage, radius);
                (s.projectileSpeed, s.useRaycastCheckingOnRigidbody) = (34, true);
                s.noImpactDisableTimer = 4;
            }
        );

    /// <summary>
    /// A small rocket that follows the target locked for it. A pod's missiles leave it together and strike together, and
    /// their blasts' pushes add up: each pushes a third as hard as a rocket, so that a salvo of three pushes as one does.
    /// </summary>
    public static Round Missile(float damage) =>
        Rocket(damage, radius: 2.5f)
            .But(s =>
            {
                (s.isHommingProjectile, s.waitTimeToSearchTarget, s.projectileSpeed) = (true, 0.12f, 22);
                s.explosionForce /= 3;
            });

    /// <summary>Lobbed onto the aimed point, where it bounces and beeps until its fuse ends.</summary>
    public static Round Grenade(float damage, float fuse) =>
        new(
            () => Projectiles.Grenade,
            s =>
            {
                Explode(s, damage, radius: 4.5f);
                Lob(s);
                (s.useExplosionDelay, s.explosionDelay) = (true, fuse);
            }
        );

    static void Lob(FiringSettings s)
    {
        s.launchProjectile = s.useParableSpeed = s.useMaxDistanceWhenNoSurfaceFound = true;
        s.maxDistanceWhenNoSurfaceFound = BlindLobDistance;
        s.useRaycastCheckingOnRigidbody = true;
        s.checkCrossingSurfacesOnCameraDirection = false;
    }

    static void Explode(FiringSettings s, float damage, float radius)
    {
        s.isExplosive = s.pushCharacters = true;
        s.damageTypeID = DamageTypes.Explosion;
        (s.explosionDamage, s.explosionRadius, s.explosionForce) = (damage, radius, 11);
        s.impactParticles = Munitions.Explosion(radius);
        s.impactSoundEffect = Sounds.Explosion;
        s.scorch = Munitions.Scorch(radius * 0.6f);
    }
}
