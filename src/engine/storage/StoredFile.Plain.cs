using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tavrin.Engine;

// Opening a stored file for reading only when it is a plain file.
public static partial class StoredFile
{
    /// <summary>
    /// Opens a file for reading. A pipe in a file's place would hold the read until something wrote to it, so on Unix
    /// the file is opened without waiting, and whatever cannot seek (a pipe or a socket) is refused as damage.
    /// </summary>
    static FileStream OpenPlain(string path)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);

        int flags = OperatingSystem.IsMacOS() ? MacNoWait | MacCloseOnRun : LinuxNoWait | LinuxCloseOnRun;
        int descriptor = OpenNative(path, flags);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            throw error switch
            {
                NoSuchFile => new FileNotFoundException("It is not there.", path),
                NotAllowed => new UnauthorizedAccessException("Access to it is denied."),
                _ => new IOException($"It cannot be opened (error {error})."),
            };
        }

        var file = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, 1);
        if (file.CanSeek)
            return file;
        file.Dispose();
        throw new InvalidDataException("It is not a plain file.");
    }

    const int LinuxNoWait = 0x800,
        LinuxCloseOnRun = 0x80000,
        MacNoWait = 0x4,
        MacCloseOnRun = 0x1000000,
        NoSuchFile = 2,
        NotAllowed = 13;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int OpenNative([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
