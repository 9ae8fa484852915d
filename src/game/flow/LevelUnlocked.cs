namespace Tavrin.Game;

/// <summary>Keeps the locks of the level select over the levels that have not been reached.</summary>
public class LevelUnlocked : Component
{
    const string LevelKey = "level";

    /// <summary>How many entries of <see cref="levelUnlocked"/> are managed.</summary>
    public int max_level;

    /// <summary>Entry N is the lock of level N, so entry 0 is unused.</summary>
    public List<SceneObject> levelUnlocked = [];

    /// <summary>The highest unlocked level.</summary>
    public static int level
    {
        get => GameState.Current.HighestUnlockedLevel;
        set => GameState.Current.HighestUnlockedLevel = value;
    }

    /// <summary>Unlocks one more level, if the one just played was the highest.</summary>
    public static void NextLevel()
    {
        if (level == Ne_Level.thelevel)
            Store(level + 1);
    }

    public void Reset() => Store(1);

    protected override void OnStart() => level = Settings.GetInt(LevelKey, level, 1, int.MaxValue);

    protected override void OnFrame()
    {
        for (int i = 1; i < max_level; i++)
            levelUnlocked[i].Active = level < i;
    }

    static void Store(int highest) => Settings.SetInt(LevelKey, level = highest);
}
