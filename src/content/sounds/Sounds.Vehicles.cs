namespace Tavrin.Content;

public static partial class Sounds
{
    /// <summary>Two reeds a third apart, blared together.</summary>
    public static AudioClip Horn =>
        Clip(
            s =>
                s.Tone(415, 0.5f, 0.6f, wave: Waveform.Square, attack: 0.02f, steady: true)
                    .Tone(523, 0.5f, 0.5f, wave: Waveform.Square, attack: 0.02f, steady: true)
                    .Drive(1.4f),
            0.5f
        );
}
