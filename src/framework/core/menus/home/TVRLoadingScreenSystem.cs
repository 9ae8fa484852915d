namespace Tavrin.Core;

/// <summary>Runs the loading scene: loads the next scene in the background, shows how far it is, and starts it on a key.</summary>
public class TVRLoadingScreenSystem : Component
{
    public const string DefaultKey = "SceneToLoadAsync";

    public int currentSceneIndexToLoad;

    /// <summary>Loads <see cref="currentSceneIndexToLoad"/> and leaves the stored setting alone.</summary>
    public bool activateLoadOnStart;
    public string sceneToLoadAsyncPrefsName = DefaultKey;

    /// <summary>Times the physics step, the most points that the shown percentage rises in a frame.</summary>
    public float loadScreenProgressLerpSpeed = 10;

    /// <summary>Adds the made-up progress from the beginning, and not only for the last tenth.</summary>
    public bool useFakeLoadProgress;

    /// <summary>Times the physics step, the made-up progress of a frame. With 0 the last tenth is done at once.</summary>
    public float fakeLoadSpeed;

    /// <summary>Waits for a key; when false the scene starts as soon as it is loaded.</summary>
    public bool activateChangeOfSceneOnAnyKeyPressDownEnabled = true;
    public bool ignoreKeyPressedActive;
    public bool ignoreMousePressed;

    public bool useCircleImageLoad = true;
    public Image fill;
    public bool useSliderLoad = true;
    public Slider mainSlider;
    public bool useTextLoad = true;
    public Text mainLoadingText;
    public bool useTextPercentageLoad = true;
    public Text percentegeText;
    public bool showDebugPrint = true;
    public bool useEventOnLoadComplete;
    public EventList eventOnLoadComplete = new();

    public bool sceneLoaded;
    public bool keyPressed;
    public float currentProgressPercentage;

    Routine loading;

    bool KeyCounts =>
        !ignoreKeyPressedActive
        && (Input.AnyKeyWentDown || Touches.Any(TouchPhase.Began))
        && !(ignoreMousePressed && (Input.IsHeld(Key.Mouse0) || Input.IsHeld(Key.Mouse1) || Input.IsHeld(Key.Mouse2)));

    protected override void OnStart()
    {
        if (!activateLoadOnStart)
        {
            if (!Settings.Has(sceneToLoadAsyncPrefsName))
                return;

            currentSceneIndexToLoad = Settings.GetInt(sceneToLoadAsyncPrefsName, -1);
            Settings.Delete(sceneToLoadAsyncPrefsName);
        }
        activateSceneLoad();
    }

    protected override void OnFrame() =>
        keyPressed |= sceneLoaded && (!activateChangeOfSceneOnAnyKeyPressDownEnabled || KeyCounts);

    public void activateSceneLoad()
    {
        if (currentSceneIndexToLoad >= 0)
            Restart(ref loading, Load(currentSceneIndexToLoad));
    }

    public void setKeyPressedState(bool state) => keyPressed = state;

    IEnumerator<Wait> Load(int sceneIndex)
    {
        sceneLoaded = false;
        (Cursor.Visible, Cursor.Locked) = (true, false);
        if (showDebugPrint)
            Log.Info($"Scene Index To Load Async {sceneIndex}");
        var load = Scenes.LoadInBackground(sceneIndex);
        load.AllowActivation = false;
        Say("Loading... ");

        for (float fake = 0, shown = 0; !sceneLoaded; )
        {
            bool ready = load.Progress >= SceneLoad.Ready;
            if (ready || useFakeLoadProgress)
                fake += ready && fakeLoadSpeed <= 0 ? 1 : Time.StepLength * fakeLoadSpeed;
            currentProgressPercentage = Maths.Clamp01(load.Progress + fake) * 100;
            shown = Maths.MoveTowards(shown, currentProgressPercentage, loadScreenProgressLerpSpeed * Time.StepLength);
            ShowProgress(shown);
            sceneLoaded = ready && shown >= 100;
            yield return Wait.Frame;
        }

        Say("Click anywhere to start.");
        if (useEventOnLoadComplete)
            eventOnLoadComplete.Raise();
        while (!keyPressed)
            yield return Wait.Frame;
        load.AllowActivation = true;
    }

    void ShowProgress(float percent)
    {
        if (useCircleImageLoad)
            fill.FillAmount = percent / 100;
        if (useTextPercentageLoad)
            percentegeText.Value = $"{(int)percent} %";
        if (useSliderLoad)
            mainSlider.Value = percent;
    }

    void Say(string status)
    {
        if (useTextLoad)
            mainLoadingText.Value = status;
    }
}
