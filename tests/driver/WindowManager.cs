using System.Runtime.InteropServices;

namespace Tavrin.Tests;

/// <summary>
/// Does to a window what a window manager does when the player minimises it and brings it back: the window is
/// unmapped or mapped again, and its state property says so. The virtual screen of the tests has no manager of its own.
/// </summary>
static partial class WindowManager
{
    const string X11 = "libX11.so.6";
    const int NormalState = 1,
        IconicState = 3;

    /// <summary>
    /// Says the window is minimised, and then takes it off the screen once the window has seen that, as a manager
    /// would; bringing it back goes the other way round. A window whose pictures the server would never show could
    /// otherwise wait for one forever.
    /// </summary>
    public static void Minimise(string windowId, bool minimised, Func<bool> seen)
    {
        nint display = XOpenDisplay(0);
        nint window = nint.Parse(windowId, System.Globalization.CultureInfo.InvariantCulture);
        if (!minimised)
        {
            XMapWindow(display, window);
            XFlush(display);
        }

        nint state = XInternAtom(display, "WM_STATE", onlyIfExists: 0);
        nint[] property = [minimised ? IconicState : NormalState, 0];
        XChangeProperty(display, window, state, state, 32, 0, property, property.Length);
        XFlush(display);
        Assert.True(seen(), "The window did not hear that it was minimised or brought back.");

        if (minimised)
        {
            XUnmapWindow(display, window);
            XFlush(display);
        }
        XCloseDisplay(display);
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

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
        nint[] data,
        int elements
    );

    [LibraryImport(X11)]
    private static partial int XMapWindow(nint display, nint window);

    [LibraryImport(X11)]
    private static partial int XUnmapWindow(nint display, nint window);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);
}
