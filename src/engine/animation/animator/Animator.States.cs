namespace Tavrin.Engine;

public sealed partial class Animator
{
    /// <summary>As a layer index: whichever layer has the state. Unknown states and layers are harmless everywhere.</summary>
    public const int AnyLayer = -1;

    public int LayerCount => Layers.Length;

    /// <summary>Switches to a state at once, restarting it if it plays.</summary>
    public void Play(string state, int layer = AnyLayer, float normalizedTime = 0) =>
        CrossFade(Hash(state), 0, layer, normalizedTime);

    public void Play(int state, int layer = AnyLayer, float normalizedTime = 0) =>
        CrossFade(state, 0, layer, normalizedTime);

    /// <summary>Fades to a state over some seconds, restarting it if it plays.</summary>
    public void CrossFade(string state, float seconds, int layer = AnyLayer, float normalizedTime = 0) =>
        CrossFade(Hash(state), seconds, layer, normalizedTime);

    public void CrossFade(int state, float seconds, int layer = AnyLayer, float normalizedTime = 0)
    {
        if (LayerWith(state, layer) is { } found)
            found.Enter(found.Layer.Find(state)!, seconds, normalizedTime);
    }

    /// <summary>Fades to a state over a share of the length of the state being left.</summary>
    public void CrossFadeNormalized(string state, float share, int layer = AnyLayer) =>
        CrossFadeNormalized(Hash(state), share, layer);

    public void CrossFadeNormalized(int state, float share, int layer = AnyLayer) =>
        CrossFade(state, share * (LayerWith(state, layer)?.Current.Length ?? 0), layer);

    /// <summary>A state is the current one from the moment it starts to fade in.</summary>
    public string CurrentState(int layer = 0) => LayerAt(layer)?.Current.State.Name ?? "";

    public bool IsInState(string state, int layer = AnyLayer) => IsInState(Hash(state), layer);

    public bool IsInState(int state, int layer = AnyLayer) => LayerWith(state, layer)?.Current.State.Hash == state;

    public bool IsInTransition(int layer = 0) => LayerAt(layer) is { IsInTransition: true };

    /// <summary>Passes through the current state: 2.5 is half-way through the third.</summary>
    public float NormalizedTime(int layer = 0) => (float)(LayerAt(layer)?.Current.Time ?? 0);

    /// <summary>Seconds for one pass through the current state.</summary>
    public float StateLength(int layer = 0) => LayerAt(layer)?.Current.Length ?? 0;

    public void SetLayerWeight(int layer, float weight) => LayerAt(layer)?.Weight = Maths.Clamp01(weight);

    LayerPlayback? LayerAt(int index) => index >= 0 && index < Layers.Length ? Layers[index] : null;

    LayerPlayback? LayerWith(int state, int index)
    {
        for (int i = 0; i < Layers.Length; i++)
        {
            if ((index == AnyLayer || index == i) && Layers[i].Layer.Find(state) != null)
                return Layers[i];
        }
        return null;
    }
}
