using System.Reflection;

namespace Tavrin.Engine;

/// <summary>What event lists with and without a value share.</summary>
/// <remarks>
/// A binding is data (a target, an operation and perhaps a fixed argument), so that a copy of a tree gets bindings
/// to its own objects. A listener is any delegate; it is neither copied nor counted.
/// </remarks>
public abstract class EventListBase<TValue> : ICopiesItself
{
    // Replaced on every change, which makes raising re-entrant.
    Binding[] bindings = [];
    Delegate[] listeners = [];

    /// <summary>How many bindings the scene gave this list.</summary>
    public int Count => bindings.Length;

    /// <summary>Whether raising it would reach anybody, bound or listening.</summary>
    public bool IsHeard => bindings.Length + listeners.Length > 0;

    public void Add<T>(T target, Action<T> operation)
        where T : class => Add(target, Checked(operation), static (target, operation) => operation(target));

    /// <summary>Binds an operation with a fixed argument, which is remapped on copying just as the target is.</summary>
    public void Add<T, TArgument>(T target, TArgument argument, Action<T, TArgument> operation)
        where T : class => Bind(new Fixed<T, TArgument>(target, argument, Checked(operation)));

    public void Listen(Action listener) => AddListener(listener);

    public void Unlisten(Action listener) => RemoveListener(listener);

    public void Clear() => (bindings, listeners) = ([], []);

    private protected void Bind(Binding binding) => bindings = [.. bindings, binding];

    private protected void AddListener(Delegate listener) => listeners = [.. listeners, listener];

    private protected void RemoveListener(Delegate listener) =>
        listeners = [.. listeners.Where(held => !held.Equals(listener))];

    private protected void RaiseWith(TValue value)
    {
        foreach (var binding in bindings)
            if (binding.Target is not SceneItem { IsDestroyed: true })
                binding.Call(value);

        foreach (var listener in listeners)
        {
            if (listener is Action plain)
                plain();
            else
                ((Action<TValue>)listener)(value);
        }
    }

    /// <summary>An operation that captured a variable would act on the original from within a copy.</summary>
    private protected static TOperation Checked<TOperation>(TOperation operation)
        where TOperation : Delegate =>
        operation.Target?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            is [_, ..]
            ? throw new ArgumentException(
                "A bound operation must be a static lambda. Pass what it needs as its argument, or use Listen."
            )
            : operation;

    void ICopiesItself.CopyTo(object copy, Copier copier) =>
        ((EventListBase<TValue>)copy).bindings = bindings is []
            ? bindings
            : Array.ConvertAll(bindings, binding => binding.Copy(copier));

    private protected abstract class Binding(object target)
    {
        public object Target { get; } = target ?? throw new ArgumentNullException(nameof(target));

        public abstract void Call(TValue value);

        public abstract Binding Copy(Copier copier);
    }

    sealed class Fixed<T, TArgument>(T target, TArgument argument, Action<T, TArgument> operation) : Binding(target)
        where T : class
    {
        public override void Call(TValue value) => operation((T)Target, argument);

        public override Binding Copy(Copier copier) =>
            new Fixed<T, TArgument>(copier.Map((T)Target), copier.Map(argument), operation);
    }
}
