namespace Tavrin.Game;

/// <summary>Counts defeated enemies, and shows the win panel at the third.</summary>
public class _WinOnKills3 : Component
{
    public const int KillsToWin = 3;

    /// <summary>The object with the text that shows the count.</summary>
    public SceneObject KillScore;
    public SceneObject WinPanel,
        KillPanel,
        TimeupPane;
    public int Score;

    /// <summary>Won, lost or timed out: from then on nothing counts, so that no panel follows the one that ended it.</summary>
    public bool RoundOver;

    public bool HasWon => Score >= KillsToWin;

    /// <summary>Bind this to the death of every enemy that counts.</summary>
    public void KillEnemyCount()
    {
        if (RoundOver)
            return;

        Score++;
        KillScore.Get<Text>().Value = Score.ToText();
        if (!HasWon)
            return;

        RoundOver = true;
        WinPanel.Active = true;
        KillScore.Active = KillPanel.Active = TimeupPane.Active = false;
    }

    public void NextLevelFun() => SceneExit.To("Mainmenu");
}
