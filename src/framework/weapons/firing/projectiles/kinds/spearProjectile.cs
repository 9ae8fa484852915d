using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Weapons;

/// <summary>Sticks in what it hits. A spear that kills carries the body on and pins it to the next wall.</summary>
public class spearProjectile : projectileSystem
{
    /// <summary>The surfaces that stop a carried body.</summary>
    public LayerMask layer;

    /// <summary>A body is pinned once it is this close to a surface.</summary>
    public float rayDistance = 1;

    /// <summary>Within this distance of a surface, the body is carried at the spear's full speed.</summary>
    public float extraDistanceRaycast = 5;

    /// <summary>The share of its speed that the spear keeps until then.</summary>
    public float carryinRagdollSpeedMultiplier;

    Transform currentRagdollRootMotion;
    Vec3 previousVelocity;
    Vec3 surfacePoint;

    /// <summary>The share as it was set, before a carry raised it; a spear from the pool starts with it again.</summary>
    float? setSpeedMultiplier;

    public bool carryingRagdoll { get; private set; }
    public bool surfaceFound { get; private set; }
    public bool firstSurfaceDetected { get; private set; }

    public void checkObjectDetected(Collider other)
    {
        var velocity = mainRigidbody.Velocity;
        if (!StopAt(other) || carryingRagdoll)
            return;

        previousVelocity = velocity;
        var touched = objectToDamage;
        var currentRagdoll = touched.Get<Body>() != null ? touched.Get<ragdollActivator>() : null;
        if (currentRagdoll == null)
            StickIn(touched);
        else if (currentRagdoll.getBodyPartsList().Count > 0 && applyDamage.checkIfDead(touched))
            FlyOn(currentRagdoll);
        checkProjectilesParent();

        if (Info.killInOneShot)
        {
            applyDamage.killCharacter(Object, touched, -Transform.Forward, Transform.Position, Info.owner, false);
            if (currentRagdoll != null && applyDamage.checkIfDead(touched))
                Carry(currentRagdoll);
        }
        else
            Damage(touched);
        Firing.Push(
            touched,
            Transform.Forward * Info.impactForceApplied,
            Info.forceMode,
            Info.applyImpactForceToVehicles
        );
    }

    public override void resetProjectile()
    {
        base.resetProjectile();
        carryingRagdoll = surfaceFound = firstSurfaceDetected = false;
        currentRagdollRootMotion = null;
        if (setSpeedMultiplier is { } share)
            carryinRagdollSpeedMultiplier = share;
        setSpeedMultiplier = null;
    }

    protected override void OnStep()
    {
        if (!carryingRagdoll)
            return;

        // The body has been cleared away, or has got up: the spear's own time can run out now.
        if (currentRagdollRootMotion == null || currentRagdollRootMotion.Parent != Transform)
        {
            (carryingRagdoll, projectilePaused, projectileUsed) = (false, false, true);
            return;
        }

        if (surfaceFound)
            return;

        var root = currentRagdollRootMotion.Position;
        if (!firstSurfaceDetected && WallAhead(root, extraDistanceRaycast) is { } point)
            (firstSurfaceDetected, surfacePoint) = (true, point);
        if (firstSurfaceDetected)
        {
            float distance = Vec3.Distance(root, surfacePoint);
            surfaceFound = distance < rayDistance;
            if (distance < extraDistanceRaycast)
            {
                setSpeedMultiplier ??= carryinRagdollSpeedMultiplier;
                carryinRagdollSpeedMultiplier = 1;
            }
        }
        surfaceFound |= WallAhead(root, rayDistance) is not null;
        if (!surfaceFound)
            Transform.Position +=
                Transform.Forward * (previousVelocity.Length * carryinRagdollSpeedMultiplier * Time.Delta);
    }

    Vec3? WallAhead(Vec3 from, float distance) =>
        Physics.Raycast(from, Transform.Forward, out var hit, distance, layer, triggers: false) && hit.Body == null
            ? hit.Point
            : null;

    void StickIn(SceneObject touched)
    {
        var holder = applyDamage.getCharacterOrVehicle(touched).Or(touched.Get<Body>() != null ? touched : null);
        if (holder != null)
            Transform.SetParent(holder.Transform);
    }

    void FlyOn(ragdollActivator ragdoll)
    {
        Freeze(false);
        mainRigidbody.Velocity = previousVelocity;
        projectileUsed = false;
        ragdoll.ragdollExternalParent = Transform;
    }

    void Carry(ragdollActivator ragdoll)
    {
        (projectilePaused, projectileUsed, carryingRagdoll) = (true, false, true);
        Freeze();
        Transform.SetParent(null);
        ragdoll.ragdollExternalParent = Transform;
        currentRagdollRootMotion = ragdoll.getRootMotion();
        currentRagdollRootMotion.SetParent(Transform);
        currentRagdollRootMotion.Require<Body>().Kinematic = true;
    }
}
