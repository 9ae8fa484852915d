namespace Tavrin.Tests.Samples;

/// <summary>
/// A course's title sign is read from the start and stays clear of the HUD as the player looks about him: turned right
/// the view takes it past the hero, who stands before it, and turned left it stops short of the mini map for a while.
/// Stood left of the way ahead, a turn of a few degrees right took the sign under the ability pad beside the hero.
/// The course's other signs stay clear of the HUD as the view turns right too, or are not read from there at all: a
/// turn of twenty degrees took those beside the start, pointing the way to the ground east of it or standing at what
/// they tell of, under the mini map or the ability pad. And as it turns left as far as the title sign stays clear: a
/// turn of a few degrees took those that stood right of the middle, just short of the map, under it, and those past
/// the screen's left edge under the ability pad.
/// </summary>
public class TitleSignTests
{
    /// <summary>Degrees that the view is turned right from the start, and then left.</summary>
    const float Right = 30,
        Left = 12;

    public static TheoryData<string, string, int> Titles()
    {
        var rows = new TheoryData<string, string, int>();
        foreach (int height in (int[])[720, 540])
        foreach (
            var (scene, title) in (ValueTuple<string, string>[])
                [
                    ("sample-abilities", "Abilities"),
                    ("sample-arsenal", "Arsenal"),
                    ("sample-bodies", "Other bodies"),
                    ("sample-body", "The body"),
                    ("sample-builders", "A new body"),
                    ("sample-cameras", "Cameras"),
                    ("sample-climbing", "Climbing and more"),
                    ("sample-companions", "Companions"),
                    ("sample-damage", "Dummies"),
                    ("sample-enemies", "Enemies"),
                    ("sample-gravity", "Gravity"),
                    ("sample-helpers", "Helpers"),
                    ("sample-input", "Gestures"),
                    ("sample-map", "The map"),
                    ("sample-menus", "Menus"),
                    ("sample-movement", "Movement"),
                    ("sample-powers", "Powers"),
                    ("sample-progression", "The village"),
                    ("sample-range", "Range"),
                    ("sample-saves", "The save yard"),
                    ("sample-vehicles", "Vehicles"),
                ]
        )
            rows.Add(scene, title, height);
        return rows;
    }

    [Theory, MemberData(nameof(Titles))]
    public void A_course_s_title_sign_reads_clear_of_the_hud_as_the_view_turns_from_the_start(
        string scene,
        string title,
        int height
    )
    {
        using var play = Play.Named(scene);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        string board = $"World/Sign {title}";
        Assert.Contains(HudLayout.SignsInView(), part => part.Name == board);
        TurnFromTheStart(
            play,
            [(1, Right), (-1, Left)],
            faults => faults.Where(fault => fault.Contains($"{board} at (", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// The courses whose signs came under the mini map or the ability pad as the view turned from the start, each with
    /// the side it turned to: 1 for right, -1 for left.
    /// </summary>
    public static TheoryData<string, int, int> Courses()
    {
        var rows = new TheoryData<string, int, int>();
        string[] right =
        [
            "sample-arsenal",
            "sample-cameras",
            "sample-climbing",
            "sample-enemies",
            "sample-helpers",
            "sample-map",
            "sample-movement",
            "sample-powers",
            "sample-progression",
            "sample-puzzles",
            "sample-trade",
        ];
        string[] left =
        [
            "sample-climbing",
            "sample-damage",
            "sample-devices",
            "sample-events",
            "sample-hands",
            "sample-helpers",
            "sample-inventory",
            "sample-powers",
            "sample-puzzles",
            "sample-saves",
            "sample-trade",
        ];
        foreach (int height in (int[])[720, 540])
        {
            foreach (string scene in right)
                rows.Add(scene, height, 1);
            foreach (string scene in left)
                rows.Add(scene, height, -1);
        }
        return rows;
    }

    [Theory, MemberData(nameof(Courses))]
    public void Every_sign_of_a_course_reads_clear_of_the_hud_as_the_view_turns_from_the_start(
        string scene,
        int height,
        int side
    )
    {
        using var play = Play.Named(scene);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        TurnFromTheStart(play, [(side, side > 0 ? Right : Left)], faults => faults);
    }

    /// <summary>
    /// Turns the view from the start each way so many degrees, right for a way of 1 and left for -1, and back, step by
    /// step, and fails on a step at which what <paramref name="weighed"/> keeps of the faults of the signs in view is
    /// not empty: the player may stop at any of them and look.
    /// </summary>
    static void TurnFromTheStart(
        Play play,
        (float Way, float Reach)[] turns,
        Func<List<string>, IEnumerable<string>> weighed
    )
    {
        var layout = HudLayout.Standard();
        var view = play.HeroCamera.mainCamera.Transform;
        float start = view.EulerAngles.Y;
        foreach (var (way, reach) in turns)
        {
            for (int step = 0; step < 400 && way * Maths.DeltaAngle(start, view.EulerAngles.Y) < reach; step++)
            {
                play.MoveMouse(way * 2, 0);
                var faults = weighed(layout.Faults(HudLayout.SignsInView(), viewers: HudLayout.Viewers())).ToList();
                float turned = Maths.DeltaAngle(start, view.EulerAngles.Y);
                Assert.True(faults.Count == 0, $"Turned {turned:0.0} degrees: {string.Join(" ", faults)}");
            }
            Assert.True(way * Maths.DeltaAngle(start, view.EulerAngles.Y) >= reach, "The view did not turn so far.");
            for (int step = 0; step < 400 && Math.Abs(Maths.DeltaAngle(start, view.EulerAngles.Y)) > 1; step++)
                play.MoveMouse(-way * 2, 0);
        }
    }
}
