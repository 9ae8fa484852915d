/*
 * Checks that saved games survive being written, damaged, interrupted and loaded again. The hero
 * carries three savers, each with one number and a file of its own, next to the file with the list
 * of slots. Save writes one number through all three savers; a load is asked for with LoadOnStart
 * and happens at the following Restart, after which Points reads the new scene's savers. A
 * difference between the three numbers, or between them and the chapter's name, shows which file
 * was lost or mixed up. The second class walks between two levels and checks the slot that is
 * saved on the way.
 */
using System.Formats.Nrbf;
using Tavrin.Core;
using Tavrin.Saving;

namespace Tavrin.Tests.Saving;

public class SaveGameSystemTests
{
    /// <summary>
    /// One player's entry within a slot. The property passes on the playerID field, by which the
    /// saver's file finds the entry again.
    /// </summary>
    public class Tally : IPlayerRecord
    {
        public int playerID,
            points;

        public int PlayerId => playerID;
    }

    /// <summary>
    /// One slot in a saver's file, with an entry for each player who saved into it. A file holds a
    /// list of these.
    /// </summary>
    public class TallySlot : ISlotRecord<Tally>
    {
        public int saveNumber;
        public List<Tally> tallies = [];

        public int SaveNumber
        {
            get => saveNumber;
            set => saveNumber = value;
        }
        public List<Tally> Players => tallies;
    }

    /// <summary>A saver of one number, which starts at its configured value without a save.</summary>
    class TallySaver : saveGameInfo
    {
        /// <summary>
        /// No test saves -1, so finding it after a load means that nothing was loaded.
        /// </summary>
        public const int Configured = -1;
        public int Points = Configured;

        public override void saveGame(int saveNumber, int playerID, string path, bool showDebugInfo) =>
            new SaverFile<TallySlot, Tally>(path).Save(saveNumber, new() { playerID = playerID, points = Points });

        /// <summary>
        /// Load gives null when it has no entry for this slot and player, and the number then falls
        /// back to the configured one.
        /// </summary>
        public override void loadGame(int saveNumberToLoad, int playerID, string path, bool showDebugInfo) =>
            Points = new SaverFile<TallySlot, Tally>(path).Load(saveNumberToLoad, playerID)?.points ?? Configured;
    }

    /// <summary>
    /// The names are also the beginnings of the files' names, and their order is that of the
    /// numbers in Points: Gold, Silver, Bronze.
    /// </summary>
    static readonly string[] Savers = ["Gold", "Silver", "Bronze"];

    /// <summary>
    /// Has no parameters, so that Level can be handed to Play.Scene as the builder of a scene with
    /// one player.
    /// </summary>
    static void Level() => Level(players: 1);

    /// <summary>
    /// The savers are put on the hero before further players are added; the test with two players
    /// then finds an entry of each in Gold's file. With slotBySaveStation at 3 the tests save into
    /// slots 0 to 2, the checkpoint save gets number 3 and the auto-load save number 4.
    /// </summary>
    static void Level(int players)
    {
        new SceneObject("Floor", localPosition: Vec3.Down).Solid(new(100, 1, 100));
        var hero = HeroTemplate.Build();
        foreach (string name in Savers)
            hero.AddSaver(name, new TallySaver());
        var managers = Managers.Build();
        if (players > 1)
            managers.WithLocalPlayers(players);
        (managers.Game.slotBySaveStation, managers.Game.Transform.SiblingIndex) = (3, 0);
    }

    /// <summary>
    /// Without a folder the play keeps the data folder from its options. With one it starts on
    /// files that are already there, such as a snapshot of an interrupted save.
    /// </summary>
    static Play Open(string? folder = null)
    {
        var play = Play.Scene(Level, options => folder == null ? options : options with { DataFolder = folder });
        play.Frames(2);
        return play;
    }

    static saveGameSystem Own(Play play) => play.Hero.getPlayerManagersParentGameObject().Require<saveGameSystem>();

    /// <summary>
    /// Searches the scene at each reading, because a restart builds new savers and a kept reference
    /// would show the old ones.
    /// </summary>
    static int[] Points => [.. Engine.Scene.FindAll<TallySaver>().Select(saver => saver.Points)];

    /// <summary>Saves every saver's number into a slot, with the chapter named after it.</summary>
    static void Save(Play play, int slot, int points)
    {
        Engine.Scene.FindAll<TallySaver>().ForEach(saver => saver.Points = points);
        // The name has to be set before the save, which copies it into the slot's record.
        play.Find<gameManager>().setNewChapterName($"Chapter {points}");
        Own(play).saveGameOnHiddenSlotIndex(slot);
    }

    static string SlotListPath(Play play) => Path.Combine(play.DataFolder, "Save", "Save State 3-01.txt");

    /// <summary>Opens the scene so that it loads a slot, as the next scene after a load does.</summary>
    static void LoadOnStart(int slot) => Settings.SetInt(HandOff.SaveNumber, slot);

    [Fact]
    public void The_safe_reader_reads_the_slot_list_with_its_names_and_a_hand_made_stream_reads_back()
    {
        using var play = Open();
        Save(play, 1, 5);
        // Reads the file with the platform's own decoder and not with Nrbf, so an error that Nrbf
        // makes both in writing and in reading would still be noticed.
        var list = NrbfDecoder.DecodeClassRecord(new MemoryStream(File.ReadAllBytes(SlotListPath(play))));
        var record = (ClassRecord)((SZArrayRecord<SerializationRecord>)list.GetArrayRecord("_items")!).GetArray()[0]!;
        // The stored name has no namespace. Renaming the class, or renaming or reordering its
        // fields, changes the file's layout and fails here.
        Assert.Equal("saveGameSystem+saveStationInfo", record.TypeName.FullName);
        Assert.Equal(
            typeof(saveGameSystem.saveStationInfo).GetFields().Select(field => field.Name),
            record.MemberNames
        );
        // The record is hidden because it was saved through saveGameOnHiddenSlotIndex.
        Assert.Equal(
            (1, "Chapter 5", false),
            (record.GetInt32("saveNumber"), record.GetString("chapterNumberAndName"), record.GetBoolean("showSaveSlot"))
        );

        // An empty slot list, laid out by hand as the format has it.
        const string library = "Tavrin, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
        const string recordClass = "saveGameSystem+saveStationInfo";
        var hand = new MemoryStream();
        // The type of the argument decides how many bytes are written: Write(0) puts down four and
        // Write((byte)0) one. The casts and the byte constants are therefore part of the layout.
        // Strings get their length in front, as the format wants.
        using (var w = new BinaryWriter(hand, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            // The header: object 1 is the root, there is no header object, version 1.0.
            w.Write((byte)0);
            (int root, int header, int major, int minor) = (1, -1, 1, 0);
            w.Write(root);
            w.Write(header);
            w.Write(major);
            w.Write(minor);

            // Library 2, which the record class lives in.
            w.Write((byte)12);
            w.Write(2);
            w.Write(library);

            // Object 1, the list: a system class with its members' names, kinds and types.
            w.Write((byte)4);
            w.Write(1);
            w.Write($"System.Collections.Generic.List`1[[{recordClass}, {library}]]");
            w.Write(3);
            foreach (string member in (string[])["_items", "_size", "_version"])
                w.Write(member);
            // One kind for each member named above. The 4 is followed by the class name and the
            // number of its library, and each 0 by the code of a simple type, here int32 for _size
            // and _version.
            byte[] kinds = [4, 0, 0];
            w.Write(kinds);
            w.Write($"{recordClass}[]");
            w.Write(2);
            const byte int32 = 8;
            w.Write(int32);
            w.Write(int32);

            // Its values: a reference to object 3, a size of 0, version 0.
            w.Write((byte)9);
            w.Write(3);
            w.Write(0);
            w.Write(0);

            // Object 3, the empty single-dimension array of records of library 2; then the end.
            w.Write((byte)7);
            w.Write(3);
            w.Write((byte)0);
            // One dimension, followed by its length of 0. The class name and library number after
            // that give the type of the elements, which has to be stated even though there are
            // none.
            w.Write(1);
            w.Write(0);
            w.Write((byte)4);
            w.Write(recordClass);
            w.Write(2);
            w.Write((byte)11);
        }
        Assert.Empty(Nrbf.Read<List<saveGameSystem.saveStationInfo>>(new MemoryStream(hand.ToArray())));
        var written = new MemoryStream();
        Nrbf.Write(written, new List<saveGameSystem.saveStationInfo>());
        // Reading alone would accept a different layout with the same meaning. Comparing the bytes
        // ties the writer to this exact one.
        Assert.Equal(hand.ToArray(), written.ToArray());

        var roundTrip = new MemoryStream();
        Nrbf.Write(roundTrip, Own(play).loadFile());
        // Reading the real list and writing it again gives the same bytes, so nothing in the file
        // is lost on the way through memory.
        Assert.Equal(File.ReadAllBytes(SlotListPath(play)), roundTrip.ToArray());
    }

    [Fact]
    public void Saves_into_slots_2_0_2_keep_their_order_and_a_shorter_stream_over_a_longer_one_loads()
    {
        using var play = Open();
        Save(play, 2, 10);
        Save(play, 0, 20);
        Save(play, 2, 30);
        // The second save into slot 2 replaces the record where it stands and does not move it
        // behind slot 0. The savers' files keep the same order, as checked below.
        Assert.Equal([2, 0], Own(play).loadFile().Select(record => record.saveNumber));
        string gold = Path.Combine(play.DataFolder, "Save", "Gold 3-01.txt");
        Assert.True(StoredFile.TryReadRecords<List<TallySlot>>(gold, out var slots));
        Assert.Equal([(2, 30), (0, 20)], slots.Select(slot => (slot.saveNumber, slot.tallies[0].points)));

        // What a file of an older, longer save leaves behind its stream's end is not read.
        File.WriteAllBytes(gold, [.. File.ReadAllBytes(gold), .. new byte[64], 1, 2, 3]);
        LoadOnStart(2);
        play.Restart();
        play.Frames(2);
        Assert.Equal([30, 30, 30], Points);
    }

    [Fact]
    public void A_cut_file_and_a_foreign_class_leave_their_domains_as_configured_and_the_others_load()
    {
        using var play = Open();
        Save(play, 0, 7);
        string folder = Path.Combine(play.DataFolder, "Save");
        // One save has been made so far, so there is no earlier good copy to fall back on, and
        // damage leads straight to the configured number.
        byte[] gold = File.ReadAllBytes(Path.Combine(folder, "Gold 3-01.txt"));
        File.WriteAllBytes(Path.Combine(folder, "Gold 3-01.txt"), gold[..(gold.Length / 2)]);
        var foreign = new MemoryStream();
        // A sound stream of the wrong class: a list of Tally where a list of TallySlot belongs. It
        // must be refused as damaged, just as the cut file is.
        Nrbf.Write(foreign, new List<Tally> { new() { points = 7 } });
        File.WriteAllBytes(Path.Combine(folder, "Silver 3-01.txt"), foreign.ToArray());

        // The messages are announced before the restart that brings them about.
        play.Expect("Gold 3-01.txt\" is damaged");
        play.Expect("Silver 3-01.txt\" is damaged");
        LoadOnStart(0);
        play.Restart();
        play.Frames(2);
        Assert.Equal([TallySaver.Configured, TallySaver.Configured, 7], Points);
    }

    /// <summary>A save into a slot that holds an older one, with a folder where one of its files should be.</summary>
    [Theory]
    [InlineData("Save State 3-01.txt")]
    [InlineData("Silver 3-01.txt")]
    [InlineData("Save State 3-01_0.png")]
    public void A_save_that_cannot_land_changes_no_file_leaves_no_draft_and_keeps_the_play_time(string blocked)
    {
        using var play = Open();
        Save(play, 0, 1);
        // Switched on after the first save, so the picture's file does not exist yet, and the
        // deletion below is made only if there is a file.
        play.Find<gameManager>().saveCameraCapture = true;
        string folder = Path.Combine(play.DataFolder, "Save");
        string path = Path.Combine(folder, blocked);
        if (File.Exists(path))
            File.Delete(path);
        Directory.CreateDirectory(path);
        // Taken after the folder is in place. GetFiles leaves folders out, so the blocked name is
        // not in the comparison, while a leftover draft would show up as an additional file.
        var before = Directory.GetFiles(folder).ToDictionary(file => file, File.ReadAllBytes);
        // A number that is easy to recognise: the failed save must not start the play time afresh.
        play.Find<gameManager>().playTime = 50;
        play.Expect("It is a folder");
        play.Expect("did not land");
        if (blocked.StartsWith("Silver"))
            play.Expect("should be a file, and it is a folder");

        Save(play, 0, 2);
        play.Frames();
        Assert.True(play.Shows("Not saved: the save files could not be written"), "The HUD does not say so.");

        Assert.Equal(before.Keys.Order(), Directory.GetFiles(folder).Order());
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        Assert.Equal(50, play.Find<gameManager>().playTime, 1);
        // Read from the manager's list in memory, since in one case the list's file is the folder.
        // The record there must still be that of the first save.
        Assert.Equal("Chapter 1", Assert.Single(play.Find<gameManager>().saveList).chapterNumberAndName);

        Directory.Delete(path);
        // With the way clear the same save lands, and the play time kept from the failed attempt
        // goes into its record.
        Save(play, 0, 2);
        Assert.Equal("Chapter 2", Assert.Single(Own(play).loadFile()).chapterNumberAndName);
        Assert.True(Assert.Single(Own(play).loadFile()).playTime >= 50);
    }

    /// <summary>
    /// Three saves into one slot, then one of the files damaged: its last good copy holds the second. A slot list with
    /// no good copy is rebuilt from the savers' files, and only its chapter is lost.
    /// </summary>
    [Theory]
    [InlineData("Save State", "cut", "Chapter 2", new[] { 3, 3, 3 })]
    [InlineData("Save State", "cut, copy too", saveGameSystem.UnknownChapter, new[] { 3, 3, 3 })]
    [InlineData("Silver", "scrambled", "Chapter 3", new[] { 3, 2, 3 })]
    [InlineData("Gold", "cut, copy too", "Chapter 3", new[] { TallySaver.Configured, 3, 3 })]
    public void A_damaged_file_loses_at_most_the_last_save_and_only_its_own(
        string file,
        string damage,
        string chapter,
        int[] points
    )
    {
        using var play = Open();
        // After the three rounds a file holds 3 and its good copy 2. Silver scrambled thus comes
        // back as 2 while Gold and Bronze stay at 3, and a cut slot list names Chapter 2 over
        // numbers that are all 3.
        foreach (int round in (int[])[1, 2, 3])
            Save(play, 0, round);
        string path = Path.Combine(play.DataFolder, "Save", $"{file} 3-01.txt");
        byte[] whole = File.ReadAllBytes(path);
        // Scrambling turns over every bit and keeps the length; cutting keeps the first third of
        // the file. One gives wrong content, the other an early end.
        File.WriteAllBytes(
            path,
            damage == "scrambled" ? [.. whole.Select(static b => (byte)~b)] : whole[..(whole.Length / 3)]
        );
        if (damage.EndsWith("copy too"))
            File.WriteAllBytes(path + StoredFile.GoodCopySuffix, whole[..5]);
        play.Expect($"{file} 3-01.txt\" is damaged");

        LoadOnStart(0);
        play.Restart();
        play.Frames(2);
        Assert.Equal(points, Points);
        Assert.Equal(chapter, Assert.Single(Own(play).loadFile()).chapterNumberAndName);
        // A file counts as lost when its good copy is damaged as well. If the copy could be used,
        // the list stays empty.
        Assert.Equal(damage.EndsWith("copy too") ? [Path.GetFullPath(path)] : [], StoredFile.LostFiles);

        // What was taken in the damaged file's place is stored, and the next start reads it without a word.
        play.Restart();
        play.Frames(2);
        Assert.Equal(chapter, Assert.Single(Own(play).loadFile()).chapterNumberAndName);
        Assert.Empty(StoredFile.LostFiles);
    }

    [Fact]
    [Long]
    public void A_save_stopped_at_any_step_leaves_the_old_save_or_the_new_one_whole()
    {
        string snapshots = Directory.CreateTempSubdirectory("tavrin-stops-").FullName;
        var stops = new List<string>();
        using (var play = Open())
        {
            Save(play, 0, 1);
            string data = play.DataFolder;
            // Called at each step of the save. The folder is copied as it stands at that moment,
            // which is what a program stopped there would leave behind. The count before the
            // addition gives the copies the names 0, 1, 2 and so on.
            StoredFile.StepTaken = _ =>
            {
                string copy = Path.Combine(snapshots, $"{stops.Count}");
                CopyFolder(data, copy);
                stops.Add(copy);
            };
            try
            {
                Save(play, 0, 2);
            }
            finally
            {
                // The hook is static and would otherwise go on copying folders during later saves
                // and other tests.
                StoredFile.StepTaken = null;
            }
        }

        // Every file of the save and the last good copy of each are drafted, listed, and put in place: more steps than
        // there are files.
        Assert.InRange(stops.Count, Savers.Length * 2 + 2, 80);
        var seen = new HashSet<int>();
        foreach (string stop in stops)
        {
            using var play = Open(stop);
            LoadOnStart(0);
            play.Restart();
            play.Frames(2);
            // The first saver's number says which save this stop came out as. The other two and
            // the chapter must agree with it, so a mixture of old and new files fails whichever
            // way round it is.
            int points = Points[0];
            Assert.Equal([points, points, points], Points);
            Assert.Equal($"Chapter {points}", Assert.Single(Own(play).loadFile()).chapterNumberAndName);
            seen.Add(points);
        }
        // Both outcomes have to occur. If there were just one, the stops would all lie on the same
        // side of the moment when the new save takes over.
        Assert.Equal([1, 2], seen.Order());
        Directory.Delete(snapshots, recursive: true);
    }

    /// <summary>
    /// Copies files along with the folders they need; empty folders are not carried over. File.Copy
    /// throws if the target exists, so the destination must be new.
    /// </summary>
    static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    [Fact]
    public void Saves_on_the_way_home_are_forced_and_continue_ignores_hidden_records()
    {
        using var play = Open();
        var own = Own(play);
        // The one record so far is hidden, so continuing finds no game, says so, and stays in the
        // same scene.
        play.Expect("there is no game to continue yet");
        Save(play, 1, 3);
        own.continueGame();
        play.Frames(2);
        Assert.Equal("Test", Engine.Scene.Current.Name);

        // Two saves in a row into the checkpoint slot, as two missions finished one after the other make.
        Engine.Scene.FindAll<TallySaver>().ForEach(saver => saver.Points = 4);
        own.saveGameWhenReturningHomeMenu();
        Engine.Scene.FindAll<TallySaver>().ForEach(saver => saver.Points = 5);
        // Follows the first save at once, with no frame in between, and must still be carried out.
        // The 5 loaded at the end proves it, since a skipped save would leave 4.
        own.saveGameWhenReturningHomeMenu();
        // Single also checks that the two saves share one record.
        var home = own.loadFile().Single(record => record.saveNumber == 3);
        Assert.Equal((0, 0, true), (home.checkpointID, home.checkpointSceneID, home.showSaveSlot));
        LoadOnStart(3);
        play.Restart();
        play.Frames(2);
        Assert.Equal([5, 5, 5], Points);
    }

    [Fact]
    public void Two_local_players_share_the_slots_and_each_keeps_a_record_in_them()
    {
        using var play = Play.Scene(() => Level(players: 2));
        play.Frames(2);
        var systems = Engine.Scene.FindAll<saveGameSystem>();
        Assert.Equal(2, systems.Count);
        // Both players save into slot 2, then 0, then 2 again. The slot list has one record for
        // each slot, while Gold's file has two entries in each, one for player 1 and one for
        // player 2.
        foreach (int slot in (int[])[2, 0, 2])
        foreach (var system in systems)
            system.saveGameOnHiddenSlotIndex(slot);

        Assert.Equal([2, 0], systems[0].loadFile().Select(record => record.saveNumber));
        Assert.True(
            StoredFile.TryReadRecords<List<TallySlot>>(
                Path.Combine(play.DataFolder, "Save", "Gold 3-01.txt"),
                out var slots
            )
        );
        Assert.Equal([(2, 2), (0, 2)], slots.Select(slot => (slot.saveNumber, slot.tallies.Count)));
        Assert.Equal([1, 2], slots[0].tallies.Select(tally => tally.playerID).Order());
    }

    [Theory]
    [InlineData("Crate", 0)]
    [InlineData("Crate(Clone)", 0)]
    [InlineData("Crate Big", 2)]
    [InlineData("Crate Big 004", 2)]
    [InlineData("Barrel", -1)]
    public void Of_the_templates_whose_names_an_object_has_the_longest_wins(string name, int id)
    {
        using var play = Play.Empty();
        var data = new elementsOnSceneData
        {
            elementsOnSceneInfoList =
            [
                new()
                {
                    elementOnSceneInfoList = [new() { elementPrefab = Template.Create("Crate", static _ => { }) }],
                },
                new()
                {
                    elementOnSceneInfoList =
                    [
                        new() { elementPrefab = null! },
                        new() { elementPrefab = Template.Create("Crate Big", static _ => { }) },
                        new() { elementPrefab = Template.Create("Crate", static _ => { }) },
                    ],
                },
            ],
        };
        // Numbers run on through both lists: Crate 0, the entry without a template 1, Crate Big 2,
        // the second Crate 3. So "Crate Big 004" gives 2, because the longer name wins over Crate,
        // and "Crate(Clone)" gives 0, the first of the two equal names.
        data.setPrefabIDs();
        Assert.Equal(id, data.getElementScenePrefabIDByName(name));
        // The number that stands for no match leads to no template and does not throw.
        Assert.Null(data.getElementScenePrefabById(-1));
    }
}

public class LevelChangeSaveTests
{
    /// <summary>A level with a way out to the other, and a way in where the other's way out leads.</summary>
    static Action Place(int exitTo, int entranceId, Vec3 entrance) =>
        () =>
        {
            new SceneObject("Floor", localPosition: Vec3.Down).Solid(new(100, 1, 100));
            var way = new SceneObject("Way In", localPosition: entrance);
            way.Add(
                new Tavrin.Maps.levelManagerIngame
                {
                    levelManagerID = entranceId,
                    spawPlayerPositionTransform = way.Transform,
                }
            );
            // Leads to the entrance of the other level: a level whose own entrance is 1 sends the
            // hero to entrance 2, and the other way round.
            new SceneObject("Way Out").Add(
                new Tavrin.Maps.levelManagerIngame
                {
                    sceneNumberToLoad = exitTo,
                    levelManagerIDToLoad = entranceId == 1 ? 2 : 1,
                }
            );
            HeroTemplate.Build();
            Managers.Build().Game.slotBySaveStation = 3;
        };

    [Fact]
    public void A_way_out_saves_the_auto_load_slot_and_arrives_at_the_entrance_of_the_next_level_and_back()
    {
        // The numbers to load are places in the Scenes list, First 0 and Second 1. The play begins
        // in a scene laid out like First, so the first way out leads to Second and the next one
        // back to First.
        SceneDefinition first = SceneDefinition.From("First", Place(1, 1, new(-6, 0, 4))),
            second = SceneDefinition.From("Second", Place(0, 2, new(8, 0, -3)));
        using var play = Play.Scene(Place(1, 1, new(-6, 0, 4)), options => options with { Scenes = [first, second] });
        play.Frames(2);
        foreach (var (scene, arrival) in new[] { ("Second", new Vec3(8, 0, -3)), ("First", new Vec3(-6, 0, 4)) })
        {
            // Looked up again in each round, because the new level has a Way Out of its own.
            play.Find<Tavrin.Maps.levelManagerIngame>("Way Out")
                .setCurrentPlayerAndActivateChangeOfLevel(play.Hero.Object);
            play.UntilScene(scene);
            play.Frames(2);
            Near.Equal(arrival, play.Hero.Transform.Position, 0.2f);
            // Single fails if the second change of level adds another auto-load record and does
            // not replace the first.
            var autoLoad = Engine
                .Scene.FindAll<saveGameSystem>()[0]
                .loadFile()
                .Single(record => record.usedForAutoLoadSave);
            // The auto-load slot comes after slots 0 to 2 and the checkpoint's 3, and it must not
            // appear as an ordinary save to choose from.
            Assert.Equal((4, false), (autoLoad.saveNumber, autoLoad.showSaveSlot && !autoLoad.isCheckpointSave));
        }
    }
}
