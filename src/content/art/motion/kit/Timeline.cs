namespace Tavrin.Content;

/// <param name="Root">The root's move since the clip began.</param>
sealed record PostureKey(float Time, Posture Posture, Ease? Ease, RootMove Root);

/// <summary>Finds what lies between key postures: a smooth curve through them, with feet that stay planted or step.</summary>
sealed class Timeline(PostureKey[] keys, bool loops)
{
    public float Length => keys[^1].Time;
    public bool Loops => loops;

    public WeightedPosture[] MixAt(float time)
    {
        var (index, t) = SegmentAt(time);
        var (from, to, root) = (keys[index], keys[index + 1], RootAt(time));
        var (left, right) = (Step(BodySide.Left, from, to, t, root), Step(BodySide.Right, from, to, t, root));

        var weights = Weights(index, t);
        var mix = new WeightedPosture[weights.Length];
        for (int i = 0; i < mix.Length; i++)
        {
            var key = KeyAt(index - 1 + i);

            // A foot on the ground must not feel the keys beyond this stretch, or it would drift toward them.
            var legs = i < 2 ? from : to;
            Leg LegOf(BodySide side) =>
                from.Posture.LegOn(side).IsPlaced || to.Posture.LegOn(side).IsPlaced
                    ? legs.Posture.LegOn(side).LeftBehind(legs.Root.To(root))
                    : key.Posture.LegOn(side);

            mix[i] = new(
                key.Posture with
                {
                    LeftLeg = left ?? LegOf(BodySide.Left),
                    RightLeg = right ?? LegOf(BodySide.Right),
                },
                weights[i]
            );
        }
        return mix;
    }

    /// <summary>The root follows the same curve as the postures, but never runs past a key and back.</summary>
    public RootMove RootAt(float time)
    {
        var (index, t) = SegmentAt(time);
        var (from, to) = (keys[index].Root, keys[index + 1].Root);
        var (offset, yaw) = (Vec3.Zero, 0f);
        var weights = Weights(index, t);
        for (int i = 0; i < weights.Length; i++)
        {
            var root = KeyAt(index - 1 + i).Root;
            (offset, yaw) = (offset + root.Offset * weights[i], yaw + root.Yaw * weights[i]);
        }
        return new(
            Vec3.Max(Vec3.Min(from.Offset, to.Offset), Vec3.Min(Vec3.Max(from.Offset, to.Offset), offset)),
            Math.Clamp(yaw, MathF.Min(from.Yaw, to.Yaw), MathF.Max(from.Yaw, to.Yaw))
        );
    }

    /// <summary>A foot that is placed in both keys: it keeps its spot, or lifts to get to the new one.</summary>
    static Leg? Step(BodySide side, PostureKey from, PostureKey to, float t, RootMove root)
    {
        var (start, end) = (
            from.Posture.LegOn(side).LeftBehind(from.Root.To(root)),
            to.Posture.LegOn(side).LeftBehind(to.Root.To(root))
        );
        if (!start.IsPlaced || !end.IsPlaced)
            return null;

        float stride = (end.Spot - start.Spot).XZ.Length;
        float lift =
            stride < 0.03f ? 0 : MathF.Min(0.025f + stride * 0.12f, 0.12f) * MathF.Min(start.Contact, end.Contact);
        return start.Toward(end, Ease.InOut.Apply(t), lift * MathF.Sin(t * MathF.PI));
    }

    (int Index, float T) SegmentAt(float time)
    {
        int index = Math.Clamp(Array.FindLastIndex(keys, key => key.Time <= time), 0, keys.Length - 2);
        return (index, Maths.InverseLerp(keys[index].Time, keys[index + 1].Time, time));
    }

    /// <summary>The weights of the key before a stretch, its two ends and the key after it: a cubic whose slope at a key joins its neighbours.</summary>
    float[] Weights(int index, float t)
    {
        if (keys[index + 1].Ease is { } ease)
            return [0, 1 - ease.Apply(t), ease.Apply(t), 0];

        float span = keys[index + 1].Time - keys[index].Time;
        float leaving = t * (1 - t) * (1 - t) * span * Slope(index);
        float arriving = t * t * (t - 1) * span * Slope(index + 1);
        float along = Ease.InOut.Apply(t);
        return [-leaving, 1 - along - arriving, along + leaving, arriving];
    }

    float Slope(int index)
    {
        var (before, key, after) = (KeyAt(index - 1), keys[index], KeyAt(index + 1));
        bool Repeats(PostureKey other) => other.Posture == key.Posture && other.Root == key.Root;
        return Repeats(before) || Repeats(after) ? 0 : 1 / (after.Time - before.Time);
    }

    /// <summary>Past either end, a loop comes round again and any other clip repeats its end.</summary>
    PostureKey KeyAt(int index) =>
        !loops || (index >= 0 && index < keys.Length) ? keys[Math.Clamp(index, 0, keys.Length - 1)]
        : index < 0 ? keys[^2] with { Time = keys[^2].Time - Length, Root = keys[^1].Root.To(keys[^2].Root) }
        : keys[1] with { Time = keys[1].Time + Length, Root = keys[^1].Root.Then(keys[1].Root) };
}
