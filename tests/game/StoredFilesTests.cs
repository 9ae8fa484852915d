/*
 * Checks how the game copes with stored data that it cannot use. One theory takes a fresh copy of
 * a complete data folder from StoredGame, spoils a single file before the game opens it, then
 * plays through the places that read such files and compares the rest byte for byte. The other
 * tests put a file in a folder's place, write out-of-range or mistyped settings and restart, or
 * bring the coin total to its upper limit. Expected log lines are announced through Expect before
 * the start that causes them, or right after it.
 */
using Tavrin.Cameras;
using Tavrin.Content;
using Tavrin.Core;
using Tavrin.Game;

namespace Tavrin.Tests.GameLayer;

/// <summary>Every file that the game stores, damaged in turn: the game says so once, starts, and keeps the others.</summary>
public class StoredFilesTests
{
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_reported_once_and_the_game_starts_with_the_others_kept(string file, string damage)
    {
        var (folder, stored) = StoredGame.Copy();
        // Single also fails the test if the copy holds no file of this kind, or two.
        string target = stored.Keys.Single(path => StoredGame.Kind(folder, path) == file);
        // The scrambling XORs each byte with 1 to 255 from a fixed seed, so every byte changes,
        // and in the same way on each run.
        StoredGame.Damage(target, damage);
        using var play = Play.Game(options => options with { DataFolder = folder });
        if (damage != "deleted")
            play.Expect(Path.GetFileName(target));

        if (file == "settings" && damage != "deleted")
        {
            play.Seconds(0.3f);
            Assert.True(
                play.Shows("The stored settings could not be read and were reset"),
                "Nothing on screen says so."
            );
        }
        StoredGame.PlayThrough(play);

        // A missing file is what a first run finds, so only a damaged one is worth a line.
        var problems = play.Logged.Where(entry => entry.Level != LogLevel.Info).ToList();
        Assert.True((damage == "deleted" ? 0 : 1) == problems.Count, string.Join(" / ", problems));
        // The settings are left out of the byte comparison; their values are checked below
        // instead.
        foreach (
            var (path, content) in stored.Where(entry =>
                entry.Key != target && StoredGame.Kind(folder, entry.Key) != "settings"
            )
        )
            Assert.True(content.SequenceEqual(File.ReadAllBytes(path)), $"{path} changed.");
        // 250 coins and level 3 are what StoredGame.Make starts its player with, so they can only
        // survive where the settings were not the target.
        if (file != "settings")
            Assert.Equal((250, 3), (GobalCash.TotalCash, Settings.GetInt("level")));
    }

    /// <summary>
    /// Pairs each of the 17 kinds with each of the 3 damages, 51 cases, in the order of the test's
    /// parameters.
    /// </summary>
    public static IEnumerable<object[]> Damages =>
        from file in StoredGame.Kinds
        from damage in (string[])["deleted", "truncated", "scrambled"]
        select new object[] { file, damage };

    [Theory]
    [InlineData("Input")]
    [InlineData("Touch Buttons Position")]
    [InlineData("Captures")]
    public void A_file_where_a_folder_should_be_is_reported_once_and_the_game_starts_with_its_defaults(string folder)
    {
        using var play = Play.ReturningPlayer(("level", 3));
        string path = Path.Combine(play.DataFolder, folder);
        // WriteAllText cannot write to a path that is a directory, so the folder has to go first.
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        File.WriteAllText(path, "in the way");
        play.Expect($"\"{path}\" should be a folder");

        // Counted before the restart, so that Skip below leaves only what the restarted game logs.
        int logged = play.Logged.Count;
        play.Restart();
        play.Seconds(0.5f);
        play.StartLevel(1);
        play.Press(Key.F11);
        Assert.True(play.Find<cameraCaptureSystem>().galleryOpened);
        play.Click("Close");
        play.HeroCamera.takeCapture();
        play.Frames();

        Assert.Single(play.Logged.Skip(logged), entry => entry.Level != LogLevel.Info);
        // The obstructing file is kept under a new name, which frees the path for a real folder.
        Assert.Equal("in the way", File.ReadAllText(path + ".damaged"));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(play.DataFolder, "Captures")));
        play.Press(Key.Escape);
        play.Click("Change keys");
        Assert.True(play.Shows("Jump"), "The key page is empty.");
    }

    [Fact]
    public void A_stored_value_that_no_run_writes_is_reported_and_taken_as_its_default()
    {
        using var play = Play.Game();
        // The first four values are out of range; "thelevel" of 1 is the valid one, which must
        // outlast the restart unreported.
        foreach (
            var (key, value) in ((string, int)[])
                [("level", 0), ("AdvertisingConsent", 42), ("Hero2", 7), ("SavedCash", -5), ("thelevel", 1)]
        )
            Settings.SetInt(key, value);
        foreach (string key in (string[])["level", "AdvertisingConsent", "Hero2", "SavedCash"])
            play.Expect($"The stored \"{key}\"");

        play.Restart();
        play.Seconds(0.5f);
        Assert.True(play.Shows("personalised"), "The consent of 42 was taken as an answer.");
        play.Click("No");
        Assert.False(HeroOffer.Second.IsBought);
        Assert.Equal(0, GobalCash.TotalCash);
        play.StartLevel(1);
        Assert.Equal(4, play.Logged.Count(entry => entry.Level != LogLevel.Info));
        Assert.Equal(1, Settings.GetInt("thelevel"));
    }

    [Fact]
    public void A_mistyped_setting_costs_only_itself_and_the_home_screen_says_once_that_one_was_reset()
    {
        using var play = Play.ReturningPlayer(("SavedCash", 250), ("level", 3));
        string file = Path.Combine(play.DataFolder, "settings.json");
        play.App.Dispose();
        // The quoted "4" is a string among integers. The replacement relies on the exact spacing
        // of the stored JSON; without a match the file stays sound and nothing is reported.
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"level\": 3", "\"level\": 3, \"thelevel\": \"4\""));
        play.Expect("\"thelevel\" of \"Integers\" holds \"4\"");

        play.Restart();
        play.Seconds(0.5f);
        Assert.True(play.Shows("One stored setting could not be read and was reset"), "Nothing on screen says so.");
        Assert.False(play.Shows("personalised"), "The consent question came back.");
        Assert.Equal((250, 3), (GobalCash.TotalCash, Settings.GetInt("level")));

        // Leaving the home screen and coming back within one run shows whether the notice repeats.
        play.StartLevel(1);
        Scenes.Load(HomeScene.SceneName);
        play.UntilScene(HomeScene.SceneName);
        play.Seconds(0.3f);
        Assert.False(play.Shows("could not be read"), "It was said twice.");
    }

    [Fact]
    public void Coins_stop_at_the_most_a_total_can_hold()
    {
        // Adding 50 to a total 30 short of the maximum would pass it by 20, and a plain int sum
        // would wrap to a negative number.
        using var play = Play.ReturningPlayer(("SavedCash", int.MaxValue - 30));
        play.Click("Watch for 50");
        play.Seconds(Advertising.VideoLength + 0.1f);
        Assert.Equal(int.MaxValue, Settings.GetInt("SavedCash"));
        Assert.Equal(int.MaxValue, GobalCash.TotalCash);
    }
}
