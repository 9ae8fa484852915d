/*
 * Deals fire damage in pulses along the transform's forward for as long as the weapon in Spray is
 * enabled. Each pulse casts a ray to find the nearest wall, then sweeps a sphere that far and
 * damages what it meets, sparing the weapon's owner. Spray is read unchecked, so it must be set
 * before the first step.
 */
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>Burns what stands in a flamethrower's jet, as far as the first wall.</summary>
public sealed class FlameJet : Component
{
    public const float Reach = 7;
    const float Interval = 0.15f;
    /// <summary>
    /// Dealt per pulse, not per second: 11 every 0.15 s comes to at most about 73 a second for each
    /// hit.
    /// </summary>
    const float Damage = 11;

    public flamethrowerWeapon Spray = null!;

    readonly List<RayHit> hits = [];
    float lastBurn;

    protected override void OnStep()
    {
        if (!Spray.weaponEnabled || Time.Now < lastBurn + Interval)
            return;

        lastBurn = Time.Now;
        var (origin, forward) = (Transform.Position, Transform.Forward);
        var owner = Spray.weaponManager.playerControllerGameObject;
        // With a wall 3 m off, the sphere travels 3 m instead of 7.
        float reach = Physics.Raycast(origin, forward, out var wall, Reach, GameLayers.World) ? wall.Distance : Reach;
        Physics.SphereCastAll(origin, 0.6f, forward, hits, reach, GameLayers.Targets);
        foreach (var hit in hits)
            if (applyDamage.getCharacter(hit.Object) != owner)
                applyDamage.checkHealth(
                    Object,
                    hit.Object,
                    Damage,
                    -forward,
                    hit.Point,
                    owner,
                    damageConstant: true,
                    searchClosestWeakSpot: false,
                    ignoreShield: false,
                    ignoreDamageInScreen: false,
                    canActivateReactionSystemTemporally: false,
                    damageReactionID: -1,
                    DamageTypes.Fire
                );
    }
}
