using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Saving;

namespace Tavrin.Core;

/// <summary>What every scene shares: the frame-rate limit, the pause flag, play time, file names, and the hand-off between scenes.</summary>
public partial class gameManager : Component
{
    public bool limitFps;
    public int targetFps = 60;

    /// <summary>Applies the limit again in every frame instead of once.</summary>
    public bool updateLimitFpsIfChangeDetected;

    /// <summary>The chapter's name, as shown in save slots.</summary>
    public string chapterInfo = "";
    public bool useTouchControls;

    public playerCharactersManager charactersManager;
    public Camera mainCamera;
    public SceneObject mainPlayerGameObject;
    public SceneObject mainPlayerCameraGameObject;
    public playerCamera currentPlayerCamera;

    public bool gamePaused;
    public bool touchPlatform;

    /// <summary>Real seconds since the scene began or the game was last saved.</summary>
    public float playTime;
    public List<saveGameSystem.saveStationInfo> saveList = [];

    bool FPSLimitAdjusted;

    protected override void OnCreate()
    {
        // A synchronised screen would hold the frame rate to its own, whatever the limit.
        if (limitFps)
            Quality.VerticalSync = false;
        Application.TargetFrameRate = limitFps ? targetFps : -1;
        touchPlatform = touchJoystick.checkTouchPlatform();
        useRelativePath &= !touchPlatform;
        checkGameInfoToLoad();
    }

    protected override void OnStart()
    {
        setCurrentPersistentDataPath();
        TakeHandOff();
    }

    protected override void OnFrame()
    {
        playTime += Time.UnscaledDelta;
        if (!limitFps || FPSLimitAdjusted && !updateLimitFpsIfChangeDetected)
            return;

        Application.TargetFrameRate = targetFps;
        FPSLimitAdjusted = true;
    }

    public string getChapterName() => chapterInfo;

    public void setNewChapterName(string name) => chapterInfo = name;

    public float getPlayTime() => playTime;

    public void setPlayTimeValue(float seconds) => playTime = seconds;

    public bool isGamePaused() => gamePaused;

    public void setGamePauseState(bool state) => gamePaused = state;

    public bool isUsingTouchControls() => useTouchControls;

    public void setUseTouchControlsState(bool state) => useTouchControls = state;

    public List<saveGameSystem.saveStationInfo> getCurrentSaveList() => saveList;

    public void setSaveList(List<saveGameSystem.saveStationInfo> list) => saveList = list;

    public void setCharactersManagerPauseState(bool state) => charactersManager.setCharactersManagerPauseState(state);

    public playerController getMainPlayerController() => charactersManager.getMainPlayerController();

    public bool anyCharacterDead() => charactersManager.anyCharacterDead();
}
