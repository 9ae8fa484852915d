namespace Tavrin.Game;

/// <summary>How the game's buttons leave a scene.</summary>
static class SceneExit
{
    public static void To(string sceneName)
    {
        LiftPause();
        Scenes.Load(sceneName);
    }

    public static void ToNextInBuildOrder()
    {
        LiftPause();
        Scenes.Load(Scene.Current.Index + 1);
    }

    /// <summary>The time scale outlives the scene, and the next one's waits would never end at 0.</summary>
    static void LiftPause()
    {
        if (Scene.FindAll<pauseAndResume>(includeInactive: true).Exists(button => button.pause))
            Time.Scale = 1;
    }
}
