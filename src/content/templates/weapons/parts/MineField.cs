/*
 * Deals one hit to a character that enters the trigger of an armed mine, using the damage values
 * in the mine's projectile info, then spawns the discharge and has the mine play its sound and
 * count the contact.
 */
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>The field round an armed mine. It shocks whoever walks in, except the mine's owner, at the cost of one contact.</summary>
public sealed class MineField : Component
{
    public laserMine Mine = null!;
    public SceneObject Discharge = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        var victim = other.Object;
        // A null mine, one whose projectile is not paused and one without projectile info all fail
        // this pattern, so info is never null below.
        if (Mine is not { projectilePaused: true, currentProjectileInfo: { } info })
            return;
        if (victim == info.owner || !applyDamage.isCharacter(victim) || applyDamage.checkIfDead(victim))
            return;

        var chest = other.Bounds.Center;
        // The direction runs from the victim's chest towards the field.
        applyDamage.checkHealth(
            Object,
            victim,
            info.projectileDamage,
            (Transform.Position - chest).Normalized,
            chest,
            info.owner,
            damageConstant: true,
            searchClosestWeakSpot: false,
            info.ignoreShield,
            ignoreDamageInScreen: false,
            info.canActivateReactionSystemTemporally,
            info.damageReactionID,
            info.damageTypeID
        );
        Core.TVR_PoolingSystem.Spawn(Discharge, chest, Quat.Identity);
        Mine.createImpactSound(Sounds.LaserShot);
        Mine.increaseNumberOfContacts();
    }
}
