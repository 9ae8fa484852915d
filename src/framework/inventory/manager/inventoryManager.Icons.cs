using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Inventory;

// The slots' icons in the grid: making them, linking them to the slots, and how an icon shows what its slot holds.
public partial class inventoryManager
{
    /// <summary>The icon that every slot's icon is copied from; hidden at start.</summary>
    public SceneObject objectIcon;
    public Transform inventoryListContent;

    /// <summary>The icons made, in slot order. Icons keep their places while slot records move.</summary>
    public List<inventoryMenuIconElement> menuIconElementList = new();
    public bool showInventoryObjectsName = true;
    public bool showObjectAmountIfEqualOne = true;

    /// <summary>Makes every slot's icon anew.</summary>
    public void createInventoryIcons()
    {
        foreach (var slot in inventoryList)
            if (slot.button != null)
                slot.button.Object.Destroy();
        foreach (var element in menuIconElementList)
            if (element != null)
                element.Object.Destroy();
        menuIconElementList.Clear();
        for (int i = 0; i < inventoryList.Count; i++)
            createInventoryIcon(inventoryList[i], i);
    }

    /// <summary>Copies the icon template into the grid for one slot and links the two.</summary>
    public void createInventoryIcon(inventoryInfo slot, int index)
    {
        if (objectIcon == null)
            return;

        var copy = objectIcon.Copy(inventoryListContent);
        copy.Active = !slot.hideSlotOnMenu;
        copy.Transform.LocalRotation = Quat.Identity;
        copy.Transform.LocalScale = Vec3.One;
        copy.Transform.LocalPosition = Vec3.Zero;
        copy.Name = $"Inventory Object-{index + 1}";

        var element = copy.Get<inventoryMenuIconElement>();
        if (element == null)
            return;
        setText(element.iconName, showInventoryObjectsName ? localized(slot.Name) : "");
        setPicture(element, slot.inventoryGameObject != null ? slot.icon : null);
        element.activeSlotContent.Show(slot.amount >= 1);
        element.emptySlotContent.Show(slot.amount < 1);
        updateAmount(slot, slot.amount, element);
        element.pressedIcon.Show(false);

        slot.button = element.button;
        slot.menuIconElement = element;
        menuIconElementList.Add(element);
    }

    /// <summary>Shows a slot's amount on its icon: units per item, the infinite mark, or the count.</summary>
    public void updateAmount(inventoryInfo slot, int amount) => updateAmount(slot, amount, slot.menuIconElement);

    void updateAmount(inventoryInfo slot, int amount, inventoryMenuIconElement element)
    {
        if (element == null)
            return;

        if (slot.amountPerUnit > 0)
        {
            if (slot.showAmountPerUnitInAmountText)
            {
                setText(element.amount, (slot.amountPerUnit * amount).ToString());
                element.amountPerUnitPanel.Show(false);
                return;
            }
            element.amountPerUnitPanel.Show(true);
            setText(element.amountPerUnitText, slot.amountPerUnit.ToString());
        }
        else
            element.amountPerUnitPanel.Show(false);

        if (slot.infiniteAmount)
        {
            setText(element.amount, "");
            element.infiniteAmountIcon.Show(true);
            return;
        }
        setText(element.amount, amount > 1 || showObjectAmountIfEqualOne ? amount.ToString() : "");
        element.infiniteAmountIcon.Show(false);
    }

    /// <summary>The amount rule for every slot.</summary>
    public void updateAmountsInventoryPanel()
    {
        foreach (var slot in inventoryList)
            updateAmount(slot, slot.amount);
    }

    /// <summary>
    /// Gives each slot the icon at its position and shows the slot on it. With unlimited slots the empty ones then go,
    /// icons and all. Run after the slots were reordered and when the language changes.
    /// </summary>
    public void updateFullInventorySlots()
    {
        for (int i = 0; i < inventoryList.Count && i < menuIconElementList.Count; i++)
        {
            var (slot, element) = (inventoryList[i], menuIconElementList[i]);
            slot.menuIconElement = element;
            slot.button = element != null ? element.button : null;
            linkWeapon(slot);
            showKindOnIcon(slot);
            if (element != null)
                setPicture(element, slot.inventoryGameObject != null ? slot.icon : null);
        }

        if (!infiniteSlots)
            return;
        for (int i = inventoryList.Count - 1; i >= 0; i--)
        {
            if (inventoryList[i].amount != 0)
                continue;
            if (i < menuIconElementList.Count)
            {
                if (menuIconElementList[i] != null)
                    menuIconElementList[i].Object.Destroy();
                menuIconElementList.RemoveAt(i);
            }
            inventoryList.RemoveAt(i);
        }
    }

    /// <summary>Adds slots, each with its icon; nothing with unlimited slots, which grow by themselves.</summary>
    public void addInventoryExtraSpace(int amount)
    {
        if (infiniteSlots)
            return;
        inventorySlotAmount += amount;
        checkRemainigEmptyInventorySlots();
        for (int i = 0; i < inventoryList.Count && i < inventorySlotAmount; i++)
            if (inventoryList[i].menuIconElement == null)
                createInventoryIcon(inventoryList[i], i);
    }

    /// <summary>Shows or hides the selected slot's pressed mark.</summary>
    public void setMenuIconElementPressedState(bool state)
    {
        if (currentInventoryObject != null && currentInventoryObject.menuIconElement != null)
            currentInventoryObject.menuIconElement.pressedIcon.Show(state);
    }

    /// <summary>Shows or hides the mark of the first partner of a combination.</summary>
    public void setCombineIcontPressedState(bool state, inventoryInfo slot)
    {
        if (slot != null && slot.menuIconElement != null && (slot.inventoryGameObject != null || !state))
            slot.menuIconElement.combineIcon.Show(state);
    }

    public void disableObjectsToCombineIcon()
    {
        foreach (var partner in (ReadOnlySpan<inventoryInfo>)[firstObjectToCombine, secondObjectToCombine])
            if (partner != null && partner.inventoryGameObject != null)
                setCombineIcontPressedState(false, partner);
    }

    // A slot that has just been given a kind: its icon takes the name, the equipped mark and the filled look.
    void showKindOnIcon(inventoryInfo slot)
    {
        var element = slot.menuIconElement;
        if (element == null)
            return;
        setText(element.iconName, showInventoryObjectsName ? localized(slot.Name) : "");
        element.equipedIcon.Show(slot.isEquiped);
        element.activeSlotContent.Show(slot.amount >= 1);
        element.emptySlotContent.Show(slot.amount < 1);
        updateAmount(slot, slot.amount);
    }

    /// <summary>A slot's link to the weapon it stands for: the melee record or the firearm of its name.</summary>
    void linkWeapon(inventoryInfo slot)
    {
        if (!slot.isWeapon)
            slot.mainWeaponObjectInfo = null;
        else if (slot.isMeleeWeapon)
            slot.mainWeaponObjectInfo =
                mainMeleeWeaponsGrabbedManager != null
                    ? mainMeleeWeaponsGrabbedManager.getWeaponGrabbedByName(slot.Name)
                    : null;
        else
            slot.mainWeaponObjectInfo = weaponsManager != null ? weaponsManager.getIKWeaponSystem(slot.Name) : null;
    }

    static void setPicture(inventoryMenuIconElement element, Texture picture)
    {
        if (element.icon != null)
            element.icon.Texture = picture;
    }

    /// <summary>Inventory texts go through the inventory's translations while a language is chosen.</summary>
    static string localized(string text) =>
        gameLanguageSelector.checkLanguageActiveValue ? inventoryLocalizationManager.GetLocalizedValue(text) : text;

    static void setText(Text text, string value)
    {
        if (text != null)
            text.Value = value;
    }
}
