using Tavrin.Desktop;
using Raylib = Raylib_cs.Raylib;

namespace Tavrin.Tests;

/// <summary>A test that draws. It needs an X display, which <c>xvfb-run dotnet test</c> provides, and is skipped without one.</summary>
sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() =>
        Skip = OperatingSystem.IsLinux() && XDisplay.CanOpen() ? null : "There is no X display.";
}

/// <summary>A table of cases that draw, skipped as <see cref="WindowFactAttribute"/> is.</summary>
sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() =>
        Skip = OperatingSystem.IsLinux() && XDisplay.CanOpen() ? null : "There is no X display.";
}

/// <summary>
/// The window's tests: each case plays in a process and on a virtual screen of its own (<see cref="ProcessOfItsOwn"/>),
/// beside the rest of the tests. Those that count what their thread allocates run in <see cref="Alone"/> instead.
/// </summary>
[CollectionDefinition(nameof(Window))]
public sealed class WindowCollection;

/// <summary>A real window on the running application. A process can have only one.</summary>
sealed class Window : IDisposable
{
    readonly FrameRenderer renderer;
    readonly Play play;

    public Window(Play play, int width = 320, int height = 180)
    {
        this.play = play;
        Screen.Resize(width, height);
        Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        Raylib.InitWindow(Screen.Width, Screen.Height, "Tavrin test");
        renderer = new();
    }

    /// <summary>Plays and draws, by default long enough for still things to be batched, and gives the last picture.</summary>
    public Texture Show(int frames = 5)
    {
        for (; frames > 1; frames--)
        {
            play.Frames();
            Draw();
        }
        play.Frames();
        return Draw();
    }

    /// <summary>Draws the scene as it is.</summary>
    public Texture Draw()
    {
        var picture = new Texture(Screen.Width, Screen.Height);
        using var surface = Surface.Window(Screen.Width, Screen.Height);
        Raylib.BeginDrawing();
        renderer.Draw();
        surface.Read(picture.Pixels);
        Raylib.EndDrawing();
        return picture;
    }

    /// <summary>Plays and draws without reading the picture back, and gives the bytes that this allocated.</summary>
    public long Allocated(int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (; frames > 0; frames--)
        {
            play.Frames();
            Raylib.BeginDrawing();
            renderer.Draw();
            Raylib.EndDrawing();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Dispose()
    {
        renderer.Dispose();
        Raylib.CloseWindow();
    }
}
