namespace Tavrin.Weapons;

/// <summary>The settings that every kind of firing unit has.</summary>
public abstract class FiringSettings : ShotSettings
{
    protected FiringSettings()
    {
        impactForceToVehiclesMultiplier = 1;
        canDamageProjectileOwner = true;
        applyExplosionForceToVehicles = true;
        explosionForceToVehiclesMultiplier = 0.2f;
    }

    public string Name = "";

    // Fire mode

    /// <summary>Shots of this weapon, like lobbed ones, give a hidden character away.</summary>
    public bool shootAProjectile;
    public bool automatic;
    public bool useBurst;
    public int burstAmount;

    /// <summary>The least seconds between two shots.</summary>
    public float fireRate;

    /// <summary>The muzzles. A shot fires from each and uses one cartridge for each.</summary>
    public List<Transform> projectilePosition = [];

    /// <summary>Pellets per muzzle.</summary>
    public int projectilesPerShoot;
    public bool useProjectileSpread;

    /// <summary>Shots follow the weapon instead of the camera's ray.</summary>
    public bool fireWeaponForward;

    /// <summary>In first person, a shot is an instant hit when muzzle and camera see different surfaces.</summary>
    public bool checkCrossingSurfacesOnCameraDirection = true;

    /// <summary>Pushes the shooter along <see cref="forceDirection"/>, which is in the camera's space.</summary>
    public bool applyForceAtShoot;
    public Vec3 forceDirection;
    public float forceAmount;

    // Lobbing

    /// <summary>A lobbed shot gets the velocity that lands it on the aimed point.</summary>
    public bool useParableSpeed;
    public bool useMaxDistanceWhenNoSurfaceFound;
    public float maxDistanceWhenNoSurfaceFound;
    public Transform parableDirectionTransform;
    public bool activateLaunchParableThirdPerson;
    public bool activateLaunchParableFirstPerson;

    // Targets
    public string locatedEnemyIconName = "Homing Located Enemy";
    public List<string> tagToLocate = [];
    public bool autoShootOnTag;
    public LayerMask layerToAutoShoot;
    public List<string> autoShootTagList = [];
    public float maxDistanceToRaycast;
    public bool shootAtLayerToo;

    // Ammunition

    /// <summary>The magazine's capacity.</summary>
    public int ammoPerClip;

    /// <summary>Cartridges in the magazine now.</summary>
    public int clipSize;

    /// <summary>The reserve.</summary>
    public int remainAmmo;

    /// <summary>The reserve, plus what pickups on their way have been promised room for.</summary>
    public int auxRemainAmmo;
    public bool infiniteAmmo;
    public bool startWithEmptyClip;
    public bool autoReloadWhenClipEmpty = true;

    /// <summary>A reload throws away what is left in the magazine.</summary>
    public bool removePreviousAmmoOnClip;
    public bool useAmmoLimit;
    public int ammoLimit;
    public bool dropClipWhenReload;
    public Transform positionToDropClip;
    public SceneObject clipModel;

    // Noise that enemies hear
    public bool useNoise;
    public float noiseRadius;
    public float noiseExpandSpeed;
    public bool useNoiseDetection;
    public LayerMask noiseDetectionLayer;
    public int noiseID = -1;
    public float noiseDecibels = 1;
    public bool forceNoiseDetection;
    public bool useNoiseMesh = true;

    // Motion
    public SceneObject weaponMesh;

    /// <summary>The clip that plays forward at a shot, and back afterwards.</summary>
    public string animation = "";
    public float animationSpeed = 1;
    public bool playAnimationBackward = true;
    public bool shakeUpperBodyWhileShooting;
    public float shakeAmount;
    public float shakeSpeed;

    // Shells
    public SceneObject shell;

    /// <summary>Each throws a shell to its right.</summary>
    public List<Transform> shellPosition = [];
    public float shellEjectionForce = 100;
    public List<AudioClip> shellDropSoundList = [];
    public bool useShellDelay;
    public float shellDelayThirdPerson;
    public float shellDelayFirsPerson;
    public bool createShellsOnReload;
    public float createShellsOnReloadDelayThirdPerson;
    public float createShellsOnReloadDelayFirstPerson;
    public bool checkToCreateShellsIfNoRemainAmmo;
    public bool removeDroppedShellsAfterTime = true;
    public int maxAmountOfShellsBeforeRemoveThem = 15;

    // Sounds and muzzle effects
    public AudioClip shootSoundEffect;
    public AudioClip cockSound;
    public AudioClip reloadSoundEffect;
    public bool useMuzzleFlash;
    public Light muzzleFlahsLight;
    public float muzzleFlahsDuration;
    public SceneObject shootParticles;
    public bool setShootParticlesLayerOnFirstPerson;

    // HUD
    public bool showWeaponNameInHUD = true;
    public bool showWeaponIconInHUD = true;
    public bool showWeaponAmmoSliderInHUD = true;
    public bool showWeaponAmmoTextInHUD = true;
    public Text clipSizeText;

    // Events, each raised only with its flag

    /// <summary>The fire button raises the three button actions, which work a gadget.</summary>
    public bool weaponWithAbility;
    public bool useDownButton;
    public EventList downButtonAction = new();
    public bool useHoldButton;
    public EventList holdButtonAction = new();
    public bool useUpButton;
    public EventList upButtonAction = new();
    public bool useStartDrawAction;
    public EventList startDrawAction = new();
    public bool useStopDrawAction;
    public EventList stopDrawAction = new();
    public bool useStartDrawActionThirdPerson;
    public EventList startDrawActionThirdPerson = new();
    public bool useStopDrawActionThirdPerson;
    public EventList stopDrawActionThirdPerson = new();
    public bool useStartDrawActionFirstPerson;
    public EventList startDrawActionFirstPerson = new();
    public bool useStopDrawActionFirstPerson;
    public EventList stopDrawActionFirstPerson = new();
    public bool useStartAimActionThirdPerson;
    public EventList startAimActionThirdPerson = new();
    public bool useStopAimActionThirdPerson;
    public EventList stopAimActionThirdPerson = new();
    public bool useStartAimActionFirstPerson;
    public EventList startAimActionFirstPerson = new();
    public bool useStopAimActionFirstPerson;
    public EventList stopAimActionFirstPerson = new();
}
