using System.Diagnostics.CodeAnalysis;

namespace Tavrin.Engine;

/// <summary>Reads and writes the game's files so that neither a crash nor a damaged file loses more than it must.</summary>
public static partial class StoredFile
{
    const long LargestFile = 64 << 20;

    /// <summary>
    /// Replaces a file in one go, creating its folder. A failure is logged and leaves the old file. A symbolic link is
    /// followed and stays a link; a pipe or a device is written to as it is, since renaming over it would put a plain
    /// file in its place.
    /// </summary>
    /// <param name="check">
    /// When given, the file being replaced is kept beside the new one as its last good copy, if this reads it without
    /// throwing <see cref="InvalidDataException"/>; <see cref="TryRead"/> falls back to that copy when the file is
    /// damaged.
    /// </param>
    /// <returns>Whether the new content is on disk.</returns>
    public static bool Write(string path, Action<Stream> write, Action<Stream>? check = null)
    {
        string target = FinalTarget(path);
        if (batch != null && !batch.Closing)
            return batch.Stage(target, write, check);

        string draft = $"{target}.{Environment.ProcessId}{DraftSuffix}";
        try
        {
            if (Directory.Exists(target))
                throw new IOException("It is a folder.");
            if (OpenUnlessPlain(target) is { } special)
            {
                using (special)
                {
                    write(special);
                    special.Flush();
                }
                return true;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
            using (var stream = File.Create(draft))
            {
                write(stream);
                if (stream.Length > LargestFile)
                    throw new IOException(
                        $"It would take {stream.Length >> 20} MB, and no more than {LargestFile >> 20} MB is read back."
                    );
                stream.Flush(flushToDisk: true);
            }
            Stepped(draft);
            if (check != null)
                KeepGoodCopy(target, check, $".{Environment.ProcessId}{DraftSuffix}", null);
            File.Move(draft, target, overwrite: true);
            Stepped(target);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"\"{path}\" could not be written: {exception.Message}");
            lastFailure = Reason(exception);
            return false;
        }
        finally
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }

    /// <summary>Called on this thread after every change that a write makes on disk, with the file changed.</summary>
    [ThreadStatic]
    public static Action<string>? StepTaken;

    static void Stepped(string path) => StepTaken?.Invoke(path);

    /// <summary>
    /// Makes a folder of the game's if it is missing. A plain file in its place is damage: it is reported once and kept
    /// under another name, and the folder takes its place.
    /// </summary>
    /// <returns>Whether the folder is there now.</returns>
    public static bool RequireFolder(string folder)
    {
        try
        {
            if (File.Exists(folder) && !Directory.Exists(folder))
                Log.Warning($"WARNING: \"{folder}\" should be a folder, and the file there {SetAside(folder)}.");
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"WARNING: The folder \"{folder}\" cannot be made: {exception.Message}");
            return false;
        }
    }

    /// <summary>What a file being written is called until it is whole: the final name, the writer's process and this.</summary>
    public const string DraftSuffix = ".tmp";

    /// <summary>Whether a file name is that of an unfinished write, which a killed process may have left behind.</summary>
    public static bool IsDraft(string path) => path.EndsWith(DraftSuffix, StringComparison.Ordinal);

    /// <summary>Deletes the unfinished writes in a folder and the folders in it that were left by processes that are gone.</summary>
    public static void RemoveDrafts(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        var options = new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 2 };
        foreach (string draft in Directory.EnumerateFiles(folder, "*" + DraftSuffix, options).Where(IsStale))
            try
            {
                File.Delete(draft);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning(
                    $"WARNING: \"{draft}\" is left from an unfinished write and could not be removed: {exception.Message}"
                );
            }
    }

    /// <summary>A draft of ours names its writer; a file that names none is someone else's and is left alone.</summary>
    static bool IsStale(string draft)
    {
        string name = Path.GetFileNameWithoutExtension(draft);
        if (!int.TryParse(Path.GetExtension(name).TrimStart('.'), out int writer) || writer <= 0)
            return false;
        if (writer == Environment.ProcessId)
            return false;
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(writer);
            return process.HasExited;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            return true;
        }
    }

    /// <summary>
    /// Where a chain of links ends. A link that ends in no name of the file system, as the process's own standard output
    /// may, is written through as it is.
    /// </summary>
    static string FinalTarget(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null || info.ResolveLinkTarget(returnFinalTarget: true) is not { } final)
            return path;
        return final.Exists || !File.Exists(path) ? final.FullName : path;
    }

    /// <summary>
    /// An existing pipe, socket or device, opened for writing; null for a plain file or none. Opened once only, since a
    /// pipe's reader takes a closed end for the end of what it is sent.
    /// </summary>
    static FileStream? OpenUnlessPlain(string target)
    {
        if (!File.Exists(target))
            return null;

        FileStream stream;
        try
        {
            stream = new FileStream(target, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, 1);
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }

        if (!stream.CanSeek)
            return stream;
        try
        {
            // Only a plain file takes a length.
            stream.SetLength(stream.Length);
            stream.Dispose();
            return null;
        }
        catch (IOException)
        {
            return stream;
        }
    }

    /// <summary>
    /// False for a missing or unreadable file. A damaged one is reported once and kept under another name, and its last
    /// good copy is read in its place if it has one (<see cref="Write"/>); one without is named in <see cref="LostFiles"/>.
    /// A folder, a pipe or a device where the file should be is reported and never opened for reading.
    /// </summary>
    /// <param name="read">Throws <see cref="InvalidDataException"/> when the content is not what it should be.</param>
    public static bool TryRead<T>(string path, Func<Stream, T> read, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        path = batch?.Staged(FinalTarget(path)) ?? path;
        if (Directory.Exists(path))
        {
            Log.Warning($"WARNING: \"{path}\" should be a file, and it is a folder, so it cannot be read.");
            NoteLost(path);
            return false;
        }
        if (!File.Exists(path))
            return false;

        try
        {
            value = read(new MemoryStream(ReadBounded(path)));
            return true;
        }
        catch (InvalidDataException exception)
        {
            string aside = SetAside(path);
            if (TryGoodCopy(path, read, out value, out string copyTrouble))
            {
                Log.Warning(
                    $"WARNING: \"{path}\" is damaged and {aside}, so its last good copy was taken in its place. {exception.Message}"
                );
                return true;
            }
            Log.Warning($"WARNING: \"{path}\" is damaged and {aside}. {exception.Message}{copyTrouble}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"WARNING: \"{path}\" could not be read: {exception.Message}");
        }
        NoteLost(path);
        return false;
    }

    /// <summary>A file's bytes, as <see cref="TryRead"/> reads them.</summary>
    public static bool TryReadBytes(string path, [MaybeNullWhen(false)] out byte[] bytes) =>
        TryRead(path, static stream => ((MemoryStream)stream).ToArray(), out bytes);

    /// <summary>Writes a file that holds one <see cref="Nrbf"/> stream.</summary>
    /// <param name="keepGoodCopy">Keeps the file replaced beside it, if it reads, for a damaged file to fall back on.</param>
    public static bool WriteRecords<T>(string path, T root, bool keepGoodCopy = false)
        where T : class =>
        Write(path, stream => Nrbf.Write(stream, root), keepGoodCopy ? static stream => Nrbf.Read<T>(stream) : null);

    /// <summary>Reads a file that holds one <see cref="Nrbf"/> stream.</summary>
    public static bool TryReadRecords<T>(string path, [MaybeNullWhen(false)] out T root)
        where T : class => TryRead(path, Nrbf.Read<T>, out root);

    /// <summary>
    /// Reads no more than the largest file: a name may lead to a device that never ends. A pipe or a socket in a file's
    /// place is refused as damage (<see cref="InvalidDataException"/>) rather than waited on.
    /// </summary>
    internal static byte[] ReadBounded(string path)
    {
        using var file = OpenPlain(path);
        if (file.Length > LargestFile)
            throw new InvalidDataException("It is far too large.");

        var content = new MemoryStream((int)file.Length);
        var buffer = new byte[1 << 16];
        for (int read; (read = file.Read(buffer)) > 0; )
        {
            if (content.Length + read > LargestFile)
                throw new InvalidDataException("It is far too large.");
            content.Write(buffer, 0, read);
        }
        return content.ToArray();
    }

    static string SetAside(string path) => PutAside(path, move: true);

    /// <summary>Keeps a copy of a file that is read only in part under the name a damaged file is kept by.</summary>
    /// <returns>What became of it, as a report says it.</returns>
    internal static string CopyAside(string path) => PutAside(path, move: false);

    static string PutAside(string path, bool move)
    {
        string aside = $"{path}.damaged";
        for (int n = 2; File.Exists(aside); n++)
            aside = $"{path}.damaged{n}";

        try
        {
            if (move)
                File.Move(path, aside);
            else
                File.Copy(path, aside);
            return $"was kept as \"{Path.GetFileName(aside)}\"";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return move ? "could not be moved aside" : "could not be copied aside";
        }
    }
}
