namespace Tavrin.Engine;

/// <summary>One run of a state: how far it has come, and the clips that make it up just now.</summary>
sealed class StatePlayback
{
    double seconds;
    double previousSeconds;
    double previousTime;

    public AnimatorState State { get; private set; } = null!;
    public List<WeightedClip> Clips { get; } = new(12);
    public float Weight { get; set; }

    /// <summary>Passes through the motion; it counts on past 1.</summary>
    public double Time { get; private set; }

    /// <summary>No pass has shown this run yet.</summary>
    public bool IsFresh { get; private set; }

    /// <summary>Seconds for one pass at the present blend.</summary>
    public float Length { get; private set; }

    public void Start(AnimatorState state, double time, AnimatorParameters parameters)
    {
        (State, Weight, IsFresh) = (state, 0, true);
        Blend(parameters);
        previousTime = Time = time;
        previousSeconds = seconds = time * Length;
    }

    public void Advance(float delta, AnimatorParameters parameters, List<ClipEvent> dueEvents)
    {
        Blend(parameters);
        (previousTime, previousSeconds) = (Time, seconds);
        seconds += delta * State.Speed;
        Time += delta * State.Speed / Length;

        // The clips of a blend carry the same footfalls, so only the strongest speaks.
        if (Strongest() is { Clip: not null } leader)
            leader.Clip.CollectEvents(PreviousTimeOf(leader) - (IsFresh ? 1e-9 : 0), TimeOf(leader), dueEvents);
        IsFresh = false;
    }

    public double PreviousTime => previousTime;

    public double TimeOf(WeightedClip clip) => clip.KeepsOwnTime ? seconds / clip.Clip.Length : Time;

    public double PreviousTimeOf(WeightedClip clip) =>
        clip.KeepsOwnTime ? previousSeconds / clip.Clip.Length : previousTime;

    void Blend(AnimatorParameters parameters)
    {
        Clips.Clear();
        State.Motion?.Collect(parameters, 1, Clips);

        var (length, weight) = (0f, 0f);
        foreach (var clip in Clips)
        {
            if (!clip.KeepsOwnTime)
                (length, weight) = (length + clip.Clip.Length * clip.Weight, weight + clip.Weight);
        }
        Length = weight > 0 ? length / weight : Strongest().Clip?.Length ?? 1;
    }

    WeightedClip Strongest()
    {
        var strongest = default(WeightedClip);
        foreach (var clip in Clips)
        {
            if (clip.Weight > strongest.Weight)
                strongest = clip;
        }
        return strongest;
    }
}
