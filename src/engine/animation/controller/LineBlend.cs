/*
 * Splits a weight between the two motions whose positions enclose the parameter's current,
 * possibly still damped, value.
 */
namespace Tavrin.Engine;

/// <summary>Motions along one parameter. Beyond either end the last one holds.</summary>
sealed class LineBlend(string parameter, (float At, Motion Motion)[] motions) : Motion
{
    readonly int id = Animator.Hash(parameter);
    readonly (float At, Motion Motion)[] sorted = [.. motions.OrderBy(entry => entry.At)];

    public override IEnumerable<AnimationClip> Clips => sorted.SelectMany(entry => entry.Motion.Clips);

    internal override void Collect(AnimatorParameters parameters, float weight, List<WeightedClip> clips)
    {
        float value = (float)parameters[id].Value;
        // Stops at the first entry from index 1 at or above the value, or at the last. For entries
        // at 0, 2 and 6, a value of 3 picks 2 and 6 with t = 0.25, so they get 0.75 and 0.25 of
        // the weight.
        int above = Math.Min(1, sorted.Length - 1);
        while (above < sorted.Length - 1 && sorted[above].At < value)
            above++;

        var (low, high) = (sorted[Math.Max(above - 1, 0)], sorted[above]);
        float t = Maths.InverseLerp(low.At, high.At, value);
        Collect(low.Motion, parameters, weight * (1 - t), clips);
        Collect(high.Motion, parameters, weight * t, clips);
    }
}
