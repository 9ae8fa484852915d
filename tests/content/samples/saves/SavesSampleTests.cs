/*
 * Plays the save system through from save to load: at a station, at checkpoints, on hidden slots
 * and from the home menu, then checks what comes back in the level and on disk. Each test gets a
 * running game from Yard and disposes it. Most save through SaveAtStation, and SlotList and
 * ElementFile read the written files, so a test can tell what landed from what the menu shows. The
 * save folder outlives a restart or a change of level while scene objects do not, so a test looks
 * up the station or save system again afterwards. Slots count from 0 in code and from 1 on screen:
 * slot 0 is "Save 1". A fault that a test provokes is named with Expect before the step that
 * should log it.
 */
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Progression;
using Tavrin.Saving;

namespace Tavrin.Tests.Saves;

public class SavesSampleTests
{
    /// <summary>
    /// Lets the level run for 0.3 seconds first, so that a test does not act on a scene still
    /// starting up. The caller owns the result and must dispose it.
    /// </summary>
    static Play Yard()
    {
        var play = Play.Named(SavesSample.SceneName);
        play.Seconds(0.3f);
        return play;
    }

    /// <summary>
    /// Reads the file afresh on each call and fails the test when it cannot be read, so a caller
    /// goes on only with records that were really stored.
    /// </summary>
    static List<persistanceElementsOnSceneBySaveSlotInfo> ElementFile(Play play)
    {
        Assert.True(
            StoredFile.TryReadRecords<List<persistanceElementsOnSceneBySaveSlotInfo>>(
                Path.Combine(SaveFolder(play), "Elements On Scene 3-01.txt"),
                out var slots
            )
        );
        return slots;
    }

    static saveGameSystem Station(Play play) => play.Find<saveGameSystem>("Save Station");

    static string SaveFolder(Play play) => Path.Combine(play.DataFolder, "Save");

    /// <summary>
    /// Reads from disk and not from the menu. The list is the caller's own: changing a record does
    /// nothing to the game until it is written back with WriteRecords and read again.
    /// </summary>
    static List<saveGameSystem.saveStationInfo> SlotList(Play play)
    {
        Assert.True(
            StoredFile.TryReadRecords<List<saveGameSystem.saveStationInfo>>(
                Path.Combine(SaveFolder(play), "Save State 3-01.txt"),
                out var records
            )
        );
        return records;
    }

    /// <summary>Walks up to the station, opens it and saves into a slot of its menu.</summary>
    static saveGameSystem SaveAtStation(Play play, int slot)
    {
        play.Teleport(SavesSample.StationStand, 0);
        var station = Station(play);
        // A menu left open by an earlier call is used as it stands, and E is pressed only when the
        // station is not in use. This lets a test save several times in a row.
        if (!station.usingSaveStation)
            play.Press(Key.E);
        Assert.True(station.usingSaveStation);
        // saveGame takes no slot and works on the selected one, so the selection has to come
        // first.
        station.getSaveButtonSelected(station.saveGameListElements[slot].button);
        station.saveGame();
        play.Frames(2);
        return station;
    }

    [Fact]
    public void A_station_save_shows_in_its_slot_and_continue_brings_back_scene_pose_and_pitch()
    {
        using var play = Yard();
        var station = Station(play);
        // Started by hand, so the slots can be counted and named before the menu has been opened.
        station.startGameSystem();
        Assert.Equal(5, station.saveGameListElements.Count);
        Assert.Equal(
            ["Save Game Slot 2", "Save Game Slot 3", "Save Game Slot 4", "Save Game Slot 5"],
            station.saveGameListElements.Skip(1).Select(slot => slot.slotGameObject.Name)
        );

        play.Teleport(SavesSample.StationStand, 0);
        // The second part of the angle is the pitch. A value away from 0 shows that the load
        // restores it, since a fresh camera might well look level.
        play.HeroCamera.lookAngle = new(0, 20);
        play.Frames(2);
        // 3725 seconds are 1 × 3600 + 2 × 60 + 5, which the slot must show as "01:02:05".
        play.Find<gameManager>().playTime = 3725;
        var before = DateTime.Now;
        SaveAtStation(play, 0);

        var slot = station.saveGameListElements[0];
        Assert.Equal(
            ("Save 1", "01:02:05", $"{before:dd/MM/yy}", "The save yard"),
            (slot.saveNumber.Value, slot.playTime.Value, slot.saveDate.Value, slot.chapterName.Value)
        );
        // Only the shape of the hour is checked, as the minute may turn between the save and this
        // line.
        Assert.Matches(@"^\d\d:\d\d$", slot.saveHour.Value);
        Assert.True(slot.icon.Enabled);
        Assert.NotNull(slot.icon.Texture);
        Assert.True(File.Exists(Path.Combine(SaveFolder(play), "Save State 3-01_0.png")));
        // The save leaves the running count near nought: the 3725 seconds now stand in the slot,
        // and the bound leaves room for the frames played since.
        Assert.True(play.Find<gameManager>().playTime < 0.1f);

        play.Restart();
        play.Seconds(0.3f);
        // Puts the hero elsewhere and turned another way, so the pose checked below can only come
        // from the save.
        play.Teleport(new(5, 0, -10), 90);
        Station(play).continueGame();
        play.Seconds(0.6f);
        Assert.Equal(SavesSample.SceneName, Engine.Scene.Current.Name);
        Near.Equal(SavesSample.StationStand, play.Hero.Transform.Position, 0.2f);
        // The hero was placed with yaw 0 for the save and is expected half a turn from that after
        // the load.
        Assert.Equal(180, play.Hero.Transform.EulerAngles.Y, 1f);
        Near.Equal(new Vec2(0, 20), play.HeroCamera.lookAngle, 0.5f);
        // The hero was saved looking at the station but stands facing away from it: the camera is behind him.
        Assert.Equal(180, play.HeroCamera.Transform.EulerAngles.Y, 1f);
    }

    [Fact]
    public void A_station_save_that_cannot_land_leaves_its_slot_as_it_was_and_says_so_in_the_menu()
    {
        using var play = Yard();
        string list = Path.Combine(SaveFolder(play), "Save State 3-01.txt");
        // A folder standing at the list's own path makes writing that one file fail, while the
        // rest of the save folder can still be written.
        Directory.CreateDirectory(list);
        play.Expect("should be a file, and it is a folder");
        play.Expect("It is a folder");
        play.Expect("did not land");

        var station = SaveAtStation(play, 0);
        var slot = station.saveGameListElements[0];
        Assert.Equal(("Chapter -", "Save -"), (slot.chapterName.Value, slot.saveNumber.Value));
        Assert.True(play.Shows("Not saved: It is a folder. Save 1 keeps what it held."), "The menu does not say so.");
        // The failure is told in one place only: with the menu open, the HUD's wording of it must
        // stay away.
        Assert.False(play.Shows("the save files could not be written"), "The HUD says it over the menu.");
        station.getSaveButtonSelected(slot.button);
        // Selecting the slot sets what may be done with it. A save that failed must not leave an
        // empty slot open to loading.
        Assert.False(station.canLoad);
        // The failed write must clear up after itself: no draft file may be left anywhere under
        // the data folder.
        Assert.Empty(Directory.GetFiles(play.DataFolder, "*" + StoredFile.DraftSuffix, SearchOption.AllDirectories));

        // With the folder gone, the same open menu must save normally and drop its message, which
        // shows that the failure left no lasting state behind.
        Directory.Delete(list);
        SaveAtStation(play, 0);
        Assert.Equal(("The save yard", "Save 1"), (slot.chapterName.Value, slot.saveNumber.Value));
        Assert.False(play.Shows("Not saved"));

        // A delete that cannot be written keeps the slot's game too.
        File.Delete(list);
        // The same hindrance again, now against a delete. The list file had to go first, as a
        // folder cannot be made where a file stands.
        Directory.CreateDirectory(list);
        station.getSaveButtonSelected(slot.button);
        station.deleteGame();
        Assert.True(play.Shows("Save 1 was not deleted: the save folder could not be written."));
        Assert.Equal("Save 1", slot.saveNumber.Value);
        // The picture must outlast the refused delete, or the slot would keep its game and lose
        // its image.
        Assert.True(File.Exists(Path.Combine(SaveFolder(play), "Save State 3-01_0.png")));
    }

    /// <summary>
    /// Cuts the slot list short, with and without its good copy. With the copy the list goes back
    /// by one save; without it the games are found again from their own files, but what only the
    /// list held is lost.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_slot_list_loses_at_most_the_last_save_and_the_menu_names_what_is_lost(bool copyLeft)
    {
        using var play = Yard();
        // Taken before the station moves the hero, as this is where a game without a stored place
        // has to begin.
        var start = play.Hero.Transform.Position;
        // Two saves are needed: the second write leaves the list as it was after the first in the
        // good copy, so that copy knows "Save 1" and not "Save 2".
        SaveAtStation(play, 0);
        SaveAtStation(play, 1);
        string list = Path.Combine(SaveFolder(play), "Save State 3-01.txt");
        // Keeps the first 40 bytes, so the file is there and has content but breaks off in the
        // middle of its records.
        File.WriteAllBytes(list, File.ReadAllBytes(list)[..40]);
        if (!copyLeft)
            File.Delete(list + StoredFile.GoodCopySuffix);
        play.Expect("Save State 3-01.txt\" is damaged");

        play.Restart();
        play.Seconds(0.3f);
        var station = SaveAtStation(play, 2);
        var slots = station.saveGameListElements;
        // With the copy, slot 1 is empty because its save came after the copy was made. Without
        // it, both games are found again. "Save 3" is there either way, as it was written after
        // the damage was met.
        Assert.Equal(
            copyLeft ? ["Save 1", "Save -", "Save 3"] : ["Save 1", "Save 2", "Save 3"],
            slots.Take(3).Select(slot => slot.saveNumber.Value)
        );
        // The chapter's name is kept in the list alone, so a game found again from its own files
        // shows the stand-by name.
        Assert.Equal(copyLeft ? "The save yard" : saveGameSystem.UnknownChapter, slots[0].chapterName.Value);
        // The menu is still open from the save, so two calls take it through shut and open again
        // before its message is read.
        station.activateSaveStation();
        station.activateSaveStation();
        Assert.Equal(!copyLeft, play.Shows("no good copy left, and so lost: the list of saved games."));
        Assert.Equal(!copyLeft, play.Shows("Its saved games were found again in their own files"));
        if (copyLeft)
            return;

        // A game found again has no place of its own, and starts at the yard's start.
        play.UseSaveStation(SavesSample.StationStand, 0, "Load", slot: 2);
        play.Seconds(0.6f);
        Assert.Equal(SavesSample.SceneName, Engine.Scene.Current.Name);
        Near.Equal(start, play.Hero.Transform.Position, 0.2f);
    }

    [Fact]
    public void A_damaged_side_of_the_game_with_no_good_copy_is_named_in_the_menu()
    {
        using var play = Yard();
        // One save only, so the inventory file has no earlier version to serve as a good copy. The
        // test of the opening menu saves twice to get one.
        SaveAtStation(play, 0);
        string bag = Path.Combine(SaveFolder(play), "Player Inventory 3-01.txt");
        File.WriteAllBytes(bag, File.ReadAllBytes(bag)[..20]);
        play.Expect("Player Inventory 3-01.txt\" is damaged");

        // Hands slot 0 to the restarted level to load as it starts, so the load itself meets the
        // damaged file.
        Settings.SetInt(HandOff.SaveNumber, 0);
        play.Restart();
        play.Seconds(0.3f);
        // Saves into another slot, so that "Save 1" below is the old entry and not one just
        // written.
        var station = SaveAtStation(play, 1);
        Assert.Equal("Save 1", station.saveGameListElements[0].saveNumber.Value);
        station.activateSaveStation();
        station.activateSaveStation();
        Assert.True(play.Shows("no good copy left, and so lost: Player Inventory."), "The menu does not name it.");
    }

    /// <summary>
    /// A side of the game damaged with no good copy is named as soon as a menu of saved games opens, at a station or
    /// on the home screen, before any load has met it; one with a good copy left is mended on the way and not named.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_damaged_side_of_the_game_is_named_as_the_menu_opens(bool atHome, bool copyLeft)
    {
        using var play = Yard();
        // The second save turns the first one's files into good copies. The case without a copy
        // deletes it again below.
        SaveAtStation(play, 0);
        SaveAtStation(play, 0);
        string bag = Path.Combine(SaveFolder(play), "Player Inventory 3-01.txt");
        byte[] saved = File.ReadAllBytes(bag);
        File.WriteAllBytes(bag, saved[..20]);
        if (!copyLeft)
            File.Delete(bag + StoredFile.GoodCopySuffix);
        play.Expect("Player Inventory 3-01.txt\" is damaged");

        play.Restart();
        play.Seconds(0.3f);
        // The two ways to a menu of saved games. Neither loads a game first, so the menu must find
        // the damage by itself.
        if (atHome)
        {
            Scenes.Load(MenusHomeSample.SceneName);
            play.UntilScene(MenusHomeSample.SceneName);
            play.Seconds(0.3f);
            play.Click("Saved games");
        }
        else
        {
            play.Teleport(SavesSample.StationStand, 0);
            play.Press(Key.E);
        }
        play.Frames(3);
        Assert.Equal(!copyLeft, play.Shows("Damaged with no good copy left, and so lost: Player Inventory."));
        // Losing one side of the game must not take the slot off the list. The station is looked
        // up by name in the yard, while the home screen's save system is found by type.
        Assert.Equal(
            "Save 1",
            (atHome ? play.Find<saveGameSystem>() : Station(play)).saveGameListElements[0].saveNumber.Value
        );
        // Mended means that the file itself is whole again and not merely read from its copy. The
        // length can be compared because nothing in the bag changed between the two saves.
        if (copyLeft)
            Assert.Equal(saved.Length, new FileInfo(bag).Length);
    }

    /// <summary>
    /// A save on the way out of a level that did not land is told where the player arrives, since the level that
    /// told of it is gone at once: on the home screen, or on the HUD of the next level.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_that_did_not_land_on_the_way_out_is_told_where_the_player_arrives(bool home)
    {
        using var play = Yard();
        string list = Path.Combine(SaveFolder(play), "Save State 3-01.txt");
        // Blocks the slot list for good: the folder is never removed, so the save on the way out
        // cannot land.
        Directory.CreateDirectory(list);
        play.Expect("should be a file, and it is a folder");
        play.Expect("It is a folder");
        play.Expect("did not land");

        if (home)
        {
            // With this set, leaving through the pause menu saves by itself, so the test makes no
            // save call on this path.
            play.Find<menuPause>().saveGameAutomaticallyOnReturnToHome = true;
            play.Press(Key.Escape);
            play.Click("Main menu");
            play.UntilScene(MenusHomeSample.SceneName);
            play.Seconds(0.3f);
            Assert.True(play.Shows("Your last save did not land: It is a folder."), "The home screen does not say so.");
            return;
        }
        // The level is changed straight after the save, with no frame played between, so the yard
        // has no time to show its message and the next level must.
        play.Find<saveGameSystem>().saveGameCheckpoint(null!, 0, 0, true, true, true);
        Scenes.Load(MenusSample.SceneName);
        play.UntilScene(MenusSample.SceneName);
        play.Seconds(0.3f);
        Assert.True(play.Shows("Not saved: the save files could not be written"), "The level's HUD does not say so.");
    }

    /// <summary>A station save with one stored value changed to what no save writes.</summary>
    [Theory]
    [InlineData("playTime", float.NaN)]
    [InlineData("playTime", 1e30f)]
    [InlineData("x", float.NaN)]
    [InlineData("x", 1e30f)]
    [InlineData("y", -1000f)]
    [InlineData("scene", -5f)]
    [InlineData("turn", float.NaN)]
    [InlineData("pitch", 1e30f)]
    public void A_stored_value_that_no_save_writes_is_taken_as_its_default_and_said(string field, float value)
    {
        using var play = Yard();
        var start = play.Hero.Transform.Position;
        SaveAtStation(play, 0);
        string list = Path.Combine(SaveFolder(play), "Save State 3-01.txt");
        var records = SlotList(play);
        // Each arm is an assignment, and the discard only lets the switch stand as a statement.
        // "scene" falls to the last arm, where -5 becomes a whole number.
        _ = field switch
        {
            "playTime" => records[0].playTime = value,
            "x" => records[0].saveStationPositionX = value,
            "y" => records[0].saveStationPositionY = value,
            "turn" => records[0].saveStationRotationY = value,
            "pitch" => records[0].playerCameraPivotRotationX = value,
            _ => records[0].saveStationScene = (int)value,
        };
        // Written by the game's own writer, so the file is whole and readable and only the value
        // in it is wrong. The damage handling must not step in.
        Assert.True(StoredFile.WriteRecords(list, records));
        // The last arm serves both "x" and "y": a place that is not a number, far off or deep
        // below counts as outside the level.
        play.Expect(
            field switch
            {
                "playTime" => "play time",
                "scene" => "cannot be loaded",
                "turn" or "pitch" => "not a turn's",
                _ => "outside this level",
            }
        );

        play.Restart();
        play.Seconds(0.3f);
        if (field == "playTime")
        {
            // The restarted yard may have logged the fault already, so the count is taken here and
            // the home screen must add exactly one to it.
            int told = play.Logged.Count(entry => entry.Text.Contains("gives a play time"));
            Scenes.Load(MenusHomeSample.SceneName);
            play.UntilScene(MenusHomeSample.SceneName);
            play.Seconds(0.3f);
            play.Click("Saved games");
            Assert.Equal("00:00:00", play.Find<saveGameSystem>().saveGameListElements[0].playTime.Value);
            // The home screen reads the list more than once, and says so once.
            Assert.Equal(told + 1, play.Logged.Count(entry => entry.Text.Contains("gives a play time")));
            // A bad play time spoils only the figure shown: the game still loads, and at its
            // stored place.
            play.Click("Save Game Slot 1");
            play.Click("Load");
            play.UntilScene(SavesSample.SceneName);
            play.Seconds(0.3f);
            Near.Equal(SavesSample.StationStand, play.Hero.Transform.Position, 0.2f);
            return;
        }

        play.UseSaveStation(SavesSample.StationStand, 0, "Load");
        play.Seconds(0.6f);
        if (field == "scene")
        {
            // A level that does not exist has no default to fall back on, so the load is refused
            // and the hero stays where he stood to use the station.
            Assert.True(play.Shows("Save 1 cannot be loaded: the level it names is not in the game."));
            Near.Equal(SavesSample.StationStand, play.Hero.Transform.Position, 0.2f);
            return;
        }
        Assert.Equal(SavesSample.SceneName, Engine.Scene.Current.Name);
        // A bad turn or pitch costs only the view, and the stored place still holds. A bad "x" or
        // "y" gives up the place, and the hero begins at the yard's start.
        Near.Equal(field is "turn" or "pitch" ? SavesSample.StationStand : start, play.Hero.Transform.Position, 0.2f);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(1e30f)]
    [InlineData(-3f)]
    public void A_stored_mouse_sensitivity_that_its_slider_cannot_show_is_back_to_its_default(float stored)
    {
        using var play = Yard();
        // The options file is made from scratch with this one option in it, so no menu has a
        // chance to limit the value before it is stored.
        var options = new List<persistancePlayerOptionsListBySaveSlotInfo>
        {
            new()
            {
                playerOptionsList =
                [
                    new() { optionsList = [new() { optionName = "Mouse sensitivity", currentSliderValue = stored }] },
                ],
            },
        };
        Assert.True(StoredFile.WriteRecords(Path.Combine(SaveFolder(play), "Player Options 3-01.txt"), options));
        play.Expect("\"Mouse sensitivity\"");

        play.Restart();
        play.Seconds(0.3f);
        var option = play.Find<Tavrin.Core.playerOptionsEditorSystem>()
            .optionInfoList.Find(option => option.Name == "Mouse sensitivity")!;
        Assert.Equal(option.defaultSliderValue, option.currentSliderValue);
        // The stored figure being right is not enough: the mouse must still turn the view, here by
        // more than the 1 degree of tolerance, as a value such as NaN in use would spoil the
        // angle.
        float yaw = play.Hero.playerCameraTransform.EulerAngles.Y;
        for (int i = 0; i < 10; i++)
            play.MoveMouse(40, 0);
        play.Seconds(0.3f);
        Assert.NotEqual(yaw, play.Hero.playerCameraTransform.EulerAngles.Y, 1f);
    }

    [Fact]
    public void The_station_menu_is_worked_with_the_mouse()
    {
        using var play = Yard();
        play.Teleport(SavesSample.StationStand, 0);
        play.Press(Key.E);
        play.Frames(3);
        Assert.True(Cursor.Visible && !Cursor.Locked);
        var station = Station(play);
        var slot = station.saveGameListElements[0];
        // A click on the slot must do what the other tests do by calling getSaveButtonSelected:
        // select it and allow saving.
        play.Click(slot.button);
        Assert.Equal(0, station.currentButtonIndex);
        Assert.True(station.canSave);
        play.Click(station.saveButton);
        Assert.Equal("Save 1", slot.saveNumber.Value);
        Assert.Single(SlotList(play));

        play.Click("Close");
        play.Frames(3);
        // Both must be false: a cursor left showing after the menu shuts would fail this as well.
        Assert.False(station.usingSaveStation || Cursor.Visible);
    }

    [Fact]
    public void Deleting_a_slot_removes_its_record_and_picture_and_empties_it()
    {
        using var play = Yard();
        var station = SaveAtStation(play, 0);
        // A second save gives the delete something to leave alone: its record and its picture are
        // checked below.
        SaveAtStation(play, 1);
        station.getSaveButtonSelected(station.saveGameListElements[0].button);
        Assert.True(station.canDelete);
        station.deleteGame();

        var slot = station.saveGameListElements[0];
        Assert.Equal(
            ("Chapter -", "Save -", "--:--:--"),
            (slot.chapterName.Value, slot.saveNumber.Value, slot.playTime.Value)
        );
        Assert.False(File.Exists(Path.Combine(SaveFolder(play), "Save State 3-01_0.png")));
        Assert.True(File.Exists(Path.Combine(SaveFolder(play), "Save State 3-01_1.png")));
        // The record is taken out of the file and not blanked, and the one left keeps its number 1
        // although it now stands first.
        Assert.Equal([1], SlotList(play).Select(record => record.saveNumber));
        station.getSaveButtonSelected(slot.button);
        Assert.False(station.canLoad || station.canDelete);
    }

    [Fact]
    public void Checkpoints_keep_one_record_and_death_returns_the_hero_under_the_last()
    {
        using var play = Yard();
        foreach (var gate in SavesSample.Checkpoints)
        {
            // Starts 2 units before the gate and moves on in small steps, so the hero passes
            // through it as a walker would and is not set down beyond it.
            play.Teleport(gate + Vec3.Back * 2, 0);
            play.Seconds(1.2f, () => play.Hero.Transform.Position += Vec3.Forward * 0.08f);
        }

        var records = SlotList(play);
        // Three gates were passed and one record is left, so each checkpoint save must replace the
        // one before it.
        var checkpoint = Assert.Single(records);
        Assert.Equal(
            (3, 3, true, false),
            (
                checkpoint.saveNumber,
                checkpoint.checkpointID,
                checkpoint.isCheckpointSave,
                checkpoint.usedForAutoLoadSave
            )
        );

        // Takes the hero away from the last gate before he dies, so that being near it afterwards
        // can only come from the return.
        play.Teleport(new(-6, 0, -2), 0);
        play.Hero.Require<health>().killCharacter();
        var chain = play.Find<checkpointSystem>();
        Assert.Equal("Checkpoint 3", chain.currentCheckpointElement?.Object.Name);
        play.Until(() => Vec3.Distance(play.Hero.Transform.Position, SavesSample.Checkpoints[2]) < 0.5f, 20);
        // The distance above allows half a unit in any direction, so the height is checked again
        // more closely.
        Assert.Equal(SavesSample.Checkpoints[2].Y, play.Hero.Transform.Position.Y, 0.1f);
        Assert.True(Vec3.Distance(play.Hero.playerCameraTransform.Position, SavesSample.Checkpoints[2]) < 0.5f);
    }

    [Fact]
    public void Broken_pushed_and_spawned_crates_come_back_in_their_level_and_another_level_keeps_its_own()
    {
        using var play = Yard();
        int yard = Engine.Scene.Current.Index;
        var crates = Engine.Scene.FindAll<destroyableObject>();
        // Crates are told apart by where they stand, so both must be found before either is moved.
        crates.First(crate => Vec3.Distance(crate.Transform.Position, SavesSample.BrokenCrate) < 0.5f).destroyObject();
        var pushed = crates.First(crate => Vec3.Distance(crate.Transform.Position, SavesSample.PushedCrate) < 0.5f);
        // The shift is about 1.8 units long (1.5 and 1 at right angles), clear of the 1 unit asked
        // for below even if the crate settles a little.
        pushed.Transform.Position += new Vec3(1.5f, 0, -1);
        play.Teleport(SavesSample.Spawner + Vec3.Back * 1.4f, 0);
        play.Press(Key.E);
        play.Seconds(0.5f);
        Assert.Single(
            Engine.Scene.FindAll<elementOnScene>(),
            element => element.Object.Name.StartsWith(SavesSample.BigCrateName)
        );
        SaveAtStation(play, 0);
        // Taken after the save and not worked out from the shift, since the crate may have settled
        // in the time between.
        var pushedTo = pushed.Transform.Position;
        Assert.True(Vec3.Distance(pushedTo, SavesSample.PushedCrate) > 1);

        // The same slot saved in another level.
        Scenes.Load("sample-trade");
        play.UntilScene("sample-trade");
        int market = Engine.Scene.Current.Index;
        // Saves over the same slot from a level that has nothing to record. The yard's records
        // must stay in the file, each marked with the yard's scene index.
        play.Find<saveGameSystem>().saveGameOnHiddenSlotIndex(0);
        var player = Assert.Single(Assert.Single(ElementFile(play)).playerElementsOnSceneList);
        Assert.Contains(player.elementOnSceneList, record => record.elementScene == yard);
        Assert.DoesNotContain(player.elementOnSceneList, record => record.elementScene == market);

        // Names slot 0 as the save for the yard to load when it starts, so its crates are put back
        // from the file.
        Settings.SetInt(HandOff.SaveNumber, 0);
        Scenes.Load(SavesSample.SceneName);
        play.UntilScene(SavesSample.SceneName);
        play.Seconds(0.5f);
        // The broken crate is switched off and not removed, so the search must include inactive
        // objects to find it.
        var broken = Engine
            .Scene.FindAll<elementOnScene>(includeInactive: true)
            .Single(element => element.objectOriginallyOnScene && !element.elementActiveState);
        Assert.False(broken.Object.Active);
        Assert.Contains(
            Engine.Scene.FindAll<elementOnScene>(),
            element => element.objectOriginallyOnScene && Vec3.Distance(element.Transform.Position, pushedTo) < 0.3f
        );
        var big = Assert.Single(
            Engine.Scene.FindAll<elementOnScene>(),
            element => element.Object.Name == SavesSample.BigCrateName
        );
        // The collider's size times its scale gives the width in the world, which shows that the
        // spawned crate came back at its own size.
        Assert.Equal(
            1.3f,
            big.Object.GetInChildren<BoxCollider>()!.Size.X
                * big.Object.GetInChildren<BoxCollider>()!.Transform.Scale.X,
            0.05f
        );
    }

    [Fact]
    public void A_reload_after_death_starts_at_the_checkpoint_which_then_does_not_save_again()
    {
        using var play = Yard();
        // Switches the death rule to reloading the whole scene, so the return goes through the
        // saved file.
        play.Find<checkpointSystem>().deathLoackCheckpointType = checkpointSystem.deathLoadCheckpoint.reloadScene;
        play.Seconds(1);
        play.Teleport(SavesSample.Checkpoints[2] + Vec3.Back * 2, 0);
        play.Seconds(1.2f, () => play.Hero.Transform.Position += Vec3.Forward * 0.08f);
        var saved = Assert.Single(SlotList(play));

        play.Teleport(new(-6, 0, -2), 0);
        play.Hero.Require<health>().killCharacter();
        play.Until(() => Vec3.Distance(play.Hero.Transform.Position, SavesSample.Checkpoints[2]) < 2.5f, 20);
        // Gives the checkpoint time to save again if it were going to. Checking at once would
        // prove nothing.
        play.Seconds(1.5f);
        Assert.False(play.Find("Checkpoint 3").Active);
        Assert.True(play.Find("Checkpoint 2").Active);
        // An unchanged date shows that the record was not written anew: the count alone would be 1
        // even after a repeat, as a checkpoint save replaces the last.
        Assert.Equal(saved.saveDate, Assert.Single(SlotList(play)).saveDate);
        Assert.Equal("Checkpoint 3", play.Find<checkpointSystem>().currentCheckpointElement?.Object.Name);
    }

    [Fact]
    public void A_car_saved_while_driven_comes_back_once_with_its_damage_and_is_still_found_after_a_save_on_foot()
    {
        using var play = Yard();
        play.Teleport(SavesSample.Parking + new Vec3(2.2f, -0.3f, 0), -90);
        play.Press(Key.E);
        play.Seconds(0.8f);
        Assert.True(play.Hero.driving);
        var hub = play.Find<Tavrin.Vehicles.vehicleHUDManager>(SavesSample.CarName);
        hub.setRemainHealth(hub.getCurrentHealthAmount() - 40);
        // Read back from the car and not worked out, so the comparison after the load holds
        // whatever the car made of the loss.
        float damaged = hub.getCurrentHealthAmount();
        var own = play.Hero.getPlayerManagersParentGameObject().Require<saveGameSystem>();
        own.saveGameOnHiddenSlotIndex(1);
        // While it is driven, the car must still count as present in the level, or the save would
        // store it as gone.
        Assert.True(
            Engine.Scene.FindAll<elementOnScene>().Single(e => e.Object.Name == SavesSample.CarName).elementActiveState
        );

        own.loadGameBySlotIndex(1);
        play.UntilScene(SavesSample.SceneName);
        play.Seconds(1);
        Assert.True(play.Hero.driving);
        var cars = Engine.Scene.FindAll<Tavrin.Vehicles.vehicleHUDManager>();
        // The level has a car of its own and the save brings one back, so a load that does not
        // match them up would leave two.
        var car = Assert.Single(cars);
        Assert.Equal(damaged, car.getCurrentHealthAmount(), 0.5f);

        play.Press(Key.E);
        play.Seconds(1);
        Assert.False(play.Hero.driving);
        // The load built the scene again, so the save system found before belongs to a hero who is
        // gone.
        own = play.Hero.getPlayerManagersParentGameObject().Require<saveGameSystem>();
        own.saveGameOnHiddenSlotIndex(1);
        own.loadGameBySlotIndex(1);
        play.UntilScene(SavesSample.SceneName);
        play.Seconds(1);
        Assert.Single(Engine.Scene.FindAll<Tavrin.Vehicles.vehicleHUDManager>());
    }

    [Fact]
    public void The_home_menus_saved_games_show_a_station_save_with_its_picture_and_load_it()
    {
        using var play = Yard();
        play.UseSaveStation(SavesSample.StationStand, 0, "Save");
        // Leaves the station before going home, so the place checked at the end has to come from
        // the save.
        play.Teleport(new(5, 0, -10), 90);

        play.Press(Key.Escape);
        play.Click("Main menu");
        play.UntilScene(MenusHomeSample.SceneName);
        play.Seconds(0.3f);
        play.Click("Saved games");
        var slot = play.Find<saveGameSystem>().saveGameListElements[0];
        Assert.Equal(("The save yard", "Save 1"), (slot.chapterName.Value, slot.saveNumber.Value));
        Assert.True(slot.icon.Enabled && slot.icon.Texture != null, "The slot shows no picture.");
        play.Click(slot.button);
        play.Click("Load");
        play.UntilScene(SavesSample.SceneName);
        play.Seconds(0.3f);
        Near.Equal(SavesSample.StationStand, play.Hero.Transform.Position, 0.2f);
    }

    /// <summary>
    /// Each finished mission saves on its own, one right after the other, and the home menu's Continue brings back
    /// the game of the later save: the second save must not be refused as a repeat of the first.
    /// </summary>
    [Fact]
    public void Two_missions_finished_in_a_row_are_both_complete_when_the_home_menu_continues_the_game()
    {
        using var play = Yard();
        var menu = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getObjectiveStationUISystem();
        foreach (
            var (mission, post) in (ValueTuple<string, Vec3>[])
                [(SavesSample.BoardMission, SavesSample.FarPost), (SavesSample.WestMission, SavesSample.WestPost)]
        )
        {
            play.Teleport(SavesSample.Board + new Vec3(2.2f, 0, 0), -90);
            play.Seconds(0.3f);
            play.Press(Key.E);
            play.Until(() => menu.menuOpened, seconds: 2);
            play.Frames(2);
            play.Click(menu.objectiveSlotInfoList.Find(slot => slot.objectiveName == mission)!.objectiveSlotGameObject);
            play.Click("Accept");
            play.Frames(2);
            play.Click("Close Board");
            play.Until(() => !menu.menuOpened, seconds: 2);

            play.Teleport(post + new Vec3(0, 0, -6), 0);
            play.Hold(Key.W);
            // The mission is looked up on each check, and the walk of 6 units to the post must
            // finish it within 4 seconds.
            play.Until(() => Mission(mission).objectiveComplete, seconds: 4);
            play.Release(Key.W);

            // The board opens again once the news of the finished mission has gone.
            play.Until(() => !play.Shows("Mission complete"), seconds: 6);
        }

        play.Press(Key.Escape);
        play.Click("Main menu");
        play.UntilScene(MenusHomeSample.SceneName);
        play.Seconds(0.3f);
        play.Click("Continue");
        play.UntilScene(SavesSample.SceneName);
        play.Seconds(0.3f);
        // The first mission alone would pass with only the first save kept. The second is complete
        // only if its own save landed and is the one continued.
        Assert.All(
            (string[])[SavesSample.BoardMission, SavesSample.WestMission],
            name => Assert.True(Mission(name).objectiveComplete, $"{name} is not complete.")
        );
    }

    /// <summary>
    /// Includes inactive objects, so a mission is found even when switched off. Single makes a
    /// missing or doubled name fail the test at once.
    /// </summary>
    static objectiveEventSystem Mission(string name) =>
        Engine.Scene.FindAll<objectiveEventSystem>(includeInactive: true).Single(m => m.generalObjectiveName == name);
}
