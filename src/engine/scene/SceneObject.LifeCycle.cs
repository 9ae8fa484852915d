namespace Tavrin.Engine;

public sealed partial class SceneObject
{
    bool active = true;
    bool dying;

    /// <summary>This object's own switch. It only counts while every ancestor is active too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;

            active = value;
            Refresh();
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Active in a running scene, as opposed to switched off, still being built, or a template.</summary>
    public bool IsLive { get; private set; }

    public override void DestroyNow()
    {
        if (dying)
            return;

        dying = true;
        Refresh();
        var doomed = GetAllInChildren<Component>(includeInactive: true);
        foreach (var component in doomed)
            component.Farewell();

        // Destruction calls may have moved children in or out.
        foreach (var component in GetAllInChildren(includeInactive: true, doomed))
            component.IsDestroyed = component.Object.IsDestroyed = component.Object.dying = true;
        Transform.Unlink();
    }

    /// <summary>Brings this tree's components in line with its switches, its parent and its scene.</summary>
    internal void Refresh()
    {
        var changed = App.Scenes.RentList();
        UpdateFlags(changed);
        Notify(changed);
        App.Scenes.Return(changed);
    }

    /// <summary>Adds the components of every object in this tree that came to life or lost it.</summary>
    internal void UpdateFlags(List<Component> changed)
    {
        var parent = Transform.Parent?.Object;
        Scene = parent?.Scene ?? Scene;
        ActiveInHierarchy = active && !dying && (parent?.ActiveInHierarchy ?? true);

        if (IsLive != (ActiveInHierarchy && Scene.IsRunning))
        {
            IsLive = !IsLive;
            changed.AddRange(components);
        }

        foreach (var child in Transform.ChildSpan)
            child.Object.UpdateFlags(changed);
    }

    /// <summary>The engine's own components join first, so that creation calls can already cast rays and play clips.</summary>
    internal static void Notify(List<Component> changed)
    {
        foreach (var component in changed)
            component.RefreshAttachment();
        foreach (var component in changed)
            component.RefreshLifeCycle();
    }

    /// <summary>Moves a top-level object to another scene. The caller refreshes it.</summary>
    internal void MoveTo(Scene scene)
    {
        Transform.Unlink();
        Scene = scene;
        Transform.Link(null);
    }
}
