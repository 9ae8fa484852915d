/*
 * Decides what three power projectiles do on a contact, each through its own checkObjectDetected.
 * That method first calls PowerProjectile.Begin and stops at once if it returns false, since the
 * contact did not count. After that the projectile is marked used and is frozen by
 * setKinematicState, and its own effect runs with settings read from Info. The blade stays
 * attached to what it hit, while the other two end by handing themselves to disableBullet.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Abilities;

/// <summary>A blade that sticks into the body part it hits and cuts; through a corpse it flies on.</summary>
public class nanoBlade : projectileSystem
{
    public void checkObjectDetected(Collider other)
    {
        if (!Begin(other))
            return;

        var hit = objectToDamage = other.Object;
        // Read before the freeze below, because a kinematic body no longer carries its flight
        // speed; the corpse case needs this value to send the blade on.
        var velocity = mainRigidbody != null ? mainRigidbody.Velocity : Vec3.Zero;
        setKinematicState(true);
        var whole = applyDamage.getCharacterOrVehicle(hit);

        // A ragdoll character gets the blade on its closest body part, so the blade moves with
        // that limb. Without a ragdoll, or when NearestPart finds no part, it hangs on the whole
        // character or vehicle, or else on the object hit.
        if (hit.TryGet<Body>(out _))
        {
            if (whole != null && whole.TryGet<ragdollActivator>(out var ragdoll) && NearestPart(ragdoll) is { } part)
            {
                Transform.SetParent(part);
                if (applyDamage.checkIfDead(whole))
                {
                    // Through the dead it flies on.
                    setKinematicState(false);
                    mainRigidbody.Velocity = velocity;
                    // Takes back the mark that Begin set, so the blade does not count as spent;
                    // the return also skips the damage and the push.
                    projectileUsed = false;
                    return;
                }
            }
            else
                Transform.SetParent((whole ?? hit).Transform);
        }
        else if (whole != null)
            Transform.SetParent(whole.Transform);
        checkProjectilesParent();

        // A one-shot kill ignores projectileDamage and the shield, weak spot and reaction settings
        // that the other branch passes on.
        if (Info.killInOneShot)
            applyDamage.killCharacter(Object, hit, -Transform.Forward, Transform.Position, Info.owner, false);
        else
            applyDamage.checkHealth(
                Object,
                hit,
                Info.projectileDamage,
                -Transform.Forward,
                Transform.Position,
                Info.owner,
                damageConstant: false,
                searchClosestWeakSpot: true,
                Info.ignoreShield,
                ignoreDamageInScreen: false,
                Info.canActivateReactionSystemTemporally,
                Info.damageReactionID,
                Info.damageTypeID
            );

        // Scaled by mass below so that light and heavy bodies gain the same speed in a force mode
        // that divides by mass: with impactForceApplied 5 and mass 80, an impulse of 400 gives 400
        // / 80 = 5.
        var push = Transform.Forward * Info.impactForceApplied;
        if (Info.applyImpactForceToVehicles)
        {
            // Here applyForce picks the body to push, which need not sit on the object hit; the
            // other branch pushes only a body on that object itself.
            if (applyDamage.applyForce(hit) is { } body)
                body.AddForce(push * body.Mass, Info.forceMode);
        }
        else if (applyDamage.canApplyForce(hit) && hit.TryGet<Body>(out var own))
            own.AddForce(push * own.Mass, Info.forceMode);
    }

    /// <summary>
    /// Measures from the blade's position to each part and keeps the smallest distance; on a tie
    /// the earlier part wins. Parts without a transform are skipped, and null comes back when none
    /// is left.
    /// </summary>
    Transform NearestPart(ragdollActivator ragdoll)
    {
        Transform nearest = null;
        float best = float.MaxValue;
        foreach (var part in ragdoll.bodyParts)
        {
            if (part.transform == null)
                continue;
            float distance = Vec3.Distance(part.transform.Position, Transform.Position);
            if (distance < best)
                (nearest, best) = (part.transform, distance);
        }
        return nearest;
    }

    bool Begin(Collider other) => PowerProjectile.Begin(this, other);

    public override void resetProjectile() => base.resetProjectile();
}

/// <summary>Turns the character it hits to another side: the shooter's friend by default, following the shooter.</summary>
public class brainwashAIProjectile : projectileSystem
{
    public string factionToConfigure = "Friend Soldiers";
    public string newTag = "friend";
    public bool setNewName;
    public string newName = "";

    /// <summary>The new name is an ally's, else an enemy's.</summary>
    public bool AIIsFriend;
    public bool followPartnerOnTriggerEnabled = true;
    public bool setPlayerAsPartner = true;
    public bool useRemoteEvents;

    public void checkObjectDetected(Collider other)
    {
        if (!PowerProjectile.Begin(this, other))
            return;

        var hit = objectToDamage = other.Object;
        setKinematicState(true);
        // Only an object with a body that belongs to a character or vehicle is turned. A wall
        // changes no one's side, yet still uses up the projectile, as disableBullet runs either
        // way.
        if (hit.TryGet<Body>(out _) && applyDamage.getCharacterOrVehicle(hit) is { } character)
            TVR_Utils.activateBrainWashOnCharacter(
                character,
                factionToConfigure,
                newTag,
                setNewName,
                newName,
                AIIsFriend,
                followPartnerOnTriggerEnabled,
                setPlayerAsPartner,
                Info.owner,
                useRemoteEvents,
                Info.remoteEventNameList
            );
        disableBullet(Info.impactDisableTimer);
    }

    public override void resetProjectile() => base.resetProjectile();
}

/// <summary>Opens an area where it lands that asks every character inside to let go of its gravity.</summary>
public class removeGravityFromCharactersProjectile : projectileSystem
{
    public const string RemoveGravityEvent = "Remove Gravity From Character";
    public string remoteEventName = RemoveGravityEvent;
    public applyEffectOnArea mainAreaEffectOnArea;

    public void checkObjectDetected(Collider other)
    {
        if (!PowerProjectile.Begin(this, other))
            return;

        // The area's object is switched on before its effect is started. From then on the area
        // reports what it finds through applyEffect, while the frozen projectile keeps it in
        // place.
        if (mainAreaEffectOnArea != null)
        {
            mainAreaEffectOnArea.Object.Active = true;
            mainAreaEffectOnArea.setEffectActiveState(true);
        }
        setKinematicState(true);
        creatImpactParticles();
        disableBullet(Info.impactDisableTimer);
    }

    /// <summary>Called by the area for each object that it finds.</summary>
    public void applyEffect(SceneObject found)
    {
        // The playerComponentsManager marks a character here; loose objects in the area lack it
        // and get no event.
        if (found != null && found.TryGet<playerComponentsManager>(out _))
            TVR_Utils.activateRemoteEvent(remoteEventName, found);
    }

    /// <summary>
    /// Shuts the area again, so that a projectile used a second time does not fly with its effect
    /// already running.
    /// </summary>
    public override void resetProjectile()
    {
        base.resetProjectile();
        if (mainAreaEffectOnArea == null)
            return;
        mainAreaEffectOnArea.Object.Active = false;
        mainAreaEffectOnArea.setEffectActiveState(false);
    }
}

/// <summary>How the power projectiles take a contact: it must pass the filter, then it sounds and is used up.</summary>
static class PowerProjectile
{
    /// <summary>
    /// Returns false before touching anything when the filter refuses the contact, so the
    /// projectile can still take a later one. The AudioSource is looked up only when an impact
    /// sound is set.
    /// </summary>
    public static bool Begin(projectileSystem projectile, Collider other)
    {
        if (!projectile.canActivateEffect(other))
            return false;
        var info = projectile.currentProjectileInfo;
        if (info.impactSoundEffect != null)
            projectile.Get<AudioSource>().PlayAtGameSpeed(info.impactSoundEffect);
        projectile.setProjectileUsedState(true);
        return true;
    }
}
