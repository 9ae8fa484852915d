namespace Tavrin.Game;

/// <summary>What the game remembers from scene to scene for as long as it runs.</summary>
sealed class GameState
{
    public int HighestUnlockedLevel = 1;
    public int LastStartedLevel;
    public int ChosenLevel;
    public int ChosenHero;

    /// <summary>Null until it has been read from the settings.</summary>
    public int? Coins;

    /// <summary>The coins of the rewarded videos watched to the end in this run, whose offers stay taken.</summary>
    public readonly HashSet<int> TakenRewards = [];

    public static GameState Current => Application.Shared<GameState>();
}
