namespace Tavrin.Core;

/// <summary>A menu that leads to other scenes, directly or by way of the loading scene.</summary>
public abstract class SceneChanger : Component
{
    public bool useLoadScreen;

    /// <summary>The loading scene's place in the build order, unless it is the last.</summary>
    public int loadScreenScene = 1;
    public bool useLastSceneIndexAsLoadScreen = true;

    /// <summary>The stored setting that tells the loading scene what to load.</summary>
    public string sceneToLoadAsyncPrefsName = TVRLoadingScreenSystem.DefaultKey;

    protected void Load(int index) =>
        TVR_Utils.loadScene(
            index,
            useLoadScreen,
            loadScreenScene,
            sceneToLoadAsyncPrefsName,
            useLastSceneIndexAsLoadScreen
        );
}
