using Tavrin.Content;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// The windows a player opens in the sample yards lie whole on the screen at every size, and a conversation, which
/// leaves the world in view, has no part of the HUD over or under it.
/// </summary>
public class OpenedScreensLayoutTests
{
    /// <summary>The parts of the hero's HUD that stand near the foot and the corners of the screen.</summary>
    static readonly string[] HudParts = ["Health Gauge", "Energy Gauge", "Weapon Panel", "Ability Pad", "Compass"];

    public static TheoryData<int, int> Sizes =>
        new()
        {
            { 960, 540 },
            { 2560, 1440 },
            { 1024, 768 },
            { 2560, 1080 },
        };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_save_yards_save_menu_shop_and_bank_lie_on_screen(int width, int height)
    {
        using var play = Play.Named(SavesSample.SceneName);
        Screen.Resize(width, height);
        play.Seconds(0.3f);

        UseAt(play, SavesSample.StationStand, 0);
        AssertOnScreen(play, "Save the game", width, height);
        play.Click("Close");
        play.Seconds(0.5f);

        UseAt(play, SavesSample.Stall + new Vec3(1.8f, 0, 0), 270);
        AssertOnScreen(play, "Vendor Window", width, height);
        play.Click("Close Shop");
        play.Seconds(0.5f);

        UseAt(play, SavesSample.Terminal + new Vec3(1.6f, 0, 0), 270);
        AssertOnScreen(play, "Bank Window", width, height);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_villages_skills_and_a_conversation_lie_on_screen_clear_of_the_hud(int width, int height)
    {
        using var play = Play.Scene<ProgressionSample>();
        Screen.Resize(width, height);
        play.Seconds(0.3f);

        UseAt(play, ProgressionSample.SkillsBoard + new Vec3(1.6f, 0, -0.8f), -70);
        AssertOnScreen(play, "Skills Window", width, height);
        play.Click("Close Skills");
        play.Seconds(0.5f);

        var smith = play.Find("Smith").Transform;
        UseAt(play, smith.Position - smith.Forward * 1.4f, smith.EulerAngles.Y);
        var dialog = AssertOnScreen(play, "Dialog Panel", width, height);
        var shown = Ui
            .Canvases.Where(canvas => canvas.Enabled && canvas.Object.ActiveInHierarchy)
            .SelectMany(canvas => canvas.GetAllInChildren<RectTransform>())
            .Where(rect => rect.Object.ActiveInHierarchy && HudParts.Contains(rect.Object.Name))
            // The innermost of a name: the compass's strip, not the part of the HUD that holds it.
            .GroupBy(rect => rect.Object.Name, (_, rects) => rects.Last());
        foreach (var part in shown)
            Assert.False(dialog.Overlaps(Area(part)), $"{part.Object.Name} at {Area(part)} lies over the dialog.");
    }

    /// <summary>
    /// The console's lines, the long lines of its help, a long line being typed and a long answer, wrap within their
    /// column beside the log's, and the newest stand whole over the prompt at the column's foot.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void The_consoles_lines_wrap_within_their_column_beside_the_log(int width, int height)
    {
        using var play = Play.Level(1);
        Screen.Resize(width, height);
        play.Seconds(1);
        play.Layout = HudLayout.Standard();
        var console = play.Find<Tavrin.SceneTools.consoleMode>();
        play.Press(Key.F10);
        play.Frames(2);
        play.Type("help");
        play.Press(Key.Return);
        string name = string.Concat(Enumerable.Repeat("lantern", 9));
        play.Type($"give {name}");
        play.Frames();

        var prompt = console.currentConsoleCommandText;
        // The lines' column lies on the console's window left of the log's, and as high as it.
        var (log, window) = (
            Area(RectTransform.Of(play.Find("Log"))),
            ScreenLayout.AreaOf(console.consoleWindow.Transform)!.Value
        );
        void AssertLaidOut(string when, int newest)
        {
            var lines = console.commandTextParent.GetAllInChildren<Text>().ToList();
            foreach (var line in lines)
            {
                var area = ScreenLayout.AreaOf(line.Transform)!.Value;
                Assert.True(
                    area.X >= window.X && area.Max.X <= log.X,
                    $"{when}: '{line.Value}' at {area} runs out of its column, beside the log at {log}."
                );
            }
            foreach (var line in lines[^newest..])
            {
                var area = ScreenLayout.AreaOf(line.Transform)!.Value;
                Assert.True(
                    area.Y >= log.Y && area.Max.Y <= log.Max.Y,
                    $"{when}: '{line.Value}' at {area} is cut by the column's ends, level with the log at {log}."
                );
            }
        }
        AssertLaidOut("While typing", newest: 2);
        Assert.True(prompt.LineCount > 1, $"'{prompt.Value}' did not need to wrap.");

        play.Type(" 3");
        play.Press(Key.Return);
        play.Frames();
        Assert.Equal($"There is no {name} to give", console.commandTextGameObjectList[^1].Require<Text>().Value);
        AssertLaidOut("Answered", newest: 3);
    }

    /// <summary>
    /// The console, opened by its key in a level, lies whole on the screen under the clock, the kills and the compass,
    /// which it covered at the top of the view, and off the ability pad and the mini map at either side.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [MemberData(nameof(Sizes))]
    public void The_console_opens_clear_of_the_clock_the_kills_and_the_compass(int width, int height)
    {
        using var play = Play.Level(1);
        Screen.Resize(width, height);
        play.Seconds(1);
        play.Press(Key.F10);
        play.Frames(2);
        var console = play.Find<Tavrin.SceneTools.consoleMode>();
        Assert.True(console.consoleOpened, "The console's key did not open it.");
        var panel = Area(RectTransform.Of(console.consoleWindow.Transform.Find("Panel")!));
        Assert.True(
            panel.X >= 0 && panel.Y >= 0 && panel.Max.X <= width && panel.Max.Y <= height,
            $"The console at {panel} is cut off by the edge of a {width}×{height} screen."
        );
        foreach (string part in (string[])["Clock", "Kills", "Compass", "Ability Pad", "Map Window"])
        {
            // The innermost of a name: the compass's strip, not the part of the HUD that holds it.
            var area = Area(
                Ui.Canvases.SelectMany(canvas => canvas.GetAllInChildren<RectTransform>())
                    .Last(rect => rect.Object.ActiveInHierarchy && rect.Object.Name == part)
            );
            Assert.False(panel.Overlaps(area), $"The console at {panel} lies over the {part} at {area}.");
        }
    }

    /// <summary>Stands the hero here, facing so, and presses the use key at what is before it.</summary>
    static void UseAt(Play play, Vec3 stand, float yaw)
    {
        play.Teleport(stand, yaw);
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Seconds(0.5f);
    }

    static Rect AssertOnScreen(Play play, string window, int width, int height)
    {
        var rect = RectTransform.Of(play.Find(window));
        Assert.True(rect.Object.ActiveInHierarchy, $"{window} did not open.");
        var area = Area(rect);
        Assert.True(
            area.X >= 0 && area.Y >= 0 && area.Max.X <= width && area.Max.Y <= height,
            $"{window} at {area} is cut off by the edge of a {width}×{height} screen."
        );
        return area;
    }

    static Rect Area(RectTransform rect)
    {
        var (low, high) = (rect.ScreenPoint(Vec2.Zero), rect.ScreenPoint(Vec2.One));
        return new(Vec2.Min(low, high), Vec2.Max(low, high) - Vec2.Min(low, high));
    }
}
