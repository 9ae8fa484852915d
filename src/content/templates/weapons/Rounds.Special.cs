/*
 * Pairs each special projectile with its tuning. Round.Load sets common defaults first and then
 * runs the tuning, so a value given here wins, and one left out keeps its default. Templates are
 * fetched inside the lambdas, when a gun is loaded, so the static rounds hold no scene objects.
 */
namespace Tavrin.Content;

// The kinds of projectile that resolve their own hits.
public static partial class Rounds
{
    /// <summary>Kills, carries the body away and pins it to a wall.</summary>
    public static Round Spear { get; } =
        new(
            () => Projectiles.Spear,
            s =>
            {
                // The 10 seconds below replace the default 6 and let the spear fly some 360
                // metres.
                s.projectileWithAbility = s.killInOneShot = true;
                (s.projectileSpeed, s.impactForceApplied, s.noImpactDisableTimer) = (36, 5, 10);
                (s.impactParticles, s.impactSoundEffect) = (Munitions.Sparks, Sounds.ArrowHit);
            }
        );

    public static Round DissolvingBolt { get; } =
        new(
            () => Projectiles.DissolvingBolt,
            s =>
            {
                s.projectileWithAbility = s.useRaycastCheckingOnRigidbody = true;
                s.projectileSpeed = 40;
                (s.impactParticles, s.impactSoundEffect) = (
                    Munitions.Discharge(GunModels.Acid, size: 1.2f),
                    Sounds.Splash
                );
            }
        );

    /// <param name="damage">Of each of its three shocks.</param>
    public static Round Mine(float damage) =>
        new(
            () => Projectiles.Mine,
            s =>
            {
                // Comes first, so that the settings after it have the last word.
                Lob(s);
                s.projectileWithAbility = s.adhereToSurface = true;
                (s.projectileDamage, s.impactSoundEffect) = (damage, Sounds.Switch);
            }
        );

    public static Round PlasmaBlade { get; } =
        new(
            () => Projectiles.PlasmaBlade,
            s =>
            {
                // The mesh takes the shot's rotation, and with it the trigger and cutting plane.
                // Two seconds at 45 limit its flight to about 90 metres.
                s.projectileWithAbility =
                    s.useRaycastCheckingOnRigidbody =
                    s.setProjectileMeshRotationToFireRotation =
                        true;
                (s.projectileSpeed, s.noImpactDisableTimer) = (45, 2);
                (s.impactParticles, s.impactSoundEffect) = (
                    Munitions.Discharge(GunModels.Plasma, size: 1.2f),
                    Sounds.BladeHit
                );
            }
        );
}
