/*
 * Moves the projectile and finds what it passes between steps. SetOff starts the flight; OnFrame
 * then steers homing kinds and runs the life timer, while OnStep casts a ray along the path since
 * the last step. Trigger contacts and ray hits both end in checkSurface, and a trigger first
 * resolves the path so that hits are taken in order. previousPosition links one step to the next,
 * and must be null at the start of a flight or after a jump.
 */
using Tavrin.Health;

namespace Tavrin.Weapons;

public partial class projectileSystem
{
    const float BaseRotationSpeed = 10;
    const float targetPositionOffset = 0.1f;
    /// <summary>
    /// Seconds of near-sideways flight that are allowed before the turning speed doubles.
    /// </summary>
    const float OrbitPatience = 0.8f;

    /// <summary>Kept for one scene only, since the lists hold what the last query found until the next.</summary>
    sealed class Scratch
    {
        public readonly List<Collider> Colliders = [];
        public readonly List<RayHit> Hits = [];
    }

    float rotationSpeed = BaseRotationSpeed;
    float orbitingTargetTime;
    Transform currentTargetTransform;

    /// <summary>Where the target was last seen; null until there has been one.</summary>
    Vec3? currentTargetPosition;
    /// <summary>
    /// Kept after the target is gone, so that the projectile goes on to where it last was.
    /// </summary>
    Vec3 targetPosition;
    Vec3 currentTargetDirection;
    Vec3 velocityDirection;

    /// <summary>Null until the first step of a flight.</summary>
    Vec3? previousPosition;
    /// <summary>
    /// Half the thinnest side of the collider's box; SetOff measures it, and only ray checking uses
    /// it.
    /// </summary>
    float minimumExtent;
    float lastTimeRaycastCheckingActive;

    static Scratch Queries => Application.SceneShared<Scratch>();

    /// <summary>Gives a homing or seeker projectile its target, after the record's wait.</summary>
    public void setEnemy(SceneObject target) => Run(AcquireAfterWait(target));

    protected override void OnFrame()
    {
        if (Info is null)
            return;

        if ((Info.isHommingProjectile || Info.isSeeker) && !mainRigidbody.Kinematic)
            Steer();
        CountDown();
        // The countdown may have removed the projectile, so the record is tested again before it
        // is read.
        if (Info is null)
            return;

        // Remembered while it moves, because a contact can change the velocity before LeaveTraces
        // turns the projectile along its flight.
        if (Info.launchProjectile && mainRigidbody.Velocity != Vec3.Zero)
            velocityDirection = mainRigidbody.Velocity;
        if (projectileUsed && IsStuckInTheDead)
            parentDestroyed();
    }

    protected override void OnStep() => CheckPathFlown();

    protected override void OnTriggerEnter(Collider other)
    {
        if (pauseCheckTriggerActive)
            return;

        // What lay on the way here was hit first, and where the path met it.
        if (CheckPathFlown() != other)
            checkSurface(other);
    }

    void SetOff()
    {
        // A lobbed projectile gets only gravity here, a straight one its forward speed, and a
        // ray-cast shot neither.
        if (Info.launchProjectile)
            mainRigidbody.UseGravity = true;
        else if (!Info.useRayCastShoot)
        {
            // Only ever switches gravity on; a body that had it already keeps it.
            mainRigidbody.UseGravity |= Info.useGravityOnLaunch;
            FlyForward();
        }

        if (!Info.useRaycastCheckingOnRigidbody)
            return;

        var extents = mainCollider.Bounds.Extents;
        minimumExtent = Math.Min(extents.X, Math.Min(extents.Y, extents.Z));
        // Where the projectile lay before this flight must not become the start of its first ray.
        previousPosition = null;
    }

    void FlyForward() => mainRigidbody.Velocity = Transform.Forward * Info.projectileSpeed;

    IEnumerator<Wait> AcquireAfterWait(SceneObject target)
    {
        yield return Wait.Seconds(Info.waitTimeToSearchTarget);
        // The target may have been destroyed, or the projectile removed, during the wait.
        if (target == null || Info is null)
            yield break;

        Info.target = target;
        var aimPoint = applyDamage.getPlaceToShoot(target);
        currentTargetTransform = aimPoint != null ? aimPoint : target.Transform;
    }

    void Steer()
    {
        // Set again each frame, since turning the transform alone would not bend the flight.
        FlyForward();
        if (currentTargetTransform != null)
        {
            targetPosition = currentTargetTransform.Position;
            currentTargetPosition = targetPosition + currentTargetTransform.Up * targetPositionOffset;
        }

        if (currentTargetPosition is { } goal)
            TurnTowards(goal);
        // A projectile thrown back without a target looks for one each frame until it finds one,
        // and steers to it from the next frame.
        if (projectileCaptured && Info.target == null)
            TargetNearest();
    }

    void TurnTowards(Vec3 goal)
    {
        // A turn that is too wide would circle the target for ever, so it tightens with time.
        if (Vec3.Angle(Transform.Up, currentTargetDirection) is > 80 and < 100)
            orbitingTargetTime += Time.Delta;
        if (orbitingTargetTime > OrbitPatience)
        {
            orbitingTargetTime = 0;
            rotationSpeed *= 2;
        }

        // Turns harder close up: at a distance of 0.5 the rate is 2 + 10 = 12, and at 10 it is
        // 10.1. In a frame of 0.02 seconds, a rate of 12 turns it 0.24 of the way.
        float rate = 1 / Vec3.Distance(targetPosition, Transform.Position) + rotationSpeed;
        currentTargetDirection = goal - Transform.Position;
        Transform.Rotation = Quat.Lerp(
            Transform.Rotation,
            Quat.LookRotation(currentTargetDirection),
            Time.Delta * rate
        );
    }

    void TargetNearest()
    {
        var found = Queries.Colliders;
        Physics.OverlapSphere(Transform.Position, Info.explosionRadius, found, Info.targetToDamageLayer);
        float nearest = float.PositiveInfinity;
        foreach (var candidate in found)
        {
            float distance = Vec3.Distance(candidate.Transform.Position, Transform.Position);
            // Measured to the origin of each candidate and not to its surface; of two at the same
            // distance the first is kept.
            if (distance < nearest)
                (nearest, Info.target, currentTargetTransform) = (distance, candidate.Object, candidate.Transform);
        }
    }

    void CountDown()
    {
        // A timer that starts at 0 or below means no time limit, and a pause holds the time that
        // is left.
        if (!Info.useDisableTimer || projectilePaused || Info.noImpactDisableTimer <= 0)
            return;

        Info.noImpactDisableTimer -= Time.Delta;
        if (Info.noImpactDisableTimer > 0)
            return;

        if (projectileUsed || !Info.Explodes)
        {
            destroyProjectile();
            return;
        }

        // Set before the blast, so that contacts during it no longer count as hits.
        projectileUsed = true;
        checkExplodeProjectile();
    }

    /// <summary>Resolves the first thing that the projectile has passed since the last call, and returns it.</summary>
    Collider CheckPathFlown()
    {
        if (Info is not { useRaycastCheckingOnRigidbody: true } || projectilePaused || projectileUsed)
            return null;

        // Moved on before the early returns, so that the next ray starts from here and not from an
        // older point.
        var (start, end) = (previousPosition, mainRigidbody.Position);
        previousPosition = end;
        if (start is not { } from)
            return null;

        var movement = end - from;
        float rate = Info.customRaycastCheckingRate;
        // With a minimum extent of 0.05, a step of 0.3 is checked and one of 0.04 is not, unless a
        // rate above 0 is set and that many seconds have passed since the last ray.
        if (movement.Length <= minimumExtent && !(rate > 0 && Time.Now > lastTimeRaycastCheckingActive + rate))
            return null;

        lastTimeRaycastCheckingActive = Time.Now;
        float reach = movement.Length + Info.customRaycastCheckingDistance;
        if (!Physics.Raycast(from, movement, out var hit, reach, Info.targetToDamageLayer))
            return null;

        // Marks, blasts and weak spots belong at the surface, not as far behind it as the step carried.
        bool counts = canActivateEffect(hit.Collider);
        if (counts)
            Transform.Position = hit.Point + hit.Normal * minimumExtent;
        // Called even when the hit does not count, since a projectile with an ability takes its
        // contacts ahead of that filter.
        checkSurface(hit.Collider);
        // One that broke through goes back to the end of its step, or each hit would cost it
        // distance.
        if (counts && Info is not null && !projectileUsed && !projectilePaused)
            Transform.Position = end;
        return hit.Collider;
    }

    void ResetFlight()
    {
        rotationSpeed = BaseRotationSpeed;
        orbitingTargetTime = 0;
        currentTargetTransform = null;
        currentTargetDirection = Vec3.Zero;
        currentTargetPosition = previousPosition = null;
    }
}
