namespace Tavrin.Content;

/// <summary>A repeating wave between -1 and 1 whose frequency may change from sample to sample.</summary>
sealed class Oscillator(Waveform wave)
{
    double phase;

    public float Next(float cyclesPerSample)
    {
        phase = (phase + cyclesPerSample) % 1;
        float now = (float)phase;
        return wave switch
        {
            Waveform.Triangle => 4 * MathF.Abs((now + 0.75f) % 1 - 0.5f) - 1,
            Waveform.Square => Saw((now + 0.5f) % 1, cyclesPerSample) - Saw(now, cyclesPerSample),
            Waveform.Saw => Saw(now, cyclesPerSample),
            _ => MathF.Sin(now * MathF.Tau),
        };
    }

    /// <summary>The jump is rounded off over two samples; a sharp one would add tones that are out of tune.</summary>
    static float Saw(float phase, float step)
    {
        float afterJump = MathF.Max(0, 1 - phase / step),
            beforeJump = MathF.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + afterJump * afterJump - beforeJump * beforeJump;
    }
}
