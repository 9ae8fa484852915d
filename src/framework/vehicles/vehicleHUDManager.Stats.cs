/*
 * Keeps three amounts, health, boost energy and fuel, between zero and their maximum as they are
 * spent and refilled. Each has an aux twin, which counts what pickups have already promised as
 * well as what is there, so that several pickups do not fill the same gap. Driving spends through
 * useBoost and useFuel, which stamp the time of use. manageBarInfo waits out a delay from such a
 * stamp and then refills through the same get methods that pickups use, which also refresh the
 * bars.
 */
namespace Tavrin.Vehicles;

// Health, boost energy and fuel: spending, adding, regenerating, and what pickups see of them.
public partial class vehicleHUDManager
{
    /// <summary>One frame of boosting, which only a moving vehicle can do.</summary>
    /// <returns>Whether the energy was there.</returns>
    public bool useBoost(bool moving)
    {
        if (!moving)
            return false;

        bool boosted = true;
        if (infiniteBoost)
            boostAmount = maxBoostAmount;
        else if (boostAmount > 0)
        {
            boostAmount -= Time.Delta * boostUseRate;
            auxPowerAmount = boostAmount;
        }
        else
            boosted = false;

        // The last frame may overspend: 0.1 left with a cost of 0.2 gives -0.1, raised here to 0.
        // That frame still counts as boosted, and the next one returns false.
        boostAmount = MathF.Max(0, boostAmount);
        if (!boosted)
            return false;

        updateEnergySlider(boostAmount);
        // Restarts the regeneration delay, so energy does not come back while boosting goes on.
        lastBoostTime = Time.Now;
        return true;
    }

    /// <summary>One frame of driving on fuel.</summary>
    /// <returns>False once the tank is dry.</returns>
    public bool useFuel()
    {
        // A vehicle that needs no fuel can always drive, and nothing is spent or stamped.
        if (!vehicleUseFuel)
            return true;

        if (infiniteFuel)
            fuelAmount = maxFuelAmount;
        else
        {
            // Tested before spending, so the frame that empties the tank still drives and the one
            // after it does not.
            if (fuelAmount <= 0)
                return false;

            fuelAmount -= Time.Delta * fuelUseRate;
            auxFuelAmount = fuelAmount;
            fuelAmount = MathF.Max(0, fuelAmount);
            // There is room again, so the cap must accept a refill.
            if (fuelAmount < maxFuelAmount)
                setGasTankState(true);
        }

        updateFuelSlider(fuelAmount);
        lastFuelTime = Time.Now;
        return true;
    }

    public bool hasFuel() => fuelAmount > 0 || !vehicleUseFuel;

    public void removeEnergy(float amount)
    {
        // Leaves lastBoostTime alone: energy taken this way does not restart the regeneration
        // delay as boosting does.
        boostAmount = MathF.Max(boostAmount - amount, 0);
        updateEnergySlider(boostAmount);
        auxPowerAmount = boostAmount;
    }

    public void getEnergy(float amount)
    {
        if (destroyed)
            return;

        boostAmount = MathF.Min(boostAmount + amount, maxBoostAmount);
        updateEnergySlider(boostAmount);
        auxPowerAmount = boostAmount;
    }

    /// <summary>Heals the vehicle, up to its maximum.</summary>
    public void getHealth(float amount)
    {
        // A wreck cannot be healed; regeneration, which comes through here too, is stopped by the
        // same rule.
        if (destroyed)
            return;

        healthAmount = MathF.Min(healthAmount + amount, maxHealthAmount);
        updateHealthSlider(healthAmount);
        UpdateDamageParticlesForHeal(amount);
        // Passes on the amount asked for, not the amount gained: at 95 of 100 a heal of 10 gives
        // 100, yet 10 is passed.
        if (damageInScreenManager != null)
            damageInScreenManager.showScreenInfo(amount, false, Vec3.Zero, healthAmount, 0);
        // Brings the promised total back to the real health once a heal has arrived.
        auxHealthAmount = healthAmount;
    }

    /// <summary>Fills the tank; a full one shuts its cap.</summary>
    public void getFuel(float amount)
    {
        if (destroyed)
            return;

        fuelAmount += amount;
        if (fuelAmount > maxFuelAmount)
        {
            // With a maximum of 50, adding 10 to 45 gives 55, which is cut to 50, and the cap
            // stops accepting use.
            fuelAmount = maxFuelAmount;
            setGasTankState(false);
        }
        updateFuelSlider(fuelAmount);
        auxFuelAmount = fuelAmount;
    }

    public void removeFuel(float amount)
    {
        if (!vehicleUseFuel)
            return;

        // Infinite fuel turns a removal into a full tank, which also covers the moment after the
        // mode is switched on.
        if (infiniteFuel)
            fuelAmount = maxFuelAmount;
        else if (fuelAmount > 0)
        {
            fuelAmount -= amount;
            auxFuelAmount = fuelAmount;
            fuelAmount = MathF.Max(0, fuelAmount);
            if (fuelAmount < maxFuelAmount)
                setGasTankState(true);
        }
        updateFuelSlider(fuelAmount);
    }

    /// <summary>Takes in what the fuel cap has just drawn from the driver's inventory.</summary>
    public void refillFuelTank()
    {
        // Reads the amount that the cap noted last, so the cap must have drawn its fuel before
        // this is called.
        if (gasTankManager != null)
            getFuel(gasTankManager.currentAmountUsed);
    }

    /// <summary>Lets the fuel cap be used, or not.</summary>
    public void setGasTankState(bool state)
    {
        if (gasTankManager != null)
            gasTankManager.enableOrDisableTrigger(state);
    }

    public float getMaxHealthAmount() => maxHealthAmount;

    public float getAuxHealthAmount() => auxHealthAmount;

    public float getCurrentEnergyAmount() => boostAmount;

    public float getMaxEnergyAmount() => maxBoostAmount;

    public float getAuxEnergyAmount() => auxPowerAmount;

    public float getCurrentFuelAmount() => fuelAmount;

    public float getMaxFuelAmount() => maxFuelAmount;

    public float getAuxFuelAmount() => auxFuelAmount;

    public bool checkIfMaxHealth() => healthAmount >= maxHealthAmount;

    public bool checkIfMaxEnergy() => boostAmount >= maxBoostAmount;

    public bool checkIfMaxFuel() => fuelAmount >= maxFuelAmount;

    public bool vehicleIsDestroyed() => destroyed;

    public float getVehicleRadius() => vehicleRadius;

    public Transform getPlaceToShoot() => placeToShoot;

    public string getVehicleName() => vehicleName;

    public IKDrivingSystem getIKDrivingSystem() => IKDrivingManager;

    public vehicleGravityControl getVehicleGravityControl() => vehicleGravitymanager;

    public vehicleCameraController getVehicleCameraController() => vehicleCameraManager;

    /// <summary>Who sits in the driver's seat; nobody without seats.</summary>
    public SceneObject getCurrentDriver() => IKDrivingManager != null ? IKDrivingManager.getCurrentDriver() : null;

    public bool isVehicleBeingDriven() => isBeingDriven;

    public bool isVehicleFull() => IKDrivingManager != null && IKDrivingManager.isVehicleFull();

    public float getCurrentSpeed() => mainVehicleControllerFound ? mainVehicleController.getCurrentSpeed() : 0;

    public Vec3 currentVehicleVelocity() => mainRigidbody != null ? mainRigidbody.Velocity : Vec3.Zero;

    /// <summary>
    /// The room left for pickups, measured from the aux total: at health 60 with 30 promised and a
    /// maximum of 100, it is 10, not 40.
    /// </summary>
    public float getHealthAmountToLimit() => maxHealthAmount - auxHealthAmount;

    public float getEnergyAmountToLimit() => maxBoostAmount - auxPowerAmount;

    public float getFuelAmountToLimit() => maxFuelAmount - auxFuelAmount;

    public void addAuxHealthAmount(float amount) => auxHealthAmount += amount;

    public void addAuxEnergyAmount(float amount) => auxPowerAmount += amount;

    public void addAuxFuelAmount(float amount) => auxFuelAmount += amount;

    /// <summary>How much of a pickup's health the vehicle takes; it is counted as taken at once.</summary>
    public float getHealthAmountToPick(float amount)
    {
        // With a maximum of 100 and an aux total of 70, a pickup of 50 gets 30 and the total
        // becomes 100; a second pickup then gets 0. healthAmount itself rises only when getHealth
        // delivers.
        float missing = maxHealthAmount - auxHealthAmount;
        if (missing <= 0)
            return 0;

        float taken = MathF.Min(missing, amount);
        auxHealthAmount += taken;
        return taken;
    }

    /// <summary>
    /// The setters from here to setRemainFuel store the value as given: no clamping, no bar update
    /// and no change to the aux total, so the caller must keep the value in range.
    /// </summary>
    public void setRemainHealth(float value) => healthAmount = value;

    public void setHealthAmount(float value) => healthAmount = value;

    public void setRemainBoost(float value) => boostAmount = value;

    public void setRemainFuel(float value) => fuelAmount = value;

    public void setVehicleUseFuelState(bool state) => vehicleUseFuel = state;

    public void setInvencibleState(bool state) => invincible = state;

    public void setInfiniteEnergyState(bool state) => infiniteBoost = state;

    public void setInfiniteFuelState(bool state) => infiniteFuel = state;

    public void setVehicleName(string name) => vehicleName = name;

    public void activateEventToSendCurrentHealthAmount() => eventToSendCurrentHealthAmount.Raise(healthAmount);

    public void activateEventToSendCurrentBoostAmount() => eventToSendCurrentBoostAmount.Raise(boostAmount);

    public void activateEventToSendCurrentFuelAmount() => eventToSendCurrentFuelAmount.Raise(fuelAmount);

    /// <summary>
    /// Gives the first entry whose name matches exactly, or null if there is none.
    /// </summary>
    public AudioSource getAudioSourceElement(string name) =>
        audioSourceList.Find(source => source.audioSourceName == name)?.audioSource;

    public void updateHealthSlider(float value)
    {
        if (vehicleHealth != null)
            vehicleHealth.Value = value;
    }

    public void updateEnergySlider(float value)
    {
        if (vehicleBoost != null)
            vehicleBoost.Value = value;
    }

    public void updateFuelSlider(float value)
    {
        if (vehicleFuel != null)
            vehicleFuel.Value = value;
    }

    /// <summary>Regenerates one stat while the vehicle is driven: steadily, or a step each time its delay has passed.</summary>
    /// <param name="lastTime">When the stat was last spent or hit; the delay counts from it.</param>
    public void manageBarInfo(string statName, float value, float maxValue, float lastTime)
    {
        // Picks the five settings of the named stat. An unknown name gets regenerate as false and
        // so leaves at the next test.
        var (regenerate, constant, speed, delay, step) =
            statName == healthStatName
                ? (
                    regenerateHealth,
                    constantHealthRegenerate,
                    regenerateHealthSpeed,
                    regenerateHealthTime,
                    regenerateHealthAmount
                )
            : statName == energyStatName
                ? (
                    regenerateBoost,
                    constantBoostRegenerate,
                    regenerateBoostSpeed,
                    regenerateBoostTime,
                    regenerateBoostAmount
                )
            : statName == fuelStatName
                ? (
                    regenerateFuel,
                    constantFuelRegenerate,
                    regenerateFuelSpeed,
                    regenerateFuelTime,
                    regenerateFuelAmount
                )
            : (false, false, 0f, 0f, 0f);
        // The time must have passed the delay: with a last use at 10 and a delay of 5, nothing
        // returns until after 15.
        if (!regenerate || destroyed || value >= maxValue || Time.Now <= lastTime + delay)
            return;

        if (constant)
        {
            // Scaled by frame time, so the rate does not hang on the frame rate: 10 a second at
            // 0.02 seconds a frame adds 0.2. The time stamp is not touched, which lets the next
            // frame continue without a new wait.
            if (speed > 0)
                Add(statName, Time.Delta * speed);
            return;
        }

        Add(statName, step);
        // Stamping the time makes the next step wait out the whole delay again; without it the
        // step would be added on each call.
        if (statName == healthStatName)
            lastDamageTime = Time.Now;
        else if (statName == energyStatName)
            lastBoostTime = Time.Now;
        else
            lastFuelTime = Time.Now;
    }

    /// <summary>
    /// Anything that is not health or energy is treated as fuel; manageBarInfo has already turned
    /// unknown names away.
    /// </summary>
    void Add(string statName, float amount)
    {
        if (statName == healthStatName)
            getHealth(amount);
        else if (statName == energyStatName)
            getEnergy(amount);
        else
            getFuel(amount);
    }
}
