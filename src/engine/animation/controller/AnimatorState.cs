namespace Tavrin.Engine;

/// <summary>A named motion in a layer. A state without one lets the layers below show.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, Motion? motion) => (Name, Hash, Motion) = (name, Animator.Hash(name), motion);

    public string Name { get; }
    public int Hash { get; }
    public Motion? Motion { get; }
    public float Speed { get; set; } = 1;

    /// <summary>Called when the state starts to fade in.</summary>
    public Action<Animator>? Entered { get; set; }

    /// <summary>Called when another state takes over.</summary>
    public Action<Animator>? Exited { get; set; }

    internal List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>Adds a way out. The first one added whose conditions hold is taken, also in the middle of a cross-fade.</summary>
    public AnimatorTransition To(AnimatorState target, float seconds, params When[] conditions)
    {
        Transitions.Add(new AnimatorTransition(target, seconds, conditions));
        return Transitions[^1];
    }
}
