/*
 * Synthesises the sounds of a body that moves, strikes and is struck. A property hands a recipe of
 * chained layers to Clip for one clip, or to Takes for a list of variants. A pair of pitches
 * glides from the first to the second, and "at" delays a layer. The singular Hurt, Whoosh and
 * Punch take the first of their lists.
 */
namespace Tavrin.Content;

public static partial class Sounds
{
    public static AudioClip Jump =>
        Clip(s => s.Noise(Band.Low, 400, 0.07f).Noise(Band.Middle, (600, 1600), 0.2f, 0.5f, attack: 0.06f), 0.35f);

    public static AudioClip Land =>
        Clip(
            s => s.Tone((120, 50), 0.15f).Noise(Band.Low, (1100, 200), 0.17f).Crackle(5, 2200, 0.1f, 0.2f, at: 0.03f),
            0.55f
        );

    /// <summary>
    /// The second noise enters at 0.15, before the first has ended at 0.25, so the fall lands
    /// twice.
    /// </summary>
    public static AudioClip BodyFall =>
        Clip(
            s =>
                s.Tone((95, 42), 0.25f).Noise(Band.Low, (700, 120), 0.25f).Noise(Band.Low, 300, 0.18f, 0.6f, at: 0.15f),
            0.65f
        );

    public static List<AudioClip> Hurts =>
        Takes(3, s => s.Vowel((175, 105), (680, 520), (1200, 950), 0.32f).Drive(1.6f), 0.55f);

    public static AudioClip Hurt => Hurts[0];

    public static AudioClip Death => Clip(s => s.Vowel((165, 62), (720, 420), (1180, 820), 1).Drive(2), 0.6f);

    public static List<AudioClip> Whooshes =>
        Takes(3, s => s.Noise(Band.Middle, (1500, 380), 0.3f, attack: 0.1f, resonance: 2), 0.45f);

    public static AudioClip Whoosh => Whooshes[0];

    public static List<AudioClip> Punches =>
        Takes(3, s => s.Tone((160, 52), 0.17f, 1.2f).Noise(Band.Low, (3200, 350), 0.1f).Drive(2.5f), 0.75f);

    public static AudioClip Punch => Punches[0];

    public static AudioClip Kick =>
        Clip(s => s.Tone((125, 40), 0.25f, 1.3f).Noise(Band.Low, (2200, 200), 0.16f).Drive(3));

    public static AudioClip Block =>
        Clip(s => s.Tone((210, 110), 0.12f).Noise(Band.Middle, 800, 0.09f, resonance: 2).Ring(420, 0.2f, 0.25f), 0.65f);
}
