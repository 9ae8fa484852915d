using System.Diagnostics;
using Tavrin.Desktop;

namespace Tavrin.Tests;

/// <summary>
/// The X server's keyboard and mouse on a real window: every frame is drawn and the devices are read, as the program
/// does, and input is sent through the X server, as a player's hands would send it.
/// </summary>
sealed class RealDevices : IDisposable
{
    /// <summary>Frames to wait for what the X server has been sent; a frame takes a few milliseconds.</summary>
    const int Patience = 600;

    readonly Play play;

    public string WindowId { get; }

    public RealDevices(Play play, Window window, bool mouseIsFinger = false)
    {
        this.play = play;
        var reader = new DeviceReader(play.Devices, mouseIsFinger);
        play.FrameEnded = () =>
        {
            window.Draw();
            reader.Read();
        };
        play.Frames(30);
        WindowId = Xdotool("search --sync --name \"^Tavrin test$\"").Split('\n')[0];
        Xdotool($"windowfocus --sync {WindowId}");
    }

    /// <summary>Moves the pointer onto what is called or says this, presses the left button and lets it go.</summary>
    public void Click(string nameOrText)
    {
        var point = play.PointOf(nameOrText);
        Xdotool($"mousemove --window {WindowId} --sync {(int)point.X} {Screen.Height - 1 - (int)point.Y} mousedown 1");
        Until(play, () => Input.IsHeld(Key.Mouse0));
        Xdotool("mouseup 1");
        Until(play, () => !Input.IsHeld(Key.Mouse0));
    }

    public void Dispose() => play.FrameEnded = null;

    public static void Until(Play play, Func<bool> condition)
    {
        for (int frames = 0; !condition(); frames++)
        {
            Assert.True(frames < Patience, "The window never heard it.");
            play.Frames();
        }
    }

    public static string Xdotool(string arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {arguments}: {process.StandardError.ReadToEnd()}");
        return output.Trim();
    }
}

/// <summary>A test of cases that needs an X display and the program that sends it input.</summary>
sealed class DeviceTheoryAttribute : TheoryAttribute
{
    public DeviceTheoryAttribute() => Skip = new DeviceFactAttribute().Skip;
}

/// <summary>A test that needs an X display and the program that sends it input.</summary>
sealed class DeviceFactAttribute : FactAttribute
{
    public DeviceFactAttribute() =>
        Skip =
            !OperatingSystem.IsLinux() || !XDisplay.CanOpen() ? "There is no X display."
            : !OnPath("xdotool") ? "xdotool is not installed."
            : null;

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
