using System.Globalization;
using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Inventory;

/// <summary>
/// Keeps the weight of what an inventory holds against a limit: shows it, raises events when the limit is passed and
/// left again, and tells the inventory how many items of a pick-up it can still carry.
/// </summary>
public class inventoryWeightManager : Component
{
    public bool useInventoryWeightEnabled = true;
    public bool useInventoryWeightLimit;
    public float inventoryWeightLimit;
    public string weightUnit = "Kg";
    public bool useMaxObjectWeightToPick;
    public float maxObjectWeightToPick;
    public string inventoryWeightLimitStatName = "Inventory Weight Limit";
    public EventList eventOnRegularWeight = new();
    public EventList evenOnWeightLimitReached = new();
    public SceneObject inventoryWeightPanel;
    public SceneObject currentInventoryObjectWeightPanel;
    public Text currentObjectWeightText;
    public Text totalInventoryWeightText;
    public Slider totalInventoryWeightSlider;
    public inventoryManager mainInventoryManager;
    public playerStatsSystem playerStatsManager;

    /// <summary>The total of the last recount; a pick-up is weighed against this.</summary>
    public float currentTotalWeight;
    public bool weightLimitReached;
    public bool weightLimitReachedPreviously;
    public bool hasPlayerStatsManager;
    public Routine updateFullInventoryWeightCoroutine;

    static string OneDecimal(float value) => value.ToString("F1", CultureInfo.InvariantCulture);

    protected override void OnStart()
    {
        hasPlayerStatsManager = playerStatsManager != null;
        if (!useInventoryWeightEnabled)
            inventoryWeightPanel?.Show(false);
    }

    /// <summary>Weight of one item; a record that counts units weighs one item's worth divided by the units in it.</summary>
    float itemWeight(inventoryInfo entry)
    {
        if (entry.storeTotalAmountPerUnit && mainInventoryManager != null)
        {
            int units = mainInventoryManager.getInventoryObjectAmountPerUnitByName(entry.Name);
            if (units > 0)
                return entry.weight / units;
        }
        return entry.weight;
    }

    /// <summary>How many items of the record's amount stay below the limit.</summary>
    public int checkIfCanCarryObjectWeight(inventoryInfo entry)
    {
        float weight = itemWeight(entry);
        if (currentTotalWeight + weight * entry.amount < inventoryWeightLimit)
            return entry.amount;
        return (int)((inventoryWeightLimit - currentTotalWeight) / weight);
    }

    public bool checkIfCanCarrySingleObjectWeight(inventoryInfo entry)
    {
        if (!useMaxObjectWeightToPick)
            return true;
        float weight = itemWeight(entry);
        Log.Info($"object weight {weight}");
        return weight <= maxObjectWeightToPick;
    }

    public void updateInventoryWeight()
    {
        if (!useInventoryWeightEnabled)
            return;
        Restart(ref updateFullInventoryWeightCoroutine, recount());
    }

    IEnumerator<Wait> recount()
    {
        yield return Wait.Seconds(0.01f);
        currentTotalWeight = 0;
        if (mainInventoryManager != null)
            foreach (var slot in mainInventoryManager.inventoryList)
                currentTotalWeight += itemWeight(slot) * slot.amount;

        if (weightLimitReached)
            weightLimitReachedPreviously = true;
        if (useInventoryWeightLimit)
        {
            weightLimitReached = currentTotalWeight > inventoryWeightLimit;
            if (weightLimitReached)
                evenOnWeightLimitReached.Raise();
            else if (weightLimitReachedPreviously)
                eventOnRegularWeight.Raise();
        }
        else if (weightLimitReached)
            evenOnWeightLimitReached.Raise();
        else if (weightLimitReachedPreviously)
            eventOnRegularWeight.Raise();

        string text = OneDecimal(currentTotalWeight);
        if (useInventoryWeightLimit)
        {
            text += $" / {inventoryWeightLimit.ToString(CultureInfo.InvariantCulture)} {weightUnit}";
            if (totalInventoryWeightSlider != null)
                (totalInventoryWeightSlider.MaxValue, totalInventoryWeightSlider.Value) = (
                    inventoryWeightLimit,
                    currentTotalWeight
                );
        }
        if (totalInventoryWeightText != null)
            totalInventoryWeightText.Value = text;
    }

    /// <summary>Shows the weight of the object selected in the inventory, and of one item when it holds several.</summary>
    public void updateCurrentInventoryObjectWeight()
    {
        if (!useInventoryWeightEnabled)
            return;
        if (mainInventoryManager == null || !mainInventoryManager.isCurrentObjectNotNull())
        {
            currentInventoryObjectWeightPanel?.Show(false);
            return;
        }
        currentInventoryObjectWeightPanel?.Show(true);
        var selected = mainInventoryManager.currentInventoryObject;
        float weight = itemWeight(selected);
        string text = $"{OneDecimal(weight * selected.amount)} {weightUnit}";
        if (selected.amount >= 2)
            text += $" ({weight.ToString("F2", CultureInfo.InvariantCulture)} x {selected.amount})";
        if (currentObjectWeightText != null)
            currentObjectWeightText.Value = text;
    }

    public void disableCurrentInventoryObjectWeight() => currentInventoryObjectWeightPanel?.Show(false);

    public void initializeInventoryWeightLimitAmount(float amount) => inventoryWeightLimit = amount;

    public void increaseInventoryWeightLimitAmount(float amount)
    {
        inventoryWeightLimit += amount;
        updateInventoryWeight();
    }

    /// <summary>A bigger bag: the limit grows, and the named stat that mirrors it follows.</summary>
    public void increaseInventoryBagWeight(float amount)
    {
        inventoryWeightLimit += amount;
        updateInventoryWeight();
        if (hasPlayerStatsManager)
            playerStatsManager.updateStatValue(inventoryWeightLimitStatName, inventoryWeightLimit);
    }

    public void setUseInventoryWeightEnabledState(bool state) => useInventoryWeightEnabled = state;
}
