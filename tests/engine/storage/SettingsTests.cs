/*
 * Checks that Settings keeps its values in settings.json in the play's data folder, and that it
 * gets past damaged files, failed writes and a killed process. Tests put a file or an obstacle at
 * that path, call Settings, play frames so that changes are stored, and restart the play to read
 * them back. Expected messages are announced before the call that logs them. The kill test runs
 * this assembly as a second process in StoreForever and inspects the result through ReadBack.
 */
using System.Diagnostics;

namespace Tavrin.Tests.EngineCore;

public class SettingsTests
{
    static string FileOf(Play play) => Path.Combine(play.DataFolder, "settings.json");

    [Fact]
    public void Settings_are_on_disk_by_the_end_of_the_frame_and_survive_a_restart()
    {
        using var play = Play.Empty();
        Settings.SetInt("coins", 7);
        Settings.SetFloat("volume", 0.25f);
        Settings.SetString("name", "Añil");
        Settings.SetInt("gone", 1);
        Settings.Delete("gone");
        play.Frames();
        Assert.Contains("coins", File.ReadAllText(FileOf(play)));

        play.Restart();
        Assert.Equal(
            (7, 0.25f, "Añil"),
            (Settings.GetInt("coins"), Settings.GetFloat("volume"), Settings.GetString("name"))
        );
        // "name" holds a string, so asking for it as an integer gives the fallback.
        Assert.Equal((false, -1), (Settings.Has("gone"), Settings.GetInt("name", -1)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("{\"Integers\": {\"coi")]
    public void A_damaged_store_is_reported_once_and_kept_aside(string content)
    {
        using var play = Play.Empty();
        // The play is already open, yet this content is what gets read, because the store is
        // loaded on first use. It therefore has to be in place before any call to Settings.
        File.WriteAllText(FileOf(play), content);
        play.Expect("was kept as \"settings.json.damaged\"");

        Assert.Equal(3, Settings.GetInt("coins", 3));
        // "{}" can be parsed, so its three missing sections are named one by one. The other
        // contents cannot be parsed at all and give a single entry for the whole store.
        Assert.Equal(content == "{}" ? 3 : 1, Settings.TakeResetNotice().Count);
        play.Restart();
        Assert.False(Settings.Has("coins"));
        // One message across both runs: after the restart the damaged file is no longer in the
        // way.
        Assert.Single(play.Logged);
        Assert.Equal(content, File.ReadAllText(FileOf(play) + ".damaged"));
    }

    /// <summary>Each file holds the coins and one entry that cannot be read as it stands.</summary>
    [Theory]
    [InlineData("mistyped", """{"Integers":{"SavedCash":250,"thelevel":"4"},"Floats":{},"Strings":{}}""", "thelevel")]
    [InlineData(
        "overflowing",
        """{"Integers":{"SavedCash":250,"level":2147483648},"Floats":{},"Strings":{}}""",
        "level"
    )]
    [InlineData("twice", """{"Integers":{"SavedCash":250,"SavedCash":9},"Floats":{},"Strings":{}}""", "SavedCash")]
    [InlineData("float too big", """{"Integers":{"SavedCash":250},"Floats":{"volume":1e39},"Strings":{}}""", "volume")]
    [InlineData("missing section", """{"Integers":{"SavedCash":250},"Strings":{}}""", "Floats")]
    [InlineData("null section", """{"Integers":{"SavedCash":250},"Floats":null,"Strings":{}}""", "Floats")]
    [InlineData("newer version", """{"Integers":{"SavedCash":250},"Floats":{},"Strings":{},"Lists":{}}""", "Lists")]
    public void One_bad_entry_costs_only_itself_and_the_file_as_it_was_is_kept(
        string kind,
        string content,
        string named
    )
    {
        using var play = Play.Empty();
        // The entry named in the case is the one the log and the notice must mention.
        File.WriteAllText(FileOf(play), content);
        play.Expect($"\"{named}\"");

        // In the "twice" case the first value, 250, wins over the later 9. The kind is passed
        // along so that a failure says which case it was.
        Assert.True(250 == Settings.GetInt("SavedCash"), kind);
        // Cuts each entry down to its opening quote and the name: for "level" that is six
        // characters. Several entries about one name then count as one.
        Assert.Equal(
            ["\"" + named],
            Settings.TakeResetNotice().Select(entry => entry[..(named.Length + 1)]).Distinct()
        );
        // Taking the notice empties it, so a player would be told once.
        Assert.Empty(Settings.TakeResetNotice());
        play.Frames();
        play.Restart();
        Assert.Equal(250, Settings.GetInt("SavedCash"));
        // Covers the restart as well: the file stored by the frame above is read back without
        // another warning.
        Assert.Single(play.Logged, entry => entry.Level != LogLevel.Info);
        Assert.Equal(content, File.ReadAllText(FileOf(play) + ".damaged"));
    }

    [Fact]
    public void A_write_that_failed_is_tried_again_at_the_next_change_and_on_quitting()
    {
        using var play = Play.Empty();
        // A folder at this path can be neither read as the store nor replaced by a write, hence
        // the two messages expected.
        Directory.CreateDirectory(FileOf(play));
        play.Expect("should be a file, and it is a folder");
        play.Expect("It is a folder");
        Settings.SetInt("SavedCash", 999);
        play.Frames(3);
        Directory.Delete(FileOf(play));

        // Nothing has changed since, so the failure is not repeated every frame.
        play.Frames(3);
        Assert.False(File.Exists(FileOf(play)));
        // Three frames with the folder there and three without it give one error, as a failed
        // write waits for a new change.
        Assert.Single(play.Logged, entry => entry.Level == LogLevel.Error);
        // Quitting is the other occasion for a retry. No file existed a moment ago, so the 999
        // read next was stored on the way out.
        play.Restart();
        Assert.Equal(999, Settings.GetInt("SavedCash"));

        File.Delete(FileOf(play));
        Directory.CreateDirectory(FileOf(play));
        Settings.SetInt("SavedCash", 5);
        play.Frames();
        Directory.Delete(FileOf(play));
        // A change to a different key is enough to bring on the next try.
        Settings.SetInt("level", 3);
        play.Frames();
        Assert.Contains("\"level\": 3", File.ReadAllText(FileOf(play)));
    }

    [Theory]
    [InlineData("a pipe", "It is not a plain file")]
    [InlineData("a link to a device that never ends", "It is far too large")]
    public void A_pipe_or_an_endless_device_in_place_of_the_file_is_set_aside_and_the_game_goes_on(
        string what,
        string said
    )
    {
        // mkfifo and /dev/zero are not found on every system.
        if (!OperatingSystem.IsLinux())
            return;
        using var play = Play.Empty();
        if (what == "a pipe")
            Process.Start("mkfifo", [FileOf(play)]).WaitForExit();
        else
            File.CreateSymbolicLink(FileOf(play), "/dev/zero");
        play.Expect(said);

        // Arriving here is half the test. Opening a pipe that has no writer would block, and
        // reading the device to its end would never finish.
        Assert.Equal(3, Settings.GetInt("SavedCash", 3));
        Settings.SetInt("SavedCash", 4);
        // Stores the 4 in a plain file, which is possible because the pipe or link was moved out
        // of the way.
        play.Restart();
        Assert.Equal(4, Settings.GetInt("SavedCash"));
    }

    [Fact]
    public void A_store_too_large_to_be_read_back_is_refused_and_the_old_file_kept()
    {
        using var play = Play.Empty();
        Settings.SetInt("coins", 7);
        play.Frames();
        byte[] before = File.ReadAllBytes(FileOf(play));
        play.Expect("no more than 64 MB is read back");

        // Each of these letters is stored as an escape of six characters: 72 MB in all.
        Settings.SetString("name", new string('\u00e9', 12 << 20));
        play.Frames();
        Assert.Equal(before, File.ReadAllBytes(FileOf(play)));
        // The refused write leaves no draft beside the store.
        Assert.Single(Directory.GetFiles(play.DataFolder));

        play.Restart();
        // The long name lived only in memory and is gone, while the coins come from the old file.
        Assert.Equal((7, false), (Settings.GetInt("coins"), Settings.Has("name")));
    }

    [Fact]
    public void Until_a_write_is_complete_the_old_file_stands_whole()
    {
        using var play = Play.Empty();
        File.WriteAllText(FileOf(play), "old");

        StoredFile.Write(
            FileOf(play),
            stream =>
            {
                stream.Write("ne"u8);
                stream.Flush();
                // Even flushed bytes do not show under the file's own name before the callback has
                // returned.
                Assert.Equal("old", File.ReadAllText(FileOf(play)));
                stream.Write("w"u8);
            }
        );
        // A single file also means that nothing is left of the draft.
        Assert.Equal("new", File.ReadAllText(Assert.Single(Directory.GetFiles(play.DataFolder))));
    }

    [Fact]
    public void Killing_the_process_while_it_stores_leaves_the_old_or_the_new_values()
    {
        string folder = Directory.CreateTempSubdirectory("tavrin-").FullName;
        try
        {
            int stored = 0;
            for (int kill = 0; kill < 8; kill++)
            {
                // Starts the test assembly as a program, with the method's name and the folder as
                // arguments.
                using var writer = Process.Start(
                    new ProcessStartInfo(
                        "dotnet",
                        [typeof(SettingsTests).Assembly.Location, nameof(StoreForever), folder]
                    )
                    {
                        RedirectStandardOutput = true,
                    }
                )!;
                // Each time a different number of rounds and a different pause, so that the kill falls at different points of a write.
                int written = 0;
                // From 2 rounds on the first pass to 23 on the last. ReadLine blocks until the
                // writer reports a round, so "written" ends as the last round known to be stored.
                for (int round = 0; round < 2 + kill * 3; round++)
                    written = int.Parse(writer.StandardOutput.ReadLine()!);
                Thread.Sleep(kill);
                writer.Kill();
                writer.WaitForExit();

                var (now, words, log) = ReadBack(folder);
                Assert.Empty(log);
                // Round and words are set in the same frame, so a mixture of two writes would show
                // as the wrong letter.
                Assert.Equal(Words(now), words);
                // The writer may have got further than its last line that was read, but never less
                // far. It must also have moved on since the previous kill, as the folder is kept
                // between passes.
                Assert.True(now >= written && now > stored, $"Round {now} after {written} was written.");
                stored = now;
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Stores ever new values, large enough that writing them takes a while, one round a frame.</summary>
    internal static void StoreForever(string folder)
    {
        using var app = new Application(GameSetup.Options(folder));
        app.Open(SceneDefinition.From("Store", () => { }));
        // Goes on from the stored round, so numbers keep rising from one process to the next. The
        // loop has no end of its own: the test kills it.
        for (int round = Settings.GetInt("round") + 1; ; round++)
        {
            Settings.SetInt("round", round);
            Settings.SetString("words", Words(round));
            app.RunFrame(1.0 / 60);
            // Printed after the frame that stores the values. Printed earlier, it would promise a
            // round that a kill could still lose.
            Console.WriteLine(round);
        }
    }

    /// <summary>
    /// The letter follows from the round, 'b' for round 1 and again for round 27, so neighbouring
    /// rounds always differ.
    /// </summary>
    static string Words(int round) => new((char)('a' + round % 26), 2_000_000);

    static (int Round, string Words, List<LogEntry> Log) ReadBack(string folder)
    {
        // Collects whatever is logged while the folder is opened and read, so the caller can
        // insist on silence.
        var log = new List<LogEntry>();
        using var app = new Application(GameSetup.Options(folder) with { LogSink = log.Add });
        app.Open(SceneDefinition.From("Check", () => { }));
        return (Settings.GetInt("round"), Settings.GetString("words"), log);
    }
}
