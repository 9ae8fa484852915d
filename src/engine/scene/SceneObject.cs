namespace Tavrin.Engine;

/// <summary>A named node of a scene: a transform and the components that give it behaviour.</summary>
public sealed partial class SceneObject : SceneItem
{
    public const string Untagged = "Untagged";

    // Replaced on every change, so that a walk over it survives whatever its calls do.
    Component[] components;

    /// <summary>Makes an object under a parent, or at the top of the scene or template that is being built.</summary>
    public SceneObject(string name, SceneItem? parent = null, Vec3 localPosition = default)
        : this(
            name,
            parent == null ? Application.Current.Scenes.Target : parent.Object.Scene,
            parent == null ? null : parent.Transform
        ) => Transform.LocalPosition = localPosition;

    internal SceneObject(string name, Scene scene, Transform? parent)
    {
        (Name, Scene, App, Object) = (name, scene, scene.App, this);
        Transform = new Transform(this, parent);
        components = [Transform];
        ActiveInHierarchy = parent?.Object.ActiveInHierarchy ?? true;
        IsLive = ActiveInHierarchy && scene.IsRunning;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>An index from <see cref="Layers"/>. Children do not inherit it.</summary>
    public int Layer
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)value, (uint)Layers.Count);
            if (field == value)
                return;

            field = value;
            foreach (var component in components)
                component.OnLayerChanged();
        }
    }

    public Scene Scene { get; private set; }
    public ReadOnlySpan<Component> Components => components;
    public string Path => Transform.Parent is { } parent ? $"{parent.Object.Path}/{Name}" : Name;

    internal Application App { get; }

    /// <summary>Every call that one of its components, past or present, overrides.</summary>
    internal Calls Calls { get; private set; }

    /// <summary>Adds a component. On a live object it gets its creation call at once and its start call later.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component that is already set up: <c>lamp.Add(new Light { Range = 4 })</c>.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Object is not null)
            throw new InvalidOperationException($"{component} already belongs to an object.");

        Hold(component);
        component.OnAdded();
        component.RefreshAttachment();
        component.RefreshLifeCycle();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Makes a child object.</summary>
    public SceneObject AddChild(string name, Vec3 localPosition = default, Vec3 localEulerAngles = default) =>
        new(name, this, localPosition) { Transform = { LocalEulerAngles = localEulerAngles } };

    /// <summary>Puts this object and everything below it on a layer.</summary>
    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.ChildSpan)
            child.Object.SetLayerOfTree(layer);
    }

    /// <summary>Copies this tree with its local pose. References into the tree point into the copy.</summary>
    public SceneObject Copy(Transform? parent = null) => Copier.Copy(this, parent, null);

    /// <summary>Copies this tree to a world pose, which its creation calls already see.</summary>
    public SceneObject Copy(Vec3 position, Quat rotation, Transform? parent = null) =>
        Copier.Copy(this, parent, (position, rotation));

    /// <summary>Takes this object to the top of the scene and carries it over into every scene loaded later.</summary>
    public void KeepAcrossScenes()
    {
        Transform.Parent = null;
        IsKeptAcrossScenes = true;
    }

    internal bool IsKeptAcrossScenes { get; private set; }

    internal void Hold(Component component)
    {
        component.Bind(this);
        Calls |= component.Calls;
        components = [.. components, component];
    }

    internal void Release(Component component)
    {
        components = Array.FindAll(components, held => !ReferenceEquals(held, component));
        Transform.Unwatch(component);
    }

    public override string ToString() => Path;
}
