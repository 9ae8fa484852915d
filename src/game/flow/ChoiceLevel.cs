namespace Tavrin.Game;

/// <summary>Keeps the chosen level's layout switched on, and the other nine off.</summary>
public class ChoiceLevel : Component
{
    public SceneObject Levle01,
        Levle02,
        Levle03,
        Levle04,
        Levle05,
        Levle06,
        Levle07,
        Levle08,
        Levle09,
        Levle10;

    protected override void OnFrame() =>
        Exclusive.Show(
            GobalLevel.LevelType,
            Levle01,
            Levle02,
            Levle03,
            Levle04,
            Levle05,
            Levle06,
            Levle07,
            Levle08,
            Levle09,
            Levle10
        );
}
