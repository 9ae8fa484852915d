/*
 * Builds the rebinding menu from copies of a hidden page, fills it from the table of groups and
 * actions, and turns its pages. getCurrentAxesListFromInspector builds pages if there are none and
 * then fills them, which has to happen before openInputMenu has names and keys to show. Pages and
 * rows are matched to multiAxesList by position, and each filled row keeps its two indices, by
 * which saving and key capture find the action behind it. TurnPage moves
 * currentInputPanelListIndex past pages that are not active, and updateCurrentInputPanel shows the
 * result.
 */
namespace Tavrin.Core;

// The rebinding menu: a page for each group, with a row for each action.
public partial class inputManager
{
    public class multiAxesEditButtonInput
    {
        public List<editButtonInput> buttonsList = [];
        public SceneObject multiAxesEditPanel;
        /// <summary>
        /// Tells whether the page takes part in the menu at all; the panel's own Active tells
        /// whether it is the page on view, and changes as pages turn.
        /// </summary>
        public bool multiAxesEditPanelActive;
    }

    public SceneObject editInputMenu;

    /// <summary>The hidden page that is copied for each group.</summary>
    public SceneObject editInputPanelPrefab;
    public Text currentInputPanelListText;

    /// <summary>The menu is built and filled at start.</summary>
    public bool showActionKeysOnMenu = true;

    /// <summary>The table decides how many pages and rows there are; when false, the two amounts do.</summary>
    public bool createRebindInputMenuWithCurrentAxes;
    public int rebindInputMenuPanelsAmount;
    public int rebindInputMenuActionsPerPanelAmount;
    public List<multiAxesEditButtonInput> multiAxesEditButtonInputList = [];
    public int currentInputPanelListIndex;
    public bool editInputMenuOpened;

    /// <summary>
    /// Evaluated anew on each use, so it follows the flags as they stand. Rows on active pages that
    /// are not on view count too, and so do enabled actions whose row is hidden; saving and key
    /// swaps go through these rows.
    /// </summary>
    IEnumerable<editButtonInput> ActiveRows =>
        from page in multiAxesEditButtonInputList
        where page.multiAxesEditPanelActive
        from row in page.buttonsList
        where row.editButtonInputActive
        select row;

    public void instantiateRebindMenusAndActionsPanels(bool report)
    {
        // Old pages go first, so a second call replaces the menu instead of adding to it. With no
        // pages to make or no template, the list then stays empty.
        destroyRebindMenusAndActionsPanels();
        bool fromTable = createRebindInputMenuWithCurrentAxes;
        int pages = fromTable ? multiAxesList.Count : rebindInputMenuPanelsAmount;
        if (pages == 0)
            Log.Warning(
                "WARNING: Make sure to configure an amount of panels or use the current multi axes list amount"
            );
        if (pages == 0 || editInputPanelPrefab == null)
            return;

        // From a table whose groups have 3 and 5 actions come Input Panel 1 with 3 rows and Input
        // Panel 2 with 5; with fixed amounts the pages all get the same number of rows.
        for (int i = 0; i < pages; i++)
            multiAxesEditButtonInputList.Add(
                CreatePage(i + 1, fromTable ? multiAxesList[i].axes.Count : rebindInputMenuActionsPerPanelAmount)
            );
        if (report)
            Log.Info("Rebind Input Panels and actions buttons created in editor");
    }

    public void destroyRebindMenusAndActionsPanels()
    {
        // Pages whose panel is already gone are passed over. The list is cleared only after the
        // loop, as changing it during the loop would make the enumeration throw.
        foreach (var page in multiAxesEditButtonInputList.Where(static page => page.multiAxesEditPanel != null))
            page.multiAxesEditPanel.DestroyNow();
        multiAxesEditButtonInputList.Clear();
    }

    /// <summary>Writes the table into the menu, building it if need be. What has no page or row is left out.</summary>
    public void getCurrentAxesListFromInspector()
    {
        if (multiAxesEditButtonInputList.Count == 0)
        {
            // Forces the table as the source, so that new pages and rows match its groups and
            // actions one for one. A menu that already has pages is kept and only filled again.
            createRebindInputMenuWithCurrentAxes = true;
            instantiateRebindMenusAndActionsPanels(report: false);
        }
        editInputPanelPrefab.Show(false);
        // The index is counted before inactive groups are skipped, so it stays the group's place
        // in multiAxesList: with the second of three groups inactive, the third still gets index
        // 2.
        foreach (var (index, (group, page)) in multiAxesList.Zip(multiAxesEditButtonInputList).Index())
            if (group.currentlyActive)
                FillPage(page, group, index);
        editInputMenu.Show(false);
    }

    public void openInputMenu()
    {
        if (!showActionKeysOnMenu)
            return;

        // From -1 a step of 1 lands on page 0, so the menu opens at its first active page.
        currentInputPanelListIndex = -1;
        keysChangedAlong = [];
        setNextInputPanel();
        setKeyNamesInActionsList();
    }

    public void setNextInputPanel() => TurnPage(1);

    public void setPreviousInputPanel() => TurnPage(-1);

    public void reloadInputMenu()
    {
        updateCurrentInputPanel(currentInputPanelListIndex);
        setKeyNamesInActionsList();
    }

    /// <summary>
    /// openInputMenu leaves this flag alone; it decides whether RefreshOpenRebindingMenu does
    /// anything.
    /// </summary>
    public void setEditInputMenuOpenedState(bool state) => editInputMenuOpened = state;

    /// <summary>
    /// Hides the pages other than the one at pageIndex. The title is the panel's object name, which
    /// FillPage took from the group.
    /// </summary>
    public void updateCurrentInputPanel(int pageIndex)
    {
        foreach (var (index, page) in multiAxesEditButtonInputList.Index())
        {
            page.multiAxesEditPanel.Active = index == pageIndex;
            if (index == pageIndex && currentInputPanelListText != null)
                currentInputPanelListText.Value = page.multiAxesEditPanel.Name;
        }
        if (editInputMenu != null)
            editInputMenu.GetInChildren<Scrollbar>(includeInactive: true)?.Value = 1;
    }

    /// <summary>Shows the gamepad's buttons while one is in use, and otherwise the keys.</summary>
    public void setKeyNamesInActionsList()
    {
        // ShowKey overwrites the row's keyName, so a captured key that has not been saved yet is
        // dropped here.
        foreach (var row in ActiveRows)
            ShowKey(row, usingGamepad ? row.gamepadActionKey : row.keyboardActionKey);
    }

    /// <summary>
    /// Has to run before the pages are built when the template comes from the player, since without
    /// one nothing is built.
    /// </summary>
    void TakeRebindingMenuOf(playerInputManager player)
    {
        editInputMenu = editInputMenu.Or(player.getEditInputMenu());
        editInputPanelPrefab = editInputPanelPrefab.Or(player.getEditInputPanelPrefab());
        currentInputPanelListText = currentInputPanelListText.Or(
            player.getCurrentInputPanelListText().Or(null)?.Get<Text>()
        );
    }

    void RefreshOpenRebindingMenu()
    {
        if (editInputMenuOpened)
            reloadInputMenu();
    }

    void TurnPage(int step)
    {
        int count = multiAxesEditButtonInputList.Count;
        // Makes one full round at most, so the loop ends even when no page is active, and an empty
        // list never reaches the remainder by zero.
        for (int turn = 0; turn < count; turn++)
        {
            // Adding count keeps a backward step from going negative: with 3 pages, going back
            // from page 0 gives (0 - 1 + 3) % 3 = 2.
            currentInputPanelListIndex = (currentInputPanelListIndex + step + count) % count;
            if (multiAxesEditButtonInputList[currentInputPanelListIndex].multiAxesEditPanelActive)
                break;
        }
        updateCurrentInputPanel(currentInputPanelListIndex);
    }

    multiAxesEditButtonInput CreatePage(int number, int rows)
    {
        var panel = editInputPanelPrefab.Copy(editInputPanelPrefab.Transform.Parent);
        (panel.Name, panel.Active) = ($"Input Panel {number}", false);
        var parts = panel.Require<editInputPanelInfo>();
        // Hides the row template inside this page's own copy before rows are copied from it;
        // FillPage later turns on the rows to be seen.
        parts.editButtonInputGameObject.Active = false;
        var page = new multiAxesEditButtonInput { multiAxesEditPanel = panel };
        for (int i = 1; i <= rows; i++)
        {
            var row = parts.editButtonInputGameObject.Copy(parts.buttonsParent).Require<editButtonInput>();
            (row.Object.Name, row.editButtonGameObject) = ($"Input Button {i}", row.Object);
            page.buttonsList.Add(row);
        }
        // Done after the rows are added, so that this object ends up last among its siblings.
        if (parts.bottomGameObject != null)
            parts.bottomGameObject.Transform.SiblingIndex = int.MaxValue;
        parts.bottomGameObject.Show(false);
        return page;
    }

    static void FillPage(multiAxesEditButtonInput page, multiAxes group, int groupIndex)
    {
        page.multiAxesEditPanel.Name = group.axesName;
        // A group none of whose actions shows a row, as one only a gamepad's buttons work, has nothing to change: its
        // page would turn up empty, so the pager passes it by.
        page.multiAxesEditPanel.Active = page.multiAxesEditPanelActive =
            group.multiAxesEditPanelActive
            && group.axes.Exists(static action => action.actionEnabled && action.showActionInRebindPanel);
        foreach (var (index, (action, row)) in group.axes.Zip(page.buttonsList).Index())
        {
            // Stands before the check, so disabled actions are bound too, though their rows stay
            // out of ActiveRows.
            BindKey(action, action.key);
            if (!action.actionEnabled)
                continue;

            row.Object.Name = row.actionNameText.Value = action.Name;
            ShowKey(row, row.keyboardActionKey = action.keyButton);
            if (action.joystickButton != joystickButtons.None)
                row.gamepadActionKey = action.joystickButton.ToString();
            (row.editButtonInputActive, row.multiAxesIndex, row.axesIndex) = (true, groupIndex, index);
            // Only ever turns a row on. An enabled action that is not to be shown still has an
            // active row, so its key is saved and can be swapped.
            row.Object.Active |= action.showActionInRebindPanel;
        }
    }
}
