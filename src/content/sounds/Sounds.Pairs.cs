namespace Tavrin.Content;

// A pair of blades: two edges through the air at once, the sparks they throw and the slam of landing from a leap.
public static partial class Sounds
{
    /// <summary>Two thin edges a few hundredths of a second apart.</summary>
    public static List<AudioClip> TwinSwishes =>
        Takes(
            3,
            s =>
                s.Noise(Band.Middle, (4200, 1100), 0.2f, attack: 0.05f, resonance: 3.8f)
                    .Noise(Band.Middle, (3400, 800), 0.22f, 0.8f, at: 0.05f, attack: 0.06f, resonance: 3.2f),
            0.5f
        );

    /// <summary>A spark flung off an edge: a bright crackle and a falling whine.</summary>
    public static AudioClip BladeSpark =>
        Clip(s => s.Crackle(6, 5200, 0.08f, 0.6f).Tone((2400, 900), 0.18f, 0.35f, wave: Waveform.Triangle), 0.5f);

    /// <summary>Landing blades first: a thud into the ground and a ring of steel.</summary>
    public static AudioClip BladeSlam =>
        Clip(
            s =>
                s.Tone((90, 40), 0.35f, 1.2f)
                    .Noise(Band.Low, 700, 0.3f, 0.9f)
                    .Ring(980, 0.4f, 0.35f, at: 0.02f)
                    .Reverb(0.4f),
            0.85f
        );
}
