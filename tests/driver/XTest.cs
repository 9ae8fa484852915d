using System.Runtime.InteropServices;

namespace Tavrin.Tests;

/// <summary>
/// The X server's test extension, which makes key, button and pointer events as if they came from the devices, as
/// xdotool does, but without a process for each message: a frame can send what it holds and moves at once.
/// </summary>
sealed partial class XTest : IDisposable
{
    const string X11 = "libX11.so.6",
        Xtst = "libXtst.so.6";

    readonly nint display = XOpenDisplay(0);

    public XTest() => Assert.True(display != 0, "The X display cannot be opened.");

    /// <param name="name">The key's X name, as xdotool takes it: "w", "space", "Shift_L".</param>
    public void Key(string name, bool down)
    {
        nint symbol = XStringToKeysym(name);
        Assert.True(symbol != 0, $"X has no key named {name}.");
        XTestFakeKeyEvent(display, XKeysymToKeycode(display, symbol), down ? 1 : 0, 0);
    }

    public void Button(int button, bool down) => XTestFakeButtonEvent(display, (uint)button, down ? 1 : 0, 0);

    /// <summary>Moves the pointer by so many pixels, right and down.</summary>
    public void MoveBy(int right, int down) => XTestFakeRelativeMotionEvent(display, right, down, 0);

    /// <summary>
    /// Waits until the server has made every event sent so far and has handed them to the window and to the game's
    /// listener for clicks, so that the window's next read has them. The server makes them at once, but writes them to
    /// each of those connections in its own time: without asking the window's and the listener's connections for a
    /// reply of their own, a move or a click would now and then reach the game a frame late on a busy machine.
    /// </summary>
    public void Sync()
    {
        XSync(display, 0);
        if (glXGetCurrentDisplay() is not 0 and var window)
            XSync(window, 0);
        Tavrin.Desktop.XButtonEvents.Shared?.CatchUp();
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    /// <summary>The window's own connection, which its drawing context was made on.</summary>
    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XStringToKeysym(string name);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(nint display, nint keysym);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeRelativeMotionEvent(nint display, int x, int y, nuint delay);
}
