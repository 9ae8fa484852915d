namespace Tavrin.Engine;

/// <summary>States of which one plays at a time, over the layers before it. It starts in the first state added.</summary>
public sealed class AnimatorLayer
{
    readonly List<AnimatorState> states = [];
    readonly Dictionary<int, AnimatorState> byHash = [];

    internal AnimatorLayer(string name, BodyMask mask, float weight) => (Name, Mask, Weight) = (name, mask, weight);

    public string Name { get; }
    public BodyMask Mask { get; }

    /// <summary>The weight that each animator starts with.</summary>
    public float Weight { get; }
    public IReadOnlyList<AnimatorState> States => states;

    internal List<AnimatorTransition> AnyStateTransitions { get; } = [];

    public AnimatorState this[string name] =>
        Find(Animator.Hash(name)) ?? throw new KeyNotFoundException($"Layer \"{Name}\" has no state \"{name}\".");

    public AnimatorState Add(string name, Motion? motion = null)
    {
        var state = new AnimatorState(name, motion);
        if (!byHash.TryAdd(state.Hash, state))
            throw new ArgumentException($"Layer \"{Name}\" already has a state \"{name}\".", nameof(name));
        states.Add(state);
        return state;
    }

    /// <summary>
    /// Adds a way into a state from every other, tried before a state's own. With a trigger or a change among its conditions
    /// it also restarts the state itself.
    /// </summary>
    public AnimatorTransition FromAnyState(AnimatorState target, float seconds, params When[] conditions)
    {
        AnyStateTransitions.Add(new AnimatorTransition(target, seconds, conditions));
        return AnyStateTransitions[^1];
    }

    internal AnimatorState? Find(int hash) => byHash.GetValueOrDefault(hash);
}
