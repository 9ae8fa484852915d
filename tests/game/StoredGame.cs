using Tavrin.Cameras;
using Tavrin.Content;
using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Saving;
using Tavrin.SceneTools;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// A data folder in which a player has left every file that the game keeps: the settings with coins and levels, the
/// key bindings, the touch layout, a photo, the options, the songs of the radios, the scan database, and a saved game
/// with its slot list, its picture and the file of each saver.
/// </summary>
static class StoredGame
{
    static readonly Lazy<string> Made = new(Make);

    /// <summary>The savers that the save yard's hero writes a file for.</summary>
    static readonly string[] Savers =
    [
        "Player Stats",
        "Player Skills",
        "Player Missions",
        "Player Travel Stations",
        "Player Inventory",
        "Player Weapons",
        "Player Options",
        "Player Blendshapes",
        "Elements On Scene",
    ];

    public static readonly string[] Kinds =
    [
        "settings",
        "key bindings",
        "touch positions",
        "photo",
        "song",
        "scan database",
        "slot list",
        "slot picture",
        .. Savers.Select(saver => saver.ToLowerInvariant()),
    ];

    /// <summary>What a kept file is, by its place in the data folder.</summary>
    public static string Kind(string folder, string path) => KindOf(Path.GetRelativePath(folder, path));

    static string KindOf(string relative) =>
        relative switch
        {
            "settings.json" => "settings",
            "Input/Input File 3-01.txt" => "key bindings",
            "Touch Buttons Position/Touch Positions 3-01.txt" => "touch positions",
            scanElementInfo.DataBaseFileName => "scan database",
            "Save/Save State 3-01.txt" => "slot list",
            "Save/Save State 3-01_0.png" => "slot picture",
            "Music/Harbour Lights.wav" => "song",
            var other when other.StartsWith("Captures/", StringComparison.Ordinal) => "photo",
            var other when other.StartsWith("Save/", StringComparison.Ordinal) && other.EndsWith(" 3-01.txt") => other[
                "Save/".Length..^" 3-01.txt".Length
            ]
                .ToLowerInvariant(),
            var other => other,
        };

    /// <summary>A fresh copy of the folder, and what each of its files holds.</summary>
    public static (string Folder, Dictionary<string, byte[]> Files) Copy()
    {
        string folder = Directory.CreateTempSubdirectory("tavrin-").FullName;
        CopyFolder(Made.Value, folder);
        return (
            folder,
            Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes)
        );
    }

    static string Make()
    {
        using var play = Play.ReturningPlayer(("level", 3), ("SavedCash", 250));
        play.StartLevel(1);
        play.Find<editControlPosition>().changeToDefault();
        play.HeroCamera.takeCapture();
        play.Seconds(0.1f);
        play.Press(Key.Escape);
        play.Click("Options");
        play.Click(play.Find<Dropdown>(OptionsScreen.QualityOption));
        play.Click("Low");
        play.Press(Key.Escape);
        play.Press(Key.Escape);
        play.Frames(2);

        Scenes.Load("sample-puzzles");
        play.UntilScene("sample-puzzles");
        Scenes.Load(SavesSample.SceneName);
        play.UntilScene(SavesSample.SceneName);
        play.Seconds(0.3f);
        // The scan database is written and read by the operations that a scene's events call.
        new SceneObject("Record")
            .Add(new scanElementInfo { dataObject = { name = "Thing", info = "Note" } })
            .saveElement();
        play.UseSaveStation(SavesSample.StationStand, 0, "Save");

        string kept = Directory.CreateTempSubdirectory("tavrin-stored-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(kept, recursive: true);
        CopyFolder(play.DataFolder, kept);
        var made = Directory
            .GetFiles(kept, "*", SearchOption.AllDirectories)
            .Select(path => KindOf(Path.GetRelativePath(kept, path)));
        Assert.Empty(Kinds.Except(made));
        return kept;
    }

    static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>Plays everything that reads a kept file: the level, the gallery, the saved games, the radios.</summary>
    public static void PlayThrough(Play play)
    {
        play.Seconds(0.5f);
        if (play.Shows("personalised"))
            play.Click("No");
        play.StartLevel(1);
        play.Press(Key.F11);
        Assert.True(play.Find<cameraCaptureSystem>().galleryOpened);
        // The photos are read on other cores, which a busy machine may keep for many frames; one that cannot be read
        // leaves the gallery once its reader gives up on it.
        play.Until(() => Scene.FindAll<captureSlot>().TrueForAll(slot => slot.capture.Texture != null), seconds: 600);
        play.Click("Close");
        play.Seconds(0.5f);
        Walks(play);

        Scenes.Load(MenusHomeSample.SceneName);
        play.UntilScene(MenusHomeSample.SceneName);
        play.Click("Saved games");
        play.Seconds(0.2f);
        play.Click("Back");
        play.Seconds(0.2f);
        play.Click(play.Shows("Continue") ? "Continue" : "New Game");
        play.UntilScene(SavesSample.SceneName);
        play.Seconds(0.5f);
        new SceneObject("Reader").Add(new scanElementInfo()).getList();
        Walks(play);

        Scenes.Load("sample-puzzles");
        play.UntilScene("sample-puzzles");
        play.Until(() => play.Find<songsManager>().allSongsLoaded());
    }

    static void Walks(Play play)
    {
        var start = play.Hero.Transform.Position;
        play.Press(Key.W, 0.5f);
        Assert.True(Vec3.Distance(start, play.Hero.Transform.Position) > 0.3f, "The hero does not walk.");
    }

    public static void Damage(string path, string how)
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
