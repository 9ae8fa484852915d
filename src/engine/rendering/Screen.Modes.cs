namespace Tavrin.Engine;

/// <summary>A window size, or a full-screen resolution.</summary>
public readonly record struct DisplayMode(int Width, int Height, bool FullScreen);

public static partial class Screen
{
    sealed class Display
    {
        public DisplayMode? Requested;
        public bool FullScreen;
    }

    /// <summary>The sizes that a settings page offers.</summary>
    public static IReadOnlyList<(int Width, int Height)> Resolutions { get; } =
    [(960, 540), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    public static bool FullScreen
    {
        get => Application.Shared<Display>().FullScreen;
        set => SetResolution(Width, Height, value);
    }

    /// <summary>
    /// For a window that opens on a monitor of this size: keeps the size where it fits, else takes the largest offered
    /// size that does, or the smallest offered where none does. A monitor of unknown size is taken to fit.
    /// </summary>
    public static void FitMonitor(int monitorWidth, int monitorHeight)
    {
        bool Fits((int Width, int Height) size) => size.Width <= monitorWidth && size.Height <= monitorHeight;

        if (monitorWidth <= 0 || monitorHeight <= 0 || Fits((Width, Height)))
            return;
        var size = Resolutions.LastOrDefault(Fits, Resolutions[0]);
        Resize(size.Width, size.Height);
    }

    /// <summary>Takes effect at once, as far as the game can tell; the window follows before it next draws.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        Resize(width, height);
        var display = Application.Shared<Display>();
        (display.Requested, display.FullScreen) = (new(Width, Height, fullScreen), fullScreen);
    }

    /// <summary>For the window: the mode that was asked for since it last looked.</summary>
    public static DisplayMode? TakeRequestedMode()
    {
        var display = Application.Shared<Display>();
        (var mode, display.Requested) = (display.Requested, null);
        return mode;
    }
}
