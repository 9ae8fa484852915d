namespace Tavrin.Engine;

/// <summary>The waiting routines, by the point of the frame at which they go on.</summary>
sealed class RoutineQueues(Clock clock)
{
    readonly List<(Routine Routine, int Run)> afterFrameCalls = [],
        afterStep = [],
        atEndOfFrame = [];

    public List<(Routine Routine, int Run)> QueueFor(Wait.Until kind) =>
        kind switch
        {
            Wait.Until.Step => afterStep,
            Wait.Until.EndOfFrame => atEndOfFrame,
            _ => afterFrameCalls,
        };

    public void Resume(Wait.Until kind)
    {
        // Whatever is queued meanwhile lands behind `count` and waits for the next round.
        var queue = QueueFor(kind);
        int count = queue.Count,
            kept = 0;
        for (int i = 0; i < count; i++)
        {
            // An entry made for an earlier run of a routine that was started again is dropped.
            var (routine, run) = queue[i];
            if (!routine.IsRun(run))
                continue;

            if (routine.IsDue(clock))
                routine.Advance();
            else
                queue[kept++] = queue[i];
        }
        queue.RemoveRange(kept, count - kept);
    }
}
