/*
 * Turns a player's live weapon list into records for a save slot, and puts such records back on
 * the weapons. Saving goes through getPersistanceList, which reads the manager and builds one
 * record per weapon. Loading first fills persistanceInfoList, then loadInfoOnMainComponent sets
 * the manager up and applies the records, so the list has to be filled before that call. The
 * manager's weapon list must keep its order between a save and a load, or a record lands on
 * another weapon.
 */
using Tavrin.Weapons;

namespace Tavrin.Saving;

/// <summary>
/// The saver of a player's firearms: which are carried and drawn, their ammunition and their attachments. A weapon is
/// known by its place in the weapon list.
/// </summary>
public class savePlayerWeaponsInfo : saveGameInfo
{
    public playerWeaponsManager mainPlayerWeaponsManager;

    /// <summary>The records of the last load.</summary>
    public List<persistanceWeaponInfo> persistanceInfoList = [];

    public override void initializeValuesOnComponent() => initializeValues();

    public override void checkSaveFile(string currentSaveDataPath) => File(currentSaveDataPath).Check();

    /// <summary>
    /// Each call makes a new SaverFile for the path it is given, so checking, saving and loading
    /// share no file object.
    /// </summary>
    static SaverFile<persistanceWeaponListBySaveSlotInfo, persistanceWeaponListByPlayerInfo> File(string path) =>
        new(path);

    public override void saveGameContent(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        // Both checks come before the file is touched: with no manager, or with saving switched
        // off, the slot keeps what it held.
        if (mainPlayerWeaponsManager == null || !mainPlayerWeaponsManager.saveCurrentPlayerWeaponsToSaveFile)
            return;

        Tell(showDebugInfo, "\n\n", "Saving player weapons");
        var player = getPersistanceList(playerID, false);
        var (slotFound, playerFound) = File(currentSaveDataPath).Save(saveNumber, player);
        Tell(
            showDebugInfo,
            "\n\n",
            "Number of weapons: " + player.weaponList.Count,
            "Current Save Number " + saveNumber,
            "Save Located " + slotFound,
            "Player Located " + playerFound
        );
    }

    /// <summary>The attachments switch holds back only the attachments: weapons and ammunition load without it.</summary>
    public override void loadGameContent(
        int saveNumberToLoad,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        if (mainPlayerWeaponsManager == null)
            return;

        Tell(showDebugInfo, "\n\n", "Loading player weapons");
        // The new list replaces the records of an earlier load, and loadInfoOnMainComponent reads
        // it from the field, so this has to come before that call.
        persistanceInfoList = File(currentSaveDataPath)
            .LoadList(saveNumberToLoad, playerID, player => player.weaponList);
        Tell(
            showDebugInfo,
            "\n\n",
            "Weapons Loaded in Save Number " + saveNumberToLoad,
            "Weapons amount: " + persistanceInfoList.Count
        );
        // These lines show the records as stored, before the range checks, so a record that is
        // dropped later is listed here too.
        if (showDebugInfo)
            foreach (var record in persistanceInfoList)
                Log.Info(
                    "Weapon Name: "
                        + record.Name
                        + " Is Enabled: "
                        + record.isWeaponEnabled
                        + "Is Current Weapon: "
                        + record.isCurrentWeapon
                        + " Remain Ammo: "
                        + record.remainingAmmo
                );
        loadInfoOnMainComponent();
    }

    /// <summary>
    /// Needs a manager, which saveGameContent has checked for. Weapons that are not enabled get a
    /// record too, so that a load can switch them off again.
    /// </summary>
    public persistanceWeaponListByPlayerInfo getPersistanceList(int playerID, bool showDebugInfo)
    {
        var manager = mainPlayerWeaponsManager;
        var player = new persistanceWeaponListByPlayerInfo { playerID = playerID };
        for (int i = 0; i < manager.weaponsList.Count; i++)
        {
            var weapon = manager.weaponsList[i];
            // Reserve and magazine are stored as one sum: 15 in reserve and 30 in the magazine
            // give 45. Reload splits the sum again on loading.
            var record = new persistanceWeaponInfo
            {
                Name = weapon.getWeaponSystemName(),
                index = i,
                isWeaponEnabled = weapon.weaponEnabled,
                isCurrentWeapon = weapon.currentWeapon,
                remainingAmmo =
                    weapon.weaponSystemManager.weaponSettings.remainAmmo
                    + weapon.weaponSystemManager.getWeaponClipSize(),
            };
            // When either switch is off the record is not marked as using attachments, and Attach
            // then passes it over on loading.
            if (manager.saveWeaponAttachmentsInfoToSaveFile && weapon.weaponUsesAttachment)
            {
                record.weaponUsesAttachment = true;
                record.weaponAttachmentPlaceList =
                    weapon.mainWeaponAttachmentSystem.getPersistanceAttachmentWeaponInfoList();
            }
            player.weaponList.Add(record);
        }
        return player;
    }

    /// <summary>
    /// Needs a manager and reads the records left in persistanceInfoList. The manager's setup runs
    /// first, since the stored states are meant to replace the ones it gives.
    /// </summary>
    public void loadInfoOnMainComponent()
    {
        var manager = mainPlayerWeaponsManager;
        manager.initializePlayerWeaponsValues();
        // With no records the weapons stay as the setup above left them.
        if (persistanceInfoList.Count == 0)
            return;

        var weapons = manager.weaponsList;
        // The stored place is used as a list index below, so it is checked here first: with 5
        // weapons, places 0 to 4 pass and a record for place 5 is dropped.
        var applied = persistanceInfoList
            .Where(record =>
                StoredValue.Keeps(
                    record.index,
                    0,
                    weapons.Count - 1,
                    $"place of the weapon \"{record.Name}\"",
                    "the weapon is left as the scene sets it"
                )
            )
            .ToList();
        if (manager.storePickedWeaponsOnInventory)
        {
            // The inventory brings the weapons back; only their attachments are this saver's.
            if (manager.loadCurrentPlayerWeaponsFromSaveFile)
                applied.ForEach(record => Attach(weapons[record.index], record));
            return;
        }
        // With loading of weapons switched off, the setup above still stands but no record is
        // applied.
        if (!manager.loadCurrentPlayerWeaponsFromSaveFile)
            return;

        bool anyCurrent = false;
        foreach (var record in applied)
        {
            var weapon = weapons[record.index];
            weapon.setWeaponEnabledState(record.isWeaponEnabled);
            weapon.setCurrentWeaponState(record.isCurrentWeapon);
            anyCurrent |= record.isCurrentWeapon;
            // The stored total is held to zero or more before it is split, with 0 as the value to
            // fall back on.
            Reload(
                weapon.weaponSystemManager,
                StoredValue.Within(record.remainingAmmo, 0, int.MaxValue, 0, $"ammunition of \"{record.Name}\"")
            );
            Attach(weapon, record);
        }
        // When no applied record was the drawn weapon, the first enabled one in list order is
        // drawn. The search covers the whole list, so a weapon without a record can be chosen, and
        // nothing is drawn if none is enabled.
        if (!anyCurrent && weapons.Find(weapon => weapon.weaponEnabled) is { } first)
            first.setCurrentWeaponState(true);
    }

    /// <summary>
    /// The weapon starts with a fresh magazine and the rest of the saved total in reserve. A total smaller than that
    /// magazine all goes into it, so that no cartridge is made up and the reserve never goes below nothing.
    /// </summary>
    static void Reload(playerWeaponSystem unit, int savedTotal)
    {
        var settings = unit.weaponSettings;
        int magazine = unit.getWeaponClipSize();
        // With a magazine of 30, a total of 45 leaves 15 in reserve and a total of 30 leaves 0,
        // while a total of 12 puts 12 in the magazine and 0 in reserve.
        if (savedTotal < magazine)
            (settings.clipSize, settings.remainAmmo) = (Math.Max(savedTotal, 0), 0);
        else
            settings.remainAmmo = savedTotal - magazine;
        // Set after both cases, so that this second count starts equal to the reserve.
        settings.auxRemainAmmo = settings.remainAmmo;
    }

    /// <summary>
    /// Attachments are restored only if the record has them, the manager allows it and the weapon
    /// still has an attachment system, which may no longer be so for an older save.
    /// </summary>
    void Attach(IKWeaponSystem weapon, persistanceWeaponInfo record)
    {
        if (
            record.weaponUsesAttachment
            && mainPlayerWeaponsManager.loadWeaponAttachmentsInfoFromSaveFile
            && weapon.mainWeaponAttachmentSystem != null
        )
            weapon.mainWeaponAttachmentSystem.initializeAttachmentValues(record.weaponAttachmentPlaceList);
    }

    public void initializeValues()
    {
        if (mainPlayerWeaponsManager != null)
            mainPlayerWeaponsManager.initializePlayerWeaponsValues();
    }
}
