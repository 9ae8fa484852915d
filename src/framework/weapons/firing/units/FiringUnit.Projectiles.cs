using Tavrin.Health;
using Tavrin.Movement;

namespace Tavrin.Weapons;

public abstract partial class FiringUnit
{
    const float UnaimedLobSpeed = 100;

    /// <summary>What <see cref="getParableSpeed"/> answers when there is nothing to aim at.</summary>
    static readonly Vec3 NoAim = -Vec3.One;

    protected float currentRaycastDistance = float.PositiveInfinity;
    protected projectileSystem currentProjectileSystem;

    /// <summary>The muzzle is behind a surface that the camera is in front of, or the other way round.</summary>
    bool weaponCrossingSurface;

    /// <summary>The shot being fired is seen over the hero's shoulder.</summary>
    bool firingInThirdPerson;

    /// <summary>How far short of the crosshair's point a surface must be met to count as standing in the way.</summary>
    const float ShortOfTheAim = 0.05f;

    /// <summary>Where a lobbed shot was last aimed, and whether the aim found anything there.</summary>
    public bool objectiveFound;
    public Vec3 aimedZone;

    protected virtual LayerMask AimLayers => layer;

    /// <summary>The collider that aiming rays pass through.</summary>
    protected virtual Collider SkippedCollider => playerCollider;

    /// <summary>Added to the length of the rays that compare what muzzle and camera see.</summary>
    protected virtual float CrossingMargin => 0;

    /// <summary>The largest random turn of a pellet about each axis now, in degrees.</summary>
    protected abstract float SpreadAmount { get; }
    protected virtual float SpreadFactor => 1;
    protected virtual bool AlignsGravity => Settings.launchProjectile;
    protected virtual bool DrawsTracers => Settings.useFakeProjectileTrails;
    protected virtual LayerMask DamageLayers => Manager.targetToDamageLayer;

    /// <summary>Whether the camera that aims this weapon shows a player what it aims at.</summary>
    protected virtual bool AimedThroughPlayersView => false;

    public Ray CameraRay => new(mainCameraTransform.Position, mainCameraTransform.Forward);

    /// <summary>A record for one projectile: a new one, or <paramref name="reused"/> filled afresh.</summary>
    public virtual projectileInfo setProjectileInfo(projectileInfo reused = null)
    {
        var info = reused is null ? Settings.NewRecord() : Settings.Refill(reused);
        info.owner = playerControllerGameObject;
        info.forwardDirection = mainCameraTransform.Forward;
        info.targetToDamageLayer = DamageLayers;
        info.targetForScorchLayer = Manager.targetForScorchLayer;
        info.impactDecalIndex = impactDecalIndex;
        info.useRemoteEventOnObjectsFound = useRemoteEventOnObjectsFound;
        info.remoteEventNameList = remoteEventNameList;
        info.useRemoteEventOnObjectsFoundOnExplosion = useRemoteEventOnObjectsFoundOnExplosion;
        info.remoteEventNameOnExplosion = remoteEventNameOnExplosion;
        info.projectilesPoolEnabled = projectilesPoolEnabled;
        info.maxAmountOfPoolElementsOnWeapon = maxAmountOfPoolElementsOnWeapon;
        return info;
    }

    /// <summary>Random Euler angles for one pellet.</summary>
    public Vec3 setProjectileSpread()
    {
        float most = SpreadAmount;
        return most > 0 ? new(Rng.Range(-most, most), Rng.Range(-most, most), Rng.Range(-most, most)) : Vec3.Zero;
    }

    /// <summary>The target that a seeker fired from here would choose, if any.</summary>
    public SceneObject setSeekerProjectileInfo(Vec3 shootPosition) =>
        applyDamage.setSeekerProjectileInfo(
            shootPosition,
            Settings.tagToLocate,
            Manager.isUsingScreenSpaceCamera(),
            Settings.targetOnScreenForSeeker,
            mainCamera,
            DamageLayers,
            Transform.Position,
            checkIfAttackerLocatedOnRaycast: false,
            attackerCollider: null
        );

    public void launchCurrentProjectile(SceneObject projectile, Body body, Vec3 cameraDirection)
    {
        body.Kinematic = false;
        body.Velocity = Vec3.Zero;
        if (!Settings.useParableSpeed)
        {
            var guide = Settings.parableDirectionTransform;
            body.AddForce(
                (guide != null ? guide.Forward : cameraDirection) * Settings.projectileSpeed,
                ForceMode.Impulse
            );
            return;
        }

        var velocity = getParableSpeed(projectile.Transform.Position, aimedZone, cameraDirection);
        body.AddForce(
            velocity == NoAim ? projectile.Transform.Forward * UnaimedLobSpeed : velocity,
            ForceMode.VelocityChange
        );
    }

    /// <summary>The velocity that lobs a projectile onto a target; (-1, -1, -1) when nothing is aimed at.</summary>
    public Vec3 getParableSpeed(Vec3 origin, Vec3 target, Vec3 cameraDirection)
    {
        if (!objectiveFound)
        {
            if (!Settings.useMaxDistanceWhenNoSurfaceFound)
                return NoAim;
            target = origin + cameraDirection * Settings.maxDistanceWhenNoSurfaceFound;
        }

        if (target == origin)
            return NoAim;

        return Firing.LobVelocity(origin, target, playerCameraGameObject.Transform.Up);
    }

    /// <summary>Fires every pellet of every muzzle.</summary>
    protected void FireProjectiles(bool isThirdPersonView)
    {
        weaponCrossingSurface = !isThirdPersonView && MuzzleSeesAnotherSurface();
        firingInThirdPerson = isThirdPersonView;
        var muzzles = Settings.projectilePosition;
        for (int index = 0; index < muzzles.Count; index++)
        {
            for (int pellet = 0; pellet < Settings.projectilesPerShoot; pellet++)
                FirePellet(muzzles[index], index);
            FinishMuzzle();
        }

        if (Settings.weaponWithAbility)
            MarkShot();
    }

    /// <summary>Pays for the pellets of one muzzle.</summary>
    protected virtual void FinishMuzzle()
    {
        useAmmo();
        MarkShot();
    }

    protected virtual projectileSystem TakeProjectile(Transform muzzle)
    {
        var projectile = Spawn(weaponProjectile, muzzle.Position, mainCameraTransform.Rotation).Get<projectileSystem>();
        projectile.checkToResetProjectile();
        return projectile;
    }

    /// <summary>Turns a projectile from the muzzle to what lies under the crosshair.</summary>
    protected virtual void Aim(Transform projectile, Transform muzzle)
    {
        if (!Settings.fireWeaponForward && Cast(CameraRay, out var hit))
            projectile.LookAt(hit.Point);
    }

    protected virtual void AlignGravity(artificialObjectGravity gravity, Vec3 up) => gravity.setCurrentGravity(-up);

    protected virtual void GiveTarget(projectileSystem projectile, Transform muzzle, int muzzleIndex)
    {
        if (Settings.isSeeker && setSeekerProjectileInfo(muzzle.Position) is var closestEnemy && closestEnemy != null)
            projectile.setEnemy(closestEnemy);
    }

    protected virtual Ray InstantHitRay(Transform muzzle) =>
        Settings.fireWeaponForward && !weaponCrossingSurface ? new Ray(muzzle.Position, Transform.Forward) : CameraRay;

    /// <summary>An instant hit has met nothing, and its projectile is about to be removed.</summary>
    protected virtual void ShowMiss(projectileSystem projectile, Ray ray) { }

    void FirePellet(Transform muzzle, int muzzleIndex)
    {
        var projectile = currentProjectileSystem = TakeProjectile(muzzle);
        if (!Settings.launchProjectile && !weaponCrossingSurface)
            Aim(projectile.Transform, muzzle);
        if (firingInThirdPerson)
            LeaveFromCameraLineIfBlocked(projectile.Transform, muzzle);
        if (AlignsGravity)
            FallTowardsFloor(projectile.Object);
        if (Settings.launchProjectile)
            Lob(projectile);

        var spread = Settings.useProjectileSpread ? setProjectileSpread() * SpreadFactor : Vec3.Zero;
        projectile.Transform.Rotate(spread);
        projectile.setProjectileInfo(setProjectileInfo(projectile.SpareRecord));
        GiveTarget(projectile, muzzle, muzzleIndex);

        if (Settings.useRayCastShoot || weaponCrossingSurface)
        {
            var ray = InstantHitRay(muzzle);
            HitInstantly(projectile, new Ray(ray.Origin, Quat.Euler(spread) * ray.Direction));
        }
        else
            projectile.initializeProjectile();
    }

    void FallTowardsFloor(SceneObject projectile)
    {
        var up = Manager.getCurrentNormal();
        if (up != Vec3.Up)
            AlignGravity(projectile.GetOrAdd<artificialObjectGravity>(), up);
        else if (projectile.TryGet<artificialObjectGravity>(out var leftOver))
            leftOver.DestroyNow();
    }

    void Lob(projectileSystem projectile)
    {
        if (Settings.useParableSpeed)
        {
            objectiveFound = Cast(CameraRay, out var hit);
            aimedZone = hit.Point;
        }
        launchCurrentProjectile(projectile.Object, projectile.mainRigidbody, mainCameraTransform.Forward);
    }

    void HitInstantly(projectileSystem projectile, Ray ray)
    {
        if (
            Firing.RaycastPast(
                SkippedCollider,
                ray,
                out var hit,
                currentRaycastDistance,
                AimLayers,
                out bool metShooter,
                projectile
            )
        )
        {
            if (DrawsTracers)
                projectile.creatFakeProjectileTrail(hit.Point);
            projectile.rayCastShoot(hit.Collider, hit.Point, ray.Direction);
            return;
        }

        projectile.initializeProjectile();
        if (metShooter)
            return;

        ShowMiss(projectile, ray);
        projectile.destroyProjectile();
    }

    protected bool Cast(Ray ray, out RayHit hit) =>
        Firing.RaycastPast(SkippedCollider, ray, out hit, currentRaycastDistance, AimLayers, out _);

    /// <summary>
    /// Over the shoulder, the camera's line can pass a corner that the way from the muzzle to the crosshair cuts, right
    /// by the hero, so that a shot the player sees go clear would burst on the corner beside him. A flying shot whose
    /// way is blocked short of the crosshair by another surface than the one under it leaves instead from the camera's
    /// line, level with the muzzle, and flies along that line. Aimed at a wall, it still meets that wall.
    /// </summary>
    void LeaveFromCameraLineIfBlocked(Transform projectile, Transform muzzle)
    {
        if (
            !AimedThroughPlayersView
            || !Settings.checkCrossingSurfacesOnCameraDirection
            || Settings.launchProjectile
            || Settings.useRayCastShoot
            || Settings.fireWeaponForward
            || !Cast(CameraRay, out var aimed)
        )
            return;

        if (!IsBlockedShortOf(aimed, muzzle))
            return;

        var camera = CameraRay;
        float level = Math.Clamp(
            Vec3.Dot(muzzle.Position - camera.Origin, camera.Direction),
            0,
            aimed.Distance - ShortOfTheAim
        );
        projectile.Position = camera.PointAt(level);
        projectile.SkipBlending();
        projectile.LookAt(aimed.Point);
    }

    /// <summary>
    /// Whether the way from the first muzzle to what lies under the crosshair is met short of it by another surface, as
    /// by a corner beside the hero that the camera's line passes, where a shot from the muzzle would strike. Nothing under
    /// the crosshair blocks nothing.
    /// </summary>
    public bool isShotBlockedShortOfTheAim() =>
        Settings.projectilePosition is [var muzzle, ..]
        && muzzle != null
        && Cast(CameraRay, out var aimed)
        && IsBlockedShortOf(aimed, muzzle);

    bool IsBlockedShortOf(RayHit aimed, Transform muzzle)
    {
        var way = aimed.Point - muzzle.Position;
        return Cast(new Ray(muzzle.Position, way), out var blocked)
            && blocked.Distance < way.Length - ShortOfTheAim
            && blocked.Collider != aimed.Collider;
    }

    bool MuzzleSeesAnotherSurface()
    {
        if (!Settings.checkCrossingSurfacesOnCameraDirection || Settings.projectilePosition is not [var muzzle, ..])
            return false;

        float reach = currentRaycastDistance + CrossingMargin;
        return Physics.Raycast(CameraRay, out var hitCamera, reach, AimLayers, triggers: false)
            && Physics.Raycast(
                muzzle.Position,
                mainCameraTransform.Forward,
                out var hitWeapon,
                reach,
                AimLayers,
                triggers: false
            )
            && hitCamera.Collider != hitWeapon.Collider;
    }
}
