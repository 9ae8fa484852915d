/*
 * Mirrors the inventory's count of one arrow kind, looked up by name, into a field and a text. The
 * inventory owns the number: the field is overwritten on each read, and spending removes arrows
 * there and then reads again. While the enabled flag is off, the public methods return without
 * changing anything.
 */
using Tavrin.Core;
using Tavrin.Inventory;

namespace Tavrin.Weapons;

/// <summary>Counts a character's arrows of the current kind in the inventory, and shows them on the arrow panel.</summary>
public class arrowManager : Component
{
    public bool useArrowsEnabled = true;
    public string currentArrowInventoryObjectName = "Regular Arrow";
    public EventList eventOnArrowsFoundOnInventory = new();
    public EventList eventOnArrowsNotFoundOnInventory = new();

    public SceneObject arrowInfoPanel;
    public Text arrowAmountText;
    public RawImage arrowTypeIcon;
    public SceneObject infiniteArrowsIcon;
    public inventoryManager mainInventoryManager;

    public int currentArrowAmount;

    protected override void OnStart() => updateArrowAmountText();

    /// <summary>Reads the amount, and says through the events whether there is at least one arrow.</summary>
    public void checkIfArrowsFoundOnInventory()
    {
        if (!useArrowsEnabled)
            return;

        ReadAmount();
        (currentArrowAmount < 1 ? eventOnArrowsNotFoundOnInventory : eventOnArrowsFoundOnInventory).Raise();
    }

    public void useArrowFromInventory(int amountToUse)
    {
        if (!useArrowsEnabled)
            return;

        // Refreshes the count before the test below and raises an event for the amount held before
        // removal: with 1 arrow left and 1 used, the found event fires, then the text is read
        // anew.
        checkIfArrowsFoundOnInventory();
        // A count above zero also proves that there is an inventory, since ReadAmount gives 0
        // without one.
        if (currentArrowAmount > 0)
            mainInventoryManager.removeObjectAmountFromInventoryByName(currentArrowInventoryObjectName, amountToUse);
        updateArrowAmountText();
    }

    public void updateArrowAmountText()
    {
        if (!useArrowsEnabled)
            return;

        ReadAmount();
        if (arrowAmountText != null)
            arrowAmountText.Value = $"{Math.Max(currentArrowAmount, 0)}";
    }

    /// <summary>
    /// Only the name changes here; the count and its text keep the former kind's number until the
    /// next read.
    /// </summary>
    public void setCurrentArrowInventoryObjectName(string name)
    {
        if (useArrowsEnabled)
            currentArrowInventoryObjectName = name;
    }

    public void setArrowTypeIcon(Texture icon, bool useInfiniteArrows)
    {
        if (!useArrowsEnabled)
            return;

        if (arrowTypeIcon != null)
        {
            // A null icon hides the image but leaves its last texture assigned.
            arrowTypeIcon.Enabled = icon != null;
            if (icon != null)
                arrowTypeIcon.Texture = icon;
        }
        infiniteArrowsIcon.Show(useInfiniteArrows);
        if (arrowAmountText != null)
            arrowAmountText.Object.Show(!useInfiniteArrows);
    }

    public void enableOrDisableArrowInfoPanel(bool state)
    {
        if (useArrowsEnabled && arrowInfoPanel != null && arrowInfoPanel.Active != state)
            arrowInfoPanel.Active = state;
    }

    void ReadAmount() =>
        currentArrowAmount =
            mainInventoryManager != null
                ? mainInventoryManager.getInventoryObjectAmountByName(currentArrowInventoryObjectName)
                : 0;
}
