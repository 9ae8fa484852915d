using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>
/// The objects that refill a pool of the character (health, energy, stamina, oxygen, shield): each unit holds the
/// amount per unit of its entry, and only what fits below the character's limit is given.
/// </summary>
public abstract class refillOnInventory : objectOnInventory
{
    public bool showDebugPrint;

    /// <summary>What fits below the limit, at most the amount asked; 0 when full or when the pool is lacking.</summary>
    protected abstract float amountToPick(SceneObject player, float amount);

    protected abstract void give(SceneObject player, float amount);

    /// <summary>Gives the taken amount only when something is taken or every unit is spent anyway.</summary>
    protected virtual bool givesNothingWhenFull => false;

    public override void activateUseObjectActionOnInventory(SceneObject player, int amountToUse)
    {
        int perUnit = AmountPerUnit;
        float taken = amountToPick(player, amountToUse * perUnit);
        int units = 0;
        if (!givesNothingWhenFull || taken > 0 || !useOnlyAmountNeeded)
        {
            give(player, taken);
            units = unitsUsed(taken, amountToUse, perUnit);
            afterGiving(player, taken, units);
        }
        ReportUse(player, units);
        afterReporting(player, units);
    }

    /// <summary>
    /// Units spent on a taken amount: every unit asked for, or with <see cref="useOnlyAmountNeeded"/> as many as hold
    /// it, a part-used unit counting whole.
    /// </summary>
    protected int unitsUsed(float taken, int asked, int perUnit)
    {
        if (!useOnlyAmountNeeded)
            return asked;
        if (perUnit <= 0)
            return 0;
        return (int)MathF.Ceiling(taken / perUnit);
    }

    protected virtual void afterGiving(SceneObject player, float taken, int units) { }

    protected virtual void afterReporting(SceneObject player, int units) { }
}

public class healthOnInventory : refillOnInventory
{
    protected override bool givesNothingWhenFull => true;

    protected override float amountToPick(SceneObject player, float amount) =>
        applyDamage.getHealthAmountToPick(player, amount);

    protected override void give(SceneObject player, float amount) => applyDamage.setHeal(amount, player);

    protected override void afterGiving(SceneObject player, float taken, int units)
    {
        checkRemoteEvents(player);
        if (showDebugPrint)
        {
            Log.Info($"health refilled {taken}", this);
            Log.Info($"health units used {units}", this);
        }
    }

    protected override void afterReporting(SceneObject player, int units) => CloseMenuAfterUse(player, units);
}

public class energyOnInventory : refillOnInventory
{
    protected override float amountToPick(SceneObject player, float amount) =>
        applyDamage.getEnergyAmountToPick(player, amount);

    protected override void give(SceneObject player, float amount) => applyDamage.setEnergy(amount, player);
}

public class staminaOnInventory : refillOnInventory
{
    protected override float amountToPick(SceneObject player, float amount) =>
        applyDamage.getStaminaAmountToPick(player, amount);

    protected override void give(SceneObject player, float amount) => applyDamage.setStamina(amount, player);
}

public class oxygenOnInventory : refillOnInventory
{
    protected override float amountToPick(SceneObject player, float amount) =>
        applyDamage.getOxygenAmountToPick(player, amount);

    protected override void give(SceneObject player, float amount) => applyDamage.setOxygen(amount, player);
}

public class shieldOnInventory : refillOnInventory
{
    protected override float amountToPick(SceneObject player, float amount) =>
        applyDamage.getShieldAmountToPick(player, amount);

    protected override void give(SceneObject player, float amount) => applyDamage.setShield(amount, player);
}

/// <summary>Fills the jetpack's tank to the top, whatever the units asked for.</summary>
public class jetpackFuelOnInventory : refillOnInventory
{
    protected override float amountToPick(SceneObject player, float amount) =>
        PartOf(player, static d => d.getJetpackSystem()) is { } jetpack ? jetpack.getJetpackFuelAmountToPick() : 0;

    protected override void give(SceneObject player, float amount)
    {
        if (PartOf(player, static d => d.getJetpackSystem()) is { } jetpack)
            jetpack.getJetpackFuel(amount);
    }
}

/// <summary>Fuel for a vehicle, which a fuel station's device delivers; it has no behaviour of its own.</summary>
public class vehicleFuelOnInventory : Component { }
