using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>What scene objects and their components have in common: a place in the tree to look things up from.</summary>
/// <remarks>
/// A destroyed item compares equal to null through <c>==</c>. The operators <c>?.</c>, <c>??</c> and <c>is null</c>
/// bypass that, so don't use them on these.
/// </remarks>
public abstract class SceneItem
{
    /// <summary>The scene object itself, or the one that carries this component.</summary>
    public SceneObject Object { get; internal set; } = null!;
    public Transform Transform { get; internal set; } = null!;
    public bool IsDestroyed { get; internal set; }

    public bool HasTag(string tag) => Object.Tag == tag;

    /// <summary>The first component of a class, subclass or interface on this object.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in Object.Components)
            if (component is T match)
                return match;
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) is not null;

    /// <summary>Like <see cref="Get"/>, for a component whose absence is a mistake.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Object.Path} has no {typeof(T).Name}.");

    /// <param name="results">A list to clear and fill, so that nothing is allocated.</param>
    public List<T> GetAll<T>(List<T>? results = null)
        where T : class
    {
        results ??= [];
        results.Clear();
        AddOwn(results);
        return results;
    }

    /// <summary>Searches depth first from this object, which is itself searched even when inactive.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Transform.ChildSpan)
            if ((includeInactive || child.Object.Active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <inheritdoc cref="GetInChildren"/>
    /// <param name="results">A list to clear and fill, so that nothing is allocated.</param>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null)
        where T : class
    {
        results ??= [];
        results.Clear();
        AddFromTree(results, includeInactive);
        return results;
    }

    /// <summary>Searches upward from this object, which is itself searched even when inactive.</summary>
    public T? GetInParents<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        for (var above = Transform.Parent; above is not null; above = above.Parent)
            if ((includeInactive || above.Object.ActiveInHierarchy) && above.Get<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Calls the operation of this name on every component of the object that has one.</summary>
    /// <param name="argument">Passed to receivers that take a parameter.</param>
    public void Send(string message, object? argument = null) => Messages.Send(Object, message, argument);

    /// <summary>Like <see cref="Send"/>, also to the object's active descendants.</summary>
    public void Broadcast(string message, object? argument = null)
    {
        Send(message, argument);
        foreach (var child in Transform.ChildSpan.ToArray())
            if (child.Object.Active)
                child.Broadcast(message, argument);
    }

    /// <summary>Destroys this object with its children, or this one component, when the frame ends.</summary>
    /// <param name="delay">Seconds of game time to wait first.</param>
    public void Destroy(float delay = 0) => Object.App.Demolition.Schedule(this, delay);

    public abstract void DestroyNow();

    internal void AddFromTree<T>(List<T> results, bool includeInactive)
    {
        AddOwn(results);
        foreach (var child in Transform.ChildSpan)
            if (includeInactive || child.Object.Active)
                child.AddFromTree(results, includeInactive);
    }

    void AddOwn<T>(List<T> results)
    {
        foreach (var component in Object.Components)
            if (component is T match)
                results.Add(match);
    }

    public static bool operator ==(SceneItem? a, SceneItem? b) =>
        a is null ? b is null || b.IsDestroyed
        : b is null ? a.IsDestroyed
        : ReferenceEquals(a, b);

    public static bool operator !=(SceneItem? a, SceneItem? b) => !(a == b);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
