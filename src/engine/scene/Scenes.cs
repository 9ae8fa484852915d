namespace Tavrin.Engine;

/// <summary>Changes the scene. A load takes effect once the frame is over; the last request wins.</summary>
public static class Scenes
{
    static SceneDirector Director => Application.Current.Scenes;

    /// <summary>The scenes that can be loaded, by index. One may be listed more than once.</summary>
    public static IReadOnlyList<SceneDefinition> BuildOrder => Application.Current.Options.Scenes;

    public static void Load(string name) => LoadInBackground(name).Progress = SceneLoad.Ready;

    public static void Load(int index) => LoadInBackground(index).Progress = SceneLoad.Ready;

    /// <summary>Loads a scene that need not be in the build order.</summary>
    public static void Load(SceneDefinition scene) =>
        Director.Request(scene, IndexOf(scene.Name)).Progress = SceneLoad.Ready;

    public static void Reload() =>
        Director.Request(Director.Definition, Scene.Current.Index).Progress = SceneLoad.Ready;

    public static SceneLoad LoadInBackground(string name) =>
        IndexOf(name) is >= 0 and var index ? LoadInBackground(index) : Refuse($"There is no scene named \"{name}\".");

    public static SceneLoad LoadInBackground(int index) =>
        index >= 0 && index < BuildOrder.Count
            ? Director.Request(BuildOrder[index], index)
            : Refuse($"There is no scene with index {index}.");

    /// <summary>The first place of a scene in the build order, or -1.</summary>
    public static int IndexOf(string name) => BuildOrder.Select(scene => scene.Name).ToList().IndexOf(name);

    static SceneLoad Refuse(string problem)
    {
        Log.Error(problem);
        return new SceneLoad();
    }
}

/// <summary>A scene on its way.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a load holds until it is allowed to activate.</summary>
    public const float Ready = 0.9f;

    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone => Progress >= 1;
}
