namespace Tavrin.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly record struct Wait
{
    internal enum Until
    {
        Frame,
        GameTime,
        RealTime,
        Step,
        EndOfFrame,
        Routine,
    }

    internal Until Kind { get; private init; }
    internal float Duration { get; private init; }
    internal Routine? Other { get; private init; }
    internal int OtherRun { get; private init; }

    /// <summary>Until after the next frame's frame calls.</summary>
    public static Wait Frame => default;

    /// <summary>Until after the next physics step, which may be in this frame.</summary>
    public static Wait Step => new() { Kind = Until.Step };

    /// <summary>Until the next time a frame has been drawn, which may be this one.</summary>
    public static Wait EndOfFrame => new() { Kind = Until.EndOfFrame };

    /// <summary>Seconds of game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Kind = Until.GameTime, Duration = seconds };

    /// <summary>Seconds whatever the time scale, and at least until the next frame.</summary>
    public static Wait RealSeconds(float seconds) => new() { Kind = Until.RealTime, Duration = seconds };

    /// <summary>Until another routine has ended: <c>yield return Wait.For(Run(Fade()))</c>.</summary>
    public static Wait For(Routine routine) =>
        new()
        {
            Kind = Until.Routine,
            Other = routine,
            OtherRun = routine.RunNumber,
        };
}
