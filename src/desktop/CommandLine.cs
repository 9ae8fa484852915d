/*
 * Turns the arguments into a Launch, or answers them on the console and returns null. Parse lets
 * System.CommandLine read them, stops at an error, and calls Read only if neither a built-in
 * action nor the scene list has answered. Read checks the values and the options that exclude each
 * other, and FirstScene settles where to start. A mistake in the arguments leaves as a
 * LaunchException, whose message is written for the user.
 */
using System.CommandLine;
using Tavrin.Content;

namespace Tavrin.Desktop;

static class CommandLine
{
    /// <summary>
    /// Each option object is also the key by which its value is read back, so a new one must be
    /// both registered in Parse and read there or in Read.
    /// </summary>
    static readonly Option<bool> ListScenes = new("--list-scenes")
    {
        Description = "Print the scene names, one a line.",
    };
    static readonly Option<string> Scene = new("--scene") { Description = "Start in this scene.", HelpName = "NAME" };
    static readonly Option<int?> LevelNumber = Number("--level", "Start in this level.");
    static readonly Option<int?> HeroNumber = Number("--hero", "Play the level with this hero.");
    static readonly Option<string> Data = new("--data")
    {
        Description = "The folder for settings, saves and photos.",
        HelpName = "DIR",
    };
    static readonly Option<bool> Touch = new("--touch")
    {
        Description = "Behave as a touch platform, the mouse as a finger.",
    };
    static readonly Option<int?> Frames = Number(
        "--frames",
        "Run N frames of 1/60 s as fast as possible; exit 1 if an error or a warning was logged."
    );
    static readonly Option<bool> Headless = new("--headless") { Description = "Open no window." };
    static readonly Option<int?> Seed = Number("--seed", "Seed the run.");
    static readonly Option<bool> Monkey = new("--monkey")
    {
        Description =
            "Play random keys, sticks, clicks and touches; with --scene or --level, random play that has wandered into other scenes for ten seconds is taken back to the one asked for.",
    };
    static readonly Option<bool> CheckScreen = new("--check-screen")
    {
        Description = "Log an error in each frame where a part of the interface lies over another or off the screen.",
    };
    static readonly Option<string> Screenshot = new("--screenshot")
    {
        Description = "Write the last frame as PNG.",
        HelpName = "FILE",
    };
    static readonly Option<string> Stats = new("--stats")
    {
        Description = "Write timings and counts as JSON.",
        HelpName = "FILE",
    };

    /// <summary>Null when the command line has been answered and there is nothing to run.</summary>
    public static Launch? Parse(string[] args)
    {
        var command = new RootCommand("Tavrin: three heroes, ten levels, ninety seconds.")
        {
            ListScenes,
            Scene,
            LevelNumber,
            HeroNumber,
            Data,
            Touch,
            Frames,
            Headless,
            Seed,
            Monkey,
            CheckScreen,
            Screenshot,
            Stats,
        };

        var given = command.Parse(args);
        // Errors are checked before the action, because a failed parse carries an action too,
        // which would print the library's own report. The first error is the one told.
        if (given.Errors is [var error, ..])
            throw new LaunchException(error.Message);

        // Built-in options such as --help set an action. The root command has none of its own, so
        // for an ordinary run this is null.
        if (given.Action is not null)
            given.Invoke();
        else if (given.GetValue(ListScenes))
            Console.WriteLine(
                string.Join(Environment.NewLine, GameSetup.Scenes.Select(scene => scene.Name).Distinct())
            );
        else
            return Read(given);
        return null;
    }

    static Launch Read(ParseResult given)
    {
        int? frames = given.GetValue(Frames);
        // Without --frames the value is null, the comparison is false and the run has no frame
        // limit.
        if (frames < 1)
            throw new LaunchException("--frames takes a number from 1 up.");
        string? screenshot = given.GetValue(Screenshot);
        if (given.GetValue(Headless) && screenshot is not null)
            throw new LaunchException("--screenshot needs a window, so it does not go with --headless.");
        if (screenshot is not null && !screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new LaunchException(
                $"--screenshot writes a PNG file, whose name ends in \".png\", not \"{screenshot}\"."
            );

        // A given seed wins. Otherwise a run with --frames gets seed 0, so that repeating it gives
        // the same seed, and an open-ended run gets a random one.
        return new Launch
        {
            Scene = FirstScene(given),
            SceneChosen =
                given.GetValue(Scene) is not null
                || (given.GetValue(LevelNumber) ?? given.GetValue(HeroNumber)) is not null,
            DataFolder = given.GetValue(Data) ?? DefaultDataFolder,
            Frames = frames,
            Seed = given.GetValue(Seed) ?? (frames is null ? Random.Shared.Next() : 0),
            Touch = given.GetValue(Touch),
            Headless = given.GetValue(Headless),
            Monkey = given.GetValue(Monkey),
            CheckScreen = given.GetValue(CheckScreen),
            ScreenshotFile = screenshot,
            StatsFile = given.GetValue(Stats),
        };
    }

    /// <summary>A whole number, whose error names the option rather than a type of ours.</summary>
    static Option<int?> Number(string name, string description) =>
        new(name)
        {
            Description = description,
            HelpName = "N",
            CustomParser = result =>
            {
                // A missing value, or more than one, is handled like text that is no number.
                string given = result.Tokens is [var token] ? token.Value : "";
                if (int.TryParse(given, System.Globalization.CultureInfo.InvariantCulture, out int value))
                    return value;
                // The null returned after this error is never used as a value, because Parse
                // throws once an error is recorded.
                result.AddError($"{name} takes a whole number, not \"{given}\".");
                return null;
            },
        };

    static SceneDefinition FirstScene(ParseResult given)
    {
        string? name = given.GetValue(Scene);
        var (level, hero) = (given.GetValue(LevelNumber), given.GetValue(HeroNumber));
        // A level that was not given is null and passes both comparisons; the pattern for the hero
        // below lets null through in the same way.
        if (level < 1 || level > Level.All.Count)
            throw new LaunchException($"--level takes a number from 1 to {Level.All.Count}.");
        if (hero is < 1 or > LevelScene.HeroCount)
            throw new LaunchException($"--hero takes a number from 1 to {LevelScene.HeroCount}.");
        // Either option alone is enough, and the other falls back to 1: --hero 2 plays level 1
        // with hero 2, and --level 3 plays it with hero 1.
        if ((level ?? hero) is not null)
            return name is null
                ? LevelScene.Of(level ?? 1, hero ?? 1)
                : throw new LaunchException("--scene does not go with --level or --hero.");

        // With no name the first scene in the list matches, so the order of GameSetup.Scenes
        // decides where the game begins. A given name must match in case too.
        return GameSetup.Scenes.FirstOrDefault(scene => name is null || scene.Name == name)
            ?? throw new LaunchException($"There is no scene named \"{name}\". --list-scenes shows them all.");
    }

    /// <summary>
    /// DoNotVerify yields the path even if the folder does not exist yet; Launcher creates it
    /// before the game opens.
    /// </summary>
    static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Tavrin"
        );
}
