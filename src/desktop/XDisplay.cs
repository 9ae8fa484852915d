using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

static partial class XDisplay
{
    const string Library = "libX11.so.6";

    public static bool CanOpen()
    {
        // Left open: a virtual screen resets when its last client leaves, and would refuse the window meanwhile.
        return NativeLibrary.TryLoad(Library, out _) && XOpenDisplay(0) != 0;
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);
}
