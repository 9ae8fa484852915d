/*
 * Slows whatever slowable thing a projectile strikes. On a hit that passes canActivateEffect,
 * OnTriggerEnter swaps a struck body part for its character, FindSlowable looks for a slowObject,
 * and a slowObjectsColor on the target runs the slow from there. The projectile is spent even when
 * nothing slowable was hit.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Abilities;

/// <summary>A projectile that slows what it hits, and tints it while it lasts.</summary>
public class slowDownTarget : projectileSystem
{
    public string characterStateAffectedName = "Character Freeze Velocity";

    /// <summary>Seconds of game time.</summary>
    public float slowDownDuration = 6;
    public float slowValue = 0.2f;
    public bool useSlowObjectColor = true;
    public Color slowObjectsColor = new(0, 0, 1, 1);

    public override void resetProjectile() => base.resetProjectile();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!canActivateEffect(other))
            return;

        if (Info.impactSoundEffect != null)
            Get<AudioSource>().PlayAtGameSpeed(Info.impactSoundEffect);
        projectileUsed = true;
        objectToDamage = other.Object;

        var hit = other.Object;
        if (hit.TryGet<characterDamageReceiver>(out var receiver) && receiver.character != null)
            hit = receiver.character;
        // GetOrAdd reuses a slow still in progress, so a second hit restarts that one's timer
        // instead of stacking another.
        if (FindSlowable(hit) is { } slowable)
            slowable
                .getObjectToCallFunction()
                .Or(slowable.Object)
                .GetOrAdd<slowObjectsColor>()
                .startSlowObject(useSlowObjectColor, slowObjectsColor, slowValue, slowDownDuration, slowable);
        disableBullet(Info.impactDisableTimer);
    }

    /// <summary>
    /// The hit object's own slowObject wins; otherwise the character's state effect of the
    /// configured name counts only if it is a slowObject. Null means nothing is slowed.
    /// </summary>
    slowObject FindSlowable(SceneObject hit)
    {
        if (hit.TryGet<slowObject>(out var own))
            return own;
        return playerComponentsManager.TryFind(hit, static d => d.mainCharacterPropertiesSystem, out var properties)
            ? properties.getCharacterStateAffectedInfoByName(characterStateAffectedName) as slowObject
            : null;
    }
}
