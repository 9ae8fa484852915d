namespace Tavrin.Weapons;

/// <summary>The settings of a character's firearm. Its firing unit keeps the ammunition counts here as well.</summary>
public class weaponInfo : FiringSettings
{
    /// <summary>The digit that selects the weapon.</summary>
    public int numberKey;

    // Aiming
    public bool useInfiniteRaycastDistance = true;
    public float maxRaycastDistance = 200;

    /// <summary>In third person, an instant hit leaves from the muzzle when a surface is just in front of it.</summary>
    public bool checkIfSurfacesCloseToWeapon;
    public float minDistanceToCheck = 2;
    public bool allowDamageForProjectileOwner;

    /// <summary>The largest random turn of a pellet about each axis, in degrees.</summary>
    public float thirdPersonSpreadAmountAiming;
    public float thirdPersonSpreadAmountNoAiming;
    public float firstPersonSpreadAmountAiming;
    public float firstPersonSpreadAmountNoAiming;

    /// <summary>Refuses to fire while the camera's ray meets one of <see cref="avoidShootTagList"/>.</summary>
    public bool avoidShootAtTag;
    public LayerMask layertToAvoidShoot;
    public List<string> avoidShootTagList = [];
    public float avoidShootMaxDistanceToRaycast;
    public bool avoidShootAtLayerToo;
    public bool useLowerPositionOnAvoidShoot;

    /// <summary>Projectiles fall towards the character's floor, whichever way that lies.</summary>
    public bool checkGravitySystemOnProjectile = true;

    /// <summary>On a spherical surface they fall towards its centre.</summary>
    public bool checkCircumnavigationValuesOnProjectile;
    public float gravityForceForCircumnavigationOnProjectile = 9.8f;

    // Ammunition
    public bool weaponUsesAmmo = true;

    /// <summary>The reserve is the inventory's amount of <see cref="ammoName"/>.</summary>
    public bool useRemainAmmoFromInventory;
    public string ammoName = "";

    // Reloading
    public bool useReloadAnimation;
    public bool useReloadOnThirdPerson = true;
    public bool useReloadOnFirstPerson = true;
    public string reloadAnimationName = "";
    public float reloadAnimationSpeed;
    public float reloadTimeThirdPerson = 1;
    public float reloadTimeFirstPerson = 1;

    /// <summary>A wait before anything of the reload happens.</summary>
    public bool usePreReloadDelayThirdPerson;
    public float preReloadDelayThirdPerson;
    public bool usePreReloadDelayFirstPerson;
    public float preReloadDelayFirstPerson;

    /// <summary>A wait between dropping the magazine and the reload's clip and sound.</summary>
    public bool useReloadDelayThirdPerson;
    public float reloadDelayThirdPerson;
    public bool useReloadDelayFirstPerson;
    public float reloadDelayFirstPerson;
    public bool dropClipWhenReloadThirdPerson = true;
    public bool dropClipWhenReloadFirstPerson = true;
    public float delayDropClipWhenReloadThirdPerson;
    public float delayDropClipWhenReloadFirstPerson;
    public Transform magazineInHandTransform;
    public SceneObject magazineInHandGameObject;

    // Motion

    /// <summary>The bone that the holstered weapon hangs from.</summary>
    public Transform weaponParent;
    public bool useFireAnimation = true;
    public bool shakeUpperBodyShootingDualWeapons;
    public float dualWeaponShakeAmount;
    public float dualWeaponShakeSpeed;

    // Sounds
    public bool useSoundOnDrawKeepWeapon;
    public AudioClip drawWeaponSound;
    public AudioClip keepWeaponSound;
    public AudioClip silencerShootEffect;

    /// <summary>Each shot gets a source of its own, so that it does not cut off the one before.</summary>
    public bool useSoundsPool;
    public int maxSoundsPoolAmount;
    public SceneObject weaponEffectSourcePrefab;
    public Transform weaponEffectSourceParent;

    // The player's HUD
    public bool useCanvasHUD = true;
    public Texture weaponIcon;
    public Texture weaponInventorySlotIcon;
    public Texture weaponIConHUD;
    public bool useReticleThirdPerson;
    public bool useAimReticleThirdPerson = true;
    public bool useReticleFirstPerson = true;
    public bool useAimReticleFirstPerson = true;
    public bool useCustomReticle;
    public Texture regularCustomReticle;
    public bool useAimCustomReticle;
    public Texture aimCustomReticle;
    public bool sniperSightThirdPersonEnabled;
    public bool sniperSightFirstPersonEnabled;

    // The ammunition panel on the weapon itself
    public bool useHUD;
    public SceneObject HUD;
    public SceneObject ammoInfoHUD;
    public Text remainAmmoText;
    public bool disableHUDInFirstPersonAim;
    public bool changeHUDPosition;
    public Transform HUDTransformInThirdPerson;
    public Transform HUDTransformInFirstPerson;
    public bool useHUDDualWeaponThirdPerson;
    public bool useHUDDualWeaponFirstPerson;
    public bool changeHUDPositionDualWeapon;
    public Transform HUDRightHandTransformThirdPerson;
    public Transform HUDLeftHandTransformThirdPerson;
    public Transform HUDRightHandTransformFirstPerson;
    public Transform HUDLeftHandTransformFirstPerson;

    // Events, each raised only with its flag
    public bool useSecondaryActionsOnlyAimingThirdPerson;
    public bool useEventOnFireWeapon;
    public EventList eventOnFireWeapon = new();
    public bool useSecondaryAction;
    public EventList secondaryAction = new();
    public bool useSecondaryActionOnDownPress;
    public EventList secondaryActionOnDownPress = new();
    public bool useSecondaryActionOnUpPress;
    public EventList secondaryActionOnUpPress = new();
    public bool useSecondaryActionOnHoldPress;
    public EventList secondaryActionOnHoldPress = new();
    public bool useForwardActionEvent;
    public EventList forwardActionEvent = new();
    public bool useBackwardActionEvent;
    public EventList backwardActionEvent = new();
    public bool useEventOnWeaponActivated;
    public EventList eventOnWeaponActivated = new();
    public bool useEventOnWeaponDeactivated;
    public EventList eventOnWeaponDeactivated = new();
    public bool useReloadEvent;
    public bool useReloadEventThirdPerson;
    public EventList reloadSingleWeaponThirdPersonEvent = new();
    public EventList reloadDualWeaponThirdPersonEvent = new();
    public bool useReloadEventFirstPerson;
    public EventList reloadSingleWeaponFirstPersonEvent = new();
    public EventList reloadDualWeaponFirstPersonEvent = new();

    /// <summary>A record with the values as they are now. Lists and events stay shared.</summary>
    internal weaponInfo Snapshot() => (weaponInfo)MemberwiseClone();
}
