namespace Tavrin.Engine;

/// <summary>A piece of behaviour on a scene object. Override the calls it needs; it pays for no others.</summary>
public abstract partial class Component : SceneItem
{
    [Copied]
    bool enabled = true;

    bool attached,
        created,
        running,
        started,
        dying,
        registered;

    /// <summary>A disabled component gets no frame, step or late calls. Its operations and routines still work.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;

            enabled = value;
            if (Object is null)
                return;

            RefreshAttachment();
            RefreshLifeCycle();
        }
    }

    /// <summary>Enabled, on an active object, in a running scene.</summary>
    public bool IsLive => enabled && !dying && Object is { IsLive: true };

    internal Calls Calls { get; private set; }
    internal CallSlots Slots;

    /// <summary>Once, when the object is first live, even if this component is disabled.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, after all creation calls and before this component's first step, frame or late call.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Before each physics step.</summary>
    protected internal virtual void OnStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>Each frame, after animation.</summary>
    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Only if the creation call was made.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>When put on an object by <see cref="SceneObject.Add{T}(T)"/>, dormant ones too. Not for copies.</summary>
    internal virtual void OnAdded() { }

    /// <summary>On becoming live, before any creation call: the place for an engine component to join its system.</summary>
    internal virtual void Attach() { }

    internal virtual void Detach() { }

    /// <summary>
    /// The world pose has gone stale; not called again until it has been read. Only note the fact here: the change
    /// is still under way. Called on dormant and disabled components too, like the two below.
    /// </summary>
    internal virtual void OnMoved() { }

    /// <summary>This object or an ancestor has a new parent.</summary>
    internal virtual void OnReparented() { }

    internal virtual void OnLayerChanged() { }

    /// <summary>Whether this component's class overrides any of these calls.</summary>
    internal bool Handles(Calls calls) => (Calls & calls) != 0;

    /// <summary>Makes a call into game code; an exception is logged and goes no further.</summary>
    internal void Guard<T>(T argument, Action<Component, T> call)
    {
        try
        {
            call(this, argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal void Guard(Action<Component> call) => Guard(call, static (component, call) => call(component));

    internal void Bind(SceneObject owner)
    {
        (Object, Transform) = (owner, owner.Transform);
        Calls = OverriddenCalls.Of(GetType());
        if (Handles(Calls.Moved))
            Transform.Watch(this);
    }

    /// <summary>On a live object, enabled or not, and not destroyed: what a scene-wide search would find.</summary>
    internal bool IsRegistered => registered;

    internal void RefreshAttachment()
    {
        RefreshRegistration();
        if (attached == IsLive)
            return;

        attached = !attached;
        Guard(attached ? static c => c.Attach() : static c => c.Detach());
    }

    void RefreshRegistration()
    {
        if (registered == (!dying && Object.IsLive))
            return;

        registered = !registered;
        if (registered)
            Object.App.Registries.Join(this);
        else
            Object.App.Registries.Leave(this);
    }

    internal void RefreshLifeCycle()
    {
        if (Object.IsLive && !created && !dying)
        {
            created = true;
            Guard(static c => c.OnCreate());
        }

        if (running != IsLive)
        {
            running = !running;
            Object.App.Roster.Remove(this);
            if (running)
                Object.App.Roster.Add(this, started);
            Guard(running ? static c => c.OnEnable() : static c => c.OnDisable());
        }

        if (!Object.IsLive)
            StopAllRoutines();
    }

    internal void StartIfDue()
    {
        if (started || !running)
            return;

        started = true;
        Object.App.Roster.Add(this, started);
        Guard(static c => c.OnStart());
    }

    public override void DestroyNow()
    {
        if (this is Transform)
            throw new InvalidOperationException($"The transform of {Object.Path} only goes with its object.");
        if (dying)
            return;

        Farewell();
        Object.Release(this);
        IsDestroyed = true;
    }

    internal void Farewell()
    {
        if (dying)
            return;

        dying = true;
        RefreshAttachment();
        RefreshLifeCycle();
        if (created)
            Guard(static c => c.OnDestroy());
        StopAllRoutines();
    }

    public override string ToString() => $"{GetType().Name} on {Object?.Path ?? "nothing"}";
}
