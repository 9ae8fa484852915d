namespace Tavrin.Content;

public static partial class Sounds
{
    /// <summary>A breath drawn through a mask, slow to rise.</summary>
    public static AudioClip Breath =>
        Clip(s => s.Noise(Band.Middle, (700, 1100), 0.75f, attack: 0.35f, resonance: 1.2f), 0.25f);

    /// <summary>The hook leaving the hand: a swish and the cable paying out.</summary>
    public static AudioClip HookThrow =>
        Clip(
            s =>
                s.Noise(Band.Middle, (3200, 900), 0.22f, attack: 0.01f, resonance: 2.5f).Tone((700, 240), 0.12f, 0.35f),
            0.55f
        );

    /// <summary>The hook biting into a surface.</summary>
    public static AudioClip HookBite =>
        Clip(s => s.Tone((1900, 900), 0.05f, 0.6f, wave: Waveform.Square).Noise(Band.High, 5200, 0.04f, 0.5f), 0.5f);

    /// <summary>A rising shimmer as the body is carried off.</summary>
    public static AudioClip Blink =>
        Clip(s => s.Tone((330, 1500), 0.32f, 0.5f, attack: 0.05f).Tone((660, 3000), 0.25f, 0.2f).Reverb(0.4f), 0.4f);
}
