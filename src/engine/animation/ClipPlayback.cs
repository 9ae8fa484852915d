namespace Tavrin.Engine;

/// <summary>How far a <see cref="ClipPlayer"/> is through one of its clips, and how fast it goes.</summary>
public sealed class ClipPlayback
{
    float weight;
    float fadeRate;
    bool justStarted;

    internal ClipPlayback(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }
    public float Length => Clip.Length;

    /// <summary>Negative plays backwards; set <see cref="Time"/> to <see cref="Length"/> to start from the end.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Seconds into the clip. A clip that stops, or runs past either end, rewinds to 0 while its pose holds.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Time / Length;
        set => Time = value * Length;
    }

    public bool IsPlaying { get; private set; }

    internal void FadeIn(float seconds)
    {
        justStarted |= !IsPlaying;
        IsPlaying = true;
        fadeRate = seconds > 0 ? 1 / seconds : 0;
        if (seconds <= 0)
            weight = 1;
    }

    internal void FadeOut(float seconds)
    {
        if (seconds > 0)
            fadeRate = -1 / seconds;
        else
            Stop();
    }

    internal void Stop() => (IsPlaying, Time, weight) = (false, 0, 0);

    internal void Advance(float seconds, TrackMixer mixer, List<ClipEvent> dueEvents)
    {
        if (!IsPlaying)
            return;

        double from = NormalizedTime - (justStarted ? 1e-9 : 0);
        justStarted = false;
        Time += seconds * Speed;
        Clip.CollectEvents(from, NormalizedTime, dueEvents);

        bool ended = !Clip.Loops && (Speed > 0 ? Time >= Length : Speed < 0 && Time <= 0);

        // A clip that ends while it is still fading in must leave its whole last pose behind.
        weight = ended && fadeRate >= 0 ? 1 : Maths.Clamp01(weight + fadeRate * seconds);
        Time = Clip.Wrap(NormalizedTime) * Length;
        mixer.Add(Clip, Time, weight);
        if (ended || (fadeRate < 0 && weight <= 0))
            Stop();
    }
}
