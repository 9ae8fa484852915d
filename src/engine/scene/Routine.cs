namespace Tavrin.Engine;

/// <summary>
/// Work spread over frames: an <c>IEnumerator&lt;Wait&gt;</c> started by <see cref="Component.Run"/>, or one call after
/// a wait. It survives its component being disabled, and ends when the object is deactivated.
/// </summary>
/// <remarks>
/// A routine restarted in its own field (<see cref="Component.Restart"/>, <see cref="Component.After(ref Routine, Wait, Action)"/>)
/// is the same object run again, so that a timer or a move started every few frames allocates nothing of its own.
/// Each run has its number: whatever was queued or waited for under an earlier run is passed over.
/// </remarks>
public sealed class Routine
{
    readonly Component owner;
    IEnumerator<Wait>? steps;

    // The other form: one call once the wait is over.
    Action? then;
    bool waited;

    Wait wait;
    double wakeTime;
    int waitingSinceFrame;

    internal Routine(Component owner) => this.owner = owner;

    public bool IsRunning { get; private set; }

    /// <summary>Counts the runs of this object; queues and waits keep the number of the run they were made for.</summary>
    internal int RunNumber { get; private set; }

    internal bool IsOwnedBy(Component component) => owner == component;

    /// <summary>Called from inside the routine, this lets it run on to its next wait.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        steps = null;
        then = null;
        wait = default;
        owner.Forget(this);
    }

    /// <summary>Makes this object the next run of its routine, not yet started.</summary>
    internal void Begin(IEnumerator<Wait>? steps, Wait wait, Action? then)
    {
        Stop();
        RunNumber++;
        (this.steps, this.wait, this.then, waited, IsRunning) = (steps, wait, then, false, true);
    }

    /// <summary>Whether this is still the run that <paramref name="runNumber"/> was taken from.</summary>
    internal bool IsRun(int runNumber) => IsRunning && RunNumber == runNumber;

    internal bool IsDue(Clock clock) =>
        wait.Kind switch
        {
            Wait.Until.Step or Wait.Until.EndOfFrame => true,
            Wait.Until.Routine => !wait.Other!.IsRun(wait.OtherRun),
            _ when clock.Frame == waitingSinceFrame => false,
            Wait.Until.GameTime => !(clock.FrameTime < wakeTime),
            Wait.Until.RealTime => !(clock.RealTime < wakeTime),
            _ => true,
        };

    internal void Advance()
    {
        // The routine may stop itself, or be started again from inside, before the step returns.
        int run = RunNumber;
        try
        {
            if (!Step(run) && IsRun(run))
                Stop();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
            if (IsRun(run))
                Stop();
        }

        if (!IsRun(run))
            return;

        // The allowance keeps a wait of a whole number of frames from lasting one more through rounding.
        const double allowance = 1e-5;
        var app = owner.Object.App;
        waitingSinceFrame = app.Clock.Frame;
        wakeTime = (wait.Kind == Wait.Until.RealTime ? app.Clock.RealTime : app.Clock.Now) + wait.Duration - allowance;
        app.Routines.QueueFor(wait.Kind).Add((this, run));
    }

    /// <summary>Goes on to the next wait, which it leaves in <see cref="wait"/>; false once there is none.</summary>
    bool Step(int run)
    {
        if (steps is { } enumerator)
        {
            if (!enumerator.MoveNext())
                return false;
            if (IsRun(run))
                wait = enumerator.Current;
            return true;
        }

        if (!waited)
            return waited = true;

        var action = then;
        then = null;
        action?.Invoke();
        return false;
    }
}
