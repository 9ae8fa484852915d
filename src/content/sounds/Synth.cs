namespace Tavrin.Content;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}

/// <summary>The part of a sound that a filter lets through.</summary>
public enum Band
{
    Low,
    Middle,
    High,
}

/// <summary>A frequency in hertz that glides from one value to another over a layer's length.</summary>
public readonly record struct Glide(float From, float To)
{
    public static implicit operator Glide(float steady) => new(steady, steady);

    public static implicit operator Glide((float From, float To) ends) => new(ends.From, ends.To);

    internal float At(float progress) => From == To ? From : From * MathF.Pow(To / From, progress);
}

/// <summary>
/// Makes a sound by adding up layers of tones and filtered noise. A layer starts <c>at</c> a time, rises during its
/// <c>attack</c> and has died away after its <c>length</c>, all in seconds. Gains only weigh the layers against one
/// another: the finished clip is scaled to a given peak, so it never clips.
/// </summary>
/// <param name="variant">Variant 0 is the sound as written; the others have their own noise and a slightly different pitch.</param>
public sealed class Synth(int variant = 0)
{
    const int Rate = 44100;

    /// <summary>Overtones of a struck bar: their uneven spacing is what the ear takes for metal.</summary>
    static readonly float[] BarOvertones = [1, 2.76f, 5.4f, 8.93f];

    readonly Random random = new(variant);
    readonly float detune = 1 + 0.08f * MathF.Sin(variant * 2.4f);
    float[] samples = [];

    /// <summary>The frequency of the note that many semitones above middle C.</summary>
    public static float Note(int semitones) => 261.63f * MathF.Pow(2, semitones / 12f);

    /// <param name="steady">Holds the level instead of dying away, for loops.</param>
    public Synth Tone(
        Glide pitch,
        float length,
        float gain = 1,
        float at = 0,
        Waveform wave = Waveform.Sine,
        float attack = 0.002f,
        bool steady = false
    )
    {
        var oscillator = new Oscillator(wave);
        return Layer(at, length, attack, gain, steady, progress => oscillator.Next(Cycles(pitch, progress)));
    }

    /// <param name="resonance">From about 0.7 for a broad hiss to 10 for a whistle.</param>
    /// <param name="steady">Holds the level instead of dying away, for loops.</param>
    public Synth Noise(
        Band band,
        Glide cutoff,
        float length,
        float gain = 1,
        float at = 0,
        float attack = 0.001f,
        float resonance = 0.8f,
        bool steady = false
    )
    {
        var filter = new Filter(band, resonance);

        // A narrow band holds little of white noise's energy; making up for that keeps gains comparable.
        float width =
            band == Band.High
                ? Rate / 2
                : MathF.Sqrt(cutoff.From * cutoff.To) * (band == Band.Low ? resonance : 1 / resonance);
        float makeUp = 0.6f * MathF.Sqrt(Rate / 2 / width);
        return Layer(
            at,
            length,
            attack,
            gain * makeUp,
            steady,
            progress => filter.Next(Between(-1, 1), Cycles(cutoff, progress))
        );
    }

    /// <summary>Struck metal or glass.</summary>
    public Synth Ring(float pitch, float length, float gain = 1, float at = 0)
    {
        for (int i = 0; i < BarOvertones.Length && pitch * BarOvertones[i] < 16000; i++)
            Tone(pitch * BarOvertones[i], length / (1 + i * 0.6f), gain / (1 + i), at, attack: 0.0005f);
        return this;
    }

    /// <summary>A hard part of a mechanism meeting another.</summary>
    public Synth Clack(float pitch, float gain = 1, float at = 0) =>
        Noise(Band.Middle, pitch, 0.045f, gain, at, resonance: 3)
            .Ring(pitch * 0.7f, 0.06f, gain * 0.35f, at)
            .Tone(pitch / 8, 0.04f, gain * 0.4f, at);

    /// <summary>A thinning scatter of tiny bursts: gravel, splinters, falling debris.</summary>
    public Synth Crackle(int grains, float pitch, float length, float gain = 1, float at = 0)
    {
        for (int i = 0; i < grains; i++)
        {
            float when = MathF.Pow(Between(0, 1), 1.5f);
            Noise(
                Band.Middle,
                pitch * Between(0.6f, 1.6f),
                Between(0.01f, 0.035f),
                gain * (1 - 0.8f * when),
                at + when * length,
                resonance: 2
            );
        }
        return this;
    }

    /// <summary>A voiced vowel, told by the two resonances of the mouth: about 700 and 1150 for "ah", 450 and 850 for "oh".</summary>
    public Synth Vowel(Glide pitch, Glide first, Glide second, float length, float gain = 1, float at = 0)
    {
        var cords = new Oscillator(Waveform.Saw);
        Filter low = new(Band.Middle, 5),
            high = new(Band.Middle, 7);
        return Layer(
            at,
            length,
            0.03f,
            gain * 3,
            steady: false,
            progress =>
            {
                float breath = cords.Next(Cycles(pitch, progress) * Between(0.7f, 1.3f)) + Between(-0.4f, 0.4f);
                return low.Next(breath, Cycles(first, progress)) + 0.6f * high.Next(breath, Cycles(second, progress));
            }
        );
    }

    /// <summary>Plays notes (see <see cref="Note"/>) one after another, each ringing for <paramref name="length"/>.</summary>
    public Synth Melody(
        int[] notes,
        float beat,
        float length,
        float gain = 1,
        float at = 0,
        Waveform wave = Waveform.Triangle
    )
    {
        for (int i = 0; i < notes.Length; i++)
        {
            Tone(Note(notes[i]), length, gain, at + i * beat, wave, attack: 0.006f);
            Tone(Note(notes[i] + 12), length * 0.6f, gain * 0.25f, at + i * beat);
        }
        return this;
    }

    /// <summary>Overdrives everything so far, which thickens bangs and blows.</summary>
    public Synth Drive(float amount)
    {
        ScaleTo(amount);
        foreach (ref float sample in samples.AsSpan())
            sample = MathF.Tanh(sample);
        return this;
    }

    /// <summary>Gives everything so far a dull reverberation that lasts <paramref name="length"/> seconds.</summary>
    public Synth Reverb(float length, float gain = 0.25f)
    {
        Array.Resize(ref samples, samples.Length + (int)(length * Rate * 0.7f));
        float[] dry = [.. samples];
        foreach (int delay in (int[])[1009, 1327, 1699, 2083, 2591, 3203])
        {
            var echoes = new float[delay];
            float feedback = MathF.Pow(0.001f, delay / (length * Rate)),
                dulled = 0;
            for (int i = 0; i < dry.Length; i++)
            {
                dulled += 0.4f * (echoes[i % delay] - dulled);
                echoes[i % delay] = dry[i] + dulled * feedback;
                samples[i] += dulled * gain / 3;
            }
        }
        return this;
    }

    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        int fade = Math.Min(samples.Length, Rate / 200);
        for (int i = 0; i < fade; i++)
            samples[^(i + 1)] *= (float)i / fade;
        ScaleTo(peak);
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>
    /// Blends the last tenth of a second into the start, so that the clip repeats without a seam. Tones should fit
    /// a whole number of times into what remains: whole hertz, for layers of 1.1 seconds.
    /// </summary>
    public AudioClip ToLoop(string name, float peak = 0.5f)
    {
        int overlap = Math.Min(Rate / 10, samples.Length / 2),
            length = samples.Length - overlap;
        for (int i = 0; i < overlap; i++)
            samples[i] = float.Lerp(samples[length + i], samples[i], (float)i / overlap);
        Array.Resize(ref samples, length);
        ScaleTo(peak);
        return new AudioClip(name, samples, Rate);
    }

    Synth Layer(float at, float length, float attack, float gain, bool steady, Func<float, float> next)
    {
        int start = (int)(at * Rate),
            count = (int)MathF.Round(length * Rate);
        if (samples.Length < start + count)
            Array.Resize(ref samples, start + count);

        float peakAt = Math.Clamp(attack / length, 1e-6f, 0.95f);
        for (int i = 0; i < count; i++)
        {
            float progress = (float)i / count;
            float level = progress < peakAt ? progress / peakAt : (1 - progress) / (1 - peakAt);
            samples[start + i] += next(progress) * gain * (steady ? 1 : level * level * level);
        }
        return this;
    }

    void ScaleTo(float peak)
    {
        float loudest = 1e-6f;
        foreach (float sample in samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        foreach (ref float sample in samples.AsSpan())
            sample *= peak / loudest;
    }

    float Cycles(Glide pitch, float progress) => MathF.Min(pitch.At(progress) * detune / Rate, 0.45f);

    float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());
}
