/*
 * Reads and changes the energy, fuel, stamina, oxygen, shield and ammunition of a scene object by
 * forwarding to whichever component on it keeps the amount. Energy looks for otherPowers first and
 * falls back to health management or the vehicle HUD manager, while stamina and oxygen are found
 * through the character's playerComponentsManager. The methods that size a pickup pass the room
 * left and the offer to Reserve, which adds the accepted part to the component's auxiliary amount
 * and returns it. A character or vehicle that lacks the needed component is left alone, or answers
 * 0 or false.
 */
using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Vehicles;
using Tavrin.Weapons;

namespace Tavrin.Health;

// A pickup first asks for the "amount to pick", which is reserved at once, and then gives that much. So two pickups
// touched in one frame never fill the same gap.
public static partial class applyDamage
{
    public static void setEnergy(float energyAmount, SceneObject objectToRecharge)
    {
        // Just one branch runs, so an object with both otherPowers and health management is
        // charged in one store, not twice.
        if (Has(objectToRecharge, out otherPowers powers))
            powers.getEnergy(energyAmount);
        else
            getHealthManagement(objectToRecharge)?.setEnergyWithHealthManagement(energyAmount);
    }

    public static void removeEnergy(float energyAmount, SceneObject objectToRecharge)
    {
        // Same order of choice as setEnergy, so energy is drained from the store that was charged.
        if (Has(objectToRecharge, out otherPowers powers))
            powers.removeEnergy(energyAmount);
        else
            getHealthManagement(objectToRecharge)?.removeEnergyWithHealthManagement(energyAmount);
    }

    /// <summary>
    /// The chain moves on when a component is missing, not when its amount is 0: powers that are
    /// drained to 0 answer 0, and health management is not asked.
    /// </summary>
    public static float getCurrentEnergyAmount(SceneObject character) =>
        On<otherPowers>(character)?.getCurrentEnergyAmount()
        ?? getHealthManagement(character)?.getCurrentEnergyAmountWithHealthManagement()
        ?? 0;

    /// <summary>
    /// The fallback here is the vehicle HUD manager's boost limit, whereas the current amount falls
    /// back to health management. For a vehicle the two figures therefore come from different
    /// components.
    /// </summary>
    public static float getMaxEnergyAmount(SceneObject character) =>
        On<otherPowers>(character)?.getMaxEnergyAmount() ?? On<vehicleHUDManager>(character)?.maxBoostAmount ?? 0;

    public static float getAuxEnergyAmount(SceneObject character) =>
        On<otherPowers>(character)?.auxPowerAmount ?? On<vehicleHUDManager>(character)?.auxPowerAmount ?? 0;

    /// <summary>
    /// The fallback must stay the vehicle HUD manager, because getAuxEnergyAmount reads the reserve
    /// from there.
    /// </summary>
    public static void addAuxEnergyAmount(SceneObject character, float amount)
    {
        if (Has(character, out otherPowers powers))
            powers.addAuxEnergyAmount(amount);
        else
            On<vehicleHUDManager>(character)?.addAuxEnergyAmount(amount);
    }

    /// <summary>
    /// Not a plain query: each call with room left adds to the reserve, so call it once per pickup
    /// and give exactly the amount returned.
    /// </summary>
    public static float getEnergyAmountToPick(SceneObject character, float amount)
    {
        if (!Has(character, out otherPowers powers))
            return Has(character, out vehicleHUDManager hub)
                ? Reserve(hub.getEnergyAmountToLimit(), amount, hub.addAuxEnergyAmount)
                : 0;

        LogRoom(powers.getEnergyAmountToLimit());
        return Reserve(powers.getEnergyAmountToLimit(), amount, powers.addAuxEnergyAmount);
    }

    /// <summary>
    /// Either store is enough to say yes. Powers below their maximum do not settle it, as health
    /// management is then asked too.
    /// </summary>
    public static bool checkIfMaxEnergy(SceneObject character) =>
        (Has(character, out otherPowers powers) && powers.getCurrentEnergyAmount() >= powers.getMaxEnergyAmount())
        || (getHealthManagement(character)?.checkIfMaxEnergyWithHealthManagement() ?? false);

    public static void setFuel(float fuelAmount, SceneObject vehicle) =>
        getHealthManagement(vehicle)?.setFuelWithHealthManagement(fuelAmount);

    public static void removeFuel(float fuelAmount, SceneObject vehicle) =>
        getHealthManagement(vehicle)?.removeFuelWithHealthManagement(fuelAmount);

    public static float getCurrentFuelAmount(SceneObject vehicle) =>
        getHealthManagement(vehicle)?.getCurrentFuelAmountWithHealthManagement() ?? 0;

    public static float getMaxFuelAmount(SceneObject vehicle) => On<vehicleHUDManager>(vehicle)?.maxFuelAmount ?? 0;

    public static float getAuxFuelAmount(SceneObject vehicle) => On<vehicleHUDManager>(vehicle)?.auxFuelAmount ?? 0;

    public static void addAuxFuelAmount(SceneObject vehicle, float amount) =>
        On<vehicleHUDManager>(vehicle)?.addAuxFuelAmount(amount);

    public static float getFuelAmountToPick(SceneObject vehicle, float amount) =>
        Has(vehicle, out vehicleHUDManager hub)
            ? ReserveAndLog(hub.getFuelAmountToLimit(), amount, hub.addAuxFuelAmount)
            : 0;

    /// <summary>
    /// An object without health management is not full. Comparing the two amounts instead would
    /// give 0 against 0 for an object with no fuel at all, and so call it full.
    /// </summary>
    public static bool checkIfMaxFuel(SceneObject vehicle) =>
        getHealthManagement(vehicle)?.checkIfMaxFuelWithHealthManagement() ?? false;

    public static void setStamina(float staminaAmount, SceneObject objectToAddAmount) =>
        StaminaOf(objectToAddAmount)?.getStamina(staminaAmount);

    /// <summary>
    /// Room is measured and the reserve is raised on the same stamina component, which the pattern
    /// has already shown to be present.
    /// </summary>
    public static float getStaminaAmountToPick(SceneObject character, float amount) =>
        StaminaOf(character) is { } stamina
            ? ReserveAndLog(stamina.getStaminaAmountToLimit(), amount, stamina.addAuxStaminaAmount)
            : 0;

    public static void setOxygen(float oxygenAmount, SceneObject objectToAddAmount) =>
        OxygenOf(objectToAddAmount)?.getOxygen(oxygenAmount);

    public static float getOxygenAmountToPick(SceneObject character, float amount) =>
        OxygenOf(character) is { } oxygen
            ? Reserve(oxygen.getOxygenAmountToLimit(), amount, oxygen.addAuxOxygenAmount)
            : 0;

    public static void refillFullOxygen(SceneObject character) => OxygenOf(character)?.refillOxygen(0);

    public static float getShieldAmountToPick(SceneObject character, float amount) =>
        Has(character, out characterDamageReceiver part)
            ? ReserveAndLog(part.getShieldAmountToLimit(), amount, part.addAuxShieldAmount)
            : 0;

    public static int getPlayerWeaponAmmoAmountToPick(
        playerWeaponsManager weaponsManager,
        string weaponName,
        int ammoAmuntToAdd
    )
    {
        // The last enabled entry with the name wins when the list holds several. The weapons
        // manager itself must be set, as it is used without a null check.
        var weapon = weaponsManager.weaponsList.FindLast(entry =>
            entry.weaponEnabled && entry.getWeaponSystemName() == weaponName
        );
        if (weapon == null || !weapon.weaponSystemManager.canIncreaseRemainAmmo())
            return 0;

        var unit = weapon.weaponSystemManager;
        // Counts travel through the reserve as floats. The lesser of two whole numbers is whole,
        // so the casts back change nothing at ordinary counts: room for 12 and an offer of 30 put
        // 12 in the reserve and return 12.
        return (int)ReserveAndLog(
            unit.ammoAmountToMaximumLimit(),
            ammoAmuntToAdd,
            take => unit.addAuxRemainAmmo((int)take)
        );
    }

    public static int getVehicleWeaponAmmoAmountToPick(
        vehicleWeaponSystem weaponsManager,
        string weaponName,
        int ammoAmuntToAdd
    )
    {
        var weapon = weaponsManager.weapons.FindLast(entry => entry.enabled && entry.Name == weaponName);
        // Here the vehicle's system answers for the weapon, so the entry is passed along with each
        // call.
        if (weapon == null || !weaponsManager.canIncreaseRemainAmmo(weapon))
            return 0;

        return (int)ReserveAndLog(
            weaponsManager.ammoAmountToMaximumLimit(weapon),
            ammoAmuntToAdd,
            take => weaponsManager.addAuxRemainAmmo(weapon, (int)take)
        );
    }

    /// <summary>Reserves as much of an offer as there is room for, and tells how much that is.</summary>
    internal static float Reserve(float room, float offered, Action<float> addToReserve)
    {
        // No room, or less than none, returns before the callback, so the reserve is untouched.
        // Otherwise the smaller figure counts: room 30 with an offer of 50 reserves 30, and with
        // an offer of 20 reserves 20.
        if (room <= 0)
            return 0;

        float taken = MathF.Min(room, offered);
        addToReserve(taken);
        return taken;
    }

    /// <summary>
    /// The room was measured before this call, so the log shows the gap as it stood before the
    /// reservation. Both lines are written even when nothing is taken.
    /// </summary>
    internal static float ReserveAndLog(float room, float offered, Action<float> addToReserve)
    {
        LogRoom(room);
        float taken = Reserve(room, offered, addToReserve);
        Log.Info(taken.ToText());
        return taken;
    }

    static void LogRoom(float room) => Log.Info("amount to refill " + room.ToText());

    /// <summary>
    /// Gives null when the manager or the part is not found, which lets callers chain with a
    /// null-conditional call or a pattern.
    /// </summary>
    static T PartOf<T>(SceneObject character, Func<playerComponentsManager, T> slot)
        where T : Component => playerComponentsManager.TryFind(character, slot, out var part) ? part : null;

    static staminaSystem StaminaOf(SceneObject character) => PartOf(character, static d => d.mainStaminaSystem);

    static oxygenSystem OxygenOf(SceneObject character) => PartOf(character, static d => d.mainOxygenSystem);
}
