namespace Tavrin.Engine;

public abstract partial class Component
{
    List<Routine>? routines;

    /// <summary>Runs a routine up to its first wait. On an object that is not live, nothing runs.</summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        Routine? routine = null;
        Restart(ref routine, steps);
        return routine;
    }

    /// <summary>Stops the routine held in <paramref name="routine"/>, if any, and runs a new one in its place.</summary>
    public void Restart([System.Diagnostics.CodeAnalysis.NotNull] ref Routine? routine, IEnumerator<Wait> steps)
    {
        Stop(routine);
        routine = new Routine(this, steps);
        if (!Object.IsLive || dying)
        {
            routine.Stop();
            return;
        }

        (routines ??= []).Add(routine);
        routine.Advance();
    }

    /// <summary>Does something after a wait: <c>After(Wait.Seconds(2), close)</c>.</summary>
    public Routine After(Wait wait, Action action) => Run(Routine.Delayed(wait, action));

    /// <summary>Harmless for null and for a routine that has ended.</summary>
    public static void Stop(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);
}
