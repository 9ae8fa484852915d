namespace Tavrin.Core;

/// <summary>Finds the components that a scene has one of, searching only until one has been found.</summary>
public static class SceneManagers
{
    sealed class Known<T>
    {
        public T Manager;
    }

    /// <summary>
    /// Null when the scene has no active one. A running scene answers from the components that it keeps listed, so a
    /// scene without such a manager is not searched again every time somebody asks.
    /// </summary>
    public static T Find<T>()
        where T : Component
    {
        var known = Application.SceneShared<Known<T>>();
        return known.Manager != null && known.Manager.Object.ActiveInHierarchy
            ? known.Manager
            : known.Manager = Scene.IsEditing ? Scene.Find<T>() : Scene.FindLive<T>();
    }

    /// <summary>Fills a reference that the scene left empty, and returns it.</summary>
    public static T Find<T>(ref T reference)
        where T : Component => reference != null ? reference : reference = Find<T>();

    /// <summary>
    /// The scene's manager of a type, made from the administrator's template of that name if there is none yet. Null
    /// when there is no such template either.
    /// </summary>
    public static T FindOrCreate<T>(string managerName)
        where T : Component
    {
        if (Find<T>() == null)
            TVR_Utils.instantiateMainManagerOnSceneWithType(managerName, typeof(T));
        return Find<T>();
    }

    /// <summary>Fills a reference that the scene left empty, and tells whether there is a manager.</summary>
    public static bool FindOrCreate<T>(ref T reference, string managerName)
        where T : Component => reference != null || (reference = FindOrCreate<T>(managerName)) != null;
}
