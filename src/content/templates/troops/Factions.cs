/*
 * Sets up the sides in the scene's faction table, decides how they regard one another, and enters
 * characters and turrets on them. A member stores both the name of its side and its place in
 * Names, the same list that fills the table.
 */
using Tavrin.AI;
using static Tavrin.AI.relationInfo;

namespace Tavrin.Content;

/// <summary>The sides that characters and turrets are on.</summary>
public static class Factions
{
    public const string Player = "Player";
    public const string Allies = "Friend Soldiers";
    public const string FriendlyTurrets = "Friend Turrets";
    public const string Enemies = "Enemy Soldiers";
    public const string Turrets = "Enemy Turrets";

    /// <summary>At peace with everyone, until one of them is hurt.</summary>
    public const string Villagers = "Villagers";

    /// <summary>
    /// The order counts: JoinFaction stores a name's index here, Player being 0 and Villagers 5. A
    /// name missing from the list would get -1.
    /// </summary>
    static readonly string[] Names = [Player, Allies, FriendlyTurrets, Enemies, Turrets, Villagers];

    public static void BuildManager(SceneObject root)
    {
        var table = root.Add<factionSystem>();
        foreach (string name in Names)
        {
            var faction = table.addFaction(name);
            faction.turnToEnemyIfAttack = faction.turnFactionToEnemy = name == Villagers;
        }

        table.updateFactionsList();
        foreach (var faction in table.factionList)
        foreach (var entry in faction.relationWithFactions)
            entry.relation = Relation(faction.Name, entry.factionName);
    }

    /// <summary>Puts a character or a turret on a side.</summary>
    public static characterFactionManager JoinFaction(this SceneObject member, string faction)
    {
        var membership = member.GetOrAdd<characterFactionManager>();
        (membership.factionName, membership.factionIndex) = (faction, Array.IndexOf(Names, faction));
        return membership;
    }

    public static void AddFaction(this CharacterRig rig) =>
        rig.Body.JoinFaction(
            rig.Persona switch
            {
                Persona.Enemy => Enemies,
                Persona.Ally => Allies,
                _ => Player,
            }
        );

    /// <summary>
    /// Villagers are tested first, or they would pass for the player's friends, being on neither
    /// enemy side. Otherwise two sides are friends when both or neither are hostile: Enemies and
    /// Turrets are friends, Player and Turrets enemies.
    /// </summary>
    static relationType Relation(string own, string other) =>
        own == Villagers || other == Villagers ? relationType.neutral
        : (own is Enemies or Turrets) == (other is Enemies or Turrets) ? relationType.friend
        : relationType.enemy;
}
