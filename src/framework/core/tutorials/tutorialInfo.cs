namespace Tavrin.Core;

/// <summary>One tutorial: its pages, and how the player gets through them.</summary>
public class tutorialInfo
{
    public class panelInfo
    {
        public string Name = "";
        public SceneObject panelGameObject;
    }

    public class videoInfo
    {
        public string Name = "New Video";
        public RawImage videoRawImage;
        public VideoClip videoFile;
        public bool useVideoAudio = true;
        public float videoAudioVolume = 1;
        public bool loopVideo = true;
    }

    public string Name = "";
    public SceneObject panelGameObject;
    public List<panelInfo> tutorialPanelList = [];
    public bool unlockCursorOnTutorialActive;
    public bool useActionButtonToMoveThroughTutorial;
    public bool pressAnyButtonToNextTutorial;

    /// <summary>Real seconds after opening in which keys do not turn the page.</summary>
    public float timeToEnableKeys = 1;
    public float openTutorialDelay;
    public bool setCustomTimeScale;
    public float customTimeScale;
    public bool useSoundOnTutorialOpen;
    public AudioClip soundOnTutorialOpen;
    public bool playTutorialOnlyOnce;
    public bool tutorialPlayed;

    public bool containsVideo;

    /// <summary>One for each page, in the same order.</summary>
    public List<videoInfo> videoInfoList = [];
    public bool setNextPanelWhenVideoEnds;
    public int currentVideoIndex;

    /// <summary>Shows one page, or with -1 none.</summary>
    internal void ShowPage(int shown)
    {
        foreach (var (index, page) in tutorialPanelList.Index())
            page.panelGameObject.Show(index == shown);
    }
}
