using Tavrin.Cameras;
using Tavrin.Core;
using Tavrin.Game;

namespace Tavrin.Tests.GameLayer;

/// <summary>Every file that the game stores, damaged in turn: the game says so once, starts, and keeps the others.</summary>
public class StoredFilesTests
{
    public static IEnumerable<object[]> Damages =>
        from file in (string[])["settings", "key bindings", "touch positions", "photo"]
        from damage in (string[])["deleted", "truncated", "scrambled"]
        select new object[] { file, damage };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_reported_once_and_the_game_starts_with_the_others_kept(string file, string damage)
    {
        using var play = Play.ReturningPlayer(("level", 3), ("SavedCash", 250));
        play.StartLevel(1);
        play.Find<editControlPosition>().changeToDefault();
        play.HeroCamera.takeCapture();
        play.Frames();

        var stored = Directory
            .GetFiles(play.DataFolder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => path, File.ReadAllBytes);
        string target = stored.Keys.Single(path => Kind(play, path) == file);
        Damage(target, damage);
        if (damage != "deleted")
            play.Expect(Path.GetFileName(target));

        int logged = play.Logged.Count;
        play.Restart();
        play.Seconds(0.5f);
        if (play.Shows("personalised"))
            play.Click("No");
        // The level reads the bindings and the touch layout; the gallery reads the photos.
        play.StartLevel(1);
        play.Press(Key.F11);

        // A missing file is what a first run finds, so only a damaged one is worth a line.
        var problems = play.Logged.Skip(logged).Where(entry => entry.Level != LogLevel.Info).ToList();
        Assert.True((damage == "deleted" ? 0 : 1) == problems.Count, string.Join(" / ", problems));
        foreach (var (path, content) in stored.Where(entry => entry.Key != target))
            Assert.True(content.SequenceEqual(File.ReadAllBytes(path)), $"{path} changed.");

        Assert.True(play.Find<cameraCaptureSystem>().galleryOpened);
        play.Click("Close");
        play.Seconds(0.5f);
        var start = play.Hero.Transform.Position;
        play.Press(Key.W, 0.5f);
        Assert.True(Vec3.Distance(start, play.Hero.Transform.Position) > 0.3f, "The hero does not walk.");
    }

    [Theory]
    [InlineData("Input")]
    [InlineData("Touch Buttons Position")]
    [InlineData("Captures")]
    public void A_file_where_a_folder_should_be_is_reported_once_and_the_game_starts_with_its_defaults(string folder)
    {
        using var play = Play.ReturningPlayer(("level", 3));
        string path = Path.Combine(play.DataFolder, folder);
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        File.WriteAllText(path, "in the way");
        play.Expect($"\"{path}\" should be a folder");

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
    public void Coins_stop_at_the_most_a_total_can_hold()
    {
        using var play = Play.ReturningPlayer(("SavedCash", int.MaxValue - 30));
        play.Click("Watch for 50");
        play.Seconds(Advertising.VideoLength + 0.1f);
        Assert.Equal(int.MaxValue, Settings.GetInt("SavedCash"));
        Assert.Equal(int.MaxValue, GobalCash.TotalCash);
    }

    static string Kind(Play play, string path) =>
        Path.GetRelativePath(play.DataFolder, path) switch
        {
            "settings.json" => "settings",
            "Input/Input File 3-01.txt" => "key bindings",
            "Touch Buttons Position/Touch Positions 3-01.txt" => "touch positions",
            var other when other.StartsWith("Captures/") => "photo",
            var other => other,
        };

    static void Damage(string path, string how)
    {
        byte[] content = File.ReadAllBytes(path);
        var random = new Random(7);
        switch (how)
        {
            case "deleted":
                File.Delete(path);
                break;
            case "truncated":
                File.WriteAllBytes(path, content[..(content.Length / 2)]);
                break;
            default:
                File.WriteAllBytes(path, [.. content.Select(value => (byte)(value ^ random.Next(1, 256)))]);
                break;
        }
    }
}
