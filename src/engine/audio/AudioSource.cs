using System.Runtime.InteropServices;

namespace Tavrin.Engine;

/// <summary>
/// Plays its clip, and any number of one-shots over it. A missing clip is silent, and so is a source that is disabled
/// or inactive: that stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    record struct OneShot(long Id, AudioClip Clip, float Volume, double Time = 0);

    readonly List<OneShot> oneShots = [];
    double time;
    bool playingClip,
        paused;

    /// <summary>Changes whenever the clip starts or jumps, which tells the mixer to start afresh.</summary>
    long voiceId;

    /// <summary>Giving it another stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                (field, playingClip, time) = (value, false, 0);
        }
    }

    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public bool Mute { get; set; }

    /// <summary>Plays on while <see cref="Audio.Paused"/>, as menu sounds should.</summary>
    public bool IgnoreGlobalPause { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>The speed of playback, from 0 to 8.</summary>
    public float Pitch
    {
        get;
        set => field = value > 0 ? MathF.Min(value, 8) : 0;
    } = 1;

    /// <summary>0 is heard alike everywhere; 1 is heard from where the object is.</summary>
    public float SpatialBlend
    {
        get;
        set => field = Maths.Clamp01(value);
    }

    /// <summary>Full volume within this distance; beyond it, half as much for each doubling.</summary>
    public float MinDistance { get; set; } = 4;

    /// <summary>Silent from this distance on.</summary>
    public float MaxDistance { get; set; } = 120;

    /// <summary>Whether the clip or a one-shot is under way and the source is not paused.</summary>
    public bool IsPlaying => !paused && (playingClip || oneShots.Count > 0);

    /// <summary>Seconds into the clip; 0 again once it has ended. Set it to seek, also before playing.</summary>
    public float Time
    {
        get => (float)time;
        set
        {
            time = value > 0 ? Math.Min(value, Clip?.Length ?? 0) : 0;
            if (playingClip)
                voiceId = Audio.World.NewVoiceId();
        }
    }

    internal bool GoesWhenDone { get; init; }

    /// <summary>Starts the clip, from the beginning if it is playing already. A paused clip goes on from where it was.</summary>
    public void Play()
    {
        if (!IsLive || Clip is null)
            return;

        if (playingClip && !paused)
            time = 0;
        (playingClip, paused, voiceId) = (true, false, Audio.World.NewVoiceId());
    }

    /// <summary>Plays a clip once, over whatever else is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (!IsLive || clip is null)
            return;

        paused &= playingClip;
        oneShots.Add(new(Audio.World.NewVoiceId(), clip, Maths.Clamp01(volume)));
    }

    /// <summary>Stops the clip and all one-shots.</summary>
    public void Stop()
    {
        (playingClip, paused, time) = (false, false, 0);
        oneShots.Clear();
    }

    public void Pause() => paused |= IsPlaying;

    public void Resume() => paused = false;

    internal override void Attach()
    {
        Object.App.Audio.Sources.Add(this);
        if (PlayOnEnable)
            Play();
    }

    internal override void Detach()
    {
        Object.App.Audio.Sources.Remove(this);
        Stop();
    }

    internal void Advance(float seconds)
    {
        double played = seconds * Pitch;
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            ref var shot = ref CollectionsMarshal.AsSpan(oneShots)[i];
            shot.Time += played;
            if (shot.Time >= shot.Clip.Length)
                oneShots.RemoveAt(i);
        }

        if (!playingClip || (time += played) < Clip!.Length)
            return;

        playingClip = Loop && Clip.Length > 0;
        time = playingClip ? time % Clip.Length : 0;
        if (GoesWhenDone)
            Object.Destroy();
    }

    internal void AddVoices(List<Voice> voices, AudioListener? listener, float masterVolume)
    {
        var gain = Mute ? Vec2.Zero : Vec2.Lerp(Vec2.One, GainHeardBy(listener), SpatialBlend) * Volume * masterVolume;
        if (gain == Vec2.Zero)
            return;

        if (playingClip)
            voices.Add(new(voiceId, Clip!, time, Pitch, gain, Loop));
        foreach (var shot in oneShots)
            voices.Add(new(shot.Id, shot.Clip, shot.Time, Pitch, gain * shot.Volume, Loop: false));
    }

    /// <summary>For the left and the right ear.</summary>
    Vec2 GainHeardBy(AudioListener? listener)
    {
        if (listener == null)
            return Vec2.One;

        var offset = Transform.Position - listener.Transform.Position;
        float distance = offset.Length;
        float falloff = distance <= MinDistance ? 1 : MinDistance / distance;
        float fadeOut = 1 - Maths.InverseLerp(MaxDistance * 0.7f, MaxDistance, distance);

        // The far ear still hears a little, and a sound within a metre drifts to the middle instead of flipping sides.
        float side = Vec3.Dot(offset, listener.Transform.Right) / MathF.Max(distance, 1) * 0.9f;
        return new Vec2(MathF.Sqrt(1 - side), MathF.Sqrt(1 + side)) * falloff * fadeOut;
    }
}
