using Raylib_cs;

namespace Tavrin.Desktop;

/// <summary>Makes the window follow the game's display settings.</summary>
static class DisplayModes
{
    public static void Apply(bool allowVerticalSync)
    {
        if (Screen.TakeRequestedMode() is { } mode)
            Enter(mode);

        var wantsSync = allowVerticalSync && Quality.VerticalSync;
        if (wantsSync == Raylib.IsWindowState(ConfigFlags.VSyncHint))
            return;

        if (wantsSync)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>Full screen takes on the window's size as its resolution, so the size is set as a window.</summary>
    static void Enter(DisplayMode mode)
    {
        if (mode == new DisplayMode(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.IsWindowFullscreen()))
            return;

        if (Raylib.IsWindowFullscreen())
            Raylib.ToggleFullscreen();

        FitToMonitor(mode.Width, mode.Height);
        if (!mode.FullScreen)
            return;

        // The monitor switches to the nearest resolution that it has, which may be a larger one.
        Raylib.ToggleFullscreen();
        FitToMonitor(int.MaxValue, int.MaxValue);
    }

    static void FitToMonitor(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(
            Math.Min(width, Raylib.GetMonitorWidth(monitor)),
            Math.Min(height, Raylib.GetMonitorHeight(monitor))
        );
    }
}
