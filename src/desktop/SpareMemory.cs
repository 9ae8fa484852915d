using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

/// <summary>Hands back to the system the memory that a scene left behind.</summary>
static partial class SpareMemory
{
    /// <summary>
    /// Frames that a new scene plays before the last one's memory is handed back. The physics tree lets go of the last
    /// scene's colliders only in the new scene's first steps, and a collection before then would find the whole of the
    /// last scene still alive and keep it, so that the heap came out of every load larger than it went in.
    /// </summary>
    public const int FramesToSettle = 30;

    /// <summary>A block at least this large is mapped on its own, and so goes back to the system when it is freed.</summary>
    const int OwnMappingBytes = 128 * 1024;

    /// <summary>
    /// Called once when the game starts. The graphics driver keeps its copies of meshes and textures on the C library's
    /// heap, and the GNU library raises the size from which a block is mapped on its own each time such a block is
    /// freed: after the first change of scene the copies of the next came from the shared heap instead, and the holes
    /// that they left between longer-lived blocks stayed resident and grew with every level played.
    /// </summary>
    public static void Prepare()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(MmapThreshold, OwnMappingBytes);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library other than GNU's has its own ways.
        }
    }

    /// <summary>
    /// Called once a new scene has played <see cref="FramesToSettle"/> frames, by when nothing holds the last scene.
    /// The collector and the C library both keep what was freed for later use, and each level asks for blocks of other
    /// sizes, so what one level freed stayed resident while the next took more of its own.
    /// </summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = TrimHeap(0);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library other than GNU's hands freed memory back by itself, or not at all.
        }
    }

    /// <summary>The GNU C library's name for the size from which a block is mapped on its own.</summary>
    const int MmapThreshold = -3;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint keep);
}
