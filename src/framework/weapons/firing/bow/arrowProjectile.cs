using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Melee;
using Tavrin.SceneTools;

namespace Tavrin.Weapons;

/// <summary>
/// Sits beside an arrow's projectile: turns it along its flight, pulls it down as hard as the pull left it, sticks it into
/// what it hits or bounces it off hard surfaces, and hands it to the body it lands in.
/// </summary>
public class arrowProjectile : Component
{
    /// <summary>Metres behind the point of what it sticks in, along that thing's forward, where it settles.</summary>
    const float SettleDepth = 0.15f;
    const float SettleTimeout = 3;

    public bool rotateArrowWithGravity = true;
    public float gravityForceRotationSpeed = 5;

    /// <summary>Lowers the look ahead below the velocity, in metres per second, so that the point dips sooner.</summary>
    public float extraRotationAmount;
    public string movingObjectsTag = "moving";

    /// <summary>On, the body's own gravity makes the arrow fall; off, a down force scaled by the pull does.</summary>
    public bool useGravityOnArrow = true;

    /// <summary>Metres per second squared of fall for each unit of down force.</summary>
    public float gravityForceDownAmount = 5;

    /// <summary>Seconds over which a stuck arrow settles into what it hit.</summary>
    public float adjustToSurfaceSpeed = 4;
    public bool useEventOnArrowImpact;
    public EventList eventOnArrowImpact = new();
    public EventList eventToDropArrowPickupOnBounce = new();
    public bool showDebugPrint;

    public projectileSystem mainProjectileSystem;
    public Body mainRigidbody;

    /// <summary>Spawns the pickup that replaces an arrow that drops; its last spawn is that pickup.</summary>
    public spawnObject mainSpawnObject;

    public Quat targetRotation = Quat.Identity;
    public bool applyArrowForces = true;
    public bool checkSurfaceTypeDetected;
    public List<arrowSurfaceTypeInfo> arrowSurfaceTypeInfoList = [];
    public float currentArrowDownForce = 1;

    Routine settleRoutine;

    protected override void OnEnable() => resetProjectile();

    protected override void OnStep()
    {
        var projectile = mainProjectileSystem;
        var info = projectile.currentProjectileInfo;
        if (!projectile.projectileUsed && info != null)
            Fly(info);

        // A stuck arrow stays in sight.
        projectile.disableProjectileMeshOnImpact = false;
    }

    /// <summary>The projectile's impact event: what it hit.</summary>
    public void checkObjectDetected(SceneObject hit)
    {
        var projectile = mainProjectileSystem;
        projectile.projectileUsed = projectile.projectilePaused = true;
        mainRigidbody.Kinematic = true;
        mainRigidbody.UseGravity = false;

        bool attached = false,
            dead = false;
        if (applyDamage.objectCanBeDamaged(hit))
        {
            attached = applyDamage.attachObjectToSurfaceFound(hit.Transform, Transform, Transform.Position, true);
            dead = applyDamage.checkIfDead(hit);
        }
        if (!attached && !dead && (hit.Tag == movingObjectsTag || hit.Get<Body>() != null))
            applyDamage.checkParentToAssign(Transform, hit.Transform);

        projectile.checkProjectilesParent();
        eventOnArrowImpact.RaiseIf(useEventOnArrowImpact);
        if (checkSurfaceTypeDetected)
            MeetSurface(hit);
        var keeper = BodyManagerOf(hit);
        if (keeper != null)
            keeper.addProjectileToCharacterBody(Object);

        if (attached)
            Restart(ref settleRoutine, Settle());
        if (projectile.currentProjectileInfo != null)
            projectile.currentProjectileInfo.isHommingProjectile = projectile.currentProjectileInfo.isSeeker = false;
    }

    /// <summary>Ready for a new flight: forces on, unparented, with the down force of an arrow loosed at once.</summary>
    public void resetProjectile()
    {
        applyArrowForces = true;
        stopSettleCoroutine();
        Transform.SetParent(null);
        currentArrowDownForce = 1;
    }

    public void setNewArrowDownForce(float value) => currentArrowDownForce = value;

    public void setArrowSurfaceTypeInfoList(List<arrowSurfaceTypeInfo> list)
    {
        arrowSurfaceTypeInfoList = list;
        checkSurfaceTypeDetected = true;
    }

    public void disableCheckSurfaceTypeDetected() => checkSurfaceTypeDetected = false;

    public void stopSettleCoroutine() => Stop(settleRoutine);

    void Fly(projectileInfo info)
    {
        if (applyArrowForces && (info.isSeeker || info.isHommingProjectile))
            applyArrowForces = false;
        if (!applyArrowForces)
            return;

        if (!useGravityOnArrow && gravityForceDownAmount > 0)
            mainRigidbody.AddForce(
                Vec3.Down * (currentArrowDownForce * gravityForceDownAmount * mainRigidbody.Mass),
                ForceMode.Force
            );

        if (!rotateArrowWithGravity || gravityForceRotationSpeed <= 0 || mainRigidbody.Kinematic)
            return;

        targetRotation = Quat.LookRotation(mainRigidbody.Velocity - Vec3.Up * extraRotationAmount);
        Transform.Rotation = Quat.Lerp(
            Transform.Rotation,
            targetRotation,
            Time.Delta * gravityForceRotationSpeed * currentArrowDownForce
        );
    }

    void MeetSurface(SceneObject hit)
    {
        if (!hit.TryGet(out meleeAttackSurfaceInfo surface))
            return;

        var kind = arrowSurfaceTypeInfoList.Find(entry => entry.Name == surface.surfaceName);
        if (kind is not { isObstacle: true, arrowBounceOnSurface: true })
            return;

        if (!kind.dropArrowPickupOnBounce)
        {
            mainRigidbody.UseGravity = true;
            mainRigidbody.Kinematic = false;
            mainProjectileSystem.enableOrDisableSecondaryMeshCollider(true);
            return;
        }

        Object.Active = false;
        eventToDropArrowPickupOnBounce.Raise();
        if (!kind.addExtraForceOnBounce || mainSpawnObject == null)
            return;

        var pickup = mainSpawnObject.getLastObjectSpawned();
        if (pickup == null || !pickup.TryGet(out Body body))
            return;

        float side = Rng.Range(0, 2) == 0 ? 1 : -1;
        body.AddForce(-pickup.Transform.Forward * kind.extraForceOnBounce, ForceMode.Impulse);
        body.AddTorque(side * 10 * Transform.Right, ForceMode.Impulse);
        body.AddTorque(-side * 5 * Transform.Up, ForceMode.Impulse);
    }

    /// <summary>The keeper of arrows stuck in the character that was hit, or in the object itself.</summary>
    static projectilesOnCharacterBodyManager BodyManagerOf(SceneObject hit)
    {
        var character = applyDamage.getCharacterOrVehicle(hit);
        if (
            playerComponentsManager.TryFind(
                character != null ? character : hit,
                static d => d.mainProjectilesOnCharacterBodyManager,
                out var keeper
            )
        )
            return keeper;
        return hit.Get<projectilesOnCharacterBodyManager>();
    }

    IEnumerator<Wait> Settle()
    {
        var goal = Transform.Parent.Forward * -SettleDepth;
        float t = 0,
            start = Time.Now;
        while (Vec3.Distance(Transform.LocalPosition, goal) >= 0.01f && Time.Now < start + SettleTimeout)
        {
            t += Time.Delta / adjustToSurfaceSpeed;
            Transform.LocalPosition = Vec3.Lerp(Transform.LocalPosition, goal, Math.Clamp(t, 0, 1));
            yield return Wait.Frame;
        }
        if (showDebugPrint)
            Log.Info($"target reached {goal}", this);
    }
}
