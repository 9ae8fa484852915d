namespace Tavrin.Game;

/// <summary>Starts a level from the level select, and leaves one from its panels.</summary>
/// <remarks>Every way out of a level here unlocks the next one, so only a won level should offer them.</remarks>
public class Ne_Level : Component
{
    const string LevelKey = "thelevel";

    public AudioClip SelectSound;

    /// <summary>Shown when something enters this object's 2D trigger.</summary>
    public SceneObject Next_Level;

    /// <summary>The scene that <see cref="_level"/> loads.</summary>
    public string num_level = "";

    /// <summary>The number of the level that <see cref="_level"/> starts.</summary>
    public int t;

    AudioSource audioSource;

    /// <summary>The number of the level last started.</summary>
    public static int thelevel
    {
        get => GameState.Current.LastStartedLevel;
        set => GameState.Current.LastStartedLevel = value;
    }

    public static void the_level(int t) => Settings.SetInt(LevelKey, thelevel = t);

    public void Start_Button() => audioSource.PlayOneShot(SelectSound);

    public void _level()
    {
        Run(Countdown());
        Start_Button();
    }

    public void next1() => Leave("Loading1");

    public void next2() => Leave("Loading2");

    public void next3() => Leave("Loading3");

    public void next4() => Leave("Loading4");

    public void next5() => Leave("Loading5");

    public void next6() => Leave("Loading6");

    public void next7() => Leave("Loading7");

    public void next8() => Leave("Loading8");

    public void next9() => Leave("Loading9");

    public void next10() => Leave("Loading10");

    public void next11() => Leave("Loading11");

    public void next12() => Leave("Loading12");

    public void BackMenu() => Leave("Main");

    public void NextScene() => Leave("Level");

    protected override void OnStart()
    {
        thelevel = Settings.GetInt(LevelKey, thelevel, 1, int.MaxValue);
        audioSource = Get<AudioSource>();
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Next_Level.Active = true;

    static void Leave(string sceneName)
    {
        LevelUnlocked.NextLevel();
        SceneExit.To(sceneName);
    }

    IEnumerator<Wait> Countdown()
    {
        yield return Wait.Seconds(2);
        the_level(t);
        SceneExit.To(num_level);
    }
}
