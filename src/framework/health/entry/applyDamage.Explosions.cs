using Tavrin.Core;

namespace Tavrin.Health;

public static partial class applyDamage
{
    /// <summary>Blasts push as if from this far below their centre, which throws things into the air.</summary>
    internal const float BlastLift = 3;

    /// <summary>
    /// Hurts, signals and pushes everything in a sphere. The damage is the same throughout it, and a character takes
    /// it once however many limbs are inside, provided that there is a projectile object to remember.
    /// </summary>
    public static void setExplosion(
        Vec3 explosionPosition,
        float explosionRadius,
        bool userLayerMask,
        LayerMask layerToSearch,
        SceneObject explosionOwner,
        bool canDamageProjectileOwner,
        SceneObject projectileGameObject,
        bool killObjectsInRadius,
        bool isExplosive,
        bool isImplosive,
        float explosionDamage,
        bool pushCharacters,
        bool applyExplosionForceToVehicles,
        float explosionForceToVehiclesMultiplier,
        float explosionForce,
        ForceMode forceMode,
        bool checkObjectsInsideExplosionOwner,
        Transform explosionOwnerTransform,
        bool ignoreShield,
        bool checkForRemoteEventsOnObject,
        string remoteEventNameToActivate,
        int damageTypeID
    ) =>
        Explode(
            new Blast
            {
                Centre = explosionPosition,
                Radius = explosionRadius,
                Layers = userLayerMask ? layerToSearch : LayerMask.All,
                Owner = explosionOwner,
                HurtsOwner = canDamageProjectileOwner,
                Projectile = projectileGameObject,
                Kills = killObjectsInRadius,
                Explodes = isExplosive,
                Implodes = isImplosive,
                Damage = explosionDamage,
                PushesCharacters = pushCharacters,
                PushesVehicles = applyExplosionForceToVehicles,
                VehicleForceMultiplier = explosionForceToVehiclesMultiplier,
                Force = explosionForce,
                ForceMode = forceMode,
                SparesWithin = checkObjectsInsideExplosionOwner ? explosionOwnerTransform : null,
                IgnoresShield = ignoreShield,
                RemoteEvent = checkForRemoteEventsOnObject ? remoteEventNameToActivate ?? "" : null,
                TypeID = damageTypeID,
            }
        );

    /// <inheritdoc cref="setExplosion"/>
    internal static void Explode(Blast blast)
    {
        // Lists of its own, because one blast can set off the next from inside this loop.
        List<Collider> caught = [];
        List<Body> pushedVehicles = [];
        Physics.OverlapSphere(blast.Centre, blast.Radius, caught, blast.Layers);
        var ownerCollider = On<Collider>(blast.Owner);

        foreach (var collider in caught)
        {
            if (collider == null || IsSpared(collider))
                continue;

            var target = collider.Object;
            bool wasLimp = isCharacterInRagdollState(target);
            Hurt(target);
            if (blast.RemoteEvent != null)
                On<remoteEventSystem>(target)?.callRemoteEvent(blast.RemoteEvent);
            Push(target);
            // A body that the blast kills is thrown by its limbs; one that it only knocks down has had its shove
            // through the ragdoll as it fell, and pushing its limbs too threw the living metres into the air.
            if (!wasLimp && isCharacterInRagdollState(target) && checkIfDead(target))
                PushFallenLimbs(getCharacter(target));
        }

        bool IsSpared(Collider collider) =>
            (!blast.HurtsOwner && collider == ownerCollider)
            || (blast.SparesWithin != null && collider.Transform.IsWithin(blast.SparesWithin));

        Vec3 Outward(SceneObject target) => (target.Transform.Position - blast.Centre).Normalized;

        void Hurt(SceneObject target)
        {
            var (position, direction) = (
                target.Transform.Position,
                blast.Implodes ? -Outward(target) : Outward(target)
            );
            if (blast.Kills)
            {
                killCharacter(blast.Projectile, target, -direction, position, blast.Owner, damageConstant: false);
                return;
            }

            Deal(
                target,
                new Hit(blast.Damage)
                {
                    Direction = direction,
                    Point = position,
                    Attacker = blast.Owner,
                    Projectile = blast.Projectile,
                    IgnoresShield = blast.IgnoresShield,
                    Blockable = true,
                    TypeID = blast.TypeID,
                }
            );
            if (blast.PushesCharacters && checkIfCharacterCanBePushedOnExplosions(target))
                pushRagdoll(target, direction);
        }

        // Limbs whose colliders only came on as the body fell were not there to be caught.
        void PushFallenLimbs(SceneObject character)
        {
            // Death shoves a body against the direction given for the hit, which here would be into the blast.
            var ragdoll = RagdollOf(character);
            if (!blast.Kills)
                ragdoll.setVelocityToRagdollInDirection(Vec3.Zero);

            foreach (var limb in ragdoll.getBodyColliderList())
                if (limb != null && !caught.Contains(limb))
                    Push(limb.Object);
        }

        void Push(SceneObject target)
        {
            var body =
                blast.PushesVehicles ? applyForce(target)
                : canApplyForce(target) ? target.Get<Body>()
                : null;
            if (body == null || pushedVehicles.Contains(body))
                return;

            float force = blast.Force * body.Mass;
            if (blast.PushesVehicles && isVehicle(target))
            {
                force *= blast.VehicleForceMultiplier;
                pushedVehicles.Add(body);
            }

            if (blast.Explodes)
                body.AddExplosionForce(force, blast.Centre, blast.Radius, BlastLift, blast.ForceMode);
            if (blast.Implodes && blast.Projectile != null)
                body.AddForce(-Outward(target) * blast.Projectile.Transform.LocalScale * force, blast.ForceMode);
        }
    }
}
