namespace Tavrin.Engine;

/// <summary>
/// The layers, states and transitions that any number of animators play. Parameters need no declaring: each is 0 or off until set.
/// </summary>
public sealed class AnimatorController : Asset
{
    readonly List<AnimatorLayer> layers = [];

    public AnimatorController(string name) => Name = name;

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    /// <summary>Starting values for the parameters that should not start at 0; 1 is on.</summary>
    public Dictionary<string, float> Defaults { get; } = [];

    /// <summary>Every clip that a state can play, once each.</summary>
    public IEnumerable<AnimationClip> Clips =>
        layers.SelectMany(layer => layer.States).SelectMany(state => state.Motion?.Clips ?? []).Distinct();

    /// <summary>Worked out when the first animator starts, so finish the controller before that.</summary>
    internal AnimationClip[] ClipsWithTracks => field ??= [.. Clips.Where(clip => clip.Tracks.Count > 0)];

    public AnimatorLayer AddLayer(string name, BodyMask mask = BodyMask.All, float weight = 1)
    {
        layers.Add(new AnimatorLayer(name, mask, weight));
        return layers[^1];
    }
}
