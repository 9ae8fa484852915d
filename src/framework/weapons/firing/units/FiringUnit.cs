using Tavrin.Core;

namespace Tavrin.Weapons;

/// <summary>
/// What all firing units do alike: aim and launch projectiles, count ammunition, flash, bang and eject shells.
/// A subclass decides when a shot happens and puts these steps in order.
/// </summary>
public abstract partial class FiringUnit : Component
{
    public SceneObject weaponProjectile;

    /// <summary>What the aiming rays can meet.</summary>
    public LayerMask layer;

    /// <summary>Also pools muzzle particles and shells.</summary>
    public bool projectilesPoolEnabled = true;
    public int maxAmountOfPoolElementsOnWeapon = 30;
    public int impactDecalIndex;

    public bool useRemoteEventOnObjectsFound;
    public List<string> remoteEventNameList = [];
    public bool useRemoteEventOnObjectsFoundOnExplosion;
    public string remoteEventNameOnExplosion = "";

    public SceneObject playerControllerGameObject;

    /// <summary>The camera rig, whose up is the up of a lobbed shot.</summary>
    public SceneObject playerCameraGameObject;
    public Camera mainCamera;

    /// <summary>Its forward is the aim.</summary>
    public Transform mainCameraTransform;
    public Collider playerCollider;

    /// <summary>Game time of the last shot or empty click.</summary>
    protected float lastShoot = float.NegativeInfinity;

    protected abstract FiringSettings Settings { get; }
    protected abstract playerWeaponsManager Manager { get; }

    protected virtual float FireInterval => Settings.fireRate;

    /// <summary>
    /// A slowed weapon cycles as slowly as its shot sounds: the wait between shots stretches by the slow, and a weapon
    /// slowed to a standstill does not fire at all.
    /// </summary>
    protected bool IntervalHasPassed => Time.Now > lastShoot + FireInterval / weaponSpeed;
    protected bool InFirstPersonView => Manager.isFirstPersonActive();

    /// <summary>A press or a release of the trigger, which fires if everything allows it.</summary>
    public abstract void shootWeapon(bool isThirdPersonView, bool shootAtKeyDown);

    public string getWeaponSystemName() => Settings.Name;

    /// <summary>Hands a press or a release of the fire button to the weapon's gadget.</summary>
    public void checkWeaponAbility(bool keyDown)
    {
        if (!Settings.weaponWithAbility)
            return;

        if (keyDown)
            Settings.downButtonAction.RaiseIf(Settings.useDownButton);
        else
            Settings.upButtonAction.RaiseIf(Settings.useUpButton);
    }

    // Deactivation ends the routines that would have cleared these.
    protected override void OnDisable()
    {
        if (Object.ActiveInHierarchy)
            return;

        reloading = false;
        if (Settings.useMuzzleFlash)
            Settings.muzzleFlahsLight.Show(false);
    }

    protected void MarkShot()
    {
        lastShoot = Time.Now;
        destroyShellsTimer = 0;
    }

    protected SceneObject Spawn(SceneObject template, Vec3 position, Quat rotation) =>
        Firing.Spawn(template, position, rotation, projectilesPoolEnabled, maxAmountOfPoolElementsOnWeapon);
}
