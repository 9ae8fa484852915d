using Tavrin.Content;
using Tavrin.Core;
using Tavrin.Inventory;
using Tavrin.Progression;
using Tavrin.Saving;
using Tavrin.Weapons;

namespace Tavrin.Tests.GameLayer;

/// <summary>A game saved into a slot and loaded by the next run, one side of the player at a time.</summary>
public class SavedGameTests
{
    const int Slot = 1;

    /// <summary>Saves every side of the player into the slot, and starts the game again on that slot.</summary>
    static void SaveAndRestart(Play play)
    {
        play.Find<saveGameSystem>().RunSavers(Slot);
        Settings.SetInt(HandOff.SaveNumber, Slot);
        play.Restart();
        play.Seconds(0.2f);
    }

    static IKWeaponSystem Weapon(Play play, string name) =>
        play.Find<playerWeaponsManager>().weaponsList.Find(weapon => weapon.getWeaponSystemName() == name)!;

    [Fact]
    public void Stats_skills_and_an_emptied_bag_come_back()
    {
        using var play = Play.Named("sample-trade");
        play.Seconds(0.2f);
        var stats = play.Find<playerStatsSystem>();
        var strength = stats.statInfoList.Find(stat => stat.Name == "Strength")!;
        strength.currentValue += 7;
        float strong = strength.currentValue;
        var skill = play.Find<playerSkillsSystem>().skillCategoryInfoList[0].skillInfoList[0];
        (skill.skillUnlocked, skill.skillActive, skill.currentSkillLevel) = (true, true, 1);
        var bag = play.Find<inventoryManager>();
        Assert.Equal(12, bag.getInventoryObjectAmountByName(InventoryCatalogue.Battery));
        bag.getInventoryList().ForEach(item => item.amount = 0);

        SaveAndRestart(play);
        Assert.True(play.Find<playerStatsSystem>().isLoadingGame);
        Assert.Equal(
            strong,
            play.Find<playerStatsSystem>().statInfoList.Find(stat => stat.Name == "Strength")!.currentValue
        );
        skill = play.Find<playerSkillsSystem>().skillCategoryInfoList[0].skillInfoList[0];
        Assert.Equal((true, true, 1), (skill.skillUnlocked, skill.skillActive, skill.currentSkillLevel));

        // What was used up stays gone: the saved bag held nothing, which is not the same as no save.
        Assert.DoesNotContain(play.Find<inventoryManager>().getInventoryList(), item => item.amount > 0);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_stored_stat_that_is_no_amount_starts_as_the_scene_sets_it(float stored)
    {
        using var play = Play.Named("sample-trade");
        play.Seconds(0.2f);
        var stats = play.Find<playerStatsSystem>().statInfoList;
        float configured = stats.Find(stat => stat.Name == "Strength")!.currentValue;
        play.Find<saveGameSystem>().RunSavers(Slot);

        string file = Path.Combine(play.DataFolder, "Save", "Player Stats 3-01.txt");
        Assert.True(StoredFile.TryReadRecords<List<persistancePlayerStatsListBySaveSlotInfo>>(file, out var slots));
        var saved = slots[0].playerStatsList[0].statsList;
        int strength = stats.FindIndex(stat => stat.Name == "Strength");
        saved[strength].currentValue = stored;
        Assert.True(StoredFile.WriteRecords(file, slots));
        play.Expect("The stored stat \"Strength\"");

        Settings.SetInt(HandOff.SaveNumber, Slot);
        play.Restart();
        play.Seconds(0.2f);
        Assert.True(play.Find<playerStatsSystem>().isLoadingGame);
        Assert.Equal(configured, play.Find<playerStatsSystem>().statInfoList[strength].currentValue);
    }

    [Fact]
    public void Each_gun_keeps_its_rounds_and_attachments_and_a_short_total_goes_into_the_magazine()
    {
        using var play = Play.Stage(rig => rig.Arm(Firearms.Pistol, Firearms.Rifle));
        play.Seconds(0.2f);
        var pistol = Weapon(play, "Pistol").weaponSystemManager.weaponSettings;
        (pistol.clipSize, pistol.remainAmmo) = (12, 20);
        var rifle = Weapon(play, "Rifle");
        (rifle.weaponSystemManager.weaponSettings.clipSize, rifle.weaponSystemManager.weaponSettings.remainAmmo) = (
            3,
            0
        );
        var option = rifle.mainWeaponAttachmentSystem.attachmentInfoList[0].attachmentPlaceInfoList[^1];
        bool active = !option.attachmentActive;
        option.attachmentActive = active;

        // Weapons and ammunition load even where the attachments are not loaded.
        SaveAndRestart(play);
        pistol = Weapon(play, "Pistol").weaponSystemManager.weaponSettings;
        Assert.Equal((12, 20), (pistol.clipSize, pistol.remainAmmo));
        rifle = Weapon(play, "Rifle");
        var rounds = rifle.weaponSystemManager.weaponSettings;
        Assert.Equal((3, 0), (rounds.clipSize, rounds.remainAmmo));
        Assert.Equal(
            active,
            rifle.mainWeaponAttachmentSystem.attachmentInfoList[0].attachmentPlaceInfoList[^1].attachmentActive
        );
    }

    static objectiveEventSystem Mission(Play play, string name) =>
        Engine.Scene.FindAll<objectiveEventSystem>(includeInactive: true).Find(m => m.generalObjectiveName == name)!;

    static float Stat(Play play, string name) =>
        play.Find<playerStatsSystem>().statInfoList.Find(stat => stat.Name == name)!.currentValue;

    [Fact]
    public void A_half_run_mission_runs_again_with_its_steps_and_a_finished_one_does_not_pay_twice()
    {
        using var play = Play.Named("sample-progression");
        play.Seconds(0.2f);
        var run = Mission(play, ProgressionSample.BeaconRun);
        run.setCurrentPlayer(play.Hero.Object);
        run.startObjective();
        run.addSubObjectiveComplete("West Beacon");
        var light = Mission(play, ProgressionSample.LightTheBraziers);
        light.setCurrentPlayer(play.Hero.Object);
        light.startObjective();
        for (int i = 0; i < 3; i++)
            light.increaseObjectiveCounter();
        Assert.True(light.objectiveComplete);
        light.giveRewardToPlayer();
        play.Seconds(0.5f);
        float experience = Stat(play, "Experience");

        SaveAndRestart(play);
        run = Mission(play, ProgressionSample.BeaconRun);
        Assert.True(run.objectiveInProcess);
        Assert.Equal([true, false, false], run.objectiveInfoList.Select(step => step.subObjectiveComplete));
        light = Mission(play, ProgressionSample.LightTheBraziers);
        Assert.Equal((true, true), (light.objectiveComplete, light.rewardsObtained));
        light.giveRewardToPlayer();
        play.Seconds(0.5f);
        Assert.Equal(experience, Stat(play, "Experience"));
    }

    /// <summary>Each side of the game is read from its own file, so a damaged one costs only that side.</summary>
    [Fact]
    public void A_cut_short_file_and_one_of_a_foreign_kind_cost_only_their_own_sides()
    {
        using var play = Play.Named("sample-trade");
        play.Seconds(0.2f);
        var strength = play.Find<playerStatsSystem>().statInfoList.Find(stat => stat.Name == "Strength")!;
        float configured = strength.currentValue;
        strength.currentValue += 7;
        var skill = play.Find<playerSkillsSystem>().skillCategoryInfoList[0].skillInfoList[0];
        int level = skill.currentSkillLevel;
        skill.currentSkillLevel = level + 2;
        play.Find<inventoryManager>().getInventoryList().ForEach(item => item.amount = 0);
        play.Find<saveGameSystem>().RunSavers(Slot);

        string folder = $"{play.DataFolder}/Save/";
        byte[] stats = File.ReadAllBytes(folder + "Player Stats 3-01.txt");
        File.WriteAllBytes(folder + "Player Stats 3-01.txt", stats[..(stats.Length / 2)]);
        using (var skills = File.Create(folder + "Player Skills 3-01.txt"))
            Nrbf.Write(skills, new List<persistanceStatInfo> { new() { currentValue = 3 } });

        play.Expect("is damaged");
        Settings.SetInt(HandOff.SaveNumber, Slot);
        play.Restart();
        play.Seconds(0.2f);
        Assert.Equal(configured, Stat(play, "Strength"));
        Assert.Equal(
            level,
            play.Find<playerSkillsSystem>().skillCategoryInfoList[0].skillInfoList[0].currentSkillLevel
        );
        Assert.DoesNotContain(play.Find<inventoryManager>().getInventoryList(), item => item.amount > 0);
    }

    [Fact]
    public void The_looks_chosen_come_back()
    {
        using var play = Play.Stage();
        play.Seconds(0.2f);
        var looks = play.Find<characterCustomizationManager>();
        float configured = looks.getBlendShapeValue(LooksBuilder.FaceWidth, 1);
        play.Find<Slider>(LooksBuilder.FaceWidth).Value = 0.7f;
        float chosen = looks.getBlendShapeValue(LooksBuilder.FaceWidth, 1);
        Assert.NotEqual(configured, chosen, 0.01f);

        SaveAndRestart(play);
        Assert.Equal(
            chosen,
            play.Find<characterCustomizationManager>().getBlendShapeValue(LooksBuilder.FaceWidth, 1),
            0.01f
        );
    }

    /// <summary>
    /// The bank and a vendor keep one list per slot, whoever saves it. An emptied bank stays empty, a changed price
    /// stays changed, and a vendor that sold out starts from its configured stock again.
    /// </summary>
    [Fact]
    public void The_bank_and_a_vendor_keep_one_list_each()
    {
        using var play = Play.Stage();
        play.Seconds(0.2f);
        string path(string name) => $"{play.DataFolder}/Save/{name} 3-01.txt";
        var bank = play.Find<inventoryBankManager>();
        var vendor = play.Find<vendorSystem>();
        var (bankSaver, vendorSaver) = (play.Find<saveInventoryBankInfo>(), play.Find<saveVendorInfo>());
        (bank.saveCurrentBankInventoryToSaveFile, vendor.saveCurrentVendorInventoryToSaveFile) = (true, true);
        inventoryListElement Configured() =>
            new()
            {
                Name = InventoryCatalogue.Battery,
                inventoryObjectName = InventoryCatalogue.Battery,
                amount = 4,
                vendorPrice = 10,
            };

        // Two players save the same slot: the second replaces the first's list, and there is one record.
        bank.bankInventoryList = [];
        bankSaver.saveGame(Slot, 0, path("Inventory Bank"), false);
        bankSaver.saveGame(Slot, 1, path("Inventory Bank"), false);
        Assert.True(
            StoredFile.TryReadRecords<List<persistanceInventoryListBySaveSlotInfo>>(
                path("Inventory Bank"),
                out var slots
            )
        );
        Assert.Equal(
            [(Slot, 1, 0)],
            slots.Select(slot =>
                (slot.saveNumber, slot.playerInventoryList.Count, slot.playerInventoryList[0].playerID)
            )
        );
        bank.inventoryListManagerList = [Configured()];
        bankSaver.loadGame(Slot, 1, path("Inventory Bank"), false);
        Assert.Empty(bank.inventoryListManagerList);

        vendor.vendorInventoryList =
        [
            new inventoryInfo
            {
                Name = InventoryCatalogue.Battery,
                amount = 2,
                vendorPrice = 99,
            },
        ];
        vendorSaver.saveGame(Slot, 0, path("Vendor"), false);
        vendor.inventoryListManagerList = [Configured()];
        vendorSaver.loadGame(Slot, 0, path("Vendor"), false);
        Assert.Equal(
            [(InventoryCatalogue.Battery, 2, 99f)],
            vendor.inventoryListManagerList.Select(line => (line.Name, line.amount, line.vendorPrice))
        );

        vendor.vendorInventoryList = [];
        vendorSaver.saveGame(Slot, 0, path("Vendor"), false);
        vendor.inventoryListManagerList = [Configured()];
        vendorSaver.loadGame(Slot, 0, path("Vendor"), false);
        Assert.Equal(
            [(InventoryCatalogue.Battery, 4, 10f)],
            vendor.inventoryListManagerList.Select(line => (line.Name, line.amount, line.vendorPrice))
        );
    }

    /// <summary>A slot keeps the dialogs of every scene saved in it; a save replaces this scene's, a load takes only them.</summary>
    [Fact]
    public void Dialogs_of_other_scenes_stay_in_the_slot_and_only_this_scenes_load()
    {
        using var play = Play.Named("sample-progression");
        play.Seconds(0.2f);
        string path = $"{play.DataFolder}/Save/Player Dialog 3-01.txt";
        var talk = play.Find<dialogManager>()
            .dialogContentSystemList.MaxBy(content => content.completeDialogInfoList.Count)!;
        int here = Engine.Scene.Current.Index;
        Assert.Equal(here, talk.dialogContentScene);
        Assert.True(talk.completeDialogInfoList.Count > 1);
        var saver = play.Find<saveDialogInfo>();
        saver.saveGame(Slot, 0, path, false);

        // The slot as another scene saved into it first, with the same dialog numbers.
        Assert.True(StoredFile.TryReadRecords<List<persistanceDialogContentListBySaveSlotInfo>>(path, out var slots));
        var player = slots[0].playerDialogContentList[0];
        var elsewhere = player.dialogContentList.ConvertAll(record => new persistanceDialogContentInfo
        {
            dialogContentID = record.dialogContentID,
            dialogContentScene = here + 1,
            currentDialogIndex = 1,
        });
        player.dialogContentList = [.. elsewhere, .. player.dialogContentList];
        StoredFile.WriteRecords(path, slots);

        talk.setCompleteDialogIndex(1);
        saver.saveGame(Slot, 0, path, false);
        Assert.True(StoredFile.TryReadRecords<List<persistanceDialogContentListBySaveSlotInfo>>(path, out slots));
        var scenes = slots[0]
            .playerDialogContentList[0]
            .dialogContentList.Select(record => record.dialogContentScene)
            .ToList();
        Assert.Equal(
            [.. elsewhere.Select(_ => here + 1), .. Enumerable.Repeat(here, scenes.Count - elsewhere.Count)],
            scenes
        );

        talk.setCompleteDialogIndex(0);
        saver.loadGame(Slot, 0, path, false);
        Assert.Equal(1, talk.currentDialogIndex);
        Assert.All(saver.persistanceInfoList, record => Assert.Equal(here, record.dialogContentScene));
    }

    /// <summary>The stats are handed to their owners once as the scene is made, with the saved values when there are some.</summary>
    [Fact]
    public void Stats_are_set_up_once_whether_or_not_a_game_is_loaded()
    {
        List<float> heard = [];
        using var play = Play.Stage(rig =>
        {
            var stat = rig.AddStat("Counted", 1);
            (stat.initializeStatWithThisValue, stat.statIsAmount) = (true, true);
            stat.eventToInitializeStat.Listen(heard.Add);
        });
        play.Seconds(0.1f);
        Assert.Equal([1f], heard);

        play.Find<playerStatsSystem>().statInfoList.Find(stat => stat.Name == "Counted")!.currentValue = 5;
        heard.Clear();
        SaveAndRestart(play);
        Assert.True(play.Find<playerStatsSystem>().isLoadingGame);
        play.Find<saveStatsInfo>().initializeValuesOnComponent();
        Assert.Equal([5f], heard);
        Assert.False(play.Find<playerStatsSystem>().isLoadingGame);
    }

    /// <summary>
    /// Options come back by name and only through the controls they use, and the readable account lists each with its
    /// values after a save, and each stored value beside the one now after a load.
    /// </summary>
    [Fact]
    public void Options_are_found_by_name_and_written_out_readably()
    {
        using var play = Play.Stage();
        play.Seconds(0.1f);
        var saver = play.Find<savePlayerOptionsInfo>();
        (saver.saveInfoOnRegularTxtFile, saver.saveInfoOnRegulaFileName, saver.loadInfoOnRegulaFileName) = (
            true,
            "Options Saved",
            "Options Loaded"
        );
        var options = saver.mainPlayerOptionsEditorSystem.optionInfoList;
        var both = new optionInfo
        {
            Name = "Both",
            useScrollBar = false,
            useSlider = true,
            currentSliderValue = 0.5f,
            useToggle = true,
            currentToggleValue = true,
        };
        var sliderOnly = new optionInfo
        {
            Name = "Slider Only",
            useScrollBar = false,
            useSlider = true,
            currentSliderValue = 0.25f,
            currentToggleValue = true,
        };
        var renamed = new optionInfo { Name = "Renamed", currentScrollBarValue = true };
        options.AddRange([both, sliderOnly, renamed]);
        string path = $"{play.DataFolder}/Save/Player Options 3-01.txt";
        saver.saveGame(0, 0, path, false);
        Assert.Contains("Both 0.5 True\n\nSlider Only 0.25\n\nRenamed True\n\n", ReadAccount("Options Saved"));

        (both.currentSliderValue, both.currentToggleValue) = (0.1f, false);
        (sliderOnly.currentSliderValue, sliderOnly.currentToggleValue) = (0.9f, false);
        (renamed.Name, renamed.currentScrollBarValue) = ("Now Called Otherwise", false);
        saver.loadGame(3, 0, path, false);
        Assert.Equal((0.5f, true), (both.currentSliderValue, both.currentToggleValue));
        Assert.Equal((0.25f, false), (sliderOnly.currentSliderValue, sliderOnly.currentToggleValue));
        Assert.False(renamed.currentScrollBarValue);
        Assert.True(saver.mainPlayerOptionsEditorSystem.isLoadingGame);
        Assert.Contains("Both 0.5 0.5 True True\n\nSlider Only 0.25 0.25\n\n", ReadAccount("Options Loaded"));
        Assert.DoesNotContain("Renamed", ReadAccount("Options Loaded"));

        string ReadAccount(string name) => File.ReadAllText($"{play.DataFolder}/Save/{name}.txt");
    }
}
