using System.Linq.Expressions;

namespace Tavrin.Weapons;

/// <summary>How a projectile flies and what it does: the settings that a weapon hands to each one unchanged.</summary>
public abstract class ShotSettings
{
    // Flight

    /// <summary>Units per second.</summary>
    public float projectileSpeed;

    /// <summary>Lobbed: the shooter gives it its velocity, and it falls from the start.</summary>
    public bool launchProjectile;
    public bool useGravityOnLaunch;
    public bool useGraivtyOnImpact;

    /// <summary>Steers to a target that the player locked while holding fire.</summary>
    public bool isHommingProjectile;

    /// <summary>Steers to a target that the shooter chose by itself.</summary>
    public bool isSeeker;
    public bool targetOnScreenForSeeker = true;
    public float waitTimeToSearchTarget;

    // Instant hits

    /// <summary>The shot is resolved where a ray meets something, instead of flying there.</summary>
    public bool useRayCastShoot;
    public bool useRaycastShootDelay;
    public float raycastShootDelay;

    /// <summary>The delay is the time of a flight at <see cref="delayWithDistanceSpeed"/>.</summary>
    public bool getDelayWithDistance;
    public float delayWithDistanceSpeed;

    /// <summary>0 sets no limit.</summary>
    public float maxDelayWithDistance;
    public bool useFakeProjectileTrails;

    /// <summary>Casts a ray along each step of the flight, so that a fast projectile cannot skip a thin wall.</summary>
    public bool useRaycastCheckingOnRigidbody;

    /// <summary>The most seconds between such rays, however slow the projectile; 0 for no limit.</summary>
    public float customRaycastCheckingRate;
    public float customRaycastCheckingDistance = 0.1f;

    // Damage
    public float projectileDamage;
    public bool killInOneShot;
    public bool ignoreShield;
    public bool canActivateReactionSystemTemporally;
    public int damageReactionID = -1;

    /// <summary>From 0 up, the target is told of the hit even when it does no damage.</summary>
    public int damageTypeID = -1;
    public bool damageTargetOverTime;
    public float damageOverTimeDelay;
    public float damageOverTimeDuration;
    public float damageOverTimeAmount;
    public float damageOverTimeRate;
    public bool damageOverTimeToDeath;
    public bool removeDamageOverTimeState;
    public bool sedateCharacters;
    public float sedateDelay;
    public bool useWeakSpotToReduceDelay;
    public bool sedateUntilReceiveDamage;
    public float sedateDuration;

    // Pushes
    public bool pushCharacter;
    public float pushCharacterForce;
    public float pushCharacterRagdollForce;

    /// <summary>Per unit of the hit body's mass.</summary>
    public float impactForceApplied;
    public ForceMode forceMode;
    public bool applyImpactForceToVehicles;
    public float impactForceToVehiclesMultiplier;

    // Explosion
    public bool isExplosive;
    public bool isImplosive;
    public float explosionForce;
    public float explosionRadius;
    public float explosionDamage;

    /// <summary>A fuse of <see cref="explosionDelay"/> seconds, lit by the hit.</summary>
    public bool useExplosionDelay;
    public float explosionDelay;
    public bool pushCharacters;
    public bool canDamageProjectileOwner;
    public bool applyExplosionForceToVehicles;
    public float explosionForceToVehiclesMultiplier;

    // Penetration and deflection
    public bool breakThroughObjects;
    public bool infiniteNumberOfImpacts;
    public int numberOfImpacts;
    public bool canDamageSameObjectMultipleTimes;
    public bool projectileCanBeDeflected = true;

    // Sticking and marks
    public bool adhereToSurface;
    public bool adhereToLimbs;
    public bool ignoreSetProjectilePositionOnImpact;
    public SceneObject scorch;

    /// <summary>Length of the rays that find the surface for a mark (from 0.4 behind) or for sticking (from 0.7).</summary>
    public float scorchRayCastDistance;

    // Lifetime
    public bool useDisableTimer;

    /// <summary>Seconds that a projectile lives unless it hits. In a projectile's own record this counts down.</summary>
    public float noImpactDisableTimer;

    /// <summary>Seconds that it stays after a hit.</summary>
    public float impactDisableTimer;

    // Effects
    public AudioClip impactSoundEffect;
    public SceneObject projectileParticles;
    public SceneObject impactParticles;
    public bool setProjectileMeshRotationToFireRotation;

    /// <summary>Hits are not resolved but sent as a message, for a kind of projectile that handles them itself.</summary>
    public bool projectileWithAbility;

    // Compiled from the fields above, so that a new setting cannot be forgotten on its way to the projectile.
    static readonly Action<ShotSettings, ShotSettings> CopyFields = CompileCopy();

    /// <summary>A new record for one projectile, with these settings.</summary>
    public projectileInfo NewRecord() => Refill(new projectileInfo());

    /// <summary>Makes a projectile's old record as a new one with these settings would be.</summary>
    public projectileInfo Refill(projectileInfo record)
    {
        CopyFields(this, record.Cleared());
        return record;
    }

    static Action<ShotSettings, ShotSettings> CompileCopy() =>
        CompileCopy<ShotSettings>(typeof(ShotSettings).GetFields());

    /// <summary>A copier of the given public fields from one object to another.</summary>
    private protected static Action<T, T> CompileCopy<T>(IEnumerable<System.Reflection.FieldInfo> fields)
    {
        var from = Expression.Parameter(typeof(T));
        var to = Expression.Parameter(typeof(T));
        var assignments = fields.Select(field =>
            Expression.Assign(Expression.Field(to, field), Expression.Field(from, field))
        );
        return Expression.Lambda<Action<T, T>>(Expression.Block(assignments), from, to).Compile();
    }
}
