namespace Tavrin.Engine;

/// <summary>A window size, or a full-screen resolution.</summary>
public readonly record struct DisplayMode(int Width, int Height, bool FullScreen);

public static partial class Screen
{
    sealed class Display
    {
        public DisplayMode? Requested;
        public bool FullScreen;

        /// <summary>The size of the monitor that the window opened on; zero while unknown.</summary>
        public (int Width, int Height) Monitor;
    }

    /// <summary>The sizes that the game knows to look well at.</summary>
    public static IReadOnlyList<(int Width, int Height)> Resolutions { get; } =
    [(960, 540), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    /// <summary>
    /// The sizes that a settings page offers: those of <see cref="Resolutions"/> that the monitor shows whole, since a
    /// larger one would only come back to the monitor's size. All of them while the monitor is unknown, and the smallest
    /// where none fits, which is what the window opened at.
    /// </summary>
    public static IReadOnlyList<(int Width, int Height)> ResolutionsThatFit
    {
        get
        {
            var monitor = Application.Shared<Display>().Monitor;
            if (monitor.Width <= 0 || monitor.Height <= 0)
                return Resolutions;
            var fitting = Resolutions.Where(size => Fits(size, monitor)).ToList();
            return fitting.Count > 0 ? fitting : [Resolutions[0]];
        }
    }

    static bool Fits((int Width, int Height) size, (int Width, int Height) monitor) =>
        size.Width <= monitor.Width && size.Height <= monitor.Height;

    public static bool FullScreen
    {
        get => Application.Shared<Display>().FullScreen;
        set => SetResolution(Width, Height, value);
    }

    /// <summary>
    /// For a window that opens on a monitor of this size, which the settings then offer sizes for: keeps the size where
    /// it fits, else takes the largest offered size that does, or the smallest offered where none does. A monitor of
    /// unknown size is taken to fit.
    /// </summary>
    public static void FitMonitor(int monitorWidth, int monitorHeight)
    {
        var monitor = (monitorWidth, monitorHeight);
        Application.Shared<Display>().Monitor = monitor;
        if (monitorWidth <= 0 || monitorHeight <= 0 || Fits((Width, Height), monitor))
            return;
        var size = ResolutionsThatFit[^1];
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
