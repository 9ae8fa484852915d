using Tavrin.Desktop;

namespace Tavrin.Tests.Desktop;

/// <summary>The game as a player starts it, on a monitor of a given size.</summary>
public class LaunchSizeTests
{
    /// <summary>
    /// A window larger than its monitor would leave the mini map, health and hot bar off the screen: it opens at the
    /// largest offered size that fits, and at its own size where that fits. The screen check fails the run where any
    /// part of the level's interface is left off the screen.
    /// </summary>
    [WindowTheory]
    [InlineData(960, 540, 960, 540)]
    [InlineData(1024, 600, 960, 540)]
    [InlineData(1280, 720, 1280, 720)]
    public void The_game_opens_at_a_size_that_its_monitor_shows_whole(
        int monitorWidth,
        int monitorHeight,
        int width,
        int height
    )
    {
        string folder = Directory.CreateTempSubdirectory("tavrin-launch-").FullName;
        try
        {
            string shot = Path.Combine(folder, "shot.png");
            ProcessOfItsOwn.Run(
                typeof(LaunchSizeTests).GetMethod(nameof(Launch))!,
                [shot, Path.Combine(folder, "data")],
                monitorWidth,
                monitorHeight
            );
            var picture = Texture.DecodePng(File.ReadAllBytes(shot))!;
            Assert.Equal((width, height), (picture.Width, picture.Height));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>In a process of its own: plays the first level's first frames as the command line would start it.</summary>
    public static void Launch(string shot, string data)
    {
        var launch = CommandLine.Parse([
            "--level",
            "1",
            "--frames",
            "20",
            "--check-screen",
            "--data",
            data,
            "--screenshot",
            shot,
        ])!;
        Assert.Equal(0, Launcher.Run(launch));
    }
}
