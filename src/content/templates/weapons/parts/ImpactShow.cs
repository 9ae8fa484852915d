using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>Gives the sparks and the sound of a hit to a kind of projectile that resolves its own hits, and so shows none.</summary>
public sealed class ImpactShow : Component
{
    /// <summary>The projectile is a bolt of energy, which is gone once it has hit.</summary>
    public bool Vanishes;

    /// <summary>Seconds after which to remove a kind that has no life timer; 0 for one that has.</summary>
    public float Lifetime;

    projectileSystem Projectile => Require<projectileSystem>();

    public void checkObjectDetected(Collider other)
    {
        var projectile = Projectile;
        if (!projectile.canActivateEffect(other))
            return;

        // A lobbed one looks for its surface straight ahead, which should be the way that it came down.
        if (projectile.currentProjectileInfo.launchProjectile)
            Transform.Rotation = Quat.LookRotation(projectile.mainRigidbody.Velocity);
        projectile.creatImpactParticles();
        projectile.createImpactSound(projectile.currentProjectileInfo.impactSoundEffect);
        projectile.bulletMesh.Show(!Vanishes);
    }

    protected override void OnEnable()
    {
        if (Lifetime > 0)
            After(Wait.Seconds(Lifetime), Projectile.destroyProjectile);
    }
}
