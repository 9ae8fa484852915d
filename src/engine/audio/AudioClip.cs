namespace Tavrin.Engine;

/// <summary>A recorded or synthesised sound, held whole in memory. It never changes.</summary>
public sealed class AudioClip : Asset
{
    /// <param name="samples">Interleaved when there are several channels.</param>
    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        (Name, Samples, SampleRate, Channels) = (name, samples, sampleRate, channels);
    }

    /// <param name="samples">From -1 to 1.</param>
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
        : this(name, Array.ConvertAll(samples, Quantize), sampleRate, channels) { }

    public ReadOnlyMemory<short> Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    internal int Frames => Samples.Length / Channels;

    internal static short Quantize(float sample) => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue);
}
