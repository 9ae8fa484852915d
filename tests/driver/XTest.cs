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

    const long PropertyChangeMask = 1 << 22;
    const int PropModeAppend = 2;

    readonly nint display = XOpenDisplay(0);

    /// <summary>A window of its own, never shown, whose property it touches to read the server's clock.</summary>
    readonly nint clock;
    readonly nint tick;

    public XTest()
    {
        Assert.True(display != 0, "The X display cannot be opened.");
        clock = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0);
        XSelectInput(display, clock, PropertyChangeMask);
        tick = XInternAtom(display, "TAVRIN_TEST_CLOCK", onlyIfExists: 0);
    }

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

    /// <summary>
    /// The server's clock now, in its milliseconds, which stamp every event it makes: what it makes from here on is
    /// stamped no earlier. An empty append to a property makes the server say when it changed.
    /// </summary>
    public uint Now()
    {
        XChangeProperty(display, clock, tick, tick, 8, PropModeAppend, [], 0);
        var changed = new long[24];
        XWindowEvent(display, clock, PropertyChangeMask, changed);
        // The event's type, serial, sender, display, window and property come before the time.
        return (uint)changed[6];
    }

    /// <summary>
    /// Takes the keyboard's focus from every window to the screen itself, as a click on another program's window would
    /// take it from the game's.
    /// </summary>
    public void FocusAway()
    {
        const int RevertToParent = 2;
        XSetInputFocus(display, XDefaultRootWindow(display), RevertToParent, 0);
        XSync(display, 0);
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XSetInputFocus(nint display, nint window, int revertTo, nint time);

    [LibraryImport(X11)]
    private static partial nint XCreateSimpleWindow(
        nint display,
        nint parent,
        int x,
        int y,
        uint width,
        uint height,
        uint borderWidth,
        nuint border,
        nuint background
    );

    [LibraryImport(X11)]
    private static partial int XSelectInput(nint display, nint window, long mask);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XChangeProperty(
        nint display,
        nint window,
        nint property,
        nint type,
        int format,
        int mode,
        byte[] data,
        int elements
    );

    [LibraryImport(X11)]
    private static partial int XWindowEvent(nint display, nint window, long mask, long[] reported);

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
