namespace Tavrin.Tests.GameLayer;

/// <summary>
/// What a newcomer reads on the screen lies whole on it, clear of everything else, of the hero and of the signs near
/// enough to read, in every level's opening seconds, on a small screen and a large one.
/// </summary>
public class ScreenLayoutTests
{
    public static IEnumerable<object[]> Openings =>
        from level in Enumerable.Range(1, Level.All.Count)
        from height in new[] { 720, 540 }
        select new object[] { level, height };

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_levels_opening_seconds_show_the_hints_signs_and_hud_clear_of_one_another_and_of_the_hero(
        int level,
        int height
    )
    {
        using var play = Play.Level(level);
        Screen.Resize(height * 16 / 9, height);
        // Where the crosshair meets the hero is the camera's framing, which is not the interface's to mend.
        var layout = ScreenLayout
            .Standard()
            .Allow((a, b) => ScreenLayout.IsCrosshair(a) && b.Name == ScreenLayout.HeroName, "the camera's framing");
        for (int frame = 1; frame <= 300; frame++)
        {
            play.Frames();
            // From the second on, once a camera that cuts to a view of the level at the start has settled there.
            if (frame >= 60 && frame % 5 == 0)
                layout.Check(
                    $"frame {frame}",
                    ScreenLayout.WorldParts(play.HeroCamera.mainCamera, play.Hero.Transform)
                );
        }
    }

    /// <summary>A guard's marker stands above the bar over his head, whose name it would otherwise hide.</summary>
    [Theory]
    [InlineData(720)]
    [InlineData(540)]
    public void A_guard_faced_from_near_by_has_his_marker_above_his_bar_and_name(int height)
    {
        using var play = Play.Level(1);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(1);
        var guard = Engine.Scene.FindAll<Tavrin.Characters.playerController>().First(motor => motor.usedByAI);
        var at = guard.Transform.Position;
        play.Teleport(at + new Vec3(0, 0, -8), 0);
        new ScriptedPlayer(play).Face(at + Vec3.Up * 1.5f);
        play.Frames(3);
        var parts = ScreenLayout.Parts();
        Assert.Contains(parts, part => part.Name.Contains("/Health Bars/", StringComparison.Ordinal));
        Assert.Contains(parts, part => part.Name.Contains("/Screen Objectives/", StringComparison.Ordinal));
        ScreenLayout.Standard().Check("facing the guard");
    }
}
