using Tavrin.Cameras;
using Tavrin.Weapons;

namespace Tavrin.Vehicles;

public partial class vehicleWeaponSystem
{
    /// <summary>
    /// One weapon of the vehicle. The settings it shares with every projectile are handed to each shot unchanged.
    /// </summary>
    public class vehicleWeapons : ShotSettings
    {
        public vehicleWeapons()
        {
            applyExplosionForceToVehicles = true;
            explosionForceToVehiclesMultiplier = 0.2f;
            impactForceToVehiclesMultiplier = 1;
        }

        /// <summary>Shown on the HUD, and the name that ammunition pickups ask for.</summary>
        public string Name = "";

        /// <summary>The number key that selects it, and its place in next and previous.</summary>
        public int numberKey;
        public bool enabled;

        // The cursor
        public bool useCustomReticle;
        public Texture customReticle;
        public bool useCustomReticleColor;
        public Color customReticleColor = Color.White;
        public bool useCustomReticleSize;
        public Vec2 customReticleSize = new(60, 60);
        public bool disableWeaponCursorWhileNotShooting;

        /// <summary>Seconds after the last shot at which the cursor hides.</summary>
        public float delayToDisableWeaponCursor;

        // Instant hits

        /// <summary>When the first hit is the vehicle itself, look further along the same ray.</summary>
        public bool useRaycastAllToCheckSurfaceFound = true;
        public float maxDistanceToRaycastAll = 200;

        /// <summary>Shots follow the weapon's own forward instead of the aim.</summary>
        public bool fireWeaponForward;

        // Ammunition

        /// <summary>The magazine's capacity.</summary>
        public int ammoPerClip;

        /// <summary>A reload throws away what is left in the magazine.</summary>
        public bool removePreviousAmmoOnClip;
        public bool infiniteAmmo;

        /// <summary>The reserve.</summary>
        public int remainAmmo;

        /// <summary>Rounds in the magazine now.</summary>
        public int clipSize;
        public bool startWithEmptyClip;
        public bool autoReloadWhenClipEmpty = true;
        public bool useAmmoLimit;
        public int ammoLimit;

        /// <summary>The reserve, plus what pickups on their way have been promised room for.</summary>
        public int auxRemainAmmo;

        // Fire mode
        public bool shootAProjectile;

        /// <summary>Fires again every frame that the trigger is held.</summary>
        public bool automatic;

        /// <summary>The least seconds between two shots.</summary>
        public float fireRate;
        public float reloadTime;

        /// <summary>Projectiles per muzzle and shot.</summary>
        public int projectilesPerShoot;
        public bool useProjectileSpread;

        /// <summary>Degrees about each axis.</summary>
        public float spreadAmount;

        /// <summary>The muzzles, in firing order. Each shot uses one round for each.</summary>
        public List<Transform> projectilePosition = [];

        // Shells
        public bool ejectShellOnShot;
        public SceneObject shell;
        public List<Transform> shellPosition = [];
        public float shellEjectionForce = 200;
        public List<AudioClip> shellDropSoundList = [];

        // The weapon's model and its shot clip
        public SceneObject weapon;
        public string animation = "";
        public ClipPlayer weaponAnimation;

        // Fire at what comes under the crosshair
        public bool autoShootOnTag;
        public LayerMask layerToAutoShoot;
        public List<string> autoShootTagList = [];
        public float maxDistanceToRaycast;
        public bool shootAtLayerToo;

        // Recoil

        /// <summary>Pushes the vehicle along <see cref="forceDirection"/>, in the camera's (or the custom transform's) space.</summary>
        public bool applyForceAtShoot;
        public Vec3 forceDirection;
        public bool useCustomTransformToForceShoot;
        public Transform customTransformToForceShoot;

        /// <summary>Per unit of the vehicle's mass.</summary>
        public float forceAmount;

        // Sounds and effects
        public AudioClip reloadSoundEffect;
        public AudioClip shootSoundEffect;

        /// <summary>Kept for its data; the system's own empty click is what sounds.</summary>
        public AudioClip outOfAmmo;
        public SceneObject muzzleParticles;

        // Targets
        public string locatedEnemyIconName = "Homing Located Enemy";
        public List<string> tagToLocate = [];

        // Lobbing
        public bool activateLaunchParable;

        /// <summary>A lobbed shot gets the velocity that lands it on the aimed point.</summary>
        public bool useParableSpeed;
        public Transform parableTrayectoryPosition;
        public Transform parableDirectionTransform;
        public bool useMaxDistanceWhenNoSurfaceFound;
        public float maxDistanceWhenNoSurfaceFound;

        /// <summary>The missile or shell that sits in the launcher, hidden while one is on its way out.</summary>
        public SceneObject projectileModel;
        public SceneObject projectileToShoot;

        public bool showShakeSettings;
        public shakeSettingsInfo shootShakeInfo = new();

        // Handed to the projectile besides the shared settings
        public int impactDecalIndex;
        public string impactDecalName = "";
        public bool useRemoteEventOnObjectsFound;
        public List<string> remoteEventNameList = [];
        public bool useRemoteEventOnObjectsFoundOnExplosion;
        public string remoteEventNameOnExplosion = "";

        /// <summary>A continuous beam, drawn by the laser under <see cref="weapon"/>.</summary>
        public bool isLaser;

        public bool useMuzzleFlash;
        public Light muzzleFlahsLight;

        /// <summary>Seconds.</summary>
        public float muzzleFlahsDuration;
    }
}
