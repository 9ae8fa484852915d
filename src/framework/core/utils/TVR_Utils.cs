using Tavrin.Abilities;
using Tavrin.Cameras;
using Tavrin.Progression;

namespace Tavrin.Core;

/// <summary>
/// Small operations that every area calls. Each gives a neutral answer, or does nothing, when an object or a component
/// that it needs is missing.
/// </summary>
public static partial class TVR_Utils
{
    /// <summary>What a normalised swipe is compared with.</summary>
    public static class swipeDirections
    {
        public static readonly Vec2 up = Vec2.Up;
        public static readonly Vec2 down = Vec2.Down;
        public static readonly Vec2 right = Vec2.Right;
        public static readonly Vec2 left = Vec2.Left;
    }

    static playerCharactersManager Players => SceneManagers.Find<playerCharactersManager>();
    static gameLanguageSelector LanguageSelector => SceneManagers.Find<gameLanguageSelector>();

    /// <summary>The factor that makes up for slow motion: one over the time scale.</summary>
    public static float getCurrentDeltaTime() => Time.Scale > 0 ? 1 / Time.Scale : 1;

    /// <summary>The same factor, taken from the physics step.</summary>
    public static float getCurrentScaleTime() => Time.Scale == 1 ? 1 : timeBullet.RegularStep / Time.StepLength;

    /// <summary>Slows time for so many real seconds; without a duration, until called again with a scale of 1.</summary>
    public static void activateTimeBulletXSeconds(float duration, float timeScale)
    {
        var bulletTime = SceneManagers.Find<timeBullet>();
        if (duration > 0)
            bulletTime?.activateTimeBulletXSeconds(duration, timeScale);
        else
            bulletTime?.setBulletTimeState(timeScale != 1, timeScale);
    }

    /// <summary>Makes a sound slow down with time.</summary>
    public static void checkAudioSourcePitch(AudioSource source)
    {
        if (source != null)
            source.Pitch = Time.Scale;
    }

    public static float distance(Vec3 a, Vec3 b) => Vec3.Distance(a, b);

    public static float Abs(float value) => MathF.Abs(value);

    public static Vec3 ClampMagnitude(Vec3 vector, float max, float min) =>
        vector.LengthSquared > max * max ? vector.Normalized * max
        : vector.LengthSquared < min * min ? vector.Normalized * min
        : vector;

    /// <summary>Degrees between the lines of two vectors, from 0 to 90.</summary>
    public static float getAngle(Vec3 a, Vec3 b) =>
        MathF.Asin(Maths.Clamp01(Vec3.Cross(a.Normalized, b.Normalized).Length)) * Maths.RadToDeg;

    public static Vec2 getScreenResolution() => Screen.Size;

    public static SceneObject findMainPlayerOnScene() => Players?.getMainPlayerGameObject();

    public static Transform findMainPlayerTransformOnScene() => Players?.getMainPlayerTransform();

    public static playerCamera findMainPlayerCameraOnScene() => Players?.getMainPlayerCamera();

    public static Camera findMainPlayerCameraComponentOnScene() => Players?.getMainPlayerCameraComponent();

    public static Transform findMainPlayerCameraTransformOnScene() => Players?.getMainPlayerCameraTransform();

    public static string getMainDataPath() => SceneManagers.Find<gameManager>()?.getDataPath() ?? "";

    /// <summary>The scene's first component of a type, inactive ones included.</summary>
    public static T FindObjectOfTypeAll<T>()
        where T : class => Scene.Find<T>(includeInactive: true);

    public static List<T> FindObjectsOfTypeAll<T>()
        where T : class => Scene.FindAll<T>(includeInactive: true);

    public static void removeNullGameObjectsFromList(List<SceneObject> objects) =>
        objects.RemoveAll(static entry => entry == null);

    /// <summary>Callers usually want <see cref="SceneManagers.FindOrCreate{T}(string)"/>, which also returns it.</summary>
    public static void instantiateMainManagerOnSceneWithType(string managerName, Type type) =>
        SceneManagers.Find<mainManagerAdministrator>()?.addMainManagerToSceneWithType(managerName, type);

    public static void addAllMainManagersToScene()
    {
        if (SceneManagers.Find<mainManagerAdministrator>() is { } administrator)
            administrator.addAllMainManagersToScene();
        else
            Log.Warning(
                "No Main Manager Administrator located, make sure to drop the player prefab on the scene or create a new player character"
            );
    }

    public static prefabsManager addPrefabsManagerToScene() =>
        SceneManagers.FindOrCreate<prefabsManager>("Prefabs Manager");

    /// <summary>The catalogue's template of this name, not a copy of it.</summary>
    public static SceneObject spawnObjectFromPrefabsManager(string name) =>
        addPrefabsManagerToScene()?.getPrefabGameObject(name);

    /// <summary>Loads a scene by its place in the build order, directly or by way of the loading scene.</summary>
    /// <param name="key">The setting from which the loading scene learns where to go.</param>
    public static void loadScene(
        int sceneIndex,
        bool useLoadScreen,
        int loadScreenScene,
        string key,
        bool useLastSceneIndexAsLoadScreen
    )
    {
        if (useLoadScreen)
        {
            Settings.SetInt(key, sceneIndex);
            sceneIndex = useLastSceneIndexAsLoadScreen ? Scenes.BuildOrder.Count - 1 : loadScreenScene;
        }
        if (sceneIndex >= 0)
            Scenes.Load(sceneIndex);
    }

    public static void eventOnPressingKeyboardInput(int controllerNumber) =>
        playerCharactersManager.checkPanelsActiveOnGamepadOrKeyboard(true, controllerNumber);

    public static void eventOnPressingGamepadInput(int controllerNumber) =>
        playerCharactersManager.checkPanelsActiveOnGamepadOrKeyboard(false, controllerNumber);

    /// <summary>Clears the interface's selection, and selects an element only for a gamepad to start from.</summary>
    public static void setSelectedGameObjectOnUI(
        bool ignoreGamepadCheck,
        bool usingGamepad,
        SceneObject element,
        bool showDebugPrint
    )
    {
        Ui.Selected = null;
        if (usingGamepad && !ignoreGamepadCheck && element != null)
        {
            Ui.Selected = element;
            if (showDebugPrint)
                Log.Info($"enabling {element.Name}");
        }
        if (showDebugPrint)
            Log.Info(
                element != null
                    ? $"setting new UI element as selected {element.Name}"
                    : "removing UI element as selected"
            );
    }

    public static void activateRemoteEvent(string eventName, SceneObject target)
    {
        if (target != null)
            target.Get<remoteEventSystem>()?.callRemoteEvent(eventName);
    }

    public static void activateRemoteEvents(List<string> eventNames, SceneObject target)
    {
        if (target != null)
            target.Get<remoteEventSystem>()?.CallAll(eventNames);
    }

    public static string getCurrentLanguage() => LanguageSelector?.currentLanguage ?? "English";

    public static void setCurrentLanguage(string language) => LanguageSelector?.setCurrentLanguage(language);

    public static bool isUpdateElementsOnLanguageChangeActive() =>
        LanguageSelector is { updateElementsOnLanguageChange: true };

    public static List<string> getCurrentLanguageList() => LanguageSelector?.languageNameList;

    public static void addLanguage(string language) => LanguageSelector?.addLanguage(language);

    public static void removeLanguage(string language) => LanguageSelector?.removeLanguage(language);
}
