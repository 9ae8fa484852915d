namespace Tavrin.Engine;

/// <summary>One animator's run of a layer: the current state, and the earlier ones that are still fading out.</summary>
sealed class LayerPlayback
{
    const int MaxStates = 5;

    readonly Animator animator;
    readonly AnimatorParameters parameters;

    /// <summary>Oldest first; the last is the current one.</summary>
    readonly List<StatePlayback> playing = new(MaxStates);
    readonly Stack<StatePlayback> spare = new(Enumerable.Range(0, MaxStates).Select(_ => new StatePlayback()));

    float fadeSeconds;
    float fadeElapsed;
    bool entryAnnounced;

    public LayerPlayback(AnimatorLayer layer, Animator animator, AnimatorParameters parameters)
    {
        (Layer, Weight, this.animator, this.parameters) = (layer, layer.Weight, animator, parameters);
        Push(layer.States.Count > 0 ? layer.States[0] : new AnimatorState("", null), 0, 0);
    }

    public AnimatorLayer Layer { get; }
    public float Weight { get; set; }
    public StatePlayback Current => playing[^1];
    public bool IsInTransition => playing.Count > 1;

    /// <summary>Fades to a state, from its start or a normalised time, even if it is the one playing.</summary>
    public void Enter(AnimatorState state, float seconds, double time)
    {
        var left = entryAnnounced ? Current.State : null;
        Push(state, seconds, time);
        entryAnnounced = true;
        left?.Exited?.Invoke(animator);
        state.Entered?.Invoke(animator);
    }

    public void Advance(float delta, List<ClipEvent> dueEvents)
    {
        if (!entryAnnounced)
        {
            entryAnnounced = true;
            Current.State.Entered?.Invoke(animator);
        }

        if (NextTransition() is { } transition)
            Enter(transition.Target, transition.Seconds, transition.KeepsPhase ? Current.Time % 1 : 0);

        foreach (var playback in playing)
            playback.Advance(delta, parameters, dueEvents);
        Fade(MathF.Abs(delta));
    }

    /// <summary>Lays this layer over the mix of those before it.</summary>
    public void MixInto(BodyPose? pose, TrackMixer tracks, ref RootMove move)
    {
        // Blending clip by clip, each by its share of the weight so far, gives the weighted mean with no pose to spare.
        float weightSoFar = MathF.Max(1 - Coverage(), 0);
        foreach (var playback in playing)
        {
            foreach (var weighted in playback.Clips)
            {
                float weight = weighted.Weight * playback.Weight * Weight;
                if (weight <= 0)
                    continue;

                var (clip, time) = (weighted.Clip, playback.TimeOf(weighted));
                float share = weight / (weightSoFar += weight);
                if (pose != null)
                    clip.Body?.BlendInto(pose, clip.Wrap(time), share, Layer.Mask);
                tracks.Add(clip, clip.Wrap(time) * clip.Length, weight);
                if ((Layer.Mask & BodyMask.LowerBody) != 0)
                    move = RootMove.Lerp(move, clip.RootMoveBetween(playback.PreviousTimeOf(weighted), time), share);
            }
        }
        tracks.EndLayer();
    }

    /// <summary>How much of the layers below this one hides.</summary>
    float Coverage()
    {
        float coverage = 0;
        foreach (var playback in playing)
            coverage += playback.Clips.Count > 0 ? playback.Weight : 0;
        return coverage * Weight;
    }

    AnimatorTransition? NextTransition()
    {
        var current = Current;
        foreach (var transition in Layer.AnyStateTransitions)
        {
            bool allowed = transition.Target != current.State || (transition.IsMomentary && !current.IsFresh);
            if (allowed && transition.TryTake(parameters, current.Time))
                return transition;
        }

        // A state that code has just asked for is shown before anything may end it. One that the layer merely starts in is not.
        if (current.IsFresh && Layer.States.Count > 0 && current.State != Layer.States[0])
            return null;

        foreach (var transition in current.State.Transitions)
        {
            if (transition.TryTake(parameters, current.Time))
                return transition;
        }
        return null;
    }

    void Push(AnimatorState state, float seconds, double time)
    {
        if (playing.Count == MaxStates)
            DropOldest();

        var playback = spare.Pop();
        playback.Start(state, time, parameters);
        playing.Add(playback);
        (fadeSeconds, fadeElapsed) = (seconds, 0);
        Fade(0);
    }

    /// <summary>The older states give way together, each keeping its share of what the current one has not yet taken.</summary>
    void Fade(float delta)
    {
        fadeElapsed += delta;
        float remainingBefore = 1 - Current.Weight;
        Current.Weight = fadeElapsed < fadeSeconds ? Ease.InOut.Apply(fadeElapsed / fadeSeconds) : 1;

        if (Current.Weight >= 1)
        {
            while (playing.Count > 1)
                DropOldest();
            Current.Weight = 1;
        }
        for (int i = 0; i < playing.Count - 1; i++)
            playing[i].Weight *= (1 - Current.Weight) / remainingBefore;
    }

    void DropOldest()
    {
        playing[1].Weight += playing[0].Weight;
        spare.Push(playing[0]);
        playing.RemoveAt(0);
    }
}
