/*
 * Shares a weight among the centre and the two motions whose directions enclose the parameters'
 * point. The ring is sorted by angle once, and Collect takes the first sector that contains the
 * point.
 */
namespace Tavrin.Engine;

/// <summary>Motions around a centre, less than half a turn apart. A point is made of its two neighbours, and the centre takes what is left.</summary>
sealed class DirectionBlend(string x, string y, Motion centre, (Vec2 At, Motion Motion)[] around) : Motion
{
    readonly int xId = Animator.Hash(x);
    readonly int yId = Animator.Hash(y);
    /// <summary>
    /// Ascending angle makes the cross product of neighbours positive when they are less than half
    /// a turn apart, which the span test relies on.
    /// </summary>
    readonly (Vec2 At, Motion Motion)[] ring = [.. around.OrderBy(entry => MathF.Atan2(entry.At.Y, entry.At.X))];

    public override IEnumerable<AnimationClip> Clips =>
        centre.Clips.Concat(ring.SelectMany(entry => entry.Motion.Clips));

    internal override void Collect(AnimatorParameters parameters, float weight, List<WeightedClip> clips)
    {
        var point = new Vec2((float)parameters[xId].Value, (float)parameters[yId].Value);
        for (int i = 0; i < ring.Length; i++)
        {
            var (first, second) = (ring[i], ring[(i + 1) % ring.Length]);
            // Solves point = a * first + b * second. With first (1, 0), second (0, 1) and point
            // (0.5, 0.25), a is 0.5, b 0.25 and the centre gets 0.25.
            float span = Cross(first.At, second.At);
            float a = Cross(point, second.At) / span;
            float b = Cross(first.At, point) / span;
            if (span <= 0 || a < 0 || b < 0)
                continue;

            // Outside the line between the neighbours a + b exceeds 1, so dividing by it leaves
            // the centre nothing.
            float total = MathF.Max(a + b, 1);
            Collect(first.Motion, parameters, weight * a / total, clips);
            Collect(second.Motion, parameters, weight * b / total, clips);
            Collect(centre, parameters, weight * (1 - (a + b) / total), clips);
            return;
        }
        Collect(centre, parameters, weight, clips);
    }

    static float Cross(Vec2 a, Vec2 b) => a.X * b.Y - a.Y * b.X;
}
