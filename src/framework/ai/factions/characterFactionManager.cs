/*
 * Ties one character or turret to a faction and puts its questions to the scene's shared table,
 * passing its own index as the asking side. On start it looks up the table, settles which
 * transform gets messages and registers itself. From then on the table calls back into it to pass
 * alerts and target removals to that transform. The index picks the relations, while the name
 * decides whom the table counts as a member, so the two must agree; joining a faction sets both
 * together.
 */
using Tavrin.Core;
using Tavrin.Vehicles;
using static Tavrin.AI.relationInfo;

namespace Tavrin.AI;

/// <summary>A character's or turret's membership of a faction. In a scene without a faction table, every question is answered no.</summary>
public class characterFactionManager : Component
{
    /// <summary>
    /// The table finds a faction's members by this name but reads relations by the index. Changing
    /// one alone would leave the member alerted with one side and judging others as another.
    /// </summary>
    public string factionName = "";

    /// <summary>The place of <see cref="factionName"/> in the table.</summary>
    public int factionIndex;

    /// <summary>Being hurt by a friend or a neutral may make an enemy of the attacker.</summary>
    public bool checkForFriendlyFactionAttackers = true;

    /// <summary>And of the attacker's faction.</summary>
    public bool changeFactionRelationWithFriendlyAttackers = true;

    /// <summary>Gets the faction's messages. This object's own when left empty.</summary>
    public Transform characterTransform;
    public factionSystem factionManager;
    public string mainManagerName = factionSystem.ManagerName;

    /// <summary>Those whom this member has spotted, and who therefore cannot hide.</summary>
    public List<SceneObject> currentDetectedEnemyList = [];

    /// <summary>
    /// Set after the lookup even if it found no table, so the search is not repeated until a new
    /// registration clears it.
    /// </summary>
    bool factionManagerAssigned;

    /// <summary>Null when the scene has none.</summary>
    factionSystem Table => factionManager.Or(null);

    protected override void OnStart() => addCharacterFromFaction();

    /// <summary>The membership of whoever drives a vehicle. Null without a vehicle, a driver or a membership.</summary>
    public static characterFactionManager DriverOf(vehicleHUDManager vehicle) =>
        vehicle != null && vehicle.isBeingDriven && vehicle.getCurrentDriver() is var driver && driver != null
            ? driver.Get<characterFactionManager>()
            : null;

    public void getFactionManager()
    {
        if (!factionManagerAssigned)
            SceneManagers.FindOrCreate(ref factionManager, mainManagerName);
        factionManagerAssigned = true;
    }

    public void addCharacterFromFaction()
    {
        // Clearing the flag forces a fresh lookup, so registering again does not rely on an
        // earlier result.
        factionManagerAssigned = false;
        getFactionManager();
        // Must be settled before registering, because the table measures alert distances from this
        // transform and also identifies members by it.
        characterTransform = characterTransform.Or(Transform);
        Table?.addCharacterToList(this);
    }

    public void removeCharacterDeadFromFaction()
    {
        // The table reads this list only from registered members, but clearing it as well keeps
        // old sightings from counting if the member registers again.
        clearDetectedEnemyFromFaction();
        Table?.removeCharacterToList(this);
    }

    /// <summary>An unknown name changes nothing.</summary>
    public void changeCharacterToFaction(string factionToChange) => Join(factionToChange);

    /// <summary>Also forgets the enemies that came with the old faction.</summary>
    public void changeCharacterToFactionAndCleanTargetListIngame(string factionToChange)
    {
        // A successful join proves that a table was found, which is why the last call here needs
        // no null check.
        if (!Join(factionToChange))
            return;

        // Registration comes first because the table clears enemies only for a transform it finds
        // among the faction's registered members.
        addCharacterFromFaction();
        Table.removeEnemiesFromCharacter(factionIndex, characterTransform);
    }

    public string getFactionName() => factionName;

    public Transform getCharacterTransform() => characterTransform;

    public string[] getFactionStringList() => Table?.getFactionStringList() ?? [];

    /// <summary>
    /// Looks only at the membership of the character passed in; this member's own faction plays no
    /// part, and the parameter hides the field of the same name.
    /// </summary>
    public bool checkIfCharacterBelongsToFaction(string factionName, SceneObject character) =>
        Table?.checkIfCharacterBelongsToFaction(factionName, character) ?? false;

    public bool isCharacterFriendly(string otherFactionName) =>
        Table?.isCharacterFriendly(factionIndex, otherFactionName) ?? false;

    /// <summary>
    /// A faction missing from the relations counts as an enemy, while the member's own faction
    /// counts as a friend.
    /// </summary>
    public bool isCharacterEnemy(string otherFactionName) =>
        Table?.isCharacterEnemy(factionIndex, otherFactionName) ?? false;

    public bool isCharacterNeutral(string otherFactionName) =>
        Table?.isCharacterNeutral(factionIndex, otherFactionName) ?? false;

    /// <inheritdoc cref="factionSystem.isAttackerEnemy"/>
    public bool isAttackerEnemy(string otherFactionName) =>
        Table?.isAttackerEnemy(
            factionIndex,
            otherFactionName,
            checkForFriendlyFactionAttackers,
            changeFactionRelationWithFriendlyAttackers
        ) ?? false;

    /// <param name="damageReceived">The other has just hurt this member.</param>
    public bool IsHostile(characterFactionManager other, bool damageReceived) =>
        damageReceived ? isAttackerEnemy(other.factionName) : isCharacterEnemy(other.factionName);

    /// <summary>
    /// Searches the sightings of all registered members, including this one and its own faction.
    /// </summary>
    public bool isCharacterDetectedAsEnemyByOtherFaction(SceneObject character) =>
        Table?.isCharacterDetectedAsEnemyByOtherFaction(character) ?? false;

    /// <summary>
    /// Keeping one entry per enemy means that a single removal is enough to forget it.
    /// </summary>
    public void addDetectedEnemyFromFaction(SceneObject enemy)
    {
        if (!currentDetectedEnemyList.Contains(enemy))
            currentDetectedEnemyList.Add(enemy);
    }

    public void removeDetectedEnemyFromFaction(SceneObject enemy) => currentDetectedEnemyList.Remove(enemy);

    public void clearDetectedEnemyFromFaction() => currentDetectedEnemyList.Clear();

    /// <summary>
    /// Alerts registered members of this faction at or within the radius, measured from the alert
    /// position and not from this member. With a radius of 10, one standing 10 away is told and one
    /// at 10.5 is not.
    /// </summary>
    public void alertFactionOnSpotted(float alertCloseFactionRadius, SceneObject target, Vec3 alertPosition) =>
        Table?.alertFactionOnSpotted(factionIndex, alertCloseFactionRadius, target, alertPosition);

    public void alertFaction(SceneObject target) => characterTransform.Send("enemyAlert", target);

    public void checkCharactersAround() => characterTransform.Send("checkCharactersAroundAI");

    /// <summary>
    /// Called by the table on every member whose faction does not hold the target's as an enemy, so
    /// neutrals get it as well as the same faction.
    /// </summary>
    public void sendSignalToRemoveCharacterAsTargetOnSameFaction(SceneObject targetToRemove) =>
        characterTransform.Send("sendSignalToRemoveCharacterAsTarget", targetToRemove);

    public void removeCharacterAsTargetOnSameFaction(SceneObject characterGameObject) =>
        Table?.removeCharacterAsTargetOnSameFaction(characterGameObject, factionIndex);

    /// <summary>
    /// Changes only this faction's view of the other, and only if that relation is listed. The
    /// members are told to look around again even when no entry changed.
    /// </summary>
    public void changeFactionRelation(string otherFactionName, relationType relation) =>
        Table?.changeFactionRelation(factionIndex, otherFactionName, relation);

    public void setFriendRelationWithFactionByName(string otherFactionName) =>
        StartAfresh(otherFactionName, relationType.friend);

    public void setEnemyRelationWithFactionByName(string otherFactionName) =>
        StartAfresh(otherFactionName, relationType.enemy);

    public void setNeutralRelationWithFactionByName(string otherFactionName) =>
        StartAfresh(otherFactionName, relationType.neutral);

    /// <summary>
    /// The relation must change before the enemies are forgotten, because those in view are then
    /// sorted again by the new relation.
    /// </summary>
    void StartAfresh(string otherFactionName, relationType relation)
    {
        changeFactionRelation(otherFactionName, relation);
        Table?.removeEnemiesFromNewFriendFaction(factionIndex);
    }

    /// <summary>
    /// Fails and leaves both fields alone when there is no table or the name is unknown, which
    /// gives -1. With factions A and B, joining B stores index 1. The register needs no change,
    /// since it holds the component and reads its current name.
    /// </summary>
    bool Join(string name)
    {
        getFactionManager();
        if (Table?.getFactionIndex(name) is not (>= 0 and int index))
            return false;

        (factionIndex, factionName) = (index, name);
        return true;
    }
}
