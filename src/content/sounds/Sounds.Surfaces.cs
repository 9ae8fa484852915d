/*
 * Builds the sounds of feet, hits, breakages and fire as recipes: chains of calls that each add a
 * layer to a Synth. Clip, Loop and Takes run a recipe on the first request and cache the result
 * under a name, by default that of the calling member, so later requests share one clip. Touch and
 * Strike choose the layers for a surface, and the public members build on them. Order matters
 * within a recipe, because Drive and Reverb change only what was added before them.
 */
namespace Tavrin.Content;

public static partial class Sounds
{
    /// <summary>Four footsteps, each a heel and then a softer toe.</summary>
    public static List<AudioClip> Steps(SoundSurface surface) =>
        Takes(4, s => Touch(Touch(s, surface, 1, at: 0), surface, 0.45f, at: 0.065f), 0.35f, $"{surface} step");

    /// <summary>Three hits of a bullet or a weapon.</summary>
    public static List<AudioClip> Impacts(SoundSurface surface) =>
        Takes(3, s => Strike(s, surface).Drive(1.5f), 0.65f, $"{surface} impact");

    /// <summary>
    /// Makes all three takes on first use and returns the first, which is variant 0: the recipe at
    /// its written pitch.
    /// </summary>
    public static AudioClip Impact(SoundSurface surface) => Impacts(surface)[0];

    /// <summary>
    /// Drive comes before Crackle so that only the blast is distorted. It leaves the loudest sample
    /// at tanh(3), about 0.995, and the debris gain of 0.14 is weighed against that. Reverb comes
    /// last to cover both, and adds 1.2 * 0.7 = 0.84 seconds to the 1.7 of the longest layer.
    /// </summary>
    public static AudioClip Explosion =>
        Clip(
            s =>
                s.Noise(Band.High, 1200, 0.12f, 0.8f)
                    .Noise(Band.Low, (2200, 70), 1.7f, 1.2f)
                    .Tone((95, 26), 1, 1.3f)
                    .Drive(3)
                    .Crackle(30, 1700, 1.1f, 0.14f, at: 0.25f)
                    .Reverb(1.2f),
            0.95f
        );

    public static AudioClip WoodBreak =>
        Clip(s => Strike(s, SoundSurface.Wood).Crackle(28, 900, 0.45f, 0.8f).Tone((120, 60), 0.2f).Drive(1.5f));

    /// <summary>Fired clay giving way: a dull knock, then shards skittering.</summary>
    public static AudioClip PotBreak =>
        Clip(s => Strike(s, SoundSurface.Concrete).Crackle(36, 2600, 0.4f, 0.9f).Ring(720, 0.06f, 0.25f).Drive(1.4f));

    /// <summary>
    /// The crackle's last grain ends by 0.15 + 0.7 + 0.035 = 0.885 seconds, so the droplets stay
    /// within the 0.9 seconds of the noise.
    /// </summary>
    public static AudioClip Splash =>
        Clip(
            s =>
                Strike(s, SoundSurface.Water)
                    .Noise(Band.Middle, (900, 2800), 0.9f, attack: 0.07f)
                    .Crackle(24, 2500, 0.7f, 0.3f, at: 0.15f),
            0.65f
        );

    /// <summary>A bronze bell struck once: a low ring that hangs in the air.</summary>
    public static AudioClip BellStrike => Clip(s => s.Ring(330, 2.4f).Ring(495, 1.6f, 0.45f).Reverb(0.6f), 0.7f);

    /// <summary>
    /// The loop gives up its last 0.1 second to the blend, so 2.1 seconds of noise repeat every 2.
    /// Crackle thins and softens as it goes; two runs of a second each keep the fire more even than
    /// one long run would.
    /// </summary>
    public static AudioClip FireLoop =>
        Loop(s => s.Noise(Band.Low, 350, 2.1f, 0.5f, steady: true).Crackle(12, 2600, 1).Crackle(12, 2200, 1, at: 1));

    /// <summary>
    /// Each layer must carry both gain and at, or the toe of a step would sound as loud as the heel
    /// or fall together with it. Surfaces without an arm, such as Flesh, get the soft thud at the
    /// end.
    /// </summary>
    static Synth Touch(Synth s, SoundSurface surface, float gain, float at) =>
        surface switch
        {
            SoundSurface.Concrete => s.Tone((150, 80), 0.06f, gain * 0.7f, at)
                .Noise(Band.Middle, 1700, 0.06f, gain, at),
            SoundSurface.Grass => s.Noise(Band.Low, 220, 0.09f, gain * 0.7f, at)
                .Noise(Band.Middle, 4200, 0.17f, gain * 0.45f, at, attack: 0.03f),
            SoundSurface.Gravel => s.Noise(Band.Low, 260, 0.08f, gain, at).Crackle(14, 2600, 0.12f, gain * 0.6f, at),
            SoundSurface.Sand => s.Noise(Band.Middle, (1800, 900), 0.18f, gain, at, attack: 0.04f),
            SoundSurface.Wood => s.Tone((190, 150), 0.11f, gain, at)
                .Noise(Band.Middle, 520, 0.09f, gain, at, resonance: 4),
            SoundSurface.Metal => s.Ring(310, 0.24f, gain * 0.5f, at)
                .Tone((140, 90), 0.07f, gain, at)
                .Noise(Band.Middle, 2600, 0.04f, gain * 0.7f, at),
            SoundSurface.Glass => s.Ring(1500, 0.08f, gain * 0.3f, at).Noise(Band.Middle, 2400, 0.04f, gain, at),
            SoundSurface.Water => s.Noise(Band.Middle, (800, 2600), 0.26f, gain, at, attack: 0.04f)
                .Tone((350, 900), 0.07f, gain * 0.3f, at + 0.06f),
            _ => s.Noise(Band.Low, (600, 200), 0.11f, gain, at, attack: 0.006f)
                .Crackle(4, 1800, 0.06f, gain * 0.2f, at),
        };

    /// <summary>
    /// A full-weight hit at time zero, to which callers add their own layers and Drive. Grass and
    /// Sand take the last arm. Ring drops overtones from 16000 hertz up, so the glass ring at 2900
    /// keeps three partials and the one at 3700 only two.
    /// </summary>
    static Synth Strike(Synth s, SoundSurface surface) =>
        surface switch
        {
            SoundSurface.Concrete or SoundSurface.Gravel => s.Noise(Band.Middle, (3200, 1200), 0.09f)
                .Tone((220, 90), 0.06f, 0.6f)
                .Crackle(8, 3200, 0.2f, 0.25f, at: 0.03f),
            SoundSurface.Wood => s.Noise(Band.Middle, 750, 0.13f, resonance: 4)
                .Tone((260, 170), 0.12f)
                .Crackle(5, 2200, 0.08f, 0.4f),
            SoundSurface.Metal => s.Noise(Band.High, 2500, 0.035f).Ring(930, 0.45f, 0.6f).Ring(1370, 0.3f, 0.4f),
            SoundSurface.Glass => s.Noise(Band.High, 4000, 0.1f)
                .Ring(2900, 0.25f, 0.4f)
                .Ring(3700, 0.2f, 0.3f, at: 0.08f)
                .Crackle(16, 6500, 0.35f, 0.4f),
            SoundSurface.Water => s.Noise(Band.Middle, (1200, 3400), 0.3f, attack: 0.012f)
                .Tone((280, 950), 0.11f, 0.8f, at: 0.02f),
            SoundSurface.Flesh => s.Tone((170, 60), 0.13f)
                .Noise(Band.Middle, (1300, 400), 0.11f, 0.8f, resonance: 1.5f),
            _ => s.Noise(Band.Low, (1200, 200), 0.15f).Noise(Band.Middle, 3000, 0.22f, 0.15f, at: 0.02f, attack: 0.03f),
        };
}
