/*
 * Stands on a collider and passes hits, healing, fuel and energy on to the vehicle's hub, which
 * owns all the amounts. Hits go through Take, where this collider's multiplier is applied; the
 * rest is forwarded unscaled. The overrides ending in WithHealthManagement serve callers that hold
 * just a healthManagement, and many of them lead to the plain methods further down. Nothing is
 * cached here, so receivers that share a hub report the same values. hudManager has to be set, by
 * setVehicle or directly, before anything else is called.
 */
using Tavrin.Health;

namespace Tavrin.Vehicles;

/// <summary>
/// Takes hits for the vehicle on one of its colliders, scaled by its own multiplier, and answers everything else as
/// the vehicle's hub does. The multiplier is what makes a collider a weak or a strong spot.
/// </summary>
public class vehicleDamageReceiver : healthManagement
{
    /// <summary>
    /// At 1 a hit passes unchanged; at 2 a hit of 10 reaches the hub as 20, and at 0.5 as 5.
    /// </summary>
    public float damageMultiplier = 1;

    /// <summary>The vehicle's root.</summary>
    public SceneObject vehicle;
    public vehicleHUDManager hudManager;

    /// <summary>
    /// Sets both references together, since some answers come from the vehicle object and others
    /// from the hub. They should belong to the same vehicle.
    /// </summary>
    public void setVehicle(SceneObject vehicleGameObject, vehicleHUDManager currentVehicleHUDManager) =>
        (vehicle, hudManager) = (vehicleGameObject, currentVehicleHUDManager);

    /// <summary>
    /// The one place where the multiplier is applied. Code that hands a hit straight to the hub
    /// bypasses it.
    /// </summary>
    internal override void Take(Hit hit) => hudManager.Take(hit.Scaled(damageMultiplier));

    /// <summary>Never blocked.</summary>
    public void setDamage(
        float amount,
        Vec3 fromDirection,
        Vec3 damagePos,
        SceneObject bulletOwner,
        SceneObject projectile,
        bool damageConstant,
        bool searchClosestWeakSpot,
        bool damageCanBeBlocked = false
    ) =>
        Take(
            new Hit(amount, fromDirection, damagePos, bulletOwner, projectile, damageConstant)
            {
                SeeksWeakSpot = searchClosestWeakSpot,
            }
        );

    public override float getCurrentHealthAmount() => hudManager.healthAmount;

    public override bool checkIfDeadWithHealthManagement() => hudManager.destroyed;

    /// <summary>
    /// At or above the maximum counts as full: 120 of 100 is full, 99.5 of 100 is not.
    /// </summary>
    public override bool checkIfMaxHealthWithHealthManagement() =>
        hudManager.healthAmount >= hudManager.maxHealthAmount;

    /// <summary>Damage over time takes no multiplier.</summary>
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

    /// <summary>
    /// The effect is held by the hub and not by this collider, so the request to stop it need not
    /// come through the receiver that started it.
    /// </summary>
    public override void removeDamagetTargetOverTimeStateWithHealthManagement() => removeDamagetTargetOverTimeState();

    public override void setHealWithHealthManagement(float healAmount) => setHeal(healAmount);

    public override float getCurrentHealthAmountWithHealthManagement() => hudManager.healthAmount;

    public override float getMaxHealthAmountWithHealthManagement() => hudManager.maxHealthAmount;

    public override float getAuxHealthAmountWithHealthManagement() => hudManager.auxHealthAmount;

    public override void addAuxHealthAmountWithHealthManagement(float amount) => addAuxHealthAmount(amount);

    /// <summary>
    /// The hub works out the answer from the offered amount; no health is added by this forwarder
    /// itself.
    /// </summary>
    public override float getHealthAmountToPickWithHealthManagement(float amount) =>
        hudManager.getHealthAmountToPick(amount);

    /// <summary>
    /// For a vehicle, being killed means being destroyed, so this ends in the hub's destroyVehicle.
    /// </summary>
    public override void killCharacterWithHealthManagement() => destroyVehicle();

    public override Transform getPlaceToShootWithHealthManagement() => hudManager.placeToShoot;

    /// <summary>
    /// The hub may have no place to shoot. The test returns null then, where reading Object would
    /// fail.
    /// </summary>
    public override SceneObject getPlaceToShootGameObjectWithHealthManagement() =>
        hudManager.placeToShoot != null ? hudManager.placeToShoot.Object : null;

    public override bool isVehicleWithHealthManagement() => hudManager.isVehicleWithHealthManagement();

    /// <summary>
    /// Answers with the vehicle's root and not with the collider's own object, so a caller that hit
    /// one part gets the whole vehicle.
    /// </summary>
    public override SceneObject getCharacterOrVehicleWithHealthManagement() => vehicle;

    /// <summary>
    /// Despite the word set, the amount goes to the hub's getFuel, the same call that the plain
    /// getFuel makes; it is not written over fuelAmount here.
    /// </summary>
    public override void setFuelWithHealthManagement(float fuelAmount) => getFuel(fuelAmount);

    public override void removeFuelWithHealthManagement(float fuelAmount) => removeFuel(fuelAmount);

    public override float getCurrentFuelAmountWithHealthManagement() => hudManager.fuelAmount;

    public override bool checkIfMaxFuelWithHealthManagement() => hudManager.checkIfMaxFuel();

    public override SceneObject getVehicleWithHealthManagement() => vehicle;

    public override vehicleHUDManager getVehicleHUDManagerWithHealthManagement() => hudManager;

    /// <summary>
    /// Asked of the hub at each call, so the answer follows a change of driver.
    /// </summary>
    public override SceneObject getVehicleDriverWithHealthManagement() => hudManager.getCurrentDriver();

    public override void setEnergyWithHealthManagement(float energyAmount) => getEnergy(energyAmount);

    public override void removeEnergyWithHealthManagement(float energyAmount) => removeEnergy(energyAmount);

    /// <summary>
    /// What callers know as energy is the hub's boostAmount, with maxBoostAmount as its maximum and
    /// auxPowerAmount as the auxiliary amount.
    /// </summary>
    public override float getCurrentEnergyAmountWithHealthManagement() => hudManager.boostAmount;

    public override bool checkIfMaxEnergyWithHealthManagement() => hudManager.checkIfMaxEnergy();

    public override int getDecalImpactIndexWithHealthManagement() => getDecalImpactIndex();

    /// <summary>
    /// Healing is not scaled by damageMultiplier, so it counts the same on a weak spot as on a
    /// strong one.
    /// </summary>
    public void setHeal(float amount) => hudManager.getHealth(amount);

    public float getMaxHealthAmount() => hudManager.maxHealthAmount;

    public float getAuxHealthAmount() => hudManager.auxHealthAmount;

    public void addAuxHealthAmount(float amount) => hudManager.addAuxHealthAmount(amount);

    /// <summary>
    /// Takes an amount and returns nothing, despite its name; getCurrentFuelAmount is the one that
    /// reads the level. getEnergy and getCurrentEnergyAmount are paired in the same way.
    /// </summary>
    public void getFuel(float amount) => hudManager.getFuel(amount);

    public void removeFuel(float amount) => hudManager.removeFuel(amount);

    public float getCurrentFuelAmount() => hudManager.fuelAmount;

    public float getMaxFuelAmount() => hudManager.maxFuelAmount;

    public void getEnergy(float amount) => hudManager.getEnergy(amount);

    public void removeEnergy(float amount) => hudManager.removeEnergy(amount);

    public float getCurrentEnergyAmount() => hudManager.boostAmount;

    public float getMaxEnergyAmount() => hudManager.maxBoostAmount;

    public float getAuxEnergyAmount() => hudManager.auxPowerAmount;

    public void addAuxEnergyAmount(float amount) => hudManager.addAuxEnergyAmount(amount);

    /// <summary>
    /// Acts on the whole vehicle through the hub, whichever collider's receiver is called.
    /// </summary>
    public void destroyVehicle() => hudManager.destroyVehicle();

    public bool isVehicleDestroyed() => hudManager.destroyed;

    public int getDecalImpactIndex() => hudManager.impactDecalIndex;

    /// <summary>
    /// Arguments go on in the same order. Three floats in a row follow the delay, so a swapped pair
    /// would still compile.
    /// </summary>
    public void setDamageTargetOverTimeState(
        float damageOverTimeDelay,
        float damageOverTimeDuration,
        float damageOverTimeAmount,
        float damageOverTimeRate,
        bool damageOverTimeToDeath,
        int damageTypeID
    ) =>
        hudManager.setDamageTargetOverTimeState(
            damageOverTimeDelay,
            damageOverTimeDuration,
            damageOverTimeAmount,
            damageOverTimeRate,
            damageOverTimeToDeath,
            damageTypeID
        );

    public void removeDamagetTargetOverTimeState() => hudManager.stopDamageOverTime();

    public vehicleHUDManager getHUDManager() => hudManager;
}
