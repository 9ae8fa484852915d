namespace Tavrin.AI;

/// <summary>One side, and what it thinks of the others. Relations are one-way.</summary>
public class factionInfo
{
    public string Name = "";

    /// <summary>A member that a friend or neutral hurts fights back.</summary>
    public bool turnToEnemyIfAttack;

    /// <summary>And the attacker's whole faction becomes an enemy for good.</summary>
    public bool turnFactionToEnemy;
    public bool friendlyFireTurnIntoEnemies;

    /// <summary>A faction that is not listed is an enemy.</summary>
    public List<relationInfo> relationWithFactions = [];
}

/// <summary>How a faction treats one other.</summary>
public class relationInfo
{
    public enum relationType
    {
        friend,
        enemy,
        neutral,
    }

    public string factionName = "";
    public int factionIndex;
    public relationType relation;
}
