using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

/// <summary>
/// Every press and release of the mouse's buttons, in order, as the X server sends them to a connection of our own.
/// The window library only tells whether a button is held at the moment it is asked, so a click or a touchpad tap that
/// begins and ends between two frames never shows there. The server's raw button events go to every client that asks
/// for them, beside the window's own events, and leave those untouched.
/// </summary>
sealed unsafe partial class XButtonEvents
{
    const string X11 = "libX11.so.6",
        InputExtension = "libXi.so.6";
    const int GenericEvent = 35,
        RawButtonPress = 15,
        RawButtonRelease = 16,
        AllMasterDevices = 1,
        QueuedAlready = 0;

    [StructLayout(LayoutKind.Sequential)]
    struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public RawEvent* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Mask;
    }

    /// <summary>Xlib's event union is 24 longs.</summary>
    [InlineArray(24)]
    struct EventBuffer
    {
        nint first;
    }

    static readonly Lazy<XButtonEvents?> Connection = new(Open);

    readonly nint display;
    readonly int extension;
    EventBuffer buffer;

    XButtonEvents(nint display, int extension) => (this.display, this.extension) = (display, extension);

    /// <summary>The process's one listener, or null where the window is not an X window or the server cannot tell.</summary>
    public static XButtonEvents? Shared => Connection.Value;

    /// <summary>
    /// Where the pointer is now, in pixels from the top left of the screen, or null while it is on another screen. The
    /// server answers after it has sent every press and release made before, so <see cref="Next"/> then gives exactly
    /// those that the pointer made up to here. The window library's own reading of the pointer comes on another
    /// connection and can lag behind the clicks, and it takes a move that ends where it last put the pointer itself
    /// for that put and drops it: a click then landed where the pointer had been.
    /// </summary>
    public (int X, int Y)? Pointer() =>
        XQueryPointer(display, XDefaultRootWindow(display), out _, out _, out int x, out int y, out _, out _, out _)
        != 0
            ? (x, y)
            : null;

    /// <summary>
    /// The next press or release that had reached this connection when the pointer was last asked for or the server
    /// was caught up with, with the button numbered as X numbers them (1 is the left).
    /// </summary>
    public bool Next(out int button, out bool pressed)
    {
        (button, pressed) = (0, false);
        while (XEventsQueued(display, QueuedAlready) > 0)
        {
            fixed (EventBuffer* next = &buffer)
            {
                XNextEvent(display, next);
                var cookie = (EventCookie*)next;
                if (
                    cookie->Type != GenericEvent
                    || cookie->Extension != extension
                    || XGetEventData(display, cookie) == 0
                )
                    continue;

                int type = cookie->EventType;
                button = cookie->Data->Detail;
                XFreeEventData(display, cookie);
                if (type is RawButtonPress or RawButtonRelease)
                {
                    pressed = type == RawButtonPress;
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Waits until the server has sent this connection every press and release that it has made so far, those that
    /// another program had it make included, so that the next reading has them all.
    /// </summary>
    public void CatchUp() => XSync(display, 0);

    /// <summary>Forgets what came before, such as the clicks of a window that was closed.</summary>
    public void Discard()
    {
        CatchUp();
        while (Next(out _, out _)) { }
    }

    static XButtonEvents? Open()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad(X11, out _)
            || !NativeLibrary.TryLoad(InputExtension, out _)
        )
            return null;

        nint display = XOpenDisplay(0);
        if (display == 0)
            return null;

        int major = 2,
            minor = 2;
        if (
            XQueryExtension(display, "XInputExtension", out int extension, out _, out _) == 0
            || XIQueryVersion(display, ref major, ref minor) != 0
        )
        {
            XCloseDisplay(display);
            return null;
        }

        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var mask = new EventMask
        {
            DeviceId = AllMasterDevices,
            Length = 4,
            Mask = bits,
        };
        XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        XFlush(display);
        return new XButtonEvents(display, extension);
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(
        nint display,
        string name,
        out int majorOpcode,
        out int firstEvent,
        out int firstError
    );

    [LibraryImport(X11)]
    private static partial int XEventsQueued(nint display, int mode);

    [LibraryImport(X11)]
    private static partial int XQueryPointer(
        nint display,
        nint window,
        out nint root,
        out nint child,
        out int rootX,
        out int rootY,
        out int windowX,
        out int windowY,
        out uint buttons
    );

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, EventBuffer* next);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, EventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, EventCookie* cookie);

    [LibraryImport(InputExtension)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(InputExtension)]
    private static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
