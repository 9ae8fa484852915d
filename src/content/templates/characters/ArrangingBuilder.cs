using Tavrin.Inventory;

namespace Tavrin.Content;

/// <summary>
/// In the open inventory the hero arranges the quick-access bar by dragging, pairs two pistols on one slot, and filters
/// the grid by category with a row of buttons above it.
/// </summary>
public static class ArrangingBuilder
{
    /// <summary>Goes after the inventory.</summary>
    public static CharacterRig ArrangesTheBar(this CharacterRig rig)
    {
        var inventory = rig.Inventory();
        var bar = inventory.mainInventoryQuickAccessSlotsSystem;
        if (bar.useDragDropInventorySlots)
            return rig;
        bar.useDragDropInventorySlots = true;
        var page = inventory.inventoryPanel;
        var dragged = page.Picture("Dragged Slot", null, 56, 56).Hidden();
        dragged.ReceivesPointer = false;
        bar.quickAccessSlotToMove = dragged.Object;
        AddCategoryFilter(inventory, page.Transform.Children[0].Object);
        return rig;
    }

    /// <summary>Above the grid: a button to show the categories, one per category, and one to combine several.</summary>
    static void AddCategoryFilter(inventoryManager inventory, SceneObject window)
    {
        var filter = inventory.Object.Add(
            new playerInventoryCategoriesListManager
            {
                mainInventoryManager = inventory,
                categorySelectedIconColor = Theme.Accent,
                categorUnSelectedIconColor = Theme.Muted,
            }
        );
        window
            .IconButton("Categories", Icons.Menu, 36)
            .At(Anchor.TopLeft, 440, -20)
            .OnClick(filter, static f => f.enableOrDisableCategoryListPanel());
        // Over the list, which makes room for them, in rows as wide as it: in one row they reached past the window.
        var row = window.Node("Category Buttons", 452, 76).At(Anchor.TopLeft, 24, -72).Hidden();
        row.Object.Add(
            new GridLayout
            {
                CellSize = new(72, 36),
                Spacing = new(4, 4),
                Alignment = Anchor.TopLeft,
            }
        );
        filter.categoryListPanel = row.Object;
        foreach (var name in InventoryCatalogue.CategoryNames)
        {
            var button = row.Button(name, null, 80);
            var mark = button.Plate("Chosen", Theme.Accent, 2).At(Anchor.Bottom, 0, 2).Sized(60, 3).Hidden();
            var icon = button.Icon(Icons.Check, 14).At(Anchor.TopRight, -4, -4).Tinted(Theme.Muted);
            filter.categoryInfoList.Add(
                new()
                {
                    Name = name,
                    categoryButtonIcon = icon,
                    categoryLowerIcon = mark.Object,
                }
            );
            button.OnClick(filter, name, static (f, category) => f.selectInventoryCategory(category));
        }
        var combine = row.IconButton("Combine Categories", Icons.Plus, 36);
        filter.combineCategoriesIcon = combine.Icon(Icons.Plus, 18).Tinted(Theme.Muted);
        combine.OnClick(filter, static f => f.enableOrDisableSelectingMultipleCategories());

        var grid = inventory.inventoryListScrollRect;
        filter.inventoryListPanel = RectTransform.Of(grid);
        filter.inventorySlotsScrollbar = grid.VerticalBar!;
        var closed = window.Node("Grid Shape Closed", 452, 372).At(Anchor.TopLeft, 24, -72).Hidden();
        var opened = window.Node("Grid Shape Opened", 452, 292).At(Anchor.TopLeft, 24, -152).Hidden();
        (filter.inventoryListPanelScaleOnCategoryClosed, filter.inventoryListPanelScaleOnCategoryOpened) = (
            closed,
            opened
        );
    }
}
