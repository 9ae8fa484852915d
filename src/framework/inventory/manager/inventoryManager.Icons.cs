using Tavrin.Core;

namespace Tavrin.Inventory;

// How a slot's icon in the grid shows what the slot holds.
public partial class inventoryManager
{
    public bool showInventoryObjectsName;
    public bool showObjectAmountIfEqualOne;

    /// <summary>Shows a slot's amount on its icon: units per item, the infinite mark, or the count.</summary>
    public void updateAmount(inventoryInfo slot, int amount)
    {
        var element = slot.menuIconElement;
        if (element == null)
            return;

        if (slot.amountPerUnit > 0)
        {
            if (slot.showAmountPerUnitInAmountText)
            {
                setText(element.amount, (slot.amountPerUnit * amount).ToString());
                element.amountPerUnitPanel?.Show(false);
                return;
            }
            element.amountPerUnitPanel?.Show(true);
            setText(element.amountPerUnitText, slot.amountPerUnit.ToString());
        }
        else
            element.amountPerUnitPanel?.Show(false);

        if (slot.infiniteAmount)
        {
            setText(element.amount, "");
            element.infiniteAmountIcon?.Show(true);
            return;
        }
        setText(element.amount, amount > 1 || showObjectAmountIfEqualOne ? amount.ToString() : "");
        element.infiniteAmountIcon?.Show(false);
    }

    /// <summary>The amount rule for every slot.</summary>
    public void updateAmountsInventoryPanel()
    {
        foreach (var slot in inventoryList)
            updateAmount(slot, slot.amount);
    }

    // A slot that has just been given a kind: its icon takes the name, the equipped mark and the filled look.
    void showKindOnIcon(inventoryInfo slot)
    {
        var element = slot.menuIconElement;
        if (element == null)
            return;
        setText(element.iconName, showInventoryObjectsName ? slot.Name : "");
        element.equipedIcon?.Show(slot.isEquiped);
        element.activeSlotContent?.Show(slot.amount >= 1);
        element.emptySlotContent?.Show(slot.amount < 1);
        updateAmount(slot, slot.amount);
    }

    static void setText(Text text, string value)
    {
        if (text != null)
            text.Value = value;
    }
}
