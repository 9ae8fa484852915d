namespace Tavrin.Content;

// A blade thrown, whirling through the air, and caught again.
public static partial class Sounds
{
    /// <summary>The arm's heave and the blade leaving the hand.</summary>
    public static AudioClip BladeThrow =>
        Clip(s =>
            s.Noise(Band.Middle, (900, 2600), 0.22f, attack: 0.05f, resonance: 2.2f).Noise(Band.Low, 500, 0.12f, 0.4f)
        );

    /// <summary>A blade turning end over end: a whoosh each turn, looped while it flies.</summary>
    public static AudioClip BladeWhirl =>
        Loop(
            s =>
                s.Noise(Band.Middle, (700, 2200), 0.14f, attack: 0.05f, resonance: 3)
                    .Noise(Band.Middle, (800, 2400), 0.14f, 0.8f, at: 0.2f, attack: 0.05f, resonance: 3)
                    .Noise(Band.Low, 300, 0.4f, 0.15f, steady: true),
            0.5f
        );

    /// <summary>The grip smacking into the palm.</summary>
    public static AudioClip BladeCatch =>
        Clip(s => s.Noise(Band.Low, 700, 0.05f).Tone((180, 90), 0.08f, 0.8f).Ring(1500, 0.18f, 0.25f, at: 0.01f), 0.7f);
}
