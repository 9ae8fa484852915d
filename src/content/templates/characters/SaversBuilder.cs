using Tavrin.Inventory;
using Tavrin.Maps;
using Tavrin.Melee;
using Tavrin.Progression;
using Tavrin.Saving;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>
/// What a saved game keeps of the player besides the stats, missions and firearms, whose features add their own savers.
/// Each saver also sets its feature up as the scene is created, so they come last, once everything they reach is made.
/// </summary>
public static class SaversBuilder
{
    public const string OptionsSaver = "Player Options";
    public const string NotSavedMessage = "Not Saved";

    public static void AddSavers(this CharacterRig rig)
    {
        KeepEverythingOnSave(rig);

        // An automatic save that did not land is told of on the HUD; a save menu tells of its own.
        var own = rig.Part<saveGameSystem>();
        own.mainShowMessageOnHUDSystem = rig.AddMessage(
            NotSavedMessage,
            "Not saved: the save files could not be written",
            seconds: 4
        );
        own.saveNotLandedMessageName = NotSavedMessage;
        rig.AddSaver("Player Skills", new saveSkillsInfo { mainPlayerSkillsSystem = rig.Part<playerSkillsSystem>() });
        rig.AddSaver("Player Dialog", new saveDialogInfo());
        rig.AddSaver(
            "Player Travel Stations",
            new saveTravelStationInfo { mainTravelStationUISystem = rig.Part<travelStationUISystem>() }
        );
        rig.AddSaver(
            "Player Inventory",
            new savePlayerInventoryInfo { mainInventoryManager = rig.Part<inventoryManager>() }
        );
        rig.AddSaver("Inventory Bank", new saveInventoryBankInfo());
        rig.AddSaver("Vendor", new saveVendorInfo());
        rig.AddSaver(
            "Player Melee Weapons",
            new saveMeleeWeaponsInfo { mainMeleeWeaponsGrabbedManager = rig.Part<meleeWeaponsGrabbedManager>() }
        );

        // The options are the player's whatever the slot, so every slot shares the file's one record.
        rig.Part<OptionMemory>().Saver = rig.AddSaver(
            OptionsSaver,
            new savePlayerOptionsInfo
            {
                mainPlayerOptionsEditorSystem = rig.Part<Core.playerOptionsEditorSystem>(),
                ignoreSaveNumberOnSaveLoadInfo = true,
                ignorePlayerIDOnSaveLoadInfo = true,
            }
        );
        rig.AddSaver(
            "Player Blendshapes",
            new savePlayerBlendshapesInfo
            {
                mainCharacterCustomizationBlendshapesHelper = rig.Part<characterCustomizationBlendshapesHelper>(),
            }
        );
    }

    /// <summary>A save keeps every side of the game that can be kept; a scene without a saved game starts as made.</summary>
    static void KeepEverythingOnSave(CharacterRig rig)
    {
        rig.Part<playerStatsSystem>().saveCurrentPlayerStatsToSaveFile = true;
        rig.Part<playerSkillsSystem>().saveCurrentPlayerSkillsToSaveFile = true;
        rig.Part<objectiveLogSystem>().saveCurrentPlayerMissionsToSaveFile = true;
        var weapons = rig.Part<playerWeaponsManager>();
        (weapons.saveCurrentPlayerWeaponsToSaveFile, weapons.loadCurrentPlayerWeaponsFromSaveFile) = (true, true);
        (weapons.saveWeaponAttachmentsInfoToSaveFile, weapons.loadWeaponAttachmentsInfoFromSaveFile) = (true, true);
    }
}
