using Raylib_cs;

namespace Tavrin.Desktop;

/// <summary>The native window, with the devices that feed the game and those that show it.</summary>
sealed class GameWindow : IDisposable
{
    readonly FrameRenderer renderer;
    readonly DeviceReader? devices;
    readonly Speakers? speakers;
    readonly bool limitFrameRate;
    int frameRate;

    public GameWindow(Application app, Launch launch)
    {
        RequireDisplay();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // The window library would stop inside a frame while the window is minimised, and the frame after would take
        // the whole time away for its own; the game loop stands still by itself instead, and takes up where it was.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(Screen.Width, Screen.Height, "Tavrin");
        if (!Raylib.IsWindowReady())
            throw new LaunchException("No window with OpenGL 3.3 could be opened.");
        FitMonitor();

        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
        renderer = new FrameRenderer();
        devices = launch.Monkey ? null : new DeviceReader(app.Devices, mouseIsFinger: launch.Touch);
        speakers = Speakers.Open();
        limitFrameRate = launch.Frames is null;
    }

    /// <summary>A window larger than its monitor would hide the edges of the interface, so it opens at a size that fits.</summary>
    static void FitMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var (width, height) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Screen.FitMonitor(width, height);
        if ((Screen.Width, Screen.Height) == (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
            return;
        Raylib.SetWindowSize(Screen.Width, Screen.Height);
        Raylib.SetWindowPosition((width - Screen.Width) / 2, (height - Screen.Height) / 2);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Minimised or hidden: the player sees nothing, so the game stands still, as a phone stops an application in the background.</summary>
    public bool Away => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();

    /// <summary>Lets a while pass without a frame, silent, still answering the system; the mouse settles on return.</summary>
    public void WaitWhileAway()
    {
        speakers?.Pause();
        Raylib.PollInputEvents();
        Thread.Sleep(50);
        devices?.Settle();
    }

    public void BeginFrame()
    {
        speakers?.Resume();
        DisplayModes.Apply(allowVerticalSync: limitFrameRate);
        Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        devices?.Read();
    }

    public void Draw()
    {
        Raylib.BeginDrawing();
        renderer.Draw();
        // Before the frame is shown, when the window library sends what it has been asked and reads the devices: a
        // pointer captured after that would not report the mouse until the next frame's reading, and a move between
        // the two would be lost.
        devices?.ApplyCursor();
        Raylib.EndDrawing();
    }

    public void EndFrame()
    {
        devices?.ApplyCursor();
        speakers?.Update();
        if (limitFrameRate && frameRate != Application.TargetFrameRate)
            Raylib.SetTargetFPS(frameRate = Application.TargetFrameRate);
    }

    public void SaveScreenshot(string path)
    {
        // What was shown has been swapped away, so draw it once more.
        var picture = new Texture(Screen.Width, Screen.Height);
        using var surface = Surface.Window(Screen.Width, Screen.Height);
        Raylib.BeginDrawing();
        renderer.Draw();
        surface.Read(picture.Pixels);
        Raylib.EndDrawing();

        byte[] file = picture.EncodePng(withAlpha: false);
        StoredFile.Write(path, stream => stream.Write(file));
    }

    public void Dispose()
    {
        speakers?.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>The window library crashes instead of failing when there is no display, so ask the system first.</summary>
    static void RequireDisplay()
    {
        if (OperatingSystem.IsLinux() && !XDisplay.CanOpen())
            throw new LaunchException("There is no display to open a window on. Set DISPLAY, or pass --headless.");
    }
}
