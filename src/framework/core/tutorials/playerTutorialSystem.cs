/*
 * Opens a tutorial by name, holds the player while it shows, and undoes the hold on closing.
 * activateTutorialByName finds the tutorial, pauses input at once and leads to Open, after a delay
 * unless the game is paused. Open and closeTutorial both go through openOrCloseTutorial, which
 * switches panel, view, character and time scale by one flag, so currentTutorialInfo must stay the
 * same between the two. Input comes back last, through resumePlayerInput. In the pause menu the
 * cursor, camera and time scale are left alone.
 */
using Tavrin.Characters;

namespace Tavrin.Core;

/// <summary>Opens tutorials for a player, and holds the character still meanwhile.</summary>
public partial class playerTutorialSystem : Component
{
    const float InputReturnDelay = 0.5f;

    /// <summary>From the pause menu, tutorials open regardless.</summary>
    public bool tutorialsEnabled;
    public tutorialUISystem mainTutorialUISystem;
    public bool instantiateTutorialPanelIfNotFound;
    public SceneObject tutorialPanelPrefab;
    public playerController playerControllerManager;
    public menuPause pauseManager;
    public AudioSource mainAudioSource;

    tutorialInfo currentTutorialInfo;
    /// <summary>
    /// A mark for one request: it passes the play-once check and keeps Open from setting
    /// tutorialPlayed. A failed request or closeTutorial clears it.
    /// </summary>
    bool activatingTutorialByNameFromEditorState;
    float previousTimeScale;
    Routine openTutorialCoroutine,
        resumeCoroutine;

    public int currentTutorialIndex { get; private set; }
    public bool tutorialOpened { get; private set; }

    bool Paused => pauseManager.isGamePaused();
    playerInputManager PlayerInput => playerControllerManager.playerInput;

    protected override void OnStart() => getTutorialUISystem();

    public void activateTutorialByName(string tutorialName)
    {
        // Find comes second, so a request refused because tutorials are off neither creates a
        // panel nor logs a warning.
        if (!tutorialsEnabled && !Paused || Find(tutorialName) is not { } tutorial)
        {
            activatingTutorialByNameFromEditorState = false;
            return;
        }
        if (
            tutorial is { playTutorialOnlyOnce: true, tutorialPlayed: true }
            && !Paused
            && !activatingTutorialByNameFromEditorState
        )
            return;

        // One at a time, or the first one's panel and time scale would never be undone.
        if (tutorialOpened)
            closeTutorial();
        (currentTutorialInfo, currentTutorialPanelIndex) = (tutorial, 0);
        currentTutorialIndex = mainTutorialUISystem.tutorialInfoList.IndexOf(tutorial);
        // closeTutorial may just have scheduled the return of input. With an openTutorialDelay of
        // 1 s, that callback would run after 0.5 s, find tutorialOpened still false and free the
        // player before the panel shows.
        stopResumePlayerInputCoroutine();
        PlayerInput.inputPaused = true;
        if (Paused)
            Open();
        else
            After(ref openTutorialCoroutine, Wait.Seconds(tutorial.openTutorialDelay), Open);
    }

    /// <summary>Marks the next request as a replay, which opens in any case and does not count as played.</summary>
    public void activatingTutorialByNameFromEditor() => activatingTutorialByNameFromEditorState = true;

    public void closeTutorial()
    {
        // Also cancels a tutorial still waiting out its delay; nothing has been opened then, so
        // only the input has to be given back.
        stopOpenTutorialCoroutine();
        if (tutorialOpened)
        {
            stopTutorialOpenedCoroutine();
            stopTutorialVideoCoroutine();
            currentTutorialInfo.ShowPage(-1);
            currentTutorialInfo.currentVideoIndex = 0;
            openOrCloseTutorial(false);
        }
        activatingTutorialByNameFromEditorState = false;
        resumePlayerInput();
    }

    /// <summary>Hides every tutorial and turns it to its first page.</summary>
    public void resetAllTutorials()
    {
        foreach (var tutorial in mainTutorialUISystem.Or(null)?.tutorialInfoList ?? [])
        {
            tutorial.panelGameObject.Show(false);
            tutorial.ShowPage(0);
        }
    }

    /// <summary>After a moment, so that the key that turned the last page does nothing in the game.</summary>
    public void resumePlayerInput()
    {
        // On a close, openOrCloseTutorial has already restored Time.Scale, so this tests the
        // game's own scale. The delayed callback reads tutorialOpened when it runs, so a tutorial
        // opened meanwhile keeps input paused.
        if (Time.Scale == 0)
            PlayerInput.inputPaused = false;
        else
            After(ref resumeCoroutine, Wait.Seconds(InputReturnDelay), () => PlayerInput.inputPaused = tutorialOpened);
    }

    public void setTutorialsEnabledState(bool state) => tutorialsEnabled = state;

    public void stopOpenTutorialCoroutine() => Stop(openTutorialCoroutine);

    public void stopResumePlayerInputCoroutine() => Stop(resumeCoroutine);

    public void getTutorialUISystem()
    {
        // A canvas that already has a player system keeps it; this one only fills a gap.
        if (SceneManagers.Find(ref mainTutorialUISystem) is { } canvas)
            canvas.mainPlayerTutorialSystem = canvas.mainPlayerTutorialSystem.Or(this);
    }

    public void setTutorialUISystem(tutorialUISystem canvas) => mainTutorialUISystem = canvas;

    public void instantiateTutorialPanelPrefab()
    {
        if (mainTutorialUISystem != null)
            Log.Info("Tutorial Panel is already on the scene");
        else if (tutorialPanelPrefab != null)
            tutorialPanelPrefab
                .Copy(Vec3.Zero, Quat.Identity)
                .GetInChildren<tutorialUISystem>()
                .searchPlayerTutorialSystem();
    }

    tutorialInfo Find(string name)
    {
        if (mainTutorialUISystem == null && instantiateTutorialPanelIfNotFound)
        {
            instantiateTutorialPanelPrefab();
            getTutorialUISystem();
        }

        var tutorial = mainTutorialUISystem.Or(null)?.tutorialInfoList.Named(name, static tutorial => tutorial.Name);
        if (mainTutorialUISystem == null)
            Log.Warning("WARNING: No tutorial UI system found, make sure to drop it on the scene");
        else if (tutorial is null)
            Log.Warning(
                $"WARNING: no tutorial was found with the name {name}, check if the name is properly configured in the event and in the player tutorial system inspector"
            );
        return tutorial;
    }

    void Open()
    {
        // Has to come first: TurnPagesOnKeys loops only while tutorialOpened is true, and would
        // otherwise end straight away.
        openOrCloseTutorial(true);
        Restart(ref tutorialOpenedCoroutine, TurnPagesOnKeys());
        ShowPage(0);
        // From the pause menu, a tutorial neither counts as played nor makes its opening sound.
        if (Paused)
            return;

        currentTutorialInfo.tutorialPlayed |= !activatingTutorialByNameFromEditorState;
        if (currentTutorialInfo.useSoundOnTutorialOpen && mainAudioSource != null)
            mainAudioSource.PlayOneShot(currentTutorialInfo.soundOnTutorialOpen);
    }

    void openOrCloseTutorial(bool opened)
    {
        currentTutorialInfo.panelGameObject.Show(tutorialOpened = opened);
        if (!Paused)
            HoldView(opened);
        pauseManager.openOrClosePlayerMenu(opened, mainTutorialUISystem.tutorialsPanel, useBlurUIPanel: true);
        HoldCharacter(opened);
        if (Paused && !opened)
            pauseManager.resetPauseMenuBlurPanel();
        if (Paused || !currentTutorialInfo.setCustomTimeScale)
            return;

        // Stored before the scale is overwritten below. With the game at 1 and customTimeScale at
        // 0, opening stores 1 and sets 0, and closing puts 1 back.
        if (opened)
            previousTimeScale = Time.Scale;
        Time.Scale = opened ? currentTutorialInfo.customTimeScale : previousTimeScale;
    }

    void HoldView(bool held)
    {
        pauseManager.usingSubMenuState(held);
        if (playerControllerManager.driving)
            return;

        // Closing hides the cursor in either case, but opening shows it only if the tutorial asks
        // for it.
        if (!held || currentTutorialInfo.unlockCursorOnTutorialActive)
            pauseManager.showOrHideCursor(held);
        pauseManager.changeCameraState(!held);
        pauseManager.setHeadBobPausedState(held);
    }

    void HoldCharacter(bool held)
    {
        // While driving, only the input flag is switched; the controller's device and script
        // states stay untouched.
        if (playerControllerManager.driving)
        {
            PlayerInput.inputCurrentlyActive = !held;
            return;
        }

        pauseManager.usingDevice = held;
        playerControllerManager.setUsingDeviceState(held);
        playerControllerManager.changeScriptState(!held);
    }
}
