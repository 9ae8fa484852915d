/*
 * Stores the items a player carries and rebuilds the inventory from them. A save in play reads the
 * live inventory through getPersistanceList, while one from the editor reads the configured list
 * through getPersistanceInventoryListElement; both write with SaverFile. A load turns the stored
 * records into inventoryListElement objects in persistanceInfoList, correcting values out of
 * range, and loadInfoOnMainComponent hands that list to the manager. playerRecordLoaded carries
 * the difference between an empty record and a missing one from the load to that last step.
 */
using Tavrin.Inventory;
using static Tavrin.Saving.StoredItems;

namespace Tavrin.Saving;

/// <summary>
/// The saver of a player's own inventory: its items with their equipped state, quick-access slots and magazines, and
/// its slot count.
/// </summary>
public class savePlayerInventoryInfo : saveGameInfo
{
    /// <summary>
    /// Each save and load stops at once when this is null, but getPersistanceList and
    /// loadInfoOnMainComponent use it untested, so their callers have to check.
    /// </summary>
    public inventoryManagerInfo mainInventoryManager;

    /// <summary>The items of the last load, as a designer lists them.</summary>
    public List<inventoryListElement> persistanceInfoList = [];

    /// <summary>The last load found the player's record, which may hold no items at all.</summary>
    bool playerRecordLoaded;

    public override void initializeValuesOnComponent() => initializeValues();

    public override void saveGameContent(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        // The manager can opt out of saving; the file is then left as it was.
        if (mainInventoryManager == null || !mainInventoryManager.isSaveCurrentPlayerInventoryToSaveFileActive())
            return;

        Tell(showDebugInfo, "\n\n", "Saving player inventory");
        var player = getPersistanceList(playerID, showDebugInfo);
        var file = new SaverFile<persistanceInventoryListBySaveSlotInfo, persistanceInventoryListByPlayerInfo>(
            currentSaveDataPath,
            ignoreSaveNumberOnSaveLoadInfo,
            ignorePlayerIDOnSaveLoadInfo
        );
        var (slotFound, playerFound) = file.Save(saveNumber, player);
        TellSaved(showDebugInfo, player, saveNumber, playerID, slotFound, playerFound);
    }

    public override void checkSaveFile(string currentSaveDataPath) =>
        new SaverFile<persistanceInventoryListBySaveSlotInfo, persistanceInventoryListByPlayerInfo>(
            currentSaveDataPath
        ).Check();

    public override void loadGameContent(
        int saveNumberToLoad,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        if (mainInventoryManager == null)
            return;
        // With loading switched off the inventory still has to be set up, so it starts from the
        // manager's own values and the file is not read.
        if (!mainInventoryManager.isLoadCurrentPlayerInventoryFromSaveFileActive())
        {
            mainInventoryManager.initializeInventoryValues();
            return;
        }

        Tell(showDebugInfo, "\n\n", "Loading player inventory with PLAYER ID " + playerID);
        // Replaced rather than added to, so items of an earlier load cannot show up twice.
        persistanceInfoList = [];
        // Covers the save number only. The player ID has its own setting below, so ignoring save
        // numbers alone still looks for this player's record; IgnoresRecordsOn lifts both.
        bool any = ignoreSaveNumberOnSaveLoadInfo || IgnoresRecordsOn(saveNumberToLoad);
        var player = new SaverFile<persistanceInventoryListBySaveSlotInfo, persistanceInventoryListByPlayerInfo>(
            currentSaveDataPath,
            any,
            ignorePlayerIDOnSaveLoadInfo || IgnoresRecordsOn(saveNumberToLoad)
        ).Load(saveNumberToLoad, playerID);
        // Kept apart from the item count, because a record whose items are all gone, or all
        // rejected below, also leaves the list empty.
        playerRecordLoaded = player != null;
        if (player != null)
        {
            Tell(showDebugInfo, "\n\n", "Number of inventory slots available: " + player.inventorySlotAmount, "\n\n");
            // The filter runs before the conversion, so a rejected record never becomes an
            // element, and the rest keep their stored order.
            persistanceInfoList.AddRange(
                player
                    .inventoryObjectList.Where(record => Keeps(record, "bag"))
                    .Select(record =>
                    {
                        var element = Element(record);
                        element.isEquipped = record.isEquipped;
                        // An index beyond the bar falls back to -1. If the bar has ten slots, the
                        // last is 9: a stored 9 stays, a stored 12 becomes -1, and the item itself
                        // is still loaded.
                        element.quickAccessSlotIndex = StoredValue.Within(
                            record.quickAccessSlotIndex,
                            -1,
                            LastQuickAccessSlot,
                            -1,
                            $"quick-access slot of \"{record.Name}\""
                        );
                        (element.isWeapon, element.isMeleeWeapon) = (record.isWeapon, record.isMeleeWeapon);
                        // -1 has to be accepted as well as a count, since getPersistanceList
                        // writes it for a fire weapon that has no weapon object.
                        element.projectilesInMagazine = StoredValue.Within(
                            record.projectilesInMagazine,
                            -1,
                            int.MaxValue,
                            -1,
                            $"magazine of \"{record.Name}\""
                        );
                        return element;
                    })
            );
            // Here -1 lies outside the accepted range and so marks an unusable number. A stored -4
            // becomes -1 and the manager keeps its own slot count, while a stored 0 is valid and
            // gets applied.
            int slots = StoredValue.Within(player.inventorySlotAmount, 0, int.MaxValue, -1, "number of bag slots");
            if (slots >= 0)
                mainInventoryManager.setInventorySlotAmountValue(slots);
            // The infinite-slots state is taken from the save only if the manager asks for it.
            if (mainInventoryManager.isSetInfiniteSlotValuesOnSaveLoadActive())
                mainInventoryManager.setInfiniteSlotsState(player.infiniteSlots);
        }

        Tell(
            showDebugInfo,
            "\n\n",
            "PLAYER INVENTORY",
            "Inventory Loaded in Save Number " + saveNumberToLoad,
            "Number of objects: " + persistanceInfoList.Count
        );
        if (showDebugInfo)
            foreach (var element in persistanceInfoList)
                Describe(
                    element.Name,
                    element.amount,
                    element.isWeapon,
                    element.isMeleeWeapon,
                    element.projectilesInMagazine
                );
        // Reached with or without a record, so the inventory is initialized in either case.
        loadInfoOnMainComponent();
    }

    /// <summary>The last place of the quick-access bar, when the bar is known; any place otherwise.</summary>
    int LastQuickAccessSlot =>
        mainInventoryManager is inventoryManager { mainInventoryQuickAccessSlotsSystem: { } bar }
        && bar.quickAccessSlotInfoList.Count > 0
            ? bar.quickAccessSlotInfoList.Count - 1
            : int.MaxValue;

    /// <summary>
    /// Reads the live inventory, not the configured list, and so catches what was picked up, used
    /// or equipped in play.
    /// </summary>
    public persistanceInventoryListByPlayerInfo getPersistanceList(int playerID, bool showDebugInfo)
    {
        var player = new persistanceInventoryListByPlayerInfo
        {
            playerID = playerID,
            inventorySlotAmount = mainInventoryManager.getInventorySlotAmount(),
            infiniteSlots = mainInventoryManager.isInfiniteSlotsActive(),
        };
        Tell(showDebugInfo, "\n\n", "Number of inventory slots available: " + player.inventorySlotAmount, "\n\n");
        foreach (var item in mainInventoryManager.getInventoryList())
        {
            // Used-up items are left out. On a load the stored list replaces the configured one,
            // so their absence is what keeps them gone.
            if (item.amount <= 0)
                continue;
            var record = new persistanceInventoryObjectInfo
            {
                Name = item.Name,
                amount = item.amount,
                infiniteAmount = item.infiniteAmount,
                inventoryObjectName = item.Name,
                categoryIndex = item.categoryIndex,
                elementIndex = item.elementIndex,
                isEquipped = item.isEquiped,
                quickAccessSlotIndex = item.quickAccessSlotIndex,
                isWeapon = item.isWeapon,
                isMeleeWeapon = item.isMeleeWeapon,
            };
            // Only a fire weapon gets a magazine count from here; for other items the field keeps
            // the record's default. A fire weapon without a weapon object is stored with -1.
            if (IsFireWeapon(item.isWeapon, item.isMeleeWeapon))
                record.projectilesInMagazine =
                    item.mainWeaponObjectInfo != null ? item.mainWeaponObjectInfo.getProjectilesInWeaponMagazine() : -1;
            if (showDebugInfo)
            {
                Log.Info("\n\n");
                Describe(
                    record.Name,
                    record.amount,
                    record.isWeapon,
                    record.isMeleeWeapon,
                    record.projectilesInMagazine
                );
            }
            player.inventoryObjectList.Add(record);
        }
        return player;
    }

    /// <summary>The configured list, as the editor tools store it.</summary>
    public persistanceInventoryListByPlayerInfo getPersistanceInventoryListElement(int playerID, bool showDebugInfo)
    {
        var player = new persistanceInventoryListByPlayerInfo { playerID = playerID };
        // A null list counts as empty and gives a record without items.
        foreach (var element in mainInventoryManager.getCurrentInventoryListManagerList() ?? [])
        {
            Tell(showDebugInfo, element.Name + " " + element.amount);
            player.inventoryObjectList.Add(Record(element));
        }
        return player;
    }

    /// <summary>
    /// Stores the configured items without a running game. It does not ask the manager whether
    /// saving is active, and matches by save number and player ID without the ignore settings.
    /// </summary>
    public override void saveGameContentFromEditor(
        int saveNumber,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        if (mainInventoryManager == null)
            return;

        var player = getPersistanceInventoryListElement(playerID, showDebugInfo);
        // NewItems is passed along to settle what becomes of a record already stored for this
        // player; the save in play passes no such rule.
        var (slotFound, playerFound) = new SaverFile<
            persistanceInventoryListBySaveSlotInfo,
            persistanceInventoryListByPlayerInfo
        >(currentSaveDataPath).Save(saveNumber, player, NewItems(player));
        TellSaved(showDebugInfo, player, saveNumber, playerID, slotFound, playerFound);
    }

    /// <summary>
    /// Shared by the save in play and the one from the editor, so both report in the same form.
    /// </summary>
    static void TellSaved(
        bool showDebugInfo,
        persistanceInventoryListByPlayerInfo player,
        int saveNumber,
        int playerID,
        bool slotFound,
        bool playerFound
    ) =>
        Tell(
            showDebugInfo,
            "\n\n",
            "EXTRA INFO\n",
            "PLAYER INVENTORY",
            "Number of objects: " + player.inventoryObjectList.Count,
            "Current Save Number " + saveNumber,
            "Save Located " + slotFound,
            "Player Located " + playerFound,
            "Player ID " + playerID
        );

    /// <summary>
    /// A found record is applied even when it holds no items, so that what was used up or sold stays gone; with no
    /// record the inventory keeps its configured list.
    /// </summary>
    public void loadInfoOnMainComponent()
    {
        // Initialization has to come first: run after the loaded list is set, it could put the
        // manager's own values back over it.
        mainInventoryManager.initializeInventoryValues();
        // A load that finds items sets both conditions. The count alone decides only when the
        // public list was filled by something other than a load.
        if (persistanceInfoList.Count > 0 || playerRecordLoaded)
            mainInventoryManager.setNewInventoryListManagerList(persistanceInfoList);
    }

    public void initializeValues()
    {
        if (mainInventoryManager != null)
            mainInventoryManager.initializeInventoryValues();
    }

    /// <summary>
    /// Takes plain values because a save describes records and a load describes elements, which are
    /// different types.
    /// </summary>
    static void Describe(string name, int amount, bool isWeapon, bool isMeleeWeapon, int projectiles)
    {
        Log.Info("Object Name: " + name + " Amount: " + amount);
        if (IsFireWeapon(isWeapon, isMeleeWeapon))
            Log.Info("Object is weapon with " + projectiles + " projectiles in the magazine");
    }
}
