namespace Tavrin.Engine;

/// <summary>
/// One motion out of several, chosen by a parameter that holds an identifier. While a damped parameter travels from one
/// identifier to another, those two cross-fade, and the ones numbered in between stay out of it.
/// </summary>
/// <param name="usual">Plays for every identifier that has no motion of its own.</param>
public sealed class MotionChoice(string parameter, Motion usual) : Motion
{
    readonly int id = Animator.Hash(parameter);
    readonly Dictionary<int, Motion> choices = [];

    public override IEnumerable<AnimationClip> Clips =>
        usual.Clips.Concat(choices.Values.SelectMany(motion => motion.Clips));

    public MotionChoice Add(int identifier, Motion motion)
    {
        choices.Add(identifier, motion);
        return this;
    }

    internal override void Collect(AnimatorParameters parameters, float weight, List<WeightedClip> clips)
    {
        var state = parameters[id];
        float progress =
            state.Value == state.Target
                ? 1
                : Maths.InverseLerp((float)state.ValueAtChange, (float)state.Target, (float)state.Value);
        Collect(Chosen(state.PreviousTarget), parameters, weight * (1 - progress), clips);
        Collect(Chosen(state.Target), parameters, weight * progress, clips);
    }

    Motion Chosen(double identifier) => choices.GetValueOrDefault((int)Math.Round(identifier), usual);
}
