namespace Tavrin.Engine;

/// <summary>
/// What a state plays: a clip, or a blend of motions. The clips of a blend are stretched to one length, so that their steps coincide.
/// </summary>
public abstract class Motion
{
    public abstract IEnumerable<AnimationClip> Clips { get; }

    public static implicit operator Motion(AnimationClip clip) => new SingleClip(clip, keepsOwnTime: false);

    /// <summary>A clip that keeps its own pace in a blend and leaves the others theirs: a long idle among short strides.</summary>
    public static Motion Unsynced(AnimationClip clip) => new SingleClip(clip, keepsOwnTime: true);

    /// <summary>Blends the two motions on either side of a parameter's value.</summary>
    public static Motion Blend(string parameter, params (float At, Motion Motion)[] motions) =>
        new LineBlend(parameter, motions);

    /// <summary>Blends by the direction and length of two parameters: one motion at the centre and the others around it.</summary>
    public static Motion Blend(string x, string y, Motion centre, params (Vec2 At, Motion Motion)[] around) =>
        new DirectionBlend(x, y, centre, around);

    /// <summary>Adds the clips that have weight now. The weights added make up the one given.</summary>
    internal abstract void Collect(AnimatorParameters parameters, float weight, List<WeightedClip> clips);

    private protected static void Collect(
        Motion motion,
        AnimatorParameters parameters,
        float weight,
        List<WeightedClip> clips
    )
    {
        if (weight > 1e-5f)
            motion.Collect(parameters, weight, clips);
    }

    sealed class SingleClip(AnimationClip clip, bool keepsOwnTime) : Motion
    {
        public override IEnumerable<AnimationClip> Clips => [clip];

        internal override void Collect(AnimatorParameters parameters, float weight, List<WeightedClip> clips) =>
            clips.Add(new WeightedClip(clip, weight, keepsOwnTime));
    }
}

readonly record struct WeightedClip(AnimationClip Clip, float Weight, bool KeepsOwnTime);
