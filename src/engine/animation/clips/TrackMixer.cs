using System.Numerics;

namespace Tavrin.Engine;

/// <summary>Binds the tracks of clips to the objects below a root, blends them and writes the result.</summary>
sealed class TrackMixer(Transform root)
{
    readonly Dictionary<Track, Channel?> bound = [];
    readonly List<Channel> channels = [];

    /// <summary>Finds a clip's objects, and remembers their present values as the ones to blend out to.</summary>
    public void Bind(AnimationClip clip)
    {
        foreach (var track in clip.Tracks)
            ChannelOf(track);
    }

    /// <summary>Adds a clip to the layer being mixed. The weights of a layer add up to 1 at most.</summary>
    public void Add(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0)
            return;

        foreach (var track in clip.Tracks)
            ChannelOf(track)?.Add(track.Sample(time), weight);
    }

    /// <summary>Lays what was added over the layers before it.</summary>
    public void EndLayer()
    {
        foreach (var channel in channels)
            channel.EndLayer();
    }

    /// <summary>Writes the mix. What no clip touched either returns to its first value or is left alone.</summary>
    public void Write(bool resetUntouched)
    {
        foreach (var channel in channels)
            channel.Write(resetUntouched);
    }

    Channel? ChannelOf(Track track)
    {
        if (!bound.TryGetValue(track, out var channel))
            bound[track] = channel = FindOrAddChannel(track);
        return channel;
    }

    Channel? FindOrAddChannel(Track track)
    {
        var target = root;
        foreach (string name in track.Path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            target = target == null ? null : target.Find(name);

        var owner = target == null ? null : track.Property.FindOwner(target);
        if (owner == null)
            return null;

        var channel = channels.Find(other => other.Owner == owner && other.Property.SameAs(track.Property));
        if (channel == null)
            channels.Add(channel = new Channel(owner, track.Property));
        return channel;
    }

    sealed class Channel(Component owner, AnimatedProperty property)
    {
        readonly Vector4? rest = property.Read(owner);
        Vector4? mixed;
        Vector4 layer;
        float layerWeight;

        public Component Owner => owner;
        public AnimatedProperty Property => property;

        public void Add(Vector4 value, float weight)
        {
            layerWeight += weight;
            layer = property.Lerp(layer, value, weight / layerWeight);
        }

        public void EndLayer()
        {
            if (layerWeight > 0)
                mixed = property.Lerp(mixed ?? rest ?? layer, layer, MathF.Min(layerWeight, 1));
            layerWeight = 0;
        }

        public void Write(bool resetUntouched)
        {
            if ((mixed ?? (resetUntouched ? rest : null)) is { } value && owner != null)
                property.Write(owner, value);
            mixed = null;
        }
    }
}
