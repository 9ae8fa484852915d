/*
 * Changes a player's state, has the savers write it to files under the play's data folder, and
 * checks what a later load makes of them. Most tests go the whole way: run the savers for one
 * slot, put the slot's number in the settings, restart, and look the components up again in the
 * new run. Where a stored value has to be spoiled, the file is read, changed and written back
 * between the save and the restart. The bank, vendor, dialog and options tests call a saver's
 * saveGame and loadGame directly on a path instead, within one run. Values are moved off what the
 * scene configures before a save, or off what was saved before a load, so that a load that did
 * nothing would show.
 */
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
    /// <summary>
    /// The number handed to the savers and the one put in the settings for the next run have to
    /// agree, so both are taken from here.
    /// </summary>
    const int Slot = 1;

    /// <summary>Saves every side of the player into the slot, and starts the game again on that slot.</summary>
    static void SaveAndRestart(Play play)
    {
        // The order matters: the files have to be written and the slot's number set before the
        // restart, as the new run reads both. Callers look their components up again afterwards,
        // since the references they held belong to the run that ended.
        play.Find<saveGameSystem>().RunSavers(Slot);
        Settings.SetInt(HandOff.SaveNumber, Slot);
        play.Restart();
        play.Seconds(0.2f);
    }

    /// <summary>
    /// Find gives null for a name that no weapon has, and the null-forgiving mark only quiets the
    /// compiler, so a wrong name fails where the caller first uses the result. It searches anew on
    /// each call and so serves before and after a restart.
    /// </summary>
    static IKWeaponSystem Weapon(Play play, string name) =>
        play.Find<playerWeaponsManager>().weaponsList.Find(weapon => weapon.getWeaponSystemName() == name)!;

    [Fact]
    public void Stats_skills_and_an_emptied_bag_come_back()
    {
        using var play = Play.Named("sample-trade");
        play.Seconds(0.2f);
        var stats = play.Find<playerStatsSystem>();
        var strength = stats.statInfoList.Find(stat => stat.Name == "Strength")!;
        // Moved by 7 from what the scene sets, so that a restart that loaded nothing would come
        // back 7 short.
        strength.currentValue += 7;
        float strong = strength.currentValue;
        var skill = play.Find<playerSkillsSystem>().skillCategoryInfoList[0].skillInfoList[0];
        (skill.skillUnlocked, skill.skillActive, skill.currentSkillLevel) = (true, true, 1);
        var bag = play.Find<inventoryManager>();
        // Checked first, so that emptying the bag is known to take something away.
        Assert.Equal(12, bag.getInventoryObjectAmountByName(InventoryCatalogue.Battery));
        // The lines stay in the list with an amount of 0. The check after the load asks only that
        // no line has more than 0, so it holds whether such lines are kept or dropped.
        bag.getInventoryList().ForEach(item => item.amount = 0);

        SaveAndRestart(play);
        // Tells that the new run took the way of a loaded game, before any value is compared.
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

    /// <summary>
    /// Neither value can be caught by an ordinary comparison with a finite limit alone: NaN answers
    /// false to both less and greater, and positive infinity passes any lower bound.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_stored_stat_that_is_no_amount_starts_as_the_scene_sets_it(float stored)
    {
        using var play = Play.Named("sample-trade");
        play.Seconds(0.2f);
        var stats = play.Find<playerStatsSystem>().statInfoList;
        // Nothing changes the stat before the save, so the file holds this same amount until the
        // bad one is put over it.
        float configured = stats.Find(stat => stat.Name == "Strength")!.currentValue;
        play.Find<saveGameSystem>().RunSavers(Slot);

        string file = Path.Combine(play.DataFolder, "Save", "Player Stats 3-01.txt");
        Assert.True(StoredFile.TryReadRecords<List<persistancePlayerStatsListBySaveSlotInfo>>(file, out var slots));
        var saved = slots[0].playerStatsList[0].statsList;
        // The place in the live list is used in the stored list and again in the next run's list,
        // which relies on all three keeping the same order.
        int strength = stats.FindIndex(stat => stat.Name == "Strength");
        saved[strength].currentValue = stored;
        Assert.True(StoredFile.WriteRecords(file, slots));
        // Set before the restart, because the warning comes while the next run loads.
        play.Expect("The stored stat \"Strength\"");

        // SaveAndRestart would not do here: it runs the savers again, which would write good
        // values over the spoiled file.
        Settings.SetInt(HandOff.SaveNumber, Slot);
        play.Restart();
        play.Seconds(0.2f);
        Assert.True(play.Find<playerStatsSystem>().isLoadingGame);
        Assert.Equal(configured, play.Find<playerStatsSystem>().statInfoList[strength].currentValue);
    }

    /// <summary>
    /// The two guns get different pairs, 12 and 20 against 3 and 0, so that rounds given to the
    /// wrong gun would show. The rifle's 3 have to come back in the magazine with nothing beside
    /// them: (3, 0), not (0, 3).
    /// </summary>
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
        // Turned to the opposite of whatever the stage sets, so the check holds for either
        // starting state and still differs from a fresh start.
        bool active = !option.attachmentActive;
        option.attachmentActive = active;

        // Weapons and ammunition load even where the attachments are not loaded.
        SaveAndRestart(play);
        // The settings object is fetched again, as the earlier one belongs to the run before the
        // restart and would still show the numbers set by hand.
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

    /// <summary>Changes a saver's stored records, as a damaged or edited file would hold them.</summary>
    static void Damage<TSlot>(Play play, string saver, Action<List<TSlot>> damage)
        where TSlot : class
    {
        // Call this after the savers have run and before the restart. TSlot has to be the record
        // type which that saver writes, and the saver's name is the first part of its file's name.
        string file = Path.Combine(play.DataFolder, "Save", saver + " 3-01.txt");
        Assert.True(StoredFile.TryReadRecords<List<TSlot>>(file, out var slots), $"{saver} was not saved.");
        // The change is made inside the list that was read, and that same list is written back;
        // assigning a new list to the lambda's parameter would change nothing in the file.
        damage(slots);
        Assert.True(StoredFile.WriteRecords(file, slots));
    }

    /// <summary>
    /// Takes the first slot record and the first player in it, so a file with neither throws here
    /// rather than giving an empty bag.
    /// </summary>
    static List<persistanceInventoryObjectInfo> Bag(List<persistanceInventoryListBySaveSlotInfo> slots) =>
        slots[0].playerInventoryList[0].inventoryObjectList;

    /// <summary>
    /// A value of a saver's file that no play writes is taken as its default, or the line that holds it is left out,
    /// with a warning that names it: the load goes on and the rest of the side comes back.
    /// </summary>
    [Theory]
    [InlineData("bag amount", "\"Battery\"'s amount is -5")]
    [InlineData("bag category", "category is -1")]
    [InlineData("bag magazine", "magazine of \"Pistol\" is -9")]
    [InlineData("money", "stat \"Money\" is -100")]
    [InlineData("skill level", "level of the skill")]
    [InlineData("skill value", "value of the skill")]
    [InlineData("mission level", "level of the mission \"Ghost\" is -4")]
    [InlineData("travel level", "travel station's level is 999")]
    [InlineData("ammunition", "ammunition of \"Pistol\" is -50")]
    [InlineData("weapon place", "place of the weapon \"Pistol\" is 99")]
    [InlineData("looks", "is NaN")]
    public void A_stored_value_out_of_its_range_is_taken_as_its_default_and_said(string damage, string warning)
    {
        // These three cases need the stage with an armed hero or its face slider; the others use
        // the trade sample, whose bag holds the batteries and the pistol that are looked up by
        // name.
        bool armed = damage is "ammunition" or "weapon place" or "looks";
        using var play = armed ? Play.Stage(rig => rig.Arm(Firearms.Pistol)) : Play.Named("sample-trade");
        play.Seconds(0.2f);
        var skill = play.Find<playerSkillsSystem>().skillCategoryInfoList[0].skillInfoList[0];
        // Copied as a number now, because the variable for the skill is pointed at the next run's
        // object later on.
        float skillValue = skill.currentValue;
        if (damage == "looks")
            play.Find<Slider>(LooksBuilder.FaceWidth).Value = 0.7f;
        play.Find<saveGameSystem>().RunSavers(Slot);
        // The index is worked out in the live list and used in the stored one by the money case.
        // The configured amount below is read in every case, so both kinds of play need a money
        // stat: without one the lookup throws.
        int money = play.Find<playerStatsSystem>()
            .statInfoList.FindIndex(stat => stat.Name == EconomyBuilder.MoneyStat);
        float configuredMoney = Stat(play, EconomyBuilder.MoneyStat);

        // Each case spoils one value in one saver's file. The names have to match those in the
        // attributes, in this switch and in the one after the restart: a name that is not listed
        // falls through to the default branch, which is the looks.
        switch (damage)
        {
            case "bag amount":
                Damage<persistanceInventoryListBySaveSlotInfo>(
                    play,
                    "Player Inventory",
                    slots => Bag(slots).Find(item => item.Name == InventoryCatalogue.Battery)!.amount = -5
                );
                break;
            // Spoils the first line of the bag, whichever object that is, so the check afterwards
            // cannot ask for a particular name to be missing.
            case "bag category":
                Damage<persistanceInventoryListBySaveSlotInfo>(
                    play,
                    "Player Inventory",
                    slots => Bag(slots)[0].categoryIndex = -1
                );
                break;
            case "bag magazine":
                Damage<persistanceInventoryListBySaveSlotInfo>(
                    play,
                    "Player Inventory",
                    slots => Bag(slots).Find(item => item.Name == "Pistol")!.projectilesInMagazine = -9
                );
                break;
            case "money":
                Damage<persistancePlayerStatsListBySaveSlotInfo>(
                    play,
                    "Player Stats",
                    slots => slots[0].playerStatsList[0].statsList[money].currentValue = -100
                );
                break;
            // Both cases reach the same stored skill, the first of the first category, and differ
            // only in the field: a level of 99 or a value that is NaN.
            case "skill level" or "skill value":
                Damage<persistancePlayerSkillsListBySaveSlotInfo>(
                    play,
                    "Player Skills",
                    slots =>
                    {
                        var stored = slots[0].playerSkillsList[0].categorySkillsList[0].skillsList[0];
                        if (damage == "skill level")
                            stored.currentSkillLevel = 99;
                        else
                            stored.currentValue = float.NaN;
                    }
                );
                break;
            // A line is added rather than changed: no mission of the sample is touched, and the
            // name Ghost can reach the log only through this record.
            case "mission level":
                Damage<persistancePlayerMissionsListBySaveSlotInfo>(
                    play,
                    "Player Missions",
                    slots =>
                        slots[0]
                            .playerMissionsList[0]
                            .missionsList.Add(
                                new()
                                {
                                    missionScene = -4,
                                    missionID = 7,
                                    objectiveName = "Ghost",
                                }
                            )
                );
                break;
            // Added like the mission above, so a station with level 999 in the next run could come
            // only from the file.
            case "travel level":
                Damage<persistanceTravelStationListBySaveSlotInfo>(
                    play,
                    "Player Travel Stations",
                    slots =>
                        slots[0].playerTravelStationList[0].travelStationList.Add(new() { sceneNumberToLoad = 999 })
                );
                break;
            case "ammunition" or "weapon place":
                Damage<persistanceWeaponListBySaveSlotInfo>(
                    play,
                    "Player Weapons",
                    slots =>
                    {
                        var pistol = slots[0].playerWeaponList[0].weaponList.Find(weapon => weapon.Name == "Pistol")!;
                        if (damage == "ammunition")
                            pistol.remainingAmmo = -50;
                        else
                            pistol.index = 99;
                    }
                );
                break;
            default:
                Damage<persistanceBlendshapesListBySaveSlotInfo>(
                    play,
                    "Player Blendshapes",
                    slots => slots[0].playerBlendshapesList[0].blendshapesList[0].blendShapeValue = float.NaN
                );
                break;
        }
        // The text is a part of the warning, with the bad value in it for most cases, and has to
        // be set before the restart during which the load speaks.
        play.Expect(warning);

        // The restart is spelled out again so that the savers do not run a second time over the
        // damaged file.
        Settings.SetInt(HandOff.SaveNumber, Slot);
        play.Restart();
        play.Seconds(0.2f);
        skill = play.Find<playerSkillsSystem>().skillCategoryInfoList[0].skillInfoList[0];
        switch (damage)
        {
            // Batteries stored as -5 may come back with a positive amount or not at all, but not
            // as a line of 0 or less. The second check keeps an entirely lost bag from passing.
            case "bag amount" or "bag category":
                var bag = play.Find<inventoryManager>().getInventoryList();
                Assert.DoesNotContain(bag, item => item.amount <= 0 && item.Name == InventoryCatalogue.Battery);
                Assert.Contains(bag, item => item.amount > 0);
                break;
            case "bag magazine":
                var pistol = play.Find<inventoryManager>().getInventoryList().Find(item => item.Name == "Pistol")!;
                // The limit is -1 and not 0: a magazine of -1 is accepted, the stored -9 is not.
                Assert.True(pistol.projectilesInMagazine >= -1);
                break;
            // The money was not changed before the save, so the amount read then is the one the
            // scene configures.
            case "money":
                Assert.Equal(configuredMoney, Stat(play, EconomyBuilder.MoneyStat));
                break;
            case "skill level":
                Assert.Equal(0, skill.currentSkillLevel);
                break;
            case "skill value":
                Assert.Equal(skillValue, skill.currentValue);
                break;
            case "mission level":
                Assert.DoesNotContain(
                    play.Find<objectiveLogSystem>().objectiveSlotInfoList,
                    slot => slot.objectiveName == "Ghost"
                );
                break;
            case "travel level":
                Assert.DoesNotContain(
                    play.Find<Tavrin.Maps.travelStationUISystem>().foundTravelStationInfoList,
                    station => station.sceneNumberToLoad == 999
                );
                break;
            // With -50 stored, both numbers have to be 0: the bad amount may neither stay negative
            // nor leave rounds in the magazine.
            case "ammunition":
                var rounds = Weapon(play, "Pistol").weaponSystemManager.weaponSettings;
                Assert.Equal((0, 0), (rounds.clipSize, rounds.remainAmmo));
                break;
            // The lookup is half of the check: had the place of 99 cost the pistol its entry in
            // the list, reading its settings would throw.
            case "weapon place":
                Assert.True(Weapon(play, "Pistol").weaponSystemManager.weaponSettings.remainAmmo >= 0);
                break;
            // Asks only that every shape is a finite number, not which one, so a default of any
            // size will do.
            default:
                foreach (var shape in play.Find<characterCustomizationManager>().getTemporalBlendshapeInfoList())
                    Assert.True(float.IsFinite(shape.blendShapeValue), $"{shape.Name} is {shape.blendShapeValue}.");
                break;
        }
    }

    /// <summary>
    /// Missions on inactive objects are searched too. An unknown name gives null, which fails at
    /// the caller's first use.
    /// </summary>
    static objectiveEventSystem Mission(Play play, string name) =>
        Engine.Scene.FindAll<objectiveEventSystem>(includeInactive: true).Find(m => m.generalObjectiveName == name)!;

    static float Stat(Play play, string name) =>
        play.Find<playerStatsSystem>().statInfoList.Find(stat => stat.Name == name)!.currentValue;

    /// <summary>
    /// Two missions are saved in different states: one with a single step of three done, the other
    /// complete and paid. The experience is read after the first payment, so a second one after the
    /// load would lift it above that number.
    /// </summary>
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
        // Three counts complete this mission, which the next check confirms before the reward is
        // asked for.
        for (int i = 0; i < 3; i++)
            light.increaseObjectiveCounter();
        Assert.True(light.objectiveComplete);
        light.giveRewardToPlayer();
        // Gives the reward time to arrive; read earlier, the experience might lack it, and the
        // comparison after the load would fail.
        play.Seconds(0.5f);
        float experience = Stat(play, "Experience");

        SaveAndRestart(play);
        run = Mission(play, ProgressionSample.BeaconRun);
        Assert.True(run.objectiveInProcess);
        Assert.Equal([true, false, false], run.objectiveInfoList.Select(step => step.subObjectiveComplete));
        light = Mission(play, ProgressionSample.LightTheBraziers);
        Assert.Equal((true, true), (light.objectiveComplete, light.rewardsObtained));
        // Asked for once more on purpose: the restored rewardsObtained has to turn it down, and
        // the same half second is allowed for a payment to show.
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
        // Raised by 2 so that falling back to the scene's level can be told from loading the saved
        // one.
        skill.currentSkillLevel = level + 2;
        play.Find<inventoryManager>().getInventoryList().ForEach(item => item.amount = 0);
        play.Find<saveGameSystem>().RunSavers(Slot);

        string folder = $"{play.DataFolder}/Save/";
        byte[] stats = File.ReadAllBytes(folder + "Player Stats 3-01.txt");
        // Keeps the first half of the bytes, rounded down: of 1001 bytes 500 stay, so the records
        // break off before their end.
        File.WriteAllBytes(folder + "Player Stats 3-01.txt", stats[..(stats.Length / 2)]);
        // File.Create empties the existing file first, and the block closes it before the restart
        // has to read it. What goes in is a complete list, but of stat records instead of skill
        // slots, so the fault lies in the type and not the length.
        using (var skills = File.Create(folder + "Player Skills 3-01.txt"))
            Nrbf.Write(skills, new List<persistanceStatInfo> { new() { currentValue = 3 } });

        play.Expect("is damaged");
        Settings.SetInt(HandOff.SaveNumber, Slot);
        play.Restart();
        play.Seconds(0.2f);
        // The two spoiled sides are back at what the scene sets, without the 7 and the 2 added
        // before the save, while the bag, whose file was left alone, is still empty.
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
        // Makes sure the slider moved the shape by more than the tolerance; otherwise the
        // comparison after the restart would pass without anything loaded.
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
        // A function rather than one shared object, so each load starts from a fresh line that an
        // earlier load cannot have changed. Its 4 at a price of 10 differ from the stored 2 at 99,
        // which shows where a result came from.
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
        // One slot record with one list in it, filed under player 0 although the second save was
        // made for player 1.
        Assert.Equal(
            [(Slot, 1, 0)],
            slots.Select(slot =>
                (slot.saveNumber, slot.playerInventoryList.Count, slot.playerInventoryList[0].playerID)
            )
        );
        // Filled before the load, so that the empty list afterwards is the work of the load.
        // Player 1 reads the list that is stored under player 0.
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

        // The opposite of the bank: an empty stored list leaves the vendor's configured line as it
        // is, 4 at a price of 10, where the same thing emptied the bank.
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
        // Takes the speaker with the most dialogs, because the test needs an index 1 to move to;
        // the count is checked below.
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
        // Copies of this scene's records with the same dialog numbers but the next scene's index,
        // so that only the scene tells the two sets apart.
        var elsewhere = player.dialogContentList.ConvertAll(record => new persistanceDialogContentInfo
        {
            dialogContentID = record.dialogContentID,
            dialogContentScene = here + 1,
            currentDialogIndex = 1,
        });
        // The other scene's records are put first, which the order expected after the next save
        // depends on.
        player.dialogContentList = [.. elsewhere, .. player.dialogContentList];
        StoredFile.WriteRecords(path, slots);

        talk.setCompleteDialogIndex(1);
        saver.saveGame(Slot, 0, path, false);
        Assert.True(StoredFile.TryReadRecords<List<persistanceDialogContentListBySaveSlotInfo>>(path, out slots));
        var scenes = slots[0]
            .playerDialogContentList[0]
            .dialogContentList.Select(record => record.dialogContentScene)
            .ToList();
        // With two dialogs in each scene, numbered 4 and 5, the list reads 5, 5, 4, 4: the foreign
        // records keep their place and this scene's follow them, replaced and not added a second
        // time.
        Assert.Equal(
            [.. elsewhere.Select(_ => here + 1), .. Enumerable.Repeat(here, scenes.Count - elsewhere.Count)],
            scenes
        );

        // Set back to 0 so that the 1 can come only from the file. The other scene's records hold
        // 1 as well, so the last check looks at the scene of each record that was loaded.
        talk.setCompleteDialogIndex(0);
        saver.loadGame(Slot, 0, path, false);
        Assert.Equal(1, talk.currentDialogIndex);
        Assert.All(saver.persistanceInfoList, record => Assert.Equal(here, record.dialogContentScene));
    }

    /// <summary>The stats are handed to their owners once as the scene is made, with the saved values when there are some.</summary>
    [Fact]
    public void Stats_are_set_up_once_whether_or_not_a_game_is_loaded()
    {
        // Collects every value the stat's event sends. It lives outside the play, so it hears the
        // run after the restart too, and its length tells how often the event was raised.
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
        // Drops the 1 heard at the first start, leaving only what the loaded run sends.
        heard.Clear();
        SaveAndRestart(play);
        Assert.True(play.Find<playerStatsSystem>().isLoadingGame);
        // Called by hand after the loaded run has already handed out the 5: the list has to stay
        // at one entry, and the loading mark is cleared by this call.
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
        // Its toggle value is true but it does not use a toggle, so that value may be neither
        // written to the account nor brought back.
        var sliderOnly = new optionInfo
        {
            Name = "Slider Only",
            useScrollBar = false,
            useSlider = true,
            currentSliderValue = 0.25f,
            currentToggleValue = true,
        };
        // Sets no control flag, and its line in the account shows that the scroll bar's value is
        // the one written for such an option.
        var renamed = new optionInfo { Name = "Renamed", currentScrollBarValue = true };
        options.AddRange([both, sliderOnly, renamed]);
        string path = $"{play.DataFolder}/Save/Player Options 3-01.txt";
        saver.saveGame(0, 0, path, false);
        // A line holds the name and then the value of each control in use, slider before toggle,
        // with an empty line after it.
        Assert.Contains("Both 0.5 True\n\nSlider Only 0.25\n\nRenamed True\n\n", ReadAccount("Options Saved"));

        (both.currentSliderValue, both.currentToggleValue) = (0.1f, false);
        (sliderOnly.currentSliderValue, sliderOnly.currentToggleValue) = (0.9f, false);
        (renamed.Name, renamed.currentScrollBarValue) = ("Now Called Otherwise", false);
        // Saved under 0 and loaded under 3: the options come back all the same, so they do not
        // hang on the slot's number.
        saver.loadGame(3, 0, path, false);
        Assert.Equal((0.5f, true), (both.currentSliderValue, both.currentToggleValue));
        // The slider returns from 0.9 to the stored 0.25, while the unused toggle keeps the false
        // set just before the load.
        Assert.Equal((0.25f, false), (sliderOnly.currentSliderValue, sliderOnly.currentToggleValue));
        // The file knows this option only by its former name, so nothing is found for the new one
        // and the value set by hand stays.
        Assert.False(renamed.currentScrollBarValue);
        Assert.True(saver.mainPlayerOptionsEditorSystem.isLoadingGame);
        // Each stored value stands before the present one, control by control. They are equal here
        // because the account is written once the values have been taken over.
        Assert.Contains("Both 0.5 0.5 True True\n\nSlider Only 0.25 0.25\n\n", ReadAccount("Options Loaded"));
        Assert.DoesNotContain("Renamed", ReadAccount("Options Loaded"));

        string ReadAccount(string name) => File.ReadAllText($"{play.DataFolder}/Save/{name}.txt");
    }
}
