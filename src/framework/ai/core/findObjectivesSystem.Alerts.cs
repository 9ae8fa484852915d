using Tavrin.Core;

namespace Tavrin.AI;

// Being hurt, and the warnings that go round a faction.
public partial class findObjectivesSystem
{
    public bool alertFactionOnSpotted;
    public float alertFactionRadius = 10;
    public bool alertFactionFromPlayerOnDeath;

    /// <summary>An attacker beyond <see cref="maxDistanceRangeToDetectTargets"/> goes unnoticed.</summary>
    public bool useMaxDistanceRangeToDetectTargets;
    public float maxDistanceRangeToDetectTargets;

    bool hasBeenAttacked;
    bool enemyAlertActive;

    /// <summary>Bind this to the damage event that carries the attacker.</summary>
    public void checkShootOrigin(SceneObject attacker)
    {
        if (onSpotted || !Enabled || attacker == null || attacker == AIGameObject)
            return;

        if (
            useMaxDistanceRangeToDetectTargets
            && DistanceTo(attacker.Transform.Position) > maxDistanceRangeToDetectTargets
        )
            Trace("attacker too far to be detected");
        else if (checkCharacterFaction(attacker, damageReceived: true))
        {
            addEnemy(attacker);
            factionManager.addDetectedEnemyFromFaction(attacker);
            hasBeenAttacked = true;
        }
    }

    /// <summary>A message from a comrade who has spotted someone.</summary>
    public void enemyAlert(SceneObject target)
    {
        if (onSpotted)
            return;

        enemyDetected(target);
        enemyAlertActive = true;
    }

    /// <summary>A message that the faction's relations have changed.</summary>
    public void checkCharactersAroundAI()
    {
        for (int i = 0; i < notEnemies.Count; i++)
            enemyDetected(notEnemies[i]);
    }

    /// <summary>A message that someone has changed sides.</summary>
    public void sendSignalToRemoveCharacterAsTarget(SceneObject objectToRemove)
    {
        removeEnemy(objectToRemove);
        fullEnemyList.Remove(objectToRemove);
        if (posibleThreat == objectToRemove)
            resetCheckThreatValues();
    }

    public void alertAIFactionFromTargetToAttack(SceneObject newTarget) =>
        factionManager.alertFactionOnSpotted(alertFactionRadius, newTarget, AITransform.Position);

    public void alertAIFactionToSearchAndAttackPlayer() =>
        alertAIFactionFromTargetToAttack(TVR_Utils.findMainPlayerOnScene());

    public void alertAIFactionToSearchAndAttackPlayerOnDeath()
    {
        if (alertFactionFromPlayerOnDeath)
            alertAIFactionToSearchAndAttackPlayer();
    }

    /// <summary>Makes everyone who is not hostile to this character's faction drop it as a target.</summary>
    public void removeCharacterAsTargetOnSameFaction() =>
        factionManager.removeCharacterAsTargetOnSameFaction(AIGameObject);
}
