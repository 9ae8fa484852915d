/*
 * Turns a manager's name into a live object in the scene. Both add methods ask Missing for an
 * entry that has a template and no manager yet, adopt something already in the scene or else copy
 * the template, and record the result in mainManagerOnScene. That record makes a repeated request
 * do nothing. Placing managers under a common parent is a separate step, taken after they have
 * been added.
 */
namespace Tavrin.Core;

/// <summary>Keeps the templates of the scene-wide managers by name, and creates each when it is first asked for.</summary>
public class mainManagerAdministrator : Component
{
    public class mainManagerInfo
    {
        public string Name = "";
        public SceneObject mainManagerPrefab;
        /// <summary>
        /// Holds an object or a component, depending on which add method filled it. While it is
        /// null the entry counts as missing.
        /// </summary>
        public SceneItem mainManagerOnScene;
        public bool spawnManagerOnAwakeEnabled;
    }

    const string ParentName = "Main Managers Prefabs";

    public List<mainManagerInfo> mainManagerInfoList = [];
    public bool placeManagersInParent;
    public Transform managersParent;
    public bool showDebugPrint;

    protected override void OnCreate()
    {
        // The flag is read only here, so changing it later creates nothing by itself.
        foreach (var info in mainManagerInfoList)
            if (info.spawnManagerOnAwakeEnabled)
                addMainManagerToScene(info.Name);
    }

    /// <summary>Takes the object that is named like the manager's template, or else creates it.</summary>
    public void addMainManagerToScene(string managerName)
    {
        // An entry that is unknown, lacks a template or already has its manager ends the call, so
        // no second copy is made.
        if (Missing(managerName) is not { } info)
            return;

        info.mainManagerOnScene = Scene.FindObject(info.mainManagerPrefab.Name) ?? Create(info);
        Report(info, "added");
    }

    /// <summary>Takes any component of the type, or else creates the manager.</summary>
    public void addMainManagerToSceneWithType(string managerName, Type type)
    {
        if (Missing(managerName) is not { } info)
            return;

        // Tests each component in the scene, so a subclass of the type also counts, and the first
        // match is taken.
        var existing = Scene.FindAll<Component>().Find(type.IsInstanceOfType);
        if (existing != null && showDebugPrint)
            Log.Info(existing.Object.Name);
        info.mainManagerOnScene = existing != null ? existing : Create(info);
        Report(info, existing != null ? "located" : "added");
    }

    public void addAllMainManagersToScene()
    {
        foreach (var info in mainManagerInfoList)
            addMainManagerToScene(info.Name);
        if (placeManagersInParent)
            setMainManagersOnParent();
    }

    public void setMainManagersOnParent()
    {
        // The parent must exist before the loop, which assigns it to each manager.
        checkParentForManagers();
        // The object is looked up by its template's name rather than through the entry, so a
        // manager located by type under another name is not moved by it.
        foreach (var info in mainManagerInfoList)
            if (info.mainManagerOnScene != null && Scene.FindObject(info.mainManagerPrefab.Name) is { } manager)
                manager.Transform.Parent = managersParent;
    }

    public void checkParentForManagers()
    {
        // An assigned parent is kept; otherwise an object of the fixed name is reused before a new
        // one is made.
        if (managersParent == null)
            managersParent = (Scene.FindObject(ParentName) ?? new SceneObject(ParentName)).Transform;
    }

    public void setSpawnManagerOnAwakeEnabledByName(string managerName) =>
        setSpawnManagerOnAwakeEnabledStateByName(managerName, true);

    public void setSpawnManagerOnAwakeDisableddByName(string managerName) =>
        setSpawnManagerOnAwakeEnabledStateByName(managerName, false);

    public void setSpawnManagerOnAwakeEnabledStateByName(string managerName, bool state) =>
        Entry(managerName)?.spawnManagerOnAwakeEnabled = state;

    mainManagerInfo Entry(string managerName) => mainManagerInfoList.Named(managerName, static info => info.Name);

    /// <summary>The entry of a manager that can be created and has not been.</summary>
    mainManagerInfo Missing(string managerName) =>
        Entry(managerName) is { } info && info.mainManagerOnScene == null && info.mainManagerPrefab != null
            ? info
            : null;

    static SceneObject Create(mainManagerInfo info) => info.mainManagerPrefab.Copy(Vec3.Zero, Quat.Identity);

    void Report(mainManagerInfo info, string how)
    {
        if (showDebugPrint)
            Log.Info($"Main Manager {info.Name} {how} on scene");
    }
}
