namespace Tavrin.Engine;

/// <summary>
/// The live components of the types that somebody has looked for, kept up to date as objects come to life and
/// leave it, so that asking for a scene's one manager of a kind no longer searches the whole scene each time.
/// </summary>
sealed class Registries
{
    readonly Dictionary<Type, Registry> byType = [];

    /// <summary>For each concrete type met so far, the registries that it joins: its own and its base types'.</summary>
    readonly Dictionary<Type, Registry[]> joined = [];

    /// <summary>The live components of a type, in the order in which they came to life; made on first use.</summary>
    public List<T> Of<T>(Scene scene)
        where T : Component
    {
        if (byType.TryGetValue(typeof(T), out var known))
            return ((Registry<T>)known).Members;

        var registry = new Registry<T>();
        foreach (var root in scene.RootList)
            if (root.Object.Active)
                foreach (var component in root.GetAllInChildren<T>())
                    if (component.IsRegistered)
                        registry.Members.Add(component);
        byType[typeof(T)] = registry;
        joined.Clear();
        return registry.Members;
    }

    public void Join(Component component)
    {
        foreach (var registry in For(component.GetType()))
            registry.Add(component);
    }

    public void Leave(Component component)
    {
        foreach (var registry in For(component.GetType()))
            registry.Remove(component);
    }

    Registry[] For(Type type)
    {
        if (joined.TryGetValue(type, out var found))
            return found;

        List<Registry> registries = [];
        for (var kind = type; kind is not null && kind != typeof(Component); kind = kind.BaseType)
            if (byType.TryGetValue(kind, out var registry))
                registries.Add(registry);
        return joined[type] = [.. registries];
    }

    abstract class Registry
    {
        public abstract void Add(Component component);
        public abstract void Remove(Component component);
    }

    sealed class Registry<T> : Registry
        where T : Component
    {
        public List<T> Members { get; } = [];

        public override void Add(Component component) => Members.Add((T)component);

        public override void Remove(Component component) => Members.Remove((T)component);
    }
}
