namespace Tavrin.Game;

/// <summary>The level buttons' choice of layout.</summary>
public class GobalLevel : Component
{
    /// <summary>From 1 to 10, or 0 while no level has been chosen in this run.</summary>
    public static int LevelType
    {
        get => GameState.Current.ChosenLevel;
        set => GameState.Current.ChosenLevel = value;
    }

    public void Level1() => LevelType = 1;

    public void Level2() => LevelType = 2;

    public void Level3() => LevelType = 3;

    public void Level4() => LevelType = 4;

    public void Level5() => LevelType = 5;

    public void Level6() => LevelType = 6;

    public void Level7() => LevelType = 7;

    public void Level8() => LevelType = 8;

    public void Level9() => LevelType = 9;

    public void Level10() => LevelType = 10;
}
