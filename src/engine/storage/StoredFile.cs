using System.Diagnostics.CodeAnalysis;

namespace Tavrin.Engine;

/// <summary>Reads and writes the game's files so that neither a crash nor a damaged file loses more than it must.</summary>
public static class StoredFile
{
    const long LargestFile = 64 << 20;

    /// <summary>Replaces a file in one go, creating its folder. A failure is logged and leaves the old file.</summary>
    public static bool Write(string path, Action<Stream> write)
    {
        string draft = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = File.Create(draft))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"\"{path}\" could not be written: {exception.Message}");
            return false;
        }
        finally
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }

    /// <summary>False for a missing or unreadable file. A damaged one is reported once, and kept under another name.</summary>
    /// <param name="read">Throws <see cref="InvalidDataException"/> when the content is not what it should be.</param>
    public static bool TryRead<T>(string path, Func<Stream, T> read, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (!File.Exists(path))
            return false;

        try
        {
            if (new FileInfo(path).Length > LargestFile)
                throw new InvalidDataException("It is far too large.");

            value = read(new MemoryStream(File.ReadAllBytes(path)));
            return true;
        }
        catch (InvalidDataException exception)
        {
            Log.Warning($"WARNING: \"{path}\" is damaged and {SetAside(path)}. {exception.Message}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"WARNING: \"{path}\" could not be read: {exception.Message}");
        }
        return false;
    }

    /// <summary>Writes a file that holds one <see cref="Nrbf"/> stream.</summary>
    public static bool WriteRecords<T>(string path, T root)
        where T : class => Write(path, stream => Nrbf.Write(stream, root));

    /// <summary>Reads a file that holds one <see cref="Nrbf"/> stream.</summary>
    public static bool TryReadRecords<T>(string path, [MaybeNullWhen(false)] out T root)
        where T : class => TryRead(path, Nrbf.Read<T>, out root);

    static string SetAside(string path)
    {
        string aside = $"{path}.damaged";
        for (int n = 2; File.Exists(aside); n++)
            aside = $"{path}.damaged{n}";

        try
        {
            File.Move(path, aside);
            return $"was kept as \"{Path.GetFileName(aside)}\"";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return "could not be moved aside";
        }
    }
}
