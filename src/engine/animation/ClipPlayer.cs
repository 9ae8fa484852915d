namespace Tavrin.Engine;

/// <summary>Plays clips on props and interface elements, one at a time, forwards or backwards, with no controller.</summary>
public sealed class ClipPlayer : Component
{
    /// <summary>The first is the one that plays when no name is given.</summary>
    public List<AnimationClip> Clips = [];

    /// <summary>Plays the first clip whenever the player is enabled.</summary>
    public bool PlaysAutomatically;

    /// <summary>Keeps playing while the game is paused or slowed.</summary>
    public bool UnscaledTime;

    readonly List<ClipPlayback> playbacks = [];
    readonly List<ClipEvent> dueEvents = [];
    TrackMixer? mixer;

    /// <summary>The speed, time and length of a clip; null when there is none of that name.</summary>
    public ClipPlayback? this[string? name]
    {
        get
        {
            foreach (var clip in Clips)
            {
                if (clip.Name == name)
                    return PlaybackOf(clip);
            }
            return null;
        }
    }

    public ClipPlayer Add(AnimationClip clip)
    {
        Clips.Add(clip);
        return this;
    }

    public bool IsPlaying() => playbacks.Exists(static playback => playback.IsPlaying);

    public bool IsPlaying(string? name) => this[name] is { IsPlaying: true };

    public bool Play() => Clips.Count > 0 && Play(Clips[0].Name);

    /// <summary>Plays a clip from its time and stops the others. A running clip just runs on. False when there is no such clip.</summary>
    public bool Play(string? name) => CrossFade(name, 0);

    /// <summary>Like <see cref="Play(string)"/>, but what was playing fades out over some seconds.</summary>
    public bool CrossFade(string? name, float seconds = 0.3f)
    {
        if (this[name] is not { } chosen)
            return false;

        bool alone = true;
        foreach (var other in playbacks)
        {
            if (other == chosen || !other.IsPlaying)
                continue;
            alone = false;
            other.FadeOut(seconds);
        }
        chosen.FadeIn(alone ? 0 : seconds);
        return true;
    }

    /// <summary>Stops and rewinds every clip. The pose stays as it is.</summary>
    public void Stop()
    {
        foreach (var playback in playbacks)
            playback.Stop();
    }

    public void Stop(string? name) => this[name]?.Stop();

    /// <summary>Shows a clip's pose at a time, without playing it.</summary>
    public void Sample(string? name, float time)
    {
        if (this[name] is not { } playback)
            return;

        Mixer.Add(playback.Clip, time, 1);
        WritePose();
    }

    TrackMixer Mixer => mixer ??= new TrackMixer(Transform);

    protected internal override void OnEnable()
    {
        if (PlaysAutomatically)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    internal override void OnAnimate()
    {
        if (!IsPlaying())
            return;

        float seconds = UnscaledTime ? Time.UnscaledDelta : Time.Delta;
        foreach (var playback in playbacks)
            playback.Advance(seconds, Mixer, dueEvents);
        WritePose();

        foreach (var clipEvent in dueEvents)
            Send(clipEvent.Operation, clipEvent.Argument);
        dueEvents.Clear();
    }

    void WritePose()
    {
        Mixer.EndLayer();
        Mixer.Write(resetUntouched: false);
    }

    ClipPlayback PlaybackOf(AnimationClip clip)
    {
        foreach (var playback in playbacks)
        {
            if (playback.Clip == clip)
                return playback;
        }
        playbacks.Add(new ClipPlayback(clip));
        return playbacks[^1];
    }
}
