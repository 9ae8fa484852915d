/*
 * Writes a player's carried melee weapons to a save slot as prefab indexes with an in-hand mark,
 * and turns those records back into weapon entries on the manager. Saving runs from
 * saveGameContent through getPersistanceList to the file. Loading runs from loadGameContent into
 * persistanceInfoList, which loadInfoOnMainComponent then reads, so the records must be in place
 * before that call. The valuesInitializedOnLoad flag ties this to a new game's start: once a load
 * has run, initializeValues no longer sets the manager up.
 */
using Tavrin.Melee;

namespace Tavrin.Saving;

/// <summary>
/// The saver of the melee weapons that a player has picked up and of the one in hand. When the inventory keeps them,
/// it keeps them all and this saver does nothing.
/// </summary>
public class saveMeleeWeaponsInfo : saveGameInfo
{
    /// <summary>Where loaded weapons wait, out of sight, until they are drawn.</summary>
    static readonly Vec3 StorePlace = new(0, 1000, 0);

    public meleeWeaponsGrabbedManager mainMeleeWeaponsGrabbedManager;

    /// <summary>The records of the last load.</summary>
    public List<persistanceMeleeInfo> persistanceInfoList = [];

    /// <summary>A load has set the component up already.</summary>
    public bool valuesInitializedOnLoad;

    public override void initializeValuesOnComponent() => initializeValues();

    public override void checkSaveFile(string currentSaveDataPath) => File(currentSaveDataPath).Check();

    static SaverFile<persistanceMeleeWeaponListBySaveSlotInfo, persistanceMeleeWeaponInfo> File(string path) =>
        new(path);

    public override void saveGameContent(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        var manager = mainMeleeWeaponsGrabbedManager;
        if (
            manager == null
            || !manager.meleeWeaponsGrabbedManagerEnabled
            || !manager.saveCurrentMeleeWeaponListToSaveFile
            || manager.storePickedWeaponsOnInventory
        )
            return;

        Tell(showDebugInfo, "\n\n", "Saving melee weapons");
        File(currentSaveDataPath).Save(saveNumber, getPersistanceList(playerID, showDebugInfo));
        Tell(showDebugInfo, "\n\n", "Melee Weapons Saved in Save Number " + saveNumber);
    }

    public override void loadGameContent(
        int saveNumberToLoad,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        // Unlike saving, loading does not ask for saveCurrentMeleeWeaponListToSaveFile, so weapons
        // already stored in a slot still come back with that switch off.
        var manager = mainMeleeWeaponsGrabbedManager;
        if (manager == null || !manager.meleeWeaponsGrabbedManagerEnabled || manager.storePickedWeaponsOnInventory)
            return;

        initializeValues();
        Tell(showDebugInfo, "\n\n", "Loading melee weapons");
        persistanceInfoList = File(currentSaveDataPath)
            .LoadList(saveNumberToLoad, playerID, player => player.meleeList);
        Tell(
            showDebugInfo,
            "\n\n",
            "Melee Weapons Loaded in Save Number " + saveNumberToLoad,
            "Number of Melee Weapons: " + persistanceInfoList.Count
        );
        loadInfoOnMainComponent();
    }

    /// <summary>
    /// Needs a manager, which saveGameContent has checked by then. With no weapons carried, the
    /// result is still a record for the player, with an empty list.
    /// </summary>
    public persistanceMeleeWeaponInfo getPersistanceList(int playerID, bool showDebugInfo)
    {
        var player = new persistanceMeleeWeaponInfo { playerID = playerID };
        foreach (var entry in mainMeleeWeaponsGrabbedManager.meleeWeaponGrabbedInfoList)
        {
            Tell(showDebugInfo, "Weapon " + entry.Name + " " + entry.weaponPrefabIndex + " " + entry.isCurrentWeapon);
            player.meleeList.Add(
                new() { weaponActiveIndex = entry.weaponPrefabIndex, isCurrentWeapon = entry.isCurrentWeapon }
            );
        }
        return player;
    }

    public void loadInfoOnMainComponent()
    {
        var manager = mainMeleeWeaponsGrabbedManager;
        // Set before initializeValues so that the call below only clears the loading flag; the
        // manager's full setup waits until the list has been filled.
        valuesInitializedOnLoad = true;
        initializeValues();

        if (persistanceInfoList.Count > 0)
        {
            var templates = manager.meleeWeaponPrefabInfoList;
            foreach (var record in persistanceInfoList)
            {
                // The stored index is used as a place in the prefab list, so reordering that list
                // changes which weapon an old save gives. With 5 prefabs, 0 to 4 are kept and 5 is
                // left out; with none, every record is left out.
                if (
                    !StoredValue.Keeps(
                        record.weaponActiveIndex,
                        0,
                        templates.Count - 1,
                        "melee weapon's place",
                        "the weapon is left out"
                    )
                )
                    continue;
                if (templates[record.weaponActiveIndex] is not { } template)
                    continue;
                manager.meleeWeaponGrabbedInfoList.Add(new(template.Name, template.weaponPrefabIndex));
                // If several records carry the mark, the last one kept decides the weapon in hand.
                if (record.isCurrentWeapon)
                    manager.currentWeaponIndex = template.weaponPrefabIndex;
            }

            // With grabbing off, the entries stay listed but no objects are made, and the setup at
            // the end is not reached.
            if (!manager.isGrabObjectsEnabled())
                return;

            foreach (var entry in manager.meleeWeaponGrabbedInfoList)
                Store(manager, entry);
            // Raised only after initializeValues, which would clear it, and before the setup
            // below, which therefore runs with the flag on when records were loaded and off when
            // there were none.
            manager.isLoadingGame = true;
        }
        manager.initializeMeleeManagerValues();
    }

    /// <summary>Makes the weapon's object, hidden far above the level, with its copy on the body shown or not.</summary>
    static void Store(meleeWeaponsGrabbedManager manager, meleeWeaponGrabbedInfo entry)
    {
        entry.weaponInstantiated = true;
        if (manager.getWeaponPrefabByName(entry.Name) is not { } prefab)
            return;

        var made = prefab.Copy(StorePlace, Quat.Identity);
        entry.weaponStored = made;
        // The index is taken again by name, from the first prefab entry that matches.
        if (manager.meleeWeaponPrefabInfoList.Find(template => template.Name == entry.Name) is { } template)
            entry.weaponPrefabIndex = template.weaponPrefabIndex;
        manager.checkObjectMeshToEnableOrDisable(!entry.hideWeaponMeshWhenNotUsed, entry);
        made.Active = false;
    }

    /// <summary>Sets the manager up once: a later request after a load only clears its loading flag.</summary>
    public void initializeValues()
    {
        var manager = mainMeleeWeaponsGrabbedManager;
        if (manager == null)
            return;
        manager.isLoadingGame = false;
        if (!valuesInitializedOnLoad)
            manager.initializeMeleeManagerValues();
    }
}
