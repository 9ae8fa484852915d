/*
 * Synthesises the sounds of menus, pickups and results, mostly as short melodies whose notes are
 * semitones from a middle note. Rising notes go with good news and falling ones with refusal or
 * loss. PianoNote and Tune take arguments and so build the clip's name from them.
 */
namespace Tavrin.Content;

public static partial class Sounds
{
    /// <summary>
    /// Theme adds this to the canvases it builds, to be played whenever a control on them is used.
    /// </summary>
    public static AudioClip Click => Clip(s => s.Tone((1300, 800), 0.06f).Noise(Band.Middle, 3500, 0.015f, 0.4f), 0.4f);

    public static AudioClip Hover => Clip(s => s.Tone(1500, 0.04f, attack: 0.005f), 0.12f);

    public static AudioClip Confirm => Clip(s => s.Melody([12, 19], 0.07f, 0.25f), 0.4f);

    /// <summary>
    /// Falls by seven semitones where Confirm rises by seven, so the two answer each other.
    /// </summary>
    public static AudioClip Back => Clip(s => s.Melody([14, 7], 0.06f, 0.18f), 0.35f);

    public static AudioClip Denied => Clip(s => s.Melody([-5, -6], 0.11f, 0.18f, wave: Waveform.Square), 0.3f);

    /// <summary>
    /// Ring takes a frequency, so Synth.Note converts the semitones first.
    /// </summary>
    public static AudioClip Coin =>
        Clip(s => s.Ring(Synth.Note(24), 0.15f).Ring(Synth.Note(31), 0.55f, at: 0.07f), 0.45f);

    public static AudioClip Pickup =>
        Clip(s => s.Melody([7, 12, 19], 0.05f, 0.22f).Noise(Band.Middle, 1800, 0.08f, 0.3f), 0.45f);

    public static AudioClip Heal =>
        Clip(s => s.Melody([4, 7, 12, 16], 0.07f, 0.5f, wave: Waveform.Sine).Reverb(0.6f), 0.45f);

    public static AudioClip Beep => Clip(s => s.Tone(1760, 0.09f, steady: true).Tone(3520, 0.05f, 0.15f), 0.3f);

    /// <summary>One second of a countdown.</summary>
    public static AudioClip Tick =>
        Clip(s => s.Tone(950, 0.07f).Noise(Band.Middle, 2400, 0.03f, 0.6f, resonance: 4), 0.4f);

    public static AudioClip Alert => Clip(s => s.Melody([12, 18], 0.08f, 0.3f, wave: Waveform.Saw).Reverb(0.4f), 0.45f);

    /// <summary>
    /// The tune's fifth note starts at 4 × 0.12 = 0.48. The second melody follows at 0.62 with its
    /// notes only 0.015 apart, so they blend into one long chord.
    /// </summary>
    public static AudioClip Win =>
        Clip(
            s =>
                s.Melody([0, 4, 7, 12, 7], 0.12f, 0.4f)
                    .Melody([-12, 0, 7, 12, 16], 0.015f, 1.6f, 0.6f, at: 0.62f)
                    .Reverb(1),
            0.6f
        );

    /// <summary>
    /// Built like Win, but the tune descends and the closing chord lies lower.
    /// </summary>
    public static AudioClip Lose =>
        Clip(
            s => s.Melody([7, 3, 2], 0.26f, 0.6f).Melody([-24, -12, -5, 0], 0.02f, 1.8f, 0.7f, at: 0.8f).Reverb(1),
            0.6f
        );

    public static AudioClip CameraShutter =>
        Clip(s => s.Clack(3600).Noise(Band.Middle, 2200, 0.07f, 0.2f, at: 0.02f).Clack(2600, 0.8f, at: 0.09f), 0.5f);

    public static AudioClip Switch => Clip(s => s.Clack(2000, 0.6f).Clack(1400, at: 0.035f), 0.45f);

    /// <summary>A struck string of a small keyboard, so many semitones from its middle note.</summary>
    public static AudioClip PianoNote(int semitones) =>
        Clip(s => s.Melody([semitones], 0.1f, 0.7f).Reverb(0.3f), 0.5f, name: $"Piano note {semitones}");

    /// <summary>A short tune of notes a quarter of a second apart, for a radio to play.</summary>
    public static AudioClip Tune(string name, int[] notes) =>
        Clip(s => s.Melody(notes, 0.25f, 0.45f).Reverb(0.35f), 0.5f, name: $"Tune {name}");
}
