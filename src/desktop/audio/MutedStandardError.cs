/*
 * Points descriptor 2 at /dev/null for the whole process while an instance lives, and keeps a
 * duplicate of the old target to put back. Speakers.Open holds one just while the audio device
 * starts.
 */
using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

/// <summary>Discards standard error until disposed. Linux's sound libraries print a page there for every device they do not find.</summary>
sealed class MutedStandardError : IDisposable
{
    const int StandardError = 2;

    readonly int original = OperatingSystem.IsLinux() ? Duplicate(StandardError) : -1;

    public MutedStandardError()
    {
        // Negative off Linux or when dup failed; Dispose then does nothing either.
        if (original < 0)
            return;

        // This handle can close on return, since dup2 gives descriptor 2 its own reference.
        using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        Replace((int)nowhere.DangerousGetHandle(), StandardError);
    }

    public void Dispose()
    {
        if (original < 0)
            return;

        Replace(original, StandardError);
        Close(original);
    }

    [DllImport("libc", EntryPoint = "dup")]
    static extern int Duplicate(int descriptor);

    [DllImport("libc", EntryPoint = "dup2")]
    static extern int Replace(int with, int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int descriptor);
}
