using System.Runtime.InteropServices;

namespace Tavrin.Engine;

public sealed partial class Transform
{
    readonly List<Transform> children = [];
    Transform? parent;

    /// <summary>Setting it keeps the world pose.</summary>
    public Transform? Parent
    {
        get => parent;
        set => SetParent(value);
    }

    public Transform Root => parent?.Root ?? this;
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The children, for a loop that allocates nothing and leaves the hierarchy alone.</summary>
    public ReadOnlySpan<Transform> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>Goes up whenever a child joins, leaves or changes place.</summary>
    int childrenVersion;

    /// <summary>The place among the siblings. Setting it clamps, so <see cref="int.MaxValue"/> means last.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;

            Siblings.Insert(Maths.Clamp(value, 0, Siblings.Count), this);
            parent?.childrenVersion += 1;
        }
    }

    List<Transform> Siblings => parent?.children ?? Object.Scene.RootList;

    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        if (newParent == null)
            newParent = null;
        if (IsDestroyed || ReferenceEquals(newParent, parent))
            return;
        if (newParent is not null && newParent.IsWithin(this))
        {
            Log.Error($"{newParent.Object.Path} cannot be the parent of its own ancestor.", this);
            return;
        }

        var (position, turn, scale) = (Position, Rotation, Scale);
        Unlink();
        Link(newParent);
        Invalidate();
        SkipBlending();
        if (keepWorldPose)
        {
            SetPose(position, turn);
            KeepWorldScale(scale);
        }

        AnnounceNewParent();
        Object.Refresh();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform? ancestor) =>
        ReferenceEquals(this, ancestor) || (parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first descendant with this name, depth first, active or not.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in ChildSpan)
            if ((child.Object.Name == name ? child : child.Find(name)) is { } found)
                return found;
        return null;
    }

    internal void Link(Transform? newParent)
    {
        parent = newParent;
        Siblings.Add(this);
        parent?.childrenVersion += 1;
        if (!stale)
            parent?.freshChildren += 1;
    }

    internal void Unlink()
    {
        Siblings.Remove(this);
        parent?.childrenVersion += 1;
        if (!stale)
            parent?.freshChildren -= 1;
        parent = null;
    }

    void KeepWorldScale(Vec3 wanted)
    {
        // Left alone when nothing changes, so that rounding does not build up over many moves.
        if (Scale == wanted)
            return;

        var before = localScale;
        LocalScale = Vec3.One;
        var inherited = Scale;
        LocalScale = inherited.X * inherited.Y * inherited.Z == 0 ? before : Divide(wanted, inherited);
    }

    void AnnounceNewParent()
    {
        foreach (var component in Object.Components)
            component.OnReparented();
        foreach (var child in ChildSpan)
            child.AnnounceNewParent();
    }
}
