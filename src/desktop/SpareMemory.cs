using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

/// <summary>Hands back to the system the memory that a scene left behind.</summary>
static partial class SpareMemory
{
    /// <summary>
    /// Called once the first frame of a new scene has been drawn, by when the last scene's copies on the graphics card
    /// have been dropped. The collector and the C library both keep what was freed for later use, and each level asks
    /// for blocks of other sizes, so what one level freed stayed resident while the next took more of its own.
    /// </summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            // The graphics driver keeps its copies of meshes and textures on the C library's heap.
            _ = TrimHeap(0);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library other than GNU's hands freed memory back by itself, or not at all.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint keep);
}
