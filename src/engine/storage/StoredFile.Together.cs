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
    public static IDisposable Together(string folder)
    {
        if (batch != null)
            return new Batch(null);
        return batch = new Batch(folder);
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

    sealed class Batch(string? folder) : IDisposable
    {
        readonly List<(string Draft, string Target)> drafts = [];
        bool failed;

        public bool Closing { get; private set; }

        public string? Staged(string target) => drafts.FindLast(pair => pair.Target == target).Draft;

        public bool Stage(string target, Action<Stream> write)
        {
            string draft = Staged(target) ?? $"{target}.{drafts.Count}.{Environment.ProcessId}{DraftSuffix}";
            try
            {
                if (Directory.Exists(target))
                    throw new IOException("It is a folder.");
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
                using (var stream = File.Create(draft))
                {
                    write(stream);
                    stream.Flush(flushToDisk: true);
                }
                Stepped(draft);
                if (Staged(target) == null)
                    drafts.Add((draft, target));
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"\"{target}\" could not be written: {exception.Message}");
                failed = true;
                return false;
            }
        }

        public void Dispose()
        {
            if (folder == null)
                return;

            Closing = true;
            batch = null;
            string list = Path.Combine(folder, $"Saving.{Environment.ProcessId}{CommitSuffix}");
            if (
                !failed
                && drafts.Count > 0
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
            {
                foreach (var (draft, target) in drafts)
                {
                    File.Move(draft, target, overwrite: true);
                    Stepped(target);
                }
                File.Delete(list);
                Stepped(list);
            }
            foreach (var (draft, _) in drafts.Where(pair => File.Exists(pair.Draft)))
                File.Delete(draft);
        }
    }
}
