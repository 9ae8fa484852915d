using System.Diagnostics;
using System.Text.Json;

namespace Tavrin.Desktop;

/// <summary>Counts frames and problems, and times the frames for <c>--stats</c>.</summary>
sealed class RunStats(bool recordFrames)
{
    /// <summary>The first frames mostly measure the compiler.</summary>
    const int WarmUpFrames = 120;

    static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    readonly List<(double Simulation, double Drawing, long Bytes)> samples = [];
    int errors,
        warnings;
    int scenesLoaded,
        loadingUntil;
    long frameStart,
        bytesAtFrameStart;
    double loadMs,
        drawingMs,
        firstFrameMs;

    public int Frames { get; private set; }

    /// <summary>Frames shown while the scene that the run was started in was the current one.</summary>
    public int FramesInChosenScene { get; private set; }

    /// <summary>Frames since the scene that the run was started in was last the current one.</summary>
    public int FramesAwayFromChosenScene { get; private set; }
    public int Problems => errors + warnings;

    public Action<LogEntry> Count =>
        entry =>
        {
            errors += entry.Level == LogLevel.Error ? 1 : 0;
            warnings += entry.Level == LogLevel.Warning ? 1 : 0;
        };

    public void MeasureLoad(Action load)
    {
        long start = Stopwatch.GetTimestamp();
        load();
        loadMs = MillisecondsSince(start);
    }

    public void MeasureDrawing<T>(T window, Action<T> draw)
    {
        long start = Stopwatch.GetTimestamp();
        draw(window);
        drawingMs = MillisecondsSince(start);
    }

    public void BeginFrame() =>
        (frameStart, bytesAtFrameStart) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());

    /// <summary>
    /// Ends a frame, which has been shown by now. The first is timed from the launch of the process. A
    /// scene that loads mid-run (a retry, the next level) is no part of play: its load frame and the
    /// next one, which starts its objects, are left out of the figures, and so is every frame spent outside the scene
    /// that the run was asked to play.
    /// </summary>
    public void EndFrame(int scenesLoadedNow, bool inChosenScene)
    {
        (FramesInChosenScene, FramesAwayFromChosenScene) = inChosenScene
            ? (FramesInChosenScene + 1, 0)
            : (FramesInChosenScene, FramesAwayFromChosenScene + 1);
        if (Frames++ == 0)
            firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        if (scenesLoadedNow != scenesLoaded)
            (scenesLoaded, loadingUntil) = (scenesLoadedNow, Frames + 1);
        if (Frames > WarmUpFrames && Frames > loadingUntil && recordFrames && inChosenScene)
            samples.Add(
                (
                    MillisecondsSince(frameStart) - drawingMs,
                    drawingMs,
                    GC.GetAllocatedBytesForCurrentThread() - bytesAtFrameStart
                )
            );
    }

    public void Write(string path, string stateHash)
    {
        var report = new
        {
            frames = Frames,
            frames_in_scene = FramesInChosenScene,
            errors,
            warnings,
            load_ms = Math.Round(loadMs),
            first_frame_ms = Math.Round(firstFrameMs),
            sim_ms_p50 = Percentile(samples.Select(frame => frame.Simulation), 50),
            sim_ms_p99 = Percentile(samples.Select(frame => frame.Simulation), 99),
            draw_ms_p50 = Percentile(samples.Select(frame => frame.Drawing), 50),
            draw_ms_p99 = Percentile(samples.Select(frame => frame.Drawing), 99),
            alloc_bytes_per_frame = samples.Sum(frame => frame.Bytes) / Math.Max(samples.Count, 1),
            peak_mb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
            state_hash = stateHash,
        };
        StoredFile.Write(path, stream => JsonSerializer.Serialize(stream, report, Format));
    }

    static double MillisecondsSince(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    double Percentile(IEnumerable<double> values, int percent) =>
        Math.Round(values.Order().ElementAtOrDefault(samples.Count * percent / 100), 3);
}
