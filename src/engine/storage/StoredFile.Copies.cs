using System.Diagnostics.CodeAnalysis;

namespace Tavrin.Engine;

// The last good copy kept beside a file whose loss would cost a player a game, and the files that had none when needed.
public static partial class StoredFile
{
    /// <summary>What the last good copy of a file is called: the file's name and this.</summary>
    public const string GoodCopySuffix = ".good";

    /// <summary>Why the last write on this thread failed, for a message to the player.</summary>
    [ThreadStatic]
    static string? lastFailure;

    /// <summary>What went wrong without the file's name, which the system adds after a colon and the log gives.</summary>
    static string Reason(Exception exception)
    {
        string message = exception.Message;
        int name = message.IndexOf(" : '", StringComparison.Ordinal);
        message = (name > 0 ? message[..name] : message).TrimEnd('.');
        return message.Length == 0
            ? "The file could not be written."
            : $"{char.ToUpperInvariant(message[0])}{message[1..]}.";
    }

    /// <summary>The files of this run that were damaged or unreadable with no good copy to take their place.</summary>
    public static IReadOnlyCollection<string> LostFiles => Application.Shared<Lost>().Paths;

    sealed class Lost
    {
        public readonly SortedSet<string> Paths = new(StringComparer.Ordinal);
    }

    static void NoteLost(string path) => Application.Shared<Lost>().Paths.Add(Path.GetFullPath(path));

    /// <summary>
    /// Drafts a copy of the file about to be replaced, if it reads, as its last good copy; outside a batch it also
    /// takes the copy's place at once. A file that does not read leaves the copy before it standing.
    /// </summary>
    /// <param name="drafts">The batch's drafts, to which the copy's draft and place are added; null outside a batch.</param>
    static void KeepGoodCopy(
        string target,
        Action<Stream> check,
        string draftEnding,
        List<(string Draft, string Target)>? drafts
    )
    {
        if (!File.Exists(target))
            return;

        string copy = target + GoodCopySuffix,
            draft = copy + draftEnding;
        try
        {
            byte[] old = ReadBounded(target);
            check(new MemoryStream(old));
            using (var stream = File.Create(draft))
            {
                stream.Write(old);
                stream.Flush(flushToDisk: true);
            }
            Stepped(draft);
            if (drafts != null)
            {
                drafts.Add((draft, copy));
                return;
            }
            File.Move(draft, copy, overwrite: true);
            Stepped(copy);
        }
        catch (InvalidDataException)
        {
            // Damage that no read has met yet: the copy before it is the last good one.
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The new content matters more than a copy of the old: it still takes its place.
            Log.Warning(
                $"WARNING: The last good copy of \"{target}\" could not be kept, so an older one stands: {exception.Message}"
            );
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }

    /// <summary>Reads a damaged file's last good copy, and puts a copy of it back in the file's place.</summary>
    /// <param name="trouble">Empty, or why the copy could not be taken, for the damage's report.</param>
    static bool TryGoodCopy<T>(
        string path,
        Func<Stream, T> read,
        [MaybeNullWhen(false)] out T value,
        out string trouble
    )
    {
        (value, trouble) = (default, "");
        string copy = path + GoodCopySuffix;
        if (!File.Exists(copy))
            return false;

        byte[] bytes;
        try
        {
            bytes = ReadBounded(copy);
            value = read(new MemoryStream(bytes));
        }
        catch (InvalidDataException exception)
        {
            trouble = $" Its last good copy is damaged too and {SetAside(copy)}: {exception.Message}";
            return false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            trouble = $" Its last good copy could not be read: {exception.Message}";
            return false;
        }

        // Put back, so that the next read finds the file; the copy stays as it is.
        Write(path, stream => stream.Write(bytes));
        return true;
    }
}
