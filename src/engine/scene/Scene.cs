namespace Tavrin.Engine;

/// <summary>A forest of objects. One scene runs; the others are still being built, or hold templates.</summary>
public sealed class Scene
{
    internal Scene(Application app, string name, int index = -1) => (App, Name, Index) = (app, name, index);

    public static Scene Current => Application.Current.Scenes.Current;

    public string Name { get; }

    /// <summary>The place in the build order, or -1.</summary>
    public int Index { get; }

    public bool IsRunning { get; private set; }

    /// <summary>
    /// Whether what is being made now is still being authored: the scene is being built, or a batch of objects is
    /// being assembled, and none of it has had a creation call. Authoring tools run only then.
    /// </summary>
    public static bool IsEditing => !Application.Current.Scenes.Target.IsRunning;
    public IReadOnlyList<Transform> Roots => RootList;

    internal Application App { get; }
    internal List<Transform> RootList { get; } = [];

    /// <summary>The first component of a type in the current scene, in hierarchy order.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in Current.RootList)
            if ((includeInactive || root.Object.Active) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>
    /// The components of a type on live objects of the running scene, in the order in which they came to life. The
    /// list is kept as objects come and go, so asking again costs nothing; it is the engine's, and only to be read.
    /// </summary>
    public static IReadOnlyList<T> Live<T>()
        where T : Component => Application.Current.Registries.Of<T>(Current);

    /// <summary>The first of <see cref="Live{T}"/>, or null.</summary>
    public static T? FindLive<T>()
        where T : Component => Live<T>() is [var first, ..] ? first : null;

    public static List<T> FindAll<T>(bool includeInactive = false)
    {
        var results = new List<T>();
        foreach (var root in Current.RootList)
            if (includeInactive || root.Object.Active)
                root.AddFromTree(results, includeInactive);
        return results;
    }

    public static SceneObject? FindObject(string name, bool includeInactive = false) =>
        FindAll<Transform>(includeInactive).Find(t => t.Object.Name == name)?.Object;

    /// <summary>The active objects with this tag, in hierarchy order.</summary>
    public static List<SceneObject> FindTagged(string tag)
    {
        // Homing shots and target searches ask this as they fire, so it walks the tree rather than list all of it.
        var results = new List<SceneObject>();
        foreach (var root in Current.RootList)
            if (root.Object.Active)
                AddTagged(root, tag, results);
        return results;
    }

    static void AddTagged(Transform item, string tag, List<SceneObject> results)
    {
        if (item.HasTag(tag))
            results.Add(item.Object);
        foreach (var child in item.ChildSpan)
            if (child.Object.Active)
                AddTagged(child, tag, results);
    }

    /// <summary>Builds objects whole, with no life-cycle calls, and only then brings them into the scene.</summary>
    public static T Assemble<T>(Func<T> build)
    {
        var scenes = Application.Current.Scenes;
        if (!scenes.Target.IsRunning)
            return build();

        var (result, made) = scenes.BuildDormant(build);
        var roots = made.RootList.ToArray();
        foreach (var root in roots)
            root.Object.MoveTo(scenes.Current);
        Wake(roots);
        return result;
    }

    internal void Start()
    {
        IsRunning = true;
        Wake([.. RootList]);
    }

    /// <summary>Destroys everything but the objects that are kept across scenes.</summary>
    internal void Clear(bool evenKept)
    {
        // Destruction calls may make or release further objects.
        while (RootList.FindAll(root => evenKept || !root.Object.IsKeptAcrossScenes) is [_, ..] doomed)
            foreach (var root in doomed)
                root.Object.DestroyNow();
    }

    static void Wake(Transform[] roots)
    {
        var changed = new List<Component>();
        foreach (var root in roots)
            root.Object.UpdateFlags(changed);
        SceneObject.Notify(changed);
    }
}
