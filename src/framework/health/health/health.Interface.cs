/*
 * Answers the shared health calls for a character, so that a caller can query, heal, shield, kill
 * or sedate it without knowing this class. The overrides pass on to methods of the class or read
 * its fields, and hold almost no rules of their own. Changes in behaviour therefore belong in the
 * methods behind them. The block setters at the end store the values that BlockStops reads on the
 * next hit.
 */
namespace Tavrin.Health;

public partial class health
{
    public override float getCurrentHealthAmount() => healthAmount;

    public override bool isUseShieldActive() => useShield;

    /// <summary>
    /// Gives 0 when HasShield is false, whereas isUseShieldActive above reports the bare setting.
    /// </summary>
    public override float getCurrentShieldAmount() => HasShield ? mainShieldSystem.shieldAmount : 0;

    public override bool checkIfDeadWithHealthManagement() => dead;

    public override bool checkIfMaxHealthWithHealthManagement() => checkIfMaxHealth();

    public override void setDamageTargetOverTimeStateWithHealthManagement(
        float damageOverTimeDelay,
        float damageOverTimeDuration,
        float damageOverTimeAmount,
        float damageOverTimeRate,
        bool damageOverTimeToDeath,
        int damageTypeID
    ) =>
        setDamageTargetOverTimeState(
            damageOverTimeDelay,
            damageOverTimeDuration,
            damageOverTimeAmount,
            damageOverTimeRate,
            damageOverTimeToDeath,
            damageTypeID
        );

    public override void removeDamagetTargetOverTimeStateWithHealthManagement() => stopDamageOverTime();

    public override void sedateCharacterithHealthManagement(
        Vec3 position,
        float sedateDelay,
        bool useWeakSpotToReduceDelay,
        bool sedateUntilReceiveDamage,
        float sedateDuration
    ) => sedateCharacter(position, sedateDelay, useWeakSpotToReduceDelay, sedateUntilReceiveDamage, sedateDuration);

    /// <summary>
    /// Uses getHealth rather than addHealth, so this healing also shows its number on screen.
    /// </summary>
    public override void setHealWithHealthManagement(float healAmount) => getHealth(healAmount);

    public override void setShieldWithHealthManagement(float shieldAmount) => setShield(shieldAmount);

    /// <summary>
    /// The real health, without pickups still on their way. For those, ask for the auxiliary
    /// amount.
    /// </summary>
    public override float getCurrentHealthAmountWithHealthManagement() => healthAmount;

    public override float getMaxHealthAmountWithHealthManagement() => maxHealthAmount;

    public override float getAuxHealthAmountWithHealthManagement() => auxHealthAmount;

    public override void addAuxHealthAmountWithHealthManagement(float amount) => addAuxHealthAmount(amount);

    public override float getHealthAmountToPickWithHealthManagement(float amount) => getHealthAmountToPick(amount);

    /// <summary>
    /// The order of the arguments differs from killCharacter, which takes the attacker before the
    /// projectile. Both are SceneObject, so the compiler would not notice a swap.
    /// </summary>
    public override void killCharacterWithHealthManagement(
        SceneObject projectile,
        Vec3 direction,
        Vec3 position,
        SceneObject attacker,
        bool damageConstant
    ) => killCharacter(direction, position, attacker, projectile, damageConstant);

    public override void killCharacterWithHealthManagement() => killCharacter();

    public override Transform getPlaceToShootWithHealthManagement() => placeToShoot;

    /// <summary>
    /// May return null, when no place to shoot is set.
    /// </summary>
    public override SceneObject getPlaceToShootGameObjectWithHealthManagement() =>
        placeToShoot != null ? placeToShoot.Object : null;

    public override bool isCharacterWithHealthManagement() => objectIsCharacter;

    public override List<weakSpot> getCharacterWeakSpotListWithHealthManagement() => Spots;

    public override bool isCharacterInRagdollState() => characterIsOnRagdollState();

    /// <summary>
    /// Null for a character without a ragdoll, so callers have to check.
    /// </summary>
    public override Transform getCharacterRootMotionTransform() => HasRagdoll ? ragdollManager.currentRootMotion : null;

    public override SceneObject getCharacterOrVehicleWithHealthManagement() => Object;

    public override SceneObject getCharacterWithHealthManagement() => Object;

    public override bool checkIfWeakSpotListContainsTransformWithHealthManagement(Transform transformToCheck) =>
        checkIfWeakSpotListContainsTransform(transformToCheck);

    public override int getDecalImpactIndexWithHealthManagement() => impactDecalIndex;

    /// <summary>
    /// Turns the flag into an offset of 1 or 0 for setPlaceToShootPositionOffset.
    /// </summary>
    public override void changePlaceToShootPosition(bool state) => setPlaceToShootPositionOffset(state ? 1 : 0);

    public override bool isDead() => dead;

    public override void setBlockDamageActiveState(bool state) => blockDamageActive = state;

    /// <summary>
    /// Capped at 1, where BlockStops counts a covered hit as stopped. At 0.25, a covered hit of 40
    /// still does 30.
    /// </summary>
    public override void setBlockDamageProtectionAmount(float newValue) =>
        blockDamageProtectionAmount = MathF.Min(newValue, 1);

    /// <summary>
    /// Sets the switch and the angle together. An angle of 90 covers less than 45 degrees to either
    /// side of straight ahead.
    /// </summary>
    public override void setBlockDamageRangleAngleState(
        bool useMaxBlockRangeAngleValue,
        float maxBlockRangeAngleValue
    ) => (useMaxBlockRangeAngle, maxBlockRangeAngle) = (useMaxBlockRangeAngleValue, maxBlockRangeAngleValue);

    /// <summary>
    /// Passes on only the height of the configured offset, and has no effect without a registered
    /// bar.
    /// </summary>
    public override void updateOriginalSliderOffset() => updateSliderOffset(settings.sliderOffset.Y);
}
