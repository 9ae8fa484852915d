/*
 * Adapts the hub to the healthManagement calls, so that code holding only that base type can
 * damage, heal, refuel or query a vehicle. Queries read the shared fields, such as healthAmount,
 * boostAmount, fuelAmount and destroyed, while healing, energy and fuel changes go on to the
 * methods that clamp the amounts and refresh the bars. Once destroyed is set, the vehicle answers
 * as dead and no longer as a vehicle.
 */
namespace Tavrin.Vehicles;

// How the vehicle answers the damage entry, which reaches it as it reaches a character.
public partial class vehicleHUDManager
{
    public override float getCurrentHealthAmount() => healthAmount;

    public override bool checkIfDeadWithHealthManagement() => destroyed;

    public override bool checkIfMaxHealthWithHealthManagement() => getCurrentHealthAmount() >= maxHealthAmount;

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

    /// <summary>
    /// Despite its name, getHealth adds health: it stops at the maximum and ignores a destroyed
    /// vehicle.
    /// </summary>
    public override void setHealWithHealthManagement(float healAmount) => getHealth(healAmount);

    public override float getCurrentHealthAmountWithHealthManagement() => healthAmount;

    public override float getMaxHealthAmountWithHealthManagement() => maxHealthAmount;

    public override float getAuxHealthAmountWithHealthManagement() => auxHealthAmount;

    /// <summary>
    /// Raises only the promised total that pickups are measured against; healthAmount and the bar
    /// stay as they are.
    /// </summary>
    public override void addAuxHealthAmountWithHealthManagement(float amount) => auxHealthAmount += amount;

    /// <summary>
    /// Not a plain query: the amount returned is also added to auxHealthAmount, so asking twice
    /// reserves twice.
    /// </summary>
    public override float getHealthAmountToPickWithHealthManagement(float amount) => getHealthAmountToPick(amount);

    public override void killCharacterWithHealthManagement() => destroyVehicle();

    public override Transform getPlaceToShootWithHealthManagement() => placeToShoot;

    public override SceneObject getPlaceToShootGameObjectWithHealthManagement() =>
        placeToShoot != null ? placeToShoot.Object : null;

    /// <summary>
    /// Turns false on destruction, so a caller that tests this before using the vehicle passes over
    /// a wreck.
    /// </summary>
    public override bool isVehicleWithHealthManagement() => !destroyed;

    public override SceneObject getCharacterOrVehicleWithHealthManagement() => Object;

    public override void setFuelWithHealthManagement(float fuelAmount) => getFuel(fuelAmount);

    /// <summary>
    /// Does nothing when the vehicle runs without fuel, and tops the tank up instead of draining it
    /// when fuel is infinite.
    /// </summary>
    public override void removeFuelWithHealthManagement(float fuelAmount) => removeFuel(fuelAmount);

    public override float getCurrentFuelAmountWithHealthManagement() => fuelAmount;

    public override bool checkIfMaxFuelWithHealthManagement() => fuelAmount >= maxFuelAmount;

    public override SceneObject getVehicleWithHealthManagement() => Object;

    public override vehicleHUDManager getVehicleHUDManagerWithHealthManagement() => this;

    /// <summary>
    /// Null when the vehicle has no seats, so callers must test the result.
    /// </summary>
    public override SceneObject getVehicleDriverWithHealthManagement() => getCurrentDriver();

    public override bool isVehicleBeingDrivenWithHealthManagement() => isBeingDriven;

    public override bool checkIfDetectSurfaceBelongToVehicleWithHealthManagement(Collider surfaceFound) =>
        checkIfDetectSurfaceBelongToVehicle(surfaceFound);

    public override void setEnergyWithHealthManagement(float energyAmount) => getEnergy(energyAmount);

    public override void removeEnergyWithHealthManagement(float energyAmount) => removeEnergy(energyAmount);

    /// <summary>
    /// Energy and boost are one quantity here: boostAmount serves both names.
    /// </summary>
    public override float getCurrentEnergyAmountWithHealthManagement() => boostAmount;

    public override bool checkIfMaxEnergyWithHealthManagement() => boostAmount >= maxBoostAmount;

    public override int getDecalImpactIndexWithHealthManagement() => impactDecalIndex;

    public override bool isDead() => destroyed;
}
