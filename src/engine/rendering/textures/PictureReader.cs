using System.Collections.Concurrent;

namespace Tavrin.Engine;

/// <summary>
/// Reads picture files on other cores, each at the size it will be shown, and hands them over on the main thread
/// when they are done, so that a screen of many photos opens at once and fills in. A picture that cannot be read is
/// reported, on the main thread, as it is handed over.
/// </summary>
public sealed class PictureReader
{
    /// <summary>A few cores at most, so that the game itself keeps its own.</summary>
    static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    readonly record struct Request(string Path, int Width, int Height, int Round);

    readonly record struct Outcome(string Path, Texture? Picture, string? Fault, int Round);

    readonly ConcurrentQueue<Request> waiting = new();
    readonly ConcurrentQueue<Outcome> done = new();

    /// <summary>Counts the calls to <see cref="Forget"/>; what was asked before the last is dropped.</summary>
    int round;
    int working;

    /// <summary>Asks for a picture, shrunk to fit the size given.</summary>
    public void Read(string path, int width, int height)
    {
        waiting.Enqueue(new(path, width, height, Volatile.Read(ref round)));
        // A worker of its own rather than one of the pool's, which a busy game or host may keep for many seconds.
        if (Interlocked.Increment(ref working) <= Workers)
            Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning);
        else
            Interlocked.Decrement(ref working);
    }

    /// <summary>Drops every picture asked for so far, read or not.</summary>
    public void Forget()
    {
        Interlocked.Increment(ref round);
    }

    /// <summary>Hands over the next picture that is done: null for one that could not be read, which is reported.</summary>
    public bool TryTake(out string path, out Texture? picture)
    {
        while (done.TryDequeue(out var outcome))
        {
            if (outcome.Round != Volatile.Read(ref round))
                continue;

            (path, picture) = (outcome.Path, outcome.Picture);
            if (outcome.Fault is { } fault)
                Log.Warning($"WARNING: \"{path}\" {fault}");
            return true;
        }
        (path, picture) = ("", null);
        return false;
    }

    void Work()
    {
        while (true)
        {
            while (waiting.TryDequeue(out var request))
                if (request.Round == Volatile.Read(ref round))
                    done.Enqueue(Read(request));

            // One asked for just now, while this worker was leaving, is not left behind.
            Interlocked.Decrement(ref working);
            if (waiting.IsEmpty)
                return;
            if (Interlocked.Increment(ref working) > Workers)
            {
                Interlocked.Decrement(ref working);
                return;
            }
        }
    }

    static Outcome Read(Request request)
    {
        byte[] file;
        try
        {
            file = StoredFile.ReadBounded(request.Path);
        }
        catch (InvalidDataException fault)
        {
            return new(request.Path, null, $"is damaged: {fault.Message}", request.Round);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return new(request.Path, null, $"could not be read: {fault.Message}", request.Round);
        }

        try
        {
            var picture = PictureFile.Decode(file, request.Width, request.Height, Path.GetFileName(request.Path));
            return new(request.Path, picture, null, request.Round);
        }
        catch (InvalidDataException fault)
        {
            return new(request.Path, null, $"is damaged: {fault.Message}", request.Round);
        }
    }
}
