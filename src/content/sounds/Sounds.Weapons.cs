/*
 * Builds the sounds of guns, launchers, energy weapons, blades and bows, along with their handling
 * noises. Most members pass a recipe to Clip, which synthesises it once and caches it under the
 * member's name; the steady ones go through Loop and the spent cases through Takes. Bang is the
 * shared base of the louder gunshots, while Slide and Rack supply the moving parts. Bang ends in
 * Drive, so layers added to its result stay undistorted, and Reverb goes last to cover them all.
 */
namespace Tavrin.Content;

public static partial class Sounds
{
    /// <summary>
    /// With a body of 210 the blast darkens from 6720 to 630 hertz while the thump falls from 210
    /// to about 59. The clack of the action follows Bang, so it stays crisp.
    /// </summary>
    public static AudioClip PistolShot =>
        Clip(s => Bang(s, body: 210, length: 0.2f).Clack(2800, 0.2f, at: 0.05f).Reverb(0.45f));

    /// <summary>
    /// The shortest blast of the guns built on Bang: 0.12 seconds, plus 0.25 * 0.7 = 0.175 of
    /// reverberation.
    /// </summary>
    public static AudioClip SubmachineGunShot => Clip(s => Bang(s, body: 250, length: 0.12f).Reverb(0.25f), 0.65f);

    public static AudioClip RifleShot =>
        Clip(s => Bang(s, body: 165, length: 0.18f).Clack(2100, 0.25f, at: 0.035f).Reverb(0.45f), 0.75f);

    public static AudioClip ShotgunShot => Clip(s => Bang(s, body: 115, length: 0.48f).Reverb(0.7f, 0.3f), 0.9f);

    /// <summary>
    /// The extra noise goes in before Bang, so Bang's Drive distorts it together with the blast and
    /// the crack grows harder.
    /// </summary>
    public static AudioClip SniperShot =>
        Clip(s => Bang(s.Noise(Band.High, 3000, 0.09f), body: 135, length: 0.42f).Reverb(1.5f, 0.4f), 0.95f);

    /// <summary>
    /// Leaves out Bang, Drive and Reverb, so it has no tail: it is over after 0.11 seconds, at half
    /// the default peak.
    /// </summary>
    public static AudioClip SilencedShot =>
        Clip(
            s =>
                s.Noise(Band.Middle, (2600, 600), 0.11f, resonance: 1.5f)
                    .Tone((280, 110), 0.06f, 0.6f)
                    .Clack(2600, 0.4f, at: 0.04f),
            0.4f
        );

    public static AudioClip GrenadeLaunch =>
        Clip(s => s.Tone((260, 85), 0.2f).Noise(Band.Middle, (650, 260), 0.2f, resonance: 4).Drive(2).Reverb(0.3f));

    /// <summary>
    /// The exhaust noise is added after Bang's Drive and keeps its hiss. It swells for 0.08 seconds
    /// and far outlasts the 0.25 of the blast.
    /// </summary>
    public static AudioClip RocketLaunch =>
        Clip(
            s =>
                Bang(s, body: 95, length: 0.25f)
                    .Noise(Band.Middle, (2400, 500), 1.1f, 0.7f, attack: 0.08f)
                    .Reverb(0.5f),
            0.85f
        );

    /// <summary>
    /// The second tone starts and ends an octave below the first but glides for 0.04 seconds
    /// longer, so the low one is heard last.
    /// </summary>
    public static AudioClip LaserShot =>
        Clip(s => s.Tone((2400, 220), 0.24f, wave: Waveform.Saw).Tone((1200, 110), 0.28f).Reverb(0.35f), 0.55f);

    public static AudioClip PlasmaShot =>
        Clip(
            s =>
                s.Tone((620, 70), 0.38f, wave: Waveform.Square)
                    .Noise(Band.Middle, (4000, 300), 0.35f, resonance: 6)
                    .Drive(1.6f)
                    .Reverb(0.5f),
            0.65f
        );

    /// <summary>
    /// The level is cubed, so the attack starts slowly: halfway through its 0.75 seconds it is at
    /// 0.5 cubed, or 0.125. The last 0.15 seconds let it fall to silence. The second tone stays
    /// about a fifth above the first.
    /// </summary>
    public static AudioClip ChargeUp =>
        Clip(
            s =>
                s.Tone((140, 1100), 0.9f, wave: Waveform.Triangle, attack: 0.75f)
                    .Tone((212, 1660), 0.9f, 0.5f, attack: 0.75f),
            0.4f
        );

    /// <summary>
    /// Blending takes 0.1 of the 1.1 seconds, and whole hertz fit the remaining second exactly. 221
    /// lies one hertz off the saw's overtone at 220 and 883 three off the one at 880, so the hum
    /// beats once and three times a second, which also fits the loop.
    /// </summary>
    public static AudioClip LaserHum =>
        Loop(
            s =>
                s.Tone(110, 1.1f, 0.5f, wave: Waveform.Saw, steady: true)
                    .Tone(221, 1.1f, 0.6f, steady: true)
                    .Tone(883, 1.1f, 0.12f, steady: true),
            0.3f
        );

    /// <summary>The roar of a flame thrower, a missile or a thruster.</summary>
    public static AudioClip JetLoop =>
        Loop(s => s.Noise(Band.Low, 450, 1.6f, steady: true).Noise(Band.Middle, 2400, 1.6f, 0.3f, steady: true));

    public static AudioClip EmptyClick => Clip(s => s.Clack(3200), 0.4f);

    /// <summary>
    /// The same Rack that closes Reload, here started at zero.
    /// </summary>
    public static AudioClip Cock => Clip(s => Rack(s, at: 0), 0.5f);

    /// <summary>Magazine out, magazine in, and the slide: about 1.2 seconds.</summary>
    public static AudioClip Reload =>
        Clip(
            s =>
                Rack(
                    Slide(s.Clack(2400, 0.7f), at: 0.04f).Clack(1500, 0.5f, at: 0.52f).Clack(1100, at: 0.6f),
                    at: 0.92f
                ),
            0.5f
        );

    /// <summary>One cartridge pushed in by hand.</summary>
    public static AudioClip LoadShell => Clip(s => Slide(s, at: 0).Clack(1300, at: 0.11f), 0.45f);

    public static AudioClip DrawWeapon =>
        Clip(s => s.Noise(Band.Middle, (700, 2200), 0.22f, 0.4f, attack: 0.1f).Clack(2300, at: 0.19f), 0.4f);

    /// <summary>
    /// Mirrors DrawWeapon: the swish falls instead of rising, and the closing clack is lower.
    /// </summary>
    public static AudioClip KeepWeapon =>
        Clip(s => s.Noise(Band.Middle, (1900, 600), 0.24f, 0.5f, attack: 0.08f).Clack(1000, at: 0.2f), 0.35f);

    /// <summary>A spent case bouncing to rest.</summary>
    public static List<AudioClip> Shells =>
        Takes(3, s => s.Ring(3900, 0.12f).Ring(4150, 0.1f, 0.5f, at: 0.11f).Ring(3980, 0.09f, 0.25f, at: 0.18f), 0.2f);

    /// <summary>
    /// Shells builds a new list on each call, but the clips in it come from the cache.
    /// </summary>
    public static AudioClip Shell => Shells[0];

    /// <summary>
    /// A resonance of 25 narrows the noise to a whistle that glides down. Its band is only about 93
    /// hertz wide, so Noise multiplies the gain of 0.6 by about 9 to make up for the lost energy.
    /// </summary>
    public static AudioClip Ricochet =>
        Clip(s => s.Clack(3000).Noise(Band.Middle, (4200, 1300), 0.45f, 0.6f, attack: 0.02f, resonance: 25), 0.5f);

    public static AudioClip BladeHit =>
        Clip(
            s => Strike(s, SoundSurface.Flesh).Noise(Band.Middle, (6000, 2400), 0.17f, 0.7f, resonance: 2).Drive(1.5f),
            0.7f
        );

    /// <summary>
    /// The voice starts at only 22 pulses a second, slow enough to be heard as a creak, and
    /// quickens to 70 as the bow tightens.
    /// </summary>
    public static AudioClip BowDraw =>
        Clip(
            s => s.Vowel((22, 70), (420, 760), (1300, 1900), 0.7f).Noise(Band.Middle, 1500, 0.55f, 0.08f, attack: 0.3f),
            0.3f
        );

    public static AudioClip BowShot =>
        Clip(
            s =>
                s.Tone((210, 150), 0.25f, wave: Waveform.Triangle)
                    .Clack(1200, 0.6f)
                    .Noise(Band.Middle, (3600, 1200), 0.28f, 0.4f, attack: 0.04f, resonance: 3),
            0.6f
        );

    /// <summary>
    /// Tones at 92 and 107 hertz beat 15 times a second, which makes the shaft shudder after the
    /// knock on wood has died away.
    /// </summary>
    public static AudioClip ArrowHit =>
        Clip(s => Strike(s, SoundSurface.Wood).Tone(92, 0.35f, 0.3f, wave: Waveform.Saw).Tone(107, 0.35f, 0.3f), 0.6f);

    /// <summary>A gunshot: the crack, the blast as it darkens, and a thump at <paramref name="body"/> hertz.</summary>
    static Synth Bang(Synth s, float body, float length) =>
        s.Noise(Band.High, 2000, 0.03f)
            .Noise(Band.Low, (body * 32, body * 3), length)
            .Tone((body, body * 0.28f), length * 0.7f, 1.1f)
            .Drive(3);

    static Synth Slide(Synth s, float at) =>
        s.Noise(Band.Middle, (1400, 2600), 0.13f, 0.3f, at, attack: 0.05f, resonance: 2);

    /// <summary>
    /// Clacks at its start and 0.17 seconds later, with the slide between them, and ends after 0.23
    /// seconds. Reload starts it at 0.92, which gives 1.15 in all.
    /// </summary>
    static Synth Rack(Synth s, float at) => Slide(s.Clack(1900, 0.7f, at), at + 0.02f).Clack(2700, at: at + 0.17f);
}
