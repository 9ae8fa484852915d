namespace Tavrin.Engine;

/// <summary>An event that a scene wires to operations: <c>lamp.eventOnLit.Add(gate, static g => g.open())</c>.</summary>
public class EventList : EventListBase<ValueTuple>
{
    public void Raise() => RaiseWith(default);

    /// <summary>For the many events that have a switch.</summary>
    public void RaiseIf(bool enabled)
    {
        if (enabled)
            Raise();
    }
}

/// <summary>An event that passes a value to the operations bound to it.</summary>
public class EventList<TValue> : EventListBase<TValue>
{
    /// <summary>Binds an operation that takes the raised value.</summary>
    public void Add<T>(T target, Action<T, TValue> operation)
        where T : class => Bind(new Passing<T>(target, Checked(operation)));

    /// <summary>Hears the raised value at run time, until <see cref="Unlisten(Action{TValue})"/>.</summary>
    public void Listen(Action<TValue> listener) => AddListener(listener);

    public void Unlisten(Action<TValue> listener) => RemoveListener(listener);

    public void Raise(TValue value) => RaiseWith(value);

    public void RaiseIf(bool enabled, TValue value)
    {
        if (enabled)
            Raise(value);
    }

    sealed class Passing<T>(T target, Action<T, TValue> operation) : Binding(target)
        where T : class
    {
        public override void Call(TValue value) => operation((T)Target, value);

        public override Binding Copy(Copier copier) => new Passing<T>(copier.Map((T)Target), operation);
    }
}
