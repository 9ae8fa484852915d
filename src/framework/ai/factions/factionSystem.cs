using Tavrin.Core;
using static Tavrin.AI.relationInfo;

namespace Tavrin.AI;

/// <summary>The scene's table of factions, and the register of their living members.</summary>
public class factionSystem : Component
{
    public const string ManagerName = "Faction System";

    public List<factionInfo> factionList = [];
    public List<characterFactionManager> characterFactionManagerList = [];

    public string[] factionStringList => [.. factionList.Select(static faction => faction.Name)];

    /// <summary>A copy, since those who get a message may join or leave.</summary>
    List<characterFactionManager> Members => characterFactionManagerList.FindAll(static member => member != null);

    public string[] getFactionStringList() => factionStringList;

    /// <summary>-1 for an unknown name.</summary>
    public int getFactionIndex(string name) => factionList.IndexOfNamed(name, static faction => faction.Name);

    public bool checkIfFactionExists(string name) => getFactionIndex(name) >= 0;

    public bool factionContainsRelation(int factionIndex, string name) => RelationOf(factionIndex, name) != null;

    public bool isCharacterFriendly(int ownFactionIndex, string otherFactionName) =>
        RelationOf(ownFactionIndex, otherFactionName) is relationType.friend;

    public bool isCharacterEnemy(int ownFactionIndex, string otherFactionName) =>
        RelationOf(ownFactionIndex, otherFactionName) is relationType.enemy or null;

    public bool isCharacterNeutral(int ownFactionIndex, string otherFactionName) =>
        RelationOf(ownFactionIndex, otherFactionName) is relationType.neutral or null;

    /// <summary>Whether someone who has hurt a member is to be fought. Asking may turn the attacker's faction into an enemy.</summary>
    public bool isAttackerEnemy(
        int ownFactionIndex,
        string otherFactionName,
        bool checkForFriendlyFactionAttackers,
        bool changeFactionRelationWithFriendlyAttackers
    )
    {
        var own = factionList[ownFactionIndex];
        if (own.Name == otherFactionName)
            return own.friendlyFireTurnIntoEnemies;
        if (isCharacterEnemy(ownFactionIndex, otherFactionName))
            return true;
        if (!checkForFriendlyFactionAttackers || !own.turnToEnemyIfAttack)
            return false;

        if (changeFactionRelationWithFriendlyAttackers && own.turnFactionToEnemy)
            changeFactionRelation(ownFactionIndex, otherFactionName, relationType.enemy);
        return true;
    }

    public bool checkIfCharacterBelongsToFaction(string factionName, SceneObject character) =>
        character != null && character.TryGet(out characterFactionManager member) && member.factionName == factionName;

    public bool isCharacterDetectedAsEnemyByOtherFaction(SceneObject character)
    {
        foreach (var member in characterFactionManagerList)
            if (member != null && member.currentDetectedEnemyList.Contains(character))
                return true;
        return false;
    }

    public void addCharacterToList(characterFactionManager member)
    {
        if (!characterFactionManagerList.Contains(member))
            characterFactionManagerList.Add(member);
    }

    public void removeCharacterToList(characterFactionManager member) => characterFactionManagerList.Remove(member);

    public void alertFactionOnSpotted(int ownFactionIndex, float radius, SceneObject target, Vec3 position)
    {
        foreach (var member in MembersOf(ownFactionIndex))
            if (Vec3.Distance(member.characterTransform.Position, position) <= radius)
                member.alertFaction(target);
    }

    /// <summary>Everyone who is not hostile to the faction drops one of its members as a target.</summary>
    public void removeCharacterAsTargetOnSameFaction(SceneObject characterToCheck, int ownFactionIndex)
    {
        foreach (var member in Members)
            if (!isCharacterEnemy(member.factionIndex, factionList[ownFactionIndex].Name))
                member.sendSignalToRemoveCharacterAsTargetOnSameFaction(characterToCheck);
    }

    /// <summary>Changes a listed relation, and has the faction's members look at those around them afresh.</summary>
    public void changeFactionRelation(int ownFactionIndex, string otherFactionName, relationType relation)
    {
        var own = factionList[ownFactionIndex];
        foreach (var entry in own.relationWithFactions)
            if (entry.factionName == otherFactionName && own.Name != otherFactionName)
                entry.relation = relation;
        foreach (var member in MembersOf(ownFactionIndex))
            member.checkCharactersAround();
    }

    /// <summary>Every member of the faction forgets its enemies, and sorts those in view again.</summary>
    public void removeEnemiesFromNewFriendFaction(int ownFactionIndex)
    {
        foreach (var member in MembersOf(ownFactionIndex))
            TVR_Utils.removeEnemiesFromNewFriendFaction(member.characterTransform);
    }

    /// <summary>The same for one member.</summary>
    public void removeEnemiesFromCharacter(int ownFactionIndex, Transform characterTransform)
    {
        if (MembersOf(ownFactionIndex).Any(member => member.characterTransform == characterTransform))
            TVR_Utils.removeEnemiesFromNewFriendFaction(characterTransform);
    }

    public factionInfo addFaction(string name = "New Faction")
    {
        factionList.Add(new() { Name = name });
        return factionList[^1];
    }

    public void removeFaction(int index) => factionList.RemoveAt(index);

    /// <summary>Leaves each faction with one numbered entry for every other. New entries are friendly.</summary>
    public void updateFactionsList()
    {
        foreach (var (index, faction) in factionList.Index())
        {
            var relations = faction.relationWithFactions;
            relations.RemoveAll(entry => !checkIfFactionExists(entry.factionName));
            foreach (string other in factionStringList)
                if (!factionContainsRelation(index, other))
                    relations.Add(new() { factionName = other });
            relations.ForEach(entry => entry.factionIndex = getFactionIndex(entry.factionName));
        }
    }

    IEnumerable<characterFactionManager> MembersOf(int factionIndex) =>
        Members.Where(member => member.factionName == factionList[factionIndex].Name);

    /// <summary>A faction is its own friend. Null when the other is not listed.</summary>
    relationType? RelationOf(int factionIndex, string otherName) =>
        factionList[factionIndex].Name == otherName
            ? relationType.friend
            : factionList[factionIndex].relationWithFactions.Named(otherName, static r => r.factionName)?.relation;
}
