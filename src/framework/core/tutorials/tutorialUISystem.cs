/*
 * Holds the scene's tutorials with the panels and audio source they are shown through, and passes
 * requests by name on to a playerTutorialSystem. searchPlayerTutorialSystem looks that system up
 * and registers this component with it; while the reference is null, activateTutorialByName does
 * nothing.
 */
namespace Tavrin.Core;

/// <summary>The scene's canvas of tutorials.</summary>
public class tutorialUISystem : Component
{
    public List<tutorialInfo> tutorialInfoList = [];
    public Transform tutorialsPanel;
    public AudioSource videoAudioSource;

    /// <summary>Carries the video player.</summary>
    public Transform mainVideoPlayerPanel;
    public playerTutorialSystem mainPlayerTutorialSystem;

    /// <summary>Replays a tutorial, whether it has been played or not.</summary>
    public void activateTutorialByName(string tutorialName)
    {
        if (mainPlayerTutorialSystem == null)
            return;

        mainPlayerTutorialSystem.activatingTutorialByNameFromEditor();
        mainPlayerTutorialSystem.activateTutorialByName(tutorialName);
    }

    /// <summary>
    /// The ref argument lets the search fill the field, and a null result skips the registration.
    /// </summary>
    public void searchPlayerTutorialSystem() =>
        SceneManagers.Find(ref mainPlayerTutorialSystem)?.setTutorialUISystem(this);

    public Transform getTutorialsPanel() => tutorialsPanel;

    public AudioSource getVideoAudioSource() => videoAudioSource;

    public Transform getMainVideoPlayerPanel() => mainVideoPlayerPanel;

    public List<tutorialInfo> getTutorialInfoList() => tutorialInfoList;
}
