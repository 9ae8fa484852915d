/*
 * Turns the pages of the open tutorial, on a key, a tap, an input action or the end of a video,
 * and plays the video that goes with a page. Forward moves go through setNextPanelOnTutorial,
 * which closes the tutorial after the last page. TurnPagesOnKeys and Play run as routines that
 * closeTutorial stops, and either may itself bring that close about.
 */
namespace Tavrin.Core;

public partial class playerTutorialSystem
{
    /// <summary>The least real seconds between two keys that turn a page.</summary>
    public float minTimeToPressKey = 0.4f;

    Routine tutorialOpenedCoroutine,
        currentTutorialVideoCoroutine;

    public int currentTutorialPanelIndex { get; private set; }

    VideoPlayer Screen => mainTutorialUISystem.Or(null)?.mainVideoPlayerPanel.Or(null)?.Get<VideoPlayer>();

    /// <summary>For an input action.</summary>
    public void callNextTutorialPanel()
    {
        if (tutorialOpened && currentTutorialInfo.useActionButtonToMoveThroughTutorial)
            setNextPanelOnTutorial();
    }

    /// <summary>Past the last page, closes the tutorial.</summary>
    public void setNextPanelOnTutorial()
    {
        if (!tutorialOpened)
            return;

        if (currentTutorialPanelIndex + 1 < currentTutorialInfo.tutorialPanelList.Count)
            ShowPage(currentTutorialPanelIndex + 1);
        else
            closeTutorial();
    }

    /// <summary>The video plays on.</summary>
    public void setPreviousPanelOnTutorial()
    {
        if (tutorialOpened)
            currentTutorialInfo.ShowPage(currentTutorialPanelIndex = Math.Max(currentTutorialPanelIndex - 1, 0));
    }

    public void playTutorialVideo(tutorialInfo tutorial)
    {
        stopTutorialVideoCoroutine();
        if (tutorial.videoInfoList.ElementAtOrDefault(tutorial.currentVideoIndex) is { } video)
            Restart(ref currentTutorialVideoCoroutine, Play(tutorial, video));
    }

    public void stopTutorialVideoCoroutine()
    {
        Screen?.Stop();
        Stop(currentTutorialVideoCoroutine);
    }

    public void stopTutorialOpenedCoroutine() => Stop(tutorialOpenedCoroutine);

    void ShowPage(int index)
    {
        currentTutorialInfo.ShowPage(currentTutorialPanelIndex = index);
        if (!currentTutorialInfo.containsVideo)
            return;

        // The video index follows the page index, so a page beyond the end of videoInfoList stops
        // the last video and starts none.
        currentTutorialInfo.currentVideoIndex = index;
        playTutorialVideo(currentTutorialInfo);
    }

    IEnumerator<Wait> TurnPagesOnKeys()
    {
        var tutorial = currentTutorialInfo;
        // Real time, so a changed Time.Scale does not stretch the wait. Opened at 10 s with
        // timeToEnableKeys at 1, keys count only after 11 s; one at 11.2 s turns the page and, at
        // the default 0.4, the next counts after 11.6 s.
        float keysCountAfter =
            Time.UnscaledNow + (Paused || tutorial.setCustomTimeScale ? 0 : tutorial.timeToEnableKeys);
        while (tutorialOpened)
        {
            yield return Wait.Frame;
            bool pressed = Input.AnyKeyWentDown || Touches.Any(TouchPhase.Began);
            if (!pressed || !(tutorial.pressAnyButtonToNextTutorial || Paused) || Time.UnscaledNow <= keysCountAfter)
                continue;

            keysCountAfter = Time.UnscaledNow + minTimeToPressKey;
            setNextPanelOnTutorial();
        }
    }

    IEnumerator<Wait> Play(tutorialInfo tutorial, tutorialInfo.videoInfo video)
    {
        var player = Screen;
        do
        {
            if (player != null)
                Begin(player, video);
            do yield return Wait.Frame;
            while (player != null && player.IsPlaying);
        } while (player != null && video.loopVideo && !tutorial.setNextPanelWhenVideoEnds);

        // Comes last because turning the page or closing the tutorial can stop this very routine.
        if (tutorial.setNextPanelWhenVideoEnds)
            setNextPanelOnTutorial();
    }

    void Begin(VideoPlayer player, tutorialInfo.videoInfo video)
    {
        (player.Clip, player.Speaker) = (video.videoFile, mainTutorialUISystem.videoAudioSource);
        // The videos share one speaker, so a silent one has to set the volume to zero or it would
        // keep the previous video's.
        player.Speaker.Or(null)?.Volume = video.useVideoAudio ? video.videoAudioVolume : 0;
        player.Play();
        video.videoRawImage.Texture = player.Texture;
    }
}
