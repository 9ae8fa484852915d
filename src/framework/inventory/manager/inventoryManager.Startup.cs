/*
 * Brings the inventory to life and drives it each frame. A loading save may run
 * initializeInventoryValues before OnStart; otherwise OnStart runs it, then turns the initial
 * lines into slots, splits and pads them, restores equipped and quick-slot items, links weapons
 * and raises the initialised event. Lines refer to catalogue kinds by category and element index,
 * so the catalogue must be found before slots are built. OnFrame then serves either the
 * quick-access keys or the open menu. The remaining methods edit the initial lines, which are
 * separate from the live slots.
 */
using Tavrin.Core;

namespace Tavrin.Inventory;

// Coming into being: the catalogue found or made, the slots built from the initial inventory (or a loaded game's),
// what was equipped re-equipped; then each frame's work; and the hooks through which a save reads and writes it.
public partial class inventoryManager
{
    /// <summary>The initial inventory, one line per stack; a loaded game replaces it.</summary>
    public List<inventoryListElement> inventoryListManagerList = new();
    public string mainInventoryManagerName = "Main Inventory Manager";
    /// <summary>
    /// Copied only when neither the helper nor a scene search yields a catalogue.
    /// </summary>
    public SceneObject mainInventoryManagerPrefab;

    /// <summary>It belongs to a character that the computer drives, and then neither starts nor runs.</summary>
    public bool usedByAI;
    public bool useEventIfSystemDisabled;
    public EventList eventIfSystemDisabled = new();
    public EventList eventOnInventoryInitialized = new();
    /// <summary>
    /// Set by getMainInventoryManager. A catalogue assigned beforehand still passes through there
    /// once, because checkMainInventoryManager wants both the reference and this flag.
    /// </summary>
    public bool mainInventoryManagerFound;

    /// <summary>The catalogue's names, for choosing the initial inventory's lines.</summary>
    public string[] inventoryManagerListString = [];
    public List<inventoryManagerStringInfo> inventoryManagerStringInfoList = new();

    /// <summary>One category's kinds, by name.</summary>
    public class inventoryManagerStringInfo
    {
        public string Name = "";
        public string[] inventoryManagerListString = [];
    }

    public override bool isSaveCurrentPlayerInventoryToSaveFileActive() => saveCurrentPlayerInventoryToSaveFile;

    public override bool isLoadCurrentPlayerInventoryFromSaveFileActive() => loadCurrentPlayerInventoryFromSaveFile;

    public override int getInventorySlotAmount() => inventorySlotAmount;

    /// <summary>
    /// Raising the number adds empty slots at the next padding; lowering it removes none that
    /// exist.
    /// </summary>
    public override void setInventorySlotAmountValue(int value) => inventorySlotAmount = value;

    public override bool isInfiniteSlotsActive() => infiniteSlots;

    public override void setInfiniteSlotsState(bool state) => infiniteSlots = state;

    /// <summary>
    /// Hands out the live list. Don't hold on to it, since checkEmptySlots replaces the list with a
    /// new one.
    /// </summary>
    public override List<inventoryInfo> getInventoryList() => inventoryList;

    public override List<inventoryListElement> getCurrentInventoryListManagerList() => inventoryListManagerList;

    /// <summary>
    /// Keeps the given list itself, and building the slots later removes its switched-off lines. It
    /// has to arrive before OnStart reads it to have an effect on the slots.
    /// </summary>
    public override void setNewInventoryListManagerList(List<inventoryListElement> list) =>
        inventoryListManagerList = list;

    /// <summary>Run before the start by a save being loaded.</summary>
    public override void initializeInventoryValues()
    {
        checkMainInventoryManager();
        // The raised flag tells OnStart that this has already run, so the preparation isn't
        // repeated after a save has done it.
        if (!inventoryEnabled)
            checkEventOnSystemDisabled();
        else
            initializingInventory = true;
    }

    public void checkEventOnSystemDisabled()
    {
        if (useEventIfSystemDisabled)
            eventIfSystemDisabled.Raise();
    }

    public void checkMainInventoryManager()
    {
        if (mainInventoryListManager != null && mainInventoryManagerFound)
            return;
        // Creation comes first, since the lookup after it is what sets the found flag.
        instantiateMainInventoryManagerPrefab();
        getMainInventoryManager();
        if (!mainInventoryManagerFound)
            Log.Warning("WARNING: No Main Inventory Manager Prefab found, make sure to drop it on the scene", this);
    }

    public void instantiateMainInventoryManagerPrefab()
    {
        if (mainInventoryListManager != null)
        {
            Log.Info("Main Inventory Manager is already on the scene");
            return;
        }
        TVR_Utils.instantiateMainManagerOnSceneWithType(mainInventoryManagerName, typeof(inventoryListManager));
        mainInventoryListManager = Scene.Find<inventoryListManager>(includeInactive: true);
        if (mainInventoryListManager == null && mainInventoryManagerPrefab != null)
        {
            var made = mainInventoryManagerPrefab.Copy(Vec3.Zero, Quat.Identity);
            made.Active = true;
            made.Name = mainInventoryManagerPrefab.Name;
            // Stays null when the copy carries no catalogue; getMainInventoryManager then searches
            // the scene once more.
            mainInventoryListManager = made.GetInChildren<inventoryListManager>(includeInactive: true);
        }
    }

    /// <summary>Makes sure the scene has its catalogue and names the object that holds it in the log.</summary>
    public void selectMainInventoryManagerOnScene()
    {
        checkMainInventoryManager();
        if (mainInventoryListManager != null)
            Log.Info("Main Inventory Manager: " + mainInventoryListManager.Object.Name);
    }

    public void getMainInventoryManager()
    {
        if (mainInventoryListManager == null)
            mainInventoryListManager = Scene.Find<inventoryListManager>(includeInactive: true);
        if (mainInventoryListManager != null)
            mainInventoryManagerFound = true;
    }

    public void setInventoryEnabledState(bool state) => inventoryEnabled = state;

    public void setUsedByAIState(bool state) => usedByAI = state;

    /// <summary>
    /// Follows the pause manager's clock where there is one, else the engine's.
    /// </summary>
    public float getDeltaTime() => pauseManager != null ? pauseManager.getDeltaTime() : Time.Delta;

    public float getTimeTime() => pauseManager != null ? pauseManager.getTimeTime() : Time.Now;

    /// <summary>Each slot takes a copy of the record at its place in the list given.</summary>
    public void setNewInventoryList(List<inventoryInfo> list)
    {
        // Stops at the shorter list: three records given to five slots replace the first three and
        // leave the other two. Copying keeps later changes to the slots out of the caller's
        // records.
        for (int i = 0; i < inventoryList.Count && i < list.Count; i++)
            inventoryList[i] = new inventoryInfo(list[i]);
        // A copied record may have an amount of 0, so the empty slots have to be moved behind the
        // filled ones again.
        checkEmptySlots();
    }

    protected override void OnStart()
    {
        if (!inventoryEnabled || usedByAI)
            return;
        if (!initializingInventory)
            initializeInventoryValues();

        objectIcon.Show(false);
        // Slots must exist before setInventory can split oversized stacks, add empty slots and
        // make the icons.
        setInventoryFromInventoryListManager();
        setInventory(true);

        inventoryPanel.Show(false);
        disableCurrentObjectInfo();
        if (inventoryCamera != null)
        {
            originalFov = inventoryCamera.FieldOfView;
            inventoryCamera.Enabled = false;
        }

        var bar = mainInventoryQuickAccessSlotsSystem;
        // The bar needs its slots before the restoring step below places items in them.
        if (bar != null)
            bar.initializeQuickAccessSlots();
        if (storePickedWeaponsOnInventory)
            restoreEquippedAndQuickSlots();

        // Resets are only noted during the walk, so the list is sorted once afterwards.
        bool emptied = false;
        foreach (var slot in inventoryList)
        {
            if (!slot.isWeapon)
                continue;
            if (slot.isMeleeWeapon)
            {
                linkWeapon(slot);
                continue;
            }
            // Firearms are matched by the slot's name, so a line renamed away from its weapon's
            // name finds nothing here.
            var weapon = weaponsManager != null ? weaponsManager.getIKWeaponSystem(slot.Name) : null;
            slot.mainWeaponObjectInfo = weapon;
            // A firearm that finds no weapon, also for lack of a weapons manager, has its slot
            // reset. For the others a negative magazine count means none was given and leaves the
            // weapon's magazine alone; 0 is a real value and sets it empty.
            if (weapon == null)
            {
                slot.resetInventoryInfo();
                emptied = true;
            }
            else if (slot.projectilesInMagazine >= 0)
                weapon.setInitialProjectilesInMagazine(slot.projectilesInMagazine);
        }
        if (emptied)
        {
            checkEmptySlots();
            updateFullInventorySlots();
        }

        // Has to follow the loop above, because it reaches firearms through the weapon links made
        // there.
        checkIfWeaponUseAmmoFromInventory();
        // Cleared before the event is raised, so listeners already find the inventory out of its
        // initialising state.
        initializingInventory = false;
        checkInventoryOptionsOnSlot(false);
        eventOnInventoryInitialized.Raise();
        // Comes last so that the bar shows amounts after the resets.
        if (bar != null)
            bar.updateAllQuickAccessSlotsAmount();
    }

    void restoreEquippedAndQuickSlots()
    {
        var bar = mainInventoryQuickAccessSlotsSystem;
        // Walks a snapshot, so that a change to the list during equipping can't break the loop.
        foreach (var slot in inventoryList.ToList())
        {
            if (slot.isEquiped)
            {
                if (slot.canBeEquiped)
                {
                    // equipCurrentObject takes its target from this field. An item handled this
                    // way skips the quick-slot step below.
                    currentInventoryObject = slot;
                    equipCurrentObject();
                    continue;
                }
                // An equipped mark on a kind that can't be equipped is dropped, and the item may
                // still go on to its quick slot.
                slot.isEquiped = false;
            }
            if (bar != null && slot.canBePlaceOnQuickAccessSlot && slot.quickAccessSlotIndex != -1)
            {
                debugPrint(slot.Name);
                bar.updateQuickAccessSlotInfo(slot.quickAccessSlotIndex, slot, null, null);
                bar.updateQuickAccesSlotAmount(slot.quickAccessSlotIndex);
            }
        }
        // Leaves no item selected once restoring is done.
        currentInventoryObject = null;
    }

    /// <summary>Builds the slots from the initial inventory's lines, and drops the lines that are switched off.</summary>
    public void setInventoryFromInventoryListManager()
    {
        // Without a catalogue there are no categories, so each switched-on line fails the range
        // test, logs a warning and makes no slot.
        var categories = mainInventoryListManager != null ? mainInventoryListManager.inventoryCategoryInfoList : [];
        foreach (var line in inventoryListManagerList)
        {
            if (!line.addInventoryObject)
                continue;
            // The category is tested first, as the second test indexes with it. In a category of
            // four kinds element 3 passes and element 4 only logs the warning.
            if (
                line.categoryIndex < categories.Count
                && line.elementIndex < categories[line.categoryIndex].inventoryList.Count
            )
            {
                // A copy, so that the amounts and marks set below stay out of the catalogue's
                // record.
                var slot = new inventoryInfo(categories[line.categoryIndex].inventoryList[line.elementIndex])
                {
                    Name = line.Name,
                };
                // The same rule as unitsKept applies to picked-up items: a kind that stores its
                // total amount keeps no per-unit amount.
                if (slot.storeTotalAmountPerUnit && slot.amountPerUnit > 0)
                    slot.amountPerUnit = 0;
                slot.amount = line.amount;
                slot.isEquiped = line.isEquipped;
                slot.quickAccessSlotIndex = line.quickAccessSlotIndex;
                slot.projectilesInMagazine = line.projectilesInMagazine;
                // The slot limit is not applied yet. setInventory splits later: with a limit of 10
                // and at least three slots configured, a lone line of 25 becomes 10, 10 and 5.
                inventoryList.Add(slot);
            }
            else
                Log.Warning(
                    $"WARNING: The inventory system is trying to load an inventory object with an index higher than the count of the inventory list for the object called {line.Name}. Make sure to configure the initial inventory properly",
                    this
                );
        }
        // Done after the loop, because removing from a list while foreach walks it throws. Lines
        // that were out of range stay in the list.
        inventoryListManagerList.RemoveAll(static line => !line.addInventoryObject);
    }

    protected override void OnFrame()
    {
        if (usedByAI || !inventoryEnabled)
            return;
        var bar = mainInventoryQuickAccessSlotsSystem;
        if (!inventoryOpened)
        {
            // While the menu is closed this is the frame's only work, so quick-access keys are
            // still read.
            if (bar != null)
                bar.updateQuickAccessInputKeysState();
            return;
        }

        updateInventoryView();
        // Held plus and minus step by real seconds, as a menu's buttons, whatever the world's time scale.
        currentTimeTime = Time.UnscaledNow;
        stepHeldAmountButtons();
        if (bar != null)
            bar.updateInventoryOpenedState();
        if (inventoryOptionsOnSlotPanelActive)
            followSlotWithOptions();
    }

    // Tools for building the initial inventory in content.

    public void addNewInventoryObjectToInventoryListManagerList() =>
        inventoryListManagerList.Add(new inventoryListElement { Name = "New Object", amount = 1 });

    public void clearInitialInventoryListOnEditor() => inventoryListManagerList.Clear();

    public void removeAllObjectsFromInitialInventoryList() => inventoryListManagerList.Clear();

    /// <summary>
    /// With false, the next building of the slots makes none from these lines and then drops them
    /// all.
    /// </summary>
    public void setAddAllObjectEnabledState(bool state)
    {
        foreach (var line in inventoryListManagerList)
            line.addInventoryObject = state;
    }

    /// <summary>
    /// The line's name becomes the slot's name, which weapon linking and the lookups by name
    /// compare.
    /// </summary>
    public void setInventoryObjectListNames()
    {
        foreach (var line in inventoryListManagerList)
            line.Name = line.inventoryObjectName;
    }

    /// <summary>Drops every firearm and blade from the initial inventory, from the last line back.</summary>
    public void removeAllWeaponsFromInitialInventoryList()
    {
        var categories = mainInventoryListManager != null ? mainInventoryListManager.inventoryCategoryInfoList : [];
        for (int i = inventoryListManagerList.Count - 1; i >= 0; i--)
        {
            var line = inventoryListManagerList[i];
            // The catalogue decides, not the line. A line that points past its end counts as no
            // weapon and stays, so without a catalogue nothing is removed.
            bool isWeapon =
                line.categoryIndex < categories.Count
                && line.elementIndex < categories[line.categoryIndex].inventoryList.Count
                && categories[line.categoryIndex].inventoryList[line.elementIndex].isWeapon;
            Log.Info($"remove {line.Name} {isWeapon}");
            if (!isWeapon)
                continue;
            inventoryListManagerList.RemoveAt(i);
            Log.Info($"{line.Name} weapon removed");
        }
    }

    /// <summary>
    /// Flips the flag. As with the equipped setters below, an index outside the list throws.
    /// </summary>
    public void setAddObjectEnabledState(int lineIndex) =>
        inventoryListManagerList[lineIndex].addInventoryObject = !inventoryListManagerList[
            lineIndex
        ].addInventoryObject;

    public void setEquippedObjectState(int lineIndex, bool state) =>
        inventoryListManagerList[lineIndex].isEquipped = state;

    public void setEquippedObjectState(int lineIndex) =>
        inventoryListManagerList[lineIndex].isEquipped = !inventoryListManagerList[lineIndex].isEquipped;

    /// <summary>The names of each category's kinds, by which content picks the lines of the initial inventory.</summary>
    public void getInventoryListManagerList()
    {
        inventoryManagerStringInfoList.Clear();
        if (mainInventoryListManager == null)
            return;
        var all = new List<string>();
        foreach (var category in mainInventoryListManager.inventoryCategoryInfoList)
        {
            var names = category.inventoryList.Select(static entry => entry.Name).ToArray();
            inventoryManagerStringInfoList.Add(
                new inventoryManagerStringInfo { Name = category.Name, inventoryManagerListString = names }
            );
            // Categories follow one another in this flat list, so a kind's place is the size of
            // the categories before it plus its own index: element 1 after a category of three
            // names stands at 4.
            all.AddRange(names);
        }
        inventoryManagerListString = [.. all];
    }

    /// <summary>
    /// Adds a blank record to the live slots, not a line to the initial inventory.
    /// </summary>
    public void addNewInventoryObject() => inventoryList.Add(new inventoryInfo());
}
