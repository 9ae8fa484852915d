namespace Tavrin.Engine;

public static partial class StoredFile
{
    /// <summary>What a list of finished drafts is called, which a killed process may leave for the next to carry out.</summary>
    public const string CommitSuffix = ".commit";

    [ThreadStatic]
    static Batch? batch;

    /// <summary>
    /// Makes the writes until the returned handle is disposed land together: each is drafted whole first, then a list
    /// of the drafts is stored, and only then do they take their files' places. A process stopped before the list is
    /// stored leaves every file as it was; one stopped after it has its drafts put in place by the next start
    /// (<see cref="FinishCommits"/>). Reads in between see the drafts. Nested calls join the outer one.
    /// </summary>
    /// <param name="folder">Where the list is kept: the folder that the files lie in or under.</param>
    /// <returns>The batch, which tells once disposed whether its writes landed.</returns>
    public static Writes Together(string folder)
    {
        if (batch != null)
            return new Writes(batch, outer: false);
        return new Writes(batch = new Batch(folder), outer: true);
    }

    /// <summary>A batch of writes as its caller sees it: disposing the outermost one lands them or none.</summary>
    public sealed class Writes : IDisposable
    {
        readonly Batch batch;
        readonly bool outer;

        internal Writes(Batch batch, bool outer) => (this.batch, this.outer) = (batch, outer);

        /// <summary>A write of the batch has failed already, so none of them will land.</summary>
        public bool Failed => batch.Failure != null;

        /// <summary>Why the batch failed, in words for the player (no file names), or null.</summary>
        public string? Failure => batch.Failure;

        /// <summary>Whether every write is on disk, once the outermost handle is disposed.</summary>
        public bool Landed => batch.Landed;

        public void Dispose()
        {
            if (outer)
                batch.Dispose();
        }
    }

    /// <summary>
    /// Puts in place the drafts of every list that a stopped process left in a folder or the ones in it. A list names its
    /// files from its own folder, so a copied folder is finished as well.
    /// </summary>
    public static void FinishCommits(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        string root = Path.GetFullPath(folder);
        var options = new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 1 };
        foreach (string list in Directory.EnumerateFiles(folder, "*" + CommitSuffix, options))
            try
            {
                string near = Path.GetDirectoryName(list)!;
                foreach (var (draft, target) in Pairs(File.ReadAllLines(list)))
                {
                    string from = Path.GetFullPath(Path.Combine(near, draft)),
                        to = Path.GetFullPath(Path.Combine(near, target));

                    // Only a draft of ours, and only into the folder being finished.
                    if (IsDraft(from) && Within(root, from) && Within(root, to) && File.Exists(from))
                        File.Move(from, to, overwrite: true);
                }
                File.Delete(list);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning(
                    $"WARNING: The saved files listed in \"{list}\" could not be put in place: {exception.Message}"
                );
            }
    }

    static bool Within(string folder, string path) =>
        path.StartsWith(
            Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar,
            StringComparison.Ordinal
        );

    static IEnumerable<(string Draft, string Target)> Pairs(string[] lines)
    {
        for (int i = 0; i + 1 < lines.Length; i += 2)
            yield return (lines[i], lines[i + 1]);
    }

    internal sealed class Batch(string folder)
    {
        readonly List<(string Draft, string Target)> drafts = [];

        public bool Closing { get; private set; }
        public string? Failure { get; private set; }
        public bool Landed { get; private set; }

        public string? Staged(string target) => drafts.FindLast(pair => pair.Target == target).Draft;

        public bool Stage(string target, Action<Stream> write, Action<Stream>? check)
        {
            // Once one write has failed none will land, so the rest are not drafted: a full disk is told of once.
            if (Failure != null)
                return false;

            string? staged = Staged(target);
            string ending = $".{drafts.Count}.{Environment.ProcessId}{DraftSuffix}",
                draft = staged ?? target + ending;
            try
            {
                if (Directory.Exists(target))
                    throw new IOException("It is a folder.");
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
                if (staged == null)
                {
                    if (check != null)
                        KeepGoodCopy(target, check, ending, drafts);
                    drafts.Add((draft, target));
                }
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"\"{target}\" could not be written: {exception.Message}");
                Failure ??= Reason(exception);

                // A draft of this batch is taken up by the batch's end; one begun here is not.
                if (staged == null && File.Exists(draft))
                    File.Delete(draft);
                return false;
            }
        }

        public void Dispose()
        {
            Closing = true;
            batch = null;
            string list = Path.Combine(folder, $"Saving.{Environment.ProcessId}{CommitSuffix}");
            bool listed = false;
            if (drafts.Count == 0)
                Landed = Failure == null;
            else if (
                Failure == null
                && Write(
                    list,
                    stream =>
                    {
                        using var writer = new StreamWriter(stream, leaveOpen: true);
                        foreach (var (draft, target) in drafts)
                            writer.Write(
                                $"{Path.GetRelativePath(folder, draft)}\n{Path.GetRelativePath(folder, target)}\n"
                            );
                    }
                )
            )
                (listed, Landed) = (true, PutInPlace(list));
            else
                Failure ??= lastFailure ?? "The list of the files to put in place could not be written.";

            // Drafts that the stored list names are the next start's to put in place.
            if (!listed || Landed)
                foreach (var (draft, _) in drafts.Where(pair => File.Exists(pair.Draft)))
                    File.Delete(draft);
        }

        /// <summary>
        /// Moves the listed drafts into place. One that cannot be moved leaves the rest and the list to the next start,
        /// which tries again: they are stored, so none is removed.
        /// </summary>
        bool PutInPlace(string list)
        {
            try
            {
                foreach (var (draft, target) in drafts)
                {
                    File.Move(draft, target, overwrite: true);
                    Stepped(target);
                }
                File.Delete(list);
                Stepped(list);
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The saved files listed in \"{list}\" could not all be put in place: {exception.Message}");
                Failure = Reason(exception);
                return false;
            }
        }
    }
}
