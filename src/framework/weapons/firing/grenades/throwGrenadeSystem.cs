/*
 * Splits a throw into a start and a confirmation, and keeps the displayed grenade count current.
 * The start decides whether a throw is allowed and stores the answer in canConfirmThrowGrenade;
 * the confirmation relies on that answer without counting again, so a start has to come first.
 */
using Tavrin.Core;
using Tavrin.Inventory;

namespace Tavrin.Weapons;

/// <summary>Allows a throw while the character has a grenade. What is bound to the two events does the throwing.</summary>
public class throwGrenadeSystem : Component
{
    public bool throwGrenadeEnabled = true;
    public string grenadeInventoryObjectName = "Grenade";

    /// <summary>Off, there is always a grenade.</summary>
    public bool checkInventoryInfo = true;
    public EventList eventOnStartThrowGrenade = new();
    public EventList eventOnConfirmThrowGrenade = new();
    public SceneObject grenadeInfoPanel;
    public Text grenadeAmountText;
    public inventoryManager mainInventoryManager;
    public bool showDebugPrint;

    bool canConfirmThrowGrenade;

    /// <summary>
    /// Read anew from the inventory at each use; a negative amount counts as 0.
    /// </summary>
    int currentGrenadeAmount =>
        Math.Max(mainInventoryManager.getInventoryObjectAmountByName(grenadeInventoryObjectName), 0);

    protected override void OnStart() => checkGrenadesInfo();

    public void checkGrenadesInfo()
    {
        if (throwGrenadeEnabled)
            updateGrenadeAmountText();
        else
            grenadeInfoPanel.Show(false);
    }

    /// <summary>
    /// Reads the inventory even when checkInventoryInfo is off, so mainInventoryManager is needed
    /// wherever the text is set.
    /// </summary>
    public void updateGrenadeAmountText()
    {
        if (throwGrenadeEnabled && grenadeAmountText != null)
            grenadeAmountText.Value = $"{currentGrenadeAmount}";
    }

    public void inputStartThrowGrenade()
    {
        if (!throwGrenadeEnabled)
            return;

        canConfirmThrowGrenade = !checkInventoryInfo || currentGrenadeAmount > 0;
        eventOnStartThrowGrenade.RaiseIf(canConfirmThrowGrenade);
        Print(canConfirmThrowGrenade ? "Amount found higher than 0" : "Amount found is 0");
    }

    public void inputConfirmThrowGrenade()
    {
        if (!throwGrenadeEnabled)
            return;

        if (canConfirmThrowGrenade)
        {
            eventOnConfirmThrowGrenade.Raise();
            // Comes after the event, so a grenade that its handlers have removed is already
            // missing from the number shown.
            updateGrenadeAmountText();
        }
        Print(canConfirmThrowGrenade ? "Confirm to throw grenade" : "Can't confirm to throw grenade");
    }

    void Print(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }
}
