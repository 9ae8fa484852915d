/*
 * Answers the general healthManagement calls for one body part, so that code which hits a collider
 * can treat it as the whole character. Some calls go through this class's shorter-named methods
 * and others straight to healthManager, but nothing is stored here. Apart from the few that return
 * character or a constant, they need healthManager to be assigned first, as setCharacter does.
 * Amounts are passed on without damageMultiplier, which belongs to Take.
 */
namespace Tavrin.Health;

public partial class characterDamageReceiver
{
    public override float getCurrentHealthAmount() => healthManager.getCurrentHealthAmount();

    /// <summary>
    /// Reads the health's dead flag rather than comparing the amount with zero.
    /// </summary>
    public override bool checkIfDeadWithHealthManagement() => isCharacterDead();

    public override bool checkIfMaxHealthWithHealthManagement() => healthManager.checkIfMaxHealth();

    /// <summary>
    /// The first four arguments are all floats, so a swapped pair would still compile. Keep the
    /// order the same here, in setDamageTargetOverTimeState and in the health's own method.
    /// </summary>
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

    public override void removeDamagetTargetOverTimeStateWithHealthManagement() => removeDamagetTargetOverTimeState();

    public override void sedateCharacterithHealthManagement(
        Vec3 position,
        float sedateDelay,
        bool useWeakSpotToReduceDelay,
        bool sedateUntilReceiveDamage,
        float sedateDuration
    ) => sedateCharacter(position, sedateDelay, useWeakSpotToReduceDelay, sedateUntilReceiveDamage, sedateDuration);

    /// <summary>
    /// Heals by the full amount whichever part is asked: 10 on a part with a multiplier of 2 is
    /// still passed on as 10.
    /// </summary>
    public override void setHealWithHealthManagement(float healAmount) => setHeal(healAmount);

    public override void setShieldWithHealthManagement(float shieldAmount) => setShield(shieldAmount);

    public override float getCurrentHealthAmountWithHealthManagement() => getCurrentHealthAmount();

    public override float getMaxHealthAmountWithHealthManagement() => getMaxHealthAmount();

    public override float getAuxHealthAmountWithHealthManagement() => getAuxHealthAmount();

    public override void addAuxHealthAmountWithHealthManagement(float amount) => addAuxHealthAmount(amount);

    public override float getHealthAmountToPickWithHealthManagement(float amount) =>
        healthManager.getHealthAmountToPick(amount);

    /// <summary>
    /// Projectile comes first here and in killCharacter, which puts the arguments into the
    /// different order that the health expects.
    /// </summary>
    public override void killCharacterWithHealthManagement(
        SceneObject projectile,
        Vec3 direction,
        Vec3 position,
        SceneObject attacker,
        bool damageConstant
    ) => killCharacter(projectile, direction, position, attacker, damageConstant);

    /// <summary>
    /// Kills without direction, position or attacker, so it goes straight to the health and not
    /// through killCharacter.
    /// </summary>
    public override void killCharacterWithHealthManagement() => healthManager.killCharacter();

    public override Transform getPlaceToShootWithHealthManagement() => healthManager.placeToShoot;

    public override SceneObject getPlaceToShootGameObjectWithHealthManagement() =>
        healthManager.getPlaceToShootGameObjectWithHealthManagement();

    /// <summary>
    /// A constant, so it can be asked even before setCharacter has run.
    /// </summary>
    public override bool isCharacterWithHealthManagement() => true;

    public override List<health.weakSpot> getCharacterWeakSpotListWithHealthManagement() =>
        healthManager.getCharacterWeakSpotListWithHealthManagement();

    public override bool isCharacterInRagdollState() => characterIsOnRagdollState();

    public override Transform getCharacterRootMotionTransform() => healthManager.getCharacterRootMotionTransform();

    /// <summary>
    /// Gives the same object as getCharacterWithHealthManagement, since the owner of a body part is
    /// a character and not a vehicle. It is null until character is assigned.
    /// </summary>
    public override SceneObject getCharacterOrVehicleWithHealthManagement() => character;

    public override SceneObject getCharacterWithHealthManagement() => character;

    public override bool checkIfWeakSpotListContainsTransformWithHealthManagement(Transform transformToCheck) =>
        healthManager.checkIfWeakSpotListContainsTransform(transformToCheck);

    public override int getDecalImpactIndexWithHealthManagement() => getDecalImpactIndex();
}
