namespace Tavrin.Engine;

/// <summary>A way into a state, taken when all its conditions hold.</summary>
public sealed class AnimatorTransition(AnimatorState target, float seconds, When[] conditions)
{
    public AnimatorState Target => target;

    /// <summary>The length of the cross-fade.</summary>
    public float Seconds => seconds;

    internal float ExitTime { get; private set; } = float.NegativeInfinity;
    internal bool KeepsPhase { get; private set; }
    internal bool IsMomentary { get; } = conditions.Any(condition => condition.IsMomentary);

    /// <summary>Waits until the state being left has reached this normalised time.</summary>
    public AnimatorTransition After(float exitTime)
    {
        ExitTime = exitTime;
        return this;
    }

    /// <summary>Starts the target at the place in its cycle that the state being left has reached, so that the legs stay in step.</summary>
    public AnimatorTransition InStep()
    {
        KeepsPhase = true;
        return this;
    }

    internal bool TryTake(AnimatorParameters parameters, double normalizedTime)
    {
        if (normalizedTime < ExitTime)
            return false;

        foreach (var condition in conditions)
        {
            if (!condition.Holds(parameters))
                return false;
        }
        foreach (var condition in conditions)
            condition.Consume(parameters);
        return true;
    }
}
