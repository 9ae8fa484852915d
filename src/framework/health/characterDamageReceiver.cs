/*
 * Links one collider to the health shared by its character's parts. setCharacter makes the link
 * and has to come before the forwarding methods, which use healthManager without a test. A hit
 * arrives through setDamage or directly at Take, which scales it for this part and passes it to
 * the health. A physical collision takes its own path, through OnCollisionEnter. The other methods
 * forward to the health or its shield and hold no state of their own.
 */
namespace Tavrin.Health;

/// <summary>Sits on each collider of a character that takes hits, and hands them on to the character's health.</summary>
public partial class characterDamageReceiver : healthManagement
{
    /// <summary>
    /// Applied in Take, so it affects hits only. Healing, shield, damage over time and outright
    /// kills are passed on unscaled.
    /// </summary>
    public float damageMultiplier = 1;
    public SceneObject character;
    public health healthManager;
    public bool characterAssigned;

    /// <summary>
    /// Sets the flag whatever it is given, so currentHealth must not be null: OnCollisionEnter
    /// trusts the flag and then uses healthManager.
    /// </summary>
    public void setCharacter(SceneObject characterGameObject, health currentHealth) =>
        (character, healthManager, characterAssigned) = (characterGameObject, currentHealth, true);

    protected override void OnCollisionEnter(Collision collision)
    {
        // The flag is tested first because a collision can come before setCharacter, when
        // healthManager may still be null. A dead character takes no further impacts.
        if (characterAssigned && healthManager.canRagdollReceiveDamageOnImpact() && !healthManager.dead)
            healthManager.setImpactReceivedInfo(collision.RelativeVelocity, collision.Collider);
    }

    /// <summary>A hit on a body part is always offered to the shield.</summary>
    internal override void Take(Hit hit) =>
        healthManager.Take(hit.Scaled(damageMultiplier) with { IgnoresShield = false });

    /// <summary>
    /// Packs the arguments into a Hit and leaves the rest to Take. The amount goes in raw, as
    /// scaling it here too would apply damageMultiplier twice.
    /// </summary>
    public void setDamage(
        float amount,
        Vec3 fromDirection,
        Vec3 damagePos,
        SceneObject bulletOwner,
        SceneObject projectile,
        bool damageConstant,
        bool searchClosestWeakSpot,
        bool ignoreDamageInScreen,
        bool damageCanBeBlocked,
        bool canActivateReactionSystemTemporally,
        int damageReactionID,
        int damageTypeID
    ) =>
        Take(
            new Hit(
                amount,
                fromDirection,
                damagePos,
                bulletOwner,
                projectile,
                damageConstant,
                searchClosestWeakSpot,
                ignoresShield: false,
                ignoreDamageInScreen,
                damageCanBeBlocked,
                canActivateReactionSystemTemporally,
                damageReactionID,
                damageTypeID
            )
        );

    /// <summary>
    /// The health takes the projectile fourth, after the attacker. Both are SceneObjects, so the
    /// compiler would not notice them swapped.
    /// </summary>
    public void killCharacter(
        SceneObject projectile,
        Vec3 direction,
        Vec3 position,
        SceneObject attacker,
        bool damageConstant
    ) => healthManager.killCharacter(direction, position, attacker, projectile, damageConstant);

    /// <summary>
    /// Bypasses Take, so the amount reaches the health as given, whichever part was hit.
    /// </summary>
    public void setDamageTargetOverTimeState(
        float damageOverTimeDelay,
        float damageOverTimeDuration,
        float damageOverTimeAmount,
        float damageOverTimeRate,
        bool damageOverTimeToDeath,
        int damageTypeID
    ) =>
        healthManager.setDamageTargetOverTimeState(
            damageOverTimeDelay,
            damageOverTimeDuration,
            damageOverTimeAmount,
            damageOverTimeRate,
            damageOverTimeToDeath,
            damageTypeID
        );

    public void removeDamagetTargetOverTimeState() => healthManager.stopDamageOverTime();

    public void sedateCharacter(
        Vec3 position,
        float sedateDelay,
        bool useWeakSpotToReduceDelay,
        bool sedateUntilReceiveDamage,
        float sedateDuration
    ) =>
        healthManager.sedateCharacter(
            position,
            sedateDelay,
            useWeakSpotToReduceDelay,
            sedateUntilReceiveDamage,
            sedateDuration
        );

    /// <summary>
    /// Here getHealth is an order to heal and not a query.
    /// </summary>
    public void setHeal(float amount) => healthManager.getHealth(amount);

    public void setShield(float amount) => healthManager.setShield(amount);

    public float getMaxHealthAmount() => healthManager.getMaxHealthAmount();

    public float getAuxHealthAmount() => healthManager.getAuxHealthAmount();

    public void addAuxHealthAmount(float amount) => healthManager.addAuxHealthAmount(amount);

    public float getHealthAmountToLimit() => healthManager.getHealthAmountToLimit();

    /// <summary>-1 without a shield.</summary>
    public float getShieldAmountToLimit() =>
        healthManager.HasShield ? healthManager.mainShieldSystem.getShieldAmountToLimit() : -1;

    public void addAuxShieldAmount(float amount)
    {
        // Without a shield the amount is dropped silently. The test also keeps mainShieldSystem
        // from being used when there is none.
        if (healthManager.HasShield)
            healthManager.mainShieldSystem.addAuxShieldAmount(amount);
    }

    /// <summary>
    /// Belongs to the character and not the part: parts that share a health give the same index.
    /// </summary>
    public int getDecalImpactIndex() => healthManager.getDecalImpactIndex();

    public health getHealthManager() => healthManager;

    public bool isCharacterDead() => healthManager.dead;

    public bool characterIsOnRagdollState() => healthManager.characterIsOnRagdollState();

    /// <summary>
    /// Depends on the position given and not on this collider, so any part of the character can be
    /// asked.
    /// </summary>
    public Transform getTransformToAttachWeaponsByClosestPosition(Vec3 positionToCheck) =>
        healthManager.getTransformToAttachWeaponsByClosestPosition(positionToCheck);
}
