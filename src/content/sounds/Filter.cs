namespace Tavrin.Content;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff is swept.</summary>
sealed class Filter(Band band, float resonance)
{
    float middleState,
        lowState;

    /// <param name="cutoff">In cycles per sample, below one half.</param>
    public float Next(float input, float cutoff)
    {
        float gain = MathF.Tan(MathF.PI * cutoff),
            damping = 1 / resonance;
        float high = (input - (damping + gain) * middleState - lowState) / (1 + gain * (damping + gain));
        float middle = gain * high + middleState;
        float low = gain * middle + lowState;
        middleState = middle + gain * high;
        lowState = low + gain * middle;
        return band switch
        {
            Band.Low => low,
            Band.Middle => middle * damping,
            _ => high,
        };
    }
}
