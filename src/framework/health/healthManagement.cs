/*
 * Sets one common interface for damage, healing, shield, fuel, energy and blocking, so that
 * callers need not know what kind of object they face. Damage has one path:
 * setDamageWithHealthManagement is not virtual and packs its arguments by position into a Hit for
 * Take, which a subclass overrides to react. The rest are separate virtual members whose defaults
 * do nothing or answer zero, false, null or -1. No state is kept here, and no default calls
 * another, so related members must be overridden together to agree.
 */
using Tavrin.Vehicles;

namespace Tavrin.Health;

/// <summary>
/// What everything that can be hurt answers to: a character, one of its limbs, a vehicle. Each kind overrides what it
/// supports. Callers go through <see cref="applyDamage"/>.
/// </summary>
public abstract class healthManagement : Component
{
    /// <summary>Hurts the object. <see cref="Hit"/> tells what each argument means.</summary>
    public void setDamageWithHealthManagement(
        float damageAmount,
        Vec3 fromDirection,
        Vec3 damagePos,
        SceneObject attacker,
        SceneObject projectile,
        bool damageConstant,
        bool searchClosestWeakSpot,
        bool ignoreShield,
        bool ignoreDamageInScreen,
        bool damageCanBeBlocked,
        bool canActivateReactionSystemTemporally,
        int damageReactionID,
        int damageTypeID
    ) =>
        Take(
            new Hit(
                damageAmount,
                fromDirection,
                damagePos,
                attacker,
                projectile,
                damageConstant,
                searchClosestWeakSpot,
                ignoreShield,
                ignoreDamageInScreen,
                damageCanBeBlocked,
                canActivateReactionSystemTemporally,
                damageReactionID,
                damageTypeID
            )
        );

    /// <summary>Where every hit arrives, whichever way it was dealt.</summary>
    internal virtual void Take(Hit hit) { }

    /// <summary>
    /// Defaults to -1 and not 0, which keeps an object that reports no health distinct from one
    /// whose health has run out. getCurrentHealthAmountWithHealthManagement is a separate member
    /// and defaults to 0.
    /// </summary>
    public virtual float getCurrentHealthAmount() => -1;

    public virtual bool isUseShieldActive() => false;

    public virtual float getCurrentShieldAmount() => 0;

    /// <summary>
    /// Not linked to isDead: overriding one leaves the other answering false.
    /// </summary>
    public virtual bool checkIfDeadWithHealthManagement() => false;

    /// <summary>
    /// Without an override the answer is false even though current and maximum health both default
    /// to 0.
    /// </summary>
    public virtual bool checkIfMaxHealthWithHealthManagement() => false;

    /// <summary>
    /// The base starts no timer, so the delay, duration and rate mean something only to an
    /// override. The matching stop is removeDamagetTargetOverTimeStateWithHealthManagement.
    /// </summary>
    public virtual void setDamageTargetOverTimeStateWithHealthManagement(
        float damageOverTimeDelay,
        float damageOverTimeDuration,
        float damageOverTimeAmount,
        float damageOverTimeRate,
        bool damageOverTimeToDeath,
        int damageTypeID
    ) { }

    public virtual void removeDamagetTargetOverTimeStateWithHealthManagement() { }

    public virtual void sedateCharacterithHealthManagement(
        Vec3 position,
        float sedateDelay,
        bool useWeakSpotToReduceDelay,
        bool sedateUntilReceiveDamage,
        float sedateDuration
    ) { }

    public virtual void setHealWithHealthManagement(float healAmount) { }

    public virtual void setShieldWithHealthManagement(float shieldAmount) { }

    public virtual float getCurrentHealthAmountWithHealthManagement() => 0;

    /// <summary>
    /// With both defaults in place, current health divided by this is 0 / 0, which is NaN in
    /// floats, so test for zero before taking a ratio.
    /// </summary>
    public virtual float getMaxHealthAmountWithHealthManagement() => 0;

    /// <summary>The health plus what pickups have already promised.</summary>
    public virtual float getAuxHealthAmountWithHealthManagement() => 0;

    public virtual void addAuxHealthAmountWithHealthManagement(float amount) { }

    /// <summary>How much of an amount a pickup may give. That much is reserved at once.</summary>
    public virtual float getHealthAmountToPickWithHealthManagement(float amount) => 0;

    /// <summary>
    /// The overload without arguments does not forward here, nor this one to it, so a type that can
    /// be killed either way overrides both.
    /// </summary>
    public virtual void killCharacterWithHealthManagement(
        SceneObject projectile,
        Vec3 direction,
        Vec3 position,
        SceneObject attacker,
        bool damageConstant
    ) { }

    public virtual void killCharacterWithHealthManagement() { }

    /// <summary>
    /// Null when not overridden, so test the result before aiming at it.
    /// </summary>
    public virtual Transform getPlaceToShootWithHealthManagement() => null;

    public virtual SceneObject getPlaceToShootGameObjectWithHealthManagement() => null;

    public virtual bool isCharacterWithHealthManagement() => false;

    public virtual bool isVehicleWithHealthManagement() => false;

    /// <summary>
    /// Null and not an empty list by default: a foreach over the result throws unless it is tested
    /// first.
    /// </summary>
    public virtual List<health.weakSpot> getCharacterWeakSpotListWithHealthManagement() => null;

    public virtual bool isCharacterInRagdollState() => false;

    public virtual Transform getCharacterRootMotionTransform() => null;

    public virtual SceneObject getCharacterOrVehicleWithHealthManagement() => null;

    public virtual void setFuelWithHealthManagement(float fuelAmount) { }

    public virtual void removeFuelWithHealthManagement(float fuelAmount) { }

    public virtual float getCurrentFuelAmountWithHealthManagement() => 0;

    /// <summary>
    /// False by default while the fuel amount is 0, so an object without fuel looks empty and not
    /// full.
    /// </summary>
    public virtual bool checkIfMaxFuelWithHealthManagement() => false;

    public virtual SceneObject getCharacterWithHealthManagement() => null;

    public virtual SceneObject getVehicleWithHealthManagement() => null;

    public virtual vehicleHUDManager getVehicleHUDManagerWithHealthManagement() => null;

    public virtual SceneObject getVehicleDriverWithHealthManagement() => null;

    public virtual bool isVehicleBeingDrivenWithHealthManagement() => false;

    public virtual bool checkIfDetectSurfaceBelongToVehicleWithHealthManagement(Collider surfaceFound) => false;

    public virtual bool checkIfWeakSpotListContainsTransformWithHealthManagement(Transform transformToCheck) => false;

    public virtual void setEnergyWithHealthManagement(float energyAmount) { }

    public virtual void removeEnergyWithHealthManagement(float energyAmount) { }

    public virtual float getCurrentEnergyAmountWithHealthManagement() => 0;

    public virtual bool checkIfMaxEnergyWithHealthManagement() => false;

    /// <summary>
    /// The default of -1 lies outside any list, so check it before using it as an index.
    /// </summary>
    public virtual int getDecalImpactIndexWithHealthManagement() => -1;

    /// <summary>Lowers the aim point for a crouch, or restores it.</summary>
    public virtual void changePlaceToShootPosition(bool state) { }

    public virtual void setPlaceToShootPositionOffset(float newValue) { }

    public virtual bool isDead() => false;

    public virtual void setBlockDamageActiveState(bool state) { }

    public virtual void setBlockDamageProtectionAmount(float newValue) { }

    public virtual void setBlockDamageRangleAngleState(
        bool useMaxBlockRangeAngleValue,
        float maxBlockRangeAngleValue
    ) { }

    /// <summary>
    /// In damageHitReactionSystem the method of this name takes -1 as the block being lowered; the
    /// base here forwards nothing to it.
    /// </summary>
    public virtual void setHitReactionBlockIDValue(int newBlockID) { }

    public virtual void updateSliderOffset(float value) { }

    public virtual void updateOriginalSliderOffset() { }
}
