using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>A kind of ammunition, for any kind of firing unit.</summary>
/// <param name="Projectile">Gives the projectile's template in the current scene.</param>
/// <param name="Tuning">Sets how it flies and what it does.</param>
public sealed record Round(Func<SceneObject> Projectile, Action<FiringSettings> Tuning)
{
    /// <summary>Tunes a unit's settings for this round, and returns the template for its projectile.</summary>
    public SceneObject Load(FiringSettings settings)
    {
        settings.useDisableTimer = true;
        settings.noImpactDisableTimer = 6;
        settings.impactDisableTimer = 0.3f;
        settings.scorchRayCastDistance = 1.5f;
        settings.forceMode = ForceMode.Impulse;
        settings.applyImpactForceToVehicles = true;
        settings.impactForceToVehiclesMultiplier = 0.1f;
        Tuning(settings);
        return Projectile();
    }

    /// <summary>The same round with some settings changed.</summary>
    public Round But(Action<FiringSettings> change) => this with { Tuning = Tuning + change };
}
