namespace Tavrin.Engine;

/// <summary>An application's live sources and listeners. It keeps their time, so the game never depends on an audio device.</summary>
sealed class AudioWorld
{
    long lastVoiceId;

    public float Volume { get; set; } = 1;
    public bool Paused { get; set; }
    public List<AudioSource> Sources { get; } = [];
    public List<AudioListener> Listeners { get; } = [];

    public long NewVoiceId() => ++lastVoiceId;

    public bool Holds(AudioSource source) => Paused && !source.IgnoreGlobalPause;

    public void Advance(float seconds)
    {
        foreach (var source in Sources)
            if (source.IsPlaying && !Holds(source))
                source.Advance(seconds);
    }
}
