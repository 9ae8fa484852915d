using Tavrin.Core;
using Tavrin.Maps;

namespace Tavrin.Weapons;

/// <summary>
/// Every bullet, rocket, grenade and arrow. A shooter takes an instance, calls <see cref="checkToResetProjectile"/>,
/// hands over a record, and then either lets it fly or resolves it at a point. From there it looks after itself.
/// </summary>
public partial class projectileSystem : Component
{
    static readonly Vec3 ParkingPlace = Vec3.Up * 3000;

    /// <summary>Keeps the template's own record instead of the shooter's.</summary>
    public bool useCustomValues;

    /// <summary>Null while the projectile waits in its pool.</summary>
    public projectileInfo currentProjectileInfo = new();

    /// <summary>The message sent to this object when a projectile with an ability sets off.</summary>
    public string abilityFunctionNameAtStart = "";

    /// <summary>The message, with the collider, sent to this object when such a projectile touches something.</summary>
    public string abilityFunctionName = "";
    public bool disableProjectileMeshOnImpact = true;

    /// <summary>Switches the body to continuous collisions before it is first frozen.</summary>
    public bool setContinuousSpeculativeIngame;
    public bool useEventOnProjectileFiredExternally;
    public EventList eventOnProjectileFiredExternally = new();

    public Body mainRigidbody;
    public Collider mainCollider;
    public TrailRenderer mainTrailRenderer;

    /// <summary>The first child when empty.</summary>
    public SceneObject bulletMesh;

    /// <summary>Shown once the projectile drops, sticks or waits for its fuse. The second child when empty.</summary>
    public SceneObject secondaryBulletMesh;
    public MeshCollider secondaryBulletMeshCollider;
    public mapObjectInformation mainMapObjectInformation;
    public audioClipBip audioClipBipManager;
    public projectileImpactSystem mainProjectileImpactSystem;
    public fakeProjectileTrailSystem fakeProjectileTrail;

    /// <summary>It has done its job and ignores further hits.</summary>
    public bool projectileUsed;

    /// <summary>Neither its timer nor its hits count.</summary>
    public bool projectilePaused;
    public bool projectileInitialized;

    projectileInfo templateInfo;
    SceneObject flightParticles;
    Vec3 projectileLocalRotation;
    float lastTimeFired = -1;
    bool projectileRemovedPreviously;
    bool collisionDetectionChecked;
    bool fallsByItself;
    bool componentsFound;

    protected projectileInfo Info => currentProjectileInfo;

    protected override void OnCreate()
    {
        getProjectileComponents();
        templateInfo = currentProjectileInfo?.Clone();
        fallsByItself = mainRigidbody != null && mainRigidbody.UseGravity;
    }

    /// <summary>Fills the references that the template left empty.</summary>
    public void getProjectileComponents()
    {
        if (componentsFound)
            return;

        componentsFound = true;
        var children = Transform.Children;
        mainRigidbody = mainRigidbody.Or(Get<Body>());
        mainCollider = mainCollider.Or(GetInChildren<Collider>());
        mainTrailRenderer = mainTrailRenderer.Or(Get<TrailRenderer>());
        bulletMesh = bulletMesh.Or(children.Count > 0 ? children[0].Object : null);
        secondaryBulletMesh = secondaryBulletMesh.Or(children.Count > 1 ? children[1].Object : null);
        if (secondaryBulletMeshCollider == null && secondaryBulletMesh != null)
            secondaryBulletMeshCollider = secondaryBulletMesh.GetInChildren<MeshCollider>(includeInactive: true);
        mainMapObjectInformation = mainMapObjectInformation.Or(Get<mapObjectInformation>());
        audioClipBipManager = audioClipBipManager.Or(GetInChildren<audioClipBip>(includeInactive: true));
        mainProjectileImpactSystem = mainProjectileImpactSystem.Or(
            GetInChildren<projectileImpactSystem>(includeInactive: true)
        );
    }

    /// <summary>The first call that a shooter makes on an instance it has taken.</summary>
    public void checkToResetProjectile()
    {
        if (!projectileRemovedPreviously)
        {
            projectileCaptured = false;
            return;
        }

        resetProjectile();
        projectileRemovedPreviously = false;
        currentProjectileInfo = templateInfo?.Clone();
        createMapIconInfo();
    }

    /// <summary>A switch whose meaning is up to the kind of projectile.</summary>
    public virtual void setProjectileSpecialActionActiveState(bool state) { }

    /// <summary>The record that a shooter last gave this projectile, for the next shooter to fill again.</summary>
    public projectileInfo SpareRecord { get; private set; }

    public void setProjectileInfo(projectileInfo info)
    {
        if (useCustomValues)
            return;

        currentProjectileInfo = SpareRecord = info;
        templateInfo = null;
        lastTimeFired = Time.Now;
    }

    /// <summary>Starts the flight, once per life.</summary>
    public void initializeProjectile()
    {
        if (projectileInitialized)
            return;

        projectileInitialized = true;
        getProjectileComponents();
        if (bulletMesh != null && Info.setProjectileMeshRotationToFireRotation)
            bulletMesh.Transform.LocalEulerAngles = projectileLocalRotation;
        ShowTrail(true);
        SetOff();

        if (Info.projectileParticles != null && flightParticles == null)
            flightParticles = Info.projectileParticles.Copy(Transform.Position, Transform.Rotation, Transform);
        if (Info.projectileWithAbility && abilityFunctionNameAtStart != "")
            Send(abilityFunctionNameAtStart);
    }

    /// <summary>Destroys the projectile, or returns it to its pool.</summary>
    public void destroyProjectile()
    {
        if (Info is null)
            return;

        checkMapIcon();
        projectileRemovedPreviously = true;
        projectileInitialized = false;
        if (!Info.projectilesPoolEnabled)
        {
            Object.Destroy();
            return;
        }

        TVR_PoolingSystem.Despawn(Object);
        resetProjectile();
        setKinematicState(false);
        Transform.SetParent(null);
        Transform.Position = ParkingPlace;
    }

    public virtual void resetProjectile()
    {
        if (disableProjectileMeshOnImpact)
            bulletMesh.Show(true);
        secondaryBulletMesh.Show(false);
        if (flightParticles != null)
            flightParticles.DestroyNow();
        if (mainTrailRenderer != null)
            mainTrailRenderer.Clear();
        if (mainRigidbody != null)
            mainRigidbody.UseGravity = fallsByItself;

        currentProjectileInfo = null;
        projectileInitialized = projectileUsed = projectilePaused = collisionDetectionChecked = false;
        ResetFlight();
        ResetInstantHit();
        ResetImpacts();
        ResetRemains();
    }

    public void checkEventOnProjectileFiredExternally() =>
        eventOnProjectileFiredExternally.RaiseIf(useEventOnProjectileFiredExternally);

    public void checkRemoteEventOnProjectile(string eventName) => TVR_Utils.activateRemoteEvent(eventName, Object);

    public void checkRemoteEventsOnProjectile(List<string> eventNames) =>
        TVR_Utils.activateRemoteEvents(eventNames, Object);

    public void createMapIconInfo()
    {
        if (mainMapObjectInformation != null)
            mainMapObjectInformation.createMapIconInfo();
    }

    /// <summary>Removes the map icon.</summary>
    public void checkMapIcon()
    {
        if (mainMapObjectInformation != null)
            mainMapObjectInformation.removeMapObject();
    }

    public void setProjectileOnwer(SceneObject owner) => Info.owner = owner;

    public void setTargetToDamageLayer(LayerMask layers) => Info.targetToDamageLayer = layers;

    public void setUseCustomIgnoreTags(bool state, List<string> tags) =>
        (Info.useCustomIgnoreTags, Info.customTagsToIgnoreList) = (state, tags);

    public void setNewProjectileDamage(float damage) => Info.projectileDamage = damage;

    public void setProjectileDamageMultiplier(float multiplier) => Info.projectileDamage *= multiplier;

    public bool isProjectileUsed() => projectileUsed;

    public void setProjectileUsedState(bool state) => projectileUsed = state;

    public Body getProjectileRigibody() => mainRigidbody;

    public void setProjectileLocalRotation(Vec3 eulerAngles) => projectileLocalRotation = eulerAngles;

    public void setUseGravityState(bool state) => mainRigidbody.UseGravity = state;

    public void setKinematicState(bool state)
    {
        if (mainRigidbody != null)
            mainRigidbody.Kinematic = state;
    }

    public void setProjectileParent(Transform parent) => Transform.SetParent(parent);

    protected void Freeze(bool frozen = true)
    {
        checkCollisionDetectionMode();
        setKinematicState(frozen);
    }

    void checkCollisionDetectionMode()
    {
        if (!setContinuousSpeculativeIngame || collisionDetectionChecked || mainRigidbody == null)
            return;

        mainRigidbody.Continuous = true;
        collisionDetectionChecked = true;
    }

    void ShowTrail(bool shown)
    {
        if (mainTrailRenderer != null)
            mainTrailRenderer.Enabled = shown;
    }
}
