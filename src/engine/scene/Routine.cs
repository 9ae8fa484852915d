namespace Tavrin.Engine;

/// <summary>
/// Work spread over frames: an <c>IEnumerator&lt;Wait&gt;</c> started by <see cref="Component.Run"/>. It survives its
/// component being disabled, and ends when the object is deactivated.
/// </summary>
public sealed class Routine
{
    readonly Component owner;
    readonly IEnumerator<Wait> steps;
    Wait wait;
    double wakeTime;
    int waitingSinceFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (this.owner, this.steps) = (owner, steps);

    public bool IsRunning { get; private set; } = true;

    /// <summary>A routine that does one thing after a wait, for use with <see cref="Component.Restart"/>.</summary>
    public static IEnumerator<Wait> Delayed(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    /// <summary>Called from inside the routine, this lets it run on to its next wait.</summary>
    public void Stop()
    {
        IsRunning = false;
        owner.Forget(this);
    }

    internal bool IsDue(Clock clock) =>
        wait.Kind switch
        {
            Wait.Until.Step or Wait.Until.EndOfFrame => true,
            Wait.Until.Routine => !wait.Other!.IsRunning,
            _ when clock.Frame == waitingSinceFrame => false,
            Wait.Until.GameTime => !(clock.FrameTime < wakeTime),
            Wait.Until.RealTime => !(clock.RealTime < wakeTime),
            _ => true,
        };

    internal void Advance()
    {
        try
        {
            if (!steps.MoveNext())
                Stop();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
            Stop();
        }

        if (!IsRunning)
            return;

        // The allowance keeps a wait of a whole number of frames from lasting one more through rounding.
        const double allowance = 1e-5;
        var app = owner.Object.App;
        wait = steps.Current;
        waitingSinceFrame = app.Clock.Frame;
        wakeTime = (wait.Kind == Wait.Until.RealTime ? app.Clock.RealTime : app.Clock.Now) + wait.Duration - allowance;
        app.Routines.QueueFor(wait.Kind).Add(this);
    }
}
