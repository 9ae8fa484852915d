/*
 * Ends a projectile's flight with an explosion, impact marks and effects, or by sticking it in a
 * surface. An explosion runs from checkExplodeProjectile, through a fuse if the record asks for
 * one, to explodeProjectileFunction, which sets off the blast and then calls Finish for marks,
 * freezing and the map icon. Sticking is a separate path: attachProjectileToSurface finds a
 * surface, has the decal manager place the projectile and notes a carrier whose death can be
 * checked later. Flags limit the blast and the particles to once per life, so ResetRemains must
 * clear them before a pooled instance flies again.
 */
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Weapons;

// What follows a hit: the explosion, marks and effects, and sticking in the surface.
public partial class projectileSystem
{
    const int ImpactSoundPoolSize = 30;

    public bool useEventOnExplosion;
    public EventList evenOnExplosion = new();
    public bool useEventOnAdhereToSurface;
    public eventParameters.eventToCallWithGameObject eventOnAdhereToSurface = new();

    Routine explosionCoroutine;
    healthManagement mainHealthManagement;
    bool explosionActivated;
    /// <summary>
    /// Kept apart from explosionActivated because both the blast and the scorch step ask for
    /// particles, and a hit without an explosion needs them too.
    /// </summary>
    bool impactParticlesCreated;
    bool projectileAttachedToSurface;

    /// <summary>
    /// Stays false for a projectile stuck in something without healthManagement, such as a plain
    /// wall, because no carrier was noted.
    /// </summary>
    bool IsStuckInTheDead =>
        projectileAttachedToSurface
        && mainHealthManagement != null
        && mainHealthManagement.checkIfDeadWithHealthManagement();

    /// <summary>Explodes now, or lights the fuse.</summary>
    public void checkExplodeProjectile()
    {
        if (Info is null)
            return;

        if (Info.useExplosionDelay)
            Restart(ref explosionCoroutine, BurnFuse());
        else
            explodeProjectileFunction();
    }

    public void explodeProjectileFunction()
    {
        if (Info is not { Explodes: true })
            return;

        explodeProjectile();
        // The blast or its event may have sent the projectile back to its pool, which sets the
        // record to null, and Finish reads that record.
        if (Info is not null)
            Finish();
    }

    /// <summary>The blast alone, once per life.</summary>
    public void explodeProjectile()
    {
        if (explosionActivated)
            return;

        // Set before the blast, so that a call coming back here from the blast or its event
        // returns at once instead of exploding again.
        explosionActivated = true;
        creatImpactParticles();
        applyDamage.Explode(
            new Blast
            {
                Centre = Transform.Position,
                Radius = Info.explosionRadius,
                Layers = Info.targetToDamageLayer,
                Owner = Info.owner,
                HurtsOwner = Info.canDamageProjectileOwner,
                Projectile = Object,
                Kills = Info.killInOneShot,
                Explodes = Info.isExplosive,
                Implodes = Info.isImplosive,
                Damage = Info.explosionDamage,
                PushesCharacters = Info.pushCharacters,
                PushesVehicles = Info.applyExplosionForceToVehicles,
                VehicleForceMultiplier = Info.explosionForceToVehiclesMultiplier,
                Force = Info.explosionForce,
                ForceMode = Info.forceMode,
                IgnoresShield = Info.ignoreShield,
                RemoteEvent = Info.useRemoteEventOnObjectsFoundOnExplosion ? Info.remoteEventNameOnExplosion : null,
                TypeID = Info.damageTypeID,
            }
        );
        evenOnExplosion.RaiseIf(useEventOnExplosion);
    }

    /// <summary>Stops the projectile, which stays for so many seconds or until its impact sound has ended.</summary>
    public void disableBullet(float stayTime)
    {
        // A stay of 0.5 with a 1.2 second clip gives 1.2; without a clip the length counts as 0
        // and the stay decides alone.
        Info.noImpactDisableTimer = Math.Max(stayTime, Info.impactSoundEffect?.Length ?? 0);
        // A penetrating projectile has to carry on, so it is neither frozen nor hidden, though its
        // timer has already been set.
        if (Info.breakThroughObjects)
            return;

        Freeze();
        if (disableProjectileMeshOnImpact)
            bulletMesh.Show(false);
    }

    /// <summary>Leaves the surface's own mark, sound and particles, or else the weapon's.</summary>
    public void setProjectileScorch()
    {
        // Without an object there is nothing to ask, which counts as unanswered and leads to the
        // weapon's own effects below.
        bool surfaceAnswered =
            objectToDamage != null
            && decalManager.setImpactDecal(
                decalManager.checkIfHasDecalImpact(objectToDamage),
                Transform,
                objectToDamage,
                Info.scorchRayCastDistance,
                Info.targetForScorchLayer,
                useScorch: true,
                Info.projectilesPoolEnabled
            );
        // An explosive projectile plays its own sound even where the surface has answered.
        if (!surfaceAnswered || Info.Explodes)
            createImpactSound(Info.impactSoundEffect);
        if (surfaceAnswered)
            return;

        if (objectToDamage != null && Info.scorch != null && FindSurface(0.4f, Info.targetForScorchLayer, out var hit))
            decalManager.setScorch(Transform.Rotation, Info.scorch, hit, objectToDamage, Info.projectilesPoolEnabled);
        // Does nothing after a blast, which has already created the particles.
        creatImpactParticles();
    }

    public void creatImpactParticles()
    {
        if (impactParticlesCreated || Info.impactParticles == null)
            return;

        impactParticlesCreated = true;
        Firing.Spawn(
            Info.impactParticles,
            Transform.Position,
            Transform.Rotation,
            Info.projectilesPoolEnabled,
            Info.maxAmountOfPoolElementsOnWeapon
        );
    }

    public void createImpactSound(AudioClip clip)
    {
        var speaker = mainProjectileImpactSystem;
        if (clip == null || speaker == null)
            return;

        if (Info.projectilesPoolEnabled)
        {
            // From here on speaker is a pooled copy at the point of impact, so the sound doesn't
            // depend on the projectile's own child, which goes back to the pool with it.
            speaker = TVR_PoolingSystem
                .Spawn(speaker.Object, Transform.Position, Transform.Rotation, ImpactSoundPoolSize)
                .Get<projectileImpactSystem>();
            speaker.setSendObjectToPoolSystemToDisableState(true);
        }
        speaker.activateImpactElements(Transform.Position, clip);
    }

    /// <summary>Sticks in the surface ahead, or in one close by.</summary>
    public void attachProjectileToSurface()
    {
        if (!Info.adhereToSurface)
            return;

        // Tries the line of flight first, and only that match shows the secondary mesh. Otherwise
        // wider probes go ahead, down and up, and the first to touch something supplies the hit;
        // if none does, the projectile is left as it was.
        if (FindSurface(0.7f, Info.targetToDamageLayer, out var hit))
            secondaryBulletMesh.Show(true);
        else if (!Feel(Transform.Forward, out hit) && !Feel(-Transform.Up, out hit) && !Feel(Transform.Up, out hit))
            return;

        bool placed = decalManager.placeProjectileInSurface(
            Transform.Rotation,
            Transform,
            hit,
            objectToDamage,
            Info.adhereToLimbs,
            Info.ignoreSetProjectilePositionOnImpact
        );
        if (placed)
            checkProjectilesParent();
        // Once placed it is pinned with its collider off; if placing failed it gets gravity and a
        // collider, and drops.
        enableOrDisableProjectileCollider(!placed);
        if (placed && useEventOnAdhereToSurface)
            eventOnAdhereToSurface.Raise(objectToDamage);
    }

    /// <summary>Notes that the projectile is stuck in its parent, whose death will release it.</summary>
    public void checkProjectilesParent()
    {
        projectileAttachedToSurface = true;
        // Looks at the parent, so this has to run after the projectile has been placed.
        if (Transform.Parent != null && Transform.Parent.TryGet<healthManagement>(out var carrier))
            mainHealthManagement = carrier;
    }

    /// <summary>What it was stuck in has died: it drops if it has a solid shape, and otherwise vanishes.</summary>
    public void parentDestroyed()
    {
        if (secondaryBulletMeshCollider == null)
        {
            destroyProjectile();
            return;
        }

        // Cleared first of all, so that IsStuckInTheDead no longer holds for a projectile that is
        // now falling.
        projectileAttachedToSurface = false;
        Transform.SetParent(null);
        enableOrDisableProjectileCollider(true);
    }

    /// <summary>Lets the projectile fall and collide, or pins it where it is.</summary>
    public void enableOrDisableProjectileCollider(bool state)
    {
        Freeze(!state);
        mainRigidbody.UseGravity = state;
        enableOrDisableSecondaryMeshCollider(state);
    }

    public void enableOrDisableSecondaryMeshCollider(bool state)
    {
        if (secondaryBulletMeshCollider != null)
            secondaryBulletMeshCollider.Enabled = state;
    }

    IEnumerator<Wait> BurnFuse()
    {
        // Outlasts the fuse by a margin: a delay of 3 gives 3.1, so a countdown from this value
        // ends after the explosion.
        Info.noImpactDisableTimer = Info.explosionDelay + 0.1f;
        if (audioClipBipManager != null)
            audioClipBipManager.increasePlayTime(Info.explosionDelay);
        yield return Wait.Seconds(Info.explosionDelay);
        explodeProjectileFunction();
    }

    void Finish()
    {
        setProjectileScorch();
        disableBullet(Info.impactDisableTimer);
        checkMapIcon();
    }

    /// <summary>
    /// Starts behind the projectile, so that a surface its tip has already reached still lies ahead
    /// of the ray. The setback uses up range: 0.7 behind with a distance of 1 reaches 0.3 ahead.
    /// </summary>
    bool FindSurface(float fromBehind, LayerMask layers, out RayHit hit) =>
        Physics.Raycast(
            Transform.Position - Transform.Forward * fromBehind,
            Transform.Forward,
            out hit,
            Info.scorchRayCastDistance,
            layers
        );

    bool Feel(Vec3 direction, out RayHit hit) =>
        Physics.SphereCast(Transform.Position, 0.3f, direction, out hit, 0.35f, Info.targetToDamageLayer);

    /// <summary>
    /// Runs when the record is already null, so it must not read Info. A fuse left burning would
    /// explode the instance in its next life.
    /// </summary>
    void ResetRemains()
    {
        Stop(explosionCoroutine);
        mainHealthManagement = null;
        explosionActivated = impactParticlesCreated = projectileAttachedToSurface = false;
    }
}
