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
    )
    {
        // Lists of its own, because one blast can set off the next from inside this loop.
        List<Collider> caught = [];
        List<Body> pushedVehicles = [];
        Physics.OverlapSphere(
            explosionPosition,
            explosionRadius,
            caught,
            userLayerMask ? layerToSearch : LayerMask.All
        );
        var ownerCollider = On<Collider>(explosionOwner);

        foreach (var collider in caught)
        {
            if (collider == null || IsSpared(collider))
                continue;

            var target = collider.Object;
            bool wasLimp = isCharacterInRagdollState(target);
            Hurt(target);
            if (checkForRemoteEventsOnObject)
                On<remoteEventSystem>(target)?.callRemoteEvent(remoteEventNameToActivate);
            Push(target);
            if (!wasLimp && isCharacterInRagdollState(target))
                PushFallenLimbs(getCharacter(target));
        }

        bool IsSpared(Collider collider) =>
            (!canDamageProjectileOwner && collider == ownerCollider)
            || (
                checkObjectsInsideExplosionOwner
                && explosionOwnerTransform != null
                && collider.Transform.IsWithin(explosionOwnerTransform)
            );

        Vec3 Outward(SceneObject target) => (target.Transform.Position - explosionPosition).Normalized;

        void Hurt(SceneObject target)
        {
            var (position, direction) = (target.Transform.Position, isImplosive ? -Outward(target) : Outward(target));
            if (killObjectsInRadius)
            {
                killCharacter(
                    projectileGameObject,
                    target,
                    -direction,
                    position,
                    explosionOwner,
                    damageConstant: false
                );
                return;
            }

            checkHealth(
                projectileGameObject,
                target,
                explosionDamage,
                direction,
                position,
                explosionOwner,
                damageConstant: false,
                searchClosestWeakSpot: false,
                ignoreShield,
                ignoreDamageInScreen: false,
                canActivateReactionSystemTemporally: false,
                damageReactionID: -1,
                damageTypeID
            );
            if (pushCharacters && checkIfCharacterCanBePushedOnExplosions(target))
                pushRagdoll(target, direction);
        }

        // Limbs whose colliders only came on as the body fell were not there to be caught.
        void PushFallenLimbs(SceneObject character)
        {
            // Death shoves a body against the direction given for the hit, which here would be into the blast.
            var ragdoll = RagdollOf(character);
            if (checkIfDead(character) && !killObjectsInRadius)
                ragdoll.setVelocityToRagdollInDirection(Vec3.Zero);

            foreach (var limb in ragdoll.getBodyColliderList())
                if (limb != null && !caught.Contains(limb))
                    Push(limb.Object);
        }

        void Push(SceneObject target)
        {
            var body =
                applyExplosionForceToVehicles ? applyForce(target)
                : canApplyForce(target) ? target.Get<Body>()
                : null;
            if (body == null || pushedVehicles.Contains(body))
                return;

            float force = explosionForce * body.Mass;
            if (applyExplosionForceToVehicles && isVehicle(target))
            {
                force *= explosionForceToVehiclesMultiplier;
                pushedVehicles.Add(body);
            }

            if (isExplosive)
                body.AddExplosionForce(force, explosionPosition, explosionRadius, BlastLift, forceMode);
            if (isImplosive && projectileGameObject != null)
                body.AddForce(-Outward(target) * projectileGameObject.Transform.LocalScale * force, forceMode);
        }
    }
}
