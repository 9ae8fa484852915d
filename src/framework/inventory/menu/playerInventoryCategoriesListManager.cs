/*
 * Decides which slot buttons of mainInventoryManager are visible, from the category names chosen.
 * selectInventoryCategory applies a choice at once, in the mode that selectingMultipleCategories
 * sets; the combined mode keeps its names in categoriesStringList, which has to agree with the
 * categorySelected marks. setCategoryListPanel does the work of the three public panel methods,
 * and on closing it undoes the filter and the marks. Both also reset the scroll bar and hide the
 * manager's slot options panel.
 */
namespace Tavrin.Inventory;

/// <summary>
/// Filters the inventory menu's icons by category: one category at a time, or several combined. Opening the panel of
/// category buttons shrinks the grid; closing it shows every icon again.
/// </summary>
public class playerInventoryCategoriesListManager : Component
{
    public class categoryInfo
    {
        public string Name = "";
        public RawImage categoryButtonIcon;

        /// <summary>Shown under a selected button.</summary>
        public SceneObject categoryLowerIcon;
        public bool categorySelected;
    }

    public Color categorySelectedIconColor = Color.White;
    public Color categorUnSelectedIconColor = Color.White;
    public List<categoryInfo> categoryInfoList = new();
    public EventList eventOnCategoriesPanelOpened = new();
    public EventList eventOnCategoriesPanelClosed = new();
    public SceneObject categoryListPanel;
    public RectTransform inventoryListPanel;
    public RectTransform inventoryListPanelScaleOnCategoryOpened;
    public RectTransform inventoryListPanelScaleOnCategoryClosed;
    public inventoryManager mainInventoryManager;
    public Scrollbar inventorySlotsScrollbar;
    public RawImage combineCategoriesIcon;

    public bool categoryListPanelActive;
    public bool selectingMultipleCategories;
    public List<string> categoriesStringList = new();
    public categoryInfo currentCategoryInfo;
    Routine scrolling;

    protected override void OnStart()
    {
        if (categoryListPanel != null && categoryListPanel.Active)
            categoryListPanel.Active = false;
    }

    /// <summary>
    /// With no manager set, the loops over the slots have nothing to visit, so callers need no null
    /// check.
    /// </summary>
    IEnumerable<inventoryInfo> entries() =>
        mainInventoryManager != null ? mainInventoryManager.inventoryList : Enumerable.Empty<inventoryInfo>();

    /// <summary>
    /// An entry without a model object, or with hideSlotOnMenu, fails whatever category is wanted.
    /// </summary>
    static bool visibleUnder(inventoryInfo entry, Func<string, bool> wanted) =>
        entry.inventoryGameObject != null && !entry.hideSlotOnMenu && wanted(entry.categoryName);

    static void showIcon(inventoryInfo entry, bool shown)
    {
        if (entry.button != null && entry.button.Object.Active != shown)
            entry.button.Object.Active = shown;
    }

    void mark(categoryInfo category, bool selected)
    {
        category.categorySelected = selected;
        if (category.categoryLowerIcon != null)
            category.categoryLowerIcon.Active = selected;
        if (category.categoryButtonIcon != null)
            category.categoryButtonIcon.Color = selected ? categorySelectedIconColor : categorUnSelectedIconColor;
    }

    public void selectInventoryCategory(string name)
    {
        if (selectingMultipleCategories)
        {
            // A press toggles: with A selected, pressing B gives [A, B] and shows both kinds;
            // pressing A again leaves [B]. The icons are filtered afterwards, from the finished
            // list.
            foreach (var category in categoryInfoList.Where(c => c.Name == name))
            {
                mark(category, !category.categorySelected);
                currentCategoryInfo = category;
                if (category.categorySelected && !categoriesStringList.Contains(name))
                    categoriesStringList.Add(name);
                else if (!category.categorySelected)
                    categoriesStringList.Remove(name);
            }
            foreach (var entry in entries())
                showIcon(entry, visibleUnder(entry, categoriesStringList.Contains));
        }
        else
        {
            foreach (var entry in entries())
                showIcon(entry, visibleUnder(entry, category => category == name));
            foreach (var category in categoryInfoList)
            {
                // Choosing the selected category again leaves its mark on; there is no toggle here
                // as in the combined mode.
                if (category.Name != name)
                    mark(category, false);
                else if (!category.categorySelected)
                {
                    mark(category, true);
                    currentCategoryInfo = category;
                }
            }
            // The list serves the combined mode, so a single choice empties it. Turning that mode
            // on refills it from the marks.
            categoriesStringList.Clear();
        }
        resetScroll();
        hideSlotOptions();
    }

    public void enableOrDisableCategoryListPanel() => setCategoryListPanel(!categoryListPanelActive);

    public void enableCategoryListPanel() => setCategoryListPanel(true);

    public void disableCategoryListPanel() => setCategoryListPanel(false);

    void setCategoryListPanel(bool state)
    {
        categoryListPanelActive = state;
        (state ? eventOnCategoriesPanelOpened : eventOnCategoriesPanelClosed).Raise();
        if (categoryListPanel != null)
            categoryListPanel.Active = state;
        var shape = state ? inventoryListPanelScaleOnCategoryOpened : inventoryListPanelScaleOnCategoryClosed;
        if (inventoryListPanel != null && shape != null)
        {
            inventoryListPanel.AnchoredPosition = shape.AnchoredPosition;
            inventoryListPanel.Size = shape.Size;
        }
        if (!state)
        {
            enableAllCategories();
            // categoryListPanelActive is already false here, so toggling the combined mode off
            // also clears the marks, as the else branch does for the single mode. Setting that
            // field later in this method would leave the marks on.
            if (selectingMultipleCategories)
                enableOrDisableSelectingMultipleCategories();
            else
                disableAllCategoriesIcons();
            categoriesStringList.Clear();
        }
        resetScroll();
        hideSlotOptions();
    }

    public void enableOrDisableSelectingMultipleCategories()
    {
        selectingMultipleCategories = !selectingMultipleCategories;
        if (!selectingMultipleCategories)
        {
            if (combineCategoriesIcon != null)
                combineCategoriesIcon.Color = categorUnSelectedIconColor;
            // While the panel is open the marks stay, so leaving the combined mode keeps the
            // selection until the next choice.
            if (!categoryListPanelActive)
                disableAllCategoriesIcons();
        }
        else
        {
            if (combineCategoriesIcon != null)
                combineCategoriesIcon.Color = categorySelectedIconColor;
            // The category chosen in single mode carries over: with A marked, the next press on B
            // filters on A and B. The Contains test keeps out double names, of which Remove would
            // take just one.
            foreach (var category in categoryInfoList)
                if (category.categorySelected && !categoriesStringList.Contains(category.Name))
                    categoriesStringList.Add(category.Name);
        }
        hideSlotOptions();
    }

    public void enableAllCategories()
    {
        // Tests hideSlotOnMenu but not the model object, so unlike visibleUnder it also turns on
        // buttons of entries without one.
        foreach (var entry in entries())
            if (entry.button != null && !entry.button.Object.Active && !entry.hideSlotOnMenu)
                entry.button.Object.Active = true;
        hideSlotOptions();
    }

    public void disableAllCategoriesIcons()
    {
        foreach (var category in categoryInfoList)
            mark(category, false);
    }

    public void resetScroll() => Restart(ref scrolling, scrollToTop());

    IEnumerator<Wait> scrollToTop()
    {
        if (inventorySlotsScrollbar == null)
            yield break;
        // The bar passes through 0 for one frame, so ending at 1 is a change even if it stood at 1
        // before.
        inventorySlotsScrollbar.Value = 0;
        yield return Wait.Frame;
        inventorySlotsScrollbar.Value = 1;
    }

    void hideSlotOptions()
    {
        if (mainInventoryManager != null)
            mainInventoryManager.setInventoryOptionsOnSlotPanelActiveState(false);
    }
}
