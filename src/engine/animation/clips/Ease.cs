namespace Tavrin.Engine;

/// <summary>How a value travels from the previous key to this one.</summary>
public enum Ease
{
    Linear,

    /// <summary>Starts slowly and arrives at full speed.</summary>
    In,

    /// <summary>Leaves at full speed and settles.</summary>
    Out,
    InOut,

    /// <summary>Like <see cref="Out"/>, but swings a little past the key first.</summary>
    Overshoot,

    /// <summary>Holds the previous key, then jumps.</summary>
    Step,
}

public static class Easing
{
    /// <summary>The share of the way covered at a share of the time.</summary>
    public static float Apply(this Ease ease, float t)
    {
        t = Maths.Clamp01(t);
        return ease switch
        {
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.Overshoot => 1 + (t - 1) * (t - 1) * (2.4f * (t - 1) + 1.4f),
            Ease.Step => t < 1 ? 0 : 1,
            _ => t,
        };
    }
}
