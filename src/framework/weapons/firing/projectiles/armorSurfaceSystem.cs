using Tavrin.Core;

namespace Tavrin.Weapons;

/// <summary>A trigger on the armour layer that catches projectiles and holds them until told to throw them back.</summary>
public class armorSurfaceSystem : Component
{
    public bool armorActive = true;

    /// <summary>The new owner of what is thrown back. This object when empty.</summary>
    public SceneObject armorOwner;
    public bool throwProjectilesToPreviousOwnerEnabled = true;

    /// <summary>
    /// In a directed throw, a projectile goes where the player faces, and not at its owner, when its way to the player
    /// is more than <see cref="minAngleToReturnProjectileToOwner"/> degrees off the player's forward.
    /// </summary>
    public bool useMinAngleToReturnProjectileToOwner;
    public float minAngleToReturnProjectileToOwner;
    public bool useNewDamageLayerOnReturnProjectiles;
    public LayerMask newDamageLayerOnReturnProjectiles;
    public bool setUseCustomIgnoreTagsOnReturnProjectilesState;
    public bool useCustomIgnoreTagsOnReturnProjectilesState;
    public List<string> customTagsToIgnoreOnReturnProjectilesList = [];
    public bool returnProjectilesOnContact;
    public EventList eventToReturnProjectilesOnContact = new();
    public bool useEventOnDeflectProjectilesActivated;
    public EventList eventOnDeflectProjectilesActivated = new();
    public BoxCollider mainCollider;

    /// <summary>A timed change has set the first state and waits to set the second.</summary>
    public bool changeArmorActiveStateCoroutineActive;

    readonly List<projectileSystem> projectilesStored = [];
    Routine timedChange;

    protected override void OnStart() => armorOwner = armorOwner.Or(Object);

    public void addProjectile(projectileSystem projectile)
    {
        if (!projectilesStored.Contains(projectile))
            projectilesStored.Add(projectile);
        eventToReturnProjectilesOnContact.RaiseIf(returnProjectilesOnContact);
    }

    /// <param name="throwDirection">The point that projectiles fly at when they do not go back to their owners.</param>
    public void throwProjectilesStored(Vec3 throwDirection)
    {
        foreach (var projectile in Release())
            projectile.returnBullet(throwDirection, armorOwner, !throwProjectilesToPreviousOwnerEnabled);
    }

    public void throwProjectilesStoredCheckingDirection(Transform playerTransform, Transform mainCameraTransform)
    {
        if (!thereAreProjectilesStored())
            return;

        eventOnDeflectProjectilesActivated.RaiseIf(useEventOnDeflectProjectilesActivated);
        var ahead = playerTransform.Position + playerTransform.Up + playerTransform.Forward;
        foreach (var projectile in Release())
        {
            if (useNewDamageLayerOnReturnProjectiles)
                projectile.setTargetToDamageLayer(newDamageLayerOnReturnProjectiles);
            if (setUseCustomIgnoreTagsOnReturnProjectilesState)
                projectile.setUseCustomIgnoreTags(
                    useCustomIgnoreTagsOnReturnProjectilesState,
                    customTagsToIgnoreOnReturnProjectilesList
                );

            float angle = Vec3.Angle(playerTransform.Forward, playerTransform.Position - projectile.Transform.Position);
            bool ignoreOwner = useMinAngleToReturnProjectileToOwner && angle > minAngleToReturnProjectileToOwner;
            projectile.returnBullet(ahead, armorOwner, ignoreOwner);
        }
    }

    public bool thereAreProjectilesStored() => projectilesStored.Count > 0;

    public bool isArmorEnabled() => armorActive;

    public void setNewArmorOwner(SceneObject owner) => armorOwner = owner;

    public void setArmorActiveState(bool state)
    {
        armorActive = state;
        stopSetArmorSurfaceStateAfterDelayCoroutine();
    }

    public void setEnableArmorSurfaceStateWithDuration(float delayDuration, bool stateBeforeDelay, bool stateAfterDelay)
    {
        stopSetArmorSurfaceStateAfterDelayCoroutine();
        if (!Object.ActiveInHierarchy)
            return;

        (changeArmorActiveStateCoroutineActive, armorActive) = (true, stateBeforeDelay);
        timedChange = After(
            Wait.Seconds(delayDuration),
            () => (changeArmorActiveStateCoroutineActive, armorActive) = (false, stateAfterDelay)
        );
    }

    public void stopSetArmorSurfaceStateAfterDelayCoroutine()
    {
        Stop(timedChange);
        changeArmorActiveStateCoroutineActive = false;
    }

    public void setTriggerScaleValues(Vec3 centre, Vec3 size)
    {
        if (mainCollider != null)
            (mainCollider.Center, mainCollider.Size) = (centre, size);
    }

    /// <summary>Empties the store, and returns those that are still there to be thrown.</summary>
    List<projectileSystem> Release()
    {
        var held = projectilesStored.FindAll(static p => p != null && p.currentProjectileInfo is not null);
        projectilesStored.Clear();
        return held;
    }
}
