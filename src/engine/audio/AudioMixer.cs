namespace Tavrin.Engine;

/// <summary>
/// Turns what the sources play into stereo samples. The game's thread calls <see cref="Listen"/> once a frame,
/// and a device calls <see cref="Mix"/> from its own thread at its own pace.
/// </summary>
public sealed class AudioMixer(int sampleRate)
{
    /// <summary>Only this many of the loudest sounds are heard.</summary>
    const int MostVoices = 48;

    /// <summary>Above this level peaks are rounded off rather than clipped.</summary>
    const float Knee = 0.7f;

    readonly List<Voice> heard = [];
    readonly List<MixerChannel> channels = [];
    readonly Lock gate = new();

    public void Listen()
    {
        var world = Audio.World;
        heard.Clear();
        foreach (var source in world.Sources)
            if (source.IsPlaying && !world.Holds(source))
                source.AddVoices(heard, Audio.Listener, world.Volume);

        if (heard.Count > MostVoices)
        {
            heard.Sort(static (a, b) => b.Gain.LengthSquared.CompareTo(a.Gain.LengthSquared));
            heard.RemoveRange(MostVoices, heard.Count - MostVoices);
        }

        lock (gate)
            AssignChannels();
    }

    /// <param name="output">Filled with left and right samples by turns.</param>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
            foreach (var channel in channels)
                channel.AddTo(output, sampleRate);

        foreach (ref float sample in output)
            if (MathF.Abs(sample) > Knee)
                sample = MathF.CopySign(
                    Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)),
                    sample
                );
    }

    void AssignChannels()
    {
        foreach (var channel in channels)
            channel.FollowOrRelease(heard);

        // What the channels have left in the list is new.
        int next = 0;
        foreach (var voice in heard)
        {
            while (next < channels.Count && !channels[next].IsFree)
                next++;
            if (next == 2 * MostVoices)
                return;
            if (next == channels.Count)
                channels.Add(new());
            channels[next].Start(voice);
        }
    }
}
