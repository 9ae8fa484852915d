namespace Tavrin.Tests.Samples;

/// <summary>
/// A course's title sign is read from the start and stays clear of the HUD as the player looks about him: turned right
/// the view takes it past the hero, who stands before it, and turned left it stops short of the mini map for a while.
/// Stood left of the way ahead, a turn of a few degrees right took the sign under the ability pad beside the hero.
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
        var layout = HudLayout.Standard();
        Assert.Contains(HudLayout.SignsInView(), part => part.Name == board);

        var view = play.HeroCamera.mainCamera.Transform;
        float start = view.EulerAngles.Y;
        foreach (var (way, reach) in (ValueTuple<float, float>[])[(1, Right), (-1, Left)])
        {
            for (int step = 0; step < 400 && way * Maths.DeltaAngle(start, view.EulerAngles.Y) < reach; step++)
            {
                play.MoveMouse(way * 2, 0);
                var faults = layout
                    .Faults(HudLayout.SignsInView(), viewers: HudLayout.Viewers())
                    .Where(fault => fault.Contains($"{board} at (", StringComparison.Ordinal))
                    .ToList();
                float turned = Maths.DeltaAngle(start, view.EulerAngles.Y);
                Assert.True(faults.Count == 0, $"Turned {turned:0.0} degrees: {string.Join(" ", faults)}");
            }
            Assert.True(way * Maths.DeltaAngle(start, view.EulerAngles.Y) >= reach, "The view did not turn so far.");
            for (int step = 0; step < 400 && Math.Abs(Maths.DeltaAngle(start, view.EulerAngles.Y)) > 1; step++)
                play.MoveMouse(-way * 2, 0);
        }
    }
}
