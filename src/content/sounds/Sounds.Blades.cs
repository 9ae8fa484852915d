namespace Tavrin.Content;

// Blades through the air and into things.
public static partial class Sounds
{
    /// <summary>A thin edge cutting the air: higher and shorter than a fist's whoosh.</summary>
    public static List<AudioClip> BladeSwishes =>
        Takes(3, s => s.Noise(Band.Middle, (3800, 900), 0.24f, attack: 0.07f, resonance: 3.5f), 0.5f);

    /// <summary>A heavy head through the air.</summary>
    public static List<AudioClip> AxeSwishes =>
        Takes(2, s => s.Noise(Band.Middle, (1400, 260), 0.36f, attack: 0.12f, resonance: 2.8f), 0.55f);

    /// <summary>Steel on steel, or on a steel-bound shield.</summary>
    public static List<AudioClip> SteelClangs =>
        Takes(
            3,
            s => s.Noise(Band.High, 3000, 0.03f).Ring(1180, 0.5f, 0.7f).Ring(1730, 0.35f, 0.45f).Reverb(0.3f),
            0.7f
        );

    /// <summary>A blade into a body.</summary>
    public static List<AudioClip> BladeCuts =>
        Takes(
            3,
            s => s.Noise(Band.Middle, (2600, 500), 0.12f, resonance: 1.5f).Tone((140, 60), 0.14f, 0.9f).Drive(1.8f),
            0.7f
        );

    /// <summary>A blade biting into wood.</summary>
    public static List<AudioClip> BladeChops =>
        Takes(2, s => s.Clack(900, 0.9f).Tone((220, 120), 0.1f, 0.6f).Noise(Band.Low, 1800, 0.08f, 0.5f), 0.7f);

    /// <summary>A blade skidding off stone.</summary>
    public static List<AudioClip> BladeScrapes =>
        Takes(2, s => s.Noise(Band.High, 4200, 0.16f, 0.6f).Ring(2400, 0.12f, 0.25f).Clack(1500, 0.5f), 0.6f);
}
