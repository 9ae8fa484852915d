/*
 * Keeps the driver's HUD panel in step with the vehicle. getHUDBars must run first: it caches the
 * panel's bars and texts in shared fields, sets the ranges and decides which sections show. After
 * that the smaller methods write single values into the cached elements, and they return or skip
 * the write when an element is null, which is also the case before any panel is bound.
 */
using Tavrin.Core;

namespace Tavrin.Vehicles;

// The vehicle writes into the panel of its driver's HUD: bars, texts and which sections show.
public partial class vehicleHUDManager
{
    /// <summary>The driver's vehicle panel shows while driving.</summary>
    public bool showVehicleHUD = true;
    /// <summary>
    /// Read when a panel is bound, so a change made while driving shows at the next getHUDBars
    /// call.
    /// </summary>
    public bool showVehicleSpeed = true;

    public playerHUDManager currentVehicleHUDInfo;
    public playerHUDManager.vehicleHUDElements currentHUDElements;

    bool HasWeapons => weaponsManager != null && weaponsManager.weaponsEnabled;

    /// <summary>Binds the driver's panel, whenever the driver's seat changes hands.</summary>
    public void getHUDBars(
        playerHUDManager newVehicleHUDInfo,
        playerHUDManager.vehicleHUDElements hudElements,
        bool drivingState
    )
    {
        (currentVehicleHUDInfo, currentHUDElements) = (newVehicleHUDInfo, hudElements);
        (vehicleHealth, vehicleBoost, vehicleFuel, vehicleAmmo) = (
            hudElements.vehicleHealth,
            hudElements.vehicleBoost,
            hudElements.vehicleFuel,
            hudElements.vehicleAmmo
        );
        (weaponNameText, ammoAmountText, currentSpeed) = (
            hudElements.weaponName,
            hudElements.ammoInfo,
            hudElements.currentSpeed
        );
        // The bars read the amounts themselves, so they span the vehicle's own range, as the fuel's does.
        if (vehicleHealth != null)
            vehicleHealth.MaxValue = maxHealthAmount;
        if (vehicleBoost != null)
            vehicleBoost.MaxValue = maxBoostAmount;
        // Follows the MaxValue lines so that the amounts are written against this vehicle's range,
        // not the one left by the panel's previous user.
        updateHealthSlider(healthAmount);
        updateEnergySlider(boostAmount);

        if (hudElements.ammoContent != null && hudElements.vehicleCursor != null)
        {
            // The weapons are switched to the driving state only inside this block, so a panel
            // lacking either the ammo section or the cursor leaves them untouched.
            bool show = HasWeapons;
            if (show)
                weaponsManager.changeWeaponState(drivingState);
            Show(hudElements.ammoContent, show);
            Show(hudElements.vehicleCursor, show);
        }
        if (hudElements.healthContent != null)
            Show(hudElements.healthContent, !invincible);
        if (hudElements.fuelContent != null)
        {
            // A fuel bar has meaning only if fuel is used up, so both flags count; its range and
            // value are written only when it shows.
            bool show = vehicleUseFuel && !infiniteFuel;
            Show(hudElements.fuelContent, show);
            if (show)
                setFuelInfo();
        }
        if (hudElements.energyContent != null)
            Show(hudElements.energyContent, vehicleUseBoost && !infiniteBoost);
        if (hudElements.speedContent != null)
            Show(hudElements.speedContent, showVehicleSpeed);
    }

    static void Show(SceneObject section, bool show)
    {
        // Writes Active only on a real change, so repeated calls do not set it again. The section
        // must not be null; callers test that first.
        if (section.Active != show)
            section.Active = show;
    }

    public playerHUDManager.vehicleHUDElements getCurrentHUDElements() => currentHUDElements;

    public playerHUDManager getCurrentVehicleHUDInfo() => currentVehicleHUDInfo;

    public bool showVehicleHUDActive() => showVehicleHUD;

    public void setWeaponState(bool state)
    {
        if (HasWeapons)
            weaponsManager.changeWeaponState(state);
        // The pattern also covers the time before binding, when currentHUDElements itself is null.
        if (currentHUDElements?.ammoContent is { } ammo)
        {
            Show(ammo, state);
            if (currentHUDElements.vehicleCursor != null)
                Show(currentHUDElements.vehicleCursor, state);
        }
    }

    public void setFuelInfo()
    {
        if (vehicleFuel == null)
            return;

        vehicleFuel.MaxValue = maxFuelAmount;
        vehicleFuel.Value = fuelAmount;
    }

    public void setWeaponName(string name, int ammoPerClip, int clipSize)
    {
        if (weaponNameText == null)
            return;

        weaponNameText.Value = name;
        if (vehicleAmmo == null)
            return;

        // The second argument is the bar's range and the third its level: 30 and 12 give a bar at
        // 12 of 30. Without a name text the method has already returned and the bar keeps its old
        // values.
        vehicleAmmo.MaxValue = ammoPerClip;
        vehicleAmmo.Value = clipSize;
    }

    /// <param name="remainAmmo">-1 for no limit.</param>
    public void useAmmo(int clipSize, int remainAmmo)
    {
        if (ammoAmountText == null)
            return;

        // With 12 in the clip, a remainder of 90 reads "12/90" and -1 reads "12/Inf".
        ammoAmountText.Value = remainAmmo == -1 ? $"{clipSize}/Inf" : $"{clipSize}/{remainAmmo}";
        if (vehicleAmmo != null)
            vehicleAmmo.Value = clipSize;
    }

    /// <summary>Writes the speed, every frame while a player drives.</summary>
    public void getSpeed(float speed, float maxSpeed)
    {
        if (currentSpeed != null)
            currentSpeed.Value = $"{speed.ToText("0")} / {maxSpeed.ToText()}";
    }
}
