namespace Tavrin.Engine;

public abstract partial class Component
{
    List<Routine>? routines;

    /// <summary>Runs a routine up to its first wait. On an object that is not live, nothing runs.</summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this);
        Start(routine, steps, default, null);
        return routine;
    }

    /// <summary>
    /// Stops the routine held in <paramref name="routine"/>, if any, and runs a new one in its place. The field keeps
    /// the same routine object, run again.
    /// </summary>
    public void Restart([System.Diagnostics.CodeAnalysis.NotNull] ref Routine? routine, IEnumerator<Wait> steps) =>
        Start(Reused(ref routine), steps, default, null);

    /// <summary>Does something after a wait: <c>After(Wait.Seconds(2), close)</c>.</summary>
    public Routine After(Wait wait, Action action)
    {
        var routine = new Routine(this);
        Start(routine, null, wait, action);
        return routine;
    }

    /// <summary>
    /// Stops the routine held in <paramref name="routine"/>, if any, and does something after a wait in its place.
    /// With a delegate kept in a field, this allocates nothing.
    /// </summary>
    public void After([System.Diagnostics.CodeAnalysis.NotNull] ref Routine? routine, Wait wait, Action action) =>
        Start(Reused(ref routine), null, wait, action);

    /// <summary>Harmless for null and for a routine that has ended.</summary>
    public static void Stop(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    /// <summary>The routine in the field, stopped, if it is this component's own; otherwise a new one.</summary>
    Routine Reused([System.Diagnostics.CodeAnalysis.NotNull] ref Routine? routine)
    {
        // A field copied from another object may hold that object's routine, which must be left to it.
        if (routine is null || !routine.IsOwnedBy(this))
            return routine = new Routine(this);

        routine.Stop();
        return routine;
    }

    void Start(Routine routine, IEnumerator<Wait>? steps, Wait wait, Action? then)
    {
        routine.Begin(steps, wait, then);
        if (!Object.IsLive || dying)
        {
            routine.Stop();
            return;
        }

        (routines ??= []).Add(routine);
        routine.Advance();
    }
}
