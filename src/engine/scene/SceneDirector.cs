namespace Tavrin.Engine;

/// <summary>Holds an application's current scene and swaps it for the next.</summary>
sealed class SceneDirector
{
    const float ProgressPerFrame = 0.3f;

    readonly Application app;
    readonly Stack<List<Component>> spareLists = new();

    // The scenes of templates made while a scene is built: what play will copy.
    readonly List<Scene> templateScenes = [];
    (SceneDefinition Scene, int Index, SceneLoad Load)? request;
    Scene? dormant;

    public SceneDirector(Application app)
    {
        this.app = app;
        Current = new Scene(app, Definition.Name);
        Current.Start();
    }

    public Scene Current { get; private set; }
    public SceneDefinition Definition { get; private set; } = SceneDefinition.From("", () => { });

    /// <summary>Where a new object without a parent goes.</summary>
    public Scene Target => dormant ?? Current;

    public Dictionary<string, SceneObject> Templates { get; } = [];

    /// <summary>How many scenes have been swapped in, the first one included.</summary>
    public int Loads { get; private set; }

    public SceneLoad Request(SceneDefinition scene, int index) =>
        (request = (scene, index, new SceneLoad())).Value.Load;

    public void LoadIfRequested()
    {
        if (request is not var (scene, index, load))
            return;

        if (load.Progress < SceneLoad.Ready)
            load.Progress = Maths.MoveTowards(load.Progress, SceneLoad.Ready, ProgressPerFrame);
        else if (load.AllowActivation)
        {
            request = null;
            Swap(scene, index);
            load.Progress = 1;
        }
    }

    public void Swap(SceneDefinition definition, int index)
    {
        Loads++;
        var previous = Current;
        previous.Clear(evenKept: false);
        app.ForgetClearedColliders();
        Templates.Clear();
        templateScenes.Clear();
        app.ForgetScene();

        (Current, Definition) = (new Scene(app, definition.Name, index), definition);
        try
        {
            definition.Build();
        }
        catch (Exception exception)
        {
            Log.Error($"The scene \"{definition.Name}\" could not be built. {exception}");
        }

        foreach (var kept in previous.RootList.ToArray())
            kept.Object.MoveTo(Current);
        Current.Start();

        CopyPlan.PrepareInBackground(ComponentTypes([Current, .. templateScenes]));
        templateScenes.Clear();

        // What building the scene left behind is collected now, in a frame that is a load anyway: left to itself,
        // the collector would sort it out in the middle of play, 10 to 30 ms in one frame.
        if (app.Options.CollectAfterLoad)
            GC.Collect();
    }

    static HashSet<Type> ComponentTypes(IEnumerable<Scene> scenes)
    {
        var components = new List<Component>();
        foreach (var scene in scenes)
        foreach (var root in scene.RootList)
            root.AddFromTree(components, includeInactive: true);
        return [.. components.Select(component => component.GetType())];
    }

    public (T Result, Scene Scene) BuildDormant<T>(Func<T> build)
    {
        var outer = dormant;
        var scene = dormant = new Scene(app, "Templates");
        if (!Current.IsRunning)
            templateScenes.Add(scene);
        try
        {
            return (build(), scene);
        }
        finally
        {
            dormant = outer;
        }
    }

    /// <summary>A scratch list for a change of activity. Such changes nest, so one list would not do.</summary>
    public List<Component> RentList() => spareLists.TryPop(out var list) ? list : [];

    public void Return(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }
}
