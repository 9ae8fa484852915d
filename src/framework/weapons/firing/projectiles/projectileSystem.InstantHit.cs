using Tavrin.Core;

namespace Tavrin.Weapons;

public partial class projectileSystem
{
    Routine surfaceCoroutine;

    /// <summary>It waits at the point of a delayed hit, and must not meet the surface early.</summary>
    bool pauseCheckTriggerActive;

    bool HasTracer => Info is { useFakeProjectileTrails: true } && fakeProjectileTrail != null;

    /// <summary>Hits a collider at a point that a ray has found, at once or after the record's delay.</summary>
    public void rayCastShoot(Collider surface, Vec3 position, Vec3 forwardDirection)
    {
        float distance = Vec3.Distance(Transform.Position, position);
        Transform.SetPose(position, Quat.LookRotation(forwardDirection));
        Transform.SkipBlending();
        Info.useRayCastShoot = true;
        initializeProjectile();
        if (!Info.useRaycastShootDelay)
        {
            checkSurface(surface);
            return;
        }

        if (disableProjectileMeshOnImpact)
            bulletMesh.Show(false);
        pauseCheckTriggerActive = true;
        float delay = DelayOver(distance);
        (delayedSurface, delayedTracer) = (surface, HasTracer);
        if (delayedTracer)
            fakeProjectileTrail.setSpeedMultiplier(delay);
        After(ref surfaceCoroutine, Wait.Seconds(delay), hitDelayedSurface ??= HitDelayedSurface);
    }

    /// <summary>Sends the tracer from where the projectile is now to a point.</summary>
    public void creatFakeProjectileTrail(Vec3 targetPosition)
    {
        if (fakeProjectileTrail == null)
            return;

        fakeProjectileTrail.resetFakeProjectileTrail();
        fakeProjectileTrail.Transform.Position = Transform.Position;
        fakeProjectileTrail.instantiateFakeProjectileTrail(targetPosition);
        if (Info.projectilesPoolEnabled)
            fakeProjectileTrail.changeDestroyForSetActiveFunction(true);
    }

    public void setDestroyTrailAfterTimeState(bool state)
    {
        if (fakeProjectileTrail != null)
            fakeProjectileTrail.setDestroyTrailAfterTimeState(state);
    }

    public void setFakeProjectileTrailSpeedMultiplier(float seconds)
    {
        if (fakeProjectileTrail != null)
            fakeProjectileTrail.setSpeedMultiplier(seconds);
    }

    float DelayOver(float distance)
    {
        if (!Info.getDelayWithDistance)
            return Info.raycastShootDelay;

        float delay = distance / Info.delayWithDistanceSpeed;
        return Info.maxDelayWithDistance > 0 ? Maths.Clamp(delay, 0, Info.maxDelayWithDistance) : delay;
    }

    // A pooled projectile hits many times a minute, so the delayed hit keeps its surface in fields.
    Collider delayedSurface;
    bool delayedTracer;
    Action hitDelayedSurface;

    void HitDelayedSurface()
    {
        var surface = delayedSurface;
        delayedSurface = null;
        pauseCheckTriggerActive = false;
        checkSurface(surface);
        if (delayedTracer && fakeProjectileTrail != null)
            fakeProjectileTrail.stopTrailMovement();
    }

    /// <summary>Carries a penetrating instant hit on to the next thing on its line.</summary>
    void HitNextOnLine()
    {
        var hits = Queries.Hits;
        Physics.RaycastAll(Transform.Position, Transform.Forward, hits, layers: Info.targetToDamageLayer);
        RayHit? next = null;
        foreach (var hit in hits)
        {
            bool passed = listOfColliderImpacts.Contains(hit.Collider) || !CanCount(WholeOf(hit.Object));
            if (!passed && hit.Object.Get<RagdollJoint>() == null && !(next?.Distance <= hit.Distance))
                next = hit;
        }

        if (next is { } found)
            rayCastShoot(found.Collider, found.Point, Transform.Forward);
    }

    void ResetInstantHit()
    {
        Stop(surfaceCoroutine);
        pauseCheckTriggerActive = false;
    }
}
