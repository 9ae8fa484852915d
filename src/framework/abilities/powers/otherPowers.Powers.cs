using Tavrin.Weapons;
using static Tavrin.Weapons.IKWeaponSystem;

namespace Tavrin.Abilities;

public partial class otherPowers
{
    /// <summary>
    /// One power: what a shot of it spends, spawns or raises, and the projectile settings that each shot hands on
    /// unchanged.
    /// </summary>
    public class Powers : ShotSettings
    {
        /// <summary>Lookups compare it exactly.</summary>
        public string Name = "";
        public SceneObject projectile;

        /// <summary>The wheel slot holding the power, from 1; -1 when it is not on the wheel.</summary>
        public int numberKey;
        public Texture texture;
        public bool powerEnabled = true;
        public bool powerAssigned = true;

        /// <summary>Energy spent by a shot, and the least that a shot needs.</summary>
        public float amountPowerNeeded;
        public bool useCustomReticle;
        public Texture customReticle;

        /// <summary>A shot raises the press and release actions instead of spawning anything.</summary>
        public bool powerWithAbility;
        public bool useDownButton;
        public EventList downButtonAction = new();
        public bool useUpButton;
        public EventList upButtonAction = new();
        public bool useSecondaryAction;
        public EventList secondaryAction = new();

        /// <summary>Fires while the button is held; with a burst, a press fires <see cref="burstAmount"/> shots.</summary>
        public bool automatic;
        public bool useBurst;
        public int burstAmount;
        public bool useFireRate;

        /// <summary>Seconds between shots.</summary>
        public float fireRate;
        public bool useProjectileSpread;

        /// <summary>Degrees of random turn about each axis.</summary>
        public float spreadAmount;

        /// <summary>A shot only raises this list.</summary>
        public bool useEventToCall;
        public EventList eventToCall = new();

        // Firing by itself at whatever matching lies under the reticle.
        public bool autoShootOnTag;
        public LayerMask layerToAutoShoot;
        public List<string> autoShootTagList = [];
        public float maxDistanceToRaycast;
        public bool shootAtLayerToo;

        /// <summary>Pushes the shooter; the direction is in the camera's axes.</summary>
        public bool applyForceAtShoot;
        public Vec3 forceDirection;
        public float forceAmount;

        /// <summary>Holding marks up to <see cref="homingProjectilesMaxAmount"/> targets; release fires at each.</summary>
        public int homingProjectilesMaxAmount;
        public List<string> tagToLocate = [];
        public string locatedEnemyIconName = "Homing Located Enemy";

        public bool activateLaunchParableThirdPerson;
        public bool activateLaunchParableFirstPerson;
        public bool useParableSpeed;
        public Transform parableDirectionTransform;
        public bool useMaxDistanceWhenNoSurfaceFound;
        public float maxDistanceWhenNoSurfaceFound;

        public AudioClip shootSoundEffect;
        public SceneObject shootParticles;
        public bool useRecoil = true;
        public float recoilSpeed = 10;
        public float recoilAmount = 0.1f;
        public bool useShake;
        public bool useShakeInFirstPerson;
        public bool useShakeInThirdPerson;
        public bool sameValueBothViews;
        public weaponShotShakeInfo thirdPersonShakeInfo = new();
        public weaponShotShakeInfo firstPersonShakeInfo = new();
        public bool useMuzzleFlash;
        public Light muzzleFlahsLight;
        public float muzzleFlahsDuration;

        // Copied into each shot's record.
        public bool useRemoteEventOnObjectsFound;
        public List<string> remoteEventNameList = [];
        public bool useRemoteEventOnObjectsFoundOnExplosion;
        public string remoteEventNameOnExplosion = "";
        public int impactDecalIndex;

        public Powers()
        {
            applyExplosionForceToVehicles = true;
            explosionForceToVehiclesMultiplier = 0.2f;
            impactForceToVehiclesMultiplier = 1;
        }
    }

    /// <summary>The HUD of the powers, and what they may do.</summary>
    public class powersSettings
    {
        public bool aimModeEnabled;
        public bool shootEnabled;

        /// <summary>Off: choosing a power does nothing.</summary>
        public bool changePowersEnabled;

        /// <summary>The reticle's root, shown while aiming.</summary>
        public SceneObject cursor;
        public SceneObject regularReticle;
        public SceneObject customReticle;
        public RawImage customReticleImage;

        /// <summary>Without it, energy reaches neither the HUD nor the energy stat.</summary>
        public Slider powerBar;
        public Text powerBarText;
    }

    public class aimSettings
    {
        public SceneObject leftHand;
        public SceneObject rightHand;

        /// <summary>The hand that shots leave from.</summary>
        public SceneObject handActive;
    }

    public class shootSettings
    {
        public List<Powers> powersList = [];
        public LayerMask targetToDamageLayer;
        public bool useCustomIgnoreTags;
        public List<string> customTagsToIgnoreList = [];
        public float powerAmount;

        /// <summary>0 at start takes <see cref="powerAmount"/>.</summary>
        public float maxPowerAmount;

        /// <summary>Number keys and wheel slots 1 to this.</summary>
        public int powersSlotsAmount;

        /// <summary>Flashed for half a second at each change of power.</summary>
        public RawImage selectedPowerIcon;
        public RawImage selectedPowerHud;
        public Transform shootZone;
        public Transform firstPersonShootPosition;

        /// <summary>Screen pixels of sideways travel that make a swipe.</summary>
        public float minSwipeDist = 20;
    }
}
