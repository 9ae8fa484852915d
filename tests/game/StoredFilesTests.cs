using Tavrin.Cameras;
using Tavrin.Core;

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
