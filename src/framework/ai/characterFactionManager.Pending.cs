/*
 * Answers that no faction is an enemy, and takes membership calls without changing anything.
 */
namespace Tavrin.AI;

public partial class characterFactionManager : Component
{
    public bool isCharacterEnemy(string factionName) => false;

    public void removeCharacterDeadFromFaction() { }

    public void changeCharacterToFaction(string factionName) { }

    public void addCharacterFromFaction() { }
}
