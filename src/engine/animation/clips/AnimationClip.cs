using System.Numerics;

namespace Tavrin.Engine;

/// <summary>
/// A stretch of motion: tracks for objects below the player, a humanoid's body, travel of the root, and events.
/// A path is the name of a descendant, or several joined by "/"; the empty path is the animated object itself.
/// Leave a clip alone once it is in use.
/// </summary>
/// <example><code>
/// new AnimationClip("door", 0.8f).Turn("Leaf", (0, Vec3.Zero), (0.8f, new Vec3(0, 95, 0)));
/// </code></example>
public sealed class AnimationClip : Asset
{
    readonly List<ClipEvent> events = [];

    public AnimationClip(string name, float length, bool loops = false)
    {
        Name = name;
        Length = MathF.Max(length, 1e-3f);
        Loops = loops;
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }
    public bool Loops { get; }
    public BodyTrack? Body { get; init; }
    public RootTrack? Root { get; init; }
    public IReadOnlyList<ClipEvent> Events => events;

    internal List<Track> Tracks { get; } = [];

    /// <summary>Animates an object's local position.</summary>
    public AnimationClip Move(string path, params ClipKey<Vec3>[] keys) =>
        Add(path, AnimatedProperty.Position, keys, Packed.From);

    /// <summary>Animates an object's local rotation, as Euler angles, so that one key can ask for whole turns.</summary>
    public AnimationClip Turn(string path, params ClipKey<Vec3>[] keys) =>
        Add(path, AnimatedProperty.Rotation, keys, Packed.From);

    /// <summary>Animates an object's local scale.</summary>
    public AnimationClip Scale(string path, params ClipKey<Vec3>[] keys) =>
        Add(path, AnimatedProperty.Scale, keys, Packed.From);

    /// <summary>Animates any number of a component: an alpha, an intensity, a fill.</summary>
    public AnimationClip Drive<T>(string path, Action<T, float> write, params ClipKey<float>[] keys)
        where T : Component => Add(path, AnimatedProperty.Number(write), keys, static value => new Vector4(value));

    public AnimationClip Event(float time, string operation, object? argument = null)
    {
        time = Math.Clamp(time, 0, Length);
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, new ClipEvent(time, operation, argument));
        return this;
    }

    /// <summary>The place within the clip, 0 to 1, of a count of passes.</summary>
    internal float Wrap(double passes) => (float)(Loops ? passes - Math.Floor(passes) : Math.Clamp(passes, 0, 1));

    /// <summary>Adds the events after one count of passes and up to another, once for each pass that crossed them.</summary>
    internal void CollectEvents(double from, double to, List<ClipEvent> due)
    {
        if (events.Count == 0 || to <= from)
            return;

        int lastPass = Loops ? (int)to : 0;
        for (int pass = Loops ? (int)Math.Max(from, 0) : 0; pass <= lastPass; pass++)
        {
            foreach (var clipEvent in events)
            {
                double at = pass + (double)clipEvent.Time / Length;
                if (at > from && at <= to)
                    due.Add(clipEvent);
            }
        }
    }

    internal RootMove RootMoveBetween(double from, double to) =>
        Root == null ? default
        : Loops ? Root.Looped(from, to)
        : Root.Between(Wrap(from), Wrap(to));

    AnimationClip Add<T>(string path, AnimatedProperty property, ClipKey<T>[] keys, Func<T, Vector4> pack)
    {
        if (keys.Length > 0)
            Tracks.Add(
                new Track(
                    path,
                    property,
                    [
                        .. keys.OrderBy(key => key.Time)
                            .Select(key => new ClipKey<Vector4>(key.Time, pack(key.Value), key.Ease)),
                    ]
                )
            );
        return this;
    }
}
