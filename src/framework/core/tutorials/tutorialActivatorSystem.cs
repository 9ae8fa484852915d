namespace Tavrin.Core;

/// <summary>Asks for a tutorial from the scene.</summary>
public class tutorialActivatorSystem : Component
{
    public bool tutorialEnabled = true;
    public string tutorialName = "";

    /// <summary>Follows the name after a blank, unless empty.</summary>
    public string extraString = "Controls";

    /// <param name="newPlayer">Whoever it is, the tutorial opens for the scene's first player.</param>
    public void activateTutorial(SceneObject newPlayer)
    {
        if (!tutorialEnabled)
            return;

        if (SceneManagers.Find<playerTutorialSystem>() is { } tutorials)
            tutorials.activateTutorialByName(extraString == "" ? tutorialName : $"{tutorialName} {extraString}");
        else
            Log.Warning(
                "WARNING: no tutorial system has been found in the scene, make sure to drop the tutorial system prefab into it"
            );
    }

    public void setTutorialEnabledState(bool state) => tutorialEnabled = state;
}
