using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>Arrows: the one that flies, and the one that sits on the string.</summary>
public static class Arrows
{
    /// <summary>Metres a second as it leaves the string.</summary>
    public const float Speed = 42;
    public const float Damage = 25;

    /// <summary>An arrow loosed at once falls this many times faster than one at full draw.</summary>
    const float FallAtFullDraw = 0.9f;

    public static Round Regular { get; } =
        new(
            () => Flying,
            s =>
            {
                (s.projectileDamage, s.projectileSpeed, s.impactForceApplied) = (Damage, Speed, 1);
                s.useRaycastCheckingOnRigidbody = true;
                s.noImpactDisableTimer = 8;
                s.impactSoundEffect = Sounds.ArrowHit;
                s.impactParticles = Munitions.Sparks;
            }
        );

    /// <summary>The shaft alone, as nocked: its point at the origin, the nock 0.74 m back.</summary>
    public static SceneObject Nocked =>
        Template.Shared(
            "Nocked Arrow",
            root => root.AddMesh(Meshes.Cached("Arrow", BowModels.Arrow), Materials.Glossy).CastsShadows = false
        );

    static SceneObject Flying =>
        Projectiles.Create<projectileSystem>(
            "Arrow",
            0.03f,
            BowModels.Arrow,
            projectile =>
            {
                var arrow = projectile.Object.Add(
                    new arrowProjectile
                    {
                        mainProjectileSystem = projectile,
                        mainRigidbody = projectile.mainRigidbody,
                        useGravityOnArrow = false,
                        gravityForceDownAmount = FallAtFullDraw,
                    }
                );
                projectile.useEventOnImpact = projectile.sendObjectDetectedOnImpactEvent = true;
                projectile.objectDetectedOnImpactEvent.Add(arrow, static (a, hit) => a.checkObjectDetected(hit));
                Projectiles.Trail(
                    projectile.Object,
                    Materials.Sprite(Color.White, Textures.Beam),
                    new(1, 1, 1, 0.55f),
                    width: 0.04f,
                    seconds: 0.35f
                );
            }
        );
}
