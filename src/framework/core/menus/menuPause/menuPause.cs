using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Weapons;

namespace Tavrin.Core;

/// <summary>
/// A player's hub for everything that covers the game: it pauses and resumes, owns the cursor, and opens the pages of
/// the pause menu and the menus used during play. Time, sound and the cursor are shared, so the last hub to set them wins.
/// </summary>
public partial class menuPause : SceneChanger
{
    public gameManager mainGameManager;
    public inputManager input;
    public playerInputManager playerInput;
    public playerController playerControllerManager;
    public playerCamera playerCameraManager;
    public playerWeaponsManager mainWeaponsManager;

    /// <summary>F1 toggles <see cref="inputHelpMenuGameObject"/>.</summary>
    public bool inputHelpMenuEnabled;
    public SceneObject inputHelpMenuGameObject;

    /// <summary>F2 toggles <see cref="mechanicsHelpMenuGameObject"/>.</summary>
    public bool mechanicsHelpMenuEnabled;
    public SceneObject mechanicsHelpMenuGameObject;
    public bool showDebugPrint;

    bool inputHelpMenuEnabledState,
        mechanicsHelpMenuEnabledState;

    protected override void OnCreate()
    {
        SceneManagers.Find(ref mainGameManager);
        SceneManagers.Find(ref input);
        SceneManagers.Find(ref mouseCursorControllerManager);
        SceneManagers.Find(ref timeManager);
    }

    protected override void OnStart() => reloadStart();

    protected override void OnFrame()
    {
        UpdateScreenFade();
        PauseOnFocusLost();
        CaptureCursorOnClick();
        if (inputHelpMenuEnabled)
            ToggleHelp(Key.F1, inputHelpMenuGameObject, ref inputHelpMenuEnabledState);
        if (mechanicsHelpMenuEnabled)
            ToggleHelp(Key.F2, mechanicsHelpMenuGameObject, ref mechanicsHelpMenuEnabledState);
    }

    protected override void OnDisable()
    {
        if (blurUIPanelActive)
            SetBlur(0);
    }

    // Time and sound outlive the scene, and the next one may have no hub to start them again.
    protected override void OnDestroy()
    {
        if (!gamePaused)
            return;

        setTimeScale(1);
        Audio.Paused = false;
    }

    /// <summary>Puts time, sound, cursor and menus as they are when a scene begins.</summary>
    public void reloadStart()
    {
        Audio.Paused = false;
        if (mainGameManager.useTouchControls)
            input.setKeyboardControls(false);
        else
            showOrHideCursor(false);
        editControlPositionManager.getTouchButtons();
        touchPanel.Show(useTouchControls);
        setTimeScale(1);
        Darken(fadeScreenActive ? 1 : 0);
        pauseMenu.Show(false);
        disableMenuList();
        cursorState.currentCameraEnabled = true;
        SetBlur(0);
        for (int i = 0; i < ingameMenuInfoList.Count; i++)
            createIngameMenuPanel(i);
    }

    public void setGameVolume(float value) => Audio.Volume = value;

    public void setHeadBobPausedState(bool state) => playerControllerManager.headBobPaused = state;

    public SceneObject getPlayerControllerGameObject() => playerControllerManager.Object;

    public void setAnimatorUnscaledTimeState(bool state) => playerControllerManager.setAnimatorUnscaledTimeState(state);

    public int getCurrentIdleID() => playerControllerManager.currentIdleID;

    public void setCurrentIdleIDValue(int value) => playerControllerManager.currentIdleID = value;

    public void updateIdleIDOnAnimator() => playerControllerManager.updateIdleIDOnAnimator();

    /// <summary>Shows or hides a help page by its key, which is idle while a menu stands over the pages.</summary>
    void ToggleHelp(Key key, SceneObject page, ref bool shown)
    {
        if (Input.WentDown(key) && page != null && !playerMenuActive)
            page.Active = shown = !shown;
    }

    /// <summary>
    /// The help pages stand over play, as the HUD does, and give way to a menu opened over them, such as the map, whose
    /// page would lie over theirs; each comes back as it was once the menu has shut.
    /// </summary>
    void GiveWayWithHelp(bool giveWay)
    {
        if (inputHelpMenuEnabledState && inputHelpMenuGameObject != null)
            inputHelpMenuGameObject.Active = !giveWay;
        if (mechanicsHelpMenuEnabledState && mechanicsHelpMenuGameObject != null)
            mechanicsHelpMenuGameObject.Active = !giveWay;
    }
}
