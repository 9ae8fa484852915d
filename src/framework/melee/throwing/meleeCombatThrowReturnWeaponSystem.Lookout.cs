using Tavrin.Core;

namespace Tavrin.Melee;

// What a flying weapon finds ahead of it at each step: the surface that ends its flight, the characters it passes
// through, and the cut it makes where it stops.
public partial class meleeCombatThrowReturnWeaponSystem
{
    /// <summary>The last sweep: its ends, its length and what it overlapped.</summary>
    public Vec3 currentRayOriginPosition;
    public Vec3 currentRayTargetPosition;
    public float distanceToTarget;
    public Vec3 rayDirection;
    public Vec3 point1;
    public Vec3 point2;
    public List<Collider> hits = [];

    /// <summary>Metres from the aimed point at which a quick throw stops.</summary>
    const float QuickThrowArrival = 2;

    /// <summary>The push sent to characters that the weapon passes is at most this long.</summary>
    const float MaxPush = 6;

    /// <summary>Anything stops the weapon, unless it passes through bodies; then only what has none.</summary>
    bool Counts(SceneObject found) => !flightIgnoresRigidbodies || found.Get<Body>() == null;

    /// <returns>Whether the sweep ends the flight.</returns>
    bool SweepAhead(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        checkSurfacesDetectedRaycast(capsuleCastRadius, true);
        if (hits.Count == 0)
            return false;

        surfaceDetecetedOnObjectThrown = hits[0].Object;
        if (IsSelf(surfaceDetecetedOnObjectThrown))
        {
            Trace("player found, selecting another collider\n--------------------------");
            surfaceDetecetedOnObjectThrown = hits.Count > 1 ? hits[1].Object : null;
            return hits.Count > 1;
        }
        if (!flightIgnoresRigidbodies)
            return !targetListToTrackActive;

        bool solid = false;
        foreach (var found in hits)
        {
            var met = found.Object;
            if (IsSelf(met))
                continue;
            if (met.Get<Body>() == null)
                (surfaceDetecetedOnObjectThrown, solid) = (met, true);
            else if (!detectedObjectsOnThrow.Contains(met))
            {
                detectedObjectsOnThrow.Add(met);
                currentHitCombat.checkObjectDetected(met, false);
                if (weapon.pushCharactersDetectedOnIgnoreRigidbodiesOnThrowWeapon)
                    met.Send(
                        weapon.pushCharactersDetectedOnIgnoreRigidbodiesOnThrowWeaponMessageNameToSend,
                        Push(throwDirection, weapon.pushCharactersDetectedOnIgnoreRigidbodiesOnThrowWeaponMultiplier)
                    );
            }
        }
        return solid && !targetListToTrackActive;
    }

    static Vec3 Push(Vec3 direction, float multiplier) => TVR_Utils.ClampMagnitude(direction * multiplier, MaxPush, 0);

    bool QuickThrowArrived()
    {
        if (!throwWeaponQuicklyAndTeleportIfSurfaceFound || !surfaceToQuicklyTeleportLocated)
            return false;

        var body = currentObjectRigidbody;
        if (
            Vec3.Distance(body.Position, hitToQuicklyTeleport.Point) >= QuickThrowArrival
            && Time.Now <= lastTimeObjectThrown + timeToReachSurfaceOnQuickTeleport
        )
            return false;

        (body.Velocity, body.Kinematic) = (Vec3.Zero, true);
        surfaceDetecetedOnObjectThrown = hitToQuicklyTeleport.Object;
        return true;
    }

    bool ShortRayMeets()
    {
        var pivot = objectRotationPoint;
        if (
            !Physics.Raycast(
                pivot.Position,
                throwDirection,
                out var hit,
                ShortRayLength,
                throwObjectsLayerToCheck,
                triggers: false
            )
            || IsSelf(hit.Object)
            || !Counts(hit.Object)
        )
            return false;

        surfaceDetecetedOnObjectThrown = hit.Object;
        return !targetListToTrackActive;
    }

    /// <returns>Whether the cut met anything, which lets the flight go on.</returns>
    bool CutAtTheEnd(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        if (mainSliceSystem == null)
            return false;

        Trace("activating cut on throw weapon on surface reached " + surfaceDetecetedOnObjectThrown.Name);
        Cut(weapon);
        return mainSliceSystem.getLastCollidersListDetected() is { Count: > 0 };
    }

    void Cut(grabPhysicalObjectMeleeAttackSystem weapon) =>
        mainSliceSystem.cutThrough(
            weapon.cutOverlapBoxSize,
            weapon.cutPositionTransform,
            weapon.cutDirectionTransform,
            weapon.planeDefiner1,
            weapon.planeDefiner2,
            weapon.planeDefiner3
        );

    /// <summary>Gathers what a capsule along the blade overlaps: the ends are set in by the radius.</summary>
    public void checkSurfacesDetectedRaycast(float capsuleRadius, bool enableMainHitCombat)
    {
        hits.Clear();
        var check =
            enableMainHitCombat ? raycastCheckTransfrom
            : mainDualWieldMeleeWeaponObjectSystem != null ? mainDualWieldMeleeWeaponObjectSystem.raycastCheckTransfrom
            : null;
        if (check == null || currentHitCombat == null)
            return;

        currentRayOriginPosition = check.Position;
        currentRayTargetPosition = currentRayOriginPosition + raycastCheckTransfrom.Forward * capsuleCastDistance;
        distanceToTarget = Vec3.Distance(currentRayOriginPosition, currentRayTargetPosition);
        rayDirection = (currentRayOriginPosition - currentRayTargetPosition).Normalized;
        point1 = currentRayOriginPosition - rayDirection * capsuleCastRadius;
        point2 = currentRayTargetPosition + rayDirection * capsuleCastRadius;
        Physics.OverlapCapsule(point1, point2, capsuleRadius, hits, currentHitCombat.layerMask, triggers: false);
    }
}
